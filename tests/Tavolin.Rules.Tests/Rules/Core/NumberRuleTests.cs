/*
 * Exercises number rules from generator choice through grid creation to the expected results. A
 * GridCreationInfo ties a rule to a size and a level generator; generating from it fills the
 * rule's numberGeneratorInUse and gridBlockInfoWrapper, which the tests then read. Expected counts
 * are worked out again from the grid's own cells along the correct line, so the rule is not
 * compared with itself. Other tests call the grid builder or getNumberGeneratorToUse directly to
 * pin down layout, error cases and the order in which generators are preferred.
 */
using System.Numerics;
using Tavolin.Engine.Text;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;

namespace Tavolin.Tests.Rules.Core;

public sealed class NumberRuleTests : IDisposable
{
    private const int NO_LINE = SwipeRowColumnInfoWrapper.NO_LINE;
    private readonly RuleRoundFixture f = new(seed: 41);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The size here is only the probable one: a creation record on the rule that carries row and
    /// column ranges takes precedence, as the 2x4 test below shows.
    /// </summary>
    private GridCreationInfo request(OperatorCombination rule, int size, PossibleNumberGenerator? generator) => new()
    {
        probableGridSize = new Vector2(size, size),
        probableNumberGenerator = generator,
        operatorCombination = rule,
        gridStyleInfo = f.standardScheme(),
    };

    /// <summary>The line's cells in swipe order.</summary>
    private static GridBlockUIContentInfoHolder[] cellsOf(GridBlockUIContentInfoHolder[,] grid, SwipeRowColumnInfoWrapper line) => line.correctSwipeDirection switch
    {
        SwipeDirection.LEFT_TO_RIGHT => OperatorCombinationUtil.getRowGridBlockInfoObjectsLeftToRight(grid, line.correctRowNum),
        SwipeDirection.RIGHT_TO_LEFT => OperatorCombinationUtil.getRowGridBlockInfoObjectsRightToLeft(grid, line.correctRowNum),
        SwipeDirection.TOP_TO_BOTTOM => OperatorCombinationUtil.getColumnGridBlockInfoObjectsTopToBottom(grid, line.correctColNum),
        _ => OperatorCombinationUtil.getColumnGridBlockInfoObjectsBottomToTop(grid, line.correctColNum),
    };

    /// <summary>The even counts per colour along the line, colours in the order they are met, zeros dropped (unless all are zero).</summary>
    private static string evenCounts(GridBlockUIContentInfoHolder[] cells)
    {
        // GroupBy yields its groups in the order their first cell is met, so the swipe direction
        // decides the order of the text. The test on the lowest bit holds for negative numbers as
        // well, where a remainder could be -1.
        var counts = cells.GroupBy(c => c.gridStyle!.styleId)
            .Select(g => (style: g.Key, even: g.Count(c => (((NumericIntGridBlockContentInfo)c.gridBlockContentInfo!).gridContentNumber & 1) == 0)))
            .ToList();
        // Cells BLUE 4, BLUE 6 and a second colour's 3 give "BLUE:2", the other colour being
        // dropped. If all the cells are odd, each colour stays with a count of 0, so the text is
        // not empty.
        var nonZero = counts.Where(c => c.even > 0).ToList();
        return string.Join(", ", (nonZero.Count > 0 ? nonZero : counts).Select(c => $"{c.style}:{c.even}"));
    }

    [Fact]
    public void a_template_rule_shows_its_sentence_over_its_expected_results()
    {
        var rule = new EvenCountRule(2, 2);
        // Generation comes first because it fills gridBlockInfoWrapper, whose result list is
        // compared with the display below.
        request(rule, 3, new OddEvenNumberGenerator(1, 30, 0, NUMBER_TYPE.MIXED_ODD_EVEN)).getGridBlockInfoObjects(true);
        var display = rule.instantiateRuleDisplayGameObject();
        Assert.NotNull(display);
        var texts = display!.getComponentsInChildren<Label>(includeInactive: true).Select(l => l.text).ToList();
        Assert.Contains(texts, t => t.Contains("Count the even numbers"));
        // One GridBlock per expected result and no more, so the display must not hold blocks for
        // the grid as well. Inactive objects are counted too.
        Assert.Equal(rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!.Count, display.getComponentsInChildren<GridBlock>(includeInactive: true).Length);
    }

    [Fact]
    public void a_counting_rule_on_the_numeric_template_makes_a_3x3_grid_from_an_odd_even_generator()
    {
        var generator = new OddEvenNumberGenerator(1, 30, 0, NUMBER_TYPE.MIXED_ODD_EVEN);
        var rule = new EvenCountRule(2, 2);
        var r = request(rule, 3, generator);
        // The same request, rule and generator serve all the rounds, so anything left over from
        // one round would show up in the next.
        for (int round = 0; round < 25; round++)
        {
            var grid = r.getGridBlockInfoObjects(true);
            // No record or override is set on this rule, so the generator given with the request
            // must be used, and as the same instance.
            Assert.Same(generator, rule.numberGeneratorInUse);
            Assert.Equal((3, 3), (grid.GetLength(0), grid.GetLength(1)));

            var numbers = new List<int>();
            foreach (var cell in grid)
            {
                Assert.IsType<NumericIntGridBlockContentInfo>(cell.gridBlockContentInfo);
                Assert.True(cell.gridStyle!.Equals(f.A) || cell.gridStyle.Equals(f.B), $"cell ({cell.rowNum}, {cell.columnNum}) has style {cell.gridStyle.styleId}");
                numbers.Add(((NumericIntGridBlockContentInfo)cell.gridBlockContentInfo!).gridContentNumber);
            }
            Assert.All(numbers, n => Assert.InRange(n, 1, 30));
            // Nine numbers from the odd/even split: two to five odd ones, all distinct without repeats.
            Assert.InRange(numbers.Count(n => (n & 1) == 1), 2, 5);
            // 1..30 holds 15 odd and 15 even numbers, while nine cells take at most five odd or
            // seven even ones. Neither pool runs out, so repeat probability 0 does mean nine
            // distinct numbers.
            Assert.Equal(9, numbers.Distinct().Count());

            var wrapper = rule.gridBlockInfoWrapper!;
            var line = wrapper.correctRowColumnInfo!;
            // The cells are read in the correct swipe direction, because the expected results list
            // the colours in that order. Reading the line backwards could swap two colours and
            // fail.
            Assert.Equal(evenCounts(cellsOf(grid, line)), Grids.describe(wrapper.resultGridBlockInfoObjects));
            Assert.True(rule.isMatchConditionAchieved(grid, line.correctRowNum, line.correctColNum, line.correctSwipeDirection), $"round {round}: the correct {line} must match");
        }
    }

    [Fact]
    public void the_numeric_grid_holds_the_numbers_row_by_row_from_the_top()
    {
        // Two rows of three columns: the number at index row × 3 + column lands in that cell, so
        // 6, at index 5, goes to row 1, column 2.
        var grid = OperatorCombinationUtil.getGridBlockInfoObjectsMatrixWithNumericContent(new[] { 1, 2, 3, 4, 5, 6 }, 2, 3, new[] { f.A });
        Assert.Equal("BLUE:1, BLUE:2, BLUE:3", Grids.describe(OperatorCombinationUtil.getRowGridBlockInfoObjectsLeftToRight(grid, 0)));
        Assert.Equal("BLUE:4, BLUE:5, BLUE:6", Grids.describe(OperatorCombinationUtil.getRowGridBlockInfoObjectsLeftToRight(grid, 1)));
        Assert.Equal((1, 2), (grid[1, 2].rowNum, grid[1, 2].columnNum));
        Assert.Null(((NumericIntGridBlockContentInfo)grid[0, 0].gridBlockContentInfo!).additionalUIInfo);

        // Zero rows need zero numbers, so this is a valid empty grid and not an error.
        Assert.Empty(OperatorCombinationUtil.getGridBlockInfoObjectsMatrixWithNumericContent(Array.Empty<int>(), 0, 3, new[] { f.A }));
        // The number count is checked against rows × columns. The comparison uses the start of the
        // message because ArgumentException appends the parameter name when it is given one.
        var tooFew = Assert.Throws<ArgumentException>(() => OperatorCombinationUtil.getGridBlockInfoObjectsMatrixWithNumericContent(new[] { 1, 2, 3 }, 2, 2, new[] { f.A }));
        Assert.StartsWith("a 2x2 numeric grid needs 4 numbers, got 3", tooFew.Message);
        // Here the number count fits, so the empty style array alone causes the exception: a cell
        // has no style to draw.
        Assert.Throws<ArgumentException>(() => OperatorCombinationUtil.getGridBlockInfoObjectsMatrixWithNumericContent(new[] { 1 }, 1, 1, Array.Empty<GridStyle>()));
    }

    [Fact]
    public void styles_are_drawn_per_cell_from_the_round_s_styles()
    {
        var seen = new HashSet<GridStyleId>();
        for (int i = 0; i < 10; i++)
        {
            // Sixteen zeros fill a 4x4 grid, since only the styles matter here. Ten grids give 160
            // cells, so with an even draw among three styles it is practically impossible for one
            // to be missing.
            foreach (var cell in OperatorCombinationUtil.getGridBlockInfoObjectsMatrixWithNumericContent(new int[16], 4, 4, new[] { f.A, f.B, f.C }))
                seen.Add(cell.gridStyle!.styleId);
        }
        Assert.Equal(new[] { f.A.styleId, f.B.styleId, f.C.styleId }.OrderBy(s => s), seen.OrderBy(s => s));
    }

    [Fact]
    public void the_round_s_generator_is_the_record_s_then_the_override_then_the_level_s_then_the_preferred_one()
    {
        // The two GeneralNumberGenerator instances lack the mandatory interface and the three
        // multiple generators have it. Each is a separate object, so Assert.Same tells exactly
        // which source was chosen.
        var general = new GeneralNumberGenerator(1, 9, 0);
        var overrideOne = new MultipleNumberGenerator(1, 50, 0, 5);
        var levelOne = new MultipleNumberGenerator(1, 50, 0, 3);
        var recordOne = new MultipleNumberGenerator(1, 50, 0, 7);
        var preferred = new GeneralNumberGenerator(1, 4, 0);
        var rule = new EvenCountRule(1, 1) { mandatoryInterface = typeof(IMultipleNumberGenerator), preferredGenerator = preferred };

        rule.creationInfo = new NumGeneratorOpComboCreationAdditionalInfo { numberGenerator = recordOne };
        // Record and override are both acceptable at this point, so the result shows that the
        // record goes first.
        rule.overrideGenerator = overrideOne;
        Assert.Same(recordOne, rule.getNumberGeneratorToUse(3, 3, levelOne));

        // A record generator without the mandatory interface is passed over.
        rule.creationInfo = new NumGeneratorOpComboCreationAdditionalInfo { numberGenerator = general };
        Assert.Same(overrideOne, rule.getNumberGeneratorToUse(3, 3, levelOne));
        // Now neither the record nor the override has the mandatory interface, and the choice
        // moves on to the level's generator.
        rule.overrideGenerator = general;
        Assert.Same(levelOne, rule.getNumberGeneratorToUse(3, 3, levelOne));
        // The preferred one is used without a test, even lacking the interface.
        Assert.Same(preferred, rule.getNumberGeneratorToUse(3, 3, general));
        Assert.Same(preferred, rule.getNumberGeneratorToUse(3, 3, null));

        // A plain creation record carries no generator.
        rule.creationInfo = new OpComboCreationAdditionalInfo();
        rule.overrideGenerator = null;
        Assert.Same(levelOne, rule.getNumberGeneratorToUse(3, 3, levelOne));
    }

    [Fact]
    public void generation_puts_the_chosen_generator_in_use_and_draws_the_grid_from_it()
    {
        // The record's range 100..140 does not overlap the level's 1..9, so every number in the
        // grid shows which generator it came from.
        var recordOne = new OddEvenNumberGenerator(100, 140, 0, NUMBER_TYPE.MIXED_ODD_EVEN);
        var rule = new EvenCountRule(1, 1)
        {
            creationInfo = new NumGeneratorOpComboCreationAdditionalInfo { numberGenerator = recordOne, minMaxNumRows = (2, 2), minMaxNumColumns = (4, 4) },
        };
        // The request asks for 3x3, but the record fixes two rows and four columns and wins over
        // it.
        var grid = request(rule, 3, new OddEvenNumberGenerator(1, 9, 0, NUMBER_TYPE.ODD)).getGridBlockInfoObjects(true);
        Assert.Same(recordOne, rule.numberGeneratorInUse);
        Assert.Equal((2, 4), (grid.GetLength(0), grid.GetLength(1)));
        foreach (var cell in grid) Assert.InRange(((NumericIntGridBlockContentInfo)cell.gridBlockContentInfo!).gridContentNumber, 100, 140);
    }

    [Fact]
    public void a_rule_without_a_mandatory_interface_takes_a_generator_of_any_class()
    {
        var rule = new EvenCountRule(1, 1) { mandatoryInterface = null };
        var general = new GeneralNumberGenerator(1, 9, 0);
        rule.creationInfo = new NumGeneratorOpComboCreationAdditionalInfo { numberGenerator = general };
        Assert.Same(general, rule.getNumberGeneratorToUse(3, 3, null));
        // Without a mandatory interface any class passes, yet null is still refused, so the search
        // goes on past an empty slot.
        Assert.False(rule.isNumberGeneratorValid(null));

        rule.mandatoryInterface = typeof(INumberGenerator);
        Assert.True(rule.isNumberGeneratorValid(new DigitContainingNumberGenerator(1, 1, 20, 0)), "every generator draws plain numbers");
        rule.mandatoryInterface = typeof(IOddEvenNumberGenerator);
        Assert.False(rule.isNumberGeneratorValid(new DigitContainingNumberGenerator(1, 1, 20, 0)));
        Assert.True(rule.isNumberGeneratorValid(PreSelectedNumberGenerator.DEFAULT), "through its general base class");
    }

    [Fact]
    public void the_default_generator_record_is_new_on_every_read()
    {
        // The property builds a new record with a new generator on each read, so a rule may change
        // what it got without altering another rule's defaults.
        var first = NumGeneratorOpComboCreationAdditionalInfo.DEFAULT;
        var second = NumGeneratorOpComboCreationAdditionalInfo.DEFAULT;
        Assert.NotSame(first, second);
        Assert.NotSame(first.numberGenerator, second.numberGenerator);
        Assert.Equal(((3, 3), (3, 3), 5, -1, -1), (first.minMaxNumRows, first.minMaxNumColumns, first.timeInSeconds, first.numGridStylesToUseInGrid, first.numGridStylesToUseForResultMatching));
        var generator = Assert.IsType<PreSelectedNumberGenerator>(first.numberGenerator);
        Assert.Equal(new[] { 1, 2, 3, 4 }, generator.preselectedNumbers);
        // The bounds 1 and 4 match the list here, unlike the shared
        // PreSelectedNumberGenerator.DEFAULT, which holds the same four numbers with the full int
        // range and repeat probability 30.
        Assert.Equal((1, 4, 0), (generator.minNumber, generator.maxNumber, generator.repeatProbability));
    }

    [Fact]
    public void a_row_only_template_rule_keeps_its_correct_lines_in_rows()
    {
        var rule = new EvenCountRuleRowOnly(2, 2);
        var r = request(rule, 4, new OddEvenNumberGenerator(1, 40, 20, NUMBER_TYPE.MIXED_ODD_EVEN));
        for (int round = 0; round < 20; round++)
        {
            r.getGridBlockInfoObjects(true);
            var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
            // A correctRowNum of zero or more is taken as the sign that the line runs along a row.
            // Repeating the round 20 times gives a column line many chances to appear.
            Assert.True(line.correctRowNum >= 0, $"round {round}: {line}");
        }
        // The text must equal the sentence exactly, whereas the display test above looks for it
        // within a label.
        Assert.Equal("Count the even numbers", rule.getRuleText());
    }
}
