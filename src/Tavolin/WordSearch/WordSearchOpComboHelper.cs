namespace Tavolin.WordSearch;

/// <summary>Small helpers the word-search rules and their sentences share.</summary>
public static partial class WordSearchOpComboHelper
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

    // ---- earlier words: a position counts back from the newest played word (0); above 0 is no word ----

    public static int getIndexIntoPreviousPlayedWords(WORD_INDEX wordIndex, IReadOnlyList<string?>? playedWords)
    {
        if (playedWords is not { Count: > 0 } list) return 1;
        return wordIndex switch
        {
            WORD_INDEX.LAST => 0,
            WORD_INDEX.SECOND_LAST => list.Count < 2 ? 1 : -1,
            WORD_INDEX.FIRST_OF_LEVEL => 1 - list.Count,
            _ => 1,
        };
    }

    public static string? getPreviouslyPlayedWord(int position, IReadOnlyList<string?>? playedWords)
    {
        if (position > 0 || playedWords is null) return null;
        int at = playedWords.Count - 1 + position;
        return at >= 0 && at < playedWords.Count ? playedWords[at] : null;
    }

    /// <summary>Whether the index names a word; the last and second-last words are refused after the same word three times running.</summary>
    public static bool isWordIndexAllowed(WORD_INDEX wordIndex, IReadOnlyList<string?>? playedWords)
    {
        if (getIndexIntoPreviousPlayedWords(wordIndex, playedWords) > 0) return false;
        var list = playedWords!;
        int n = list.Count;
        bool threeSame = n >= 3 && !string.IsNullOrEmpty(list[n - 1]) && list[n - 1] == list[n - 2] && list[n - 2] == list[n - 3];
        return wordIndex switch
        {
            WORD_INDEX.FIRST_OF_LEVEL => !string.IsNullOrEmpty(list[0]),
            WORD_INDEX.LAST => !string.IsNullOrEmpty(list[n - 1]) && !threeSame,
            WORD_INDEX.SECOND_LAST => n >= 2 && !string.IsNullOrEmpty(list[n - 2]) && !threeSame,
            _ => false,
        };
    }

    public static string? getPreviouslyPlayedWord(WORD_INDEX wordIndex, IReadOnlyList<string?>? playedWords) =>
        isWordIndexAllowed(wordIndex, playedWords) ? getPreviouslyPlayedWord(getIndexIntoPreviousPlayedWords(wordIndex, playedWords), playedWords) : null;

    /// <summary>The zero-based position a letter index names in the word; −1 for ANY; int.MaxValue where it names none.</summary>
    public static int getLetterIndexIntoWord(LETTER_INDEX letterIndex, string? word)
    {
        if (string.IsNullOrEmpty(word)) return int.MaxValue;
        int n = word.Length;
        return letterIndex switch
        {
            LETTER_INDEX.ANY => -1,
            LETTER_INDEX.FIRST => 0,
            LETTER_INDEX.LAST => n - 1,
            LETTER_INDEX.MIDDLE when n % 2 == 1 => (n - 1) / 2,
            LETTER_INDEX.SECOND when n > 1 => 1,
            LETTER_INDEX.THIRD when n > 2 => 2,
            LETTER_INDEX.FOURTH when n > 3 => 3,
            _ => int.MaxValue,
        };
    }
}
