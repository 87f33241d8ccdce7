/*
 * Pins down both sides of PlayerPrefsX: the exact text it leaves in the preference store and the
 * values it reads back. Each test opens a HeadlessHost, writes through PlayerPrefsX or plants raw
 * text, then looks at the store directly. Encrypted entries have both key and value passed through
 * StoredForm.of, while arrays go in plain unless useSecure is set. Malformed, missing or refused
 * data must give an empty array or a false result rather than an exception.
 */
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;

namespace Tavolin.Tests.Foundation;

public class PlayerPrefsXTests
{
    private static IPreferenceStore store => Preferences.current;

    [Fact]
    public void a_bool_is_an_encrypted_one_or_zero()
    {
        using var host = new HeadlessHost();
        Assert.True(PlayerPrefsX.SetBool("SOUND_ON", true));
        Assert.True(PlayerPrefsX.SetBool("MUSIC_ON", false));

        Assert.Equal(StoredForm.of("1"), store.getString(StoredForm.of("SOUND_ON"), "<missing>"));
        Assert.Equal(StoredForm.of("0"), store.getString(StoredForm.of("MUSIC_ON"), "<missing>"));
        Assert.True(PlayerPrefsX.GetBool("SOUND_ON"));
        // The default is true here, so a false result must come from the stored 0.
        Assert.False(PlayerPrefsX.GetBool("MUSIC_ON", true));
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)] // only a stored 1 is true
    public void reading_a_bool_compares_the_stored_integer_with_one(int? stored, bool defaultValue, bool expected)
    {
        using var host = new HeadlessHost();
        // A null case stores nothing, so the result must be the default. In the other cases the
        // default is the opposite of the expected value and cannot pass for it.
        if (stored is int n) EncryptedPreferences.SetInt("FLAG", n);
        Assert.Equal(expected, PlayerPrefsX.GetBool("FLAG", defaultValue));
    }

    /// <summary>
    /// Low holds bits 0 to 31 and high bits 32 to 63, both as signed ints. For 4294967295 the low
    /// half is all ones, stored as -1, and the high half is 0; joining them must not extend the low
    /// half's sign, or the result would be -1.
    /// </summary>
    [Theory]
    [InlineData(-1L, -1, -1)]
    [InlineData(4294967296L, 0, 1)] // 2^32
    [InlineData(4294967295L, -1, 0)]
    [InlineData(long.MinValue, 0, int.MinValue)]
    [InlineData(long.MaxValue, -1, int.MaxValue)]
    [InlineData(637_000_000_000_000_000L, 32_276_480, 148_313_120)]
    public void a_long_is_two_encrypted_signed_halves(long value, int low, int high)
    {
        using var host = new HeadlessHost();
        PlayerPrefsX.SetLong("LAST_REWARD", value);

        Assert.Equal(StoredForm.of(low.ToString(System.Globalization.CultureInfo.InvariantCulture)), store.getString(StoredForm.of("LAST_REWARD_lowBits"), "<missing>"));
        Assert.Equal(StoredForm.of(high.ToString(System.Globalization.CultureInfo.InvariantCulture)), store.getString(StoredForm.of("LAST_REWARD_highBits"), "<missing>"));
        Assert.Equal(value, PlayerPrefsX.GetLong("LAST_REWARD"));
    }

    [Fact]
    public void a_missing_long_half_reads_as_zero()
    {
        using var host = new HeadlessHost();
        Assert.Equal(0L, PlayerPrefsX.GetLong("NEVER"));
        // Only the high half exists: 2 in the upper 32 bits with a zero low half gives 8589934592.
        EncryptedPreferences.SetInt("HALF_highBits", 2);
        Assert.Equal(2L << 32, PlayerPrefsX.GetLong("HALF"));
    }

    [Fact]
    public void a_string_array_stores_its_length_block_a_bar_and_the_joined_elements()
    {
        using var host = new HeadlessHost();
        Assert.True(PlayerPrefsX.SetStringArray("WORLD_IDS", new[] { "ab", "" }));

        // Type byte 3, then one length byte per element: 2 for "ab" and 0 for the empty one, whose
        // place only its length keeps.
        string expected = Convert.ToBase64String(new byte[] { 3, 2, 0 }) + "|ab";
        Assert.Equal(expected, store.getString("WORLD_IDS", "<missing>"));
        Assert.Equal(new[] { "ab", "" }, PlayerPrefsX.GetStringArray("WORLD_IDS"));
    }

    [Fact]
    public void an_encrypted_string_array_is_the_same_text_through_the_encrypted_layer()
    {
        using var host = new HeadlessHost();
        var words = new[] { "one", "t|wo", "" };
        Assert.True(PlayerPrefsX.SetStringArray("WORDS", words, useSecure: true));

        // Lengths 3, 4 and 0 cut "onet|wo" back into the words. The bar inside "t|wo" does no harm
        // only if the reader splits at the first bar.
        string text = Convert.ToBase64String(new byte[] { 3, 3, 4, 0 }) + "|onet|wo";
        Assert.Equal(StoredForm.of(text), store.getString(StoredForm.of("WORDS"), "<missing>"));
        Assert.False(store.hasKey("WORDS"), "nothing plain");
        Assert.Equal(words, PlayerPrefsX.GetStringArray("WORDS", useSecure: true));
        Assert.Empty(PlayerPrefsX.GetStringArray("WORDS", useSecure: false));
    }

    [Fact]
    public void an_element_of_256_units_is_refused_and_keeps_the_old_value()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        PlayerPrefsX.SetStringArray("NAMES", new[] { "kept" });
        string before = store.getString("NAMES", "<missing>");

        // 256 does not fit in a length byte. The valid "new" comes first, so the check has to
        // cover the whole array before anything is stored.
        Assert.False(PlayerPrefsX.SetStringArray("NAMES", new[] { "new", new string('x', 256) }), "refused");

        Assert.Equal(before, store.getString("NAMES", "<missing>"));
        Assert.Equal(new[] { "kept" }, PlayerPrefsX.GetStringArray("NAMES"));
        Assert.Equal(1, log.countContaining("Strings cannot be longer than 255 characters when setting NAMES"));
    }

    [Fact]
    public void elements_of_255_units_and_empty_arrays_round_trip()
    {
        using var host = new HeadlessHost();
        var longest = new[] { new string('y', 255), "z" };
        Assert.True(PlayerPrefsX.SetStringArray("LONG", longest));
        Assert.Equal(longest, PlayerPrefsX.GetStringArray("LONG"));

        Assert.True(PlayerPrefsX.SetStringArray("EMPTY", Array.Empty<string>()));
        Assert.Equal("Aw==|", store.getString("EMPTY", "<missing>"));
        Assert.Empty(PlayerPrefsX.GetStringArray("EMPTY"));
    }

    [Fact]
    public void a_null_element_is_refused_without_storing()
    {
        using var host = new HeadlessHost();
        Assert.False(PlayerPrefsX.SetStringArray("HOLES", new[] { "a", null }), "refused");
        Assert.False(store.hasKey("HOLES"), "nothing stored");
    }

    /// <summary>
    /// Each text must read as empty and be logged once. AwIA decodes to 3, 2, 0, so its first
    /// element asks for two characters where only one follows; AAIA decodes to 0, 2, 0 and fails on
    /// its type byte alone, since its lengths fit "ab".
    /// </summary>
    [Theory]
    [InlineData("not*base64|abc")]
    [InlineData("Aw|a")] // the bar before the fourth character
    [InlineData("|a")]
    [InlineData("no bar at all")]
    [InlineData("AAIA|ab")] // type byte 0, not 3
    [InlineData("AwIA|a")] // the second element runs past the end
    public void a_malformed_string_array_reads_as_empty(string stored)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        store.setString("BROKEN", stored);
        Assert.Empty(PlayerPrefsX.GetStringArray("BROKEN"));
        Assert.Single(log.entries);
    }

    [Fact]
    public void a_float_array_stores_a_type_byte_and_little_endian_singles()
    {
        using var host = new HeadlessHost();
        var values = new[] { 1.5f, -2f, float.Epsilon };
        Assert.True(PlayerPrefsX.SetFloatArray("SCORES", values));

        // Type byte 0, then four bytes per value, lowest first: 1.5 is 3FC00000, -2 is C0000000
        // and float.Epsilon is 00000001, the smallest bit pattern above zero.
        var expected = new byte[] { 0, 0x00, 0x00, 0xC0, 0x3F, 0x00, 0x00, 0x00, 0xC0, 0x01, 0x00, 0x00, 0x00 };
        Assert.Equal(Convert.ToBase64String(expected), store.getString("SCORES", "<missing>"));
        Assert.Equal(values, PlayerPrefsX.GetFloatArray("SCORES"));
    }

    [Fact]
    public void an_encrypted_float_array_round_trips_through_the_encrypted_layer()
    {
        using var host = new HeadlessHost();
        var values = new[] { 0.25f, 100f };
        Assert.True(PlayerPrefsX.SetFloatArray("ACHIEVEMENT_VALUES", values, useSecure: true));
        Assert.True(store.hasKey(StoredForm.of("ACHIEVEMENT_VALUES")), "stored under the enciphered key");
        Assert.Equal(values, PlayerPrefsX.GetFloatArray("ACHIEVEMENT_VALUES", useSecure: true));
    }

    /// <summary>
    /// The first byte is the type and the rest must be whole groups of four. AQAAAAA= decodes to
    /// five bytes, the right size for one value but type 1; AAAAAA== decodes to four, leaving three
    /// bytes after the type.
    /// </summary>
    [Theory]
    [InlineData("%%%")] // not Base64
    [InlineData("AQAAAAA=")] // type byte 1
    [InlineData("AAAAAA==")] // a partial element
    [InlineData("")]
    public void a_malformed_float_array_reads_as_empty(string stored)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        store.setString("BROKEN", stored);
        Assert.Empty(PlayerPrefsX.GetFloatArray("BROKEN"));
        Assert.Single(log.entries);
    }

    [Fact]
    public void missing_arrays_read_as_empty_and_null_arrays_are_refused()
    {
        using var host = new HeadlessHost();
        Assert.Empty(PlayerPrefsX.GetFloatArray("NONE"));
        Assert.Empty(PlayerPrefsX.GetStringArray("NONE", useSecure: true));
        Assert.False(PlayerPrefsX.SetFloatArray("NONE", null), "null float array");
        Assert.False(PlayerPrefsX.SetStringArray("NONE", null), "null string array");
        Assert.False(store.hasKey("NONE"), "nothing stored");
    }
}
