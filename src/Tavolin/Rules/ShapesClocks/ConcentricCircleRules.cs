/*
 * Creates puzzle grids of concentric rings and the rule text that goes with them, for two kinds of
 * rule: counting rings, and counting blocks where one ring form lies inside another. For the
 * second kind a subclass supplies only the outer and inner form; the base derives the filler
 * forms, the decoy stacks, the operator's match data and the sentence from that pair. Grid
 * generation first fixes how many stacks show the pattern, then spends that budget in random order
 * while the blocks are filled. The difficult variants reuse this path and change only the ring
 * count and the decoy list.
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
/// The count of rings in each colour of the line. Every block holds one stack of one to three
/// solid-bordered rings of different sizes; grids of up to four blocks are in one colour.
/// </summary>
[RuleLeaf("CONCENTRIC_CIRCLES_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "ConcentricCirclesCountMatchOperatorCombination_RowOnly", columnOnly = "ConcentricCirclesCountMatchOperatorCombination_ColumnOnly")]
public partial class ConcentricCirclesCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    /// <summary>
    /// Needs at least as many entries as the largest ring count drawn below, which is three, since
    /// each ring of a stack uses up one size.
    /// </summary>
    private static readonly int[] RING_SIZES = [100, 65, 30];

    public ConcentricCirclesCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // Passes a factory instead of one operator, so a separate instance can be made wherever
        // one is needed. The lambda is static and captures nothing from this rule.
        setSameOperatorOnAllSides(static () => new CircleTypeCountOperator(null, 0));
    }

    /// <summary>
    /// Fills the blocks one by one with a random number of rings in random sizes. No line is
    /// arranged here to satisfy the rule; this method returns only the raw grid.
    /// </summary>
    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        // Drawn once before the loops, so that the blocks of a small grid can share it.
        var gridStyle = CircleRules.drawStyle(styles);
        // A 2 by 2 grid has 4 blocks and keeps the shared style; a 2 by 3 grid has 6, so each
        // block draws its own.
        bool ownStyles = numRows * numColumns > 4;
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                var style = ownStyles ? CircleRules.drawStyle(styles) : gridStyle;
                // The upper bound is exclusive, so this gives 1, 2 or 3 rings.
                int rings = RandomSource.shared.range(1, 4);
                // A fresh copy for each block: sizes are removed as they are used, and the shared
                // static array must stay whole for the next block.
                var left = new List<int>(RING_SIZES);
                var stack = new List<CircularShapeInfo>(rings);
                for (int k = 0; k < rings; k++)
                {
                    // Drawing from what is left keeps the sizes in a stack distinct. From 100, 65,
                    // 30, index 1 takes 65 and leaves 100, 30; a second index 1 then takes 30.
                    int index = RandomSource.shared.range(0, left.Count);
                    // Rings are added in the order drawn, so this list is not sorted by size: 30
                    // may come before 100.
                    stack.Add(CircleRules.ring(SHAPE_FORM_TYPE.BORDERED_ONLY, left[index]));
                    left.RemoveAt(index);
                }
                // The whole stack goes in as one shape, so the block holds a single item whatever
                // its ring count.
                grid[r, c] = CircleRules.block(r, c, [new ConcentricCircularShapeInfo(stack)], style);
            }
        }
        return grid;
    }

    // Every ring here is solid-bordered, so counting that form counts them all.
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo((int)SHAPE_FORM_TYPE.BORDERED_ONLY)];

    /// <summary>
    /// Takes the limit from the shared player-friendly constant, the same one the pattern rules
    /// below use.
    /// </summary>
    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    /// <summary>
    /// Reads the style and the zero-count setting at the time of the call, so the text follows the
    /// current state of the rule.
    /// </summary>
    public override string getRuleText() =>
        CirclesOperatorCombinationsRuleText.getConcentricCirclesCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>
/// The count of blocks showing a pattern: a ring of the inner form somewhere inside a ring of the
/// outer form. Each block holds one stack of bordered rings, solid or dashed, outermost first; 35 to
/// 50 percent of the blocks show the pattern exactly once, the others are stacks that cannot show it.
/// </summary>
[RuleLeaf("OUTER_INNER_CIRCLE_INFO_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID")]
public abstract partial class OuterInnerCircleInfoTypeCountMatchOperatorCombination : OperatorCombination
{
    /// <summary>
    /// Short names that let the form tables below read like drawings of a stack. They must stay
    /// constants, because the switch patterns match against them.
    /// </summary>
    private const SHAPE_FORM_TYPE B = SHAPE_FORM_TYPE.BORDERED_ONLY;
    private const SHAPE_FORM_TYPE D = SHAPE_FORM_TYPE.DASHED_BORDERED;

    protected OuterInnerCircleInfoTypeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // The operator starts without match data; the two forms to look for are supplied through
        // getOperatorCombinationAdditionalInfo.
        setSameOperatorOnAllSides(static () => new OuterInnerCircleTypeInfoMatchCountOperator(null, 0));
    }

    /// <summary>The pattern: outer form, then inner form.</summary>
    public abstract SHAPE_FORM_TYPE[] getOuterInnerCircleType();

    /// <summary>
    /// Asks the subclass on every read, so the returned array must have two entries and give the
    /// same pair each time; index 0 is the outer form.
    /// </summary>
    private SHAPE_FORM_TYPE outer => getOuterInnerCircleType()[0];
    private SHAPE_FORM_TYPE inner => getOuterInnerCircleType()[1];

    /// <summary>
    /// Built from the form alone, so the sizes chosen during generation do not have to be repeated
    /// in the match data.
    /// </summary>
    public virtual CircularShapeInfo getOuterCircleShapeMatchInfo() => CircleRules.anySizeAnyArc(outer);

    public virtual CircularShapeInfo getInnerCircleShapeMatchInfo() => CircleRules.anySizeAnyArc(inner);

    /// <summary>Ring sizes by position in a stack, outermost first.</summary>
    public virtual int[] getProbableSizePercentages() => CircleRules.STACK_SIZES;

    /// <summary>(pattern, plain) of t blocks: the pattern gets [⌊0.35t⌋, ⌊0.5t⌋).</summary>
    public virtual (int pattern, int plain) getDifferentCounts(int totalCount)
    {
        // With 16 blocks the range is 5 up to but not including 8, so 5, 6 or 7 show the pattern;
        // with 9 blocks it is 3 up to 4, which leaves only 3.
        int pattern = CircleRules.drawShare(0.35f, 0.5f, totalCount);
        // The rest become decoys, so the two counts add up to the total; the generator relies on
        // this to spend both budgets fully.
        return (pattern, totalCount - pattern);
    }

    /// <summary>Rings in a pattern stack.</summary>
    public virtual int getConcentricCirclesCount() => 2;

    /// <summary>Stacks that never show the pattern, as forms outermost first.</summary>
    public virtual List<SHAPE_FORM_TYPE[]> allowedTypesWithoutContainingPattern() => twoRingPlainStacks(outer, inner);

    /// <summary>Stacks per block: always one.</summary>
    public virtual int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) => RandomSource.shared.range(1, 2);

    /// <summary>Forms a ring outside the outer one may take, so the pattern still shows once.</summary>
    public SHAPE_FORM_TYPE[] allowedTypesBeforeOuter() => (outer, inner) switch
    {
        (B, B) => [D],
        (D, D) => [B],
        _ => [B, D],
    };

    /// <summary>Forms a ring inside the inner one may take, so the pattern still shows once.</summary>
    public SHAPE_FORM_TYPE[] allowedTypesAfterInner() => (outer, inner) switch
    {
        (B, D) => [B],
        (D, B) => [D],
        (B, B) => [D],
        _ => [B],
    };

    /// <summary>
    /// Two forms give four ordered pairs, and each entry lists the three that are not the pattern.
    /// For solid outside dashed, only [B, D] is left out. The last arm serves the dashed-dashed
    /// pair.
    /// </summary>
    protected static List<SHAPE_FORM_TYPE[]> twoRingPlainStacks(SHAPE_FORM_TYPE outer, SHAPE_FORM_TYPE inner) => (outer, inner) switch
    {
        (B, D) => [[D, B], [D, D], [B, B]],
        (D, B) => [[B, D], [D, D], [B, B]],
        (B, B) => [[B, D], [D, D], [D, B]],
        _ => [[B, D], [B, B], [D, B]],
    };

    /// <summary>
    /// Lists the four of the eight three-ring orders in which the inner form never follows the
    /// outer one, even with a ring between. For (B, D), [D, B, B] qualifies, while [B, D, B] does
    /// not, because its first B encloses the D. For equal forms this means at most one ring of that
    /// form.
    /// </summary>
    protected static List<SHAPE_FORM_TYPE[]> threeRingPlainStacks(SHAPE_FORM_TYPE outer, SHAPE_FORM_TYPE inner) => (outer, inner) switch
    {
        (B, D) => [[D, D, D], [B, B, B], [D, D, B], [D, B, B]],
        (D, B) => [[D, D, D], [B, B, B], [B, B, D], [B, D, D]],
        (B, B) => [[D, D, D], [B, D, D], [D, D, B], [D, B, D]],
        _ => [[B, B, B], [D, B, B], [B, B, D], [B, D, B]],
    };

    /// <summary>
    /// Settles the number of stacks and their split before filling anything, so the share of
    /// pattern blocks is fixed and only their places are left to chance.
    /// </summary>
    public virtual GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var perBlock = CircleRules.drawItemCounts(numRows, numColumns, getCreationInfoCountBasedOnNumRowColumns, out int total);
        // These two locals are captured by the lambda below and count down across its calls; they
        // are the remaining budget, not fixed totals.
        var (pattern, plain) = getDifferentCounts(total);
        return CircleRules.fillGrid(numRows, numColumns, styles, perBlock, () =>
        {
            // A coin is tossed only while both kinds remain. Once the decoys run out the pattern
            // is forced, and once the pattern runs out this branch is closed, so neither count is
            // missed when the callback runs once per stack.
            if (pattern > 0 && (plain <= 0 || RandomSource.shared.range(0, 2) == 0))
            {
                pattern--;
                return getConcentricCircularShapeInfoContainingPattern();
            }
            // The guard keeps the counter from going below zero; a call beyond both budgets would
            // still return a decoy.
            if (plain > 0) plain--;
            return getConcentricCircularShapeInfoWithoutContainingPattern();
        });
    }

    /// <summary>A stack showing the pattern once: outer at c, inner at d after it, no ring between, fitting forms around.</summary>
    public virtual ConcentricCircularShapeInfo getConcentricCircularShapeInfoContainingPattern()
    {
        // Read once and kept, because the difficult variant draws a new number on each call;
        // asking again could make the positions and the loop disagree.
        int n = getConcentricCirclesCount();
        // Must hold at least as many sizes as there are positions, since it is indexed by
        // position.
        var sizes = getProbableSizePercentages();
        // Stops one short of the last position, so that the inner ring has room: with three
        // positions the outer sits at 0 or 1, with two at 0. Fewer than two positions would leave
        // no valid choice.
        int outerAt = RandomSource.shared.range(0, n - 1);
        // Any later position will do: with the outer ring at 0 of three, the inner goes to 1 or 2.
        int innerAt = RandomSource.shared.range(outerAt + 1, n);
        // The fillers depend on the pair. For solid in solid, only dashed rings may surround it,
        // since a third solid ring would form further solid pairs.
        var before = allowedTypesBeforeOuter();
        var after = allowedTypesAfterInner();
        var rings = new List<CircularShapeInfo>(n);
        for (int i = 0; i < n; i++)
        {
            // Assigned in each branch except the one for a position between outer and inner, which
            // is skipped. With outer at 0 and inner at 2, position 1 stays empty and the stack has
            // two rings instead of three.
            SHAPE_FORM_TYPE form;
            if (i == outerAt) form = outer;
            else if (i == innerAt) form = inner;
            else if (i < outerAt) form = before[RandomSource.shared.range(0, before.Length)];
            else if (i > innerAt) form = after[RandomSource.shared.range(0, after.Length)];
            else continue;
            // The size follows the position, not the number of rings added so far, so a skipped
            // position shows as a wider gap and the order stays outermost first.
            rings.Add(CircleRules.ring(form, sizes[i]));
        }
        return new ConcentricCircularShapeInfo(rings);
    }

    /// <summary>A stack that cannot show the pattern; two rings sit at two of the three positions.</summary>
    public virtual ConcentricCircularShapeInfo getConcentricCircularShapeInfoWithoutContainingPattern()
    {
        // Fetched once, so that the random index and the list it is applied to belong together.
        var entries = allowedTypesWithoutContainingPattern();
        var forms = entries[RandomSource.shared.range(0, entries.Count)];
        var sizes = getProbableSizePercentages();
        // Two-ring decoys vary their sizes too; otherwise the spacing of the rings could give away
        // which blocks lack the pattern.
        if (forms.Length == 2)
        {
            // The first ring takes position 0 or 1, never the last, which leaves a smaller size
            // for the second.
            int first = RandomSource.shared.range(0, 2);
            // Gives the position pairs 0 and 1, 0 and 2, or 1 and 2. The size table therefore
            // needs three entries even when a stack has only two rings.
            int second = RandomSource.shared.range(first + 1, 3);
            return new ConcentricCircularShapeInfo([CircleRules.ring(forms[0], sizes[first]), CircleRules.ring(forms[1], sizes[second])]);
        }
        var rings = new List<CircularShapeInfo>(forms.Length);
        // Longer decoys fill the positions from the outside in without gaps, so they need one size
        // per form.
        for (int i = 0; i < forms.Length; i++) rings.Add(CircleRules.ring(forms[i], sizes[i]));
        return new ConcentricCircularShapeInfo(rings);
    }

    /// <summary>
    /// The grid has to exist first, because the correct row or column is set up from its contents;
    /// the wrapper then carries both.
    /// </summary>
    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles)
    {
        var grid = generateGridBlockInfoMatrix(numRows, numColumns, styles);
        return generateOpComboGridBlockInfoWrapper(grid, setUpRandomCorrectRowColumnInfo(grid));
    }

    /// <summary>
    /// The arguments are not consulted: the pattern belongs to the rule, so any line gets the same
    /// pair of forms, outer first.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new OuterInnerCircularShapeInfoOperatorComboAdditionInfo(getOuterCircleShapeMatchInfo(), getInnerCircleShapeMatchInfo())];

    /// <summary>
    /// Before a grid has been wrapped there are no result blocks, and the null-conditional access
    /// passes null along with the text.
    /// </summary>
    public override SceneObject? instantiateRuleDisplayGameObject() =>
        OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(gridBlockInfoWrapper?.resultGridBlockInfoObjects, getRuleText());

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    /// <summary>"Count of Pattern where Dashed Border Circle is inside a Solid Border Circle" and its kin.</summary>
    public virtual string getRuleText()
    {
        // Determined before the language check, because both branches need it.
        var type = OperatorCombinationsRuleText.getOperatorCombinationType(this);
        if (!LocalizationManager.isCurrentLanguageEnglish())
        {
            // The key is the name of the base class, so the subclasses share one localised
            // sentence and differ only in the two inserted words. Inner comes before outer,
            // matching the order of the English wording; swapping them would reverse the meaning.
            return OperatorCombinationsRuleText.getNonEnglishFormattedRuleTextForKey(nameof(OuterInnerCircleInfoTypeCountMatchOperatorCombination),
                [localizedWords(inner), localizedWords(outer)], styleInfoInUse, needsToRemoveZeroCountResultsMatch, true, false, type);
        }
        var style = styleInfoInUse;
        // For outer solid and inner dashed this reads "Count of Pattern where Dashed Border Circle
        // is inside a Solid Border Circle".
        return OperatorCombinationsRuleText.getEnglishRuleText(style, type,
            OperatorCombinationsRuleText.getNormalRuleFormattedText("Count of ", style),
            OperatorCombinationsRuleText.getHighlightedRuleFormattedText("Pattern", style),
            OperatorCombinationsRuleText.getNormalRuleFormattedText(" where ", style),
            OperatorCombinationsRuleText.getHighlightedRuleFormattedText(words(inner), style),
            OperatorCombinationsRuleText.getNormalRuleFormattedText("is inside a ", style),
            OperatorCombinationsRuleText.getHighlightedRuleFormattedText(words(outer), style));
    }

    /// <summary>
    /// A two-way choice: any form other than dashed is called solid. The trailing space separates
    /// the words from "is inside a ".
    /// </summary>
    private static string words(SHAPE_FORM_TYPE form) => form == D ? "Dashed Border Circle " : "Solid Border Circle ";

    /// <summary>
    /// Makes the same two-way choice as words, but joins two localised terms and adds no space at
    /// the end, since the result is inserted into a finished sentence.
    /// </summary>
    private static string localizedWords(SHAPE_FORM_TYPE form) =>
        LocalizationManager.getLocalizedTextForCurrentLanguage(form == D ? "dashedBorder" : "solidBorder") + " "
        + LocalizationManager.getLocalizedTextForCurrentLanguage("circle.singular");
}

/// <summary>The harder pattern rules: pattern stacks of two or three rings, and three-ring stacks among the decoys.</summary>
[RuleLeaf("DIFFICULT_OUTER_INNER_CIRCLE_INFO_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID")]
public abstract partial class DifficultOuterInnerCircleInfoTypeCountMatchOperatorCombination : OuterInnerCircleInfoTypeCountMatchOperatorCombination
{
    protected DifficultOuterInnerCircleInfoTypeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The exclusive bound gives 2 or 3, drawn anew for each call. This is the number of positions,
    /// so a stack with 3 can still end up with two rings when the middle one is skipped.
    /// </summary>
    public override int getConcentricCirclesCount() => RandomSource.shared.range(2, 4);

    public override List<SHAPE_FORM_TYPE[]> allowedTypesWithoutContainingPattern()
    {
        // Reads the pair once and uses it for both tables, so the short and long decoys exclude
        // the same pattern.
        var pattern = getOuterInnerCircleType();
        // Joins three two-ring and four three-ring decoys into seven entries, from which one is
        // picked per stack. The caller tells them apart by their length.
        return [.. twoRingPlainStacks(pattern[0], pattern[1]), .. threeRingPlainStacks(pattern[0], pattern[1])];
    }

    /// <summary>
    /// The exclusive bound makes this 1, the same single stack per block as in the base.
    /// </summary>
    public override int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) => RandomSource.shared.range(1, 2);
}

[RuleLeaf(rowOnly = "Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly", columnOnly = "Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly")]
public partial class Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination : OuterInnerCircleInfoTypeCountMatchOperatorCombination
{
    public Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Outer first: a dashed ring inside a solid one counts. The reversed stack, solid inside
    /// dashed, serves as a decoy.
    /// </summary>
    public override SHAPE_FORM_TYPE[] getOuterInnerCircleType() => [SHAPE_FORM_TYPE.BORDERED_ONLY, SHAPE_FORM_TYPE.DASHED_BORDERED];
}

[RuleLeaf(rowOnly = "Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly", columnOnly = "Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly")]
public partial class Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination : OuterInnerCircleInfoTypeCountMatchOperatorCombination
{
    public Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The mirror of the solid-dashed rule; swapping the two entries would turn this class into
    /// that one.
    /// </summary>
    public override SHAPE_FORM_TYPE[] getOuterInnerCircleType() => [SHAPE_FORM_TYPE.DASHED_BORDERED, SHAPE_FORM_TYPE.BORDERED_ONLY];
}

[RuleLeaf(rowOnly = "Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly", columnOnly = "Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly")]
public partial class Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination : OuterInnerCircleInfoTypeCountMatchOperatorCombination
{
    public Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// With equal forms the order no longer matters; a stack of one solid and one dashed ring is a
    /// decoy whichever is outside.
    /// </summary>
    public override SHAPE_FORM_TYPE[] getOuterInnerCircleType() => [SHAPE_FORM_TYPE.BORDERED_ONLY, SHAPE_FORM_TYPE.BORDERED_ONLY];
}

[RuleLeaf(rowOnly = "Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly", columnOnly = "Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly")]
public partial class Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination : OuterInnerCircleInfoTypeCountMatchOperatorCombination
{
    public Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Served by the last arm of the form tables, where the decoys have at most one dashed ring.
    /// </summary>
    public override SHAPE_FORM_TYPE[] getOuterInnerCircleType() => [SHAPE_FORM_TYPE.DASHED_BORDERED, SHAPE_FORM_TYPE.DASHED_BORDERED];
}

[RuleLeaf(rowOnly = "Difficult_Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly", columnOnly = "Difficult_Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly")]
public partial class Difficult_Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination : DifficultOuterInnerCircleInfoTypeCountMatchOperatorCombination
{
    public Difficult_Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// A three-ring pattern stack may start with either form, as in [D, B, D], but a ring after the
    /// inner one is solid, as in [B, D, B].
    /// </summary>
    public override SHAPE_FORM_TYPE[] getOuterInnerCircleType() => [SHAPE_FORM_TYPE.BORDERED_ONLY, SHAPE_FORM_TYPE.DASHED_BORDERED];
}

[RuleLeaf(rowOnly = "Difficult_Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly", columnOnly = "Difficult_Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly")]
public partial class Difficult_Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination : DifficultOuterInnerCircleInfoTypeCountMatchOperatorCombination
{
    public Difficult_Dashed_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// A ring after the inner one is dashed here, as in [D, B, D]; long decoys such as [B, D, D]
    /// keep solid rings outside dashed ones.
    /// </summary>
    public override SHAPE_FORM_TYPE[] getOuterInnerCircleType() => [SHAPE_FORM_TYPE.DASHED_BORDERED, SHAPE_FORM_TYPE.BORDERED_ONLY];
}

[RuleLeaf(rowOnly = "Difficult_Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly", columnOnly = "Difficult_Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly")]
public partial class Difficult_Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination : DifficultOuterInnerCircleInfoTypeCountMatchOperatorCombination
{
    public Difficult_Bordered_Bordered_OuterInnerCircleInfoTypeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The third ring of a pattern stack is dashed, as in [D, B, B] or [B, B, D], so a player must
    /// find two solid rings among decoys with one or none.
    /// </summary>
    public override SHAPE_FORM_TYPE[] getOuterInnerCircleType() => [SHAPE_FORM_TYPE.BORDERED_ONLY, SHAPE_FORM_TYPE.BORDERED_ONLY];
}

[RuleLeaf(rowOnly = "Difficult_Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly", columnOnly = "Difficult_Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_ColumnOnly")]
public partial class Difficult_Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination : DifficultOuterInnerCircleInfoTypeCountMatchOperatorCombination
{
    public Difficult_Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Swaps the roles of the solid-solid variant: pattern stacks such as [B, D, D] hold two dashed
    /// rings, and decoys such as [B, D, B] at most one.
    /// </summary>
    public override SHAPE_FORM_TYPE[] getOuterInnerCircleType() => [SHAPE_FORM_TYPE.DASHED_BORDERED, SHAPE_FORM_TYPE.DASHED_BORDERED];
}

