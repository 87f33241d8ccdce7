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
}
