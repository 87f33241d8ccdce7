using Microsoft.Data.Sqlite;
using Tavolin.Engine.Storage;

namespace Tavolin.Engine.Tests.Storage;

/// <summary>
/// The store under faults of the moment: a file that cannot be used now is left exactly as it was
/// and read on the next start, and a locked file never holds up a save.
/// </summary>
[Collection("Statics")]
public class SqliteStoreFaultTests
{
    public enum Unusable { FULL_DISK, WAL_IS_A_FOLDER, READ_ONLY_FILE_SYSTEM, IMMUTABLE_FOLDER }

    // What went wrong in each case, in SQLite's or the system's words, {0} standing for the path.
    public static TheoryData<Unusable, string> unusable() => new()
    {
        // SQLite cannot make room for the shared-memory file.
        { Unusable.FULL_DISK, "cannot be opened now (SQLite Error 10: 'disk I/O error')" },
        { Unusable.WAL_IS_A_FOLDER, "cannot be opened now (SQLite Error 14: 'unable to open database file')" },
        { Unusable.READ_ONLY_FILE_SYSTEM, "cannot be opened now (Read-only file system : '{0}')" },
        // The file itself could be written, but no log can be made beside it.
        { Unusable.IMMUTABLE_FOLDER, "cannot be opened now (SQLite Error 14: 'unable to open database file')" },
    };

    [Theory]
    [MemberData(nameof(unusable))]
    public void an_intact_file_that_cannot_be_used_now_is_left_as_it_was_and_read_on_the_next_start(Unusable condition, string problem)
    {
        using var disk = new SmallDisk();
        using (var first = new SqlitePreferenceStore(disk.dbPath)) writeEntries(first);
        var before = snapshot(disk.path);
        using var log = new LogCapture();

        impose(disk, condition, on: true);
        try
        {
            using var store = new SqlitePreferenceStore(disk.dbPath);
            Assert.True(store.isMemoryOnly, $"{condition}: the file must not be used");
            Assert.Null(store.movedAsidePath);
            Assert.False(store.hasKey("entry 0"), $"{condition}: nothing is read from a file that is not used");
            store.setInt("this run", 1);
            store.save();
            Assert.Equal(1, store.getInt("this run"));
        }
        finally
        {
            impose(disk, condition, on: false);
        }

        Assert.Equal(
            $"Preferences: {disk.dbPath} {string.Format(problem, disk.dbPath)}; it is left as it is and tried again at the next start, and nothing is saved this run.",
            Assert.Single(log.messages(LogLevel.ERROR, disk.path)));
        Assert.Equal(before, snapshot(disk.path));
        using var next = new SqlitePreferenceStore(disk.dbPath);
        Assert.False(next.isMemoryOnly, $"{condition}: the next start uses the file again");
        assertEntries(next);
    }

    private static void impose(SmallDisk disk, Unusable condition, bool on)
    {
        switch (condition)
        {
            case Unusable.FULL_DISK:
                if (on) disk.fill();
                else disk.free();
                break;
            case Unusable.WAL_IS_A_FOLDER:
                if (on) Directory.CreateDirectory(disk.dbPath + "-wal");
                else Directory.Delete(disk.dbPath + "-wal");
                break;
            case Unusable.READ_ONLY_FILE_SYSTEM:
                disk.makeReadOnly(on);
                break;
            case Unusable.IMMUTABLE_FOLDER:
                runChattr(on ? "+i" : "-i", disk.path);
                break;
        }
    }

    private static void runChattr(string flag, string path)
    {
        using var process = System.Diagnostics.Process.Start("chattr", [flag, path]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>
    /// Every file under <paramref name="folder"/> with its bytes, but the filler and the empty
    /// companions SQLite may have started before it gave up (it rebuilds those on the next open).
    /// </summary>
    private static List<(string name, string content)> snapshot(string folder) =>
        Directory.GetFiles(folder).Where(f => Path.GetFileName(f) != "filler" && !f.EndsWith("-shm", StringComparison.Ordinal)
                && !(f.EndsWith("-wal", StringComparison.Ordinal) && new FileInfo(f).Length == 0))
            .Order(StringComparer.Ordinal)
            .Select(f => (Path.GetFileName(f), Convert.ToHexString(File.ReadAllBytes(f)))).ToList();

    private const int ENTRIES = 300;

    private static void writeEntries(IPreferenceStore store)
    {
        for (var i = 0; i < ENTRIES; i++)
        {
            switch (i % 3)
            {
                case 0: store.setInt($"entry {i}", i * 7); break;
                case 1: store.setFloat($"entry {i}", i / 4f); break;
                default: store.setString($"entry {i}", $"text {i}"); break;
            }
        }
        store.save();
    }

    private static void assertEntries(IPreferenceStore store)
    {
        for (var i = 0; i < ENTRIES; i++)
        {
            var key = $"entry {i}";
            switch (i % 3)
            {
                case 0: Assert.Equal(i * 7, store.getInt(key, -1)); break;
                case 1: Assert.Equal(i / 4f, store.getFloat(key, -1f)); break;
                default: Assert.Equal($"text {i}", store.getString(key, "<none>")); break;
            }
        }
    }
}
