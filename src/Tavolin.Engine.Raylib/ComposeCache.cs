using System.Runtime.InteropServices;

namespace Tavolin.Engine.Raylib;

/// <summary>
/// X11 reads its whole compose table (half a megabyte, a character at a time, under a lock once the
/// process has threads) whenever a window opens, unless it has a folder to keep the table compiled in.
/// Pointing it at the game's cache folder makes that a single read after the first start; dead keys and
/// compose sequences work as before, since the compiled table is the same table. A folder the player
/// chose (XCOMPOSECACHE, or ~/.compose-cache) is left alone.
/// </summary>
public static partial class ComposeCache
{
    /// <summary>The variable X11 takes the folder from.</summary>
    public const string VARIABLE = "XCOMPOSECACHE";

    /// <summary>The user's cache folder for the compiled compose table.</summary>
    public static string? defaultFolder(string applicationName) => CacheFiles.userFolder(applicationName, "compose");

    /// <summary>
    /// Tells X11 to keep its compiled compose table in <paramref name="folder"/>; true when it was told.
    /// Must run before any thread that reads the environment starts, and before the window opens.
    /// </summary>
    public static bool use(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return false;
        if (Environment.GetEnvironmentVariable(VARIABLE) is not null) return false;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length > 0 && Directory.Exists(Path.Combine(home, ".compose-cache"))) return false;
        try
        {
            // X11 keeps no such cache for the superuser; no folder is made for nothing.
            if (geteuid() == 0) return false;
            if (unusable(folder) is { } problem)
            {
                Log.info($"compose cache: {problem}; the compose table is read whole at each start");
                return false;
            }
            // The runtime's own copy of the environment is not the one the C library reads.
            return setenv(VARIABLE, folder, 0) == 0;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The largest compiled table left in the folder; X11's own are under a megabyte.</summary>
    public const long MAX_FILE_BYTES = 16L << 20;

    /// <summary>
    /// Makes the folder ready for X11 and says why it cannot be used, or null. X11 opens and reads
    /// whatever it finds under the table's name and waits on a named pipe for ever, so the folder must be
    /// the game's own real folder, and what else is in it besides folders and regular files of a sane size (a pipe,
    /// a device, a link, something huge) is removed: it is a table X11 makes again.
    /// </summary>
    internal static string? unusable(string folder)
    {
        if (CacheFiles.foreignFolder(folder) is { } foreign) return foreign;
        try
        {
            // X11 writes into the folder but does not make it.
            Directory.CreateDirectory(folder);
            // A folder only makes X11's read fail at once, so it stays.
            foreach (var entry in Directory.EnumerateFileSystemEntries(folder)) CacheFiles.keepOnlySaneFile(entry, MAX_FILE_BYTES);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"'{folder}' cannot be made ready ({e.Message})";
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint geteuid();
}
