namespace Tavolin.Foundation;

/// <summary>
/// The payload keys of the notifications. Each holds its own name, except the two analytics parameter
/// keys, whose values are the parameter names the analytics events carry.
/// </summary>
public static class NotificationPayloadKeys
{
    /// <summary>Owner GridSwipeButton: the swipe direction (a boxed SwipeDirection) of <see cref="NotificationNames.GRID_BUTTON_TAP_NOTIFICATION"/>.</summary>
    public const string GRID_BUTTON_TAP_SWIPE_DIRECTION_KEY = nameof(GRID_BUTTON_TAP_SWIPE_DIRECTION_KEY);

    /// <summary>Owner GridSwipeButton: the button's row (horizontal swipes) or column (vertical swipes), a boxed integer.</summary>
    public const string GRID_BUTTON_TAP_ROW_COLUMN_NUM_KEY = nameof(GRID_BUTTON_TAP_ROW_COLUMN_NUM_KEY);

    /// <summary>Owner BaseBooster: the booster type (a boxed BOOSTER_TYPE) of <see cref="NotificationNames.UPGRADE_IN_USE_CHANGED_NOTIFICATION"/>.</summary>
    public const string UPGRADE_CHANGED_BOOSTER_TYPE_KEY = nameof(UPGRADE_CHANGED_BOOSTER_TYPE_KEY);

    /// <summary>Owner Analytics: the finished game's mode (a boxed GAME_MODE) in <see cref="NotificationNames.ROUND_COMPLETED_NOTIFICATION_KEY"/>.</summary>
    public const string GAME_MODE_ANALYTICS_PARAMETER_KEY = "GAME_MODE";

    /// <summary>Owner Analytics: the grids cleared in the finished game (a boxed integer).</summary>
    public const string NUM_GRIDS_ANALYTICS_PARAMETER_KEY = "NUM_GRIDS";
}
