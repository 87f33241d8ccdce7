using System.Diagnostics;
using System.Globalization;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Stages;
using Tavolin.Tests.Support;
using Tavolin.WordSearch;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Benchmarks;

/// <summary>
/// Cost that stays flat as play grows: the word-search chains of the whole catalogue built 1, 2, 4
/// and 8 times over, whole 100-round games by the bot 1, 2 and 4 in a row, each with its time and
/// growth as the work doubles (2.0 is flat per unit of work) and the managed memory left after; and
/// 12,000 frames of one long game (its grids grow with its levels) and 12,000 of one round held on
/// screen, in blocks, with the first and last blocks' frame time and memory.
/// Times are the process's CPU time, which a busy machine does not stretch.
/// <c>dotnet run -c Release --project bench/Tavolin.Benchmarks -- flat-cost</c>.
/// </summary>
internal static class FlatCost
{
    public static int run()
    {
        string load = File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
        Console.WriteLine($"cost as play grows; load average {load}");
        wordChains();
        wholeGames();
        longPlay();
        steadyRound();
        return 0;
    }

    private static double retainedMegabytes() => GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;

    // CPU time rather than the wall clock: on a shared machine a preempted run would read as growth.
    private static double cpuSeconds()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime.TotalSeconds;
    }

    private static void doublings(string what, int[] counts, Action<int> work)
    {
        // Warm-up runs, each followed by a pause in which the runtime finishes optimising what ran,
        // so no timed run pays for compiling.
        for (int i = 0; i < 2; i++)
        {
            work(1);
            Thread.Sleep(1000);
        }
        double last = 0;
        foreach (int n in counts)
        {
            double start = cpuSeconds();
            work(n);
            double seconds = cpuSeconds() - start;
            string growth = last > 0 ? $"growth {seconds / last:F2}" : "";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {what} x{n,-2} {seconds,8:F3} s CPU   {growth,-12} managed memory after {retainedMegabytes(),7:F1} MB"));
            last = seconds;
        }
    }

    private static void wordChains()
    {
        using var host = RuleBenchScene.bareScene(7);
        if (!WordsManager.loadWordListsNow()) throw new InvalidOperationException("the word lists did not load");
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID;
        StageCreationInfoManager.createStageCreationInfoDictionary();
        int stages = 0;
        while (StageCreationInfoManager.getStageCreationInfoForStageNumber(StageCreationInfoManager.WORD_SEARCH_WORLD_ID, stages) is not null) stages++;
        Console.WriteLine($"word-search chains of all {stages} stages, the catalogue built over and over:");
        doublings("catalogue", [1, 2, 4, 8], n =>
        {
            for (int pass = 0; pass < n; pass++)
                for (int stage = 0; stage < stages; stage++)
                    StageCreationInfoManager.getStageCreationInfoForStageNumber(StageCreationInfoManager.WORD_SEARCH_WORLD_ID, stage);
        });
    }

    private static void wholeGames()
    {
        Console.WriteLine("whole 100-round games by the bot, headless, one after another:");
        doublings("games", [1, 2, 4], n =>
        {
            for (int game = 0; game < n; game++) GameBenchmarks.playWholeGame(9 + game);
        });
    }

    private const int BLOCK = 1000, BLOCKS = 12;

    /// <summary>A 4x4 round held on screen for 12,000 frames, its clock topped up: the same work every block.</summary>
    private static void steadyRound()
    {
        Console.WriteLine($"{BLOCK * BLOCKS} frames of one 4x4 round held on screen (the same work in every block):");
        var bench = new GameBenchmarks();
        bench.setUpRound();
        try
        {
            blocks(() => bench.steadyFrameOf4x4Round(), () => "");
        }
        finally
        {
            bench.tearDownRound();
        }
    }

    /// <summary>Runs blocks of frames (<paramref name="frame"/> runs at least one), printing each block's CPU per frame and memory, then the last against the first.</summary>
    private static void blocks(Action frame, Func<string> note)
    {
        var first = (ms: 0.0, mb: 0.0);
        var last = first;
        for (int block = 0; block < BLOCKS; block++)
        {
            int end = Time.frameCount + BLOCK, startFrame = Time.frameCount;
            double cpu = cpuSeconds();
            while (Time.frameCount < end) frame();
            double ms = (cpuSeconds() - cpu) * 1000 / (Time.frameCount - startFrame), mb = retainedMegabytes();
            if (block == 0) first = (ms, mb);
            last = (ms, mb);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  frames {block * BLOCK,6}-{(block + 1) * BLOCK - 1,-6} {ms,7:F3} ms CPU a frame   managed memory {mb,7:F1} MB   {note()}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  last block against the first: frame time {last.ms / first.ms:F2}x, memory {last.mb / first.mb:F2}x"));
    }

    /// <summary>
    /// Frames of one long game: the bot clears each round as it comes, and the clock is topped up so
    /// the game runs past its hundred rounds' worth of frames; blocks of frames are timed whole.
    /// </summary>
    private static void longPlay()
    {
        Console.WriteLine($"{BLOCK * BLOCKS} frames of play on one headless session, the bot clearing rounds as they come:");
        using var session = new GameSession(seed: 11, mode: GAME_MODE.BURST_MODE);
        session.host.platform.headlessRenderer.captureText = false;
        session.startAndWaitForFirstGrid();
        blocks(() =>
        {
            if (state == Game.GAME_STATE.GAME_OVER) throw new InvalidOperationException($"the game ended after {stats.numGridsCleared} rounds");
            timer.setProgressValue(timer.getMaxTime());
            if (game.acceptGridButtonsInput) session.clearRound();
            else session.host.step();
        }, () => $"rounds cleared {stats.numGridsCleared}");
    }
}
