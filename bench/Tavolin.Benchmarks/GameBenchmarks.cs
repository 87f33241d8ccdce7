using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavolin.Game.Timer;
using Tavolin.Rules.Core;
using Tavolin.Tests.Support;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Benchmarks;

/// <summary>
/// The main-game scene: one steady frame of a 4x4 round with its clock running (the round's rule
/// shown, its blocks laid out, the score, level, diamonds and clock labels drawn), which should
/// allocate nothing; and a whole game of the 100-round world played headless by the bot from the
/// start tap through the world's congratulations to its end.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class GameBenchmarks
{
    // The clock runs between these seconds: out of the end zone, so no shake or tick starts.
    private const float CLOCK_TOP = 100f, CLOCK_BOTTOM = 21f;

    private GameSession _session = null!;
    private GameTimer _timer = null!;

    [GlobalSetup(Target = nameof(steadyFrameOf4x4Round))]
    public void setUpRound()
    {
        _session = new GameSession(seed: 5);
        _session.host.platform.headlessRenderer.captureText = false;
        _session.startAndWaitForFirstGrid();
        var first = game.currentGridCreationInfoInUse!;
        var round4x4 = new GridCreationInfo
        {
            probableGridSize = new Vector2(4, 4),
            probableNumberGenerator = first.probableNumberGenerator,
            operatorCombination = first.operatorCombination,
            gridStyleInfo = first.gridStyleInfo,
        };
        // The world's first rounds are 3x3; its rule's size range is widened to 4x4 for this round.
        if (first.operatorCombination!.creationInfo is { } info)
        {
            info.minMaxNumRows = (4, 4);
            info.minMaxNumColumns = (4, 4);
        }
        game.acceptGridButtonsInput = false;
        game.layOutGrid(round4x4, true, false);
        if (!_session.waitForGrid() || grid.numRowsInGrid != 4 || grid.numColumnsInGrid != 4)
            throw new InvalidOperationException($"the 4x4 round did not become ready ({grid.numRowsInGrid}x{grid.numColumnsInGrid})");
        _timer = timer;
        _timer.setMaxTime(CLOCK_TOP);
        _timer.setProgressValue(CLOCK_TOP);
        _session.host.step(120);
    }

    [Benchmark]
    public void steadyFrameOf4x4Round()
    {
        _session.host.step();
        if (_timer.timeLeft() < CLOCK_BOTTOM) _timer.setProgressValue(CLOCK_TOP);
    }

    [GlobalCleanup(Target = nameof(steadyFrameOf4x4Round))]
    public void tearDownRound() => _session.Dispose();

    /// <summary>Frames of a tenth of a second: every card, slide and clock of the game runs its course, the bot answering as soon as a grid takes swipes.</summary>
    [Benchmark]
    public int wholeGameByTheBot() => playWholeGame(9);

    /// <summary>One whole 100-round game by the bot on a fresh headless session; the final score.</summary>
    public static int playWholeGame(int seed)
    {
        using var session = new GameSession(seed: seed, frameSeconds: 0.1f);
        session.host.platform.headlessRenderer.captureText = false;
        session.startAndWaitForFirstGrid();
        while (stats.numGridsCleared < 100 && !game.isGameOverDone) session.clearRound();
        // The completed world is congratulated; its OK ends the game.
        session.host.runUntil(() => game.marathonCompletionCongratulatoryScreen is not null, 5f);
        if (game.marathonCompletionCongratulatoryScreen?.getComponent<Tavolin.Screens.Celebrations.MarathonCompletionCongratulatoryScreen>()?.okButton is { } ok)
        {
            session.host.step();
            session.tap(ok);
        }
        if (!session.host.runUntil(() => game.isGameOverDone, 5f) || stats.numGridsCleared != 100)
            throw new InvalidOperationException($"the bot cleared {stats.numGridsCleared} grids, not 100, or the game did not end");
        return score;
    }
}
