/*
 * Plays the rules of the ALPHABET family over many seeded grids and compares two independent
 * judgements of each swipe. The rule answers through isMatchConditionAchieved, and
 * LetterRuleOracle.describes answers from the line and the shown results. The line the rule offers
 * as correct must satisfy both; after that, every row and column in both directions must get the
 * same answer from the two. A rule that accepts too much therefore fails just as one that accepts
 * too little.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using static Tavolin.Tests.Rules.RuleRoundFixture;

namespace Tavolin.Tests.Rules.NumbersLetters;

/// <summary>
/// Every letter and word identifier in every restriction played over many seeded grids, on every
/// size its limit allows: the shown line is accepted, and every swipe the rule accepts (any line,
/// either direction) is exactly one the sentence describes. Set TAVOLIN_LONG_TRIALS=1 for 1,000
/// grids per identifier and restriction.
/// </summary>
public sealed class LetterRuleTrialTests
{
    /// <summary>
    /// Only the exact value "1" selects the long run; an unset variable or other text gives 150
    /// rounds.
    /// </summary>
    private static readonly int ROUNDS = Environment.GetEnvironmentVariable("TAVOLIN_LONG_TRIALS") == "1" ? 1000 : 150;

    private static readonly SwipeDirection[] DIRECTIONS = [SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.RIGHT_TO_LEFT, SwipeDirection.TOP_TO_BOTTOM, SwipeDirection.BOTTOM_TO_TOP];

    public static TheoryData<string, OPERATOR_COMBINATION_ROW_COLUMN_TYPE> identifiers()
    {
        var data = new TheoryData<string, OPERATOR_COMBINATION_ROW_COLUMN_TYPE>();
        foreach (var entry in RuleIdentifierTable.entriesOf(RULE_FAMILY.ALPHABET))
        {
            foreach (var restriction in new[] { OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY })
                data.Add(entry.identifier, restriction);
        }
        return data;
    }

    /// <summary>
    /// Fills only the coordinate that fits the direction and puts NO_LINE in the other, so lineOf
    /// can tell a row from a column.
    /// </summary>
    private static GridBlockUIContentInfoHolder[] line(GridBlockUIContentInfoHolder[,] grid, int index, SwipeDirection direction) =>
        lineOf(grid, direction is SwipeDirection.LEFT_TO_RIGHT or SwipeDirection.RIGHT_TO_LEFT
            ? new SwipeRowColumnInfoWrapper(index, SwipeRowColumnInfoWrapper.NO_LINE, direction)
            : new SwipeRowColumnInfoWrapper(SwipeRowColumnInfoWrapper.NO_LINE, index, direction));

    [Theory]
    [MemberData(nameof(identifiers))]
    public void each_grid_has_a_correct_line_and_every_accepted_swipe_is_one_the_sentence_describes(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction)
    {
        // The seed depends only on the identifier's length and the restriction, so a failing round
        // comes back with the same seed on the next run.
        using var f = new RuleRoundFixture(seed: id.Length * 31 + (int)restriction);
        int limit = (int)make(id, restriction).getMaxRowColumnLimit().X;
        for (int round = 0; round < ROUNDS; round++)
        {
            var rule = make(id, restriction, styles: 3, resultStyles: 2);
            // Cycles through the sizes from 2 up to the limit: with limit 4, rounds 0, 1, 2 and 3
            // use 2, 3, 4 and 2. A limit of 1 would divide by zero here.
            int size = 2 + round % (limit - 1);
            var grid = f.play(rule, size);
            var wrapper = rule.gridBlockInfoWrapper!;
            var shown = wrapper.resultGridBlockInfoObjects!;
            var correct = wrapper.correctRowColumnInfo!;
            string where = $"{id} {restriction} round {round} on {size}x{size}";

            Assert.NotEmpty(shown);
            Assert.True(rule.isMatchConditionAchieved(grid, correct.correctRowNum, correct.correctColNum, correct.correctSwipeDirection), $"{where}: the shown line {correct} is accepted");
            Assert.True(LetterRuleOracle.describes(rule, lineOf(grid, correct), shown), $"{where}: the shown line {correct} gives {Grids.describe(shown)}");

            foreach (var direction in DIRECTIONS)
            {
                bool isRow = direction is SwipeDirection.LEFT_TO_RIGHT or SwipeDirection.RIGHT_TO_LEFT;
                for (int index = 0; index < size; index++)
                {
                    bool accepted = isRow
                        ? rule.isMatchConditionAchieved(grid, index, SwipeRowColumnInfoWrapper.NO_LINE, direction)
                        : rule.isMatchConditionAchieved(grid, SwipeRowColumnInfoWrapper.NO_LINE, index, direction);
                    // The oracle is asked only about lines the restriction permits, so a forbidden
                    // line must be refused even if its content fits. Under COLUMN_ONLY a row gives
                    // true == false, hence not allowed.
                    bool allowed = restriction == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN || isRow == (restriction == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY);
                    bool described = allowed && LetterRuleOracle.describes(rule, line(grid, index, direction), shown);
                    Assert.True(accepted == described, $"{where}: {direction} line {index} accepted {accepted}, described by the sentence {described}; shown {Grids.describe(shown)}");
                }
            }
        }
    }
}
