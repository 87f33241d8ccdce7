/*
 * Exercises the operator panels around the grid and the swipe buttons that belong to them, on a
 * grid view supplied by ViewFixture. The first tests follow one panel through its disabled, muted
 * and active looks, then check how a rule's operators reach the four sides. The later ones build
 * buttons from laid out grid blocks, look them up through the grid UI, and follow a tap to the
 * notification it posts. Order matters there: the grid is laid out before a side builder runs,
 * because the builder takes the current blocks. xUnit creates the class anew for each test, so
 * every test starts with its own fixture and panel.
 */
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;

namespace Tavolin.Tests.Grid.View;

public sealed class OperatorPanelTests : IDisposable
{
    private readonly ViewFixture f = new();
    /// <summary>
    /// The left panel stands for all four in the tests of looks; the constructor extends its list
    /// of graphics.
    /// </summary>
    private readonly OperatorUI panel;
    private readonly UIRoundedRect outlined;
    private readonly Image invisible;

    public OperatorPanelTests()
    {
        panel = f.grid.ui.leftOperatorUI!;
        // Beside the badge: a graphic with a stroke, and one meant to stay invisible.
        var extra = new SceneObject("Outlined", panel.sceneObject);
        outlined = extra.addComponent<UIRoundedRect>();
        outlined.strokeColor = new Color32(200, 10, 10, 255);
        outlined.strokeWidthFixed = 3f;
        invisible = new SceneObject("Invisible", panel.sceneObject).addComponent<Image>();
        invisible.color = Color.clear;
        // The panel's own badge stays at index 0 because the extras are appended, and badgeAlpha
        // relies on that position.
        panel.uiGraphics.Add(outlined);
        panel.uiGraphics.Add(invisible);
    }

    public void Dispose() => f.Dispose();

    private float badgeAlpha => panel.uiGraphics[0].color.a;

    /// <summary>
    /// Graphics carry their alpha as a float and strokes as a byte, so 75 / 255, about 0.294, and
    /// 75 are the same dimming. Disabled and muted differ only in the symbol, which is gone at 0 or
    /// half visible at 0.5.
    /// </summary>
    public static TheoryData<string, float, byte, float> looks => new()
    {
        // state, graphics alpha, stroke alpha, symbol alpha
        { "disabled", 75f / 255f, 75, 0f },
        { "muted", 75f / 255f, 75, 0.5f },
        { "enabled", 1f, 255, 1f },
        { "unmuted", 1f, 255, 1f },
    };

    [Theory]
    [MemberData(nameof(looks))]
    public void a_panels_looks_change_only_the_alpha_of_its_visible_parts(string state, float graphics, byte stroke, float symbol)
    {
        var badgeColour = panel.uiGraphics[0].color;
        // Starting from the muted look gives the enabled and unmuted cases something to restore;
        // otherwise they could pass without any change.
        panel.showMuted();
        switch (state)
        {
            case "disabled": panel.disableOperator(); break;
            case "muted": panel.showMuted(); break;
            // Muting leaves the panel active, so it is disabled first to make enabling a real
            // change of state.
            case "enabled": panel.disableOperator(); panel.enableOperator(); break;
            case "unmuted": panel.showUnmuted(); break;
        }
        Assert.Equal(graphics, badgeAlpha, 4);
        Assert.Equal(graphics, outlined.color.a, 4);
        Assert.Equal(stroke, outlined.strokeColor.a);
        Assert.Equal(symbol, panel.operatorTextContainer!.color.a, 4);
        // A graphic that starts at alpha 0 must stay there even when the others go to 1, or
        // restoring a panel would reveal it.
        Assert.Equal(0f, invisible.color.a);
        Assert.Equal((badgeColour.r, badgeColour.g, badgeColour.b), (panel.uiGraphics[0].color.r, panel.uiGraphics[0].color.g, panel.uiGraphics[0].color.b));
        // Only the disabled case ends inactive: muting dims a panel without touching isActive.
        Assert.Equal(state is "enabled" or "unmuted" or "muted", panel.isActive);
    }

    [Fact]
    public void setting_the_active_state_it_already_has_changes_nothing()
    {
        panel.showMuted();
        // The panel is already active, so this assignment must not run the enabling step; if it
        // did, the badge would jump from 75 / 255 to 1.
        panel.isActive = true;
        Assert.Equal(75f / 255f, badgeAlpha, 4);
        panel.isActive = false;
        panel.isActive = false;
        Assert.Equal(0f, panel.operatorTextContainer!.color.a);
    }

    [Fact]
    public void each_side_shows_its_operators_symbol_and_sides_without_one_go_inactive()
    {
        var rule = StandInRule.arithmetic(1);
        // This operator has an empty symbol, yet its panel is expected to be active: what counts
        // is that the side has an operator, not that there is text to show.
        rule.rightOperator = new MatchCountOperator(0);
        f.grid.info.operatorCombination = rule;
        f.grid.info.setOperatorUIContainerProperties();

        var ui = f.grid.ui;
        Assert.Equal(("+", true), (ui.leftOperatorUI!.operatorTextContainer!.text, ui.leftOperatorUI.isActive));
        Assert.Equal(("", true), (ui.rightOperatorUI!.operatorTextContainer!.text, ui.rightOperatorUI.isActive));
        Assert.Equal(("<size=25%>X</size>", true), (ui.topOperatorUI!.operatorTextContainer!.text, ui.topOperatorUI.isActive));
        Assert.False(ui.bottomOperatorUI!.isActive, "no bottom operator");

        // The rule is edited in place and not assigned again, so the panel picks up the minus only
        // when the properties are set once more.
        rule.leftOperator = new MinusOperator(null, 0);
        f.grid.info.setOperatorUIContainerProperties();
        Assert.Equal("-", ui.leftOperatorUI.operatorTextContainer.text);
    }

    [Fact]
    public void the_multiplication_sign_fills_its_badge_like_the_others()
    {
        var ui = f.grid.ui;
        f.playRound(GridRounds.arithmetic3x3());
        float plus = ui.leftOperatorUI!.operatorTextContainer!.layout.size.Y;
        float times = ui.topOperatorUI!.operatorTextContainer!.layout.size.Y;
        // The X carries a 25% size tag, so its laid out height is compared with the plus: if the
        // plus is 100 high, the X must be between 80 and 125.
        Assert.True(times > plus * 0.8f && times < plus * 1.25f, $"the X stands {times} high, the + {plus}");
    }

    [Fact]
    public void the_grid_ui_mutes_every_present_panel()
    {
        f.grid.ui.showMuted();
        foreach (var p in new[] { f.grid.ui.leftOperatorUI, f.grid.ui.rightOperatorUI, f.grid.ui.topOperatorUI, f.grid.ui.bottomOperatorUI })
            Assert.Equal(0.5f, p!.operatorTextContainer!.color.a, 4);
        f.grid.ui.showUnmuted();
        Assert.Equal(1f, f.grid.ui.topOperatorUI!.operatorTextContainer!.color.a, 4);
    }

    // ---- swipe buttons ----

    [Fact]
    public void the_grid_layout_leaves_every_button_container_empty()
    {
        var sizing = f.grid.sizing;
        // A leftover child makes the check meaningful, since the layout has to clear the strip and
        // not merely refrain from filling it.
        new SceneObject("stale button", sizing.leftButtonContainer!.sceneObject);
        f.grid.layout.layOutGrid(f.numbers(3, 3), null);
        // Children are counted after a full frame, so a removal completed during that frame is
        // included.
        f.host.step();
        foreach (var strip in new[] { sizing.leftButtonContainer, sizing.rightButtonContainer, sizing.topButtonContainer, sizing.bottomButtonContainer })
            Assert.Equal(0, strip!.childCount);
        Assert.Null(f.grid.ui.getGridSwipeButton(0, SwipeDirection.LEFT_TO_RIGHT));
    }

    [Fact]
    public void the_side_builders_line_a_button_up_with_each_row_and_column_and_hand_them_to_the_panels()
    {
        f.grid.layout.layOutGrid(f.numbers(2, 3), null);
        var blocks = f.grid.info.currentGridBlocks!;
        var layout = f.grid.swipeButtons;
        layout.layoutLeftButtons(blocks);
        layout.layoutTopButtons(blocks);

        var ui = f.grid.ui;
        Assert.Equal(2, ui.leftOperatorUI!.operatorSwipeButtons!.Length);
        Assert.Equal(3, ui.topOperatorUI!.operatorSwipeButtons!.Length);
        // The three-argument lookup takes row, column and direction, with int.MinValue for the
        // coordinate that does not apply. The two-argument form takes one line number, read as row
        // or column according to the direction.
        var row1 = ui.getGridSwipeButton(1, int.MinValue, SwipeDirection.LEFT_TO_RIGHT)!;
        Assert.Equal(1, row1.row);
        Assert.Equal(blocks[1, 0].rectTransform.anchorMin.Y, row1.rectTransform.anchorMin.Y);
        Assert.Equal(blocks[1, 0].rectTransform.anchorMax.Y, row1.rectTransform.anchorMax.Y);
        var column2 = ui.getGridSwipeButton(2, SwipeDirection.TOP_TO_BOTTOM)!;
        Assert.Equal(2, column2.column);
        Assert.Equal(blocks[0, 2].rectTransform.anchorMin.X, column2.rectTransform.anchorMin.X);
        // Only the left and top builders have run, so the right side has no button to return. The
        // next lookup fails for another reason: a top-to-bottom swipe needs a column, and only a
        // row is given.
        Assert.Null(ui.getGridSwipeButton(1, int.MinValue, SwipeDirection.RIGHT_TO_LEFT));
        Assert.Null(ui.getGridSwipeButton(1, int.MinValue, SwipeDirection.TOP_TO_BOTTOM));

        // A disabled panel passes its state to the buttons it is given.
        ui.topOperatorUI.isActive = false;
        Assert.All(ui.topOperatorUI.operatorSwipeButtons, b => Assert.False(b.isActive));
    }

    [Fact]
    public void a_tapped_button_posts_its_line_and_direction()
    {
        var posts = new List<(SwipeDirection, int)>();
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.GRID_BUTTON_TAP_NOTIFICATION, n =>
            posts.Add(((SwipeDirection)n.data![NotificationPayloadKeys.GRID_BUTTON_TAP_SWIPE_DIRECTION_KEY], (int)n.data[NotificationPayloadKeys.GRID_BUTTON_TAP_ROW_COLUMN_NUM_KEY])));
        var rule = StandInRule.arithmetic(1);
        // The right and bottom panels are added to the rule before the sizing receives it, as this
        // test needs buttons on those two sides.
        rule.shownPanels.UnionWith(new[] { SwipeDirection.RIGHT_TO_LEFT, SwipeDirection.BOTTOM_TO_TOP });
        f.grid.sizing.setAppropriateGridSize(0.09f, 0.01f, 0.1f, rule);
        f.grid.layout.layOutGrid(f.numbers(2, 2), null);
        f.grid.swipeButtons.layoutRightButtons(f.grid.info.currentGridBlocks!);
        f.grid.swipeButtons.layoutBottomButtons(f.grid.info.currentGridBlocks!);

        f.grid.ui.getGridSwipeButton(1, SwipeDirection.RIGHT_TO_LEFT)!.swipeButton!.getComponent<Tavolin.Engine.Widgets.Button>()!.click();
        f.grid.ui.getGridSwipeButton(0, SwipeDirection.BOTTOM_TO_TOP)!.swipeButton!.getComponent<Tavolin.Engine.Widgets.Button>()!.click();
        // A button that was never given a row or column still posts, with int.MinValue as its line
        // number.
        new SceneObject("unplaced").addComponent<GridSwipeButton>().leftToRightSwipe();

        // The list is compared in order and without stepping the host, so each post has to arrive
        // during the click or call that causes it.
        Assert.Equal(new[] { (SwipeDirection.RIGHT_TO_LEFT, 1), (SwipeDirection.BOTTOM_TO_TOP, 0), (SwipeDirection.LEFT_TO_RIGHT, int.MinValue) }, posts);
    }

    [Fact]
    public void a_buttons_active_state_and_its_muting_are_separate()
    {
        var button = GridSwipeButtonTemplate.build(f.screen.canvas, "button", SwipeDirection.LEFT_TO_RIGHT).getComponent<GridSwipeButton>()!;
        button.muteGraphic();
        // Assigning true here does not lift the muting; the graphics stay at 0.2.
        button.isActive = true;
        Assert.All(button.buttonGraphics!, g => Assert.Equal(0.2f, g.color.a, 4));
        Assert.True(button.swipeButton!.activeSelf, "muting leaves the button tappable");

        button.disableSwipeButton();
        Assert.False(button.swipeButton.activeSelf);
        Assert.True(button.isActive, "disabling the control keeps the state");
        // Passing through false makes the next assignment a real change, which brings back both
        // the tappable object and full alpha.
        button.isActive = false;
        button.isActive = true;
        Assert.True(button.swipeButton.activeSelf);
        Assert.All(button.buttonGraphics!, g => Assert.Equal(1f, g.color.a, 4));
    }
}
