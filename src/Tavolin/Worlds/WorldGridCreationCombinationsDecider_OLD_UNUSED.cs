using System.Numerics;
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;

namespace Tavolin.Worlds;

/// <summary>
/// The base of the themed worlds' deciders, which no live game mode creates. Every third grid of the
/// world may be borrowed from an earlier world of the mode, later worlds more often; the others ask
/// the subclass for a rule with the discovery flags.
/// </summary>
public abstract class WorldGridCreationCombinationsDecider_OLD_UNUSED : AbstractWorldGridCreationCombinationsDecider
{
    protected WorldGridCreationCombinationsDecider_OLD_UNUSED(string worldId) : base(worldId)
    {
    }

    public override List<GridCreationInfo> getGridsCreationInfo(int currentLevelNum, int gridsRequiredCount, GridSize gridSizeBounds, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate)
    {
        var requests = new List<GridCreationInfo>(Math.Max(0, gridsRequiredCount));
        for (int n = 1; n <= gridsRequiredCount; n++)
        {
            GridCreationInfo? borrowed = null;
            if (isPreviousWorldOperatorCombinationNeeded(currentLevelNum, n, totalGridCountInWorldTillDate + n))
                borrowed = getGridCreationInfoFromPreviousWorld(currentLevelNum, n, gridSizeBounds, styleInfo, totalGridCountInWorldTillDate);
            requests.Add(borrowed ?? getGridCreationInfo(currentLevelNum, n, gridSizeBounds, styleInfo, totalGridCountInWorldTillDate, true, false));
        }
        return requests;
    }

    /// <summary>Every third grid of the world.</summary>
    public virtual bool isPreviousWorldOperatorCombinationNeeded(int currentLevelNum, int currentGridNumberInLevel, int overallGridNumberInWorld) =>
        overallGridNumberInWorld > 0 && overallGridNumberInWorld % 3 == 0;

    /// <summary>
    /// A request from an earlier world: with k earlier worlds a draw over bands of width 20, 40, ...
    /// 20k picks one (later worlds own wider bands); null without earlier worlds or when the chosen
    /// world's decider is not of this kind.
    /// </summary>
    public virtual GridCreationInfo? getGridCreationInfoFromPreviousWorld(int currentLevelNum, int gridNumberInLevel, GridSize gridSizeBounds, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate)
    {
        var previous = getPreviousWorldsList();
        int k = previous.Count;
        if (k == 0) return null;
        int r = RandomSource.shared.range(0, 20 * k * (k + 1) / 2);
        int bandEnd = 0;
        World? chosen = null;
        for (int i = 0; i < k; i++)
        {
            bandEnd += 20 * (i + 1);
            if (r < bandEnd) { chosen = previous[i]; break; }
        }
        if (chosen is null) return null;
        var chosenStyles = chosen.getGridStyleInfoToUse(currentLevelNum);
        if (chosen.worldGridCreationCombinationsDecider() is not WorldGridCreationCombinationsDecider_OLD_UNUSED decider)
        {
            Log.warning($"{chosen} has no themed decider to borrow a grid from; the grid is this world's own");
            return null;
        }
        return decider.getGridCreationInfo(currentLevelNum, gridNumberInLevel, gridSizeBounds, chosenStyles, totalGridCountInWorldTillDate, false, true);
    }

    public virtual List<World> getPreviousWorldsList() =>
        WorldsManager.getPreviousWorldsbeforeWorldWithid(WorldsManager.currentWorldsManager?.currentWorldInProgress?.getWorldId());

    /// <summary>The base request with the rule chosen under the two discovery flags.</summary>
    public virtual GridCreationInfo getGridCreationInfo(int currentLevelNum, int gridNumberInLevel, GridSize gridSizeBounds, GridStyleInfo styleInfo,
        int totalGridCountInWorldTillDate, bool useOnlyDiscoveredIfNoUndiscoveredExists, bool ignoreMinLevelAfterDiscovery) =>
        buildGridCreationInfo(currentLevelNum, gridSizeBounds, styleInfo, (size, styles, resultStyles) =>
            getOperatorCombination(currentLevelNum, gridNumberInLevel, size, styleInfo, totalGridCountInWorldTillDate, styles, resultStyles,
                useOnlyDiscoveredIfNoUndiscoveredExists, ignoreMinLevelAfterDiscovery));

    /// <summary>Not supported: the themed deciders choose rules only with their discovery flags.</summary>
    public override OperatorCombination getOperatorCombination(int currentLevelNum, int gridNumberInLevel, Vector2 gridSize, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate, int maxColorStylesToUse, int maxResultColorStyles) =>
        throw new NotImplementedException("the themed deciders choose rules only with their discovery flags");

    public abstract OperatorCombination getOperatorCombination(int currentLevelNum, int gridNumberInLevel, Vector2 gridSize, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate,
        int maxColorStylesToUse, int maxResultColorStyles, bool useOnlyDiscoveredIfNoUndiscoveredExists, bool ignoreMinLevelAfterDiscovery);
}
