using Tavolin.Rules.Core.Numbers;

namespace Tavolin.Rules.Core;

/// <summary>
/// The base of the number rules: a rule that fills its grid from a number generator. The grid
/// request stores the level's generator in <see cref="numberGeneratorInUse"/> just before it asks
/// the rule to generate.
/// </summary>
public abstract class NumberGeneratorOperatorCombination : OperatorCombination
{
    /// <summary>The generator of the current round; null after construction.</summary>
    public PossibleNumberGenerator? numberGeneratorInUse;
}
