using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Rules.Core.Numbers;

namespace Tavolin.Rules.NumbersLetters;

/// <summary>
/// What the number rules read of the game around them: the current level, the level's sources of
/// the worlds' number deciders, and a fresh source for in-place shuffles.
/// </summary>
public static class NumberRuleGenerators
{
    /// <summary>Where the level number comes from; the game root publishes the level aspect's.</summary>
    public static readonly ServiceSlot<Func<int>> levelNumSource = new();

    /// <summary>The level of the game being played; 0 when no game sets it.</summary>
    public static int currentLevelNum() => levelNumSource.current?.Invoke() ?? 0;

    /// <summary>The odd/even source of the current level, with the level's range already set.</summary>
    public static OddEvenNumberGenerator getOddEvenNumberGeneratorForCurrentLevel()
    {
        int level = currentLevelNum();
        var generator = LevelNumberSources.getOddEvenNumberGeneratorForResultMatching(level);
        LevelNumberSources.fixNumberGeneratorForOddEvenNumberMatching(generator, level);
        return generator;
    }

    /// <summary>The general source of the current level.</summary>
    public static GeneralNumberGenerator getGeneralNumberGeneratorForCurrentLevel() =>
        LevelNumberSources.getGeneralNumberGeneratorForResultMatching(currentLevelNum());

    /// <summary>A fresh random source drawn from the game's, for in-place shuffles.</summary>
    public static RandomSource newShuffleSource() => RandomSource.shared.createSubSource();
}
