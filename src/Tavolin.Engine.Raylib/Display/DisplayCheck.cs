using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Tavolin.Engine.Raylib.Display;

/// <summary>
/// Whether there is a window system the window can be opened on, asked before the window is: when
/// the window library cannot open its display it goes on to set up drawing anyway and crashes, so
/// the game must not ask it.
/// </summary>
internal static partial class DisplayCheck
{
    private const int X_TCP_BASE_PORT = 6000;
    private static readonly TimeSpan TCP_TIMEOUT = TimeSpan.FromMilliseconds(500);
    /// <summary>How long a local X server that is still starting is waited for.</summary>
    internal static readonly TimeSpan STARTING_SERVER_WAIT = TimeSpan.FromSeconds(3);
    /// <summary>How long the trial connection may take: a server that accepts but never answers is none.</summary>
    internal static readonly TimeSpan CONNECT_TIMEOUT = TimeSpan.FromSeconds(10);

    /// <summary>
    /// On a Unix desktop, a connection to the X display named in DISPLAY, null when none can be had
    /// (no display named, nothing answers, the server refuses this client, the screen named is not
    /// one it has, or it cannot draw the window's kind of surface). Disposed once the window is
    /// open, so the server never sees its last client go in between (an X server then resets, and
    /// the window's own connection would fail). Elsewhere, always a hold that does nothing.
    /// </summary>
    /// <remarks>
    /// The window library opens X11 displays only: a Wayland session reaches it through the X
    /// server it runs, which names itself in DISPLAY; WAYLAND_DISPLAY alone is no display for it.
    /// </remarks>
    public static IDisposable? reach()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return NoHold.instance;
        string? x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x11)) return null;
        // A local server is knocked on first: cheap, and no X library is loaded for a display that is not there.
        // The knock stays connected until the trial connection is open, for the reason that one is held.
        using var knocked = knockOnLocalDisplay(x11) ?? waitForStartingServer(x11);
        return knocked is null ? null : XConnection.open(x11, CONNECT_TIMEOUT);
    }

    private sealed class NoHold : IDisposable
    {
        public static readonly NoHold instance = new();

        public void Dispose()
        {
        }
    }

    /// <summary>
    /// For a local display whose server is starting (its lock file names a live process), waits up
    /// to <see cref="STARTING_SERVER_WAIT"/> for it to answer and gives the knock's hold; null at once for any other.
    /// </summary>
    internal static IDisposable? waitForStartingServer(string display)
    {
        if (localDisplayNumber(display) is not { } number || !serverStarting(number)) return null;
        var deadline = Environment.TickCount64 + (long)STARTING_SERVER_WAIT.TotalMilliseconds;
        while (Environment.TickCount64 < deadline)
        {
            Thread.Sleep(50);
            // A lock file gone meanwhile may be a server starting over: only the time limit ends the wait.
            if (knockOnLocalDisplay(display) is { } knocked) return knocked;
        }
        return null;
    }

    /// <summary>True while /tmp/.X<paramref name="number"/>-lock names a running process: the server made it first thing and has not answered yet.</summary>
    internal static bool serverStarting(int number)
    {
        try
        {
            var text = File.ReadAllText("/tmp/.X" + number.ToString(CultureInfo.InvariantCulture) + "-lock").Trim();
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int pid) && pid > 0 && processRuns(pid);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The number of a local display (":N", ":N.S", "unix:N"), null for any other form.</summary>
    internal static int? localDisplayNumber(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        string host = display[..colon];
        if (host.Length > 0 && host != "unix") return null;
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        return int.TryParse(dot < 0 ? rest : rest[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : null;
    }

    // A server started by another user (root, often) is there even though no signal may be sent to it.
    private static bool processRuns(int pid) => kill(pid, 0) == 0 || Marshal.GetLastPInvokeError() == EPERM;

    private const int EPERM = 1;

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int kill(int pid, int signal);

    /// <summary>
    /// For a local display (":N", ":N.S" or "unix:N"), whether its socket takes a connection: the
    /// abstract one, the one in /tmp/.X11-unix, or the loopback port. Any other form counts as answering.
    /// </summary>
    internal static bool localDisplayAnswers(string display)
    {
        using var knocked = knockOnLocalDisplay(display);
        return knocked is not null;
    }

    /// <summary>
    /// The knock of <see cref="localDisplayAnswers"/>, its connection held until disposed: an X server
    /// with no other client resets when that one goes (the next connection then waits some 30 ms for
    /// an answer), or ends if started to end with its last client. Null when nothing answers.
    /// </summary>
    internal static IDisposable? knockOnLocalDisplay(string display)
    {
        if (localDisplayNumber(display) is not { } number) return NoHold.instance;
        string host = display[..display.LastIndexOf(':')];
        string path = "/tmp/.X11-unix/X" + number.ToString(CultureInfo.InvariantCulture);
        if (OperatingSystem.IsLinux() && unixKnock("\0" + path) is { } viaAbstract) return viaAbstract;
        if (File.Exists(path) && unixKnock(path) is { } viaFile) return viaFile;
        return host.Length == 0 ? loopbackKnock(X_TCP_BASE_PORT + number) : null;
    }

    private static IDisposable? unixKnock(string path)
    {
        // Straight to the C library on Linux: the runtime's first socket starts its whole
        // asynchronous socket machinery, threads and all, which costs the start a few milliseconds.
        if (OperatingSystem.IsLinux()) return UnixSocketKnock.hold(path);
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return socket;
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }
    }

    private static Socket? loopbackKnock(int port)
    {
        if (port > IPEndPoint.MaxPort) return null;
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (socket.ConnectAsync(IPAddress.Loopback, port).Wait(TCP_TIMEOUT)) return socket;
        }
        catch (AggregateException e) when (e.InnerException is SocketException)
        {
        }
        catch (SocketException)
        {
        }
        socket.Dispose();
        return null;
    }
}
