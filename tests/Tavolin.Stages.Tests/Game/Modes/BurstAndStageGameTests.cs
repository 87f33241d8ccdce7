/*
 * Plays burst mode and the three stage editions with a scripted player and checks clocks, diamonds
 * and endings. Each test creates a GameSession, drives it with calls such as clearRound and
 * swipeWrongLine, and reads the running game through the static members imported from that class,
 * such as game, timer, stats and world. Those statics are shared, so a session must be created
 * before they are read, and the using declaration disposes it when the test ends. Stage tests
 * start through stageGame, which prepares stage progress before it opens the scene.
 * TestWordSearchWorld supplies the world for the word-search cases.
 */
using Tavolin.Economy.Diamonds;
using Tavolin.Foundation;
using Tavolin.Game.Modes;
using Tavolin.Game.Moustache;
using Tavolin.Game.Timer;
using Tavolin.Rules.Core;
using Tavolin.Stages;
using Tavolin.Tests.Worlds;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game.Modes;

/// <summary>Burst mode and the stage editions played through their own game managers.</summary>
public class BurstAndStageGameTests
{
    // ---- burst mode ----

    [Fact]
    public void the_same_explanation_holds_8_seconds_then_one_less_each_time_and_only_0_2_from_the_ninth_time()
    {
        using var g = new GameSession(mode: GAME_MODE.BURST_MODE, worlds: new List<World> { new Round99_World() });
        var burst = Assert.IsType<BurstModeGameManager>(game);
        var holds = new List<float>();
        var countdowns = new List<bool>();
        // The two kinds alternate but draw on one count, so the hold falls on each pass: 8 s at i
        // = 0, 1 s at i = 7, then 0.2 s from i = 8. With separate counts each value would appear
        // twice.
        for (int i = 0; i < 10; i++)
        {
            // Both wrong-axis kinds count as one.
            holds.Add(burst.getDelayTimeBasedOnErrorInfoTypeShown(i % 2 == 0 ? ERROR_INFO_TYPE.ROW_SWIPED_IN_PLACE_OF_COLUMN : ERROR_INFO_TYPE.COLUMNS_SWIPED_IN_PLACE_OF_ROW, 0.2f));
            // The flag is read before the hide call, so each entry tells what this pass's own call
            // did. It is true for holds of 8 down to 3 seconds and false from 2 seconds down.
            countdowns.Add(burst.isResumeGameInfoShown);
            burst.hideResumeGameInfo();
        }
        Assert.Equal(new[] { 8f, 7f, 6f, 5f, 4f, 3f, 2f, 1f, 0.2f, 0.2f }, holds);
        Assert.Equal(new[] { true, true, true, true, true, true, false, false, false, false }, countdowns);
        // The ten calls of both kinds are stored under the row key alone.
        Assert.Equal(10, Tavolin.Engine.Storage.Preferences.current.getInt("ROW_SWIPED_IN_PLACE_OF_COLUMN:BURST_MODE_ERROR_INFO_COUNT_SHOWN_KEY"));
        // With no error to explain, the delay equals the one passed in, and no counter is written
        // for NONE.
        Assert.Equal(0.2f, burst.getDelayTimeBasedOnErrorInfoTypeShown(ERROR_INFO_TYPE.NONE, 0.2f));
        Assert.False(Tavolin.Engine.Storage.Preferences.current.hasKey("NONE:BURST_MODE_ERROR_INFO_COUNT_SHOWN_KEY"));
        // Another kind of error has its own count, so it starts at 8 seconds although the
        // wrong-axis count already stands at 10.
        Assert.Equal(8f, burst.getDelayTimeBasedOnErrorInfoTypeShown(ERROR_INFO_TYPE.MIN_1_BLOCK_CRITERIA_MISMATCH, 0.2f));
    }

    [Fact]
    public void a_burst_game_goes_on_after_a_wrong_swipe_with_the_right_line_marked_and_ends_only_when_its_clock_runs_out()
    {
        using var g = new GameSession(seed: 9, mode: GAME_MODE.BURST_MODE, worlds: new List<World> { new Round99_World() });
        var burst = (BurstModeGameManager)game;
        g.startAndWaitForFirstGrid();
        Assert.Equal(60f, timer.getMaxTime());
        Assert.Equal("", levelText);
        // Not every grid offers a wrong line, so after three rounds the bot goes on clearing until
        // one does; swipeWrongLine needs it.
        for (int i = 0; i < 3; i++) g.clearRound();
        while (!g.hasWrongLine) g.clearRound();
        int cleared = stats.numGridsCleared;
        float before = GameTimerDelegatorManager.currentDelegatorManager!.timeLeft();
        g.swipeWrongLine();
        g.host.step(2);
        // The lower bound is the 5 second penalty; the extra half second allows for the clock
        // running on while the host steps.
        Assert.InRange(before - GameTimerDelegatorManager.currentDelegatorManager!.timeLeft(), 5f, 5.5f);
        // The explanation is shown (or none was recorded) and the hold follows its count; then play goes on.
        Assert.True(g.waitForGrid(12f), "the next grid should follow the hold");
        Assert.False(game.isGameOverDone);
        // The wrongly swiped grid is not counted, so the number cleared is still the one taken
        // before the swipe.
        Assert.Equal(cleared, stats.numGridsCleared);
        Assert.Null(game.continueOptionScreen);

        // The whole clock is 60 seconds and part of it is already spent, so 70 seconds is enough
        // for it to run out with no further swipes.
        Assert.True(g.host.runUntil(() => game.isGameOverDone, 70f), "the clock should end the game");
        Assert.Equal(0, game.continueOfferRequestCount);
        Assert.False(flow.errorDescriptionContainerGameObject!.activeSelf);
        Assert.False(burst.isResumeGameInfoShown);
    }

    // ---- stage editions ----

    /// <summary>A stage game of the mode's world with ten test stages; the stages before <paramref name="stage"/> are completed.</summary>
    internal static GameSession stageGame(GAME_MODE mode, string worldId, int stage, Func<World>? world = null)
    {
        // The scene stays closed during the set-up. The stage kinds go in first because the loop
        // below looks its stages up among them, and the completed stages must be marked before
        // startWorld, since they decide which stage is current: with stage 3, stages 0, 1 and 2
        // are marked and the world opens on 3.
        var g = new GameSession(seed: 6, openScene: false);
        StageCreationInfoManager.setStageKindsForWorld(worldId, TestStage.kinds(10));
        for (int s = 0; s < stage; s++) StageCreationInfoManager.markStageCompleted(s, StageCreationInfoManager.getStageCreationInfoForStageNumber(worldId, s), worldId);
        // Without a world factory the list is null and startWorld is left to find the world for
        // the mode; the word-search tests pass their own.
        Assert.True(WorldsManager.startWorld(mode, world is null ? null : new List<World> { world() }, null));
        g.open();
        return g;
    }

    /// <summary>
    /// Each row holds the mode, the world id, the zero-based stage and the diamonds expected per
    /// cleared round. With ten stages, stage 0 pays 1, stage 3 pays 2, and stages 5 and 9 pay 3.
    /// </summary>
    public static TheoryData<GAME_MODE, string, int, int> stageRuns => new()
    {
        { GAME_MODE.STAGES_NUM_SEARCH, StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID, 0, 1 },
        { GAME_MODE.STAGES_NUM_SEARCH, StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID, 3, 2 },
        { GAME_MODE.STAGES_SHAPE_SEARCH, StageCreationInfoManager.SHAPE_SEARCH_WORLD_ID, 5, 3 },
        { GAME_MODE.STAGES_WORD_SEARCH, StageCreationInfoManager.WORD_SEARCH_WORLD_ID, 9, 3 },
    };

    [Theory]
    [MemberData(nameof(stageRuns))]
    public void a_stage_played_to_its_end_banks_its_diamonds_by_its_place_in_the_edition(GAME_MODE mode, string worldId, int stage, int factor)
    {
        using var g = stageGame(mode, worldId, stage, mode == GAME_MODE.STAGES_WORD_SEARCH ? () => new TestWordSearchWorld() : null);
        var stageWorld = Assert.IsAssignableFrom<BaseStageWorld>(world);
        Assert.IsAssignableFrom<BaseStageWorldGameManager>(game);
        Assert.Equal(stage, stageWorld.currentStage);
        // The stage sets the moustache range of the game, so both ends are compared with the
        // running delegate before play starts.
        var (start, end) = StageCreationInfoManager.getMinMaxMoustacheLengthForStageInWorld(stage, worldId);
        Assert.Equal((float)start, MoustacheLengthDelegatorManager.currentDelegatorManager!.getMinimumMoustacheLengthInCentiMetreInCurrentGame());
        Assert.Equal((float)end, MoustacheLengthDelegatorManager.currentDelegatorManager!.getMaximumMoustacheLengthInCentiMetreInCurrentGame());
        // Taken before the first round, so the last assertion measures just what this stage banks.
        int balance = InGameCurrencyGlobal.currentCurrencyCount;
        g.startAndWaitForFirstGrid();
        for (int round = 1; round <= 3; round++)
        {
            g.clearRound();
            // The running total is checked after rounds 1 and 2 only, because the third round
            // completes the stage. At factor 2 it reads 2, then 4, and 6 are banked at the end.
            if (round < 3) Assert.Equal(factor * round, diamonds.currentInGameCurrencyCountScoreBased);
        }
        // The stage-completion screen shows over the game until the player taps Continue.
        Tavolin.Screens.Celebrations.BaseStageCompletionScreen? screen = null;
        // The lambda stores the screen it finds, so the wait ends as soon as the component exists
        // and the button can be clicked through the same reference.
        Assert.True(g.host.runUntil(() => (screen = ((BaseStageWorldGameManager)game).stageCompletionScreen?.getComponent<Tavolin.Screens.Celebrations.BaseStageCompletionScreen>()) is not null, 5f),
            "the completed stage should show its screen");
        screen!.continueButton!.click();
        Assert.True(g.host.runUntil(() => game.isGameOverDone, 5f), "the completed stage should end the game");
        Assert.True(stageWorld.isStageCompleted);
        Assert.Equal(stage, StageCreationInfoManager.getLastCompletedStageNumberInWorld(worldId));
        Assert.Equal(balance + factor * 3, InGameCurrencyGlobal.currentCurrencyCount);
    }

    [Fact]
    public void a_stage_lost_before_its_end_moves_none_of_its_diamonds()
    {
        // Stage 6 of ten has factor 3, so one cleared round earns 3 diamonds. They show in the
        // game's own count, but losing leaves the global balance as it was.
        using var g = stageGame(GAME_MODE.STAGES_NUM_SEARCH, StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID, 6);
        int balance = InGameCurrencyGlobal.currentCurrencyCount;
        g.startAndWaitForFirstGrid();
        g.clearRound();
        Assert.Equal(3, diamonds.currentInGameCurrencyCountScoreBased);
        g.loseGame();
        Assert.False(((BaseStageWorld)world).isStageCompleted);
        Assert.Equal(balance, InGameCurrencyGlobal.currentCurrencyCount);
    }

    [Fact]
    public void the_word_search_board_is_denser_and_its_blocks_leave_2_seconds_after_a_cleared_grid()
    {
        using var g = stageGame(GAME_MODE.STAGES_WORD_SEARCH, StageCreationInfoManager.WORD_SEARCH_WORLD_ID, 0, () => new TestWordSearchWorld());
        var words = Assert.IsType<WordSearchStageWorldGameManager>(game);
        Assert.Equal((0.18f, 0.02f), (flow.gridLayoutManager!.maxBlockSizePercentage, flow.gridLayoutManager.spaceWidthPercentage));
        Assert.Equal(2f, words.getPauseDelayTimeBeforeNextGrid());
        // The number-search manager waits 1 second, which shows that the 2 seconds belong to the
        // word-search manager.
        Assert.Equal(1f, new NumberSearchStageWorldGameManager().getPauseDelayTimeBeforeNextGrid());
    }

    /// <summary>
    /// Both bounds still belong to the lower factor. With 100 stages, indexes 0 to 20 give 1 (21
    /// stages), 21 to 40 give 2 (20 stages) and 41 to 99 give 3 (59 stages). With no stages at all
    /// the factor stays 1.
    /// </summary>
    [Theory]
    [InlineData(10, "1 1 1 2 2 3 3 3 3 3")]
    [InlineData(100, "1x21 2x20 3x59")]
    [InlineData(0, "1x5")]
    public void the_stage_diamond_factor_grows_past_a_fifth_and_two_fifths_of_the_stages(int stages, string factors)
    {
        // At least five indexes are tried, so the case of zero stages still has values to check.
        var values = Enumerable.Range(0, Math.Max(stages, 5)).Select(s => BaseStageWorldGameManager.getStageDiamondFactor(s, stages)).ToList();
        // Ten stages are written out one by one, which also checks their order; the other cases
        // are shortened to value and count, as in 1x21.
        string text = stages == 10 ? string.Join(" ", values)
            : string.Join(" ", values.GroupBy(v => v).Select(group => $"{group.Key}x{group.Count()}"));
        Assert.Equal(factors, text);
    }
}

/// <summary>A word-search stage world over test stages, until the word-search world exists.</summary>
internal sealed class TestWordSearchWorld : BaseStageWorld
{
    public override string getWorldId() => StageCreationInfoManager.WORD_SEARCH_WORLD_ID;

    protected override GAME_MODE gameMode => GAME_MODE.STAGES_WORD_SEARCH;

    /// <summary>
    /// The number-search decider builds the rounds here, with the stage's creation info passed on
    /// unchanged.
    /// </summary>
    protected override BaseStageWorldGridCreationCombinationsDecider createDecider(int currentStage, string worldId, StageCreationInfo? stageCreationInfo) =>
        new Number_Search_WorldGridCreationCombinationsDecider(currentStage, worldId, stageCreationInfo);
}
