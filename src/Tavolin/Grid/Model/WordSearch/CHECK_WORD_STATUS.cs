namespace Tavolin.Grid.Model.WordSearch;

/// <summary>The verdict of a word check; the first failing test of a check gives its status.</summary>
public enum CHECK_WORD_STATUS
{
    /// <summary>Accepted.</summary>
    WORD_MATCHES_CRITERIA = 0,

    /// <summary>Every precondition holds but the letter relation does not (for the not-match check: the word was found).</summary>
    WORD_DOES_NOT_MATCH_CRITERIA = 1,

    /// <summary>The previous (or target) word is null or empty.</summary>
    PREV_WORD_NULL = 2,

    /// <summary>The candidate is null or empty.</summary>
    CURR_WORD_NULL = 3,

    /// <summary>Shorter than a positive minimum length.</summary>
    WORD_LENGTH_SMALLER_THAN_MINIMUM = 4,

    /// <summary>Longer than a positive maximum length.</summary>
    WORD_LENGTH_GREATER_THAN_MAXIMUM = 5,

    /// <summary>Wrong length for the relation, or not the positive required length.</summary>
    WORD_LENGTH_MISMATCH = 6,

    /// <summary>The candidate equals the previous word.</summary>
    PREV_CURR_SAME_WORDS = 7,

    /// <summary>The letter index the round gives lies outside the word.</summary>
    INDEX_NOT_WITHIN_WORD = 8,

    /// <summary>A dictionary is given and does not hold the candidate.</summary>
    WORD_DOES_NOT_EXIST = 9,

    /// <summary>Played before in this chain, and repeats are not allowed.</summary>
    WORD_PREVIOUSLY_PLAYED = 10,

    /// <summary>No dictionary, or an empty one (length match only).</summary>
    WORDS_CHECKLIST_NULL = 11,
}
