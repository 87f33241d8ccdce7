using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;

namespace Tavolin.Services;

/// <summary>
/// Where the local stand-ins of the outside services keep their files (the analytics log, the services
/// database, shared screenshots): the folder of the preference database the program opened, or a folder
/// a test or tool sets. Null while the game runs on a memory store, and then nothing is written to disk.
/// The program may send shared pictures and the analytics log where a player looks for them instead
/// (<see cref="picturesFolder"/>, <see cref="stateFolder"/>); the services database stays with the store.
/// </summary>
public static class ServicesDataFolder
{
    static ServicesDataFolder() => EngineStatics.registerReset(static () => overridePath = picturesFolder = stateFolder = null);

    /// <summary>A folder that wins over the store's own (tests, tools); null to follow the store.</summary>
    public static string? overridePath { get; set; }

    /// <summary>The folder for shared pictures and their texts; null keeps them in "Shared" in the data folder.</summary>
    public static string? picturesFolder { get; set; }

    /// <summary>The folder for logs kept between runs (the analytics log); null keeps them in the data folder.</summary>
    public static string? stateFolder { get; set; }

    /// <summary>Where shared pictures go: <see cref="picturesFolder"/>, else "Shared" in the data folder; null without either.</summary>
    public static string? sharedPath =>
        !string.IsNullOrEmpty(picturesFolder) ? picturesFolder : path is { } data ? Path.Combine(data, SHARED_FOLDER_NAME) : null;

    /// <summary>The data folder's sub-folder for shared pictures when the player has no pictures folder.</summary>
    public const string SHARED_FOLDER_NAME = "Shared";

    /// <summary>Where logs kept between runs go: <see cref="stateFolder"/>, else the data folder; null without either.</summary>
    public static string? statePath => !string.IsNullOrEmpty(stateFolder) ? stateFolder : path;

    /// <summary>The full name of <paramref name="fileName"/> in <see cref="statePath"/> (created when missing), or null without a folder.</summary>
    public static string? stateFileIn(string fileName) => fileIn(statePath, fileName);

    /// <summary>The folder in use, or null when the game keeps nothing on disk.</summary>
    public static string? path
    {
        get
        {
            if (!string.IsNullOrEmpty(overridePath)) return overridePath;
#pragma warning disable RS0030 // asks the store where it lives, not for a value
            if (Preferences.current is SqlitePreferenceStore { isMemoryOnly: false } store) return Path.GetDirectoryName(Path.GetFullPath(store.path));
#pragma warning restore RS0030
            return null;
        }
    }

    /// <summary>The full name of <paramref name="fileName"/> inside the folder (created when missing), or null without a folder.</summary>
    public static string? fileIn(string fileName) => fileIn(path, fileName);

    private static string? fileIn(string? folder, string fileName)
    {
        if (folder is null) return null;
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, fileName);
    }
}
