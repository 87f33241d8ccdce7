/*
 * Gives the SQLite store files and paths it cannot use and checks how it gets by: with a new store
 * after moving the file to a free .corrupt-N name, in memory with the file left as it was, or by
 * passing over single entries. A typical test prepares the file, keeps a copy of its bytes, starts
 * a LogCapture and only then opens the store, so the setup adds nothing to the log.
 * assertMovedAsideAndFresh checks the open store after a move, and assertWorksAcrossRuns checks
 * the path again once that store is closed.
 */
using Tavolin.Engine.Storage;

namespace Tavolin.Engine.Tests.Storage;

/// <summary>What the SQLite store does with files it cannot use: move them aside intact, say so once, and go on.</summary>
[Collection("Statics")]
public class SqliteStoreRecoveryTests
{
    public enum BadFile { RANDOM_BYTES, SHORT_TEXT, HEADER_THEN_GARBAGE, DAMAGED_PAGES, TRUNCATED }

    /// <summary>
    /// A kind added to the enum is tested without a change here, but it needs a case in
    /// writeBadFile: with no file written, reading the original bytes would throw.
    /// </summary>
    public static TheoryData<BadFile> badFiles() => new(Enum.GetValues<BadFile>());

    // Databases of a foreign or broken schema; the file itself is sound.
    public static TheoryData<string> wrongSchemas() => new(
        "CREATE TABLE stuff (x)",
        "CREATE TABLE preferences (key TEXT PRIMARY KEY, kind INTEGER, value)",
        "CREATE TABLE schema_version (version INTEGER); INSERT INTO schema_version VALUES (1); CREATE TABLE preferences (key TEXT PRIMARY KEY, value TEXT)",
        "CREATE TABLE schema_version (version INTEGER); INSERT INTO schema_version VALUES ('one'); CREATE TABLE preferences (key TEXT PRIMARY KEY, kind INTEGER, value)",
        "CREATE TABLE schema_version (version INTEGER); INSERT INTO schema_version VALUES (1), (1); CREATE TABLE preferences (key TEXT PRIMARY KEY, kind INTEGER, value)",
        "CREATE TABLE schema_version (version INTEGER); INSERT INTO schema_version VALUES (0); CREATE TABLE preferences (key TEXT PRIMARY KEY, kind INTEGER, value)",
        "CREATE TABLE schema_version (version INTEGER); CREATE TABLE preferences (key TEXT PRIMARY KEY, kind INTEGER, value)");

    [Theory]
    [MemberData(nameof(badFiles))]
    public void a_bad_file_is_moved_aside_intact_and_a_new_store_starts(BadFile kind)
    {
        using var folder = new TempFolder();
        writeBadFile(folder, kind);
        // Read before the store opens, since afterwards the file at this path is the new one.
        var original = File.ReadAllBytes(folder.dbPath);
        using var log = new LogCapture();

        using (var store = new SqlitePreferenceStore(folder.dbPath))
            assertMovedAsideAndFresh(store, folder, original, log);

        // Runs after the first store is disposed, so it opens what that store left on disk.
        assertWorksAcrossRuns(folder.dbPath);
    }

    /// <summary>
    /// The schemas fail in different ways: unrelated tables, no version table, no kind column, a
    /// version that is text, two version rows, version 0, and no version row. They hold no
    /// preferences rows, so the message about a new, empty store is expected.
    /// </summary>
    [Theory]
    [MemberData(nameof(wrongSchemas))]
    public void a_database_of_another_schema_is_moved_aside_intact(string schema)
    {
        using var folder = new TempFolder();
        RawDatabase.execute(folder.dbPath, schema);
        var original = File.ReadAllBytes(folder.dbPath);
        using var log = new LogCapture();

        using (var store = new SqlitePreferenceStore(folder.dbPath))
            assertMovedAsideAndFresh(store, folder, original, log);

        assertWorksAcrossRuns(folder.dbPath);
    }

    /// <summary>
    /// A log left at the old path would lie beside the new database under the name SQLite looks
    /// for, so the companions have to go with the file they belong to.
    /// </summary>
    [Fact]
    public void the_companion_files_move_with_the_bad_file()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.dbPath, garbage(4096, seed: 1));
        File.WriteAllBytes(folder.dbPath + "-wal", garbage(3000, seed: 2));
        File.WriteAllBytes(folder.dbPath + "-shm", garbage(32768, seed: 3));
        var wal = File.ReadAllBytes(folder.dbPath + "-wal");
        var shm = File.ReadAllBytes(folder.dbPath + "-shm");
        using var log = new LogCapture();

        using (var store = new SqlitePreferenceStore(folder.dbPath))
        {
            Assert.Equal(folder.dbPath + ".corrupt-1", store.movedAsidePath);
            Assert.False(store.isMemoryOnly, "a new store starts after the move");
        }

        // SQLite looks for a log under the database's full name plus "-wal". The suffix therefore
        // follows ".corrupt-1", and the moved set still fits together.
        Assert.Equal(wal, File.ReadAllBytes(folder.dbPath + ".corrupt-1-wal"));
        Assert.Equal(shm, File.ReadAllBytes(folder.dbPath + ".corrupt-1-shm"));
        assertWorksAcrossRuns(folder.dbPath);
    }

    [Fact]
    public void an_earlier_moved_file_is_never_overwritten()
    {
        using var folder = new TempFolder();
        var first = garbage(100, seed: 10);
        var second = garbage(200, seed: 11);
        File.WriteAllBytes(folder.dbPath + ".corrupt-1", first);
        // Number 2 is taken by a log alone. Moving to it would pair the bad file with a stranger's
        // log, so the number counts as used and the move goes to 3.
        File.WriteAllBytes(folder.dbPath + ".corrupt-2-wal", first);
        File.WriteAllBytes(folder.dbPath, second);
        using var log = new LogCapture();

        using (var store = new SqlitePreferenceStore(folder.dbPath))
            Assert.Equal(folder.dbPath + ".corrupt-3", store.movedAsidePath);

        Assert.Equal(first, File.ReadAllBytes(folder.dbPath + ".corrupt-1"));
        Assert.Equal(first, File.ReadAllBytes(folder.dbPath + ".corrupt-2-wal"));
        Assert.Equal(second, File.ReadAllBytes(folder.dbPath + ".corrupt-3"));
    }

    [Fact]
    public void a_file_of_a_newer_version_is_left_alone_and_the_store_runs_in_memory()
    {
        using var folder = new TempFolder();
        using (var newer = new SqlitePreferenceStore(folder.dbPath))
            newer.setString("from the newer version", "keep me");
        // Only the version number changes; the tables and the entry stay valid, so nothing but the
        // number can make the store refuse the file.
        RawDatabase.execute(folder.dbPath, "UPDATE schema_version SET version = 2");
        var original = File.ReadAllBytes(folder.dbPath);
        using var log = new LogCapture();

        using (var store = new SqlitePreferenceStore(folder.dbPath))
        {
            Assert.True(store.isMemoryOnly, "a newer file is not used");
            Assert.Null(store.movedAsidePath);
            Assert.False(store.hasKey("from the newer version"), "nothing is read from a schema this version does not know");
            store.setInt("k", 1);
            // Saving a memory-only store must not throw, and the value has to stay readable.
            store.save();
            Assert.Equal(1, store.getInt("k"));
        }

        var error = Assert.Single(log.messages(LogLevel.ERROR, folder.dbPath));
        Assert.Contains("newer version", error);
        // Equal bytes show that neither the look at the version nor the save above wrote to the
        // file.
        Assert.Equal(original, File.ReadAllBytes(folder.dbPath));
        Assert.False(File.Exists(folder.dbPath + ".corrupt-1"), "a newer file is not moved aside");
    }

    [Fact]
    public void a_folder_that_cannot_be_made_gives_a_memory_store_and_one_error()
    {
        using var folder = new TempFolder();
        // A plain file in the folder's place makes creating the folder fail whatever rights the
        // tests run with.
        var blocker = folder.file("not a folder");
        File.WriteAllText(blocker, "a file where the store's folder should be");
        var path = Path.Combine(blocker, PreferenceStorePaths.fileName);
        using var log = new LogCapture();

        using (var store = new SqlitePreferenceStore(path))
        {
            Assert.True(store.isMemoryOnly, "no file can back this store");
            store.setString("k", "in memory");
            store.save();
            Assert.Equal("in memory", store.getString("k"));
        }

        // Opening, saving and disposing together give one error, not one for each attempt to use
        // the file.
        Assert.Single(log.messages(LogLevel.ERROR, path));
        Assert.Equal("a file where the store's folder should be", File.ReadAllText(blocker));
    }

    /// <summary>
    /// The name has 245 + 3 = 248 characters, within the usual limit of 255, so the file itself can
    /// be written. With ".corrupt-1" it would have 258.
    /// </summary>
    [Fact]
    public void a_bad_file_that_cannot_be_moved_aside_stays_and_the_store_runs_in_memory()
    {
        using var folder = new TempFolder();
        // Long enough that "<name>.corrupt-1" passes the system's limit on a file name, so the rename fails.
        var path = folder.file(new string('p', 245) + ".db");
        var original = garbage(4096, seed: 12);
        File.WriteAllBytes(path, original);
        using var log = new LogCapture();

        using (var store = new SqlitePreferenceStore(path))
        {
            Assert.True(store.isMemoryOnly, "a file that stays in place is not written over");
            Assert.Null(store.movedAsidePath);
            store.setInt("k", 3);
            store.save();
            Assert.Equal(3, store.getInt("k"));
        }

        var error = Assert.Single(log.messages(LogLevel.ERROR, path));
        Assert.Contains("could not be moved aside", error);
        Assert.Equal(original, File.ReadAllBytes(path));
        // The bad file must be the only entry in the folder: no log, half-built store or moved
        // copy may stay behind.
        Assert.Equal([path], Directory.GetFileSystemEntries(folder.path));
    }

    [Fact]
    public void a_folder_at_the_path_gives_a_memory_store_and_keeps_its_contents()
    {
        using var folder = new TempFolder();
        // The database path itself is made a folder, and the file inside shows whether its
        // contents survive.
        Directory.CreateDirectory(folder.dbPath);
        File.WriteAllText(Path.Combine(folder.dbPath, "inside.txt"), "mine");
        using var log = new LogCapture();

        using (var store = new SqlitePreferenceStore(folder.dbPath))
        {
            Assert.True(store.isMemoryOnly, "nothing can be opened at a folder");
            Assert.Null(store.movedAsidePath);
            store.setInt("k", 2);
            Assert.Equal(2, store.getInt("k"));
        }

        Assert.Single(log.messages(LogLevel.ERROR, folder.dbPath));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(folder.dbPath, "inside.txt")));
    }

    [Fact]
    public void a_save_that_finds_the_file_locked_keeps_the_changes_for_the_next_save()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // The short timeout keeps the two blocked saves below from holding up the test.
        using var store = StoreSetup.withUnsavedChange(folder.dbPath, busyTimeoutSeconds: 1);

        using (var other = RawDatabase.open(folder.dbPath))
        {
            // Another program holds the write lock.
            using var transaction = other.BeginTransaction(deferred: false);
            // The transaction is not deferred, so it holds the write lock from its start. Two
            // saves run into it, and the single warning below shows that the second failure is not
            // reported again.
            store.save();
            store.save();
            Assert.True(store.hasUnsavedChanges, "a save that could not write leaves its changes pending");
            Assert.Single(log.messages(LogLevel.WARNING, folder.dbPath));
            Assert.Empty(log.messages(LogLevel.ERROR, folder.dbPath));
        }

        // The other transaction and connection are disposed by now, which frees the lock. No new
        // change is made, so what gets written is what the blocked saves kept.
        store.save();
        Assert.False(store.hasUnsavedChanges, "the next save writes them");
        Assert.Single(log.messages(LogLevel.INFO, folder.dbPath));
        // The first store is still open here, so the value must come from its save and not from
        // its disposal.
        using var reopened = new SqlitePreferenceStore(folder.dbPath);
        Assert.Equal(2, reopened.getInt("k"));
    }

    [Fact]
    public void rows_that_break_the_tables_checks_cost_only_themselves()
    {
        using var folder = new TempFolder();
        using (var store = new SqlitePreferenceStore(folder.dbPath))
        {
            store.setInt("good int", 1);
            // Negative zero tests the exact bits: it equals 0f in a plain comparison.
            store.setFloat("good float", -0f);
            store.setString("good text", "kept");
            // A lone surrogate has no valid UTF-8 form, so this entry survives only if the store
            // keeps such keys and values in another way. It must come through the salvage
            // unchanged as well.
            store.setString("lone \ud800 surrogate", "blob \udc00 too");
        }
        // Only an edit that switches the checks off can write such rows.
        RawDatabase.execute(folder.dbPath, """
            PRAGMA ignore_check_constraints = ON;
            INSERT INTO preferences VALUES ('int as text', 0, 'seven');
            INSERT INTO preferences VALUES ('too wide', 1, 5000000000);
            INSERT INTO preferences VALUES ('no such kind', 3, 1);
            """);
        // Taken after the bad rows went in, because the moved file must still contain them.
        var original = File.ReadAllBytes(folder.dbPath);
        using var log = new LogCapture();

        using (var store = new SqlitePreferenceStore(folder.dbPath))
        {
            var target = folder.dbPath + ".corrupt-1";
            Assert.Equal(target, store.movedAsidePath);
            Assert.Equal(original, File.ReadAllBytes(target));
            var error = Assert.Single(log.messages(LogLevel.ERROR, folder.dbPath));
            // Three bad rows give three findings, the one quoted and "2 more". The 4 entries are
            // the ones set through the store above.
            Assert.Equal(
                $"Preferences: {folder.dbPath} is damaged (integrity check: CHECK constraint failed in preferences, and 2 more findings); it was moved to {target}, and a new store was started with the 4 entries that could still be read from it.",
                error);
            Assert.False(store.hasUnsavedChanges, "the kept entries are written to the new file at once");
        }

        // A second opening reads the new file itself, so the kept entries are shown to be on disk
        // and not just in the first store's memory.
        using var reopened = new SqlitePreferenceStore(folder.dbPath);
        Assert.Null(reopened.movedAsidePath);
        Assert.Equal(1, reopened.getInt("good int"));
        // The fallback 1f differs from the stored value, so a missing key fails here too.
        Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(reopened.getFloat("good float", 1f)));
        Assert.Equal("kept", reopened.getString("good text"));
        Assert.Equal("blob \udc00 too", reopened.getString("lone \ud800 surrogate"));
        foreach (var bad in new[] { "int as text", "too wide", "no such kind" })
            Assert.False(reopened.hasKey(bad), $"'{bad}' breaks the rules and is not kept");
    }

    /// <summary>
    /// Unlike a row that breaks a check, this one passes the integrity check, so the file stays in
    /// place and only the one entry is left out. The blob has three bytes, and UTF-16 needs them in
    /// pairs.
    /// </summary>
    [Fact]
    public void an_entry_that_cannot_be_decoded_is_passed_over_with_one_warning()
    {
        using var folder = new TempFolder();
        using (var store = new SqlitePreferenceStore(folder.dbPath)) store.setInt("good", 1);
        // A string kept as UTF-16 bytes must have an even length; the checks cannot say so.
        RawDatabase.execute(folder.dbPath, "INSERT INTO preferences VALUES ('odd bytes', 2, x'414243')");
        using var log = new LogCapture();

        using var reopened = new SqlitePreferenceStore(folder.dbPath);
        Assert.Null(reopened.movedAsidePath);
        Assert.Equal(1, reopened.getInt("good"));
        Assert.False(reopened.hasKey("odd bytes"), "an undecodable string is not loaded");
        var warning = Assert.Single(log.messages(LogLevel.WARNING, folder.dbPath));
        Assert.Contains("1 entry", warning);
    }

    [Fact]
    public void opening_new_and_existing_files_logs_nothing()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // No save() is called: disposing the store writes the pending change, and the next opening
        // of this file reads the 1 back.
        using (var store = new SqlitePreferenceStore(folder.dbPath)) store.setInt("k", 1);
        File.WriteAllBytes(folder.file("empty.db"), []);
        using (var store = new SqlitePreferenceStore(folder.dbPath)) Assert.Equal(1, store.getInt("k"));
        using (var store = new SqlitePreferenceStore(folder.file("empty.db"))) Assert.False(store.isMemoryOnly, "an empty file is an empty database");

        // Searching by the folder's path covers both databases at once.
        Assert.Empty(log.messages(LogLevel.ERROR, folder.path));
        Assert.Empty(log.messages(LogLevel.WARNING, folder.path));
    }

    /// <summary>
    /// The store must still be open and no other errors may have been logged for the path. The
    /// original bytes are those read before the store was opened.
    /// </summary>
    private static void assertMovedAsideAndFresh(SqlitePreferenceStore store, TempFolder folder, byte[] original, LogCapture log)
    {
        var target = folder.dbPath + ".corrupt-1";
        Assert.Equal(target, store.movedAsidePath);
        Assert.True(File.Exists(target), $"{target} should hold the bad file");
        Assert.Equal(original, File.ReadAllBytes(target));
        var error = Assert.Single(log.messages(LogLevel.ERROR, folder.dbPath));
        Assert.Contains(target, error);
        Assert.False(store.isMemoryOnly, "a new store starts on the file's path");

        // Whatever could still be read from the probe keys is kept as it was written, and counted.
        var kept = 0;
        // How many keys survive depends on the damage, so the count is taken from the store and
        // then compared with the number in the message. Files that never held probe keys give 0
        // and need the wording for an empty store. A key that is present must have its exact
        // value: losing one is allowed, altering one is not.
        for (var i = 0; i < PROBE_KEYS; i++)
        {
            if (!store.hasKey($"probe key {i}")) continue;
            Assert.Equal(probeValue(i), store.getString($"probe key {i}", "<none>"));
            kept++;
        }
        // Only the end is compared, since the part before it names the cause and differs between
        // the kinds of bad file.
        if (kept == 0) Assert.EndsWith($"it was moved to {target} and a new, empty store was started.", error);
        else Assert.EndsWith($"it was moved to {target}, and a new store was started with the {kept} entries that could still be read from it.", error);
    }

    /// <summary>
    /// 2000 values of 100 characters make about 200,000 bytes, well above the 16 pages of 4096
    /// bytes that writeBadFile asks for.
    /// </summary>
    private const int PROBE_KEYS = 2000;

    /// <summary>
    /// Neighbouring keys get different letters, so a value read under the wrong key is likely to
    /// show: key 1 has 100 times 'b', and so has key 27.
    /// </summary>
    private static string probeValue(int i) => new((char)('a' + i % 26), 100);

    /// <summary>The store at <paramref name="path"/> keeps what it saves, as a sound file would.</summary>
    private static void assertWorksAcrossRuns(string path)
    {
        using (var store = new SqlitePreferenceStore(path))
        {
            Assert.False(store.isMemoryOnly, $"{path} should open on the file");
            store.setString("after recovery", "works");
            store.save();
        }
        // The first store is closed by now. A null movedAsidePath shows that the new file is
        // accepted as sound and is not moved in its turn.
        using var reopened = new SqlitePreferenceStore(path);
        Assert.Equal("works", reopened.getString("after recovery"));
        Assert.Null(reopened.movedAsidePath);
    }

    /// <summary>
    /// Leaves exactly one unusable file at the database path. The last two kinds start from a real
    /// store, so some of its entries may still be readable.
    /// </summary>
    private static void writeBadFile(TempFolder folder, BadFile kind)
    {
        switch (kind)
        {
            case BadFile.RANDOM_BYTES:
                File.WriteAllBytes(folder.dbPath, garbage(8192, seed: 7));
                break;
            case BadFile.SHORT_TEXT:
                // Six bytes, shorter than the 16-byte mark a SQLite file begins with.
                File.WriteAllText(folder.dbPath, "SQLite");
                break;
            case BadFile.HEADER_THEN_GARBAGE:
                // The 16-byte mark is right, its closing zero included, so the file passes for a
                // database until the bytes after it are read.
                File.WriteAllBytes(folder.dbPath, [.. "SQLite format 3\0"u8, .. garbage(8192, seed: 8)]);
                break;
            case BadFile.DAMAGED_PAGES:
            case BadFile.TRUNCATED:
                // The store has to be closed before its bytes are read: disposing it writes the
                // keys and brings them from the log into the main file.
                using (var store = new SqlitePreferenceStore(folder.dbPath))
                {
                    for (var i = 0; i < PROBE_KEYS; i++) store.setString($"probe key {i}", probeValue(i));
                }
                var bytes = File.ReadAllBytes(folder.dbPath);
                // Guards the damage below: in a small file the overwritten range could pass the
                // end, or half the file could hold hardly any entries.
                Assert.True(bytes.Length > 16 * 4096, $"the database should span many pages, has {bytes.Length} bytes");
                if (kind == BadFile.TRUNCATED)
                {
                    // The extra 100 bytes put the cut inside a page. A file of 80 pages has
                    // 327,680 bytes and keeps 163,940, which is 40 whole pages and 100 bytes of
                    // the next.
                    File.WriteAllBytes(folder.dbPath, bytes[..(bytes.Length / 2 + 100)]);
                }
                else
                {
                    // Pages 3 to 6 of 4096 bytes: b-tree pages of the table and its key index.
                    garbage(4 * 4096, seed: 9).CopyTo(bytes, 2 * 4096);
                    // The garbage covers bytes 8192 to 24575. Page 1, with the header and the
                    // schema, stays whole, so the damage lies only in what the schema points to.
                    File.WriteAllBytes(folder.dbPath, bytes);
                }
                break;
        }
    }

    /// <summary>
    /// A fixed seed gives the same bytes in each run, so a failure can be repeated. Different seeds
    /// keep files apart, so a test would notice two of them being swapped.
    /// </summary>
    private static byte[] garbage(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
