using Tavolin.Rules.Core;

namespace Tavolin.Rules.Factory;

/// <summary>The factory of the circle rules, some identifiers with several forms.</summary>
public class CircleOpComboInstanceUtil
{
    /// <summary>A new rule of this family for the identifier, or null.</summary>
    public static OperatorCombination? instantiateOperatorCombinationUsingIdStatic(string? operatorCombinationId, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly, OpComboCreationAdditionalInfo? creationInfo) =>
        RuleFamilyFactory.instantiate(RULE_FAMILY.CIRCLE, operatorCombinationId, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly, creationInfo);
}
