/*
 * Runs the executable against profile files in a temp folder and checks what survives a kill, a
 * corrupt file, a value of the wrong kind, an import and a refused import, and where the profile
 * lives when no option names it. The commands run in a process of their own through VortexProcess.
 * The result is then read in the test process through SqlitePreferenceStore, or as text through
 * Export, which also serves as the before and after snapshot.
 */
using Vortex.Engine;

namespace Vortex.Game.Tests;

/// <summary>The executable's profile handling: crash safety, unreadable files, export and import.</summary>
public sealed class ProfileCommandTests : IDisposable
{
    readonly TempFolder folder = new();
    string ProfilePath => folder.File("profile.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_write_that_returned_is_in_the_profile_after_the_process_is_killed()
    {
        using var writer = VortexProcess.Start(["profile", "stress-write", "--profile", ProfilePath]);
        // Waiting for 300 keys makes the kill land while the writer is busy. If the writer stops
        // early, ReadLine returns null, the loop ends and the range check below fails.
        var printed = new List<string>();
        while (printed.Count < 300 && writer.StandardOutput.ReadLine() is { } line) printed.Add(line);
        writer.Kill();
        // Keys already in the pipe when the process died were printed after their write returned,
        // so they must be in the profile too.
        string rest = writer.StandardOutput.ReadToEnd();
        writer.WaitForExit();
        // Only whole lines count: a key is printed in full once its write has returned.
        var lines = rest.Split('\n');
        // The last piece of the split is either empty, after a final newline, or a line the kill
        // cut short. "Stress7\nStress8\nStr" yields Stress7 and Stress8.
        printed.AddRange(lines[..^1]);

        // 137 is 128 plus 9, the number of SIGKILL, which shows that the writer was killed and did
        // not finish by itself.
        Assert.Equal(137, writer.ExitCode);
        Assert.InRange(printed.Count, 300, 999_999);
        using var store = SqlitePreferenceStore.Open(ProfilePath);
        Assert.Empty(Directory.GetFiles(folder.Path, "*unreadable*"));
        foreach (string key in printed)
        {
            int i = int.Parse(key["Stress".Length..]);
            // Mirrors the stress writer's choice of kind by index: 6 is stored as an int, 7 as a
            // float and 8 as the string "8". The two have to change together.
            var expected = (i % 3) switch
            {
                0 => PreferenceValue.Of(i),
                1 => PreferenceValue.Of((float)i),
                _ => PreferenceValue.Of(i.ToString()),
            };
            Assert.True(store.Values.TryGetValue(key, out var stored), $"{key} was lost");
            Assert.Equal(expected, stored);
        }
    }

    [Fact]
    public void A_corrupt_profile_is_moved_aside_and_the_game_boots_on_a_fresh_one()
    {
        var garbage = new byte[8192];
        // The fixed seed gives the same garbage on each run, so a failure can be repeated.
        new Random(3).NextBytes(garbage);
        File.WriteAllBytes(ProfilePath, garbage);

        var (exitCode, _, error) = VortexProcess.Run("--headless", "--exit-after", "0.5", "--profile", ProfilePath);

        Assert.Equal(0, exitCode);
        string aside = Assert.Single(Directory.GetFiles(folder.Path, "profile.db.unreadable-*"));
        // The corrupt file must be kept byte for byte, since it is moved and not rewritten.
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        string line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("not a readable profile"));
        Assert.Contains(ProfilePath, line);
        Assert.Contains(aside, line);
        // The fresh profile holds only what a first launch writes: the music player's mute and volume.
        Assert.Equal((0, "{\n  \"Mute\": {\"int\": 0},\n  \"Vol\": {\"float\": 0.3}\n}\n"), Export());
    }

    [Fact]
    public void A_known_key_stored_with_another_kind_is_set_aside_alone_when_the_game_starts()
    {
        // Credits is a float where the schema wants an int, PlayerName has the right kind, and
        // Unknown is not in the schema, so only Credits may go. The block closes the store before
        // the game starts on the same profile.
        using (var store = SqlitePreferenceStore.Open(ProfilePath))
            store.SetAll([new(ProfileKeys.Credits, PreferenceValue.Of(9000.5f)), new(ProfileKeys.PlayerName, PreferenceValue.Of("Zoë")), new("Unknown", PreferenceValue.Of(1.5f))]);

        var (exitCode, _, error) = VortexProcess.Run("--headless", "--exit-after", "0.2", "--profile", ProfilePath);

        Assert.True(exitCode == 0, error);
        Assert.Contains("'Credits' held a value of the wrong kind and was set aside", error);
        var profile = SqlitePreferenceStore.ReadOnly(ProfilePath);
        Assert.False(profile.ContainsKey(ProfileKeys.Credits));
        Assert.Equal(("Zoë", 1.5f), (profile[ProfileKeys.PlayerName].String, profile["Unknown"].Float));
        // The value taken out of the profile must still be readable in the backup, so setting a
        // key aside loses nothing.
        string backup = Assert.Single(Directory.GetFiles(folder.Path, "profile.db.backup-*"));
        Assert.Equal(9000.5f, SqlitePreferenceStore.ReadOnly(backup)[ProfileKeys.Credits].Float);
        Assert.Empty(Directory.GetFiles(folder.Path, "*unreadable*"));
    }

    [Fact]
    public void An_imported_file_is_exported_again_key_for_key_and_keys_not_in_it_stay()
    {
        // Credits is overwritten by the second import, while Revidi is missing from it and has to
        // stay.
        File.WriteAllText(folder.File("first.json"), """{"Credits": {"int": 9}, "Revidi": {"string": "Unlocked"}}""");
        Assert.Equal(0, VortexProcess.Run("profile", "import", folder.File("first.json"), "--profile", ProfilePath).ExitCode);
        // Fixes the export format: keys in sorted order, one per line, ë written as it is and the
        // flag emoji as an escaped surrogate pair. JSON has no number for NaN, so it travels as a
        // string inside the float object. The blank last line gives the text its final newline.
        const string exported = """
            {
              "Car12EngineLvl": {"int": 2},
              "Credits": {"int": 500},
              "NaN": {"float": "NaN"},
              "PlayerName": {"string": "Zoë \"Z\" \uD83C\uDFC1"},
              "Revidi": {"string": "Unlocked"},
              "Vol": {"float": 0.3}
            }

            """;
        File.WriteAllText(folder.File("second.json"), """
            {"Vol": {"float": 0.3}, "Credits": {"int": 500}, "PlayerName": {"string": "Zo\u00eb \"Z\" 🏁"},
             "Car12EngineLvl": {"int": 2}, "NaN": {"float": "NaN"}}
            """);

        var (exitCode, output, error) = VortexProcess.Run("profile", "import", folder.File("second.json"), "--profile", ProfilePath);

        Assert.True(exitCode == 0, error);
        // Counts the keys in the imported file, not the six the profile then holds.
        Assert.Contains("Imported 5 keys", output);
        Assert.Equal((0, exported.ReplaceLineEndings("\n")), Export());
        // Feeds the export back in as an import; the text must come out unchanged, which covers
        // the escapes and NaN in both directions.
        File.WriteAllText(folder.File("third.json"), Export().Output);
        Assert.Equal(0, VortexProcess.Run("profile", "import", folder.File("third.json"), "--profile", ProfilePath).ExitCode);
        Assert.Equal(exported.ReplaceLineEndings("\n"), Export().Output);
    }

    [Theory]
    [InlineData("{\n  \"Credits\": {\"int\": 1},\n  \"Vol\": {\"float\": 0.5},\n  \"Quality\": {\"string\": High}\n}", 4, "invalid")]
    [InlineData("{\n  \"Credits\": {\"int\": 1},\n  \"Vol\": {\"float\": 0.5},\n  \"Quality\": {\"text\": \"High\"}\n}", 4, "\"Quality\" must be an object")]
    [InlineData("{\n  \"Credits\": {\"int\": 1},\n  \"Vol\": {\"float\": 0.5},\n  \"Credits\": {\"int\": 2}\n}", 4, "\"Credits\" appears twice")]
    public void A_malformed_file_is_refused_with_its_line_and_reason_and_nothing_is_written(string json, int line, string reason)
    {
        File.WriteAllText(folder.File("good.json"), """{"Credits": {"int": 500}}""");
        VortexProcess.Run("profile", "import", folder.File("good.json"), "--profile", ProfilePath);
        var before = Export();
        string file = folder.File("bad.json");
        File.WriteAllText(file, json);

        var (exitCode, _, error) = VortexProcess.Run("profile", "import", file, "--profile", ProfilePath);

        Assert.Equal(1, exitCode);
        Assert.Contains($"{file} line {line}: ", error);
        Assert.Contains(reason, error);
        Assert.Contains("Nothing was imported", error);
        Assert.Equal(before, Export());
    }

    /// <summary>
    /// An absolute XDG_DATA_HOME is used as it is; an empty or relative one is ignored in favour of
    /// .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("data", "home", "data/vortex-racing/profile.db")]
    [InlineData("", "home", "home/.local/share/vortex-racing/profile.db")]
    [InlineData("relative/data", "home", "home/.local/share/vortex-racing/profile.db")]
    public void Without_a_profile_option_the_profile_lives_in_the_users_data_directory(string xdgDataHome, string home, string expected)
    {
        File.WriteAllText(folder.File("in.json"), """{"Credits": {"int": 7}}""");
        var environment = new Dictionary<string, string>
        {
            ["XDG_DATA_HOME"] = xdgDataHome.StartsWith("relative") ? xdgDataHome : xdgDataHome.Length == 0 ? "" : folder.File(xdgDataHome),
            ["HOME"] = folder.File(home),
        };

        var (exitCode, _, error) = VortexProcess.Run(["profile", "import", folder.File("in.json")], environment);

        Assert.True(exitCode == 0, error);
        using var store = SqlitePreferenceStore.Open(folder.File(expected));
        Assert.Equal(7, store.GetInt("Credits"));
    }

    (int ExitCode, string Output) Export()
    {
        // The exit code is returned with the text, so comparing two results also notices an export
        // that failed.
        var (exitCode, output, _) = VortexProcess.Run("profile", "export", "--profile", ProfilePath);
        return (exitCode, output);
    }
}
