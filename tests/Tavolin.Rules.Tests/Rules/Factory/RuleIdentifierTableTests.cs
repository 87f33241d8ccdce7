/*
 * Checks the table that ties rule identifiers to families, forms and class names, and checks that
 * the factory agrees with it. Some tests look at the table alone: family sizes, uniqueness, and
 * the split between listed identifiers and those no factory builds. The central test builds a rule
 * for each entry in each restriction and compares the object with its row. The others pin chosen
 * class names and the template behind each box group. No test leaves a rule behind for another, so
 * their order does not matter.
 */
using System.Reflection;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;

namespace Tavolin.Tests.Rules.Factory;

/// <summary>The identifier table walked whole, and every built row made in each restriction.</summary>
public sealed class RuleIdentifierTableTests : IDisposable
{
    private readonly RuleRoundFixture f = new(seed: 20);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Read from the enum itself, so a restriction added there is tried on each entry without a
    /// change here.
    /// </summary>
    private static readonly OPERATOR_COMBINATION_ROW_COLUMN_TYPE[] RESTRICTIONS = Enum.GetValues<OPERATOR_COMBINATION_ROW_COLUMN_TYPE>();

    /// <summary>
    /// The sizes add up to 163 (4 + 27 + 28 + 20 + 17 + 17 + 26 + 24), the total the next tests
    /// also expect, so a new table row means changing its family's size and both totals.
    /// </summary>
    public static TheoryData<RULE_FAMILY, int> familySizes => new()
    {
        { RULE_FAMILY.BASIC, 4 },
        { RULE_FAMILY.NUMBER, 27 },
        { RULE_FAMILY.ALPHABET, 28 },
        { RULE_FAMILY.SHAPE, 20 },
        { RULE_FAMILY.CIRCLE, 17 },
        { RULE_FAMILY.TIME, 17 },
        { RULE_FAMILY.MOVING, 26 },
        { RULE_FAMILY.NUM_LET_BOX, 24 },
    };

    [Theory]
    [MemberData(nameof(familySizes))]
    public void each_family_lists_its_identifiers(RULE_FAMILY family, int count)
    {
        var entries = RuleIdentifierTable.entriesOf(family);
        // The count comes first because the family check below would pass on an empty list.
        Assert.Equal(count, entries.Count);
        Assert.All(entries, e => Assert.Equal(family, e.family));
    }

    [Fact]
    public void the_163_identifiers_are_unique_hold_their_own_names_and_no_factory_builds_the_others()
    {
        var all = RuleIdentifierTable.allEntries.Select(e => e.identifier).ToList();
        Assert.Equal(163, all.Count);
        Assert.Equal(all.Count, all.Distinct(StringComparer.Ordinal).Count());

        // IsLiteral keeps const fields only; a static readonly field would be left out of the
        // comparison.
        var constants = typeof(RuleIdentifiers).GetFields(BindingFlags.Public | BindingFlags.Static).Where(fi => fi.IsLiteral).ToList();
        Assert.All(constants, c => Assert.Equal(c.Name, (string)c.GetRawConstantValue()!));
        var declared = constants.Select(c => c.Name).ToHashSet(StringComparer.Ordinal);
        Assert.All(all, id => Assert.Contains(id, declared));
        Assert.All(RuleIdentifierTable.IDENTIFIERS_NO_FACTORY_BUILDS, id => Assert.DoesNotContain(id, all));
        // The listed identifiers are distinct, all declared and apart from the excluded ones, so
        // this sum makes the declared names left over as many as the exclusion list has entries. A
        // new constant therefore needs a place in the table or in that list.
        Assert.Equal(declared.Count, all.Count + RuleIdentifierTable.IDENTIFIERS_NO_FACTORY_BUILDS.Count);
    }

    [Fact]
    public void every_built_identifier_yields_its_listed_class_in_each_restriction_and_answers_its_identifier()
    {
        var built = RuleIdentifierTable.allEntries.ToList();
        // 31 basic and number identifiers, 28 letter and word ones, 17 circle ones, 17 clock, day and month ones,
        // the 24 box-mix groups, 20 polygon ones and 26 animated ones: every identifier.
        Assert.Equal(31 + 28 + 17 + 17 + 24 + 20 + 26, built.Count);
        foreach (var entry in built)
        {
            foreach (var restriction in RESTRICTIONS)
            {
                // The last argument is null, so the rule is made without additional creation info.
                var rule = OpComboInstanceUtil.instantiateOperatorCombinationUsingId(entry.identifier, 2, 2, restriction, null);
                Assert.True(rule is not null, $"{entry.identifier} {restriction} makes a rule");
                // A form drawn on every call may be any of them; the others keep their first form until played.
                if (entry.formChoice == FORM_CHOICE.ALWAYS_RANDOM) Assert.Contains(rule!.GetType().Name, entry.forms.Select(form => form.classFor(restriction).className));
                else Assert.Equal(entry.forms[0].classFor(restriction).className, rule!.GetType().Name);
                Assert.Equal(entry.identifier, rule.getInstanceOperatorCombinationID());
                // Comparing two booleans checks both directions: the row marker must be there for
                // ROW_ONLY and absent otherwise. With the column check below, an unrestricted rule
                // must carry neither marker.
                Assert.Equal(restriction == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, rule is IRowMatchOnlyOperatorCombination);
                Assert.Equal(restriction == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, rule is IColumnMatchOnlyOperatorCombination);
            }
        }
    }

    [Fact]
    public void the_table_names_the_classes_as_the_naming_rules_give_them()
    {
        var number = RuleIdentifierTable.entriesOf(RULE_FAMILY.NUMBER);
        // Single fails when the identifier is missing or listed twice, so the lookup is a check as
        // well.
        var digits = number.Single(e => e.identifier == "DIGIT_COUNT_MATCH_OPERATOR_COMBINATION_ID").forms[0];
        Assert.Equal(("SpecificDigitCountMatchOperatorCombination", "SpecificDigitCountMatchRowOnlyOperatorCombination", "SpecificDigitCountMatchColumnOnlyOperatorCombination"),
            (digits.plain.className, digits.rowOnly.className, digits.columnOnly.className));

        var slowest = RuleIdentifierTable.entriesOf(RULE_FAMILY.TIME).Single(e => e.identifier == "SLOWING_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID").forms[0];
        // Restricted names follow two patterns: here the restriction is a suffix after an
        // underscore, while the digit rule above has it inside the name, before
        // OperatorCombination. One pattern cannot be derived from the other. The identifier says
        // SLOWING where the class says Slowest, so names cannot be computed from identifiers
        // either.
        Assert.Equal("SlowestMovingClockMatchOperatorCombination_ColumnOnly", slowest.columnOnly.className);
        Assert.Contains(RuleIdentifierTable.entriesOf(RULE_FAMILY.ALPHABET), e => e.identifier == "UPPERCASE_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID" && e.forms[0].plain.className == "UpperCaseLetterCountMatchOperatorCombination");

        var small = RuleIdentifierTable.entriesOf(RULE_FAMILY.CIRCLE).Single(e => e.identifier == "SMALL_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID");
        Assert.Equal(FORM_CHOICE.FIRST_UNTIL_PLAYED, small.formChoice);
        Assert.Equal("SmallSizeAndFilledCircleTypeInfoCountMatchOperatorCombination_ColumnOnly", small.forms[0].columnOnly.className);
        var difficult = RuleIdentifierTable.entriesOf(RULE_FAMILY.CIRCLE).Single(e => e.identifier == "DIFFICULT_OUTER_INNER_CIRCLE_INFO_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID");
        // ALWAYS_RANDOM is the case in which the building test accepts any listed form instead of
        // the first, here any of four.
        Assert.Equal((FORM_CHOICE.ALWAYS_RANDOM, 4), (difficult.formChoice, difficult.forms.Count));
    }

    public static TheoryData<string, string> boxGroups => new()
    {
        { "BOXED_EMPTY_OPERATOR_COMBINATION_ID", "B_Emp" },
        { "NUM_LET_NOT_UNDERLINED_NOT_ITALIC_COMPOSITE_OPERATOR_COMBINATION_ID", "NumLet__NotUL__NotIta" },
        { "BOXED_UNBOXED_NUM_LET_MIRRORED_COMPOSITE_OPERATOR_COMBINATION_ID", "B__NumLet__Mir" },
    };

    [Theory]
    [MemberData(nameof(boxGroups))]
    public void a_box_group_lists_exactly_its_one_template(string groupId, string templateId) =>
        Assert.Equal([templateId], RuleIdentifierTable.getOrderedTemplateIdsForCompositeGroupId(groupId)!);

    [Fact]
    public void every_box_group_has_one_template_and_other_strings_none()
    {
        Assert.All(RuleIdentifierTable.entriesOf(RULE_FAMILY.NUM_LET_BOX), e => Assert.Single(RuleIdentifierTable.getOrderedTemplateIdsForCompositeGroupId(e.identifier)!));
        // A template identifier is not a group identifier: B_Emp is what a group yields, so
        // looking it up gives null, not an empty list.
        Assert.Null(RuleIdentifierTable.getOrderedTemplateIdsForCompositeGroupId("B_Emp"));
        Assert.Null(RuleIdentifierTable.getOrderedTemplateIdsForCompositeGroupId(null));
    }
}
