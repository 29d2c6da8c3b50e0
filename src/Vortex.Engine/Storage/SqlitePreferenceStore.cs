using Microsoft.Data.Sqlite;

namespace Vortex.Engine;

/// <summary>
/// The profile on disk: one SQLite file in write-ahead-log mode, every write committed with a full sync before
/// the call returns, so a crash or a killed process loses nothing that was written. Reads come from memory.
/// </summary>
public sealed class SqlitePreferenceStore : PreferenceStore, IDisposable
{
    readonly SqliteConnection connection;
    readonly SqliteCommand upsert;
    readonly SqliteParameter keyParameter, kindParameter, valueParameter;

    SqlitePreferenceStore(string path, SqliteConnection connection, IEnumerable<KeyValuePair<string, PreferenceValue>> stored)
    {
        Path = path;
        this.connection = connection;
        foreach (var (key, value) in stored) Remember(key, value);
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                             "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        kindParameter = upsert.Parameters.Add("$kind", SqliteType.Integer);
        valueParameter = upsert.Parameters.Add("$value", SqliteType.Blob);
        upsert.Prepare();
    }

    public string Path { get; }

    /// <summary>Statements sent to the file since it was opened; lets tests see that a write was skipped.</summary>
    internal int StatementsRun { get; private set; }

    /// <summary>
    /// Opens the profile at <paramref name="path"/>, creating it if absent. A file that is not a readable
    /// profile is moved aside under a name that says so and when, and a fresh profile takes its place.
    /// </summary>
    public static SqlitePreferenceStore Open(string path)
    {
        path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        var file = ProfileFile.Open(path, out string? unreadable);
        if (unreadable is not null)
        {
            string aside = ProfileFile.MoveAside(path, DateTime.Now);
            Log.Warning($"Profile {path} is not a readable profile ({unreadable}); moved it to {aside} and started a fresh profile.");
            file = ProfileFile.Open(path, out unreadable);
            if (unreadable is not null) throw new IOException($"A fresh profile at {path} cannot be read: {unreadable}");
        }
        return new SqlitePreferenceStore(path, file!.Value.Connection, file.Value.Stored);
    }

    protected override void Save(IReadOnlyList<KeyValuePair<string, PreferenceValue>> entries)
    {
        if (entries.Count == 1)
        {
            Run(entries[0]);
            return;
        }
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        try
        {
            foreach (var entry in entries) Run(entry);
            transaction.Commit();
        }
        finally { upsert.Transaction = null; }
    }

    void Run(KeyValuePair<string, PreferenceValue> entry)
    {
        var value = entry.Value;
        keyParameter.Value = entry.Key;
        kindParameter.Value = (int)value.Kind;
        valueParameter.SqliteType = value.Kind switch
        {
            PreferenceKind.Int => SqliteType.Integer,
            PreferenceKind.Float => SqliteType.Real,
            _ => SqliteType.Text,
        };
        valueParameter.Value = value.Kind switch
        {
            PreferenceKind.Int => value.Int,
            // SQLite keeps NaN as NULL; loading maps it back.
            PreferenceKind.Float => float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float,
            _ => value.String,
        };
        upsert.ExecuteNonQuery();
        StatementsRun++;
    }

    public void Dispose()
    {
        upsert.Dispose();
        connection.Dispose();
    }
}
