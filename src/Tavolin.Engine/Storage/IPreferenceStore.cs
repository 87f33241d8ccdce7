namespace Tavolin.Engine.Storage;

/// <summary>
/// The game's key-value preferences. Each key holds one value of one type: setting it with another
/// type replaces the old value, and a getter of another type returns its default. Keys and strings
/// are any text, the empty string included. Changes are visible to the getters at once; whether
/// they outlive the program depends on <see cref="save"/> and the implementation.
/// Used from the game thread only, like the rest of the engine.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    int getInt(string key, int defaultValue = 0);

    /// <summary>The float stored under <paramref name="key"/> (bit for bit as set), or <paramref name="defaultValue"/> when missing or of another type.</summary>
    float getFloat(string key, float defaultValue = 0f);

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when missing or of another type.</summary>
    string getString(string key, string defaultValue = "");

    void setInt(string key, int value);

    void setFloat(string key, float value);

    void setString(string key, string value);

    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    bool hasKey(string key);

    /// <summary>Removes <paramref name="key"/>; nothing happens when it is missing.</summary>
    void deleteKey(string key);

    /// <summary>Removes every key.</summary>
    void deleteAll();

    /// <summary>
    /// Makes every change so far durable: once it has written them, a killed program keeps them.
    /// A store that cannot write them now keeps them for a later try and says so in the log.
    /// </summary>
    void save();
}
