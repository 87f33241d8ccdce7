using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Rules.Core.Words;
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

    // The union as it was: each letter's words drawn into a list of their own, then all of them together.
    private static List<string>? byLetterLists(int count, IReadOnlyList<string> letters, Func<string, List<string>?> forLetter)
    {
        var all = new List<string>();
        foreach (var letter in letters) all.AddRange(forLetter(letter)!);
        return WordList.getUniqueWords(count, all);
    }

    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 13)]
    [InlineData(3, 1)]
    public void the_vowel_and_consonant_unions_draw_as_the_letters_drawn_one_by_one(int seed, int count)
    {
        var words = WordList.singletonInstance;
        (Func<List<string>?> union, IReadOnlyList<string> letters, Func<string, List<string>?> forLetter)[] unions =
        [
            (() => words.getWordsStartingWithConsonants(count, 0), LetterTables.CONSONANTS_LOWERCASE, l => words.getWordsStartingWithSpecificLetter(count, 0, l)),
            (() => words.getWordsEndingWithVowels(count, 0), LetterTables.VOWELS_LOWERCASE, l => words.getWordsEndingWithSpecificLetter(count, 0, l)),
            (() => words.getWordsContainingConsonants(count, 3), LetterTables.CONSONANTS_LOWERCASE, l => words.getWordsContainingSpecificLetter(count, 3, l)),
            (() => words.getWordsStartingWithVowels(count, 5), LetterTables.VOWELS_LOWERCASE, l => words.getWordsStartingWithSpecificLetter(count, 5, l)),
        ];
        foreach (var (union, letters, forLetter) in unions)
        {
            List<string>? expected;
            using (new HeadlessHost(seed: seed)) expected = byLetterLists(count, letters, forLetter);
            using (new HeadlessHost(seed: seed)) Assert.Equal(expected, union());
        }
    }
}
