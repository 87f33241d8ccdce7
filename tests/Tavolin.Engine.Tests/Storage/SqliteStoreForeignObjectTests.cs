/*
 * Checks what opening a store does to schema objects that something else put into its SQLite file.
 * The first test writes five entries, adds one object through RawDatabase, then opens, saves and
 * reopens, and compares the values, the log and the schema. The second opens and reopens an
 * untouched file, which shows that the warning depends on such an object being there.
 */
using Tavolin.Engine.Storage;

namespace Tavolin.Engine.Tests.Storage;

/// <summary>A store file with triggers, views or indexes someone else added: they are removed, every entry is kept, and the change is said once.</summary>
[Collection("Statics")]
public class SqliteStoreForeignObjectTests
{
    /// <summary>
    /// The first value must be the object's name as the statement creates it, because the test
    /// looks for it in the warning.
    /// </summary>
    public static TheoryData<string, string> foreignObjects() => new()
    {
        { "wipe", "CREATE TRIGGER wipe AFTER INSERT ON preferences BEGIN DELETE FROM preferences WHERE key <> new.key; END" },
        { "wipe on update", "CREATE TRIGGER \"wipe on update\" AFTER UPDATE ON preferences BEGIN DELETE FROM preferences WHERE key <> new.key; END" },
        // Counts for ever: a save would never end.
        { "endless", "CREATE TRIGGER endless BEFORE INSERT ON preferences BEGIN SELECT count(*) FROM (WITH RECURSIVE c(x) AS (SELECT 1 UNION ALL SELECT x + 1 FROM c) SELECT x FROM c); END" },
        { "everything", "CREATE VIEW everything AS SELECT * FROM preferences" },
        { "by_value", "CREATE INDEX by_value ON preferences (value)" },
    };

    [Theory]
    [MemberData(nameof(foreignObjects))]
    public void a_foreign_schema_object_is_removed_and_every_entry_kept(string name, string statement)
    {
        using var folder = new TempFolder();
        using (var store = new SqlitePreferenceStore(folder.dbPath))
        {
            for (var i = 0; i < 5; i++) store.setInt("key" + i, i);
            store.save();
        }
        RawDatabase.execute(folder.dbPath, statement);
        using var log = new LogCapture();

        using (var store = new SqlitePreferenceStore(folder.dbPath))
        {
            Assert.False(store.isMemoryOnly);
            Assert.Null(store.movedAsidePath);
            // One new row and one changed row, so the save touches both cases that a leftover
            // trigger could react to.
            store.setInt("key9", 9);
            store.setInt("key0", 10);
            store.save();
        }
        using (var store = new SqlitePreferenceStore(folder.dbPath))
        {
            Assert.Equal([10, 1, 2, 3, 4, 9], new[] { 0, 1, 2, 3, 4, 9 }.Select(i => store.getInt("key" + i, -1)));
        }

        // The log covers two openings, so a single warning also shows that the second found
        // nothing left to remove.
        var line = Assert.Single(log.messages(LogLevel.WARNING, folder.dbPath));
        Assert.Contains(name, line);
        Assert.Contains("every entry kept", line);
        using var connection = RawDatabase.open(folder.dbPath);
        // SQLite's automatic index for a primary key has no SQL text, so the last condition leaves
        // it out of the count.
        Assert.Equal(0L, RawDatabase.scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type IN ('trigger', 'view') OR (type = 'index' AND sql IS NOT NULL)"));
    }

    [Fact]
    public void a_file_of_its_own_says_nothing_of_schema_objects()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        using (var store = new SqlitePreferenceStore(folder.dbPath))
        {
            store.setString("k", "v");
            store.save();
        }
        using (new SqlitePreferenceStore(folder.dbPath))
        {
        }
        Assert.Empty(log.messages(LogLevel.WARNING, folder.dbPath));
    }
}
