namespace Tavolin.Engine.Storage;

/// <summary>
/// A preference store that lives only as long as the object: the default of
/// <see cref="Preferences.current"/> and the store tests use. <see cref="save"/> keeps nothing
/// anywhere; it only counts calls, so a test can check that the game saves when it should.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceTable _table = new();

    /// <summary>How many times <see cref="save"/> was called.</summary>
    public int saveCount { get; private set; }

    public int getInt(string key, int defaultValue = 0) => _table.getInt(key, defaultValue);

    public float getFloat(string key, float defaultValue = 0f) => _table.getFloat(key, defaultValue);

    public string getString(string key, string defaultValue = "") => _table.getString(key, defaultValue);

    public void setInt(string key, int value) => _table.set(key, PreferenceValue.ofInt(value));

    public void setFloat(string key, float value) => _table.set(key, PreferenceValue.ofFloat(value));

    public void setString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _table.set(key, PreferenceValue.ofString(value));
    }

    public bool hasKey(string key) => _table.hasKey(key);

    /// <summary>Every entry's key and stored form ("int:5", "float:0x3F800000", "string:text"), sorted by key: what a walk of the store compares.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> entryForms() => _table.forms();

    public void deleteKey(string key) => _table.remove(key);

    public void deleteAll() => _table.clear();

    public void save() => saveCount++;
}
