using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tavolin.WindowTests;

/// <summary>
/// The one duty of a window manager that minimising needs, for a virtual screen that has none: a
/// request to iconify a window (what `xdotool windowminimize` sends to the root) unmaps it and marks
/// it iconic, and a window mapped again is marked normal. The window's own toolkit learns of both from
/// that mark, as it does under a real window manager, which may answer the same requests as well.
/// </summary>
internal sealed class IconifyingWindowManager : IDisposable
{
    private const int CLIENT_MESSAGE = 33, MAP_NOTIFY = 19;
    private const long SUBSTRUCTURE_NOTIFY_MASK = 1L << 19;
    private const int ICONIC_STATE = 3, NORMAL_STATE = 1;
    private const int PROP_MODE_REPLACE = 0;

    private readonly IntPtr _display;
    private readonly IntPtr _wmState, _wmChangeState;

    public IconifyingWindowManager()
    {
        _display = XOpenDisplay(IntPtr.Zero);
        if (_display == IntPtr.Zero) throw new InvalidOperationException("the X display could not be opened");
        _wmState = XInternAtom(_display, "WM_STATE", false);
        _wmChangeState = XInternAtom(_display, "WM_CHANGE_STATE", false);
        XSelectInput(_display, XDefaultRootWindow(_display), (IntPtr)SUBSTRUCTURE_NOTIFY_MASK);
        XSync(_display, false);
    }

    /// <summary>The id of the one window whose title is <paramref name="title"/>.</summary>
    public static string findWindow(string title)
    {
        string found = xdotool($"search --name \"^{title}$\"").Trim();
        string[] ids = found.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(ids.Length >= 1, $"no window is titled '{title}'");
        return ids[^1];
    }

    /// <summary>Runs xdotool with the arguments and returns what it printed; fails the test when it cannot run or fails.</summary>
    public static string xdotool(string arguments)
    {
        var (exitCode, output, error) = run(arguments);
        Assert.True(exitCode == 0, $"xdotool {arguments} failed ({exitCode}): {error}");
        return output;
    }

    /// <summary>What xdotool printed, or null when it failed: for what a failing test tells of.</summary>
    public static string? tryXdotool(string arguments)
    {
        var (exitCode, output, _) = run(arguments);
        return exitCode == 0 ? output : null;
    }

    private static (int exitCode, string output, string error) run(string arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var p = Process.Start(start) ?? throw new InvalidOperationException("xdotool could not be started");
        var error = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(10_000), $"xdotool {arguments} did not finish");
        return (p.ExitCode, output, error.Result);
    }

    /// <summary>Answers the requests and maps that reached the root since the last call.</summary>
    public void pump()
    {
        XSync(_display, false);
        var e = new XEvent();
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ref e);
            if (e.type == CLIENT_MESSAGE && e.messageType == _wmChangeState && e.data0 == ICONIC_STATE)
            {
                setState(e.window, ICONIC_STATE);
                XUnmapWindow(_display, e.window);
            }
            else if (e.type == MAP_NOTIFY)
            {
                setState(e.mappedWindow, NORMAL_STATE);
            }
        }
        XSync(_display, false);
    }

    private void setState(IntPtr window, long state)
    {
        long[] value = { state, 0 };
        XChangeProperty(_display, window, _wmState, _wmState, 32, PROP_MODE_REPLACE, value, 2);
    }

    public void Dispose() => XCloseDisplay(_display);

    // An X event is 24 longs; only the fields read here are named.
    [StructLayout(LayoutKind.Explicit, Size = 24 * 8)]
    private struct XEvent
    {
        [FieldOffset(0)] public int type;
        // ClientMessage: window, message_type, data.l[0].
        [FieldOffset(32)] public IntPtr window;
        [FieldOffset(40)] public IntPtr messageType;
        [FieldOffset(56)] public long data0;
        // MapNotify: the window that was mapped.
        [FieldOffset(40)] public IntPtr mappedWindow;
    }

    private const string LIB = "libX11.so.6";
    [DllImport(LIB)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(LIB)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(LIB)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(LIB)] private static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport(LIB)] private static extern int XSelectInput(IntPtr display, IntPtr window, IntPtr mask);
    [DllImport(LIB)] private static extern int XSync(IntPtr display, bool discard);
    [DllImport(LIB)] private static extern int XPending(IntPtr display);
    [DllImport(LIB)] private static extern int XNextEvent(IntPtr display, ref XEvent e);
    [DllImport(LIB)] private static extern int XUnmapWindow(IntPtr display, IntPtr window);
    [DllImport(LIB)] private static extern int XChangeProperty(IntPtr display, IntPtr window, IntPtr property, IntPtr type, int format, int mode, long[] data, int count);
}
