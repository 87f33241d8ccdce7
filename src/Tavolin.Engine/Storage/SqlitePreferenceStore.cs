using Microsoft.Data.Sqlite;

namespace Tavolin.Engine.Storage;

/// <summary>
/// The desktop's preference store: an SQLite database at a path the program chooses (see
/// <see cref="PreferenceStorePaths"/>). Every entry is loaded when the store opens and the getters
/// read memory. Sets and deletes are kept in memory until <see cref="save"/> writes them all in one
/// transaction, which is durable when it returns, even if the process is killed right after;
/// <see cref="Dispose"/> saves what is still unsaved, as the program's normal quit.
/// <para>
/// A save never waits for another program that holds the file's write lock: the changes stay in
/// memory, one warning says saving is delayed, and the next save or <see cref="retryFailedSave"/>
/// writes them once the file is free. Only the save at quit waits, for half a second at most.
/// </para>
/// <para>
/// A file shown to be bad itself (not a database, damaged, of a foreign schema) is renamed to
/// <c>&lt;name&gt;.corrupt-&lt;n&gt;</c> beside it (with its -wal, -shm and -journal files), and a
/// new store starts with whatever entries could still be read from it; one error says so. That store
/// is made whole beside the old one and renamed into place, and a start that finds a moved file not
/// yet taken in (a start killed midway) takes in the entries the store lacks. A file
/// that only cannot be used now (I/O errors, a full disk, locked, not a regular file, a journal or
/// a file moved aside beside it that is not one) and one from a newer version stay as they are: the
/// store then keeps its values in memory only for this run, saves nothing, and one error says so;
/// the next start tries the file again. A file that cannot be written (read-only, or in a read-only
/// folder) is read without writing anything, and played with in memory: <see cref="isReadOnly"/>.
/// Nothing is ever deleted and nothing here throws for a bad file.
/// </para>
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private enum SaveTrouble { NONE, DELAYED, FAILING }

    private readonly int _busyTimeoutSeconds;
    private readonly int _retryIntervalMilliseconds;
    private readonly PreferenceTable _table = new();
    // Changes since the last successful save, by key; null deletes. A delete-all comes first.
    private readonly Dictionary<string, PreferenceValue?> _pending = new(StringComparer.Ordinal);
    private bool _pendingDeleteAll;
    // Files moved aside whose entries the pending changes take in, recorded with them.
    private readonly List<string> _pendingSalvaged = new();
    private PreferenceDatabase? _database;
    // What the last save ran into, and the trouble last said: each kind is said once when it
    // starts, and its end once when saving is truly back.
    private SaveTrouble _trouble;
    private SaveTrouble _said;
    private int _savesSinceTrouble;
    private long _lastTroubleAt;
    private long _nextRetryAt;
    private bool _disposed;
    private long _savesCommitted;
    private PreferenceSaveReport _reportUnderWay;
    // Made once: a save that nobody listens to allocates nothing for the reports.
    private readonly Action _announceCommit;

    /// <summary>Opens or creates the database at <paramref name="path"/>, creating its folder. Never throws for a bad file: see the class notes.</summary>
    public SqlitePreferenceStore(string path) : this(path, busyTimeoutSeconds: 5, retryIntervalMilliseconds: 1000)
    {
    }

    /// <param name="path">The database file.</param>
    /// <param name="busyTimeoutSeconds">How long opening and the save at quit wait for another program that holds the file's write lock.</param>
    /// <param name="retryIntervalMilliseconds">How often, at most, <see cref="retryFailedSave"/> tries again.</param>
    internal SqlitePreferenceStore(string path, int busyTimeoutSeconds, int retryIntervalMilliseconds = 1000)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        this.path = Path.GetFullPath(path);
        _busyTimeoutSeconds = busyTimeoutSeconds;
        _retryIntervalMilliseconds = retryIntervalMilliseconds;
        _announceCommit = announceCommit;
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
            _pending.Clear();
            Log.exception(e, $"Preferences: {this.path} could not be opened; it is left as it is, and nothing is saved this run");
        }
    }

    /// <summary>The full path of the database file.</summary>
    public string path { get; }

    /// <summary>True when no file backs the store this run (see the class notes); saves then keep nothing.</summary>
    public bool isMemoryOnly => _database == null;

    /// <summary>
    /// True when the file could not be written (a read-only file, folder or mount) and its entries
    /// were read from it: the game plays with them, and saves nothing this run (<see cref="isMemoryOnly"/> too).
    /// </summary>
    public bool isReadOnly { get; private set; }

    /// <summary>Where a bad file found at <see cref="path"/> was moved on opening, or null.</summary>
    public string? movedAsidePath { get; private set; }

    /// <summary>
    /// Raised in a save once every change is written and the transaction is about to commit, with
    /// what the file holds if it does: a process killed from here on keeps either this or the last
    /// <see cref="saved"/> state. Only reported (and the table read for it) while someone listens;
    /// a listener must not throw.
    /// </summary>
    public event Action<PreferenceSaveReport>? committing;

    /// <summary>
    /// Raised after a save has committed, with what the file now holds; from then on a killed
    /// process keeps it. Only reported while someone listens; a listener must not throw.
    /// </summary>
    public event Action<PreferenceSaveReport>? saved;

    /// <summary>
    /// Asked before each write, at quit too: false keeps the changes in memory and writes nothing, and
    /// whoever answers says why. The desktop program checks here that its copy still holds the data folder.
    /// </summary>
    public Func<bool>? mayWrite { get; set; }

    /// <summary>True while some change has not been written by <see cref="save"/>; always false for a memory-only store, which writes nothing.</summary>
    public bool hasUnsavedChanges => _pendingDeleteAll || _pending.Count > 0 || _pendingSalvaged.Count > 0;

    public int getInt(string key, int defaultValue = 0) => _table.getInt(key, defaultValue);

    public float getFloat(string key, float defaultValue = 0f) => _table.getFloat(key, defaultValue);

    public string getString(string key, string defaultValue = "") => _table.getString(key, defaultValue);

    public bool hasKey(string key) => _table.hasKey(key);

    /// <summary>Every entry's key and stored form ("int:5", "float:0x3F800000", "string:text"), sorted by key: what a walk of the store compares.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> entryForms() => _table.forms();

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
    /// Writes every change since the last save in one transaction, without waiting. When another
    /// program holds the write lock, or the write fails (disk full, file made read-only), the
    /// changes stay pending for the next save or <see cref="retryFailedSave"/>, and one message
    /// says so for the run of such saves.
    /// </summary>
    public void save()
    {
        throwIfDisposed();
        flush(atQuit: false);
    }

    /// <summary>
    /// Called once a frame by the program: writes the changes a save could not write, without
    /// waiting, at most once per retry interval. Does nothing while every save has gone through.
    /// </summary>
    public void retryFailedSave()
    {
        if (_disposed || _trouble == SaveTrouble.NONE) return;
        var now = Environment.TickCount64;
        if (now < _nextRetryAt) return;
        _nextRetryAt = now + _retryIntervalMilliseconds;
        flush(atQuit: false);
    }

    /// <summary>
    /// Saves what is unsaved, waiting a while for a write lock another program holds, and closes
    /// the file; when that save fails, one error says plainly that the changes were not saved.
    /// Later calls other than the getters throw.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        flush(atQuit: true);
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

    private void flush(bool atQuit)
    {
        if (_database == null || !hasUnsavedChanges) return;
        if (mayWrite is { } allowed && !allowed()) return;
        var written = tryWrite(out var failure);
        // At quit there is no later save: wait a little for the lock, as the frames no longer run,
        // but not so long that a closed window seems to hang.
        var deadline = Environment.TickCount64 + Math.Min(_busyTimeoutSeconds * 1000L, QUIT_WAIT_MILLISECONDS);
        while (atQuit && !written && failure == null && Environment.TickCount64 < deadline)
        {
            Thread.Sleep(25);
            written = tryWrite(out failure);
        }

        if (written)
        {
            _pending.Clear();
            _pendingSalvaged.Clear();
            _pendingDeleteAll = false;
            _savesCommitted++;
            _trouble = SaveTrouble.NONE;
            sayWhenBack();
            if (reporting) saved?.Invoke(_reportUnderWay);
            return;
        }
        _savesSinceTrouble = 0;
        _lastTroubleAt = Environment.TickCount64;

        if (atQuit)
        {
            var reason = failure ?? "another program holds its write lock";
            Log.error($"Preferences: the changes since the last save were not saved: writing them to {path} at quit failed ({reason}).");
            return;
        }
        var trouble = failure == null ? SaveTrouble.DELAYED : SaveTrouble.FAILING;
        if (trouble != _said)
        {
            _said = trouble;
            if (trouble == SaveTrouble.DELAYED)
                Log.warning($"Preferences: {path} is locked by another program; saving is delayed, and the changes are kept and written as soon as it is free.");
            else
                Log.error($"Preferences: saving to {path} failed ({failure}); the changes are kept and saved again at the next save.");
        }
        _trouble = trouble;
        _nextRetryAt = Environment.TickCount64 + _retryIntervalMilliseconds;
    }

    /// <summary>
    /// Says saving works again once it truly does: at once after a lock is let go, but after a
    /// failing write (a full disk) only after a few saves in a row or a quiet while, since a disk
    /// that stays nearly full lets one save through and fails the next.
    /// </summary>
    private void sayWhenBack()
    {
        if (_said == SaveTrouble.NONE) return;
        _savesSinceTrouble++;
        if (_said == SaveTrouble.FAILING && _savesSinceTrouble < SAVES_TO_BE_BACK
            && Environment.TickCount64 - _lastTroubleAt < QUIET_TO_BE_BACK_MILLISECONDS) return;
        Log.info($"Preferences: saving to {path} works again.");
        _said = SaveTrouble.NONE;
    }

    /// <summary>How long the save at quit waits, at most, for a lock another program holds.</summary>
    internal const int QUIT_WAIT_MILLISECONDS = 500;
    private const int SAVES_TO_BE_BACK = 3;
    private const long QUIET_TO_BE_BACK_MILLISECONDS = 60_000;

    /// <summary>One attempt at writing the pending changes: true when written; false with a null failure when the file is locked.</summary>
    private bool tryWrite(out string? failure)
    {
        failure = null;
        try
        {
            return _database!.tryWrite(_pendingDeleteAll, _pending, reporting ? _announceCommit : null, _pendingSalvaged);
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            failure = e.Message.TrimEnd('.');
            return false;
        }
    }

    private bool reporting => committing != null || saved != null;

    private void announceCommit()
    {
        var (rows, sha256) = _database!.describe();
        _reportUnderWay = new PreferenceSaveReport(_savesCommitted + 1, rows, sha256);
        committing?.Invoke(_reportUnderWay);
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
            Log.error($"Preferences: the folder of {path} cannot be created ({e.Message.TrimEnd('.')}); nothing is saved this run.");
            return;
        }

        var existed = File.Exists(path) || Directory.Exists(path);
        var opened = PreferenceDatabase.open(path, _busyTimeoutSeconds, _table);
        _database = opened.database;
        var problem = opened.problem;
        switch (opened.outcome)
        {
            case OpenOutcome.OPENED:
                takeInUnsalvaged();
                return;
            case OpenOutcome.NEWER_VERSION:
                Log.error($"Preferences: {path} {problem}; it is left as it is, and nothing is saved this run.");
                return;
            case OpenOutcome.READ_ONLY when PreferenceDatabase.readWithoutWriting(path, _table) is { } unread:
                Log.error($"Preferences: {path} {problem}, and it {unread}; it is left as it is and tried again at the next start, and nothing is saved this run.");
                return;
            case OpenOutcome.READ_ONLY:
                isReadOnly = true;
                Log.error($"Preferences: {path} {problem}; the player's progress is read from it and played with, it is left as it is, and nothing is saved this run.");
                return;
            case OpenOutcome.UNAVAILABLE when !existed:
                Log.error($"Preferences: no store could be made at {path} (it {problem}); nothing is saved this run.");
                return;
            case OpenOutcome.UNAVAILABLE:
                Log.error($"Preferences: {path} {problem}; it is left as it is and tried again at the next start, and nothing is saved this run.");
                return;
        }

        // The new store is made whole beside the damaged one and renamed into place only once it is
        // on the disk, so a start killed at any point leaves the damaged file, or it moved aside and
        // not yet taken in (the next start takes it in), or the whole new store.
        var target = DamagedDatabaseFile.nextTarget(path);
        var salvaged = opened.salvaged ?? new PreferenceTable();
        var building = path + ".salvage";
        deleteLeftover(building);
        var buildProblem = PreferenceDatabase.create(building, salvaged, Path.GetFileName(target));
        if (buildProblem != null) deleteLeftover(building);

        if (DamagedDatabaseFile.moveAside(path, target, out var moveProblem) == null)
        {
            deleteLeftover(building);
            Log.error($"Preferences: {path} {problem}, and it could not be moved aside ({moveProblem}); it is left as it is, and nothing is saved this run.");
            return;
        }
        movedAsidePath = target;
        if (buildProblem == null)
        {
            try
            {
                File.Move(building, path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                buildProblem = e.Message.TrimEnd('.');
                deleteLeftover(building);
            }
        }
        var fresh = PreferenceDatabase.open(path, _busyTimeoutSeconds, _table);
        _database = fresh.database;
        if (_database == null)
        {
            Log.error($"Preferences: {path} {problem}; it was moved to {target}, but a new store could not be created there ({fresh.problem}); nothing is saved this run.");
            return;
        }
        var kept = salvaged.count;
        if (kept == 0)
            Log.error($"Preferences: {path} {problem}; it was moved to {target} and a new, empty store was started.");
        else
            Log.error($"Preferences: {path} {problem}; it was moved to {target}, and a new store was started with the {kept} {(kept == 1 ? "entry" : "entries")} that could still be read from it.");
        if (buildProblem != null) Log.warning($"Preferences: the new store could not be made whole beside {path} ({buildProblem}); what was read from {target} is written to it now instead.");
        takeInUnsalvaged();
    }

    /// <summary>
    /// Takes in every file moved aside from this store that it has not taken in yet (a start was
    /// killed between moving a damaged file aside and finishing the new store, or an older version
    /// of the program never took it in): the entries the store lacks are added, and the file is
    /// recorded as taken in with them, in one save.
    /// </summary>
    private void takeInUnsalvaged()
    {
        if (_database == null) return;
        // A new store a killed start was still making: the damaged file it came from is taken in below.
        deleteLeftover(path + ".salvage");
        var done = _database.salvagedFiles();
        foreach (var file in DamagedDatabaseFile.movedAside(path))
        {
            var name = Path.GetFileName(file);
            if (done.Contains(name)) continue;
            var added = 0;
            foreach (var (key, value) in PreferenceDatabase.salvageFile(file)?.entries ?? [])
            {
                if (_table.hasKey(key) || _pending.ContainsKey(key)) continue;
                _table.set(key, value);
                _pending[key] = value;
                added++;
            }
            _pendingSalvaged.Add(name);
            if (added > 0)
                Log.warning($"Preferences: {file} had not been taken into {path}; the {added} {(added == 1 ? "entry" : "entries")} it still held that the store lacked were added.");
        }
        if (hasUnsavedChanges) flush(atQuit: false);
    }

    private static void deleteLeftover(string file)
    {
        foreach (var name in new[] { file, file + "-journal" })
        {
            try
            {
                if (File.Exists(name)) File.Delete(name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.warning($"Preferences: the unfinished file {name} could not be removed ({e.Message.TrimEnd('.')}).");
            }
        }
    }

    private void throwIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
