using BenchmarkDotNet.Attributes;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Stages;
using Tavolin.Worlds;
using Tavolin.WordSearch;

namespace Tavolin.Benchmarks;

/// <summary>
/// A word-search stage over the shipped dictionary: its record (a ten-link chain from a mix of
/// templates, three tries), then its first round's rule and letter grid. Target: under 10 ms together.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class WordSearchStageBenchmarks
{
    private sealed class MixedStage : BaseWordSearchStage
    {
        public override StageCreationInfo? getStageCreationInfo()
        {
            startWord = "cat";
            chainLength = 10;
            numTriesToReduceFailureCount = 3;
            canPlayPreviousWords = false;
            generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY;
            generatorinfoToUse = new()
            {
                new() { findOption = FIND_WORD_OPTIONS.ONE_LETTER_CHANGED_OF_PREVIOUS_WORD },
                new() { findOption = FIND_WORD_OPTIONS.STARTING_WITH_LETTER_FROM_PREVIOUS_WORD, allowedWordLengths = new() { WORD_LENGTH.FOUR } },
                new() { findOption = FIND_WORD_OPTIONS.ADD_ONE_LETTER_TO_PREVIOUS_WORD, allowedWordLengths = new() { WORD_LENGTH.THREE, WORD_LENGTH.FOUR } },
                new() { findOption = FIND_WORD_OPTIONS.SAME_LETTERS_IN_SPECIFIC_WORD },
                new() { findOption = FIND_WORD_OPTIONS.REMOVE_ONE_LETTER_FROM_PREVIOUS_WORD, allowedWordLengths = new() { WORD_LENGTH.FOUR, WORD_LENGTH.FIVE } },
            };
            var record = base.getStageCreationInfo();
            foreach (var round in record?.gridsCreationInfo?.OfType<WordSearchGridCreationInfo>() ?? Enumerable.Empty<WordSearchGridCreationInfo>())
                round.link!.creationInfo = getCreationAdditionalInfoSquareGrid(30, 5, null, null, null);
            return record;
        }
    }

    private HeadlessHost? _host;
    private GridStyleInfo? _scheme;

    [GlobalSetup]
    public void load()
    {
        EngineStatics.resetAll();
        _host = RuleBenchScene.bareScene(7);
        if (!WordsManager.loadWordListsNow()) throw new InvalidOperationException("the word lists did not load");
        _scheme = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors();
    }

    [GlobalCleanup]
    public void close() => _host?.Dispose();

    [Benchmark]
    public int chainAndFirstLetterGrid()
    {
        var record = new MixedStage().getStageCreationInfo()!;
        var decider = new Word_Search_WorldGridCreationCombinationsDecider(0, Word_Search_World.WORD_SEARCH_WORLD_ID, record);
        var rule = decider.getOperatorCombination(1, 1, new System.Numerics.Vector2(5, 5), _scheme!, 0, 2, 1);
        rule.generateGridBlockInfoObjects(5, 5, _scheme!);
        return rule.gridBlockInfoWrapper!.gridBlockInfoObjects!.Length;
    }
}
