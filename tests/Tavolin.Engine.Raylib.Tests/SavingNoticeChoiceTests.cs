using Tavolin.Desktop;
using Tavolin.Engine.Storage;
using Tavolin.Engine.Tests.Storage;
using Tavolin.Services;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>What the desktop program tells in the window of the store it opened: a store that keeps nothing is always told.</summary>
public class SavingNoticeChoiceTests
{
    public enum Folder { WRITABLE, UNDER_A_FILE, PIPE_FOR_A_JOURNAL }

    [Theory]
    [InlineData(Folder.WRITABLE, null)]
    // A new player whose data folder cannot be made: nothing of the run is kept.
    [InlineData(Folder.UNDER_A_FILE, SavingNotice.Kind.NOTHING_KEPT)]
    // A returning player's store that cannot be used now: played from nothing, the store left as it is.
    [InlineData(Folder.PIPE_FOR_A_JOURNAL, SavingNotice.Kind.NOTHING_KEPT)]
    public void a_store_that_keeps_nothing_is_told_in_the_window(Folder folder, SavingNotice.Kind? told)
    {
        using var temp = new TempFolder();
        var path = temp.dbPath;
        if (folder == Folder.UNDER_A_FILE)
        {
            File.WriteAllText(temp.file("a-file"), "x");
            path = Path.Combine(temp.file("a-file"), "data", PreferenceStorePaths.fileName);
        }
        if (folder == Folder.PIPE_FOR_A_JOURNAL)
        {
            using (var first = new SqlitePreferenceStore(path)) first.setInt("kept", 7);
            using var mkfifo = System.Diagnostics.Process.Start("/usr/bin/mkfifo", [path + "-journal"])!;
            Assert.True(mkfifo.WaitForExit(30_000) && mkfifo.ExitCode == 0);
        }

        using var store = new SqlitePreferenceStore(path);

        Assert.Equal(folder != Folder.WRITABLE, store.isMemoryOnly);
        Assert.Equal(told, DesktopApp.savingNoticeFor(store));
    }
}
