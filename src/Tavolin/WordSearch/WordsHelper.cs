namespace Tavolin.WordSearch;

/// <summary>
/// The word toolbox of the word-search rounds. Built so far: the mapping of the chain generator's
/// find options and letter positions onto the dictionary's relation lists.
/// </summary>
public static partial class WordsHelper
{
    private static readonly WORD_LIST_OPTION[] ALL = Enum.GetValues<WORD_LIST_OPTION>();

    /// <summary>The candidate relation kinds (all by default) that belong to the find option, in the candidates' order.</summary>
    public static List<WORD_LIST_OPTION> getMappedWordListOptionsForFindWordOption(FIND_WORD_OPTIONS findOption, IEnumerable<WORD_LIST_OPTION>? candidates = null)
    {
        Func<WORD_LIST_OPTION, bool> belongs = findOption switch
        {
            FIND_WORD_OPTIONS.ONE_LETTER_CHANGED_OF_SPECIFIC_WORD or FIND_WORD_OPTIONS.ONE_LETTER_CHANGED_OF_PREVIOUS_WORD =>
                static o => o is >= WORD_LIST_OPTION.CHANGED_FIRST_LETTER and <= WORD_LIST_OPTION.CHANGED_LAST_LETTER,
            FIND_WORD_OPTIONS.ADD_ONE_LETTER_TO_SPECIFIC_WORD or FIND_WORD_OPTIONS.ADD_ONE_LETTER_TO_PREVIOUS_WORD =>
                static o => o is >= WORD_LIST_OPTION.ADD_FIRST_LETTER and <= WORD_LIST_OPTION.ADD_LAST_LETTER,
            FIND_WORD_OPTIONS.REMOVE_ONE_LETTER_FROM_SPECIFIC_WORD or FIND_WORD_OPTIONS.REMOVE_ONE_LETTER_FROM_PREVIOUS_WORD =>
                static o => o is >= WORD_LIST_OPTION.REMOVE_FIRST_LETTER and <= WORD_LIST_OPTION.REMOVE_LAST_LETTER,
            FIND_WORD_OPTIONS.SAME_LETTERS_IN_SPECIFIC_WORD or FIND_WORD_OPTIONS.SAME_LETTERS_IN_PREVIOUS_WORD =>
                static o => o == WORD_LIST_OPTION.SAME_LETTERS,
            _ => static _ => false,
        };
        return (candidates ?? ALL).Where(belongs).ToList();
    }

    /// <summary>The candidate kinds that touch the letter.</summary>
    public static List<WORD_LIST_OPTION> getMappedWordListOptionsForLetterIndex(IEnumerable<WORD_LIST_OPTION> candidates, LETTER_INDEX letterIndex) =>
        candidates.Where(o => isWordOptionAndLetterIndexMapped(o, letterIndex)).ToList();

    /// <summary>Same letters go with every letter; every other kind with ANY and its own letter.</summary>
    public static bool isWordOptionAndLetterIndexMapped(WORD_LIST_OPTION option, LETTER_INDEX letterIndex)
    {
        if (option == WORD_LIST_OPTION.SAME_LETTERS || letterIndex == LETTER_INDEX.ANY) return true;
        return letterIndex == option switch
        {
            WORD_LIST_OPTION.CHANGED_FIRST_LETTER or WORD_LIST_OPTION.ADD_FIRST_LETTER or WORD_LIST_OPTION.REMOVE_FIRST_LETTER => LETTER_INDEX.FIRST,
            WORD_LIST_OPTION.CHANGED_SECOND_LETTER or WORD_LIST_OPTION.ADD_SECOND_LETTER or WORD_LIST_OPTION.REMOVE_SECOND_LETTER => LETTER_INDEX.SECOND,
            WORD_LIST_OPTION.CHANGED_THIRD_LETTER or WORD_LIST_OPTION.ADD_THIRD_LETTER or WORD_LIST_OPTION.REMOVE_THIRD_LETTER => LETTER_INDEX.THIRD,
            WORD_LIST_OPTION.CHANGED_FOURTH_LETTER or WORD_LIST_OPTION.ADD_FOURTH_LETTER or WORD_LIST_OPTION.REMOVE_FOURTH_LETTER => LETTER_INDEX.FOURTH,
            WORD_LIST_OPTION.CHANGED_LAST_LETTER or WORD_LIST_OPTION.ADD_LAST_LETTER or WORD_LIST_OPTION.REMOVE_LAST_LETTER => LETTER_INDEX.LAST,
            _ => LETTER_INDEX.MIDDLE,
        };
    }
}
