using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators.Shapes;
using Tavolin.Rules.NumbersLetters;
using Tavolin.Rules.Text;

namespace Tavolin.Rules.ShapesClocks;

/// <summary>
/// The count of partial circles turning clockwise, per colour of the line, and the template of every
/// animated-block rule: each shape's animation is drawn on its own (no budget), and a shape counts when
/// every animation of the rule's pattern is among its own and its fill agrees. A block holds one item
/// of one or two rings here; each ring counts by itself. Grids are at most 2 by 2.
/// </summary>
public class ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination : OperatorCombination
{
    public const string CLOCKWISE_CONCENTRIC_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(CLOCKWISE_CONCENTRIC_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        NumberCountRules.setSameOperatorOnAllSides(this, static () => new CircleTypeInfoMatchCountOperator(null, 0));
        zeroCountErrorCandidate = true;
    }

    public static new string getOperatorCombinationID() => CLOCKWISE_CONCENTRIC_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    /// <summary>The counted pattern, rebuilt on every call: any form, size, arc and edge count, with the rule's animations.</summary>
    public virtual PolygonShapeInfo getMatchInfo() => new()
    {
        shapeForm = SHAPE_FORM_TYPE.ANY,
        startAngle = ShapeInfo.INTEGER_WILDCARD,
        endAngle = ShapeInfo.INTEGER_WILDCARD,
        numEdges = ShapeInfo.INTEGER_WILDCARD,
        percentageSize = ShapeInfo.INTEGER_WILDCARD,
        shapeAnimations = getMatchInfoAnimations(),
    };

    public virtual List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.CLOCKWISE_360];

    /// <summary>One or two concentric rings (a count of 0 or less is drawn from [1, 3)); the second at size 65.</summary>
    public virtual List<CircularShapeInfo> getConcentricShapeInfo(int count)
    {
        if (count <= 0) count = RandomSource.shared.range(1, 3);
        count = Math.Min(count, 2);
        var rings = new List<CircularShapeInfo>(count) { getPolygonShapeInfo() };
        if (count > 1)
        {
            var inner = getPolygonShapeInfo();
            inner.percentageSize = 65;
            rings.Add(inner);
        }
        return rings;
    }

    /// <summary>A partial circle of 90 to 269 degrees, turned at random, turning clockwise on a coin, else anticlockwise.</summary>
    public virtual PolygonShapeInfo getPolygonShapeInfo()
    {
        var ring = PolygonShapeInfo.getBorderedPolygonShapeTemplate(180);
        ring.startAngle = 0;
        ring.endAngle = RandomSource.shared.range(90, 270);
        ring.zRotationInDegrees = RandomSource.shared.range(0, 180);
        ring.shapeAnimations = [AnimatedBlockRules.turn()];
        return ring;
    }

    /// <summary>Items per block: one.</summary>
    public virtual int getCreationInfoCountBasedOnNumRowColumns(int numRows, int numColumns) => RandomSource.shared.range(1, 2);

    public virtual GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var perBlock = PolygonRules.drawShapeCounts(numRows, numColumns, getCreationInfoCountBasedOnNumRowColumns, out _);
        return PolygonRules.fillGrid(numRows, numColumns, styles, perBlock, (r, c, count, style) =>
        {
            var items = new List<ConcentricCircularShapeInfo>(count);
            for (int i = 0; i < count; i++) items.Add(new ConcentricCircularShapeInfo(getConcentricShapeInfo(0)));
            return new GridBlockUIContentInfoHolder(r, c, new CircularShapeGridBlockContentInfo(items), style);
        });
    }

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        generateOpComboGridBlockInfoWrapper(generateGridBlockInfoMatrix(numRows, numColumns, styles));

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new CircularShapeInfoOperatorComboAdditionInfo(getMatchInfo())];

    public override SceneObject? instantiateRuleDisplayGameObject() =>
        OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(gridBlockInfoWrapper?.resultGridBlockInfoObjects, getRuleText());

    public override Vector2 getMaxRowColumnLimit() => new(2, 2);

    /// <summary>The shapes as the sentence names them.</summary>
    public virtual string getTypeOfShapeRuleText() => AnimatedBlockRules.word("partialCircles");

    /// <summary>"Count of" the shapes "Rotating Clockwise" (or Anticlockwise) by the pattern's first animation.</summary>
    public virtual string getRuleText()
    {
        var first = AnimatedBlockRules.firstOf(getMatchInfo());
        bool clockwise = first == ANIMATION_TYPE.CLOCKWISE_360;
        bool anticlockwise = first == ANIMATION_TYPE.ANTICLOCKWISE_360;
        string part = clockwise ? " Rotating Clockwise " : anticlockwise ? " Rotating Anticlockwise " : "";
        string key = clockwise ? "rotatingClockwise" : anticlockwise ? "rotatingAnticlockwise" : "";
        return AnimatedBlockRules.sentence(this, AnimatedBlockRules.SINGLE_TYPE_KEY, [getTypeOfShapeRuleText(), AnimatedBlockRules.word(key)],
            AnimatedBlockRules.highlighted(this, part));
    }
}

/// <summary>What the animated-block rules share: the coins of their shapes and the frame of their sentences.</summary>
public static class AnimatedBlockRules
{
    public const string SINGLE_TYPE_KEY = "countTemplate.singleType";
    public const string DOUBLE_TYPE_KEY = "countTemplate.doubleType";

    /// <summary>Clockwise on a coin, else anticlockwise.</summary>
    public static ANIMATION_TYPE turn() => Util.getProbabilityBoolValue(50) ? ANIMATION_TYPE.CLOCKWISE_360 : ANIMATION_TYPE.ANTICLOCKWISE_360;

    /// <summary>Outlined on a coin, else filled.</summary>
    public static PolygonShapeInfo outlinedOrFilled(int edges) =>
        Util.getProbabilityBoolValue(50) ? PolygonShapeInfo.getBorderedPolygonShapeTemplate(edges) : PolygonShapeInfo.getFilledPolygonShapeTemplate(edges);

    public static ANIMATION_TYPE firstOf(ShapeInfo pattern) =>
        pattern.shapeAnimations is { Count: > 0 } list ? list[0] : ANIMATION_TYPE.NONE;

    public static bool has(ShapeInfo pattern, ANIMATION_TYPE animation) => pattern.shapeAnimations?.Contains(animation) == true;

    /// <summary>The localised text of a short key; an empty key stands for a part left out.</summary>
    public static string word(string key) => key.Length == 0 ? "" : LocalizationManager.getLocalizedTextWrappedInCorrectFont(key);

    /// <summary>A fill word, a blank and a shape word.</summary>
    public static string words(string firstKey, string secondKey) => word(firstKey) + " " + word(secondKey);

    public static string normal(OperatorCombination rule, string text) =>
        text.Length == 0 ? "" : OperatorCombinationsRuleText.getNormalRuleFormattedText(text, rule.styleInfoInUse);

    public static string highlighted(OperatorCombination rule, string text) =>
        text.Length == 0 ? "" : OperatorCombinationsRuleText.getHighlightedRuleFormattedText(text, rule.styleInfoInUse);

    /// <summary>
    /// In English the opening, "Count of ", the shape word and the animation pieces; elsewhere the
    /// template key with its replacements.
    /// </summary>
    public static string sentence(ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination rule, string key, string[] replacements, params string[] animationPieces)
    {
        var type = OperatorCombinationsRuleText.getOperatorCombinationType(rule);
        if (!LocalizationManager.isCurrentLanguageEnglish())
            return OperatorCombinationsRuleText.getNonEnglishFormattedRuleTextForKey(key, replacements, rule.styleInfoInUse, rule.needsToRemoveZeroCountResultsMatch, true, false, type);
        return OperatorCombinationsRuleText.getEnglishRuleText(rule.styleInfoInUse, type,
            [normal(rule, "Count of "), highlighted(rule, rule.getTypeOfShapeRuleText()), .. animationPieces]);
    }
}

public class AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination : ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination
{
    public const string ANTI_CLOCKWISE_CONCENTRIC_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(ANTI_CLOCKWISE_CONCENTRIC_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => ANTI_CLOCKWISE_CONCENTRIC_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.ANTICLOCKWISE_360];
}

/// <summary>Outlined diamonds turning clockwise; each block holds one diamond turning one way or the other.</summary>
public class ClockwiseDiamondsAnimationCountMatchOperatorCombination : ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination
{
    public const string CLOCKWISE_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(CLOCKWISE_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public ClockwiseDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => CLOCKWISE_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override List<CircularShapeInfo> getConcentricShapeInfo(int count) => [getPolygonShapeInfo()];

    public override PolygonShapeInfo getPolygonShapeInfo()
    {
        var diamond = PolygonShapeInfo.getBorderedPolygonShapeTemplate(4);
        diamond.zRotationInDegrees = RandomSource.shared.range(0, 180);
        diamond.shapeAnimations = [AnimatedBlockRules.turn()];
        return diamond;
    }

    public override string getTypeOfShapeRuleText() => AnimatedBlockRules.word("square.plural");
}

public class AntiClockwiseDiamondsAnimationCountMatchOperatorCombination : ClockwiseDiamondsAnimationCountMatchOperatorCombination
{
    public const string ANTI_CLOCKWISE_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(ANTI_CLOCKWISE_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public AntiClockwiseDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => ANTI_CLOCKWISE_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.ANTICLOCKWISE_360];
}

/// <summary>Filled diamonds turning clockwise; each diamond is filled or outlined and turns either way, on two coins.</summary>
public class ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination : ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination
{
    public const string CLOCKWISE_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(CLOCKWISE_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => CLOCKWISE_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override PolygonShapeInfo getMatchInfo()
    {
        var pattern = base.getMatchInfo();
        pattern.shapeForm = SHAPE_FORM_TYPE.FILLED_ONLY;
        return pattern;
    }

    public override List<CircularShapeInfo> getConcentricShapeInfo(int count) => [getPolygonShapeInfo()];

    public override PolygonShapeInfo getPolygonShapeInfo()
    {
        var diamond = AnimatedBlockRules.outlinedOrFilled(4);
        diamond.zRotationInDegrees = RandomSource.shared.range(0, 180);
        diamond.shapeAnimations = [AnimatedBlockRules.turn()];
        return diamond;
    }

    public override string getTypeOfShapeRuleText() => AnimatedBlockRules.words("filled", "square.plural");
}

public class ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination : ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination
{
    public const string CLOCKWISE_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(CLOCKWISE_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => CLOCKWISE_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override PolygonShapeInfo getMatchInfo()
    {
        var pattern = base.getMatchInfo();
        pattern.shapeForm = SHAPE_FORM_TYPE.BORDERED_ONLY;
        return pattern;
    }

    public override string getTypeOfShapeRuleText() => AnimatedBlockRules.words("solidBorder", "square.plural");
}

public class AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination : ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination
{
    public const string ANTI_CLOCKWISE_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(ANTI_CLOCKWISE_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => ANTI_CLOCKWISE_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.ANTICLOCKWISE_360];
}

public class AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination : ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination
{
    public const string ANTI_CLOCKWISE_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(ANTI_CLOCKWISE_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => ANTI_CLOCKWISE_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.ANTICLOCKWISE_360];
}

/// <summary>
/// Diamonds that blink and turn clockwise. A diamond blinks, turns one way, does both, or does
/// nothing; only both together (in any order) count.
/// </summary>
public class ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination : ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination
{
    public const string CLOCKWISE_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(CLOCKWISE_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => CLOCKWISE_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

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

    public override List<CircularShapeInfo> getConcentricShapeInfo(int count) => [getPolygonShapeInfo()];

    public override PolygonShapeInfo getPolygonShapeInfo()
    {
        var diamond = AnimatedBlockRules.outlinedOrFilled(4);
        var possible = getPossibleAnimations();
        int k = RandomSource.shared.range(0, possible.Count + 1);
        diamond.shapeAnimations = k < possible.Count ? possible[k] : [ANIMATION_TYPE.NONE];
        return diamond;
    }

    public override string getTypeOfShapeRuleText() => AnimatedBlockRules.word("diamondShape.plural");

    /// <summary>"which are Blinking + Rotating Clockwise" (or Anticlockwise), from the pattern's animations.</summary>
    public override string getRuleText()
    {
        var pattern = getMatchInfo();
        bool blinking = AnimatedBlockRules.has(pattern, ANIMATION_TYPE.BLINKING);
        bool clockwise = AnimatedBlockRules.has(pattern, ANIMATION_TYPE.CLOCKWISE_360);
        bool anticlockwise = AnimatedBlockRules.has(pattern, ANIMATION_TYPE.ANTICLOCKWISE_360);
        string turnKey = clockwise ? "rotatingClockwise" : anticlockwise ? "rotatingAnticlockwise" : "";
        return AnimatedBlockRules.sentence(this, AnimatedBlockRules.DOUBLE_TYPE_KEY,
            [getTypeOfShapeRuleText(), AnimatedBlockRules.word(blinking ? "blinking" : ""), AnimatedBlockRules.word(turnKey)],
            AnimatedBlockRules.normal(this, " which are"),
            AnimatedBlockRules.highlighted(this, blinking ? " Blinking " : ""),
            AnimatedBlockRules.normal(this, blinking ? "+" : ""),
            AnimatedBlockRules.highlighted(this, clockwise ? " Rotating Clockwise " : ""),
            AnimatedBlockRules.highlighted(this, anticlockwise ? " Rotating Anticlockwise " : ""));
    }
}

public class AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination : ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination
{
    public const string ANTI_CLOCKWISE_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(ANTI_CLOCKWISE_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => ANTI_CLOCKWISE_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.BLINKING, ANIMATION_TYPE.ANTICLOCKWISE_360];
}

/// <summary>Blinking diamonds: each still diamond blinks or not, one half each, filled or outlined on a coin.</summary>
public class BlinkingDiamondsAnimationCountMatchOperatorCombination : ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination
{
    public const string BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public BlinkingDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.BLINKING];

    public override List<CircularShapeInfo> getConcentricShapeInfo(int count) => [getPolygonShapeInfo()];

    public override PolygonShapeInfo getPolygonShapeInfo()
    {
        var diamond = AnimatedBlockRules.outlinedOrFilled(4);
        diamond.shapeAnimations = [RandomSource.shared.range(0, 2) == 0 ? ANIMATION_TYPE.BLINKING : ANIMATION_TYPE.NONE];
        return diamond;
    }

    public override string getTypeOfShapeRuleText() => AnimatedBlockRules.word("diamondShape.plural");

    /// <summary>"which are Blinking" or "which are not Blinking", by the pattern's first animation.</summary>
    public override string getRuleText()
    {
        var first = AnimatedBlockRules.firstOf(getMatchInfo());
        bool blinking = first == ANIMATION_TYPE.BLINKING;
        bool still = first == ANIMATION_TYPE.NONE;
        return AnimatedBlockRules.sentence(this, AnimatedBlockRules.SINGLE_TYPE_KEY,
            [getTypeOfShapeRuleText(), AnimatedBlockRules.word(blinking ? "blinking" : still ? "notBlinking" : "")],
            AnimatedBlockRules.normal(this, " which are"),
            AnimatedBlockRules.highlighted(this, blinking ? " Blinking " : still ? " not Blinking " : ""));
    }
}

public class BlinkingFilledDiamondsAnimationCountMatchOperatorCombination : BlinkingDiamondsAnimationCountMatchOperatorCombination
{
    public const string BLINKING_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(BLINKING_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public BlinkingFilledDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => BLINKING_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override PolygonShapeInfo getMatchInfo()
    {
        var pattern = base.getMatchInfo();
        pattern.shapeForm = SHAPE_FORM_TYPE.FILLED_ONLY;
        return pattern;
    }

    public override string getTypeOfShapeRuleText() => AnimatedBlockRules.words("filled", "diamondShape.plural");
}

public class BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination : BlinkingDiamondsAnimationCountMatchOperatorCombination
{
    public const string BLINKING_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(BLINKING_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => BLINKING_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override PolygonShapeInfo getMatchInfo()
    {
        var pattern = base.getMatchInfo();
        pattern.shapeForm = SHAPE_FORM_TYPE.BORDERED_ONLY;
        return pattern;
    }

    public override string getTypeOfShapeRuleText() => AnimatedBlockRules.words("solidBorder", "diamondShape.plural");
}

/// <summary>Diamonds that do not blink: only a diamond whose list holds NONE counts.</summary>
public class NonBlinkingDiamondsAnimationCountMatchOperatorCombination : BlinkingDiamondsAnimationCountMatchOperatorCombination
{
    public const string NON_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(NON_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public NonBlinkingDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => NON_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.NONE];
}

public class NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination : BlinkingFilledDiamondsAnimationCountMatchOperatorCombination
{
    public const string NON_BLINKING_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(NON_BLINKING_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => NON_BLINKING_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.NONE];
}

public class NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination : BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination
{
    public const string NON_BLINKING_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(NON_BLINKING_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => NON_BLINKING_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.NONE];
}

/// <summary>Circles growing from nothing to full size; a circle grows, shrinks or stands still, one third each.</summary>
public class ExpandingCirclesAnimationCountMatchOperatorCombination : ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination
{
    public const string EXPANDING_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(EXPANDING_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public ExpandingCirclesAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => EXPANDING_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.EXPANDING];

    public override List<CircularShapeInfo> getConcentricShapeInfo(int count) => [getPolygonShapeInfo()];

    public override PolygonShapeInfo getPolygonShapeInfo()
    {
        var circle = AnimatedBlockRules.outlinedOrFilled(90);
        circle.shapeAnimations = RandomSource.shared.range(0, 3) switch
        {
            0 => [ANIMATION_TYPE.EXPANDING],
            1 => [ANIMATION_TYPE.CONTRACTING],
            _ => null,
        };
        return circle;
    }

    public override string getTypeOfShapeRuleText() => AnimatedBlockRules.word("circle.plural");

    /// <summary>"Expanding to Full Size" or "Contracting to Zero Size", by the pattern's first animation.</summary>
    public override string getRuleText()
    {
        var first = AnimatedBlockRules.firstOf(getMatchInfo());
        bool expanding = first == ANIMATION_TYPE.EXPANDING;
        bool contracting = first == ANIMATION_TYPE.CONTRACTING;
        return AnimatedBlockRules.sentence(this, AnimatedBlockRules.SINGLE_TYPE_KEY,
            [getTypeOfShapeRuleText(), AnimatedBlockRules.word(expanding ? "expanding" : contracting ? "contracting" : "")],
            AnimatedBlockRules.highlighted(this, expanding ? " Expanding to Full Size " : contracting ? " Contracting to Zero Size " : ""));
    }
}

public class ExpandingFilledCirclesAnimationCountMatchOperatorCombination : ExpandingCirclesAnimationCountMatchOperatorCombination
{
    public const string EXPANDING_FILLED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(EXPANDING_FILLED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public ExpandingFilledCirclesAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => EXPANDING_FILLED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override PolygonShapeInfo getMatchInfo()
    {
        var pattern = base.getMatchInfo();
        pattern.shapeForm = SHAPE_FORM_TYPE.FILLED_ONLY;
        return pattern;
    }

    public override string getTypeOfShapeRuleText() => AnimatedBlockRules.words("filled", "circle.plural");
}

public class ExpandingBorderedCirclesAnimationCountMatchOperatorCombination : ExpandingCirclesAnimationCountMatchOperatorCombination
{
    public const string EXPANDING_BORDERED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(EXPANDING_BORDERED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public ExpandingBorderedCirclesAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => EXPANDING_BORDERED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override PolygonShapeInfo getMatchInfo()
    {
        var pattern = base.getMatchInfo();
        pattern.shapeForm = SHAPE_FORM_TYPE.BORDERED_ONLY;
        return pattern;
    }

    public override string getTypeOfShapeRuleText() => AnimatedBlockRules.words("solidBorder", "circle.plural");
}

public class ContractingCirclesAnimationCountMatchOperatorCombination : ExpandingCirclesAnimationCountMatchOperatorCombination
{
    public const string CONTRACTING_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(CONTRACTING_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public ContractingCirclesAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => CONTRACTING_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.CONTRACTING];
}

public class ContractingFilledCirclesAnimationCountMatchOperatorCombination : ContractingCirclesAnimationCountMatchOperatorCombination
{
    public const string CONTRACTING_FILLED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(CONTRACTING_FILLED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public ContractingFilledCirclesAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => CONTRACTING_FILLED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override PolygonShapeInfo getMatchInfo()
    {
        var pattern = base.getMatchInfo();
        pattern.shapeForm = SHAPE_FORM_TYPE.FILLED_ONLY;
        return pattern;
    }

    public override string getTypeOfShapeRuleText() => AnimatedBlockRules.words("filled", "circle.plural");
}

public class ContractingBorderedCirclesAnimationCountMatchOperatorCombination : ContractingCirclesAnimationCountMatchOperatorCombination
{
    public const string CONTRACTING_BORDERED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(CONTRACTING_BORDERED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public ContractingBorderedCirclesAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => CONTRACTING_BORDERED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override PolygonShapeInfo getMatchInfo()
    {
        var pattern = base.getMatchInfo();
        pattern.shapeForm = SHAPE_FORM_TYPE.BORDERED_ONLY;
        return pattern;
    }

    public override string getTypeOfShapeRuleText() => AnimatedBlockRules.words("solidBorder", "circle.plural");
}

/// <summary>Dots sliding from the left edge to the right; each dot slides one way or the other on a coin. One item per row.</summary>
public class LeftToRightMoveAnimationCountMatchOperatorCombination : ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination
{
    public const string LEFT_TO_RIGHT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(LEFT_TO_RIGHT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public LeftToRightMoveAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => LEFT_TO_RIGHT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.LEFT_TO_RIGHT_MOVEMENT];

    /// <summary>The two movements a dot is drawn between, the first on a coin.</summary>
    protected virtual (ANIMATION_TYPE onCoin, ANIMATION_TYPE otherwise) movements => (ANIMATION_TYPE.LEFT_TO_RIGHT_MOVEMENT, ANIMATION_TYPE.RIGHT_TO_LEFT_MOVEMENT);

    /// <summary>Items per row of a block's layout.</summary>
    protected virtual int blockMaxColumns => 1;

    public override List<CircularShapeInfo> getConcentricShapeInfo(int count) => [getPolygonShapeInfo()];

    public override PolygonShapeInfo getPolygonShapeInfo()
    {
        var dot = PolygonShapeInfo.getFilledPolygonShapeTemplate(10);
        dot.percentageSize = 30;
        var (onCoin, otherwise) = movements;
        dot.shapeAnimations = [Util.getProbabilityBoolValue(50) ? onCoin : otherwise];
        return dot;
    }

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var grid = base.generateGridBlockInfoMatrix(numRows, numColumns, styles);
        foreach (var block in grid)
        {
            if (block.gridBlockContentInfo is CircularShapeGridBlockContentInfo content) content.maxColumns = blockMaxColumns;
        }
        return grid;
    }

    // Dots is a fixed word of the English sentence; elsewhere only the two edges are passed.
    public override string getTypeOfShapeRuleText() => "Dots";

    /// <summary>"moving from" one edge "to" the other, by the pattern's first animation.</summary>
    public override string getRuleText()
    {
        var (from, to, fromKey, toKey) = AnimatedBlockRules.firstOf(getMatchInfo()) switch
        {
            ANIMATION_TYPE.LEFT_TO_RIGHT_MOVEMENT => (" Left Edge ", " Right Edge ", "leftEdge", "rightEdge"),
            ANIMATION_TYPE.RIGHT_TO_LEFT_MOVEMENT => (" Right Edge ", " Left Edge ", "rightEdge", "leftEdge"),
            ANIMATION_TYPE.TOP_TO_BOTTOM_MOVEMENT => (" Top Edge ", " Bottom Edge ", "topEdge", "bottomEdge"),
            ANIMATION_TYPE.BOTTOM_TO_TOP_MOVEMENT => (" Bottom Edge ", " Top Edge ", "bottomEdge", "topEdge"),
            _ => ("", "", "", ""),
        };
        return AnimatedBlockRules.sentence(this, nameof(LeftToRightMoveAnimationCountMatchOperatorCombination),
            [AnimatedBlockRules.word(fromKey), AnimatedBlockRules.word(toKey)],
            AnimatedBlockRules.normal(this, " moving from"),
            AnimatedBlockRules.highlighted(this, from),
            AnimatedBlockRules.normal(this, from.Length == 0 ? "" : "to"),
            AnimatedBlockRules.highlighted(this, to));
    }
}

public class RightToLeftMoveAnimationCountMatchOperatorCombination : LeftToRightMoveAnimationCountMatchOperatorCombination
{
    public const string RIGHT_TO_LEFT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(RIGHT_TO_LEFT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public RightToLeftMoveAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => RIGHT_TO_LEFT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.RIGHT_TO_LEFT_MOVEMENT];
}

/// <summary>Dots sliding from the top edge to the bottom; each slides down or up on a coin. Two items per row.</summary>
public class TopToBottomMoveAnimationCountMatchOperatorCombination : LeftToRightMoveAnimationCountMatchOperatorCombination
{
    public const string TOP_TO_BOTTOM_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(TOP_TO_BOTTOM_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public TopToBottomMoveAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => TOP_TO_BOTTOM_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.TOP_TO_BOTTOM_MOVEMENT];

    protected override (ANIMATION_TYPE onCoin, ANIMATION_TYPE otherwise) movements => (ANIMATION_TYPE.TOP_TO_BOTTOM_MOVEMENT, ANIMATION_TYPE.BOTTOM_TO_TOP_MOVEMENT);

    protected override int blockMaxColumns => 2;
}

public class BottomToTopMoveAnimationCountMatchOperatorCombination : TopToBottomMoveAnimationCountMatchOperatorCombination
{
    public const string BOTTOM_TO_TOP_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(BOTTOM_TO_TOP_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public BottomToTopMoveAnimationCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => BOTTOM_TO_TOP_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override List<ANIMATION_TYPE> getMatchInfoAnimations() => [ANIMATION_TYPE.BOTTOM_TO_TOP_MOVEMENT];
}

public class ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_RowOnly : ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_ColumnOnly : ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_RowOnly : AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_ColumnOnly : AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ClockwiseDiamondsAnimationCountMatchOperatorCombination_RowOnly : ClockwiseDiamondsAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public ClockwiseDiamondsAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ClockwiseDiamondsAnimationCountMatchOperatorCombination_ColumnOnly : ClockwiseDiamondsAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public ClockwiseDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class AntiClockwiseDiamondsAnimationCountMatchOperatorCombination_RowOnly : AntiClockwiseDiamondsAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public AntiClockwiseDiamondsAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class AntiClockwiseDiamondsAnimationCountMatchOperatorCombination_ColumnOnly : AntiClockwiseDiamondsAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public AntiClockwiseDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly : ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly : ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly : ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly : ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly : AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly : AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly : AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly : AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly : ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly : ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly : AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly : AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class BlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly : BlinkingDiamondsAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public BlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class BlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly : BlinkingDiamondsAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public BlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class BlinkingFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly : BlinkingFilledDiamondsAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public BlinkingFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class BlinkingFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly : BlinkingFilledDiamondsAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public BlinkingFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly : BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly : BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class NonBlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly : NonBlinkingDiamondsAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public NonBlinkingDiamondsAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class NonBlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly : NonBlinkingDiamondsAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public NonBlinkingDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly : NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly : NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly : NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly : NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ExpandingCirclesAnimationCountMatchOperatorCombination_RowOnly : ExpandingCirclesAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public ExpandingCirclesAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ExpandingCirclesAnimationCountMatchOperatorCombination_ColumnOnly : ExpandingCirclesAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public ExpandingCirclesAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ExpandingFilledCirclesAnimationCountMatchOperatorCombination_RowOnly : ExpandingFilledCirclesAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public ExpandingFilledCirclesAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ExpandingFilledCirclesAnimationCountMatchOperatorCombination_ColumnOnly : ExpandingFilledCirclesAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public ExpandingFilledCirclesAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ExpandingBorderedCirclesAnimationCountMatchOperatorCombination_RowOnly : ExpandingBorderedCirclesAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public ExpandingBorderedCirclesAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ExpandingBorderedCirclesAnimationCountMatchOperatorCombination_ColumnOnly : ExpandingBorderedCirclesAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public ExpandingBorderedCirclesAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ContractingCirclesAnimationCountMatchOperatorCombination_RowOnly : ContractingCirclesAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public ContractingCirclesAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ContractingCirclesAnimationCountMatchOperatorCombination_ColumnOnly : ContractingCirclesAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public ContractingCirclesAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ContractingFilledCirclesAnimationCountMatchOperatorCombination_RowOnly : ContractingFilledCirclesAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public ContractingFilledCirclesAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ContractingFilledCirclesAnimationCountMatchOperatorCombination_ColumnOnly : ContractingFilledCirclesAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public ContractingFilledCirclesAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ContractingBorderedCirclesAnimationCountMatchOperatorCombination_RowOnly : ContractingBorderedCirclesAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public ContractingBorderedCirclesAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class ContractingBorderedCirclesAnimationCountMatchOperatorCombination_ColumnOnly : ContractingBorderedCirclesAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public ContractingBorderedCirclesAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class LeftToRightMoveAnimationCountMatchOperatorCombination_RowOnly : LeftToRightMoveAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public LeftToRightMoveAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class LeftToRightMoveAnimationCountMatchOperatorCombination_ColumnOnly : LeftToRightMoveAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public LeftToRightMoveAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class RightToLeftMoveAnimationCountMatchOperatorCombination_RowOnly : RightToLeftMoveAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public RightToLeftMoveAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class RightToLeftMoveAnimationCountMatchOperatorCombination_ColumnOnly : RightToLeftMoveAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public RightToLeftMoveAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class TopToBottomMoveAnimationCountMatchOperatorCombination_RowOnly : TopToBottomMoveAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public TopToBottomMoveAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class TopToBottomMoveAnimationCountMatchOperatorCombination_ColumnOnly : TopToBottomMoveAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public TopToBottomMoveAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class BottomToTopMoveAnimationCountMatchOperatorCombination_RowOnly : BottomToTopMoveAnimationCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public BottomToTopMoveAnimationCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
public class BottomToTopMoveAnimationCountMatchOperatorCombination_ColumnOnly : BottomToTopMoveAnimationCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public BottomToTopMoveAnimationCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
