/*
 * Builds the object tree of one swipe button in code and returns its root. The root fills its
 * parent and carries the GridSwipeButton component; below it sit an inset area, the clickable disc
 * and the arrow. The direction passed in is read only while building, where it picks both the
 * arrow's heading and the click handler, so the two must stay in step.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Grid.View;

/// <summary>The swipe button template: a round dark button with a white arrow pointing the way the line is swiped.</summary>
public static class GridSwipeButtonTemplate
{
    // One template per side of the grid; the top and bottom buttons swipe down and up.
    public const string LEFT_PATH = "Prefabs/Grid/Swipe Buttons/Left GridSwipeButtonContainer";
    public const string RIGHT_PATH = "Prefabs/Grid/Swipe Buttons/Right GridSwipeButtonContainer";
    public const string TOP_PATH = "Prefabs/Grid/Swipe Buttons/Down GridSwipeButtonContainer";
    public const string BOTTOM_PATH = "Prefabs/Grid/Swipe Buttons/Up GridSwipeButtonContainer";

    private static readonly Color SWIPE_BUTTON_COLOR = GridPalette.INK;

    /// <summary>A round dark button with a white arrow pointing the way the line is swiped.</summary>
    public static SceneObject build(SceneObject? parent, string name, Rules.Core.SwipeDirection direction)
    {
        var root = new SceneObject(name, parent);
        root.rectTransform.stretchToParent();
        var swipe = root.addComponent<GridSwipeButton>();

        var area = new SceneObject("Button Area", root);
        // Insets of 0.15 leave 70% of each side: a 100 by 100 root gives a 70 by 70 area.
        area.rectTransform.setAnchorsZeroOffsets(new Vector2(0.15f), new Vector2(0.85f));
        var control = new SceneObject("Button", area);
        var fit = control.addComponent<AspectRatioFitter>();
        fit.aspectMode = AspectMode.FIT_IN_PARENT;
        var disc = control.addComponent<UIRoundedRect>();
        disc.color = SWIPE_BUTTON_COLOR;
        // A radius of half the height turns a square into a full circle, so the round look depends
        // on the fitter above keeping the shape square.
        disc.commonPercentageHeightRadius = 0.5f;
        var button = control.addComponent<Button>();
        button.targetGraphic = disc;

        var arrowObject = new SceneObject("Arrow", control);
        // The arrow spans the middle 40% of the disc, so 28 units on a 70-unit disc.
        arrowObject.rectTransform.setAnchorsZeroOffsets(new Vector2(0.3f), new Vector2(0.7f));
        var arrow = arrowObject.addComponent<UITriangle>();
        arrow.color = Color.white;
        // Leaves pointer hits to the disc, which is the button's target graphic.
        arrow.raycastTarget = false;
        arrow.pointUp = direction == Rules.Core.SwipeDirection.BOTTOM_TO_TOP;
        arrow.pointDown = direction == Rules.Core.SwipeDirection.TOP_TO_BOTTOM;
        arrow.pointLeft = direction == Rules.Core.SwipeDirection.RIGHT_TO_LEFT;
        arrow.pointRight = direction == Rules.Core.SwipeDirection.LEFT_TO_RIGHT;

        swipe.swipeButton = control;
        swipe.buttonGraphics = new List<Graphic> { disc, arrow };
        // The handler is bound to this root's own component, which is why that is added first; the
        // last arm serves BOTTOM_TO_TOP.
        button.onClick.addListener(direction switch
        {
            Rules.Core.SwipeDirection.LEFT_TO_RIGHT => swipe.leftToRightSwipe,
            Rules.Core.SwipeDirection.RIGHT_TO_LEFT => swipe.rightToLeftSwipe,
            Rules.Core.SwipeDirection.TOP_TO_BOTTOM => swipe.topToBottomSwipe,
            _ => swipe.bottomToTopSwipe,
        });
        return root;
    }
}
