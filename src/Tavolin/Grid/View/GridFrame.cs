using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Grid.View;

/// <summary>
/// The grid's part of a game screen, built into the space the screen gives it: the frame with its
/// four operator panels, four swipe-button strips and the grid area, and the components that size,
/// lay out, draw and read it (<see cref="GridUISizing"/>, <see cref="GridLayout"/>, <see cref="GridInfo"/>,
/// <see cref="GridUI"/>, <see cref="GridSwipeButtonLayout"/>, <see cref="TouchInput"/>), wired to each other.
/// A panel is a round badge in the middle of its side of the grid that carries the operator's symbol.
/// </summary>
public sealed class GridFrame
{
    /// <summary>Colour of a panel's badge and, in white on it, its symbol.</summary>
    public static readonly Color PANEL_BADGE_COLOR = GridPalette.INK;

    public SceneObject space { get; private set; } = null!;
    public SceneObject frame { get; private set; } = null!;
    public SceneObject gridArea { get; private set; } = null!;
    public SceneObject gridPlusButtonsArea { get; private set; } = null!;
    public GridUISizing sizing { get; private set; } = null!;
    public GridLayout layout { get; private set; } = null!;
    public GridInfo info { get; private set; } = null!;
    public GridUI ui { get; private set; } = null!;
    public GridSwipeButtonLayout swipeButtons { get; private set; } = null!;
    public TouchInput touchInput { get; private set; } = null!;

    /// <summary>Builds the grid's part into <paramref name="availableSpace"/>, whose rectangle the screen places.</summary>
    public static GridFrame create(SceneObject availableSpace)
    {
        ArgumentNullException.ThrowIfNull(availableSpace);
        var f = new GridFrame { space = availableSpace };
        f.frame = new SceneObject("Aspect Ratio Parent Fitter", availableSpace);

        var left = panel(f.frame, "Left Operator Container");
        var right = panel(f.frame, "Right Operator Container");
        var top = panel(f.frame, "Top Operator Container");
        var bottom = panel(f.frame, "Bottom Operator Container");
        var leftStrip = new SceneObject("Left Button Container", f.frame);
        var rightStrip = new SceneObject("Right Button Container", f.frame);
        var topStrip = new SceneObject("Top Button Container", f.frame);
        var bottomStrip = new SceneObject("Bottom Button Container", f.frame);
        f.gridPlusButtonsArea = new SceneObject("Grid Plus Buttons Container", f.frame);
        f.gridArea = new SceneObject("Grid Layout Container", f.frame);

        f.sizing = availableSpace.addComponent<GridUISizing>();
        f.sizing.gridMainContainerRectTransform = availableSpace.rectTransform;
        f.sizing.aspectRatioParentFitterRectTransform = f.frame.rectTransform;
        f.sizing.leftOperatorContainer = left.rectTransform;
        f.sizing.rightOperatorContainer = right.rectTransform;
        f.sizing.topOperatorContainer = top.rectTransform;
        f.sizing.bottomOperatorContainer = bottom.rectTransform;
        f.sizing.leftButtonContainer = leftStrip.rectTransform;
        f.sizing.rightButtonContainer = rightStrip.rectTransform;
        f.sizing.topButtonContainer = topStrip.rectTransform;
        f.sizing.bottomButtonContainer = bottomStrip.rectTransform;
        f.sizing.innerGridSizedContainers.Add(f.gridArea.rectTransform);
        f.sizing.gridPlusButtonSizedContainers.Add(f.gridPlusButtonsArea.rectTransform);

        f.ui = availableSpace.addComponent<GridUI>();
        f.ui.leftOperatorUI = left;
        f.ui.rightOperatorUI = right;
        f.ui.topOperatorUI = top;
        f.ui.bottomOperatorUI = bottom;

        f.info = availableSpace.addComponent<GridInfo>();
        f.info.operatorUIContainers = f.ui;

        f.swipeButtons = availableSpace.addComponent<GridSwipeButtonLayout>();
        f.swipeButtons.leftButtonContainer = leftStrip.rectTransform;
        f.swipeButtons.rightButtonContainer = rightStrip.rectTransform;
        f.swipeButtons.topButtonContainer = topStrip.rectTransform;
        f.swipeButtons.bottomButtonContainer = bottomStrip.rectTransform;
        f.swipeButtons.gridUI = f.ui;

        f.layout = availableSpace.addComponent<GridLayout>();
        f.layout.gridLayoutParentContainer = f.gridArea;
        f.layout.currentGridInfo = f.info;
        f.layout.swipeButtonLayout = f.swipeButtons;

        f.touchInput = availableSpace.addComponent<TouchInput>();

        // Sized at once, so the frame is right in the first frame; start() sizes it again.
        f.sizing.size();
        return f;
    }

    private static OperatorUI panel(SceneObject frame, string name)
    {
        var o = new SceneObject(name, frame);
        var ui = o.addComponent<OperatorUI>();

        var badge = new SceneObject("Badge", o);
        badge.addComponent<AspectRatioFitter>().aspectMode = AspectMode.FIT_IN_PARENT;
        var badgeShape = badge.addComponent<UIRoundedRect>();
        badgeShape.color = PANEL_BADGE_COLOR;
        badgeShape.commonPercentageHeightRadius = 0.5f;
        badgeShape.commonPerformanceNumSegments = 12;
        badgeShape.raycastTarget = false;

        var symbol = new SceneObject("Operator Symbol", badge);
        // A line box is taller than the symbols in it; the label overhangs the badge so they fill it.
        symbol.rectTransform.setAnchorsZeroOffsets(new Vector2(-0.05f), new Vector2(1.05f));
        var label = symbol.addComponent<Label>();
        label.fontName = TextUtil.TEXT_FONT_ASSET;
        label.fontStyle = FontStyle.BOLD;
        label.color = Color.white;
        label.alignment = TextAlignment.CENTER;
        label.enableWordWrapping = false;
        // The multiplication sign comes at a quarter size: auto-size grows it to fill the badge like the others.
        label.enableAutoSizing = true;
        label.fontSizeMin = 2f;
        label.fontSizeMax = 2000f;
        label.raycastTarget = false;

        ui.uiGraphics.Add(badgeShape);
        ui.operatorTextContainer = label;
        return ui;
    }
}
