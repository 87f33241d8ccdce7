/*
 * Plays both parts of the benchmark, driver and measured child, with Main choosing the part from
 * the first word of the command line. The driver methods (compare, idle, firstInput, and
 * Instructions.run through a delegate) start this same program again through runChild, which puts
 * the job's words first and one number last. The child measures, prints a single RESULT line
 * through report and exits; the driver reads those numbers by position and prints medians and
 * ratios. The order of values in a report call and the indices read in the drivers therefore have
 * to change together. The engine and bare sides stop their CPU clocks at the same point, just
 * before the frame is presented.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Tavolin.Engine;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Raylib;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Tavolin.RaylibBench;

/// <summary>
/// Start-up to the first drawn frame and per-frame time of the test scene through the engine and the
/// Raylib backend, next to a bare Raylib window that draws the same shapes and texts directly; and the
/// busiest screens of the four editions (<see cref="BusyScreens"/>) through the engine, each next to a
/// plain twin that draws the very triangles, colours and clips of its frame straight from memory. Each measurement runs in a fresh
/// process (start-up cannot be repeated inside one), several times; the medians and their ratios are
/// printed. Run under a display, e.g.
/// <c>xvfb-run -a dotnet run -c Release --project bench/Tavolin.RaylibBench</c>.
/// </summary>
public static class Program
{
    /// <summary>
    /// Frames run and thrown away before measuring, so that just-in-time compilation, first texture
    /// uploads and cache filling stay out of the averages. Both sides use the same count, which
    /// keeps their ratio fair.
    /// </summary>
    private const int WARMUP_FRAMES = 60;

    /// <summary>
    /// These words are the children's command line, the keys of the results in compare and the test
    /// that sends Main into its first branch. A word added here also needs an arm in that branch's
    /// switch, because the last arm takes whatever the others do not name.
    /// </summary>
    private static readonly string[] s_modes = ["startup-bare", "startup-engine", "frames-bare", "frames-engine"];

    /// <summary>
    /// The exit code tells a calling script what happened: 0 for a finished run, 1 when a child or
    /// a screenshot failed, 2 for an unknown screen or an unreadable window size, and 3 when
    /// compare found steady frames that allocate.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length >= 1 && Array.IndexOf(s_modes, args[0]) >= 0)
        {
            // The trailing number is the one runChild appends. The start-up modes receive it too
            // but draw a single frame whatever it says.
            int frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;
            return args[0] switch
            {
                "startup-engine" => startupEngine(),
                "startup-bare" => startupBare(),
                "frames-engine" => framesEngine(frames),
                _ => framesBare(frames),
            };
        }
        // Child side of the screen jobs. With "screen-pair board 600" the screen is looked up
        // first and then measured for 600 frames; an unknown name ends the child with code 2,
        // which the driver sees as a failed measurement.
        if (args.Length >= 2 && args[0] is "screen-engine" or "screen-twin" or "screen-pair")
        {
            var screen = screenNamed(args[1]);
            if (screen is null) return 2;
            int frames = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 600;
            return args[0] switch
            {
                "screen-engine" => BoardBench.engine(screen, frames, WARMUP_FRAMES),
                "screen-twin" => BoardBench.twin(screen, frames, WARMUP_FRAMES),
                _ => BoardBench.pair(screen, frames, WARMUP_FRAMES),
            };
        }
        // idle-engine|idle-twin NAME FPS WIDTHxHEIGHT SECONDS
        if (args.Length >= 5 && args[0] is "idle-engine" or "idle-twin")
            return screenNamed(args[1]) is { } standing && windowSize(args[3]) is { } size
                ? BoardBench.idle(standing, int.Parse(args[2], CultureInfo.InvariantCulture), size, double.Parse(args[4], CultureInfo.InvariantCulture), args[0] == "idle-twin")
                : 2;
        if (args.Length >= 1 && args[0] == "idle")
        {
            int idleRuns = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3;
            double idleSeconds = args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 5;
            // A word such as 270x480 sets the window's size (the game's own by default).
            var rest = args.Skip(3).ToList();
            // The size may stand anywhere after the two numbers, since it is recognised by its
            // form. In "idle 3 5 pause 270x480" the words left are pause and 270x480; the size is
            // taken out and pause stays as the only screen name. When the default size is used,
            // the Remove below finds nothing and changes nothing.
            string size = rest.FirstOrDefault(a => windowSize(a) is not null) ?? $"{BoardBench.WINDOW_WIDTH}x{BoardBench.WINDOW_HEIGHT}";
            rest.Remove(size);
            var standing = rest.Count > 0 ? rest.Select(screenNamed).ToArray() : IdleScreens.all;
            return standing.Any(x => x is null) ? 2 : idle(idleRuns, idleSeconds, size, standing!);
        }
        if (args.Length >= 1 && args[0] == "instructions")
        {
            // The default is far below the 600 frames of the timed runs because callgrind slows
            // the child many times over, and an instruction count needs less averaging than a time
            // does.
            int counted = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20;
            var counting = args.Length > 2 ? args.Skip(2).Select(screenNamed).ToArray() : BusyScreens.all;
            return counting.Any(x => x is null) ? 2 : Instructions.run(counted, counting!, runChild);
        }
        // This is the child that firstInput starts. It reads only the edition's identifier, so the
        // number runChild adds after it has no effect.
        if (args.Length >= 2 && args[0] == "first-input-run") return FirstInput.run(args[1]);
        if (args.Length >= 1 && args[0] == "first-input") return firstInput(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5);
        if (args.Length >= 2 && args[0] == "rebuild-probe")
            return screenNamed(args[1]) is { } rebuilt ? RebuildProbe.run(rebuilt, args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 120) : 2;
        if (args.Length >= 2 && args[0] == "alloc-probe")
            return screenNamed(args[1]) is { } probed ? AllocationProbe.run(probed, args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 3000) : 2;
        if (args.Length == 2 && args[0] == "shot") return shot(args[1]);
        // board-shot engine|twin FILE is the busy board's; screen-shot NAME engine|twin FILE any screen's.
        if (args.Length == 3 && args[0] == "board-shot") return BoardBench.shot(BusyScreens.all[0], args[1], args[2]);
        if (args.Length is 4 or 5 && args[0] == "screen-shot")
            return screenNamed(args[1]) is { } named ? BoardBench.shot(named, args[2], args[3], args.Length == 5 ? int.Parse(args[4], CultureInfo.InvariantCulture) : 2) : 2;
        // Without a recognised command word the arguments are runs, frames and then screen names.
        // "10 300 board" gives 10 runs of 300 frames on one screen; names are read from the third
        // word on, and a word that is no integer in the first two places leaves the default of 5
        // or 600.
        int runs = args.Length > 0 && int.TryParse(args[0], out int r) ? r : 5;
        int n = args.Length > 1 && int.TryParse(args[1], out int f) ? f : 600;
        // Further words name the screens to measure (all by default).
        var screens = args.Length > 2 ? args.Skip(2).Select(screenNamed).ToArray() : BusyScreens.all;
        if (screens.Any(s => s is null)) return 2;
        return compare(runs, n, screens!);
    }

    private static BusyScreen? screenNamed(string name)
    {
        // Busy screens are searched before standing ones, so a name given to both would find the
        // busy one. The message on a miss lists both sets, and callers turn the null into exit
        // code 2.
        var screen = BusyScreens.find(name) ?? IdleScreens.find(name);
        if (screen is null) Console.Error.WriteLine($"bench: no screen '{name}' (screens: {string.Join(", ", BusyScreens.all.Concat(IdleScreens.all).Select(s => s.name))})");
        return screen;
    }

    // ---- driver ----

    private static int compare(int runs, int frames, BusyScreen[] screens)
    {
        // A job is the child's command line without its frame count. Joined with spaces it is also
        // the key of its results, for example "screen-pair board", and the reading code below
        // builds the same text again.
        var jobs = new List<string[]>();
        foreach (var mode in s_modes) jobs.Add([mode]);
        // Each screen's engine and twin take turns inside one process (see BoardBench.pair).
        foreach (var screen in screens) jobs.Add(["screen-pair", screen.name]);
        string loadAtStart = loadAverage();
        var results = new Dictionary<string, List<double[]>>();
        foreach (var job in jobs) results[string.Join(' ', job)] = new List<double[]>();
        // Runs of each mode take turns, so a busy moment on the machine does not fall on one side only.
        for (int i = 0; i < runs; i++)
        {
            foreach (var job in jobs)
            {
                string key = string.Join(' ', job);
                var values = runChild(job, frames);
                // One failed child ends the whole comparison, so medians are never printed over
                // fewer runs than the heading states.
                if (values is null) { Console.Error.WriteLine($"bench: {key} failed"); return 1; }
                results[key].Add(values);
            }
        }
        // Median of one reported value over the runs, which must number at least one. Five runs
        // give index 2, the middle value; four runs also give index 2, the upper of the two middle
        // ones, with no averaging.
        double med(string key, int k) { var v = results[key].Select(x => x[k]).OrderBy(x => x).ToList(); return v[v.Count / 2]; }

        double sb = med("startup-bare", 0), se = med("startup-engine", 0);
        // For the two frame modes value 0 is the wall time of a frame, presenting included, and
        // value 1 the CPU time before presenting. The start-up modes report a single value.
        double fbw = med("frames-bare", 0), few = med("frames-engine", 0);
        double fbc = med("frames-bare", 1), fec = med("frames-engine", 1);
        Console.WriteLine($"medians of {runs} runs, {frames} frames each after {WARMUP_FRAMES} warm-up frames; load average at the start {loadAtStart}");
        Console.WriteLine("test scene:");
        Console.WriteLine($"  start-up to first frame   bare {sb,8:F1} ms   engine {se,8:F1} ms   ratio {se / sb:F2} (in-process, from Main)");
        Console.WriteLine($"  frame, CPU before present bare {fbc,8:F3} ms   engine {fec,8:F3} ms   ratio {fec / fbc:F2}");
        Console.WriteLine($"  frame, wall incl. present bare {fbw,8:F3} ms   engine {few,8:F3} ms   ratio {few / fbw:F2}");
        var allocating = new List<string>();
        foreach (var screen in screens)
        {
            // A pair reports nine values: 0 to 2 are the engine's wall time, CPU time before
            // presenting and thread CPU time, 3 to 5 the same for the twin, 6 the engine's bytes
            // allocated per frame, and 7 and 8 the figures handed to BoardBench.describe.
            string pair = "screen-pair " + screen.name;
            // Ratios are taken within each run (both sides saw the same moments of load), then their median.
            double ratio(int engine, int twin) { var v = results[pair].Select(x => x[engine] / x[twin]).OrderBy(x => x).ToList(); return v[v.Count / 2]; }
            // The largest value is taken instead of the median, because a steady frame should
            // allocate nothing: a single run that allocates has to show and must not be hidden by
            // quieter ones.
            double ea = results[pair].Max(x => x[6]);
            Console.WriteLine($"{screen.name}: {screen.description} ({BoardBench.describe(results[pair][0][7], results[pair][0][8])}):");
            Console.WriteLine($"  frame, CPU before present  twin {med(pair, 4),8:F3} ms   engine {med(pair, 1),8:F3} ms   ratio {ratio(1, 4):F2} (target <= 1.08)");
            Console.WriteLine($"  the same, thread CPU time  twin {med(pair, 5),8:F3} ms   engine {med(pair, 2),8:F3} ms   ratio {ratio(2, 5):F2}");
            Console.WriteLine($"  frame, wall incl. present  twin {med(pair, 3),8:F3} ms   engine {med(pair, 0),8:F3} ms   ratio {ratio(0, 3):F2}");
            Console.WriteLine($"  bytes allocated per steady frame, engine (most of any run): {ea:F1} (target 0)");
            if (ea > 0) allocating.Add(screen.name);
        }
        Console.WriteLine($"load average at the end {loadAverage()}");
        // The allocation target is held here: a screen whose steady frames allocate fails the run.
        if (allocating.Count == 0) return 0;
        Console.WriteLine($"bench: steady frames allocate on {string.Join(", ", allocating)} (see -- alloc-probe NAME)");
        return 3;
    }

    /// <summary>
    /// CPU per second of each standing screen through the engine and from its kept frame, at the
    /// game's cap (60 frames a second) and at the battery-saving cap (30), runs taking turns.
    /// </summary>
    private static int idle(int runs, double seconds, string size, BusyScreen[] screens)
    {
        Console.WriteLine($"standing screens in a {size} window: CPU seconds per second of the whole process, median of {runs} runs of {seconds:F0} s; load average at the start {loadAverage()}");
        foreach (var screen in screens)
        {
            // The dictionary is made anew for each screen, so its keys need only the side and the
            // cap, as in "idle-twin 60".
            var results = new Dictionary<string, List<double[]>>();
            for (int i = 0; i < runs; i++)
                foreach (var fps in new[] { 60, 30 })
                    foreach (var side in new[] { "idle-twin", "idle-engine" })
                    {
                        string key = $"{side} {fps}";
                        // The length of the run travels in the place of the frame count and
                        // arrives in the child as its fifth word, SECONDS. It is passed in whole
                        // seconds.
                        var values = runChild([side, screen.name, fps.ToString(CultureInfo.InvariantCulture), size], (int)seconds);
                        if (values is null) { Console.Error.WriteLine($"bench: {key} {screen.name} failed"); return 1; }
                        (results.TryGetValue(key, out var list) ? list : results[key] = new List<double[]>()).Add(values);
                    }
            double med(string key, int k) { var v = results[key].Select(x => x[k]).OrderBy(x => x).ToList(); return v[v.Count / 2]; }
            Console.WriteLine($"{screen.name}: {screen.description}:");
            foreach (var fps in new[] { 60, 30 })
            {
                // Value 0 is CPU seconds per second and value 1 the frames per second reached.
                // Dividing them gives the cost of a frame: 0.3 cpu/s at 60 fps is 1000 * 0.3 / 60
                // = 5 ms.
                double t = med($"idle-twin {fps}", 0), e = med($"idle-engine {fps}", 0);
                double tf = med($"idle-twin {fps}", 1), ef = med($"idle-engine {fps}", 1);
                // Per frame too: a side that misses the cap draws fewer frames a second.
                Console.WriteLine($"  cap {fps}: twin {t,6:F3} cpu/s ({tf,5:F1} fps, {1e3 * t / tf,6:F2} ms a frame)   engine {e,6:F3} cpu/s ({ef,5:F1} fps, {1e3 * e / ef,6:F2} ms a frame)   ratio {e / t:F2}, a frame {e / ef / (t / tf):F2}");
            }
            // Compares the engine with itself at the two caps. A cost that follows the frame rate
            // gives 2, for example 0.30 against 0.15; a part that does not depend on frames pulls
            // the figure towards 1.
            double e60 = med("idle-engine 60", 0), e30 = med("idle-engine 30", 0);
            Console.WriteLine($"  battery saving (cap 30 against 60): engine's cost falls {e60 / e30:F2}x (frame-rate ratio 2)");
        }
        Console.WriteLine($"load average at the end {loadAverage()}");
        return 0;
    }

    /// <summary>Each edition's wait from the first frame to the first input, over fresh starts.</summary>
    private static int firstInput(int runs)
    {
        Console.WriteLine($"first frame to the play lanes answering, median of {runs} fresh starts; load average at the start {loadAverage()}");
        Console.WriteLine($"  the opening screen's own animations before the lanes: {FirstInput.ANIMATIONS_SECONDS:F2} s (target: no longer)");
        foreach (var (name, bundleId) in FirstInput.editions)
        {
            var waits = new List<double[]>();
            for (int i = 0; i < runs; i++)
            {
                if (runChild(["first-input-run", bundleId], 0) is not { } values) { Console.Error.WriteLine($"bench: first-input {name} failed"); return 1; }
                waits.Add(values);
            }
            // Whole results are sorted by their wait, not each column by itself, so the seconds
            // and the frame count printed below come from the same start.
            var sorted = waits.OrderBy(v => v[0]).ToList();
            var median = sorted[sorted.Count / 2];
            Console.WriteLine($"  {name,-14} {median[0],6:F3} s ({median[1]:F0} frames)   ratio {median[0] / FirstInput.ANIMATIONS_SECONDS:F3}");
        }
        Console.WriteLine($"load average at the end {loadAverage()}");
        return 0;
    }

    /// <summary>A window size written WIDTHxHEIGHT, or null.</summary>
    private static (int width, int height)? windowSize(string word)
    {
        // Needs exactly one lower-case x between two positive integers: "270x480" gives (270,
        // 480), while "0x480" and a screen name such as "pause" give null. Main relies on that
        // null to tell sizes from names.
        var parts = word.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out int w) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out int h) && w > 0 && h > 0
            ? (w, h)
            : null;
    }

    // The machine may be shared: the figures say how busy it was.
    internal static string loadAverage()
    {
        // Keeps the first three fields, the averages over 1, 5 and 15 minutes. A system without
        // this file raises a kind of IOException, so the benchmark still runs there and prints
        // "unknown".
        try { return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "unknown"; }
        catch (UnauthorizedAccessException) { return "unknown"; }
    }

    private static double[]? runChild(string[] job, int frames) => runChild(job, frames, null, null);

    /// <summary>A child measurement; with <paramref name="callgrindOutput"/> run under callgrind, counting only where the child switches it on.</summary>
    private static double[]? runChild(string[] job, int frames, string? callgrindOutput, IReadOnlyDictionary<string, string>? environment)
    {
        string self = typeof(Program).Assembly.Location;
        string program = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(callgrindOutput is null ? program : "valgrind") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (callgrindOutput is not null)
        {
            foreach (var a in new[] { "--tool=callgrind", "--collect-atstart=no", $"--callgrind-out-file={callgrindOutput}", program }) start.ArgumentList.Add(a);
        }
        // When the running host is the dotnet command, it needs the assembly's path before the
        // child's own words. A program with its own executable would take that path for its first
        // argument. Under callgrind this must also come after valgrind's options and the program,
        // which were added above.
        if (Path.GetFileNameWithoutExtension(program).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) start.ArgumentList.Add(self);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        foreach (var a in job) start.ArgumentList.Add(a);
        start.ArgumentList.Add(frames.ToString(CultureInfo.InvariantCulture));
        using var p = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end.
        // Reading them one after the other could block for ever, with the child waiting on a full
        // pipe that nobody empties.
        var errors = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        // Other output, such as library log lines, is passed over. Success needs both this line
        // and exit code 0; otherwise the child's error text is shown and the caller gets null.
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("RESULT ", StringComparison.Ordinal));
        if (p.ExitCode != 0 || line is null)
        {
            Console.Error.Write(errors.Result);
            return null;
        }
        // "RESULT " is seven characters long, so "RESULT 1.5 2" becomes the array 1.5, 2.
        return line[7..].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => double.Parse(s, CultureInfo.InvariantCulture)).ToArray();
    }

    /// <summary>
    /// The child's half of the protocol read by runChild. The "R" format and the invariant culture
    /// let each double come back unchanged, whatever the machine's decimal separator is.
    /// </summary>
    internal static void report(params double[] values) =>
        Console.WriteLine("RESULT " + string.Join(' ', values.Select(v => v.ToString("R", CultureInfo.InvariantCulture))));

    // ---- engine side ----

    private static int startupEngine()
    {
        // The clock starts before the platform exists, so opening the window, loading and building
        // the scene all count. It is read before the platform is disposed, which leaves shutting
        // down out.
        var clock = Stopwatch.StartNew();
        using var platform = new RaylibPlatform(new RaylibPlatformOptions { fontRoles = FontRoles.table, targetFrameRate = 0 });
        platform.registerSounds(SoundRecipes.all);
        var runner = new SceneRunner(platform);
        TestScene.build(runner);
        runner.tick(1f / 60f);
        report(clock.Elapsed.TotalMilliseconds);
        return 0;
    }

    private static int framesEngine(int frames)
    {
        var timing = new TimingPlatform(new RaylibPlatform(new RaylibPlatformOptions { fontRoles = FontRoles.table, targetFrameRate = 0 }));
        var runner = new SceneRunner(timing);
        TestScene.build(runner);
        for (int i = 0; i < WARMUP_FRAMES; i++) runner.tick(1f / 60f);
        // Drops the CPU time gathered in the warm-up. It has to stand between the warm-up and the
        // measured loop, or those frames would be added to a sum divided only by the measured
        // count.
        timing.reset();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) runner.tick(1f / 60f);
        double wall = clock.Elapsed.TotalMilliseconds / frames;
        report(wall, timing.cpuBeforePresentMs / frames);
        timing.Dispose();
        return 0;
    }

    /// <summary>Saves the engine's picture of the test scene after a second of frames (to look at it).</summary>
    private static int shot(string path)
    {
        using var platform = new RaylibPlatform(new RaylibPlatformOptions { fontRoles = FontRoles.table, targetFrameRate = 0 });
        var runner = new SceneRunner(platform);
        TestScene.build(runner);
        // A fixed step ties the moving parts to the number of frames, so the picture shows the
        // same moment on a slow or a fast machine.
        for (int i = 0; i < 60; i++) runner.tick(1f / 60f);
        return platform.saveScreenshot(path) ? 0 : 1;
    }

    /// <summary>Times everything of a frame except presenting it (the last batch flush, the frame copy and the buffer swap).</summary>
    private sealed class TimingPlatform : IPlatform
    {
        private readonly RaylibPlatform _inner;
        private readonly TimingRenderer _renderer;
        /// <summary>
        /// Takes over the inner platform: Dispose passes through to it, so the creator disposes
        /// only the wrapper. The runner must get this wrapper, since drawing through the inner
        /// renderer would bypass endFrame's timing.
        /// </summary>
        public TimingPlatform(RaylibPlatform inner) { _inner = inner; _renderer = new TimingRenderer(this); }
        public double cpuBeforePresentMs;
        private long _frameStart;
        public void reset() => cpuBeforePresentMs = 0;
        public IRenderer renderer => _renderer;
        public ITextMeasurer textMeasurer => _inner.textMeasurer;
        public Tavolin.Engine.Audio.IAudioBackend audio => _inner.audio;
        public Vector2 canvasSize => _inner.canvasSize;
        /// <summary>
        /// The frame's clock starts before the window is polled, so input handling counts. This
        /// relies on one poll at the start of a frame and one endFrame at its finish.
        /// </summary>
        public void pollInput(PlatformInput input) { _frameStart = Stopwatch.GetTimestamp(); _inner.pollInput(input); }
        public bool tryGetPixelSize(out int width, out int height) => _inner.tryGetPixelSize(out width, out height);
        public FramePixels? readLastFrame() => _inner.readLastFrame();
        public int targetFrameRate { get => _inner.targetFrameRate; set => _inner.targetFrameRate = value; }
        public int antiAliasing { get => _inner.antiAliasing; set => _inner.antiAliasing = value; }
        public void Dispose() => _inner.Dispose();

        private sealed class TimingRenderer(TimingPlatform owner) : IRenderer
        {
            public void beginFrame(Vector2 canvasSize, Tavolin.Engine.Color clearColor) => owner._inner.renderer.beginFrame(canvasSize, clearColor);
            public void drawMesh(Tavolin.Engine.Graphics.Mesh mesh, in Matrix3x2 world, Tavolin.Engine.Color tint, Texture? texture, Rect? clip) =>
                owner._inner.renderer.drawMesh(mesh, world, tint, texture, clip);
            public void drawText(TextLayout layout, in Matrix3x2 world, Tavolin.Engine.Color tint, Rect? clip) =>
                owner._inner.renderer.drawText(layout, world, tint, clip);
            public void endFrame()
            {
                // The time is added before the inner endFrame, which does the presenting; swapping
                // the two lines would count that as well.
                owner.cpuBeforePresentMs += Stopwatch.GetElapsedTime(owner._frameStart).TotalMilliseconds;
                owner._inner.renderer.endFrame();
            }
        }
    }

    // ---- bare side: the same picture drawn with Raylib's own calls ----

    private static readonly string[] s_fontFiles =
    [
        "/usr/share/fonts/opentype/league-spartan/LeagueSpartan-Bold.otf",
        "/usr/share/fonts/truetype/roboto/unhinted/RobotoTTF/Roboto-Regular.ttf",
        "/usr/share/fonts/truetype/lato/Lato-Regular.ttf",
        "/usr/share/fonts/opentype/dancingscript/DancingScript-Regular.otf",
        "/usr/share/fonts/opentype/courier-prime/Courier Prime Code.otf",
        "/usr/share/fonts/truetype/dseg/DSEG7Classic-Regular.ttf",
    ];

    /// <summary>
    /// Empty until openBare fills it with one entry for each font file, in the same order. drawBare
    /// uses indices 0 to 5 and so needs openBare first.
    /// </summary>
    private static Font[] s_fonts = [];

    private static void openBare()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags when the window is created, so they come before InitWindow.
        // Fonts are loaded after it, because their atlases are textures and need the graphics
        // context.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint);
        RL.InitWindow(540, 960, "bare");
        RL.SetTargetFPS(0);
        // The same faces the engine resolves for the scene, as ordinary bitmap atlases at the drawn size.
        s_fonts = s_fontFiles.Select(f => File.Exists(f) ? RL.LoadFontEx(f, 48, null, 0) : RL.GetFontDefault()).ToArray();
        foreach (var f in s_fonts) RL.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
    }

    /// <summary>
    /// Leaves the frame open: the caller ends it with EndDrawing, which lets framesBare stop its
    /// CPU clock before presenting.
    /// </summary>
    private static void drawBare(float t)
    {
        // Positions are on a canvas 1920 units high with y pointing up, while Raylib's y points
        // down. In a window 960 high s is 0.5, so canvas (540, 640) lands on pixel (270, 640).
        float s = RL.GetScreenHeight() / 1920f;
        Vector2 canvas(float x, float y) => new(x * s, (1920f - y) * s);
        RL.BeginDrawing();
        RL.ClearBackground(new RColor(237, 232, 219, 255));
        var panel = new Rectangle(90f * s, (1920f - 1740f) * s, 900f * s, 560f * s);
        // Raylib's roundness is a share of half the shorter side. That half is 280 canvas units
        // here, so 120 / 280 gives corners of radius 120.
        RL.DrawRectangleRounded(panel, 120f / 280f, 24, new RColor(26, 115, 128, 255));
        RL.DrawRing(canvas(540f, 640f), 91f * s, 130f * s, 0f, 360f, 96, new RColor(242, 153, 38, 255));
        RL.DrawTextEx(s_fonts[0], "Tavolin rounds", canvas(200f, 1660f), 110f * s, 0f, RColor.White);
        var ink = new RColor(38, 38, 51, 255);
        RL.DrawTextEx(s_fonts[1], "Swipe the row with three", canvas(100f, 1050f), 64f * s, 0f, ink);
        RL.DrawTextEx(s_fonts[2], "7s", canvas(820f, 1050f), 64f * s, 0f, ink);
        RL.DrawTextEx(s_fonts[1], "or letters", canvas(80f, 960f), 64f * s, 0f, ink);
        RL.DrawTextEx(s_fonts[3], "abc", canvas(420f, 960f), 64f * s, 0f, ink);
        RL.DrawTextEx(s_fonts[4], "XYZ", canvas(560f, 960f), 64f * s, 0f, ink);
        RL.DrawTextEx(s_fonts[5], "01:25", canvas(720f, 960f), 64f * s, 0f, ink);
        // The clip spans x 340 to 740 and the bar drawn inside it x 140 to 940, so 200 units are
        // cut from each end. The clip must end before the moving square, or the square would be
        // cut too.
        RL.BeginScissorMode((int)(340f * s), (int)((1920f - 500f) * s), (int)(400f * s), (int)(200f * s));
        RL.DrawRectangle((int)(140f * s), (int)((1920f - 460f) * s), (int)(800f * s), (int)(120f * s), new RColor(217, 38, 51, 255));
        RL.EndScissorMode();
        // The square's centre eases between x 100 at t = 0 and x 400 at t = 1, then back,
        // repeating every 2 seconds.
        float x = 100f + 300f * (0.5f - 0.5f * MathF.Cos(MathF.PI * t));
        RL.DrawRectangle((int)((x - 60f) * s), (int)((1920f - 160f) * s), (int)(120f * s), (int)(120f * s), new RColor(77, 51, 153, 255));
    }

    private static int startupBare()
    {
        var clock = Stopwatch.StartNew();
        openBare();
        drawBare(0f);
        RL.EndDrawing();
        report(clock.Elapsed.TotalMilliseconds);
        RL.CloseWindow();
        return 0;
    }

    private static int framesBare(int frames)
    {
        openBare();
        for (int i = 0; i < WARMUP_FRAMES; i++) { drawBare(i / 60f); RL.EndDrawing(); }
        double cpu = 0;
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            drawBare(i / 60f);
            cpu += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            RL.EndDrawing();
        }
        report(clock.Elapsed.TotalMilliseconds / frames, cpu / frames);
        RL.CloseWindow();
        return 0;
    }
}
