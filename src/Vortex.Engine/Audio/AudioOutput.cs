namespace Vortex.Engine;

/// <summary>The process-wide sound output. The desktop host installs a real device; otherwise the game runs silent.</summary>
public static class AudioOutput
{
    static IAudioDevice? device;

    /// <summary>The installed device; the first use without one falls back to silence and says so once.</summary>
    public static IAudioDevice Device => device ??= Silent("no sound device installed");

    /// <summary>Makes <paramref name="newDevice"/> the output, closing the previous one.</summary>
    public static void Install(IAudioDevice newDevice)
    {
        ArgumentNullException.ThrowIfNull(newDevice);
        device?.Close();
        device = newDevice;
    }

    /// <summary>Runs without sound from now on, logging <paramref name="reason"/> as the one line about it.</summary>
    public static void InstallSilent(string reason) => Install(Silent(reason));

    /// <summary>Closes the device at app exit.</summary>
    public static void Shutdown()
    {
        device?.Close();
        device = null;
    }

    static NullAudioDevice Silent(string reason)
    {
        Log.Warning($"Audio: {reason}; the game runs silent");
        return new NullAudioDevice();
    }
}
