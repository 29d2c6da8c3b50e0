using Microsoft.Data.Sqlite;

namespace Vortex.Engine;

/// <summary>Opening, checking and setting aside the SQLite file behind <see cref="SqlitePreferenceStore"/>.</summary>
static class ProfileFile
{
    // "VXPR": marks the file as a profile of this game, so another program's database is not taken for one.
    const long ApplicationId = 0x56585052;
    const int SqliteCorrupt = 11, SqliteNotADatabase = 26;

    internal const string ForeignDatabase = "it is another program's database";

    /// <summary>A row whose value does not fit its kind: kept aside in the file, out of the profile.</summary>
    internal readonly record struct BadRow(string Key, long Kind, object Value);

    internal readonly record struct Opened(SqliteConnection Connection, List<KeyValuePair<string, PreferenceValue>> Stored, List<BadRow> Bad);

    /// <summary>
    /// Opens and reads the profile, creating it when the file is absent or empty (unless only reading). When
    /// the file is not a readable profile, returns null with the reason; errors that say nothing about the
    /// file's content (locked, no permission, disk full) are thrown, since the file may be sound.
    /// </summary>
    internal static Opened? Open(string path, bool readOnly, out string? unreadable)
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
            Mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            unreadable = Check(connection, readOnly);
            if (unreadable is null)
            {
                if (!readOnly)
                {
                    Execute(connection, "PRAGMA journal_mode = WAL");
                    Execute(connection, "PRAGMA synchronous = FULL");
                }
                var stored = new List<KeyValuePair<string, PreferenceValue>>();
                var bad = new List<BadRow>();
                Read(connection, stored, bad);
                return new Opened(connection, stored, bad);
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
    static string? Check(SqliteConnection connection, bool readOnly)
    {
        string integrity = Scalar(connection, "PRAGMA quick_check")?.ToString() ?? "";
        if (integrity != "ok") return $"integrity check: {integrity}";

        long id = (long)Scalar(connection, "PRAGMA application_id")!;
        long tables = (long)Scalar(connection, "SELECT count(*) FROM sqlite_schema")!;
        if (id == 0 && tables == 0 && !readOnly)
        {
            using var transaction = connection.BeginTransaction();
            Execute(connection, $"PRAGMA application_id = {ApplicationId}", transaction);
            Execute(connection, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL CHECK (kind IN (0, 1, 2)), value ANY) STRICT, WITHOUT ROWID", transaction);
            transaction.Commit();
            return null;
        }
        if (id == 0 && tables == 0) return null;
        if (id != ApplicationId) return ForeignDatabase;
        long prefs = (long)Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'prefs'")!;
        return prefs == 1 ? null : "it has no preferences table";
    }

    static void Read(SqliteConnection connection, List<KeyValuePair<string, PreferenceValue>> stored, List<BadRow> bad)
    {
        // A fresh file opened only for reading has no table yet: it holds no keys.
        if ((long)Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE name = 'prefs'")! == 0) return;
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
            if (value is null) bad.Add(new BadRow(key, reader.GetInt64(1), raw));
            else stored.Add(new(key, value.Value));
        }
    }

    /// <summary>
    /// Copies the whole file first, then moves the rows that do not fit their kind out of the profile into a
    /// table of their own, in one transaction: the rest of the profile plays on. Returns the copy's name.
    /// </summary>
    internal static string SetAside(SqliteConnection connection, string path, IReadOnlyList<BadRow> bad, DateTime when)
    {
        string stem = $"{path}.backup-{when:yyyyMMdd-HHmmss}";
        string backup = stem;
        for (int n = 2; File.Exists(backup); n++) backup = $"{stem}-{n}";
        using (var copy = connection.CreateCommand())
        {
            copy.CommandText = "VACUUM INTO $file";
            copy.Parameters.AddWithValue("$file", backup);
            copy.ExecuteNonQuery();
        }
        using var transaction = connection.BeginTransaction();
        Execute(connection, "CREATE TABLE IF NOT EXISTS set_aside (key TEXT NOT NULL, kind INTEGER, value ANY, reason TEXT NOT NULL) STRICT", transaction);
        foreach (var row in bad)
        {
            using var move = connection.CreateCommand();
            move.Transaction = transaction;
            move.CommandText = "INSERT INTO set_aside VALUES ($key, $kind, $value, 'a value of the wrong kind'); DELETE FROM prefs WHERE key = $key";
            move.Parameters.AddWithValue("$key", row.Key);
            move.Parameters.AddWithValue("$kind", row.Kind);
            move.Parameters.AddWithValue("$value", row.Value);
            move.ExecuteNonQuery();
        }
        transaction.Commit();
        return backup;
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
