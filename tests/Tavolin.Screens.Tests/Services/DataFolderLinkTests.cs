/*
 * Checks what the share and the analytics log do when something unusual already lies where they
 * write: a symbolic link, a named pipe or a log near its size limit. These tests point
 * ServicesDataFolder.overridePath at a temporary folder, put the obstacle in place, and then run
 * LocalSocialShare or LocalAnalyticsLog. They judge the result by the files left behind and, for
 * links and pipes, by the messages in LogCapture. The last test asks DataFolderLinks directly. The
 * pipe cases need a system with the mkfifo command.
 */
using Tavolin.Services;
using Tavolin.Services.Analytics;
using Tavolin.Services.Social;
using Tavolin.Tests.Foundation;

namespace Tavolin.Tests.Services;

/// <summary>A symbolic link placed in the data folder is never written through: what it points to stays as it was.</summary>
public sealed class DataFolderLinkTests
{
    /// <summary>
    /// Says which step of the path is the link: the shared folder itself, or one of the two files
    /// inside it.
    /// </summary>
    public enum Link { SHARED_FOLDER, SHARE_TEXT, SHARE_PICTURE }

    [Theory]
    [InlineData(Link.SHARED_FOLDER)]
    [InlineData(Link.SHARE_TEXT)]
    [InlineData(Link.SHARE_PICTURE)]
    public void a_share_does_not_write_through_a_link(Link link)
    {
        using var g = new GameSession(seed: 6, openScene: false);
        using var folder = new TemporaryDataFolder();
        using var outside = new TemporaryDataFolder();
        ServicesDataFolder.overridePath = folder.path;
        var shared = Path.Combine(folder.path, ServicesDataFolder.SHARED_FOLDER_NAME);
        var victim = Path.Combine(outside.path, "victim");
        File.WriteAllText(victim, "kept");
        switch (link)
        {
            case Link.SHARED_FOLDER:
                // With the folder itself linked, a share would create new files in the outside
                // folder and leave the victim's text alone. The file listing at the end is there
                // to catch that.
                Directory.CreateSymbolicLink(shared, outside.path);
                break;
            case Link.SHARE_TEXT:
                // The shared folder has to be a real one here, since the file link needs a parent
                // to be created in.
                Directory.CreateDirectory(shared);
                File.CreateSymbolicLink(Path.Combine(shared, LocalSocialShare.TextName), victim);
                break;
            default:
                Directory.CreateDirectory(shared);
                File.CreateSymbolicLink(Path.Combine(shared, LocalSocialShare.ScreenshotName), victim);
                break;
        }
        using var log = new LogCapture();

        new LocalSocialShare().shareSocial([1, 2, 3], "shared text", "https://example.org/", default);

        Assert.Equal("kept", File.ReadAllText(victim));
        Assert.Equal(["victim"], Directory.GetFiles(outside.path).Select(Path.GetFileName));
        // One message is expected per share, also when the linked folder stands in the way of both
        // files.
        Assert.Equal(1, log.countContaining("is a symbolic link, which the game does not write through"));
    }

    [Fact]
    public void the_analytics_log_does_not_write_through_a_link_and_says_so_once()
    {
        using var g = new GameSession(seed: 6, openScene: false);
        using var folder = new TemporaryDataFolder();
        using var outside = new TemporaryDataFolder();
        ServicesDataFolder.overridePath = folder.path;
        var victim = Path.Combine(outside.path, "victim");
        File.WriteAllText(victim, "kept");
        // The link takes the log's own path, so a plain append would end up in the victim.
        File.CreateSymbolicLink(Path.Combine(folder.path, LocalAnalyticsLog.FILE_NAME), victim);
        using var log = new LogCapture();

        // Two events are needed to show that the message about the link is not repeated.
        LocalAnalyticsLog.shared.customEvent("ONE", null);
        LocalAnalyticsLog.shared.customEvent("TWO", null);

        Assert.Equal("kept", File.ReadAllText(victim));
        Assert.Equal(1, log.countContaining("is a symbolic link, which the game does not write through"));
        // Both events still appear among the captured messages: the link costs only the file, not
        // the report.
        Assert.Equal(2, log.entries.Count(e => e.level == Tavolin.Engine.LogLevel.INFO && e.message.StartsWith("analytics: ", StringComparison.Ordinal)));
    }

    public enum Pipe { SHARE_TEXT, SHARE_PICTURE, ANALYTICS_LOG }

    // Written to, a named pipe holds the frame until another program reads it: it is skipped, the rest goes on.
    [Theory]
    [InlineData(Pipe.SHARE_TEXT)]
    [InlineData(Pipe.SHARE_PICTURE)]
    [InlineData(Pipe.ANALYTICS_LOG)]
    public void a_named_pipe_in_the_data_folder_is_skipped_said_once_and_left_as_it_is(Pipe at)
    {
        using var g = new GameSession(seed: 6, openScene: false);
        using var folder = new TemporaryDataFolder();
        ServicesDataFolder.overridePath = folder.path;
        // Created in every case, although only the two share cases place their pipe inside it.
        var shared = Directory.CreateDirectory(Path.Combine(folder.path, ServicesDataFolder.SHARED_FOLDER_NAME)).FullName;
        var pipe = at switch
        {
            Pipe.SHARE_TEXT => Path.Combine(shared, LocalSocialShare.TextName),
            Pipe.SHARE_PICTURE => Path.Combine(shared, LocalSocialShare.ScreenshotName),
            _ => Path.Combine(folder.path, LocalAnalyticsLog.FILE_NAME),
        };
        // The pipe is made by an outside program, and the test waits for it to exit so that the
        // pipe exists before the write begins.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [pipe])) mkfifo.WaitForExit();
        using var log = new LogCapture();

        // Runs on another thread so that a write stuck on the pipe fails the test after 60 seconds
        // instead of hanging the whole run.
        var done = Task.Run(() =>
        {
            if (at == Pipe.ANALYTICS_LOG)
            {
                LocalAnalyticsLog.shared.customEvent("ONE", null);
                LocalAnalyticsLog.shared.customEvent("TWO", null);
            }
            else new LocalSocialShare().shareSocial([1, 2, 3], "shared text", "https://example.org/", default);
        });

        Assert.True(done.Wait(TimeSpan.FromSeconds(60)), $"{at}: the write waits on the pipe");
        Assert.Equal(1, log.countContaining("is not a regular file (a named pipe or a device, say)"));
        // The pipe must still be there as a pipe, neither deleted nor replaced by a regular file.
        Assert.Equal(Tavolin.Engine.Hosting.FileKind.OTHER, Tavolin.Engine.Hosting.FileKinds.of(pipe, followLinks: false));
        // Skipping one file of a share must not cost the other: with the text blocked the picture
        // is still written, and the reverse holds in the next check.
        if (at == Pipe.SHARE_TEXT) Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(shared, LocalSocialShare.ScreenshotName)));
        if (at == Pipe.SHARE_PICTURE) Assert.StartsWith("Share", File.ReadAllText(Path.Combine(shared, LocalSocialShare.TextName)), StringComparison.Ordinal);
    }

    [Fact]
    public void the_analytics_log_past_its_size_becomes_the_previous_log_and_begins_afresh()
    {
        using var g = new GameSession(seed: 6, openScene: false);
        using var folder = new TemporaryDataFolder();
        ServicesDataFolder.overridePath = folder.path;
        var log = Path.Combine(folder.path, LocalAnalyticsLog.FILE_NAME);
        // The file starts 9 bytes short of the limit: 10 less than the maximum, plus the line end.
        // BEFORE therefore still goes into it and takes it past the limit, and AFTER is the first
        // event to find it too large.
        File.WriteAllText(log, new string('x', (int)LocalAnalyticsLog.MAX_LOG_BYTES - 10) + "\n");
        // An older previous log is already there, so the move has to replace it rather than fail
        // on it.
        File.WriteAllText(log + ".1", "the one before");

        LocalAnalyticsLog.shared.customEvent("BEFORE", null);
        LocalAnalyticsLog.shared.customEvent("AFTER", null);

        Assert.EndsWith("services event BEFORE", File.ReadAllLines(log + ".1")[^1]);
        Assert.True(new FileInfo(log + ".1").Length >= LocalAnalyticsLog.MAX_LOG_BYTES);
        var fresh = File.ReadAllLines(log);
        // A single line shows that nothing was carried over from the full log.
        Assert.EndsWith("services event AFTER", Assert.Single(fresh));
    }

    [Fact]
    public void a_data_folder_that_is_itself_a_link_is_written_to()
    {
        using var outside = new TemporaryDataFolder();
        var linked = outside.path + "-link";
        Directory.CreateSymbolicLink(linked, outside.path);
        try
        {
            // The first argument is the data folder and the second the path to be written. A link
            // at the folder itself is not reported, so a player may keep the data folder
            // elsewhere.
            Assert.Null(DataFolderLinks.linkOnTheWay(linked, Path.Combine(linked, "Shared", "a.txt")));
            // The same link is reported once it is the path to be written and no longer the data
            // folder.
            Assert.Equal(linked, DataFolderLinks.linkOnTheWay(outside.path, linked));
        }
        finally
        {
            // Removes only the link, not the folder it points to. The link lies beside the
            // temporary folder and not in it, so it is deleted here even when a check fails.
            Directory.Delete(linked);
        }
    }
}
