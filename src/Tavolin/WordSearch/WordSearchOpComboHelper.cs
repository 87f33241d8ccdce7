namespace Tavolin.WordSearch;

/// <summary>Small helpers the word-search rules and their sentences share.</summary>
public static class WordSearchOpComboHelper
{
    /// <summary>
    /// The named place of a letter position in a word of the given length: negative is any letter,
    /// 0 the first, the last position (or beyond) the last, the centre of an odd length the middle,
    /// then second to fourth where the word is long enough; any other position is any letter.
    /// </summary>
    public static LETTER_INDEX getLetterIndexIntoWord(int letterIndex, int lengthOfWord)
    {
        if (letterIndex < 0) return LETTER_INDEX.ANY;
        if (letterIndex == 0) return LETTER_INDEX.FIRST;
        if (letterIndex >= lengthOfWord - 1) return LETTER_INDEX.LAST;
        if (lengthOfWord % 2 == 1 && letterIndex == (lengthOfWord - 1) / 2) return LETTER_INDEX.MIDDLE;
        if (letterIndex == 1 && lengthOfWord > 1) return LETTER_INDEX.SECOND;
        if (letterIndex == 2 && lengthOfWord > 2) return LETTER_INDEX.THIRD;
        if (letterIndex == 3 && lengthOfWord > 3) return LETTER_INDEX.FOURTH;
        return LETTER_INDEX.ANY;
    }

    /// <summary>The same for a word itself; an absent or empty word gives any letter.</summary>
    public static LETTER_INDEX getLetterIndexIntoWord(int letterIndex, string? word) =>
        string.IsNullOrEmpty(word) ? LETTER_INDEX.ANY : getLetterIndexIntoWord(letterIndex, word.Length);
}
