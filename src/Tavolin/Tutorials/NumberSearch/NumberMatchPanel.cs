using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.NumbersLetters;

namespace Tavolin.Tutorials.NumberSearch;

/// <summary>A tutorial panel's result blocks for a number-match grid.</summary>
public static class NumberMatchPanel
{
    /// <summary>
    /// Block i shows, in the colour of expected result i, the number that colour must show on the
    /// correct line (an empty block for a colour without one).
    /// </summary>
    public static void showNumbersToMatch(TutorialRuleDisplay? panel, NumberMatchOperatorCombination grid)
    {
        if (panel is null) return;
        var shown = new List<ResultGridBlockInfo>();
        foreach (var result in grid.gridBlockInfoWrapper?.resultGridBlockInfoObjects ?? [])
        {
            int target = result.gridStyle is { } style && grid.numbersToMatchInfo.TryGetValue(style, out int t) ? t : int.MinValue;
            shown.Add(new ResultGridBlockInfo(result.gridStyle, new NumericIntResultGridBlockContentInfo(target)));
        }
        RuleDisplayContents.showResults(panel.getGridBlockInRuleDisplay(), shown);
    }
}
