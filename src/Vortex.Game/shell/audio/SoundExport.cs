using Vortex.Engine;

namespace Vortex.Game;

/// <summary>Writes the game's synthesised sounds as WAV files, so they can be heard and measured outside the game.</summary>
public static class SoundExport
{
    /// <summary>Writes one file per clip into <paramref name="folder"/> and a line per file to <paramref name="report"/>; 0 on success.</summary>
    public static int WriteAll(string folder, TextWriter report)
    {
        Directory.CreateDirectory(folder);
        foreach (var make in Synth.All)
        {
            var clip = make();
            Write(folder, clip.Name, clip.Samples, clip.Frequency, report);
        }
        return 0;
    }

    static void Write(string folder, string name, float[] samples, int rate, TextWriter report)
    {
        var path = Path.Combine(folder, name + ".wav");
        WavFile.Write(path, samples, rate);
        report.WriteLine($"{path}  {samples.Length / (float)rate:0.00} s  peak {SampleBuffer.Peak(samples):0.000}  rms {SampleBuffer.Rms(samples):0.000}");
    }
}
