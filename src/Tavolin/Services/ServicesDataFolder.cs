using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;

namespace Tavolin.Services;

/// <summary>
/// Where the local stand-ins of the outside services keep their files (the analytics log, the services
/// database, shared screenshots): the folder of the preference database the program opened, or a folder
/// a test or tool sets. Null while the game runs on a memory store, and then nothing is written to disk.
/// </summary>
public static class ServicesDataFolder
{
    static ServicesDataFolder() => EngineStatics.registerReset(static () => overridePath = null);

    /// <summary>A folder that wins over the store's own (tests, tools); null to follow the store.</summary>
    public static string? overridePath { get; set; }

    /// <summary>The folder in use, or null when the game keeps nothing on disk.</summary>
    public static string? path
    {
        get
        {
            if (!string.IsNullOrEmpty(overridePath)) return overridePath;
            if (Preferences.current is SqlitePreferenceStore { isMemoryOnly: false } store) return Path.GetDirectoryName(Path.GetFullPath(store.path));
            return null;
        }
    }

    /// <summary>The full name of <paramref name="fileName"/> inside the folder (created when missing), or null without a folder.</summary>
    public static string? fileIn(string fileName)
    {
        if (path is not { } folder) return null;
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, fileName);
    }
}
