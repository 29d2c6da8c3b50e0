using System.Diagnostics;

namespace Vortex.Desktop.Tests;

/// <summary>The race's pause menu in a real window, opened with the real Esc key of the X display.</summary>
public sealed class PauseWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>, IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vortex-desktop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [XvfbFact]
    public void Esc_during_a_drag_race_shows_the_pause_menu()
    {
        var shot = Path.Combine(folder, "pause.png");
        var game = Task.Run(() => GameRun.Start(display, "--profile", Path.Combine(folder, "profile.db"), "--scene", "DragCity",
            "--screenshot", shot, "--screenshot-at", "10", "--exit-after", "10.5"));
        Assert.True(WaitForWindow(TimeSpan.FromSeconds(60)), "no game window appeared");
        // Keys pressed while the window is still loading the race are not seen, so the press waits for the race to run.
        Thread.Sleep(6000);
        // The pointer over the window gives it the keyboard on a display without a window manager.
        Xdotool("mousemove", "640", "600");
        Thread.Sleep(300);
        Xdotool("keydown", "Escape");
        Thread.Sleep(200);
        Xdotool("keyup", "Escape");
        var run = game.Result;
        Assert.True(run.ExitCode == 0 && File.Exists(shot), run.ToString());

        var image = PngImage.Read(shot);
        // "PAUSED" in white across the card's top, and the orange resume button under it.
        Assert.True(CountBright(image, 540, 195, 200, 60) > 300, "no PAUSED heading on the card");
        uint resume = image[560, 334];
        Assert.True(((resume >> 16) & 0xFF) > 200 && ((resume >> 8) & 0xFF) is > 70 and < 150 && (resume & 0xFF) < 60, $"resume pixel is {resume:X6}");
    }

    bool WaitForWindow(TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            if (Xdotool("search", "--onlyvisible", "--name", "Vortex").Length > 0) return true;
            Thread.Sleep(200);
        }
        return false;
    }

    string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    static int CountBright(PngImage image, int left, int top, int width, int height)
    {
        int count = 0;
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
            {
                uint rgb = image[x, y];
                if (((rgb >> 16) & 0xFF) + ((rgb >> 8) & 0xFF) + (rgb & 0xFF) > 660) count++;
            }
        return count;
    }
}
