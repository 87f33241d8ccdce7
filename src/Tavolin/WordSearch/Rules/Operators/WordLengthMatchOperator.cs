using Tavolin.Grid.Model;
using Tavolin.Grid.Model.WordSearch;
using Tavolin.Rules.Core;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.WordSearch;

/// <summary>Accepts any dictionary word of the required length (within the minimum and maximum).</summary>
public class WordLengthMatchOperator : BaseOperator, IOperator
{
    // Stateless: one result function serves every instance.
    private static readonly Func<GridStyle?, RowsOfWords?[], BaseOperatorCombinationAdditionalInfo?, ResultGridBlockInfo> s_getResult =
        static (style, rows, parameter) => WordCheckUtil.buildResult(style, rows, parameter, static (letters, p) => checkWord(letters, p.requiredWordLength, p.wordsChecklist, p.previouslyPlayedWords, p.canPlayPreviouslyPlayedWords, p.minimumWordLength, p.maximumWordLength));

    /// <summary>One result for the whole line (the word-search rules do not separate by style), holding the letters check.</summary>
    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorCheckWordResultForWordSearchBasedData(gridBlockInfoObjects, additionalInfo, s_getResult);

    /// <summary>Every run within the positive minimum and maximum lengths; the earliest start wins, then the shortest.</summary>
    public static CheckLettersResult checkWord(IReadOnlyList<string?>? letters, int requiredWordLength, IReadOnlySet<string>? wordsChecklist, IReadOnlyList<string>? previouslyPlayedWords, bool canPlayPreviouslyPlayedWords, int minimumWordLength, int maximumWordLength)
    {
        var result = new CheckLettersResult(letters);
        if (letters is null || letters.Count == 0) return result;
        WordCheckUtil.scanAllRuns(result, letters, minimumWordLength, maximumWordLength, run =>
            checkWord(run, requiredWordLength, wordsChecklist, previouslyPlayedWords, canPlayPreviouslyPlayedWords, minimumWordLength, maximumWordLength));
        return result;
    }

    /// <summary>
    /// Candidate empty; then, with surrounding white space removed, positive minimum, maximum and
    /// required length; no or an empty dictionary (WORDS_CHECKLIST_NULL: nothing is accepted without
    /// one); not in the dictionary; repeat; otherwise accepted.
    /// </summary>
    public static CHECK_WORD_STATUS checkWord(string? currentWord, int requiredWordLength, IReadOnlySet<string>? wordsChecklist, IReadOnlyList<string>? previouslyPlayedWords, bool canPlayPreviouslyPlayedWords, int minimumWordLength, int maximumWordLength)
    {
        if (string.IsNullOrEmpty(currentWord)) return CHECK_WORD_STATUS.CURR_WORD_NULL;
        string word = currentWord.Trim();
        if (minimumWordLength > 0 && minimumWordLength > word.Length) return CHECK_WORD_STATUS.WORD_LENGTH_SMALLER_THAN_MINIMUM;
        if (maximumWordLength > 0 && maximumWordLength < word.Length) return CHECK_WORD_STATUS.WORD_LENGTH_GREATER_THAN_MAXIMUM;
        if (requiredWordLength > 0 && requiredWordLength != word.Length) return CHECK_WORD_STATUS.WORD_LENGTH_MISMATCH;
        if (wordsChecklist is null || wordsChecklist.Count == 0) return CHECK_WORD_STATUS.WORDS_CHECKLIST_NULL;
        if (WordCheckUtil.dictionaryAndRepeatTests(word, wordsChecklist, previouslyPlayedWords, canPlayPreviouslyPlayedWords) is { } failed) return failed;
        return CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA;
    }
}
