using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Numbers;

namespace Tavolin.Rules.Core;

/// <summary>
/// The base of the number rules: a rule that fills its grid from a number generator. The grid
/// request stores the level's generator in <see cref="numberGeneratorInUse"/> just before it asks
/// the rule to generate; generation then settles on the round's generator, in this order: the
/// creation record's, the rule's override, the level's, the rule's preferred one. Each of the first
/// three is taken only when its class implements the interface the rule names as mandatory, so the
/// rule's filling may convert <see cref="numberGeneratorInUse"/> to that interface.
/// </summary>
public abstract class NumberGeneratorOperatorCombination : OperatorCombination
{
    /// <summary>The generator of the current round; null after construction.</summary>
    public PossibleNumberGenerator? numberGeneratorInUse;

    protected NumberGeneratorOperatorCombination()
    {
    }

    protected NumberGeneratorOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
    }

    /// <summary>A generator the rule insists on for this grid size, or null (the base insists on none).</summary>
    public virtual PossibleNumberGenerator? getOverrideNumberGeneratorToUse(int numRows, int numColumns) => null;

    /// <summary>The rule's own fallback generator, used without a validity test; the base has none.</summary>
    public virtual PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() => null;

    /// <summary>The generator interface the rule's filling needs, or null when any generator serves (the base needs none).</summary>
    public virtual Type? getMandatoryNumberGeneratorInterface() => null;

    /// <summary>The round's generator: a valid creation-record generator, else a valid override, else a valid level generator, else the preferred one.</summary>
    public virtual PossibleNumberGenerator? getNumberGeneratorToUse(int numRows, int numColumns, PossibleNumberGenerator? levelThemeNumberGenerator)
    {
        if (creationInfo is NumGeneratorOpComboCreationAdditionalInfo { numberGenerator: { } fromRecord } && isNumberGeneratorValid(fromRecord))
            return fromRecord;
        var overrideGenerator = getOverrideNumberGeneratorToUse(numRows, numColumns);
        if (isNumberGeneratorValid(overrideGenerator)) return overrideGenerator;
        if (isNumberGeneratorValid(levelThemeNumberGenerator)) return levelThemeNumberGenerator;
        return getPrefferedNumberGeneratorToUse();
    }

    /// <summary>False for null; otherwise true when the rule names no mandatory interface or the generator's class implements it.</summary>
    public bool isNumberGeneratorValid(PossibleNumberGenerator? generator)
    {
        if (generator is null) return false;
        var mandatory = getMandatoryNumberGeneratorInterface();
        return mandatory is null || mandatory.IsInstanceOfType(generator);
    }

    /// <summary>Settles on the round's generator for the adjusted size, then generates as every rule does.</summary>
    public override void generateGridBlockInfoObjects(int numRows, int numColumns, GridStyleInfo stylingInfo)
    {
        numRows = getCreationInfoNumRows(numRows);
        numColumns = getCreationInfoNumColumns(numColumns);
        numberGeneratorInUse = getNumberGeneratorToUse(numRows, numColumns, numberGeneratorInUse);
        base.generateGridBlockInfoObjects(numRows, numColumns, stylingInfo);
    }
}
