using Tavolin.Rules.Core;

namespace Tavolin.Rules.Factory;

/// <summary>The factory of the number rules: counts, digits, multiples, orders, whole-grid minimum and maximum.</summary>
public class NumberOpComboInstanceUtil
{
    /// <summary>A new rule of this family for the identifier, or null.</summary>
    public static OperatorCombination? instantiateOperatorCombinationUsingIdStatic(string? operatorCombinationId, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly, OpComboCreationAdditionalInfo? creationInfo) =>
        RuleFamilyFactory.instantiate(RULE_FAMILY.NUMBER, operatorCombinationId, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly, creationInfo);
}
