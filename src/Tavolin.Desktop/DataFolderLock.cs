namespace Tavolin.Desktop;

/// <summary>
/// An advisory lock on the data folder, held for the whole run, so two copies of the game never
/// save over each other's progress (each saves the keys it changed last, and the last one wins).
/// The system drops the lock when the process ends, however it ends; the file itself stays.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "tavolin.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>The lock on <paramref name="folder"/> (made if missing), or null with why not: another copy holds it, or the file cannot be made.</summary>
    public static DataFolderLock? take(string folder, out string? problem, out bool heldElsewhere)
    {
        problem = null;
        heldElsewhere = false;
        var path = Path.Combine(folder, FILE_NAME);
        try
        {
            Directory.CreateDirectory(folder);
            if (new FileInfo(path).LinkTarget is not null)
            {
                problem = $"'{path}' is a symbolic link, which the game does not follow";
                return null;
            }
            // FileShare.None takes the system's exclusive advisory lock on the file (flock on Unix).
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1));
        }
        catch (IOException e) when (File.Exists(path) && e is not PathTooLongException)
        {
            // A read-only folder refuses the file for writing, not the lock: a handle that only
            // reads takes the same lock, and fails too only when another copy holds it.
            try
            {
                return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None, 1));
            }
            catch (IOException)
            {
                heldElsewhere = true;
                problem = e.Message.TrimEnd('.');
                return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message.TrimEnd('.');
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
