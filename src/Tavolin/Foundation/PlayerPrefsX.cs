using System.Buffers.Binary;
using Tavolin.Engine;
using Tavolin.Engine.Storage;

#pragma warning disable RS0030 // the flags, longs and arrays of the two roads: the tables reach the store through them

namespace Tavolin.Foundation;

/// <summary>
/// Booleans, 64-bit integers and float and string arrays on top of the two roads. Booleans and longs
/// always go through the encrypted layer; arrays go plain unless the caller asks for encryption.
/// The stored forms are those of earlier versions and must not change.
/// </summary>
public static class PlayerPrefsX
{
    /// <summary>The type byte that leads an array's byte block.</summary>
    public enum ArrayType
    {
        Float = 0,
        Int32 = 1,
        Bool = 2,
        String = 3,
    }

    public const string LOW_BITS_SUFFIX = "_lowBits";
    public const string HIGH_BITS_SUFFIX = "_highBits";

    /// <summary>The longest element a string array can hold: its length is stored in one byte.</summary>
    public const int MAX_STRING_ARRAY_ELEMENT_LENGTH = 255;

    // ---- bool ----

    /// <summary>Stores 1 or 0 as an encrypted integer; false (logged) when the store refused it.</summary>
    public static bool SetBool(string name, bool value)
    {
        try
        {
            EncryptedPreferences.SetInt(name, value ? 1 : 0);
            return true;
        }
        catch (Exception e) when (e is not ArgumentNullException)
        {
            Log.exception(e, $"storing the flag '{name}' failed");
            return false;
        }
    }

    /// <summary>True when the stored integer is 1; false when missing.</summary>
    public static bool GetBool(string name) => EncryptedPreferences.GetInt(name) == 1;

    /// <summary>True when the stored integer is 1; <paramref name="defaultValue"/> when missing.</summary>
    public static bool GetBool(string name, bool defaultValue) => EncryptedPreferences.GetInt(name, defaultValue ? 1 : 0) == 1;

    // ---- long ----

    /// <summary>Stores the low and the high 32 bits as two encrypted signed integers, under key + "_lowBits" and key + "_highBits".</summary>
    public static void SetLong(string key, long value)
    {
        ArgumentNullException.ThrowIfNull(key);
        EncryptedPreferences.SetInt(key + LOW_BITS_SUFFIX, unchecked((int)value));
        EncryptedPreferences.SetInt(key + HIGH_BITS_SUFFIX, (int)(value >> 32));
    }

    /// <summary>The long the two halves hold; a missing half reads as 0.</summary>
    public static long GetLong(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        int low = EncryptedPreferences.GetInt(key + LOW_BITS_SUFFIX);
        int high = EncryptedPreferences.GetInt(key + HIGH_BITS_SUFFIX);
        return ((long)high << 32) | (uint)low;
    }

    // ---- float array ----

    /// <summary>
    /// Stores Base64 of: the type byte 0, then each element as IEEE-754 single precision, least
    /// significant byte first. False, with nothing stored, for a null array.
    /// </summary>
    public static bool SetFloatArray(string key, float[]? array, bool useSecure = false)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (array is null) return false;
        var block = new byte[1 + 4 * array.Length];
        block[0] = (byte)ArrayType.Float;
        for (int i = 0; i < array.Length; i++)
            BinaryPrimitives.WriteSingleLittleEndian(block.AsSpan(1 + 4 * i, 4), array[i]);
        setText(key, Convert.ToBase64String(block), useSecure);
        return true;
    }

    /// <summary>The stored floats; empty when the key is missing or the text is not a float array (not Base64, wrong type byte or length).</summary>
    public static float[] GetFloatArray(string key, bool useSecure = false)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!hasKey(key, useSecure)) return [];
        if (!tryFromBase64(getText(key, useSecure), out var block)
            || block.Length == 0 || (block.Length - 1) % 4 != 0 || block[0] != (byte)ArrayType.Float)
            return malformed<float>(key, "float");
        var result = new float[(block.Length - 1) / 4];
        for (int i = 0; i < result.Length; i++)
            result[i] = BinaryPrimitives.ReadSingleLittleEndian(block.AsSpan(1 + 4 * i, 4));
        return result;
    }

    // ---- string array ----

    /// <summary>
    /// Stores Base64 of the byte block (type byte 3, then each element's length in one byte), then
    /// "|", then the elements joined. A null array or element, or an element longer than 255 text
    /// units (logged), refuses the whole call: false, and what was stored stays.
    /// </summary>
    public static bool SetStringArray(string key, string?[]? array, bool useSecure = false)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (array is null) return false;
        var block = new byte[array.Length + 1];
        block[0] = (byte)ArrayType.String;
        int total = 0;
        for (int i = 0; i < array.Length; i++)
        {
            var element = array[i];
            if (element is null) return false;
            if (element.Length > MAX_STRING_ARRAY_ELEMENT_LENGTH)
            {
                Log.error("Strings cannot be longer than 255 characters when setting " + key);
                return false;
            }
            block[i + 1] = (byte)element.Length;
            total += element.Length;
        }
        var text = new System.Text.StringBuilder(8 + block.Length * 2 + total);
        text.Append(Convert.ToBase64String(block)).Append('|');
        for (int i = 0; i < array.Length; i++) text.Append(array[i]);
        setText(key, text.ToString(), useSecure);
        return true;
    }

    /// <summary>The stored strings; empty when the key is missing or the text is not a string array.</summary>
    public static string[] GetStringArray(string key, bool useSecure = false)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!hasKey(key, useSecure)) return [];
        string text = getText(key, useSecure);
        int bar = text.IndexOf('|');
        // The block's Base64 is at least four characters long.
        if (bar < 4 || !tryFromBase64(text.Substring(0, bar), out var block)
            || block.Length == 0 || block[0] != (byte)ArrayType.String)
            return malformed<string>(key, "string");
        var result = new string[block.Length - 1];
        int position = bar + 1;
        for (int i = 0; i < result.Length; i++)
        {
            int length = block[i + 1];
            if (position + length > text.Length) return malformed<string>(key, "string");
            result[i] = text.Substring(position, length);
            position += length;
        }
        return result;
    }

    // ---- the two roads ----

    private static bool hasKey(string key, bool useSecure) =>
        useSecure ? EncryptedPreferences.HasKey(key) : Preferences.current.hasKey(key);

    private static string getText(string key, bool useSecure) =>
        useSecure ? EncryptedPreferences.GetString(key) : Preferences.current.getString(key, "");

    private static void setText(string key, string text, bool useSecure)
    {
        if (useSecure) EncryptedPreferences.SetString(key, text);
        else Preferences.current.setString(key, text);
    }

    private static T[] malformed<T>(string key, string kind)
    {
        Log.warning($"stored {kind} array '{key}' is malformed; read as empty");
        return [];
    }

    // A stored text that is not Base64 reads as no array rather than an error reaching the caller.
    private static bool tryFromBase64(string text, out byte[] bytes)
    {
        try
        {
            bytes = Convert.FromBase64String(text);
            return true;
        }
        catch (FormatException)
        {
            bytes = [];
            return false;
        }
    }
}
