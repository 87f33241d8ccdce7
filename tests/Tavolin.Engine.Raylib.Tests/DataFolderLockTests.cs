/*
 * Checks the lock that keeps two copies of the game off one data folder, both through the
 * program's entry point and directly on DataFolderLock. Where a rival process is needed,
 * holdElsewhere starts the system's flock tool, which keeps the file locked until the returned
 * HeldLock is disposed. The direct tests read take's three answers together: the lock or null, a
 * problem text, and whether another holder was found. The later tests pull the lock file away
 * during a run and follow what stillHeld and the store do then.
 */
using System.Diagnostics;
using Tavolin.Desktop;
using Tavolin.Engine.Storage;
using Tavolin.Engine.Tests.Storage;
using Tavolin.TestSupport;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>One copy of the game per data folder: a second says so and does not start, so neither overwrites the other's progress.</summary>
[Collection(ConsoleCollection.NAME)]
public class DataFolderLockTests
{
    [Fact]
    public void a_second_copy_on_a_folder_another_process_holds_exits_with_code_3_before_the_store_opens()
    {
        using var folder = new TempFolder();
        var data = folder.file("data");
        Directory.CreateDirectory(data);
        // Taken before the game starts and held until the test ends, so the game meets a lock that
        // is already there.
        using var holder = holdElsewhere(Path.Combine(data, DataFolderLock.FILE_NAME));

        var (code, error) = DesktopScreenshotTests.runMain("--data-dir", data, "--frames", "1");

        Assert.Equal(DesktopOptions.DATA_FOLDER_IN_USE_EXIT_CODE, code);
        Assert.Contains($"Tavolin: another copy of the game is using the data folder '{data}'; this one does not start", error);
        Assert.False(File.Exists(Path.Combine(data, "prefs.db")), "the second copy never opened the store");
    }

    [Fact]
    public void a_folder_the_lock_cannot_be_made_in_still_plays_and_says_a_second_copy_would_go_unnoticed()
    {
        Needs.display();
        using var folder = new TempFolder();
        var data = folder.file("data");
        // A folder where the lock file should be: it cannot be opened, but no other copy holds it.
        Directory.CreateDirectory(Path.Combine(data, DataFolderLock.FILE_NAME));

        var (code, error) = DesktopScreenshotTests.runMain("--data-dir", data, "--frames", "1");

        Assert.Equal(0, code);
        Assert.Contains($"Tavolin: the data folder '{data}' cannot be locked for this run", error);
        Assert.DoesNotContain("another copy", error);
        Assert.True(File.Exists(Path.Combine(data, "prefs.db")), "the store opened and saved");
    }

    [Fact]
    public void the_lock_is_held_while_taken_and_free_once_released()
    {
        using var folder = new TempFolder();
        using (var first = DataFolderLock.take(folder.path, out var problem, out _))
        {
            Assert.NotNull(first);
            Assert.Null(problem);
            // The second take comes from the same process and is refused all the same.
            Assert.Null(DataFolderLock.take(folder.path, out _, out var held));
            Assert.True(held, "a second taker finds it held");
        }
        // Leaving the block above disposed the first lock, which is what frees the folder.
        using var again = DataFolderLock.take(folder.path, out _, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void a_handle_that_only_reads_holds_the_same_lock_as_one_that_writes()
    {
        // How a read-only data folder still takes the lock.
        using var folder = new TempFolder();
        var path = folder.file(DataFolderLock.FILE_NAME);
        File.WriteAllText(path, "");
        // FileShare.None is what asks for the exclusive lock; the access mode only decides what
        // the handle may do with the contents.
        using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            Assert.Null(DataFolderLock.take(folder.path, out _, out var held));
            Assert.True(held, "a lock taken through a reading handle is found held");
        }
        // The reading stream has to be closed by now: flock waits for a lock it cannot get, and
        // holdElsewhere would then hang waiting for its word.
        using var holder = holdElsewhere(path);
        Assert.ThrowsAny<IOException>(() => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
    }

    [Fact]
    public void a_link_at_the_lock_file_is_not_followed()
    {
        using var folder = new TempFolder();
        var elsewhere = folder.file("elsewhere");
        // The link's target does not exist, so opening the file through the link would create it;
        // the last assertion looks for just that.
        File.CreateSymbolicLink(folder.file(DataFolderLock.FILE_NAME), elsewhere);

        Assert.Null(DataFolderLock.take(folder.path, out var problem, out var held));
        Assert.False(held);
        Assert.Contains("symbolic link", problem);
        Assert.False(File.Exists(elsewhere));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void a_lock_file_removed_or_replaced_under_the_run_is_taken_again(bool replaced)
    {
        using var folder = new TempFolder();
        var path = folder.file(DataFolderLock.FILE_NAME);
        using var held = DataFolderLock.take(folder.path, out _, out _)!;
        // On Unix, deleting removes only the name: the open handle keeps its lock on a file nobody
        // else can find, and a newcomer could lock a fresh file under the same name.
        File.Delete(path);
        if (replaced) File.WriteAllText(path, "a tidy-up tool's new file");

        // stillHeld does more than report: after it a file exists at the name again, and a further
        // take finds that file locked.
        Assert.True(held.stillHeld());

        Assert.True(File.Exists(path));
        Assert.Null(DataFolderLock.take(folder.path, out _, out var elsewhere));
        Assert.True(elsewhere, "the file now at the name is the one locked");
    }

    [Fact]
    public void once_another_copy_holds_the_file_now_at_the_name_the_store_saves_nothing_more()
    {
        using var folder = new TempFolder();
        var path = folder.file(DataFolderLock.FILE_NAME);
        using var held = DataFolderLock.take(folder.path, out _, out _)!;
        var storePath = folder.file("prefs.db");
        // The store gets the method itself, not its answer at this moment, so a lock lost later
        // can still stop a save.
        var store = new SqlitePreferenceStore(storePath) { mayWrite = held.stillHeld };
        store.setInt("before", 1);
        store.save();

        File.Delete(path);
        // flock creates the missing file, so the other process now holds a different file under
        // the same name.
        using (holdElsewhere(path))
        {
            store.setInt("after", 2);
            store.save();
            Assert.False(held.stillHeld());
        }
        // Still lost, though the other copy has gone: what it saved meanwhile must not be saved over.
        Assert.False(held.stillHeld());
        store.setInt("at quit", 3);
        // Disposing stands for quitting; the reread below shows that "at quit" did not reach the
        // file on this way out either.
        store.Dispose();

        using var reread = new SqlitePreferenceStore(storePath);
        Assert.Equal(1, reread.getInt("before"));
        Assert.False(reread.hasKey("after"));
        Assert.False(reread.hasKey("at quit"));
        reread.Dispose();
    }

    /// <summary>The system's own lock tool holds the file from another process until disposed.</summary>
    private static HeldLock holdElsewhere(string lockFile)
    {
        var start = new ProcessStartInfo("/usr/bin/flock") { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardOutput = true };
        // flock runs the shell only once it has the lock; the shell then prints "held" and waits
        // for a line on its input, keeping the lock meanwhile.
        foreach (var a in new[] { "--exclusive", lockFile, "/bin/sh", "-c", "echo held; read line" }) start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        // Blocks until the lock is really taken, so a caller never races the other process.
        Assert.Equal("held", process.StandardOutput.ReadLine());
        return new HeldLock(process);
    }

    private sealed class HeldLock(Process process) : IDisposable
    {
        public void Dispose()
        {
            // Closing the input ends the shell's read, and the lock goes when the processes exit.
            // After five seconds the whole tree is killed, because the shell is a child of flock
            // and could otherwise live on with the lock.
            process.StandardInput.Close();
            if (!process.WaitForExit(5000)) process.Kill(entireProcessTree: true);
            process.Dispose();
        }
    }
}
