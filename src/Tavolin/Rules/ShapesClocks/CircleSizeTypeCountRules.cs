/*
 * Builds count rules for grids of single-ring circles, where each rule pairs a pattern (size and
 * form) with budgets that shape the random grid. generateGridBlockInfoMatrix asks the subclass for
 * form and size budgets, then lets CircleRules.fillGrid call back once per circle, and those calls
 * spend the shared budgets. The same getMatchInfo pattern goes out as the operator's additional
 * info and is read again for the rule text, so the count and its wording stay in step. Subclasses
 * differ only in the pattern and the budgets, and the size getters feed both the drawn circles and
 * the subclass patterns.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators.Shapes;
using Tavolin.Rules.Text;

namespace Tavolin.Rules.ShapesClocks;

/// <summary>
/// The rules that count, per colour of the line, the circles matching a pattern of size (small or
/// big) and form. Every block holds the same number of circles; forms come from budgets as in the
/// type count rules, and while the small budget lasts each circle is small with even odds, after
/// that every circle is big. A subclass gives the pattern and the budgets.
/// </summary>
[RuleLeaf("CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID")]
public abstract partial class CircleTypeInfoMatchCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    protected CircleTypeInfoMatchCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // The operators are built without a pattern; getOperatorCombinationAdditionalInfo supplies
        // it later. Calling getMatchInfo here would run a subclass override while the object is
        // still being constructed.
        setSameOperatorOnAllSides(static () => new CircleTypeInfoMatchCountOperator(null, 0));
        zeroCountErrorCandidate = true;
    }

    /// <summary>The form budgets of t circles.</summary>
    public abstract CircleFormBudgets getDifferentCounts(int totalCount);

    /// <summary>The size budgets of t circles: (small, big); only the small one steers the grid.</summary>
    public abstract (int small, int big) getDifferentSizeCounts(int totalCount);

    /// <summary>
    /// Sizes are percentages passed to CircleRules.ring. The value is used for drawing, in the big
    /// patterns and to pick the word "Big" in the rule text, so an override reaches all three.
    /// </summary>
    public virtual int getBigPercentageSize() => 100;

    /// <summary>
    /// Must differ from the big size: the rule text tests for small first, so with equal sizes a
    /// big pattern would be worded as small, and the two kinds of circle could not be told apart on
    /// the grid.
    /// </summary>
    public virtual int getSmallPercentageSize() => 60;

    /// <summary>The pattern counted: any form, size 100, any arc; subclasses set size and form.</summary>
    public virtual CircularShapeInfo getMatchInfo() => pattern(100, SHAPE_FORM_TYPE.ANY);

    /// <summary>A pattern of the given size and form, any arc.</summary>
    protected static CircularShapeInfo pattern(int percentageSize, SHAPE_FORM_TYPE form) => new()
    {
        shapeForm = form,
        percentageSize = percentageSize,
        startAngle = ShapeInfo.INTEGER_WILDCARD,
        endAngle = ShapeInfo.INTEGER_WILDCARD,
    };

    /// <summary>Circles per block, the same for the whole grid: two on grids under five blocks, else one.</summary>
    public virtual int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) =>
        numRows * numColumns < 5 ? 2 : RandomSource.shared.range(1, 2);

    /// <summary>
    /// Budgets are settled for the whole grid before any block is filled, so only where the forms
    /// and sizes fall is left to the per-circle draws. For each block fillGrid draws a style first,
    /// then calls the lambda once per circle.
    /// </summary>
    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        // Called once and reused, because the method may draw at random and the total below relies
        // on one count for all blocks. A 2×2 grid gives 2 per block and 8 circles; a 3×3 grid
        // gives 1 per block and 9, since range(1, 2) excludes its upper end and can only yield 1.
        int perBlock = getCreationInfoCountBasedOnNumRowColumns(numRows, numColumns);
        int total = perBlock * numRows * numColumns;
        // The three form budgets have to add up to total. The lambda runs exactly total times, so
        // a smaller sum would leave takeForm with nothing open and turn the surplus circles into
        // dashed ones.
        var budgets = getDifferentCounts(total);
        // A ceiling on small circles, not a quota. With 9 circles and a budget of 4, the grid ends
        // up with 0 to 4 small ones, and the other 5 or more are big.
        int small = getDifferentSizeCounts(total).small;
        int smallSize = getSmallPercentageSize(), bigSize = getBigPercentageSize();

        // fillGrid expects one count per block in row-major order, so the shared count is repeated
        // for each cell. The entries must add up to the total the budgets were made for.
        var perBlockCounts = new int[numRows * numColumns];
        Array.Fill(perBlockCounts, perBlock);
        return CircleRules.fillGrid(numRows, numColumns, styles, perBlockCounts, () =>
        {
            // The lambda captures the budgets variable itself, so each call sees what earlier
            // calls spent. Taking a copy inside the lambda would restart the budgets for each
            // circle and lose the fixed number per form.
            var form = CircleRules.takeForm(ref budgets);
            // Form and size are drawn independently, so a combination such as small and filled has
            // no budget of its own. With 3 filled circles and at most 4 small ones among 9, the
            // small filled ones can number anywhere from 0 to 3.
            int size = bigSize;
            if (small > 0)
            {
                // An even draw between the two sizes, made only while small budget is left. Once
                // it reaches zero no size is drawn and the circle keeps the big default.
                size = RandomSource.shared.range(0, 2) == 0 ? smallSize : bigSize;
                // Only a circle that came out small uses up budget; a big result leaves it for
                // later circles.
                if (size == smallSize) small--;
            }
            // One ring per item: these rules use no concentric stacks, so a circle has a single
            // form and a single size to match.
            return CircleRules.item(CircleRules.ring(form, size));
        });
    }

    /// <summary>
    /// The arguments are not used, so the pattern is the same whichever line is asked about. The
    /// pattern is built anew on each call.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new CircularShapeInfoOperatorComboAdditionInfo(getMatchInfo())];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MAX_ROW_COLUMN_COUNT);

    /// <summary>"Count of Small Circles", "Count of Big + Dashed Border Circles" and so on, from the pattern.</summary>
    public override string getRuleText()
    {
        // The text is derived from the pattern instead of being written per subclass, so a new
        // size or form rule gets its wording from its getMatchInfo override alone.
        var p = getMatchInfo();
        var type = OperatorCombinationsRuleText.getOperatorCombinationType(this);
        // Sizes are compared with this rule's own getters. A pattern whose size is neither of them
        // gets no size word in either language branch.
        bool isSmall = p.percentageSize == getSmallPercentageSize(), isBig = p.percentageSize == getBigPercentageSize();
        if (!LocalizationManager.isCurrentLanguageEnglish())
        {
            // The trailing space belongs to the size word, so that an empty size leaves no stray
            // gap at the start of the phrase.
            string size = isSmall ? LocalizationManager.getLocalizedTextForCurrentLanguage("smallSize") + " "
                : isBig ? LocalizationManager.getLocalizedTextForCurrentLanguage("bigSize") + " " : "";
            string circles = LocalizationManager.getLocalizedTextForCurrentLanguage("circle.plural");
            // A pattern with a specific form reads as size, plus sign, form, circles; one without
            // a form key, such as ANY, is just size and circles. The whole phrase is then the
            // single argument of the count template.
            string phrase = formKey(p.shapeForm) is { } key
                ? size + "+ " + LocalizationManager.getLocalizedTextForCurrentLanguage(key) + " " + circles
                : size + circles;
            return OperatorCombinationsRuleText.getNonEnglishFormattedRuleTextForKey("countTemplate.generic", [phrase], styleInfoInUse, needsToRemoveZeroCountResultsMatch, true, false, type);
        }

        // Normal and highlighted pieces alternate, and each carries its own trailing space where
        // another follows. Four is the most that can occur: "Count of ", "Small ", "+ ", "Dashed
        // Border Circles".
        var pieces = new List<string>(4) { OperatorCombinationsRuleText.getNormalRuleFormattedText("Count of ", styleInfoInUse) };
        if (isSmall) pieces.Add(OperatorCombinationsRuleText.getHighlightedRuleFormattedText("Small ", styleInfoInUse));
        else if (isBig) pieces.Add(OperatorCombinationsRuleText.getHighlightedRuleFormattedText("Big ", styleInfoInUse));
        // The form words already end in "Circles", so the bare word is added only in the other
        // branch. A small pattern of form ANY gives "Count of Small Circles".
        if (formWords(p.shapeForm) is { } words)
        {
            pieces.Add(OperatorCombinationsRuleText.getNormalRuleFormattedText("+ ", styleInfoInUse));
            pieces.Add(OperatorCombinationsRuleText.getHighlightedRuleFormattedText(words, styleInfoInUse));
        }
        else
        {
            pieces.Add(OperatorCombinationsRuleText.getHighlightedRuleFormattedText("Circles", styleInfoInUse));
        }
        return OperatorCombinationsRuleText.getEnglishRuleText(styleInfoInUse, type, [.. pieces]);
    }

    /// <summary>
    /// Null means that the form is not worth naming, which is how ANY is handled. The cases must
    /// match those of formKey, or a form would be named in English but left out in other languages,
    /// or the reverse.
    /// </summary>
    private static string? formWords(SHAPE_FORM_TYPE form) => form switch
    {
        SHAPE_FORM_TYPE.DASHED_BORDERED => "Dashed Border Circles",
        SHAPE_FORM_TYPE.BORDERED_ONLY => "Solid Border Circles",
        SHAPE_FORM_TYPE.FILLED_ONLY => "Filled Circles",
        _ => null,
    };

    /// <summary>
    /// Localization keys for the same forms as formWords. These name the form alone, since the
    /// caller appends the localized plural for circles.
    /// </summary>
    private static string? formKey(SHAPE_FORM_TYPE form) => form switch
    {
        SHAPE_FORM_TYPE.DASHED_BORDERED => "dashedBorder",
        SHAPE_FORM_TYPE.BORDERED_ONLY => "solidBorder",
        SHAPE_FORM_TYPE.FILLED_ONLY => "filled",
        _ => null,
    };
}

/// <summary>Small circles of any form: filled and solid-bordered circles, no dashed ones.</summary>
[RuleLeaf("SMALL_SIZE_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "SmallSizeCircleTypeInfoCountMatchOperatorCombination_RowOnly", columnOnly = "SmallSizeCircleTypeInfoCountMatchOperatorCombination_ColumnOnly")]
public partial class SmallSizeCircleTypeInfoCountMatchOperatorCombination : CircleTypeInfoMatchCountMatchOperatorCombination
{
    public SmallSizeCircleTypeInfoCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Takes the size from the getter used by the grid generator, so the pattern names a size that
    /// is really drawn. ANY leaves the form open, so the form budgets below vary the look of the
    /// grid without affecting which circles qualify.
    /// </summary>
    public override CircularShapeInfo getMatchInfo() => pattern(getSmallPercentageSize(), SHAPE_FORM_TYPE.ANY);

    public override CircleFormBudgets getDifferentCounts(int totalCount)
    {
        // With 16 circles the range is [5, 8), so 5 to 7 are filled and the remaining 9 to 11
        // bordered. With 9 circles it is [3, 4), which leaves only 3 filled and 6 bordered.
        int filled = CircleRules.drawShare(0.35f, 0.5f, totalCount);
        return new CircleFormBudgets(filled, totalCount - filled, 0);
    }

    /// <summary>The small budget from [⌊0.5t⌋, ⌊0.65t⌋).</summary>
    public override (int small, int big) getDifferentSizeCounts(int totalCount)
    {
        // With 16 circles the range is [8, 10), so the ceiling is 8 or 9 small circles; with 9 it
        // is [4, 5), so exactly 4. The big part is the remainder and is not read by the generator.
        int small = CircleRules.drawShare(0.5f, 0.65f, totalCount);
        return (small, totalCount - small);
    }
}

/// <summary>Big circles of any form; the big budget is the one drawn from [⌊0.5t⌋, ⌊0.65t⌋).</summary>
[RuleLeaf("BIG_SIZE_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "BigSizeCircleTypeInfoCountMatchOperatorCombination_RowOnly", columnOnly = "BigSizeCircleTypeInfoCountMatchOperatorCombination_ColumnOnly")]
public partial class BigSizeCircleTypeInfoCountMatchOperatorCombination : SmallSizeCircleTypeInfoCountMatchOperatorCombination
{
    public BigSizeCircleTypeInfoCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Only the size changes against the parent; the form budgets, with filled and bordered circles
    /// and no dashed ones, are inherited.
    /// </summary>
    public override CircularShapeInfo getMatchInfo() => pattern(getBigPercentageSize(), SHAPE_FORM_TYPE.ANY);

    public override (int small, int big) getDifferentSizeCounts(int totalCount)
    {
        // Draws the big share and hands the remainder over as the small ceiling. With 16 circles
        // big is 8 or 9 and small at most 8 or 7, so the grid holds at least as many big circles
        // as were drawn here.
        int big = CircleRules.drawShare(0.5f, 0.65f, totalCount);
        return (totalCount - big, big);
    }
}

/// <summary>
/// Small circles of one form. The factory never makes this rule itself, only one of its three form
/// rules, which share its identifier.
/// </summary>
[RuleLeaf("SMALL_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID")]
public partial class SmallSizeAndSpecificCircleTypeInfoCountMatchOperatorCombination : SmallSizeCircleTypeInfoCountMatchOperatorCombination
{
    /// <summary>
    /// Nothing is overridden here: the pattern still accepts any form and the budgets are the
    /// parent's. The filled, bordered and dashed subclasses each replace both.
    /// </summary>
    public SmallSizeAndSpecificCircleTypeInfoCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

/// <summary>Small filled circles: the filled form gets [⌊0.4t⌋, ⌊0.55t⌋), bordered [0, ⌊0.3t⌋), dashed the rest.</summary>
[RuleLeaf(rowOnly = "SmallSizeAndFilledCircleTypeInfoCountMatchOperatorCombination_RowOnly", columnOnly = "SmallSizeAndFilledCircleTypeInfoCountMatchOperatorCombination_ColumnOnly")]
public partial class SmallSizeAndFilledCircleTypeInfoCountMatchOperatorCombination : SmallSizeAndSpecificCircleTypeInfoCountMatchOperatorCombination
{
    public SmallSizeAndFilledCircleTypeInfoCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// A circle has to be both small and filled to fit; the size budgets come unchanged from the
    /// small rule above.
    /// </summary>
    public override CircularShapeInfo getMatchInfo() => pattern(getSmallPercentageSize(), SHAPE_FORM_TYPE.FILLED_ONLY);

    public override CircleFormBudgets getDifferentCounts(int totalCount)
    {
        // With 16 circles filled is 6 or 7 and bordered 0 to 3, which leaves 6 to 10 dashed. The
        // two upper shares add up to 0.85, so the remainder cannot go below zero; raising them
        // past 1 in total would break that.
        int filled = CircleRules.drawShare(0.4f, 0.55f, totalCount);
        int bordered = CircleRules.drawShare(0f, 0.3f, totalCount);
        return new CircleFormBudgets(filled, bordered, totalCount - filled - bordered);
    }
}

/// <summary>Small solid-bordered circles: bordered [⌊0.4t⌋, ⌊0.55t⌋), filled [0, ⌊0.3t⌋), dashed the rest.</summary>
[RuleLeaf(rowOnly = "SmallSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination_RowOnly", columnOnly = "SmallSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination_ColumnOnly")]
public partial class SmallSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination : SmallSizeAndSpecificCircleTypeInfoCountMatchOperatorCombination
{
    public SmallSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public override CircularShapeInfo getMatchInfo() => pattern(getSmallPercentageSize(), SHAPE_FORM_TYPE.BORDERED_ONLY);

    public override CircleFormBudgets getDifferentCounts(int totalCount)
    {
        // The counted form takes the larger range, and filled takes the small one. With 12 circles
        // bordered is 4 or 5 and filled 0 to 2, leaving 5 to 8 dashed.
        int bordered = CircleRules.drawShare(0.4f, 0.55f, totalCount);
        int filled = CircleRules.drawShare(0f, 0.3f, totalCount);
        return new CircleFormBudgets(filled, bordered, totalCount - filled - bordered);
    }
}

/// <summary>Small dashed circles: dashed [⌊0.4t⌋, ⌊0.55t⌋), filled [0, ⌊0.3t⌋), bordered the rest.</summary>
[RuleLeaf(rowOnly = "SmallSizeAndDashedCircleTypeInfoCountMatchOperatorCombination_RowOnly", columnOnly = "SmallSizeAndDashedCircleTypeInfoCountMatchOperatorCombination_ColumnOnly")]
public partial class SmallSizeAndDashedCircleTypeInfoCountMatchOperatorCombination : SmallSizeAndSpecificCircleTypeInfoCountMatchOperatorCombination
{
    public SmallSizeAndDashedCircleTypeInfoCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public override CircularShapeInfo getMatchInfo() => pattern(getSmallPercentageSize(), SHAPE_FORM_TYPE.DASHED_BORDERED);

    public override CircleFormBudgets getDifferentCounts(int totalCount)
    {
        // Here bordered is the remainder, so the constructor's second argument is computed while
        // dashed is passed as drawn. With 9 circles dashed is 3 and filled 0 or 1, leaving 5 or 6
        // bordered.
        int dashed = CircleRules.drawShare(0.4f, 0.55f, totalCount);
        int filled = CircleRules.drawShare(0f, 0.3f, totalCount);
        return new CircleFormBudgets(filled, totalCount - filled - dashed, dashed);
    }
}

/// <summary>
/// Big filled circles on the grid of the small filled rule: same budgets, so as many small circles,
/// only the counted size differs. Its two form siblings answer its identifier.
/// </summary>
[RuleLeaf("BIG_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "BigSizeAndFilledCircleTypeInfoCountMatchOperatorCombination_RowOnly", columnOnly = "BigSizeAndFilledCircleTypeInfoCountMatchOperatorCombination_ColumnOnly")]
public partial class BigSizeAndFilledCircleTypeInfoCountMatchOperatorCombination : SmallSizeAndFilledCircleTypeInfoCountMatchOperatorCombination
{
    public BigSizeAndFilledCircleTypeInfoCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The inherited size budget still draws the small share, unlike the any-form big rule, which
    /// draws the big one. With 16 circles at most 8 or 9 are small, so at least 7 are big, of
    /// whatever form.
    /// </summary>
    public override CircularShapeInfo getMatchInfo() => pattern(getBigPercentageSize(), SHAPE_FORM_TYPE.FILLED_ONLY);
}

/// <summary>Big solid-bordered circles on the grid of the small bordered rule.</summary>
[RuleLeaf("BIG_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "BigSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination_RowOnly", columnOnly = "BigSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination_ColumnOnly", sharesIdentifier = true)]
public partial class BigSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination : SmallSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination
{
    public BigSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Bordered keeps its larger share through the inherited budgets, so the counted form is still
    /// the one drawn from [⌊0.4t⌋, ⌊0.55t⌋).
    /// </summary>
    public override CircularShapeInfo getMatchInfo() => pattern(getBigPercentageSize(), SHAPE_FORM_TYPE.BORDERED_ONLY);
}

/// <summary>Big dashed circles on the grid of the small dashed rule.</summary>
[RuleLeaf("BIG_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "BigSizeAndDashedCircleTypeInfoCountMatchOperatorCombination_RowOnly", columnOnly = "BigSizeAndDashedCircleTypeInfoCountMatchOperatorCombination_ColumnOnly", sharesIdentifier = true)]
public partial class BigSizeAndDashedCircleTypeInfoCountMatchOperatorCombination : SmallSizeAndDashedCircleTypeInfoCountMatchOperatorCombination
{
    public BigSizeAndDashedCircleTypeInfoCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The form must agree with the parent's budgets, which favour dashed; a different form here
    /// would count circles that got only the small share or the remainder.
    /// </summary>
    public override CircularShapeInfo getMatchInfo() => pattern(getBigPercentageSize(), SHAPE_FORM_TYPE.DASHED_BORDERED);
}

/// <summary>Small circles on a grid of filled circles only.</summary>
[RuleLeaf(rowOnly = "SmallSizeCircleTypeInfoCountMatchFilledCirclesOnlyOperatorCombination_RowOnly", columnOnly = "SmallSizeCircleTypeInfoCountMatchFilledCirclesOnlyOperatorCombination_ColumnOnly")]
public partial class SmallSizeCircleTypeInfoCountMatchFilledCirclesOnlyOperatorCombination : SmallSizeCircleTypeInfoCountMatchOperatorCombination
{
    public SmallSizeCircleTypeInfoCountMatchFilledCirclesOnlyOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The whole total goes to one form, so takeForm has a single choice for each circle and only
    /// size varies. The pattern keeps form ANY, so the rule text says "Small Circles" without
    /// naming the form.
    /// </summary>
    public override CircleFormBudgets getDifferentCounts(int totalCount) => new(totalCount, 0, 0);
}

/// <summary>Small circles on a grid of solid-bordered circles only.</summary>
[RuleLeaf(rowOnly = "SmallSizeCircleTypeInfoCountMatchBorderedCirclesOnlyOperatorCombination_RowOnly", columnOnly = "SmallSizeCircleTypeInfoCountMatchBorderedCirclesOnlyOperatorCombination_ColumnOnly")]
public partial class SmallSizeCircleTypeInfoCountMatchBorderedCirclesOnlyOperatorCombination : SmallSizeCircleTypeInfoCountMatchOperatorCombination
{
    public SmallSizeCircleTypeInfoCountMatchBorderedCirclesOnlyOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The second position is the bordered budget; filled and dashed stay at zero and are therefore
    /// not offered by takeForm.
    /// </summary>
    public override CircleFormBudgets getDifferentCounts(int totalCount) => new(0, totalCount, 0);
}

/// <summary>Small circles on a grid of dashed circles only.</summary>
[RuleLeaf(rowOnly = "SmallSizeCircleTypeInfoCountMatchDashedCirclesOnlyOperatorCombination_RowOnly", columnOnly = "SmallSizeCircleTypeInfoCountMatchDashedCirclesOnlyOperatorCombination_ColumnOnly")]
public partial class SmallSizeCircleTypeInfoCountMatchDashedCirclesOnlyOperatorCombination : SmallSizeCircleTypeInfoCountMatchOperatorCombination
{
    public SmallSizeCircleTypeInfoCountMatchDashedCirclesOnlyOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The any-form parent gives dashed no budget, so this override is what brings dashed circles
    /// into a small-size grid.
    /// </summary>
    public override CircleFormBudgets getDifferentCounts(int totalCount) => new(0, 0, totalCount);
}

/// <summary>Big circles on a grid of filled circles only.</summary>
[RuleLeaf(rowOnly = "BigSizeCircleTypeInfoCountMatchFilledCirclesOnlyOperatorCombination_RowOnly", columnOnly = "BigSizeCircleTypeInfoCountMatchFilledCirclesOnlyOperatorCombination_ColumnOnly")]
public partial class BigSizeCircleTypeInfoCountMatchFilledCirclesOnlyOperatorCombination : BigSizeCircleTypeInfoCountMatchOperatorCombination
{
    public BigSizeCircleTypeInfoCountMatchFilledCirclesOnlyOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Only forms are fixed here; the size split comes from the big rule, where the drawn share is
    /// a minimum for big circles.
    /// </summary>
    public override CircleFormBudgets getDifferentCounts(int totalCount) => new(totalCount, 0, 0);
}

/// <summary>Big circles on a grid of solid-bordered circles only.</summary>
[RuleLeaf(rowOnly = "BigSizeCircleTypeInfoCountMatchBorderedCirclesOnlyOperatorCombination_RowOnly", columnOnly = "BigSizeCircleTypeInfoCountMatchBorderedCirclesOnlyOperatorCombination_ColumnOnly")]
public partial class BigSizeCircleTypeInfoCountMatchBorderedCirclesOnlyOperatorCombination : BigSizeCircleTypeInfoCountMatchOperatorCombination
{
    public BigSizeCircleTypeInfoCountMatchBorderedCirclesOnlyOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public override CircleFormBudgets getDifferentCounts(int totalCount) => new(0, totalCount, 0);
}

/// <summary>Big circles on a grid of dashed circles only.</summary>
[RuleLeaf(rowOnly = "BigSizeCircleTypeInfoCountMatchDashedCirclesOnlyOperatorCombination_RowOnly", columnOnly = "BigSizeCircleTypeInfoCountMatchDashedCirclesOnlyOperatorCombination_ColumnOnly")]
public partial class BigSizeCircleTypeInfoCountMatchDashedCirclesOnlyOperatorCombination : BigSizeCircleTypeInfoCountMatchOperatorCombination
{
    public BigSizeCircleTypeInfoCountMatchDashedCirclesOnlyOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The sum still equals totalCount, as the generator needs, with dashed as the only open form
    /// until the last circle is placed.
    /// </summary>
    public override CircleFormBudgets getDifferentCounts(int totalCount) => new(0, 0, totalCount);
}

