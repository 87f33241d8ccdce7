using Tavolin.Engine.Storage;

namespace Tavolin.Engine.Tests.Storage;

/// <summary>A fresh folder under the system's temporary folder, removed with everything in it.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        path = Path.Combine(Path.GetTempPath(), "tavolin-tests", "store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
    }

    public string path { get; }

    /// <summary>The usual database path inside the folder.</summary>
    public string dbPath => file(PreferenceStorePaths.fileName);

    public string file(string name) => Path.Combine(path, name);

    public void Dispose()
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
    }
}

/// <summary>
/// A small tmpfs mounted on a fresh folder, so a test can fill the disk or make the file system
/// read-only for real. Mounting needs root (as on the build machines); elsewhere it fails with a
/// message that says so.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly TempFolder _mountPoint = new();
    private bool _mounted;

    public SmallDisk(int kilobytes = 512)
    {
        run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0755", "tmpfs", _mountPoint.path);
        _mounted = true;
    }

    public string path => _mountPoint.path;

    /// <summary>The usual database path on the disk.</summary>
    public string dbPath => file(PreferenceStorePaths.fileName);

    public string file(string name) => Path.Combine(path, name);

    private string fillerPath => file("filler");

    /// <summary>Writes a filler file until not one more byte fits.</summary>
    public void fill()
    {
        using var filler = new FileStream(fillerPath, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 1);
        var chunk = new byte[4096];
        foreach (var size in new[] { 4096, 1 })
        {
            try
            {
                while (true) filler.Write(chunk, 0, size);
            }
            catch (IOException)
            {
                // Full at this chunk size; the next, smaller one takes what is left.
            }
        }
    }

    /// <summary>Removes the filler: the disk has room again.</summary>
    public void free() => File.Delete(fillerPath);

    public void makeReadOnly(bool readOnly) =>
        run("mount", "-o", readOnly ? "remount,ro" : "remount,rw", path);

    public void Dispose()
    {
        if (_mounted) run("umount", "-l", path);
        _mounted = false;
        _mountPoint.Dispose();
    }

    private static void run(string program, params string[] arguments)
    {
        var start = new System.Diagnostics.ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = System.Diagnostics.Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"'{program} {string.Join(' ', arguments)}' failed ({error.Trim()}); these tests mount a small tmpfs and need root.");
    }
}
