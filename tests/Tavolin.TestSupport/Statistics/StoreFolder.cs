using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;

namespace Tavolin.Tests.Statistics;

/// <summary>A temp folder holding one SQLite preference file; each <see cref="open"/> is the file opened by a new start of the program.</summary>
internal sealed class StoreFolder : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tavolin-statistics-" + Guid.NewGuid().ToString("N"));
    private readonly List<SqlitePreferenceStore> _stores = new();

    public StoreFolder() => Directory.CreateDirectory(_folder);

    public string dbPath => Path.Combine(_folder, "prefs.db");

    /// <summary>The file opened again; stores left open stand for processes that were killed, and are closed only at the end.</summary>
    public SqlitePreferenceStore open()
    {
        var store = new SqlitePreferenceStore(dbPath);
        _stores.Add(store);
        return store;
    }

    public void Dispose()
    {
        foreach (var s in _stores) s.Dispose();
        EngineStatics.resetAll();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
