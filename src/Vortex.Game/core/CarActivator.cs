using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Which cars the next race scene puts on the road, by car index.</summary>
public class CarActivator : Behaviour
{
    public static int PlayerIndex;
    public static int EnemyIndex;

    internal static void ResetToLaunchDefaults()
    {
        PlayerIndex = 0;
        EnemyIndex = 0;
    }
}
