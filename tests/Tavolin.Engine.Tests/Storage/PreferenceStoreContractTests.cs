/*
 * Runs the same checks against each kind of preference store, so that all of them keep to one set
 * of rules. A test makes a StoreUnderTest for the kind, writes through its store, takes the store
 * to read from out of readBack and compares. The data methods pair every kind with the values to
 * try. Defaults passed to the getters differ from the value written, so a lost value does not pass
 * as a good one.
 */
namespace Tavolin.Engine.Tests.Storage;

/// <summary>What every preference store does, run against the memory store, the SQLite store's pending changes and its saved file.</summary>
public class PreferenceStoreContractTests
{
    public enum ValueType { INT, FLOAT, STRING }

    /// <summary>
    /// Taken from the enum, so a kind added there joins every table here.
    /// </summary>
    private static readonly StoreKind[] s_kinds = Enum.GetValues<StoreKind>();

    public static TheoryData<StoreKind> kinds() => new(s_kinds);

    /// <summary>
    /// Gives nine rows for each kind: three written types times three types read, with both the
    /// matching and the mismatched pairs.
    /// </summary>
    public static TheoryData<StoreKind, ValueType, ValueType> typePairs()
    {
        var data = new TheoryData<StoreKind, ValueType, ValueType>();
        foreach (var kind in s_kinds)
            foreach (var written in Enum.GetValues<ValueType>())
                foreach (var read in Enum.GetValues<ValueType>())
                    data.Add(kind, written, read);
        return data;
    }

    public static TheoryData<StoreKind, int> ints()
    {
        var data = new TheoryData<StoreKind, int>();
        foreach (var kind in s_kinds)
            foreach (var value in new[] { 0, 1, -1, 42, int.MaxValue, int.MinValue })
                data.Add(kind, value);
        return data;
    }

    /// <summary>
    /// Includes text that looks like a number or like NULL, which must come back as the same text
    /// and not be converted, and an empty string, which must not read as a missing key.
    /// </summary>
    public static TheoryData<StoreKind, string> strings()
    {
        var data = new TheoryData<StoreKind, string>();
        foreach (var kind in s_kinds)
            foreach (var value in new[] { "", " ", "plain", "line\nbreak\ttab", "0", "1.5", "NULL", "ünïcödé ключ 鍵 🎲" })
                data.Add(kind, value);
        return data;
    }

    // Bit patterns, so that the table itself cannot lose a NaN payload or the sign of a zero.
    private static readonly int[] s_awkwardFloats =
    [
        0x00000000, // +0
        unchecked((int)0x80000000), // -0
        0x00000001, // smallest subnormal
        unchecked((int)0x80000001), // smallest negative subnormal
        0x007FFFFF, // largest subnormal
        0x00800000, // smallest normal
        0x7F7FFFFF, // largest finite
        unchecked((int)0xFF7FFFFF), // most negative finite
        0x7F800000, // +infinity
        unchecked((int)0xFF800000), // -infinity
        unchecked((int)0xFFC00000), // the usual NaN
        0x7FC00000, // positive quiet NaN
        0x7FC00001, // NaN with a payload
        0x7F800001, // signalling NaN
        0x3DCCCCCD, // 0.1f, which no short decimal text gives back
        0x3EAAAAAB, // 1/3f
        0x4B800001, // 16777218f, past the last exactly counted integer
        0x40490FDB, // pi
        unchecked((int)0xBF800000), // -1
    ];

    /// <summary>
    /// The rows carry the bits as integers; the test turns them into floats just before writing.
    /// </summary>
    public static TheoryData<StoreKind, int> awkwardFloats()
    {
        var data = new TheoryData<StoreKind, int>();
        foreach (var kind in s_kinds)
            foreach (var bits in s_awkwardFloats)
                data.Add(kind, bits);
        return data;
    }

    [Theory]
    [MemberData(nameof(ints))]
    public void ints_round_trip(StoreKind kind, int value)
    {
        using var subject = new StoreUnderTest(kind);
        subject.store.setInt("n", value);
        // The default is none of the values in the table, so a missing key cannot pass for a value
        // that was read.
        Assert.Equal(value, subject.readBack().getInt("n", 12345));
    }

    [Theory]
    [MemberData(nameof(strings))]
    public void strings_round_trip(StoreKind kind, string value)
    {
        using var subject = new StoreUnderTest(kind);
        subject.store.setString("s", value);
        Assert.Equal(value, subject.readBack().getString("s", "default"));
    }

    [Theory]
    [MemberData(nameof(awkwardFloats))]
    public void floats_come_back_bit_exact(StoreKind kind, int bits)
    {
        using var subject = new StoreUnderTest(kind);
        subject.store.setFloat("f", BitConverter.Int32BitsToSingle(bits));
        // Compared as bits, because float equality treats +0 and -0 as the same and does not tell
        // one NaN from another. The hexadecimal text makes a failure readable.
        var read = BitConverter.SingleToInt32Bits(subject.readBack().getFloat("f", 99f));
        Assert.Equal($"0x{bits:X8}", $"0x{read:X8}");
    }

    [Theory]
    [MemberData(nameof(typePairs))]
    public void a_getter_reads_only_its_own_type(StoreKind kind, ValueType written, ValueType read)
    {
        using var subject = new StoreUnderTest(kind);
        switch (written)
        {
            case ValueType.INT: subject.store.setInt("k", 7); break;
            case ValueType.FLOAT: subject.store.setFloat("k", 2.5f); break;
            default: subject.store.setString("k", "seven"); break;
        }
        var store = subject.readBack();

        // hasKey asks whether the key exists and takes no account of the type.
        Assert.True(store.hasKey("k"), $"{kind}: a {written} value is a key whatever getter asks");
        switch (read)
        {
            // A getter of another type gives the caller's default and converts nothing: with the
            // integer 7 stored, the string getter returns "fallback".
            case ValueType.INT: Assert.Equal(written == read ? 7 : -3, store.getInt("k", -3)); break;
            case ValueType.FLOAT: Assert.Equal(written == read ? 2.5f : -3.5f, store.getFloat("k", -3.5f)); break;
            default: Assert.Equal(written == read ? "seven" : "fallback", store.getString("k", "fallback")); break;
        }
    }

    [Theory]
    [MemberData(nameof(kinds))]
    public void setting_another_type_replaces_the_value(StoreKind kind)
    {
        using var subject = new StoreUnderTest(kind);
        // A key holds one value of one type. After the second set the getter of the first type
        // must give its default, as if that value had not been written.
        subject.store.setInt("k", 7);
        subject.store.setString("k", "now a string");
        subject.store.setFloat("other", 1f);
        subject.store.setInt("other", 3);
        var store = subject.readBack();

        Assert.Equal(-1, store.getInt("k", -1));
        Assert.Equal("now a string", store.getString("k", "default"));
        Assert.Equal(-1f, store.getFloat("other", -1f));
        Assert.Equal(3, store.getInt("other", -1));
    }

    [Theory]
    [MemberData(nameof(kinds))]
    public void a_missing_key_gives_the_defaults(StoreKind kind)
    {
        using var subject = new StoreUnderTest(kind);
        // Keeps the store from being empty, so the missing key is looked up beside an existing
        // one.
        subject.store.setInt("present", 1);
        var store = subject.readBack();

        Assert.False(store.hasKey("missing"), kind.ToString());
        // Without a default argument the getters give 0, 0 and the empty string.
        Assert.Equal(0, store.getInt("missing"));
        Assert.Equal(0f, store.getFloat("missing"));
        Assert.Equal("", store.getString("missing"));
        Assert.Equal(5, store.getInt("missing", 5));
        Assert.Equal("given", store.getString("missing", "given"));
    }

    [Theory]
    [MemberData(nameof(kinds))]
    public void delete_key_removes_only_that_key(StoreKind kind)
    {
        using var subject = new StoreUnderTest(kind);
        subject.store.setInt("a", 1);
        subject.store.setString("b", "two");
        subject.store.deleteKey("a");
        // Deleting a key that does not exist must do nothing, not throw.
        subject.store.deleteKey("never set");
        var store = subject.readBack();

        Assert.False(store.hasKey("a"), $"{kind}: deleted key");
        Assert.Equal(0, store.getInt("a"));
        Assert.Equal("two", store.getString("b"));
    }

    [Theory]
    [MemberData(nameof(kinds))]
    public void delete_all_removes_everything_set_before_it(StoreKind kind)
    {
        using var subject = new StoreUnderTest(kind);
        subject.store.setInt("a", 1);
        subject.store.setFloat("b", 2f);
        subject.store.deleteAll();
        // Written after the deletion, so it must survive. A store that gathers its changes has to
        // keep their order, or this value would go with the rest.
        subject.store.setString("after", "kept");
        var store = subject.readBack();

        Assert.False(store.hasKey("a"), $"{kind}: a");
        Assert.False(store.hasKey("b"), $"{kind}: b");
        Assert.Equal("kept", store.getString("after"));
    }

    // Keys that must stay distinct and harmless: quotes and statement text stay data, and keys
    // that differ in case, normalisation, invisible characters or broken surrogates are different keys.
    private static readonly string[] s_hostileKeys =
    [
        "",
        " ",
        "'",
        "''",
        "\"",
        "'; DROP TABLE preferences; --",
        "\"); DELETE FROM preferences; --",
        "key",
        "Key",
        "KEY",
        "caf\u00E9", // composed
        "cafe\u0301", // the same word decomposed
        "zero\u200Bwidth",
        "zerowidth",
        "ключ",
        "鍵",
        "🎲🎲",
        "%_*?[]",
        "$key",
        "@key",
        ":key",
        "?",
        "line\nbreak",
        "tab\there",
        "back\\slash",
        "\uFEFFbom",
        "nul\0inside",
        "nul\0",
        "nul",
        "\0",
        // Lone surrogates (a string cut inside a pair) stay distinct from each other and from U+FFFD.
        "\uD800",
        "\uDBFF",
        "\uFFFD",
        "cut \uD83D",
        "\uDC00 reversed \uD83D",
        new string('x', 100_000),
    ];

    [Theory]
    [MemberData(nameof(kinds))]
    public void hostile_keys_and_values_stay_data(StoreKind kind)
    {
        using var subject = new StoreUnderTest(kind);
        // Must come through unchanged, which shows that none of the keys below removed or replaced
        // other data.
        subject.store.setString("sentinel", "still here");
        // Each string serves once as a key, with its index as value, and once as a value under a
        // plain key. All are written before any is read, so merged keys show up: if case were
        // ignored, "key" would read 9, the index of "KEY", and not its own 7.
        for (var i = 0; i < s_hostileKeys.Length; i++)
        {
            subject.store.setInt(s_hostileKeys[i], i);
            subject.store.setString("value " + i, s_hostileKeys[i]);
        }
        var store = subject.readBack();

        Assert.Equal("still here", store.getString("sentinel"));
        for (var i = 0; i < s_hostileKeys.Length; i++)
        {
            // Keeps failure messages readable: the very long key is shown by its length, the
            // others with their invisible characters written out.
            var shown = s_hostileKeys[i].Length > 40 ? $"{s_hostileKeys[i].Length} characters" : escaped(s_hostileKeys[i]);
            // Assert.Equal takes no message for these values, so the key's name is put in both
            // tuples and appears when they differ.
            Assert.Equal(($"{kind}: key [{shown}]", i), ($"{kind}: key [{shown}]", store.getInt(s_hostileKeys[i], -1)));
            Assert.Equal(($"{kind}: the value [{shown}] comes back unchanged", s_hostileKeys[i]), ($"{kind}: the value [{shown}] comes back unchanged", store.getString("value " + i)));
        }
    }

    private static string escaped(string text) =>
        string.Concat(text.Select(c => c < ' ' || c > '~' ? $"\\u{(int)c:X4}" : c.ToString()));

    [Theory]
    [MemberData(nameof(kinds))]
    public void long_values_round_trip(StoreKind kind)
    {
        // 200,000 letters that run through the alphabet again and again, so lost or shifted text
        // changes the result and not just its length.
        var text = string.Concat(Enumerable.Range(0, 200_000).Select(i => (char)('a' + i % 26)));
        using var subject = new StoreUnderTest(kind);
        subject.store.setString("long", text);
        Assert.Equal(text, subject.readBack().getString("long"));
    }

    [Theory]
    [MemberData(nameof(kinds))]
    public void null_keys_and_values_are_refused(StoreKind kind)
    {
        using var subject = new StoreUnderTest(kind);
        // Null must be refused by the call itself, for keys in setters and getters and for string
        // values. The exception is expected before anything is read back.
        Assert.Throws<ArgumentNullException>(() => subject.store.setInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => subject.store.setString("k", null!));
        Assert.Throws<ArgumentNullException>(() => subject.store.getString(null!));
        Assert.False(subject.readBack().hasKey("k"), $"{kind}: a refused set leaves nothing behind");
    }
}
