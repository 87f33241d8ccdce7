/*
 * Checks which game modes StatisticsManager keeps records for under each bundle id, how a finished
 * game is folded into those records, and how the number of aids held is worked out. Tests build a
 * game with the fixture, set its figures, hand it to merge and then read the manager, since
 * nothing reaches the records or the stock before that merge. The bundle id and the current
 * manager are both static, so a test that builds its own manager changes state which outlives the
 * call. Disposing the fixture ends each test.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Statistics;
using static Tavolin.Tests.Statistics.RecordsFixture;

namespace Tavolin.Tests.Statistics;

/// <summary>The manager: the modes each edition keeps, the merge at game over and the aids the player holds.</summary>
public sealed class StatisticsManagerTests : IDisposable
{
    private readonly RecordsFixture f = new();

    public void Dispose() => f.Dispose();

    private static StatisticsManager managerFor(string bundleId)
    {
        // The id has to be in place before the component is added: callers read the list of modes
        // straight afterwards, with no host step between, so it must already follow this id.
        ApplicationConstants.bundleIdentifier = bundleId;
        return new SceneObject("Statistics").addComponent<StatisticsManager>();
    }

    /// <summary>
    /// Expected modes are listed in the order the manager must hold them, because the test compares
    /// sequences. The last id matches no edition and stands for the fallback, where every mode of
    /// the enum gets a record.
    /// </summary>
    public static TheoryData<string, GAME_MODE[]> editions => new()
    {
        { ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, new[] { GAME_MODE.STORY_MODE, GAME_MODE.ROUNDS_98, GAME_MODE.ROUNDS_99 } },
        { ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, new[] { GAME_MODE.STAGES_NUM_SEARCH } },
        { ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, new[] { GAME_MODE.STAGES_WORD_SEARCH } },
        { ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID, new[] { GAME_MODE.STAGES_SHAPE_SEARCH } },
        { "com.example.other", Enum.GetValues<GAME_MODE>() },
    };

    [Theory]
    [MemberData(nameof(editions))]
    public void each_edition_keeps_the_records_of_its_modes_and_aggregates_the_main_ones(string bundleId, GAME_MODE[] modes)
    {
        var m = managerFor(bundleId);
        Assert.Same(m, StatisticsManager.currentStatisticsManager);
        Assert.Equal(modes, m.gameModeStatistics.Select(r => r.gameMode));
        // Daily challenge modes may have records of their own but stay out of the overall list.
        // The filter matters for the fallback row, whose modes include them.
        Assert.Equal(modes.Where(mode => !Settings.isGameModeDailyChallenge(mode)), m.overallStatistics.gameModeStatistics.Select(r => r.gameMode));
        Assert.Same(m.overallStatistics.gameModeStatistics, m.overallMainGameStatistics.gameModeStatistics);
        Assert.Null(m.overallDailyChallengesStatistics);
        // Assert.Single returns the lone element, so this proves both that a fresh record has
        // exactly one level and that it is DEFAULT.
        Assert.All(m.gameModeStatistics, r => Assert.Equal(DifficultyLevel.DEFAULT, Assert.Single(r.difficultyLevelStatistics).difficultyLevel));
    }

    [Fact]
    public void a_daily_challenge_game_in_the_rounds_edition_reaches_only_the_shop_counters()
    {
        // With no record for this mode, the merge has nowhere to put the 90 points, yet it must
        // still carry the aid count over to the shop counters.
        Assert.Null(manager.getStatisticsForGameMode(GAME_MODE.DAILY_CHALLENGE_STORY_MODE));
        var game = f.newGame();
        game.currentGameMode = GAME_MODE.DAILY_CHALLENGE_STORY_MODE;
        game.totalScore = 90;
        game.setUserEarnedOrBurnedPowerUpCountInStatistics(POWERUP_TYPE.TIME_ADD, -2);
        merge(game);
        Assert.All(manager.gameModeStatistics, r => Assert.Equal(0, r.totalGamesPlayed));
        Assert.Equal(-2, manager.shopStatistics.powerUpsEarnedOrBurnedInGame[POWERUP_TYPE.TIME_ADD]);
        // The starting stock of 2 plus the merged -2 leaves 0.
        Assert.Equal(0, manager.getNumPowerUpsAvailableToUse(POWERUP_TYPE.TIME_ADD));
    }

    [Fact]
    public void the_aids_held_follow_the_counters_and_never_go_below_0()
    {
        Assert.All(manager.getPowerUpsAvailableToUse().Values, held => Assert.Equal(2, held));
        Assert.Equal(StatisticsTables.all<POWERUP_TYPE>(), manager.getPowerUpsAvailableToUse().Keys);
        // Stock is the starting 2 plus the counters: 2 + 3 bought gives 5, and the -1 merged below
        // brings it to 4.
        manager.shopStatistics.powerUpBoughtWithInGameCurrency(POWERUP_TYPE.TIME_FREEZE, 3);
        Assert.Equal(5, manager.getNumPowerUpsAvailableToUse(POWERUP_TYPE.TIME_FREEZE));
        var game = f.newGame();
        game.markPowerUpUsed(POWERUP_TYPE.TIME_FREEZE);
        game.setUserEarnedOrBurnedPowerUpCountInStatistics(POWERUP_TYPE.TIME_FREEZE, -1);
        // Spent in a game, the aid leaves the stock only at the merge.
        Assert.Equal(5, manager.getNumPowerUpsAvailableToUse(POWERUP_TYPE.TIME_FREEZE));
        merge(game);
        Assert.Equal(4, manager.getNumPowerUpsAvailableToUse(POWERUP_TYPE.TIME_FREEZE));
        // 2 - 9 would be -7; the counter keeps its negative value while the number held is cut off
        // at 0.
        manager.shopStatistics.powerUpsEarnedOrBurnedInGame[POWERUP_TYPE.TWO_HINT] = -9;
        Assert.Equal(0, manager.getNumPowerUpsAvailableToUse(POWERUP_TYPE.TWO_HINT));
        Assert.Equal((2, 2), (StatisticsManager.getInitialPowerUpCountToUseForCalculations(POWERUP_TYPE.TWO_SWIPE), StatisticsManager.getInitialPowerUpCountGivenToUserOneTimeAtStart(POWERUP_TYPE.TIME_ADD)));
    }

    [Fact]
    public void the_overall_figures_reflect_a_merge_at_once()
    {
        // Fetched once, before the merge, so the later asserts prove that a reference already held
        // shows the new figures without being fetched again.
        var overall = manager.overallStatistics;
        Assert.Equal(0, overall.totalGamesPlayed);
        var game = f.newGame(GAME_MODE.ROUNDS_98);
        game.numGridsCleared = 9;
        merge(game);
        Assert.Equal((1, 9, 9), (overall.totalGamesPlayed, overall.totalNumGridsCleared, overall.highestNumGridsCleared));
        // Modes without a cleared grid are left out of the dictionary rather than listed with 0.
        Assert.Equal(new Dictionary<GAME_MODE, int> { [GAME_MODE.ROUNDS_98] = 9 }, overall.getHighestNumGridsClearedOverall());
        Assert.Same(overall, manager.getOverAllStatistics());
    }

    [Fact]
    public void a_level_never_played_in_this_run_has_no_record_until_its_first_game()
    {
        Assert.Null(manager.getStatisticsForGameModeAndDifficultyLevel(GAME_MODE.STORY_MODE, DifficultyLevel.KID_EASY));
        merge(f.newGame(GAME_MODE.STORY_MODE, DifficultyLevel.KID_EASY));
        Assert.Equal(1, manager.getStatisticsForGameModeAndDifficultyLevel(GAME_MODE.STORY_MODE, DifficultyLevel.KID_EASY)!.totalGamesPlayed);
        // A new manager (a new start) reads the level back because it has stored games.
        var again = managerFor(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID);
        Assert.Equal(new[] { DifficultyLevel.DEFAULT, DifficultyLevel.KID_EASY }, again.getStatisticsForGameMode(GAME_MODE.STORY_MODE)!.difficultyLevelStatistics.Select(l => l.difficultyLevel));
        // Levels are read back per mode: the stored KID_EASY game of STORY_MODE must not create
        // that level for ROUNDS_98.
        Assert.Null(again.getStatisticsForGameModeAndDifficultyLevel(GAME_MODE.ROUNDS_98, DifficultyLevel.KID_EASY));
    }
}
