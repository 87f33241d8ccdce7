using Tavolin.Grid.Model;
using Tavolin.Grid.Model.WordSearch;
using Tavolin.Rules.Core;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.WordSearch;

/// <summary>Accepts the round's word itself, as a run of the swiped letters.</summary>
public class WordMatchOperator : BaseOperator, IOperator
{
    // Stateless: one result function serves every instance.
    private static readonly Func<GridStyle?, RowsOfWords?[], BaseOperatorCombinationAdditionalInfo?, ResultGridBlockInfo> s_getResult =
        static (style, rows, parameter) => WordCheckUtil.buildResult(style, rows, parameter, static (letters, p) => checkWord(p.currentWordToSearch, letters));

    /// <summary>One result for the whole line (the word-search rules do not separate by style), holding the letters check.</summary>
    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorCheckWordResultForWordSearchBasedData(gridBlockInfoObjects, additionalInfo, s_getResult);

    /// <summary>Every run as long as the word, from the left (a run of several-character letters is still tested).</summary>
    public static CheckLettersResult checkWord(string? wordToMatch, IReadOnlyList<string?>? letters)
    {
        var result = new CheckLettersResult(letters);
        if (string.IsNullOrEmpty(wordToMatch) || letters is null || letters.Count == 0 || letters.Count < wordToMatch.Length) return result;
        WordCheckUtil.scanFixedLengthRuns(result, letters, wordToMatch.Length, skipWrongJoinedLength: false, run => checkWord(wordToMatch, run));
        return result;
    }

    /// <summary>Target empty, candidate empty, lengths differ; then accepted when the two are equal (case-sensitive).</summary>
    public static CHECK_WORD_STATUS checkWord(string? wordToMatch, string? currentWord)
    {
        if (string.IsNullOrEmpty(wordToMatch)) return CHECK_WORD_STATUS.PREV_WORD_NULL;
        if (string.IsNullOrEmpty(currentWord)) return CHECK_WORD_STATUS.CURR_WORD_NULL;
        if (wordToMatch.Length != currentWord.Length) return CHECK_WORD_STATUS.WORD_LENGTH_MISMATCH;
        return string.Equals(wordToMatch, currentWord, StringComparison.Ordinal)
            ? CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA
            : CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA;
    }
}
