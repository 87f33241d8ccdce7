namespace Tavolin.Engine;

public enum LogLevel { INFO, WARNING, ERROR, DEBUG }

/// <summary>The engine's log. Messages go to the installed sink (standard error by default).</summary>
public static class Log
{
    private static Action<LogLevel, string> s_sink = defaultSink;

    /// <summary>Replaces where messages go; null restores standard error.</summary>
    public static void setSink(Action<LogLevel, string>? sink) => s_sink = sink ?? defaultSink;

    /// <summary>Developer lines are written only with <c>TAVOLIN_DEBUG_LOG=1</c> in the environment.</summary>
    public static bool debugEnabled { get; set; } = debugFromEnvironment();

    public static void debug(string message)
    {
        if (debugEnabled) s_sink(LogLevel.DEBUG, message);
    }

    public static void info(string message) => s_sink(LogLevel.INFO, message);
    public static void warning(string message) => s_sink(LogLevel.WARNING, message);
    public static void error(string message) => s_sink(LogLevel.ERROR, message);

    public static void exception(Exception e, string context) => s_sink(LogLevel.ERROR, $"{context}: {e}");

    [System.Diagnostics.CodeAnalysis.SuppressMessage("ApiDesign", "RS0030", Justification = "The log's own default sink")]
    private static void defaultSink(LogLevel level, string message) =>
        Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}");

    private static bool debugFromEnvironment() => Environment.GetEnvironmentVariable("TAVOLIN_DEBUG_LOG") == "1";

    // The sink stays: the program or a test installs it for the whole run.
    internal static void resetStatics() => debugEnabled = debugFromEnvironment();
}
