namespace Tavolin.Rules.Core.Operators;

/// <summary>How the numbers of a group run, in swipe order.</summary>
public enum NUMBERS_ORDER
{
    ASCENDING = 0,
    DESCENDING = 1,
    MIXED_ORDER = 2,
    NO_NUMBERS = 3,
    SINGLE_NUMBER = 4,
    ALL_EQUAL = 5,
}
