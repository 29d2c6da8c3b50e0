/*
 * Exercises SqlitePreferenceStore against real files: exact round trips, which writes reach the
 * file, and what opening does with a file that is damaged, foreign, in use, unwritable or empty. A
 * typical test writes through one store, disposes it and opens a second on the same path, because
 * the second can know only what the file holds and a profile admits one opening at a time. The
 * helpers at the end use plain SQLite connections to prepare or inspect databases without going
 * through the store. Each test case has its own temporary folder, which Dispose deletes.
 */
using Microsoft.Data.Sqlite;

namespace Vortex.Engine.Tests;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees a profile left
    /// by another.
    /// </summary>
    readonly TempFolder folder = new();
    string ProfilePath => folder.File("profile.db");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Edge values for each kind: the int limits, negative zero, NaN and infinity, and 3f, which
    /// must return as a float although it is a whole number. The last string mixes quotes, a line
    /// break, non-ASCII text and SQL, so it survives only if it is stored as data and not spliced
    /// into a statement.
    /// </summary>
    public static TheoryData<PreferenceValue> Values => new()
    {
        PreferenceValue.Of(0), PreferenceValue.Of(int.MinValue), PreferenceValue.Of(int.MaxValue),
        PreferenceValue.Of(0.3f), PreferenceValue.Of(-0f), PreferenceValue.Of(float.Epsilon), PreferenceValue.Of(float.MaxValue),
        PreferenceValue.Of(float.NegativeInfinity), PreferenceValue.Of(float.NaN), PreferenceValue.Of(3f),
        PreferenceValue.Of(""), PreferenceValue.Of("Unlocked"), PreferenceValue.Of("Fahrer \"Ø\" 🏁\n'; DROP TABLE prefs; --"),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_comes_back_exactly_after_the_profile_is_reopened(PreferenceValue value)
    {
        // The using statement closes the store before the next line opens the file again; with
        // both open, the second opening would throw ProfileInUseException.
        using (var store = SqlitePreferenceStore.Open(ProfilePath)) store.Set("Key", value);
        using var reopened = SqlitePreferenceStore.Open(ProfilePath);
        Assert.Equal(value, reopened.Values["Key"]);
    }

    [Fact]
    public void A_batch_lands_whole_and_is_read_back_in_full()
    {
        using (var store = SqlitePreferenceStore.Open(ProfilePath))
            store.SetAll([new("Credits", PreferenceValue.Of(500)), new("Vol", PreferenceValue.Of(0.3f)), new("WinStatus", PreferenceValue.Of("Win"))]);
        using var reopened = SqlitePreferenceStore.Open(ProfilePath);
        Assert.Equal((500, 0.3f, "Win"), (reopened.GetInt("Credits"), reopened.GetFloat("Vol"), reopened.GetString("WinStatus")));
    }

    /// <summary>
    /// Each row holds a first write, a second write, and whether the second must reach the file.
    /// Kind counts as well as value, so int 0 followed by float 0 is a change. Floats are told
    /// apart more finely than by ==: 0 and -0 differ, while NaN matches NaN. In the last row K is
    /// new, so even an empty string has to be written.
    /// </summary>
    public static TheoryData<Action<PreferenceStore>, Action<PreferenceStore>, bool> Rewrites => new()
    {
        { s => s.SetInt("K", 1), s => s.SetInt("K", 1), false },
        { s => s.SetInt("K", 1), s => s.SetInt("K", 2), true },
        { s => s.SetInt("K", 0), s => s.SetFloat("K", 0f), true },
        { s => s.SetFloat("K", 0.5f), s => s.SetFloat("K", 0.5f), false },
        { s => s.SetFloat("K", 0f), s => s.SetFloat("K", -0f), true },
        { s => s.SetFloat("K", float.NaN), s => s.SetFloat("K", float.NaN), false },
        { s => s.SetString("K", "Locked"), s => s.SetString("K", "Locked"), false },
        { s => s.SetString("K", "Locked"), s => s.SetString("K", "UnLocked"), true },
        { s => s.SetString("K", ""), s => s.SetString("K", ""), false },
        { s => s.SetString("K", "x"), s => s.SetAll([new("K", PreferenceValue.Of("x"))]), false },
        { s => s.SetInt("Other", 1), s => s.SetString("K", ""), true },
    };

    [Theory]
    [MemberData(nameof(Rewrites))]
    public void Only_a_write_that_changes_kind_or_value_reaches_the_file(Action<PreferenceStore> first, Action<PreferenceStore> second, bool reachesFile)
    {
        using var store = SqlitePreferenceStore.Open(ProfilePath);
        first(store);
        // The counter is read between the two writes, so statements run by the opening and by the
        // first write do not count.
        int before = store.StatementsRun;
        second(store);
        Assert.Equal(reachesFile, store.StatementsRun > before);
    }

    [Fact]
    public void An_unchanged_write_after_reopening_does_no_io()
    {
        using (var store = SqlitePreferenceStore.Open(ProfilePath)) store.SetString("Quality", "Low");
        using var reopened = SqlitePreferenceStore.Open(ProfilePath);
        reopened.SetString("Quality", "Low");
        // Zero here means that the count leaves out whatever the opening itself ran, and that the
        // write was compared with the value loaded from the file.
        Assert.Equal(0, reopened.StatementsRun);
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("a text file")]
    [InlineData("a damaged profile")]
    [InlineData("a profile without its table")]
    public void A_file_that_is_not_a_readable_profile_is_moved_aside_and_a_fresh_profile_starts(string what)
    {
        MakeUnreadable(what, ProfilePath);
        // The bytes are taken before opening, to prove later that the file was moved aside
        // unaltered.
        byte[] original = File.ReadAllBytes(ProfilePath);
        Log.Clear();

        using (var store = SqlitePreferenceStore.Open(ProfilePath))
        {
            // The file set aside may have -wal and -shm companions under the same prefix, so they
            // are filtered out to leave the one main file.
            var aside = Assert.Single(Directory.GetFiles(folder.Path, "profile.db.unreadable-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
            Assert.Matches(@"profile\.db\.unreadable-\d{8}-\d{6}$", aside);
            Assert.Equal(original, File.ReadAllBytes(aside));
            // The log was cleared just before opening, so this single line comes from the opening;
            // it must name both the old path and the new one, so that a user can find the file.
            var line = Assert.Single(Log.Lines);
            Assert.Contains(ProfilePath, line);
            Assert.Contains(aside, line);
            Assert.Empty(store.Values);
            // Writing and reopening shows that the replacement is a working profile on disk and
            // not just an empty store in memory.
            store.SetInt("Credits", 10);
        }
        using var reopened = SqlitePreferenceStore.Open(ProfilePath);
        Assert.Equal(10, reopened.GetInt("Credits"));
    }

    /// <summary>
    /// Makes one kind of unreadable file at the path. The first two are not SQLite databases at
    /// all, the third has overwritten pages, and the fourth is a sound database that lacks the
    /// prefs table.
    /// </summary>
    static void MakeUnreadable(string what, string path)
    {
        switch (what)
        {
            case "random bytes": File.WriteAllBytes(path, RandomBytes(8192)); break;
            case "a text file": File.WriteAllText(path, "Credits=500\n"); break;
            case "a damaged profile": DamageProfile(path); break;
            case "a profile without its table": WithProfile(path, c => Run(c, "DROP TABLE prefs")); break;
            default: throw new ArgumentException(what);
        }
    }

    [Theory]
    [InlineData("CREATE TABLE notes (id INTEGER PRIMARY KEY, text TEXT)")]
    [InlineData("PRAGMA application_id = 7; CREATE TABLE prefs (key TEXT, kind INTEGER, value ANY)")]
    public void Another_programs_database_is_refused_and_left_exactly_as_it_was(string sql)
    {
        // Both databases are valid SQLite. The second even has a prefs table with the columns key,
        // kind and value, so a matching table is not enough for the store to take the file as its
        // own.
        CreateDatabase(ProfilePath, sql);
        byte[] original = File.ReadAllBytes(ProfilePath);

        var refused = Assert.Throws<ProfileRefusedException>(() => SqlitePreferenceStore.Open(ProfilePath));

        Assert.Contains(ProfilePath, refused.Message);
        Assert.Contains("another program's database", refused.Message);
        // A refusal must not alter a single byte or move the file, unlike the handling of an
        // unreadable one. The read-only route has to refuse it as well.
        Assert.Equal(original, File.ReadAllBytes(ProfilePath));
        Assert.Empty(Directory.GetFiles(folder.Path, "*unreadable*"));
        Assert.Throws<ProfileRefusedException>(() => SqlitePreferenceStore.ReadOnly(ProfilePath));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_is_set_aside_alone_after_a_copy_of_the_file_is_taken()
    {
        using (var store = SqlitePreferenceStore.Open(ProfilePath))
            store.SetAll([new("Credits", PreferenceValue.Of(9900)), new("PlayerName", PreferenceValue.Of("Zoë")), new("Vol", PreferenceValue.Of(0.3f))]);
        // Spoils two rows behind the store's back: Credits now holds text, and Big holds
        // 99999999999, far above the int limit of 2147483647. PlayerName and Vol stay valid.
        WithProfile(ProfilePath, c => Run(c, "UPDATE prefs SET value = 'lots' WHERE key = 'Credits'; INSERT INTO prefs VALUES ('Big', 0, 99999999999)"));
        Log.Clear();

        using (var store = SqlitePreferenceStore.Open(ProfilePath))
        {
            // Four rows are in the file and two are set aside, which leaves the two good ones. The
            // keys are sorted so that the test does not depend on the order in which they were
            // found.
            Assert.Equal(["Big", "Credits"], store.SetAsideKeys.Order());
            Assert.Equal(2, store.Values.Count);
            Assert.Equal(("Zoë", 0.3f), (store.GetString("PlayerName"), store.GetFloat("Vol")));
            Assert.False(store.HasKey("Credits"));
            Assert.Contains(store.Backup!, Assert.Single(Log.Lines));
            // Pooling is off so that disposing the connection really closes the file; a pooled one
            // would keep its handle open.
            using var backup = new SqliteConnection($"Data Source={store.Backup};Pooling=False");
            backup.Open();
            // The backup still holds the bad value in prefs, so the copy was taken before the rows
            // were moved out.
            Assert.Equal("lots", Scalar(backup, "SELECT value FROM prefs WHERE key = 'Credits'"));
        }
        Assert.Empty(Directory.GetFiles(folder.Path, "*unreadable*"));
        using var reopened = SqlitePreferenceStore.Open(ProfilePath);
        // The first opening moved the bad rows into the set_aside table, so a second opening finds
        // nothing wrong and the old value can still be looked up.
        Assert.Empty(reopened.SetAsideKeys);
        Assert.Equal("lots", Scalar(reopened.Connection, "SELECT value FROM set_aside WHERE key = 'Credits'"));
    }

    [Fact]
    public void A_profile_is_held_by_one_opening_at_a_time_and_free_again_once_closed()
    {
        using (var first = SqlitePreferenceStore.Open(ProfilePath))
        {
            first.SetInt("Credits", 5);
            // The hold applies even within one process, so the holder reported is this test's own
            // process.
            var busy = Assert.Throws<ProfileInUseException>(() => SqlitePreferenceStore.Open(ProfilePath));
            Assert.Equal(Environment.ProcessId, busy.Holder);
            Assert.Contains($"in use by process {Environment.ProcessId}", busy.Message);
            // A read-only look is allowed while the profile is held and already sees the 5 just
            // written.
            Assert.Equal(5, SqlitePreferenceStore.ReadOnly(ProfilePath)["Credits"].Int);
            first.SetInt("Credits", 6);
        }
        using var again = SqlitePreferenceStore.Open(ProfilePath);
        Assert.Equal(6, again.GetInt("Credits"));
    }

    [Fact]
    public void Reading_a_profile_that_is_not_there_creates_nothing()
    {
        // The folder must stay empty, so the failed read may not leave a new database or any
        // companion file.
        Assert.Throws<FileNotFoundException>(() => SqlitePreferenceStore.ReadOnly(ProfilePath));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void After_a_failed_write_play_goes_on_in_memory_and_the_file_keeps_the_state_it_had_then()
    {
        var failures = new List<string>();
        using (var store = SqlitePreferenceStore.Open(ProfilePath))
        {
            store.SaveFailed += failures.Add;
            store.SetAll([new("Credits", PreferenceValue.Of(100)), new("DragCurrentMission", PreferenceValue.Of(3))]);
            long pages = (long)Scalar(store.Connection, "PRAGMA page_count")!;
            // Caps the database at its present number of pages, so a write that needs one more
            // page fails as if the disk were full.
            Run(store.Connection, $"PRAGMA max_page_count = {pages}");

            // The 100,000-character string cannot fit under the cap, and it takes the whole batch
            // down with it: Credits would fit alone, yet the file keeps 100.
            store.SetAll([new("Credits", PreferenceValue.Of(700)), new("Big", PreferenceValue.Of(new string('x', 100_000)))]);
            // This small write comes after the failure, so it changes memory only. It raises no
            // second SaveFailed, and the file still says 3 on reopening.
            store.SetInt("DragCurrentMission", 4);

            Assert.Equal((700, 4), (store.GetInt("Credits"), store.GetInt("DragCurrentMission")));
            Assert.Contains("full", Assert.Single(failures));
            Assert.Equal(failures[0], store.SaveFailure);
        }
        using var reopened = SqlitePreferenceStore.Open(ProfilePath);
        Assert.Equal((100, 3, false), (reopened.GetInt("Credits"), reopened.GetInt("DragCurrentMission"), reopened.HasKey("Big")));
    }

    [ImmutableFilesFact]
    public void A_profile_that_cannot_be_written_opens_for_play_without_saving()
    {
        // The profile has to exist before the flag is set, since an immutable file can no longer
        // be filled.
        using (var store = SqlitePreferenceStore.Open(ProfilePath)) store.SetInt("Credits", 42);
        Assert.True(ImmutableFilesFactAttribute.Set(ProfilePath, true));
        // The flag must be cleared even when an assertion fails, or the temporary folder could not
        // be deleted. The store inside the block is disposed before the finally clause runs.
        try
        {
            using var store = SqlitePreferenceStore.Open(ProfilePath);
            Assert.Contains("cannot be written", store.SaveFailure);
            Assert.Equal(42, store.GetInt("Credits"));
            store.SetInt("Credits", 50);
            Assert.Equal(50, store.GetInt("Credits"));
        }
        finally { ImmutableFilesFactAttribute.Set(ProfilePath, false); }
        using var reopened = SqlitePreferenceStore.Open(ProfilePath);
        Assert.Equal(42, reopened.GetInt("Credits"));
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_second_does_not_replace_the_first()
    {
        // A fixed time makes both moves ask for the same name, so the second has to find another
        // one instead of overwriting the first.
        var when = new DateTime(2026, 12, 22, 19, 30, 0);
        File.WriteAllText(ProfilePath, "first");
        string first = ProfileFile.MoveAside(ProfilePath, when);
        File.WriteAllText(ProfilePath, "second");
        string second = ProfileFile.MoveAside(ProfilePath, when);
        Assert.EndsWith("profile.db.unreadable-20261222-193000", first);
        Assert.NotEqual(first, second);
        Assert.Equal(("first", "second"), (File.ReadAllText(first), File.ReadAllText(second)));
    }

    [Fact]
    public void The_write_ahead_log_of_an_unreadable_profile_goes_aside_with_it()
    {
        string other = folder.File("other.db");
        using (var live = SqlitePreferenceStore.Open(other))
        {
            live.SetInt("Credits", 999);
            // The log is copied while the other store is still open, because SQLite normally folds
            // the -wal file into the database and deletes it when the last connection closes.
            File.Copy(other + "-wal", ProfilePath + "-wal");
        }
        File.WriteAllBytes(ProfilePath, RandomBytes(4096));
        byte[] log = File.ReadAllBytes(ProfilePath + "-wal");

        using var store = SqlitePreferenceStore.Open(ProfilePath);

        Assert.Empty(store.Values);
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "profile.db.unreadable-*"), f => !f.EndsWith("-wal"));
        // RandomBytes uses a fixed seed, so calling it again gives the same 4096 bytes that were
        // written above.
        Assert.Equal(RandomBytes(4096), File.ReadAllBytes(aside));
        Assert.Equal(log, File.ReadAllBytes(aside + "-wal"));
    }

    [Fact]
    public void An_empty_file_becomes_a_fresh_profile_without_being_moved()
    {
        File.WriteAllBytes(ProfilePath, []);
        using var store = SqlitePreferenceStore.Open(ProfilePath);
        store.SetInt("Credits", 1);
        Assert.Empty(Directory.GetFiles(folder.Path, "*unreadable*"));
    }

    [Fact]
    public void A_profile_that_cannot_be_opened_is_left_where_it_is()
    {
        // A directory at the profile's path makes the opening fail without there being any bad
        // content to set aside. The check below lists all entries and not just files, since a
        // moved directory would not show up among files.
        Directory.CreateDirectory(ProfilePath);
        Assert.ThrowsAny<Exception>(() => SqlitePreferenceStore.Open(ProfilePath));
        Assert.True(Directory.Exists(ProfilePath));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*unreadable*"));
    }

    [Fact]
    public void The_folders_of_a_new_profile_are_created()
    {
        string nested = folder.File("a/b/profile.db");
        using (var store = SqlitePreferenceStore.Open(nested)) store.SetInt("Credits", 3);
        using var reopened = SqlitePreferenceStore.Open(nested);
        Assert.Equal(3, reopened.GetInt("Credits"));
    }

    /// <summary>
    /// The fixed seed makes every run use the same bytes, and lets a test compare a file with a
    /// second call.
    /// </summary>
    static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Fills a real profile with 2000 rows of 100 characters, some 200 KB, then overwrites bytes
    /// 12288 to 28671. The start of the file is untouched, so it still looks like a SQLite database
    /// and the damage lies further in.
    /// </summary>
    static void DamageProfile(string path)
    {
        using (var store = SqlitePreferenceStore.Open(path))
            store.SetAll(Enumerable.Range(0, 2000).Select(i => new KeyValuePair<string, PreferenceValue>($"Key{i}", PreferenceValue.Of(new string('x', 100)))));
        // OpenWrite keeps the existing content, so only the range written here changes. The store
        // is closed by now and no longer holds the file.
        using var file = File.OpenWrite(path);
        file.Position = 4096 * 3;
        file.Write(RandomBytes(4096 * 4));
    }

    static void CreateDatabase(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        Run(connection, sql);
    }

    /// <summary>
    /// Opens and closes the store first, so that a missing profile is created with its proper
    /// tables, then hands over a plain connection that can make changes the store would not.
    /// </summary>
    static void WithProfile(string path, Action<SqliteConnection> change)
    {
        SqlitePreferenceStore.Open(path).Dispose();
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        change(connection);
    }

    /// <summary>
    /// Gives the first column of the first row, or null when there is no row. SQLite integers
    /// arrive as long, so callers must cast to that and not to int.
    /// </summary>
    static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
