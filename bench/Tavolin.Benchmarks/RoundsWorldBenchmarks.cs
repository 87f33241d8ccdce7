using BenchmarkDotNet.Attributes;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.Benchmarks;

/// <summary>
/// A whole game's grids: the level record of every round of a rounds world, built in order from the
/// registry's world as the level strategy asks for it, and the grid of its one request generated.
/// The target for the 100 rounds is under 5 ms in all.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RoundsWorldBenchmarks
{
    [Params(GAME_MODE.STORY_MODE, GAME_MODE.ROUNDS_98, GAME_MODE.ROUNDS_99)]
    public GAME_MODE mode { get; set; }

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 1);
        GameHost.openGame(_host.runner);
        // The log is not what is measured.
        Log.setSink((_, _) => { });
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();

    [Benchmark]
    public int wholeGameOfGrids()
    {
        WorldsManager.startWorld(mode, null, null);
        var world = WorldsManager.currentWorldsManager!.currentWorldInProgress!;
        int cells = 0;
        for (int round = 1; round <= world.getNumLevelsInWorld(); round++)
        {
            var request = WorldLevelInfo.getWorldLevelInfoForCurrentWorld(round, round - 1).getNextGridCreationInfo()!;
            cells += request.getGridBlockInfoObjects(true).Length;
        }
        return cells;
    }
}
