using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The menu's rewarded-video offer; <see cref="RewardCounter"/> counts the videos of the current reward chain.</summary>
public class VideoReward : Behaviour
{
    public static int RewardCounter;

    internal static void ResetToLaunchDefaults() => RewardCounter = 0;
}
