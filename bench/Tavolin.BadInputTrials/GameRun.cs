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

    public RunOutcome run(string program, IReadOnlyList<string> args)
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", program }) start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["XDG_DATA_HOME"] = _xdgHome;
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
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
