namespace Tavolin.Rules.Core.Operators.Time;

/// <summary>Whether a line holds the grid's fastest or slowest turning clock.</summary>
public enum CLOCK_ANIMATION_TIME_STATUS
{
    FASTEST = 0,
    SLOWEST = 1,
    NONE = 2,
}
