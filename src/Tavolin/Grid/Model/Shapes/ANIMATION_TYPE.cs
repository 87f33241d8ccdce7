namespace Tavolin.Grid.Model.Shapes;

/// <summary>A looping movement a shape can carry once it has swept onto the screen; each cycle restarts from its start.</summary>
public enum ANIMATION_TYPE
{
    /// <summary>Nothing; adds no tween.</summary>
    NONE = 0,

    /// <summary>One full clockwise turn every 1.5 s.</summary>
    CLOCKWISE_360 = 1,

    /// <summary>One full anticlockwise turn every 1.5 s.</summary>
    ANTICLOCKWISE_360 = 2,

    /// <summary>Grows from nothing to full size every second.</summary>
    EXPANDING = 3,

    /// <summary>Shrinks from full size to nothing every second.</summary>
    CONTRACTING = 4,

    /// <summary>Shown for 0.25 s, hidden for 0.25 s.</summary>
    BLINKING = 5,

    /// <summary>Crosses its slot from the left edge to the right edge every 1.5 s.</summary>
    LEFT_TO_RIGHT_MOVEMENT = 6,

    RIGHT_TO_LEFT_MOVEMENT = 7,

    TOP_TO_BOTTOM_MOVEMENT = 8,

    BOTTOM_TO_TOP_MOVEMENT = 9,
}
