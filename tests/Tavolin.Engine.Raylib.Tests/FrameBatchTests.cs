/*
 * Checks that FrameBatch.capacityFor adds an eighth, rounds up to whole steps and stops at the
 * longest array.
 */
using Tavolin.Engine.Raylib.Rendering;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>How far the window's frame buffers grow past a frame bigger than any before.</summary>
public class FrameBatchTests
{
    [Theory]
    [InlineData(131_073)]
    [InlineData(195_660)]
    [InlineData(262_145)]
    [InlineData(1_000_000)]
    public void a_bigger_frame_gets_its_room_and_a_little_more_not_double(int needed)
    {
        int capacity = FrameBatch.capacityFor(needed);
        // Rounding adds at most one step: 195,660 asks for 220,117 or more.
        Assert.InRange(capacity, needed + needed / 8, needed + needed / 8 + FrameBatch.GROWTH_STEP);
        Assert.Equal(0, capacity % FrameBatch.GROWTH_STEP);
    }

    /// <summary>
    /// An eighth more than this would overflow an int.
    /// </summary>
    [Fact]
    public void the_largest_frame_is_capped_at_what_an_array_can_hold() =>
        Assert.Equal(Array.MaxLength, FrameBatch.capacityFor(Array.MaxLength - 1));
}
