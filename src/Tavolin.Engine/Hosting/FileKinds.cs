using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Tavolin.Engine.Hosting;

/// <summary>What a name in the file system is, without opening it (opening a named pipe waits for a writer).</summary>
public enum FileKind
{
    ABSENT,
    REGULAR,
    FOLDER,
    /// <summary>A symbolic link (only when links are not followed), dangling or not.</summary>
    LINK,
    /// <summary>A named pipe, a device, a socket: never read or written as a file.</summary>
    OTHER,
}

/// <summary>
/// Tells regular files from pipes, devices and links by the system's own file status where it can
/// read it (Linux on x64 and arm64), and by the folders such files live in elsewhere.
/// </summary>
public static class FileKinds
{
    /// <summary>What <paramref name="path"/> is; with <paramref name="followLinks"/> false a link is <see cref="FileKind.LINK"/>, else what it points to.</summary>
    public static FileKind of(string path, bool followLinks)
    {
        if (status(path, followLinks) is { } found) return kindOf(found.mode);
        try
        {
            if (!followLinks && new FileInfo(path).LinkTarget is not null) return FileKind.LINK;
            if (Directory.Exists(path)) return FileKind.FOLDER;
            if (!File.Exists(path)) return FileKind.ABSENT;
            var full = Path.GetFullPath(path);
            return full.StartsWith("/dev/", StringComparison.Ordinal) || full.StartsWith("/proc/", StringComparison.Ordinal) || full.StartsWith("/sys/", StringComparison.Ordinal)
                ? FileKind.OTHER
                : FileKind.REGULAR;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return FileKind.OTHER;
        }
    }

    /// <summary>
    /// True when something other than a regular file stands at the name, links followed: a folder, a
    /// named pipe, a device, a socket. Opening such a name to read or write a file could wait for ever
    /// (a pipe waits for the other end), so it is looked at first. False when nothing is there.
    /// </summary>
    public static bool notARegularFile(string path) => of(path, followLinks: true) is FileKind.FOLDER or FileKind.OTHER;

    /// <summary>
    /// False when the system says this process may not write at <paramref name="path"/> (a read-only
    /// file, folder or mount, an immutable folder); true when it may, or when that cannot be asked here.
    /// </summary>
    public static bool mayWrite(string path)
    {
        if (s_modeOffset < 0) return true;
        try
        {
            const int W_OK = 2;
            return access(path, W_OK) == 0;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return true;
        }
    }

    /// <summary>True when both names reach the same file (through links too), or are the same full path.</summary>
    public static bool sameFile(string one, string other)
    {
        if (string.Equals(Path.GetFullPath(one), Path.GetFullPath(other), StringComparison.Ordinal)) return true;
        return status(one, followLinks: true) is { } a && status(other, followLinks: true) is { } b && a.device == b.device && a.inode == b.inode;
    }

    private static FileKind kindOf(uint mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.REGULAR,
        0x4000 => FileKind.FOLDER,
        0xA000 => FileKind.LINK,
        _ => FileKind.OTHER,
    };

    private readonly record struct Status(ulong device, ulong inode, uint mode);

    // Where st_mode sits in the kernel's struct stat; st_dev and st_ino lead on both.
    private static readonly int s_modeOffset = !OperatingSystem.IsLinux() ? -1
        : RuntimeInformation.ProcessArchitecture switch { Architecture.X64 => 24, Architecture.Arm64 => 16, _ => -1 };

    /// <summary>The file's status, null when absent or when it cannot be read on this system.</summary>
    private static Status? status(string path, bool followLinks)
    {
        if (s_modeOffset < 0) return null;
        var buffer = new byte[256];
        try
        {
            var rc = followLinks ? stat(path, buffer) : lstat(path, buffer);
            // Absent, a dangling link followed, or not allowed: the fallback answers.
            if (rc != 0) return null;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
        return new Status(
            BinaryPrimitives.ReadUInt64LittleEndian(buffer),
            BinaryPrimitives.ReadUInt64LittleEndian(buffer.AsSpan(8)),
            BinaryPrimitives.ReadUInt32LittleEndian(buffer.AsSpan(s_modeOffset)));
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int lstat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
