using System.Diagnostics;
using System.Globalization;
using Tavolin.Engine;
using Tavolin.Engine.Raylib;
using Tavolin.Engine.Raylib.Rendering;
using Tavolin.Foundation.Localization;

namespace Tavolin.RaylibBench;

/// <summary>
/// The busy board's frames through the whole engine, and through a plain twin: the twin lets the
/// engine draw the board once, keeps that frame's triangles exactly as they went to the GPU (canvas
/// positions, texture coordinates, colours, textures, clips and text passes) and then draws only those
/// each frame: the frame begun as the window begins one, one upload, one draw per run. It is the least
/// any program can do to put these pixels on the screen through Raylib, so the ratio is the engine's
/// whole cost (input, updates, tweens, layout, mesh and text walks) over drawing alone.
/// Reported per frame: wall time, CPU time before presenting, bytes allocated, vertices, runs.
/// </summary>
internal static class BoardBench
{
    private static RaylibPlatformOptions options(bool capture) => new()
    {
        fontRoles = FontRoles.table,
        targetFrameRate = 0,
        openAudioDevice = false,
        captureFrames = capture,
    };

    public static string describe(double[] values) =>
        string.Create(CultureInfo.InvariantCulture, $"{values[3]:F0} vertices in {values[4]:F0} draws a frame");

    public static int engine(int frames, int warmup)
    {
        using var platform = new RaylibPlatform(options(false));
        var runner = new SceneRunner(platform);
        BusyBoard.build(runner);
        uncapped(platform);
        for (int i = 0; i < warmup; i++) runner.tick(BusyBoard.FRAME);
        double cpu = 0;
        var clock = new Stopwatch();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            runner.tick(BusyBoard.FRAME);
            cpu += Stopwatch.GetElapsedTime(start, platform.lastFrameSubmittedTimestamp).TotalMilliseconds;
        }
        double wall = clock.Elapsed.TotalMilliseconds / frames;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var batch = platform.windowRenderer!.batch;
        Program.report(wall, cpu / frames, allocated / (double)frames, batch.vertexCount, batch.rangeCount);
        return 0;
    }

    public static int twin(int frames, int warmup)
    {
        using var platform = new RaylibPlatform(options(false));
        var (renderer, frame) = drawOnceAndKeep(platform, warmup);
        uncapped(platform);
        using var own = new FrameBatch(renderer.shader);
        for (int i = 0; i < warmup; i++) drawKept(renderer, own, frame);
        double cpu = 0;
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            drawKept(renderer, own, frame);
            cpu += Stopwatch.GetElapsedTime(start, renderer.submittedTimestamp).TotalMilliseconds;
        }
        double wall = clock.Elapsed.TotalMilliseconds / frames;
        Program.report(wall, cpu / frames, 0, frame.vertices.Length, frame.ranges.Length);
        return 0;
    }

    /// <summary>Saves the engine's (<paramref name="which"/> "engine") or the twin's ("twin") picture of the board, to compare them.</summary>
    public static int shot(string which, string path)
    {
        using var platform = new RaylibPlatform(options(true));
        var (renderer, frame) = drawOnceAndKeep(platform, 2);
        if (which == "twin")
        {
            using var own = new FrameBatch(renderer.shader);
            drawKept(renderer, own, frame);
        }
        return platform.saveScreenshot(path) ? 0 : 1;
    }

    // The game asks for 60 frames a second; measured frames run as fast as they can.
    private static void uncapped(RaylibPlatform platform) => platform.targetFrameRate = 0;

    private sealed record KeptFrame(CanvasVertex[] vertices, DrawRange[] ranges, Color clearColor);

    private static (RaylibRenderer renderer, KeptFrame frame) drawOnceAndKeep(RaylibPlatform platform, int frames)
    {
        var runner = new SceneRunner(platform);
        BusyBoard.build(runner);
        for (int i = 0; i < frames; i++) runner.tick(BusyBoard.FRAME);
        var renderer = platform.windowRenderer!;
        var batch = renderer.batch;
        return (renderer, new KeptFrame(batch.vertices.ToArray(), batch.ranges.ToArray(), runner.clearColor));
    }

    private static void drawKept(RaylibRenderer renderer, FrameBatch own, KeptFrame frame)
    {
        renderer.beginFrame(new System.Numerics.Vector2(1080f, 1920f), frame.clearColor);
        own.submit(frame.vertices, frame.ranges);
        renderer.endFrame();
    }
}
