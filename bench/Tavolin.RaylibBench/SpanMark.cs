using System.Runtime.InteropServices;

namespace Tavolin.RaylibBench;

/// <summary>
/// Marks the measured part of each frame for callgrind: with <c>TAVOLIN_BENCH_SPAN_MARK</c> naming the
/// bench's small marking library (<c>instructions/span-mark.c</c>), each mark switches callgrind's
/// counting on or off on this thread, so a child run under callgrind counts the instructions from a
/// frame's start to its hand-over to the GPU only. Without it the marks do nothing.
/// </summary>
internal static unsafe class SpanMark
{
    public const string LIBRARY_VARIABLE = "TAVOLIN_BENCH_SPAN_MARK";

    private static readonly delegate* unmanaged<void> s_toggle = load();

    public static bool active => s_toggle != null;

    public static void toggle()
    {
        if (s_toggle != null) s_toggle();
    }

    private static delegate* unmanaged<void> load()
    {
        string? path = Environment.GetEnvironmentVariable(LIBRARY_VARIABLE);
        if (string.IsNullOrEmpty(path)) return null;
        var library = NativeLibrary.Load(path);
        return (delegate* unmanaged<void>)NativeLibrary.GetExport(library, "span_mark_toggle");
    }
}
