using Vortex.Engine;

namespace Vortex.Game;

/// <summary>The music player; its statics carry volume and mute between scenes.</summary>
public class MusicManager : Behaviour
{
    /// <summary>The music volume last read from or written to the "Vol" key.</summary>
    public static float Vol;
    public static bool isMute;

    internal static void ResetToLaunchDefaults()
    {
        Vol = 0f;
        isMute = false;
    }
}
