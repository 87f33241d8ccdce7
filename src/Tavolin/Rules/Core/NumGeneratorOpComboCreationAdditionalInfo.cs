using Tavolin.Rules.Core.Numbers;

namespace Tavolin.Rules.Core;

/// <summary>A creation record that also carries the number generator of the round (number-search stages and screenshots hand one to number rules).</summary>
public class NumGeneratorOpComboCreationAdditionalInfo : OpComboCreationAdditionalInfo
{
    /// <summary>The round's generator; taken only when the rule accepts its class.</summary>
    public PossibleNumberGenerator? numberGenerator;

    /// <summary>A new record: 3 × 3 grids, 5 seconds, no style counts, and a new generator of 1, 2, 3, 4 without repeats.</summary>
    public static new NumGeneratorOpComboCreationAdditionalInfo DEFAULT => new()
    {
        minMaxNumRows = (3, 3),
        minMaxNumColumns = (3, 3),
        timeInSeconds = 5,
        numberGenerator = new PreSelectedNumberGenerator(1, 4, 0, new[] { 1, 2, 3, 4 }),
    };
}
