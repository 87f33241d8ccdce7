using System.Globalization;

namespace Tavolin.CrashTrials;

/// <summary>The trials' command line.</summary>
internal sealed class TrialOptions
{
    public int runs { get; private set; } = 100;
    public int lockRuns { get; private set; } = 10;
    public int freshRuns { get; private set; } = 10;
    public int seed { get; private set; } = 46;
    /// <summary>Whole games a headless bot plays on the data folder before the kills, so they start from a returning player's store.</summary>
    public int returningGames { get; private set; } = 30;
    public string? program { get; private set; }
    public string? workFolder { get; private set; }
    public bool useDisplay { get; private set; }
    public bool showHelp { get; private set; }
    public bool shots { get; private set; }

    public const string USAGE = """
        Usage: dotnet run -c Release --project bench/Tavolin.CrashTrials -- [options]

          --runs N          kills of the program in play (default 100)
          --lock-runs N     kills while another connection holds the store's write lock, after
                            the others, on the same data folder (default 10; 0 skips them)
          --fresh-runs N    kills in a new player's first start, each on an empty folder that is
                            then started again (default 10; 0 skips them)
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
          --help            show this text

        Needs xdotool, and Xvfb unless --use-display. Exits with 1 when a check fails, 2 on a bad
        command line or a missing tool.
        """;

    public static (TrialOptions? options, string? error) parse(string[] args)
    {
        var o = new TrialOptions();
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            switch (name)
            {
                case "--help" or "-h":
                    o.showHelp = true;
                    continue;
                case "--use-display":
                    o.useDisplay = true;
                    continue;
                case "--shots":
                    o.shots = true;
                    continue;
                case "--runs" or "--lock-runs" or "--fresh-runs" or "--seed" or "--program" or "--work" or "--returning-games":
                    break;
                default:
                    return (null, $"unknown option '{name}'");
            }
            if (i + 1 >= args.Length) return (null, $"{name} needs a value");
            var value = args[++i];
            switch (name)
            {
                case "--runs" when number(value, 0) is { } n:
                    o.runs = n;
                    break;
                case "--lock-runs" when number(value, 0) is { } n:
                    o.lockRuns = n;
                    break;
                case "--fresh-runs" when number(value, 0) is { } n:
                    o.freshRuns = n;
                    break;
                case "--returning-games" when number(value, 0) is { } n:
                    o.returningGames = n;
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s):
                    o.seed = s;
                    break;
                case "--program" when value.Length > 0:
                    o.program = value;
                    break;
                case "--work" when value.Length > 0:
                    o.workFolder = value;
                    break;
                default:
                    return (null, $"{name} '{value}' is not a valid value");
            }
        }
        return (o, null);
    }

    private static int? number(string value, int least) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= least ? n : null;
}
