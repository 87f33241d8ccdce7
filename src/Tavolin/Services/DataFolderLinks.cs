namespace Tavolin.Services;

/// <summary>
/// Files the services write inside the data folder are never written through a symbolic link: a
/// link placed at "Shared", at the share text or at the analytics log would make the game write
/// wherever it points, outside its folder.
/// </summary>
public static class DataFolderLinks
{
    /// <summary>
    /// The first part of <paramref name="path"/> below <paramref name="folder"/> (the file itself or
    /// a folder between) that is a symbolic link, dangling ones included; null when there is none.
    /// The data folder itself may be a link: the player chose it. For a path outside the folder only
    /// the file itself is looked at.
    /// </summary>
    public static string? linkOnTheWay(string folder, string path)
    {
        var top = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var full = Path.GetFullPath(path);
        var inside = !Path.GetRelativePath(top, full).StartsWith("..", StringComparison.Ordinal);
        for (string? at = full; at is not null && at.Length > top.Length; at = inside ? Path.GetDirectoryName(at) : null)
        {
            try
            {
                if (new FileInfo(at).LinkTarget is not null) return at;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // What cannot even be looked at is not written through either.
                return at;
            }
        }
        return null;
    }
}
