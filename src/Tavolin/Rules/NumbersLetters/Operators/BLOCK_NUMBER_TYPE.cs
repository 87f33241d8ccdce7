namespace Tavolin.Rules.Core.Operators;

/// <summary>Whether a block, or every block of a group, shows a number or is empty.</summary>
public enum BLOCK_NUMBER_TYPE
{
    EMPTY = 0,
    NOT_EMPTY = 5,
    MIXED_EMPTY_NON_EMPTY = 10,
}
