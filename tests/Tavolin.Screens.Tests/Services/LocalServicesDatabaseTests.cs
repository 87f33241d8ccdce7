/*
 * Lays a services database file in a bad state, runs LocalServicesDatabase over it, and checks
 * what is served, what is logged and what remains on disk. The service is static and takes its
 * file from the data folder, so a TemporaryDataFolder is made first and the file is prepared
 * before the first ensureSchema call. The helpers at the end work on the file through connections
 * of their own, outside the service. Where a test reads the database file back, it closes the
 * service first.
 */
using Microsoft.Data.Sqlite;
using Tavolin.Engine;
using Tavolin.Services;
using Tavolin.Tests.Foundation;

namespace Tavolin.Tests.Services;

/// <summary>The services' database file in bad states: what the stand-ins get, what is said, and that the player's file is kept.</summary>
public sealed class LocalServicesDatabaseTests
{
    /// <summary>
    /// IF NOT EXISTS lets this statement succeed over a table of the same name whatever its columns
    /// are, so SQLite reports nothing when the shape differs. The cases with another shape
    /// therefore depend on the service comparing the columns itself.
    /// </summary>
    private const string SCORES = "CREATE TABLE IF NOT EXISTS trial_scores (id INTEGER PRIMARY KEY, value INTEGER NOT NULL)";
    private const string FIRST = "CREATE TABLE IF NOT EXISTS trial_first (id INTEGER PRIMARY KEY)";
    private const string LATE = "CREATE TABLE IF NOT EXISTS trial_late (key TEXT PRIMARY KEY, value TEXT NOT NULL)";

    /// <summary>
    /// Each case is a delegate because the path is known only once the test has made its folder.
    /// Together they cover bytes SQLite can't read, a readable database with foreign tables, and
    /// one whose table has other columns.
    /// </summary>
    public static TheoryData<string, Action<string>> damagedFiles => new()
    {
        { "noise", path => File.WriteAllBytes(path, noise(8192)) },
        { "an SQLite header over noise", path => File.WriteAllBytes(path, [.. "SQLite format 3\0"u8, .. noise(8192)]) },
        { "cut short mid-page", path =>
            {
                // With SQLite's default pages of 4096 bytes, half the file is a multiple of 2048,
                // so adding 1500 puts the cut 1500 or 3548 bytes into a page and never on its
                // edge.
                goodFile(path, rows: 2000);
                using var f = new FileStream(path, FileMode.Open);
                f.SetLength(f.Length / 2 + 1500);
            } },
        { "only other programs' tables", path => sql(path, "CREATE TABLE contacts (name TEXT)", "INSERT INTO contacts VALUES ('Ada')") },
        { "its table in another shape", path => sql(path, "CREATE TABLE trial_scores (id INTEGER PRIMARY KEY, note TEXT)", "INSERT INTO trial_scores VALUES (1, 'x')") },
    };

    [Theory]
    [MemberData(nameof(damagedFiles))]
    public void a_damaged_file_is_moved_aside_whole_and_a_new_one_serves(string what, Action<string> damage)
    {
        using var folder = new TemporaryDataFolder();
        var path = Path.Combine(folder.path, LocalServicesDatabase.FILE_NAME);
        damage(path);
        // Taken after the damage and before the service runs, as the reference for the file moved
        // aside.
        var original = File.ReadAllBytes(path);
        // Idle pooled connections in this process are dropped before the service opens the file.
        SqliteConnection.ClearAllPools();
        using var log = new LogCapture();

        // A table that would be made first: a refused file must not have been written to.
        LocalServicesDatabase.ensureSchema(FIRST);
        LocalServicesDatabase.ensureSchema(SCORES);
        LocalServicesDatabase.execute("INSERT INTO trial_scores (value) VALUES (7)");
        LocalServicesDatabase.close();

        Assert.Equal(original, File.ReadAllBytes(path + ".corrupt-1"));
        // Two schema calls were made, yet only one entry may name the path: the move is reported
        // once.
        var said = Assert.Single(log.entries, e => e.message.Contains(path, StringComparison.Ordinal));
        Assert.True(said.level == LogLevel.ERROR && said.message.Contains("moved to " + path + ".corrupt-1", StringComparison.Ordinal), $"{what}: {said.message}");
        // SQLite integers arrive as long, hence 7L; a plain 7 would be boxed as an int.
        Assert.Equal(7L, scalar(path, "SELECT value FROM trial_scores"));
    }

    /// <summary>
    /// The first two would do harm if they stayed. With wipe, inserting 4 deletes the three older
    /// rows and the sum is 4 instead of 10; with endless, the insert never finishes, as its
    /// recursive query has no end. The view and the index change no rows but have to go as well.
    /// </summary>
    public static TheoryData<string, string> foreignObjects => new()
    {
        { "wipe", "CREATE TRIGGER wipe AFTER INSERT ON trial_scores BEGIN DELETE FROM trial_scores WHERE id <> new.id; END" },
        { "endless", "CREATE TRIGGER endless BEFORE INSERT ON trial_scores BEGIN SELECT count(*) FROM (WITH RECURSIVE c(x) AS (SELECT 1 UNION ALL SELECT x + 1 FROM c) SELECT x FROM c); END" },
        { "all_scores", "CREATE VIEW all_scores AS SELECT * FROM trial_scores" },
        { "by_value", "CREATE INDEX by_value ON trial_scores (value)" },
    };

    [Theory]
    [MemberData(nameof(foreignObjects))]
    public void a_trigger_view_or_index_someone_added_is_removed_and_every_record_kept(string name, string statement)
    {
        using var folder = new TemporaryDataFolder();
        var path = Path.Combine(folder.path, LocalServicesDatabase.FILE_NAME);
        // The object is created last, so the three rows are in the table before a trigger could
        // act on them.
        sql(path, SCORES, "INSERT INTO trial_scores (value) VALUES (1), (2), (3)", statement);
        using var log = new LogCapture();

        LocalServicesDatabase.ensureSchema(SCORES);
        LocalServicesDatabase.execute("INSERT INTO trial_scores (value) VALUES (4)");
        LocalServicesDatabase.close();

        // The sum is 1 + 2 + 3 from before and 4 added through the service.
        Assert.Equal(10L, scalar(path, "SELECT sum(value) FROM trial_scores"));
        // Indexes that SQLite makes itself for a key or unique column have no SQL text, so the
        // condition on sql counts only those created by a statement.
        Assert.Equal(0L, scalar(path, "SELECT count(*) FROM sqlite_schema WHERE type IN ('trigger', 'view') OR (type = 'index' AND sql IS NOT NULL)"));
        var said = Assert.Single(log.entries, e => e.message.Contains(path, StringComparison.Ordinal));
        Assert.True(said.level == LogLevel.WARNING && said.message.Contains(name, StringComparison.Ordinal) && said.message.Contains("every record kept", StringComparison.Ordinal), said.message);
        Assert.False(File.Exists(path + ".corrupt-1"));
    }

    [Fact]
    public void a_table_found_in_another_shape_after_opening_moves_the_file_aside_and_both_tables_work()
    {
        using var folder = new TemporaryDataFolder();
        var path = Path.Combine(folder.path, LocalServicesDatabase.FILE_NAME);
        // The first schema call asks only for trial_scores, so the misshapen trial_late goes
        // unnoticed until its own schema is requested.
        sql(path, SCORES, "INSERT INTO trial_scores (value) VALUES (1)", "CREATE TABLE trial_late (key TEXT, stamp INTEGER)");
        using var log = new LogCapture();

        LocalServicesDatabase.ensureSchema(SCORES);
        // One row shows that the old file is still the one being served at this point.
        Assert.Equal(1L, LocalServicesDatabase.command("SELECT count(*) FROM trial_scores").ExecuteScalar());
        // The file is moved aside here, during use. The new file must receive trial_scores too,
        // although the test doesn't ask for that schema again.
        LocalServicesDatabase.ensureSchema(LATE);
        LocalServicesDatabase.execute("INSERT INTO trial_late (key, value) VALUES ('a', 'b')");
        LocalServicesDatabase.execute("INSERT INTO trial_scores (value) VALUES (2)");
        LocalServicesDatabase.close();

        Assert.Equal(1L, scalar(path + ".corrupt-1", "SELECT count(*) FROM trial_scores"));
        // Reading 2 and not 1 shows that the new file started empty and the old row stayed in the
        // one moved aside.
        Assert.Equal(("b", 2L), ((string)scalar(path, "SELECT value FROM trial_late")!, (long)scalar(path, "SELECT value FROM trial_scores")!));
        Assert.Equal(1, log.countContaining("has a trial_late table of another shape"));
    }

    [Fact]
    public void a_folder_in_place_of_the_file_is_left_alone_and_the_records_are_kept_in_memory()
    {
        using var folder = new TemporaryDataFolder();
        var path = Path.Combine(folder.path, LocalServicesDatabase.FILE_NAME);
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "mine.txt"), "mine");
        using var log = new LogCapture();

        LocalServicesDatabase.ensureSchema(SCORES);
        LocalServicesDatabase.execute("INSERT INTO trial_scores (value) VALUES (3)");

        // Read through the service, since the records exist only in its memory and there is no
        // file to open.
        Assert.Equal(3L, LocalServicesDatabase.command("SELECT value FROM trial_scores").ExecuteScalar());
        // The listing also shows that no database or journal file was left inside the folder.
        Assert.Equal(["mine.txt"], Directory.GetFiles(path).Select(Path.GetFileName));
        Assert.Equal(1, log.countContaining(path + " is a folder"));
    }

    [Fact]
    public void a_file_another_program_holds_is_left_byte_for_byte_and_the_services_go_on_in_memory()
    {
        using var folder = new TemporaryDataFolder();
        var path = Path.Combine(folder.path, LocalServicesDatabase.FILE_NAME);
        goodFile(path, rows: 10);
        // In this journal mode an exclusive transaction shuts out readers too, whereas in
        // write-ahead mode they could still get in. The switch may write to the file, so it
        // precedes the reading of the reference bytes.
        using (var c = open(path)) run(c, "PRAGMA journal_mode = DELETE");
        // Read before the lock: closing any handle to the file would drop this process's lock on it.
        var before = File.ReadAllBytes(path);
        using var log = new LogCapture();
        using (var holder = open(path))
        {
            run(holder, "BEGIN EXCLUSIVE");
            LocalServicesDatabase.ensureSchema(SCORES);
            LocalServicesDatabase.execute("INSERT INTO trial_scores (value) VALUES (4)");
            // The count is 1 and not 11: the memory database starts empty and takes nothing from
            // the ten rows in the locked file.
            Assert.Equal(1L, LocalServicesDatabase.command("SELECT count(*) FROM trial_scores").ExecuteScalar());
            run(holder, "ROLLBACK");
        }
        LocalServicesDatabase.close();

        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal(1, log.countContaining(path + " cannot be opened now"));
        // Still ten rows: the record kept in memory isn't written into the file once the lock is
        // gone.
        Assert.Equal(10L, scalar(path, "SELECT count(*) FROM trial_scores"));
    }

    /// <summary>
    /// The fixed seed repeats the same bytes, so a failing case can be run again.
    /// </summary>
    private static byte[] noise(int length)
    {
        var bytes = new byte[length];
        new Random(46).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Writes the rows in one transaction, so 2000 inserts cost one commit. The connection is
    /// closed on return, which lets the caller cut the file straight afterwards.
    /// </summary>
    private static void goodFile(string path, int rows)
    {
        using var c = open(path);
        run(c, SCORES);
        using var t = c.BeginTransaction();
        for (int i = 0; i < rows; i++) run(c, $"INSERT INTO trial_scores (value) VALUES ({i})");
        t.Commit();
    }

    private static void sql(string path, params string[] statements)
    {
        using var c = open(path);
        foreach (var s in statements) run(c, s);
    }

    /// <summary>
    /// Without pooling, disposing the connection closes the file handle at once; a pooled one could
    /// stay open and hold the file while a test reads, cuts or locks it.
    /// </summary>
    private static SqliteConnection open(string path)
    {
        var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        return c;
    }

    /// <summary>
    /// CreateCommand takes over the connection's current transaction, which is how the inserts in
    /// goodFile join theirs.
    /// </summary>
    private static void run(SqliteConnection c, string statement)
    {
        using var command = c.CreateCommand();
        command.CommandText = statement;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives the first column of the first row, or null if the query has no rows.
    /// </summary>
    private static object? scalar(string path, string query)
    {
        using var c = open(path);
        using var command = c.CreateCommand();
        command.CommandText = query;
        return command.ExecuteScalar();
    }
}
