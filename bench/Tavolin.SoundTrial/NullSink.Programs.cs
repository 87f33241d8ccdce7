using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Tavolin.SoundTrial;

/// <summary>The server's other uses: any program pointed at it, a sink beside the game's, the server going away.</summary>
internal sealed partial class NullSink
{
    /// <summary>A second sink, for a program played beside the game, recorded on its own.</summary>
    public const string BESIDE_SINK = "tavolin_beside";

    private const int SIGTERM = 15, SIGKILL = 9;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    /// <summary>Starts a program with this server in its environment and its sound sent to <paramref name="sink"/>; what it writes goes to <paramref name="log"/>.</summary>
    public Process startProgram(string program, IEnumerable<string> args, string work, StringBuilder log, string sink = SINK)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["XDG_RUNTIME_DIR"] = _runtime;
        start.Environment["PULSE_SERVER"] = "unix:" + _socket;
        start.Environment["PULSE_SINK"] = sink;
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(work, "cache");
        var process = Process.Start(start)!;
        Processes.capture(process, log);
        return process;
    }

    /// <summary>Records <paramref name="sink"/>'s monitor (44.1 kHz mono 16-bit) into <paramref name="path"/>.</summary>
    public Process record(string parec, string sink, string path)
    {
        var record = new ProcessStartInfo(parec) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-d", sink + ".monitor", "--format=s16le", "--rate=" + RATE, "--channels=1", "--raw", "--latency-msec=20", path })
            record.ArgumentList.Add(a);
        record.Environment["PULSE_SERVER"] = "unix:" + _socket;
        var recorder = Process.Start(record)!;
        // Its complaints when the server goes away on purpose belong with the server's log.
        Processes.capture(recorder, _serverLog);
        return recorder;
    }

    /// <summary>Stops a recorder from <see cref="record"/> and reads what it wrote, as <see cref="stopRecording"/> does.</summary>
    public static (float[] samples, long startsAt) stopRecorder(Process recorder, string path)
    {
        long stoppedAt = DateTime.UtcNow.Ticks;
        Processes.interrupt(recorder);
        return readRecording(path, stoppedAt);
    }

    /// <summary>The server goes away as at a restart or a logout: asked to end, it closes its clients' connections.</summary>
    public void stopServer()
    {
        if (!_server.HasExited) _ = kill(_server.Id, SIGTERM);
        if (!_server.WaitForExit(5000)) Processes.stop(_server);
    }

    /// <summary>The server killed outright (SIGKILL), as by a crash or an out-of-memory kill; not waited for.</summary>
    public void killServer()
    {
        if (!_server.HasExited) _ = kill(_server.Id, SIGKILL);
    }

    /// <summary>Asks a program to end as the system does at a logout (SIGTERM).</summary>
    public static void terminate(Process process)
    {
        if (!process.HasExited) _ = kill(process.Id, SIGTERM);
    }
}
