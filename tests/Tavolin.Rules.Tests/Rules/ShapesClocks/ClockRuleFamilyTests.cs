/*
 * Uses reflection to check that the rule classes named by the TIME identifier table follow one
 * pattern: a plain class carries the identifier, and its row-only and column-only forms derive
 * from it and add a marker interface. RULES collects the classes and isRestricted splits them into
 * these two kinds. A second test makes four rules through RuleRoundFixture and checks that they
 * hold their style counts at one.
 */
using System.Reflection;
using Tavolin.Rules.Core;
using Tavolin.Rules.Factory;
using Tavolin.Rules.ShapesClocks;

namespace Tavolin.Tests.Rules.ShapesClocks;

/// <summary>The clock, day and month rule classes walked whole: identifiers, restricted forms, and the factory's rows.</summary>
public class ClockRuleFamilyTests
{
    /// <summary>
    /// A class is kept if the first form of some table entry names it, so one whose name stops
    /// matching the table drops out here and shows up as a wrong count in the first test.
    /// </summary>
    private static readonly Type[] RULES = typeof(TimeLessThanCountMatchOperatorCombination).Assembly.GetTypes()
        .Where(t => t.Namespace == typeof(TimeLessThanCountMatchOperatorCombination).Namespace && typeof(OperatorCombination).IsAssignableFrom(t) && !t.IsAbstract
            && RuleIdentifierTable.entriesOf(RULE_FAMILY.TIME).Any(e => e.forms[0].plain.className == t.Name || e.forms[0].rowOnly.className == t.Name || e.forms[0].columnOnly.className == t.Name))
        .ToArray();

    private static bool isRestricted(Type t) => t.Name.EndsWith("_RowOnly", StringComparison.Ordinal) || t.Name.EndsWith("_ColumnOnly", StringComparison.Ordinal);

    [Fact]
    public void each_plain_rule_holds_its_identifier_in_a_constant_and_each_restricted_form_only_adds_its_marker()
    {
        // Seventeen rules in three forms make 51 classes; the exact count also keeps an empty
        // array from passing.
        Assert.Equal(17 * 3, RULES.Length);
        foreach (var rule in RULES)
        {
            // Inheritance is turned off so that a restricted form reports only an attribute of its
            // own, not one on its plain base class.
            string? id = rule.GetCustomAttribute<RuleLeafAttribute>(inherit: false)?.identifier;
            if (isRestricted(rule))
            {
                Assert.Null(id);
                Assert.Equal(rule.Name.EndsWith("_RowOnly", StringComparison.Ordinal), typeof(IRowMatchOnlyOperatorCombination).IsAssignableFrom(rule));
                Assert.Equal(rule.Name.EndsWith("_ColumnOnly", StringComparison.Ordinal), typeof(IColumnMatchOnlyOperatorCombination).IsAssignableFrom(rule));
                Assert.Equal(rule.Name[..rule.Name.LastIndexOf('_')], rule.BaseType!.Name);
                continue;
            }
            Assert.NotNull(id);
            var constant = rule.GetField(id, BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly);
            Assert.True(constant is { IsLiteral: true }, $"{rule.Name} holds {id} in a constant of that name");
            Assert.Contains(RuleIdentifierTable.entriesOf(RULE_FAMILY.TIME), e => e.identifier == id && e.forms[0].plain.className == rule.Name);
        }
    }

    [Theory]
    [InlineData("FASTEST_MOVING_CLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID")]
    [InlineData("ASC_DESC_TIME_MATCH_OPERATOR_COMBINATION_ID")]
    [InlineData("ASC_DESC_DAYS_MATCH_OPERATOR_COMBINATION_ID")]
    [InlineData("SPECIFIC_MONTH_MATCH_OPERATOR_COMBINATION_ID")]
    public void the_chosen_line_rules_keep_one_colour_and_one_result_whatever_the_creator_asks(string id)
    {
        var rule = RuleRoundFixture.make(id, styles: 3, resultStyles: 3);
        Assert.Equal((1, 1), (rule.numGridStylesToUseInGrid, rule.numGridStylesToUseForResultMatching));
        // Asking again after the rule is made covers a second way in: 3 and 2 are requested, and
        // both counts must still read 1.
        rule.creationInfo = new OpComboCreationAdditionalInfo { numGridStylesToUseInGrid = 3, numGridStylesToUseForResultMatching = 2 };
        Assert.Equal((1, 1), (rule.numGridStylesToUseInGrid, rule.numGridStylesToUseForResultMatching));
    }
}
