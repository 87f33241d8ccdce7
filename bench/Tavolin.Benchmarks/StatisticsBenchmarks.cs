using BenchmarkDotNet.Attributes;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Statistics;
using Tavolin.Worlds;

namespace Tavolin.Benchmarks;

/// <summary>
/// The statistics' cost where the player could feel it: the game manager adds each frame's time to the
/// running record (it must allocate nothing), the merge at game over (encrypted writes of the changed
/// keys and the flushes), and the manager's load of every record at start-up.
/// </summary>
[MemoryDiagnoser]
public class StatisticsBenchmarks
{
    private HeadlessHost _host = null!;
    private CurrentGameStatistics _game = null!;

    [GlobalSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 1);
        GameRoot.build(_host.runner);
        WorldsManager.startWorld(GAME_MODE.STORY_MODE, null, null);
        _game = new SceneObject("MainGameScene").addComponent<CurrentGameStatistics>();
        _host.step();
        _game.levelNum = 12;
        _game.totalScore = 1800;
        _game.numGridsCleared = 40;
        _game.totalTimeGivenToSolveTheGrids = 400;
        _game.actualTimeTakenToClearTheGrids = 180;
        _game.markPowerUpUsed(POWERUP_TYPE.TIME_FREEZE);
        _game.markBonusUsed(BONUS_TYPE.SCORE_ADD_BONUS, 2);
        _game.gameOver();
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();

    [Benchmark]
    public double framePlayTime() => _game.totalTimePlayed += 1.0 / 60;

    [Benchmark]
    public void mergeAtGameOver() => StatisticsManager.currentStatisticsManager!.mergeAndSaveCurrentGameStatistics(_game);

    [Benchmark]
    public int loadAtStartUp()
    {
        var holder = new SceneObject("Statistics");
        int modes = holder.addComponent<StatisticsManager>().gameModeStatistics.Count;
        holder.destroyImmediate();
        return modes;
    }
}
