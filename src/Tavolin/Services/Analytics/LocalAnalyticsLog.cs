using System.Globalization;
using System.Text;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;

namespace Tavolin.Services.Analytics;

/// <summary>
/// Where both analytics services' reports go on this machine: one line per report appended to
/// "analytics.log" in the state folder (<see cref="ServicesDataFolder.statePath"/>: the player's state
/// folder, else the data folder), never the network. Without a folder each line goes to
/// the game's log instead. A write that fails is logged once and the game carries on.
/// The log is kept to about two megabytes: past one it becomes "analytics.log.1" and a new one begins.
/// </summary>
public sealed class LocalAnalyticsLog : IServicesAnalyticsService, IFirebaseAnalyticsService
{
    public const string FILE_NAME = "analytics.log";

    /// <summary>The one instance; it holds no state but the failure note.</summary>
    public static readonly LocalAnalyticsLog shared = new();

    // Lines are plain UTF-8: no byte-order mark at the head of the file.
    private static readonly UTF8Encoding s_utf8 = new(false);

    private bool _warnedWriteFailed;

    private LocalAnalyticsLog() { }

    // The failure note belongs to a run: a test host's next run may say it again.
    static LocalAnalyticsLog() => EngineStatics.registerReset(static () => shared._warnedWriteFailed = false);

    public void customEvent(string eventName, IReadOnlyDictionary<string, object>? values) =>
        write("services", "event " + eventName + describe(values));

    public void levelStart(string? levelName, int? levelNumber) => write("services", "level start" + level(levelName, levelNumber));

    public void levelComplete(string? levelName, int? levelNumber, IReadOnlyDictionary<string, object> values) =>
        write("services", "level complete" + level(levelName, levelNumber) + describe(values));

    public void levelFail(string? levelName, int? levelNumber, IReadOnlyDictionary<string, object> values) =>
        write("services", "level fail" + level(levelName, levelNumber) + describe(values));

    public void logEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters) =>
        write("firebase", "event " + eventName + (parameters.Count == 0 ? "" : " {" + string.Join(", ", parameters) + "}"));

    public void setCurrentScreen(string screenName, string screenClass) => write("firebase", $"screen {screenName} ({screenClass})");

    /// <summary>A count event through the analytics facade, for code written when this log was the facade's stand-in.</summary>
    public static void markCountEvent(string key) => Analytics.markCountEvent(key);

    /// <summary>The log's lines so far, or none without a data folder or file.</summary>
    public static IReadOnlyList<string> readLines()
    {
        var file = ServicesDataFolder.statePath is { } folder ? Path.Combine(folder, FILE_NAME) : null;
        return file is not null && File.Exists(file) && !FileKinds.notARegularFile(file) ? File.ReadAllLines(file) : Array.Empty<string>();
    }

    private void write(string service, string report)
    {
        string line = $"{DateClock.now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} {service} {report}";
        string? file;
        try { file = ServicesDataFolder.stateFileIn(FILE_NAME); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { file = null; warnOnce(e); }
        if (file is null)
        {
            Log.info("analytics: " + line);
            return;
        }
        if (ServicesDataFolder.statePath is { } folder && DataFolderLinks.linkOnTheWay(folder, file) is { } link)
        {
            warnOnce(new IOException($"'{link}' is a symbolic link, which the game does not write through"));
            Log.info("analytics: " + line);
            return;
        }
        // Appending to a named pipe would wait for a reader, holding up the frame for ever.
        if (FileKinds.notARegularFile(file))
        {
            warnOnce(new IOException($"'{file}' is not a regular file (a named pipe or a device, say), which the game does not write to"));
            Log.info("analytics: " + line);
            return;
        }
        try
        {
            rotateWhenFull(file);
            File.AppendAllText(file, line + "\n", s_utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warnOnce(e);
            Log.info("analytics: " + line);
        }
    }

    /// <summary>The size at which the log is moved to "analytics.log.1" (replacing the one before) and begun afresh.</summary>
    public const long MAX_LOG_BYTES = 1L << 20;

    private static void rotateWhenFull(string file)
    {
        var info = new FileInfo(file);
        if (!info.Exists || info.Length < MAX_LOG_BYTES) return;
        File.Move(file, file + ".1", overwrite: true);
    }

    private void warnOnce(Exception e)
    {
        if (_warnedWriteFailed) return;
        _warnedWriteFailed = true;
        Log.warning($"analytics: the local analytics log cannot be written ({e.Message}); reports go to the game's log");
    }

    private static string level(string? name, int? number) =>
        (string.IsNullOrEmpty(name) ? "" : " " + name) + (number is { } n ? " #" + n.ToString(CultureInfo.InvariantCulture) : "");

    private static string describe(IReadOnlyDictionary<string, object>? values)
    {
        if (values is null || values.Count == 0) return "";
        var b = new StringBuilder(" {");
        bool first = true;
        foreach (var (key, value) in values)
        {
            if (!first) b.Append(", ");
            first = false;
            b.Append(key).Append('=').Append(Convert.ToString(value, CultureInfo.InvariantCulture));
        }
        return b.Append('}').ToString();
    }
}
