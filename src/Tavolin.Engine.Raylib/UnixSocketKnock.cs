using System.Runtime.InteropServices;
using System.Text;

namespace Tavolin.Engine.Raylib;

/// <summary>
/// Knocks on a local (Unix domain) socket through the C library on Linux, for the display check and the
/// sound server probe: the runtime's first <see cref="System.Net.Sockets.Socket"/> starts its asynchronous
/// socket threads, which costs the start a few milliseconds.
/// </summary>
internal static partial class UnixSocketKnock
{
    public enum Answer
    {
        ACCEPTED,
        /// <summary>Refused, or no socket there: nobody listens.</summary>
        NOBODY,
        /// <summary>Anything else (a full backlog, no permission, a path too long to name).</summary>
        UNCLEAR,
    }

    private const int AF_UNIX = 1, SOCK_STREAM = 1, SOCK_CLOEXEC = 0x80000;
    private const int ENOENT = 2, EINTR = 4, ECONNREFUSED = 111;
    // sockaddr_un on Linux: the family, then up to 108 bytes of path ending with a NUL.
    private const int SUN_PATH_OFFSET = 2, SUN_PATH_LENGTH = 108;

    /// <summary>
    /// Linux only: whether something accepts a connection on the socket at <paramref name="path"/>, a file
    /// path or an abstract name (a leading NUL).
    /// </summary>
    public static Answer knock(string path)
    {
        var answer = connectTo(path, out int fd);
        if (fd >= 0) _ = close(fd);
        return answer;
    }

    /// <summary>
    /// Linux only: the knock of <see cref="knock"/>, with an accepted connection kept open until the hold is
    /// disposed; null when nothing accepted it.
    /// </summary>
    public static IDisposable? hold(string path)
    {
        var answer = connectTo(path, out int fd);
        if (answer == Answer.ACCEPTED) return new HeldConnection(fd);
        if (fd >= 0) _ = close(fd);
        return null;
    }

    private sealed class HeldConnection(int fd) : IDisposable
    {
        private int _fd = fd;

        public void Dispose()
        {
            if (_fd < 0) return;
            _ = close(_fd);
            _fd = -1;
        }
    }

    /// <summary>The answer to a connection on <paramref name="path"/>, with the socket in <paramref name="fd"/> (-1 when none was made), still open.</summary>
    private static unsafe Answer connectTo(string path, out int fd)
    {
        fd = -1;
        // An abstract name is counted by its length; a file path ends with a NUL and holds none before it.
        bool isAbstract = path.Length > 0 && path[0] == '\0';
        int length = Encoding.UTF8.GetByteCount(path) + (isAbstract ? 0 : 1);
        if (length > SUN_PATH_LENGTH || (!isAbstract && path.Contains('\0'))) return Answer.UNCLEAR;
        byte* address = stackalloc byte[SUN_PATH_OFFSET + SUN_PATH_LENGTH];
        new Span<byte>(address, SUN_PATH_OFFSET + SUN_PATH_LENGTH).Clear();
        *(ushort*)address = AF_UNIX;
        Encoding.UTF8.GetBytes(path, new Span<byte>(address + SUN_PATH_OFFSET, SUN_PATH_LENGTH));
        fd = socket(AF_UNIX, SOCK_STREAM | SOCK_CLOEXEC, 0);
        if (fd < 0) return Answer.UNCLEAR;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            if (connect(fd, address, (uint)(SUN_PATH_OFFSET + length)) == 0) return Answer.ACCEPTED;
            int error = Marshal.GetLastPInvokeError();
            // A signal that came in meanwhile is no answer either way.
            if (error == EINTR) continue;
            return error is ECONNREFUSED or ENOENT ? Answer.NOBODY : Answer.UNCLEAR;
        }
        return Answer.UNCLEAR;
    }

    [LibraryImport("libc", EntryPoint = "socket")]
    private static partial int socket(int domain, int type, int protocol);

    [LibraryImport("libc", EntryPoint = "connect", SetLastError = true)]
    private static unsafe partial int connect(int fd, byte* address, uint length);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int fd);
}
