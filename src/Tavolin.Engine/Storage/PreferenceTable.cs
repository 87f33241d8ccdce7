/*
 * Holds current values only and keeps no record of what changed: SqlitePreferenceStore updates
 * this table first, then notes the same change in its own pending set for the next save. Reads are
 * strict about type, so a value stored as one kind is not converted when asked for as another.
 */
namespace Tavolin.Engine.Storage;

/// <summary>The in-memory view both stores share: one typed value per key, keys compared ordinally.</summary>
internal sealed class PreferenceTable
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    public int count => _values.Count;

    /// <summary>Every entry, in no particular order.</summary>
    public IEnumerable<KeyValuePair<string, PreferenceValue>> entries => _values;

    public int getInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        // A missing key and a key of another kind both give the default, so hasKey can be true
        // while this returns defaultValue.
        return _values.TryGetValue(key, out var value) && value.kind == PreferenceKind.INT ? value.bits : defaultValue;
    }

    public float getFloat(string key, float defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        // The float is rebuilt from its bit pattern, so bits 0x3F800000 come back as 1.
        return _values.TryGetValue(key, out var value) && value.kind == PreferenceKind.FLOAT ? value.floatValue : defaultValue;
    }

    public string getString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) && value.kind == PreferenceKind.STRING ? value.text! : defaultValue;
    }

    public bool hasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // getString returns text without a null check, so a null string must be stopped here; the
        // other kinds carry null text normally.
        if (value.kind == PreferenceKind.STRING) ArgumentNullException.ThrowIfNull(value.text, nameof(value));
        // Replaces the kind along with the value: after setInt then setFloat on one key, getInt
        // gives its default.
        _values[key] = value;
    }

    public bool remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // False means the key was absent, which is not an error.
        return _values.Remove(key);
    }

    public void clear() => _values.Clear();

    /// <summary>Every entry's key and stored form ("int:5", "float:0x3F800000", "string:text"), sorted by key.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> forms() =>
        _values.OrderBy(e => e.Key, StringComparer.Ordinal)
            .Select(e => KeyValuePair.Create(e.Key, e.Value.kind switch
            {
                PreferenceKind.INT => "int:" + e.Value.bits.ToString(System.Globalization.CultureInfo.InvariantCulture),
                PreferenceKind.FLOAT => "float:0x" + e.Value.bits.ToString("X8", System.Globalization.CultureInfo.InvariantCulture),
                _ => "string:" + e.Value.text,
            }))
            .ToList();
}
