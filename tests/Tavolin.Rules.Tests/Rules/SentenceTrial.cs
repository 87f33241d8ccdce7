using System.Reflection;
using System.Text.RegularExpressions;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Factory;

namespace Tavolin.Tests.Rules;

/// <summary>
/// One seeded grid of a rule played through every swipe: the grid has a right line, and every swipe
/// the rule accepts is one its sentence describes. The caller's judge reads only the sentence the
/// player sees and the blocks on the grid, never the rule's own parameters or operators.
/// </summary>
internal static partial class SentenceTrial
{
    public static readonly OPERATOR_COMBINATION_ROW_COLUMN_TYPE[] RESTRICTIONS =
        [OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY];

    /// <summary>What a sentence asks of a line: a count per colour (of the blocks' values summed) or the order of the blocks' values.</summary>
    public sealed record Judge(bool isOrder, Func<GridBlockUIContentInfoHolder, int> valueOfBlock);

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex TagRegex();

    /// <summary>Per colour met along the line, the judge's value: a sum of the blocks' values, or the order code of them.</summary>
    public static Dictionary<GridStyleId, int> readLine(GridBlockUIContentInfoHolder[] line, Judge judge)
    {
        var values = new Dictionary<GridStyleId, int>();
        foreach (var group in line.GroupBy(b => b.gridStyle!.styleId))
        {
            var perBlock = group.Select(judge.valueOfBlock).ToArray();
            if (!judge.isOrder) { values[group.Key] = perBlock.Sum(); continue; }
            bool up = perBlock.Zip(perBlock.Skip(1)).All(p => p.First < p.Second);
            bool down = perBlock.Zip(perBlock.Skip(1)).All(p => p.First > p.Second);
            values[group.Key] = up ? (int)NUMBERS_ORDER.ASCENDING : down ? (int)NUMBERS_ORDER.DESCENDING : -1;
        }
        return values;
    }

    public static string sentenceOf(OperatorCombination rule) =>
        (string)rule.GetType().GetMethod("getRuleText", BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)!.Invoke(rule, null)!;

    public static IEnumerable<(int row, int column, SwipeDirection direction, GridBlockUIContentInfoHolder[] blocks)> everySwipe(GridBlockUIContentInfoHolder[,] grid)
    {
        for (int r = 0; r < grid.GetLength(0); r++)
        {
            yield return (r, SwipeRowColumnInfoWrapper.NO_LINE, SwipeDirection.LEFT_TO_RIGHT, OperatorCombinationUtil.getRowGridBlockInfoObjectsLeftToRight(grid, r));
            yield return (r, SwipeRowColumnInfoWrapper.NO_LINE, SwipeDirection.RIGHT_TO_LEFT, OperatorCombinationUtil.getRowGridBlockInfoObjectsRightToLeft(grid, r));
        }
        for (int c = 0; c < grid.GetLength(1); c++)
        {
            yield return (SwipeRowColumnInfoWrapper.NO_LINE, c, SwipeDirection.TOP_TO_BOTTOM, OperatorCombinationUtil.getColumnGridBlockInfoObjectsTopToBottom(grid, c));
            yield return (SwipeRowColumnInfoWrapper.NO_LINE, c, SwipeDirection.BOTTOM_TO_TOP, OperatorCombinationUtil.getColumnGridBlockInfoObjectsBottomToTop(grid, c));
        }
    }

    /// <summary>
    /// Builds one grid of <paramref name="size"/> for the rule and plays every swipe of it against the
    /// judge the caller reads from the rule and its sentence line.
    /// </summary>
    public static void play(RuleRoundFixture core, RuleClass form, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, OperatorCombination rule, int size, int round,
        Func<OperatorCombination, string, Judge> judgeOf)
    {
        var grid = core.play(rule, size);
        string where = $"{form.className} round {round} ({size}x{size})";

        var text = TagRegex().Replace(sentenceOf(rule), "").Split('\n');
        var judge = judgeOf(rule, text[1].TrimEnd());
        bool rows = text[0] != "(SWIPE COLUMN ONLY)", columns = text[0] != "(SWIPE ROW ONLY)";
        Assert.Equal(restriction != OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, rows);
        Assert.Equal(restriction != OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, columns);

        var expected = rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!
            .Select(e => (style: e.gridStyle!.styleId, value: ((NumericIntGridBlockContentInfo)e.gridBlockContentInfo!).gridContentNumber)).ToList();
        Assert.NotEmpty(expected);
        if (judge.isOrder) Assert.All(expected, e => Assert.InRange(e.value, 0, 1));

        int accepted = 0;
        foreach (var (row, column, direction, blocks) in everySwipe(grid))
        {
            bool allowed = row != SwipeRowColumnInfoWrapper.NO_LINE ? rows : columns;
            var read = readLine(blocks, judge);
            bool described = allowed && expected.All(e => read.TryGetValue(e.style, out int v) && v == e.value);
            bool took = rule.isMatchConditionAchieved(grid, row, column, direction);
            if (took != described)
                Assert.Fail($"{where}: {direction} {(row >= 0 ? "row " + row : "column " + column)} accepted {took}, the sentence \"{text[1]}\" with {string.Join(", ", expected)} says {described}");
            if (took) accepted++;
        }
        Assert.True(accepted > 0, $"{where}: no line is right");
        var line = rule.gridBlockInfoWrapper.correctRowColumnInfo!;
        Assert.True(rule.isMatchConditionAchieved(grid, line.correctRowNum, line.correctColNum, line.correctSwipeDirection), $"{where}: the correct line {line} is refused");
    }
}
