/*
 * Checks how the static operator helpers split a line of grid blocks by style, pass the values to
 * a function and collect the results. The reduce helpers call the function once per style. The
 * pass-through helpers call it per block, build a mapped line and hand that to a second operator,
 * which does the grouping. Parameters travel in an array beside the line, and a chained index
 * picks the entry for one operator. Several tests pass a function that records its input, so both
 * the grouping and the results are checked. In the expected strings f.A prints as BLUE and f.B as
 * RED, in result order.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.Tests.Rules.Core;

public sealed class OperatorEngineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// fixture and Dispose releases it afterwards.
    /// </summary>
    private readonly RuleRoundFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void a_line_in_styles_a_b_a_is_reduced_per_style_a_first()
    {
        var line = new[] { Grids.block(1, f.A), Grids.block(2, f.B), Grids.block(3, f.A) };
        var seen = new List<string>();
        // The function notes the values it is given and returns how many there were, so the result
        // also shows which group produced it: blocks 1 and 3 give BLUE:2, block 2 gives RED:1.
        var results = OperatorUtil.getOperatorResultForNumericData(line, null, (values, _) =>
        {
            seen.Add(string.Join(" ", values));
            return values.Length;
        }, 0);

        Assert.Equal(new[] { "1 3", "2" }, seen);
        Assert.Equal("BLUE:2, RED:1", Grids.describe(results));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    [InlineData(true, -1)]
    public void a_missing_parameter_array_or_an_index_outside_it_gives_the_function_no_parameter(bool withArray, int chainedIndex)
    {
        // The array has two entries, so index 2 is just past its end and -1 lies before its start.
        // The null array is tried with index 0, which would otherwise be a normal index.
        var parameters = withArray ? new BaseOperatorCombinationAdditionalInfo[] { new(), new() } : null;
        var received = new List<BaseOperatorCombinationAdditionalInfo?>();
        OperatorUtil.getOperatorResultForNumericData(new[] { Grids.block(1, f.A) }, parameters, (_, p) => { received.Add(p); return 0; }, chainedIndex);
        // One recorded null proves two things: the function was still called for the style, and
        // the bad index reached it as a missing parameter instead of an exception.
        Assert.Equal(new BaseOperatorCombinationAdditionalInfo?[] { null }, received);
    }

    [Fact]
    public void a_block_of_another_kind_keeps_its_style_present_but_adds_no_value()
    {
        // Style A has a number and a word, style B has a word alone. Grouping happens before the
        // numbers are read, so B is still reduced, with an empty array rather than null.
        var line = new[] { Grids.block(4, f.A), Grids.wordBlock(f.A, "ox"), Grids.wordBlock(f.B, "yak") };
        var seen = new List<string>();
        var results = OperatorUtil.getOperatorResultForNumericData(line, null, (values, _) => { seen.Add($"[{string.Join(" ", values)}]"); return values.Length; }, 0);
        Assert.Equal(new[] { "[4]", "[]" }, seen);
        Assert.Equal("BLUE:1, RED:0", Grids.describe(results));
    }

    [Fact]
    public void styles_of_the_same_identifier_are_one_style_and_missing_entries_belong_to_none()
    {
        // A separate object with the same identifier as f.A; comparing styles by reference would
        // count two styles in this line.
        var twinOfA = new GridStyle(GridStyleId.BLUE, Engine.Color.black, Engine.Color.white);
        // The second entry is null and the last is a block with neither content nor style. Both
        // must be passed over without an exception when styles are collected.
        var line = new[] { Grids.block(1, f.A), null!, Grids.block(2, twinOfA), new GridBlockUIContentInfoHolder(0, 0, null, null) };
        var styles = OperatorUtil.getGridStylesUsed(line);
        Assert.Single(styles);
        // When several objects share an identifier, the one met first on the line stands for the
        // style.
        Assert.Same(f.A, styles[0]);
        Assert.Equal(2, OperatorUtil.getGridBlockInfoObjectsForStyle(line, f.A).Length);
        // Here a null style selects nothing, not even the block whose own style is null. The
        // same-named method on OperatorCombinationUtil differs, so the two can't be swapped where
        // the style may be null.
        Assert.Empty(OperatorUtil.getGridBlockInfoObjectsForStyle(line, null));
        // The rules' own grouping reads a null style as every block.
        Assert.Equal(4, OperatorCombinationUtil.getGridBlockInfoObjectsForStyle(line, null).Length);
    }

    [Fact]
    public void extraction_keeps_block_order_and_skips_other_kinds()
    {
        // A day block also counts as numeric, which is why its 3 follows the 5. A word block may
        // hold several rows, so "ab" and "c" come out as two words from one block.
        var line = new[] { Grids.block(5, f.A), Grids.wordBlock(f.A, "ab", "c"), null!, new GridBlockUIContentInfoHolder(0, 0, new DayTextGridBlockContentInfo(3), f.B), Grids.wordBlock(f.B, "d") };
        Assert.Equal(new[] { 5, 3 }, OperatorUtil.extractIntValuesFromGridBlockInfoObjectsWithNumericContent(line));
        var rows = OperatorUtil.extractRowsOfWordsValuesFromGridBlockInfoObjectsWithTextBasedContent(line);
        Assert.Equal(new[] { "ab", "c", "d" }, OperatorUtil.getWordsFromArrayofRowsOfWords(rows));
    }

    [Fact]
    public void a_numeric_pass_through_maps_every_block_and_the_second_operator_counts_per_style()
    {
        // Odd test per block (1 = odd), then count the 1s per style.
        var line = new[] { Grids.block(3, f.A), Grids.block(4, f.B), Grids.block(7, f.A), Grids.wordBlock(f.B, "x"), Grids.block(9, f.B) };
        var parameters = new[] { BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, new NumericIntOperatorComboAdditionInfo(1) };
        var mappedLines = new List<GridBlockUIContentInfoHolder[]>();
        // The recorder stores the mapped line it receives and lets the count operator produce the
        // result, which makes the intermediate step visible.
        var next = new RecordingOperator(new MatchCountOperator(1), mappedLines);

        var results = OperatorUtil.getOperatorResultForNumericDataPassThroughSecondOperator(line, parameters, (n, _) => n & 1, next, 0, null);

        Assert.Equal("BLUE:2, RED:1", Grids.describe(results));
        var mapped = Assert.Single(mappedLines);
        // The word block leaves a null in its place instead of shortening the line, so an index
        // means the same block before and after mapping.
        Assert.Equal(5, mapped.Length);
        Assert.Null(mapped[3]);
        Assert.Equal(new[] { 1, 0, 1, 1 }, OperatorUtil.extractIntValuesFromGridBlockInfoObjectsWithNumericContent(mapped));
        // Mapping creates new block objects and leaves those of the input line alone; the style
        // object itself is carried over.
        Assert.NotSame(line[0], mapped[0]);
        Assert.Same(f.A, mapped[0].gridStyle);
    }

    [Fact]
    public void text_pass_throughs_map_words_to_numbers_or_to_new_words()
    {
        var line = new[] { Grids.wordBlock(f.A, "tree"), Grids.wordBlock(f.A, "ox"), Grids.block(4, f.A) };
        var parameters = new[] { BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, new NumericIntOperatorComboAdditionInfo(4) };

        // The words map to their lengths, 4 and 2. The count then looks for 4, the parameter at
        // index 1, and finds one match.
        var lengths = OperatorUtil.getOperatorNumericResultForTextBasedDataPassThroughSecondOperator(line, parameters,
            (rows, _) => OperatorUtil.getWordsFromRowsOfWords(rows)![0]!.Length, new MatchCountOperator(1), 0, null);
        Assert.Equal("BLUE:1", Grids.describe(lengths));

        var mappedLines = new List<GridBlockUIContentInfoHolder[]>();
        // The function indexes its rows directly and would throw on null or empty rows, so it must
        // not be called for the number block. The returned result is ignored because the mapped
        // line is what matters here.
        OperatorUtil.getOperatorTextBasedResultForTextBasedDataPassThroughSecondOperator(line, parameters,
            (rows, _) => new RowsOfWords { rows![0].AsEnumerable().Reverse().ToList() }, new RecordingOperator(new MatchCountOperator(1), mappedLines), 0, null);
        var mapped = Assert.Single(mappedLines);
        Assert.Equal(new[] { "eert", "xo" }, OperatorUtil.getWordsFromArrayofRowsOfWords(OperatorUtil.extractRowsOfWordsValuesFromGridBlockInfoObjectsWithTextBasedContent(mapped)));
        Assert.Null(mapped[2]);
    }

    [Fact]
    public void the_text_reduce_gives_one_number_per_style_over_its_rows_of_words()
    {
        var line = new[] { Grids.wordBlock(f.B, "a", "bc"), Grids.wordBlock(f.A, "d"), Grids.wordBlock(f.B, "e") };
        // The function gets the rows of all blocks of a style together. B has "a" and "bc" in one
        // block and "e" in another, which makes 3, and it comes first because its block opens the
        // line.
        var results = OperatorUtil.getOperatorNumericResultForTextBasedData(line, null, (all, _) => OperatorUtil.getWordsFromArrayofRowsOfWords(all)!.Count, 0);
        Assert.Equal("RED:3, BLUE:1", Grids.describe(results));
    }

    [Fact]
    public void the_word_check_without_separation_checks_the_whole_line_once_with_no_style()
    {
        var line = new[] { Grids.wordBlock(f.A, "c"), Grids.wordBlock(f.B, "a"), Grids.wordBlock(f.A, "t") };
        var calls = new List<string>();
        // Logs the style and the letters in the order received. The returned content is a
        // placeholder, since the assertions look at the calls and the number of results.
        ResultGridBlockInfo check(GridStyle? style, RowsOfWords?[] rows, BaseOperatorCombinationAdditionalInfo? p)
        {
            calls.Add($"{style?.styleId.ToString() ?? "none"}:{string.Concat(OperatorUtil.getWordsFromArrayofRowsOfWords(rows)!)}");
            return new ResultGridBlockInfo(style, new TextBasedNumberLetterBoxGridBlockContentInfo());
        }

        // With separateByStyle off, colours are ignored and the letters join across the line as
        // "cat". The check then gets a null style, logged as "none".
        var whole = new BaseOperatorCombinationAdditionalInfo[] { new() { separateByStyle = false } };
        Assert.Single(OperatorUtil.getOperatorCheckWordResultForWordSearchBasedData(line, whole, check));
        Assert.Equal(new[] { "none:cat" }, calls);

        calls.Clear();
        // Null parameters fall back to separation by style, so the same line gives "ct" for BLUE
        // and "a" for RED.
        Assert.Equal(2, OperatorUtil.getOperatorCheckWordResultForWordSearchBasedData(line, null, check).Count);
        Assert.Equal(new[] { "BLUE:ct", "RED:a" }, calls);
    }

    [Fact]
    public void words_are_spelt_from_letters_and_rows()
    {
        var blank = new List<NumberLetterBoxMixCreationGridBlockInfo>();
        // A null letter and a letter with no text set are both skipped, leaving "s" and "un".
        var letters = new List<NumberLetterBoxMixCreationGridBlockInfo> { new() { text = "s" }, null!, new(), new() { text = "un" } };
        Assert.Equal("sun", OperatorUtil.getWordsFromLetterInfo(letters));
        // A row without letters spells null, the same answer as for a null row, so callers have to
        // handle null.
        Assert.Null(OperatorUtil.getWordsFromLetterInfo(blank));
        Assert.Null(OperatorUtil.getWordsFromLetterInfo(null));

        var rows = new RowsOfWords { letters, blank };
        // The blank row keeps its place as a null word, so words still line up with rows. Having
        // no rows at all gives null instead of an empty list.
        Assert.Equal(new[] { "sun", null }, OperatorUtil.getWordsFromRowsOfWords(rows));
        Assert.Null(OperatorUtil.getWordsFromRowsOfWords(new RowsOfWords()));
        // A null entry in the array adds no word, unlike a blank row inside an entry, which adds a
        // null one.
        Assert.Equal(new[] { "sun", null }, OperatorUtil.getWordsFromArrayofRowsOfWords(new[] { null, rows }));
        Assert.Null(OperatorUtil.getWordsFromArrayofRowsOfWords(Array.Empty<RowsOfWords?>()));
    }

    [Fact]
    public void numeric_results_become_blocks_for_a_chained_operator()
    {
        // The two results use different content types, and the conversion has to read the number
        // from both.
        var results = new List<ResultGridBlockInfo> { new(f.A, new NumericIntResultGridBlockContentInfo(6)), new(f.B, new OddEvenResultGridBlockContentInfo(2)) };
        var blocks = OperatorUtil.convertNumericIntResultIntoGridBlockInfo(results);
        Assert.Equal("BLUE:6, RED:2", Grids.describe(blocks));
        // A result stands for a whole style group and has no cell of its own, so row and column
        // are both -1.
        Assert.All(blocks, b => Assert.Equal((-1, -1), (b.rowNum, b.columnNum)));
        // Comparing the exact type rules out subclasses: both results must become plain numeric
        // blocks.
        Assert.All(blocks, b => Assert.Equal(typeof(NumericIntGridBlockContentInfo), b.gridBlockContentInfo!.GetType()));

        var word = new List<ResultGridBlockInfo> { new(f.A, new TextBasedNumberLetterBoxGridBlockContentInfo()) };
        // Content without a number is refused with an exception, not dropped, so a chain can't
        // silently lose a style.
        Assert.Throws<ArgumentException>(() => OperatorUtil.convertNumericIntResultIntoGridBlockInfo(word));
    }

    [Fact]
    public void lines_are_read_in_the_swipe_order_of_their_direction()
    {
        // Indexes start at 0: row 1 is 4 5 6 and column 2 is 3 6. Direction matters because
        // subtraction depends on the order of the numbers.
        var grid = Grids.numeric(new[,] { { 1, 2, 3 }, { 4, 5, 6 } }, f.A);
        string read(GridBlockUIContentInfoHolder[] line) => string.Join(" ", OperatorUtil.extractIntValuesFromGridBlockInfoObjectsWithNumericContent(line));
        Assert.Equal("4 5 6", read(OperatorCombinationUtil.getRowGridBlockInfoObjectsLeftToRight(grid, 1)));
        Assert.Equal("6 5 4", read(OperatorCombinationUtil.getRowGridBlockInfoObjectsRightToLeft(grid, 1)));
        Assert.Equal("3 6", read(OperatorCombinationUtil.getColumnGridBlockInfoObjectsTopToBottom(grid, 2)));
        Assert.Equal("6 3", read(OperatorCombinationUtil.getColumnGridBlockInfoObjectsBottomToTop(grid, 2)));
    }

    [Fact]
    public void the_empty_parameter_record_is_one_shared_object_that_separates_by_style()
    {
        // Reading the member twice must give the same reference, so a new object per read would
        // fail here.
        Assert.Same(BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT);
        Assert.True(BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT.separateByStyle);
    }
}
