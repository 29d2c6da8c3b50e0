using Vortex.Engine;
using Vortex.Game;

namespace Vortex.Desktop.Tests;

/// <summary>The ad platform's screens and the menu's rewards in a real window, clicked with the X mouse.</summary>
public sealed class RewardsWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>, IDisposable
{
    const uint Accent = 0xFF6D00, Gold = 0xFFC53D;
    readonly string folder = Directory.CreateTempSubdirectory("vortex-desktop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Profile => Path.Combine(folder, "profile.db");
    string ConsentFile => Path.Combine(folder, ConsentRecord.FileName);

    [MouseFact]
    public void A_fresh_profile_is_asked_for_consent_over_the_splash_and_the_click_is_kept_beside_it()
    {
        var shot = Path.Combine(folder, "consent.png");
        using var game = new WindowSession(display, "--profile", Profile, "--screenshot", shot, "--screenshot-at", "2", "--exit-after", "5");
        Assert.True(game.WaitForLine("Asking the user for consent", 20), game.Errors);
        Assert.True(SpinUntil(() => File.Exists(shot), 20), "no screenshot of the question");
        Assert.False(File.Exists(ConsentFile));

        // ACCEPT: the right one of the two buttons along the bottom of the centred card.
        game.Click(774, 496);
        Assert.True(game.WaitForLine("Consent given; ads may be requested", 5), game.Errors);
        var run = game.End();
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("Accepted", File.ReadAllText(ConsentFile));
        Assert.Contains("Loading the interstitial ad.", run.Errors);

        var image = PngImage.Read(shot);
        Assert.True(Share(image, Accent, 660, 470, 230, 50) > 0.8, "no orange ACCEPT button");
        Assert.True(Share(image, 0x3CC8FF, 340, 160, 600, 6) > 0.5, "no cyan trim on the card");
    }

    [MouseFact]
    public void The_wheel_opened_from_the_menu_spins_once_for_1500_and_pays_its_prize()
    {
        File.WriteAllText(ConsentFile, "Declined");
        var wallet = Path.Combine(folder, "wallet.json");
        File.WriteAllText(wallet, """{ "Credits": {"int": 5000} }""");
        Assert.Equal(0, GameRun.Start(display, "--profile", Profile, "profile", "import", wallet).ExitCode);

        var shot = Path.Combine(folder, "wheel.png");
        using var game = new WindowSession(display, "--profile", Profile, "--scene", "Menu", "--screenshot", shot, "--screenshot-at", "13", "--exit-after", "13.5");
        // The menu's video offer asks for its video on its first frame.
        Assert.True(game.WaitForLine("Ad request for vortex-test/rewarded refused: no consent", 20), game.Errors);
        Thread.Sleep(1000);
        game.Click(892, 188);      // the timed-reward panel's close button, open on the first visit
        game.Click(948, 42);       // the wheel entry in the top bar
        game.Click(880, 367);      // SPIN
        var run = game.End();
        Assert.True(run.ExitCode == 0, run.ToString());

        using var profile = SqlitePreferenceStore.Open(Profile);
        int paid = profile.GetInt("Credits") - (5000 - 1500);
        Assert.Contains(paid, RewardsContent.Shared.Wheel.Select(piece => piece.Amount));

        var image = PngImage.Read(shot);
        Assert.True(Share(image, Gold, 240, 200, 380, 380) > 0.1, "no gold rim of the wheel");
        Assert.True(Share(image, Accent, 690, 335, 380, 64) > 0.8, "the spin button is not live again after the prize");
    }

    [MouseFact]
    public void An_interstitial_after_a_drag_race_is_closed_with_the_mouse_and_the_run_goes_back_to_the_menu()
    {
        File.WriteAllText(ConsentFile, "Accepted");
        // Seeded, so the loads of this run fill the same way every time.
        using var game = new WindowSession(display, "--profile", Profile, "--autoplay", "ladder", "--seed", "3");
        Assert.True(game.WaitForLine("Showing a full-screen ad for vortex-test/interstitial", 80), game.Errors);
        // The close button appears after its wait, in the top-right corner.
        Thread.Sleep(3600);
        game.Click(1232, 48);
        Assert.True(game.WaitForLine("Full-screen ad closed", 5), game.Errors);
        var run = game.End();
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Matches(@"(?m)^autoplay ladder: won .*; back in the menu$", run.Output);
    }

    static bool SpinUntil(Func<bool> condition, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            Thread.Sleep(50);
        }
        return true;
    }

    /// <summary>The share of a window area's pixels within a little of <paramref name="colour"/>.</summary>
    static double Share(PngImage image, uint colour, int left, int top, int width, int height)
    {
        int near = 0;
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
            {
                uint rgb = image[x, y];
                bool close = true;
                for (int shift = 0; shift <= 16; shift += 8)
                    close &= Math.Abs((int)((rgb >> shift) & 0xFF) - (int)((colour >> shift) & 0xFF)) <= 28;
                if (close) near++;
            }
        return near / (double)(width * height);
    }
}
