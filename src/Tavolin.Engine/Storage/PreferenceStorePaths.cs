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
    /// The folder is not created here; the store creates it when it opens. Null when there is no such
    /// folder: no absolute home (see <see cref="HomeFolder"/>) and no absolute folder named in its place.
    /// </summary>
    /// <exception cref="ArgumentException">The name is empty, is "." or "..", or holds a path separator or a character no file name may hold.</exception>
    public static string? defaultDirectory(string applicationName)
    {
        return defaultDirectory(applicationName, runningSystem, Environment.GetEnvironmentVariable, HomeFolder.path,
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
    }

    internal enum HostSystem { UNIX, WINDOWS, MAC_OS }

    internal static HostSystem runningSystem =>
        OperatingSystem.IsWindows() ? HostSystem.WINDOWS : OperatingSystem.IsMacOS() ? HostSystem.MAC_OS : HostSystem.UNIX;

    /// <summary>The rule itself, with the system and its folders given, so every system's answer can be tested anywhere.</summary>
    internal static string? defaultDirectory(string applicationName, HostSystem system,
        Func<string, string?> environment, string? home, string roamingAppData)
    {
        checkApplicationName(applicationName);
        var folder = system switch
        {
            HostSystem.WINDOWS => windowsFolder(roamingAppData, environment, "APPDATA", home, "Roaming"),
            HostSystem.MAC_OS => under(home, "Library", "Application Support"),
            _ => xdgFolder(environment, "XDG_DATA_HOME", home, "share"),
        };
        return folder is null ? null : Path.Combine(folder, applicationName);
    }

    /// <summary>A folder under the home, or null without a home.</summary>
    internal static string? under(string? home, params string[] parts) => home is null ? null : Path.Combine([home, .. parts]);

    /// <summary>A Windows known folder: the system's answer, then its variable, then its usual place under the profile's AppData.</summary>
    internal static string? windowsFolder(string known, Func<string, string?> environment, string variable, string? home, string underAppData)
    {
        foreach (var folder in new[] { known, environment(variable) })
            if (!string.IsNullOrEmpty(folder)) return folder;
        return under(home, "AppData", underAppData);
    }

    /// <summary>An XDG base folder: its variable when set, else ~/.local/<paramref name="underLocal"/>; null without either.</summary>
    internal static string? xdgFolder(Func<string, string?> environment, string variable, string? home, string underLocal)
    {
        // The base directory rules say a relative path in the variable is invalid and must be ignored.
        var folder = environment(variable);
        return !string.IsNullOrEmpty(folder) && Path.IsPathRooted(folder) ? folder : under(home, ".local", underLocal);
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
