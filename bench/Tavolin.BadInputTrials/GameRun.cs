using System.Diagnostics;
using System.Text;

namespace Tavolin.BadInputTrials;

/// <summary>What one run of the program left: its exit code and both outputs.</summary>
public sealed record RunOutcome(int exitCode, string stdout, string stderr, bool timedOut, TimeSpan took)
{
    public string[] errorLines => stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}

/// <summary>Starts the desktop program under a virtual display and waits for it to end by itself.</summary>
public sealed class GameRun
{
    private readonly string _xdgHome;

    /// <param name="xdgHome">The user's data folder the program sees, so a run without --data-dir never reaches the real one.</param>
    public GameRun(string xdgHome) => _xdgHome = xdgHome;

    public static readonly TimeSpan TIME_LIMIT = TimeSpan.FromSeconds(90);

    /// <param name="environment">Variables set for this run only (a cache folder of its own, say).</param>
    /// <param name="peakMemoryFile">Where the program's peak resident memory, in KB, is written by /usr/bin/time.</param>
    public RunOutcome run(string program, IReadOnlyList<string> args, IReadOnlyDictionary<string, string>? environment = null, string? peakMemoryFile = null)
    {
        string[] timed = peakMemoryFile is null ? [] : ["/usr/bin/time", "-f", "%M", "-o", peakMemoryFile];
        var variables = new List<(string name, string? value)> { ("XDG_DATA_HOME", _xdgHome) };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) variables.Add((name, value));
        using var copy = new RunningCopy(["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24", .. timed, program, .. args], [.. variables]);
        return copy.finish();
    }
}

/// <summary>A program running in the background, its output gathered as it comes.</summary>
public sealed class RunningCopy : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _stdout = new(), _stderr = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    public RunningCopy(string[] command, (string name, string? value)[]? environment = null, string? workingFolder = null)
    {
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false };
        foreach (var a in command.Skip(1)) start.ArgumentList.Add(a);
        if (workingFolder is not null) start.WorkingDirectory = workingFolder;
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        foreach (var (name, value) in environment ?? [])
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        _process = Process.Start(start) ?? throw new InvalidOperationException($"{command[0]} did not start");
        _process.StandardInput.Close();
        _process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (_stdout) _stdout.AppendLine(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (_stderr) _stderr.AppendLine(e.Data); };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public bool exited => _process.HasExited;

    public int pid => _process.Id;

    public bool waitForLine(string fragment, TimeSpan limit)
    {
        while (_clock.Elapsed < limit && !_process.HasExited)
        {
            lock (_stderr)
                if (_stderr.ToString().Contains(fragment, StringComparison.Ordinal)) return true;
            Thread.Sleep(20);
        }
        lock (_stderr) return _stderr.ToString().Contains(fragment, StringComparison.Ordinal);
    }

    public RunOutcome finish()
    {
        bool timedOut = !_process.WaitForExit(GameRun.TIME_LIMIT);
        if (timedOut)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.WaitForExit();
        lock (_stdout) lock (_stderr)
            return new RunOutcome(timedOut ? -1 : _process.ExitCode, _stdout.ToString(), _stderr.ToString(), timedOut, _clock.Elapsed);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
