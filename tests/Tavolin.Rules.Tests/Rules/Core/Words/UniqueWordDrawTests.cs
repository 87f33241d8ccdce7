using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using WordList = Tavolin.Rules.Core.Words.Words;

namespace Tavolin.Tests.Rules.Core.Words;

/// <summary>
/// The word draw keeps only what it has taken, so its cost follows the count, not the pool; it must
/// still draw exactly what the draw over a shrinking index list of the whole pool drew.
/// </summary>
public sealed class UniqueWordDrawTests : IDisposable
{
    public void Dispose() => EngineStatics.resetAll();

    // The draw as it was: an index list of the whole pool, one entry taken out per draw.
    private static List<string> byIndexList(int count, IReadOnlyList<string?> pool)
    {
        var drawn = new List<string>();
        var indexes = Enumerable.Range(0, pool.Count).ToList();
        var random = RandomSource.shared;
        while (drawn.Count < count)
        {
            string? word;
            if (indexes.Count > 0)
            {
                int position = random.range(0, indexes.Count);
                word = pool[indexes[position]];
                indexes.RemoveAt(position);
            }
            else word = pool[random.range(0, pool.Count)];
            if (!string.IsNullOrEmpty(word)) drawn.Add(word);
        }
        return drawn;
    }

    public static TheoryData<int, int, int> draws => new()
    {
        // seed, count, pool size
        { 1, 3, 10 }, { 2, 10, 10 }, { 3, 25, 10 }, { 4, 6, 100000 }, { 5, 40, 500 }, { 6, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(draws))]
    public void the_draw_is_the_same_as_over_the_whole_index_list(int seed, int count, int poolSize)
    {
        var pool = Enumerable.Range(0, poolSize).Select(i => i % 7 == 3 ? null : "w" + i).ToArray();
        List<string> expected;
        using (new HeadlessHost(seed: seed)) expected = byIndexList(count, pool);
        using (new HeadlessHost(seed: seed)) Assert.Equal(expected, WordList.getUniqueWords(count, pool));
    }
}
