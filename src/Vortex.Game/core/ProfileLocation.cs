namespace Vortex.Game;

/// <summary>Where the profile lives when the command line does not say.</summary>
public static class ProfileLocation
{
    /// <summary>profile.db in the folder vortex-racing of the user's data directory.</summary>
    public static string DefaultPath => Path.Combine(DataHome(), "vortex-racing", "profile.db");

    // XDG_DATA_HOME counts only when absolute, as the XDG base directory rules say; else ~/.local/share.
    static string DataHome()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), ".local", "share");
    }
}
