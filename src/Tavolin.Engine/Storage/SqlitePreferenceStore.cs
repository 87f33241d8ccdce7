using Microsoft.Data.Sqlite;

namespace Tavolin.Engine.Storage;

/// <summary>
/// The desktop's preference store: an SQLite database at a path the program chooses (see
/// <see cref="PreferenceStorePaths"/>). Every entry is loaded when the store opens and the getters
/// read memory. Sets and deletes are kept in memory until <see cref="save"/> writes them all in one
/// transaction, which is durable when it returns, even if the process is killed right after;
/// <see cref="Dispose"/> saves what is still unsaved, as the program's normal quit.
/// <para>
/// A file that is not a preference database, is damaged or cannot be read is renamed to
/// <c>&lt;name&gt;.corrupt-&lt;n&gt;</c> beside it (with its -wal, -shm and -journal files), one error
/// is logged and a new store starts. When that is impossible, or the file comes from a newer
/// version, the store keeps its values in memory only for this run, the file stays as it is and
/// one error says so. Nothing is ever deleted and nothing here throws for a bad file.
/// </para>
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private static readonly string[] s_companionSuffixes = ["-wal", "-shm", "-journal"];

    private readonly int _busyTimeoutSeconds;
    private readonly PreferenceTable _table = new();
    // Changes since the last successful save, by key; null deletes. A delete-all comes first.
    private readonly Dictionary<string, PreferenceValue?> _pending = new(StringComparer.Ordinal);
    private bool _pendingDeleteAll;
    private PreferenceDatabase? _database;
    private bool _saveFailing;
    private bool _disposed;

    /// <summary>Opens or creates the database at <paramref name="path"/>, creating its folder. Never throws for a bad file: see the class notes.</summary>
    public SqlitePreferenceStore(string path) : this(path, busyTimeoutSeconds: 5)
    {
    }

    /// <param name="path">The database file.</param>
    /// <param name="busyTimeoutSeconds">How long opening and saving wait for another program that holds the file's write lock.</param>
    internal SqlitePreferenceStore(string path, int busyTimeoutSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        this.path = Path.GetFullPath(path);
        _busyTimeoutSeconds = busyTimeoutSeconds;
        try
        {
            open();
        }
        catch (Exception e)
        {
            // Not the file's fault (the native library failed to load, say): leave the file alone.
            _database?.Dispose();
            _database = null;
            _table.clear();
            Log.exception(e, $"Preferences: {this.path} could not be opened; preferences are kept in memory only this run");
        }
    }

    /// <summary>The full path of the database file.</summary>
    public string path { get; }

    /// <summary>True when no file backs the store this run (see the class notes); saves then keep nothing.</summary>
    public bool isMemoryOnly => _database == null;

    /// <summary>Where a bad file found at <see cref="path"/> was moved on opening, or null.</summary>
    public string? movedAsidePath { get; private set; }

    /// <summary>True while some change has not been written by <see cref="save"/>; always false for a memory-only store, which writes nothing.</summary>
    public bool hasUnsavedChanges => _pendingDeleteAll || _pending.Count > 0;

    public int getInt(string key, int defaultValue = 0) => _table.getInt(key, defaultValue);

    public float getFloat(string key, float defaultValue = 0f) => _table.getFloat(key, defaultValue);

    public string getString(string key, string defaultValue = "") => _table.getString(key, defaultValue);

    public bool hasKey(string key) => _table.hasKey(key);

    public void setInt(string key, int value) => change(key, PreferenceValue.ofInt(value));

    public void setFloat(string key, float value) => change(key, PreferenceValue.ofFloat(value));

    public void setString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        change(key, PreferenceValue.ofString(value));
    }

    public void deleteKey(string key)
    {
        throwIfDisposed();
        _table.remove(key);
        if (_database != null) _pending[key] = null;
    }

    public void deleteAll()
    {
        throwIfDisposed();
        _table.clear();
        if (_database == null) return;
        _pending.Clear();
        _pendingDeleteAll = true;
    }

    /// <summary>
    /// Writes every change since the last save in one transaction. When the write fails (disk
    /// full, file made read-only) one error is logged for the run of failures, the changes stay
    /// pending and the next save tries again.
    /// </summary>
    public void save()
    {
        throwIfDisposed();
        flush();
    }

    /// <summary>Saves what is unsaved and closes the file. Later calls other than the getters throw.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        flush();
        _database?.Dispose();
        _database = null;
        _disposed = true;
    }

    private void change(string key, PreferenceValue value)
    {
        throwIfDisposed();
        _table.set(key, value);
        if (_database != null) _pending[key] = value;
    }

    private void flush()
    {
        if (_database == null || !hasUnsavedChanges) return;
        try
        {
            _database.write(_pendingDeleteAll, _pending);
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            if (!_saveFailing)
                Log.error($"Preferences: saving to {path} failed ({e.Message.TrimEnd('.')}); the changes are kept and saved again at the next save.");
            _saveFailing = true;
            return;
        }
        _pending.Clear();
        _pendingDeleteAll = false;
        if (_saveFailing) Log.info($"Preferences: saving to {path} works again.");
        _saveFailing = false;
    }

    private void open()
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.error($"Preferences: the folder of {path} cannot be created ({e.Message.TrimEnd('.')}); preferences are kept in memory only this run.");
            return;
        }

        _database = PreferenceDatabase.open(path, _busyTimeoutSeconds, _table, out var outcome, out var problem);
        switch (outcome)
        {
            case OpenOutcome.OPENED:
                return;
            case OpenOutcome.NEWER_VERSION:
            case OpenOutcome.UNAVAILABLE:
                Log.error($"Preferences: {path} {problem}; it is left as it is and preferences are kept in memory only this run.");
                return;
        }

        var target = moveAside(out var moveProblem);
        if (target == null)
        {
            Log.error($"Preferences: {path} {problem}, and it could not be moved aside ({moveProblem}); it is left as it is and preferences are kept in memory only this run.");
            return;
        }
        movedAsidePath = target;
        _database = PreferenceDatabase.open(path, _busyTimeoutSeconds, _table, out _, out var freshProblem);
        if (_database == null)
        {
            Log.error($"Preferences: {path} {problem}; it was moved to {target}, but a new store could not be created there ({freshProblem}); preferences are kept in memory only this run.");
            return;
        }
        Log.error($"Preferences: {path} {problem}; it was moved to {target} and a new, empty store was started.");
    }

    /// <summary>
    /// Renames the file and its companions to the first free <c>.corrupt-n</c> name. The companions
    /// go first: a log left behind beside a new file of the same name could be replayed into it.
    /// Returns the new path of the file, or null with the reason.
    /// </summary>
    private string? moveAside(out string problem)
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

    private void throwIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
