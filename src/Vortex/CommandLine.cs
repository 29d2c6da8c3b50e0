/*
 * Turns the argument list into one immutable record that the start-up code reads. Parse walks the
 * words once, copying the record with a property changed for each option, gathers the other words
 * as verbs, and hands the numeric options to ParseNumber. The first bad argument ends the walk and
 * its message comes back through the out parameter, so a caller must look at that before using the
 * record. CheckFits stands apart because it needs the display's size, which parsing does not know.
 */
using System.Globalization;

namespace Vortex;

/// <summary>The options of one run, parsed from the command line.</summary>
sealed record CommandLine
{
    /// <summary>
    /// The defaults quoted here, such as 1280x720 and 3 seconds, are plain text that repeats the
    /// initialisers of Width, Height and ScreenshotAt, so change both together.
    /// </summary>
    public const string Usage = """
        Vortex Racing

        Usage:
          Vortex [options]                      play the game
          Vortex profile export [--profile PATH]  print the profile as JSON
          Vortex profile import FILE [--profile PATH]  replace values from such a JSON file
          Vortex sounds export FOLDER           write every synthesised sound as a WAV file

        Options:
          --profile PATH              profile database (default: the user's data folder)
          --size WxH                  window size (default 1280x720)
          --fullscreen                start in full screen (F11 toggles)
          --seed N                    seed for every random draw
          --headless                  run without a window on a virtual clock
          --scene NAME                open a scene directly
          --autoplay NAME             let a scripted player play (a demo)
          --screenshot PATH           save a screenshot ...
          --screenshot-at SECONDS     ... this many seconds after start (default 3)
          --exit-after SECONDS        quit after this many seconds of game time
          --bench                     print frame-time figures when the run ends
          --fps-cap N                 draw at most N frames a second (0: no cap; default: the display's rate)
          --help                      show this text
        """;

    /// <summary>
    /// ParseNumber holds --size to these bounds, both ends included, and builds its message from
    /// them.
    /// </summary>
    const int MinWidth = 320, MinHeight = 200;
    /// <summary>No display shows more a side, and the GL textures behind a window stop about there.</summary>
    const int MaxSide = 16384;

    public string? ProfilePath { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    /// <summary>
    /// Null means the option was not given, which differs from --seed 0; the caller picks the
    /// fallback.
    /// </summary>
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    public string? Scene { get; init; }
    public string? Autoplay { get; init; }
    public string? ScreenshotPath { get; init; }
    public double ScreenshotAt { get; init; } = 3;
    public double? ExitAfter { get; init; }
    public bool Bench { get; init; }
    /// <summary>
    /// Null and 0 must stay apart: by the usage text, null leaves the display's rate in charge and
    /// 0 asks for no cap.
    /// </summary>
    public int? FrameRateCap { get; init; }
    public bool Help { get; init; }
    /// <summary>Words that are not options, such as "profile export FILE".</summary>
    public IReadOnlyList<string> Verbs { get; init; } = [];

    /// <summary>Parses the arguments; a bad argument gives a message instead.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new CommandLine();
        var verbs = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Takes the next word and moves the loop's own index past it, so it is not read again
            // as an option or verb. For "--seed 7" at index 0, i becomes 1 here and the loop goes
            // on at 2.
            string? Value()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (arg)
            {
                // Help only sets a flag and the walk goes on, so a bad argument after it still
                // gives an error.
                case "--help" or "-h": options = options with { Help = true }; break;
                case "--headless": options = options with { Headless = true }; break;
                case "--fullscreen": options = options with { Fullscreen = true }; break;
                case "--bench": options = options with { Bench = true }; break;
                case "--profile" or "--scene" or "--autoplay" or "--screenshot" or "--size" or "--seed" or "--exit-after" or "--screenshot-at" or "--fps-cap":
                    var value = Value();
                    // Null means the option was the last word; an empty word is refused in the
                    // same way.
                    if (string.IsNullOrEmpty(value)) { error = $"{arg} needs a value"; return options; }
                    options = arg switch
                    {
                        "--profile" => options with { ProfilePath = value },
                        "--scene" => options with { Scene = value },
                        "--autoplay" => options with { Autoplay = value },
                        "--screenshot" => options with { ScreenshotPath = value },
                        _ => ParseNumber(options, arg, value, ref error),
                    };
                    // ParseNumber cannot end the walk itself, so its error is picked up here
                    // before the next word is read.
                    if (error is not null) return options;
                    break;
                default:
                    // Only a double dash marks an option. A word such as -x lands among the verbs,
                    // and the caller has to reject it.
                    if (arg.StartsWith("--", StringComparison.Ordinal)) { error = $"unknown option {arg}"; return options; }
                    verbs.Add(arg);
                    break;
            }
        }
        // Verbs keep their order, which the caller's patterns rely on. They join the record only
        // here, so one returned early with an error has none.
        return options with { Verbs = verbs };
    }

    /// <summary>A window that fits on a display of <paramref name="display"/> pixels, or the message why not.</summary>
    public string? CheckFits((int Width, int Height) display) =>
        Width <= display.Width && Height <= display.Height
            ? null
            : $"--size {Width}x{Height} is larger than the display ({display.Width}x{display.Height})";

    /// <summary>
    /// Returns a changed copy, or sets the error and returns the options as they came. The last
    /// case serves both --exit-after and --screenshot-at, so another numeric option needs its own
    /// case above it as well as a place in Parse's list.
    /// </summary>
    static CommandLine ParseNumber(CommandLine options, string arg, string value, ref string? error)
    {
        var inv = CultureInfo.InvariantCulture;
        switch (arg)
        {
            case "--size":
                var parts = value.Split('x', 'X');
                // "1280x720" gives two parts and passes. "1280" gives one and "1280x720x2" three,
                // so both are refused, as is "319x200" for its width.
                if (parts.Length == 2 && int.TryParse(parts[0], inv, out int w) && int.TryParse(parts[1], inv, out int h)
                    && w is >= MinWidth and <= MaxSide && h is >= MinHeight and <= MaxSide)
                    return options with { Width = w, Height = h };
                error = $"--size wants WIDTHxHEIGHT from {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}, not '{value}'";
                return options;
            case "--seed":
                if (int.TryParse(value, inv, out int seed)) return options with { Seed = seed };
                error = $"--seed wants a whole number, not '{value}'";
                return options;
            case "--fps-cap":
                if (int.TryParse(value, inv, out int cap) && cap >= 0) return options with { FrameRateCap = cap };
                error = $"--fps-cap wants a number of frames a second (0 for none), not '{value}'";
                return options;
            default:
                // The comparison also turns away NaN, which parses but is not at least 0. This
                // number style takes "2.5" and "1e2" but no thousands separators, so "2,5" is
                // refused.
                if (double.TryParse(value, NumberStyles.Float, inv, out double seconds) && seconds >= 0)
                    return arg == "--exit-after" ? options with { ExitAfter = seconds } : options with { ScreenshotAt = seconds };
                error = $"{arg} wants a number of seconds, not '{value}'";
                return options;
        }
    }
}
