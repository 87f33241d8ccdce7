namespace Tavolin.Engine.Tweens;

/// <summary>How a rotation tween gets from its start angle to its end angle (degrees).</summary>
public enum RotateMode
{
    /// <summary>The shortest way round (never more than 180 degrees); ends on the angle asked for.</summary>
    FAST,
    /// <summary>The full numeric distance, so 0 to 720 spins twice.</summary>
    FAST_BEYOND_360,
}
