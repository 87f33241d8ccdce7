/*
 * Checks that helper programs such as fc-list and xdg-open are taken from absolute PATH folders,
 * and that a script of the same name in the working folder is not started. The tests plant small
 * shell scripts in a temporary folder; a script that runs writes a marker file, so the marker
 * tells whether it was started. The working folder and PATH belong to the whole process, so two
 * wrappers set them around an action and put the old values back.
 */
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Raylib.Text;
using Tavolin.Engine.Tests.Storage;
using Tavolin.Foundation.Dialogs;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>Outside programs come from the folders of PATH only: one of the same name in the working folder never runs.</summary>
[Collection(ConsoleCollection.NAME)]
public class PlantedProgramTests
{
    [Fact]
    public void a_font_lister_planted_in_the_working_folder_does_not_run()
    {
        using var folder = new TempFolder();
        var marker = folder.file("planted ran");
        plant(folder.file("fc-list"), marker);

        // PATH stays as the machine has it, so the planted script can only run by being picked up
        // from the working folder.
        inWorkingFolder(folder.path, () => FontCatalog.discover());

        Assert.False(File.Exists(marker), "the fc-list in the working folder ran");
    }

    [Fact]
    public void a_browser_opener_planted_in_the_working_folder_does_not_run_and_the_one_on_path_does()
    {
        using var folder = new TempFolder();
        var plantedMarker = folder.file("planted ran");
        plant(folder.file("xdg-open"), plantedMarker);
        var bin = Directory.CreateDirectory(folder.file("bin")).FullName;
        var realMarker = folder.file("path one ran");
        plant(Path.Combine(bin, "xdg-open"), realMarker);

        bool opened = false;
        // An empty entry and a relative one both name the working folder.
        withPath($":.:{bin}", () => inWorkingFolder(folder.path, () => opened = SystemBrowserLauncher.instance.tryOpen("https://example.org/")));

        Assert.True(opened);
        // The opener runs as a process of its own, so its marker may appear after tryOpen has
        // returned. Waiting for it also gives a wrongly started planted script some time to show
        // itself before the next check.
        Assert.True(waitFor(realMarker), "the xdg-open found through PATH was not started");
        Assert.False(File.Exists(plantedMarker), "the xdg-open in the working folder ran");
    }

    [Fact]
    public void without_an_opener_on_path_nothing_is_started_and_the_address_is_not_opened()
    {
        using var folder = new TempFolder();
        var marker = folder.file("planted ran");
        plant(folder.file("xdg-open"), marker);

        // Starts as true, so the check below passes only if tryOpen ran and answered false.
        bool opened = true;
        withPath("", () => inWorkingFolder(folder.path, () => opened = SystemBrowserLauncher.instance.tryOpen("https://example.org/")));

        Assert.False(opened);
        Assert.False(File.Exists(marker), "the xdg-open in the working folder ran");
    }

    /// <summary>
    /// BIN is replaced by the absolute bin folder, which is known only once the test has made it.
    /// For ":.:BIN" the empty entry and the "." are passed over and the third entry gives the hit.
    /// </summary>
    public static TheoryData<string, bool> searchPaths => new()
    {
        { "", false },
        { ":", false },
        { ".", false },
        { "relative/bin", false },
        { "BIN", true },
        { ":.:BIN", true },
    };

    [Theory]
    [MemberData(nameof(searchPaths))]
    public void only_absolute_folders_of_the_search_path_are_looked_in(string searchPath, bool found)
    {
        using var folder = new TempFolder();
        var bin = Directory.CreateDirectory(folder.file("bin")).FullName;
        Directory.CreateDirectory(folder.file("relative/bin"));
        // A tool that can be run stands in the working folder and in relative/bin too, so
        // following an empty or relative entry would give a path where null is expected.
        plant(folder.file("tool"), folder.file("marker"));
        plant(folder.file("relative/bin/tool"), folder.file("marker"));
        plant(Path.Combine(bin, "tool"), folder.file("marker"));

        string? result = null;
        inWorkingFolder(folder.path, () => result = HelperPrograms.find("tool", searchPath.Replace("BIN", bin)));

        Assert.Equal(found ? Path.Combine(bin, "tool") : null, result);
    }

    [Fact]
    public void a_file_that_cannot_be_run_or_a_folder_of_that_name_is_passed_over()
    {
        using var folder = new TempFolder();
        var first = Directory.CreateDirectory(folder.file("first")).FullName;
        var second = Directory.CreateDirectory(folder.file("second")).FullName;
        var third = Directory.CreateDirectory(folder.file("third")).FullName;
        // Written without an execute permission, so the name fits but the file cannot be run.
        File.WriteAllText(Path.Combine(first, "tool"), "not executable");
        Directory.CreateDirectory(Path.Combine(second, "tool"));
        plant(Path.Combine(third, "tool"), folder.file("marker"));

        Assert.Equal(Path.Combine(third, "tool"), HelperPrograms.find("tool", $"{first}:{second}:{third}"));
        // A name that carries a path is refused with an exception, as it could lead out of the
        // folder being searched.
        Assert.Throws<ArgumentException>(() => HelperPrograms.find("../tool", third));
    }

    /// <summary>
    /// Without the execute permission the script could not start, and a check that it did not run
    /// would prove nothing. The quotes keep a marker path with spaces in one piece.
    /// </summary>
    private static void plant(string path, string marker)
    {
        File.WriteAllText(path, $"#!/bin/sh\necho ran > '{marker}'\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>
    /// Polls up to 100 times, 20 ms apart, so about two seconds, and looks once more for a file
    /// that came during the last sleep.
    /// </summary>
    private static bool waitFor(string path)
    {
        for (var i = 0; i < 100 && !File.Exists(path); i++) Thread.Sleep(20);
        return File.Exists(path);
    }

    private static void inWorkingFolder(string folder, Action action)
    {
        var before = Environment.CurrentDirectory;
        Environment.CurrentDirectory = folder;
        try
        {
            action();
        }
        finally
        {
            Environment.CurrentDirectory = before;
        }
    }

    /// <summary>
    /// If PATH was not set before, the old value is null, and setting null removes the variable
    /// again.
    /// </summary>
    private static void withPath(string searchPath, Action action)
    {
        var before = Environment.GetEnvironmentVariable("PATH");
        Environment.SetEnvironmentVariable("PATH", searchPath);
        try
        {
            action();
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", before);
        }
    }
}
