using Tavolin.Grid.Model;
using Tavolin.Grid.Model.WordSearch;
using Tavolin.Rules.Core;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.WordSearch;

/// <summary>Accepts a word that ends with a given letter of the previous word, within the length limits.</summary>
public class EndingWithLetterOperator : BaseOperator, IOperator
{
    // Stateless: one result function serves every instance.
    private static readonly Func<GridStyle?, RowsOfWords?[], BaseOperatorCombinationAdditionalInfo?, ResultGridBlockInfo> s_getResult =
        static (style, rows, parameter) => WordCheckUtil.buildResult(style, rows, parameter, static (letters, p) => checkWord(p.previousWord, letters, p.endLetterIndexIntoPreviousWord, p.requiredWordLength, p.wordsChecklist, p.previouslyPlayedWords, p.canPlayPreviouslyPlayedWords, p.minimumWordLength, p.maximumWordLength));

    /// <summary>One result for the whole line (the word-search rules do not separate by style), holding the letters check.</summary>
    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix) =>
        OperatorUtil.getOperatorCheckWordResultForWordSearchBasedData(gridBlockInfoObjects, additionalInfo, s_getResult);

    /// <summary>Every run within the positive minimum and maximum lengths; the earliest start wins, then the shortest.</summary>
    public static CheckLettersResult checkWord(string? previousWord, IReadOnlyList<string?>? letters, int endLetterIndexIntoPreviousWord, int requiredWordLength, IReadOnlySet<string>? wordsChecklist, IReadOnlyList<string>? previouslyPlayedWords, bool canPlayPreviouslyPlayedWords, int minimumWordLength, int maximumWordLength) =>
        WordCheckUtil.checkPreviousWordLetterRuns(previousWord, letters, endLetterIndexIntoPreviousWord, first: false, requiredWordLength, wordsChecklist, previouslyPlayedWords, canPlayPreviouslyPlayedWords, minimumWordLength, maximumWordLength);

    /// <summary>As the starting check, with the end index and the candidate's last letter.</summary>
    public static CHECK_WORD_STATUS checkWord(string? previousWord, string? currentWord, int endLetterIndexIntoPreviousWord, int requiredWordLength, IReadOnlySet<string>? wordsChecklist, IReadOnlyList<string>? previouslyPlayedWords, bool canPlayPreviouslyPlayedWords, int minimumWordLength, int maximumWordLength) =>
        WordCheckUtil.checkPreviousWordLetter(previousWord, currentWord, endLetterIndexIntoPreviousWord, first: false, requiredWordLength, wordsChecklist, previouslyPlayedWords, canPlayPreviouslyPlayedWords, minimumWordLength, maximumWordLength);

    /// <summary>As the starting letter form, with the candidate's last letter.</summary>
    public static CHECK_WORD_STATUS checkWord(string? currentWord, string? endLetter, int requiredWordLength, IReadOnlySet<string>? wordsChecklist, IReadOnlyList<string>? previouslyPlayedWords, bool canPlayPreviouslyPlayedWords, int minimumWordLength, int maximumWordLength) =>
        WordCheckUtil.checkLetterAtEnd(currentWord, endLetter, first: false, requiredWordLength, wordsChecklist, previouslyPlayedWords, canPlayPreviouslyPlayedWords, minimumWordLength, maximumWordLength);
}
