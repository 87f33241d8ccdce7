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
        return defaultDirectory(applicationName, runningSystem, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
    }

    internal enum HostSystem { UNIX, WINDOWS, MAC_OS }

    internal static HostSystem runningSystem =>
        OperatingSystem.IsWindows() ? HostSystem.WINDOWS : OperatingSystem.IsMacOS() ? HostSystem.MAC_OS : HostSystem.UNIX;

    /// <summary>The rule itself, with the system and its folders given, so every system's answer can be tested anywhere.</summary>
    internal static string defaultDirectory(string applicationName, HostSystem system,
        Func<string, string?> environment, string home, string roamingAppData)
    {
        checkApplicationName(applicationName);
        switch (system)
        {
            case HostSystem.WINDOWS:
                return Path.Combine(windowsFolder(roamingAppData, environment, "APPDATA", home, "Roaming"), applicationName);
            case HostSystem.MAC_OS:
                return Path.Combine(home, "Library", "Application Support", applicationName);
            default:
                return Path.Combine(xdgFolder(environment, "XDG_DATA_HOME", home, "share"), applicationName);
        }
    }

    /// <summary>A Windows known folder: the system's answer, then its variable, then its usual place under the profile's AppData.</summary>
    internal static string windowsFolder(string known, Func<string, string?> environment, string variable, string home, string underAppData)
    {
        var folder = known;
        if (string.IsNullOrEmpty(folder)) folder = environment(variable) ?? "";
        if (string.IsNullOrEmpty(folder)) folder = Path.Combine(home, "AppData", underAppData);
        return folder;
    }

    /// <summary>An XDG base folder: its variable when set, else ~/.local/<paramref name="underLocal"/>.</summary>
    internal static string xdgFolder(Func<string, string?> environment, string variable, string home, string underLocal)
    {
        // The base directory rules say a relative path in the variable is invalid and must be ignored.
        var folder = environment(variable);
        if (string.IsNullOrEmpty(folder) || !Path.IsPathRooted(folder)) folder = Path.Combine(home, ".local", underLocal);
        return folder;
    }

    internal static void checkApplicationName(string applicationName)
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
