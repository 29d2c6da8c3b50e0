using System.Text.RegularExpressions;
using Vortex.Game;

namespace Vortex.Desktop.Tests;

/// <summary>
/// The scripted garage visit in the real window: from the menu into the garage, a locked car bought with a
/// seeded wallet, a rim fitted and the car sprayed, then raced. Each screen is pictured at its moment of the
/// visit's timetable.
/// </summary>
public sealed partial class GarageWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>, IDisposable
{
    const uint Accent = 0xFF6D00;
    readonly string folder = Directory.CreateTempSubdirectory("vortex-garage-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Profile => Path.Combine(folder, "profile.db");

    /// <summary>A player past the first-run screens and the garage's notice, with enough for one car and a rim.</summary>
    void SeedProfile()
    {
        var seed = Path.Combine(folder, "seed.json");
        File.WriteAllText(seed, """{ "DataSavedNew": {"string": "Yes"}, "GarageUpdate1": {"string": "Done"}, "Credits": {"int": 20000} }""");
        var import = GameRun.Start(display, "profile", "import", seed, "--profile", Profile);
        Assert.True(import.ExitCode == 0, import.ToString());
    }

    GameRun Visit(string shot, float at, float? exitAfter = null)
    {
        SeedProfile();
        string[] args = ["--profile", Profile, "--seed", "7", "--autoplay", GarageAutoplay.PlayName, "--screenshot", shot, "--screenshot-at", At(at)];
        return GameRun.Start(display, exitAfter is { } end ? [.. args, "--exit-after", At(end)] : args);
    }

    [XvfbFact]
    public void A_locked_car_bought_fitted_and_sprayed_in_the_garage_races_in_that_rim_and_paint()
    {
        var race = Path.Combine(folder, "race.png");
        var run = Visit(race, GarageAutoplay.Moments.Race);
        Assert.True(run.ExitCode == 0, run.ToString());

        var bought = BoughtLine().Match(run.Output);
        Assert.True(bought.Success, run.ToString());
        Assert.Equal(("Pico Sprint", "20000", "6500", "1", "1"),
            (bought.Groups["car"].Value, bought.Groups["before"].Value, bought.Groups["after"].Value, bought.Groups["selected"].Value, bought.Groups["rim"].Value));
        var raced = RaceLine().Match(run.Output);
        Assert.True(raced.Success, run.ToString());
        Assert.Equal(("Pico Sprint", "1", "True", bought.Groups["paint"].Value),
            (raced.Groups["car"].Value, raced.Groups["rim"].Value, raced.Groups["all"].Value, raced.Groups["paint"].Value));
        Assert.True(PngImage.Read(race).DistinctColors(0, 720) > 500, "the race picture is flat");
    }

    [XvfbFact]
    public void The_showroom_mods_upgrade_and_orbit_screens_each_draw_their_own_picture()
    {
        var moments = new[] { ("garage", GarageAutoplay.Moments.Garage), ("mods", GarageAutoplay.Moments.Mods), ("upgrade", GarageAutoplay.Moments.Upgrade), ("orbit", GarageAutoplay.Moments.Orbit) };
        var pictures = new Dictionary<string, PngImage>();
        foreach (var (name, at) in moments)
        {
            var shot = Path.Combine(folder, name + ".png");
            var run = Visit(shot, at, exitAfter: at + 0.3f);
            Assert.True(File.Exists(shot), run.ToString());
            pictures[name] = PngImage.Read(shot);
            Assert.True(pictures[name].DistinctColors(0, 720) > 500, $"the {name} picture is flat");
        }
        // The fitted rim's tile on the mods screen wears the accent; the showroom has no such tile on its right.
        Assert.True(AccentPixels(pictures["mods"]) > 400, $"{AccentPixels(pictures["mods"])} accent pixels on the mods screen's part card");
        Assert.True(AccentPixels(pictures["garage"]) < 50, $"{AccentPixels(pictures["garage"])} accent pixels right of the car in the showroom");
        // The orbit view hides the specs card, so the left of the screen shows the room, darker than the card's text.
        Assert.True(pictures["garage"].DistinctColors(100, 500) != pictures["orbit"].DistinctColors(100, 500));
    }

    /// <summary>Pixels near the accent colour on the right, where the mods screen's part card stands, above the buttons.</summary>
    static int AccentPixels(PngImage image)
    {
        int count = 0;
        for (int y = 90; y < 560; y++)
            for (int x = 870; x < image.Width - 20; x++)
                if (Near(image[x, y], Accent)) count++;
        return count;
    }

    static bool Near(uint pixel, uint rgb) =>
        Math.Abs((int)(pixel >> 16 & 0xFF) - (int)(rgb >> 16 & 0xFF)) < 24
        && Math.Abs((int)(pixel >> 8 & 0xFF) - (int)(rgb >> 8 & 0xFF)) < 24
        && Math.Abs((int)(pixel & 0xFF) - (int)(rgb & 0xFF)) < 24;

    static string At(float seconds) => seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [GeneratedRegex(@"bought (?<car>.+?) and its second rim: credits (?<before>\d+) -> (?<after>\d+), selected car (?<selected>\d+), rim (?<rim>\d+), paint (?<paint>\d+)")]
    private static partial Regex BoughtLine();

    [GeneratedRegex(@"race car (?<car>.+?): rim (?<rim>-?\d+) on every wheel (?<all>\w+), paint (?<paint>-?\d+)")]
    private static partial Regex RaceLine();
}
