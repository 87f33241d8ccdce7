/*
 * Runs RuleFamilyCheck over the rule classes of the game's own assembly, then over small sample
 * families that are either whole or broken in one known way. The check returns its findings as a
 * list of sentences, so a whole family is an empty list and a broken one is recognised by its
 * exact text. An optional map from class name to identifier tells the check which plain rules may
 * share an identifier; the first test builds it from RuleIdentifierTable, another writes it by
 * hand.
 */
using Tavolin.Rules.Core;
using Tavolin.Rules.Factory;
using static Tavolin.Tests.Support.FamilySamples;

namespace Tavolin.Tests.Rules.Core;

/// <summary>Every rule family is whole: its own identifier, unique, shared by its row-only and column-only forms, which carry their markers.</summary>
public class RuleFamilyTests
{
    [Fact]
    public void every_concrete_rule_of_the_game_keeps_its_family_whole()
    {
        var rules = RuleFamilyCheck.concreteRules(typeof(OperatorCombination).Assembly);
        // An empty scan would yield no problems and let the test pass without checking anything.
        Assert.NotEmpty(rules);
        // The forms of a group identifier, as the table lists them.
        var groupForms = new Dictionary<string, string>();
        // The map is keyed by the class name of a form's plain rule. TryAdd keeps the first
        // identifier if a class name is listed twice, where Add would throw.
        foreach (var entry in RuleIdentifierTable.allEntries)
            foreach (var form in entry.forms) groupForms.TryAdd(form.plain.className, entry.identifier);
        var problems = RuleFamilyCheck.problems(rules, groupForms);
        // The problems are joined into the failure message, so one run shows all broken classes
        // rather than the first.
        Assert.True(problems.Count == 0, $"{problems.Count} problem(s) over {rules.Count} rule class(es):\n" + string.Join("\n", problems));
    }

    [Fact]
    public void the_tests_sample_families_are_whole_and_their_forms_answer_with_the_family_s_identifier()
    {
        // A variant of a concrete rule (the result-match arithmetic rule) answers its family's identifier.
        var families = new[] { typeof(ArithmeticRule), typeof(ArithmeticRuleRowOnly), typeof(ArithmeticRuleColumnOnly), typeof(ResultMatchArithmeticRule), typeof(EvenCountRule), typeof(EvenCountRuleRowOnly) };
        Assert.Empty(RuleFamilyCheck.problems(families));
        Assert.Equal(ArithmeticRule.ARITHMETIC_TEST_OPERATOR_COMBINATION_ID, RuleFamilyCheck.identifierOf(typeof(ArithmeticRuleColumnOnly)));
        // The row-only form inherits its identifier, so the search climbs to the plain rule that
        // declares it.
        Assert.Equal(typeof(EvenCountRule), RuleFamilyCheck.identifierDeclarer(typeof(EvenCountRuleRowOnly)));
    }

    /// <summary>
    /// Pairs the rule types given to the check with one sentence it must report. The wording is
    /// compared in full, class names included, so changing a message in RuleFamilyCheck means
    /// changing it here.
    /// </summary>
    public static TheoryData<Type[], string> brokenFamilies => new()
    {
        { new[] { typeof(NoIdentifierRule) }, "NoIdentifierRule declares no identifier of its own" },
        // An identifier from an abstract base belongs to no family.
        { new[] { typeof(BaseIdentifiedRule) }, $"BaseIdentifiedRule declares no identifier of its own (it answers '{OTHER_ID}' of IdentifiedBaseRule)" },
        { new[] { typeof(ArithmeticRule), typeof(SecondArithmeticRule) },
            $"'{ArithmeticRule.ARITHMETIC_TEST_OPERATOR_COMBINATION_ID}' is declared by both ArithmeticRule and SecondArithmeticRule" },
        { new[] { typeof(UnmarkedArithmeticRowOnly) }, "UnmarkedArithmeticRowOnly is named row-only but does not carry IRowMatchOnlyOperatorCombination" },
        { new[] { typeof(RenamedArithmeticColumnOnly) },
            $"RenamedArithmeticColumnOnly answers '{OTHER_ID}' but its plain rule ArithmeticRule answers '{ArithmeticRule.ARITHMETIC_TEST_OPERATOR_COMBINATION_ID}'" },
        { new[] { typeof(BothLinesArithmeticRule) }, "BothLinesArithmeticRule carries both the row-only and the column-only marker" },
        { new[] { typeof(DetachedRowOnlyRule) }, "DetachedRowOnlyRule is a row-only form but does not derive from its family's plain rule" },
    };

    [Fact]
    public void forms_the_table_lists_under_one_identifier_may_share_it_and_no_others()
    {
        // Only SecondArithmeticRule's listing differs between the two calls. With all three listed
        // there is no problem; without it, both pairs it belongs to are reported, while the pair
        // of listed rules stays quiet. The expected array also fixes the order of the reports.
        var rules = new[] { typeof(ArithmeticRule), typeof(SecondArithmeticRule), typeof(ResultMatchArithmeticRule) };
        string id = ArithmeticRule.ARITHMETIC_TEST_OPERATOR_COMBINATION_ID;
        Assert.Empty(RuleFamilyCheck.problems(rules, new Dictionary<string, string>
        {
            [nameof(ArithmeticRule)] = id,
            [nameof(SecondArithmeticRule)] = id,
            [nameof(ResultMatchArithmeticRule)] = id,
        }));
        Assert.Equal(new[] { $"'{id}' is declared by both ArithmeticRule and SecondArithmeticRule", $"'{id}' is declared by both SecondArithmeticRule and ResultMatchArithmeticRule" },
            RuleFamilyCheck.problems(rules, new Dictionary<string, string> { [nameof(ArithmeticRule)] = id, [nameof(ResultMatchArithmeticRule)] = id }));
    }

    /// <summary>
    /// Looks for the sentence among the findings, so a sample may raise further problems without
    /// failing the test.
    /// </summary>
    [Theory, MemberData(nameof(brokenFamilies))]
    public void the_check_names_each_way_a_family_is_broken(Type[] rules, string problem) =>
        Assert.Contains(problem, RuleFamilyCheck.problems(rules));
}
