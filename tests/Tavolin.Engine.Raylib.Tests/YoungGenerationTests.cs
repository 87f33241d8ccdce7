using Tavolin.Desktop;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>The frame loop's collection of young objects: once a budget's worth is allocated, and not before.</summary>
public class YoungGenerationTests
{
    private static object[] s_kept = [];

    [Fact]
    public void it_collects_once_the_frames_have_allocated_its_budget_and_not_before()
    {
        var young = new YoungGeneration();
        // A frame's worth of allocation is far below the budget.
        s_kept = new object[100];
        Assert.False(young.afterFrame());
        int before = GC.CollectionCount(0);
        long allocated = 0;
        while (allocated < YoungGeneration.BUDGET_BYTES)
        {
            s_kept = new object[1000];
            allocated += 8000;
        }
        // Either the runtime collected by itself meanwhile or this frame's end does.
        young.afterFrame();
        Assert.True(GC.CollectionCount(0) > before);
        // Right after a collection nothing is due.
        Assert.False(young.afterFrame());
    }
}
