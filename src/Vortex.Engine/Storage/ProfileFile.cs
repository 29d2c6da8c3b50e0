using Microsoft.Data.Sqlite;

namespace Vortex.Engine;

/// <summary>Opening, checking and setting aside the SQLite file behind <see cref="SqlitePreferenceStore"/>.</summary>
static class ProfileFile
{
    // "VXPR": marks the file as a profile of this game, so another program's database is not taken for one.
    const long ApplicationId = 0x56585052;
    const int SqliteCorrupt = 11, SqliteNotADatabase = 26;

    internal readonly record struct Opened(SqliteConnection Connection, List<KeyValuePair<string, PreferenceValue>> Stored);

    /// <summary>
    /// Opens and reads the profile, creating it when the file is absent or empty. When the file is not a
    /// readable profile, returns null with the reason; errors that say nothing about the file's content
    /// (locked, no permission, disk full) are thrown, since the file may be sound.
    /// </summary>
    internal static Opened? Open(string path, out string? unreadable)
    {
        // SQLite would fold a stray write-ahead log into whatever the file holds when the connection
        // closes, so a file without SQLite's header is turned away before SQLite ever opens it.
        unreadable = null;
        if (HasForeignHeader(path))
        {
            unreadable = "it is not an SQLite database";
            return null;
        }
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            unreadable = Check(connection);
            if (unreadable is null)
            {
                Execute(connection, "PRAGMA journal_mode = WAL");
                Execute(connection, "PRAGMA synchronous = FULL");
                var stored = new List<KeyValuePair<string, PreferenceValue>>();
                unreadable = Read(connection, stored);
                if (unreadable is null) return new Opened(connection, stored);
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            unreadable = e.Message.Replace("SQLite Error " + e.SqliteErrorCode + ": ", "", StringComparison.Ordinal).Trim('\'', '.');
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        connection.Dispose();
        return null;
    }

    static bool HasForeignHeader(string path)
    {
        if (!File.Exists(path)) return false;
        using var file = File.OpenRead(path);
        if (file.Length == 0) return false;
        Span<byte> header = stackalloc byte[16];
        return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || !header.SequenceEqual("SQLite format 3\0"u8);
    }

    // Reads before it writes anything, so a file that turns out not to be a profile is set aside untouched.
    static string? Check(SqliteConnection connection)
    {
        string integrity = Scalar(connection, "PRAGMA quick_check")?.ToString() ?? "";
        if (integrity != "ok") return $"integrity check: {integrity}";

        long id = (long)Scalar(connection, "PRAGMA application_id")!;
        long tables = (long)Scalar(connection, "SELECT count(*) FROM sqlite_schema")!;
        if (id == 0 && tables == 0)
        {
            using var transaction = connection.BeginTransaction();
            Execute(connection, $"PRAGMA application_id = {ApplicationId}", transaction);
            Execute(connection, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL CHECK (kind IN (0, 1, 2)), value ANY) STRICT, WITHOUT ROWID", transaction);
            transaction.Commit();
            return null;
        }
        if (id != ApplicationId) return "it is another program's database";
        long prefs = (long)Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'prefs'")!;
        return prefs == 1 ? null : "it has no preferences table";
    }

    static string? Read(SqliteConnection connection, List<KeyValuePair<string, PreferenceValue>> stored)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            object raw = reader.GetValue(2);
            PreferenceValue? value = (reader.GetInt64(1), raw) switch
            {
                (0, long n) when n is >= int.MinValue and <= int.MaxValue => PreferenceValue.Of((int)n),
                (1, double x) => PreferenceValue.Of((float)x),
                (1, DBNull) => PreferenceValue.Of(float.NaN),
                (2, string s) => PreferenceValue.Of(s),
                _ => null,
            };
            if (value is null) return $"key '{key}' holds a value of the wrong kind";
            stored.Add(new(key, value.Value));
        }
        return null;
    }

    /// <summary>
    /// Renames the profile and its write-ahead log to a name that says it was unreadable and when; returns
    /// the new name of the profile file.
    /// </summary>
    internal static string MoveAside(string path, DateTime when)
    {
        string stem = $"{path}.unreadable-{when:yyyyMMdd-HHmmss}";
        string aside = stem;
        for (int n = 2; File.Exists(aside) || File.Exists(aside + "-wal"); n++) aside = $"{stem}-{n}";
        File.Move(path, aside);
        foreach (string companion in new[] { "-wal", "-shm" })
            if (File.Exists(path + companion)) File.Move(path + companion, aside + companion);
        return aside;
    }

    static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
