using Vortex.Engine;

namespace Vortex.Game;

/// <summary>
/// Where the ad platform keeps the user's consent answer: its own small file beside the profile, so the game's
/// profile holds no platform data; or memory only, for runs on a memory profile.
/// </summary>
public sealed class ConsentRecord
{
    public const string FileName = "ad-consent.txt";

    readonly string? path;
    AdConsentStatus status;

    ConsentRecord(string? path, AdConsentStatus status)
    {
        this.path = path;
        this.status = status;
    }

    public static ConsentRecord InMemory(AdConsentStatus status = AdConsentStatus.Unknown) => new(null, status);

    /// <summary>The record in the folder of <paramref name="profilePath"/>; a file that does not read counts as not asked.</summary>
    public static ConsentRecord BesideProfile(string profilePath)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(profilePath)) ?? ".";
        string path = Path.Combine(folder, FileName);
        return new ConsentRecord(path, Read(path));
    }

    public AdConsentStatus Status
    {
        get => status;
        set
        {
            status = value;
            if (path is not null) Write(path, value);
        }
    }

    static AdConsentStatus Read(string path)
    {
        if (!File.Exists(path)) return AdConsentStatus.Unknown;
        string text = File.ReadAllText(path).Trim();
        if (Enum.TryParse(text, out AdConsentStatus read) && read != AdConsentStatus.Unknown) return read;
        Log.Warning($"{path} does not hold a consent answer; the user is asked again");
        return AdConsentStatus.Unknown;
    }

    /// <summary>Written beside and moved over, so a crash mid-write leaves the old answer rather than half a word.</summary>
    static void Write(string path, AdConsentStatus value)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string temporary = path + ".new";
            File.WriteAllText(temporary, value.ToString());
            File.Move(temporary, path, overwrite: true);
        }
        catch (IOException e)
        {
            Log.Error($"The consent answer could not be saved to {path}: {e.Message}; it holds for this run only");
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Error($"The consent answer could not be saved to {path}: {e.Message}; it holds for this run only");
        }
    }
}
