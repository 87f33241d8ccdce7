using System.Runtime.InteropServices;

namespace Tavolin.Desktop;

/// <summary>
/// Turns the system's requests to end the program (SIGINT, SIGTERM, SIGHUP) into a request to quit
/// that the frame loop honours at its next frame, instead of the runtime's immediate exit. A main
/// thread that gives no sign of life for <see cref="GRACE_MILLISECONDS"/> after such a request (it
/// waits on something that never answers: a stopped display, a file that blocks) does not keep the
/// program alive: it is ended then, after the store's save at quit when that is under way.
/// </summary>
internal sealed class EndSignals : IDisposable
{
    /// <summary>How long after a signal the main thread may stay silent before the program is ended without it.</summary>
    public const int GRACE_MILLISECONDS = 750;

    private readonly List<PosixSignalRegistration> _registrations = new();
    private readonly ManualResetEventSlim _over = new();
    private readonly object _saving = new();
    private volatile bool _requested;
    private volatile bool _saved;
    private long _lastBeat = Environment.TickCount64;
    private int _signal;

    private EndSignals() { }

    /// <summary>Set once the system asked the program to end; read by the frame loop.</summary>
    public bool requested => _requested;

    public static EndSignals listen()
    {
        var signals = new EndSignals();
        foreach (var (signal, number) in new[] { (PosixSignal.SIGINT, 2), (PosixSignal.SIGTERM, 15), (PosixSignal.SIGHUP, 1) })
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    signals.onSignal(number);
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every system has every signal (Windows has no SIGHUP); the others still count.
            }
        }
        return signals;
    }

    /// <summary>The main thread's sign of life, given once a frame: while it comes, the frame loop ends the run itself.</summary>
    public void beat() => Volatile.Write(ref _lastBeat, Environment.TickCount64);

    /// <summary>Runs the store's save at quit: a program ended for a silent main thread waits for it to finish rather than cut it.</summary>
    public void whileSaving(Action save)
    {
        lock (_saving)
        {
            save();
            _saved = true;
        }
    }

    private void onSignal(int number)
    {
        if (_requested) return;
        _signal = number;
        beat();
        _requested = true;
        new Thread(watch) { IsBackground = true, Name = "end signal watch" }.Start();
    }

    private void watch()
    {
        while (!_over.Wait(50))
        {
            if (Environment.TickCount64 - Volatile.Read(ref _lastBeat) < GRACE_MILLISECONDS) continue;
            lock (_saving)
            {
                if (_over.IsSet) return;
                Console.Error.WriteLine($"Tavolin: the game did not answer the request to end within {GRACE_MILLISECONDS} ms (it waits on something that does not answer); it is ended now, "
                    + (_saved ? "its store saved" : "with what its store last saved"));
                // Its store saved, the run ended as it should, only its window's close cut short.
                end(_saved ? 0 : 128 + _signal);
            }
        }
    }

    private static void end(int code)
    {
        // Not Environment.Exit, which runs the runtime's own handlers first: a stuck main thread may hold what they wait for.
        try
        {
            if (!OperatingSystem.IsWindows()) _exit(code);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without it ends through the runtime.
        }
        Environment.Exit(code);
    }

    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void _exit(int status);

    public void Dispose()
    {
        _over.Set();
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
