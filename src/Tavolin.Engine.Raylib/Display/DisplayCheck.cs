using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;

namespace Tavolin.Engine.Raylib.Display;

/// <summary>
/// Whether there is a window system to ask before the window is asked for: without one, the window
/// library goes on to set up drawing anyway and crashes, so the game must not ask.
/// </summary>
internal static partial class DisplayCheck
{
    private const int X_TCP_BASE_PORT = 6000;
    private static readonly TimeSpan TCP_TIMEOUT = TimeSpan.FromMilliseconds(500);

    /// <summary>
    /// False when this is a Unix desktop session with neither an X11 nor a Wayland display named, or with
    /// a local X11 display named that nothing answers on.
    /// </summary>
    /// <remarks>
    /// The local display is knocked on through its socket only, with no X library call: a trial X
    /// connection opened first made the window's own connection fail now and then. A remote display
    /// (a host name before the colon) and a Wayland one are still the library's to find.
    /// </remarks>
    public static bool windowSystemReachable()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        string? x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(x11)) return localDisplayAnswers(x11);
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    /// <summary>
    /// For a local display (":N", ":N.S" or "unix:N"), whether its socket takes a connection: the
    /// abstract one, the one in /tmp/.X11-unix, or the loopback port. Any other form counts as answering.
    /// </summary>
    internal static bool localDisplayAnswers(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return true;
        string host = display[..colon];
        if (host.Length > 0 && host != "unix") return true;
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (!int.TryParse(dot < 0 ? rest : rest[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return true;
        string path = "/tmp/.X11-unix/X" + number.ToString(CultureInfo.InvariantCulture);
        if (OperatingSystem.IsLinux() && unixAnswers("\0" + path)) return true;
        if (File.Exists(path) && unixAnswers(path)) return true;
        return host.Length == 0 && loopbackAnswers(X_TCP_BASE_PORT + number);
    }

    private static bool unixAnswers(string path)
    {
        // Straight to the C library on Linux: the runtime's first socket starts its whole
        // asynchronous socket machinery, threads and all, which costs the start a few milliseconds.
        if (OperatingSystem.IsLinux()) return linuxUnixAnswers(path);
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private const int AF_UNIX = 1, SOCK_STREAM = 1, SOCK_CLOEXEC = 0x80000, EINTR = 4;
    // sockaddr_un on Linux: the family, then up to 108 bytes of path.
    private const int SUN_PATH_OFFSET = 2, SUN_PATH_LENGTH = 108;

    private static unsafe bool linuxUnixAnswers(string path)
    {
        // An abstract name (leading NUL) is counted by its length; a file path ends with a NUL.
        int length = Encoding.UTF8.GetByteCount(path);
        bool isAbstract = path.Length > 0 && path[0] == '\0';
        if (length + (isAbstract ? 0 : 1) > SUN_PATH_LENGTH) return false;
        byte* address = stackalloc byte[SUN_PATH_OFFSET + SUN_PATH_LENGTH];
        new Span<byte>(address, SUN_PATH_OFFSET + SUN_PATH_LENGTH).Clear();
        *(ushort*)address = AF_UNIX;
        Encoding.UTF8.GetBytes(path, new Span<byte>(address + SUN_PATH_OFFSET, SUN_PATH_LENGTH));
        int fd = socket(AF_UNIX, SOCK_STREAM | SOCK_CLOEXEC, 0);
        if (fd < 0) return false;
        try
        {
            uint size = (uint)(SUN_PATH_OFFSET + length + (isAbstract ? 0 : 1));
            for (int attempt = 0; attempt < 3; attempt++)
            {
                if (connect(fd, address, size) == 0) return true;
                // A signal that came in meanwhile is no answer either way.
                if (Marshal.GetLastPInvokeError() != EINTR) return false;
            }
            return false;
        }
        finally
        {
            _ = close(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "socket")]
    private static partial int socket(int domain, int type, int protocol);

    [LibraryImport("libc", EntryPoint = "connect", SetLastError = true)]
    private static unsafe partial int connect(int fd, byte* address, uint length);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int fd);

    private static bool loopbackAnswers(int port)
    {
        if (port > IPEndPoint.MaxPort) return false;
        try
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            return socket.ConnectAsync(IPAddress.Loopback, port).Wait(TCP_TIMEOUT);
        }
        catch (AggregateException e) when (e.InnerException is SocketException)
        {
            return false;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
