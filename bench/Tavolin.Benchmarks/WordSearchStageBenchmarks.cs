/*
 * Times word-search stages at three points: creating a stage record with its first letter grid,
 * generating the grids of a later stage's rounds, and stepping one frame of that stage while it is
 * being played. The benchmarks do not share one setup: load serves the first, loadLaterStage calls
 * load and adds the stage's rounds, and openLaterStageRound starts a full session instead of a
 * bare scene. A targeted setup runs in place of the untargeted one, so it has to do the whole
 * preparation itself. The fields a setup does not fill stay null, which the cleanups allow for.
 */
using BenchmarkDotNet.Attributes;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Stages;
using Tavolin.Tests.Support;
using Tavolin.WordSearch;
using Tavolin.Worlds;

namespace Tavolin.Benchmarks;

/// <summary>
/// A word-search stage over the shipped dictionary: its record (a ten-link chain from a mix of
/// templates, three tries), then its first round's rule and letter grid. Target: under 10 ms together.
/// Also every round's grid of a later stage (the decoy word queries of each round), and a steady
/// frame of that stage mid-round on the headless host, timer held.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class WordSearchStageBenchmarks
{
    /// <summary>
    /// A stage defined in code instead of taken from the catalogue, so the chain benchmark does not
    /// depend on the catalogue's contents.
    /// </summary>
    private sealed class MixedStage : BaseWordSearchStage
    {
        public override StageCreationInfo? getStageCreationInfo()
        {
            // The settings are assigned before the base method is called, because it builds the
            // record from them.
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
            // Gives the rounds' links their grid settings after the chain exists. A missing record
            // or round list makes the loop empty, and a null record is returned as it is.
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
        // The reset comes first, so that it cannot wipe the scene and word tables set up after it.
        EngineStatics.resetAll();
        _host = RuleBenchScene.bareScene(7);
        // Stops the run here, since timings over missing word lists would look valid but mean
        // nothing.
        if (!WordsManager.loadWordListsNow()) throw new InvalidOperationException("the word lists did not load");
        _scheme = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors();
    }

    [GlobalCleanup]
    public void close() => _host?.Dispose();

    /// <summary>
    /// Filled by loadLaterStage: the link of each round, paired with the one decider they share.
    /// </summary>
    private List<(WordChainLink link, Word_Search_WorldGridCreationCombinationsDecider decider)>? _laterRounds;
    private StageSession? _steady;

    /// <summary>The stage at this place (zero-based) of the catalogue gives the later rounds and the steady frame.</summary>
    public const int LATER_STAGE = 90;

    /// <summary>
    /// Calls load itself, as the untargeted setup is not run for this benchmark. The bundle
    /// identifier is set before the catalogue is created, the same order as in openLaterStageRound.
    /// </summary>
    [GlobalSetup(Targets = new[] { nameof(laterStageRoundGrids) })]
    public void loadLaterStage()
    {
        load();
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID;
        StageCreationInfoManager.createStageCreationInfoDictionary();
        var record = StageCreationInfoManager.getStageCreationInfoForStageNumber(StageCreationInfoManager.WORD_SEARCH_WORLD_ID, LATER_STAGE)!;
        var decider = new Word_Search_WorldGridCreationCombinationsDecider(LATER_STAGE, StageCreationInfoManager.WORD_SEARCH_WORLD_ID, record);
        _laterRounds = record.gridsCreationInfo!.Select(r => (((WordSearchGridCreationInfo)r).link!, decider)).ToList();
    }

    [GlobalSetup(Targets = new[] { nameof(steadyLaterStageFrame) })]
    public void openLaterStageRound()
    {
        EngineStatics.resetAll();
        var store = new MemoryPreferenceStore();
        // The same store is given to Preferences before the stages are marked and to the session
        // afterwards, so both work on one set of saved progress.
        Preferences.current = store;
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID;
        if (!WordsManager.loadWordListsNow()) throw new InvalidOperationException("the word lists did not load");
        StageCreationInfoManager.createStageCreationInfoDictionary();
        // Marks places 0 to 89 completed, 90 stages in all, which leaves place 90 as the next to
        // play.
        for (int n = 0; n < LATER_STAGE; n++) StageCreationInfoManager.markStageCompleted(n, null, StageCreationInfoManager.WORD_SEARCH_WORLD_ID);
        _steady = new StageSession(ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, seed: 3, store: store);
        _steady.tapStartButton();
        _steady.tapCardStart();
        // The round is ready once the grid takes input. If that does not happen within the limit,
        // setup fails instead of timing some other screen.
        if (!_steady.host.runUntil(() => GameSession.game.acceptGridButtonsInput, 20f)) throw new InvalidOperationException("the round did not come");
        // With the clock held, the round cannot run out of time however many frames are measured.
        // The 120 frames after it keep the work of the round's opening out of the figures.
        GameSession.timer.pauseTimer();
        _steady.host.step(120);
    }

    [GlobalCleanup(Targets = new[] { nameof(steadyLaterStageFrame) })]
    public void closeLaterStageRound() => _steady?.Dispose();

    /// <summary>Every round of the later stage: its rule from its link, then its letter grid with decoy words.</summary>
    [Benchmark]
    public int laterStageRoundGrids()
    {
        int blocks = 0;
        foreach (var (link, decider) in _laterRounds!)
        {
            var rule = decider.instantiateOperatorCombination(link, WordsManager.ALL_WORDS_IN_DICTIONARY, true)!;
            // The size is passed as 0 by 0, so the grid's dimensions have to come from the rule,
            // not from this call.
            rule.generateGridBlockInfoObjects(0, 0, _scheme ?? WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors());
            blocks += rule.gridBlockInfoWrapper!.gridBlockInfoObjects!.Length;
        }
        // The sum over the rounds is returned so that the generated grids count as used.
        return blocks;
    }

    /// <summary>One frame of the later stage's round, as the headless trials draw it.</summary>
    [Benchmark]
    public int steadyLaterStageFrame()
    {
        _steady!.host.step();
        return _steady.host.lastFrame.Count;
    }

    /// <summary>
    /// Builds a new stage on each call, so the chain is generated again and its cost is timed
    /// together with the rule and grid of the first round.
    /// </summary>
    [Benchmark]
    public int chainAndFirstLetterGrid()
    {
        var record = new MixedStage().getStageCreationInfo()!;
        var decider = new Word_Search_WorldGridCreationCombinationsDecider(0, StageCreationInfoManager.WORD_SEARCH_WORLD_ID, record);
        var rule = decider.getOperatorCombination(1, 1, new System.Numerics.Vector2(5, 5), _scheme!, 0, 2, 1);
        rule.generateGridBlockInfoObjects(5, 5, _scheme!);
        return rule.gridBlockInfoWrapper!.gridBlockInfoObjects!.Length;
    }
}
