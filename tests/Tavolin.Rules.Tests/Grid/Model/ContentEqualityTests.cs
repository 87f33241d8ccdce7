/*
 * Fixes what counts as equal among grid contents, result blocks and styles, and that equal objects
 * share a hash code. Equality of contents is not symmetric: numeric contents demand a numeric
 * partner, while the others accept any content, so the tests check which side is asked. Result
 * blocks build on this by combining the style's identifier with a comparison of contents, and
 * styles compare by identifier and exact class. The three static styles are shared by the tests
 * and serve as fixed inputs.
 */
using Tavolin.Engine;
using Tavolin.Grid.Model;

namespace Tavolin.Tests.Grid.Model;

public class ContentEqualityTests
{
    /// <summary>
    /// BLUE and OTHER_BLUE share an identifier but no colour, while RED shares white with BLUE and
    /// red with OTHER_BLUE. An equality that looked at colours would therefore give wrong answers
    /// in the tests below.
    /// </summary>
    private static readonly GridStyle BLUE = new(GridStyleId.BLUE, Color.white, Color.blue);
    private static readonly GridStyle OTHER_BLUE = new(GridStyleId.BLUE, Color.black, Color.red);
    private static readonly GridStyle RED = new(GridStyleId.RED, Color.white, Color.red);

    /// <summary>
    /// Builds new instances on each call. The numbers 3 and 5 recur in different classes, so the
    /// hash test meets equal pairs that are neither the same object nor the same type. The last
    /// three entries are the non-numeric contents.
    /// </summary>
    private static BaseGridBlockContentInfo[] everyKind() => new BaseGridBlockContentInfo[]
    {
        new NumericIntGridBlockContentInfo(3),
        new NumericIntGridBlockContentInfo(5, new NumberLetterBoxMixCreationGridBlockInfo { text = "05" }),
        new DayTextGridBlockContentInfo(3),
        new MonthTextGridBlockContentInfo(12),
        new NumericIntResultGridBlockContentInfo(5),
        new AlphaReverseOrderResultGridBlockContentInfo(1),
        new AscDescResultGridBlockContentInfo(0),
        new OddEvenResultGridBlockContentInfo(4),
        new NumberLetterBoxGridBlockContentInfo(null),
        new TextBasedNumberLetterBoxGridBlockContentInfo(),
        new WordSearchGridBlockContentInfo(null, (int)INVERTED_Y_AXIS_STATUS.ROTATE_90),
    };

    /// <summary>
    /// Neither the class nor the constructor argument matters between non-numeric contents; null
    /// and objects that are no content at all are still refused.
    /// </summary>
    [Fact]
    public void non_numeric_contents_of_different_kinds_are_equal()
    {
        Assert.True(new NumberLetterBoxGridBlockContentInfo(null).Equals(new TextBasedNumberLetterBoxGridBlockContentInfo()), "letter box vs text lines");
        Assert.True(new WordSearchGridBlockContentInfo(null, 10).Equals(new NumberLetterBoxGridBlockContentInfo(null)), "word search vs letter box");
        Assert.False(new TextBasedNumberLetterBoxGridBlockContentInfo().Equals(null), "a content never equals null");
        Assert.False(new TextBasedNumberLetterBoxGridBlockContentInfo().Equals("text"), "a content never equals another type");
    }

    /// <summary>
    /// The result depends on which object receives the call, so swapping the operands in calling
    /// code can change its outcome.
    /// </summary>
    [Fact]
    public void numeric_against_non_numeric_is_unequal_from_the_numeric_side_and_equal_from_the_other()
    {
        var number = new NumericIntGridBlockContentInfo(3);
        var letters = new NumberLetterBoxGridBlockContentInfo(null);
        Assert.False(number.Equals(letters), "a number asks whether the other is numeric");
        Assert.True(letters.Equals(number), "a letter box asks only whether the other is a content");
    }

    /// <summary>
    /// The two sides differ in class, and one carries an extra text, yet the number alone decides.
    /// The smallest int is compared like any other number.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(3, 4, false)]
    [InlineData(int.MinValue, int.MinValue, true)]
    public void the_numeric_family_compares_numbers_only(int a, int b, bool expected)
    {
        Assert.Equal(expected, new DayTextGridBlockContentInfo(a).Equals(new NumericIntGridBlockContentInfo(b, new NumberLetterBoxMixCreationGridBlockInfo { text = "x" })));
        Assert.Equal(expected, new NumericIntResultGridBlockContentInfo(a).Equals(new OddEvenResultGridBlockContentInfo(b)));
    }

    /// <summary>
    /// Tries the pairs in both orders because equality is one-sided. A letter box equals the number
    /// 3 and also the number 5, so all three must hash alike; a content hash built from the number
    /// would break this.
    /// </summary>
    [Fact]
    public void equal_contents_always_share_a_hash_code()
    {
        var kinds = everyKind();
        foreach (var a in kinds)
            foreach (var b in kinds)
                if (a.Equals(b))
                    Assert.True(a.GetHashCode() == b.GetHashCode(), $"{a} equals {b} but their hash codes differ");
    }

    [Fact]
    public void a_result_block_never_equals_a_grid_cell()
    {
        var content = new NumericIntResultGridBlockContentInfo(5);
        var result = new ResultGridBlockInfo(BLUE, content);
        // Given the same position, content and style as the result, so that the kind of block is
        // the one difference left.
        var cell = new GridBlockUIContentInfoHolder(-1, -1, content, BLUE);
        Assert.False(result.Equals(cell), "result vs cell");
        Assert.False(cell.Equals(result), "cell vs result");
        Assert.Equal((-1, -1), (result.rowNum, result.columnNum));
    }

    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(5, 6, false)]
    public void result_blocks_are_equal_by_style_identifier_and_number(int a, int b, bool expected)
    {
        // The two styles have different colours but the same identifier, which must be enough for
        // the blocks to match when their numbers do.
        var first = new ResultGridBlockInfo(BLUE, new NumericIntResultGridBlockContentInfo(a));
        var second = new ResultGridBlockInfo(OTHER_BLUE, new NumericIntResultGridBlockContentInfo(b));
        Assert.Equal(expected, first.Equals(second));
        Assert.Equal(expected, second.Equals(first));
        Assert.False(first.Equals(new ResultGridBlockInfo(RED, new NumericIntResultGridBlockContentInfo(a))), "another style is another result");
    }

    /// <summary>
    /// Equality is handed to the content of the block passed as the argument. Asking the receiver's
    /// own content instead would swap the two results below.
    /// </summary>
    [Fact]
    public void result_equality_asks_the_other_blocks_content()
    {
        var numeric = new ResultGridBlockInfo(BLUE, new NumericIntResultGridBlockContentInfo(2));
        var word = new ResultGridBlockInfo(BLUE, new TextBasedNumberLetterBoxGridBlockContentInfo());
        // The word result's content accepts any content; the numeric one wants a number.
        Assert.True(numeric.Equals(word), "the other block is the word result");
        Assert.False(word.Equals(numeric), "the other block is the numeric result");
    }

    /// <summary>
    /// A hashed lookup needs both an equal hash code and Equals, so this fails if either starts to
    /// look at the style's colours.
    /// </summary>
    [Fact]
    public void equal_results_find_each_other_in_hashed_collections()
    {
        var expected = new ResultGridBlockInfo(BLUE, new NumericIntResultGridBlockContentInfo(7));
        var swiped = new ResultGridBlockInfo(OTHER_BLUE, new NumericIntResultGridBlockContentInfo(7));
        var set = new HashSet<ResultGridBlockInfo> { expected };
        Assert.Contains(swiped, set);
        Assert.Equal(expected.GetHashCode(), swiped.GetHashCode());
        var counts = new Dictionary<ResultGridBlockInfo, int> { [expected] = 1 };
        // Reads and writes the entry stored under the other, equal object. If the two did not
        // match, the read would throw KeyNotFoundException.
        counts[swiped]++;
        Assert.Equal(2, counts[expected]);
        Assert.DoesNotContain(new ResultGridBlockInfo(BLUE, new NumericIntResultGridBlockContentInfo(8)), set);
    }

    [Fact]
    public void styles_are_equal_by_identifier_within_exactly_the_same_class()
    {
        Assert.True(BLUE.Equals(OTHER_BLUE), "same identifier, different colours");
        Assert.Equal(BLUE.GetHashCode(), OTHER_BLUE.GetHashCode());
        Assert.False(BLUE.Equals(RED), "different identifiers");
        // Same identifier, so just the class differs. Both directions are checked, because a plain
        // type test would accept a derived style from the base side and break symmetry.
        Assert.False(BLUE.Equals(new DerivedStyle { styleId = GridStyleId.BLUE }), "a derived class is another class");
        Assert.False(new DerivedStyle { styleId = GridStyleId.BLUE }.Equals(BLUE), "and the other way round");
        Assert.False(BLUE.Equals(null), "null");
    }

    [Fact]
    public void the_placeholder_styles_are_shared_and_equal_only_by_identifier()
    {
        // Reads the member twice: a property that built a new style on each read would fail here,
        // even though the two would be equal.
        Assert.Same(GridStyle.TEMP_PLACEHOLDER_STYLE_1, GridStyle.TEMP_PLACEHOLDER_STYLE_1);
        Assert.Equal((GridStyleId)39, GridStyle.TEMP_PLACEHOLDER_STYLE_1.styleId);
        Assert.Equal((GridStyleId)40, GridStyle.TEMP_PLACEHOLDER_STYLE_2.styleId);
        Assert.Equal((GridStyleId)41, GridStyle.TEMP_PLACEHOLDER_STYLE_3.styleId);
        Assert.Equal(Color.clear, GridStyle.TEMP_PLACEHOLDER_STYLE_2.backgroundColor);
        Assert.False(GridStyle.TEMP_PLACEHOLDER_STYLE_1.Equals(GridStyle.TEMP_PLACEHOLDER_STYLE_2), "placeholders 1 and 2");
        Assert.True(GridStyle.TEMP_PLACEHOLDER_STYLE_3.Equals(new GridStyle { styleId = GridStyleId.TEMP_PLACEHOLDER_STYLE_3 }), "any style with identifier 41");
    }

    /// <summary>
    /// For triad 5 and k = 2 the formula gives 7 + 15 + 2 = 24. The last two rows are the
    /// neighbours on either side, 38 just after the final triad value and 10 just before the first.
    /// </summary>
    [Theory]
    [InlineData(GridStyleId.TRIAD_1_COLOR1_1, 11)]
    [InlineData(GridStyleId.TRIAD_1_COLOR1_3, 13)]
    [InlineData(GridStyleId.TRIAD_2_COLOR1_1, 14)]
    [InlineData(GridStyleId.TRIAD_5_COLOR1_2, 24)]
    [InlineData(GridStyleId.TRIAD_9_COLOR1_3, 37)]
    [InlineData(GridStyleId.RED_BRIGHT, 38)]
    [InlineData(GridStyleId.HIGH_SCORE_BACKGROUND_BLOCK, 10)]
    public void triad_identifiers_follow_seven_plus_three_n_plus_k(GridStyleId id, int value)
    {
        Assert.Equal(value, (int)id);
    }

    /// <summary>
    /// The loops cover 7 + 3 + 1 = 11 up to 7 + 27 + 3 = 37 without gaps. ToString on a value with
    /// no name gives its digits, so a missing member fails the comparison as well.
    /// </summary>
    [Fact]
    public void every_triad_name_matches_its_value()
    {
        for (int n = 1; n <= 9; n++)
            for (int k = 1; k <= 3; k++)
                Assert.Equal($"TRIAD_{n}_COLOR1_{k}", ((GridStyleId)(7 + 3 * n + k)).ToString());
    }

    /// <summary>
    /// Adds nothing to its base, so a difference in equality can come from the runtime class alone.
    /// </summary>
    private sealed class DerivedStyle : GridStyle
    {
    }
}
