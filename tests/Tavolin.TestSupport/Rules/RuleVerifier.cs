using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Tests.Rules;
using Tavolin.Worlds;

namespace Tavolin.Tests.Support;

/// <summary>A swipe over one line and the verdict the rule must give it; <see cref="why"/> says what the row covers.</summary>
internal readonly record struct SwipeVerdict(int row, int column, SwipeDirection direction, bool accepted, string why = "")
{
    private const int NO_LINE = SwipeRowColumnInfoWrapper.NO_LINE;

    public static SwipeVerdict onRow(int row, SwipeDirection direction, bool accepted, string why = "") => new(row, NO_LINE, direction, accepted, why);

    public static SwipeVerdict onColumn(int column, SwipeDirection direction, bool accepted, string why = "") => new(NO_LINE, column, direction, accepted, why);

    public override string ToString()
    {
        string line = row != NO_LINE && column != NO_LINE ? $"row {row} and column {column}"
            : row != NO_LINE ? $"row {row}" : column != NO_LINE ? $"column {column}" : "no line";
        return $"{line} {direction}" + (why.Length > 0 ? $" ({why})" : "");
    }
}

/// <summary>
/// Plays a rule on a preset grid and judges swipes over it, so a rule test reads as a table of
/// (grid, swipe, verdict) rows: every row is judged, and one failure lists each row whose verdict
/// differs, with the results the rule expects.
/// </summary>
internal static class RuleVerifier
{
    /// <summary>
    /// Generates the round from the preset grid and its correct line, as a round made from a preset
    /// grid is: the expected results are what the line's operator computes. Returns the round's grid.
    /// </summary>
    public static GridBlockUIContentInfoHolder[,] play(OperatorCombination rule, GridBlockUIContentInfoHolder[,] grid, SwipeRowColumnInfoWrapper correctLine, GridStyleInfo? scheme = null)
    {
        rule.creationInfo = new OpComboCreationAdditionalInfo { gridBlockInfoWrapper = new OperatorCombinationGridBlockInfoWrapper(grid, null, correctLine) };
        rule.generateGridBlockInfoObjects(grid.GetLength(0), grid.GetLength(1), scheme ?? WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors());
        return rule.gridBlockInfoWrapper!.gridBlockInfoObjects!;
    }

    /// <summary>Judges each swipe on the round's grid in order and fails once with every verdict that differs.</summary>
    public static void verify(OperatorCombination rule, GridBlockUIContentInfoHolder[,] grid, params SwipeVerdict[] swipes)
    {
        var wrong = new List<string>();
        foreach (var swipe in swipes)
        {
            bool accepted = rule.isMatchConditionAchieved(grid, swipe.row, swipe.column, swipe.direction);
            if (accepted != swipe.accepted) wrong.Add($"{swipe}: {(accepted ? "accepted" : "refused")}, expected {(swipe.accepted ? "accepted" : "refused")}");
        }
        Assert.True(wrong.Count == 0, $"{rule.GetType().Name} expecting [{Grids.describe(rule.gridBlockInfoWrapper?.resultGridBlockInfoObjects)}]: "
            + $"{wrong.Count} of {swipes.Length} verdict(s) differ:\n" + string.Join("\n", wrong));
    }

    /// <summary>Plays the round from the preset grid and its correct line, then judges each swipe.</summary>
    public static void verify(OperatorCombination rule, GridBlockUIContentInfoHolder[,] grid, SwipeRowColumnInfoWrapper correctLine, params SwipeVerdict[] swipes) =>
        verify(rule, play(rule, grid, correctLine), swipes);
}
