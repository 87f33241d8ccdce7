/*
 * Checks the block itself rather than its content: its screen rectangle, its redraws, its
 * colour-blind symbol and its muting. The blocks come from ViewFixture, mostly loose ones, and
 * assigning gridBlockInfo is what redraws them. Symbols must be put on the fixture's style before
 * the block is drawn with it, and fades are read after host.advance has run past their duration.
 * Settings.isColorBlindMode and Time.timeScale are shared by the whole process, so the tests that
 * change them rely on Dispose or a finally block to restore them.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model;

namespace Tavolin.Tests.Grid.View;

public sealed class GridBlockTests : IDisposable
{
    private readonly ViewFixture f = new();

    public void Dispose()
    {
        // Turned off for the tests that follow, including those that never set it themselves.
        Settings.isColorBlindMode = false;
        f.Dispose();
    }

    private GridBlockUIContentInfoHolder cell(GridStyleId id, int number = 5) => new(0, 0, new NumericIntGridBlockContentInfo(number), f.style(id));

    /// <summary>
    /// Covers the centre, three corners and one uneven point, so a formula that is right only for a
    /// centred pivot fails.
    /// </summary>
    public static TheoryData<float, float> pivots => new()
    {
        { 0.5f, 0.5f },
        { 0f, 0f },
        { 1f, 1f },
        { 0f, 1f },
        { 0.25f, 0.8f },
    };

    [Theory]
    [MemberData(nameof(pivots))]
    public void the_screen_rectangle_is_right_for_every_pivot(float px, float py)
    {
        var block = f.looseBlock(null, new Vector2(180f, 120f));
        var rect = block.rectTransform;
        rect.pivot = new Vector2(px, py);
        // The parent's scale makes sure the rectangle is taken in screen space and not from the
        // block's local size.
        rect.parent!.localScale = new Vector3(1.5f, 1.5f, 1f);
        // Content is assigned after the pivot and the scale are set, so the block's coordinates
        // are read in their final state.
        block.gridBlockInfo = cell(GridStyleId.BLUE);

        var expected = rect.screenRect;
        var got = block.worldCoordinates;
        Assert.True(MathF.Abs(got.x - expected.x) < 0.01f && MathF.Abs(got.y - expected.y) < 0.01f
            && MathF.Abs(got.width - expected.width) < 0.01f && MathF.Abs(got.height - expected.height) < 0.01f,
            $"pivot ({px}, {py}): the block says {got}, its corners say {expected}");
    }

    [Fact]
    public void a_swipe_finds_its_row_through_the_blocks_rectangles()
    {
        f.playRound(GridRounds.arithmetic3x3());
        for (int row = 0; row < 3; row++)
        {
            var r = f.screen.block(row, 0).worldCoordinates;
            for (int other = 0; other < 3; other++)
            {
                var o = f.screen.block(other, 0).worldCoordinates;
                // Both edges count as inside. A row's centre must fall within its own rectangle
                // and no other, or a swipe could match two rows.
                bool inside = r.center.Y >= o.y && r.center.Y <= o.y + o.height;
                Assert.Equal(other == row, inside);
            }
        }
    }

    [Fact]
    public void the_fill_takes_the_style_and_a_redraw_shows_only_the_new_content()
    {
        var block = f.looseBlock(cell(GridStyleId.RED, 3));
        Assert.Equal(f.style(GridStyleId.RED).backgroundColor, block.textBackground!.color);
        block.gridBlockInfo = cell(GridStyleId.LIGHT_CYAN_BLUE, 8);
        // A host step passes before the labels are counted. The comparison covers the whole list,
        // so a leftover label showing 3 would fail it.
        f.host.step();
        var labels = block.contentContainer!.getComponentsInChildren<Tavolin.Engine.Text.Label>();
        Assert.Equal(new[] { "<font=\"Lato-Regular SDF\">8</font>" }, labels.Select(l => l.text));
        Assert.Equal(f.style(GridStyleId.LIGHT_CYAN_BLUE).textColor, labels[0].color);
        Assert.Equal(f.style(GridStyleId.LIGHT_CYAN_BLUE).backgroundColor, block.textBackground.color);
    }

    [Fact]
    public void colour_blind_mode_shows_the_styles_symbol_in_its_text_colour()
    {
        Settings.isColorBlindMode = true;
        var style = f.style(GridStyleId.BLUE);
        var symbols = Tavolin.Grid.Model.ColorBlindPrefabsHolder.getColorBlindSymbolPrefabs(2);
        // The second symbol is chosen and set on the shared style object before the block is built
        // from it.
        style.colorBlindSymbol = symbols[1];
        var block = f.looseBlock(new GridBlockUIContentInfoHolder(0, 0, new NumericIntGridBlockContentInfo(2), style));

        Assert.True(block.colorblindModeContainer!.activeSelf, "the symbol's container shows");
        var parent = block.colorblindModeSymbolContainerParent!.sceneObject;
        Assert.Equal(new[] { "ColorBlind Dashed Container" }, children(parent));
        var graphics = parent.getComponentsInChildren<Graphic>();
        Assert.NotEmpty(graphics);
        Assert.All(graphics, g => Assert.Equal(style.textColor, g.color));
    }

    /// <summary>
    /// Draws the symbol three times over: on building, on the change of style and on the forced
    /// toggle. Only the red style's symbol may remain, so older ones must be cleared and the toggle
    /// must not add another.
    /// </summary>
    [Fact]
    public void a_redrawn_block_shows_one_symbol_the_one_of_its_new_style()
    {
        Settings.isColorBlindMode = true;
        var symbols = Tavolin.Grid.Model.ColorBlindPrefabsHolder.getColorBlindSymbolPrefabs(2);
        f.style(GridStyleId.BLUE).colorBlindSymbol = symbols[0];
        f.style(GridStyleId.RED).colorBlindSymbol = symbols[1];
        var block = f.looseBlock(cell(GridStyleId.BLUE));
        block.gridBlockInfo = cell(GridStyleId.RED);
        block.toggleForceColorBlindMode(true);
        f.host.step();
        Assert.Equal(new[] { "ColorBlind Dashed Container" }, children(block.colorblindModeSymbolContainerParent!.sceneObject));
    }

    [Fact]
    public void a_block_that_may_not_show_symbols_hides_them_in_colour_blind_mode()
    {
        Settings.isColorBlindMode = true;
        f.style(GridStyleId.BLUE).colorBlindSymbol = Tavolin.Grid.Model.ColorBlindPrefabsHolder.getColorBlindSymbolPrefabs(1)[0];
        var block = f.looseBlock(cell(GridStyleId.BLUE));
        block.toggleForceColorBlindMode(false);
        Assert.False(block.useColorBlindMode);
        Assert.False(block.colorblindModeContainer!.activeSelf, "the symbol's container is hidden");

        // The other half of the rule: allowing symbols is not enough, as the global setting must
        // be on as well.
        Settings.isColorBlindMode = false;
        block.toggleForceColorBlindMode(true);
        Assert.False(block.colorblindModeContainer.activeSelf, "outside colour-blind mode it stays hidden");
    }

    /// <summary>
    /// The box fill starts with an alpha of 0. Were muting written into the separate colours,
    /// restoring them to 1 would make that fill visible, so the fade has to act on the block as a
    /// whole.
    /// </summary>
    [Fact]
    public void muting_fades_the_whole_block_and_keeps_invisible_parts_invisible()
    {
        var boxes = new NumberLetterBoxGridBlockContentInfo(new() { GridRounds.part("A", boxed: true) });
        var block = f.looseBlock(new GridBlockUIContentInfoHolder(0, 0, boxes, f.style(GridStyleId.RED)));
        var outline = block.contentContainer!.getComponentInChildren<UIRoundedRect>()!;
        Assert.Equal(0f, outline.color.a);

        block.showMuted(0.2f);
        // Advancing 0.3 seconds outlasts the 0.2 second fade, so the final value is read and not
        // one on the way.
        f.host.advance(0.3f);
        Assert.Equal(0.35f, block.mutedAlpha, 3);
        block.showUnmuted(0.2f);
        f.host.advance(0.3f);
        Assert.Equal(1f, block.mutedAlpha, 3);
        Assert.Equal(0f, outline.color.a);
        Assert.Equal(f.style(GridStyleId.RED).backgroundColor, block.textBackground!.color);

        // A duration of zero takes effect at once, with no advance in between.
        block.showMuted(0f);
        Assert.Equal(0.35f, block.mutedAlpha, 3);
    }

    [Fact]
    public void muting_ignores_the_time_scale()
    {
        var block = f.looseBlock(cell(GridStyleId.BLUE));
        // With the scale at 0, a tween running on scaled time would not move at all. The finally
        // block puts the scale back even if the assertion fails.
        Time.timeScale = 0f;
        try
        {
            block.showMuted(0.2f);
            f.host.advance(0.3f);
            Assert.Equal(0.35f, block.mutedAlpha, 3);
        }
        finally
        {
            Time.timeScale = 1f;
        }
    }

    /// <summary>
    /// Leaves out children that are destroyed or have moved to another parent, so only symbols
    /// still in place are counted.
    /// </summary>
    private static string[] children(SceneObject o) => Enumerable.Range(0, o.childCount).Select(i => o.getChild(i)).Where(c => !c.isDestroyed && c.parent == o).Select(c => c.name).ToArray();
}
