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
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) continue;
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

    private static void stop(Process server)
    {
        try
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        server.Dispose();
    }
}
