using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Tavolin.Engine.Hosting;

namespace Tavolin.Engine.Raylib;

/// <summary>
/// Reads the files the game keeps or is pointed at (caches, font files) as resources are read: regular
/// files only, opened without waiting on a named pipe and, for the game's own files, without following
/// a link, and never more than a bound near the largest such file. Everything else is refused with a
/// reason a log line can carry, so a file that cannot be trusted costs time, never the start.
/// </summary>
public static partial class BoundedFile
{
    /// <summary>
    /// The file's bytes; null when it is absent (<paramref name="problem"/> null) or refused
    /// (<paramref name="problem"/> says why). <paramref name="followLinks"/> is false for the game's
    /// own files: a link there was not written by the game.
    /// </summary>
    public static byte[]? read(string path, long maxBytes, bool followLinks, out string? problem)
    {
        using var handle = open(path, maxBytes, followLinks, out long length, out problem);
        if (handle is null) return null;
        try
        {
            // As long as it was measured, so the bytes need no copy (font files run to megabytes); only
            // what was read is handed on, so it need not be cleared first.
            var buffer = GC.AllocateUninitializedArray<byte>((int)Math.Min(length, maxBytes));
            int total = 0;
            while (total < buffer.Length)
            {
                int n = RandomAccess.Read(handle, buffer.AsSpan(total), total);
                if (n <= 0) break;
                total += n;
            }
            if (total < buffer.Length) return buffer[..total];
            // One byte past: a file that grew since it was measured is still refused past the bound.
            Span<byte> next = stackalloc byte[1];
            if (RandomAccess.Read(handle, next, total) <= 0) return buffer;
            if (total + 1 > maxBytes)
            {
                problem = tooLarge(maxBytes);
                return null;
            }
            var grown = new byte[total + 1];
            buffer.CopyTo(grown, 0);
            grown[total] = next[0];
            return grown;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// An open handle to the regular file at <paramref name="path"/> of at most <paramref name="maxBytes"/>,
    /// and its length; null when absent (<paramref name="problem"/> null) or refused (it says why).
    /// </summary>
    public static SafeFileHandle? open(string path, long maxBytes, bool followLinks, out long length, out string? problem)
    {
        length = 0;
        problem = null;
        var kind = FileKinds.of(path, followLinks);
        if (kind == FileKind.ABSENT) return null;
        if (kind == FileKind.LINK)
        {
            problem = "it is a link, which the game never writes there";
            return null;
        }
        if (kind != FileKind.REGULAR)
        {
            problem = NOT_REGULAR;
            return null;
        }
        SafeFileHandle? handle = null;
        try
        {
            handle = s_flags is { } flags ? openNative(path, flags | (followLinks ? 0 : s_noFollow), out problem)
                : File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (handle is null) return null;
            // What was opened, not what the name showed a moment before: it may have been swapped.
            var (regular, size) = describe(handle);
            if (!regular)
            {
                problem = NOT_REGULAR;
                handle.Dispose();
                return null;
            }
            if (size > maxBytes)
            {
                problem = tooLarge(maxBytes);
                handle.Dispose();
                return null;
            }
            length = size;
            return handle;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            handle?.Dispose();
            problem = e is FileNotFoundException or DirectoryNotFoundException ? null : e.Message;
            return null;
        }
    }

    public const string NOT_REGULAR = "it is not a regular file (a named pipe or a device, say)";

    private static string tooLarge(long maxBytes) =>
        maxBytes >= 1 << 20 ? $"it is larger than {maxBytes >> 20} MB, far more than the game writes or reads there"
        : $"it is larger than {maxBytes >> 10} KB, far more than the game writes there";

    private static SafeFileHandle? openNative(string path, int flags, out string? problem)
    {
        problem = null;
        int fd = openFile(path, flags);
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        int error = Marshal.GetLastPInvokeError();
        // ENOENT: gone since it was looked at. ELOOP: a link put in its place.
        problem = error switch
        {
            2 => null,
            40 => "it is a link, which the game never writes there",
            _ => Marshal.GetPInvokeErrorMessage(error),
        };
        return null;
    }

    private static (bool regular, long size) describe(SafeFileHandle handle)
    {
        if (s_flags is null) return (true, RandomAccess.GetLength(handle));
        var buffer = new byte[256];
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            if (fstat((int)handle.DangerousGetHandle(), buffer) != 0) throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        }
        catch (EntryPointNotFoundException)
        {
            // A C library from before fstat was exported by that name: the kind seen by name stands.
            return (true, RandomAccess.GetLength(handle));
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
        uint mode = BinaryPrimitives.ReadUInt32LittleEndian(buffer.AsSpan(s_modeOffset));
        return ((mode & 0xF000) == 0x8000, BinaryPrimitives.ReadInt64LittleEndian(buffer.AsSpan(SIZE_OFFSET)));
    }

    // Linux on x64 and arm64, where the kernel's open flags and struct stat are known; elsewhere the
    // runtime's own open after the kind was checked by name.
    private static readonly int s_modeOffset = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? 16 : 24;
    private const int SIZE_OFFSET = 48;
    private const int O_NONBLOCK = 0x800, O_CLOEXEC = 0x80000;
    private static readonly int s_noFollow = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? 0x8000 : 0x20000;
    // Without a writer a named pipe opens at once when asked not to wait; on a regular file the flag does nothing.
    private static readonly int? s_flags = OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64
        ? O_NONBLOCK | O_CLOEXEC : null;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int openFile(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static partial int fstat(int fd, byte[] buffer);
}
