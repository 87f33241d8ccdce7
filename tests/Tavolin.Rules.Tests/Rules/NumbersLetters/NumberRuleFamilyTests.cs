using System.Reflection;
using Tavolin.Rules.Core;
using Tavolin.Rules.NumbersLetters;

namespace Tavolin.Tests.Rules.NumbersLetters;

/// <summary>The number rule classes walked whole: each plain rule declares its identifier, each restricted form shares its base's and carries its marker.</summary>
public class NumberRuleFamilyTests
{
    private static readonly Type[] RULES = typeof(ResultMatchOperatorCombination).Assembly.GetTypes()
        .Where(t => t.Namespace == typeof(ResultMatchOperatorCombination).Namespace && typeof(OperatorCombination).IsAssignableFrom(t) && !t.IsAbstract)
        .ToArray();

    private static string? ownIdentifier(Type t) => t.GetCustomAttribute<RuleLeafAttribute>(inherit: false)?.identifier;

    private static bool isRestricted(Type t) => t.Name.Contains("RowOnly", StringComparison.Ordinal) || t.Name.Contains("ColumnOnly", StringComparison.Ordinal);

    [Fact]
    public void plain_rules_declare_their_own_identifier_once_and_restricted_forms_none()
    {
        // Eight count rules, three whole-grid rules, the result rule and its four staged kin, thirteen digit
        // rules, the parity-line, two multiple, number-match and three order rules, and the 28 letter and
        // word rules, each in three forms.
        Assert.Equal((16 + 20 + 28) * 3, RULES.Length);
        var identifiers = new List<string>();
        foreach (var rule in RULES)
        {
            string? id = ownIdentifier(rule);
            if (isRestricted(rule))
            {
                Assert.True(id is null, $"{rule.Name} answers its base's identifier");
                Assert.Equal(rule.Name.Contains("RowOnly", StringComparison.Ordinal), typeof(IRowMatchOnlyOperatorCombination).IsAssignableFrom(rule));
                Assert.Equal(rule.Name.Contains("ColumnOnly", StringComparison.Ordinal), typeof(IColumnMatchOnlyOperatorCombination).IsAssignableFrom(rule));
                Assert.True(rule.BaseType is { } b && !isRestricted(b), $"{rule.Name} derives from its plain rule");
                continue;
            }
            Assert.True(id is not null, $"{rule.Name} declares its identifier");
            var constant = rule.GetField(id, BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly);
            Assert.True(constant is { IsLiteral: true }, $"{rule.Name} holds {id} in a constant of that name");
            Assert.Equal(id, (string)constant!.GetRawConstantValue()!);
            identifiers.Add(id);
        }
        Assert.Equal(identifiers.Count, identifiers.Distinct().Count());
    }
}
