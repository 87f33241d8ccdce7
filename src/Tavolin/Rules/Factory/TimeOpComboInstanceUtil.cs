using Tavolin.Rules.Core;

namespace Tavolin.Rules.Factory;

/// <summary>The factory of the clock and calendar rules.</summary>
public class TimeOpComboInstanceUtil
{
    /// <summary>A new rule of this family for the identifier, or null.</summary>
    public static OperatorCombination? instantiateOperatorCombinationUsingIdStatic(string? operatorCombinationId, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly, OpComboCreationAdditionalInfo? creationInfo) =>
        RuleFamilyFactory.instantiate(RULE_FAMILY.TIME, operatorCombinationId, maxColorStyles, maxResultColorStyles, isRowOnly, isColumnOnly, creationInfo);
}
