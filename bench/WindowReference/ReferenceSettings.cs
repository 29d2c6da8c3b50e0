/*
 * Walks the command line as option-value pairs over preset defaults and packs the result into one
 * record; the first argument that fails ends the parse with null, which the program answers with
 * its usage line and exit code 2.
 */
using System.Globalization;

/// <summary>What the reference draws and for how long, from its command line.</summary>
sealed record ReferenceSettings(int Draws, int Triangles, double Seconds, int FrameRateCap, int Width, int Height, bool FirstFrameExit)
{
    /// <summary>The settings, or null when an argument is unknown or not a number.</summary>
    public static ReferenceSettings? Parse(string[] args)
    {
        var culture = CultureInfo.InvariantCulture;
        int draws = 80, triangles = 10_000, cap = 0, width = 1280, height = 720;
        double seconds = 10;
        bool firstFrameExit = false;
        for (int i = 0; i < args.Length; i++)
        {
            // Null after the last argument, so an option missing its value fails its parse.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            // The flag takes no value, so it steps i back one to cancel the value skip below: at i
            // = 3, 2, then 3, and the loop moves on to 4.
            bool ok = args[i] switch
            {
                "--draws" => int.TryParse(value, culture, out draws) && draws >= 0,
                "--triangles" => int.TryParse(value, culture, out triangles) && triangles >= 0,
                "--seconds" => double.TryParse(value, culture, out seconds) && seconds > 0,
                "--fps-cap" => int.TryParse(value, culture, out cap) && cap >= 0,
                "--size" => TrySize(value, out width, out height),
                "--first-frame-exit" => (firstFrameExit = true) && i-- >= 0,
                _ => false,
            };
            if (!ok) return null;
            i++;
        }
        return new ReferenceSettings(draws, triangles, seconds, cap, width, height, firstFrameExit);
    }

    static bool TrySize(string? text, out int width, out int height)
    {
        width = height = 0;
        // "1280x720" gives two parts; null text or "1x2x3" fails the pattern.
        var parts = text?.Split('x');
        return parts is [var w, var h] && int.TryParse(w, CultureInfo.InvariantCulture, out width) &&
            int.TryParse(h, CultureInfo.InvariantCulture, out height) && width > 0 && height > 0;
    }
}
