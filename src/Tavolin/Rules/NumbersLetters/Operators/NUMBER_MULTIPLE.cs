namespace Tavolin.Rules.Core.Operators;

/// <summary>Whether a group's numbers are multiples of the rule's number.</summary>
public enum NUMBER_MULTIPLE
{
    NO_MULTIPLES = -1,
    ALL_MULTIPLES = 1,
    MIXED = 5,
}
