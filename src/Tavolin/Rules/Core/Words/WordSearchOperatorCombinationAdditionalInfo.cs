namespace Tavolin.Rules.Core.Words;

/// <summary>
/// The state of a word chain that the word-chain operators judge a line against. The word-search
/// rules fill it from their own state before every evaluation; the lists and the set it refers to
/// are the rule's own, shared and not copied. An index or length of −1 (any negative value) means
/// not set: any position, any length.
/// </summary>
public class WordSearchOperatorCombinationAdditionalInfo : BaseOperatorCombinationAdditionalInfo
{
    /// <summary>
    /// The dictionary's shortest word length. The dictionary's own limits are the same numbers; the
    /// record keeps them here so that the operators do not depend on the dictionary's loader.
    /// </summary>
    public static readonly int DEFAULT_MINIMUM_WORD_LENGTH = 3;

    /// <summary>The dictionary's longest word length.</summary>
    public static readonly int DEFAULT_MAXIMUM_WORD_LENGTH = 5;

    /// <summary>The words already played in the current chain.</summary>
    public List<string>? previouslyPlayedWords;

    /// <summary>The dictionary a word must belong to; only membership (and, for the length match, emptiness) is asked.</summary>
    public IReadOnlySet<string>? wordsChecklist;

    /// <summary>An already played word may be played again.</summary>
    public bool canPlayPreviouslyPlayedWords;

    /// <summary>The word the round asks for.</summary>
    public string? currentWordToSearch;

    /// <summary>Which earlier word of the chain the rule refers to, as the word-search rules count it.</summary>
    public int indexOfPreviousWord = 1;

    /// <summary>That earlier word.</summary>
    public string? previousWord;

    /// <summary>Letter position that must change (one-letter-change rules).</summary>
    public int indexOfLetterToChange = -1;

    /// <summary>Position where a letter must be added.</summary>
    public int indexToInsertLetter = -1;

    /// <summary>Position of the letter to remove.</summary>
    public int indexToRemoveLetter = -1;

    /// <summary>Letter of the earlier word the new word must end with.</summary>
    public int endLetterIndexIntoPreviousWord = -1;

    /// <summary>Letter of the earlier word the new word must start with.</summary>
    public int startLetterIndexIntoPreviousWord = -1;

    /// <summary>Required length of the new word.</summary>
    public int requiredWordLength = -1;

    /// <summary>Shortest acceptable word.</summary>
    public int minimumWordLength = DEFAULT_MINIMUM_WORD_LENGTH;

    /// <summary>Longest acceptable word.</summary>
    public int maximumWordLength = DEFAULT_MAXIMUM_WORD_LENGTH;
}
