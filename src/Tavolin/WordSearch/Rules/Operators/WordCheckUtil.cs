using System.Text;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.WordSearch;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Words;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.WordSearch;

/// <summary>What the word-chain operators share: the result block, the runs of letters and the dictionary and repeat tests.</summary>
internal static class WordCheckUtil
{
    /// <summary>Stands in for a missing letter, so that a run across a gap is never a dictionary word.</summary>
    public const string GAP = "@";

    /// <summary>
    /// The result of one line: a result block in the given style (none for the whole line) holding a
    /// word-search result whose letters check runs only when there are letters and the parameter is a
    /// word-chain record.
    /// </summary>
    public static ResultGridBlockInfo buildResult(GridStyle? style, RowsOfWords?[]? blocksRowsOfWords, BaseOperatorCombinationAdditionalInfo? parameter, Func<IReadOnlyList<string?>?, WordSearchOperatorCombinationAdditionalInfo, CheckLettersResult> lettersCheck)
    {
        var content = new WordSearchResultGridBlockContentInfo();
        var result = new ResultGridBlockInfo(style, content);
        if (blocksRowsOfWords is { Length: > 0 } && parameter is WordSearchOperatorCombinationAdditionalInfo info)
        {
            content.resultInfo = lettersCheck(OperatorUtil.getWordsFromArrayofRowsOfWords(blocksRowsOfWords), info);
        }
        return result;
    }

    /// <summary>Letters start .. start + count − 1 joined in order, a missing or empty letter as <see cref="GAP"/>.</summary>
    public static string joinRun(IReadOnlyList<string?> letters, int start, int count)
    {
        if (count == 1) return nonEmpty(letters[start]);
        var sb = new StringBuilder(count);
        for (int i = start; i < start + count; i++) sb.Append(nonEmpty(letters[i]));
        return sb.ToString();
    }

    private static string nonEmpty(string? letter) => string.IsNullOrEmpty(letter) ? GAP : letter;

    /// <summary>
    /// Every run of k letters, from the left; with <paramref name="skipWrongJoinedLength"/> a run whose
    /// text is not k characters long (a letter of several characters) is passed over. Accepted runs
    /// are recorded in scan order.
    /// </summary>
    public static void scanFixedLengthRuns(CheckLettersResult result, IReadOnlyList<string?> letters, int k, bool skipWrongJoinedLength, Func<string, CHECK_WORD_STATUS> check)
    {
        if (k <= 0) return;
        for (int i = 0; i + k - 1 < letters.Count; i++)
        {
            string run = joinRun(letters, i, k);
            if (skipWrongJoinedLength && run.Length != k) continue;
            var status = check(run);
            if (status == CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA) result.addAcceptedRun(new CheckWordResult(run, status, i));
        }
    }

    /// <summary>
    /// Every run i .. j, by start and then by end, within a positive minimum and maximum length; so
    /// the earliest start wins, and for one start the shortest run.
    /// </summary>
    public static void scanAllRuns(CheckLettersResult result, IReadOnlyList<string?> letters, int minimumWordLength, int maximumWordLength, Func<string, CHECK_WORD_STATUS> check)
    {
        int n = letters.Count;
        for (int i = 0; i < n; i++)
        {
            for (int j = i; j < n; j++)
            {
                string run = joinRun(letters, i, j - i + 1);
                // Every letter adds at least one character, so longer runs from this start are longer still.
                if (maximumWordLength > 0 && run.Length > maximumWordLength) break;
                if (minimumWordLength > 0 && run.Length < minimumWordLength) continue;
                var status = check(run);
                if (status == CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA) result.addAcceptedRun(new CheckWordResult(run, status, i));
            }
        }
    }

    /// <summary>WORD_DOES_NOT_EXIST or WORD_PREVIOUSLY_PLAYED when the candidate fails the dictionary or repeat test, else null.</summary>
    public static CHECK_WORD_STATUS? dictionaryAndRepeatTests(string candidate, IReadOnlySet<string>? wordsChecklist, IReadOnlyList<string>? previouslyPlayedWords, bool canPlayPreviouslyPlayedWords)
    {
        if (wordsChecklist is not null && !wordsChecklist.Contains(candidate)) return CHECK_WORD_STATUS.WORD_DOES_NOT_EXIST;
        if (previouslyPlayedWords is not null && !canPlayPreviouslyPlayedWords && wasPlayed(previouslyPlayedWords, candidate)) return CHECK_WORD_STATUS.WORD_PREVIOUSLY_PLAYED;
        return null;
    }

    private static bool wasPlayed(IReadOnlyList<string> played, string word)
    {
        for (int i = 0; i < played.Count; i++)
        {
            if (string.Equals(played[i], word, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>Does removing the character at <paramref name="position"/> of <paramref name="longer"/> leave <paramref name="shorter"/>?</summary>
    public static bool removingLetterLeaves(string longer, int position, string shorter)
    {
        if (longer.Length != shorter.Length + 1 || position < 0 || position >= longer.Length) return false;
        return longer.AsSpan(0, position).SequenceEqual(shorter.AsSpan(0, position))
            && longer.AsSpan(position + 1).SequenceEqual(shorter.AsSpan(position));
    }

    /// <summary>
    /// The letter form of the starting and ending checks: candidate empty, positive minimum,
    /// maximum and required length, dictionary, repeat, then the candidate's first (last) letter.
    /// A letter that is not exactly one character never matches.
    /// </summary>
    public static CHECK_WORD_STATUS checkLetterAtEnd(string? currentWord, string? letter, bool first, int requiredWordLength, IReadOnlySet<string>? wordsChecklist, IReadOnlyList<string>? previouslyPlayedWords, bool canPlayPreviouslyPlayedWords, int minimumWordLength, int maximumWordLength)
    {
        if (string.IsNullOrEmpty(currentWord)) return CHECK_WORD_STATUS.CURR_WORD_NULL;
        int length = currentWord.Length;
        if (minimumWordLength > 0 && minimumWordLength > length) return CHECK_WORD_STATUS.WORD_LENGTH_SMALLER_THAN_MINIMUM;
        if (maximumWordLength > 0 && maximumWordLength < length) return CHECK_WORD_STATUS.WORD_LENGTH_GREATER_THAN_MAXIMUM;
        if (requiredWordLength > 0 && requiredWordLength != length) return CHECK_WORD_STATUS.WORD_LENGTH_MISMATCH;
        if (dictionaryAndRepeatTests(currentWord, wordsChecklist, previouslyPlayedWords, canPlayPreviouslyPlayedWords) is { } failed) return failed;
        char end = first ? currentWord[0] : currentWord[length - 1];
        return letter is { Length: 1 } && letter[0] == end
            ? CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA
            : CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA;
    }

    /// <summary>
    /// The previous-word form of the starting and ending checks: previous empty, candidate empty,
    /// same word, index outside the previous word, then the letter form with the previous word's
    /// letter at the index.
    /// </summary>
    public static CHECK_WORD_STATUS checkPreviousWordLetter(string? previousWord, string? currentWord, int letterIndexIntoPreviousWord, bool first, int requiredWordLength, IReadOnlySet<string>? wordsChecklist, IReadOnlyList<string>? previouslyPlayedWords, bool canPlayPreviouslyPlayedWords, int minimumWordLength, int maximumWordLength)
    {
        if (string.IsNullOrEmpty(previousWord)) return CHECK_WORD_STATUS.PREV_WORD_NULL;
        if (string.IsNullOrEmpty(currentWord)) return CHECK_WORD_STATUS.CURR_WORD_NULL;
        if (string.Equals(previousWord, currentWord, StringComparison.Ordinal)) return CHECK_WORD_STATUS.PREV_CURR_SAME_WORDS;
        if (letterIndexIntoPreviousWord < 0 || letterIndexIntoPreviousWord >= previousWord.Length) return CHECK_WORD_STATUS.INDEX_NOT_WITHIN_WORD;
        string letter = previousWord[letterIndexIntoPreviousWord].ToString();
        return checkLetterAtEnd(currentWord, letter, first, requiredWordLength, wordsChecklist, previouslyPlayedWords, canPlayPreviouslyPlayedWords, minimumWordLength, maximumWordLength);
    }

    /// <summary>The letters check of the starting and ending operators: every run within the length limits.</summary>
    public static CheckLettersResult checkPreviousWordLetterRuns(string? previousWord, IReadOnlyList<string?>? letters, int letterIndexIntoPreviousWord, bool first, int requiredWordLength, IReadOnlySet<string>? wordsChecklist, IReadOnlyList<string>? previouslyPlayedWords, bool canPlayPreviouslyPlayedWords, int minimumWordLength, int maximumWordLength)
    {
        var result = new CheckLettersResult(letters);
        if (string.IsNullOrEmpty(previousWord) || letters is null || letters.Count == 0) return result;
        if (minimumWordLength > 0 && letters.Count < minimumWordLength) return result;
        scanAllRuns(result, letters, minimumWordLength, maximumWordLength, run =>
            checkPreviousWordLetter(previousWord, run, letterIndexIntoPreviousWord, first, requiredWordLength, wordsChecklist, previouslyPlayedWords, canPlayPreviouslyPlayedWords, minimumWordLength, maximumWordLength));
        return result;
    }
}
