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
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24" }) start.ArgumentList.Add(a);
        if (peakMemoryFile is not null)
            foreach (var a in new[] { "/usr/bin/time", "-f", "%M", "-o", peakMemoryFile }) start.ArgumentList.Add(a);
        start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["XDG_DATA_HOME"] = _xdgHome;
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xvfb-run did not start");
        process.StandardInput.Close();
        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (stdout) stdout.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (stderr) stderr.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        bool timedOut = !process.WaitForExit(TIME_LIMIT);
        if (timedOut)
        {
            // The whole tree: xvfb-run, its display server and the game.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.WaitForExit();
        lock (stdout) lock (stderr)
            return new RunOutcome(timedOut ? -1 : process.ExitCode, stdout.ToString(), stderr.ToString(), timedOut, clock.Elapsed);
    }
}
