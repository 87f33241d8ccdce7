namespace Tavolin.Grid.Model.WordSearch;

/// <summary>One run of letters that was checked: the word, its verdict and where it starts in the swiped letters.</summary>
public class CheckWordResult
{
    public string? word;
    public CHECK_WORD_STATUS checkStatus;

    /// <summary>Index in the letters where the word starts; −1 when it does not apply.</summary>
    public int startIndexIntoLetters;

    public CheckWordResult(string? word, CHECK_WORD_STATUS checkStatus, int startIndexIntoLetters)
    {
        this.word = word;
        this.checkStatus = checkStatus;
        this.startIndexIntoLetters = startIndexIntoLetters;
    }

    public override string ToString() => $"{word ?? "null"}:{checkStatus}@{startIndexIntoLetters}";
}
