/*
 * Fixes the order and number of random draws made by Shuffle, for lists, arrays and the shared
 * source, and checks that ForEach releases its enumerator when the action fails. Draws are checked
 * with a second RandomSource on the same seed: if both give the same next value afterwards, both
 * have advanced equally far.
 */
using System.Collections;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;

namespace Tavolin.Tests.Foundation;

public class RandomExtensionsTests
{
    [Fact]
    public void shuffling_swaps_from_the_end_with_a_draw_from_0_to_i()
    {
        var source = new RandomSource(42);
        var mirror = new RandomSource(42);
        var list = Enumerable.Range(0, 10).ToList();
        var expected = Enumerable.Range(0, 10).ToArray();
        for (int i = expected.Length - 1; i > 0; i--)
        {
            // The upper bound is exclusive, so i + 1 lets an element stay where it is. Ten
            // elements take nine draws, the first from 0 to 9.
            int k = mirror.range(0, i + 1);
            (expected[i], expected[k]) = (expected[k], expected[i]);
        }

        source.Shuffle(list);

        Assert.Equal(expected, list);
        // Would differ if Shuffle took an extra draw, even with the right order.
        Assert.Equal(mirror.nextUInt(), source.nextUInt());
    }

    [Fact]
    public void arrays_shuffle_as_lists_do()
    {
        var array = Enumerable.Range(0, 8).ToArray();
        var list = Enumerable.Range(0, 8).ToList();
        new RandomSource(9).Shuffle(array);
        new RandomSource(9).Shuffle(list);
        Assert.Equal(list, array);
        // Sorting back to 0..7 shows that nothing was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 8), array.OrderBy(x => x));
    }

    [Fact]
    public void a_one_element_list_draws_nothing_and_null_is_left_alone()
    {
        var source = new RandomSource(3);
        var mirror = new RandomSource(3);
        var one = new List<string> { "only" };
        source.Shuffle(one);
        source.Shuffle((List<int>?)null);
        source.Shuffle((int[]?)null);
        Assert.Equal(new[] { "only" }, one);
        Assert.Equal(mirror.nextUInt(), source.nextUInt());
    }

    [Fact]
    public void the_shared_source_repeats_its_order_under_a_seed()
    {
        // Each run opens and disposes its own host, so the second starts from the seed again.
        int[] run()
        {
            using var host = new HeadlessHost(seed: 2024);
            var a = Enumerable.Range(0, 20).ToArray();
            RandomSource.shared.Shuffle(a);
            return a;
        }
        Assert.Equal(run(), run());
    }

    [Fact]
    public void for_each_disposes_the_enumerator_when_the_action_throws()
    {
        var sequence = new TrackedSequence();
        var seen = new List<int>();
        var e = Assert.Throws<InvalidOperationException>(() => sequence.ForEach(x =>
        {
            seen.Add(x);
            if (x == 2) throw new InvalidOperationException("stop at 2");
        }));
        Assert.Equal("stop at 2", e.Message);
        Assert.Equal(new[] { 1, 2 }, seen);
        Assert.True(sequence.disposed, "enumerator disposed");
    }

    private sealed class TrackedSequence : IEnumerable<int>
    {
        public bool disposed;

        public IEnumerator<int> GetEnumerator()
        {
            try
            {
                yield return 1;
                yield return 2;
                yield return 3;
            }
            finally
            {
                // The action throws while the iterator waits at the second yield, so this block
                // runs only if ForEach disposes the enumerator.
                disposed = true;
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
