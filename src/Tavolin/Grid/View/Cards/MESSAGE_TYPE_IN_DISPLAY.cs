namespace Tavolin.Grid.View.Cards;

/// <summary>Which grid message card was opened last.</summary>
public enum MESSAGE_TYPE_IN_DISPLAY
{
    NONE = 0,
    TAP_TO_START_BUTTON = 1,
    LEVEL_UP = 2,
    TIME_UP = 3,
    CORRECT_FLASH_CARD = 4,
    INCORRECT_FLASH_CARD = 5,
}
