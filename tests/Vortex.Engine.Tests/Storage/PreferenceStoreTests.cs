/*
 * Runs the same tests on two preference stores, one in memory and one in a SQLite file, so that
 * both keep the same rules for missing keys, mismatched kinds and letter case. Each test gets the
 * name of a store and has Create open it; Dispose then closes what was opened.
 */
namespace Vortex.Engine.Tests;

/// <summary>The kind rules, which the memory store and the profile file must share.</summary>
public sealed class PreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly List<IDisposable> opened = new();

    public static TheoryData<string> Stores => new() { "memory", "sqlite" };

    PreferenceStore Create(string kind)
    {
        if (kind == "memory") return new MemoryPreferenceStore();
        // The file lies in this test's own folder. The store is remembered so that Dispose can
        // close it, which the memory store is not.
        var store = SqlitePreferenceStore.Open(folder.File("profile.db"));
        opened.Add(store);
        return store;
    }

    public void Dispose()
    {
        // Stores are closed before the folder is disposed, as their database file lies in it.
        foreach (var store in opened) store.Dispose();
        folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void An_absent_key_reads_as_each_kinds_default(string kind)
    {
        var store = Create(kind);
        Assert.Equal(0, store.GetInt("Credits"));
        Assert.Equal(0f, store.GetFloat("Credits"));
        Assert.Equal("", store.GetString("Credits"));
        // Asked after the three reads, so it also shows that reading a missing key does not create
        // it.
        Assert.False(store.HasKey("Credits"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_key_read_with_another_kind_than_its_last_write_gives_that_kinds_default(string kind)
    {
        var store = Create(kind);
        store.SetInt("A", 7);
        store.SetFloat("B", 2.5f);
        store.SetString("C", "Win");
        Assert.Equal((7, 0f, ""), (store.GetInt("A"), store.GetFloat("A"), store.GetString("A")));
        Assert.Equal((0, 2.5f, ""), (store.GetInt("B"), store.GetFloat("B"), store.GetString("B")));
        Assert.Equal((0, 0f, "Win"), (store.GetInt("C"), store.GetFloat("C"), store.GetString("C")));

        // A key holds one value of one kind: the string replaces the 7, and reading an int then
        // gives 0.
        store.SetString("A", "now a string");
        Assert.Equal((0, "now a string"), (store.GetInt("A"), store.GetString("A")));
        Assert.True(store.HasKey("A"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Keys_are_case_sensitive(string kind)
    {
        var store = Create(kind);
        store.SetString("RevidiRim0", "UnLocked");
        Assert.False(store.HasKey("revidirim0"));
        Assert.Equal("", store.GetString("RevidiRIM0"));
    }
}
