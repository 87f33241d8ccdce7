using System.Globalization;
using System.Text;
using Tavolin.CommandLine;

namespace Tavolin.Desktop;

/// <summary>What the command line asked of the desktop program.</summary>
public sealed class DesktopOptions
{
    public const string DEFAULT_BUNDLE_ID = "com.quillory.tavolin.rapidfire";

    /// <summary>Exit code when another copy of the game holds the data folder (or it cannot be locked).</summary>
    public const int DATA_FOLDER_IN_USE_EXIT_CODE = 3;

    public string bundleId { get; private set; } = DEFAULT_BUNDLE_ID;
    /// <summary>Folder of the preference store; null means the user's data folder for the edition.</summary>
    public string? dataDirectory { get; private set; }
    public int? seed { get; private set; }
    public string? screenshotPath { get; private set; }
    /// <summary>Frames to run before saving the screenshot (or before quitting without one); null runs until closed.</summary>
    public int? frames { get; private set; }
    public bool showHelp { get; private set; }
    public bool showVersion { get; private set; }
    /// <summary>File that gets one line per committed save of the preference store (see <see cref="SaveLog"/>); null keeps none.</summary>
    public string? saveLogPath { get; private set; }

    public const string USAGE = """
        Usage: Tavolin.Desktop [options]

          --bundle-id ID        application identifier that chooses the edition
                                (default com.quillory.tavolin.rapidfire)
          --data-dir DIR        folder of the preference store
                                (default: the user's data folder, one store per edition)
          --seed N              reseed the random source (a whole number), for a repeatable run
          --screenshot FILE     with --frames N: save the window as a PNG after N frames and exit
          --frames N            run N frames (N >= 1) and exit
          --save-log FILE       append a line to FILE for each save of the preference store
                                (a number, the count of entries and a SHA-256 digest of them,
                                never the values), for crash tests
          --version             show the program's name and version
          --help                show this text

        An unknown option or a bad value prints a message and exits with code 2, as does
        a --screenshot file that cannot be written or a --data-dir that is a file (both
        checked before the first frame). While one copy of the game runs on a data folder,
        a second one on the same folder says so and exits with code 3 without starting.
        """;

    /// <summary>Result of reading the command line: the options, or the message that explains what is wrong.</summary>
    public readonly record struct ParseResult(DesktopOptions? options, string? error)
    {
        public bool ok => options is not null;
    }

    /// <summary>Reads the arguments. Accepts "--name value" and "--name=value"; each option at most once.</summary>
    public static ParseResult parse(IReadOnlyList<string> args) => parse(new CommandLineReader(args));

    private static ParseResult parse(CommandLineReader line)
    {
        var bundle = line.value<string?>("--bundle-id", v => isBundleId(v)
            ? (v, null)
            : (null, $"--bundle-id '{v}' is not an application identifier (letters, digits, '.', '_' and '-')"));
        var data = line.value<string?>("--data-dir", v => path("--data-dir", v, "a folder"));
        var seed = line.value<int?>("--seed", v => int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)
            ? (n, null)
            : (null, $"--seed '{v}' is not a whole number from {int.MinValue} to {int.MaxValue}"));
        var screenshot = line.value<string?>("--screenshot", v => path("--screenshot", v, "a file name"));
        var frames = line.value<int?>("--frames", v => int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1
            ? (n, null)
            : (null, $"--frames '{v}' is not a whole number of at least 1"));
        var saveLog = line.value<string?>("--save-log", v => path("--save-log", v, "a file name"));
        if (line.read() is { } error) return fail(error);

        var o = new DesktopOptions
        {
            bundleId = bundle.value ?? DEFAULT_BUNDLE_ID,
            dataDirectory = data.value,
            seed = seed.value,
            screenshotPath = screenshot.value,
            frames = frames.value,
            saveLogPath = saveLog.value,
            showHelp = line.helpAsked,
            showVersion = line.versionAsked,
        };
        if (o.screenshotPath is not null && o.frames is null) return fail("--screenshot needs --frames N (how many frames to run first)");
        return new ParseResult(o, null);
    }

    private static (string? value, string? error) path(string name, string value, string what)
    {
        if (value.Trim().Length == 0) return (null, $"{name} needs {what}");
        if (value.IndexOfAny(Path.GetInvalidPathChars()) >= 0 || value.Contains('\0')) return (null, $"{name} '{value}' is not a valid path");
        return (value, null);
    }

    private static ParseResult fail(string message) => new(null, message);

    private static bool isBundleId(string value)
    {
        if (value.Length == 0 || value.Length > 255 || value[0] == '.' || value[^1] == '.') return false;
        foreach (char c in value)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-')) return false;
        return true;
    }

    /// <summary>The options as one line, for the log.</summary>
    public override string ToString()
    {
        var b = new StringBuilder($"bundle {bundleId}");
        if (dataDirectory is not null) b.Append($", data {dataDirectory}");
        if (seed is not null) b.Append($", seed {seed}");
        if (frames is not null) b.Append($", {frames} frames");
        if (screenshotPath is not null) b.Append($", screenshot {screenshotPath}");
        if (saveLogPath is not null) b.Append($", save log {saveLogPath}");
        return b.ToString();
    }
}
