namespace Tavolin.WordSearch;

// The stored tables, read-only. Before the lists are populated every table is empty.
public sealed partial class WordsManager
{
    private static readonly WordTables s_empty = new();

    private static WordTables tables => s_tables ?? s_empty;

    public static IReadOnlySet<string> ALL_WORDS_IN_DICTIONARY => tables.dictionaryView;

    public static IReadOnlyList<string> ALL_WORDS_USED_IN_GAME => tables.allWordsView;

    public static IReadOnlySet<string> ALL_WORDS_USED_IN_GAME_HASHSET => tables.allWordsSetView;

    public static IReadOnlyList<int> allWordsUsedInGameList => tables.allIndicesView;

    public static IReadOnlyList<int> threeLetterWordsUsedInGameList => tables.indicesOfLengthView[0];

    public static IReadOnlyList<int> fourLetterWordsUsedInGameList => tables.indicesOfLengthView[1];

    public static IReadOnlyList<int> fiveLetterWordsUsedInGameList => tables.indicesOfLengthView[2];

    /// <summary>The game words of one length in their load order (the related-word search's sets).</summary>
    public static IReadOnlyList<string> getGameWordsOfLength(int length) =>
        length is >= WordTables.MINIMUM_WORD_LENGTH and <= WordTables.MAXIMUM_WORD_LENGTH ? tables.wordsOfLengthView[WordTables.lengthSlot(length)] : Array.Empty<string>();

    public static IReadOnlyList<int>? getStartLetterSortedWords(char letter) => tables.startLetterView.TryGetValue(letter, out var l) ? l : null;

    public static IReadOnlyList<int>? getEndLetterSortedWords(char letter) => tables.endLetterView.TryGetValue(letter, out var l) ? l : null;

    /// <summary>The positions at which the letter stands in some game word, in the order they were first recorded.</summary>
    public static IEnumerable<int> getPositionsOfLetter(char letter) =>
        tables.letterAtPositionView.TryGetValue(letter, out var positions) ? positions.Keys : Array.Empty<int>();

    public static IReadOnlyList<int>? getWordsWithLetterAtPosition(char letter, int position) =>
        tables.letterAtPositionView.TryGetValue(letter, out var positions) && positions.TryGetValue(position, out var l) ? l : null;

    /// <summary>The words that have at least one related word by the relation, each once, in building order.</summary>
    public static IReadOnlyList<int>? getWordsThatHaveWordOption(WORD_LIST_OPTION option) =>
        tables.wordsWithOptionView.TryGetValue(option, out var l) ? l : null;

    /// <summary>The relations a word has related words by, with those words.</summary>
    public static IReadOnlyDictionary<WORD_LIST_OPTION, IReadOnlyList<int>>? getRelatedWordsOfWord(int indexOfWord) =>
        tables.relatedWords.TryGetValue(indexOfWord, out var d) ? d : null;

    /// <summary>−1 for a null or empty word and for one that is not a game word.</summary>
    public static int getIndexOfWord(string? word) =>
        !string.IsNullOrEmpty(word) && tables.indexOfWord.TryGetValue(word, out int i) ? i : -1;

    /// <summary>The game word at the index; none outside the list.</summary>
    public static string? getWordForIndex(int index) =>
        index >= 0 && index < tables.allWords.Count ? tables.allWords[index] : null;
}
