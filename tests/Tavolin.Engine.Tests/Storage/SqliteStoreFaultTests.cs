/*
 * Puts the SQLite store through a full disk, read-only places, pipes and devices in place of
 * files, and locks held by another connection, at opening, during play and at quit. The usual path
 * is to bring about the fault, use the store, lift the fault, and open a new store on the same
 * path to see what survived. LogCapture collects the messages, filtered by level and by the test's
 * folder, so a test can demand exactly one message however often the fault is met. Tests on a
 * SmallDisk call Needs.root() first, and the helpers at the end impose the faults and write and
 * verify a known set of entries.
 */
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;
using Tavolin.TestSupport;

namespace Tavolin.Engine.Tests.Storage;

/// <summary>
/// The store under faults of the moment: a file that cannot be used now is left exactly as it was
/// and read on the next start, and a locked file never holds up a save.
/// </summary>
[Collection("Statics")]
public class SqliteStoreFaultTests
{
    /// <summary>
    /// A new member needs a row in unusable() and a branch in impose(), whose switch does nothing
    /// for a value it does not know.
    /// </summary>
    public enum Unusable { FULL_DISK, WAL_IS_A_FOLDER, READ_ONLY_FILE_SYSTEM, IMMUTABLE_FOLDER }

    // What went wrong in each case, in SQLite's or the system's words, and whether the entries can
    // still be read without writing (a read-only file or folder): then the player plays with them.
    public static TheoryData<Unusable, string, bool> unusable() => new()
    {
        // SQLite cannot make room for the shared-memory file.
        { Unusable.FULL_DISK, "cannot be opened now (SQLite Error 10: 'disk I/O error')", false },
        { Unusable.WAL_IS_A_FOLDER, "has 'prefs.db-wal' beside it, which is not a regular file (a named pipe or a device, say), so neither is opened", false },
        { Unusable.READ_ONLY_FILE_SYSTEM, "cannot be written (it is read-only)", true },
        // The file itself could be written, but no log can be made beside it.
        { Unusable.IMMUTABLE_FOLDER, "is in a folder that cannot be written (read-only)", true },
    };

    [Theory]
    [MemberData(nameof(unusable))]
    public void an_intact_file_that_cannot_be_used_now_is_left_as_it_was_and_read_on_the_next_start(Unusable condition, string problem, bool readable)
    {
        Needs.root();
        using var disk = new SmallDisk();
        // The store is closed again before the snapshot, so the snapshot shows the file at rest,
        // as a later start would find it.
        using (var first = new SqlitePreferenceStore(disk.dbPath)) writeEntries(first);
        var before = snapshot(disk.path);
        using var log = new LogCapture();

        impose(disk, condition, on: true);
        try
        {
            using var store = new SqlitePreferenceStore(disk.dbPath);
            Assert.True(store.isMemoryOnly, $"{condition}: nothing is saved to the file");
            // isMemoryOnly is true in all four cases, as nothing gets saved; isReadOnly is true
            // just where the old entries could still be loaded.
            Assert.Equal(readable, store.isReadOnly);
            Assert.Null(store.movedAsidePath);
            if (readable) assertEntries(store);
            else Assert.False(store.hasKey("entry 0"), $"{condition}: nothing is read from a file that is not used");
            // Changes still work in memory, on top of loaded entries as well as in an empty store,
            // and the save does not throw.
            store.setInt("entry 0", -5);
            store.save();
            Assert.Equal(-5, store.getInt("entry 0"));
            Assert.False(store.hasUnsavedChanges, "a store that saves nothing holds nothing back for later");
        }
        finally
        {
            // The store is disposed as the try block ends, while the fault is still in place, so
            // its quit is tested too. Being in a finally, the fault is lifted even when an
            // assertion fails, and the disk can be cleaned up.
            impose(disk, condition, on: false);
        }

        var outcome = readable
            ? "the player's progress is read from it and played with, it is left as it is, and nothing is saved this run."
            : "it is left as it is and tried again at the next start, and nothing is saved this run.";
        Assert.Equal($"Preferences: {disk.dbPath} {problem}; {outcome}", Assert.Single(log.messages(LogLevel.ERROR, disk.path)));
        // Content is compared as well as names, so the -5 set above must have left no trace in the
        // file, nor may the file have been renamed.
        Assert.Equal(before, snapshot(disk.path));
        // Reading a file that cannot be written must not leave a log or shared-memory file beside
        // it. The snapshot would not notice these, because it skips shared-memory files and empty
        // logs.
        if (readable) Assert.Equal([], Directory.GetFiles(disk.path).Where(f => f.EndsWith("-wal", StringComparison.Ordinal) || f.EndsWith("-shm", StringComparison.Ordinal)));
        using var next = new SqlitePreferenceStore(disk.dbPath);
        Assert.False(next.isMemoryOnly, $"{condition}: the next start uses the file again");
        assertEntries(next);
    }

    [Fact]
    public void a_first_start_on_a_full_disk_runs_without_saving_and_the_next_start_makes_the_store()
    {
        Needs.root();
        using var disk = new SmallDisk();
        // Filled before the first start, so there is no earlier file to protect: the message
        // speaks of a store that could not be made, not of one left as it is.
        disk.fill();
        using var log = new LogCapture();

        using (var store = new SqlitePreferenceStore(disk.dbPath))
        {
            Assert.True(store.isMemoryOnly, "no store fits on a full disk");
            store.setInt("k", 1);
            store.save();
        }
        Assert.Equal(
            $"Preferences: no store could be made at {disk.dbPath} (it cannot be opened now (SQLite Error 13: 'database or disk is full')); nothing is saved this run.",
            Assert.Single(log.messages(LogLevel.ERROR, disk.path)));

        // The first store is already closed here. The change it held in memory is gone for good,
        // and the new store starts from nothing.
        disk.free();
        using (var next = new SqlitePreferenceStore(disk.dbPath))
        {
            Assert.False(next.isMemoryOnly, "with room again the store is made");
            next.setInt("k", 2);
        }
        using var reopened = new SqlitePreferenceStore(disk.dbPath);
        Assert.Equal(2, reopened.getInt("k"));
    }

    public enum NotAFile { NAMED_PIPE, LINK_TO_A_DEVICE }

    [Theory]
    [InlineData(NotAFile.NAMED_PIPE)]
    [InlineData(NotAFile.LINK_TO_A_DEVICE)]
    public void what_is_not_a_regular_file_is_refused_and_left_as_it_is(NotAFile kind)
    {
        using var folder = new TempFolder();
        // /dev/zero never comes to an end, so reading it as a file would go on for ever, and
        // following the link would reach the device.
        if (kind == NotAFile.NAMED_PIPE) run("mkfifo", folder.dbPath);
        else File.CreateSymbolicLink(folder.dbPath, "/dev/zero");
        using var log = new LogCapture();

        // Opening a pipe would wait for a writer for ever; the guard turns that into a failure.
        var store = returnsWithoutWaiting(() => new SqlitePreferenceStore(folder.dbPath), "opening the store");
        using (store)
        {
            Assert.True(store.isMemoryOnly, $"{kind}: not used as a store");
            Assert.Null(store.movedAsidePath);
            store.setInt("k", 1);
            store.save();
        }

        Assert.Equal(
            $"Preferences: {folder.dbPath} is not a regular file (a named pipe or a device, say), so it is not opened; it is left as it is and tried again at the next start, and nothing is saved this run.",
            Assert.Single(log.messages(LogLevel.ERROR, folder.path)));
        // The one entry left is the pipe or the link: no log was started beside it and nothing was
        // moved aside.
        Assert.Equal([folder.dbPath], Directory.GetFileSystemEntries(folder.path));
        // Still being a link to the same target shows that it was not replaced by a regular file.
        if (kind == NotAFile.LINK_TO_A_DEVICE) Assert.Equal("/dev/zero", new FileInfo(folder.dbPath).LinkTarget);
    }

    // SQLite opens a journal it finds, and a start opens each file moved aside, without looking first.
    [Theory]
    [InlineData("prefs.db-journal")]
    [InlineData("prefs.db-wal")]
    [InlineData("prefs.db.corrupt-1")]
    [InlineData("prefs.db.corrupt-1-journal")]
    public void a_pipe_beside_the_store_leaves_it_unopened_and_played_without_saving(string name)
    {
        using var folder = new TempFolder();
        using (var first = new SqlitePreferenceStore(folder.dbPath)) first.setInt("kept", 7);
        // In the "prefs.db.corrupt-1-journal" row the pipe is the journal of a file moved aside,
        // so that file must exist first. The "prefs.db.corrupt-1" row lacks the final dash and
        // does not match: there the pipe itself takes that name.
        if (name.StartsWith("prefs.db.corrupt-1-", StringComparison.Ordinal)) File.WriteAllBytes(folder.file("prefs.db.corrupt-1"), []);
        var pipe = folder.file(name);
        run("mkfifo", pipe);
        // Reads the database alone; reading the pipe would block until something wrote to it.
        var before = File.ReadAllBytes(folder.dbPath);
        using var log = new LogCapture();

        var store = returnsWithoutWaiting(() => new SqlitePreferenceStore(folder.dbPath), "opening the store");
        using (store)
        {
            Assert.True(store.isMemoryOnly, $"{name}: the store is not used");
            store.setInt("kept", 1);
            store.save();
        }

        Assert.Equal(
            $"Preferences: {folder.dbPath} has '{name}' beside it, which is not a regular file (a named pipe or a device, say), so neither is opened; it is left as it is and tried again at the next start, and nothing is saved this run.",
            Assert.Single(log.messages(LogLevel.ERROR, folder.path)));
        Assert.Equal(before, File.ReadAllBytes(folder.dbPath));
        // Asks for the kind of the entry without opening it, to show that the pipe has been
        // neither deleted nor replaced.
        Assert.Equal(FileKind.OTHER, FileKinds.of(pipe, followLinks: false));
    }

    [Fact]
    public void a_save_never_waits_for_another_programs_lock_and_the_changes_are_written_once_it_is_free()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // Opening and quitting would wait an hour for the lock; saving must not wait at all.
        using var store = new SqlitePreferenceStore(folder.dbPath, busyTimeoutSeconds: 3600, retryIntervalMilliseconds: 0);
        store.setInt("saved before", 1);
        store.save();
        store.setInt("saved before", 2);
        store.setString("new", "while locked");

        using (var other = RawDatabase.open(folder.dbPath))
        {
            // A transaction that is not deferred takes the write lock at once. A deferred one
            // would lock nothing before its first write, and the saves below would simply succeed.
            using var transaction = other.BeginTransaction(deferred: false);
            // The 0 is there because the helper needs a function with a result.
            returnsWithoutWaiting(() => { store.save(); return 0; }, "a save while the file is locked");
            returnsWithoutWaiting(() => { store.retryFailedSave(); return 0; }, "a retry while the file is locked");
            returnsWithoutWaiting(() => { store.save(); return 0; }, "a second save while the file is locked");

            Assert.True(store.hasUnsavedChanges, "the changes wait in memory");
            Assert.Equal("while locked", store.getString("new"));
            // Two saves and a retry met the lock, yet there is one warning.
            Assert.Equal(
                $"Preferences: {folder.dbPath} is locked by another program; saving is delayed, and the changes are kept and written as soon as it is free.",
                Assert.Single(log.messages(LogLevel.WARNING, folder.path)));
            // The lock holder still reads the value of the first save, so none of the blocked
            // attempts wrote anything.
            Assert.Equal(1L, RawDatabase.scalar(other, "SELECT value FROM preferences WHERE key = 'saved before'"));
        }

        // The program's frame loop retries without the game saving again.
        store.retryFailedSave();
        Assert.False(store.hasUnsavedChanges, "the retry wrote the changes");
        // After a lock, the first write that succeeds is enough for this message. After a full
        // disk it takes more, as the nearly full disk test shows.
        Assert.Equal($"Preferences: saving to {folder.dbPath} works again.", Assert.Single(log.messages(LogLevel.INFO, folder.path)));
        Assert.Empty(log.messages(LogLevel.ERROR, folder.path));
        using var reopened = new SqlitePreferenceStore(folder.dbPath);
        Assert.Equal(2, reopened.getInt("saved before"));
        Assert.Equal("while locked", reopened.getString("new"));
    }

    [Fact]
    public void the_save_at_quit_waits_for_a_lock_that_is_let_go()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var store = StoreSetup.withUnsavedChange(folder.dbPath, busyTimeoutSeconds: 60);

        using var holding = new ManualResetEventSlim();
        var holder = Task.Run(() =>
        {
            using var other = RawDatabase.open(folder.dbPath);
            using var transaction = other.BeginTransaction(deferred: false);
            // Signalled once the lock is held, so the save below is certain to start after the
            // lock was taken.
            holding.Set();
            // The lock has to outlast the save, which must fail, and end while Dispose is still
            // waiting. Leaving the task then disposes the transaction and the connection, which
            // frees the file.
            Thread.Sleep(300);
        });
        holding.Wait();
        store.save();
        Assert.True(store.hasUnsavedChanges, "the save found the file locked");
        // Unlike save(), Dispose waits for the lock, so the pending change is written: k reads 2
        // afterwards.
        store.Dispose();
        holder.Wait();

        Assert.Empty(log.messages(LogLevel.ERROR, folder.path));
        using var reopened = new SqlitePreferenceStore(folder.dbPath);
        Assert.Equal(2, reopened.getInt("k"));
    }

    [Fact]
    public void a_save_at_quit_that_fails_says_plainly_that_the_changes_were_not_saved()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var store = StoreSetup.withUnsavedChange(folder.dbPath, busyTimeoutSeconds: 1);

        using (var other = RawDatabase.open(folder.dbPath))
        {
            using var transaction = other.BeginTransaction(deferred: false);
            // Dispose runs inside the block that holds the lock, so its wait cannot succeed and
            // the change is lost. It must report this in the log and not throw.
            store.Dispose();
        }

        Assert.Equal(
            $"Preferences: the changes since the last save were not saved: writing them to {folder.dbPath} at quit failed (another program holds its write lock).",
            Assert.Single(log.messages(LogLevel.ERROR, folder.path)));
        using var reopened = new SqlitePreferenceStore(folder.dbPath);
        // The value of the last successful save is still there; the pending 2 is not.
        Assert.Equal(1, reopened.getInt("k"));
    }

    [Fact]
    public void the_save_at_quit_waits_well_under_a_second_for_a_lock_held_throughout_and_says_the_changes_were_not_saved()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        // The program's own store, whose opening waits five seconds for a lock.
        var store = new SqlitePreferenceStore(folder.dbPath);
        store.setInt("k", 1);
        store.save();
        store.setInt("k", 2);

        var clock = System.Diagnostics.Stopwatch.StartNew();
        using (var other = RawDatabase.open(folder.dbPath))
        {
            using var transaction = other.BeginTransaction(deferred: false);
            store.Dispose();
            // Stopped before the lock is let go, so the time covers the wait in Dispose and not
            // the closing of the other connection.
            clock.Stop();
        }

        // The lower bound proves that Dispose did wait, with 50 ms allowed for timer inaccuracy.
        // The upper bound of 2000 ms is well below the five seconds of the opening, so it shows
        // that quitting does not use that longer wait.
        Assert.InRange(clock.ElapsedMilliseconds, SqlitePreferenceStore.QUIT_WAIT_MILLISECONDS - 50, 2000);
        Assert.Equal(
            $"Preferences: the changes since the last save were not saved: writing them to {folder.dbPath} at quit failed (another program holds its write lock).",
            Assert.Single(log.messages(LogLevel.ERROR, folder.path)));
        using var reopened = new SqlitePreferenceStore(folder.dbPath);
        Assert.Equal(1, reopened.getInt("k"));
    }

    [Fact]
    public void a_disk_that_stays_nearly_full_says_saving_failed_once_and_works_again_once_when_truly_back()
    {
        Needs.root();
        using var disk = new SmallDisk(kilobytes: 4096);
        using var log = new LogCapture();
        // With a retry interval of 0, the retry straight after a failed save is attempted and not
        // put off.
        using var store = new SqlitePreferenceStore(disk.dbPath, busyTimeoutSeconds: 5, retryIntervalMilliseconds: 0);
        writeEntries(store);
        var round = 0;
        void saveBig()
        {
            // Each round writes 200 values of 2000 characters, 400,000 in all, which is too much
            // for the filled disk. The letter moves on with the round ('a', then 'b', then 'c'),
            // so each round really changes the values.
            for (var i = 0; i < 200; i++) store.setString($"entry {i}", new string((char)('a' + round), 2000));
            round++;
            store.save();
        }

        // Full, room for one save, full again, room for another: as a disk that stays nearly full.
        for (var flap = 0; flap < 3; flap++)
        {
            disk.fill();
            saveBig();
            Assert.True(store.hasUnsavedChanges, $"flap {flap}: the save on the full disk failed");
            disk.free();
            store.retryFailedSave();
            Assert.False(store.hasUnsavedChanges, $"flap {flap}: the retry with room wrote the changes");
        }
        // Three failures with a successful retry after each give one error and no word of
        // recovery: one good write is not taken as proof that the disk is back. Otherwise a disk
        // on the edge would fill the log with alternating messages.
        Assert.Single(log.messages(LogLevel.ERROR, disk.path));
        Assert.Empty(log.messages(LogLevel.INFO, disk.path));

        // A few saves in a row: truly back.
        for (var i = 0; i < 3; i++)
        {
            store.setInt("after", i);
            store.save();
        }
        // Three more saves with no failure among them bring the message, once.
        Assert.Equal($"Preferences: saving to {disk.dbPath} works again.", Assert.Single(log.messages(LogLevel.INFO, disk.path)));
        Assert.Single(log.messages(LogLevel.ERROR, disk.path));
    }

    [Fact]
    public void a_full_disk_while_playing_keeps_the_changes_and_a_full_disk_at_quit_says_they_were_not_saved()
    {
        Needs.root();
        using var disk = new SmallDisk();
        using var log = new LogCapture();
        var store = new SqlitePreferenceStore(disk.dbPath);
        writeEntries(store);
        disk.fill();

        // Big enough that the log needs pages the disk no longer has.
        for (var i = 0; i < 200; i++) store.setString($"while full {i}", new string('f', 2000));
        // The second save meets the same fault, and the log must still hold a single error.
        store.save();
        store.save();
        Assert.True(store.hasUnsavedChanges, "a failed save keeps its changes");
        var whilePlaying = $"Preferences: saving to {disk.dbPath} failed (SQLite Error 13: 'database or disk is full'); the changes are kept and saved again at the next save.";
        Assert.Equal([whilePlaying], log.messages(LogLevel.ERROR, disk.path));
        // Quitting on the full disk tries once more and fails. That adds a message of its own,
        // since the earlier one promised another try and there will be none.
        store.Dispose();

        Assert.Equal(
            [whilePlaying, $"Preferences: the changes since the last save were not saved: writing them to {disk.dbPath} at quit failed (SQLite Error 13: 'database or disk is full')."],
            log.messages(LogLevel.ERROR, disk.path));
        disk.free();
        using var reopened = new SqlitePreferenceStore(disk.dbPath);
        // The failed writes must not have damaged the entries saved before the disk filled up.
        assertEntries(reopened);
        Assert.False(reopened.hasKey("while full 0"), "what was never written is not there");
    }

    /// <summary>Runs <paramref name="action"/> and fails, rather than hangs, when it does not return while this test holds what it might wait for.</summary>
    private static T returnsWithoutWaiting<T>(Func<T> action, string what)
    {
        // The action runs on another thread, so the test thread can give up after 60 seconds. An
        // action that hangs is left running behind the failed test, and one that throws makes Wait
        // throw an AggregateException.
        var task = Task.Run(action);
        Assert.True(task.Wait(TimeSpan.FromSeconds(60)), $"{what} should return without waiting");
        return task.Result;
    }

    private static void run(string program, params string[] arguments)
    {
        // The arguments are passed as a list and not through a shell, so a path with spaces needs
        // no quoting.
        using var process = System.Diagnostics.Process.Start(program, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>
    /// Called with on set to true and later to false for the same condition; the second call must
    /// undo exactly what the first did.
    /// </summary>
    private static void impose(SmallDisk disk, Unusable condition, bool on)
    {
        switch (condition)
        {
            case Unusable.FULL_DISK:
                if (on) disk.fill();
                else disk.free();
                break;
            case Unusable.WAL_IS_A_FOLDER:
                // Directory.Delete without the recursive flag fails on a folder that is not empty,
                // so lifting this fault also shows that nothing was put inside.
                if (on) Directory.CreateDirectory(disk.dbPath + "-wal");
                else Directory.Delete(disk.dbPath + "-wal");
                break;
            case Unusable.READ_ONLY_FILE_SYSTEM:
                disk.makeReadOnly(on);
                break;
            case Unusable.IMMUTABLE_FOLDER:
                // An immutable folder lets no entry be created, removed or renamed in it, while
                // the files already there can still be written. Without the "-i" afterwards the
                // folder could not be cleaned up.
                run("chattr", on ? "+i" : "-i", disk.path);
                break;
        }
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

    /// <summary>
    /// Shared by writeEntries and assertEntries, which must agree on the number, the keys and the
    /// values.
    /// </summary>
    private const int ENTRIES = 300;

    private static void writeEntries(IPreferenceStore store)
    {
        for (var i = 0; i < ENTRIES; i++)
        {
            // The types take turns: entry 0 is the integer 0, entry 1 the float 0.25, entry 2 the
            // string "text 2", and entry 3 the integer 21.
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
            // The fallbacks are values that writeEntries never stores, as its numbers are not
            // negative, so a missing entry fails here. Quarters are exact in binary, which allows
            // the floats to be compared without a tolerance.
            switch (i % 3)
            {
                case 0: Assert.Equal(i * 7, store.getInt(key, -1)); break;
                case 1: Assert.Equal(i / 4f, store.getFloat(key, -1f)); break;
                default: Assert.Equal($"text {i}", store.getString(key, "<none>")); break;
            }
        }
    }
}
