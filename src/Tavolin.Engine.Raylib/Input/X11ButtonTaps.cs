using System.Numerics;
using System.Runtime.InteropServices;
using Tavolin.Engine.Raylib.Display;

namespace Tavolin.Engine.Raylib.Input;

/// <summary>
/// Whole taps of the left mouse button on the window, from the X server's own stream of button
/// events on a connection of its own. The window library keeps only the button's state, read once a
/// frame, so a press let go again before the next frame (a quick tap on a slow frame) leaves no trace
/// there; the server's raw button events keep every press and release in order. Without an X server
/// or its input extension there are none to read, and the button's state is all there is.
/// </summary>
internal sealed unsafe partial class X11ButtonTaps : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XI = "libXi.so.6";
    private const int GENERIC_EVENT = 35;
    private const int XI_RAW_BUTTON_PRESS = 15;
    private const int XI_RAW_BUTTON_RELEASE = 16;
    private const int XI_ALL_MASTER_DEVICES = 1;
    private const int LEFT_BUTTON = 1;
    // An XEvent is 24 longs.
    private const int EVENT_BYTES = 24 * 8;

    private IntPtr _display;
    private readonly IntPtr _root;
    private readonly int _opcode;
    private readonly IntPtr _event;
    private bool _pressSeen;

    private X11ButtonTaps(IntPtr display, IntPtr root, int opcode)
    {
        _display = display;
        _root = root;
        _opcode = opcode;
        _event = Marshal.AllocHGlobal(EVENT_BYTES);
    }

    /// <summary>The taps on the display the window is on, or null when the server cannot tell them.</summary>
    public static X11ButtonTaps? open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        IntPtr display = IntPtr.Zero;
        try
        {
            display = XConnection.XOpenDisplay(null);
            if (display == IntPtr.Zero) return null;
            if (XConnection.XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0) return close(display);
            int major = 2, minor = 2;
            // Raw events of the master pointer come from 2.1 on.
            if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1)) return close(display);
            byte* bits = stackalloc byte[4];
            bits[XI_RAW_BUTTON_PRESS >> 3] |= (byte)(1 << (XI_RAW_BUTTON_PRESS & 7));
            bits[XI_RAW_BUTTON_RELEASE >> 3] |= (byte)(1 << (XI_RAW_BUTTON_RELEASE & 7));
            var mask = new XIEventMask { deviceid = XI_ALL_MASTER_DEVICES, mask_len = 4, mask = bits };
            // Raw events are told only to the root window, whatever window the pointer is over.
            var root = XDefaultRootWindow(display);
            if (XISelectEvents(display, root, &mask, 1) != 0) return close(display);
            _ = XFlush(display);
            return new X11ButtonTaps(display, root, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.info($"input: no X input extension to read taps from ({e.GetType().Name}); a tap shorter than a frame may be missed");
            if (display != IntPtr.Zero) close(display);
            return null;
        }
    }

    private static X11ButtonTaps? close(IntPtr display)
    {
        _ = XConnection.XCloseDisplay(display);
        return null;
    }

    /// <summary>
    /// Whether a press of the left button and its release both came since the last call, with the pointer
    /// on the window (<paramref name="window"/>, in screen pixels) now, at <paramref name="at"/> in the
    /// window's coordinates. <paramref name="heldNow"/> is the button's state as the window library saw
    /// it: a press it saw is its own to end, so it is not a tap here too.
    /// </summary>
    public bool tappedSinceLastRead(bool heldNow, Rect window, out Vector2 at)
    {
        at = default;
        if (_display == IntPtr.Zero) return false;
        bool tapped = false;
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, _event);
            var cookie = (XGenericEventCookie*)_event;
            if (cookie->type != GENERIC_EVENT || cookie->extension != _opcode) continue;
            if (XGetEventData(_display, cookie) == 0) continue;
            try
            {
                if (cookie->evtype is not (XI_RAW_BUTTON_PRESS or XI_RAW_BUTTON_RELEASE)) continue;
                if (((XIRawEvent*)cookie->data)->detail != LEFT_BUTTON) continue;
                if (cookie->evtype == XI_RAW_BUTTON_PRESS) _pressSeen = true;
                else if (_pressSeen)
                {
                    _pressSeen = false;
                    tapped = true;
                }
            }
            finally
            {
                XFreeEventData(_display, cookie);
            }
        }
        if (heldNow) _pressSeen = false;
        return tapped && !heldNow && pointerOn(window, out at);
    }

    // Raw events come from anywhere on the screen; only a tap with the pointer on the window is the game's.
    // The server's pointer is read rather than the window library's, which may not have seen the last move yet.
    private bool pointerOn(Rect window, out Vector2 at)
    {
        at = default;
        if (XQueryPointer(_display, _root, out _, out _, out int x, out int y, out _, out _, out _) == 0) return false;
        at = new Vector2(x - window.x, y - window.y);
        return at.X >= 0f && at.Y >= 0f && at.X < window.width && at.Y < window.height;
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        _ = XConnection.XCloseDisplay(_display);
        _display = IntPtr.Zero;
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int type;
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
        public uint cookie;
        public void* data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int type;
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
        public nuint time;
        public int deviceid;
        public int sourceid;
        public int detail;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(IntPtr display, IntPtr e);

    [LibraryImport(X11)]
    private static partial int XGetEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport(X11)]
    private static partial int XQueryPointer(IntPtr display, IntPtr window, out IntPtr root, out IntPtr child, out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);

    [LibraryImport(XI)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(XI)]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);
}
