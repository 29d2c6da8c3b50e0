namespace Vortex.Engine.Raylib;

/// <summary>Where F12 screenshots go: the user's pictures folder, in a folder of the game's own.</summary>
internal static class PicturesFolder
{
    public static string ScreenshotPath(DateTime now)
    {
        var pictures = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (string.IsNullOrWhiteSpace(pictures))
            pictures = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
        var folder = Path.Combine(pictures, "Vortex Racing");
        var stem = Path.Combine(folder, $"Vortex Racing {now:yyyy-MM-dd HH-mm-ss}");
        var path = stem + ".png";
        for (int n = 2; File.Exists(path); n++) path = $"{stem} ({n}).png";
        return path;
    }
}
