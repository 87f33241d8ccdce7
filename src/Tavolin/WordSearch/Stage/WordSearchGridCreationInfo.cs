using Tavolin.Stages;

namespace Tavolin.WordSearch;

/// <summary>One word-search round: its chain link, whose settings the stage class fills in.</summary>
public class WordSearchGridCreationInfo : BaseGridCreationInfo
{
    public WordChainLink? link;

    public override string? getCreationInfoString(string methodName, int roundIndex) =>
        $"{methodName}({roundIndex})";
}
