using System.Numerics;
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Factory;

namespace Tavolin.Worlds;

/// <summary>
/// A decider over a list of rule entries: the grid's index picks the entry (a random one once the list
/// is used up), and from the activation level on every rule may be row-only, column-only or either.
/// The colour set cycles with the grid index, as in the table-driven decider.
/// </summary>
public abstract class RapidFireRounds_WorldGridCreationCombinationsDecider : AbstractWorldGridCreationCombinationsDecider
{
    protected RapidFireRounds_WorldGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    /// <summary>Above this level a rule's lines are drawn at random.</summary>
    public virtual int getLevelNumForSwipeRowColumnActivation() => 10;

    public abstract List<RapidFireRoundDetails>? getRapidFireRoundDetails();

    public override GridCreationInfo getGridCreationInfo(int currentLevelNum, int gridNumberInLevel, GridSize gridSizeBounds, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate)
    {
        var request = base.getGridCreationInfo(currentLevelNum, gridNumberInLevel, gridSizeBounds, styleInfo, totalGridCountInWorldTillDate);
        request.gridStyleInfo = WorldGridStyleSchemes.getGridStyleInfoForIndex(Math.Max(0, getGridIndex(gridNumberInLevel, totalGridCountInWorldTillDate)));
        return request;
    }

    public override OperatorCombination getOperatorCombination(int currentLevelNum, int gridNumberInLevel, Vector2 gridSize, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate, int maxColorStylesToUse, int maxResultColorStyles)
    {
        int activation = getLevelNumForSwipeRowColumnActivation();
        var list = getRapidFireRoundDetails();
        if (list is not { Count: > 0 }) return getStandardOperatorCombination(currentLevelNum, maxColorStylesToUse, maxResultColorStyles, null);
        int index = getGridIndex(gridNumberInLevel, totalGridCountInWorldTillDate);
        if (index < 0 || index >= list.Count) index = RandomSource.shared.range(0, list.Count);
        var entry = list[index];
        if (entry is null) return getStandardOperatorCombination(currentLevelNum, maxColorStylesToUse, maxResultColorStyles, null);
        if (!string.IsNullOrEmpty(entry.worldId) && !string.IsNullOrEmpty(entry.operatorCombinationId))
        {
            bool restricted = activation < currentLevelNum;
            var rule = getOperatorCombinationForWorldIdAndComboId(entry.worldId, entry.operatorCombinationId, currentLevelNum, gridNumberInLevel,
                totalGridCountInWorldTillDate, maxColorStylesToUse, maxResultColorStyles, restricted, restricted, entry.creationInfo);
            if (rule is not null) return rule;
        }
        return getStandardOperatorCombination(currentLevelNum, maxColorStylesToUse, maxResultColorStyles, entry.creationInfo);
    }

    /// <summary>The factory's rule of the identifier with the two flags; the world id and level arguments are not used.</summary>
    public static OperatorCombination? getOperatorCombinationForWorldIdAndComboId(string worldId, string opComboId, int currentLevelNum, int gridNumberInLevel,
        int totalGridCountInWorldTillDate, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly, OpComboCreationAdditionalInfo? creationInfo) =>
        OpComboInstanceUtil.instantiateOperatorCombinationUsingId(opComboId, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly, creationInfo);
}
