/*
 * Tests the operators that count the characters matching a pattern, one per character and one per
 * whole word, on cells built from short text codes. The ch helper turns a code into a character,
 * box and words wrap characters into cells, and pattern builds the parameter array that an
 * operator indexes with its chained index. Some tests go through getOperatorResult, which gives a
 * count per colour, and others call getMatchCount or getResult directly for a single total.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Boxes;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Words;

namespace Tavolin.Tests.Rules.Boxes;

/// <summary>The two counting operators on hand-made cells.</summary>
public sealed class BoxCountOperatorTests : IDisposable
{
    private readonly RuleRoundFixture f = new(seed: 33);

    public void Dispose() => f.Dispose();

    /// <summary>"B1": a boxed 1, "u1": an unboxed 1, "_": an empty boxed character, "m": a mirrored unboxed letter.</summary>
    private static NumberLetterBoxMixCreationGridBlockInfo ch(string code)
    {
        // Only a leading B or the code "_" gives a box, so "u1" and "m" are unboxed.
        var c = new NumberLetterBoxMixCreationGridBlockInfo { boxedStatus = (int)(code[0] == 'B' || code == "_" ? BOXED_STATUS.BOXED : BOXED_STATUS.UNBOXED) };
        // Returns before the content type is set, as there is no text to classify. No helper sets
        // emptyStatus on a character, so the tests rely on emptiness following from the null text.
        if (code == "_") { c.text = null; return c; }
        // Longer codes lose their first letter, so "B1" becomes "1", while "m" is kept whole and
        // serves as its own text.
        c.text = code.Length > 1 ? code[1..] : code;
        c.mirroredXAxisStatus = (int)(code == "m" ? MIRRORED_X_AXIS_STATUS.MIRRORED : MIRRORED_X_AXIS_STATUS.NOT_MIRRORED);
        c.contentTypeStatus = (int)(char.IsDigit(c.text[0]) ? CONTENT_TYPE_STATUS.NUMBER_ONLY : CONTENT_TYPE_STATUS.ALPHABET_ONLY);
        return c;
    }

    private static GridBlockUIContentInfoHolder box(GridStyle style, params string[] codes) =>
        new(0, 0, new NumberLetterBoxGridBlockContentInfo([.. codes.Select(ch)]), style);

    private static GridBlockUIContentInfoHolder words(GridStyle style, params string[][] words) =>
        new(0, 0, new TextBasedNumberLetterBoxGridBlockContentInfo([.. words.Select(w => w.Select(ch).ToList())]), style);

    /// <summary>
    /// Fields that the action leaves alone do not restrict the match. The array has one entry,
    /// which suits an operator with chained index 0.
    /// </summary>
    private static BaseOperatorCombinationAdditionalInfo[] pattern(Action<NumberLetterBoxMixCreationGridBlockInfo> set)
    {
        var p = new NumberLetterBoxMixCreationGridBlockInfo();
        set(p);
        return [new NumberLetterBoxOperatorComboAdditionInfo(p, 0)];
    }

    /// <summary>
    /// NOT_EMPTY is needed besides BOXED; without it the empty box "_" would be counted too.
    /// </summary>
    private static readonly BaseOperatorCombinationAdditionalInfo[] BOXED = pattern(p => { p.boxedStatus = (int)BOXED_STATUS.BOXED; p.emptyStatus = (int)EMPTY_STATUS.NOT_EMPTY; });
    private static readonly BaseOperatorCombinationAdditionalInfo[] EMPTY_BOXES = pattern(p => { p.boxedStatus = (int)BOXED_STATUS.BOXED; p.emptyStatus = (int)EMPTY_STATUS.EMPTY; });

    /// <summary>
    /// Keeps the order of the results, so comparing the string also checks which colour comes
    /// first.
    /// </summary>
    private static string counts(List<ResultGridBlockInfo> results) =>
        string.Join(", ", results.Select(r => $"{r.gridStyle!.styleId}:{((NumericIntGridBlockContentInfo)r.gridBlockContentInfo!).gridContentNumber}"));

    /// <summary>
    /// RED (f.B) comes first because the line starts with it. Its filled boxes are B1 and B5, which
    /// gives 2, and BLUE has B3 and B4. In the second count RED has the single "_", and BLUE is
    /// still listed with 0.
    /// </summary>
    [Fact]
    public void each_colour_of_the_line_gets_its_own_count_in_order_of_first_appearance()
    {
        var line = new[] { box(f.B, "B1", "u2"), box(f.A, "B3", "B4"), box(f.B, "_", "B5"), box(f.A, "u6") };
        Assert.Equal("RED:2, BLUE:2", counts(new NumberLetterBoxCountOperator(0).getOperatorResult(line, BOXED, null)));
        Assert.Equal("RED:1, BLUE:0", counts(new NumberLetterBoxCountOperator(0).getOperatorResult(line, EMPTY_BOXES, null)));
    }

    public static TheoryData<string, BaseOperatorCombinationAdditionalInfo[]?, int> missingPatterns => new()
    {
        { "no parameters", null, 0 },
        { "index past the parameters", [], 0 },
        { "a plain number parameter", [new NumericIntOperatorComboAdditionInfo(3)], 0 },
        { "a box parameter without a pattern", [new NumberLetterBoxOperatorComboAdditionInfo(null, 0)], 0 },
    };

    /// <summary>
    /// The colour still gets a result, with count 0, so an unusable parameter neither throws nor
    /// drops the colour from the list.
    /// </summary>
    [Theory]
    [MemberData(nameof(missingPatterns))]
    public void a_missing_or_foreign_pattern_counts_nothing(string kind, BaseOperatorCombinationAdditionalInfo[]? info, int expected)
    {
        var line = new[] { box(f.A, "B1", "B2") };
        Assert.Equal($"BLUE:{expected}", counts(new NumberLetterBoxCountOperator(0).getOperatorResult(line, info, null)));
        _ = kind;
    }

    [Fact]
    public void only_box_and_word_cells_count_and_words_count_per_character_or_per_whole_word()
    {
        var numeric = new GridBlockUIContentInfoHolder(0, 0, new NumericIntGridBlockContentInfo(7), f.A);
        var wordCell = words(f.A, ["B1", "B2", "B3"], ["B4", "u5", "B6"], []);
        var cells = new List<GridBlockUIContentInfoHolder> { numeric, box(f.A, "B1"), wordCell };
        // The box cell gives 1. The word cell gives 3 from its first word and 2 from its second,
        // where u5 does not match. The numeric cell adds nothing.
        Assert.Equal(1 + 5, new NumberLetterBoxCountOperator(0).getMatchCount(cells, BOXED[0]));
        // One whole boxed word; the one with a mismatch and the empty word count nothing; box cells are no words.
        Assert.Equal(1, new WordBasedNumberLetterBoxCountOperator(0).getMatchCount(cells, BOXED[0]));
        Assert.Equal(0, new WordBasedNumberLetterBoxCountOperator(0).getMatchCount([numeric], BOXED[0]));
        Assert.Equal(0, new NumberLetterBoxCountOperator(0).getMatchCount(null, BOXED[0]));
    }

    /// <summary>
    /// Per character, the first row gives 2 and 1 and the last gives 1, so 4. Per word, [B1, B2]
    /// and [B5] match in full and u4 spoils [B3, u4], so 2. Empty words, null words and null rows
    /// are passed over.
    /// </summary>
    [Fact]
    public void the_text_based_count_reads_rows_of_words_per_character_or_per_whole_word()
    {
        var rows = new List<List<NumberLetterBoxMixCreationGridBlockInfo>>?[]
        {
            [[ch("B1"), ch("B2")], [ch("B3"), ch("u4")], [], null!],
            null,
            [[ch("B5")]],
        };
        Assert.Equal(2 + 1 + 1, new NumberLetterBoxCountOperator(0).getResult(rows, BOXED[0]));
        Assert.Equal(1 + 1, new WordBasedNumberLetterBoxCountOperator(0).getResult(rows, BOXED[0]));
        Assert.Equal(0, new NumberLetterBoxCountOperator(0).getResult(null, BOXED[0]));
        Assert.Equal(0, new WordBasedNumberLetterBoxCountOperator(0).getResult(rows, new NumberLetterBoxOperatorComboAdditionInfo(null, 0)));
    }

    /// <summary>
    /// Index 1 selects the mirrored pattern, which matches the "m".
    /// </summary>
    [Fact]
    public void the_operator_reads_the_pattern_at_its_own_chained_index()
    {
        var line = new[] { box(f.A, "B1", "m") };
        var info = new BaseOperatorCombinationAdditionalInfo[] { BOXED[0], pattern(p => p.mirroredXAxisStatus = (int)MIRRORED_X_AXIS_STATUS.MIRRORED)[0] };
        Assert.Equal("BLUE:1", counts(new NumberLetterBoxCountOperator(1).getOperatorResult(line, info, null)));
        // The object initialiser runs after the constructor, so chainedIndex is 0 and not 7 when
        // the count is made; getMatchCount is handed its pattern directly.
        Assert.Equal(1, new NumberLetterBoxCountOperator(7) { chainedIndex = 0 }.getMatchCount(line, info[0]));
    }
}
