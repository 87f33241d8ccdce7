/*
 * Checks how EncryptedPreferences turns keys and values into stored text and back, by acting on
 * one side and looking at the other: the raw store behind Preferences.current. StoredForm supplies
 * the text expected there. Every test creates a HeadlessHost before it touches the static state
 * under test, which includes the password, the salt and the secureMode flag. The cases start with
 * the cipher alone, go on to typed reads and writes, then to entries moving between the plain and
 * the enciphered form, and end with configuration.
 */
using System.Globalization;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;

namespace Tavolin.Tests.Foundation;

public class EncryptedPreferencesTests
{
    /// <summary>
    /// Looked up again at each use instead of being kept in a field, so a test sees the store that
    /// is current after its host was created.
    /// </summary>
    private static IPreferenceStore store => Preferences.current;

    /// <summary>
    /// The samples differ in how they fill the 8-byte DES block: "hello" leaves it partly empty,
    /// "exactly8" fills it to the last byte, the setting key spans several blocks, and the accented
    /// text has characters that take more than one byte in UTF-8.
    /// </summary>
    [Theory]
    [InlineData("hello")]
    [InlineData("DIFFICULTY_LEVEL_SETTING_KEY")]
    [InlineData("exactly8")]
    [InlineData("ünïcødé ✓")]
    public void a_text_enciphers_to_the_salt_followed_by_the_des_cbc_ciphertext(string text)
    {
        using var host = new HeadlessHost();
        Assert.Equal(StoredForm.of(text), EncryptedPreferences.encrypt(text));
    }

    /// <summary>
    /// A literal is compared here, not a StoredForm result, so a mistake made alike in the helper
    /// and in the cipher would still show. A change of this text means that entries already stored
    /// can no longer be found or read.
    /// </summary>
    [Fact]
    public void a_known_text_gives_the_stored_form_earlier_versions_wrote()
    {
        using var host = new HeadlessHost();
        Assert.Equal("Jip3cUxNYm4mKjU4SzQx1DY0qWWsrJY=", EncryptedPreferences.encrypt("hello"));
    }

    /// <summary>
    /// Entries are looked up by their enciphered key, so the same name must give the same text on
    /// each call; a random vector would make stored entries unreachable. Empty text skips the
    /// cipher in both directions, and null passes through decrypt as null.
    /// </summary>
    [Fact]
    public void enciphering_is_deterministic_and_keeps_the_empty_text_empty()
    {
        using var host = new HeadlessHost();
        string first = EncryptedPreferences.encryptedKey("HIGH_SCORE_SAVE_KEY");
        string second = EncryptedPreferences.encryptedKey("HIGH_SCORE_SAVE_KEY");
        Assert.Equal(first, second);
        Assert.Equal(first, EncryptedPreferences.encrypt("HIGH_SCORE_SAVE_KEY"));
        Assert.Equal("", EncryptedPreferences.encrypt(""));
        Assert.Equal("", EncryptedPreferences.decrypt(""));
        Assert.Null(EncryptedPreferences.decrypt(null));
    }

    /// <summary>
    /// Covers three stages at which deciphering can fail: base64 decoding, the length check and the
    /// removal of padding. The caller gets its input back in each case, not an exception or an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")] // decodes, but too short to hold a vector and a block
    [InlineData("Jip3cUxNYm4mKjU4SzQxAAAAAAAAAAA=")] // the salt and a block that does not unpad
    public void a_text_that_does_not_decipher_is_returned_unchanged(string stored)
    {
        using var host = new HeadlessHost();
        Assert.Equal(stored, EncryptedPreferences.decrypt(stored));
    }

    [Fact]
    public void entries_are_stored_under_the_enciphered_key_as_enciphered_invariant_text()
    {
        using var host = new HeadlessHost();
        EncryptedPreferences.SetString("PLAYER_NAME", "Ada");
        EncryptedPreferences.SetInt("DIAMONDS", -42);
        EncryptedPreferences.SetFloat("BEST_TIME", 2.5f);

        // Numbers are turned into text before enciphering, so the raw store holds strings for all
        // three types and is read with getString. The "<missing>" default makes an absent entry
        // fail with a clear message.
        Assert.Equal(StoredForm.of("Ada"), store.getString(StoredForm.of("PLAYER_NAME"), "<missing>"));
        Assert.Equal(StoredForm.of("-42"), store.getString(StoredForm.of("DIAMONDS"), "<missing>"));
        Assert.Equal(StoredForm.of("2.5"), store.getString(StoredForm.of("BEST_TIME"), "<missing>"));
        Assert.False(store.hasKey("PLAYER_NAME"), "no plain entry is written");
        Assert.Equal("Ada", EncryptedPreferences.GetString("PLAYER_NAME"));
        Assert.Equal(-42, EncryptedPreferences.GetInt("DIAMONDS"));
        Assert.Equal(2.5f, EncryptedPreferences.GetFloat("BEST_TIME"));
    }

    [Fact]
    public void floats_are_written_and_read_in_the_invariant_form_whatever_the_device_culture()
    {
        using var host = new HeadlessHost();
        var saved = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so its separators can be changed only on a clone. Under
        // this culture 0.75 would be written as "0,75", and the dot in "0.75" would count as a
        // group separator.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        try
        {
            CultureInfo.CurrentCulture = comma;
            EncryptedPreferences.SetFloat("PROFICIENCY", 0.75f);
            Assert.Equal(StoredForm.of("0.75"), store.getString(StoredForm.of("PROFICIENCY"), "<missing>"));
            Assert.Equal(0.75f, EncryptedPreferences.GetFloat("PROFICIENCY"));
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even when an assertion fails;
            // otherwise later tests on this thread would format with a comma.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// A lone comma counts as the decimal point, so "2,5" gives 2.5 and not the 25 that invariant
    /// parsing with group separators would return. Two commas, or a dot together with a comma, are
    /// ambiguous and give the default of 9.
    /// </summary>
    [Theory]
    [InlineData("2,5", 2.5f)] // an earlier version on a decimal-comma device
    [InlineData("-0,125", -0.125f)]
    [InlineData("1E-05", 1e-05f)]
    [InlineData("1,2,3", 9f)] // not a number in any form: the default
    [InlineData("1.5,0", 9f)]
    [InlineData("", 9f)]
    public void stored_float_texts_parse_invariantly_with_a_decimal_comma_accepted(string storedText, float expected)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        // Written straight to the store because SetFloat would produce only the invariant form,
        // never the comma texts tested here.
        store.setString(StoredForm.of("F"), StoredForm.of(storedText));
        Assert.Equal(expected, EncryptedPreferences.GetFloat("F", 9f));
    }

    [Fact]
    public void a_plain_integer_from_an_earlier_version_moves_to_the_encrypted_form_on_its_first_read()
    {
        using var host = new HeadlessHost();
        store.setInt("GAMES_PLAYED", 77);

        // The default of 5 differs from the stored 77, so a read that overlooked the plain entry
        // would be noticed.
        Assert.Equal(77, EncryptedPreferences.GetInt("GAMES_PLAYED", 5));

        Assert.False(store.hasKey("GAMES_PLAYED"), "the plain entry is gone");
        Assert.Equal(StoredForm.of("77"), store.getString(StoredForm.of("GAMES_PLAYED"), "<missing>"));
        // With the plain entry gone, this second read can succeed only through the enciphered one.
        Assert.Equal(77, EncryptedPreferences.GetInt("GAMES_PLAYED", 5));
    }

    [Fact]
    public void plain_strings_and_floats_migrate_the_same_way()
    {
        using var host = new HeadlessHost();
        store.setString("USER_NAME", "quill");
        store.setFloat("VOLUME", 0.5f);

        Assert.Equal("quill", EncryptedPreferences.GetString("USER_NAME"));
        Assert.Equal(0.5f, EncryptedPreferences.GetFloat("VOLUME"));

        Assert.False(store.hasKey("USER_NAME") || store.hasKey("VOLUME"), "plain entries are gone");
        Assert.Equal(StoredForm.of("quill"), store.getString(StoredForm.of("USER_NAME"), "<missing>"));
        Assert.Equal(StoredForm.of("0.5"), store.getString(StoredForm.of("VOLUME"), "<missing>"));
    }

    /// <summary>
    /// A missing key is an ordinary case and leaves the log empty, unlike a text that fails to
    /// parse. A null default for a string comes back as "", so the caller gets a usable text.
    /// </summary>
    [Fact]
    public void missing_keys_give_the_defaults()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        Assert.Equal(0, EncryptedPreferences.GetInt("NONE"));
        Assert.Equal(12, EncryptedPreferences.GetInt("NONE", 12));
        Assert.Equal(0f, EncryptedPreferences.GetFloat("NONE"));
        Assert.Equal("", EncryptedPreferences.GetString("NONE"));
        Assert.Equal("", EncryptedPreferences.GetString("NONE", null));
        Assert.Equal("fallback", EncryptedPreferences.GetString("NONE", "fallback"));
        Assert.False(EncryptedPreferences.HasKey("NONE"));
        Assert.Empty(log.entries);
    }

    [Fact]
    public void an_integer_text_that_does_not_parse_gives_the_default_with_one_log_line()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        // The stored entry does not record its type, so a text saved with SetString is found by
        // GetInt under the same key and fails only when it is parsed.
        EncryptedPreferences.SetString("COUNT", "twelve");
        Assert.Equal(3, EncryptedPreferences.GetInt("COUNT", 3));
        Assert.Equal(1, log.countContaining("COUNT"));
    }

    [Fact]
    public void has_key_and_delete_key_cover_the_plain_and_the_enciphered_entry()
    {
        using var host = new HeadlessHost();
        store.setInt("LEGACY", 1);
        EncryptedPreferences.SetInt("MODERN", 2);
        Assert.True(EncryptedPreferences.HasKey("LEGACY"), "plain entry");
        Assert.True(EncryptedPreferences.HasKey("MODERN"), "enciphered entry");

        // Puts a plain entry beside the enciphered one, so that DeleteKey has to remove both; a
        // leftover plain entry would be picked up again by the next read.
        store.setInt("MODERN", 3); // both forms at once
        EncryptedPreferences.DeleteKey("MODERN");
        EncryptedPreferences.DeleteKey("LEGACY");

        Assert.False(store.hasKey("MODERN") || store.hasKey(StoredForm.of("MODERN")) || store.hasKey("LEGACY"), "both forms deleted");
    }

    [Fact]
    public void with_secure_mode_off_enciphered_entries_turn_back_into_plain_ones()
    {
        using var host = new HeadlessHost();
        EncryptedPreferences.SetInt("LEVEL", 9);
        EncryptedPreferences.SetString("NAME", "Bo");
        // Switched off only after the two writes, so that the reads below meet enciphered entries
        // and have to convert them.
        EncryptedPreferences.secureMode = false;

        Assert.Equal(9, EncryptedPreferences.GetInt("LEVEL"));
        Assert.Equal("Bo", EncryptedPreferences.GetString("NAME"));

        // Read with getInt, which shows that the value went back as a native integer and not as
        // the text "9".
        Assert.Equal(9, store.getInt("LEVEL", -1));
        Assert.Equal("Bo", store.getString("NAME", "<missing>"));
        Assert.False(store.hasKey(StoredForm.of("LEVEL")), "the enciphered entry is gone");
        EncryptedPreferences.SetFloat("RATIO", 1.5f);
        Assert.Equal(1.5f, store.getFloat("RATIO", -1f));
    }

    [Fact]
    public void save_reaches_the_store()
    {
        using var host = new HeadlessHost();
        var memory = (MemoryPreferenceStore)store;
        // The count is compared with its earlier value, so saves made while the host started do
        // not matter.
        int before = memory.saveCount;
        EncryptedPreferences.Save();
        Assert.Equal(before + 1, memory.saveCount);
    }

    [Fact]
    public void a_configured_password_and_salt_replace_the_defaults_until_the_statics_reset()
    {
        using var host = new HeadlessHost();
        // Taken before configure runs, as the reference for both later comparisons: the key must
        // differ under the new password and salt, and match again after the reset.
        string defaultKey = EncryptedPreferences.encryptedKey("K");
        EncryptedPreferences.configure("another password", "another salt!");
        Assert.Equal(StoredForm.of("K", "another password", "another salt!"), EncryptedPreferences.encryptedKey("K"));
        Assert.NotEqual(defaultKey, EncryptedPreferences.encryptedKey("K"));

        EncryptedPreferences.SetString("K", "v");
        Assert.Equal("v", EncryptedPreferences.GetString("K"));

        EngineStatics.resetAll();
        Assert.Equal(StoredForm.PASSWORD, EncryptedPreferences.password);
        Assert.Equal(defaultKey, EncryptedPreferences.encryptedKey("K"));
    }

    /// <summary>
    /// DES in CBC mode needs an 8-byte vector, and "short" has only 5 characters. The last
    /// assertion shows that a refused call leaves the current salt in place.
    /// </summary>
    [Fact]
    public void a_salt_too_short_for_the_cipher_vector_is_refused()
    {
        using var host = new HeadlessHost();
        var e = Assert.Throws<ArgumentException>(() => EncryptedPreferences.configure("pw", "short"));
        Assert.Contains("8", e.Message);
        Assert.Equal(StoredForm.SALT, EncryptedPreferences.salt);
    }
}
