namespace Tavolin.Desktop;

/// <summary>
/// Collects the youngest generation each time the frames have allocated a few megabytes since the
/// last collection. The runtime gives that generation a budget far larger than a quiet screen uses:
/// the idle opening screen allocates a few kilobytes a second (the character's new expressions) and
/// went for many minutes without a collection, touching fresh pages all that time, so the window's
/// resident memory climbed about 0.4 MB a minute. Collected this way, the same pages are used again.
/// </summary>
internal sealed class YoungGeneration
{
    /// <summary>What the frames may allocate between two collections.</summary>
    public const long BUDGET_BYTES = 4L << 20;

    private long _allocatedAtLast = GC.GetAllocatedBytesForCurrentThread();
    private int _collectionsAtLast = GC.CollectionCount(0);

    /// <summary>Called once a frame on the frame loop's thread; true when it collected.</summary>
    public bool afterFrame()
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        // A collection the runtime made by itself starts the count again.
        if (collections != _collectionsAtLast)
        {
            _collectionsAtLast = collections;
            _allocatedAtLast = allocated;
            return false;
        }
        if (allocated - _allocatedAtLast < BUDGET_BYTES) return false;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        _collectionsAtLast = GC.CollectionCount(0);
        _allocatedAtLast = GC.GetAllocatedBytesForCurrentThread();
        return true;
    }
}
