using System.Runtime.InteropServices;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>Memory a frame frees at the top of the C library's heap stays for the next frame instead of being faulted in again.</summary>
public class NativeHeapTests
{
    // Small enough to come from the heap, not from mappings of their own; 8 MB in all.
    private const int BLOCKS = 2048;
    private const int BLOCK_BYTES = 4096;

    [Fact]
    public unsafe void memory_freed_at_the_top_of_the_heap_is_touched_again_without_page_faults()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && isGlibc(), "the setting is glibc's");
        Assert.True(NativeHeap.keepFreedMemory());
        var blocks = new byte*[BLOCKS];
        allocateAndTouch(blocks);
        // Freed last first, so it all merges into the top of the heap, which glibc would give back.
        for (int i = BLOCKS - 1; i >= 0; i--) NativeMemory.Free(blocks[i]);
        long before = minorFaultsOfThisThread();
        allocateAndTouch(blocks);
        long faults = minorFaultsOfThisThread() - before;
        for (int i = BLOCKS - 1; i >= 0; i--) NativeMemory.Free(blocks[i]);
        // Given back, each of the 2,048 pages would fault once more.
        Assert.InRange(faults, 0, BLOCKS / 8);
    }

    private static unsafe void allocateAndTouch(byte*[] blocks)
    {
        for (int i = 0; i < BLOCKS; i++)
        {
            blocks[i] = (byte*)NativeMemory.Alloc(BLOCK_BYTES);
            new Span<byte>(blocks[i], BLOCK_BYTES).Fill((byte)i);
        }
    }

    private static bool isGlibc() =>
        NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "gnu_get_libc_version", out _);

    /// <summary>The tenth field of the calling thread's stat line, counted after its name in parentheses.</summary>
    private static long minorFaultsOfThisThread()
    {
        string stat = File.ReadAllText("/proc/thread-self/stat");
        string[] after = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(after[7], System.Globalization.CultureInfo.InvariantCulture);
    }
}
