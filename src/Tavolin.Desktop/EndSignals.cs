using System.Runtime.InteropServices;

namespace Tavolin.Desktop;

/// <summary>
/// Turns the system's requests to end the program (SIGINT, SIGTERM, SIGHUP) into a request to quit
/// that the frame loop honours at its next frame, instead of the runtime's immediate exit.
/// </summary>
internal sealed class EndSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    private EndSignals() { }

    /// <summary>Set once the system asked the program to end; read by the frame loop.</summary>
    public bool requested => _requested;

    public static EndSignals listen()
    {
        var signals = new EndSignals();
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    signals._requested = true;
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
