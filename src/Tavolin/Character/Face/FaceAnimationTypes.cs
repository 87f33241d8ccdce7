/*
 * Names the expressions FaceAnimations can play; the values run from 0 to 17 without gaps, because
 * its test loop casts a random integer to this type.
 */
namespace Tavolin.Character.Face;

/// <summary>The expressions of the face.</summary>
public enum FaceAnimationTypes
{
    DEFAULT_LOOK = 0,
    HUGE_GRIN = 1,
    WINK_LEFT = 2,
    WINK_RIGHT = 3,
    CYNIC_RAISED_EYEBROW_LEFT = 4,
    CYNIC_RAISED_EYEBROW_RIGHT = 5,
    ENQUIRE = 6,
    WORRIED = 7,
    ANGRY = 8,
    SQUINT_LEFT = 9,
    SQUINT_RIGHT = 10,
    SQUINT_CENTER = 11,
    SQUINT_LEFT_RIGHT = 12,
    SQUINT_RIGHT_LEFT = 13,
    SMIRK_LEFT_RIGHT = 14,
    SMIRK_RIGHT_LEFT = 15,
    SMIRK_INVERTED_LEFT_RIGHT = 16,
    SMIRK_INVERTED_RIGHT_LEFT = 17,
}
