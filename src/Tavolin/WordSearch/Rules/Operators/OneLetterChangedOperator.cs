using Tavolin.Grid.Model;
using Tavolin.Grid.Model.WordSearch;
using Tavolin.Rules.Core;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.WordSearch;

/// <summary>Accepts a word that differs from the previous word in exactly one letter (at a given position, or anywhere).</summary>
public class OneLetterChangedOperator : BaseOperator, IOperator
{
    // Stateless: one result function serves every instance.
    private static readonly Func<GridStyle?, RowsOfWords?[], BaseOperatorCombinationAdditionalInfo?, ResultGridBlockInfo> s_getResult =
        static (style, rows, parameter) => WordCheckUtil.buildResult(style, rows, parameter, static (letters, p) => checkWord(p.previousWord, letters, p.indexOfLetterToChange, p.wordsChecklist, p.previouslyPlayedWords, p.canPlayPreviouslyPlayedWords));

    /// <summary>One result for the whole line (the word-search rules do not separate by style), holding the letters check.</summary>
    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorCheckWordResultForWordSearchBasedData(gridBlockInfoObjects, additionalInfo, s_getResult);

    /// <summary>Every run as long as the previous word, from the left (a run of several-character letters is still tested).</summary>
    public static CheckLettersResult checkWord(string? previousWord, IReadOnlyList<string?>? letters, int changeLetterIndex, IReadOnlySet<string>? wordsChecklist, IReadOnlyList<string>? previouslyPlayedWords, bool canPlayPreviouslyPlayedWords)
    {
        var result = new CheckLettersResult(letters);
        if (string.IsNullOrEmpty(previousWord) || letters is null || letters.Count == 0 || letters.Count < previousWord.Length) return result;
        WordCheckUtil.scanFixedLengthRuns(result, letters, previousWord.Length, skipWrongJoinedLength: false, run =>
            checkWord(previousWord, run, changeLetterIndex, wordsChecklist, previouslyPlayedWords, canPlayPreviouslyPlayedWords));
        return result;
    }

    /// <summary>
    /// Previous empty, candidate empty, lengths differ, same word, index at or beyond the previous
    /// word, dictionary, repeat; then accepted when the words differ at the index (any index when it
    /// is negative) and nowhere else.
    /// </summary>
    public static CHECK_WORD_STATUS checkWord(string? previousWord, string? currentWord, int changeLetterIndex, IReadOnlySet<string>? wordsChecklist, IReadOnlyList<string>? previouslyPlayedWords, bool canPlayPreviouslyPlayedWords)
    {
        if (string.IsNullOrEmpty(previousWord)) return CHECK_WORD_STATUS.PREV_WORD_NULL;
        if (string.IsNullOrEmpty(currentWord)) return CHECK_WORD_STATUS.CURR_WORD_NULL;
        if (previousWord.Length != currentWord.Length) return CHECK_WORD_STATUS.WORD_LENGTH_MISMATCH;
        if (string.Equals(previousWord, currentWord, StringComparison.Ordinal)) return CHECK_WORD_STATUS.PREV_CURR_SAME_WORDS;
        if (changeLetterIndex >= previousWord.Length) return CHECK_WORD_STATUS.INDEX_NOT_WITHIN_WORD;
        if (WordCheckUtil.dictionaryAndRepeatTests(currentWord, wordsChecklist, previouslyPlayedWords, canPlayPreviouslyPlayedWords) is { } failed) return failed;
        if (changeLetterIndex >= 0)
        {
            return differsOnlyAt(previousWord, currentWord, changeLetterIndex)
                ? CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA
                : CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA;
        }
        for (int p = 0; p < previousWord.Length; p++)
        {
            if (differsOnlyAt(previousWord, currentWord, p)) return CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA;
        }
        return CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA;
    }

    private static bool differsOnlyAt(string a, string b, int position)
    {
        for (int i = 0; i < a.Length; i++)
        {
            if ((a[i] != b[i]) != (i == position)) return false;
        }
        return true;
    }
}
