/*
 * Defines the rules that ask how many animated shapes of one kind a line holds: turning rings,
 * turning or blinking diamonds, growing or shrinking circles and sliding dots. Building a grid
 * runs from generateGridBlockInfoMatrix through getConcentricShapeInfo to getPolygonShapeInfo,
 * which draws one shape with random animations. Counting and wording both start at getMatchInfo,
 * which joins matchForm with getMatchInfoAnimations, so the sentence and the counted pattern
 * follow the same overrides. Derived rules replace these small virtual pieces and keep the flow. A
 * pattern's animations have to be among those its getPolygonShapeInfo can draw, or nothing in the
 * grid would count.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators.Shapes;
using Tavolin.Rules.Text;

namespace Tavolin.Rules.ShapesClocks;

/// <summary>
/// The count of partial circles turning clockwise, per colour of the line, and the template of every
/// animated-block rule: each shape's animation is drawn on its own (no budget), and a shape counts when
/// every animation of the rule's pattern is among its own and its fill agrees. A block holds one item
/// of one or two rings here; each ring counts by itself. Grids are at most 2 by 2.
/// </summary>
[RuleLeaf("CLOCKWISE_CONCENTRIC_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    public ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        // The static lambda can capture nothing of the rule, so the operator starts without
        // knowing which animation is wanted. The pattern reaches the comparison through
        // getOperatorCombinationAdditionalInfo, which lets the derived rules share this
        // constructor and differ by overrides alone.
        setSameOperatorOnAllSides(static () => new CircleTypeInfoMatchCountOperator(null, 0));
        zeroCountErrorCandidate = true;
    }

    /// <summary>The counted pattern, rebuilt on every call: any form, size, arc and edge count, with the rule's animations.</summary>
    public virtual PolygonShapeInfo getMatchInfo() => new()
    {
        shapeForm = matchForm,
        startAngle = ShapeInfo.INTEGER_WILDCARD,
        endAngle = ShapeInfo.INTEGER_WILDCARD,
        numEdges = ShapeInfo.INTEGER_WILDCARD,
        percentageSize = ShapeInfo.INTEGER_WILDCARD,
        shapeAnimations = getMatchInfoAnimations(),
    };

    /// <summary>
    /// The main point of variation: derived rules override this to count another animation. A new
    /// list is made on each call, so a caller that changes it affects no other pattern. The first
    /// entry also picks the wording wherever getRuleText goes through firstOf, so order matters
    /// there although matching ignores it.
    /// </summary>
    public virtual List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.CLOCKWISE_360];

    /// <summary>The fill a counted shape must have: any here, filled or outlined in the fill leaves.</summary>
    protected virtual SHAPE_FORM_TYPE matchForm => SHAPE_FORM_TYPE.ANY;

    /// <summary>One or two concentric rings (a count of 0 or less is drawn from [1, 3)); the second at size 65.</summary>
    public virtual List<CircularShapeInfo> getConcentricShapeInfo(int count)
    {
        // A request of 0 or less means "choose for me" and gives 1 or 2, because the upper bound
        // is exclusive. The grid builder here passes 0, so its items get one or two rings at
        // random.
        if (count <= 0) count = RandomSource.shared.range(1, 3);
        // Caps explicit requests: 5 becomes 2. With the line before it, count is now 1 or 2, so
        // the list returned holds at least one ring.
        count = Math.Min(count, 2);
        var rings = new List<CircularShapeInfo>(count) { getPolygonShapeInfo() };
        if (count > 1)
        {
            // The inner ring is a second, separate draw with its own arc, rotation and direction.
            // The two rings of one item can therefore disagree: an outer ring turning clockwise
            // around an inner one turning anticlockwise adds one, not two, to the clockwise count.
            var inner = getPolygonShapeInfo();
            // Shrinking the second ring keeps it from lying on top of the first. The size has no
            // effect on the count, since the pattern holds a wildcard for percentageSize.
            inner.percentageSize = 65;
            rings.Add(inner);
        }
        return rings;
    }

    /// <summary>A partial circle of 90 to 269 degrees, turned at random, turning clockwise on a coin, else anticlockwise.</summary>
    public virtual PolygonShapeInfo getPolygonShapeInfo()
    {
        // The template comes first and the fields below overwrite its values. It is the bordered
        // one on each draw, so this rule's pattern can leave the fill at ANY.
        var ring = PolygonShapeInfo.getBorderedPolygonShapeTemplate(180);
        ring.startAngle = 0;
        // The end angle runs from 90 to 269 with the start at 0, so at least 91 degrees of the
        // circle stay open. That gap is what makes the turning visible; a closed ring would look
        // the same at each angle.
        ring.endAngle = RandomSource.shared.range(90, 270);
        ring.zRotationInDegrees = RandomSource.shared.range(0, 180);
        // Each ring carries exactly one of the two turns, so a ring that fails the clockwise rule
        // is one that counts for the anticlockwise rule, and the reverse.
        ring.shapeAnimations = [AnimatedBlockRules.turn()];
        return ring;
    }

    /// <summary>Items per block: one.</summary>
    public virtual int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) => RandomSource.shared.range(1, 2);

    /// <summary>
    /// Builds the grid in two steps: first how many items each block gets, then the items
    /// themselves. Derived rules seldom need to replace it, because the shapes come from the
    /// virtual getConcentricShapeInfo; the sliding dots override it just to adjust the finished
    /// blocks.
    /// </summary>
    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        // The count method is passed as a delegate to a virtual method, so a derived rule that
        // overrides getCreationInfoCountBasedOnNumRowColumns changes the draw without touching
        // this code. The out value is not needed here and is discarded.
        var perBlock = PolygonRules.drawShapeCounts(numRows, numColumns, getCreationInfoCountBasedOnNumRowColumns, out _);
        // The callback builds the content of one block from its position, its item count and its
        // style. Shapes are drawn inside it independently of one another, so nothing guarantees
        // that a line contains a matching shape; a count of zero is a possible result.
        return PolygonRules.fillGrid(numRows, numColumns, styles, perBlock, (r, c, count, style) =>
        {
            var items = new List<ConcentricCircularShapeInfo>(count);
            // Each item is one group of concentric rings. The argument 0 leaves the number of
            // rings to getConcentricShapeInfo; the diamond, circle and dot rules ignore the
            // argument and return a single shape.
            for (int i = 0; i < count; i++) items.Add(new ConcentricCircularShapeInfo(getConcentricShapeInfo(0)));
            return new GridBlockUIContentInfoHolder(r, c, new CircularShapeGridBlockContentInfo(items), style);
        });
    }

    /// <summary>
    /// Hands the rule's pattern over as a single entry. The selected blocks, the grid and the line
    /// play no part, so the pattern is the same for each line of a grid, and the overrides of
    /// matchForm and getMatchInfoAnimations take effect here without further code.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new CircularShapeInfoOperatorComboAdditionInfo(getMatchInfo())];

    /// <summary>
    /// The derived rules in this namespace section inherit the limit of two rows by two columns,
    /// which keeps the number of moving shapes on screen small.
    /// </summary>
    public override Vector2 getMaxRowColumnLimit() => new(2, 2);

    /// <summary>The short key of the shapes' word.</summary>
    protected virtual string shapeKey => "partialCircles";

    /// <summary>The shapes as the sentence names them, after their fill word when the fill counts.</summary>
    public virtual string getTypeOfShapeRuleText() => matchForm switch
    {
        SHAPE_FORM_TYPE.FILLED_ONLY => AnimatedBlockRules.words("filled", shapeKey),
        SHAPE_FORM_TYPE.BORDERED_ONLY => AnimatedBlockRules.words("solidBorder", shapeKey),
        _ => AnimatedBlockRules.word(shapeKey),
    };

    /// <summary>"Count of" the shapes "Rotating Clockwise" (or Anticlockwise) by the pattern's first animation.</summary>
    public override string getRuleText()
    {
        // The direction is read from the pattern itself and not from the class, so an
        // anticlockwise rule that overrides nothing but getMatchInfoAnimations gets the right
        // sentence as well.
        var first = AnimatedBlockRules.firstOf(getMatchInfo());
        bool clockwise = first == ANIMATION_TYPE.CLOCKWISE_360;
        bool anticlockwise = first == ANIMATION_TYPE.ANTICLOCKWISE_360;
        // The English piece and the localisation key below are chosen from the same two flags and
        // must stay in step. Any other first animation leaves both empty, and the sentence then
        // names the shapes alone.
        string part = clockwise ? " Rotating Clockwise " : anticlockwise ? " Rotating Anticlockwise " : "";
        string key = clockwise ? "rotatingClockwise" : anticlockwise ? "rotatingAnticlockwise" : "";
        // Both forms are prepared before the language is known: the replacements serve the
        // translated template and the highlighted piece serves English. For filled diamonds
        // turning clockwise the replacements are the filled diamond words and the text of
        // "rotatingClockwise", while the English piece is " Rotating Clockwise ".
        return AnimatedBlockRules.sentence(this, AnimatedBlockRules.SINGLE_TYPE_KEY, [getTypeOfShapeRuleText(), AnimatedBlockRules.word(key)],
            AnimatedBlockRules.highlighted(this, part));
    }
}

/// <summary>What the animated-block rules share: the coins of their shapes and the frame of their sentences.</summary>
public static class AnimatedBlockRules
{
    /// <summary>
    /// Template for one animation. Its callers pass two replacements in this order: the shape
    /// words, then the animation word.
    /// </summary>
    public const string SINGLE_TYPE_KEY = "countTemplate.singleType";
    /// <summary>
    /// Template for two animations together. Its caller passes three replacements in this order:
    /// the shape words, the blinking word, then the turning word.
    /// </summary>
    public const string DOUBLE_TYPE_KEY = "countTemplate.doubleType";

    /// <summary>Clockwise on a coin, else anticlockwise.</summary>
    public static ANIMATION_TYPE turn() => Util.getProbabilityBoolValue(50) ? ANIMATION_TYPE.CLOCKWISE_360 : ANIMATION_TYPE.ANTICLOCKWISE_360;

    /// <summary>Outlined on a coin, else filled.</summary>
    public static PolygonShapeInfo outlinedOrFilled(int edges) =>
        Util.getProbabilityBoolValue(50) ? PolygonShapeInfo.getBorderedPolygonShapeTemplate(edges) : PolygonShapeInfo.getFilledPolygonShapeTemplate(edges);

    /// <summary>
    /// Null and empty lists both read as NONE, so callers need no check of their own. A pattern
    /// without animations is thus worded like one that lists NONE explicitly.
    /// </summary>
    public static ANIMATION_TYPE firstOf(ShapeInfo pattern) =>
        pattern.shapeAnimations is { Count: > 0 } list ? list[0] : ANIMATION_TYPE.NONE;

    /// <summary>
    /// A null list gives a null result from the conditional call, and comparing that with true
    /// turns it into false. Unlike firstOf, this does not depend on the order of the list.
    /// </summary>
    public static bool has(ShapeInfo pattern, ANIMATION_TYPE animation) => pattern.shapeAnimations?.Contains(animation) == true;

    /// <summary>The localised text of a short key; an empty key stands for a part left out.</summary>
    public static string word(string key) => key.Length == 0 ? "" : LocalizationManager.getLocalizedTextWrappedInCorrectFont(key);

    /// <summary>A fill word, a blank and a shape word.</summary>
    public static string words(string firstKey, string secondKey) => word(firstKey) + " " + word(secondKey);

    /// <summary>
    /// Empty text returns before the formatter is called, so callers can pass "" for a piece that
    /// does not apply and no formatting is wrapped around nothing.
    /// </summary>
    public static string normal(OperatorCombination rule, string text) =>
        text.Length == 0 ? "" : OperatorCombinationsRuleText.getNormalRuleFormattedText(text, rule.styleInfoInUse);

    /// <summary>
    /// Follows the same rule for empty text as normal; the rules use it for the words that carry
    /// the question, such as the shape, the animation and the edges.
    /// </summary>
    public static string highlighted(OperatorCombination rule, string text) =>
        text.Length == 0 ? "" : OperatorCombinationsRuleText.getHighlightedRuleFormattedText(text, rule.styleInfoInUse);

    /// <summary>
    /// In English the opening, "Count of ", the shape word and the animation pieces; elsewhere the
    /// template key with its replacements.
    /// </summary>
    public static string sentence(ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination rule, string key, string[] replacements, params string[] animationPieces)
    {
        // The type is worked out before the language check because both branches pass it on. The
        // rule parameter is typed as the base of the animated rules, since the English branch
        // needs its virtual getTypeOfShapeRuleText.
        var type = OperatorCombinationsRuleText.getOperatorCombinationType(rule);
        // Outside English the template decides the word order, so animationPieces are left aside
        // and only key and replacements matter. A new rule therefore has to supply both forms, or
        // one group of languages would lose the animation from its sentence.
        if (!LocalizationManager.isCurrentLanguageEnglish())
            return OperatorCombinationsRuleText.getNonEnglishFormattedRuleTextForKey(key, replacements, rule.styleInfoInUse, rule.needsToRemoveZeroCountResultsMatch, true, false, type);
        // The English sentence is the fixed opening, the shape words and then the caller's pieces
        // in the order given. For blinking diamonds that makes seven pieces: two from here and
        // five from getRuleText, some of which may be empty.
        return OperatorCombinationsRuleText.getEnglishRuleText(rule.styleInfoInUse, type,
            [normal(rule, "Count of "), highlighted(rule, rule.getTypeOfShapeRuleText()), .. animationPieces]);
    }
}

[RuleLeaf("ANTI_CLOCKWISE_CONCENTRIC_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination : ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination
{
    /// <summary>
    /// Passing on the two style counts is enough, because the base constructor already installs the
    /// operator; what makes this rule different is the pattern below.
    /// </summary>
    public AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Rings are still drawn by the base method with either turn, one half each, so the clockwise
    /// ones remain as shapes that must not be counted. The sentence changes along with this list,
    /// because getRuleText reads its first entry.
    /// </summary>
    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.ANTICLOCKWISE_360];
}

/// <summary>Outlined diamonds turning clockwise; each block holds one diamond turning one way or the other.</summary>
[RuleLeaf("CLOCKWISE_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "ClockwiseDiamondsAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "ClockwiseDiamondsAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class ClockwiseDiamondsAnimationCountMatchOperatorCombination : ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination
{
    public ClockwiseDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Returns one shape whatever count asks for, so a diamond never gets a second one nested
    /// inside it.
    /// </summary>
    public override List<CircularShapeInfo> getConcentricShapeInfo(int count) => [getPolygonShapeInfo()];

    /// <summary>
    /// Draws from the bordered template alone, with four edges, a rotation of 0 to 179 degrees and
    /// one of the two turns. Since the fill never varies, matchForm stays ANY and the sentence
    /// carries no fill word.
    /// </summary>
    public override PolygonShapeInfo getPolygonShapeInfo()
    {
        var diamond = PolygonShapeInfo.getBorderedPolygonShapeTemplate(4);
        diamond.zRotationInDegrees = RandomSource.shared.range(0, 180);
        // The turn is the one property that separates counted diamonds from the others in this
        // rule, with even odds for each direction.
        diamond.shapeAnimations = [AnimatedBlockRules.turn()];
        return diamond;
    }

    /// <summary>
    /// Replaces the circle word in the sentence. The rules that turn without blinking use this key,
    /// while the blinking rules use "diamondShape.plural".
    /// </summary>
    protected override string shapeKey => "square.plural";
}

[RuleLeaf("ANTI_CLOCKWISE_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "AntiClockwiseDiamondsAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "AntiClockwiseDiamondsAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class AntiClockwiseDiamondsAnimationCountMatchOperatorCombination : ClockwiseDiamondsAnimationCountMatchOperatorCombination
{
    public AntiClockwiseDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Replaces the pattern and leaves the drawing alone, which already produces both directions.
    /// Each diamond has a chance of one half to count.
    /// </summary>
    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.ANTICLOCKWISE_360];
}

/// <summary>Filled diamonds turning clockwise; each diamond is filled or outlined and turns either way, on two coins.</summary>
[RuleLeaf("CLOCKWISE_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination : ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination
{
    public ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Acts in two places: getMatchInfo puts it into the counted pattern, and
    /// getTypeOfShapeRuleText puts the filled word in front of the shape word. Question and count
    /// therefore change together.
    /// </summary>
    protected override SHAPE_FORM_TYPE matchForm => SHAPE_FORM_TYPE.FILLED_ONLY;

    protected override string shapeKey => "square.plural";

    /// <summary>
    /// Repeated here because this class derives from the ring rule and not from the outlined
    /// diamond rule; without it a diamond could come with a second one inside.
    /// </summary>
    public override List<CircularShapeInfo> getConcentricShapeInfo(int count) => [getPolygonShapeInfo()];

    /// <summary>
    /// Fill and direction are drawn independently, giving four equally likely kinds of diamond. The
    /// filled clockwise kind counts, so each diamond has a chance of 1/2 times 1/2, or one in four.
    /// The remaining kinds match in one property or in none.
    /// </summary>
    public override PolygonShapeInfo getPolygonShapeInfo()
    {
        // The coin picks a whole template, so it has to come before the rotation and animation are
        // set on the result.
        var diamond = AnimatedBlockRules.outlinedOrFilled(4);
        diamond.zRotationInDegrees = RandomSource.shared.range(0, 180);
        diamond.shapeAnimations = [AnimatedBlockRules.turn()];
        return diamond;
    }
}

[RuleLeaf("CLOCKWISE_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination : ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination
{
    public ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The base rule already draws filled and outlined diamonds alike, so switching the wanted fill
    /// is enough: the same grid draw serves the opposite question, and the sentence takes the solid
    /// border word.
    /// </summary>
    protected override SHAPE_FORM_TYPE matchForm => SHAPE_FORM_TYPE.BORDERED_ONLY;
}

[RuleLeaf("ANTI_CLOCKWISE_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination : ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination
{
    public AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Keeps the filled condition and the drawing of the base and asks for the other turn, so a
    /// filled diamond turning clockwise is now one that must be passed over.
    /// </summary>
    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.ANTICLOCKWISE_360];
}

[RuleLeaf("ANTI_CLOCKWISE_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination : ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination
{
    public AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Combines two overrides along the inheritance chain: the outlined fill comes from the direct
    /// base and the direction from here. One of the four equally likely kinds of diamond matches.
    /// </summary>
    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.ANTICLOCKWISE_360];
}

/// <summary>
/// Diamonds that blink and turn clockwise. A diamond blinks, turns one way, does both, or does
/// nothing; only both together (in any order) count.
/// </summary>
[RuleLeaf("CLOCKWISE_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination : ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination
{
    public ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Both entries must be found on the same diamond. The drawn lists hold the turn first and
    /// BLINKING second, the reverse of this order, which works because matching looks for each
    /// entry anywhere in the list.
    /// </summary>
    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.BLINKING, ANIMATION_TYPE.CLOCKWISE_360];

    /// <summary>The lists a diamond may get besides [NONE].</summary>
    public virtual List<List<ANIMATION_TYPE>> getPossibleAnimations() =>
    [
        [ANIMATION_TYPE.BLINKING],
        [ANIMATION_TYPE.CLOCKWISE_360],
        [ANIMATION_TYPE.ANTICLOCKWISE_360],
        [ANIMATION_TYPE.CLOCKWISE_360, ANIMATION_TYPE.BLINKING],
        [ANIMATION_TYPE.ANTICLOCKWISE_360, ANIMATION_TYPE.BLINKING],
    ];

    /// <summary>
    /// Keeps one diamond per item and ignores count, as the other diamond rules do.
    /// </summary>
    public override List<CircularShapeInfo> getConcentricShapeInfo(int count) => [getPolygonShapeInfo()];

    /// <summary>
    /// Draws the fill on a coin and the animations from the possible lists. The fill is a
    /// distraction here, since matchForm stays ANY, and no rotation is set, so the template's own
    /// value stands.
    /// </summary>
    public override PolygonShapeInfo getPolygonShapeInfo()
    {
        var diamond = AnimatedBlockRules.outlinedOrFilled(4);
        var possible = getPossibleAnimations();
        // The range reaches one step past the list to make room for the still diamond. With five
        // lists, k is 0 to 5 and each outcome has a chance of one in six; adding a list in an
        // override adjusts the odds by itself.
        int k = RandomSource.shared.range(0, possible.Count + 1);
        // Indexes 0 to 4 take a list and 5 gives [NONE]. Only index 3, clockwise with blinking,
        // satisfies the clockwise rule; index 0 or 1 has half of the pattern and does not count.
        // The list can be stored without a copy because getPossibleAnimations builds new ones on
        // each call.
        diamond.shapeAnimations = k < possible.Count ? possible[k] : [ANIMATION_TYPE.NONE];
        return diamond;
    }

    protected override string shapeKey => "diamondShape.plural";

    /// <summary>"which are Blinking + Rotating Clockwise" (or Anticlockwise), from the pattern's animations.</summary>
    public override string getRuleText()
    {
        // The pattern is built once and asked three times. Membership is tested instead of the
        // first entry because two animations have to be named, and their order in the list should
        // not change the sentence.
        var pattern = getMatchInfo();
        bool blinking = AnimatedBlockRules.has(pattern, ANIMATION_TYPE.BLINKING);
        bool clockwise = AnimatedBlockRules.has(pattern, ANIMATION_TYPE.CLOCKWISE_360);
        bool anticlockwise = AnimatedBlockRules.has(pattern, ANIMATION_TYPE.ANTICLOCKWISE_360);
        string turnKey = clockwise ? "rotatingClockwise" : anticlockwise ? "rotatingAnticlockwise" : "";
        // For the clockwise rule the English pieces after the shape word read " which are", "
        // Blinking ", "+" and " Rotating Clockwise "; the last piece is empty. The blanks sit in
        // the highlighted pieces, so the plus sign needs none. Without BLINKING in the pattern
        // both its word and the plus sign would disappear.
        return AnimatedBlockRules.sentence(this, AnimatedBlockRules.DOUBLE_TYPE_KEY,
            [getTypeOfShapeRuleText(), AnimatedBlockRules.word(blinking ? "blinking" : ""), AnimatedBlockRules.word(turnKey)],
            AnimatedBlockRules.normal(this, " which are"),
            AnimatedBlockRules.highlighted(this, blinking ? " Blinking " : ""),
            AnimatedBlockRules.normal(this, blinking ? "+" : ""),
            AnimatedBlockRules.highlighted(this, clockwise ? " Rotating Clockwise " : ""),
            AnimatedBlockRules.highlighted(this, anticlockwise ? " Rotating Anticlockwise " : ""));
    }
}

[RuleLeaf("ANTI_CLOCKWISE_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination : ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination
{
    public AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The possible lists already contain anticlockwise with blinking at index 4, so the drawing
    /// needs no change and one diamond in six matches on average.
    /// </summary>
    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.BLINKING, ANIMATION_TYPE.ANTICLOCKWISE_360];
}

/// <summary>Blinking diamonds: each still diamond blinks or not, one half each, filled or outlined on a coin.</summary>
[RuleLeaf("BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "BlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "BlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class BlinkingDiamondsAnimationCountMatchOperatorCombination : ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination
{
    public BlinkingDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// This rule and its filled and outlined variants ask for the blink, and the non-blinking rules
    /// override it with NONE. The wording in getRuleText covers both cases.
    /// </summary>
    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.BLINKING];

    /// <summary>
    /// One diamond per item again; count is ignored.
    /// </summary>
    public override List<CircularShapeInfo> getConcentricShapeInfo(int count) => [getPolygonShapeInfo()];

    public override PolygonShapeInfo getPolygonShapeInfo()
    {
        var diamond = AnimatedBlockRules.outlinedOrFilled(4);
        // A still diamond gets an explicit NONE entry instead of an empty or null list. The
        // non-blinking rules depend on that, because they count diamonds whose list contains NONE;
        // leaving the list out would make their counts fall to zero.
        diamond.shapeAnimations = [RandomSource.shared.range(0, 2) == 0 ? ANIMATION_TYPE.BLINKING : ANIMATION_TYPE.NONE];
        return diamond;
    }

    /// <summary>
    /// Inherited by the filled, outlined and non-blinking variants, whose sentences differ by fill
    /// word and animation word but name the same shape.
    /// </summary>
    protected override string shapeKey => "diamondShape.plural";

    /// <summary>"which are Blinking" or "which are not Blinking", by the pattern's first animation.</summary>
    public override string getRuleText()
    {
        // firstOf gives NONE for a missing list too, so a pattern without animations would be
        // worded as not blinking.
        var first = AnimatedBlockRules.firstOf(getMatchInfo());
        bool blinking = first == ANIMATION_TYPE.BLINKING;
        bool still = first == ANIMATION_TYPE.NONE;
        // NONE has a wording of its own here, unlike in the ring rule, where it leaves the part
        // empty. For [NONE] the English pieces are " which are" and " not Blinking ", and the
        // replacement is the text of "notBlinking".
        return AnimatedBlockRules.sentence(this, AnimatedBlockRules.SINGLE_TYPE_KEY,
            [getTypeOfShapeRuleText(), AnimatedBlockRules.word(blinking ? "blinking" : still ? "notBlinking" : "")],
            AnimatedBlockRules.normal(this, " which are"),
            AnimatedBlockRules.highlighted(this, blinking ? " Blinking " : still ? " not Blinking " : ""));
    }
}

[RuleLeaf("BLINKING_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "BlinkingFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "BlinkingFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class BlinkingFilledDiamondsAnimationCountMatchOperatorCombination : BlinkingDiamondsAnimationCountMatchOperatorCombination
{
    public BlinkingFilledDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Fill and blinking are separate coins in the inherited draw, so one diamond in four is both
    /// filled and blinking. An outlined blinking diamond matches the animation but fails on the
    /// fill.
    /// </summary>
    protected override SHAPE_FORM_TYPE matchForm => SHAPE_FORM_TYPE.FILLED_ONLY;
}

[RuleLeaf("BLINKING_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination : BlinkingDiamondsAnimationCountMatchOperatorCombination
{
    public BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The counterpart for outlined diamonds; the draw is inherited unchanged, and the fill word of
    /// the sentence follows this value.
    /// </summary>
    protected override SHAPE_FORM_TYPE matchForm => SHAPE_FORM_TYPE.BORDERED_ONLY;
}

/// <summary>Diamonds that do not blink: only a diamond whose list holds NONE counts.</summary>
[RuleLeaf("NON_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "NonBlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "NonBlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class NonBlinkingDiamondsAnimationCountMatchOperatorCombination : BlinkingDiamondsAnimationCountMatchOperatorCombination
{
    public NonBlinkingDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// NONE is looked for like any other animation, as an entry that must be present in the
    /// diamond's list. The inherited draw writes it for half of the diamonds.
    /// </summary>
    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.NONE];
}

[RuleLeaf("NON_BLINKING_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination : BlinkingFilledDiamondsAnimationCountMatchOperatorCombination
{
    public NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Derives from the blinking filled rule to keep its fill condition and reverses only the
    /// animation. Filled diamonds that stand still count, about one in four.
    /// </summary>
    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.NONE];
}

[RuleLeaf("NON_BLINKING_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination : BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination
{
    public NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The same reversal for outlined diamonds: the fill comes from the base, the stillness from
    /// here. A still diamond that is filled does not count.
    /// </summary>
    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.NONE];
}

/// <summary>Circles growing from nothing to full size; a circle grows, shrinks or stands still, one third each.</summary>
[RuleLeaf("EXPANDING_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "ExpandingCirclesAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "ExpandingCirclesAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class ExpandingCirclesAnimationCountMatchOperatorCombination : ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination
{
    public ExpandingCirclesAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Selects the growing circles from the three kinds drawn below. Growing and shrinking are
    /// distinct animations, so a shrinking circle does not count here.
    /// </summary>
    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.EXPANDING];

    /// <summary>
    /// Circles come singly, without the inner ring of the base rule, whatever count is passed.
    /// </summary>
    public override List<CircularShapeInfo> getConcentricShapeInfo(int count) => [getPolygonShapeInfo()];

    public override PolygonShapeInfo getPolygonShapeInfo()
    {
        // A polygon of 90 edges stands in for a circle. The edge count does not affect matching,
        // because numEdges is a wildcard in the pattern, while the fill drawn here matters to the
        // filled and outlined variants.
        var circle = AnimatedBlockRules.outlinedOrFilled(90);
        // The draw is 0, 1 or 2 with equal odds. The last case leaves the list null, so a still
        // circle counts for neither the growing nor the shrinking rules. This differs from the
        // blinking rules, which mark stillness with NONE because they have a rule that counts it.
        circle.shapeAnimations = RandomSource.shared.range(0, 3) switch
        {
            0 => [ANIMATION_TYPE.EXPANDING],
            1 => [ANIMATION_TYPE.CONTRACTING],
            _ => null,
        };
        return circle;
    }

    /// <summary>
    /// Replaces the partial-circle word, since these circles are closed.
    /// </summary>
    protected override string shapeKey => "circle.plural";

    /// <summary>"Expanding to Full Size" or "Contracting to Zero Size", by the pattern's first animation.</summary>
    public override string getRuleText()
    {
        // Taking the wording from the pattern lets the shrinking rules inherit this method and
        // override nothing but their animation list.
        var first = AnimatedBlockRules.firstOf(getMatchInfo());
        bool expanding = first == ANIMATION_TYPE.EXPANDING;
        bool contracting = first == ANIMATION_TYPE.CONTRACTING;
        // The animation follows the shape word directly, without a " which are" piece. For the
        // shrinking rule the English piece is " Contracting to Zero Size " and the replacement is
        // the text of "contracting"; an animation outside the pair leaves both empty.
        return AnimatedBlockRules.sentence(this, AnimatedBlockRules.SINGLE_TYPE_KEY,
            [getTypeOfShapeRuleText(), AnimatedBlockRules.word(expanding ? "expanding" : contracting ? "contracting" : "")],
            AnimatedBlockRules.highlighted(this, expanding ? " Expanding to Full Size " : contracting ? " Contracting to Zero Size " : ""));
    }
}

[RuleLeaf("EXPANDING_FILLED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "ExpandingFilledCirclesAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "ExpandingFilledCirclesAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class ExpandingFilledCirclesAnimationCountMatchOperatorCombination : ExpandingCirclesAnimationCountMatchOperatorCombination
{
    public ExpandingFilledCirclesAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The fill coin and the three-way animation draw are independent, so a circle has a chance of
    /// 1/2 times 1/3, or one in six, of being both filled and growing.
    /// </summary>
    protected override SHAPE_FORM_TYPE matchForm => SHAPE_FORM_TYPE.FILLED_ONLY;
}

[RuleLeaf("EXPANDING_BORDERED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "ExpandingBorderedCirclesAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "ExpandingBorderedCirclesAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class ExpandingBorderedCirclesAnimationCountMatchOperatorCombination : ExpandingCirclesAnimationCountMatchOperatorCombination
{
    public ExpandingBorderedCirclesAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Outlined circles in place of filled ones, with the same odds of one in six for each circle.
    /// </summary>
    protected override SHAPE_FORM_TYPE matchForm => SHAPE_FORM_TYPE.BORDERED_ONLY;
}

[RuleLeaf("CONTRACTING_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "ContractingCirclesAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "ContractingCirclesAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class ContractingCirclesAnimationCountMatchOperatorCombination : ExpandingCirclesAnimationCountMatchOperatorCombination
{
    public ContractingCirclesAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The base draw already yields shrinking circles in one case out of three, so changing the
    /// pattern is all that is needed; growing and still circles become the ones to pass over.
    /// </summary>
    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.CONTRACTING];
}

[RuleLeaf("CONTRACTING_FILLED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "ContractingFilledCirclesAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "ContractingFilledCirclesAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class ContractingFilledCirclesAnimationCountMatchOperatorCombination : ContractingCirclesAnimationCountMatchOperatorCombination
{
    public ContractingFilledCirclesAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Adds the fill condition to the shrinking pattern inherited from the base; the drawing stays
    /// the one shared by the circle rules.
    /// </summary>
    protected override SHAPE_FORM_TYPE matchForm => SHAPE_FORM_TYPE.FILLED_ONLY;
}

[RuleLeaf("CONTRACTING_BORDERED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "ContractingBorderedCirclesAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "ContractingBorderedCirclesAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class ContractingBorderedCirclesAnimationCountMatchOperatorCombination : ContractingCirclesAnimationCountMatchOperatorCombination
{
    public ContractingBorderedCirclesAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Adds the outlined condition instead, so a filled shrinking circle has the right animation
    /// and still does not count.
    /// </summary>
    protected override SHAPE_FORM_TYPE matchForm => SHAPE_FORM_TYPE.BORDERED_ONLY;
}

/// <summary>Dots sliding from the left edge to the right; each dot slides one way or the other on a coin. One item per row.</summary>
[RuleLeaf("LEFT_TO_RIGHT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "LeftToRightMoveAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "LeftToRightMoveAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class LeftToRightMoveAnimationCountMatchOperatorCombination : ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination
{
    public LeftToRightMoveAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The animation named here must be one of the pair in movements, because dots are drawn from
    /// that pair alone. A rule that moves to another axis has to override both together.
    /// </summary>
    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.LEFT_TO_RIGHT_MOVEMENT];

    /// <summary>The two movements a dot is drawn between, the first on a coin.</summary>
    protected virtual (ANIMATION_TYPE onCoin, ANIMATION_TYPE otherwise) movements => (ANIMATION_TYPE.LEFT_TO_RIGHT_MOVEMENT, ANIMATION_TYPE.RIGHT_TO_LEFT_MOVEMENT);

    /// <summary>Items per row of a block's layout.</summary>
    protected virtual int blockMaxColumns => 1;

    /// <summary>
    /// One dot per item; the count argument has no effect.
    /// </summary>
    public override List<CircularShapeInfo> getConcentricShapeInfo(int count) => [getPolygonShapeInfo()];

    /// <summary>
    /// Dots are always filled and of one size, so movement is the one thing that varies between
    /// them and the fill stays out of the pattern.
    /// </summary>
    public override PolygonShapeInfo getPolygonShapeInfo()
    {
        var dot = PolygonShapeInfo.getFilledPolygonShapeTemplate(10);
        dot.percentageSize = 30;
        // Reading the pair through the virtual property lets the vertical rules reuse this method
        // with their own directions.
        var (onCoin, otherwise) = movements;
        dot.shapeAnimations = [Util.getProbabilityBoolValue(50) ? onCoin : otherwise];
        return dot;
    }

    /// <summary>
    /// Lets the base build the complete grid first and then sets the layout of each block, since
    /// maxColumns belongs to the content objects that exist only after that step.
    /// </summary>
    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var grid = base.generateGridBlockInfoMatrix(numRows, numColumns, styles);
        foreach (var block in grid)
        {
            // The change is made in place on the block's own content, so the grid needs no
            // rebuilding. Content of another type fails the type test and is passed over.
            if (block.gridBlockContentInfo is CircularShapeGridBlockContentInfo content) content.maxColumns = blockMaxColumns;
        }
        return grid;
    }

    // Dots is a fixed word of the English sentence; elsewhere only the two edges are passed.
    public override string getTypeOfShapeRuleText() => "Dots";

    /// <summary>"moving from" one edge "to" the other, by the pattern's first animation.</summary>
    public override string getRuleText()
    {
        // Covers all four directions so that the derived rules can inherit the method. Text and
        // key of each edge are chosen side by side and must stay paired: for
        // TOP_TO_BOTTOM_MOVEMENT the start is " Top Edge " with "topEdge" and the end is " Bottom
        // Edge " with "bottomEdge".
        var (from, to, fromKey, toKey) = AnimatedBlockRules.firstOf(getMatchInfo()) switch
        {
            ANIMATION_TYPE.LEFT_TO_RIGHT_MOVEMENT => (" Left Edge ", " Right Edge ", "leftEdge", "rightEdge"),
            ANIMATION_TYPE.RIGHT_TO_LEFT_MOVEMENT => (" Right Edge ", " Left Edge ", "rightEdge", "leftEdge"),
            ANIMATION_TYPE.TOP_TO_BOTTOM_MOVEMENT => (" Top Edge ", " Bottom Edge ", "topEdge", "bottomEdge"),
            ANIMATION_TYPE.BOTTOM_TO_TOP_MOVEMENT => (" Bottom Edge ", " Top Edge ", "bottomEdge", "topEdge"),
            _ => ("", "", "", ""),
        };
        // The template key is the name of this class, also when a derived rule runs the method, so
        // all four directions share one template. Renaming the class changes the key that is
        // looked up. The English pieces for the first case read " moving from", " Left Edge ",
        // "to" and " Right Edge "; the edge pieces supply the blanks around "to".
        return AnimatedBlockRules.sentence(this, nameof(LeftToRightMoveAnimationCountMatchOperatorCombination),
            [AnimatedBlockRules.word(fromKey), AnimatedBlockRules.word(toKey)],
            AnimatedBlockRules.normal(this, " moving from"),
            AnimatedBlockRules.highlighted(this, from),
            AnimatedBlockRules.normal(this, from.Length == 0 ? "" : "to"),
            AnimatedBlockRules.highlighted(this, to));
    }
}

[RuleLeaf("RIGHT_TO_LEFT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "RightToLeftMoveAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "RightToLeftMoveAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class RightToLeftMoveAnimationCountMatchOperatorCombination : LeftToRightMoveAnimationCountMatchOperatorCombination
{
    public RightToLeftMoveAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// The inherited pair already contains this direction, so half of the dots match on average.
    /// The sentence swaps its two edges because getRuleText follows this list.
    /// </summary>
    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.RIGHT_TO_LEFT_MOVEMENT];
}

/// <summary>Dots sliding from the top edge to the bottom; each slides down or up on a coin. Two items per row.</summary>
[RuleLeaf("TOP_TO_BOTTOM_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "TopToBottomMoveAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "TopToBottomMoveAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class TopToBottomMoveAnimationCountMatchOperatorCombination : LeftToRightMoveAnimationCountMatchOperatorCombination
{
    public TopToBottomMoveAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Has to change together with movements below: with the horizontal pair still in place, no
    /// drawn dot could match this pattern.
    /// </summary>
    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.TOP_TO_BOTTOM_MOVEMENT];

    /// <summary>
    /// Gives the draw its vertical directions, and the bottom-to-top rule inherits it. Which of the
    /// two comes first does not matter for the odds, as the coin is even.
    /// </summary>
    protected override (ANIMATION_TYPE onCoin, ANIMATION_TYPE otherwise) movements => (ANIMATION_TYPE.TOP_TO_BOTTOM_MOVEMENT, ANIMATION_TYPE.BOTTOM_TO_TOP_MOVEMENT);

    /// <summary>
    /// Read by the inherited generateGridBlockInfoMatrix once the grid exists, so overriding the
    /// number is enough to change the layout of the vertical rules.
    /// </summary>
    protected override int blockMaxColumns => 2;
}

[RuleLeaf("BOTTOM_TO_TOP_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "BottomToTopMoveAnimationCountMatchOperatorCombination_RowOnly", columnOnly = "BottomToTopMoveAnimationCountMatchOperatorCombination_ColumnOnly")]
public partial class BottomToTopMoveAnimationCountMatchOperatorCombination : TopToBottomMoveAnimationCountMatchOperatorCombination
{
    public BottomToTopMoveAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>
    /// Uses the second direction of the inherited vertical pair and keeps the two-column layout;
    /// dots moving down become the ones that must not be counted.
    /// </summary>
    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.BOTTOM_TO_TOP_MOVEMENT];
}

