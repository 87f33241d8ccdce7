/*
 * Plays the rules that count a kind of number and checks the grid, the shown result and the
 * accepted swipe. countedKind restates each rule as a predicate on one number, so the expected
 * counts do not come from the rule under test. Other tests pin how blocks are split between the
 * counted kind and the rest, how the compare number is drawn, which lines a restriction refuses,
 * and which number source a rule prefers or falls back to. An empty block is represented by
 * int.MinValue throughout, so predicates and ranges have to allow for it.
 */
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.NumbersLetters;
using static Tavolin.Tests.Rules.RuleRoundFixture;

namespace Tavolin.Tests.Rules.NumbersLetters;

/// <summary>Rounds of the eight count rules played as the game plays them, with what the player would see checked.</summary>
public sealed class NumberCountRuleTests : IDisposable
{
    private readonly RuleRoundFixture f = new(seed: 81);

    public void Dispose() => f.Dispose();

    /// <summary>The counted kind of each rule; the compare rules read their compare number.</summary>
    private static Func<int, bool> countedKind(OperatorCombination rule) => rule switch
    {
        OddCountMatchOperatorCombination => n => n != int.MinValue && (n & 1) == 1,
        EvenCountMatchOperatorCombination => n => n != int.MinValue && (n & 1) == 0,
        NegativeNumberBlocksCountMatchOperatorCombination => n => n < 0,
        PositiveNumberBlocksCountMatchOperatorCombination => n => n >= 0,
        NonEmptyBlocksCountMatchOperatorCombination => n => n != int.MinValue,
        EmptyBlocksCountMatchOperatorCombination => n => n == int.MinValue,
        GreaterThanNumberCountMatchOperatorCombination g => n => n > g.numberToCompare,
        LessThanNumberCountMatchOperatorCombination l => n => n < l.numberToCompare,
        _ => throw new ArgumentException(rule.GetType().Name),
    };

    /// <summary>
    /// The counts are for the whole grid, not for the correct line: a 4x4 grid has 16 blocks, of
    /// which 8 or 9 must be of the counted kind.
    /// </summary>
    public static TheoryData<string, int, int[], bool> rounds => new()
    {
        // identifier, grid size, possible counts of the counted kind, one colour on small grids
        { "EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID", 2, [2], true },
        { "EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4, [8, 9], false },
        { "ODD_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, [4, 5], false },
        { "POSITIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", 2, [2], false },
        { "NEGATIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, [4, 5], false },
        { "EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4, [8, 9], false },
        { "NON_EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4, [8, 9], false },
        { "LESS_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, [4, 5], false },
        { "GREATER_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID", 2, [2], true },
    };

    [Theory]
    [MemberData(nameof(rounds))]
    public void a_round_holds_a_little_more_than_half_of_the_counted_kind_and_its_line_gives_the_shown_counts(string id, int size, int[] possibleCounts, bool oneColour)
    {
        // One rule serves all 30 rounds, so the test also covers a rule that is played again after
        // an earlier grid.
        var rule = make(id);
        for (int round = 0; round < 30; round++)
        {
            var grid = f.play(rule, size);
            // For the compare rules the predicate reads numberToCompare each time it is called, so
            // it follows the number of the current grid.
            var counted = countedKind(rule);
            // The odd and even predicates exclude int.MinValue explicitly. Its lowest bit is 0, so
            // without that guard an empty block would count as even.
            int n = cells(grid).Count(c => counted(number(c)));
            Assert.True(possibleCounts.Contains(n), $"round {round}: {n} blocks of the counted kind on {size}x{size}");
            if (oneColour) Assert.Single(cells(grid).Select(c => c.gridStyle!.styleId).Distinct());

            var wrapper = rule.gridBlockInfoWrapper!;
            var line = wrapper.correctRowColumnInfo!;
            // The expected text is worked out from the line's blocks in swipe order with the
            // predicate above, and a colour whose count is zero is left out before the comparison.
            Assert.Equal(withoutZeros(countsAlong(lineOf(grid, line), counted)), Grids.describe(wrapper.resultGridBlockInfoObjects));
            Assert.True(rule.isMatchConditionAchieved(grid, line.correctRowNum, line.correctColNum, line.correctSwipeDirection), $"round {round}: the shown line {line} is right");
        }
    }

    [Fact]
    public void the_split_of_n_blocks_gives_the_counted_kind_at_least_half_and_below_68_percent()
    {
        var seen = new Dictionary<int, HashSet<int>>();
        // The totals include the block counts of 2x2, 3x3 and 4x4 grids: 4, 9 and 16.
        foreach (int total in new[] { 4, 6, 8, 9, 12, 16 })
        {
            seen[total] = [];
            for (int i = 0; i < 200; i++)
            {
                var pair = NumberCountRules.getDifferentCounts(total);
                // X is the share of the counted kind and Y the rest. Together they must use up the
                // total, as 4 + 5 or 5 + 4 do for 9 blocks.
                Assert.Equal(total, (int)pair.X + (int)pair.Y);
                seen[total].Add((int)pair.X);
            }
        }
        // These compare complete sets, so each possible split has to turn up within the 200 draws
        // and no other may. Small even totals allow only an exact half, 9 allows either side of
        // it, and 12 and 16 allow half or one more.
        Assert.Equal([2], seen[4]);
        Assert.Equal([3], seen[6]);
        Assert.Equal([4], seen[8]);
        Assert.Equal([4, 5], seen[9].Order());
        Assert.Equal([6, 7], seen[12].Order());
        Assert.Equal([8, 9], seen[16].Order());
    }

    [Fact]
    public void the_negative_rule_never_shows_zero_among_its_negative_numbers()
    {
        var rule = make("NEGATIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID");
        for (int round = 0; round < 40; round++)
        {
            // The level's source includes 0, which only the positive group may show.
            var grid = f.play(rule, 3, new GeneralNumberGenerator(0, 3, 100));
            // Checked separately because int.MinValue is itself below zero and would pass for a
            // negative number in a simple sign test.
            Assert.All(cells(grid), c => Assert.NotEqual(int.MinValue, number(c)));
            // In the pattern "and" binds before "or", so it accepts 0 to 3 or -3 to -1. All nine
            // blocks must fall in one of these ranges, which keeps the negative numbers within the
            // size of the source's numbers.
            Assert.Equal(9, cells(grid).Count(c => number(c) is >= 0 and <= 3 or >= -3 and <= -1));
        }
    }

    [Fact]
    public void the_compare_rules_show_the_neighbours_of_a_rounds_edition_compare_number_but_never_the_number()
    {
        var less = (LessThanNumberCountMatchOperatorCombination)make("LESS_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID");
        var seen = new HashSet<int>();
        for (int round = 0; round < 40; round++)
        {
            var grid = f.play(less, 3);
            // Read after the grid is played, since each grid draws a new compare number.
            int c = less.numberToCompare;
            seen.Add(c);
            var numbers = cells(grid).Select(number).Order().ToList();
            int below = numbers.Count(x => x < c);
            // The nine numbers must be the closest ones on both sides of c, without repeats. With
            // c = 45 and five numbers below it, the list is 40 to 44 followed by 46 to 49; 45
            // itself is absent.
            var expected = Enumerable.Range(c - below, below).Concat(Enumerable.Range(c + 1, 9 - below)).ToList();
            Assert.Equal(expected, numbers);
            Assert.Equal(new NumericIntOperatorComboAdditionInfo(c).additionalInfoValue,
                ((NumericIntOperatorComboAdditionInfo)less.getOperatorCombinationAdditionalInfo([], grid, less.gridBlockInfoWrapper!.correctRowColumnInfo!)![0]).additionalInfoValue);
        }
        // Assert.Subset takes the permitted set first: every number seen must be one of these
        // four, but not all four need to appear. The next check only asks for more than one.
        Assert.Subset(new HashSet<int> { 35, 45, 55, 65 }, seen);
        Assert.True(seen.Count > 1, "the compare number is drawn anew for every grid");
    }

    [Fact]
    public void outside_the_rounds_edition_the_compare_number_takes_any_units_from_3_to_6()
    {
        // Set before the rule is made and played, because the edition decides which compare
        // numbers can be drawn.
        Tavolin.Foundation.ApplicationConstants.bundleIdentifier = "com.example.other";
        var greater = (GreaterThanNumberCountMatchOperatorCombination)make("GREATER_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID");
        var seen = new HashSet<int>();
        for (int round = 0; round < 200; round++)
        {
            f.play(greater, 2);
            seen.Add(greater.numberToCompare);
        }
        // Builds the 16 numbers whose tens and units both run from 3 to 6: 33 to 36, 43 to 46, 53
        // to 56 and 63 to 66.
        var all = new[] { 3, 4, 5, 6 }.SelectMany(t => new[] { 3, 4, 5, 6 }.Select(u => 10 * t + u)).ToHashSet();
        Assert.Subset(all, seen);
        // A unit other than 5 is what tells this edition apart, since the rounds edition yields
        // only 35, 45, 55 and 65.
        Assert.Contains(seen, c => c % 10 != 5);
    }

    public static TheoryData<string, OPERATOR_COMBINATION_ROW_COLUMN_TYPE> restricted => new()
    {
        { "EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY },
        { "EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY },
        { "GREATER_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY },
    };

    [Theory]
    [MemberData(nameof(restricted))]
    public void a_restricted_rule_takes_only_its_kind_of_line_and_refuses_the_other_even_when_it_matches(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction)
    {
        var rule = make(id, restriction);
        bool rows = restriction == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY;
        for (int round = 0; round < 30; round++)
        {
            var grid = f.play(rule, 3);
            var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
            // The correct line must be of the permitted kind: its coordinate is zero or more, and
            // the other one is negative.
            Assert.Equal(rows, line.correctRowNum >= 0);
            Assert.Equal(!rows, line.correctColNum >= 0);
            for (int i = 0; i < 3; i++)
            {
                // The other kind of line is wrong in both directions, whatever its counts.
                if (rows)
                {
                    // The row argument is int.MinValue, so the swipe names only a column. Every
                    // column is tried, including one whose counts happen to equal the shown ones.
                    Assert.False(rule.isMatchConditionAchieved(grid, int.MinValue, i, SwipeDirection.TOP_TO_BOTTOM));
                    Assert.False(rule.isMatchConditionAchieved(grid, int.MinValue, i, SwipeDirection.BOTTOM_TO_TOP));
                }
                else
                {
                    Assert.False(rule.isMatchConditionAchieved(grid, i, int.MinValue, SwipeDirection.LEFT_TO_RIGHT));
                    Assert.False(rule.isMatchConditionAchieved(grid, i, int.MinValue, SwipeDirection.RIGHT_TO_LEFT));
                }
            }
        }
    }

    public static TheoryData<string, int, bool, Type> frame => new()
    {
        // identifier, grid limit, zero-count error candidate, mandatory source interface
        { "EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4, true, typeof(IOddEvenNumberGenerator) },
        { "ODD_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4, true, typeof(IOddEvenNumberGenerator) },
        { "POSITIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4, true, typeof(INumberGenerator) },
        { "NEGATIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4, true, typeof(INumberGenerator) },
        { "EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4, true, typeof(INumberGenerator) },
        { "NON_EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4, true, typeof(INumberGenerator) },
        { "LESS_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, false, typeof(ILessThanGreaterThanNumberGenerator) },
        { "GREATER_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, false, typeof(ILessThanGreaterThanNumberGenerator) },
    };

    /// <summary>
    /// Checks what a rule declares before any grid is played. A null override means the rule forces
    /// no source of its own on a 3x3 grid, and its preferred source must pass its own validity
    /// check.
    /// </summary>
    [Theory]
    [MemberData(nameof(frame))]
    public void each_rule_states_its_limit_error_kind_and_source(string id, int limit, bool zeroCountCandidate, Type mandatory)
    {
        var rule = (NumberGeneratorOperatorCombination)make(id);
        Assert.Equal(new System.Numerics.Vector2(limit, limit), rule.getMaxRowColumnLimit());
        Assert.Equal(zeroCountCandidate, rule.zeroCountErrorCandidate);
        Assert.Equal(mandatory, rule.getMandatoryNumberGeneratorInterface());
        Assert.Null(rule.getOverrideNumberGeneratorToUse(3, 3));
        Assert.True(rule.isNumberGeneratorValid(rule.getPrefferedNumberGeneratorToUse()), $"{id} prefers a source it can draw from");
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(3, 25)]
    [InlineData(4, 100)]
    public void the_even_rule_prefers_an_odd_even_source_that_grows_with_the_level(int level, int max)
    {
        // The level has to be published before the preferred source is requested, because the
        // range depends on it. Levels 0 and 1 share the maximum 10, and the minimum stays 1
        // throughout.
        NumberRuleGenerators.levelNumSource.publish(() => level);
        var preferred = make("EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID") is NumberGeneratorOperatorCombination rule ? rule.getPrefferedNumberGeneratorToUse()! : null;
        Assert.IsType<OddEvenNumberGenerator>(preferred);
        Assert.Equal((1, max), (preferred!.minNumber, preferred.maxNumber));
    }

    [Fact]
    public void a_level_source_that_cannot_draw_odd_and_even_numbers_is_passed_over()
    {
        // The offered source yields only 2. Had the rule used it, no block could be odd, so 4 or 5
        // odd blocks out of 9 confirm that the replacement source was really drawn from.
        var rule = (NumberGeneratorOperatorCombination)make("ODD_COUNT_MATCH_OPERATOR_COMBINATION_ID");
        var grid = f.play(rule, 3, new NotOddEven());
        Assert.IsType<OddEvenNumberGenerator>(rule.numberGeneratorInUse);
        Assert.InRange(cells(grid).Count(c => (number(c) & 1) == 1), 4, 5);
    }

    /// <summary>
    /// A source that does not declare IOddEvenNumberGenerator, which the odd rule requires.
    /// </summary>
    private sealed class NotOddEven : PossibleNumberGenerator
    {
        public override int generateRandomNumber() => 2;
        public override int[] generateRandomNumbers(int count) => Enumerable.Repeat(2, count).ToArray();
    }
}
