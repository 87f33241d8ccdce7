using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;

namespace Tavolin.Worlds;

/// <summary>
/// Gives every number grid of a level a copy of one number source drawn for the level. No world
/// makes one, but its static sources are live: the number rules take their preferred sources from them.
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

    /// <summary>Sets the range for odd/even matching by level; other kinds of source, and none, are left alone.</summary>
    public static void fixNumberGeneratorForOddEvenNumberMatching(PossibleNumberGenerator? numberGenerator, int levelNum)
    {
        switch (numberGenerator)
        {
            case MultipleNumberGenerator multiple when levelNum < 3:
                setRange(multiple, 1, 40);
                if (multiple.multiple > 3) multiple.multiple = 2;
                break;
            case MultipleNumberGenerator multiple:
                setRange(multiple, 1, 100);
                if (multiple.multiple > 9) multiple.multiple = RandomSource.shared.range(2, 9);
                break;
            case GeneralNumberGenerator or OddEvenNumberGenerator:
                var (max, repeat) = levelNum <= 1 ? (10, 10) : levelNum <= 3 ? (25, 15) : (100, 25);
                setRange(numberGenerator, 1, max);
                numberGenerator.repeatProbability = repeat;
                break;
        }
    }

    // The bound that moves first keeps the range valid on the way.
    private static void setRange(PossibleNumberGenerator generator, int min, int max)
    {
        if (max >= generator.maxNumber) { generator.maxNumber = max; generator.minNumber = min; }
        else { generator.minNumber = min; generator.maxNumber = max; }
    }

    public static GeneralNumberGenerator getGeneralNumberGeneratorForResultMatching(int levelNum) =>
        levelNum < 2 ? new GeneralNumberGenerator(1, 5, 15) : new GeneralNumberGenerator(1, 10, 50);

    public static MultipleNumberGenerator getMultipleNumberGeneratorForResultMatching(int levelNum)
    {
        int max = levelNum <= 1 ? 6 : levelNum <= 3 ? 9 : 15;
        int multiple = levelNum < 4 ? 2 : RandomSource.shared.range(2, 5);
        return new MultipleNumberGenerator(1, max, 0, multiple);
    }

    public static OddEvenNumberGenerator getOddEvenNumberGeneratorForResultMatching(int levelNum) =>
        Util.getProbabilityBoolValue(40) ? getOddNumberGeneratorForResultMatching(levelNum) : getEvenNumberGeneratorForResultMatching(levelNum);

    public static OddEvenNumberGenerator getOddNumberGeneratorForResultMatching(int levelNum) => new(1, 10, 10, NUMBER_TYPE.ODD);

    public static OddEvenNumberGenerator getEvenNumberGeneratorForResultMatching(int levelNum) => new(1, 10, 10, NUMBER_TYPE.EVEN);

    /// <summary>The result rule's source by grid size: {1, 2, 3, 4} for small grids; else {1, 2, 3, 4}, {1, 2, 3} or {1, 2} drawn, repeats at 50.</summary>
    public static PreSelectedNumberGenerator getNumberGeneratorForResultMatching(int rows, int columns)
    {
        if (rows * columns < 5) return new PreSelectedNumberGenerator(1, 4, 30, new[] { 1, 2, 3, 4 });
        return RandomSource.shared.range(0, 3) switch
        {
            0 => new PreSelectedNumberGenerator(1, 4, 50, new[] { 1, 2, 3, 4 }),
            1 => new PreSelectedNumberGenerator(1, 3, 50, new[] { 1, 2, 3 }),
            _ => new PreSelectedNumberGenerator(1, 2, 50, new[] { 1, 2 }),
        };
    }

}
