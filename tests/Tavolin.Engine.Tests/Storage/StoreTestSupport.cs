using Tavolin.Engine.Storage;

namespace Tavolin.Engine.Tests.Storage;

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

internal static class StoreSetup
{
    /// <summary>A store on <paramref name="path"/> whose "k" is 1 in the file and 2 in memory, not yet saved.</summary>
    public static SqlitePreferenceStore withUnsavedChange(string path, int busyTimeoutSeconds)
    {
        var store = new SqlitePreferenceStore(path, busyTimeoutSeconds);
        store.setInt("k", 1);
        store.save();
        store.setInt("k", 2);
        return store;
    }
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
