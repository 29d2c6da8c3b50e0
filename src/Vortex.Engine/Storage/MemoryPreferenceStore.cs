namespace Vortex.Engine;

/// <summary>A profile store that lives in memory only; for tests and tools.</summary>
public sealed class MemoryPreferenceStore : PreferenceStore
{
    protected override void Save(IReadOnlyList<KeyValuePair<string, PreferenceValue>> entries) { }
}
