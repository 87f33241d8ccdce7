namespace Tavolin.Character.Face;

/// <summary>The mouths the character's face can show.</summary>
public enum MouthExpressionType
{
    NORMAL_GRIN = 0,
    BIG_GRIN = 1,
    SMIRK_LEFT = 2,
    SMIRK_RIGHT = 3,
    WOW = 4,
    ANGRY = 5,
    POKER_FACE_MID = 6,
    LAUGH = 7,
    NORMAL_SAD = 8,
    SMIRK_LEFT_INVERTED = 9,
    SMIRK_RIGHT_INVERTED = 10,
    BIG_LAUGH = 11,
}
