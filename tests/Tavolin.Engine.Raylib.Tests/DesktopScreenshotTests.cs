/*
 * Checks where the program may put its screenshot and how the picture gets there. The first tests
 * run the whole program through runMain and expect exit code 2, one "Tavolin: --screenshot" line
 * and untouched files. The later ones call ScreenshotFile directly: otherThanAPicture judges what
 * a file holds, checkWritable whether the path can be written, and write fills a temporary file
 * through a callback and renames it into place. At the end stands the collection that the
 * console-swapping tests join.
 */
using Tavolin.Desktop;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Tests.Storage;
using Tavolin.TestSupport;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>Where --screenshot writes: refused before the first frame when it cannot be written, and written whole or not at all.</summary>
[Collection(ConsoleCollection.NAME)]
public class DesktopScreenshotTests
{
    /// <summary>
    /// Attribute arguments must be constants, and the temporary folder's path is known only at run
    /// time, so the rows name a place and the test turns it into a path.
    /// </summary>
    public enum Place { A_FOLDER, UNDER_A_FILE, UNDER_PROC }

    [Theory]
    [InlineData(Place.A_FOLDER, "it is a folder")]
    [InlineData(Place.UNDER_A_FILE, "plain file' is a file, not a folder")]
    // A file system that takes no new files.
    [InlineData(Place.UNDER_PROC, "/proc/")]
    public void a_path_that_cannot_be_written_exits_with_code_2_before_any_frame(Place place, string reason)
    {
        using var folder = new TempFolder();
        var path = place switch
        {
            Place.A_FOLDER => folder.path,
            Place.UNDER_A_FILE => Path.Combine(folder.file("plain file"), "shot.png"),
            _ => "/proc/tavolin-shot.png",
        };
        // Written for every place, but only UNDER_A_FILE uses it: there the picture's parent
        // folder is this file.
        File.WriteAllText(folder.file("plain file"), "not a folder");
        var dataDir = folder.file("data");

        var (code, error) = runMain("--data-dir", dataDir, "--screenshot", path, "--frames", "1");

        Assert.Equal(2, code);
        // Other tests' log lines may land in the captured output too.
        var line = Assert.Single(error.Split('\n'), l => l.StartsWith("Tavolin: --screenshot", StringComparison.Ordinal));
        Assert.StartsWith($"Tavolin: --screenshot '{path}' cannot be written (", line);
        Assert.Contains(reason, line);
        Assert.False(Directory.Exists(dataDir), "nothing runs, not even the preference store, once the path is refused");
    }

    /// <summary>
    /// Each value stands for a path the run itself uses, or for the special file NAMED_PIPE; the
    /// switch below turns it into a path.
    /// </summary>
    public enum Own { STORE, STORE_THROUGH_A_LINKED_FOLDER, STORE_LOG, SERVICES, SAVE_LOG, NAMED_PIPE, ANALYTICS_LOG, MOVED_ASIDE_STORE, MOVED_ASIDE_SERVICES }

    [Theory]
    [InlineData(Own.STORE, "it is the preference store,")]
    [InlineData(Own.STORE_THROUGH_A_LINKED_FOLDER, "it is the preference store,")]
    [InlineData(Own.STORE_LOG, "it is the preference store's wal file")]
    [InlineData(Own.SERVICES, "it is the services' database,")]
    [InlineData(Own.SAVE_LOG, "it is the save log")]
    [InlineData(Own.NAMED_PIPE, "it is not a regular file")]
    [InlineData(Own.ANALYTICS_LOG, "it is the analytics log,")]
    [InlineData(Own.MOVED_ASIDE_STORE, "it is the preference store's moved-aside file 'prefs.db.corrupt-2',")]
    [InlineData(Own.MOVED_ASIDE_SERVICES, "it is the services' database's moved-aside file 'services.db.corrupt-1',")]
    public void the_games_own_files_and_special_files_are_refused_before_any_frame(Own target, string reason)
    {
        using var folder = new TempFolder();
        var data = Directory.CreateDirectory(folder.file("data")).FullName;
        var store = Path.Combine(data, "prefs.db");
        // Plain text in place of real databases is enough, because the run must be refused before
        // it opens them, and text is easy to compare afterwards.
        File.WriteAllText(store, "the player's progress");
        File.WriteAllText(store + "-wal", "the player's latest saves");
        File.WriteAllText(Path.Combine(data, "services.db"), "the services' records");
        // Kept: none of them may be replaced by a picture.
        var kept = new[] { "analytics.log", "prefs.db.corrupt-2", "services.db.corrupt-1" }.Select(name => Path.Combine(data, name)).ToArray();
        // The switch below picks from this array by position, so its order must match the
        // ANALYTICS_LOG, MOVED_ASIDE_STORE and MOVED_ASIDE_SERVICES arms.
        foreach (var file in kept) File.WriteAllText(file, "entries not yet salvaged");
        var saveLog = folder.file("saves.log");
        // Gives the store a second path whose text differs, so comparing path strings alone would
        // miss that it is the same file.
        Directory.CreateSymbolicLink(folder.file("linked"), data);
        var path = target switch
        {
            Own.STORE => store,
            Own.STORE_THROUGH_A_LINKED_FOLDER => Path.Combine(folder.file("linked"), "prefs.db"),
            Own.STORE_LOG => store + "-wal",
            Own.SERVICES => Path.Combine(data, "services.db"),
            Own.SAVE_LOG => saveLog,
            Own.ANALYTICS_LOG => kept[0],
            Own.MOVED_ASIDE_STORE => kept[1],
            Own.MOVED_ASIDE_SERVICES => kept[2],
            _ => folder.file("pipe"),
        };
        // The pipe must exist before the run, since its kind is the reason for the refusal.
        if (target == Own.NAMED_PIPE) mkfifo(path);

        // The test never creates saves.log, so that case has to be recognised by its path and not
        // by its contents.
        var (code, error) = runMain("--data-dir", data, "--save-log", saveLog, "--screenshot", path, "--frames", "1");

        Assert.Equal(2, code);
        var line = Assert.Single(error.Split('\n'), l => l.StartsWith("Tavolin: --screenshot", StringComparison.Ordinal));
        Assert.Contains(reason, line);
        // All files are compared in every case, not just the target, so damage to a neighbour
        // shows too.
        Assert.Equal("the player's progress", File.ReadAllText(store));
        Assert.Equal("the player's latest saves", File.ReadAllText(store + "-wal"));
        Assert.Equal("the services' records", File.ReadAllText(Path.Combine(data, "services.db")));
        foreach (var file in kept) Assert.Equal("entries not yet salvaged", File.ReadAllText(file));
    }

    public enum Other { ANOTHER_FOLDERS_STORE, A_PLAYERS_TEXT, A_LINK_TO_ANOTHER_STORE }

    // Not among this run's files, so only what the file holds shows it is not a picture to replace.
    [Theory]
    [InlineData(Other.ANOTHER_FOLDERS_STORE)]
    [InlineData(Other.A_PLAYERS_TEXT)]
    [InlineData(Other.A_LINK_TO_ANOTHER_STORE)]
    public void a_file_that_is_not_a_png_picture_is_never_replaced(Other target)
    {
        using var folder = new TempFolder();
        var otherStore = Path.Combine(Directory.CreateDirectory(folder.file("com.quillory.tavolin.rapidfire")).FullName, "prefs.db");
        // The 16 bytes of SQLite's file header and 4080 zeros make 4096 bytes: enough to look like
        // a database, though there is none behind it.
        File.WriteAllBytes(otherStore, [.. "SQLite format 3\0"u8, .. new byte[4080]]);
        var text = folder.file("notes.txt");
        File.WriteAllText(text, "the player's notes");
        var path = target switch
        {
            Other.ANOTHER_FOLDERS_STORE => otherStore,
            Other.A_PLAYERS_TEXT => text,
            _ => folder.file("shot.png"),
        };
        // The name ends in .png, so the file's name gives no warning; what the link leads to has
        // to be looked at.
        if (target == Other.A_LINK_TO_ANOTHER_STORE) File.CreateSymbolicLink(path, otherStore);
        // For the link, the bytes compared are those of the store behind it, the file that would
        // be lost.
        var before = File.ReadAllBytes(target == Other.A_PLAYERS_TEXT ? text : otherStore);

        // The run gets a data folder of its own, so the other store is not one of the files it
        // knows by path.
        var (code, error) = runMain("--bundle-id", "com.quillory.tavolin.nsl", "--data-dir", folder.file("data"), "--screenshot", path, "--frames", "1");

        Assert.Equal(2, code);
        var line = Assert.Single(error.Split('\n'), l => l.StartsWith("Tavolin: --screenshot", StringComparison.Ordinal));
        Assert.Contains("is not a PNG picture, which the picture would replace", line);
        Assert.Equal(before, File.ReadAllBytes(target == Other.A_PLAYERS_TEXT ? text : otherStore));
    }

    [Fact]
    public void an_older_picture_an_empty_file_and_a_free_name_may_be_replaced()
    {
        using var folder = new TempFolder();
        var older = folder.file("older.png");
        // The signature and four more bytes are no complete picture, which shows that a file is
        // accepted by how it starts.
        File.WriteAllBytes(older, [.. PngImage.signature, 0, 0, 0, 13]);
        File.WriteAllBytes(folder.file("empty.png"), []);

        // Null means there is no objection; otherwise a reason is expected.
        Assert.Null(ScreenshotFile.otherThanAPicture(older));
        Assert.Null(ScreenshotFile.otherThanAPicture(folder.file("empty.png")));
        Assert.Null(ScreenshotFile.otherThanAPicture(folder.file("free.png")));
    }

    private static void mkfifo(string path)
    {
        using var process = System.Diagnostics.Process.Start("/usr/bin/mkfifo", [path])!;
        // ExitCode can be read only after the process has ended, and the pipe must be there before
        // the caller goes on.
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    [Fact]
    public void a_writable_path_passes_the_check_and_leaves_nothing_behind()
    {
        using var folder = new TempFolder();
        // Two folder levels are missing, so the check has to make both.
        var fresh = Path.Combine(folder.path, "new", "folder", "shot.png");
        var existing = folder.file("existing.png");
        // This text is no PNG picture and still passes: checkWritable asks only whether the path
        // can be written.
        File.WriteAllText(existing, "an older picture");

        Assert.Null(ScreenshotFile.checkWritable(fresh));
        Assert.Null(ScreenshotFile.checkWritable(existing));

        Assert.True(Directory.Exists(Path.GetDirectoryName(fresh)), "the check makes the missing folders the picture goes to");
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(fresh)!));
        // GetFiles does not go into subfolders, so the new folder does not count, while a probe
        // file left beside the picture would.
        Assert.Equal([existing], Directory.GetFiles(folder.path));
        Assert.Equal("an older picture", File.ReadAllText(existing));
    }

    [Fact]
    public void a_picture_is_written_through_a_temporary_file_renamed_into_place()
    {
        using var folder = new TempFolder();
        var path = folder.file("shot.png");
        File.WriteAllText(path, "an older picture");
        string? writtenTo = null;

        var ok = ScreenshotFile.write(path, temporary =>
        {
            writtenTo = temporary;
            // While the callback is writing, the name still holds the old picture, so a crash at
            // this point would not cost it.
            Assert.Equal("an older picture", File.ReadAllText(path));
            File.WriteAllText(temporary, "the new picture");
            return true;
        });

        Assert.True(ok);
        // The temporary file lies in the same folder so that the last step is a rename within one
        // file system and not a copy that could stop halfway.
        Assert.Equal(folder.path, Path.GetDirectoryName(writtenTo));
        Assert.NotEqual(path, writtenTo);
        Assert.Equal("the new picture", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(folder.path));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void a_full_disk_leaves_the_name_as_it_was_and_no_temporary_file(bool anOlderPicture)
    {
        Needs.root();
        using var disk = new SmallDisk(kilobytes: 256);
        var path = disk.file("shot.png");
        if (anOlderPicture) File.WriteAllText(path, "an older picture");
        // The check has to pass while there is still room; the disk is filled only afterwards, so
        // the failure falls into write itself.
        Assert.Null(ScreenshotFile.checkWritable(path));
        disk.fill();

        // Writes as the platform does: false, not an exception, when the file cannot be written.
        var ok = ScreenshotFile.write(path, temporary =>
        {
            try
            {
                using var file = new FileStream(temporary, FileMode.Create, FileAccess.Write);
                // 1 << 20 is 1048576 bytes, four times the whole disk of 256 kilobytes, so the
                // write could not fit even without the filler.
                file.Write(new byte[1 << 20]);
                return true;
            }
            catch (IOException)
            {
                return false;
            }
        });

        Assert.False(ok);
        if (anOlderPicture) Assert.Equal("an older picture", File.ReadAllText(path));
        else Assert.False(File.Exists(path), "no empty or cut-off picture is left under the name");
        // The names are sorted because GetFiles promises no order; "filler" comes before
        // "shot.png", as in the expected array. A leftover temporary file would be an extra entry.
        Assert.Equal(anOlderPicture ? [disk.file("filler"), path] : [disk.file("filler")], Directory.GetFiles(disk.path).Order(StringComparer.Ordinal).ToArray());
    }

    /// <summary>
    /// Internal because the data folder lock tests call it too. It catches standard error only, and
    /// callers must belong to the console collection, since the writer is shared by the whole
    /// process.
    /// </summary>
    internal static (int code, string error) runMain(params string[] args)
    {
        var error = new StringWriter();
        var before = Console.Error;
        Console.SetError(error);
        try
        {
            return (Program.Main(args), error.ToString());
        }
        finally
        {
            Console.SetError(before);
        }
    }
}

/// <summary>Tests that swap the console's writers run one at a time.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class ConsoleCollection
{
    /// <summary>
    /// A constant, because the Collection attributes that refer to it accept nothing else.
    /// </summary>
    public const string NAME = "Console";
}
