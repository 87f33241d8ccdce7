using System.Runtime.InteropServices;

namespace Tavolin.RaylibBench;

/// <summary>
/// CPU time of the calling thread: unlike the time between two clock readings it does not grow while
/// a busy machine keeps the thread waiting for a core, so it holds better under other programs' load.
/// </summary>
internal static partial class ThreadClock
{
    private const int CLOCK_THREAD_CPUTIME_ID = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long seconds;
        public long nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int clockGetTime(int clock, out Timespec time);

    /// <summary>This thread's CPU time so far, in milliseconds (0 where the system cannot tell).</summary>
    public static double milliseconds() =>
        clockGetTime(CLOCK_THREAD_CPUTIME_ID, out var t) == 0 ? t.seconds * 1e3 + t.nanoseconds / 1e6 : 0;
}
