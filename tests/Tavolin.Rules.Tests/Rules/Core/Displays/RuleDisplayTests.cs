/*
 * Exercises the utility that turns a list of expected results and a rule sentence into a display
 * on screen. Most tests instantiate a display and read its blocks and text fields; those about
 * layout first place it in the fixture's rule area and step the host, since positions are compared
 * on screen. Others cover the row and column flags, the prefab holders and the log line for
 * surplus results. The holders and the log sink are static, so a test that touches them affects
 * state beyond its own fixture.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Tests.Grid.View;

namespace Tavolin.Tests.Rules.Core.Displays;

public sealed class RuleDisplayTests : IDisposable
{
    private readonly ViewFixture f = new(seed: 11);

    public void Dispose() => f.Dispose();

    private ResultGridBlockInfo result(GridStyleId id, int number) => new(f.style(id), new NumericIntResultGridBlockContentInfo(number));

    /// <summary>
    /// Numbers start at 10 and styles at 0, so a count of 2 gives 10 and 11 in the first two
    /// styles; a count of 0 gives an empty list.
    /// </summary>
    private List<ResultGridBlockInfo> results(int count) =>
        Enumerable.Range(0, count).Select(i => result((GridStyleId)i, 10 + i)).ToList();

    /// <summary>
    /// Reads the first label in each block's content, in the order the blocks are found. A block
    /// without a label gives "(empty)", which keeps the positions aligned with the results.
    /// </summary>
    private static string[] shown(SceneObject display) =>
        display.getComponentsInChildren<GridBlock>().Select(b => b.contentContainer!.getComponentInChildren<Label>()?.text ?? "(empty)").ToArray();

    // ---- row and column types ----

    public static TheoryData<bool, bool, OPERATOR_COMBINATION_ROW_COLUMN_TYPE> types => new()
    {
        { false, true, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY },
        { true, false, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY },
        { false, false, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN },
    };

    /// <summary>
    /// Covers the three flag pairs with a fixed outcome; both flags set is a random choice and is
    /// tested separately.
    /// </summary>
    [Theory]
    [MemberData(nameof(types))]
    public void the_row_only_and_column_only_flags_give_the_line_type(bool rowOnly, bool columnOnly, OPERATOR_COMBINATION_ROW_COLUMN_TYPE expected)
    {
        var type = OperatorCombinationUtil.getOperatorCombinationRowColumnType(rowOnly, columnOnly);
        Assert.Equal(expected, type);
        Assert.Equal(expected == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, OperatorCombinationUtil.isOperatorCombinationRowOnly(type));
        Assert.Equal(expected == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, OperatorCombinationUtil.isOperatorCombinationColumnOnly(type));
    }

    [Fact]
    public void both_flags_draw_any_of_the_three_types()
    {
        // Should the three types be equally likely, 60 draws would miss one of them less than once
        // in a billion runs.
        var seen = Enumerable.Range(0, 60).Select(_ => OperatorCombinationUtil.getOperatorCombinationRowColumnType(true, true)).ToHashSet();
        // The expected set comes from the enum itself, so a type added there must also be drawn
        // for this to pass.
        Assert.Equal(Enum.GetValues<OPERATOR_COMBINATION_ROW_COLUMN_TYPE>().ToHashSet(), seen);
    }

    // ---- displays ----

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void the_generic_display_has_a_block_per_result_filled_in_order(int count)
    {
        var list = results(count);
        var display = OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(list, "hint\nrule")!;

        var blocks = display.getComponentsInChildren<GridBlock>();
        Assert.Equal(count, blocks.Length);
        // Compares references: the block holds the very result object from the list, not an equal
        // one.
        for (int i = 0; i < count; i++) Assert.Same(list[i], blocks[i].gridBlockInfo);
        var text = display.getComponent<RuleDisplayTextContainer>()!;
        Assert.Equal(("hint", "rule"), (text.topInstructionsTextGUI!.text, text.ruleDisplayTextGUI!.text));
        var rect = display.rectTransform;
        // Anchors from zero to one at scale one let the display fill whatever parent it is given.
        Assert.Equal((Vector2.Zero, Vector2.One, Vector3.One), (rect.anchorMin, rect.anchorMax, rect.localScale));
    }

    /// <summary>
    /// The two counts lie just outside the supported range of 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void without_a_display_for_the_count_the_rule_text_is_shown_alone(int count)
    {
        Assert.Null(OperatorCombinationUtil.getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(count));
        // With 4 results the display still appears, but none of them gets a block. The sentence
        // has no line break, so all of it goes to the rule field.
        var display = OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(results(count), "rule")!;
        Assert.Empty(display.getComponentsInChildren<GridBlock>());
        Assert.Equal("rule", display.getComponent<RuleDisplayTextContainer>()!.ruleDisplayTextGUI!.text);
    }

    [Fact]
    public void the_holder_hands_out_the_generic_templates_and_stays_current_when_destroyed()
    {
        var holder = RuleDisplayContainerPrefabsHolder.currentPrefabHolder!;
        Assert.Equal(RuleDisplayContainerPrefabsHolder.GENERIC_DOUBLE_PATH, RuleDisplayContainerPrefabsHolder.genericTwoStyleRuleContainer!.path);
        Assert.Same(RuleDisplayContainerPrefabsHolder.genericThreeStyleRuleContainer, OperatorCombinationUtil.getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(3));
        Assert.NotNull(RuleDisplayContainerPrefabsHolder.typeIIITripleNumberResultContainer);
        // Destroys the holder and steps a frame so that the destruction takes effect. The static
        // property must still return the same object and its templates, because later displays are
        // built from them.
        holder.destroy();
        f.host.step();
        Assert.Same(holder, RuleDisplayContainerPrefabsHolder.currentPrefabHolder);
        Assert.NotNull(OperatorCombinationUtil.getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(1));
    }

    [Fact]
    public void an_odd_even_display_reads_odd_and_even_and_its_results_still_match_the_swipe()
    {
        // The parity of each number picks the word: 1 reads Odd and 4 reads Even.
        var expected = new List<ResultGridBlockInfo> { result(GridStyleId.BLUE, 1), result(GridStyleId.RED, 4) };
        var display = OperatorCombinationUtil.instantiateOddEvenRuleDisplayGameObject(
            OperatorCombinationUtil.getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(2), expected, null)!;

        Assert.Equal(new[] { "Odd", "Even" }, shown(display).Select(visible));
        // Building the display replaces the content of the results passed in, so the caller's own
        // list now holds odd/even contents instead of numbers.
        Assert.All(expected, r => Assert.IsType<OddEvenResultGridBlockContentInfo>(r.gridBlockContentInfo));
        // New results are needed here because the expected ones no longer carry plain numbers.
        var swiped = new[] { result(GridStyleId.BLUE, 1), result(GridStyleId.RED, 4) };
        // The comparison starts from the swiped side, so numeric content must accept odd/even
        // content as its equal.
        for (int i = 0; i < 2; i++) Assert.True(swiped[i].Equals(expected[i]), $"swiped result {i} still equals the expected one");
    }

    [Fact]
    public void order_displays_read_ascending_or_descending_and_alphabetical_or_reverse()
    {
        // Here the number is a code for the order: 1 reads Descending.
        var order = new List<ResultGridBlockInfo> { result(GridStyleId.BLUE, 1) };
        var display = OperatorCombinationUtil.instantiateAscDescRuleDisplayGameObject(OperatorCombinationUtil.getLongTextRuleDisplayPrefabBasedOnSelectedMatchConditions(1), order, null)!;
        Assert.Equal(new[] { "Descending" }, shown(display).Select(visible));

        // The alphabetical display uses 0 for Alphabetical and 1 for the reverse, whose text is
        // split over two lines.
        var alphabet = new List<ResultGridBlockInfo> { result(GridStyleId.BLUE, 0), result(GridStyleId.RED, 1) };
        var words = OperatorCombinationUtil.instantiateAlphaReverseOrderRuleDisplayGameObject(alphabet, "rule")!;
        Assert.Equal(new[] { "Alphabetical", "Reverse\nAlphabetical" }, shown(words).Select(visible));
        // The display takes its name from the last path segment, which shows that two results
        // chose the long-text container with two blocks.
        Assert.Equal(RuleDisplayContainerPrefabsHolder.LONG_TEXT_DOUBLE_PATH[(RuleDisplayContainerPrefabsHolder.LONG_TEXT_DOUBLE_PATH.LastIndexOf('/') + 1)..], words.name);
    }

    [Fact]
    public void a_text_only_display_without_text_keeps_the_templates_sentence()
    {
        // Null means that no text is set at all, so both fields keep what the template holds,
        // which is an empty string.
        var display = OperatorCombinationUtil.instantiateTextOnlyRuleDisplayGameObject(null)!;
        var text = display.getComponent<RuleDisplayTextContainer>()!;
        Assert.Equal(("", ""), (text.topInstructionsTextGUI!.text, text.ruleDisplayTextGUI!.text));
        Assert.False(text.isBGAttached, "no text was set, so no backdrop either");
        Assert.Empty(display.getComponentsInChildren<GridBlock>());
    }

    [Fact]
    public void a_pattern_display_shows_the_pattern_before_the_results()
    {
        // The pattern is not a cell of any grid, hence the row and column of -1.
        var pattern = new GridBlockUIContentInfoHolder(-1, -1, new NumberLetterBoxGridBlockContentInfo(new() { GridRounds.part("A", boxed: true) }), f.style(GridStyleId.VIOLET));
        var list = results(2);
        var display = OperatorCombinationUtil.instantiatePatternMatchRuleDisplayGameObject(list, "rule", pattern)!;
        var holder = display.getComponent<PatternMatchRuleDisplay>()!;
        Assert.Same(pattern, holder.patternGridBlock!.gridBlockInfo);
        // The result blocks are held apart from the pattern block, so the pattern does not shift
        // the results by one.
        Assert.Equal(list, holder.countGridBlocks.Select(b => b.gridBlockInfo));

        // Screen rectangles are only meaningful once the display has a parent and a frame has run.
        display.rectTransform.setParent(f.screen.ruleArea.rectTransform, false);
        f.host.step();
        // A strict comparison, so the two blocks may not touch or overlap.
        Assert.True(holder.patternGridBlock.rectTransform.screenRect.xMax < holder.countGridBlocks[0].rectTransform.screenRect.xMin, "the pattern comes first");
    }

    [Fact]
    public void results_alone_stand_larger_in_the_middle_and_a_long_row_shrinks_to_fit()
    {
        // Null text gives the results the whole display, while the second one shares it with a
        // hint and a rule. Both stand in the same area, so their block heights compare directly.
        var alone = place(OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(results(2), null)!);
        var withText = place(OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(results(2), "hint\nrule")!);
        f.host.step();
        var area = f.screen.ruleArea.rectTransform.screenRect;
        var aloneBlock = alone.getComponentsInChildren<GridBlock>()[0].rectTransform.screenRect;
        var textBlock = withText.getComponentsInChildren<GridBlock>()[0].rectTransform.screenRect;
        Assert.True(aloneBlock.height > textBlock.height, $"alone {aloneBlock.height}, with text {textBlock.height}");
        // Looks the row up by its object name, so renaming "Results" in the layout breaks this
        // test.
        var row = alone.find("Results")!.rectTransform.screenRect;
        Assert.Equal(area.center.Y, row.center.Y, 1);

        // Three worded results make the widest row in this test, the case in which blocks at full
        // height might not fit.
        var wide = place(OperatorCombinationUtil.instantiateAlphaReverseOrderRuleDisplayGameObject(new List<ResultGridBlockInfo>
            { result(GridStyleId.BLUE, 0), result(GridStyleId.RED, 1), result(GridStyleId.LIGHT_CYAN_BLUE, 0) }, null)!);
        f.host.step();
        var blocks = wide.getComponentsInChildren<GridBlock>().Select(b => b.rectTransform.screenRect).ToArray();
        // Checking the outer two blocks is enough, as the third lies between them.
        Assert.True(blocks[0].xMin >= area.xMin && blocks[2].xMax <= area.xMax, "the row stays inside the display");
        Assert.Equal(blocks[0].width, blocks[2].width, 2);
        // Shrinking has to reduce height together with width; the ratio is compared to two
        // decimals.
        Assert.Equal(RuleDisplayLayout.WORDED_RESULT_ASPECT, blocks[0].width / blocks[0].height, 2);
    }

    [Fact]
    public void the_swipe_hint_sits_alike_with_or_without_results_and_a_lone_rule_takes_their_room()
    {
        // A long rule below the hint shows whether the rule's length affects the hint's size or
        // position.
        const string LONGEST = "(SWIPE ROW or COLUMN)\nContains the Blocks with the Maximum as well as the Minimum Number in the whole Grid";
        var withResults = place(OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(results(1), LONGEST)!);
        // Zero results has no generic container, so this takes the fallback to text alone, while
        // the next line asks for the text-only display directly.
        var alone = place(OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(results(0), LONGEST)!);
        var textOnly = place(OperatorCombinationUtil.instantiateTextOnlyRuleDisplayGameObject(LONGEST)!);
        f.host.step();
        var hints = new[] { withResults, alone, textOnly }.Select(d => d.getComponent<RuleDisplayTextContainer>()!.topInstructionsTextGUI!).ToArray();
        foreach (var hint in hints)
        {
            Assert.Equal(hints[0].rectTransform.screenRect.center.Y, hint.rectTransform.screenRect.center.Y, 1);
            // Compares the size the text is drawn at after fitting, so a hint that shrinks in one
            // display but not in another is noticed.
            Assert.Equal(hints[0].fontSizeUsed, hint.fontSizeUsed, 2);
        }
        var ruleWith = withResults.getComponent<RuleDisplayTextContainer>()!.ruleDisplayTextGUI!.rectTransform.screenRect;
        var ruleAlone = alone.getComponent<RuleDisplayTextContainer>()!.ruleDisplayTextGUI!.rectTransform.screenRect;
        // The factor of 1.5 requires a real gain in height from the missing results, beyond
        // rounding.
        Assert.True(ruleAlone.height > 1.5f * ruleWith.height, $"alone {ruleAlone.height}, above results {ruleWith.height}");
        Assert.True(ruleAlone.yMin >= f.screen.ruleArea.rectTransform.screenRect.yMin, "the rule stays inside the display");
    }

    private SceneObject place(SceneObject display)
    {
        // Callers step the host afterwards, before they read any rectangle.
        display.rectTransform.setParent(f.screen.ruleArea.rectTransform, false);
        return display;
    }

    [Fact]
    public void the_colour_blind_symbols_come_by_position_and_at_most_five()
    {
        Assert.NotNull(ColorBlindPrefabsHolder.currentColorBlindPrefabsHolder);
        // Two symbols are the first two of a fixed order, so a colour's position decides its mark.
        Assert.Equal(new[] { ColorBlindPrefabsHolder.SQUARE_PATH, ColorBlindPrefabsHolder.DASHED_LINES_PATH },
            ColorBlindPrefabsHolder.getColorBlindSymbolPrefabs(2).Select(t => t!.path));
        // Asking for 7 gives 5 and does not throw; the list is cut short and not padded with
        // nulls.
        var five = ColorBlindPrefabsHolder.getColorBlindSymbolPrefabs(7);
        Assert.Equal(5, five.Count);
        Assert.All(five, t => Assert.NotNull(t));
        // Instantiates every template and counts those with at least one graphic, so a template
        // that builds an empty object is caught.
        Assert.Equal(5, five.Select(t => t!.instantiate().getComponentsInChildren<Tavolin.Engine.Graphics.Graphic>().Length).Count(n => n > 0));
    }

    [Fact]
    public void results_beyond_the_blocks_are_left_out_with_a_log_line()
    {
        var logged = new List<string>();
        // The sink is shared by the whole process, so it collects messages only for the length of
        // the try block.
        Log.setSink((_, m) => logged.Add(m));
        try
        {
            var display = OperatorCombinationUtil.instantiateRuleDisplayGameObject(OperatorCombinationUtil.getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(1))!;
            OperatorCombinationUtil.attachGridBlockInfoToUI(display, results(2));
            // The first result fills the only block and the second is dropped without an
            // exception.
            Assert.Single(display.getComponentsInChildren<GridBlock>(), b => b.gridBlockInfo is not null);
            // A null template gives a null display, which fits the null returned for unsupported
            // counts.
            Assert.Null(OperatorCombinationUtil.instantiateRuleDisplayGameObject(null));
        }
        finally
        {
            // Resets the sink even when an assertion above throws; otherwise later log lines would
            // still go into this list.
            Log.setSink(null);
        }
        // The message has to name both numbers, blocks and results, so the log shows how many
        // results were left out.
        Assert.Contains(logged, m => m.Contains("1 result block(s) for 2 result(s)"));
    }

    // The characters a player sees: markup tags removed.
    private static string visible(string markup) => System.Text.RegularExpressions.Regex.Replace(markup, "<[^>]+>", "");
}
