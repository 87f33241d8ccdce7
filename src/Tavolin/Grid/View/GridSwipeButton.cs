using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Foundation;
using Tavolin.Rules.Core;

namespace Tavolin.Grid.View;

/// <summary>
/// A tap target beside one row or column: tapping it swipes that line in the button's direction. The
/// template binds its button control to one of the four swipe handlers. Muting dims the graphics but
/// leaves the button tappable; disabling hides the control.
/// </summary>
public sealed class GridSwipeButton : Component
{
    private const float MUTED_ALPHA = 0.2f;

    /// <summary>The row of a left or right button; −2147483648 when it has none.</summary>
    public int row = int.MinValue;

    /// <summary>The column of a top or bottom button; −2147483648 when it has none.</summary>
    public int column = int.MinValue;

    private bool _isActive = true;

    /// <summary>The tappable control (its object is shown or hidden).</summary>
    public SceneObject? swipeButton;

    /// <summary>The graphics whose alpha muting changes.</summary>
    public List<Graphic>? buttonGraphics;

    /// <summary>Setting the current value changes nothing; true shows the control at full alpha, false hides it dimmed.</summary>
    public bool isActive
    {
        get => _isActive;
        set
        {
            if (value == _isActive) return;
            if (value) enableAndUnmuteSwipeButton();
            else disableAndMuteSwipeButton();
        }
    }

    public void enableAndUnmuteSwipeButton()
    {
        _isActive = true;
        enableSwipeButton();
        unmuteGraphic();
    }

    public void disableAndMuteSwipeButton()
    {
        _isActive = false;
        disableSwipeButton();
        muteGraphic();
    }

    public void enableSwipeButton()
    {
        if (isAlive(swipeButton)) swipeButton.setActive(true);
    }

    public void disableSwipeButton()
    {
        if (isAlive(swipeButton)) swipeButton.setActive(false);
    }

    public void unmuteGraphic() => changeGraphicsAlpha(1f);

    public void muteGraphic() => changeGraphicsAlpha(MUTED_ALPHA);

    /// <summary>Every listed graphic keeps its colour and takes the alpha.</summary>
    public void changeGraphicsAlpha(float alpha)
    {
        var graphics = buttonGraphics;
        if (graphics is null) return;
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (isAlive(g)) g.color = g.color.withAlpha(alpha);
        }
    }

    public void leftToRightSwipe() => post(SwipeDirection.LEFT_TO_RIGHT, row);
    public void rightToLeftSwipe() => post(SwipeDirection.RIGHT_TO_LEFT, row);
    public void topToBottomSwipe() => post(SwipeDirection.TOP_TO_BOTTOM, column);
    public void bottomToTopSwipe() => post(SwipeDirection.BOTTOM_TO_TOP, column);

    private static void post(SwipeDirection direction, int number) =>
        SynchronousNotificationCenter.dispatchNotification(NotificationNames.GRID_BUTTON_TAP_NOTIFICATION, new Dictionary<string, object>
        {
            [NotificationPayloadKeys.GRID_BUTTON_TAP_SWIPE_DIRECTION_KEY] = direction,
            [NotificationPayloadKeys.GRID_BUTTON_TAP_ROW_COLUMN_NUM_KEY] = number,
        });
}
