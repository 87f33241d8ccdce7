namespace Tavolin.Engine.Storage;

/// <summary>Keeps a damaged SQLite file for its owner: renamed, never deleted, so whatever it still holds can be recovered by hand.</summary>
public static class DamagedDatabaseFile
{
    private static readonly string[] s_companionSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Renames the file and its -wal, -shm and -journal companions to the first free
    /// <c>&lt;name&gt;.corrupt-&lt;n&gt;</c>. The companions go first: a log left behind beside a new
    /// file of the same name could be replayed into it. Returns the new path of the file, or null
    /// with the reason when a rename failed.
    /// </summary>
    public static string? moveAside(string path, out string problem)
    {
        problem = "";
        var n = 1;
        while (nameTaken(path + ".corrupt-" + n)) n++;
        var target = path + ".corrupt-" + n;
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

    private static bool nameTaken(string candidate)
    {
        if (File.Exists(candidate) || Directory.Exists(candidate)) return true;
        foreach (var suffix in s_companionSuffixes)
            if (File.Exists(candidate + suffix)) return true;
        return false;
    }
}
