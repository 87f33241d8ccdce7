namespace Tavolin.WordSearch.Stages;

/// <summary>The stages from play position 53 on, in play order.</summary>
public static class WordSearchLaterStages
{
    public static readonly Func<BaseWordSearchStage>[] playOrder = [];
}
