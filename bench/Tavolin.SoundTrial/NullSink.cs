using System.Diagnostics;
using System.Text;
using Tavolin.CrashTrials;

namespace Tavolin.SoundTrial;

/// <summary>Ending and listening to the outside programs the trial runs (finding them is the crash trials' <see cref="Tavolin.CrashTrials.Tools"/>).</summary>
internal static class Processes
{
    /// <summary>Collects what the process writes, both streams, into <paramref name="log"/>.</summary>
    public static void capture(Process process, StringBuilder log)
    {
        process.OutputDataReceived += (_, e) => { lock (log) if (e.Data is not null) log.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (log) if (e.Data is not null) log.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Asks the process to end (SIGINT, so a recorder writes out what it holds), then ends it.</summary>
    public static void interrupt(Process process)
    {
        if (Tools.find("kill") is { } kill && !process.HasExited)
        {
            using var k = Process.Start(new ProcessStartInfo(kill, ["-INT", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]) { UseShellExecute = false });
            k?.WaitForExit(2000);
            process.WaitForExit(3000);
        }
        stop(process);
    }

    public static void stop(Process process)
    {
        try
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // It ended by itself.
        }
    }
}

/// <summary>
/// A sound server of the trial's own, in a private runtime folder, whose only output is a null sink,
/// and a recorder on that sink's monitor: 44.1 kHz mono 16-bit. The game runs in a child process
/// pointed at the server, so its sound goes there.
/// </summary>
internal sealed partial class NullSink : IDisposable
{
    public const int RATE = 44100;
    private const string SINK = "tavolin_trial";

    private Process _server;
    private Process? _recorder;
    private string _recordingPath;
    private string _runtime = "", _socket = "";

    private readonly StringBuilder _serverLog;
    private readonly string _serverLogPath;

    private NullSink(Process server, string recordingPath, StringBuilder serverLog, string serverLogPath)
    {
        _server = server;
        _recordingPath = recordingPath;
        _serverLog = serverLog;
        _serverLogPath = serverLogPath;
    }

    public static NullSink? start(string pulseaudio, string parec, string work)
    {
        string runtime = Path.Combine(work, "runtime"), home = Path.Combine(work, "home");
        Directory.CreateDirectory(home);
        Directory.CreateDirectory(runtime, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var serverLog = new StringBuilder();
        var server = startServer(pulseaudio, runtime, home, serverLog);

        string socket = Path.Combine(runtime, "pulse", "native");
        var sink = new NullSink(server, Path.Combine(work, "monitor.raw"), serverLog, Path.Combine(work, "pulseaudio.log"));
        if (!waitForSocket(server, socket))
        {
            sink.Dispose();
            return null;
        }
        sink._runtime = runtime;
        sink._socket = socket;

        sink._recorder = sink.record(parec, SINK, sink._recordingPath);
        return sink;
    }

    private static bool waitForSocket(Process server, string socket)
    {
        var waited = Stopwatch.StartNew();
        while (!File.Exists(socket) && waited.Elapsed.TotalSeconds < 10 && !server.HasExited) Thread.Sleep(50);
        return File.Exists(socket);
    }

    /// <summary>
    /// The server started again on the same socket (after <see cref="stopServer"/>), as a restart of it
    /// does, with the sink's monitor recorded anew into <paramref name="recordingPath"/>; false when it did not start.
    /// </summary>
    public bool restart(string pulseaudio, string parec, string recordingPath)
    {
        if (_recorder is not null) Processes.stop(_recorder);
        _server.Dispose();
        // What a stopped server left is not the new one listening.
        if (File.Exists(_socket)) File.Delete(_socket);
        _server = startServer(pulseaudio, _runtime, Path.Combine(Path.GetDirectoryName(_runtime)!, "home"), _serverLog);
        if (!waitForSocket(_server, _socket)) return false;
        _recordingPath = recordingPath;
        _recorder = record(parec, SINK, recordingPath);
        return true;
    }

    private static Process startServer(string pulseaudio, string runtime, string home, StringBuilder serverLog)
    {
        var start = new ProcessStartInfo(pulseaudio)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--disable-shm=yes",
                     "-L", $"module-null-sink sink_name={SINK} rate={RATE}", "-L", $"module-null-sink sink_name={BESIDE_SINK} rate={RATE}",
                     "-L", "module-native-protocol-unix" })
            start.ArgumentList.Add(a);
        start.Environment["XDG_RUNTIME_DIR"] = runtime;
        start.Environment["HOME"] = home;
        var server = Process.Start(start)!;
        Processes.capture(server, serverLog);
        return server;
    }

    /// <summary>Runs the round in a process of its own, whose sound library finds this server as any program would; its exit code.</summary>
    public int runGame(string work)
    {
        string self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Under `dotnet run` the process is the host and the trial its assembly.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(NullSink).Assembly.Location);
        start.ArgumentList.Add("--round");
        start.ArgumentList.Add(work);
        start.Environment["XDG_RUNTIME_DIR"] = _runtime;
        start.Environment["PULSE_SERVER"] = "unix:" + _socket;
        start.Environment["PULSE_SINK"] = SINK;
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(work, "cache");
        var log = new StringBuilder();
        using var game = Process.Start(start)!;
        Processes.capture(game, log);
        if (!game.WaitForExit(180_000)) Processes.stop(game);
        game.WaitForExit();
        lock (log) File.WriteAllText(Path.Combine(work, "round.log"), log.ToString());
        return game.ExitCode;
    }

    /// <summary>
    /// Stops the recorder and reads what it wrote, as samples in -1..1, with the time (UTC ticks) of
    /// its first sample: the recorder connects a moment after it starts, so it is counted back from the end.
    /// </summary>
    public (float[] samples, long startsAt) stopRecording()
    {
        long stoppedAt = DateTime.UtcNow.Ticks;
        if (_recorder is not null)
        {
            Processes.interrupt(_recorder);
            _recorder = null;
        }
        return readRecording(_recordingPath, stoppedAt);
    }

    /// <summary>A recording that ended at <paramref name="stoppedAt"/>, with the time of its first sample.</summary>
    private static (float[] samples, long startsAt) readRecording(string path, long stoppedAt)
    {
        var bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
        var samples = new float[bytes.Length / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(bytes, 2 * i) / 32768f;
        return (samples, stoppedAt - (long)(samples.Length / (double)RATE * TimeSpan.TicksPerSecond));
    }

    public void Dispose()
    {
        if (_recorder is not null) Processes.stop(_recorder);
        Processes.stop(_server);
        lock (_serverLog) File.WriteAllText(_serverLogPath, _serverLog.ToString());
    }
}
