using System.Runtime;
using System.Text;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Raylib;

namespace Tavolin.Desktop;

/// <summary>
/// The runtime's record of the methods a start compiles, kept in the game's cache folder: the next
/// start has them compiled on a thread of its own ahead of the threads that reach them, instead of one by one
/// as each is first called, so its first frame comes sooner. One record per edition, since each builds
/// its own opening screen. A program compiled ahead of time compiles nothing and keeps no record.
/// </summary>
internal static class StartupJit
{
    /// <summary>A record of a start is some tens of kilobytes; anything far larger was not written by the runtime.</summary>
    public const long MAX_PROFILE_BYTES = 16L << 20;

    public static void record(string applicationName, string bundleId)
    {
        // A program compiled ahead of time has compiled nothing by now, not even this method.
        if (JitInfo.GetCompiledMethodCount() == 0) return;
        if (CacheFiles.userFolder(applicationName, "jit") is not { } folder) return;
        string name = profileName(bundleId);
        if (!prepare(folder, name)) return;
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(name);
    }

    /// <summary>The edition's record, named by a hash of its identifier (which the command line gives).</summary>
    public static string profileName(string bundleId) =>
        $"startup-{CacheFiles.hash(Encoding.UTF8.GetBytes(bundleId)):x16}.jitprofile";

    /// <summary>
    /// Whether the runtime may read and write <paramref name="name"/> in <paramref name="folder"/>: the
    /// folder is the game's own and exists, and what stands at the name is a record the runtime could
    /// have written or nothing. A pipe there would hold the start for ever and a device or huge file
    /// would be read whole, so such a thing (or a link) is removed first, and the start records anew.
    /// </summary>
    public static bool prepare(string folder, string name)
    {
        if (CacheFiles.foreignFolder(folder) is not null) return false;
        string path = Path.Combine(folder, name);
        try
        {
            Directory.CreateDirectory(folder);
            return CacheFiles.keepOnlySaneFile(path, MAX_PROFILE_BYTES) != FileKind.FOLDER;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the folder each start compiles as it goes, as it would anyway.
            return false;
        }
    }
}
