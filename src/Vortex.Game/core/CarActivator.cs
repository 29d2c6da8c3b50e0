using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Which cars the next race scene puts on the road, by car index; in a race scene, shows the model of one of them.</summary>
public class CarActivator : Behaviour
{
    public static int PlayerIndex;
    public static int EnemyIndex;

    /// <summary>Car models by car index.</summary>
    public GameObject[] Cars = [];
    public bool isAI;

    /// <summary>A time trial runs alone: only these race kinds show an opponent car.</summary>
    static readonly string[] RacesWithOpponent = [GameTypes.Mission, GameTypes.Multiplayer, GameTypes.Drag];

    protected override void Awake()
    {
        if (!isAI) Show(PlayerIndex);
        else if (RacesWithOpponent.Contains(GameManager.GameType)) Show(EnemyIndex);
    }

    void Show(int index)
    {
        if (index >= 0 && index < Cars.Length) Cars[index].SetActive(true);
    }

    internal static void ResetToLaunchDefaults()
    {
        PlayerIndex = 0;
        EnemyIndex = 0;
    }
}
