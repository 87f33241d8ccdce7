namespace Tavolin.Engine.Storage;

/// <summary>Where preference databases live by default: the user's data folder of the running system.</summary>
public static class PreferenceStorePaths
{
    /// <summary>The file name of a preference database inside its folder.</summary>
    public static string fileName => "prefs.db";

    /// <summary>
    /// The folder for <paramref name="applicationName"/>'s data: <c>$XDG_DATA_HOME/app</c> (or
    /// <c>~/.local/share/app</c> when it is unset or not absolute) on Linux and other Unix systems,
    /// <c>%APPDATA%\app</c> on Windows, <c>~/Library/Application Support/app</c> on macOS.
    /// The folder is not created here; the store creates it when it opens.
    /// </summary>
    /// <exception cref="ArgumentException">The name is empty, is "." or "..", or holds a path separator or a character no file name may hold.</exception>
    public static string defaultDirectory(string applicationName)
    {
        var system = OperatingSystem.IsWindows() ? HostSystem.WINDOWS
            : OperatingSystem.IsMacOS() ? HostSystem.MAC_OS
            : HostSystem.UNIX;
        return defaultDirectory(applicationName, system, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
    }

    internal enum HostSystem { UNIX, WINDOWS, MAC_OS }

    /// <summary>The rule itself, with the system and its folders given, so every system's answer can be tested anywhere.</summary>
    internal static string defaultDirectory(string applicationName, HostSystem system,
        Func<string, string?> environment, string home, string roamingAppData)
    {
        checkApplicationName(applicationName);
        switch (system)
        {
            case HostSystem.WINDOWS:
                var appData = roamingAppData;
                if (string.IsNullOrEmpty(appData)) appData = environment("APPDATA") ?? "";
                if (string.IsNullOrEmpty(appData)) appData = Path.Combine(home, "AppData", "Roaming");
                return Path.Combine(appData, applicationName);
            case HostSystem.MAC_OS:
                return Path.Combine(home, "Library", "Application Support", applicationName);
            default:
                // The base directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
                var dataHome = environment("XDG_DATA_HOME");
                if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
                    dataHome = Path.Combine(home, ".local", "share");
                return Path.Combine(dataHome, applicationName);
        }
    }

    private static void checkApplicationName(string applicationName)
    {
        ArgumentNullException.ThrowIfNull(applicationName);
        // Checked against both systems' rules so a name that works here also works on the others.
        if (applicationName.Length == 0 || applicationName == "." || applicationName == ".."
            || applicationName.IndexOfAny(['/', '\\', ':', '*', '?', '"', '<', '>', '|', '\0']) >= 0
            || applicationName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            throw new ArgumentException($"'{applicationName}' cannot be used as a folder name for the application's data.", nameof(applicationName));
        }
    }
}
