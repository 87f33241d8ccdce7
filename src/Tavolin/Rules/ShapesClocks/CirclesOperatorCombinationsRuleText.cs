/*
 * Builds the wording of the circle rules for a given grid style and row or column combination
 * type. Each public method names its sentence by a key and hands that key, its flags and a
 * delegate listing the text pieces in reading order to the inherited `sentence`, whose string it
 * returns. The fill-size methods first choose a variant by percentage: the equal one has its own
 * switch, while the greater-than and less-than ones share `comparedFill`. No state is kept between
 * calls, so the methods may be called in any order.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Displays;

namespace Tavolin.Rules.Text;

/// <summary>
/// The circle rule sentences. Each key is the builder's own name; the fill-size builders pick one of
/// their sentences by the rule's percentage and add that sentence's suffix to the key.
/// </summary>
public class CirclesOperatorCombinationsRuleText : OperatorCombinationsRuleText
{
    /// <summary>
    /// The suffixes are joined to a builder's name to give each variant its own key, so two
    /// variants of one builder must not share a suffix. This one serves 75 percent, in the equal
    /// builder and in both compared ones.
    /// </summary>
    public const string THREE_QUARTERS_KEY_SUFFIX = ".3quarters";
    /// <summary>
    /// Chosen for exactly 50 percent; the equal builder words it as semicircles, the compared ones
    /// as half-filled.
    /// </summary>
    public const string SEMI_KEY_SUFFIX = ".semi";
    /// <summary>
    /// Used by the equal builder alone, since `comparedFill` sends 25 to the `.other` key.
    /// </summary>
    public const string QUARTER_KEY_SUFFIX = ".quarter";
    /// <summary>
    /// One key covers many percentages here, so the number has to travel beside it as an argument;
    /// the other suffixes each stand for one fixed percentage and pass null instead.
    /// </summary>
    public const string OTHER_KEY_SUFFIX = ".other";

    /// <summary>
    /// The class has only static members, but a C# static class cannot inherit, and the builders
    /// call the base class's helpers unqualified. The private constructor prevents outside
    /// instantiation while keeping that inheritance.
    /// </summary>
    private CirclesOperatorCombinationsRuleText()
    {
    }

    /// <summary>
    /// The key comes from `nameof`, so renaming this method also changes its key. The literal
    /// `false` sits where the order builders pass `addUniqueBlockText`: a count sentence offers no
    /// such choice. The pieces are in a lambda, so they are formatted only if `sentence` invokes
    /// it.
    /// </summary>
    public static string getFilledCircleTypeCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getFilledCircleTypeCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Filled Circles ", styleInfo),
        ]);

    /// <summary>
    /// Spacing belongs to the pieces: "Circles" ends without a space because " with " brings its
    /// own, giving "Count of Circles with Solid Border ". Moving a space means adjusting the
    /// neighbouring piece too.
    /// </summary>
    public static string getBorderedCircleTypeCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getBorderedCircleTypeCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Circles", styleInfo),
            getNormalRuleFormattedText(" with ", styleInfo),
            getHighlightedRuleFormattedText("Solid Border ", styleInfo),
        ]);

    /// <summary>
    /// Same pieces as the solid-border sentence except for the border word, so a change to the
    /// shared wording belongs in both.
    /// </summary>
    public static string getDashedCircleTypeCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getDashedCircleTypeCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Circles", styleInfo),
            getNormalRuleFormattedText(" with ", styleInfo),
            getHighlightedRuleFormattedText("Dashed Border ", styleInfo),
        ]);

    /// <summary>
    /// Order sentences take `addUniqueBlockText` from the caller and pass it on, unlike the count
    /// sentences. The pieces read "Order based on Fill Areas of Circles ".
    /// </summary>
    public static string getCirclesFillSizeAscDescOrderMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, bool addUniqueBlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getCirclesFillSizeAscDescOrderMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, addUniqueBlockText, combinationType, () =>
        [
            getHighlightedRuleFormattedText("Order ", styleInfo),
            getNormalRuleFormattedText("based on ", styleInfo),
            getHighlightedRuleFormattedText("Fill Areas ", styleInfo),
            getNormalRuleFormattedText("of ", styleInfo),
            getHighlightedRuleFormattedText("Circles ", styleInfo),
        ]);

    /// <summary>
    /// Ranks by the size of the circles rather than by their filled area; only the key and the
    /// highlighted "Size " tell the player which of the two applies.
    /// </summary>
    public static string getCirclesSizeAscDescOrderMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, bool addUniqueBlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getCirclesSizeAscDescOrderMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, addUniqueBlockText, combinationType, () =>
        [
            getHighlightedRuleFormattedText("Order ", styleInfo),
            getNormalRuleFormattedText("based on ", styleInfo),
            getHighlightedRuleFormattedText("Size ", styleInfo),
            getNormalRuleFormattedText("of ", styleInfo),
            getHighlightedRuleFormattedText("Circles", styleInfo),
        ]);

    /// <summary>
    /// The displayed words are just "Count of Circles "; that the circles are concentric appears
    /// only in the key.
    /// </summary>
    public static string getConcentricCirclesCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getConcentricCirclesCountMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, false, combinationType, () =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Circles ", styleInfo),
        ]);

    /// <summary>
    /// Here the blocks are what is ordered, and the number of circles in each is the value
    /// compared, hence "Order of Blocks based on Count of Circles in them ".
    /// </summary>
    public static string getConcentricCirclesCountAscDescOrderMatchRowColumnTextCondition(GridStyleInfo? styleInfo, bool addMin1BlockText, bool addUniqueBlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        sentence(nameof(getConcentricCirclesCountAscDescOrderMatchRowColumnTextCondition), null, styleInfo, addMin1BlockText, addUniqueBlockText, combinationType, () =>
        [
            getHighlightedRuleFormattedText("Order ", styleInfo),
            getNormalRuleFormattedText("of ", styleInfo),
            getHighlightedRuleFormattedText("Blocks ", styleInfo),
            getNormalRuleFormattedText("based on ", styleInfo),
            getHighlightedRuleFormattedText("Count of Circles ", styleInfo),
            getNormalRuleFormattedText("in them ", styleInfo),
        ]);

    // ---- fill sizes ----

    /// <summary>Circles filled exactly <paramref name="percentageFill"/> percent: own sentences for 75, 50 and 25.</summary>
    public static string getCircleFillSizeEqualCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int percentageFill, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType)
    {
        // `nameof` is a compile-time constant, so this can be a const shared by all four arms;
        // renaming the method changes the four keys together.
        const string key = nameof(getCircleFillSizeEqualCountMatchRowColumnTextCondition);
        // Only exact values match: 74 or 100 falls to the last arm. For 40 the key ends in
        // `.other` and the pieces read "Count of Circles which are 40% Filled ". That arm formats
        // the number twice, once at once as the argument and once inside the lambda, and both must
        // show the same percentage. The 50 arm shows no number, only "(half circles) ".
        return percentageFill switch
        {
            75 => sentence(key + THREE_QUARTERS_KEY_SUFFIX, null, styleInfo, addMin1BlockText, false, combinationType, () =>
            [
                getNormalRuleFormattedText("Count of ", styleInfo),
                getHighlightedRuleFormattedText("3 Quarters Filled Circles ", styleInfo),
                percentInParenthesis(75, styleInfo),
            ]),
            50 => sentence(key + SEMI_KEY_SUFFIX, null, styleInfo, addMin1BlockText, false, combinationType, () =>
            [
                getNormalRuleFormattedText("Count of ", styleInfo),
                getHighlightedRuleFormattedText("Semicircles ", styleInfo),
                getNormalRuleFormattedText(TextUtil.getNoBreakText("(half circles) "), styleInfo),
            ]),
            25 => sentence(key + QUARTER_KEY_SUFFIX, null, styleInfo, addMin1BlockText, false, combinationType, () =>
            [
                getNormalRuleFormattedText("Count of ", styleInfo),
                getHighlightedRuleFormattedText("Quarter Filled Circles ", styleInfo),
                percentInParenthesis(25, styleInfo),
            ]),
            _ => sentence(key + OTHER_KEY_SUFFIX, [getEnlargedNumberText(percentageFill, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
            [
                getNormalRuleFormattedText("Count of ", styleInfo),
                getHighlightedRuleFormattedText("Circles ", styleInfo),
                getNormalRuleFormattedText("which are ", styleInfo),
                getEnlargedNumberText(percentageFill, styleInfo),
                getHighlightedRuleFormattedText("% Filled ", styleInfo),
            ]),
        };
    }

    /// <summary>Circles filled more than <paramref name="percentageFill"/> percent.</summary>
    public static string getCircleFillSizeGreaterThanCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int percentageFill, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        comparedFill(nameof(getCircleFillSizeGreaterThanCountMatchRowColumnTextCondition), "Greater than ", styleInfo, percentageFill, addMin1BlockText, combinationType);

    /// <summary>Circles filled less than <paramref name="percentageFill"/> percent.</summary>
    public static string getCircleFillSizeLessThanCountMatchRowColumnTextCondition(GridStyleInfo? styleInfo, int percentageFill, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType) =>
        comparedFill(nameof(getCircleFillSizeLessThanCountMatchRowColumnTextCondition), "Less than ", styleInfo, percentageFill, addMin1BlockText, combinationType);

    // 25 has no sentence of its own here: it reads as any other percentage.
    private static string comparedFill(string key, string compare, GridStyleInfo? styleInfo, int percentageFill, bool addMin1BlockText, OPERATOR_COMBINATION_ROW_COLUMN_TYPE combinationType)
    {
        // The pieces common to all three arms, built afresh on each call and spread inside each
        // arm's lambda. With `compare` as "Less than " and 30 they read "Count of Circles which
        // are Less than 30"; `compare` must bring its own trailing space, and the number has none
        // because "% Filled " follows directly.
        string[] opening() =>
        [
            getNormalRuleFormattedText("Count of ", styleInfo),
            getHighlightedRuleFormattedText("Circles ", styleInfo),
            getNormalRuleFormattedText("which are ", styleInfo),
            getHighlightedRuleFormattedText(compare, styleInfo),
            getEnlargedNumberText(percentageFill, styleInfo),
        ];
        // Every arm shows the number, since `opening` includes it; 75 and 50 merely add a gloss,
        // as in "Greater than 75% Filled (3 quarters) ". `compare` does not enter the key, so the
        // two callers stay distinct only through the method name each passes as `key`. A value of
        // 25 gives `.other` with 25 as the argument. Giving another percentage its own wording
        // needs a new arm and a suffix not yet used here.
        return percentageFill switch
        {
            75 => sentence(key + THREE_QUARTERS_KEY_SUFFIX, null, styleInfo, addMin1BlockText, false, combinationType, () =>
            [
                .. opening(),
                getHighlightedRuleFormattedText("% Filled ", styleInfo),
                TextUtil.getNoBreakText(getHighlightedRuleFormattedText("(3 quarters) ", styleInfo)),
            ]),
            50 => sentence(key + SEMI_KEY_SUFFIX, null, styleInfo, addMin1BlockText, false, combinationType, () =>
            [
                .. opening(),
                getHighlightedRuleFormattedText("% Filled " + TextUtil.getNoBreakText("(half-filled) "), styleInfo),
            ]),
            _ => sentence(key + OTHER_KEY_SUFFIX, [getEnlargedNumberText(percentageFill, styleInfo)], styleInfo, addMin1BlockText, false, combinationType, () =>
            [
                .. opening(),
                getHighlightedRuleFormattedText("% Filled ", styleInfo),
            ]),
        };
    }

    // "(75% Filled Circles) " kept on one line, the number at normal size as a normal piece.
    private static string percentInParenthesis(int percentage, GridStyleInfo? styleInfo) =>
        TextUtil.getNoBreakText(
            getNormalRuleFormattedText("(", styleInfo)
            + getNormalRuleFormattedText(TextUtil.getNumericTextWithCorrectFontTag(percentage), styleInfo)
            + getNormalRuleFormattedText("% Filled Circles) ", styleInfo));
}
