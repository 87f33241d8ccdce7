using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using static Tavolin.Rules.Core.Numbers.LevelNumberSources;

namespace Tavolin.Worlds;

/// <summary>
/// Gives every number grid of a level a copy of one number source drawn for the level, from the
/// same table (<see cref="LevelNumberSources"/>) the number rules take their preferred sources from.
/// </summary>
public abstract class NumberGeneratorGridCreationCombinationsDecider : AbstractWorldGridCreationCombinationsDecider
{
    protected NumberGeneratorGridCreationCombinationsDecider(string worldId) : base(worldId)
    {
    }

    /// <summary>The base requests; each number rule's request gets its own copy of the level's source, fitted to its rule.</summary>
    public override List<GridCreationInfo> getGridsCreationInfo(int currentLevelNum, int gridsRequiredCount, GridSize gridSizeBounds, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate)
    {
        var requests = base.getGridsCreationInfo(currentLevelNum, gridsRequiredCount, gridSizeBounds, styleInfo, totalGridCountInWorldTillDate);
        giveLevelNumberSource(requests, currentLevelNum, getNumberGeneratorForResultMatching, fixNumberGeneratorBasedOnOperatorCombination);
        return requests;
    }

    /// <summary>The first number request draws the level's source; every number request gets a shallow copy of it, then fitted.</summary>
    internal static void giveLevelNumberSource(List<GridCreationInfo> requests, int levelNum, Func<int, PossibleNumberGenerator> drawLevelSource,
        Action<int, OperatorCombination, PossibleNumberGenerator> fit)
    {
        PossibleNumberGenerator? levelSource = null;
        foreach (var request in requests)
        {
            if (request.operatorCombination is not NumberGeneratorOperatorCombination rule) continue;
            levelSource ??= drawLevelSource(levelNum);
            var copy = levelSource.createShallowCopy();
            request.probableNumberGenerator = copy;
            fit(levelNum, rule, copy);
        }
    }

    /// <summary>An odd/even rule gets the odd/even range of the level.</summary>
    public virtual void fixNumberGeneratorBasedOnOperatorCombination(int currentLevelNum, OperatorCombination combination, PossibleNumberGenerator numberGenerator) =>
        fitToRule(currentLevelNum, combination, numberGenerator);

    internal static void fitToRule(int levelNum, OperatorCombination combination, PossibleNumberGenerator numberGenerator)
    {
        if (combination is NumberGeneratorOperatorCombination rule && rule.getMandatoryNumberGeneratorInterface() == typeof(IOddEvenNumberGenerator))
            fixNumberGeneratorForOddEvenNumberMatching(numberGenerator, levelNum);
        if (combination is Tavolin.Rules.NumbersLetters.NumberMatchOperatorCombination && numberGenerator is OddEvenNumberGenerator oddEven)
            oddEven.oddEvenNumberTypePreffered = NUMBER_TYPE.MIXED_ODD_EVEN;
    }

    /// <summary>The level's source: general at level 1; after it general 41 %, multiples 25 %, odd/even 35 %.</summary>
    public virtual PossibleNumberGenerator getNumberGeneratorForResultMatching(int levelNum) => drawLevelSource(levelNum);

    internal static PossibleNumberGenerator drawLevelSource(int levelNum)
    {
        if (levelNum <= 1) return getGeneralNumberGeneratorForResultMatching(levelNum);
        int a = RandomSource.shared.range(0, 101);
        if (a <= 40) return getGeneralNumberGeneratorForResultMatching(levelNum);
        if (a <= 65) return getMultipleNumberGeneratorForResultMatching(levelNum);
        return getOddEvenNumberGeneratorForResultMatching(levelNum);
    }
}
