using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Tavolin.Engine.Hosting;
using Tavolin.WordSearch;

namespace Tavolin.Benchmarks;

/// <summary>
/// The shipped word lists read and every table built, from the start of loading until the tables
/// are ready (the three worker tasks included). Target: under 150 ms.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 2, iterationCount: 15, invocationCount: 1)]
public class WordListLoadBenchmarks
{
    [IterationSetup]
    public void forget() => EngineStatics.resetAll();

    [Benchmark]
    public bool loadAndBuildTables() => WordsManager.loadWordListsNow();
}

/// <summary>The word queries the word-search engine asks most, over the shipped dictionary. Target: under 5 µs each.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class WordQueryBenchmarks
{
    private static readonly List<int> NONE = new();

    [GlobalSetup]
    public void load()
    {
        EngineStatics.resetAll();
        if (!WordsManager.loadWordListsNow()) throw new InvalidOperationException("the word lists did not load");
    }

    [Benchmark]
    public int indexOfWord() => WordsManager.getIndexOfWord("stone");

    [Benchmark]
    public int relatedWords() => WordsManager.getListOfRelatedWordsForWord("cart", WORD_LIST_OPTION.CHANGED_FIRST_LETTER)?.Count ?? 0;

    [Benchmark]
    public int fourLetterWordsStartingWithC() => WordsManager.getIndicesForWordsStartingWithLetter('c', 4)!.Count;

    [Benchmark]
    public int threeLetterWordsWithAInTheMiddle() => WordsManager.listAllWordsWhichContainTheCharacter('a', 1, 3)!.Count;

    [Benchmark]
    public string? randomFiveLetterWord() => WordsManager.getRandomWord(5, NONE);

    // The expensive search, run once per chain link (not a per-query target).
    [Benchmark]
    public int wordsSimilarToAFourLetterWord() => WordsManager.listWordsSimilarToWord("cart", -1, -1).Count;
}

/// <summary>
/// A stage's word chain over the shipped dictionary: ten links from a mix of templates, three tries.
/// Part of the target for a stage's chain and first letter grid (under 10 ms together).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class WordChainBenchmarks
{
    private static readonly GeneratorInfo[] TEMPLATES =
    {
        new() { findOption = FIND_WORD_OPTIONS.ONE_LETTER_CHANGED_OF_PREVIOUS_WORD },
        new() { findOption = FIND_WORD_OPTIONS.STARTING_WITH_LETTER_FROM_PREVIOUS_WORD, allowedWordLengths = new() { WORD_LENGTH.FOUR } },
        new() { findOption = FIND_WORD_OPTIONS.ADD_ONE_LETTER_TO_PREVIOUS_WORD, allowedWordLengths = new() { WORD_LENGTH.THREE, WORD_LENGTH.FOUR } },
        new() { findOption = FIND_WORD_OPTIONS.SAME_LETTERS_IN_SPECIFIC_WORD },
        new() { findOption = FIND_WORD_OPTIONS.REMOVE_ONE_LETTER_FROM_PREVIOUS_WORD, allowedWordLengths = new() { WORD_LENGTH.FOUR, WORD_LENGTH.FIVE } },
    };

    [GlobalSetup]
    public void load()
    {
        EngineStatics.resetAll();
        if (!WordsManager.loadWordListsNow()) throw new InvalidOperationException("the word lists did not load");
    }

    [Benchmark]
    public int tenLinkChain() => WordSearchChainGenerator.getChainLinks(10, "cat", null, null, RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY,
        RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY, TEMPLATES, GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY, false, 3, true)!.Count;
}
