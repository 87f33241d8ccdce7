/*
 * Checks the SQLite store by looking at its file from outside. A store answers reads with its own
 * pending changes, so the tests open a second store on the same path to learn what has really been
 * written. Where the layout itself matters, RawDatabase queries the tables directly, without the
 * store's code in between. Each test works in its own TempFolder, and the usual order is to
 * change, probe, save or dispose, and probe again.
 */
using Microsoft.Data.Sqlite;
using Tavolin.Engine.Storage;

namespace Tavolin.Engine.Tests.Storage;

/// <summary>When the SQLite store's changes reach the file, and what the file looks like.</summary>
public class SqlitePreferenceStoreTests
{
    [Fact]
    public void sets_reach_the_file_at_save_and_not_before()
    {
        using var folder = new TempFolder();
        using var store = new SqlitePreferenceStore(folder.dbPath);
        store.setInt("score", 10);
        store.setFloat("volume", 0.25f);
        store.setString("name", "Ada");

        Assert.Equal(10, store.getInt("score"));
        Assert.True(store.hasUnsavedChanges, "three sets are pending");
        // This probe has no changes of its own, so closing it adds nothing to the file.
        using (var before = new SqlitePreferenceStore(folder.dbPath))
            Assert.False(before.hasKey("score"), "an unsaved set must not be in the file yet");

        store.save();

        Assert.False(store.hasUnsavedChanges, "save() writes everything pending");
        using var after = new SqlitePreferenceStore(folder.dbPath);
        Assert.Equal(10, after.getInt("score"));
        Assert.Equal(0.25f, after.getFloat("volume"));
        Assert.Equal("Ada", after.getString("name"));
    }

    [Fact]
    public void a_delete_reaches_the_file_at_save()
    {
        using var folder = new TempFolder();
        using var store = new SqlitePreferenceStore(folder.dbPath);
        store.setInt("a", 1);
        store.setInt("b", 2);
        store.save();

        store.deleteKey("a");
        Assert.False(store.hasKey("a"), "the store itself sees the delete at once");
        // The key is still in the file, so the stored 1 comes back; the fallback of -1 would show
        // that the delete had been written too early.
        using (var before = new SqlitePreferenceStore(folder.dbPath))
            Assert.Equal(1, before.getInt("a", -1));

        store.save();
        using var after = new SqlitePreferenceStore(folder.dbPath);
        Assert.False(after.hasKey("a"), "the saved delete");
        Assert.Equal(2, after.getInt("b"));
    }

    [Fact]
    public void delete_all_reaches_the_file_at_save_with_the_sets_after_it()
    {
        using var folder = new TempFolder();
        using var store = new SqlitePreferenceStore(folder.dbPath);
        store.setInt("old", 1);
        store.setString("also old", "x");
        store.save();

        // The order of these four calls is the point of the test. The delete all covers the two
        // saved entries and the pending set before it, but not "new", which is set after it.
        // Deleting "old" once more, when it is already swept, must do no harm.
        store.setInt("set before delete all", 5);
        store.deleteAll();
        store.setInt("new", 2);
        store.deleteKey("old");
        using (var before = new SqlitePreferenceStore(folder.dbPath))
        {
            Assert.Equal(1, before.getInt("old"));
            Assert.False(before.hasKey("new"), "the set after delete all is pending too");
        }

        store.save();
        using var after = new SqlitePreferenceStore(folder.dbPath);
        Assert.False(after.hasKey("old"), "old");
        Assert.False(after.hasKey("also old"), "also old");
        Assert.False(after.hasKey("set before delete all"), "a pending set is swept by the delete all after it");
        Assert.Equal(2, after.getInt("new"));
    }

    [Fact]
    public void dispose_saves_what_is_unsaved()
    {
        using var folder = new TempFolder();
        // The end of this block is the save under test. It has a replaced value (1 becomes 3), a
        // new key and a delete pending, one of each kind of change.
        using (var store = new SqlitePreferenceStore(folder.dbPath))
        {
            store.setInt("saved", 1);
            store.setInt("deleted at quit", 2);
            store.save();
            store.setInt("saved", 3);
            store.setString("unsaved", "kept by the quit");
            store.deleteKey("deleted at quit");
        }

        using var reopened = new SqlitePreferenceStore(folder.dbPath);
        Assert.Equal(3, reopened.getInt("saved"));
        Assert.Equal("kept by the quit", reopened.getString("unsaved"));
        Assert.False(reopened.hasKey("deleted at quit"), "a pending delete is flushed like a set");
    }

    [Fact]
    public void a_disposed_store_refuses_changes_but_still_reads()
    {
        using var folder = new TempFolder();
        var store = new SqlitePreferenceStore(folder.dbPath);
        store.setInt("k", 4);
        store.Dispose();
        // A second Dispose must be harmless, so it is called outside any Assert.Throws.
        store.Dispose();

        Assert.Equal(4, store.getInt("k"));
        Assert.Throws<ObjectDisposedException>(() => store.setInt("k", 5));
        Assert.Throws<ObjectDisposedException>(() => store.deleteAll());
        Assert.Throws<ObjectDisposedException>(() => store.save());
    }

    [Fact]
    public void opening_creates_the_missing_folders()
    {
        using var folder = new TempFolder();
        // Three levels of folder are missing here, so creating just the last one would not be
        // enough.
        var path = Path.Combine(folder.path, "data", "Tavolin", "edition", PreferenceStorePaths.fileName);
        using (var store = new SqlitePreferenceStore(path))
        {
            Assert.False(store.isMemoryOnly, "the store should make its folder and open on the file");
            store.setInt("k", 1);
        }
        Assert.True(File.Exists(path), $"{path} should exist");
        using var reopened = new SqlitePreferenceStore(path);
        Assert.Equal(1, reopened.getInt("k"));
    }

    [Fact]
    public void a_new_file_uses_write_ahead_logging_and_records_its_schema_version()
    {
        using var folder = new TempFolder();
        // Opening and closing a store without a single set must already leave a complete database
        // behind.
        new SqlitePreferenceStore(folder.dbPath).Dispose();

        using var connection = RawDatabase.open(folder.dbPath);
        // Write-ahead logging is recorded in the database file itself, so a new connection reports
        // it without having asked for it.
        Assert.Equal("wal", RawDatabase.scalar(connection, "PRAGMA journal_mode"));
        // SQLite integers arrive from ExecuteScalar as long, hence the 1L here and in the count.
        Assert.Equal(1L, RawDatabase.scalar(connection, "SELECT version FROM schema_version"));
        Assert.Equal(1L, RawDatabase.scalar(connection, "SELECT count(*) FROM schema_version"));
    }

    [Fact]
    public void floats_are_stored_as_their_bits_not_as_text()
    {
        using var folder = new TempFolder();
        using (var store = new SqlitePreferenceStore(folder.dbPath))
            store.setFloat("f", -0f);

        // Text through any culture or format would lose the sign of this zero; the bit pattern keeps it.
        using var connection = RawDatabase.open(folder.dbPath);
        Assert.Equal("integer", RawDatabase.scalar(connection, "SELECT typeof(value) FROM preferences WHERE key = 'f'"));
        // The bits of -0f are 0x80000000: the sign bit is set and the rest is zero. Read as a
        // signed 32-bit integer that is int.MinValue, -2147483648, and it is widened to long to
        // match what SQLite returns.
        Assert.Equal((long)int.MinValue, RawDatabase.scalar(connection, "SELECT value FROM preferences WHERE key = 'f'"));
    }

    [Fact]
    public void a_store_reads_the_entries_of_an_earlier_run_and_replaces_them_in_place()
    {
        using var folder = new TempFolder();
        using (var first = new SqlitePreferenceStore(folder.dbPath))
        {
            for (var i = 0; i < 1000; i++) first.setInt("k" + i, i);
        }
        using (var second = new SqlitePreferenceStore(folder.dbPath))
        {
            Assert.Equal(999, second.getInt("k999"));
            // This turns the 500 even keys from integers into strings, so the replacement has to
            // change the type of an entry as well as its value.
            for (var i = 0; i < 1000; i += 2) second.setString("k" + i, "even");
        }

        using var third = new SqlitePreferenceStore(folder.dbPath);
        Assert.Equal("even", third.getString("k500"));
        // An entry of another type reads as if it were missing: k500 now holds a string, so getInt
        // gives the fallback.
        Assert.Equal(-1, third.getInt("k500", -1));
        Assert.Equal(501, third.getInt("k501"));
        using var connection = RawDatabase.open(folder.dbPath);
        // A count of 1000 shows that the 500 new values took the place of the old rows; adding
        // them beside the old ones would give 1500.
        Assert.Equal(1000L, RawDatabase.scalar(connection, "SELECT count(*) FROM preferences"));
    }
}

/// <summary>Direct access to a database file, for making and inspecting files the store meets.</summary>
internal static class RawDatabase
{
    public static SqliteConnection open(string path)
    {
        // With pooling, a disposed connection would stay open in the background and could keep
        // hold of the file while a test goes on to reopen, inspect or delete it.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Gives the first column of the first row, or null when the query returns no row.
    /// </summary>
    public static object? scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Opens and closes its own connection, so nothing holds the file once it returns.
    /// </summary>
    public static void execute(string path, string sql)
    {
        using var connection = open(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
