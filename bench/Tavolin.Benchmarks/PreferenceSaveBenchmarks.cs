using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using Tavolin.Engine.Storage;

namespace Tavolin.Benchmarks;

/// <summary>
/// What a save costs the frame it is made in: a few changes written and synced, and the same save
/// while another program holds the file's write lock, which must come back at once rather than
/// wait for the lock.
/// </summary>
[MemoryDiagnoser]
public class PreferenceSaveBenchmarks
{
    private string _folder = null!;
    private SqlitePreferenceStore _free = null!;
    private SqlitePreferenceStore _locked = null!;
    private SqliteConnection _holder = null!;
    private SqliteTransaction _held = null!;
    private int _round;

    [GlobalSetup]
    public void setUp()
    {
        _folder = Path.Combine(Path.GetTempPath(), "tavolin-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        var lockedPath = Path.Combine(_folder, "locked.db");
        _free = new SqlitePreferenceStore(Path.Combine(_folder, "free.db"));
        _locked = new SqlitePreferenceStore(lockedPath, busyTimeoutSeconds: 5, retryIntervalMilliseconds: 0);
        _holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = lockedPath, Pooling = false }.ToString());
        _holder.Open();
        _held = _holder.BeginTransaction(deferred: false);
        // The locked store has a save held up, as a retry finds it in play.
        saveRound(_locked);
    }

    [GlobalCleanup]
    public void tearDown()
    {
        _held.Dispose();
        _holder.Dispose();
        _free.Dispose();
        _locked.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void saveAFewChanges() => saveRound(_free);

    [Benchmark]
    public void saveWhileAnotherProgramHoldsTheLock() => saveRound(_locked);

    [Benchmark]
    public void retryWhileAnotherProgramHoldsTheLock() => _locked.retryFailedSave();

    private void saveRound(SqlitePreferenceStore store)
    {
        _round++;
        store.setInt("score", _round);
        store.setFloat("volume", _round * 0.5f);
        store.setString("last word", "round");
        store.save();
    }
}
