using System.Diagnostics;

namespace Tavolin.CrashTrials;

/// <summary>
/// The X display the program runs on: an Xvfb of the trials' own on the first free display of
/// :83 to :86 (the displays set aside for these trials), stopped on Dispose, or the one in
/// $DISPLAY when asked.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int FIRST = 83;
    private const int LAST = 86;

    private readonly Process? _server;

    private VirtualDisplay(string name, Process? server)
    {
        this.name = name;
        _server = server;
    }

    /// <summary>The display name, e.g. ":83".</summary>
    public string name { get; }

    public static VirtualDisplay? start(bool useEnvironment, out string? problem)
    {
        problem = null;
        if (useEnvironment)
        {
            var display = Environment.GetEnvironmentVariable("DISPLAY");
            if (string.IsNullOrEmpty(display))
            {
                problem = "--use-display was given but DISPLAY is not set (run under xvfb-run -a)";
                return null;
            }
            return new VirtualDisplay(display, null);
        }

        var xvfb = Tools.find("Xvfb");
        if (xvfb == null)
        {
            problem = "Xvfb is needed to run the program (apt-get install xvfb), or run under xvfb-run -a with --use-display";
            return null;
        }
        for (var number = FIRST; number <= LAST; number++)
        {
            if (inUse(number)) continue;
            var start = new ProcessStartInfo(xvfb)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (var arg in new[] { $":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset" }) start.ArgumentList.Add(arg);
            var server = Process.Start(start)!;
            server.BeginOutputReadLine();
            server.BeginErrorReadLine();
            var ready = Stopwatch.StartNew();
            while (ready.ElapsedMilliseconds < 10_000 && !server.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}")) Thread.Sleep(50);
            if (!server.HasExited && File.Exists($"/tmp/.X11-unix/X{number}")) return new VirtualDisplay($":{number}", server);
            stop(server);
        }
        problem = $"no free display from :{FIRST} to :{LAST} (each has a lock file, or Xvfb would not start on it)";
        return null;
    }

    public void Dispose()
    {
        if (_server != null) stop(_server);
    }

    /// <summary>A display whose lock names a live process is someone's; a lock left by a dead server Xvfb clears itself.</summary>
    private static bool inUse(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile)) return File.Exists($"/tmp/.X11-unix/X{number}");
        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) || Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static void stop(Process server)
    {
        try
        {
            // Asked to end, so it removes its lock file and socket; killed only if it will not.
            if (!server.HasExited && Tools.find("kill") is { } kill) Tools.run(kill, ["-TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)], null);
            if (!server.WaitForExit(5000)) server.Kill();
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        server.Dispose();
    }
}
