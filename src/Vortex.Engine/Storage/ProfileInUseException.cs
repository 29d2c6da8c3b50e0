namespace Vortex.Engine;

/// <summary>Another process plays on the profile; nothing was read or changed.</summary>
public sealed class ProfileInUseException(string path, int holder)
    : IOException(holder > 0
        ? $"the profile {path} is in use by process {holder}; close that game first"
        : $"the profile {path} is in use by another process; close that game first")
{
    public string Path { get; } = path;
    /// <summary>The process holding the profile, or 0 when the system does not say.</summary>
    public int Holder { get; } = holder;
}
