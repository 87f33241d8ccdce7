using Tavolin.Engine;
using Tavolin.Foundation;

namespace Tavolin.Rules.Core.Numbers;

/// <summary>
/// The number sources the number rules prefer at each level; the worlds' number deciders draw a
/// level's source from the same table.
/// </summary>
public static class LevelNumberSources
{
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

    /// <summary>Multiples from 2 without repeats: to 60 with a multiple of 2-4 at levels 1 and 2, to 100 with 5-9 at levels 3 and 4, to 100 with 2-9 after.</summary>
    public static MultipleNumberGenerator getMultipleNumberGeneratorForMultipleNumberMatching(int levelNum)
    {
        var random = RandomSource.shared;
        if (levelNum <= 2) return new MultipleNumberGenerator(2, 60, 0, random.range(2, 5));
        if (levelNum <= 4) return new MultipleNumberGenerator(2, 100, 0, random.range(5, 10));
        return new MultipleNumberGenerator(2, 100, 0, random.range(2, 10));
    }
}
