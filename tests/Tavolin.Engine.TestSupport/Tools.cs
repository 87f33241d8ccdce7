using System.Diagnostics;

namespace Tavolin.CrashTrials;

/// <summary>The outside programs the trials need, run with a time limit so a hung one cannot stall them.</summary>
internal static class Tools
{
    /// <summary>The full path of <paramref name="name"/> on PATH, or null.</summary>
    public static string? find(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Runs <paramref name="program"/> and returns its exit code and standard output; -1 when it had to be stopped.</summary>
    public static (int code, string output) run(string program, IReadOnlyList<string> args, string? display, int timeoutMs = 5000)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (display != null) start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutMs))
        {
            try
            {
                process.Kill();
            }
            catch (InvalidOperationException)
            {
                // It ended after all.
            }
            process.WaitForExit();
            return (-1, "");
        }
        process.WaitForExit();
        _ = errors.Result;
        return (process.ExitCode, output.Result);
    }
}
