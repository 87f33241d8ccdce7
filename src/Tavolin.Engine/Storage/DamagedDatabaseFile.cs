namespace Tavolin.Engine.Storage;

/// <summary>Keeps a damaged SQLite file for its owner: renamed, never deleted, so whatever it still holds can be recovered by hand.</summary>
public static class DamagedDatabaseFile
{
    private static readonly string[] s_companionSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>The endings of the files SQLite keeps beside a database: its log, its shared memory and its journal.</summary>
    public static IReadOnlyList<string> companionSuffixes => s_companionSuffixes;

    /// <summary>
    /// Renames the file and its -wal, -shm and -journal companions to the first free
    /// <c>&lt;name&gt;.corrupt-&lt;n&gt;</c>. The companions go first: a log left behind beside a new
    /// file of the same name could be replayed into it. Returns the new path of the file, or null
    /// with the reason when a rename failed.
    /// </summary>
    public static string? moveAside(string path, out string problem) => moveAside(path, nextTarget(path), out problem);

    /// <summary>The name <see cref="moveAside(string, out string)"/> would move the file to now.</summary>
    public static string nextTarget(string path)
    {
        var n = 1;
        while (nameTaken(path + ".corrupt-" + n)) n++;
        return path + ".corrupt-" + n;
    }

    /// <summary>Moves the file and its companions to <paramref name="target"/> (a name from <see cref="nextTarget"/>).</summary>
    public static string? moveAside(string path, string target, out string problem)
    {
        problem = "";
        try
        {
            foreach (var suffix in s_companionSuffixes)
                if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message.TrimEnd('.');
            return null;
        }
    }

    /// <summary>The files moved aside from <paramref name="path"/> so far, without their companions, oldest first.</summary>
    public static List<string> movedAside(string path)
    {
        var found = new List<(long n, string file)>();
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) return [];
        var prefix = Path.GetFileName(path) + ".corrupt-";
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, prefix + "*"))
            {
                var rest = Path.GetFileName(file)[prefix.Length..];
                if (rest.Length > 0 && rest.Length < 10 && rest.All(char.IsAsciiDigit)) found.Add((long.Parse(rest, System.Globalization.CultureInfo.InvariantCulture), file));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
        return found.OrderBy(f => f.n).Select(f => f.file).ToList();
    }

    private static bool nameTaken(string candidate)
    {
        if (File.Exists(candidate) || Directory.Exists(candidate)) return true;
        foreach (var suffix in s_companionSuffixes)
            if (File.Exists(candidate + suffix)) return true;
        return false;
    }
}
