using System.Runtime.ExceptionServices;
using Xunit.Abstractions;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>Window tests share one collection: one window at a time, never beside another window test.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string NAME = "window";
}

/// <summary>
/// Runs a test body that needs a real window on a thread of its own (the graphics context belongs to
/// the thread that opened the window). Without a display the body is skipped with a message, except
/// under CI, where a missing display is a failure.
/// </summary>
internal static class WindowTestRunner
{
    public static bool hasDisplay =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>True when the body ran.</summary>
    public static bool run(ITestOutputHelper output, Action body)
    {
        if (!hasDisplay)
        {
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
                Assert.Fail("no display (DISPLAY is unset) although CI is set: run the tests under xvfb-run -a");
            output.WriteLine("no display: this window test did not run (run under xvfb-run -a to include it)");
            return false;
        }
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                Hosting.EngineStatics.resetAll();
                body();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                Hosting.EngineStatics.resetAll();
            }
        }, 16 * 1024 * 1024) { Name = "window test" };
        thread.Start();
        thread.Join();
        failure?.Throw();
        return true;
    }
}
