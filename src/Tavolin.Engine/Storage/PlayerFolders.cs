namespace Tavolin.Engine.Storage;

/// <summary>
/// The folders of the running system where a player looks for what a program leaves them: pictures,
/// and logs kept between runs. The preference store's own folder is <see cref="PreferenceStorePaths"/>.
/// </summary>
public static class PlayerFolders
{
    /// <summary>
    /// The user's pictures folder when it exists: <c>$XDG_PICTURES_DIR</c> when set and absolute, else the
    /// system's own answer (the user-dirs file or <c>~/Pictures</c> on Linux, My Pictures on Windows,
    /// <c>~/Pictures</c> on macOS). Null when there is none, so the caller keeps its files elsewhere.
    /// </summary>
    public static string? picturesDirectory() =>
        picturesDirectory(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.MyPictures), HomeFolder.path, Directory.Exists);

    /// <remarks>The system's answer is relative when HOME is: then the usual Pictures under the true home is tried.</remarks>
    internal static string? picturesDirectory(Func<string, string?> environment, string systemPictures, string? home, Func<string, bool> exists)
    {
        var fromVariable = environment("XDG_PICTURES_DIR");
        foreach (var folder in new[] { fromVariable, systemPictures, PreferenceStorePaths.under(home, "Pictures") })
            if (!string.IsNullOrEmpty(folder) && Path.IsPathRooted(folder) && exists(folder)) return folder;
        return null;
    }

    /// <summary>
    /// The folder for <paramref name="applicationName"/>'s state (logs kept between runs):
    /// <c>$XDG_STATE_HOME/app</c> (or <c>~/.local/state/app</c> when it is unset or not absolute) on Linux
    /// and other Unix systems, <c>%LOCALAPPDATA%\app</c> on Windows, <c>~/Library/Logs/app</c> on macOS.
    /// Not created here. Null when there is none (no absolute home, see <see cref="HomeFolder"/>).
    /// </summary>
    /// <exception cref="ArgumentException">The name cannot be a folder name (as for <see cref="PreferenceStorePaths.defaultDirectory(string)"/>).</exception>
    public static string? stateDirectory(string applicationName) =>
        stateDirectory(applicationName, PreferenceStorePaths.runningSystem, Environment.GetEnvironmentVariable, HomeFolder.path,
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    internal static string? stateDirectory(string applicationName, PreferenceStorePaths.HostSystem system,
        Func<string, string?> environment, string? home, string localAppData)
    {
        PreferenceStorePaths.checkApplicationName(applicationName);
        var folder = system switch
        {
            PreferenceStorePaths.HostSystem.WINDOWS => PreferenceStorePaths.windowsFolder(localAppData, environment, "LOCALAPPDATA", home, "Local"),
            PreferenceStorePaths.HostSystem.MAC_OS => PreferenceStorePaths.under(home, "Library", "Logs"),
            _ => PreferenceStorePaths.xdgFolder(environment, "XDG_STATE_HOME", home, "state"),
        };
        return folder is null ? null : Path.Combine(folder, applicationName);
    }
}
