using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Tavolin.Desktop;

/// <summary>
/// An advisory lock on the data folder, held for the whole run, so two copies of the game never
/// save over each other's progress (each saves the keys it changed last, and the last one wins).
/// The system drops the lock when the process ends, however it ends; the file itself stays.
/// A lock is held on a file, not on its name: <see cref="stillHeld"/>, asked before each save, finds
/// a lock file removed or replaced under the running game and takes the lock again on the file the
/// name now gives, or finds that another copy has it.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "tavolin.lock";

    private readonly string _folder;
    private FileStream _file;
    private bool _lost;

    /// <summary>Called once, on the thread that saves, when another copy is found to hold the folder now.</summary>
    public Action? lost { get; set; }
    private bool _saidUnlockable;

    private DataFolderLock(string folder, FileStream file)
    {
        _folder = folder;
        _file = file;
    }

    /// <summary>
    /// True while this run may save into the folder: the locked file is still the one the lock
    /// file's name gives, or was taken again, or no lock can be had there at all (said once). False
    /// from the moment another copy holds the lock on the file now at that name: it is said once,
    /// and this run saves nothing more, so neither copy saves over the other's progress.
    /// </summary>
    public bool stillHeld()
    {
        if (_lost) return false;
        var path = Path.Combine(_folder, FILE_NAME);
        // Where the file's identity cannot be read, the lock is trusted as before.
        if (identity(_file.SafeFileHandle) is not { } held || identity(path) == held) return true;
        var again = take(_folder, out var problem, out var heldElsewhere);
        if (again is not null)
        {
            _file.Dispose();
            _file = again._file;
            Console.Error.WriteLine($"Tavolin: the lock file '{path}' was removed or replaced while the game ran; the lock is taken again on the one there now");
            return true;
        }
        if (heldElsewhere)
        {
            _lost = true;
            Console.Error.WriteLine($"Tavolin: another copy of the game has taken the data folder '{_folder}' (this one's lock file '{path}' was removed or replaced); "
                + "this one saves nothing more, so neither overwrites the other's progress. Its changes from now on are not kept: close it.");
            lost?.Invoke();
            return false;
        }
        if (!_saidUnlockable)
        {
            _saidUnlockable = true;
            Console.Error.WriteLine($"Tavolin: the lock file '{path}' was removed or replaced while the game ran, and cannot be locked again ({problem}); a second copy on the folder would not be noticed");
        }
        return true;
    }

    /// <summary>The lock on <paramref name="folder"/> (made if missing), or null with why not: another copy holds it, or the file cannot be made.</summary>
    public static DataFolderLock? take(string folder, out string? problem, out bool heldElsewhere)
    {
        problem = null;
        heldElsewhere = false;
        var path = Path.Combine(folder, FILE_NAME);
        try
        {
            Directory.CreateDirectory(folder);
            if (new FileInfo(path).LinkTarget is not null)
            {
                problem = $"'{path}' is a symbolic link, which the game does not follow";
                return null;
            }
            if (Tavolin.Engine.Hosting.FileKinds.notARegularFile(path))
            {
                problem = $"'{path}' is not a regular file (a named pipe or a device, say)";
                return null;
            }
            // FileShare.None takes the system's exclusive advisory lock on the file (flock on Unix).
            return new DataFolderLock(folder, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1));
        }
        catch (IOException e) when (File.Exists(path) && e is not PathTooLongException)
        {
            // A read-only folder refuses the file for writing, not the lock: a handle that only
            // reads takes the same lock, and fails too only when another copy holds it.
            try
            {
                return new DataFolderLock(folder, new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None, 1));
            }
            catch (IOException)
            {
                heldElsewhere = true;
                problem = e.Message.TrimEnd('.');
                return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message.TrimEnd('.');
            return null;
        }
    }

    public void Dispose() => _file.Dispose();

    private readonly record struct FileIdentity(ulong device, ulong inode);

    // st_dev and st_ino lead the kernel's struct stat on 64-bit Linux.
    private static readonly bool s_canReadIdentity = OperatingSystem.IsLinux()
        && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64;

    /// <summary>The device and inode of the file the name gives (through links), null when there is none or they cannot be read here.</summary>
    private static FileIdentity? identity(string path)
    {
        if (!s_canReadIdentity) return null;
        var buffer = new byte[256];
        return call(() => stat(path, buffer)) ? identityIn(buffer) : null;
    }

    private static FileIdentity? identity(Microsoft.Win32.SafeHandles.SafeFileHandle handle)
    {
        if (!s_canReadIdentity || handle.IsInvalid || handle.IsClosed) return null;
        var buffer = new byte[256];
        return call(() => fstat((int)handle.DangerousGetHandle(), buffer)) ? identityIn(buffer) : null;
    }

    private static bool call(Func<int> statCall)
    {
        try
        {
            return statCall() == 0;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    private static FileIdentity identityIn(byte[] buffer) =>
        new(BinaryPrimitives.ReadUInt64LittleEndian(buffer), BinaryPrimitives.ReadUInt64LittleEndian(buffer.AsSpan(8)));

    [DllImport("libc", SetLastError = true)]
    private static extern int stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int fstat(int fd, byte[] buffer);
}
