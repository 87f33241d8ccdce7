using BenchmarkDotNet.Attributes;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Statistics;
using Tavolin.Statistics.Achievements;
using Tavolin.Statistics.Trackers;
using Tavolin.Worlds;

namespace Tavolin.Benchmarks;

/// <summary>
/// What the achievements and the track record cost at the moments a player waits on them: the
/// evaluation of all fifty at game over, the objectives picked before a game, the achievements
/// screen's order, and a game appended to a track record a thousand games long.
/// </summary>
[MemoryDiagnoser]
public class AchievementBenchmarks
{
    private HeadlessHost _host = null!;
    private CurrentGameStatistics _game = null!;
    private float[] _proficiencies = null!;
    private ScoreGraphDataPoint[] _scores = null!;

    [GlobalSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 1);
        GameRoot.build(_host.runner);
        WorldsManager.startWorld(GAME_MODE.STORY_MODE, null, null);
        _game = new SceneObject("MainGameScene").addComponent<CurrentGameStatistics>();
        _host.step();
        _game.totalScore = 40;
        _game.numGridsCleared = 4;
        _game.gameOver();
        _proficiencies = Enumerable.Range(0, 1000).Select(i => (float)(i % 100)).ToArray();
        _scores = Enumerable.Range(0, 1000).Select(i => new ScoreGraphDataPoint(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT, i)).ToArray();
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();

    /// <summary>A poor game: every achievement stays incomplete, so all fifty are looked at each time.</summary>
    [Benchmark]
    public int evaluateAtGameOver() => AchievementManager.currentAchievementManager!.markAndReturnCompletedAchievementsAfterCurrentGameRun(_game, true)?.Count ?? 0;

    [Benchmark]
    public int objectivesBeforeAGame() => AchievementManager.currentAchievementManager!.getNextIncompleteAchievementSet().Count;

    [Benchmark]
    public int achievementsScreenOrder() => AchievementManager.currentAchievementManager!.getSortedAllAchievementListForDisplay().Count;

    [IterationSetup(Target = nameof(appendToThousandGameTrackRecord))]
    public void thousandGames()
    {
        ProficiencyTracker.saveAllProficiencies(_proficiencies);
        ScoreTracker.saveAllScores(_scores);
    }

    [Benchmark]
    public void appendToThousandGameTrackRecord() => StatisticsManager.addFinishedGameToTrackRecord(_game);

    [Benchmark]
    public int proficiencyGraphOfThousandGames() => ProficiencyTracker.getProficiencyWeightedAverageDataPoints(_proficiencies, 35, 3)!.Length;
}
