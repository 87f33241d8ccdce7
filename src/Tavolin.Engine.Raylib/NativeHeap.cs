using System.Runtime.InteropServices;

namespace Tavolin.Engine.Raylib;

/// <summary>
/// What the C library's allocator does with memory freed at the top of its heap. A software GL renderer
/// allocates and frees megabytes of buffers every frame, and glibc hands that memory back to the kernel
/// each time, so the next frame takes a page fault for every page it touches again: on the busiest
/// screens, more than half the frame's processor time. Keeping up to <see cref="KEPT_FREE_BYTES"/>
/// free for reuse spares those faults; the most the process holds at once stays what it was.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Freed memory kept for reuse: over ten times what the busiest screen frees in a frame.</summary>
    public const int KEPT_FREE_BYTES = 64 << 20;

    // From glibc's malloc.h.
    private const int M_TRIM_THRESHOLD = -1;

    /// <summary>Keeps freed memory for reuse; whether the C library took the setting (glibc does, others may have no such setting).</summary>
    public static bool keepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            // glibc answers 1; a C library that only accepts the call answers 0.
            return mallopt(M_TRIM_THRESHOLD, KEPT_FREE_BYTES) == 1;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
