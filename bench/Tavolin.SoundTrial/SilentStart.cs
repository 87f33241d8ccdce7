using System.Diagnostics;
using System.Text;

namespace Tavolin.SoundTrial;

/// <summary>The real program on a machine with nowhere to send sound: it runs its frames, silent, and says so once.</summary>
internal static class SilentStart
{
    private const string SILENT = "the game runs silent";

    public static void check(string work, Checks checks)
    {
        var program = findProgram();
        if (program is null)
        {
            checks.add(false, "silent start: the desktop program is not built (dotnet build src/Tavolin.Desktop)");
            return;
        }
        string empty = Path.Combine(work, "no-sound-server");
        Directory.CreateDirectory(empty, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--data-dir", Path.Combine(work, "silent-data"), "--seed", "1", "--frames", "180" }) start.ArgumentList.Add(a);
        start.Environment["XDG_RUNTIME_DIR"] = empty;
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(work, "silent-cache");
        start.Environment.Remove("PULSE_SERVER");
        start.Environment.Remove("PULSE_SINK");
        var output = new StringBuilder();
        using var process = Process.Start(start)!;
        Processes.capture(process, output);
        if (!process.WaitForExit(120_000)) Processes.stop(process);
        process.WaitForExit();
        string text;
        lock (output) text = output.ToString();
        File.WriteAllText(Path.Combine(work, "silent-start.log"), text);
        int said = text.Split('\n').Count(l => l.Contains(SILENT, StringComparison.Ordinal));
        checks.add(process.ExitCode == 0, $"silent start: the program ran its frames and ended with code {process.ExitCode}");
        checks.add(said == 1, $"silent start: it says \"{SILENT}\" once ({said} times)");
    }

    internal static string? findProgram()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Tavolin.sln"))) continue;
#if DEBUG
            string[] configurations = ["Debug", "Release"];
#else
            string[] configurations = ["Release", "Debug"];
#endif
            foreach (var configuration in configurations)
            {
                var candidate = Path.Combine(dir.FullName, "src", "Tavolin.Desktop", "bin", configuration, "net10.0", "Tavolin.Desktop");
                if (File.Exists(candidate)) return candidate;
            }
            return null;
        }
        return null;
    }
}
