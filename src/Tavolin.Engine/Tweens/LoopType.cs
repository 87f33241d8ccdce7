namespace Tavolin.Engine.Tweens;

/// <summary>What a tween does when one loop ends and another begins.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    RESTART,
    /// <summary>Odd loops play backwards, so the value goes there and back.</summary>
    YOYO,
    /// <summary>Each loop continues from where the previous one ended, adding the same change again.
    /// Sequences and text tweens treat it as <see cref="RESTART"/>.</summary>
    INCREMENTAL,
}
