/*
 * Plays whole games with a GameSession on a store opened from one folder, then starts the host
 * again on that folder and compares the statistics it reads with what was noted during play.
 * playOneGame is the common path: it opens the store, plays, loses and disposes its session on
 * return, so the next start finds a finished run. The tests then read through StatisticsManager,
 * SessionStatistics or the score delegator of the later start. Expected figures come from the Seen
 * values and not from fixed numbers, because the bot may clear more rounds than asked for.
 */
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Game.Levels;
using Tavolin.Statistics;
using Tavolin.Worlds;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Statistics;

/// <summary>
/// Whole games played on the main-game scene by the bot, each in its own start of the program on one
/// SQLite file: the game over merges them, and a later start reads the records back.
/// </summary>
public sealed class PlayedThroughTheHostTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the starts within one case
    /// share this folder and separate cases do not.
    /// </summary>
    private readonly StoreFolder _file = new();

    private SqlitePreferenceStore store() => _file.open();

    /// <summary>What the player saw of one game.</summary>
    private readonly record struct Seen(int score, int cleared, int level, int diamonds, double timePlayed);

    /// <summary>A start of the program, one game: <paramref name="rounds"/> grids cleared by the bot, then a wrong swipe ends it.</summary>
    private Seen playOneGame(GAME_MODE mode, DifficultyLevel difficulty, int rounds)
    {
        var s = store();
        // A seed whose ending grid has a wrong line in every mode and level: a count grid can be right along every line.
        using var g = new GameSession(seed: 7, mode: mode, store: s, openScene: false);
        // The session is created with its scene closed so that the level can be set before open()
        // builds the game with it.
        Settings.currentDifficultyLevel = difficulty;
        g.open();
        g.startAndWaitForFirstGrid();
        for (int i = 0; i < rounds; i++) g.clearRound();
        // A round that takes every line cannot end the game; it is cleared like the others.
        while (!g.hasWrongLine) g.clearRound();
        // Taken before the loss, while the game's figures are still those the bot reached. The
        // time is left at 0 here and filled in after the loss.
        var seen = new Seen(score, stats.numGridsCleared, LevelDelegatorManager.currentDelegatorManager!.getLevelNum(), diamonds.currentInGameCurrencyCount, 0);
        g.loseGame();
        // The text on screen after the loss must still show the score from before it, so a wrong
        // swipe may not change the score.
        Assert.Equal(scoreText, TextUtil.getNumericTextWithCorrectFontTag(seen.score));
        // Read after the loss, so that the time includes the last swipe.
        return seen with { timePlayed = stats.totalTimePlayed };
    }

    /// <summary>
    /// Story mode and ROUNDS_99 are paired with each difficulty, ROUNDS_98 with DEFAULT and HARD.
    /// The string is the statistics id of the world in which both games are expected to be filed.
    /// </summary>
    public static TheoryData<GAME_MODE, string, DifficultyLevel> modesAndLevels()
    {
        var rows = new TheoryData<GAME_MODE, string, DifficultyLevel>();
        foreach (var level in Enum.GetValues<DifficultyLevel>())
        {
            rows.Add(GAME_MODE.STORY_MODE, Round100_World.MARATHON_WORLD_ID, level);
            rows.Add(GAME_MODE.ROUNDS_99, Round99_World.ROUND_ONLY_MATH_GRID_WORLD_ID, level);
        }
        rows.Add(GAME_MODE.ROUNDS_98, Round98_World.ROUND_2x2_NON_MATH_GRIDS_WORLD_ID, DifficultyLevel.DEFAULT);
        rows.Add(GAME_MODE.ROUNDS_98, Round98_World.ROUND_2x2_NON_MATH_GRIDS_WORLD_ID, DifficultyLevel.HARD);
        return rows;
    }

    [Theory]
    [MemberData(nameof(modesAndLevels))]
    public void two_games_on_the_scene_are_in_the_stored_records_at_the_next_start(GAME_MODE mode, string worldId, DifficultyLevel difficulty)
    {
        var first = playOneGame(mode, difficulty, rounds: 4);
        var second = playOneGame(mode, difficulty, rounds: 2);

        // The third start on the file. Its manager holds nothing from the earlier sessions in
        // memory, so what follows has to come from the store.
        using var reading = GameHost.startGame(seed: 9, store: store(), music: true).host;
        var manager = StatisticsManager.currentStatisticsManager!;
        var level = manager.getStatisticsForGameModeAndDifficultyLevel(mode, difficulty)!;
        var world = Assert.Single(level.worldStatistics);
        Assert.Equal(worldId, world.worldId);
        Assert.Equal((2, 2, 2), (level.totalGamesPlayed, world.totalGamesPlayedInvolvingThisWorld, manager.overallStatistics.totalGamesPlayed));
        // The world's total adds both games and the level's best keeps the larger one. The 2
        // failed grids are the one wrong swipe that ended each game.
        Assert.Equal((first.cleared + second.cleared, Math.Max(first.cleared, second.cleared), 2), (world.totalNumGridsClearedInWorld, level.highestNumGridsCleared, world.totalNumGridsFailedToClearInWorld));
        Assert.Equal(((long)first.score + second.score, (long)Math.Max(first.score, second.score)), (world.totalScoreInWorld, level.highestScore));
        // Both averages are integer divisions over two games: 4 and 2 grids give 3, while 5 and 2
        // would also give 3.
        Assert.Equal(((long)(first.score + second.score) / 2, (first.cleared + second.cleared) / 2), (level.averageScorePerGame, level.averageGridsClearedPerGame));
        Assert.Equal((first.level + second.level, Math.Max(first.level, second.level)), (world.totalLevelsClearedInWorld, world.highestLevelReachedInWorld));
        Assert.Equal(first.diamonds + second.diamonds, world.totalInGameCurrencyCollectedInWorld);
        Assert.Equal((float)(first.timePlayed + second.timePlayed), (float)world.totalTimePlayedInWorld, 2);
        Assert.True(world.totalTimeGivenToSolveTheGridsInWorld > world.actualTimeTakenToClearTheGridsInWorld, "the bot answers well inside the time");
        // Two games played in a start each, plus the start that reads, make three sessions.
        Assert.Equal(3, SessionStatistics.currentSessionStatistics!.totalNumSessionsTillDateIncludingCurrent);
        Assert.Equal(2, manager.getNumPowerUpsAvailableToUse(POWERUP_TYPE.TIME_FREEZE));
    }

    [Fact]
    public void a_game_ended_by_closing_the_program_mid_round_records_nothing()
    {
        var finished = playOneGame(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT, rounds: 3);
        // The block disposes the session without loseGame, so its two cleared rounds never reach a
        // merge. It must close before the reading start below.
        using (var g = new GameSession(store: store()))
        {
            g.startAndWaitForFirstGrid();
            g.clearRound();
            g.clearRound();
        }

        using var reading = GameHost.startGame(seed: 9, store: store(), music: true).host;
        var level = StatisticsManager.currentStatisticsManager!.getStatisticsForGameModeAndDifficultyLevel(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT)!;
        // One game and 3 grids are those of the finished game. The literal 3 relies on seed 7
        // leaving a wrong line after three rounds, so that playOneGame adds no further round.
        Assert.Equal((1, 3, (long)finished.score), (level.totalGamesPlayed, level.totalNumGridsCleared, level.totalScore));
    }

    [Fact]
    public void a_game_beats_the_personal_best_only_once_its_score_passes_the_stored_one()
    {
        var first = playOneGame(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT, rounds: 2);
        using var g = new GameSession(store: store());
        // Fetched after the session is created, so that it is this start's delegator and not the
        // one of the first game.
        var scores = Tavolin.Game.Score.ScoreDelegatorManager.currentDelegatorManager!;
        g.startAndWaitForFirstGrid();
        Assert.False(scores.isHighScoreAchievedInGame());
        // An equal score stays in the loop and must still report no high score; the first score
        // above the stored one ends it.
        while (score <= first.score)
        {
            Assert.False(scores.isHighScoreAchievedInGame(), $"score {score} against the stored {first.score}");
            g.clearRound();
        }
        Assert.True(scores.isHighScoreAchievedInGame(), $"score {score} against the stored {first.score}");
    }

    public void Dispose() => _file.Dispose();
}
