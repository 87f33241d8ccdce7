namespace Tavolin.WordSearch;

/// <summary>How a round's word to find relates to its reference word (a word named in the rule, or one found earlier).</summary>
public enum FIND_WORD_OPTIONS
{
    SPECIFIC_WORD = 0,
    SPECIFIC_LENGTH_WORD = 1,
    SPECIFIC_LENGTH_WORD_AS_PREVIOUS_WORD = 2,
    SPECIFIC_LENGTH_WORD_AS_SPECIFIC_WORD = 3,
    ANY_WORD = 4,
    PREVIOUSLY_PLAYED_WORD = 5,
    WITHOUT_SPECIFIC_WORD = 6,
    WITHOUT_PREVIOUS_PLAYED_WORD = 7,
    STARTING_WITH_SPECIFIC_LETTER = 8,
    ENDING_WITH_SPECIFIC_LETTER = 9,
    STARTING_WITH_LETTER_FROM_PREVIOUS_WORD = 10,
    ENDING_WITH_LETTER_FROM_PREVIOUS_WORD = 11,
    STARTING_WITH_LETTER_FROM_SPECIFIC_WORD = 12,
    ENDING_WITH_LETTER_FROM_SPECIFIC_WORD = 13,
    ONE_LETTER_CHANGED_OF_SPECIFIC_WORD = 14,
    ONE_LETTER_CHANGED_OF_PREVIOUS_WORD = 15,
    SAME_LETTERS_IN_SPECIFIC_WORD = 16,
    SAME_LETTERS_IN_PREVIOUS_WORD = 17,
    ADD_ONE_LETTER_TO_SPECIFIC_WORD = 18,
    REMOVE_ONE_LETTER_FROM_SPECIFIC_WORD = 19,
    ADD_ONE_LETTER_TO_PREVIOUS_WORD = 20,
    REMOVE_ONE_LETTER_FROM_PREVIOUS_WORD = 21,
}

/// <summary>Which earlier word of the stage a link builds on.</summary>
public enum WORD_INDEX
{
    FIRST_OF_LEVEL = 0,
    LAST = 1,
    SECOND_LAST = 2,
}

/// <summary>A word length class; its value is its letter count, ANY any length.</summary>
public enum WORD_LENGTH
{
    ANY = -1,
    THREE = 3,
    FOUR = 4,
    FIVE = 5,
}

/// <summary>How a stage's rule words and grid words are offered from link to link.</summary>
public enum RULE_WORDS_USAGE
{
    USE_ONLY_GIVEN_WORDS_IN_ORDER = 0,
    USE_ONLY_GIVEN_WORDS_RANDOMLY = 1,
    USE_GIVEN_WORDS_IN_ORDER_ONLY_ONCE = 2,
    USE_GIVEN_WORDS_RANDOMLY_ONLY_ONCE = 3,
}

/// <summary>Which of a stage's link templates may serve each link.</summary>
public enum GENERATOR_INFO_LIST_USAGE
{
    USE_IN_ORDER = 0,
    USE_IN_ORDER_AND_RANDOM_AFTERWARDS = 1,
    USE_IN_RANDOM_ATLEAST_ONCE = 2,
    PICK_RANDOMLY = 3,
}

public enum GENERATION_STATUS
{
    SUCCESS = 0,
    FAILURE = 1,
}

/// <summary>One round of a word chain: the word hidden in the grid and how it ties to the word it was built on.</summary>
public class WordChainLink
{
    public string? wordToSearch;
    public FIND_WORD_OPTIONS findWordOption = FIND_WORD_OPTIONS.SPECIFIC_WORD;
    public WORD_INDEX wordIndex = WORD_INDEX.LAST;
    /// <summary>The reference word: the specific word, or the previous word itself for the previous-word options.</summary>
    public string? specificWordToBuildUpon;
    public LETTER_INDEX letterIndex = LETTER_INDEX.ANY;
    public WORD_LENGTH wordLength = WORD_LENGTH.ANY;
    /// <summary>The round's settings; the stage fills them after the chain is made.</summary>
    public WordSearchOpComboCreationAdditionalInfo? creationInfo;
    public WORD_LIST_OPTION wordListOption = WORD_LIST_OPTION.SAME_LETTERS;
    public List<int>? otherRelatedWords;

    /// <summary>A one-line description for the developer log.</summary>
    public string logValues()
    {
        var parts = new List<string>();
        parts.Add(string.IsNullOrEmpty(wordToSearch) ? findWordOption.ToString() : wordToSearch + " " + findWordOption);
        if (WordSearchChainGenerator.isFindOptionRequiresPreviousWord(findWordOption)) parts.Add("WORD_INDEX = " + wordIndex);
        if (WordSearchChainGenerator.isFindOptionRequiresSpecificWord(findWordOption)) parts.Add("SPECIFIC_WORD = " + specificWordToBuildUpon);
        parts.Add("LETTER_INDEX = " + letterIndex);
        parts.Add("WORD_LENGTH = " + wordLength);
        return string.Join("  :  ", parts);
    }
}

/// <summary>The template of the links a stage may make: a find option and the previous words, letters and lengths it may use (absent or empty: LAST, ANY, ANY).</summary>
public class GeneratorInfo
{
    public FIND_WORD_OPTIONS findOption = FIND_WORD_OPTIONS.SPECIFIC_WORD;
    public List<WORD_INDEX>? allowedPreviousWordIndices;
    public List<LETTER_INDEX>? allowedLetterIndices;
    public List<WORD_LENGTH>? allowedWordLengths;

    /// <summary>The same option with copies of the lists that have entries; empty lists stay absent.</summary>
    public GeneratorInfo clone() => new()
    {
        findOption = findOption,
        allowedPreviousWordIndices = copy(allowedPreviousWordIndices),
        allowedLetterIndices = copy(allowedLetterIndices),
        allowedWordLengths = copy(allowedWordLengths),
    };

    private static List<T>? copy<T>(List<T>? list) => list is { Count: > 0 } ? new List<T>(list) : null;
}

/// <summary>One generated link and whether a template made it (SUCCESS) or a fallback did (FAILURE).</summary>
public class GeneratedInfo
{
    public WordChainLink? link;
    public GENERATION_STATUS generationStatus = GENERATION_STATUS.SUCCESS;
}
