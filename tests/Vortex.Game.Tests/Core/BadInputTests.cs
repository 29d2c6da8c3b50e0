/*
 * Starts the built game as a separate process with options, content files and profile imports it
 * has to reject, then checks the exit code, the text on standard error and what is left on disk.
 * The option and profile tests go through VortexProcess. The broken-content tests need a content
 * folder they can damage, so CopyOfContent duplicates the build output into the temp folder and
 * the local Run starts the Vortex.dll that lies beside the copied content. xUnit creates a new
 * instance for each test case, so no case sees another's folder or profile.
 */
using System.Diagnostics;
using Vortex.Engine;

namespace Vortex.Game.Tests;

/// <summary>What the executable says to input it cannot use: one line, the right exit code, no stack trace, nothing changed.</summary>
public sealed class BadInputTests : IDisposable
{
    readonly TempFolder folder = new();
    string ProfilePath => folder.File("profile.db");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Empty entries are dropped before counting, so the newline that ends the message does not
    /// count as a second line. The three spaces and "at" are how .NET indents a stack frame.
    /// </summary>
    static void OneLine(string error, string expected)
    {
        string line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("vortex: ", line);
        Assert.Contains(expected, line);
        Assert.DoesNotContain("   at ", error);
    }

    /// <summary>
    /// The three size cases fail for different reasons under one message: 99999 is too large,
    /// 2147483647 still fits an int but overflows once two such sides are multiplied in 32 bits,
    /// and 100x100 is well formed yet refused.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "NoSuchScene" }, "no scene named 'NoSuchScene'")]
    [InlineData(new[] { "--autoplay", "nope" }, "no autoplay named 'nope'")]
    [InlineData(new[] { "--profile", "" }, "--profile needs a value")]
    [InlineData(new[] { "--size", "99999x99999" }, "--size wants WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "2147483647x2147483647" }, "--size wants WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "100x100" }, "--size wants WIDTHxHEIGHT")]
    [InlineData(new[] { "--seed", "x" }, "--seed wants a whole number")]
    public void A_bad_option_gets_one_line_and_exit_code_2(string[] args, string expected)
    {
        var (exitCode, _, error) = VortexProcess.Run([.. args, "--headless", "--exit-after", "0.1"]);
        Assert.Equal(2, exitCode);
        OneLine(error, expected);
    }

    /// <summary>
    /// Each row breaks the content differently: a number beyond the range of a double, a string
    /// where a number belongs, broken JSON syntax, and, where find is null, a deleted file. The
    /// syntax case expects only the file name, not the parser's wording.
    /// </summary>
    [Theory]
    [InlineData("roads/dragcity.json", "\"strip\": 402", "\"strip\": 1e400", "content/roads/dragcity.json: strip: 1e400 is outside the sane range")]
    [InlineData("roads/dragcity.json", "\"strip\": 402", "\"strip\": \"long\"", "content/roads/dragcity.json: strip: The JSON value could not be converted")]
    [InlineData("cars.json", "{", "{{", "content/cars.json: ")]
    [InlineData("roads/dragcity-race.json", null, null, "content/roads/dragcity-race.json: the file is missing")]
    public void A_broken_content_file_is_named_with_its_field_and_the_run_ends_with_1(string file, string? find, string? replace, string expected)
    {
        string content = CopyOfContent();
        string path = Path.Combine(content, file);
        if (find is null) File.Delete(path);
        else File.WriteAllText(path, ReplaceFirst(File.ReadAllText(path), find, replace!));

        var (exitCode, _, error) = Run(content, "--headless", "--scene", DragCityScene.Name, "--exit-after", "0.5", "--profile", ProfilePath);

        Assert.Equal(1, exitCode);
        // Other output on standard error is tolerated here as long as exactly one line starts with
        // "vortex:". OneLine sees only that line, so the stack trace check has to be repeated on
        // the whole text.
        OneLine(error.Split('\n').Where(l => l.StartsWith("vortex:")).Single(), expected);
        Assert.DoesNotContain("   at ", error);
    }

    static string ReplaceFirst(string text, string find, string replace)
    {
        int at = text.IndexOf(find, StringComparison.Ordinal);
        // Fails when the content no longer holds the searched text; otherwise the game would run
        // on an undamaged file and the test would fail for a misleading reason.
        Assert.True(at >= 0, $"no {find}");
        return text[..at] + replace + text[(at + find.Length)..];
    }

    /// <summary>The built game with a content folder of its own: the executable reads content beside itself.</summary>
    string CopyOfContent()
    {
        string bin = folder.File("bin");
        foreach (string file in Directory.GetFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps subfolders such as content/roads. File.Copy neither creates
            // directories nor overwrites, so the directory comes first and the method can run only
            // once per temp folder.
            string target = Path.Combine(bin, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return Path.Combine(bin, "content");
    }

    static (int, string, string) Run(string content, params string[] args)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own host; without it the one on the
        // PATH is used.
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(Path.Combine(Path.GetDirectoryName(content)!, "Vortex.dll"));
        foreach (string arg in args) info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        // Standard output is drained in the background while standard error is read to its end.
        // Reading them one after the other could leave the child blocked on a full pipe.
        var output = process.StandardOutput.ReadToEndAsync();
        string error = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(60_000));
        return (process.ExitCode, output.Result, error);
    }

    [Fact]
    public void An_import_with_a_known_key_of_the_wrong_kind_is_refused_with_its_line_and_writes_nothing()
    {
        File.WriteAllText(folder.File("good.json"), """{"Credits": {"int": 500}}""");
        Assert.Equal(0, VortexProcess.Run("profile", "import", folder.File("good.json"), "--profile", ProfilePath).ExitCode);
        File.WriteAllText(folder.File("bad.json"), "{\n  \"Vol\": {\"float\": 0.5},\n  \"Credits\": {\"float\": 9000.5}\n}");

        var (exitCode, _, error) = VortexProcess.Run("profile", "import", folder.File("bad.json"), "--profile", ProfilePath);

        Assert.Equal(1, exitCode);
        Assert.Contains("line 3: \"Credits\" is read as an int, not a float. Nothing was imported.", error);
        var profile = SqlitePreferenceStore.ReadOnly(ProfilePath);
        Assert.Equal((500, false), (profile["Credits"].Int, profile.ContainsKey("Vol")));
    }

    /// <summary>
    /// Car12Tier and Car012Tier differ only in a leading zero, and only the first is a known key. A
    /// null kind means the schema does not know the key.
    /// </summary>
    [Theory]
    [InlineData("Credits", PreferenceKind.Int)]
    [InlineData("Car12Tier", PreferenceKind.Int)]
    [InlineData("Revidi_RPMSlider", PreferenceKind.Float)]
    [InlineData("RevidiRim3", PreferenceKind.String)]
    [InlineData("RaceHandOver", PreferenceKind.Int)]
    [InlineData("Car012Tier", null)]
    [InlineData("SomethingElse", null)]
    public void The_schema_knows_each_key_shape_the_game_reads(string key, PreferenceKind? kind) =>
        Assert.Equal(kind, ProfileSchema.Shipped().KindOf(key));

    [Fact]
    public void Exporting_a_mistyped_path_creates_no_profile()
    {
        var (exitCode, _, error) = VortexProcess.Run("profile", "export", "--profile", folder.File("typo/profle.db"));
        Assert.Equal(1, exitCode);
        OneLine(error, "there is no profile at");
        // The mistyped path lies in a subfolder that does not exist, so an empty temp folder rules
        // out a stray directory as well as a stray file.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }
}
