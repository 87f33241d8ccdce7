using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Tavolin.Engine.Raylib.Rendering;

/// <summary>
/// A software GL driver compiles the canvas shader for the state of the first draw when that draw is
/// made, about a tenth of a second on the window's thread at a new player's first start, and keeps
/// what it compiled on disk for the starts after. This starts the program again, with
/// <see cref="COMMAND"/>, while the window opens: that copy makes the same draw without a window
/// (<see cref="ShaderWarmupDraw"/>), so the driver has compiled it by the time the first frame draws.
/// A copy of its own, so that nothing a driver does there (a crash, a hang) reaches the game: its
/// standard streams are /dev/null, it ends with the game however the game ends, and it ends by itself
/// <see cref="DEADLINE_SECONDS"/> seconds after it starts, whatever it is doing. It runs once for each version of the
/// program and count of samples, kept as a stamp file in the cache folder; a driver that keeps
/// nothing, or cannot draw without a window, costs that one start only.
/// </summary>
public sealed partial class ShaderWarmup : IDisposable
{
    /// <summary>The argument that makes the program the warm-up copy rather than the game.</summary>
    public const string COMMAND = "--warm-gl-shader-cache";

    /// <summary>How long the first frame waits for the copy at most; it needs about a quarter of a second.</summary>
    public static readonly TimeSpan WAIT = TimeSpan.FromSeconds(1);

    /// <summary>How long the copy runs at most, whatever the game does meanwhile (even stopped, it cannot wait for it).</summary>
    public const int DEADLINE_SECONDS = 3;

    /// <summary>The game's process number, given to the copy: one whose parent is already another ends at once.</summary>
    public const string PARENT_VARIABLE = "TAVOLIN_WARMUP_PARENT";

    private const string STAMP_PREFIX = "warmed-";
    /// <summary>Changes when the draw made changes, so a program's stamp is not believed for another draw.</summary>
    private const string RECIPE = "canvas-1";

    private readonly QuietChild _process;
    private bool _done;

    private ShaderWarmup(QuietChild process) => _process = process;

    /// <summary>The copy's process number.</summary>
    public int processId => _process.id;

    /// <summary>The user's cache folder for the stamps.</summary>
    public static string? defaultFolder(string applicationName) => CacheFiles.userFolder(applicationName, "shaders");

    /// <summary>The stamp file that says the warm-up for <paramref name="samples"/> has run for this program.</summary>
    public static string stampPath(string folder, int samples)
    {
        var key = Encoding.UTF8.GetBytes($"{RECIPE}\n{CacheFiles.programVersion}\n{samples}\n{CanvasShader.VERTEX}\n{CanvasShader.FRAGMENT}");
        return Path.Combine(folder, $"{prefixOf(samples)}{CacheFiles.hash(key).ToString("x16", CultureInfo.InvariantCulture)}");
    }

    private static string prefixOf(int samples) => $"{STAMP_PREFIX}{samples.ToString(CultureInfo.InvariantCulture)}-";

    /// <summary>
    /// Starts <paramref name="program"/> (this program) as the warm-up copy for a window of
    /// <paramref name="samples"/> samples, unless it has run for this program before; null when it is
    /// not started. Linux only: the copy draws through EGL's surfaceless display.
    /// </summary>
    public static ShaderWarmup? start(string? folder, string? program, int samples)
    {
        if (!OperatingSystem.IsLinux() || folder is null || program is null) return null;
        string stamp = stampPath(folder, samples);
        if (File.Exists(stamp)) return null;
        // Kept before the copy starts, however it will end: a driver that cannot draw without a window
        // will not at the next start either, and a folder that keeps no stamp would start a copy every time.
        if (!keepStamp(stamp, prefixOf(samples))) return null;
        var extra = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            // One thread draws the one triangle; the driver's own would only be started and stopped.
            ["LP_NUM_THREADS"] = "0",
            [PARENT_VARIABLE] = Environment.ProcessId.ToString(CultureInfo.InvariantCulture),
        };
        // The copy ends with the thread that starts it: this one, the window's, lives as long as the game.
        var process = QuietChild.start(program, [COMMAND, samples.ToString(CultureInfo.InvariantCulture)], extra, out var problem);
        if (process is null) Log.info($"gl warm-up: '{program}' could not be started ({problem}); the first frame compiles its shaders");
        return process is null ? null : new ShaderWarmup(process);
    }

    /// <summary>Waits, at most <see cref="WAIT"/>, for the copy to end; one still running then is stopped.</summary>
    public void awaitBeforeFirstFrame()
    {
        if (_done) return;
        _done = true;
        if (!_process.waitForExit(WAIT, out int code))
        {
            Log.info($"gl warm-up: not done after {WAIT.TotalSeconds:0.#} s; the first frame compiles its shaders");
            _process.kill();
        }
        else if (code != 0)
            Log.info($"gl warm-up: the driver did not draw without a window (exit {code}); the first frame compiles its shaders");
    }

    private static bool keepStamp(string stamp, string prefix)
    {
        string folder = Path.GetDirectoryName(stamp)!;
        if (CacheFiles.writeAtomically(stamp, ReadOnlySpan<byte>.Empty) is { } problem)
        {
            Log.info($"gl warm-up: no stamp can be kept ({problem}); the first frame compiles its shaders");
            return false;
        }
        // Another version's stamps for these samples are never read again.
        try
        {
            foreach (var old in Directory.EnumerateFiles(folder, prefix + "*"))
                if (old != stamp) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next version's stamp to clear.
        }
        return true;
    }

    /// <summary>Stops a copy still running (the window did not open).</summary>
    public void Dispose()
    {
        if (!_done) _process.kill();
    }

    /// <summary>
    /// The warm-up copy: <paramref name="arguments"/> follow <see cref="COMMAND"/> and hold the window's
    /// samples, 0 or 4. Exit 0 when drawn, 1 when the driver cannot, 2 for other arguments, 3 when the
    /// game that started it has already gone. It says nothing: what a driver prints there is not the game's.
    /// </summary>
    public static int runCopy(ReadOnlySpan<string> arguments)
    {
        if (arguments.Length != 1 || arguments[0] is not ("0" or "4")) return 2;
        if (!tieToParent()) return 3;
        silenceOutput();
        return ShaderWarmupDraw.draw(arguments[0] == "4" ? 4 : 0) is null ? 0 : 1;
    }

    /// <summary>
    /// The kernel kills the copy when its parent ends (by SIGKILL too), and the alarm's default action
    /// ends it at the deadline, even stuck in a driver's call. False when the parent ended before.
    /// </summary>
    private static bool tieToParent()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            _ = alarm(DEADLINE_SECONDS);
            _ = prctl(PR_SET_PDEATHSIG, SIGKILL);
            // A parent that ended before the line above sends nothing: the copy then has another parent.
            return Environment.GetEnvironmentVariable(PARENT_VARIABLE) is not { } parent
                || !int.TryParse(parent, NumberStyles.None, CultureInfo.InvariantCulture, out int pid) || getppid() == pid;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return true;
        }
    }

    private static void silenceOutput()
    {
        try
        {
            int nothing = open("/dev/null", O_WRONLY | O_CLOEXEC);
            if (nothing < 0) return;
            // A stream left as it was only lets a driver's words through.
            _ = dup2(nothing, 1);
            _ = dup2(nothing, 2);
            _ = close(nothing);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Then a driver's words reach the terminal.
        }
    }

    private const int O_WRONLY = 1, O_CLOEXEC = 0x80000, PR_SET_PDEATHSIG = 1, SIGKILL = 9;

    [LibraryImport("libc", EntryPoint = "alarm")]
    private static partial uint alarm(uint seconds);

    [LibraryImport("libc", EntryPoint = "prctl")]
    private static partial int prctl(int option, nuint argument);

    [LibraryImport("libc", EntryPoint = "getppid")]
    private static partial int getppid();

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int fd);
}
