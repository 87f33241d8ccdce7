namespace Tavolin.Character.Face;

/// <summary>The movements of the whole face: looks, sweeps of the gaze, a nod and a head shake.</summary>
public enum FaceMovementTypes
{
    NONE = 0,
    LOOK_STRAIGHT_CENTER = 1,
    LOOK_LEFT = 2,
    LOOK_LEFT_DOWN = 3,
    LOOK_DOWN = 4,
    LOOK_RIGHT_DOWN = 5,
    LOOK_RIGHT = 6,
    LOOK_RIGHT_UP = 7,
    LOOK_UP = 8,
    LOOK_LEFT_UP = 9,
    LOOK_RANDOM_DIRECTION = 10,
    LOOK_180_DOWN_LEFT_RIGHT = 11,
    LOOK_180_DOWN_RIGHT_LEFT = 12,
    LOOK_180_UP_LEFT_RIGHT = 13,
    LOOK_180_UP_RIGHT_LEFT = 14,
    LOOK_360_LEFT_RIGHT_DOWN_UP = 15,
    LOOK_360_LEFT_RIGHT_UP_DOWN = 16,
    LOOK_360_RIGHT_LEFT_DOWN_UP = 17,
    LOOK_360_RIGHT_LEFT_UP_DOWN = 18,
    LOOK_360_DOWN_UP_LEFT_RIGHT = 19,
    LOOK_360_DOWN_UP_RIGHT_LEFT = 20,
    LOOK_360_UP_DOWN_LEFT_RIGHT = 21,
    LOOK_360_UP_DOWN_RIGHT_LEFT = 22,
    NOD_YES = 23,
    SHAKE_HEAD_NO = 24,
}
