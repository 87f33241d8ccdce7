using Tavolin.Engine;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;

namespace Tavolin.Rules.Factory;

/// <summary>
/// The one procedure every family factory follows: turn the flags into a restriction, compare the
/// identifier with each of the family's identifiers (all of them, with the family's extra draws),
/// choose the form, build the class of the restriction and hand it the creation record.
/// </summary>
public static class RuleFamilyFactory
{
    /// <summary>The family's rule for the identifier, or null when the family does not know it.</summary>
    public static OperatorCombination? instantiate(RULE_FAMILY family, string? operatorCombinationId, int maxColorStyles, int maxResultColorStyles, bool isRowOnly, bool isColumnOnly, OpComboCreationAdditionalInfo? creationInfo)
    {
        var restriction = OperatorCombinationUtil.getOperatorCombinationRowColumnType(isRowOnly, isColumnOnly);
        var entries = RuleIdentifierTable.entriesOf(family);

        RuleIdentifierEntry? match = null;
        int compareNumber = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            // The number family draws on every call, matched or not, so later draws stay where they were.
            if (family == RULE_FAMILY.NUMBER && i == RuleIdentifierTable.NUMBER_FAMILY_COMPARE_NUMBER_DRAW_POSITION)
                compareNumber = RandomSource.shared.range(RuleIdentifierTable.MIN_COMPARE_NUMBER, RuleIdentifierTable.MAX_COMPARE_NUMBER + 1);
            if (match is null && string.Equals(entries[i].identifier, operatorCombinationId, StringComparison.Ordinal))
                match = entries[i];
        }
        if (match is null) return null;

        if (family == RULE_FAMILY.NUM_LET_BOX) return instantiateBoxMix(match, maxColorStyles, maxResultColorStyles, restriction, creationInfo);

        var form = match.forms[chooseFormIndex(match, match.forms.Count)];
        var arguments = new RuleConstructionArguments(maxColorStyles, maxResultColorStyles, compareNumber);
        return construct(form.classFor(restriction), arguments, creationInfo);
    }

    /// <summary>
    /// The form to build: a uniform draw, always made; with <see cref="FORM_CHOICE.FIRST_UNTIL_PLAYED"/>
    /// the first form until the identifier has been played at least once.
    /// </summary>
    public static int chooseFormIndex(RuleIdentifierEntry entry, int count)
    {
        if (entry.formChoice == FORM_CHOICE.SINGLE || count <= 1) return 0;
        int index = RandomSource.shared.range(0, count);
        if (entry.formChoice == FORM_CHOICE.FIRST_UNTIL_PLAYED && OperatorCombination.getOperatorResultTotalUsageCount(entry.identifier) <= 0)
            index = 0;
        return index;
    }

    private static OperatorCombination? instantiateBoxMix(RuleIdentifierEntry match, int maxColorStyles, int maxResultColorStyles, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, OpComboCreationAdditionalInfo? creationInfo)
    {
        var templateIds = RuleIdentifierTable.getOrderedTemplateIdsForCompositeGroupId(match.identifier);
        if (templateIds is null || templateIds.Count == 0)
        {
            Log.error("OPERATOR COMBINATION ID DOES NOT BELONG TO NUMLETBOX");
            return null;
        }
        // The draw is made even for a group of one template, so later draws of a seeded run stay where they are.
        int index = RandomSource.shared.range(0, templateIds.Count);
        if (OperatorCombination.getOperatorResultTotalUsageCount(match.identifier) <= 0) index = 0;
        string templateId = templateIds[index];
        var arguments = new RuleConstructionArguments(maxColorStyles, maxResultColorStyles, 0, match.identifier, templateId);
        return construct(match.forms[0].classFor(restriction), arguments, creationInfo);
    }

    private static OperatorCombination construct(RuleClass ruleClass, in RuleConstructionArguments arguments, OpComboCreationAdditionalInfo? creationInfo)
    {
        var rule = ruleClass.construct(arguments);
        rule.creationInfo = creationInfo;
        return rule;
    }
}
