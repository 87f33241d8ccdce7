/*
 * Follows the save log from command line to file. The parsing tests call DesktopOptions directly.
 * The logging tests open a SaveLog, let it follow a SqlitePreferenceStore and compare the file's
 * lines, with digests read through a separate connection. The refusal tests run the whole program
 * and expect exit code 2 with no data folder made. One of them swaps the process-wide
 * Console.Error, so it has to put it back.
 */
using Microsoft.Data.Sqlite;
using Tavolin.Desktop;
using Tavolin.Engine.Storage;
using Tavolin.Engine.Tests.Storage;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>The --save-log option: one line per committed save, never a key or a value.</summary>
[Collection(ConsoleCollection.NAME)]
public class SaveLogTests
{
    [Theory]
    [InlineData("--save-log", "saves.log")]
    [InlineData("--save-log=saves.log", null)]
    public void the_option_names_the_log_file(string arg, string? value)
    {
        // A null value means the name is already inside the argument: "--save-log=saves.log" is
        // parsed as one element, "--save-log" and "saves.log" as two.
        var r = DesktopOptions.parse(value == null ? [arg] : [arg, value]);
        Assert.True(r.ok, r.error);
        Assert.Equal("saves.log", r.options!.saveLogPath);
        Assert.Null(DesktopOptions.parse([]).options!.saveLogPath);
    }

    [Theory]
    [InlineData("", "--save-log needs a file name")]
    [InlineData("a\0b", "--save-log 'a\0b' is not a valid path")]
    public void a_bad_log_name_is_refused(string value, string expected)
    {
        var r = DesktopOptions.parse(["--save-log", value]);
        Assert.False(r.ok, $"'{value}' should be refused");
        Assert.Equal(expected, r.error);
    }

    [Fact]
    public void help_lists_the_option()
    {
        Assert.Contains("--save-log FILE", DesktopOptions.USAGE);
    }

    [Fact]
    public void each_save_is_logged_as_it_is_about_to_commit_and_once_committed_with_the_files_digest()
    {
        using var folder = new TempFolder();
        var logPath = folder.file("logs/saves.log");
        string fileAfterFirst, fileAfterSecond;
        // A failed open returns null and gives the reason in why, which the exception passes on to
        // the test report.
        using (var log = SaveLog.open(logPath, out var why) ?? throw new InvalidOperationException(why))
        using (var store = new SqlitePreferenceStore(folder.dbPath))
        {
            log.follow(store);
            store.setString("player name", "Ada Lovelace");
            store.setInt("diamonds", 125);
            store.save();
            // Taken while the store is still open, because the next commit changes the content and
            // this digest could not be had afterwards.
            fileAfterFirst = digest(folder.dbPath);
            // Nothing new: no save, no line.
            store.save();
            // Overwrites an existing key, so the second commit still counts 2 keys while its
            // digest differs from the first.
            store.setInt("diamonds", 100);
            // The save at quit is logged too: the log is closed after the store.
        }
        // The second commit happens when the store is disposed, so its digest can only be read
        // after the block.
        fileAfterSecond = digest(folder.dbPath);

        Assert.Equal(
        [
            "open file",
            $"commit 1 keys 2 sha256 {fileAfterFirst}",
            $"saved 1 keys 2 sha256 {fileAfterFirst}",
            $"commit 2 keys 2 sha256 {fileAfterSecond}",
            $"saved 2 keys 2 sha256 {fileAfterSecond}",
        ], File.ReadAllLines(logPath));
        var text = File.ReadAllText(logPath);
        // The digests are cut out before the search, since their digits could contain 125 or 100
        // by chance and fail the test without a leak.
        foreach (var secret in new[] { "player name", "Ada", "diamonds", "125", "100" })
            Assert.DoesNotContain(secret, text.Replace(fileAfterFirst, "").Replace(fileAfterSecond, ""));
    }

    [Fact]
    public void a_log_is_appended_to_not_replaced()
    {
        using var folder = new TempFolder();
        var logPath = folder.file("saves.log");
        File.WriteAllText(logPath, "earlier run\n");
        // Nothing is set in this store, so following it adds "open file" and closing it adds no
        // commit line.
        using (var log = SaveLog.open(logPath, out _)!)
        using (var store = new SqlitePreferenceStore(folder.dbPath))
            log.follow(store);
        Assert.Equal(["earlier run", "open file"], File.ReadAllLines(logPath));
    }

    [Fact]
    public void a_named_pipe_as_the_log_is_refused_at_once_rather_than_waited_on()
    {
        using var folder = new TempFolder();
        var data = folder.file("data");
        var pipe = folder.file("pipe");
        // Opening a pipe for writing normally blocks until a reader comes, and none ever does
        // here: a program that simply opened it would hang this test.
        using (var mkfifo = System.Diagnostics.Process.Start("/usr/bin/mkfifo", [pipe])!) mkfifo.WaitForExit();

        var (code, error) = DesktopScreenshotTests.runMain("--data-dir", data, "--save-log", pipe);

        Assert.Equal(2, code);
        Assert.Contains($"--save-log '{pipe}' cannot be written (it is not a regular file", error);
        Assert.False(Directory.Exists(data), "the store must not be opened");
    }

    [Fact]
    public void a_log_that_cannot_be_written_stops_the_program_before_the_store_opens()
    {
        using var folder = new TempFolder();
        var data = folder.file("data");
        var error = new StringWriter();
        // Kept for the finally block, as otherwise later tests in the process would go on writing
        // into this StringWriter.
        var before = Console.Error;
        Console.SetError(error);
        int code;
        try
        {
            code = Program.Main(["--data-dir", data, "--save-log", folder.path]);
        }
        finally
        {
            Console.SetError(before);
        }
        Assert.Equal(2, code);
        Assert.Contains($"--save-log '{folder.path}' cannot be written (it is a folder)", error.ToString());
        Assert.False(Directory.Exists(data), "the store must not be opened");
    }

    private static string digest(string path)
    {
        // Without pooling, disposing the connection really closes the file. A pooled one could
        // keep it open while the temporary folder is being removed.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return PreferenceTableDigest.compute(connection).sha256;
    }
}
