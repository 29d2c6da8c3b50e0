namespace Vortex.Engine;

/// <summary>A file given as the profile that is not one and is left exactly as it is, such as another program's database.</summary>
public sealed class ProfileRefusedException(string path, string reason)
    : IOException($"{path} is not a profile of this game ({reason}); it was left untouched")
{
    public string Path { get; } = path;
    public string Reason { get; } = reason;
}
