/*
 * Covers the static helpers of Util: random draws, number and text conversions, colours, encrypted
 * dates, anchors, child destruction, label sizes and list logging. Pure conversions are called
 * directly, while helpers that touch the scene, the preferences or the shared random source run
 * inside a HeadlessHost. Some expected values come from a second source: a RandomSource seeded
 * like the host repeats the coin's draws, and StoredForm computes the encrypted text
 * independently. Layout and deferred destruction take effect in host.step(), so the tests step
 * before they read those results.
 */
using System.Globalization;
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;
using Tavolin.Engine.Text;
using Tavolin.Foundation;

namespace Tavolin.Tests.Foundation;

public class UtilTests
{
    [Fact]
    public void the_percentage_coin_draws_from_0_to_100_inclusive_and_holds_at_or_below_the_percentage()
    {
        using var host = new HeadlessHost(seed: 1234);
        // With the same seed as the host, the mirror yields the same sequence as the shared
        // source, provided the coin draws once per call. An extra or missing draw would put the
        // two out of step and fail a later round.
        var mirror = new RandomSource(1234);
        for (int i = 0; i < 500; i++)
        {
            // The upper bound of range is exclusive, so the draw is one of the 101 values 0 to
            // 100, and 51 of them are at or below 50.
            bool expected = mirror.range(0, 101) <= 50;
            Assert.Equal(expected, Util.getProbabilityBoolValue(50));
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-5, false)]
    [InlineData(100, true)]
    [InlineData(250, true)]
    public void the_percentage_coin_at_its_ends_is_fixed_and_draws_nothing(int percentage, bool expected)
    {
        using var host = new HeadlessHost(seed: 77);
        var mirror = new RandomSource(77);
        for (int i = 0; i < 20; i++) Assert.Equal(expected, Util.getProbabilityBoolValue(percentage));
        // The shared source must still be at its first value after twenty calls, equal to that of
        // an untouched source with the same seed. Any draw made at the ends would shift it.
        Assert.Equal(mirror.nextUInt(), RandomSource.shared.nextUInt());
    }

    [Fact]
    public void the_percentage_coin_at_50_holds_for_51_of_101_draws()
    {
        // The fixed seed makes the count repeatable. The accepted band reaches about 0.006 to each
        // side of 51/101, nearly four standard deviations.
        using var host = new HeadlessHost(seed: 5);
        int trues = 0;
        const int draws = 101_000;
        for (int i = 0; i < draws; i++) if (Util.getProbabilityBoolValue(50)) trues++;
        // 51/101 = 0.50495; the standard deviation of the share is about 0.0016.
        Assert.InRange(trues / (double)draws, 0.499, 0.511);
    }

    /// <summary>
    /// A minus sign takes a place of its own as 0, and the digits after it are negative, so -12
    /// gives 0, -1, -2. int.MinValue is included because its positive counterpart does not fit in
    /// an int.
    /// </summary>
    [Theory]
    [InlineData(305, new[] { 3, 0, 5 })]
    [InlineData(7, new[] { 7 })]
    [InlineData(0, new[] { 0 })]
    [InlineData(-12, new[] { 0, -1, -2 })]
    [InlineData(int.MinValue, new[] { 0, -2, -1, -4, -7, -4, -8, -3, -6, -4, -8 })]
    public void digits_come_most_significant_first_one_per_character(int number, int[] expected)
    {
        Assert.Equal(expected, Util.getDigitsInNumber(number));
    }

    /// <summary>
    /// For 10 the sum is 10 · 11 / 2 = 55; zero and -1 both give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(10, 55)]
    [InlineData(-1, 0)]
    public void the_sum_of_the_first_n_numbers(int n, int expected)
    {
        Assert.Equal(expected, Util.getSummationOfnNumbers(n));
    }

    [Fact]
    public void lists_of_indices_and_reversed_texts()
    {
        Assert.Equal(new[] { 0, 1, 2 }, Util.getListOfIndices(3));
        Assert.Empty(Util.getListOfIndices(0));
        // A negative count gives an empty list, not an exception.
        Assert.Empty(Util.getListOfIndices(-4));
        Assert.Equal("cba", Util.reverseString("abc"));
        Assert.Equal("", Util.reverseString(""));
        // The keys come out as they were inserted, "b" before "a", and are not sorted.
        Assert.Equal(new[] { "b", "a" }, Util.convertDictionaryKeysToArray(new Dictionary<string, int> { ["b"] = 1, ["a"] = 2 }));
    }

    /// <summary>
    /// Each channel is scaled by 255 and rounded: 0.5 gives 127.5, which becomes 128 or 80 in hex,
    /// and 0.6 gives 153 or 99. Alpha is written even when it is full.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, "#FFFFFFFF")]
    [InlineData(1f, 0.5f, 0f, 1f, "#FF8000FF")]
    [InlineData(0f, 0f, 0f, 0f, "#00000000")]
    [InlineData(0.0392157f, 0.6f, 0.8f, 0.5f, "#0A99CC80")]
    public void colours_become_upper_case_rgba_hex(float r, float g, float b, float a, string expected)
    {
        Assert.Equal(expected, Util.colorToHex(new Color(r, g, b, a)));
    }

    /// <summary>
    /// Either prefix, or "#" followed by "0x", is dropped, and lower-case digits are accepted. Each
    /// channel takes two digits, and alpha is 255 unless a full fourth pair is present.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 255, 0, 0, 128)]
    [InlineData("0xFF0000", 255, 0, 0, 255)]
    [InlineData("ff8000", 255, 128, 0, 255)]
    [InlineData("#0x0A99CC", 10, 153, 204, 255)]
    [InlineData("FF00007", 255, 0, 0, 255)] // seven digits: no alpha
    public void hex_texts_become_colours(string hex, int r, int g, int b, int a)
    {
        var c = Util.hexToColor(hex);
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, a / 255f), c);
    }

    /// <summary>
    /// The cases are a text with too few digits, an empty one, and one of the right length with
    /// characters that are not hex.
    /// </summary>
    [Theory]
    [InlineData("#FFF")]
    [InlineData("")]
    [InlineData("GG0000")]
    public void hex_texts_that_are_no_colour_are_the_callers_error(string hex)
    {
        var e = Assert.Throws<ArgumentException>(() => Util.hexToColor(hex));
        Assert.Contains(hex, e.Message);
    }

    [Fact]
    public void a_date_never_written_is_the_largest_date()
    {
        using var host = new HeadlessHost();
        Assert.Equal(DateTime.MaxValue, Util.getDate("LAST_DAILY_REWARD_DATE"));
    }

    [Fact]
    public void dates_are_stored_encrypted_as_their_64_bit_binary_form()
    {
        using var host = new HeadlessHost();
        var utc = new DateTime(2024, 3, 9, 14, 30, 5, DateTimeKind.Utc);
        Util.saveDate(utc, "D");

        // DateTime's binary form keeps the ticks in the low 62 bits and the kind in the top two.
        // UTC is the pattern 01, hence the bit at position 62.
        long expectedBinary = utc.Ticks | (1L << 62);
        // The key is stored encrypted as well as the value, so the raw preferences are asked for
        // the stored form of "D", not for "D" itself.
        Assert.Equal(StoredForm.of(expectedBinary.ToString(CultureInfo.InvariantCulture)), Preferences.current.getString(StoredForm.of("D"), "<missing>"));
        var back = Util.getDate("D");
        Assert.Equal(utc, back);
        Assert.Equal(DateTimeKind.Utc, back.Kind);
    }

    [Fact]
    public void a_local_date_is_flagged_local_and_read_back_in_local_time()
    {
        using var host = new HeadlessHost();
        var local = new DateTime(2023, 12, 31, 23, 59, 0, DateTimeKind.Local);
        Util.saveDate(local, "L");

        long stored = long.Parse(EncryptedPreferences.GetString("L"), CultureInfo.InvariantCulture);
        // Local time sets the top bit, giving the pattern 10, which is 2. The stored number is
        // therefore negative, and without the cast to ulong the shift would copy the sign and give
        // -2.
        Assert.Equal(2L, (long)((ulong)stored >> 62));
        var back = Util.getDate("L");
        Assert.Equal(local, back);
        Assert.Equal(DateTimeKind.Local, back.Kind);
    }

    /// <summary>
    /// The cases fail at different stages: the first two do not parse as a number, while the last
    /// parses but is 2^62 - 1, which has every tick bit set and is outside the range of DateTime.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("tomorrow")]
    [InlineData("4611686018427387903")] // tick bits beyond the largest date
    public void a_date_that_does_not_read_is_the_largest_date(string stored)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        EncryptedPreferences.SetString("BAD", stored);
        Assert.Equal(DateTime.MaxValue, Util.getDate("BAD"));
    }

    [Fact]
    public void anchors_to_corners_keeps_the_place_and_stretches_with_the_parent()
    {
        using var host = new HeadlessHost();
        var canvas = host.createCanvas();
        var parent = new SceneObject("Parent", canvas);
        parent.rectTransform.anchorMin = parent.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
        parent.rectTransform.sizeDelta = new Vector2(200f, 100f);
        var child = new SceneObject("Child", parent).rectTransform;
        child.anchorMin = child.anchorMax = Vector2.Zero;
        child.offsetMin = new Vector2(20f, 10f);
        // With both anchors at the parent's lower corner, the offsets are plain distances from it:
        // a child of 100 × 50 that starts at (20, 10) in a parent of 200 × 100.
        child.offsetMax = new Vector2(120f, 60f);
        host.step();
        var before = child.screenRect;

        Util.anchorsToCorners(child);
        host.step();

        // Each anchor is the old corner divided by the parent's size: 20/200 and 10/100 give 0.1,
        // 120/200 and 60/100 give 0.6. The offsets can then be zero without moving the child.
        Assert.Equal(new Vector2(0.1f, 0.1f), child.anchorMin);
        Assert.Equal(new Vector2(0.6f, 0.6f), child.anchorMax);
        Assert.Equal(Vector2.Zero, child.offsetMin);
        Assert.Equal(Vector2.Zero, child.offsetMax);
        Assert.Equal(before, child.screenRect);
    }

    [Fact]
    public void anchors_to_corners_leaves_an_axis_where_the_parent_has_no_size()
    {
        using var host = new HeadlessHost();
        var canvas = host.createCanvas();
        var parent = new SceneObject("Parent", canvas);
        parent.rectTransform.anchorMin = parent.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
        // A width of zero leaves nothing to divide by on the x axis, while the y axis can still be
        // converted.
        parent.rectTransform.sizeDelta = new Vector2(0f, 100f);
        var child = new SceneObject("Child", parent).rectTransform;
        child.anchorMin = child.anchorMax = Vector2.Zero;
        child.offsetMin = new Vector2(5f, 10f);
        child.offsetMax = new Vector2(15f, 60f);

        Util.anchorsToCorners(child);

        Assert.Equal(new Vector2(0f, 0.1f), child.anchorMin);
        Assert.Equal(new Vector2(0f, 0.6f), child.anchorMax);
        // The x offsets stay at 5 and 15 along with their anchors, and only the y offsets are
        // absorbed into the anchors.
        Assert.Equal(new Vector2(5f, 0f), child.offsetMin);
        Assert.Equal(new Vector2(15f, 0f), child.offsetMax);
    }

    [Fact]
    public void an_empty_object_fills_its_parent()
    {
        using var host = new HeadlessHost();
        var canvas = host.createCanvas();
        var o = Util.addEmptyGameObject(canvas, "Filler");
        host.step();
        Assert.Same(canvas, o.parent);
        Assert.Equal("Filler", o.name);
        Assert.Equal(canvas.rectTransform.screenRect, o.rectTransform.screenRect);
        Assert.Equal(Vector3.One, o.rectTransform.localScale);
    }

    [Fact]
    public void destroying_all_children_detaches_them_now_and_destroys_them_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var canvas = host.createCanvas();
        // ToList creates the children once, here. A lazy sequence would build new objects each
        // time the assertions walked it.
        var kids = Enumerable.Range(0, 3).Select(i => new SceneObject($"Kid{i}", canvas)).ToList();

        Util.destroyAllChildren(canvas.rectTransform);

        // The children leave the parent at once, so code that adds new ones in the same frame
        // finds it empty although the old objects still exist.
        Assert.Equal(0, canvas.childCount);
        Assert.All(kids, k => Assert.False(k.isDestroyed, $"{k.name} waits for the end of the frame"));
        host.step();
        Assert.All(kids, k => Assert.True(k.isDestroyed, $"{k.name} destroyed"));
    }

    [Fact]
    public void destroying_all_children_immediately_destroys_them_now()
    {
        using var host = new HeadlessHost();
        var canvas = host.createCanvas();
        var kids = Enumerable.Range(0, 3).Select(i => new SceneObject($"Kid{i}", canvas)).ToList();

        Util.destroyImmediateAllChildren(canvas.rectTransform);

        Assert.Equal(0, canvas.childCount);
        Assert.All(kids, k => Assert.True(k.isDestroyed, $"{k.name} destroyed"));
        // Both helpers accept null and do nothing that throws.
        Util.destroyImmediateAllChildren(null);
        Util.destroyGameObject(null);
    }

    [Fact]
    public void syncing_label_sizes_gives_all_the_smallest_and_switches_auto_size_off()
    {
        using var host = new HeadlessHost();
        var canvas = host.createCanvas();
        Label make(float size, bool auto)
        {
            var label = new SceneObject("L" + size, canvas).addComponent<Label>();
            label.text = "Text";
            label.fontSize = size;
            label.enableAutoSizing = auto;
            // Equal minimum and maximum sizes leave auto-sizing a single possible result, so the
            // label's effective size is known without measuring text.
            label.fontSizeMin = label.fontSizeMax = size;
            return label;
        }
        var labels = new[] { make(30f, false), make(20f, true), make(40f, false) };

        // The smallest size, 20, belongs to the auto-sized label in the middle, so the helper has
        // to take that label into account as well as the fixed ones.
        Util.syncTextMeshesFontSizes(labels);

        Assert.All(labels, l => Assert.Equal(20f, l.fontSize));
        Assert.All(labels, l => Assert.False(l.enableAutoSizing, $"{l.name} auto-size off"));

        var single = make(33f, true);
        // One label has nothing to match, so its auto-sizing must survive the call.
        Util.syncTextMeshesFontSizes(new[] { single });
        Assert.True(single.enableAutoSizing, "a single label is left alone");
    }

    [Fact]
    public void a_list_is_logged_in_one_message()
    {
        using var log = new LogCapture();
        // Null and empty entries both print as the placeholder yet still count, which gives a
        // count of 3. An empty list logs only the heading, without a count line.
        Util.logList(new List<string?> { "ant", "", null });
        Util.logList(new List<string?>());
        Assert.Equal(
            new[] { "LIST OF WORDS : \nCOUNT : 3\nant\nBLANK_OR_NULL_ELEMENT\nBLANK_OR_NULL_ELEMENT\n", "LIST OF WORDS : \n" },
            log.entries.Select(e => e.message));
    }
}
