using Tavolin.Engine.Storage;

#pragma warning disable RS0030 // the one place the game's values meet the store's raw calls

namespace Tavolin.Foundation;

/// <summary>How a value reaches the store: as it is, or with key and value enciphered (<see cref="EncryptedPreferences"/>).</summary>
public enum PreferenceRoad
{
    PLAIN = 0,
    ENCRYPTED = 1,
}

/// <summary>
/// The stored form of one kind of value on each road it may take. The forms are those every earlier
/// version wrote, so a store written before loads unchanged.
/// </summary>
public abstract class PreferenceFormat<T>
{
    public abstract string name { get; }

    /// <summary>False for the kinds only ever stored enciphered (flags, longs, dates).</summary>
    public virtual bool allowsPlain => true;

    public abstract T read(string key, T defaultValue, PreferenceRoad road);

    /// <summary>Writes the value; false when the store refused it (logged).</summary>
    public abstract bool write(string key, T value, PreferenceRoad road);

    public virtual bool has(string key, PreferenceRoad road) =>
        road == PreferenceRoad.ENCRYPTED ? EncryptedPreferences.HasKey(key) : Preferences.current.hasKey(key);

    public virtual void delete(string key, PreferenceRoad road)
    {
        if (road == PreferenceRoad.ENCRYPTED) EncryptedPreferences.DeleteKey(key);
        else Preferences.current.deleteKey(key);
    }

    /// <summary>The key a store entry of this form belongs to, or null when the entry cannot be one of this form's.</summary>
    public virtual string? keyOfEntry(string entry) => entry;
}

/// <summary>The stored forms of the game's values.</summary>
public static class PreferenceFormats
{
    public static readonly PreferenceFormat<int> INT = new ScalarFormat<int>("int",
        static (store, key, d) => store.getInt(key, d), static (store, key, v) => store.setInt(key, v),
        static (key, d) => EncryptedPreferences.GetInt(key, d), static (key, v) => EncryptedPreferences.SetInt(key, v));

    public static readonly PreferenceFormat<float> FLOAT = new ScalarFormat<float>("float",
        static (store, key, d) => store.getFloat(key, d), static (store, key, v) => store.setFloat(key, v),
        static (key, d) => EncryptedPreferences.GetFloat(key, d), static (key, v) => EncryptedPreferences.SetFloat(key, v));

    public static readonly PreferenceFormat<string> STRING = new ScalarFormat<string>("string",
        static (store, key, d) => store.getString(key, d), static (store, key, v) => store.setString(key, v),
        static (key, d) => EncryptedPreferences.GetString(key, d), static (key, v) => EncryptedPreferences.SetString(key, v));

    /// <summary>A flag: the integer 1 or 0, enciphered.</summary>
    public static readonly PreferenceFormat<bool> BOOL = new BoolFormat();

    /// <summary>A 64-bit number as two enciphered integers under the key plus "_lowBits" and "_highBits".</summary>
    public static readonly PreferenceFormat<long> LONG = new LongFormat();

    /// <summary>An array of floats: Base64 of a type byte and little-endian floats.</summary>
    public static readonly PreferenceFormat<float[]> FLOAT_ARRAY = new FloatArrayFormat();

    /// <summary>An array of short texts: Base64 of a type byte and the lengths, a bar, then the texts.</summary>
    public static readonly PreferenceFormat<string[]> STRING_ARRAY = new StringArrayFormat();

    /// <summary>A date as the enciphered decimal text of its binary form; absent reads as <see cref="DateTime.MaxValue"/>.</summary>
    public static readonly PreferenceFormat<DateTime> DATE = new DateFormat();

    // The three kinds the store itself types: one road through the store as it is, one enciphered.
    private sealed class ScalarFormat<T>(
        string name,
        Func<IPreferenceStore, string, T, T> readPlain, Action<IPreferenceStore, string, T> writePlain,
        Func<string, T, T> readEncrypted, Action<string, T> writeEncrypted) : PreferenceFormat<T>
    {
        public override string name { get; } = name;

        public override T read(string key, T defaultValue, PreferenceRoad road) =>
            road == PreferenceRoad.ENCRYPTED ? readEncrypted(key, defaultValue) : readPlain(Preferences.current, key, defaultValue);

        public override bool write(string key, T value, PreferenceRoad road)
        {
            if (road == PreferenceRoad.ENCRYPTED) writeEncrypted(key, value);
            else writePlain(Preferences.current, key, value);
            return true;
        }
    }

    private sealed class BoolFormat : PreferenceFormat<bool>
    {
        public override string name => "bool";
        public override bool allowsPlain => false;

        public override bool read(string key, bool defaultValue, PreferenceRoad road) => PlayerPrefsX.GetBool(key, defaultValue);

        public override bool write(string key, bool value, PreferenceRoad road) => PlayerPrefsX.SetBool(key, value);
    }

    private sealed class LongFormat : PreferenceFormat<long>
    {
        public override string name => "long";
        public override bool allowsPlain => false;

        public override long read(string key, long defaultValue, PreferenceRoad road) =>
            has(key, road) ? PlayerPrefsX.GetLong(key) : defaultValue;

        public override bool write(string key, long value, PreferenceRoad road)
        {
            PlayerPrefsX.SetLong(key, value);
            return true;
        }

        public override bool has(string key, PreferenceRoad road) =>
            EncryptedPreferences.HasKey(key + PlayerPrefsX.LOW_BITS_SUFFIX) || EncryptedPreferences.HasKey(key + PlayerPrefsX.HIGH_BITS_SUFFIX);

        public override void delete(string key, PreferenceRoad road)
        {
            EncryptedPreferences.DeleteKey(key + PlayerPrefsX.LOW_BITS_SUFFIX);
            EncryptedPreferences.DeleteKey(key + PlayerPrefsX.HIGH_BITS_SUFFIX);
        }

        public override string? keyOfEntry(string entry)
        {
            if (entry.EndsWith(PlayerPrefsX.LOW_BITS_SUFFIX, StringComparison.Ordinal)) return entry[..^PlayerPrefsX.LOW_BITS_SUFFIX.Length];
            if (entry.EndsWith(PlayerPrefsX.HIGH_BITS_SUFFIX, StringComparison.Ordinal)) return entry[..^PlayerPrefsX.HIGH_BITS_SUFFIX.Length];
            return null;
        }
    }

    private sealed class FloatArrayFormat : PreferenceFormat<float[]>
    {
        public override string name => "float[]";

        public override float[] read(string key, float[] defaultValue, PreferenceRoad road) =>
            has(key, road) ? PlayerPrefsX.GetFloatArray(key, road == PreferenceRoad.ENCRYPTED) : defaultValue;

        public override bool write(string key, float[] value, PreferenceRoad road) =>
            PlayerPrefsX.SetFloatArray(key, value, road == PreferenceRoad.ENCRYPTED);
    }

    private sealed class StringArrayFormat : PreferenceFormat<string[]>
    {
        public override string name => "string[]";

        public override string[] read(string key, string[] defaultValue, PreferenceRoad road) =>
            has(key, road) ? PlayerPrefsX.GetStringArray(key, road == PreferenceRoad.ENCRYPTED) : defaultValue;

        public override bool write(string key, string[] value, PreferenceRoad road) =>
            PlayerPrefsX.SetStringArray(key, value, road == PreferenceRoad.ENCRYPTED);
    }

    private sealed class DateFormat : PreferenceFormat<DateTime>
    {
        public override string name => "date";
        public override bool allowsPlain => false;

        public override DateTime read(string key, DateTime defaultValue, PreferenceRoad road) =>
            has(key, road) ? Util.getDate(key) : defaultValue;

        public override bool write(string key, DateTime value, PreferenceRoad road)
        {
            Util.saveDate(value, key);
            return true;
        }
    }
}

/// <summary>
/// A row of a subsystem's preference table: a stored value's key (or, for a family, how its keys are
/// made), its form, its road and its default. Every read and write of the store goes through one.
/// </summary>
public abstract class PreferenceRow
{
    private protected PreferenceRow(string name, PreferenceRoad road, string formatName, bool formatAllowsPlain)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (road == PreferenceRoad.PLAIN && !formatAllowsPlain)
            throw new ArgumentException($"a {formatName} is only stored enciphered", nameof(road));
        this.name = name;
        this.road = road;
    }

    private protected static PreferenceFormat<T> checkedFormat<T>(PreferenceFormat<T> format) =>
        format ?? throw new ArgumentNullException(nameof(format));

    /// <summary>The stored key; for a family, the pattern its keys follow.</summary>
    public string name { get; }

    public PreferenceRoad road { get; }

    /// <summary>The key of this row a store entry (its plain name) belongs to, or null when it is none of this row's.</summary>
    public abstract string? keyOf(string entry);

    /// <summary>The value under a key of this row, boxed (what the store walk compares).</summary>
    public abstract object? readBoxed(string key);

    public abstract bool writeBoxed(string key, object? value);
}

/// <summary>One stored value under a fixed key.</summary>
public sealed class StoredPreference<T> : PreferenceRow
{
    private readonly PreferenceFormat<T> _format;

    public StoredPreference(string key, T defaultValue, PreferenceFormat<T> format, PreferenceRoad road = PreferenceRoad.ENCRYPTED)
        : base(key, road, checkedFormat(format).name, format.allowsPlain)
    {
        _format = format;
        this.defaultValue = defaultValue;
    }

    public string key => name;
    public T defaultValue { get; }

    public T get() => _format.read(key, defaultValue, road);

    /// <summary>Writes the value; false when the store refused it (logged).</summary>
    public bool set(T value) => _format.write(key, value, road);

    public bool isStored => _format.has(key, road);

    public void delete() => _format.delete(key, road);

    public override string? keyOf(string entry) => _format.keyOfEntry(entry) == key ? key : null;

    public override object? readBoxed(string key) => _format.read(checkedKey(key), defaultValue, road);

    public override bool writeBoxed(string key, object? value) => _format.write(checkedKey(key), (T)value!, road);

    private string checkedKey(string given) =>
        given == key ? given : throw new ArgumentException($"'{given}' is not the key of '{name}'", nameof(given));
}

/// <summary>
/// Stored values of one kind under keys made from an id (a world, a stage, an outfit, an achievement):
/// the owner makes the key, the row knows which keys are its own.
/// </summary>
public sealed class StoredPreferenceFamily<T> : PreferenceRow
{
    private readonly PreferenceFormat<T> _format;
    private readonly Func<string, bool> _owns;

    /// <summary>
    /// <paramref name="pattern"/> says how the keys are made, for a reader of the store; <paramref name="owns"/>
    /// says whether a key is one of this family's (the store walk and the debug build check it).
    /// </summary>
    public StoredPreferenceFamily(string pattern, T defaultValue, PreferenceFormat<T> format, Func<string, bool> owns,
        PreferenceRoad road = PreferenceRoad.ENCRYPTED)
        : base(pattern, road, checkedFormat(format).name, format.allowsPlain)
    {
        ArgumentNullException.ThrowIfNull(owns);
        _format = format;
        _owns = owns;
        this.defaultValue = defaultValue;
    }

    public T defaultValue { get; }

    public T get(string key) => _format.read(checkedKey(key), defaultValue, road);

    public T get(string key, T defaultValue) => _format.read(checkedKey(key), defaultValue, road);

    /// <summary>Writes the value; false when the store refused it (logged).</summary>
    public bool set(string key, T value) => _format.write(checkedKey(key), value, road);

    public bool isStored(string key) => _format.has(checkedKey(key), road);

    public void delete(string key) => _format.delete(checkedKey(key), road);

    public bool owns(string key) => _owns(key);

    public override string? keyOf(string entry) => _format.keyOfEntry(entry) is { } key && _owns(key) ? key : null;

    public override object? readBoxed(string key) => get(key);

    public override bool writeBoxed(string key, object? value) => set(key, (T)value!);

    private string checkedKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // A key the family does not own would be invisible to the store walk: caught while testing.
        if (CHECK_KEYS && !_owns(key)) throw new ArgumentException($"'{key}' is not a key of '{name}'", nameof(key));
        return key;
    }

#if DEBUG
    private const bool CHECK_KEYS = true;
#else
    private const bool CHECK_KEYS = false;
#endif
}
