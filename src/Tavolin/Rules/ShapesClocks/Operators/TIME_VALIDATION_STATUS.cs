namespace Tavolin.Rules.Core.Operators.Time;

/// <summary>Whether a clock's time is a real time of day.</summary>
public enum TIME_VALIDATION_STATUS
{
    VALID = 0,
    INVALID = 1,
}
