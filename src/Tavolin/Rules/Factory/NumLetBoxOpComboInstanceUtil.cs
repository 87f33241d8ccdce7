using Tavolin.Rules.Core;

namespace Tavolin.Rules.Factory;

/// <summary>The factory of the number-and-letter box puzzles, one class for every composite group.</summary>
public class NumLetBoxOpComboInstanceUtil
{
    /// <summary>A new rule of this family for the identifier, or null.</summary>
    public static OperatorCombination? instantiateOperatorCombinationUsingIdStatic(string? operatorCombinationId, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly, OpComboCreationAdditionalInfo? creationInfo) =>
        RuleFamilyFactory.instantiate(RULE_FAMILY.NUM_LET_BOX, operatorCombinationId, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly, creationInfo);
}
