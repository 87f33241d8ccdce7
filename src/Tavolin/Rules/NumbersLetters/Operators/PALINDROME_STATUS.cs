namespace Tavolin.Rules.Core.Operators.Words;

/// <summary>Whether a word reads the same backwards; the values are what parameters and results carry.</summary>
public enum PALINDROME_STATUS
{
    IS_A_PALINDROME = 0,
    NOT_A_PALINDROME = 1,
    NO_WORD = 2,
}
