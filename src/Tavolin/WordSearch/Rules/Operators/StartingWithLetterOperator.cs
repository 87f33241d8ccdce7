using Tavolin.Grid.Model;
using Tavolin.Grid.Model.WordSearch;
using Tavolin.Rules.Core;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.WordSearch;

/// <summary>Accepts a word that starts with a given letter of the previous word, within the length limits.</summary>
public class StartingWithLetterOperator : BaseOperator, IOperator
{
    // Stateless: one result function serves every instance.
    private static readonly Func<GridStyle?, RowsOfWords?[], BaseOperatorCombinationAdditionalInfo?, ResultGridBlockInfo> s_getResult =
        static (style, rows, parameter) => WordCheckUtil.buildResult(style, rows, parameter, static (letters, p) => checkWord(p.previousWord, letters, p.startLetterIndexIntoPreviousWord, p.requiredWordLength, p.wordsChecklist, p.previouslyPlayedWords, p.canPlayPreviouslyPlayedWords, p.minimumWordLength, p.maximumWordLength));

    /// <summary>One result for the whole line (the word-search rules do not separate by style), holding the letters check.</summary>
    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorCheckWordResultForWordSearchBasedData(gridBlockInfoObjects, additionalInfo, s_getResult);

    /// <summary>Every run within the positive minimum and maximum lengths; the earliest start wins, then the shortest.</summary>
    public static CheckLettersResult checkWord(string? previousWord, IReadOnlyList<string?>? letters, int startLetterIndexIntoPreviousWord, int requiredWordLength, IReadOnlySet<string>? wordsChecklist, IReadOnlyList<string>? previouslyPlayedWords, bool canPlayPreviouslyPlayedWords, int minimumWordLength, int maximumWordLength) =>
        WordCheckUtil.checkPreviousWordLetterRuns(previousWord, letters, startLetterIndexIntoPreviousWord, first: true, requiredWordLength, wordsChecklist, previouslyPlayedWords, canPlayPreviouslyPlayedWords, minimumWordLength, maximumWordLength);

    /// <summary>
    /// Previous empty, candidate empty, same word, index outside the previous word (a negative index
    /// included), then the letter form with the previous word's letter at the index.
    /// </summary>
    public static CHECK_WORD_STATUS checkWord(string? previousWord, string? currentWord, int startLetterIndexIntoPreviousWord, int requiredWordLength, IReadOnlySet<string>? wordsChecklist, IReadOnlyList<string>? previouslyPlayedWords, bool canPlayPreviouslyPlayedWords, int minimumWordLength, int maximumWordLength) =>
        WordCheckUtil.checkPreviousWordLetter(previousWord, currentWord, startLetterIndexIntoPreviousWord, first: true, requiredWordLength, wordsChecklist, previouslyPlayedWords, canPlayPreviouslyPlayedWords, minimumWordLength, maximumWordLength);

    /// <summary>
    /// Candidate empty, positive minimum above its length, positive maximum below it, positive
    /// required length different, dictionary, repeat; then accepted when its first letter is the letter.
    /// </summary>
    public static CHECK_WORD_STATUS checkWord(string? currentWord, string? startLetter, int requiredWordLength, IReadOnlySet<string>? wordsChecklist, IReadOnlyList<string>? previouslyPlayedWords, bool canPlayPreviouslyPlayedWords, int minimumWordLength, int maximumWordLength) =>
        WordCheckUtil.checkLetterAtEnd(currentWord, startLetter, first: true, requiredWordLength, wordsChecklist, previouslyPlayedWords, canPlayPreviouslyPlayedWords, minimumWordLength, maximumWordLength);
}
