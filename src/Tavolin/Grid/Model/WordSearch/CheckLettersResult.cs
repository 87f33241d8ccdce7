namespace Tavolin.Grid.Model.WordSearch;

/// <summary>
/// The verdict of a word-search line: the swiped letters, the first accepted run and every further
/// accepted run in scan order. The line markers draw the span from the matched word's start to
/// <see cref="endIndexIntoLetters"/>.
/// </summary>
public class CheckLettersResult
{
    /// <summary>The swiped letters in swipe order, as handed in.</summary>
    public IReadOnlyList<string?>? letters;

    /// <summary>The first accepted run, or null.</summary>
    public CheckWordResult? matchedWordResult;

    /// <summary>Every further accepted run, in scan order.</summary>
    public readonly List<CheckWordResult> additionalImportantWordResults = new();

    public CheckLettersResult(IReadOnlyList<string?>? letters) => this.letters = letters;

    /// <summary>The index of the matched word's last letter; −1 without a matched word, with an empty word or a negative start.</summary>
    public int endIndexIntoLetters
    {
        get
        {
            var matched = matchedWordResult;
            if (matched is null || string.IsNullOrEmpty(matched.word) || matched.startIndexIntoLetters < 0) return -1;
            return matched.startIndexIntoLetters + matched.word.Length - 1;
        }
    }

    /// <summary>Keeps an accepted run: the first becomes the matched word, later ones go to the additional results.</summary>
    internal void addAcceptedRun(CheckWordResult run)
    {
        if (matchedWordResult is null) matchedWordResult = run;
        else additionalImportantWordResults.Add(run);
    }

    public override string ToString() =>
        $"[{(letters is null ? "null" : string.Join(" ", letters))}] matched {matchedWordResult?.ToString() ?? "none"}" +
        (additionalImportantWordResults.Count > 0 ? $", also {string.Join(", ", additionalImportantWordResults)}" : "");
}
