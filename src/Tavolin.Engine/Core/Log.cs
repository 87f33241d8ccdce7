namespace Tavolin.Engine;

public enum LogLevel { INFO, WARNING, ERROR }

/// <summary>The engine's log. Messages go to the installed sink (standard error by default).</summary>
public static class Log
{
    private static Action<LogLevel, string> s_sink = defaultSink;

    /// <summary>Replaces where messages go; null restores standard error.</summary>
    public static void setSink(Action<LogLevel, string>? sink) => s_sink = sink ?? defaultSink;

    public static void info(string message) => s_sink(LogLevel.INFO, message);
    public static void warning(string message) => s_sink(LogLevel.WARNING, message);
    public static void error(string message) => s_sink(LogLevel.ERROR, message);

    public static void exception(Exception e, string context) => s_sink(LogLevel.ERROR, $"{context}: {e}");

    private static void defaultSink(LogLevel level, string message) =>
        Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}");

    internal static void resetStatics() => s_sink = defaultSink;
}
