using System.Runtime.InteropServices;

namespace Tavolin.Engine.Raylib.Display;

/// <summary>
/// A trial connection to the X display named in DISPLAY, made through the same X library the window
/// library loads, so whatever it cannot reach, the window could not either.
/// </summary>
internal sealed partial class XConnection : IDisposable
{
    private const string LIBRARY = "libX11.so.6";

    private IntPtr _display;

    private XConnection(IntPtr display) => _display = display;

    /// <summary>
    /// The connection, or null when there is none to have: the server does not answer, refuses this
    /// client, lacks the screen <paramref name="name"/> gives, or has no GLX (the window draws through it). A server that
    /// takes longer than <paramref name="timeout"/> to answer counts as none.
    /// </summary>
    public static XConnection? open(string name, TimeSpan timeout)
    {
        IntPtr display;
        try
        {
            // The window library asks for thread support before its own connection; asked first, as it must be.
            _ = XInitThreads();
            // On a thread of its own: a server that accepts the connection and never answers would hold the start for ever.
            var opening = Task.Factory.StartNew(() => XOpenDisplay(name), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            if (!opening.Wait(timeout)) return null;
            display = opening.Result;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (display == IntPtr.Zero) return null;
        var connection = new XConnection(display);
        if (!connection.canHoldTheWindow())
        {
            connection.Dispose();
            return null;
        }
        return connection;
    }

    private bool canHoldTheWindow()
    {
        int screen = XDefaultScreen(_display);
        if (screen < 0 || screen >= XScreenCount(_display)) return false;
        return XQueryExtension(_display, "GLX", out _, out _, out _) != 0;
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        _ = XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport(LIBRARY)]
    private static partial int XInitThreads();

    [LibraryImport(LIBRARY, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(LIBRARY)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(LIBRARY)]
    private static partial int XScreenCount(IntPtr display);

    [LibraryImport(LIBRARY, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(LIBRARY)]
    internal static partial int XCloseDisplay(IntPtr display);
}
