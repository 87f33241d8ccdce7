/*
 * Checks that SqlitePreferenceStore recovers the entries of a damaged database while it is being
 * opened. writeDamaged builds the file, the store's constructor does the work under test, and
 * assertAllSalvaged reads the entries back. Two tests rename files by hand to set up what an
 * earlier start left behind. The log is captured through a process-wide sink, so the class runs in
 * the "Statics" collection.
 */
using Tavolin.Engine.Storage;

namespace Tavolin.Engine.Tests.Storage;

/// <summary>The entries read from a damaged store reach the new one whatever point a start was stopped at.</summary>
[Collection("Statics")]
public class SqliteStoreSalvageTests
{
    public const int ENTRIES = 300;

    /// <summary>A store of <see cref="ENTRIES"/> entries with one row that breaks its checks: damaged, every entry readable.</summary>
    public static void writeDamaged(string path)
    {
        // No save() is called: the entries reach the file when the store is disposed, which has to
        // happen before the raw connection writes.
        using (var store = new SqlitePreferenceStore(path))
        {
            for (var i = 0; i < ENTRIES; i++) store.setString(key(i), value(i));
        }
        RawDatabase.execute(path, "PRAGMA ignore_check_constraints = ON; INSERT INTO preferences VALUES ('bad', 7, 1)");
    }

    public static string key(int i) => $"salvaged {i}";

    /// <summary>
    /// Letter and length repeat together only after 520 entries, so all 300 values differ;
    /// value(27) is 'b' 28 times.
    /// </summary>
    public static string value(int i) => new((char)('a' + i % 26), 1 + i % 40);

    public static void assertAllSalvaged(SqlitePreferenceStore store)
    {
        // The key stands on both sides so that a failure names the entry. No value contains '<',
        // so the default cannot pass for one.
        for (var i = 0; i < ENTRIES; i++)
            Assert.Equal((key(i), value(i)), (key(i), store.getString(key(i), "<lost>")));
    }

    [Fact]
    public void the_new_store_is_made_beside_and_renamed_into_place_with_every_entry()
    {
        using var folder = new TempFolder();
        writeDamaged(folder.dbPath);
        using var log = new LogCapture();

        using (var store = new SqlitePreferenceStore(folder.dbPath))
        {
            Assert.Equal(folder.dbPath + ".corrupt-1", store.movedAsidePath);
            Assert.False(store.hasUnsavedChanges, "the entries are in the new file already");
            assertAllSalvaged(store);
        }
        Assert.False(File.Exists(folder.dbPath + ".salvage"), "nothing is left of the building");
        using (var reopened = new SqlitePreferenceStore(folder.dbPath))
        {
            Assert.Null(reopened.movedAsidePath);
            assertAllSalvaged(reopened);
        }
        Assert.Single(log.messages(LogLevel.ERROR, folder.dbPath));
        Assert.Empty(log.messages(LogLevel.WARNING, folder.dbPath));
    }

    [Fact]
    public void a_start_stopped_after_the_move_takes_the_moved_file_in_at_the_next_start()
    {
        using var folder = new TempFolder();
        writeDamaged(folder.dbPath);
        // As left by a start killed between moving the file aside and renaming the new one into place.
        File.Move(folder.dbPath, folder.dbPath + ".corrupt-1");
        File.WriteAllBytes(folder.dbPath + ".salvage", new byte[100]);
        using var log = new LogCapture();

        using (var store = new SqlitePreferenceStore(folder.dbPath))
        {
            // Null because this start moved nothing aside itself; it found the file already moved.
            Assert.Null(store.movedAsidePath);
            assertAllSalvaged(store);
        }
        using (var reopened = new SqlitePreferenceStore(folder.dbPath)) assertAllSalvaged(reopened);

        // One warning over both openings: the second one takes nothing in again.
        var warning = Assert.Single(log.messages(LogLevel.WARNING, folder.dbPath));
        Assert.Contains($"the {ENTRIES} entries", warning);
        Assert.False(File.Exists(folder.dbPath + ".salvage"), "the half-made file is removed");
    }

    [Fact]
    public void a_moved_file_never_taken_in_adds_what_the_store_lacks_once_and_the_store_wins()
    {
        using var folder = new TempFolder();
        writeDamaged(folder.dbPath);
        File.Move(folder.dbPath, folder.dbPath + ".corrupt-1");
        // A store an older start began empty beside it, played since.
        using (var played = new SqlitePreferenceStore(folder.dbPath + ".fresh"))
        {
            played.setString(key(0), "played since");
            played.setInt("diamonds", 140);
        }
        // The played store is made under another name and moved here once closed, because opening
        // it at dbPath would already have taken in the moved file beside it.
        File.Move(folder.dbPath + ".fresh", folder.dbPath);

        using (var store = new SqlitePreferenceStore(folder.dbPath))
        {
            Assert.Equal("played since", store.getString(key(0)));
            Assert.Equal(140, store.getInt("diamonds"));
            Assert.Equal(value(1), store.getString(key(1)));
            // This key came from the moved file. Once deleted it is lacking again, so a second
            // taking-in would bring it back and show below.
            store.deleteKey(key(2));
        }
        using var reopened = new SqlitePreferenceStore(folder.dbPath);
        Assert.False(reopened.hasKey(key(2)), "a file taken in once is not taken in again");
        Assert.Equal(value(3), reopened.getString(key(3)));
    }
}
