using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Writes the game's synthesised sounds as WAV files, so they can be heard and measured outside the game.</summary>
public static class SoundExport
{
    /// <summary>The gauge fills the engine is recorded at: rest, across the zones, and the rev limit.</summary>
    static readonly float[] fills = [0.2f, 0.35f, 0.5f, 0.65f, 0.79f];

    /// <summary>
    /// Writes one file per clip into <paramref name="folder"/>, then the engine as heard at several gauge fills,
    /// and a line per file to <paramref name="report"/>; 0 on success.
    /// </summary>
    public static int WriteAll(string folder, TextWriter report)
    {
        Directory.CreateDirectory(folder);
        foreach (var make in Synth.All)
        {
            var clip = make();
            Write(folder, clip.Name, clip.Samples, report, "");
        }
        foreach (float fill in fills)
        {
            var heard = EngineRecording.AtFill(Synth.EngineMain(), fill, seconds: 2f);
            float firing = EngineRecording.Fundamental(heard, 40f, 400f);
            Write(folder, FormattableString.Invariant($"EngineMain-fill{fill:0.00}"), heard, report,
                FormattableString.Invariant($"  firing {firing:0.0} Hz (asked {EngineSounds.FiringHz * fill * 2.5f:0.0})"));
        }
        Write(folder, "DragRace-autoplay", RaceHeard(), report, "");
        return 0;
    }

    /// <summary>Everything a player hears in a drag race the scripted player drives perfectly, intro to finish menu.</summary>
    static float[] RaceHeard()
    {
        const float fps = 60f;
        var recorder = new SoundRecorder(fps);
        AudioOutput.Install(recorder);
        try
        {
            var host = new HeadlessHost(seed: 3);
            VortexGame.Boot(host, new BootOptions { Store = new MemoryPreferenceStore(), Autoplay = "drag-perfect", Seed = 3 });
            host.Run(null);
            return [.. recorder.Heard];
        }
        finally
        {
            AudioOutput.Shutdown();
            VortexGame.Shutdown();
        }
    }

    static void Write(string folder, string name, float[] samples, TextWriter report, string more)
    {
        const int rate = 44100;
        var path = Path.Combine(folder, name + ".wav");
        WavFile.Write(path, samples, rate);
        report.WriteLine(FormattableString.Invariant(
            $"{path}  {samples.Length / (float)rate:0.00} s  peak {SampleBuffer.Peak(samples):0.000}  rms {SampleBuffer.Rms(samples):0.000}{more}"));
    }
}
