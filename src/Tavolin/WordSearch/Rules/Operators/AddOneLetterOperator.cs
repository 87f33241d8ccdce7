using Tavolin.Grid.Model;
using Tavolin.Grid.Model.WordSearch;
using Tavolin.Rules.Core;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.WordSearch;

/// <summary>Accepts a word that is the previous word with one letter added (at a given position, or anywhere).</summary>
public class AddOneLetterOperator : BaseOperator, IOperator
{
    // Stateless: one result function serves every instance.
    private static readonly Func<GridStyle?, RowsOfWords?[], BaseOperatorCombinationAdditionalInfo?, ResultGridBlockInfo> s_getResult =
        static (style, rows, parameter) => WordCheckUtil.buildResult(style, rows, parameter, static (letters, p) => checkWord(p.previousWord, letters, p.indexToInsertLetter, p.wordsChecklist, p.previouslyPlayedWords, p.canPlayPreviouslyPlayedWords));

    /// <summary>One result for the whole line (the word-search rules do not separate by style), holding the letters check.</summary>
    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorCheckWordResultForWordSearchBasedData(gridBlockInfoObjects, additionalInfo, s_getResult);

    /// <summary>Every run one letter longer than the previous word, from the left.</summary>
    public static CheckLettersResult checkWord(string? previousWord, IReadOnlyList<string?>? letters, int indexToInsertLetter, IReadOnlySet<string>? wordsChecklist, IReadOnlyList<string>? previouslyPlayedWords, bool canPlayPreviouslyPlayedWords)
    {
        var result = new CheckLettersResult(letters);
        if (string.IsNullOrEmpty(previousWord) || letters is null || letters.Count == 0) return result;
        WordCheckUtil.scanFixedLengthRuns(result, letters, previousWord.Length + 1, skipWrongJoinedLength: true, run =>
            checkWord(previousWord, run, indexToInsertLetter, wordsChecklist, previouslyPlayedWords, canPlayPreviouslyPlayedWords));
        return result;
    }

    /// <summary>
    /// Previous empty, candidate empty, length not previous + 1, same word, index at or beyond the
    /// candidate, dictionary, repeat; then accepted when removing the candidate's letter at the index
    /// (any index when it is negative) leaves the previous word.
    /// </summary>
    public static CHECK_WORD_STATUS checkWord(string? previousWord, string? currentWord, int indexToInsertLetter, IReadOnlySet<string>? wordsChecklist, IReadOnlyList<string>? previouslyPlayedWords, bool canPlayPreviouslyPlayedWords)
    {
        if (string.IsNullOrEmpty(previousWord)) return CHECK_WORD_STATUS.PREV_WORD_NULL;
        if (string.IsNullOrEmpty(currentWord)) return CHECK_WORD_STATUS.CURR_WORD_NULL;
        if (currentWord.Length != previousWord.Length + 1) return CHECK_WORD_STATUS.WORD_LENGTH_MISMATCH;
        if (string.Equals(previousWord, currentWord, StringComparison.Ordinal)) return CHECK_WORD_STATUS.PREV_CURR_SAME_WORDS;
        if (indexToInsertLetter >= currentWord.Length) return CHECK_WORD_STATUS.INDEX_NOT_WITHIN_WORD;
        if (WordCheckUtil.dictionaryAndRepeatTests(currentWord, wordsChecklist, previouslyPlayedWords, canPlayPreviouslyPlayedWords) is { } failed) return failed;
        if (indexToInsertLetter >= 0)
        {
            return WordCheckUtil.removingLetterLeaves(currentWord, indexToInsertLetter, previousWord)
                ? CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA
                : CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA;
        }
        for (int p = 0; p < currentWord.Length; p++)
        {
            if (WordCheckUtil.removingLetterLeaves(currentWord, p, previousWord)) return CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA;
        }
        return CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA;
    }
}
