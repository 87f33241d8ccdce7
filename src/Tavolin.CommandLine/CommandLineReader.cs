using System.CommandLine;
using System.CommandLine.Parsing;
using System.Reflection;

namespace Tavolin.CommandLine;

/// <summary>
/// One program's command line, read by System.CommandLine with the conventions the desktop program and
/// the trials share: "--name value" and "--name=value", each value option at most once, --help (-h) and
/// --version on every command, and a refusal that is one line naming the option, the help hint and
/// exit code 2. The programs keep their own hand-written help texts.
/// </summary>
internal sealed class CommandLineReader
{
    /// <summary>Exit code of a bad command line.</summary>
    public const int USAGE_ERROR_EXIT_CODE = 2;

    public const string HELP_HINT = "Run with --help to see the options.";

    private readonly IReadOnlyList<string> args;
    private readonly RootCommand root = new();
    private readonly Option<bool> help;
    private readonly Option<bool> version;
    private readonly List<Option> flags = [];
    private readonly List<IValueOption> handles = [];
    private ParseResult? result;

    public CommandLineReader(IReadOnlyList<string> args)
    {
        this.args = args;
        // Only what the program declares: no built-in help or version output, no [directives],
        // and an "@name" argument is a value like any other, never a file of arguments to read.
        root.Options.Clear();
        root.Directives.Clear();
        // The programs run themselves once the line is read; an action here only tells the library that a
        // line without a subcommand is the program's to answer, not a parse error of its own wording.
        root.SetAction(_ => 0);
        help = flag("--help", root, "-h");
        help.Recursive = true;
        version = flag("--version", root);
        version.Recursive = true;
    }

    /// <summary>The program's top command; options and subcommands are added to it.</summary>
    public Command command => root;

    public bool helpAsked => given(help);
    public bool versionAsked => given(version);

    /// <summary>Whether the flag is on the command line, once it is read.</summary>
    public bool given(Option<bool> flag) => result?.GetValue(flag) == true;

    /// <summary>The subcommand the command line chose, or the top command.</summary>
    public Command chosen => result?.CommandResult.Command ?? root;

    /// <summary>An option without a value; true when given.</summary>
    public Option<bool> flag(string name, Command? on = null, params string[] aliases)
    {
        var option = new Option<bool>(name, aliases) { Arity = ArgumentArity.Zero };
        (on ?? root).Add(option);
        flags.Add(option);
        return option;
    }

    /// <summary>An option with one value, checked by <paramref name="read"/> (a message when the value is refused); default when not given.</summary>
    public ValueOption<T> value<T>(string name, Func<string, (T value, string? error)> read, Command? on = null) =>
        values(name, 1, $"{name} needs a value", words => read(words[0]), on);

    /// <summary>An option followed by <paramref name="count"/> values; <paramref name="needs"/> is the message when fewer are given.</summary>
    public ValueOption<T> values<T>(string name, int count, string needs, Func<IReadOnlyList<string>, (T value, string? error)> read, Command? on = null)
    {
        // The library matches the option and gathers its words; the checks are the program's own, made
        // after the whole line is read, so the first problem along the line is the one told.
        var option = new Option<string[]>(name) { Arity = count == 1 ? ArgumentArity.ZeroOrMore : new ArgumentArity(0, count), AllowMultipleArgumentsPerToken = count > 1 };
        (on ?? root).Add(option);
        var handle = new ValueOption<T>(option, count, needs, read);
        handles.Add(handle);
        return handle;
    }

    /// <summary>A word of <paramref name="on"/> that is not an option (a folder, say); <paramref name="missing"/> is the message when it is not given.</summary>
    public ValueOption<T> argument<T>(Command on, string name, string missing, Func<string, (T value, string? error)> read)
    {
        var argument = new Argument<string[]>(name) { Arity = ArgumentArity.ZeroOrMore };
        on.Add(argument);
        var handle = new ValueOption<T>(argument, 1, missing, words => read(words[0]));
        handles.Add(handle);
        return handle;
    }

    /// <summary>Reads the arguments; null when they are all understood, else the message that explains what is wrong.</summary>
    public string? read()
    {
        // A flag written with a value is named as such rather than as a stray argument.
        foreach (string arg in args)
        {
            int eq = arg.IndexOf('=');
            if (eq > 2 && arg.StartsWith("--", StringComparison.Ordinal) && flags.Any(f => names(f).Contains(arg[..eq])))
                return $"{arg[..eq]} takes no value";
        }
        result = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null, EnablePosixBundling = false });
        foreach (var token in result.Tokens)
        {
            // Neither means anything to these programs, so neither is passed over in silence.
            if (token.Type == TokenType.Directive) return $"unexpected argument '{token.Value}'";
            if (token.Type == TokenType.DoubleDash) return "unknown option '--'";
        }
        var problems = new List<(int at, string message)>();
        foreach (var handle in handles)
            if (check(handle) is { } problem) problems.Add(problem);
        foreach (string token in result.UnmatchedTokens)
            problems.Add((indexOf(token), unmatched(token)));
        if (problems.Count > 0) return problems.MinBy(p => p.at).message;
        if (result.Errors.Count > 0) return result.Errors[0].Message;
        return null;
    }

    /// <summary>What is wrong with the words given to an option or an argument, and where; null when nothing is.</summary>
    private (int at, string message)? check(IValueOption handle)
    {
        if (handle.symbol is Argument argument)
        {
            if (result!.CommandResult.Command != handle.command) return null;
            var words = result.GetResult(argument)?.Tokens.Select(t => t.Value).ToList() ?? [];
            // An option the command does not know lands here as a word: it is named as an option.
            if (words.FirstOrDefault(looksLikeOption) is { } stray) return (indexOf(stray), unmatched(stray));
            if (words.Count == 0) return (int.MaxValue, handle.needs);
            if (words.Count > 1) return (indexOf(words[1]), $"unexpected argument '{words[1]}'");
            return handle.take(words) is { } refused ? (indexOf(words[0]), refused) : null;
        }
        var option = (Option)handle.symbol;
        if (result!.GetResult(option) is not { } given) return null;
        int at = firstIndex(option.Name);
        if (given.IdentifierTokenCount > 1) return (at, $"{option.Name} is given more than once");
        var taken = given.Tokens.Select(t => t.Value).ToList();
        if (handle.count == 1)
        {
            // "--name=" is an empty value; "--name --other" (spaced) is a missing one.
            if (taken.Count == 0 && joined(option.Name, "")) taken.Add("");
            else if (taken.Count == 1 && looksLikeOption(taken[0]) && !joined(option.Name, taken[0])) taken.Clear();
        }
        if (taken.Count < handle.count) return (at, handle.needs);
        return handle.take(taken) is { } error ? (at, error) : null;
    }

    /// <summary>Writes the refusal to standard error and gives the exit code of a bad command line.</summary>
    public static int refuse(string program, string message)
    {
        Console.Error.WriteLine($"{program}: {message}");
        Console.Error.WriteLine(HELP_HINT);
        return USAGE_ERROR_EXIT_CODE;
    }

    /// <summary>
    /// Reads the arguments and answers what ends the run before the program starts: a refusal (exit 2),
    /// the help text or the version (exit 0). Null when the program should go on.
    /// </summary>
    public int? answer(string program, string usage, Assembly assembly)
    {
        if (read() is { } error) return refuse(program, error);
        if (helpAsked)
        {
            Console.WriteLine(usage);
            return 0;
        }
        if (versionAsked)
        {
            Console.WriteLine(versionLine(assembly));
            return 0;
        }
        return null;
    }

    /// <summary>The program's name and its informational version, as --version prints them.</summary>
    public static string versionLine(Assembly assembly)
    {
        string name = assembly.GetName().Name ?? "program";
        string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString() ?? "unknown";
        return $"{name} {version}";
    }

    private string unmatched(string token)
    {
        if (args.Count > 0 && token == args[0] && !token.StartsWith('-') && root.Subcommands.Count > 0 && chosen == root)
            return $"unknown command '{token}'";
        if (!token.StartsWith('-')) return $"unexpected argument '{token}'";
        int eq = token.IndexOf('=');
        return $"unknown option '{(token.StartsWith("--", StringComparison.Ordinal) && eq > 2 ? token[..eq] : token)}'";
    }

    /// <summary>Whether the value was written in one word with the option ("--name=value" or "--name:value").</summary>
    private bool joined(string name, string value) => args.Contains(name + "=" + value) || args.Contains(name + ":" + value);

    private static bool looksLikeOption(string text) => text.StartsWith("--", StringComparison.Ordinal) && text.Length > 2;

    private static IEnumerable<string> names(Option option) => option.Aliases.Prepend(option.Name);

    private int firstIndex(string name)
    {
        for (int i = 0; i < args.Count; i++)
            if (args[i] == name || args[i].StartsWith(name + "=", StringComparison.Ordinal) || args[i].StartsWith(name + ":", StringComparison.Ordinal))
                return i;
        return int.MaxValue;
    }

    private int indexOf(string token)
    {
        for (int i = 0; i < args.Count; i++)
            if (args[i] == token) return i;
        return int.MaxValue;
    }
}

internal interface IValueOption
{
    /// <summary>The library's option or argument that gathers the words.</summary>
    Symbol symbol { get; }

    /// <summary>The command an argument belongs to.</summary>
    Command? command { get; }

    int count { get; }
    string needs { get; }

    /// <summary>Checks and keeps the given words; the message when they are refused.</summary>
    string? take(IReadOnlyList<string> words);
}

/// <summary>A value of the command line as the program reads it: <see cref="value"/> is set once the line is read.</summary>
internal sealed class ValueOption<T>(Symbol symbol, int count, string needs, Func<IReadOnlyList<string>, (T value, string? error)> read) : IValueOption
{
    public Symbol symbol { get; } = symbol;
    public Command? command => symbol.Parents.OfType<Command>().FirstOrDefault();
    public int count { get; } = count;
    public string needs { get; } = needs;

    /// <summary>Whether the command line gave it (with a value that was taken).</summary>
    public bool given { get; private set; }

    /// <summary>The value given, or default when it is not on the command line.</summary>
    public T value { get; private set; } = default!;

    public string? take(IReadOnlyList<string> words)
    {
        var (v, error) = read(words);
        if (error is not null) return error;
        value = v;
        given = true;
        return null;
    }
}
