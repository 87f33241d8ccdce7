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
            // X11 writes into the folder but does not make it.
            Directory.CreateDirectory(folder);
            // The runtime's own copy of the environment is not the one the C library reads.
            return setenv(VARIABLE, folder, 0) == 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.info($"compose cache: '{folder}' cannot be made ({e.Message}); the compose table is read whole at each start");
            return false;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint geteuid();
}
