using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Rules.Core.Numbers;

namespace Tavolin.Rules.NumbersLetters;

/// <summary>
/// The number sources and grid limits the number rules fall back on. The level-dependent sources
/// read the current level through <see cref="currentLevelNum"/>.
/// </summary>
public static class NumberRuleGenerators
{
    /// <summary>Largest, friendliest and smallest rows or columns a rule may ask for.</summary>
    public const int MAX_ROW_COLUMN_COUNT = 4;
    public const int ROW_COLUMN_COUNT_PLAYER_FRIENDLY = 3;
    public const int MIN_ROW_COLUMN_COUNT = 2;

    // STAND-IN(game flow): the level delegator does not exist yet; it will set this to its getLevelNum. Until then level 0.
    private static Func<int>? s_currentLevelNum;

    static NumberRuleGenerators() => Engine.Hosting.EngineStatics.registerReset(static () => s_currentLevelNum = null);

    /// <summary>The level of the game being played; 0 when no game sets it.</summary>
    public static Func<int> currentLevelNum
    {
        get => s_currentLevelNum ?? (static () => 0);
        set => s_currentLevelNum = value;
    }

    /// <summary>
    /// The source of the result rules: under 5 cells {1..4} with repeat probability 30; otherwise
    /// {1..4}, {1..3} or {1, 2}, each a third of the time, with repeat probability 50.
    /// </summary>
    public static PossibleNumberGenerator getNumberGeneratorForResultMatching(int numRows, int numColumns)
    {
        if (numRows * numColumns < 5) return new PreSelectedNumberGenerator(1, 4, 30, [1, 2, 3, 4]);
        return RandomSource.shared.range(0, 3) switch
        {
            0 => new PreSelectedNumberGenerator(1, 4, 50, [1, 2, 3, 4]),
            1 => new PreSelectedNumberGenerator(1, 3, 50, [1, 2, 3]),
            _ => new PreSelectedNumberGenerator(1, 2, 50, [1, 2]),
        };
    }

    /// <summary>Numbers 1 to 5 (repeat 15) below level 2, 1 to 10 (repeat 50) from level 2.</summary>
    public static GeneralNumberGenerator getGeneralNumberGeneratorForResultMatching(int level) =>
        level < 2 ? new GeneralNumberGenerator(1, 5, 15) : new GeneralNumberGenerator(1, 10, 50);

    /// <summary>
    /// An odd/even source for the level: up to level 1 numbers to 10 (repeat 10), levels 2 and 3 to 25
    /// (repeat 15), from level 4 to 100 (repeat 25); odd preferred when the 40 % coin comes up.
    /// </summary>
    public static OddEvenNumberGenerator getOddEvenNumberGeneratorForLevel(int level)
    {
        var preferred = Util.getProbabilityBoolValue(40) ? NUMBER_TYPE.ODD : NUMBER_TYPE.EVEN;
        var generator = new OddEvenNumberGenerator(1, 10, 10, preferred);
        (int max, int repeat) = level <= 1 ? (10, 10) : level <= 3 ? (25, 15) : (100, 25);
        generator.minNumber = 1;
        generator.maxNumber = max;
        generator.repeatProbability = repeat;
        generator.calcuteStartEndMultipliers();
        return generator;
    }

    /// <summary>A fresh random source drawn from the game's, for in-place shuffles.</summary>
    public static RandomSource newShuffleSource() => RandomSource.shared.createSubSource();
}
