/*
 * Checks the static builders that turn a grid size, a time, style counts and a row or column rule
 * into a round record, for shape rounds and for number rounds. Each test calls a builder and reads
 * the values back from the record's creationInfo, which holds the grid's ranges and time. Number
 * records also carry a numberCreationInfo with the source of their numbers, so the tests look at
 * which source object a builder hands out as well as at its values.
 */
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;
using Tavolin.Stages;
using Tavolin.Tests.Worlds;
using static Tavolin.Rules.Core.Displays.OPERATOR_COMBINATION_ROW_COLUMN_TYPE;

namespace Tavolin.Tests.Stages;

/// <summary>The round records of the stages and round tables, and their builders.</summary>
public sealed class SearchGridCreationInfoTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own
    /// fixture and Dispose ends it.
    /// </summary>
    private readonly WorldsFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(GRID_SIZE.SIZE_2x2, 2, 2)]
    [InlineData(GRID_SIZE.SIZE_2x3, 2, 3)]
    [InlineData(GRID_SIZE.SIZE_3x2, 3, 2)]
    [InlineData(GRID_SIZE.SIZE_3x3, 3, 3)]
    [InlineData(GRID_SIZE.SIZE_3x4, 3, 4)]
    [InlineData(GRID_SIZE.SIZE_4x3, 4, 3)]
    [InlineData(GRID_SIZE.SIZE_4x4, 4, 4)]
    public void a_size_fixes_rows_then_columns(GRID_SIZE size, int rows, int columns)
    {
        // Both builders get the same arguments, so one loop can check them through the shared base
        // record.
        var shape = ShapeSearchGridCreationInfo.getGridCreationInfo("ID", 7, size, 2, 1, COLUMN_ONLY);
        var number = NumberSearchGridCreationInfo.getGridCreationInfo("ID", 7, size, 2, 1, COLUMN_ONLY);
        foreach (var record in new SearchGridCreationInfo[] { shape, number })
        {
            // A named size is a range with equal ends: SIZE_2x3 must give (2, 2) for rows and (3,
            // 3) for columns.
            Assert.Equal(((rows, rows), (columns, columns)), (record.creationInfo!.minMaxNumRows, record.creationInfo.minMaxNumColumns));
            Assert.Equal(("ID", COLUMN_ONLY, 7, 2, 1), (record.operatorCombinationId, record.rowColumnType, record.creationInfo.timeInSeconds,
                record.creationInfo.numGridStylesToUseInGrid, record.creationInfo.numGridStylesToUseForResultMatching));
        }
        Assert.IsType<NumGeneratorOpComboCreationAdditionalInfo>(number.creationInfo);
        // Without preselected numbers the builder hands out the one shared DEFAULT source, hence
        // Same and not Equal.
        Assert.Same(PreSelectedNumberGenerator.DEFAULT, number.numberCreationInfo!.numberGenerator);
    }

    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    public void a_drawn_matching_count_runs_from_one_to_the_styles(int styles, int[] expected)
    {
        // This overload takes no matching count and draws one. If the draw is even, 200 tries miss
        // one of three values with a chance of about 10 to the power of -35.
        var seen = Enumerable.Range(0, 200).Select(_ => ShapeSearchGridCreationInfo.getGridCreationInfo("ID", 5, GRID_SIZE.SIZE_3x3, styles, ROW_ONLY)
            .creationInfo!.numGridStylesToUseForResultMatching).ToHashSet();
        // Sorted because a set promises no order, while Equal compares the sequences place by
        // place.
        Assert.Equal(expected, seen.Order());
    }

    [Fact]
    public void a_preselected_round_gets_its_own_source_with_repeats_at_30()
    {
        var a = NumberSearchGridCreationInfo.getGridCreationInfo("ID", 5, GRID_SIZE.SIZE_3x3, 1, new[] { 4, 5 }, ROW_OR_COLUMN);
        var b = NumberSearchGridCreationInfo.getGridCreationInfo("ID", 5, GRID_SIZE.SIZE_3x3, 1, new[] { 4, 5 }, ROW_OR_COLUMN);
        var source = Assert.IsType<PreSelectedNumberGenerator>(a.numberCreationInfo!.numberGenerator);
        // Equal arguments must still give two separate sources, neither of them the shared
        // DEFAULT, so the numbers 4 and 5 stay with their own round.
        Assert.NotSame(source, b.numberCreationInfo!.numberGenerator);
        Assert.NotSame(PreSelectedNumberGenerator.DEFAULT, source);
        Assert.Equal(new[] { 4, 5 }, source.preselectedNumbers);
        Assert.Equal(30, source.repeatProbability);
    }

    [Fact]
    public void operators_on_no_record_go_on_a_new_default_record()
    {
        var plus = new PlusOperator(null, 0);
        // With nulls for everything but the operator, the builder has to make the record itself: 3
        // rows, 5 seconds, row or column, and no combination id.
        var record = NumberSearchGridCreationInfo.setOperatorsInStageGridCreationInfo(plus, null, null, null, null);
        Assert.Same(plus, record.leftOperator);
        Assert.Null(record.operatorCombinationId);
        Assert.Equal(ROW_OR_COLUMN, record.rowColumnType);
        Assert.Equal(((3, 3), 5), (record.creationInfo!.minMaxNumRows, record.creationInfo.timeInSeconds));
        Assert.IsType<PreSelectedNumberGenerator>(record.numberCreationInfo!.numberGenerator);
    }

    [Fact]
    public void the_shape_builder_keeps_the_elements_per_block()
    {
        var record = ShapeSearchGridCreationInfo.getGridCreationInfo("ID", 5, (2, 3), (3, 4), 2, 2, ROW_ONLY, (1, 3));
        Assert.Equal(((2, 3), (3, 4), (1, 3)), (record.creationInfo!.minMaxNumRows, record.creationInfo.minMaxNumColumns, record.creationInfo.minMaxNumElementsInEachBlock));
        // The overload that takes a named size has no argument for elements per block, and the
        // range stays at (0, 0).
        Assert.Equal((0, 0), ShapeSearchGridCreationInfo.getGridCreationInfo("ID", 5, GRID_SIZE.SIZE_2x2, 1, 1).creationInfo!.minMaxNumElementsInEachBlock);
    }
}
