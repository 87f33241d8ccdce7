using System.Diagnostics;
using System.Globalization;
using Tavolin.Engine;
using Tavolin.Engine.Raylib;
using Tavolin.Engine.Raylib.Rendering;
using Tavolin.Foundation.Localization;

namespace Tavolin.RaylibBench;

/// <summary>
/// A busy screen's frames through the whole engine, and through a plain twin: the twin lets the
/// engine draw the screen for a while, keeps those frames' triangles exactly as they went to the GPU
/// (canvas positions, texture coordinates, colours, textures, clips and text passes) and then draws
/// only those, one kept frame after another: the frame begun as the window begins one, one upload,
/// one draw per run. It is the least
/// any program can do to put these pixels on the screen through Raylib, so the ratio is the engine's
/// whole cost (input, updates, tweens, layout, mesh and text walks) over drawing alone.
/// Reported per frame: wall time, CPU time before presenting, bytes allocated, vertices, runs.
/// </summary>
internal static class BoardBench
{
    /// <summary>The game window's size, which the bench's windows keep unless a run asks for another.</summary>
    public const int WINDOW_WIDTH = 540, WINDOW_HEIGHT = 960;

    private static RaylibPlatformOptions options(bool capture, (int width, int height)? size = null) => new()
    {
        fontRoles = FontRoles.table,
        targetFrameRate = 0,
        openAudioDevice = false,
        captureFrames = capture,
        windowWidth = size?.width ?? WINDOW_WIDTH,
        windowHeight = size?.height ?? WINDOW_HEIGHT,
    };

    public static string describe(double vertices, double runs) =>
        string.Create(CultureInfo.InvariantCulture, $"{vertices:F0} vertices in {runs:F0} draws a frame");

    public static int engine(BusyScreen screen, int frames, int warmup)
    {
        using var window = built(screen);
        var platform = window.window;
        var runner = window.runner;
        for (int i = 0; i < warmup; i++) runner.tick(BusyBoard.FRAME);
        double cpu = 0;
        var clock = new Stopwatch();
        PerfControl.enable();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        markSpans(platform.windowRenderer!);
        clock.Start();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            SpanMark.toggle();
            runner.tick(BusyBoard.FRAME);
            cpu += Stopwatch.GetElapsedTime(start, platform.lastFrameSubmittedTimestamp).TotalMilliseconds;
        }
        double wall = clock.Elapsed.TotalMilliseconds / frames;
        platform.windowRenderer!.submitted = null;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        PerfControl.disable();
        if (runner.callbackErrorCount > 0) throw new InvalidOperationException("a callback failed in the measured frames:\n" + string.Join("\n", runner.takeCallbackErrors()));
        var batch = platform.windowRenderer!.batch;
        Program.report(wall, cpu / frames, allocated / (double)frames, batch.vertexCount, batch.rangeCount);
        return 0;
    }

    /// <summary>
    /// How many of the engine's frames the twin keeps (spread over the frames the engine's run measures)
    /// and draws in turn: a screen whose animations change what it draws (a pulse, a dance, a card
    /// opening) is drawn with its changing content, not one moment of it.
    /// </summary>
    public const int KEPT_FRAMES = 30;

    public static int twin(BusyScreen screen, int frames, int warmup)
    {
        using var window = open(screen);
        var platform = window.window;
        screen.build(window);
        window.drawn(warmup);
        var renderer = window.window.windowRenderer!;
        // Kept across the frames the engine's run measures, so both draw the same moments of the screen.
        var kept = keepSpread(window, frames);
        uncapped(platform);
        using var own = new FrameBatch(renderer.shader);
        for (int i = 0; i < warmup; i++) drawKept(renderer, own, kept[i % kept.Length]);
        double cpu = 0;
        markSpans(renderer);
        PerfControl.enable();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            SpanMark.toggle();
            drawKept(renderer, own, kept[i % kept.Length]);
            cpu += Stopwatch.GetElapsedTime(start, renderer.submittedTimestamp).TotalMilliseconds;
        }
        double wall = clock.Elapsed.TotalMilliseconds / frames;
        PerfControl.disable();
        renderer.submitted = null;
        Program.report(wall, cpu / frames, 0, kept.Average(k => k.vertices.Length), kept.Average(k => k.ranges.Length));
        return 0;
    }

    /// <summary>How many frames the engine and the twin draw in each of their turns in <see cref="pair"/>.</summary>
    private const int TURN_FRAMES = 10;

    /// <summary>
    /// The engine and its twin in one process, taking turns of <see cref="TURN_FRAMES"/> frames, so a
    /// busy moment on the machine falls on both alike: the twin keeps its frames from the engine's
    /// frames first, then the turns run until each side has drawn <paramref name="frames"/>. Each side's
    /// span (from the frame's start to its hand-over to the GPU) is timed by the clock and by the main
    /// thread's CPU time. Reported: for the engine and then the twin, wall time per frame, clock time
    /// and thread CPU time per span; then the engine's bytes per frame, vertices and runs.
    /// </summary>
    public static int pair(BusyScreen screen, int frames, int warmup)
    {
        using var window = built(screen);
        var runner = window.runner;
        window.drawn(warmup);
        var renderer = window.window.windowRenderer!;
        var kept = keepSpread(window, frames);
        using var own = new FrameBatch(renderer.shader);
        for (int i = 0; i < warmup; i++) drawKept(renderer, own, kept[i % kept.Length]);
        var engineSide = new Span();
        var twinSide = new Span();
        renderer.submitted = () => s_submittedCpu = ThreadClock.milliseconds();
        // Made once, so the measured frames allocate nothing of the bench's own.
        int next = 0;
        Action engineFrame = () => runner.tick(BusyBoard.FRAME);
        Action twinFrame = () => drawKept(renderer, own, kept[next++ % kept.Length]);
        long allocated = 0;
        int vertices = 0, runs = 0;
        // One turn each first, unmeasured, so what the turns set up on first use counts for neither side.
        for (int done = -TURN_FRAMES; done < frames; done += TURN_FRAMES)
        {
            if (done == 0) (engineSide, twinSide, allocated) = (new Span(), new Span(), 0);
            int turn = Math.Min(TURN_FRAMES, frames - done);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < turn; i++) engineSide.time(renderer, engineFrame);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            (vertices, runs) = (renderer.batch.vertexCount, renderer.batch.rangeCount);
            for (int i = 0; i < turn; i++) twinSide.time(renderer, twinFrame);
        }
        renderer.submitted = null;
        if (runner.callbackErrorCount > 0) throw new InvalidOperationException("a callback failed in the measured frames:\n" + string.Join("\n", runner.takeCallbackErrors()));
        Program.report(engineSide.wall / frames, engineSide.clock / frames, engineSide.cpu / frames,
            twinSide.wall / frames, twinSide.clock / frames, twinSide.cpu / frames,
            allocated / (double)frames, vertices, runs);
        return 0;
    }

    private static double s_submittedCpu;

    /// <summary>One side's sums over its frames: wall time of whole frames, clock and thread CPU time of their spans.</summary>
    private sealed class Span
    {
        public double wall, clock, cpu;

        public void time(RaylibRenderer renderer, Action frame)
        {
            long start = Stopwatch.GetTimestamp();
            double cpuStart = ThreadClock.milliseconds();
            frame();
            clock += Stopwatch.GetElapsedTime(start, renderer.submittedTimestamp).TotalMilliseconds;
            cpu += s_submittedCpu - cpuStart;
            wall += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    /// <summary>
    /// CPU seconds per second of the whole process (every thread, the software renderer's too) while
    /// the screen stands at the frame cap <paramref name="fps"/>, through the engine or (<paramref name="twin"/>)
    /// from its kept frame; and the frames a second reached.
    /// </summary>
    public static int idle(BusyScreen screen, int fps, (int width, int height) size, double seconds, bool twin)
    {
        using var window = open(screen, size: size);
        var platform = window.window;
        var (renderer, frame) = drawOnceAndKeep(window, screen, 2);
        using var own = new FrameBatch(renderer.shader);
        platform.targetFrameRate = fps;
        void next()
        {
            if (twin) drawKept(renderer, own, frame);
            else window.runner.tick(Math.Clamp(platform.lastFrameSeconds, 0f, 0.25f));
        }
        // A second to settle at the cap.
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 1) next();
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpu = process.TotalProcessorTime;
        int frames = 0;
        clock.Restart();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            next();
            frames++;
        }
        double wall = clock.Elapsed.TotalSeconds;
        process.Refresh();
        if (window.runner.callbackErrorCount > 0) throw new InvalidOperationException("a callback failed in the measured frames:\n" + string.Join("\n", window.runner.takeCallbackErrors()));
        Program.report((process.TotalProcessorTime - cpu).TotalSeconds / wall, frames / wall);
        return 0;
    }

    /// <summary>
    /// Saves the engine's (<paramref name="which"/> "engine") or the twin's ("twin") picture of the screen
    /// after <paramref name="frames"/> drawn frames, to compare them.
    /// </summary>
    public static int shot(BusyScreen screen, string which, string path, int frames = 2)
    {
        using var window = open(screen, capture: true);
        var (renderer, frame) = drawOnceAndKeep(window, screen, Math.Max(1, frames));
        if (which == "twin")
        {
            using var own = new FrameBatch(renderer.shader);
            drawKept(renderer, own, frame);
        }
        return window.window.saveScreenshot(path) ? 0 : 1;
    }

    /// <summary>The bench's window for the screen, uncapped and silent; its preparation run first.</summary>
    internal static DrivenWindow open(BusyScreen screen, bool capture = false, (int width, int height)? size = null)
    {
        screen.prepare?.Invoke();
        return new DrivenWindow(new RaylibPlatform(options(capture, size)));
    }

    /// <summary>The screen built on the bench's window, uncapped.</summary>
    private static DrivenWindow built(BusyScreen screen)
    {
        var window = open(screen);
        screen.build(window);
        uncapped(window.window);
        return window;
    }

    /// <summary><see cref="KEPT_FRAMES"/> of the engine's next <paramref name="frames"/> frames, kept as they went to the GPU.</summary>
    private static KeptFrame[] keepSpread(DrivenWindow window, int frames)
    {
        var kept = new KeptFrame[KEPT_FRAMES];
        int every = Math.Max(1, frames / kept.Length);
        for (int i = 0; i < kept.Length; i++)
        {
            window.drawn(every - 1);
            kept[i] = drawAndKeep(window);
        }
        return kept;
    }

    // Under callgrind each measured frame counts from its start to its hand-over to the GPU.
    private static void markSpans(RaylibRenderer renderer)
    {
        if (SpanMark.active) renderer.submitted = SpanMark.toggle;
    }

    // The game asks for 60 frames a second; measured frames run as fast as they can.
    private static void uncapped(RaylibPlatform platform) => platform.targetFrameRate = 0;

    private sealed record KeptFrame(CanvasVertex[] vertices, DrawRange[] ranges, Color clearColor);

    private static (RaylibRenderer renderer, KeptFrame frame) drawOnceAndKeep(DrivenWindow window, BusyScreen screen, int frames)
    {
        screen.build(window);
        window.drawn(frames - 1);
        return (window.window.windowRenderer!, drawAndKeep(window));
    }

    /// <summary>
    /// The next frame drawn, and its triangles, runs and clear colour as they went to the GPU: gathered
    /// where they can be read back, as the engine's other frames are not.
    /// </summary>
    private static KeptFrame drawAndKeep(DrivenWindow window)
    {
        var batch = window.window.windowRenderer!.batch;
        batch.keepVertices = true;
        window.drawn(1);
        batch.keepVertices = false;
        // The colour the canvas was cleared with, which may be a backdrop's: the replay is the same picture.
        return new KeptFrame(batch.vertices.ToArray(), batch.ranges.ToArray(), window.window.windowRenderer!.frameClearColor);
    }

    private static void drawKept(RaylibRenderer renderer, FrameBatch own, KeptFrame frame)
    {
        renderer.beginFrame(new System.Numerics.Vector2(1080f, 1920f), frame.clearColor);
        own.submit(frame.vertices, frame.ranges);
        renderer.endFrame();
    }
}
