namespace Tavolin.Game;

/// <summary>Where a game stands; the round loop, input and the pause menu read it.</summary>
public enum GAME_STATE
{
    GAME_INITIAL_ANIMATION_OR_OBJECTIVE_SCREEN_SHOW = 0,
    GAME_READY_TO_START = 1,
    GAME_IN_PROGRESS = 2,
    GAME_PAUSED = 3,
    GAME_OVER = 4,
    GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD = 5,
}
