/*
 * Draws grid records from the deciders of the 98, 100 and 99 rounds and holds them against the
 * round tables or against values written in the tests. For the first two, checkRecordAgainstRow
 * finds the row's choice by the record's operatorCombinationId and then compares size, seconds,
 * styles, restriction and number source. Deciders take an index from zero while rounds count from
 * one, so calls pass round - 1. Several results can be right for one row, so most tests repeat the
 * draw and judge each record or the set of results.
 */
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Stages;
using Tavolin.Worlds;
using static Tavolin.Rules.Core.Displays.OPERATOR_COMBINATION_ROW_COLUMN_TYPE;

namespace Tavolin.Tests.Worlds;

/// <summary>The round records the three deciders build, walked row by row against the tables, many draws each.</summary>
public sealed class RoundTableRecordTests : IDisposable
{
    /// <summary>
    /// A row may leave its choice, style count or digit open, so one draw would show only one of
    /// the allowed results. The 98 table alone gives 98 x 40 = 3920 records.
    /// </summary>
    private const int DRAWS = 40;
    private readonly WorldsFixture f = new(seed: 11);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Each call builds a new decider, so a test that draws repeatedly keeps one in a local and
    /// takes its draws from that instance.
    /// </summary>
    private static Round100_WorldGridCreationCombinationsDecider decider100() => new(Round100_World.MARATHON_WORLD_ID);
    private static Round98_WorldGridCreationCombinationsDecider decider98() => new(Round98_World.ROUND_2x2_NON_MATH_GRIDS_WORLD_ID);
    private static Round99_WorldGridCreationCombinationsDecider decider99() => new(Round99_World.ROUND_ONLY_MATH_GRID_WORLD_ID);

    /// <summary>Whether a grid of these style counts is what the choice asks for (two result styles never exceed the grid's styles).</summary>
    internal static bool allowsStyles(RoundChoice choice, int styles, int resultStyles)
    {
        // Apart from ONE_OR_TWO, the enum's numeric value is itself the style count, so
        // renumbering RoundStyles would break this comparison.
        bool stylesOk = choice.styles == RoundStyles.ONE_OR_TWO ? styles is 1 or 2 : styles == (int)choice.styles;
        // R_TWO is cut to the styles present: with one style Math.Min(2, 1) asks for 1, with two
        // it asks for 2, so 1/1 and 2/2 pass and 2/1 fails. The last arm takes any count from 1 up
        // to the grid's styles.
        bool resultOk = choice.resultStyles switch
        {
            RoundResultStyles.R_ONE => resultStyles == 1,
            RoundResultStyles.R_TWO => resultStyles == Math.Min(2, styles),
            RoundResultStyles.R_SAME => resultStyles == styles,
            _ => resultStyles >= 1 && resultStyles <= styles,
        };
        return stylesOk && resultOk;
    }

    /// <summary>
    /// EITHER wants the one type that covers both directions, while ROW_OR_COLUMN_ONLY takes either
    /// single direction and refuses ROW_OR_COLUMN. Other restrictions let every type pass.
    /// </summary>
    private static bool allowsRestriction(RoundRestriction restriction, OPERATOR_COMBINATION_ROW_COLUMN_TYPE type) => restriction switch
    {
        RoundRestriction.EITHER => type == ROW_OR_COLUMN,
        RoundRestriction.ROW_OR_COLUMN_ONLY => type is ROW_ONLY or COLUMN_ONLY,
        _ => true,
    };

    /// <summary>The record matches one choice of its row in every column of the table.</summary>
    private static void checkRecordAgainstRow(RoundTableRow row, SearchGridCreationInfo record)
    {
        // SingleOrDefault throws when two choices of a row share an identifier, so the lookup also
        // relies on identifiers being unique within a row. Null means the decider drew a rule
        // foreign to the row.
        var choice = row.choices.SingleOrDefault(c => c.operatorCombinationId == record.operatorCombinationId);
        Assert.True(choice is not null, $"round {row.round}: {record.operatorCombinationId} is not in its row");
        var creation = record.creationInfo!;
        var (rows, columns) = choice!.size.rowsAndColumns();
        // Minimum and maximum must both equal the choice's size: a 3x3 choice needs (3, 3) for
        // rows and (3, 3) for columns, which leaves no range to pick from.
        Assert.Equal(((rows, rows), (columns, columns)), (creation.minMaxNumRows, creation.minMaxNumColumns));
        // Records of the 100 rounds come through here too and are held to the same constant of the
        // 98 decider.
        Assert.Equal(Round98_WorldGridCreationCombinationsDecider.TABLE_RECORD_SECONDS, creation.timeInSeconds);
        Assert.True(allowsStyles(choice, creation.numGridStylesToUseInGrid, creation.numGridStylesToUseForResultMatching),
            $"round {row.round}: styles {creation.numGridStylesToUseInGrid}/{creation.numGridStylesToUseForResultMatching} against {choice}");
        Assert.True(allowsRestriction(choice.restriction, record.rowColumnType), $"round {row.round}: {record.rowColumnType} against {choice.restriction}");
        // Shape records have no number source to compare, so they leave before choice.numbers is
        // read.
        if (choice.kind == RoundRecordKind.SHAPE)
        {
            Assert.IsType<ShapeSearchGridCreationInfo>(record);
            return;
        }
        // IsType asks for the exact class, so a subclass of the number record would fail as well.
        var number = Assert.IsType<NumberSearchGridCreationInfo>(record);
        checkSource(row.round, choice.numbers!, number.numberCreationInfo!.numberGenerator);
    }

    private static void checkSource(int round, RoundNumbers numbers, PossibleNumberGenerator? source)
    {
        // The order of the branches decides what is compared: the shared default by identity, a
        // digit source by its bounds, and what remains by its explicit list.
        if (numbers.isDefault)
        {
            // Identity is required here; another generator holding equal numbers would fail.
            Assert.Same(PreSelectedNumberGenerator.DEFAULT, source);
        }
        else if (numbers.isDigitSource)
        {
            var digits = Assert.IsType<DigitContainingNumberGenerator>(source);
            Assert.Equal((numbers.minNumber, numbers.maxNumber, 0), (digits.minNumber, digits.maxNumber, digits.repeatProbability));
            // The digit may differ from draw to draw, so only its range is fixed, from the row's
            // first digit up to 9.
            Assert.InRange(digits.selectedDigit, numbers.firstDigit, 9);
        }
        else
        {
            var set = Assert.IsType<PreSelectedNumberGenerator>(source);
            Assert.NotSame(PreSelectedNumberGenerator.DEFAULT, set);
            // Sequences compare in order, so the same numbers arranged differently would fail.
            Assert.Equal(numbers.numbers, set.preselectedNumbers);
            Assert.Equal(0, set.repeatProbability);
        }
    }

    [Fact]
    public void every_row_of_the_98_table_builds_records_of_its_row()
    {
        var decider = decider98();
        // Besides completeness this fixes the order, on which lookups such as ROUNDS_98[round - 1]
        // depend.
        Assert.Equal(Enumerable.Range(1, 98), RoundTables.ROUNDS_98.Select(r => r.round));
        foreach (var row in RoundTables.ROUNDS_98)
            for (int draw = 0; draw < DRAWS; draw++)
                checkRecordAgainstRow(row, (SearchGridCreationInfo)decider.getGridCreationInfoForIndex(row.round - 1)!);
    }

    [Fact]
    public void every_row_of_the_100_table_builds_records_of_its_row_and_the_rest_are_result_grids()
    {
        var decider = decider100();
        // The counts must add up to 100 and, by the next check, no round may stand in both lists.
        // A round in both would be judged by its row alone, since the loop looks for a row first.
        Assert.Equal(100, RoundTables.ROUNDS_100.Count + RoundTables.RESULT_ROUNDS_100.Count);
        Assert.Empty(RoundTables.ROUNDS_100.Select(r => r.round).Intersect(RoundTables.RESULT_ROUNDS_100));
        for (int round = 1; round <= 100; round++)
        {
            var row = RoundTables.getRound100Row(round);
            for (int draw = 0; draw < DRAWS; draw++)
            {
                var record = (SearchGridCreationInfo)decider.getGridCreationInfoForIndex(round - 1)!;
                // A null row marks a result round, which has no choices to match and is checked
                // against one fixed record below.
                if (row is not null)
                {
                    checkRecordAgainstRow(row, record);
                    continue;
                }
                var result = Assert.IsType<NumberSearchGridCreationInfo>(record);
                Assert.Equal("RESULT_MATCH_OPERATOR_COMBINATION_ID", result.operatorCombinationId);
                Assert.Equal(((3, 3), (3, 3)), (result.creationInfo!.minMaxNumRows, result.creationInfo.minMaxNumColumns));
                Assert.Same(PreSelectedNumberGenerator.DEFAULT, result.numberCreationInfo!.numberGenerator);
                Assert.Equal(ROW_OR_COLUMN, result.rowColumnType);
                // Comparing type names through ?. turns a missing operator into null, which fails
                // as a mismatch instead of throwing. The last item requires that no bottom
                // operator is set.
                Assert.Equal(("PlusOperator", "MinusOperator", "MultiplicationOperator", true),
                    (result.leftOperator?.GetType().Name, result.rightOperator?.GetType().Name, result.topOperator?.GetType().Name, result.bottomOperator is null));
            }
        }
    }

    [Fact]
    public void every_choice_of_a_multi_rule_row_is_drawn()
    {
        var decider = decider100();
        foreach (var row in RoundTables.ROUNDS_100.Where(r => r.choices.Length > 1))
        {
            // Set equality ignores order and repeats but fails both ways: when a choice never
            // turns up in 200 draws, and when an identifier outside the row does.
            var seen = Enumerable.Range(0, 200).Select(_ => ((SearchGridCreationInfo)decider.getGridCreationInfoForIndex(row.round - 1)!).operatorCombinationId!).ToHashSet();
            Assert.Equal(row.choices.Select(c => c.operatorCombinationId).ToHashSet(), seen);
        }
    }

    /// <summary>
    /// These expectations are written by hand, so a mistake in the table itself shows up here.
    /// Styles 0 and restriction "any" switch their check off: round 72 is tested only for its
    /// identifier and its 4 rows.
    /// </summary>
    public static TheoryData<int, string, int, int, string> spotRows => new()
    {
        // round, full identifier, rows, styles, restriction (either or one line only)
        { 1, "CONCENTRIC_CIRCLES_COUNT_MATCH_OPERATOR_COMBINATION_ID", 2, 1, "either" },
        { 3, "NON_EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", 2, 1, "either" },
        { 7, "SPECIFIC_MONTH_MATCH_OPERATOR_COMBINATION_ID", 3, 1, "one line" },
        { 72, "NUMBER_MATCH_OPERATOR_COMBINATION_ID", 4, 0, "any" },
        { 98, "CONCENTRIC_CIRCLES_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, 0, "any" },
    };

    [Theory]
    [MemberData(nameof(spotRows))]
    public void rows_of_the_98_table_read_as_written(int round, string id, int rows, int styles, string restriction)
    {
        var decider = decider98();
        for (int draw = 0; draw < DRAWS; draw++)
        {
            var record = (SearchGridCreationInfo)decider.getGridCreationInfoForIndex(round - 1)!;
            Assert.Equal(id, record.operatorCombinationId);
            Assert.Equal((rows, rows), record.creationInfo!.minMaxNumRows);
            if (styles > 0) Assert.Equal(styles, record.creationInfo.numGridStylesToUseInGrid);
            if (restriction == "either") Assert.Equal(ROW_OR_COLUMN, record.rowColumnType);
            if (restriction == "one line") Assert.NotEqual(ROW_OR_COLUMN, record.rowColumnType);
        }
    }

    [Fact]
    public void round_3_of_the_98_takes_its_numbers_only_from_one()
    {
        // Index 2 is round 3. The casts also require a number record with a preselected source.
        var record = (NumberSearchGridCreationInfo)decider98().getGridCreationInfoForIndex(2)!;
        Assert.Equal(new[] { 1 }, ((PreSelectedNumberGenerator)record.numberCreationInfo!.numberGenerator!).preselectedNumbers);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(14)]
    [InlineData(20)]
    [InlineData(24)]
    public void a_row_asking_two_result_styles_of_a_one_style_grid_judges_by_one(int round)
    {
        // These rows leave one or two styles open, so the 200 draws must show both outcomes.
        var decider = decider98();
        var counts = Enumerable.Range(0, 200).Select(_ => ((SearchGridCreationInfo)decider.getGridCreationInfoForIndex(round - 1)!).creationInfo!)
            .Select(c => (c.numGridStylesToUseInGrid, c.numGridStylesToUseForResultMatching)).ToHashSet();
        // The pair (2, 1) must not occur, and a grid of one style lowers the two result styles to
        // one, giving (1, 1).
        Assert.Equal(new HashSet<(int, int)> { (1, 1), (2, 2) }, counts);
    }

    /// <summary>
    /// Valid indexes run from 0 to 97, so these are the nearest ones outside, and the answer is
    /// null, not an exception.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(98)]
    public void the_98_table_has_no_record_outside_its_rounds(int index) => Assert.Null(decider98().getGridCreationInfoForIndex(index));

    /// <summary>
    /// Index 99 is round 100, the last one, so 100 is the first index past the end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(100)]
    public void the_100_table_has_no_record_outside_its_rounds(int index) => Assert.Null(decider100().getGridCreationInfoForIndex(index));

    [Fact]
    public void the_99_rounds_share_one_small_source_for_rounds_1_to_30_and_the_default_after()
    {
        var decider = decider99();
        // Indexes 0 to 29 are rounds 1 to 30; index 30 below is round 31, the first on the default
        // source.
        var early = Enumerable.Range(0, 30).Select(i => ((NumberSearchGridCreationInfo)decider.getGridCreationInfoForIndex(i)!).numberCreationInfo!.numberGenerator).ToList();
        // The records must hold the decider's own generator object, not one built per record.
        Assert.All(early, source => Assert.Same(decider.numberGenerator, source));
        Assert.Equal(new[] { 1, 2, 3 }, decider.numberGenerator.preselectedNumbers);
        Assert.Same(PreSelectedNumberGenerator.DEFAULT, ((NumberSearchGridCreationInfo)decider.getGridCreationInfoForIndex(30)!).numberCreationInfo!.numberGenerator);
        // A null or differently typed record yields 0 here, so it fails the comparison with -1
        // too.
        Assert.Equal(-1, decider.getGridCreationInfoForIndex(0) is SearchGridCreationInfo r ? r.creationInfo!.timeInSeconds : 0);
        // Despite its name the method counts from zero: 10 is round 11 with 3x3, and 11 is round
        // 12 with 2x2.
        Assert.Equal((GRID_SIZE.SIZE_3x3, GRID_SIZE.SIZE_2x2), (Round99_WorldGridCreationCombinationsDecider.getGridSizeForRoundNumber(10), Round99_WorldGridCreationCombinationsDecider.getGridSizeForRoundNumber(11)));
    }
}
