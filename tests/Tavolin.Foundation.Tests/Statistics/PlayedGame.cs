using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Statistics;
using Tavolin.Worlds;

namespace Tavolin.Tests.Statistics;

/// <summary>
/// A game played through the world in progress: each grid is the level's next request, generated and
/// answered by a bot that swipes the rule's correct line (checked by the rule), and the game's record
/// is written the way the game's strategies write it. <see cref="end"/> is the game over and the merge.
/// Alongside it keeps what a player saw, for the tests to compare the stored records with.
/// </summary>
internal sealed class PlayedGame
{
    private readonly StatisticsFixture _f;
    public readonly CurrentGameStatistics stats;
    private WorldLevelInfo? _level;
    private int _levelNum;

    // What the player saw.
    public int score, gridsCleared, gridsFailed, diamonds, aidsUsed;
    public double timeGiven, timeTaken, timePlayed;
    public float moustache;

    public PlayedGame(StatisticsFixture f, CurrentGameStatistics stats)
    {
        _f = f;
        this.stats = stats;
        startLevel(WorldLevelInfo.MIN_LEVEL_NUM_AT_WORLD_START);
    }

    public World world => WorldsManager.currentWorldsManager!.currentWorldInProgress!;

    public int levelNum => _levelNum;

    private void startLevel(int level)
    {
        _levelNum = level;
        _level = WorldLevelInfo.getWorldLevelInfoForCurrentWorld(level, stats.getCurrentWorldGridCount());
        stats.levelNum = level;
    }

    /// <summary>The next grid of the level, generated; its full seconds from the world.</summary>
    private (GridCreationInfo request, GridBlockUIContentInfoHolder[,] grid, int seconds) nextGrid()
    {
        if (_level!.isLevelUp()) startLevel(_levelNum + 1);
        var request = _level.getNextGridCreationInfo() ?? throw new InvalidOperationException($"level {_levelNum} handed out no grid");
        var grid = request.getGridBlockInfoObjects(true);
        int seconds = world.gameTime.getTimeForCurrentGrid(_levelNum, request.operatorCombination, stats.getCurrentWorldGridCount() + 1,
            request.probableGridSize, Settings.currentDifficultyLevel);
        return (request, grid, seconds);
    }

    /// <summary>Frames of play: the game manager adds each frame's time to the record.</summary>
    private void play(double seconds)
    {
        int frames = Math.Max(1, (int)Math.Round(seconds * 60));
        for (int i = 0; i < frames; i++)
        {
            _f.host.step();
            stats.totalTimePlayed += Tavolin.Engine.Time.deltaTime;
            timePlayed += Tavolin.Engine.Time.deltaTime;
        }
    }

    /// <summary>A right swipe after <paramref name="takenFraction"/> of the grid's time, worth <paramref name="points"/>; an aid may be used first.</summary>
    public PlayedGame clear(int points = 10, double takenFraction = 0.5, POWERUP_TYPE? aid = null)
    {
        var (request, grid, seconds) = nextGrid();
        var line = request.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
        Assert.True(request.operatorCombination.isMatchConditionAchieved(grid, line.correctRowNum, line.correctColNum, line.correctSwipeDirection),
            "the bot's swipe should be a right answer");
        if (aid is { } type)
        {
            stats.markPowerUpUsed(type);
            aidsUsed++;
        }
        double taken = seconds * takenFraction;
        play(taken);
        stats.numGridsCleared = stats.numGridsCleared + 1;
        stats.totalTimeGivenToSolveTheGrids += seconds;
        stats.actualTimeTakenToClearTheGrids += taken;
        stats.gridClearedSuccessfully();
        score += points;
        stats.totalScore = score;
        stats.markScoreChanged(score);
        gridsCleared++;
        if (gridsCleared % 3 == 0) stats.inGameCurrencyCollected = ++diamonds;
        moustache += 1.5f;
        stats.moustacheLength = moustache;
        timeGiven += seconds;
        timeTaken += taken;
        return this;
    }

    public PlayedGame clearGrids(int grids, int points = 10)
    {
        for (int i = 0; i < grids; i++) clear(points);
        return this;
    }

    /// <summary>A wrong swipe (or the clock running out) on the next grid.</summary>
    public PlayedGame fail()
    {
        var (_, _, seconds) = nextGrid();
        play(seconds * 0.25);
        stats.gridFailedToClear();
        gridsFailed++;
        return this;
    }

    /// <summary>
    /// The game over as the game manager runs it: the record's chains close, each aid writes the game's
    /// net change of the player's stock (the aids used, as none were earned), and the record is merged.
    /// </summary>
    public void end(Dictionary<POWERUP_TYPE, int>? netChange = null)
    {
        stats.gameOver();
        foreach (var type in StatisticsTables.all<POWERUP_TYPE>())
            stats.setUserEarnedOrBurnedPowerUpCountInStatistics(type, netChange?.GetValueOrDefault(type) ?? -stats.powerUpsUsed[type]);
        StatisticsFixture.manager.mergeAndSaveCurrentGameStatistics(stats);
    }
}
