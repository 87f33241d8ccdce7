using System.Diagnostics;
using System.Runtime.InteropServices;
using Tavolin.Engine.Tests.Storage;
using Tavolin.TestSupport;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>The desktop program asked to end by the system (kill, logout, Ctrl+C) quits as its window's close button does.</summary>
public class EndSignalTests
{
    private const int SIGTERM = 15, SIGINT = 2;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    [Fact]
    public void a_terminate_or_interrupt_signal_ends_the_run_in_order_with_the_store_closed()
    {
        Needs.display();
        // The signals are the POSIX ones; Windows delivers its own close events.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        Needs.requireDisplay();
        foreach (var signal in new[] { SIGTERM, SIGINT })
        {
            using var folder = new TempFolder();
            string log = folder.file("saves.log");
            // A test run started in the background (`dotnet test &` from a script) ignores SIGINT, and so
            // would the program it starts, as every background job does; the program is given the
            // default disposition back, as a program started from a terminal has it.
            bool resetInterrupt = OperatingSystem.IsLinux() && File.Exists("/usr/bin/env");
            var start = new ProcessStartInfo(resetInterrupt ? "/usr/bin/env" : "dotnet")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            if (resetInterrupt)
            {
                start.ArgumentList.Add("--default-signal=INT");
                start.ArgumentList.Add("dotnet");
            }
            foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Tavolin.Desktop.dll"), "--data-dir", folder.path, "--save-log", log, "--seed", "1" })
                start.ArgumentList.Add(arg);
            using var program = Process.Start(start)!;
            var errors = program.StandardError.ReadToEndAsync();
            _ = program.StandardOutput.ReadToEndAsync();
            try
            {
                // The log's first line comes once the store is open; a moment later the window runs its frames.
                var deadline = DateTime.UtcNow.AddSeconds(60);
                while (!(File.Exists(log) && File.ReadAllText(log).Contains("open ")) && !program.HasExited && DateTime.UtcNow < deadline)
                    Thread.Sleep(100);
                Thread.Sleep(2000);
                if (program.HasExited) Assert.Fail($"the program ended before it was signalled: {errors.Result}");
                Assert.Equal(0, kill(program.Id, signal));
                Assert.True(program.WaitForExit(30_000), $"signal {signal} did not end the program");
            }
            finally
            {
                if (!program.HasExited) program.Kill();
            }
            Assert.Equal(0, program.ExitCode);
            Assert.DoesNotContain("Exception", errors.Result);
            // The store was closed in order: no journal of an unfinished write is left beside it.
            Assert.False(File.Exists(folder.dbPath + "-wal") && new FileInfo(folder.dbPath + "-wal").Length > 0 && File.Exists(folder.dbPath + "-shm"),
                "the store was left open");
        }
    }
}
