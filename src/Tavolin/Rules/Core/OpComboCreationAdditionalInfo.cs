namespace Tavolin.Rules.Core;

/// <summary>
/// Creation overrides that factories, stages and tutorials hand a rule: size ranges, style counts,
/// fonts, the round's time and optionally a preset round.
/// </summary>
public class OpComboCreationAdditionalInfo
{
    /// <summary>Allowed rows (x = least, y = most); (0, 0) keeps the requested count.</summary>
    public (int x, int y) minMaxNumRows;

    /// <summary>Allowed columns, as <see cref="minMaxNumRows"/>.</summary>
    public (int x, int y) minMaxNumColumns;

    /// <summary>A value above 0 replaces the rule's grid style count.</summary>
    public int numGridStylesToUseInGrid = -1;

    /// <summary>A value above 0 replaces the rule's result-matching count.</summary>
    public int numGridStylesToUseForResultMatching = -1;

    /// <summary>Seconds allowed for the round (read by the stage and timer code).</summary>
    public int timeInSeconds = 3;

    /// <summary>Font names; each numeric block gets one of them.</summary>
    public List<string>? fontsToUse;

    /// <summary>A preset round: a grid, and optionally its correct line and results.</summary>
    public OperatorCombinationGridBlockInfoWrapper? gridBlockInfoWrapper;

    /// <summary>Range of elements per block, for the shape-search stages; the rule core does not read it.</summary>
    public (int x, int y) minMaxNumElementsInEachBlock;

    /// <summary>A new record: 3 × 3 grids, 5 seconds, no style counts.</summary>
    public static OpComboCreationAdditionalInfo DEFAULT => new()
    {
        minMaxNumRows = (3, 3),
        minMaxNumColumns = (3, 3),
        timeInSeconds = 5,
    };
}
