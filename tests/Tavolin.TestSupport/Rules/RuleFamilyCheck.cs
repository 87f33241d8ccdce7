using System.Reflection;
using Tavolin.Rules.Core;

namespace Tavolin.Tests.Support;

/// <summary>
/// What keeps a rule family whole, checked over rule classes by reflection: a plain rule declares its
/// own identifier (its [RuleLeaf]), no two plain rules share one, and a row-only or column-only form
/// derives from its family's plain rule, answers with the same identifier and carries its marker (a class named for a
/// line kind carries that kind's marker; none carries both). A variant that derives from a concrete
/// rule answers its family's identifier; several plain forms may answer one group identifier when the
/// identifier table lists them under it. An identifier inherited from an abstract base is no family's.
/// </summary>
internal static class RuleFamilyCheck
{
    /// <summary>Every concrete rule class of the assembly.</summary>
    public static List<Type> concreteRules(Assembly assembly) =>
        assembly.GetTypes().Where(t => t.IsClass && !t.IsAbstract && typeof(OperatorCombination).IsAssignableFrom(t)).OrderBy(t => t.FullName).ToList();

    /// <summary>The class that declares the identifier the rule answers with (the nearest one towards the base), or null.</summary>
    public static Type? identifierDeclarer(Type rule)
    {
        for (var type = rule; type is not null && type != typeof(OperatorCombination); type = type.BaseType)
            if (type.GetCustomAttribute<RuleLeafAttribute>(inherit: false) is { } leaf && (leaf.identifier is not null || answersPerRule(type))) return type;
        return null;
    }

    // A leaf without an identifier is either a form of the group above it or answers per rule object.
    private static bool answersPerRule(Type type) =>
        type.GetMethod(nameof(OperatorCombination.getInstanceOperatorCombinationID), BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly) is not null;

    /// <summary>
    /// The identifier the rule answers with; empty when no class of it declares one. A leaf whose
    /// rules each carry their own identifier (the box-mix template, one per group) names none for the
    /// class: it reads as that class's instance identifier, which its forms share.
    /// </summary>
    public static string identifierOf(Type rule)
    {
        var declarer = identifierDeclarer(rule);
        if (declarer is null) return "";
        return declarer.GetCustomAttribute<RuleLeafAttribute>(inherit: false)!.identifier ?? $"(instances of {declarer.Name})";
    }

    /// <summary>The topmost concrete rule the class derives from, through classes answering the same identifier.</summary>
    private static Type familyRoot(Type rule, string id)
    {
        // An abstract class between two rules of one identifier (a helper base of variants) does not cut the family.
        var root = rule;
        for (var parent = rule.BaseType; parent is not null && parent != typeof(OperatorCombination) && typeof(OperatorCombination).IsAssignableFrom(parent) && identifierOf(parent) == id; parent = parent.BaseType)
            if (!parent.IsAbstract) root = parent;
        return root;
    }

    private static bool isRowOnly(Type t) => typeof(IRowMatchOnlyOperatorCombination).IsAssignableFrom(t);
    private static bool isColumnOnly(Type t) => typeof(IColumnMatchOnlyOperatorCombination).IsAssignableFrom(t);

    /// <summary>
    /// Each way the given rule classes break their families, one line each; empty when they are whole.
    /// <paramref name="groupForms"/> maps a plain class name to the identifier the table lists it under.
    /// </summary>
    public static List<string> problems(IEnumerable<Type> rules, IReadOnlyDictionary<string, string>? groupForms = null)
    {
        bool groupForm(Type rule, string id) => groupForms is not null && groupForms.TryGetValue(rule.Name, out var listed) && listed == id;
        var found = new List<string>();
        var plainById = new Dictionary<string, List<Type>>();
        foreach (var rule in rules)
        {
            bool row = isRowOnly(rule), column = isColumnOnly(rule);
            if (row && column) found.Add($"{rule.Name} carries both the row-only and the column-only marker");
            if (rule.Name.Contains("RowOnly") && !row) found.Add($"{rule.Name} is named row-only but does not carry {nameof(IRowMatchOnlyOperatorCombination)}");
            if (rule.Name.Contains("ColumnOnly") && !column) found.Add($"{rule.Name} is named column-only but does not carry {nameof(IColumnMatchOnlyOperatorCombination)}");

            if (row || column)
            {
                var plain = rule.BaseType!;
                // A variant of a form (a scripted grid on a row-only rule) keeps that form's line kind and identifier.
                if (!plain.IsAbstract && (row ? isRowOnly(plain) : isColumnOnly(plain)) && identifierOf(rule) == identifierOf(plain)) continue;
                if (plain.IsAbstract || isRowOnly(plain) || isColumnOnly(plain) || plain == typeof(OperatorCombination))
                    found.Add($"{rule.Name} is a {(row ? "row" : "column")}-only form but does not derive from its family's plain rule");
                else if (identifierOf(rule) != identifierOf(plain))
                    found.Add($"{rule.Name} answers '{identifierOf(rule)}' but its plain rule {plain.Name} answers '{identifierOf(plain)}'");
                continue;
            }

            string id = identifierOf(rule);
            var declarer = identifierDeclarer(rule);
            if (id.Length == 0 || (declarer != rule && declarer!.IsAbstract && !groupForm(rule, id)))
            {
                found.Add($"{rule.Name} declares no identifier of its own" + (id.Length > 0 ? $" (it answers '{id}' of {declarer!.Name})" : ""));
                continue;
            }
            if (!plainById.TryGetValue(id, out var others)) plainById.Add(id, others = new List<Type>());
            foreach (var other in others)
            {
                bool related = familyRoot(rule, id) == familyRoot(other, id) || (groupForm(rule, id) && groupForm(other, id));
                if (!related) found.Add($"'{id}' is declared by both {other.Name} and {rule.Name}");
            }
            others.Add(rule);
        }
        return found;
    }
}
