namespace Tavolin.WordSearch;

/// <summary>A letter's place in a word as the rule sentences name it.</summary>
public enum LETTER_INDEX
{
    FIRST = 0,
    MIDDLE = 1,
    LAST = 2,
    SECOND = 3,
    THIRD = 4,
    FOURTH = 5,
    ANY = 6,
}
