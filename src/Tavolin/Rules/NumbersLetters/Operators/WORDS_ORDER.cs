namespace Tavolin.Rules.Core.Operators.Words;

/// <summary>How a list of words (or letters) runs, compared alphabetically without regard to case.</summary>
public enum WORDS_ORDER
{
    ALPHABETICAL_ORDER = 0,
    REVERSE_ALPHABETICAL_ORDER = 1,
    MIXED_ORDER = 2,
    NO_WORDS = 3,
    SINGLE_WORD = 4,
    ALL_EQUAL = 5,
}
