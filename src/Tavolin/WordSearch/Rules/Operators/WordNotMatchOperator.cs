using Tavolin.Grid.Model;
using Tavolin.Grid.Model.WordSearch;
using Tavolin.Rules.Core;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.WordSearch;

/// <summary>Accepts a line that does not hold the round's word as a run of its letters in swipe order.</summary>
public class WordNotMatchOperator : BaseOperator, IOperator
{
    // Stateless: one result function serves every instance.
    private static readonly Func<GridStyle?, RowsOfWords?[], BaseOperatorCombinationAdditionalInfo?, ResultGridBlockInfo> s_getResult =
        static (style, rows, parameter) => WordCheckUtil.buildResult(style, rows, parameter, static (letters, p) => checkWord(p.currentWordToSearch, letters));

    /// <summary>One result for the whole line (the word-search rules do not separate by style), holding the letters check.</summary>
    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorCheckWordResultForWordSearchBasedData(gridBlockInfoObjects, additionalInfo, s_getResult);

    /// <summary>
    /// The matched result always names the target word (when there is one): WORD_DOES_NOT_MATCH_CRITERIA
    /// with the start of its first occurrence when the letters hold it, WORD_MATCHES_CRITERIA with
    /// start −1 when they do not (also for missing, empty or too few letters).
    /// </summary>
    public static CheckLettersResult checkWord(string? wordToNotMatch, IReadOnlyList<string?>? letters)
    {
        var result = new CheckLettersResult(letters);
        if (string.IsNullOrEmpty(wordToNotMatch)) return result;
        int k = wordToNotMatch.Length;
        int foundAt = -1;
        if (letters is not null && letters.Count >= k)
        {
            for (int i = 0; i + k - 1 < letters.Count; i++)
            {
                if (WordMatchOperator.checkWord(wordToNotMatch, WordCheckUtil.joinRun(letters, i, k)) == CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA)
                {
                    foundAt = i;
                    break;
                }
            }
        }
        result.matchedWordResult = foundAt >= 0
            ? new CheckWordResult(wordToNotMatch, CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA, foundAt)
            : new CheckWordResult(wordToNotMatch, CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA, -1);
        return result;
    }

    /// <summary>True when the letters, one character each, do not hold the word; false for missing or empty letters.</summary>
    public static bool checkWord(string? wordToNotMatch, string? letters)
    {
        if (string.IsNullOrEmpty(letters)) return false;
        var split = new string[letters.Length];
        for (int i = 0; i < letters.Length; i++) split[i] = letters[i].ToString();
        return checkWord(split, wordToNotMatch);
    }

    /// <summary>True when the letters do not hold the word; false for missing or empty letters.</summary>
    public static bool checkWord(IReadOnlyList<string?>? letters, string? wordToNotMatch)
    {
        if (letters is null || letters.Count == 0) return false;
        return checkWord(wordToNotMatch, letters).matchedWordResult?.checkStatus == CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA;
    }
}
