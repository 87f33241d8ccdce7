using System.Runtime.InteropServices;

namespace Tavolin.Engine.Storage;

/// <summary>
/// The user's home folder, the root of every per-user folder the game keeps files in. Only an
/// absolute folder that exists counts: a relative one would put the player's files under whatever
/// folder the game was started from, so a start from another folder would be a new player; one that
/// does not exist (the <c>/nonexistent</c> of system users) is no home to make, and each cache would
/// say so on its own.
/// </summary>
public static class HomeFolder
{
    /// <summary>
    /// <c>$HOME</c> when it is an absolute folder that exists, else the home of the user's entry in
    /// the password database when that is; null when neither is (HOME unset, empty, relative or
    /// missing, and no such entry). On Windows, the system's profile folder.
    /// </summary>
    public static string? path => OperatingSystem.IsWindows()
        ? absoluteOrNull(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), Directory.Exists)
        : resolve(Environment.GetEnvironmentVariable, passwordDatabaseHome, Directory.Exists);

    /// <summary>The rule, with the environment, the password database and the folders given, so it can be tested anywhere.</summary>
    internal static string? resolve(Func<string, string?> environment, Func<string?> passwordHome, Func<string, bool> exists) =>
        absoluteOrNull(environment("HOME"), exists) ?? absoluteOrNull(passwordHome(), exists);

    private static string? absoluteOrNull(string? folder, Func<string, bool> exists) =>
        !string.IsNullOrEmpty(folder) && Path.IsPathRooted(folder) && exists(folder) ? folder : null;

    /// <summary>The home in the running user's password entry, or null when there is none or it cannot be read here.</summary>
    internal static string? passwordDatabaseHome()
    {
        // The runtime's own answer reads the entry when HOME is unset or empty; a relative HOME
        // hides it, so on Linux the entry is read directly.
        if (!OperatingSystem.IsLinux())
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("HOME")) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : null;
        if (IntPtr.Size != 8) return null;
        const int BUFFER_SIZE = 16384;
        IntPtr entry = Marshal.AllocHGlobal(PASSWD_SIZE), buffer = Marshal.AllocHGlobal(BUFFER_SIZE);
        try
        {
            if (getpwuid_r(getuid(), entry, buffer, BUFFER_SIZE, out var result) != 0 || result == IntPtr.Zero) return null;
            return Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry, PW_DIR_OFFSET));
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
        finally
        {
            Marshal.FreeHGlobal(entry);
            Marshal.FreeHGlobal(buffer);
        }
    }

    // struct passwd on 64-bit Linux: name, password, uid and gid (4 bytes each), gecos, dir, shell.
    private const int PASSWD_SIZE = 48, PW_DIR_OFFSET = 32;

    [DllImport("libc")]
    private static extern uint getuid();

    [DllImport("libc")]
    private static extern int getpwuid_r(uint uid, IntPtr entry, IntPtr buffer, nuint size, out IntPtr result);
}
