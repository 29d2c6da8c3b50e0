using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Brings up the circuit mission lists in use whenever the circuit screen opens.</summary>
public class MissionManager : Behaviour
{
    public GameObject[] MissionInUse = [];

    protected override void OnEnable()
    {
        foreach (var mission in MissionInUse) mission.SetActive(true);
    }
}
