/*
 * Checks the circle rule classes two ways: by reflection over the rules assembly, and through the
 * table that the rule factory builds from. The reflection side gathers the concrete classes in the
 * namespace of CircleRules, takes out those the table lists for other families, and tests class
 * names, base types, marker interfaces and identifiers on what is left. The table side constructs
 * each listed class and compares its name and identifier with the entry. Classes are paired by
 * name suffix, so a renamed class fails here even if it still compiles.
 */
using System.Reflection;
using Tavolin.Rules.Core;
using Tavolin.Rules.Factory;
using Tavolin.Rules.ShapesClocks;

namespace Tavolin.Tests.Rules.ShapesClocks;

/// <summary>The circle rule classes walked whole: identifiers, restricted forms and their registration.</summary>
public class CircleRuleFamilyTests
{
    // The shape, clock and moving-clock families share the folder; the table says whose a class is.
    private static readonly HashSet<string> OTHER_FAMILIES_CLASSES = RuleIdentifierTable.allEntries
        .Where(e => e.family != RULE_FAMILY.CIRCLE)
        .SelectMany(e => e.forms)
        .SelectMany(f => new[] { f.plain.className, f.rowOnly.className, f.columnOnly.className })
        .ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Must stay below OTHER_FAMILIES_CLASSES: static fields are initialised in the order they are
    /// written, and ToArray runs the filter at once, so the set would still be null if the two were
    /// swapped.
    /// </summary>
    private static readonly Type[] RULES = typeof(CircleRules).Assembly.GetTypes()
        .Where(t => t.Namespace == typeof(CircleRules).Namespace && typeof(OperatorCombination).IsAssignableFrom(t) && !t.IsAbstract
                    && !OTHER_FAMILIES_CLASSES.Contains(t.Name))
        .ToArray();

    /// <summary>
    /// Goes by the name suffix alone; whether the class also carries the matching interface is
    /// asserted separately in the first test.
    /// </summary>
    private static bool isRestricted(Type t) => t.Name.EndsWith("_RowOnly", StringComparison.Ordinal) || t.Name.EndsWith("_ColumnOnly", StringComparison.Ordinal);

    /// <summary>
    /// Needs a public constructor that accepts two ints, otherwise Activator throws and the calling
    /// test fails.
    /// </summary>
    private static string identifierOf(Type t) => ((OperatorCombination)Activator.CreateInstance(t, 2, 2)!).getInstanceOperatorCombinationID();

    [Fact]
    public void every_playable_rule_has_its_two_restricted_forms_sharing_its_identifier()
    {
        var plain = RULES.Where(t => !isRestricted(t)).ToList();
        // Everything but the small-and-one-form rule, which only its three form rules stand for.
        var playable = plain.Where(t => t != typeof(SmallSizeAndSpecificCircleTypeInfoCountMatchOperatorCombination)).ToList();
        // Pins the size of the family, so adding or removing a playable rule means changing this
        // number.
        Assert.Equal(33, playable.Count);
        // Together with the Single lookups in the loop this rules out strays: 33 playable rules
        // need 66 restricted classes, so a restricted class whose plain rule is gone breaks the
        // count.
        Assert.Equal(2 * playable.Count, RULES.Length - plain.Count);
        foreach (var rule in playable)
        {
            var row = RULES.Single(t => t.Name == rule.Name + "_RowOnly");
            var column = RULES.Single(t => t.Name == rule.Name + "_ColumnOnly");
            // BaseType is the direct parent, so an extra class between a rule and its restricted
            // form fails here.
            Assert.Equal(rule, row.BaseType);
            Assert.Equal(rule, column.BaseType);
            // Both halves matter: a class carrying both interfaces would be limited to rows and to
            // columns at once.
            Assert.True(typeof(IRowMatchOnlyOperatorCombination).IsAssignableFrom(row) && !typeof(IColumnMatchOnlyOperatorCombination).IsAssignableFrom(row), row.Name);
            Assert.True(typeof(IColumnMatchOnlyOperatorCombination).IsAssignableFrom(column) && !typeof(IRowMatchOnlyOperatorCombination).IsAssignableFrom(column), column.Name);
            string id = identifierOf(rule);
            Assert.EndsWith("_OPERATOR_COMBINATION_ID", id);
            Assert.Equal(id, identifierOf(row));
            Assert.Equal(id, identifierOf(column));
        }
    }

    [Fact]
    public void every_class_the_circle_factory_names_answers_the_identifier_it_is_listed_under()
    {
        var entries = RuleIdentifierTable.entriesOf(RULE_FAMILY.CIRCLE);
        // Smaller than the 33 playable rules because one entry can list several forms under a
        // single identifier.
        Assert.Equal(17, entries.Count);
        foreach (var entry in entries)
        {
            foreach (var form in entry.forms)
            {
                foreach (var ruleClass in new[] { form.plain, form.rowOnly, form.columnOnly })
                {
                    var rule = ruleClass.construct(new RuleConstructionArguments(2, 2));
                    // Compares the listed name with the type really built, which catches an entry
                    // whose constructor call and class name have drifted apart.
                    Assert.Equal(ruleClass.className, rule.GetType().Name);
                    Assert.Equal(entry.identifier, rule.getInstanceOperatorCombinationID());
                }
            }
        }
    }

    /// <summary>
    /// Pairs rules with the identifier of their whole group: the bordered big-size rule, for
    /// example, answers with the SPECIFIC identifier and not one of its own. The last row takes a
    /// row-only class, so the identifier must also come through for a restricted form.
    /// </summary>
    public static TheoryData<Type, string> sharedIdentifiers => new()
    {
        { typeof(BigSizeAndBorderedCircleTypeInfoCountMatchOperatorCombination), "BIG_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID" },
        { typeof(SmallSizeAndDashedCircleTypeInfoCountMatchOperatorCombination), "SMALL_SIZE_AND_SPECIFIC_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID" },
        { typeof(SmallSizeCircleTypeInfoCountMatchBorderedCirclesOnlyOperatorCombination), "SMALL_SIZE_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID" },
        { typeof(BigSizeCircleTypeInfoCountMatchFilledCirclesOnlyOperatorCombination), "BIG_SIZE_CIRCLE_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID" },
        { typeof(CircleFillSizeLessThanMatchOperatorCombination), "CIRCLE_FILL_SIZE_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID" },
        { typeof(Dashed_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination), "OUTER_INNER_CIRCLE_INFO_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID" },
        { typeof(Difficult_Bordered_Dashed_OuterInnerCircleInfoTypeCountMatchOperatorCombination_RowOnly), "DIFFICULT_OUTER_INNER_CIRCLE_INFO_TYPE_COUNT_MATCH_OPERATOR_COMBINATION_ID" },
    };

    [Theory]
    [MemberData(nameof(sharedIdentifiers))]
    public void a_form_rule_answers_the_identifier_of_its_group(Type rule, string identifier) => Assert.Equal(identifier, identifierOf(rule));

    [Fact]
    public void identifiers_are_constants_holding_their_own_names()
    {
        // DeclaredOnly below ignores inherited constants, so a base class that holds an identifier
        // has to be in this list itself. The three appended types are therefore checked even where
        // RULES leaves them out, as it does with abstract classes.
        foreach (var rule in RULES.Append(typeof(CircleTypeInfoMatchCountMatchOperatorCombination)).Append(typeof(OuterInnerCircleInfoTypeCountMatchOperatorCombination)).Append(typeof(DifficultOuterInnerCircleInfoTypeCountMatchOperatorCombination)))
        {
            // IsLiteral keeps only const fields, the kind GetRawConstantValue can read; a static
            // readonly identifier would be skipped without an assertion.
            foreach (var constant in rule.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly).Where(f => f.IsLiteral && f.Name.EndsWith("_OPERATOR_COMBINATION_ID", StringComparison.Ordinal)))
                Assert.Equal(constant.Name, (string)constant.GetRawConstantValue()!);
        }
    }
}
