/*
 * Checks the English wording and the localised form of the rule sentences that
 * ShapesOperatorCombinationsRuleText builds for polygons, squares and triangles. The main theory
 * takes a row of the sentences table, calls the builder through build, and compares the tagged
 * result with the row's N[..] and H[..] pieces. It then switches the static current language to a
 * marked one and compares the same call with the English text stored under the row's key. That
 * switch makes order matter: whatever needs English wording has to be built before it. Two smaller
 * tests cover what the piece notation drops, the number font of K and the no-break notes.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Text;
using Tavolin.Tests.Foundation.Localization.ScreenLocalizers;

namespace Tavolin.Tests.Rules.ShapesClocks;

/// <summary>The polygon, square and triangle sentences piece by piece in English, and through their keys elsewhere.</summary>
public sealed class ShapeRuleSentenceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each case starts with its own
    /// fixture. The main theory changes a static language setting, so the cases need this fresh
    /// start.
    /// </summary>
    private readonly LocalizerFixture f = new();

    /// <summary>
    /// xUnit calls this when a case ends, passed or failed, which ties the fixture's lifetime to
    /// that one case.
    /// </summary>
    public void Dispose() => f.Dispose();

    /// <summary>
    /// The openings carry no N[..] or H[..] because SentencePieces marks just the text inside
    /// coloured smallcaps; text outside those pieces comes through bare. The line break belongs to
    /// the sentence, and the main theory splits on it to separate the opening from the body.
    /// </summary>
    private const string ROW_ONLY = "(SWIPE ROW ONLY)\n";
    private const string COLUMN_ONLY = "(SWIPE COLUMN ONLY)\n";
    private const string EITHER = "(SWIPE ROW or COLUMN)\n";
    /// <summary>
    /// Each alias goes with one opening above: ROW with ROW_ONLY, COLUMN with COLUMN_ONLY, ANY with
    /// EITHER. A table row has to name a matching pair, or its expected text begins with the wrong
    /// swipe line.
    /// </summary>
    private const OPERATOR_COMBINATION_ROW_COLUMN_TYPE ROW = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY;
    private const OPERATOR_COMBINATION_ROW_COLUMN_TYPE COLUMN = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY;
    private const OPERATOR_COMBINATION_ROW_COLUMN_TYPE ANY = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN;

    /// <summary>
    /// The same style object goes to the builders and to the helpers that make the expected markup,
    /// so the two can be compared character by character.
    /// </summary>
    private static readonly GridStyleInfo SCHEME = new();

    /// <summary>
    /// Turns a builder's name into a call, which lets the theory rows hold plain strings. Only the
    /// six less, greater and equal builders use k; the other arms ignore it, so their rows carry 0.
    /// The order builder takes two flags and gets flag and !flag, so changing flag swaps both. The
    /// arms use nameof but the rows use literals: after a rename of a builder, the old literal in a
    /// row ends in the ArgumentException.
    /// </summary>
    private static string build(string builder, int k, bool flag, OPERATOR_COMBINATION_ROW_COLUMN_TYPE type) => builder switch
    {
        nameof(ShapesOperatorCombinationsRuleText.getNumEdgesLessThanShapeCountMatchRowColumnTextCondition) => ShapesOperatorCombinationsRuleText.getNumEdgesLessThanShapeCountMatchRowColumnTextCondition(SCHEME, k, flag, type),
        nameof(ShapesOperatorCombinationsRuleText.getNumEdgesGreaterThanShapeCountMatchRowColumnTextCondition) => ShapesOperatorCombinationsRuleText.getNumEdgesGreaterThanShapeCountMatchRowColumnTextCondition(SCHEME, k, flag, type),
        nameof(ShapesOperatorCombinationsRuleText.getNumEdgesEqualToShapeCountMatchRowColumnTextCondition) => ShapesOperatorCombinationsRuleText.getNumEdgesEqualToShapeCountMatchRowColumnTextCondition(SCHEME, k, flag, type),
        nameof(ShapesOperatorCombinationsRuleText.getNumEdgesLessThanBlockCountMatchRowColumnTextCondition) => ShapesOperatorCombinationsRuleText.getNumEdgesLessThanBlockCountMatchRowColumnTextCondition(SCHEME, k, flag, type),
        nameof(ShapesOperatorCombinationsRuleText.getNumEdgesGreaterThanBlockCountMatchRowColumnTextCondition) => ShapesOperatorCombinationsRuleText.getNumEdgesGreaterThanBlockCountMatchRowColumnTextCondition(SCHEME, k, flag, type),
        nameof(ShapesOperatorCombinationsRuleText.getNumEdgesEqualToBlockCountMatchRowColumnTextCondition) => ShapesOperatorCombinationsRuleText.getNumEdgesEqualToBlockCountMatchRowColumnTextCondition(SCHEME, k, flag, type),
        nameof(ShapesOperatorCombinationsRuleText.getNumEdgesTotalCountMatchRowColumnTextCondition) => ShapesOperatorCombinationsRuleText.getNumEdgesTotalCountMatchRowColumnTextCondition(SCHEME, flag, type),
        nameof(ShapesOperatorCombinationsRuleText.getNumEdgesAscDescOrderMatchRowColumnTextCondition) => ShapesOperatorCombinationsRuleText.getNumEdgesAscDescOrderMatchRowColumnTextCondition(SCHEME, flag, !flag, type),
        nameof(ShapesOperatorCombinationsRuleText.getRoundedCornersContainingShapesCountMatchRowColumnTextCondition) => ShapesOperatorCombinationsRuleText.getRoundedCornersContainingShapesCountMatchRowColumnTextCondition(SCHEME, flag, type),
        nameof(ShapesOperatorCombinationsRuleText.getSharpCornersContainingShapesCountMatchRowColumnTextCondition) => ShapesOperatorCombinationsRuleText.getSharpCornersContainingShapesCountMatchRowColumnTextCondition(SCHEME, flag, type),
        nameof(ShapesOperatorCombinationsRuleText.getRoundedCornersTotalCountMatchRowColumnTextCondition) => ShapesOperatorCombinationsRuleText.getRoundedCornersTotalCountMatchRowColumnTextCondition(SCHEME, flag, type),
        nameof(ShapesOperatorCombinationsRuleText.getSharpCornersTotalCountMatchRowColumnTextCondition) => ShapesOperatorCombinationsRuleText.getSharpCornersTotalCountMatchRowColumnTextCondition(SCHEME, flag, type),
        nameof(ShapesOperatorCombinationsRuleText.getClosedShapeCountMatchRowColumnTextCondition) => ShapesOperatorCombinationsRuleText.getClosedShapeCountMatchRowColumnTextCondition(SCHEME, flag, type),
        nameof(ShapesOperatorCombinationsRuleText.getOpenShapeCountMatchRowColumnTextCondition) => ShapesOperatorCombinationsRuleText.getOpenShapeCountMatchRowColumnTextCondition(SCHEME, flag, type),
        nameof(ShapesOperatorCombinationsRuleText.getTrianglePointUpCountMatchRowColumnTextCondition) => ShapesOperatorCombinationsRuleText.getTrianglePointUpCountMatchRowColumnTextCondition(SCHEME, flag, type),
        nameof(ShapesOperatorCombinationsRuleText.getTrianglePointDownCountMatchRowColumnTextCondition) => ShapesOperatorCombinationsRuleText.getTrianglePointDownCountMatchRowColumnTextCondition(SCHEME, flag, type),
        nameof(ShapesOperatorCombinationsRuleText.getTrianglePointLeftCountMatchRowColumnTextCondition) => ShapesOperatorCombinationsRuleText.getTrianglePointLeftCountMatchRowColumnTextCondition(SCHEME, flag, type),
        nameof(ShapesOperatorCombinationsRuleText.getTrianglePointRightCountMatchRowColumnTextCondition) => ShapesOperatorCombinationsRuleText.getTrianglePointRightCountMatchRowColumnTextCondition(SCHEME, flag, type),
        nameof(ShapesOperatorCombinationsRuleText.getOuterInnerPolygonTypeInfoPatternMatchCountMatchRowColumnTextCondition) => ShapesOperatorCombinationsRuleText.getOuterInnerPolygonTypeInfoPatternMatchCountMatchRowColumnTextCondition(SCHEME, flag, type),
        _ => throw new ArgumentException(builder),
    };

    /// <summary>
    /// The last column is usually the builder's own name, but the less-than and greater-than
    /// shape-count rows name the block-count key. In English those pairs differ by one word, "with"
    /// against "having"; in other languages both read one shared text. The two equal-to builders
    /// keep separate keys. Spaces inside the brackets are part of the expected pieces, so "H[4]H[
    /// Edges]" and "H[3]H[ Edges ]" are different results.
    /// </summary>
    public static TheoryData<string, int, OPERATOR_COMBINATION_ROW_COLUMN_TYPE, string, string> sentences => new()
    {
        // builder, K, type, English pieces, key used elsewhere
        { "getNumEdgesLessThanShapeCountMatchRowColumnTextCondition", 4, ANY, EITHER + "N[Count of ]H[Shapes ]N[with ]H[Less than ]H[4]H[ Edges]", "getNumEdgesLessThanBlockCountMatchRowColumnTextCondition" },
        { "getNumEdgesLessThanBlockCountMatchRowColumnTextCondition", 5, ROW, ROW_ONLY + "N[Count of ]H[Shapes ]N[having ]H[Less than ]H[5]H[ Edges]", "getNumEdgesLessThanBlockCountMatchRowColumnTextCondition" },
        { "getNumEdgesGreaterThanShapeCountMatchRowColumnTextCondition", 6, COLUMN, COLUMN_ONLY + "N[Count of ]H[Shapes ]N[with ]H[Greater than ]H[6]H[ Edges]", "getNumEdgesGreaterThanBlockCountMatchRowColumnTextCondition" },
        { "getNumEdgesGreaterThanBlockCountMatchRowColumnTextCondition", 4, ANY, EITHER + "N[Count of ]H[Shapes ]N[having ]H[Greater than ]H[4]H[ Edges]", "getNumEdgesGreaterThanBlockCountMatchRowColumnTextCondition" },
        { "getNumEdgesEqualToShapeCountMatchRowColumnTextCondition", 3, ROW, ROW_ONLY + "N[Count of ]H[Shapes ]N[with ]H[3]H[ Edges ]", "getNumEdgesEqualToShapeCountMatchRowColumnTextCondition" },
        { "getNumEdgesEqualToBlockCountMatchRowColumnTextCondition", 6, ANY, EITHER + "N[Count of ]H[Blocks ]N[with ]H[Shapes ]N[having ]H[exact ]H[6]H[ Edges]", "getNumEdgesEqualToBlockCountMatchRowColumnTextCondition" },
        { "getNumEdgesTotalCountMatchRowColumnTextCondition", 0, COLUMN, COLUMN_ONLY + "N[Total count of ]H[Edges ]N[in all ]H[Shapes ]", "getNumEdgesTotalCountMatchRowColumnTextCondition" },
        { "getNumEdgesAscDescOrderMatchRowColumnTextCondition", 0, ANY, EITHER + "H[Order ]N[of ]H[Shapes ]N[based on ]H[Count of Edges ]", "getNumEdgesAscDescOrderMatchRowColumnTextCondition" },
        { "getRoundedCornersContainingShapesCountMatchRowColumnTextCondition", 0, ANY, EITHER + "N[Count of ]H[Squares ]N[with ]H[Rounded Corners ]", "getRoundedCornersContainingShapesCountMatchRowColumnTextCondition" },
        { "getSharpCornersContainingShapesCountMatchRowColumnTextCondition", 0, ROW, ROW_ONLY + "N[Count of ]H[Squares ]N[with ]H[Sharp Corners ]N[(no rounded corners) ]", "getSharpCornersContainingShapesCountMatchRowColumnTextCondition" },
        { "getRoundedCornersTotalCountMatchRowColumnTextCondition", 0, COLUMN, COLUMN_ONLY + "N[Total count of ]H[Rounded Corners ]N[in ]H[all Squares ]", "getRoundedCornersTotalCountMatchRowColumnTextCondition" },
        { "getSharpCornersTotalCountMatchRowColumnTextCondition", 0, ANY, EITHER + "N[Total count of ]H[Sharp Corners ]N[(not rounded) ]N[in ]H[all Squares ]", "getSharpCornersTotalCountMatchRowColumnTextCondition" },
        { "getClosedShapeCountMatchRowColumnTextCondition", 0, ANY, EITHER + "N[Count of ]H[Closed ]H[Shapes ]N[(start & end points are same) ]", "getClosedShapeCountMatchRowColumnTextCondition" },
        { "getOpenShapeCountMatchRowColumnTextCondition", 0, ROW, ROW_ONLY + "N[Count of ]H[Open ]H[Shapes ]N[(start & end points are different) ]", "getOpenShapeCountMatchRowColumnTextCondition" },
        { "getTrianglePointUpCountMatchRowColumnTextCondition", 0, ANY, EITHER + "N[Total count of ]H[Triangles ]N[pointing ]H[Up ]", "getTrianglePointUpCountMatchRowColumnTextCondition" },
        { "getTrianglePointDownCountMatchRowColumnTextCondition", 0, COLUMN, COLUMN_ONLY + "N[Total count of ]H[Triangles ]N[pointing ]H[Down ]", "getTrianglePointDownCountMatchRowColumnTextCondition" },
        { "getTrianglePointLeftCountMatchRowColumnTextCondition", 0, ROW, ROW_ONLY + "N[Total count of ]H[Triangles ]N[pointing ]H[Left ]", "getTrianglePointLeftCountMatchRowColumnTextCondition" },
        { "getTrianglePointRightCountMatchRowColumnTextCondition", 0, ANY, EITHER + "N[Total count of ]H[Triangles ]N[pointing ]H[Right ]", "getTrianglePointRightCountMatchRowColumnTextCondition" },
        { "getOuterInnerPolygonTypeInfoPatternMatchCountMatchRowColumnTextCondition", 0, ANY, EITHER + "N[Total count of ]H[Patterns matching ]N[the ]H[Pattern ]N[on the ]H[right side ]", "getOuterInnerPolygonTypeInfoPatternMatchCountMatchRowColumnTextCondition" },
    };

    /// <summary>
    /// One case per table row covers three things in turn: the English pieces, the flag having no
    /// effect on the words, and the localised text. A failure in an early step hides the later ones
    /// for that row.
    /// </summary>
    [Theory]
    [MemberData(nameof(sentences))]
    public void a_builder_gives_its_pieces_in_english_and_its_key_with_k_elsewhere(string builder, int k, OPERATOR_COMBINATION_ROW_COLUMN_TYPE type, string pieces, string key)
    {
        // Has to run before the language changes further down, because this string is the English
        // reference for all the checks up to that point.
        string english = build(builder, k, true, type);
        Assert.Equal(pieces, SentencePieces.describe(english, SentencePieces.withoutTags));
        // The font and bold tags are checked on the raw string, since reading the sentence back as
        // pieces throws away every tag except the coloured smallcaps ones.
        Assert.StartsWith("<font=", english);
        Assert.Contains("<b>", english);
        // The flags never change the words.
        Assert.Equal(english, build(builder, k, false, type));

        // From here on the builders no longer see English. The marked language puts MARK in front
        // of a text it supplies, so the marks show which parts of the sentence went through
        // localisation.
        LocalizationManager.currentLanguage = new MarkedLanguage();
        // Split removes the line break, so it is added back. For a ROW row this gives "(SWIPE ROW
        // ONLY)" followed by a new line.
        string opening = pieces.Split('\n')[0] + "\n";
        // The expected body comes from the English text stored under the key, not from the pieces
        // column, so a builder that looks up a different key fails here.
        string body = LocalizerFixture.englishOf(key);
        // The texts with a number hold a {0} placeholder; for the row with K 5 it becomes "5".
        // Texts without the placeholder are left as they are.
        if (body.Contains("{0}")) body = body.Replace("{0}", k.ToString());
        // MARK is expected twice because the opening and the body are two separate localised
        // texts. Tags are stripped first, so outside English this compares words only, not colours
        // or fonts.
        Assert.Equal(MarkedLanguage.MARK + opening + MarkedLanguage.MARK + body, SentencePieces.withoutTags(build(builder, k, true, type)));
    }

    /// <summary>
    /// The piece notation shows K as a bare H[5], so its size and font need this separate check on
    /// the raw markup.
    /// </summary>
    [Fact]
    public void k_is_shown_in_the_number_font_at_the_larger_size()
    {
        // The equal-to builder stands in for the ones that show a K; 5 is simply the number that
        // both calls have to share.
        string sentence = ShapesOperatorCombinationsRuleText.getNumEdgesEqualToShapeCountMatchRowColumnTextCondition(SCHEME, 5, false, ANY);
        // The expected fragment comes from the helper itself, so a change of number size or font
        // there needs no change here, while a builder that formats K in another way fails.
        Assert.Contains(OperatorCombinationsRuleText.getEnlargedNumberText(5, SCHEME), sentence);
    }

    /// <summary>
    /// Each note ends with a space that is part of the text. Without it the formatted fragment
    /// would differ from the one in the sentence and Contains would fail.
    /// </summary>
    [Theory]
    [InlineData("getClosedShapeCountMatchRowColumnTextCondition", "(start & end points are same) ")]
    [InlineData("getOpenShapeCountMatchRowColumnTextCondition", "(start & end points are different) ")]
    [InlineData("getSharpCornersContainingShapesCountMatchRowColumnTextCondition", "(no rounded corners) ")]
    [InlineData("getSharpCornersTotalCountMatchRowColumnTextCondition", "(not rounded) ")]
    public void a_parenthetical_note_stays_on_one_line_as_a_normal_piece(string builder, string note)
    {
        // These four builders take no number, so the 0 is ignored.
        string sentence = build(builder, 0, false, ANY);
        // The nesting order matters: the note is first made unbreakable and then wrapped as a
        // normal piece. Contains compares exact markup, so the same two steps the other way round
        // would give a different string.
        Assert.Contains(OperatorCombinationsRuleText.getNormalRuleFormattedText(TextUtil.getNoBreakText(note), SCHEME), sentence);
    }
}
