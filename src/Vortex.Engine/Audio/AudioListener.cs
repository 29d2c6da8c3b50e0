namespace Vortex.Engine;

/// <summary>Marks the object that hears the scene (usually the main camera); holds the global pause and volume.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Freezes every source where it is (a paused game wants its sound held, not stopped); a fresh runtime starts unpaused.</summary>
    public static bool Pause
    {
        get => Runtime.Current.GetSystem<AudioSystem>().Paused;
        set => Runtime.Current.GetSystem<AudioSystem>().Paused = value;
    }

    /// <summary>Master volume in 0..1 applied to everything that is heard.</summary>
    public static float Volume
    {
        get => Runtime.Current.GetSystem<AudioSystem>().MasterVolume;
        set => Runtime.Current.GetSystem<AudioSystem>().MasterVolume = Math.Clamp(value, 0f, 1f);
    }
}
