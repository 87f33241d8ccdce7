using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Clocks;
using Tavolin.Rules.Core;

namespace Tavolin.Rules.ShapesClocks;

/// <summary>How the clocks of a grid are drawn: every one a dial, every one written, or each its own.</summary>
public enum CLOCK_STYLE
{
    CLOCK_ONLY = 0,
    TEXT_ONLY = 1,
    CLOCK_TEXT_MIXED = 2,
}

/// <summary>What the clock, day and month rules share: their blocks, their style draws and their operators.</summary>
public static class ClockRuleUtil
{
    /// <summary>Puts the same operator on every side of the rule.</summary>
    public static void setSameOperatorOnAllSides(OperatorCombination rule, Func<IOperator> makeOperator)
    {
        rule.leftOperator = makeOperator();
        rule.rightOperator = makeOperator();
        rule.topOperator = makeOperator();
        rule.bottomOperator = makeOperator();
    }

    /// <summary>One style drawn uniformly from the given ones.</summary>
    public static GridStyle drawStyle(GridStyle[] styles)
    {
        if (styles.Length == 0) throw new ArgumentException("a grid needs at least one colour style", nameof(styles));
        return styles[RandomSource.shared.range(0, styles.Length)];
    }

    /// <summary>Whether a clock of that style is written rather than drawn as a dial.</summary>
    public static bool showsAsText(CLOCK_STYLE clockStyle) => clockStyle switch
    {
        CLOCK_STYLE.TEXT_ONLY => true,
        CLOCK_STYLE.CLOCK_TEXT_MIXED => Foundation.Util.getProbabilityBoolValue(50),
        _ => false,
    };

    /// <summary>A value drawn uniformly from the range and rounded down to a multiple of 5.</summary>
    public static int multipleOfFiveIn(int minInclusive, int maxInclusive) =>
        5 * (RandomSource.shared.range(minInclusive, maxInclusive + 1) / 5);

    /// <summary>A clock block holding the one clock, laid out in one column.</summary>
    public static GridBlockUIContentInfoHolder clockBlock(int row, int column, ClockTimeInfo clock, GridStyle style, bool allowAppearAnimation = true) =>
        new(row, column, new ClockTimeDisplayGridBlockContentInfo([clock]) { maxColumns = 1, allowAppearAnimation = allowAppearAnimation }, style);

    /// <summary>The first clock of a clock block; null for any other block.</summary>
    public static ClockTimeInfo? firstClock(GridBlockUIContentInfoHolder? block) =>
        block?.gridBlockContentInfo is ClockTimeDisplayGridBlockContentInfo { gridBlockContentCreationInfo: { Count: > 0 } clocks } ? clocks[0] : null;

    /// <summary>Whether the operator reads rows (left or right) rather than columns.</summary>
    public static bool isRowOperator(OperatorCombination rule, IOperator chosenOperator) =>
        ReferenceEquals(chosenOperator, rule.leftOperator) || ReferenceEquals(chosenOperator, rule.rightOperator);
}
