/*
 * Times reads and writes on a preference store backed by a file in a fresh temporary folder. Open
 * fills it with 500 filler entries and the two keys the benchmarks use; Close disposes the store
 * before deleting the folder, since an open file can block deletion.
 */
using BenchmarkDotNet.Attributes;
using Vortex.Engine;

namespace Vortex.Benchmarks;

/// <summary>The profile store on a real file: reads from memory, durable writes, skipped unchanged writes.</summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    string folder = "";
    SqlitePreferenceStore store = null!;
    int next;

    [GlobalSetup]
    public void Open()
    {
        folder = Directory.CreateTempSubdirectory("vortex-bench-").FullName;
        store = SqlitePreferenceStore.Open(Path.Combine(folder, "profile.db"));
        for (int i = 0; i < 500; i++) store.SetInt("Car" + i + "EngineLvl", i % 3);
        store.SetInt("Credits", 1200);
        store.SetString("Quality", "High");
    }

    [GlobalCleanup]
    public void Close()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public int ReadInt() => store.GetInt("Credits");

    [Benchmark]
    public string ReadString() => store.GetString("Quality");

    /// <summary>
    /// The counter makes each value differ from the one before, so no write counts as unchanged.
    /// </summary>
    [Benchmark]
    public void DurableWrite() => store.SetInt("Credits", ++next);

    [Benchmark]
    public void UnchangedWrite() => store.SetString("Quality", "High");
}
