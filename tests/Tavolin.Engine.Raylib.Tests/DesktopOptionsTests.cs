/*
 * Checks how the desktop program's command line is parsed and what the program does with the
 * result. Most tests call DesktopOptions.parse, which reports ok with options or an error text.
 * The rest run Program.Main and look at its exit code, its console text and the disk: 0 for help
 * and version, 2 for a refusal. Those swap the process-wide console writers and put them back in a
 * finally block, so a failing run cannot leave them redirected.
 */
using System.Reflection;
using Tavolin.Desktop;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>
/// The shared collection keeps these tests from running beside others that replace the same console
/// writers.
/// </summary>
[Collection(ConsoleCollection.NAME)]
public class DesktopOptionsTests
{
    [Fact]
    public void no_arguments_give_the_rounds_edition_and_the_default_store()
    {
        var r = DesktopOptions.parse(Array.Empty<string>());
        Assert.True(r.ok, r.error);
        Assert.Equal("com.quillory.tavolin.rapidfire", r.options!.bundleId);
        // Null means the option was not given, which keeps an absent seed apart from a seed of 0.
        Assert.Null(r.options.dataDirectory);
        Assert.Null(r.options.seed);
        Assert.Null(r.options.frames);
        Assert.False(r.options.showHelp);
    }

    [Fact]
    public void every_option_is_read_in_both_spellings()
    {
        // "-42" follows its option as a separate word and is still taken as the value, though it
        // starts with a dash; only words with two dashes are turned away, as the rows of bad show.
        var spaced = DesktopOptions.parse(new[] { "--bundle-id", "com.quillory.tavolin.wsl", "--data-dir", "/tmp/x y", "--seed", "-42", "--screenshot", "shot.png", "--frames", "300" });
        var joined = DesktopOptions.parse(new[] { "--bundle-id=com.quillory.tavolin.wsl", "--data-dir=/tmp/x y", "--seed=-42", "--screenshot=shot.png", "--frames=300" });
        foreach (var r in new[] { spaced, joined })
        {
            Assert.True(r.ok, r.error);
            var o = r.options!;
            Assert.Equal("com.quillory.tavolin.wsl", o.bundleId);
            Assert.Equal("/tmp/x y", o.dataDirectory);
            Assert.Equal(-42, o.seed);
            Assert.Equal("shot.png", o.screenshotPath);
            Assert.Equal(300, o.frames);
        }
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void help_is_recognised(string arg)
    {
        var r = DesktopOptions.parse(new[] { arg });
        Assert.True(r.ok, r.error);
        Assert.True(r.options!.showHelp);
    }

    /// <summary>
    /// Each row holds the words and a part of the expected message, since the test uses Contains.
    /// 99999999999 is all digits but lies above the int maximum of 2147483647, so it gets the same
    /// text as "twelve". In `--seed --frames 3` the second word is not swallowed as the seed's
    /// value.
    /// </summary>
    public static TheoryData<string[], string> bad => new()
    {
        { new[] { "--fullscreen" }, "unknown option '--fullscreen'" },
        { new[] { "stray" }, "unexpected argument 'stray'" },
        { new[] { "--seed" }, "--seed needs a value" },
        { new[] { "--seed", "--frames", "3" }, "--seed needs a value" },
        { new[] { "--seed", "twelve" }, "--seed 'twelve' is not a whole number" },
        { new[] { "--seed", "99999999999" }, "--seed '99999999999' is not a whole number" },
        { new[] { "--frames", "0" }, "--frames '0' is not a whole number of at least 1" },
        { new[] { "--frames", "-5" }, "--frames '-5' is not a whole number of at least 1" },
        { new[] { "--frames", "1.5" }, "--frames '1.5'" },
        { new[] { "--screenshot", "a.png" }, "--screenshot needs --frames" },
        { new[] { "--bundle-id", "com quillory" }, "--bundle-id 'com quillory' is not an application identifier" },
        { new[] { "--bundle-id=" }, "--bundle-id '' is not an application identifier" },
        { new[] { "--data-dir", "  " }, "--data-dir needs a folder" },
        { new[] { "--frames", "2", "--frames", "3" }, "--frames is given more than once" },
        { new[] { "--help=yes" }, "--help takes no value" },
        { new[] { "--version=1" }, "--version takes no value" },
        { new[] { "--seed", "--bogus" }, "--seed needs a value" },
        { new[] { "--bogus=1" }, "unknown option '--bogus'" },
        { new[] { "--" }, "unknown option '--'" },
        { new[] { "[diagram]", "--seed", "1" }, "unexpected argument '[diagram]'" },
        { new[] { "--seed", "1", "2" }, "unexpected argument '2'" },
        // The first problem along the line is the one told.
        { new[] { "--frames", "abc", "--bogus" }, "--frames 'abc'" },
        { new[] { "--bogus", "--frames", "abc" }, "unknown option '--bogus'" },
    };

    [Fact]
    public void a_value_that_starts_with_two_dashes_is_taken_when_joined_with_equals()
    {
        // The counterpart of the `--seed --bogus` row: joined by the equals sign, the value cannot
        // be mistaken for an option.
        var r = DesktopOptions.parse(new[] { "--data-dir=--odd" });
        Assert.True(r.ok, r.error);
        Assert.Equal("--odd", r.options!.dataDirectory);
    }

    [Fact]
    public void an_at_sign_argument_is_refused_and_never_read_as_a_file_of_arguments()
    {
        string file = Path.Combine(Path.GetTempPath(), "tavolin-options-" + Guid.NewGuid().ToString("N"));
        // The file holds a valid option and value, one per line, so reading it as arguments would
        // succeed and r.ok would be true.
        File.WriteAllText(file, "--seed\n5\n");
        try
        {
            var r = DesktopOptions.parse(new[] { "@" + file });
            Assert.False(r.ok);
            Assert.Equal($"unexpected argument '@{file}'", r.error);
            // After an option that takes a value, the same word is an ordinary folder name, kept
            // with its at sign.
            var asValue = DesktopOptions.parse(new[] { "--data-dir", "@" + file });
            Assert.True(asValue.ok, asValue.error);
            Assert.Equal("@" + file, asValue.options!.dataDirectory);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory, MemberData(nameof(bad))]
    public void bad_command_lines_are_refused_with_a_message_that_names_the_problem(string[] args, string expected)
    {
        var r = DesktopOptions.parse(args);
        Assert.False(r.ok, $"'{string.Join(' ', args)}' should be refused");
        Assert.Contains(expected, r.error);
    }

    [Fact]
    public void a_bad_command_line_exits_with_code_2_and_writes_nothing()
    {
        // The folder is only named here and not created, so its absence at the end shows that Main
        // did not make it.
        string dir = Path.Combine(Path.GetTempPath(), "tavolin-options-" + Guid.NewGuid().ToString("N"));
        var error = new StringWriter();
        var before = Console.Error;
        Console.SetError(error);
        int code;
        try
        {
            code = Program.Main(new[] { "--data-dir", dir, "--frames", "abc" });
        }
        finally
        {
            Console.SetError(before);
        }
        Assert.Equal(2, code);
        Assert.Contains("--frames 'abc'", error.ToString());
        Assert.False(Directory.Exists(dir), "a refused command line must not create the data folder");
    }

    /// <summary>
    /// Path.Combine gives back the file's own path for "", then notes.txt/save and
    /// notes.txt/save/deeper. In all three cases the message has to name the file itself, not the
    /// longer path that was asked for.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("save")]
    [InlineData("save/deeper")]
    public void a_data_folder_that_a_file_stands_in_the_way_of_is_refused_with_code_2_and_the_file_is_untouched(string below)
    {
        string dir = Path.Combine(Path.GetTempPath(), "tavolin-options-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string file = Path.Combine(dir, "notes.txt");
        File.WriteAllText(file, "the player's notes");
        var error = new StringWriter();
        var before = Console.Error;
        Console.SetError(error);
        int code;
        try
        {
            code = Program.Main(new[] { "--data-dir", Path.Combine(file, below), "--frames", "1" });
        }
        finally
        {
            // The writer is restored before anything is asserted, so a failed assertion is not
            // reported into the captured text.
            Console.SetError(before);
        }
        // A second try, so that the folder is deleted even when an assertion fails.
        try
        {
            Assert.Equal(2, code);
            Assert.Contains($"'{file}' is a file, not a folder", error.ToString());
            Assert.Equal("the player's notes", File.ReadAllText(file));
            // The folder must hold the notes file and nothing else, so a leftover from the attempt
            // would fail the test.
            Assert.Equal([file], Directory.GetFileSystemEntries(dir));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void help_exits_with_code_0_and_lists_every_option()
    {
        var output = new StringWriter();
        var before = Console.Out;
        Console.SetOut(output);
        int code;
        try
        {
            code = Program.Main(new[] { "--help" });
        }
        finally
        {
            Console.SetOut(before);
        }
        Assert.Equal(0, code);
        // An option missing from this list goes unchecked, so a new one has to be added here by
        // hand.
        foreach (var option in new[] { "--bundle-id", "--data-dir", "--seed", "--screenshot", "--frames", "--save-log", "--version", "--help" })
            Assert.Contains(option, output.ToString());
    }

    [Fact]
    public void version_exits_with_code_0_and_names_the_program_and_its_version()
    {
        var (code, output) = main(["--version"], error: false);
        Assert.Equal(0, code);
        // The version is read from the program's own assembly, so the test needs no change when
        // the version moves.
        string version = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        Assert.Equal($"Tavolin.Desktop {version}", output.Trim());
    }

    [Fact]
    public void a_refusal_is_one_line_naming_the_option_and_the_help_hint()
    {
        var (code, error) = main(["--fullscreen"], error: true);
        Assert.Equal(2, code);
        // Splitting drops empty entries and trims the rest, so the final line end does not count
        // and the two lines must be all that was written.
        Assert.Equal(["Tavolin: unknown option '--fullscreen'", "Run with --help to see the options."],
            error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    /// <summary>Runs the program's entry point and gives its exit code and what it wrote to standard error or output.</summary>
    private static (int code, string text) main(string[] args, bool error)
    {
        var text = new StringWriter();
        var before = error ? Console.Error : Console.Out;
        // Only the chosen writer is swapped; text sent to the other one still goes to the real
        // console and is not returned.
        if (error) Console.SetError(text);
        else Console.SetOut(text);
        try
        {
            // Tuple parts are evaluated from left to right, so the text is read after Main has
            // returned.
            return (Program.Main(args), text.ToString());
        }
        finally
        {
            if (error) Console.SetError(before);
            else Console.SetOut(before);
        }
    }
}
