using System.Runtime.InteropServices;

namespace Tavolin.Desktop;

/// <summary>
/// Turns the system's requests to end the program (SIGINT, SIGTERM, SIGHUP) into a request to quit
/// that the frame loop honours at its next frame, instead of the runtime's immediate exit.
/// </summary>
internal sealed class EndSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();

    private EndSignals() { }

    public static EndSignals listen(Action quit)
    {
        var signals = new EndSignals();
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    quit();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every system has every signal (Windows has no SIGHUP); the others still count.
            }
        }
        return signals;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
