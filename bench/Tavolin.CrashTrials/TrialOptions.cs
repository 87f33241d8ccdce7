/*
 * Turns the trials' command-line arguments into one settings object, or into an error text when an
 * argument is refused. Parsing goes in three steps: each option is declared on a reader together
 * with the function that checks its value, the reader then goes through the arguments, and only
 * after that are the results copied into a new object. The setters are private, so other types can
 * only read the settings.
 */
using System.Globalization;
using Tavolin.CommandLine;

namespace Tavolin.CrashTrials;

/// <summary>The trials' command line.</summary>
internal sealed class TrialOptions
{
    /// <summary>
    /// The numeric defaults stand in three places that must agree: these initializers, the
    /// fallbacks in parse and the usage text. parse assigns these properties every time, so
    /// changing an initializer alone does not change what it returns.
    /// </summary>
    public int runs { get; private set; } = 100;
    public int lockRuns { get; private set; } = 10;
    public int freshRuns { get; private set; } = 10;
    /// <summary>Starts per case of the warm-up copy hanging (the game killed or stopped).</summary>
    public int warmupRuns { get; private set; } = 5;
    public int seed { get; private set; } = 46;
    /// <summary>Whole games a headless bot plays on the data folder before the kills, so they start from a returning player's store.</summary>
    public int returningGames { get; private set; } = 30;
    /// <summary>
    /// Null when the option was not given; parse fills in no default for this or for the work
    /// folder.
    /// </summary>
    public string? program { get; private set; }
    public string? workFolder { get; private set; }
    public bool useDisplay { get; private set; }
    public bool showHelp { get; private set; }
    public bool showVersion { get; private set; }
    public bool shots { get; private set; }

    /// <summary>
    /// A raw string: the indentation of the closing quotes is stripped from each line, so no text
    /// line may be indented less than they are.
    /// </summary>
    public const string USAGE = """
        Usage: dotnet run -c Release --project bench/Tavolin.CrashTrials -- [options]

          --runs N          kills of the program in play (default 100)
          --lock-runs N     kills while another connection holds the store's write lock, after
                            the others, on the same data folder (default 10; 0 skips them)
          --fresh-runs N    kills in a new player's first start, each on an empty folder that is
                            then started again (default 10; 0 skips them)
          --warmup-runs N   first starts per case whose shader warm-up copy hangs: the game
                            killed, the copy stopped and the game killed, the game stopped
                            (default 5; 0 skips them and the loader's warning check)
          --seed S          seed of the kill moments, the taps and drags and the game (default 46)
          --returning-games N  whole games a headless bot plays on the data folder first, so the
                            kills start from a returning player's store, past the tutorials, with
                            statistics, a track record and diamonds (default 30; 0 starts empty;
                            needs bench/Tavolin.Trials built)
          --program PATH    the desktop program to kill, e.g. the published out/tavolin/Tavolin.Desktop
                            (default: src/Tavolin.Desktop built in the trials' configuration)
          --work DIR        folder for the data folder, the save logs and the report
                            (default tavolin-crash-trials/<seed>-<time> in the system's temporary folder)
          --use-display     drive the display in $DISPLAY (under xvfb-run -a, say) rather than
                            starting an Xvfb of its own on the first free display of :83 to :86
          --shots           save the window as a PNG just before each kill planned in play
                            (into shots/ of the work folder; needs ImageMagick's import)
          --version         show the program's name and version
          --help            show this text

        Needs xdotool, and Xvfb unless --use-display. Exits with 1 when a check fails, 2 on a bad
        command line or a missing tool.
        """;

    /// <summary>
    /// Exactly one half of the result is non-null: the options on success, the error otherwise.
    /// Help and version requests are only recorded as flags, and nothing is printed here.
    /// </summary>
    public static (TrialOptions? options, string? error) parse(string[] args)
    {
        var line = new CommandLineReader(args);
        var runs = line.value("--runs", v => count("--runs", v));
        var lockRuns = line.value("--lock-runs", v => count("--lock-runs", v));
        var freshRuns = line.value("--fresh-runs", v => count("--fresh-runs", v));
        var warmupRuns = line.value("--warmup-runs", v => count("--warmup-runs", v));
        var returningGames = line.value("--returning-games", v => count("--returning-games", v));
        // Unlike the counts, a seed may carry a sign, so -5 is accepted. The cast to int? gives
        // the conditional a tuple type that both branches fit.
        var seed = line.value("--seed", v => int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s)
            ? (s, null)
            : ((int?)null, refused("--seed", v)));
        var program = line.value("--program", v => text("--program", v));
        var work = line.value("--work", v => text("--work", v));
        var useDisplay = line.flag("--use-display");
        var shots = line.flag("--shots");
        // Must come after the declarations above and before their results are used below.
        if (line.read() is { } error) return (null, error);
        // A null value means the option was absent, so an explicit 0 is kept: --lock-runs 0 gives
        // 0, not 10.
        var o = new TrialOptions
        {
            runs = runs.value ?? 100,
            lockRuns = lockRuns.value ?? 10,
            freshRuns = freshRuns.value ?? 10,
            warmupRuns = warmupRuns.value ?? 5,
            returningGames = returningGames.value ?? 30,
            seed = seed.value ?? 46,
            program = program.value,
            workFolder = work.value,
            useDisplay = line.given(useDisplay),
            shots = line.given(shots),
            showHelp = line.helpAsked,
            showVersion = line.versionAsked,
        };
        return (o, null);
    }

    /// <summary>
    /// NumberStyles.None admits digits only: "0" and "25" pass, while "-1", "+5", " 5", an empty
    /// text and anything above 2147483647 are refused.
    /// </summary>
    private static (int? value, string? error) count(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? (n, null) : (null, refused(name, value));

    /// <summary>
    /// Only an empty text is refused; whether the path exists is not checked here.
    /// </summary>
    private static (string? value, string? error) text(string name, string value) => value.Length > 0 ? (value, null) : (null, refused(name, value));

    private static string refused(string name, string value) => $"{name} '{value}' is not a valid value";
}
