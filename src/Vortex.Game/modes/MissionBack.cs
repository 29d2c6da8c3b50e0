using Vortex.Engine;

namespace Vortex.Game;

/// <summary>From a region's mission list back to the map.</summary>
public class MissionBack : Behaviour
{
    public GameObject[] myContents = [];
    public GameObject? MapSelect;

    public void OnClick()
    {
        MapSelect?.SetActive(true);
        foreach (var content in myContents) content.SetActive(false);
    }
}
