using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;

#pragma warning disable RS0030 // the encrypted road itself: the tables reach the store through it

namespace Tavolin.Foundation;

/// <summary>
/// The encrypted road to the preference store: key and value are stored enciphered, as Base64 text.
/// This is obfuscation of a local save against casual editing, not protection: the password and the
/// salt ship with the program. The stored format binds every save of earlier versions and must not
/// change: E(x) = Base64(salt bytes ‖ DES-CBC-PKCS7(UTF-8 of x)), the DES key being the first 8 bytes
/// of PBKDF2-HMAC-SHA1(password, salt bytes, 555 rounds) and the vector the first 8 salt bytes. E is
/// deterministic, which is what lets an enciphered key be found again. Integers and floats are stored
/// as enciphered invariant-culture text in string entries.
/// </summary>
public static class EncryptedPreferences
{
    /// <summary>The password every build that shares saved data uses.</summary>
    public const string DEFAULT_PASSWORD = "@Kwpe49mTNBHQZ";

    /// <summary>The salt every build that shares saved data uses (15 UTF-8 bytes).</summary>
    public const string DEFAULT_SALT = "&*wqLMbn&*58K41";

    public const int KEY_DERIVATION_ITERATIONS = 555;
    public const int CIPHER_KEY_LENGTH = 8;
    private const int BLOCK_LENGTH = 8;

    private static string s_password = DEFAULT_PASSWORD;
    private static string s_salt = DEFAULT_SALT;
    private static bool s_secureMode = true;

    // Derived on the first enciphering and kept; cleared only when the configuration changes.
    private static byte[]? s_vectorBytes;
    private static DES? s_cipher;
    private static readonly Dictionary<string, string> s_keyCache = new(StringComparer.Ordinal);

    static EncryptedPreferences() => EngineStatics.registerReset(resetStatics);

    public static string password => s_password;
    public static string salt => s_salt;

    /// <summary>
    /// On (the default): reads and writes go enciphered and plain entries left by earlier versions are
    /// moved over on their first read. Off: plain entries, and enciphered ones are turned back into plain
    /// ones when read.
    /// </summary>
    public static bool secureMode
    {
        get => s_secureMode;
        set => s_secureMode = value;
    }

    /// <summary>
    /// Sets the password and the salt, read before the first enciphering. Data written under one
    /// configuration is unreadable under another, so the defaults must stay for saved games to load.
    /// The salt needs at least 8 UTF-8 bytes (the cipher's vector). Changing it drops the derived key
    /// and the key cache.
    /// </summary>
    public static void configure(string password, string salt)
    {
        ArgumentNullException.ThrowIfNull(password);
        ArgumentNullException.ThrowIfNull(salt);
        if (Encoding.UTF8.GetByteCount(salt) < BLOCK_LENGTH)
            throw new ArgumentException($"the salt needs at least {BLOCK_LENGTH} UTF-8 bytes", nameof(salt));
        if (s_password == password && s_salt == salt) return;
        s_password = password;
        s_salt = salt;
        dropDerived();
    }

    // ---- enciphering ----

    /// <summary>E(text): the stored form of a text; the empty text stays empty.</summary>
    public static string encrypt(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0) return "";
        var cipher = ensureCipher();
        var vector = s_vectorBytes!;
        byte[] body = cipher.EncryptCbc(Encoding.UTF8.GetBytes(text), vector.AsSpan(0, BLOCK_LENGTH), PaddingMode.PKCS7);
        var stored = new byte[vector.Length + body.Length];
        vector.CopyTo(stored, 0);
        body.CopyTo(stored, vector.Length);
        return Convert.ToBase64String(stored);
    }

    /// <summary>
    /// The text a stored form holds. Null stays null and the empty text stays empty; a text that does
    /// not decipher (not Base64, wrong padding) is returned unchanged.
    /// </summary>
    public static string? decrypt(string? stored)
    {
        if (string.IsNullOrEmpty(stored)) return stored;
        var cipher = ensureCipher();
        int vectorLength = s_vectorBytes!.Length;
        try
        {
            byte[] all = Convert.FromBase64String(stored);
            if (all.Length <= vectorLength) return stored;
            // The vector is read from the text itself; in everything this layer writes it is the salt.
            var iv = all.AsSpan(0, BLOCK_LENGTH);
            byte[] plain = cipher.DecryptCbc(all.AsSpan(vectorLength), iv, PaddingMode.PKCS7);
            return Encoding.UTF8.GetString(plain);
        }
        catch (FormatException)
        {
            return stored;
        }
        catch (CryptographicException)
        {
            return stored;
        }
    }

    /// <summary>E(key), from the key cache (each distinct key is enciphered once).</summary>
    public static string encryptedKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!s_keyCache.TryGetValue(key, out var enciphered))
        {
            enciphered = encrypt(key);
            s_keyCache.Add(key, enciphered);
        }
        return enciphered;
    }

    // ---- writing ----

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        var store = Preferences.current;
        if (!s_secureMode) store.setString(key, value);
        else store.setString(encryptedKey(key), encrypt(value));
    }

    public static void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var store = Preferences.current;
        if (!s_secureMode) store.setInt(key, value);
        else store.setString(encryptedKey(key), encrypt(value.ToString(CultureInfo.InvariantCulture)));
    }

    public static void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var store = Preferences.current;
        if (!s_secureMode) store.setFloat(key, value);
        else store.setString(encryptedKey(key), encrypt(formatFloat(value)));
    }

    // ---- reading ----

    /// <summary>The string under the key; <paramref name="defaultValue"/> (null taken as empty) when there is none.</summary>
    public static string GetString(string key, string? defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        defaultValue ??= "";
        var store = Preferences.current;
        if (store.hasKey(key))
        {
            string plain = store.getString(key, defaultValue);
            if (!s_secureMode) return plain;
            store.deleteKey(key);
            SetString(key, plain);
            return plain;
        }
        string ek = encryptedKey(key);
        if (!s_secureMode)
        {
            if (!store.hasKey(ek)) return defaultValue;
            string value = decrypt(store.getString(ek, "")) ?? "";
            store.deleteKey(ek);
            store.setString(key, value);
            return value;
        }
        return decrypt(store.getString(ek, encrypt(defaultValue))) ?? defaultValue;
    }

    /// <summary>The integer under the key; <paramref name="defaultValue"/> when there is none or its text does not parse.</summary>
    public static int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        var store = Preferences.current;
        if (store.hasKey(key))
        {
            int plain = store.getInt(key, defaultValue);
            if (!s_secureMode) return plain;
            store.deleteKey(key);
            SetInt(key, plain);
            return plain;
        }
        string ek = encryptedKey(key);
        if (!s_secureMode)
        {
            if (!store.hasKey(ek)) return defaultValue;
            int value = parseInt(decrypt(store.getString(ek, "")), defaultValue, key);
            store.deleteKey(ek);
            store.setInt(key, value);
            return value;
        }
        if (!store.hasKey(ek)) return defaultValue;
        return parseInt(decrypt(store.getString(ek, "")), defaultValue, key);
    }

    /// <summary>The float under the key; <paramref name="defaultValue"/> when there is none or its text does not parse.</summary>
    public static float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        var store = Preferences.current;
        if (store.hasKey(key))
        {
            float plain = store.getFloat(key, defaultValue);
            if (!s_secureMode) return plain;
            store.deleteKey(key);
            SetFloat(key, plain);
            return plain;
        }
        string ek = encryptedKey(key);
        if (!s_secureMode)
        {
            if (!store.hasKey(ek)) return defaultValue;
            float value = parseFloat(decrypt(store.getString(ek, "")), defaultValue, key);
            store.deleteKey(ek);
            store.setFloat(key, value);
            return value;
        }
        if (!store.hasKey(ek)) return defaultValue;
        return parseFloat(decrypt(store.getString(ek, "")), defaultValue, key);
    }

    /// <summary>True when the store has the plain key or its enciphered form.</summary>
    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var store = Preferences.current;
        return store.hasKey(key) || store.hasKey(encryptedKey(key));
    }

    /// <summary>Deletes the plain key and the enciphered key.</summary>
    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var store = Preferences.current;
        store.deleteKey(key);
        store.deleteKey(encryptedKey(key));
    }

    /// <summary>Makes every change so far durable (callers save after important changes).</summary>
    public static void Save() => Preferences.current.save();

    /// <summary>Deletes every entry of the store, plain and enciphered alike.</summary>
    public static void DeleteAll() => Preferences.current.deleteAll();

    // ---- number text ----

    /// <summary>A float as stored: shortest round-trip text in the invariant culture, whatever the device's number format.</summary>
    internal static string formatFloat(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static int parseInt(string? text, int defaultValue, string key)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        if (!string.IsNullOrEmpty(text)) Log.warning($"stored integer '{key}' does not parse; the default {defaultValue} is used");
        return defaultValue;
    }

    /// <summary>
    /// Parses a stored float. Invariant text first; then, for values an earlier version wrote in a
    /// locale with a decimal comma ("2,5"), the comma as the decimal point. A plain float text never
    /// has group separators, so a lone comma can only be a decimal comma.
    /// </summary>
    internal static bool tryParseFloat(string? text, out float value)
    {
        value = 0f;
        if (string.IsNullOrEmpty(text)) return false;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)) return true;
        int comma = text.IndexOf(',');
        if (comma < 0 || text.IndexOf(',', comma + 1) >= 0 || text.Contains('.')) return false;
        return float.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    private static float parseFloat(string? text, float defaultValue, string key)
    {
        if (tryParseFloat(text, out float value)) return value;
        if (!string.IsNullOrEmpty(text)) Log.warning($"stored float '{key}' does not parse; the default {formatFloat(defaultValue)} is used");
        return defaultValue;
    }

    // ---- key derivation ----

    // Every player's save is enciphered this way; a stronger cipher would make those saves unreadable.
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Security", "CA5351", Justification = "The stored save format's cipher; obfuscation, not protection")]
    private static DES ensureCipher()
    {
        if (s_cipher is not null) return s_cipher;
        byte[] vector = Encoding.UTF8.GetBytes(s_salt);
        byte[] key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(s_password), vector, KEY_DERIVATION_ITERATIONS, HashAlgorithmName.SHA1, CIPHER_KEY_LENGTH);
        var des = DES.Create();
        des.Key = key;
        s_vectorBytes = vector;
        s_cipher = des;
        return des;
    }

    private static void dropDerived()
    {
        s_cipher?.Dispose();
        s_cipher = null;
        s_vectorBytes = null;
        s_keyCache.Clear();
    }

    internal static void resetStatics()
    {
        s_secureMode = true;
        if (s_password != DEFAULT_PASSWORD || s_salt != DEFAULT_SALT)
        {
            s_password = DEFAULT_PASSWORD;
            s_salt = DEFAULT_SALT;
            dropDerived();
        }
    }
}
