using System.Numerics;
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Factory;
using Tavolin.Rules.NumbersLetters;
using Tavolin.Stages;

namespace Tavolin.Worlds;

/// <summary>
/// A decider driven by a table: each grid index of the world selects a stored round record, which the
/// rule factories turn into the rule. A missing record, one of another kind, or an identifier no
/// factory builds gives the standard result rule and one error line, so a grid is always produced.
/// The colour set cycles with the grid index.
/// </summary>
public abstract class BaseWorldGridCreationCombinationsDecider : AbstractWorldGridCreationCombinationsDecider
{
    protected BaseWorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    /// <summary>The base request with its colour set replaced by this decider's choice for the grid.</summary>
    public override GridCreationInfo getGridCreationInfo(int currentLevelNum, int gridNumberInLevel, GridSize gridSizeBounds, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate)
    {
        var request = base.getGridCreationInfo(currentLevelNum, gridNumberInLevel, gridSizeBounds, styleInfo, totalGridCountInWorldTillDate);
        request.gridStyleInfo = getGridStyleInfoToUse(currentLevelNum, gridNumberInLevel, totalGridCountInWorldTillDate);
        return request;
    }

    /// <summary>The record of the grid's index made into its rule; the standard rule when there is none.</summary>
    public override OperatorCombination getOperatorCombination(int currentLevelNum, int gridNumberInLevel, Vector2 gridSize, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate, int maxColorStylesToUse, int maxResultColorStyles)
    {
        int index = getGridIndex(gridNumberInLevel, totalGridCountInWorldTillDate);
        if (index >= 0 && getGridCreationInfoForIndex(index) is SearchGridCreationInfo record)
            return getOperatorCombination(record, maxColorStylesToUse, maxResultColorStyles);
        return standardFallback(maxColorStylesToUse, maxResultColorStyles);
    }

    /// <summary>The colour set of a grid: the ten world sets in turn, by grid index.</summary>
    public virtual GridStyleInfo getGridStyleInfoToUse(int currentLevelNum, int gridNumberInLevel, int totalGridCountInWorldTillDate) =>
        WorldGridStyleSchemes.getGridStyleInfoForIndex(Math.Max(0, getGridIndex(gridNumberInLevel, totalGridCountInWorldTillDate)));

    /// <summary>The stored record of a zero-based grid index, or null.</summary>
    public abstract BaseGridCreationInfo? getGridCreationInfoForIndex(int index);

    /// <summary>
    /// The rule of a stored record. Style counts come from the record (2 where it sets none); a number
    /// record with no identifier or the result identifier becomes the result rule of its operators;
    /// anything else goes to the factories by identifier.
    /// </summary>
    public static OperatorCombination getOperatorCombination(SearchGridCreationInfo? details, int maxColorStylesToUse, int maxResultColorStyles)
    {
        OperatorCombination? rule = null;
        if (details is not null)
        {
            var creation = details.creationInfo;
            int styles = creation is { numGridStylesToUseInGrid: > 0 } ? creation.numGridStylesToUseInGrid : 2;
            int resultStyles = creation is { numGridStylesToUseForResultMatching: > 0 } ? creation.numGridStylesToUseForResultMatching : 2;
            if (details is NumberSearchGridCreationInfo number && isResultIdentifier(number.operatorCombinationId))
                rule = OpComboInstanceUtil.getStandardOperatorCombination(number.leftOperator, number.rightOperator, number.topOperator, number.bottomOperator,
                    styles, resultStyles, creation, details.rowColumnType);
            else
                rule = OpComboInstanceUtil.instantiateOperatorCombinationUsingId(details.operatorCombinationId, styles, resultStyles, details.rowColumnType, creation);
        }
        return rule ?? standardFallback(maxColorStylesToUse, maxResultColorStyles);
    }

    /// <summary>Forwards to the rule factory by identifier; nothing calls it.</summary>
    public static OperatorCombination? getOperatorCombinationForComboId(string? opComboId, int maxColorStyles, int maxResultColorStyles,
        Rules.Core.Displays.OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType, OpComboCreationAdditionalInfo? creationInfo) =>
        OpComboInstanceUtil.instantiateOperatorCombinationUsingId(opComboId, maxColorStyles, maxResultColorStyles, rowColumnType, creationInfo);

    private static bool isResultIdentifier(string? id) =>
        string.IsNullOrEmpty(id) || string.Equals(id, ResultMatchOperatorCombination.RESULT_MATCH_OPERATOR_COMBINATION_ID, StringComparison.Ordinal);

    /// <summary>The standard result rule with the default number record, logged as a fallback.</summary>
    internal static OperatorCombination standardFallback(int maxColorStylesToUse, int maxResultColorStyles)
    {
        Log.error(STANDARD_RULE_FALLBACK_MESSAGE);
        return OpComboInstanceUtil.getStandardOperatorCombination(maxColorStylesToUse, maxResultColorStyles, NumGeneratorOpComboCreationAdditionalInfo.DEFAULT, false, false);
    }
}
