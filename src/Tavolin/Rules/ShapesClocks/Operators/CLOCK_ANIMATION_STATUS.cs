namespace Tavolin.Rules.Core.Operators.Time;

/// <summary>Which turning clocks a rule counts.</summary>
public enum CLOCK_ANIMATION_STATUS
{
    ROTATING_CLOCKWISE_OR_ANTICLOCKWISE = 0,
    ROTATING_CLOCKWISE = 1,
    ROTATING_ANTI_CLOCKWISE = 2,
    NONE = 3,
}
