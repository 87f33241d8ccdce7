/*
 * Checks how the grid frame divides its space between the square grid, the button strips and the
 * operator panels. The constructor builds a canvas with a notification centre, a resizable
 * container and the frame inside it. The tests resize the container, ask the sizing object for a
 * layout with a rule, and compare the calculated sizes with the rectangles on screen. Panel, gap
 * and strip thicknesses are fractions of the frame height T, so widths and heights both follow
 * from T. The animated resize also needs the host's clock to advance.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.WordSearch;

namespace Tavolin.Tests.Grid.View;

public sealed class GridUISizingTests : IDisposable
{
    private const float OP = GridUISizing.OPERATOR_CONTAINER_NORMAL_PERCENTAGE_SIZE, GAP = 0.01f, BTN = 0.1f;
    private readonly HeadlessHost host = new(seed: 1);
    private readonly SceneObject space;
    private readonly GridFrame frame;
    /// <summary>
    /// Counts the size-change posts since construction. Creating the frame may add to it, so tests
    /// compare with a saved count and not with a fixed number.
    /// </summary>
    private int notifications;

    public GridUISizingTests()
    {
        var canvas = host.createCanvas();
        canvas.addComponent<SynchronousNotificationCenter>();
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.GRID_UI_SIZE_CHANGE_NOTIFICATION, _ => notifications++);
        space = new SceneObject("Grid Main Container", canvas);
        resize(1000f, 1000f);
        frame = GridFrame.create(space);
        host.step();
    }

    public void Dispose() => host.Dispose();

    private GridUISizing sizing => frame.sizing;

    private void resize(float width, float height) => space.rectTransform.sizeDelta = new Vector2(width, height);

    /// <summary>
    /// Whether the rule has a top or bottom operator and which sides it shows are set separately. A
    /// rule can therefore own a top operator and still show no panel, which the "no panels" case
    /// relies on.
    /// </summary>
    private static StandInRule rule(bool top, bool bottom, params SwipeDirection[] shown)
    {
        var r = StandInRule.counting(1, _ => 0);
        if (!top) r.topOperator = null;
        if (!bottom) r.bottomOperator = null;
        r.shownPanels.UnionWith(shown);
        return r;
    }

    /// <summary>
    /// One band is 0.09 + 0.01 + 0.1 = 0.2 of T. Left and right bands are always shown here, so
    /// with no top or bottom band the width is T + 0.4T = 1.4T. A top band leaves a grid of 0.8T
    /// and a width of 1.2T, hence 833 x 1.2 = 999.6; with both bands the width equals T.
    /// </summary>
    public static TheoryData<float, float, bool, bool, float, float> frames => new()
    {
        // available width, height, top band, bottom band, frame height T, frame width
        { 1400f, 1000f, false, false, 1000f, 1400f },
        // Lowered a unit at a time until it fits: 1.4 x 714 = 999.6.
        { 1000f, 1000f, false, false, 714f, 999.6f },
        { 1000f, 1000f, true, false, 833f, 999.6f },
        { 1000f, 1000f, true, true, 1000f, 1000f },
        { 600f, 2000f, true, true, 600f, 600f },
    };

    [Theory]
    [MemberData(nameof(frames))]
    public void the_frame_is_the_largest_shape_that_fits_with_a_square_grid(float width, float height, bool top, bool bottom, float T, float total)
    {
        resize(width, height);
        var shown = new List<SwipeDirection> { SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.RIGHT_TO_LEFT };
        if (top) shown.Add(SwipeDirection.TOP_TO_BOTTOM);
        if (bottom) shown.Add(SwipeDirection.BOTTOM_TO_TOP);
        sizing.setAppropriateGridSize(OP, GAP, BTN, rule(top, bottom, shown.ToArray()));

        string what = $"{width}x{height}, top {top}, bottom {bottom}";
        Assert.Equal(T, sizing.calculatedTotalHeight, 3);
        Assert.Equal(total, sizing.calculatedTotalWidth, 2);
        // Top and bottom bands are taken out of the height, and what remains is the side of the
        // square grid.
        float band = (OP + GAP + BTN) * T;
        Assert.Equal(T - (top ? band : 0f) - (bottom ? band : 0f), sizing.calculatedActualGridHeight, 2);
        // The top operator height follows from T even in the cases where the top side is not
        // shown.
        Assert.Equal(OP * T, sizing.calculatedTopOperatorHeight, 3);

        var grid = frame.gridArea.rectTransform.rect;
        Assert.True(MathF.Abs(grid.width - grid.height) < 0.05f, $"{what}: the grid area is {grid.width} x {grid.height}, not square");
        Assert.Equal(sizing.calculatedActualGridHeight, grid.height, 1);
        var frameRect = frame.frame.rectTransform.rect;
        Assert.Equal(total, frameRect.width, 1);
        Assert.Equal(T, frameRect.height, 1);
        Assert.Equal(frame.space.rectTransform.screenRect.center, frame.frame.rectTransform.screenRect.center);
    }

    [Fact]
    public void the_panels_and_strips_line_up_with_the_grid_and_hidden_sides_collapse_at_their_outer_edge()
    {
        sizing.setAppropriateGridSize(OP, GAP, BTN, rule(true, false, SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.TOP_TO_BOTTOM));
        float T = sizing.calculatedTotalHeight;
        var grid = frame.gridArea.rectTransform.screenRect;
        var left = sizing.leftOperatorContainer!;
        var right = sizing.rightOperatorContainer!;
        var top = sizing.topOperatorContainer!;

        Assert.Equal(OP * T, left.rect.width, 2);
        Assert.Equal(grid.height, left.rect.height, 2);
        Assert.Equal(grid.y, left.screenRect.y, 2);
        Assert.Equal(OP * T, top.rect.height, 2);
        Assert.Equal(grid.width, top.rect.width, 2);
        Assert.Equal(grid.x, top.screenRect.x, 2);
        // From the outside in come the panel, the gap, the strip and then the grid. The strip
        // touches the grid's left edge, and the gap lies between strip and panel.
        var leftStrip = sizing.leftButtonContainer!.screenRect;
        Assert.Equal(BTN * T, leftStrip.width, 2);
        Assert.Equal(grid.xMin, leftStrip.xMax, 2);
        Assert.Equal(left.screenRect.xMax + GAP * T, leftStrip.xMin, 2);

        Assert.False(right.sceneObject.activeSelf, "the right side is not shown");
        Assert.False(sizing.rightButtonContainer!.sceneObject.activeSelf, "nor its strip");
        // The hidden panel shrinks to zero width at the frame's right edge instead of staying
        // somewhere inside the frame.
        Assert.Equal(0f, right.rect.width, 3);
        Assert.Equal(frame.frame.rectTransform.screenRect.xMax, right.screenRect.xMax, 2);
        Assert.True(left.sceneObject.activeSelf && top.sceneObject.activeSelf, "shown sides are active");
    }

    [Fact]
    public void the_first_sizing_reserves_only_the_button_strips()
    {
        resize(1200f, 1000f);
        // No rule is known at this point, so there is no operator thickness or gap to reserve:
        // 1000 + 2 x 0.1 x 1000 fills the width of 1200 exactly.
        sizing.size();
        Assert.True(sizing.isSized);
        Assert.Equal(0f, sizing.currentOperatorPercentageHeight);
        Assert.Equal(1000f, sizing.calculatedTotalHeight);
        Assert.Equal(1200f, sizing.calculatedTotalWidth, 2);
        Assert.Equal(1000f, sizing.calculatedActualGridHeight, 2);
    }

    [Fact]
    public void no_space_changes_nothing_and_posts_nothing()
    {
        sizing.setAppropriateGridSize(OP, GAP, BTN, rule(true, false, SwipeDirection.TOP_TO_BOTTOM));
        // Taken while the layout is valid, so that the later comparison shows the old sizes and
        // anchors were kept.
        var before = (sizing.calculatedTotalHeight, sizing.calculatedTotalWidth, frame.frame.rectTransform.anchorMin);
        int posted = notifications;
        // Zero width leaves nothing to divide. The call has to return without touching the sizes
        // and without telling listeners about a change.
        resize(0f, 1000f);
        sizing.setAppropriateGridSize(OP, GAP, BTN, rule(false, false, SwipeDirection.LEFT_TO_RIGHT));
        Assert.Equal(before, (sizing.calculatedTotalHeight, sizing.calculatedTotalWidth, frame.frame.rectTransform.anchorMin));
        Assert.Equal(posted, notifications);

        resize(1000f, 1000f);
        // With space again, one call posts exactly one notification, and a null rule is accepted.
        sizing.setAppropriateGridSize(OP, GAP, BTN, null);
        Assert.Equal(posted + 1, notifications);
    }

    public static TheoryData<string, float, float> thicknesses => new()
    {
        // rule, thickness asked, panel thickness as a fraction of the frame height
        { "symbols", GridUISizing.OPERATOR_CONTAINER_NORMAL_PERCENTAGE_SIZE, 0.09f },
        { "no symbols", GridUISizing.OPERATOR_CONTAINER_MIN_PERCENTAGE_SIZE, 0f },
        // A rule that shows no panel reserves none, whatever is asked.
        { "no panels", GridUISizing.OPERATOR_CONTAINER_NORMAL_PERCENTAGE_SIZE, 0f },
    };

    [Theory]
    [MemberData(nameof(thicknesses))]
    public void the_operator_panels_grow_to_their_thickness_during_the_resize(string kind, float asked, float thickness)
    {
        // The "no panels" rule still has a top operator, which shows that the shown sides and not
        // the operators decide whether thickness is reserved.
        var r = kind == "no panels" ? rule(true, false) : StandInRule.arithmetic(1);
        sizing.changeGridSize(asked, 0.3f, r);
        host.advance(0.15f);
        if (thickness > 0f)
        {
            // The middle of 0 to 0.09 is 0.045. The wide window leaves room for easing and frame
            // rounding while still excluding a jump straight to either end.
            float halfway = sizing.currentOperatorPercentageHeight;
            Assert.True(halfway > 0.02f && halfway < 0.07f, $"{kind}: halfway through the thickness is {halfway}");
        }
        // 0.45 s in total, safely beyond the 0.3 s resize.
        host.advance(0.3f);
        Assert.Equal(thickness, sizing.currentOperatorPercentageHeight, 4);
        Assert.Equal(thickness * sizing.calculatedTotalHeight, sizing.calculatedTopOperatorHeight, 2);
        if (thickness > 0f) Assert.Equal(sizing.calculatedTopOperatorHeight, sizing.leftOperatorContainer!.rect.width, 2);
    }

    [Fact]
    public void a_word_search_rule_gets_narrower_strips()
    {
        // The strip fraction of 0.1 is passed in, but the word-search rule brings it down to 0.07.
        sizing.setAppropriateGridSize(OP, GAP, BTN, new CompleteWordMatchOperatorCombination("cat", null, null, true, null));
        Assert.Equal(0.07f * sizing.calculatedTotalHeight, sizing.calculatedButtonsContainerHeight, 3);
        // An ordinary rule afterwards gets the full 0.1 again, so the narrower value must not
        // stick to the sizing object.
        sizing.setAppropriateGridSize(OP, GAP, BTN, rule(false, false));
        Assert.Equal(0.1f * sizing.calculatedTotalHeight, sizing.calculatedButtonsContainerHeight, 3);
    }
}
