/*
 * Plays whole rounds through the fixture's screen and checks what the player would then see and be
 * able to do. A round is laid out from a request, either step by step with the clock advanced by
 * hand or in one go with playRound, and the tests then read the screen, the operator panels, the
 * sizing and the blocks. One fixture can play several rounds in a row, and a later round replaces
 * the grid of the earlier one.
 */
using System.Numerics;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Grid.View.WordSearch;

namespace Tavolin.Tests.Grid.View;

/// <summary>A round played onto the screen in the game flow's order, then swiped.</summary>
public sealed class GridRoundFlowTests : IDisposable
{
    private readonly ViewFixture f = new(seed: 5);

    public void Dispose() => f.Dispose();

    [Fact]
    public void the_grid_takes_swipes_only_once_its_blocks_have_appeared()
    {
        f.screen.layOutRound(GridRounds.arithmetic3x3(), readingSeconds: 0.5f);
        // 0.4 s is less than the reading time of 0.5 s, so the first swipe falls before the blocks
        // have appeared and must not be counted.
        f.host.advance(0.4f);
        var mid = f.screen.grid.gridArea.rectTransform.screenRect.center;
        f.host.swipe(mid - new Vector2(200f, 0f), mid + new Vector2(200f, 0f));
        Assert.Equal(0, f.screen.swipes);

        Assert.True(f.host.runUntil(() => f.screen.ready, 5f), "the grid became ready");
        // The same stroke as before, so readiness is the only thing that differs between the
        // ignored swipe and the counted one.
        f.host.swipe(mid - new Vector2(200f, 0f), mid + new Vector2(200f, 0f));
        Assert.Equal(1, f.screen.swipes);
    }

    [Fact]
    public void a_laid_out_round_shows_its_operators_at_full_strength_and_its_results_above()
    {
        var request = GridRounds.arithmetic3x3();
        f.playRound(request);
        var ui = f.grid.ui;
        Assert.True(ui.leftOperatorUI!.sceneObject.activeInHierarchy && ui.topOperatorUI!.sceneObject.activeInHierarchy, "the shown sides are on screen");
        Assert.False(ui.bottomOperatorUI!.sceneObject.activeInHierarchy, "the bottom side is not shown");
        Assert.Equal(1f, ui.rightOperatorUI!.operatorTextContainer!.color.a);
        Assert.Equal("-", ui.rightOperatorUI.operatorTextContainer.text);

        var rule = (StandInRule)request.operatorCombination!;
        // The rule's results are drawn as grid blocks too. Their cell infos must match the rule's
        // results in row order, which is how the two-dimensional array is enumerated.
        var shownResults = f.screen.ruleDisplay!.getComponentsInChildren<GridBlock>().Select(b => b.gridBlockInfo).ToArray();
        Assert.Equal(rule.results!.Cast<GridBlockUIContentInfoHolder>(), shownResults);
        Assert.All(f.grid.info.currentGridBlocks!.Cast<GridBlock>(), b => Assert.Equal(Vector3.One, b.rectTransform.localScale));
        Assert.Equal(GridUISizing.OPERATOR_CONTAINER_NORMAL_PERCENTAGE_SIZE, f.grid.sizing.currentOperatorPercentageHeight, 4);
    }

    [Fact]
    public void a_round_without_symbols_gives_its_room_back_to_the_grid()
    {
        f.playRound(GridRounds.arithmetic3x3());
        // Remembered before the second round, because the sizing object is shared and its values
        // are overwritten by it.
        float withPanels = f.grid.sizing.calculatedActualGridHeight;
        f.playRound(GridRounds.letterBoxes4x4());
        Assert.Equal(0f, f.grid.sizing.currentOperatorPercentageHeight);
        Assert.True(f.grid.sizing.calculatedActualGridHeight > withPanels, $"grid {f.grid.sizing.calculatedActualGridHeight} after {withPanels}");
        // Sixteen children are the 4 x 4 grid alone; the nine blocks of the first round must be
        // gone.
        Assert.Equal(16, f.grid.gridArea.childCount);
    }

    [Fact]
    public void a_rule_with_its_own_block_template_gets_its_blocks_from_it()
    {
        // The rule's content function gives cell (r, c) the letter 'A' + 3r + c, so the nine cells
        // run from A to I. Cell (1, 2) gets 'A' + 5, which is F.
        var rule = StandInRule.counting(1, _ => 0);
        rule.blockTemplate = Tavolin.Foundation.Templates.PrefabResourcesUtil.loadPrefabInstance(WordSearchGridBlockTemplate.PATH, true);
        rule.cellContent = (r, c, _) => new WordSearchGridBlockContentInfo(new() { new() { new NumberLetterBoxMixCreationGridBlockInfo { text = ((char)('A' + r * 3 + c)).ToString() } } },
            (int)INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP);
        f.playRound(GridRounds.request(rule, 3, 3, Tavolin.Worlds.WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors()));

        var block = f.screen.block(1, 2);
        Assert.IsType<GridBlock_WordSearch>(block);
        // The label holds the letter wrapped in a font tag, so the comparison includes the markup
        // and not just the letter.
        Assert.Equal("<font=\"Heebo-Regular SDF\">F</font>", block.contentContainer!.getComponent<WordSearchGridBlockContentInfoUI>()!.textGUI!.text);
    }
}
