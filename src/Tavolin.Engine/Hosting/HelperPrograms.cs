namespace Tavolin.Engine.Hosting;

/// <summary>
/// Finds the outside programs the game starts (the font lister, the desktop's opener) as absolute
/// paths, through the folders of <c>PATH</c> alone. Started by bare name, the runtime would first
/// look in the working folder, so a file of that name planted wherever the game is started from
/// would run with the player's rights.
/// </summary>
public static class HelperPrograms
{
    /// <summary>The absolute path of the executable <paramref name="name"/> in the first absolute folder of <c>PATH</c> that holds one, or null.</summary>
    /// <exception cref="ArgumentException">The name is empty or holds a folder separator.</exception>
    public static string? find(string name) => find(name, Environment.GetEnvironmentVariable("PATH"));

    /// <summary>The same search over <paramref name="searchPath"/> in place of the process's <c>PATH</c>.</summary>
    public static string? find(string name, string? searchPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name.IndexOfAny(['/', '\\']) >= 0 || name is "." or "..")
            throw new ArgumentException($"'{name}' is a path, not a program name", nameof(name));
        foreach (var folder in (searchPath ?? "").Split(Path.PathSeparator, StringSplitOptions.TrimEntries))
        {
            // An empty or relative entry means the working folder: skipped for the same reason.
            if (folder.Length == 0 || !Path.IsPathFullyQualified(folder)) continue;
            var candidate = Path.Combine(folder, name);
            if (isExecutableFile(candidate)) return candidate;
        }
        return null;
    }

    private static bool isExecutableFile(string path)
    {
        try
        {
            // File.Exists follows links (the system's alternatives are links) and is false for folders.
            if (!File.Exists(path)) return false;
            if (OperatingSystem.IsWindows()) return true;
            const UnixFileMode anyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
            return (File.GetUnixFileMode(path) & anyExecute) != 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
