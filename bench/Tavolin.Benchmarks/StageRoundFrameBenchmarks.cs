using BenchmarkDotNet.Attributes;
using Tavolin.Foundation;
using Tavolin.Game.Timer;
using Tavolin.Tests.Support;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Benchmarks;

/// <summary>
/// One steady frame of a number-search stage's round with its clock running, played headless: the
/// game counts the time played into the stage's record every frame, which should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StageRoundFrameBenchmarks
{
    // Out of the end zone, so no shake or tick starts.
    private const float CLOCK_TOP = 100f, CLOCK_BOTTOM = 21f;

    private GameSession _session = null!;
    private GameTimer _timer = null!;

    [GlobalSetup]
    public void setUp()
    {
        _session = new GameSession(seed: 5, mode: GAME_MODE.STAGES_NUM_SEARCH, bundleId: ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID);
        _session.host.platform.headlessRenderer.captureText = false;
        _session.startAndWaitForFirstGrid();
        _timer = timer;
        _timer.setMaxTime(CLOCK_TOP);
        _timer.setProgressValue(CLOCK_TOP);
        _session.host.step(120);
    }

    [Benchmark]
    public void steadyFrameOfStageRound()
    {
        _session.host.step();
        if (_timer.timeLeft() < CLOCK_BOTTOM) _timer.setProgressValue(CLOCK_TOP);
    }

    /// <summary>What a frame's count of the time played costs on its own.</summary>
    [Benchmark]
    public double timePlayedCountedIntoTheStageRecord() => stats.totalTimePlayed += 1.0 / 60.0;

    [GlobalCleanup]
    public void tearDown() => _session.Dispose();
}
