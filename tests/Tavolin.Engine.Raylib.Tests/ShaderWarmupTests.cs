using System.Diagnostics;
using System.Globalization;
using Tavolin.Engine.Raylib.Rendering;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>
/// The copy of the program that compiles the first frame's shaders while the window opens: it runs once
/// for a version and sample count, is waited for a bounded time, and draws without a window.
/// </summary>
[Collection(ConsoleCollection.NAME)]
public sealed class ShaderWarmupTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tavolin-warmup-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();

    public ShaderWarmupTests() => Log.setSink((_, message) => { lock (_log) _log.Add(message); });

    public void Dispose()
    {
        Log.setSink(null);
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private string stamps => Path.Combine(_folder, "stamps");

    /// <summary>A stand-in for the program: a shell script that does what <paramref name="body"/> says.</summary>
    private string script(string body)
    {
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, "program-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        if (OperatingSystem.IsLinux()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    [Theory]
    [InlineData("exit 0", false)]
    [InlineData("exit 1", true)]
    public void a_copy_runs_once_for_a_version_and_sample_count_however_it_ends(string body, bool said)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the copy draws through EGL's surfaceless display, on Linux");
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(stamps).FullName, "warmed-0-0123456789abcdef"), "");
        var program = script($"echo \"$@\" > '{_folder}/arguments'\n{body}");
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(stamps).FullName, "warmed-4-0123456789abcdef"), "");

        using (var warmup = ShaderWarmup.start(stamps, program, 4))
        {
            Assert.NotNull(warmup);
            warmup.awaitBeforeFirstFrame();
        }
        Assert.Equal($"{ShaderWarmup.COMMAND} 4", File.ReadAllText(Path.Combine(_folder, "arguments")).Trim());
        // Kept, and another version's stamp for 4 samples cleared.
        Assert.Equal([Path.Combine(stamps, "warmed-0-0123456789abcdef"), ShaderWarmup.stampPath(stamps, 4)], Directory.GetFiles(stamps).Order());
        Assert.Equal(said, _log.Any(m => m.Contains("did not draw without a window (exit 1)", StringComparison.Ordinal)));

        Assert.Null(ShaderWarmup.start(stamps, program, 4));
        // The other sample count has a warm-up of its own.
        using var other = ShaderWarmup.start(stamps, program, 0);
        Assert.NotNull(other);
        other.awaitBeforeFirstFrame();
        Assert.Equal([ShaderWarmup.stampPath(stamps, 0), ShaderWarmup.stampPath(stamps, 4)], Directory.GetFiles(stamps).Order());
    }

    [Fact]
    public void a_copy_that_hangs_is_stopped_after_the_wait_and_not_started_again()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the copy draws through EGL's surfaceless display, on Linux");
        string pid = Path.Combine(_folder, "pid");
        var program = script($"echo $$ > '{pid}'\nexec sleep 60");
        var clock = Stopwatch.StartNew();
        using (var warmup = ShaderWarmup.start(stamps, program, 4))
        {
            Assert.NotNull(warmup);
            warmup.awaitBeforeFirstFrame();
        }
        Assert.True(clock.Elapsed >= ShaderWarmup.WAIT);
        Assert.Contains(_log, m => m.Contains("not done after 1 s", StringComparison.Ordinal));
        Assert.True(gone(int.Parse(File.ReadAllText(pid).Trim(), CultureInfo.InvariantCulture)), "the copy was stopped");
        Assert.Null(ShaderWarmup.start(stamps, program, 4));
    }

    /// <summary>Waits, with a bound far past any busy machine's, for the process to be gone, reaped too.</summary>
    private static bool gone(int pid)
    {
        var waited = Stopwatch.StartNew();
        while (Directory.Exists($"/proc/{pid}") && waited.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(20);
        return !Directory.Exists($"/proc/{pid}");
    }

    [Fact]
    public void the_copy_gets_null_streams_of_its_own_and_the_games_number()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the copy draws through EGL's surfaceless display, on Linux");
        string seen = Path.Combine(_folder, "seen");
        // What it prints before anything else (as a dynamic loader would) must reach nobody.
        var program = script($"echo loud; echo loud >&2\nreadlink /proc/$$/fd/0 /proc/$$/fd/1 /proc/$$/fd/2 | cat > '{seen}'\necho \"${ShaderWarmup.PARENT_VARIABLE}\" >> '{seen}'");
        using (var warmup = ShaderWarmup.start(stamps, program, 4))
        {
            Assert.NotNull(warmup);
            warmup.awaitBeforeFirstFrame();
        }
        Assert.Equal(["/dev/null", "/dev/null", "/dev/null", Environment.ProcessId.ToString(CultureInfo.InvariantCulture)], File.ReadAllLines(seen));
    }

    /// <summary>
    /// The real program as the copy, hanging as in a driver that never returns: its EGL vendor file is a
    /// named pipe with no writer, whose opening waits for ever. Returns the copy's exit code once it ended.
    /// </summary>
    private int hangingCopy(bool fromAThreadThatEnds, string? parent = null)
    {
        string pipe = Path.Combine(Directory.CreateDirectory(_folder).FullName, "vendor.json");
        using (var fifo = Process.Start("mkfifo", [pipe])) Assert.True(fifo.WaitForExit(30_000) && fifo.ExitCode == 0);
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Tavolin.Desktop"), [ShaderWarmup.COMMAND, "4"]) { UseShellExecute = false };
        start.Environment["__EGL_VENDOR_LIBRARY_FILENAMES"] = pipe;
        start.Environment[ShaderWarmup.PARENT_VARIABLE] = parent ?? Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        Process? copy = null;
        // The kernel's parent of a child is the thread that started it: that thread's end is the game's end to the copy.
        var starter = new Thread(() =>
        {
            copy = Process.Start(start)!;
            // Held until the copy waits in the driver's files, past its own start.
            if (fromAThreadThatEnds) waitInPipe(copy);
        });
        starter.Start();
        starter.Join();
        using var started = copy!;
        if (!started.WaitForExit(60_000))
        {
            started.Kill();
            Assert.Fail("the hanging copy never ended");
        }
        return started.ExitCode;
    }

    private static void waitInPipe(Process copy)
    {
        var waited = Stopwatch.StartNew();
        while (!copy.HasExited && waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            try
            {
                if (File.ReadAllText($"/proc/{copy.Id}/wchan") == "wait_for_partner") return;
            }
            catch (IOException)
            {
                // Ended meanwhile.
            }
            Thread.Sleep(5);
        }
    }

    [Theory]
    // Killed by the kernel as its parent ends (SIGKILL), or by its own deadline while the parent lives (SIGALRM).
    [InlineData(true, 128 + 9)]
    [InlineData(false, 128 + 14)]
    public void a_hanging_copy_ends_with_its_parent_or_at_its_deadline(bool parentEnds, int code)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && File.Exists("/usr/lib/x86_64-linux-gnu/libEGL.so.1"), "needs EGL");
        Assert.Equal(code, hangingCopy(fromAThreadThatEnds: parentEnds));
    }

    [Fact]
    public void a_copy_whose_game_ended_before_it_started_draws_nothing()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the copy ends with its parent on Linux");
        using var ended = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        ended.WaitForExit();
        // Its parent is not the game named: it ends at once, before it would hang in the driver.
        Assert.Equal(3, hangingCopy(fromAThreadThatEnds: false, parent: ended.Id.ToString(CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void a_program_that_cannot_start_is_not_tried_again_and_no_stamp_folder_runs_no_copy()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the copy draws through EGL's surfaceless display, on Linux");
        string missing = Path.Combine(_folder, "missing");
        Assert.Null(ShaderWarmup.start(stamps, missing, 4));
        Assert.Contains(_log, m => m.Contains("could not be started", StringComparison.Ordinal));
        Assert.True(File.Exists(ShaderWarmup.stampPath(stamps, 4)));

        // A folder that can keep no stamp (here a file is in its way) would start a copy at every start: none starts.
        string ran = Path.Combine(_folder, "ran");
        var program = script($"touch '{ran}'");
        File.WriteAllText(Path.Combine(_folder, "in-the-way"), "");
        Assert.Null(ShaderWarmup.start(Path.Combine(_folder, "in-the-way", "stamps"), program, 4));
        Assert.Contains(_log, m => m.Contains("no stamp can be kept", StringComparison.Ordinal));
        Assert.Null(ShaderWarmup.start(null, program, 4));
        Assert.Null(ShaderWarmup.start(Path.Combine(_folder, "unused"), null, 4));
        Thread.Sleep(200);
        Assert.False(File.Exists(ran));
    }

    [Fact]
    public void the_copy_refuses_other_arguments_before_it_touches_anything()
    {
        Assert.Equal(2, ShaderWarmup.runCopy([]));
        Assert.Equal(2, ShaderWarmup.runCopy(["2"]));
        Assert.Equal(2, ShaderWarmup.runCopy(["4", "4"]));
    }

    [Fact]
    public void the_program_as_the_copy_draws_without_a_window_into_the_drivers_cache_and_says_nothing()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && File.Exists("/usr/lib/x86_64-linux-gnu/libEGL.so.1"), "needs EGL");
        string program = Path.Combine(AppContext.BaseDirectory, "Tavolin.Desktop");
        string cache = Path.Combine(Directory.CreateDirectory(_folder).FullName, "driver-cache");
        var start = new ProcessStartInfo(program, [ShaderWarmup.COMMAND, "4"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["MESA_SHADER_CACHE_DIR"] = cache;
        start.Environment.Remove("MESA_SHADER_CACHE_DISABLE");
        start.Environment.Remove("MESA_DISK_CACHE_SINGLE_FILE");
        using var copy = Process.Start(start)!;
        string output = copy.StandardOutput.ReadToEnd() + copy.StandardError.ReadToEnd();
        Assert.True(copy.WaitForExit(30_000));
        Assert.Equal(0, copy.ExitCode);
        Assert.Equal("", output);
        // The compiled shaders, and the index of them.
        Assert.True(Directory.GetFiles(cache, "*", SearchOption.AllDirectories).Length >= 3);
    }
}
