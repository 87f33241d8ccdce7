using Tavolin.Rules.Core;

namespace Tavolin.Rules.Factory;

/// <summary>The factory of the letter and word rules.</summary>
public class AlphabetOpComboInstanceUtil
{
    /// <summary>A new rule of this family for the identifier, or null.</summary>
    public static OperatorCombination? instantiateOperatorCombinationUsingIdStatic(string? operatorCombinationId, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly, OpComboCreationAdditionalInfo? creationInfo) =>
        RuleFamilyFactory.instantiate(RULE_FAMILY.ALPHABET, operatorCombinationId, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly, creationInfo);
}
