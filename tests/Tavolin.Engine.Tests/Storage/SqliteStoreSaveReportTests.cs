using Tavolin.Engine.Storage;

namespace Tavolin.Engine.Tests.Storage;

/// <summary>What the store reports of its saves: only what it committed, described as the file holds it.</summary>
public class SqliteStoreSaveReportTests
{
    [Fact]
    public void each_committed_save_is_reported_before_and_after_its_commit_as_the_file_then_holds_it()
    {
        using var folder = new TempFolder();
        using var store = new SqlitePreferenceStore(folder.dbPath);
        var events = new List<(string what, PreferenceSaveReport report, (int rows, string sha256) file)>();
        // What another connection sees at each event: the old table before the commit, the new one after.
        store.committing += r => events.Add(("committing", r, fileDigest(folder.dbPath)));
        store.saved += r => events.Add(("saved", r, fileDigest(folder.dbPath)));

        var empty = fileDigest(folder.dbPath);
        store.setInt("score", 10);
        store.setString("name", "Ada");
        store.save();
        var first = fileDigest(folder.dbPath);
        store.setFloat("volume", 0.5f);
        store.deleteKey("name");
        store.save();
        var second = fileDigest(folder.dbPath);

        Assert.Equal(
        [
            ("committing", new PreferenceSaveReport(1, 2, first.sha256), empty),
            ("saved", new PreferenceSaveReport(1, 2, first.sha256), first),
            ("committing", new PreferenceSaveReport(2, 2, second.sha256), first),
            ("saved", new PreferenceSaveReport(2, 2, second.sha256), second),
        ], events);
        Assert.NotEqual(first.sha256, second.sha256);
    }

    [Fact]
    public void a_save_that_commits_nothing_reports_nothing()
    {
        using var folder = new TempFolder();
        using var store = new SqlitePreferenceStore(folder.dbPath, busyTimeoutSeconds: 3600, retryIntervalMilliseconds: 0);
        var reports = new List<string>();
        PreferenceSaveReport? last = null;
        store.committing += r => reports.Add($"committing {r.sequence}");
        store.saved += r =>
        {
            reports.Add($"saved {r.sequence}");
            last = r;
        };

        // Nothing to write.
        store.save();
        Assert.Empty(reports);

        store.setInt("k", 1);
        using (var other = RawDatabase.open(folder.dbPath))
        {
            using var transaction = other.BeginTransaction(deferred: false);
            store.save();
            store.retryFailedSave();
            Assert.Empty(reports);
        }

        // The delayed save, once written, is the first committed one.
        store.retryFailedSave();
        Assert.Equal(["committing 1", "saved 1"], reports);
        Assert.Equal(fileDigest(folder.dbPath), (last!.Value.keyCount, last.Value.sha256));
    }

    // Rows that differ only in order written, or in a value's storage class, are told apart by the
    // second and not the first.
    public static TheoryData<string, Action<IPreferenceStore>, Action<IPreferenceStore>, bool> tables() => new()
    {
        { "the same rows written in another order", s => { s.setInt("a", 1); s.setInt("b", 2); }, s => { s.setInt("b", 2); s.setInt("a", 1); }, true },
        { "an int and a float of the same bits", s => s.setInt("a", 1065353216), s => s.setFloat("a", 1f), false },
        { "a value moved to another key", s => { s.setString("a", "bc"); s.setString("b", ""); }, s => { s.setString("a", "b"); s.setString("b", "c"); }, false },
        { "a string with a lone surrogate and one without", s => s.setString("a", "x\ud800"), s => s.setString("a", "x\ufffd"), false },
        { "a deleted key and one never set", s => { s.setInt("a", 1); s.setInt("gone", 2); s.deleteKey("gone"); }, s => s.setInt("a", 1), true },
    };

    [Theory, MemberData(nameof(tables))]
    public void the_digest_is_that_of_the_rows_held(string what, Action<IPreferenceStore> first, Action<IPreferenceStore> second, bool same)
    {
        using var one = new TempFolder();
        using var two = new TempFolder();
        using var a = new SqlitePreferenceStore(one.dbPath);
        using var b = new SqlitePreferenceStore(two.dbPath);
        var digestA = reportedDigest(a, () => first(a));
        var digestB = reportedDigest(b, () => second(b));

        Assert.Equal((what, same), (what, digestA == digestB));
        Assert.Equal((what, digestA), (what, fileDigest(one.dbPath).sha256));
    }

    /// <summary>The digest the store reports for the save after <paramref name="changes"/>.</summary>
    private static string reportedDigest(SqlitePreferenceStore store, Action changes)
    {
        string? digest = null;
        void onSaved(PreferenceSaveReport r) => digest = r.sha256;
        store.saved += onSaved;
        changes();
        // A change that sets a key to its saved value still makes a save with something to write.
        store.setInt("\0marker", 0);
        store.deleteKey("\0marker");
        store.save();
        store.saved -= onSaved;
        return digest ?? throw new InvalidOperationException("the save was not reported");
    }

    private static (int rows, string sha256) fileDigest(string path)
    {
        using var connection = RawDatabase.open(path);
        return PreferenceTableDigest.compute(connection);
    }
}
