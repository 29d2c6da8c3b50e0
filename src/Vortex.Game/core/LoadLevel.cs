using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The loading scene's component; <see cref="LevelName"/> names the scene it must load.</summary>
public class LoadLevel : Behaviour
{
    public static string? LevelName;

    internal static void ResetToLaunchDefaults() => LevelName = null;
}
