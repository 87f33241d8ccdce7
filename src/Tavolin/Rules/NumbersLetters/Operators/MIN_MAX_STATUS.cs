namespace Tavolin.Rules.Core.Operators;

/// <summary>Whether a line holds the grid's smallest or largest number.</summary>
public enum MIN_MAX_STATUS
{
    MIN_ONLY = 0,
    MAX_ONLY = 1,
    MIN_MAX_BOTH = 2,
    NONE = 3,
    SINGLE_NUMBER = 4,
}
