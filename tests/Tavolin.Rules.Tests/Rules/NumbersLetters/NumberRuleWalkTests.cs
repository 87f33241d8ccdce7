/*
 * Compares two answers for each swipe on a generated grid: the rule's own
 * isMatchConditionAchieved, and describes, which judges the swipe from what the rule shows. The
 * identifiers are crossed with the restrictions, and each case plays its rounds on one seeded
 * fixture. In a round the rule is made, its grid is generated, the numbers are checked, then the
 * shown line, then the swipes one by one; the rule's correct line is read only once the grid
 * exists.
 */
using System.Numerics;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using static Tavolin.Tests.Rules.NumbersLetters.NumberLineOracle;
using static Tavolin.Tests.Rules.RuleRoundFixture;

namespace Tavolin.Tests.Rules.NumbersLetters;

/// <summary>
/// Every identifier of the digit, parity-line, multiple, number-match and order rules, in each
/// restriction, over many seeded grids of every size the rule plays: the swipes the rule accepts are
/// exactly those its sentence and display describe, the shown line is one of them, and no block is
/// without a number. The suite plays <see cref="GRIDS_IN_SUITE"/> grids per case; setting
/// TAVOLIN_LONG_TRIALS=1 plays 1,000.
/// </summary>
public sealed class NumberRuleWalkTests
{
    private const int GRIDS_IN_SUITE = 200;
    private const int GRIDS_IN_LONG_TRIAL = 1000;

    /// <summary>
    /// Any value but exactly 1, unset included, gives the short run.
    /// </summary>
    private static int gridsPerCase => Environment.GetEnvironmentVariable("TAVOLIN_LONG_TRIALS") is "1" ? GRIDS_IN_LONG_TRIAL : GRIDS_IN_SUITE;

    public static readonly string[] IDENTIFIERS =
    [
        "FIRST_DIGIT_EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "FIRST_DIGIT_ODD_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "FIRST_DIGIT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "FIRST_DIGIT_NOT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "LAST_DIGIT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "LAST_DIGIT_NOT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "FIRST_DIGIT_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "FIRST_DIGIT_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "LAST_DIGIT_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "LAST_DIGIT_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "DIGITS_COUNT_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "TOTAL_DIGITS_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "DIGIT_COUNT_MATCH_OPERATOR_COMBINATION_ID",
        "ODD_EVEN_NUMBER_MATCH_OPERATOR_COMBINATION_ID",
        "MULTIPLES_NUMBER_MATCH_OPERATOR_COMBINATION_ID",
        "NON_MULTIPLES_NUMBER_MATCH_OPERATOR_COMBINATION_ID",
        "NUMBER_MATCH_OPERATOR_COMBINATION_ID",
        "ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID",
        "FIRST_DIGIT_ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID",
        "LAST_DIGIT_ASC_DESC_NUMBERS_MATCH_OPERATOR_COMBINATION_ID",
    ];

    public static TheoryData<string, OPERATOR_COMBINATION_ROW_COLUMN_TYPE> cases()
    {
        var data = new TheoryData<string, OPERATOR_COMBINATION_ROW_COLUMN_TYPE>();
        foreach (var id in IDENTIFIERS)
            foreach (var restriction in Enum.GetValues<OPERATOR_COMBINATION_ROW_COLUMN_TYPE>())
                data.Add(id, restriction);
        return data;
    }

    [Theory]
    [MemberData(nameof(cases))]
    public void every_grid_accepts_exactly_the_swipes_its_sentence_describes(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction)
    {
        // The seed comes from the case's own values, so a failure comes back on the next run;
        // string hash codes differ between processes and would not do. The fixture spans all
        // rounds, so a late round can depend on the draws before it.
        using var core = new RuleRoundFixture(seed: 26 + id.Length + (int)restriction);
        var scheme = core.standardScheme();
        for (int round = 0; round < gridsPerCase; round++)
        {
            // A new rule each round, as the worlds make one per grid; two or three colours, one or two shown.
            int styles = 2 + round % 2, shown = 1 + round % 2;
            var rule = OpComboInstanceUtil.instantiateOperatorCombinationUsingId(id, styles, shown, restriction, null)!;
            // The X limit bounds both rows and columns. It must be at least 2, as a limit of 1
            // would make the remainders below divide by zero.
            int limit = (int)rule.getMaxRowColumnLimit().X;
            // Sizes run from 2 to the limit, rows changing each round and columns every third.
            // With a limit of 4, round 5 gives 2 + 5 % 3 = 4 rows and 2 + 1 % 3 = 3 columns.
            int rows = 2 + round % (limit - 1), columns = 2 + (round / 3) % (limit - 1);
            var grid = new GridCreationInfo
            {
                probableGridSize = new Vector2(rows, columns),
                operatorCombination = rule,
                gridStyleInfo = scheme,
            }.getGridBlockInfoObjects(true);

            // Each block is written as its number and the first letter of its colour, row by row,
            // so a failed case shows the whole grid.
            string where = $"{id} {restriction} round {round} {rows}x{columns}: {string.Join(" ", grid.Cast<GridBlockUIContentInfoHolder>().Select(c => number(c) + c.gridStyle!.styleId.ToString()[..1]))}";
            Assert.True(grid.Cast<GridBlockUIContentInfoHolder>().All(c => c.gridBlockContentInfo is NumericIntGridBlockContentInfo n && n.gridContentNumber != int.MinValue), $"{where}: a block has no number");

            var correct = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
            Assert.True(rule.isMatchConditionAchieved(grid, correct.correctRowNum, correct.correctColNum, correct.correctSwipeDirection), $"{where}: the shown line {correct} is refused");
            foreach (var (row, column, direction, _) in allSwipes(grid))
            {
                bool accepted = rule.isMatchConditionAchieved(grid, row, column, direction);
                // The message matters only when the two answers differ, so the negation of
                // accepted is what describes returned.
                Assert.True(accepted == describes(rule, grid, row, column, direction), $"{where}: swipe {row}/{column} {direction} accepted={accepted}, described={!accepted}");
            }
        }
    }
}
