using System.Globalization;
using System.Text;

namespace Tavolin.Desktop;

/// <summary>What the command line asked of the desktop program.</summary>
public sealed class DesktopOptions
{
    public const string DEFAULT_BUNDLE_ID = "com.quillory.tavolin.rapidfire";

    /// <summary>Exit code of a bad command line.</summary>
    public const int USAGE_ERROR_EXIT_CODE = 2;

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
    public static ParseResult parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            if (name is "--help" or "-h")
            {
                if (inline is not null) return fail($"{name} takes no value");
                o.showHelp = true;
                continue;
            }
            if (name is not ("--bundle-id" or "--data-dir" or "--seed" or "--screenshot" or "--frames" or "--save-log"))
                return fail(arg.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{arg}'");
            if (!seen.Add(name)) return fail($"{name} is given more than once");

            string? value = inline;
            if (value is null)
            {
                if (i + 1 >= args.Count || (args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1].Length > 2))
                    return fail($"{name} needs a value");
                value = args[++i];
            }

            switch (name)
            {
                case "--bundle-id":
                    if (!isBundleId(value)) return fail($"--bundle-id '{value}' is not an application identifier (letters, digits, '.', '_' and '-')");
                    o.bundleId = value;
                    break;
                case "--data-dir":
                    if (value.Trim().Length == 0) return fail("--data-dir needs a folder");
                    if (value.IndexOfAny(Path.GetInvalidPathChars()) >= 0 || value.Contains('\0')) return fail($"--data-dir '{value}' is not a valid path");
                    o.dataDirectory = value;
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return fail($"--seed '{value}' is not a whole number from {int.MinValue} to {int.MaxValue}");
                    o.seed = seed;
                    break;
                case "--screenshot":
                    if (value.Trim().Length == 0) return fail("--screenshot needs a file name");
                    if (value.IndexOfAny(Path.GetInvalidPathChars()) >= 0 || value.Contains('\0')) return fail($"--screenshot '{value}' is not a valid path");
                    o.screenshotPath = value;
                    break;
                case "--save-log":
                    if (value.Trim().Length == 0) return fail("--save-log needs a file name");
                    if (value.IndexOfAny(Path.GetInvalidPathChars()) >= 0 || value.Contains('\0')) return fail($"--save-log '{value}' is not a valid path");
                    o.saveLogPath = value;
                    break;
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return fail($"--frames '{value}' is not a whole number of at least 1");
                    o.frames = frames;
                    break;
            }
        }
        if (o.screenshotPath is not null && o.frames is null) return fail("--screenshot needs --frames N (how many frames to run first)");
        return new ParseResult(o, null);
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
