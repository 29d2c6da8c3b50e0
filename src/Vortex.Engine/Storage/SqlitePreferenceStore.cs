using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Vortex.Engine;

/// <summary>
/// The profile on disk: one SQLite file in write-ahead-log mode, every write committed with a full sync before
/// the call returns, so a crash or a killed process loses nothing that was written. Reads come from memory,
/// which is sound only because one process at a time holds the profile (<see cref="ProfileLock"/>).
/// </summary>
public sealed class SqlitePreferenceStore : PreferenceStore, IDisposable
{
    /// <summary>
    /// Crash tests set this to N to have the process killed the moment its N-th write has landed; unset, as in
    /// every normal run, it does nothing.
    /// </summary>
    public const string KillAfterWriteVariable = "VORTEX_KILL_AFTER_WRITE";

    readonly SqliteConnection connection;
    readonly ProfileLock? held;
    readonly SqliteCommand upsert;
    readonly SqliteParameter keyParameter, kindParameter, valueParameter;
    readonly int killAfterWrite;
    int writes;

    SqlitePreferenceStore(string path, SqliteConnection connection, ProfileLock? held, IEnumerable<KeyValuePair<string, PreferenceValue>> stored)
    {
        Path = path;
        this.connection = connection;
        this.held = held;
        foreach (var (key, value) in stored) Remember(key, value);
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                             "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        kindParameter = upsert.Parameters.Add("$kind", SqliteType.Integer);
        valueParameter = upsert.Parameters.Add("$value", SqliteType.Blob);
        killAfterWrite = int.TryParse(Environment.GetEnvironmentVariable(KillAfterWriteVariable), out int n) ? n : 0;
    }

    public string Path { get; }

    /// <summary>Where an unreadable file found at this opening was moved, or null.</summary>
    public string? MovedAside { get; private init; }

    /// <summary>Keys whose stored value did not fit their kind, set aside at this opening.</summary>
    public IReadOnlyList<string> SetAsideKeys { get; private init; } = [];

    /// <summary>The copy of the file taken before keys were set aside, or null.</summary>
    public string? Backup { get; private init; }

    /// <summary>Statements sent to the file since it was opened; lets tests see that a write was skipped.</summary>
    internal int StatementsRun { get; private set; }

    internal SqliteConnection Connection => connection;

    /// <summary>
    /// Opens the profile at <paramref name="path"/> for this process alone, creating it if absent. A file that
    /// is not a readable profile is moved aside under a name that says so and when, and a fresh profile takes
    /// its place; another program's database is refused and left alone; a value that does not fit its kind is
    /// set aside after a copy of the file is taken. A file that cannot be written opens with
    /// <see cref="PreferenceStore.SaveFailure"/> set, so the game can play on without saving and say so.
    /// </summary>
    /// <param name="kindOf">The kind each known key is read with, or null for a key of any kind; a stored value of
    /// another kind is set aside as well, since its readers would take it for the default.</param>
    public static SqlitePreferenceStore Open(string path, Func<string, PreferenceKind?>? kindOf = null)
    {
        path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        ProfileLock.ThrowIfHeldHere(path);
        ProfileLock? held = CanWrite(path) ? ProfileLock.Take(path) : null;
        try
        {
            return Open(path, held, kindOf);
        }
        catch
        {
            held?.Dispose();
            throw;
        }
    }

    static SqlitePreferenceStore Open(string path, ProfileLock? held, Func<string, PreferenceKind?>? kindOf)
    {
        bool readOnly = held is null;
        string? movedAside = null;
        var file = ProfileFile.Open(path, readOnly, out string? unreadable);
        if (unreadable == ProfileFile.ForeignDatabase || (unreadable is not null && readOnly))
            throw new ProfileRefusedException(path, unreadable);
        if (unreadable is not null)
        {
            movedAside = ProfileFile.MoveAside(path, DateTime.Now);
            Log.Warning($"Profile {path} is not a readable profile ({unreadable}); moved it to {movedAside} and started a fresh profile.");
            file = ProfileFile.Open(path, readOnly: false, out unreadable);
            if (unreadable is not null) throw new IOException($"A fresh profile at {path} cannot be read: {unreadable}");
        }
        var (connection, stored, bad) = file!.Value;
        if (kindOf is not null)
        {
            bad.AddRange(stored.Where(e => kindOf(e.Key) is { } kind && kind != e.Value.Kind).Select(e => new ProfileFile.BadRow(e.Key, (long)e.Value.Kind, Raw(e.Value))));
            stored.RemoveAll(e => kindOf(e.Key) is { } kind && kind != e.Value.Kind);
        }
        string? backup = null;
        if (bad.Count > 0 && !readOnly)
        {
            backup = ProfileFile.SetAside(connection, path, bad, DateTime.Now);
            Log.Warning($"Profile {path}: {string.Join(", ", bad.Select(b => $"'{b.Key}'"))} held a value of the wrong kind and {(bad.Count == 1 ? "was" : "were")} set aside; a copy of the file is at {backup}.");
        }
        var store = new SqlitePreferenceStore(path, connection, held, stored)
        {
            MovedAside = movedAside,
            SetAsideKeys = bad.Select(b => b.Key).ToList(),
            Backup = backup,
        };
        if (readOnly) store.StopSaving($"the profile {path} cannot be written");
        return store;
    }

    /// <summary>Reads the profile as it stands without locking, creating or changing anything.</summary>
    public static IReadOnlyDictionary<string, PreferenceValue> ReadOnly(string path)
    {
        path = System.IO.Path.GetFullPath(path);
        if (!File.Exists(path)) throw new FileNotFoundException($"there is no profile at {path}", path);
        var file = ProfileFile.Open(path, readOnly: true, out string? unreadable);
        if (unreadable is not null) throw new ProfileRefusedException(path, unreadable);
        using var connection = file!.Value.Connection;
        return file.Value.Stored.ToDictionary(StringComparer.Ordinal);
    }

    static object Raw(PreferenceValue value) => value.Kind switch
    {
        PreferenceKind.Int => (long)value.Int,
        PreferenceKind.Float => float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float,
        _ => value.String,
    };

    // Permission bits do not bind every user, and an immutable file or a read-only mount binds all of them:
    // trying to open for writing is the one test that holds.
    static bool CanWrite(string path)
    {
        try
        {
            if (File.Exists(path)) File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
            // Never truncated here: another process may hold it with its id written inside.
            File.Open(path + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
            return true;
        }
        catch (UnauthorizedAccessException) { return false; }
        catch (IOException) when (File.Exists(path)) { return false; }
    }

    protected override void Save(IReadOnlyList<KeyValuePair<string, PreferenceValue>> entries)
    {
        try
        {
            if (entries.Count == 1) Run(entries[0]);
            else
            {
                using var transaction = connection.BeginTransaction();
                upsert.Transaction = transaction;
                try
                {
                    foreach (var entry in entries) Run(entry);
                    transaction.Commit();
                }
                finally { upsert.Transaction = null; }
            }
        }
        catch (SqliteException e)
        {
            throw new IOException($"the profile {Path} could not be written ({e.Message.Replace("SQLite Error " + e.SqliteErrorCode + ": ", "", StringComparison.Ordinal).Trim('\'', '.')})", e);
        }
        if (++writes == killAfterWrite) Process.GetCurrentProcess().Kill();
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
        held?.Dispose();
    }
}
