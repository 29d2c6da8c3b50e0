using System.Text;

namespace Vortex.Engine;

/// <summary>
/// A hash of a text that is the same in every run: 32-bit FNV-1a over its UTF-8 bytes. The runtime's own string
/// hash changes from process to process, so anything seeded by it would play out differently each time.
/// </summary>
public static class StableHash
{
    public static uint Of(string text)
    {
        int length = Encoding.UTF8.GetByteCount(text);
        Span<byte> bytes = length <= 256 ? stackalloc byte[length] : new byte[length];
        Encoding.UTF8.GetBytes(text, bytes);
        uint hash = 2166136261u;
        foreach (byte b in bytes) hash = (hash ^ b) * 16777619u;
        return hash;
    }
}
