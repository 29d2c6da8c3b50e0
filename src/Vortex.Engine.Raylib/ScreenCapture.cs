namespace Vortex.Engine.Raylib;

/// <summary>Writes the picture being drawn to a PNG file.</summary>
internal static class ScreenCapture
{
    /// <summary>Saves the back buffer as drawn so far; null on success, else why it failed.</summary>
    public static string? Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            var image = Raylib_cs.Raylib.LoadImageFromScreen();
            try
            {
                if (!Raylib_cs.Raylib.ExportImage(image, path)) return $"could not write {path}";
            }
            finally
            {
                Raylib_cs.Raylib.UnloadImage(image);
            }
            return File.Exists(path) ? null : $"could not write {path}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"could not write {path}: {e.Message}";
        }
    }
}
