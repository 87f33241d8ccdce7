using Tavolin.Grid.Model;
using Tavolin.Grid.Model.WordSearch;
using Tavolin.Rules.Core;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.WordSearch;

/// <summary>Accepts another word made of exactly the previous word's letters (an anagram).</summary>
public class SameLettersWordOperator : BaseOperator, IOperator
{
    // Stateless: one result function serves every instance.
    private static readonly Func<GridStyle?, RowsOfWords?[], BaseOperatorCombinationAdditionalInfo?, ResultGridBlockInfo> s_getResult =
        static (style, rows, parameter) => WordCheckUtil.buildResult(style, rows, parameter, static (letters, p) => checkWord(p.previousWord, letters, p.wordsChecklist, p.previouslyPlayedWords, p.canPlayPreviouslyPlayedWords));

    /// <summary>One result for the whole line (the word-search rules do not separate by style), holding the letters check.</summary>
    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorCheckWordResultForWordSearchBasedData(gridBlockInfoObjects, additionalInfo, s_getResult);

    /// <summary>Every run as long as the previous word, from the left.</summary>
    public static CheckLettersResult checkWord(string? previousWord, IReadOnlyList<string?>? letters, IReadOnlySet<string>? wordsChecklist, IReadOnlyList<string>? previouslyPlayedWords, bool canPlayPreviouslyPlayedWords)
    {
        var result = new CheckLettersResult(letters);
        if (string.IsNullOrEmpty(previousWord) || letters is null || letters.Count == 0) return result;
        WordCheckUtil.scanFixedLengthRuns(result, letters, previousWord.Length, skipWrongJoinedLength: true, run =>
            checkWord(previousWord, run, wordsChecklist, previouslyPlayedWords, canPlayPreviouslyPlayedWords));
        return result;
    }

    /// <summary>
    /// Previous empty, candidate empty, lengths differ, same word, dictionary, repeat; then accepted
    /// when each letter of the previous word takes away one equal letter of the candidate and none is left.
    /// </summary>
    public static CHECK_WORD_STATUS checkWord(string? previousWord, string? currentWord, IReadOnlySet<string>? wordsChecklist, IReadOnlyList<string>? previouslyPlayedWords, bool canPlayPreviouslyPlayedWords)
    {
        if (string.IsNullOrEmpty(previousWord)) return CHECK_WORD_STATUS.PREV_WORD_NULL;
        if (string.IsNullOrEmpty(currentWord)) return CHECK_WORD_STATUS.CURR_WORD_NULL;
        if (previousWord.Length != currentWord.Length) return CHECK_WORD_STATUS.WORD_LENGTH_MISMATCH;
        if (string.Equals(previousWord, currentWord, StringComparison.Ordinal)) return CHECK_WORD_STATUS.PREV_CURR_SAME_WORDS;
        if (WordCheckUtil.dictionaryAndRepeatTests(currentWord, wordsChecklist, previouslyPlayedWords, canPlayPreviouslyPlayedWords) is { } failed) return failed;
        var remaining = new List<char>(currentWord);
        for (int i = 0; i < previousWord.Length; i++) remaining.Remove(previousWord[i]);
        return remaining.Count == 0 ? CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA : CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA;
    }
}
