using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;

namespace Tavolin.Worlds;

/// <summary>
/// The themed deciders' number sources, as <see cref="NumberGeneratorGridCreationCombinationsDecider"/>
/// gives them, plus the multiples source of the multiples rules. No world makes one; its static
/// sources are live for the number rules.
/// </summary>
public abstract class NumberGeneratorGridCreationCombinationsDecider_OLD_UNUSED : WorldGridCreationCombinationsDecider_OLD_UNUSED
{
    protected NumberGeneratorGridCreationCombinationsDecider_OLD_UNUSED(string worldId) : base(worldId)
    {
    }

    public override List<GridCreationInfo> getGridsCreationInfo(int currentLevelNum, int gridsRequiredCount, GridSize gridSizeBounds, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate)
    {
        var requests = base.getGridsCreationInfo(currentLevelNum, gridsRequiredCount, gridSizeBounds, styleInfo, totalGridCountInWorldTillDate);
        NumberGeneratorGridCreationCombinationsDecider.giveLevelNumberSource(requests, currentLevelNum, getNumberGeneratorForResultMatching, fixNumberGeneratorBasedOnOperatorCombination);
        return requests;
    }

    public virtual void fixNumberGeneratorBasedOnOperatorCombination(int currentLevelNum, OperatorCombination combination, PossibleNumberGenerator numberGenerator) =>
        NumberGeneratorGridCreationCombinationsDecider.fitToRule(currentLevelNum, combination, numberGenerator);

    public virtual PossibleNumberGenerator getNumberGeneratorForResultMatching(int levelNum) => NumberGeneratorGridCreationCombinationsDecider.drawLevelSource(levelNum);
}
