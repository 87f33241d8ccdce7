using Tavolin.Engine;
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

    public static void fixNumberGeneratorForOddEvenNumberMatching(PossibleNumberGenerator? numberGenerator, int levelNum) =>
        NumberGeneratorGridCreationCombinationsDecider.fixNumberGeneratorForOddEvenNumberMatching(numberGenerator, levelNum);

    public static GeneralNumberGenerator getGeneralNumberGeneratorForResultMatching(int levelNum) =>
        NumberGeneratorGridCreationCombinationsDecider.getGeneralNumberGeneratorForResultMatching(levelNum);

    public static MultipleNumberGenerator getMultipleNumberGeneratorForResultMatching(int levelNum) =>
        NumberGeneratorGridCreationCombinationsDecider.getMultipleNumberGeneratorForResultMatching(levelNum);

    public static OddEvenNumberGenerator getOddEvenNumberGeneratorForResultMatching(int levelNum) =>
        NumberGeneratorGridCreationCombinationsDecider.getOddEvenNumberGeneratorForResultMatching(levelNum);

    public static PreSelectedNumberGenerator getNumberGeneratorForResultMatching(int rows, int columns) =>
        NumberGeneratorGridCreationCombinationsDecider.getNumberGeneratorForResultMatching(rows, columns);

    /// <summary>Multiples from 2 without repeats: to 60 with a multiple of 2-4 at levels 1 and 2, to 100 with 5-9 at levels 3 and 4, to 100 with 2-9 after.</summary>
    public static MultipleNumberGenerator getMultipleNumberGeneratorForMultipleNumberMatching(int levelNum)
    {
        var random = RandomSource.shared;
        if (levelNum <= 2) return new MultipleNumberGenerator(2, 60, 0, random.range(2, 5));
        if (levelNum <= 4) return new MultipleNumberGenerator(2, 100, 0, random.range(5, 10));
        return new MultipleNumberGenerator(2, 100, 0, random.range(2, 10));
    }
}
