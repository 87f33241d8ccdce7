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

/// <summary>Collects what is logged while it lives; the default sink comes back on Dispose. Tests using it belong to the "Statics" collection.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel level, string message)> _entries = [];

    public LogCapture() => Log.setSink((level, message) =>
    {
        lock (_entries) _entries.Add((level, message));
    });

    /// <summary>Messages at <paramref name="level"/> that mention <paramref name="text"/> (a test's own temporary path, so other tests' lines never count).</summary>
    public List<string> messages(LogLevel level, string text)
    {
        lock (_entries) return _entries.Where(e => e.level == level && e.message.Contains(text, StringComparison.Ordinal)).Select(e => e.message).ToList();
    }

    public void Dispose() => Log.setSink(null);
}

/// <summary>Where the values a contract test reads come from.</summary>
public enum StoreKind
{
    /// <summary>A memory store.</summary>
    MEMORY,

    /// <summary>An SQLite store, read back before any save: the pending changes.</summary>
    SQLITE_PENDING,

    /// <summary>An SQLite store, saved, read back through a second store opened on the same file.</summary>
    SQLITE_SAVED,
}

/// <summary>One store of a <see cref="StoreKind"/> for the tests that hold for every store.</summary>
internal sealed class StoreUnderTest : IDisposable
{
    private readonly TempFolder? _folder;
    private readonly List<SqlitePreferenceStore> _opened = [];

    public StoreUnderTest(StoreKind kind)
    {
        this.kind = kind;
        if (kind == StoreKind.MEMORY)
        {
            store = new MemoryPreferenceStore();
            return;
        }
        _folder = new TempFolder();
        store = openSqlite();
    }

    public StoreKind kind { get; }

    /// <summary>The store the test writes to.</summary>
    public IPreferenceStore store { get; }

    /// <summary>The store to read from: the same one, or, for <see cref="StoreKind.SQLITE_SAVED"/>, a second store opened on the file after save().</summary>
    public IPreferenceStore readBack()
    {
        if (kind != StoreKind.SQLITE_SAVED) return store;
        store.save();
        return openSqlite();
    }

    public void Dispose()
    {
        foreach (var opened in _opened) opened.Dispose();
        _folder?.Dispose();
    }

    private SqlitePreferenceStore openSqlite()
    {
        var opened = new SqlitePreferenceStore(_folder!.dbPath);
        Assert.False(opened.isMemoryOnly, $"the store at {_folder.dbPath} should open on the file");
        _opened.Add(opened);
        return opened;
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
