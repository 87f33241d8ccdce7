/*
 * Checks the command-line reader against a small made-up grammar. The nested Line hands the words
 * to a reader, declares two subcommands and keeps the handles of their options. A test builds a
 * Line, calls read(), and takes null as success or compares the returned text with the exact
 * refusal; only after that do chosen, value and given have something to tell. Tests share no
 * reader, since each builds its own Line.
 */
using System.CommandLine;
using System.Reflection;
using Tavolin.CommandLine;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>The conventions the desktop program and the trials share, on a command line shaped like the bot trials'.</summary>
public class CommandLineReaderTests
{
    private sealed class Line
    {
        public readonly CommandLineReader reader;
        public readonly Command play = new("play");
        public readonly Command fill = new("fill");
        public readonly ValueOption<int?> games;
        public readonly ValueOption<(string, string)?> pair;
        public readonly ValueOption<string?> folder;
        public readonly Option<bool> quiet;

        public Line(params string[] args)
        {
            // The words go in before any subcommand or option is declared, so it is the later
            // read() that judges them against the finished grammar.
            reader = new CommandLineReader(args);
            reader.command.Add(play);
            reader.command.Add(fill);
            // A converter returns a value and a message, one of them null: "7" gives (7, null),
            // while "0" parses but fails n > 0 and gives the message.
            games = reader.value<int?>("--games", v => int.TryParse(v, out int n) && n > 0 ? (n, null) : (null, $"--games '{v}' is not a count"), play);
            // w[0] and w[1] are read without a length check, resting on the count of 2 passed
            // beside them; for a lone word the rows below expect the message instead.
            pair = reader.values<(string, string)?>("--pair", 2, "--pair takes two words", w => ((w[0], w[1]), null), play);
            quiet = reader.flag("--quiet", play);
            folder = reader.argument<string?>(fill, "DIR", "fill needs a folder", v => (v, null));
        }
    }

    [Fact]
    public void a_subcommand_with_its_options_arguments_and_flags_is_read()
    {
        var line = new Line("play", "--games=7", "--pair", "a", "b", "--quiet");
        Assert.Null(line.reader.read());
        Assert.Same(line.play, line.reader.chosen);
        Assert.Equal(7, line.games.value);
        Assert.Equal(("a", "b"), line.pair.value);
        Assert.True(line.pair.given);
        Assert.True(line.reader.given(line.quiet));

        var fill = new Line("fill", "/tmp/x");
        Assert.Null(fill.reader.read());
        Assert.Same(fill.fill, fill.reader.chosen);
        Assert.Equal("/tmp/x", fill.folder.value);
        // --games was declared on play only, so on a fill line its handle still answers, with "not
        // given".
        Assert.False(fill.games.given);
    }

    /// <summary>
    /// Messages are compared whole. `--pair a b c` shows the option stopping after two words, so
    /// that c is left over as a stray argument.
    /// </summary>
    public static TheoryData<string[], string> bad => new()
    {
        { ["jump"], "unknown command 'jump'" },
        { ["play", "--index", "1"], "unknown option '--index'" },
        { ["play", "--games", "0"], "--games '0' is not a count" },
        { ["play", "--games"], "--games needs a value" },
        { ["play", "--games", "1", "--games", "2"], "--games is given more than once" },
        { ["play", "--pair", "a"], "--pair takes two words" },
        { ["play", "--pair", "a", "b", "c"], "unexpected argument 'c'" },
        { ["play", "--quiet=yes"], "--quiet takes no value" },
        { ["fill"], "fill needs a folder" },
        { ["fill", "a", "b"], "unexpected argument 'b'" },
        { ["fill", "--games", "3"], "unknown option '--games'" },
    };

    [Theory, MemberData(nameof(bad))]
    public void bad_command_lines_are_refused_with_the_program_s_own_message(string[] args, string expected) =>
        Assert.Equal(expected, new Line(args).reader.read());

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("play", "--help")]
    public void help_is_understood_on_every_command(params string[] args)
    {
        var line = new Line(args);
        Assert.Null(line.reader.read());
        Assert.True(line.reader.helpAsked);
    }

    [Fact]
    public void version_is_understood_without_a_subcommand_and_names_the_program_and_its_version()
    {
        var line = new Line("--version");
        Assert.Null(line.reader.read());
        Assert.True(line.reader.versionAsked);
        var assembly = typeof(CommandLineReader).Assembly;
        Assert.Equal($"{assembly.GetName().Name} {assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion}",
            CommandLineReader.versionLine(assembly));
    }

    [Fact]
    public void without_a_subcommand_nothing_is_chosen_and_nothing_is_refused()
    {
        var line = new Line();
        Assert.Null(line.reader.read());
        // With no words the choice falls back to the root command itself and is not null.
        Assert.Same(line.reader.command, line.reader.chosen);
    }
}
