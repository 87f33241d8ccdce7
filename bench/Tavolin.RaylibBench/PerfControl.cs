namespace Tavolin.RaylibBench;

/// <summary>
/// Limits a sampling profile to the measured frames: with <c>TAVOLIN_BENCH_PERF_CONTROL</c> naming the
/// control fifo of a <c>perf record --control=fifo:PATH -D -1</c> that runs the child, the child
/// switches sampling on when its measured frames begin and off when they end, so building the screen
/// and keeping the twin's frames stay out of the profile. Without it nothing happens.
/// </summary>
internal static class PerfControl
{
    public const string FIFO_VARIABLE = "TAVOLIN_BENCH_PERF_CONTROL";

    public static void enable() => send("enable");

    public static void disable() => send("disable");

    private static void send(string command)
    {
        string? path = Environment.GetEnvironmentVariable(FIFO_VARIABLE);
        if (string.IsNullOrEmpty(path)) return;
        using var fifo = new FileStream(path, FileMode.Open, FileAccess.Write);
        fifo.Write(System.Text.Encoding.ASCII.GetBytes(command + "\n"));
    }
}
