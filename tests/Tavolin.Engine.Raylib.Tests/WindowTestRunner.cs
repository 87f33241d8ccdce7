using System.Runtime.ExceptionServices;
using Tavolin.TestSupport;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>Window tests share one collection: one window at a time, never beside another window test.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string NAME = "window";
}

/// <summary>
/// Runs a test body that needs a real window on a thread of its own (the graphics context belongs to
/// the thread that opened the window). The tests that call it start with <see cref="Needs.display"/>:
/// skipped without a display, and failed here when the CI variable made them run without one.
/// </summary>
internal static class WindowTestRunner
{
    public static void run(Action body)
    {
        Needs.requireDisplay();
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
        }, 16 * 1024 * 1024)
        { Name = "window test" };
        thread.Start();
        thread.Join();
        failure?.Throw();
    }
}
