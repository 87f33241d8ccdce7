using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Text;

namespace Tavolin.Generators;

/// <summary>
/// Writes what a rule leaf would otherwise spell by hand, from its one <c>[RuleLeaf]</c> attribute:
/// the identifier constant (on the leaf and in <c>RuleIdentifiers</c>), the instance identifier, the
/// row-only and column-only forms that only pass their constructor through, and the identifier
/// table's constructors (<c>RuleForms</c>). A leaf without an identifier, an identifier declared
/// twice, or a concrete rule that answers none stops the build.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class RuleLeafGenerator : IIncrementalGenerator
{
    private const string ATTRIBUTE = "Tavolin.Rules.Core.RuleLeafAttribute";
    private const string RULE_BASE = "Tavolin.Rules.Core.OperatorCombination";
    private const string INSTANCE_ID_METHOD = "getInstanceOperatorCombinationID";
    private const string DECLARED_ID = "declaredOperatorCombinationID";
    private const string IDS_NAMESPACE = "Tavolin.Rules.Factory";

    // What a table constructor hands each parameter, by the parameter's name in the rule constructors.
    private static readonly Dictionary<string, string> TABLE_ARGUMENTS = new()
    {
        ["numGridStylesToUseInGrid"] = "a.maxColorStyles",
        ["numGridStylesToUseForResultMatching"] = "a.maxResultColorStyles",
        ["numberToCompare"] = "a.compareNumber",
        ["compositeGroupIdInUse"] = "a.compositeGroupId!",
        ["operatorCombinationId"] = "a.templateId!",
    };

    private static readonly DiagnosticDescriptor NO_IDENTIFIER = error("TAV001", "Rule leaf without identifier",
        "Rule leaf '{0}' names no identifier: give [RuleLeaf] one, derive it from the leaf whose identifier it answers, or override getInstanceOperatorCombinationID when each rule object answers its own");

    private static readonly DiagnosticDescriptor DUPLICATE_IDENTIFIER = error("TAV002", "Identifier declared twice",
        "Identifier '{0}' is declared by both '{1}' and '{2}'; a second leaf of one identifier sets sharesIdentifier");

    private static readonly DiagnosticDescriptor UNDECLARED_SHARED = error("TAV003", "Shared identifier that no leaf declares",
        "Rule leaf '{0}' shares identifier '{1}', which no leaf declares");

    private static readonly DiagnosticDescriptor RULE_WITHOUT_LEAF = error("TAV004", "Rule without identifier",
        "Rule '{0}' answers no identifier: mark it [RuleLeaf(\"...\")] or derive it from a leaf");

    private static readonly DiagnosticDescriptor NOT_PARTIAL = error("TAV005", "Rule leaf not partial",
        "Rule leaf '{0}' must be a partial, non-nested, non-generic class so its generated part can join it");

    private static readonly DiagnosticDescriptor ONE_FORM_ONLY = error("TAV006", "Rule leaf with one line form",
        "Rule leaf '{0}' names only one of rowOnly and columnOnly; a leaf has both forms or neither");

    private static DiagnosticDescriptor error(string id, string title, string message) =>
        new(id, title, message, "Rules", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var leaves = context.SyntaxProvider.ForAttributeWithMetadataName(
            ATTRIBUTE,
            static (node, _) => node is ClassDeclarationSyntax,
            static (ctx, _) => Leaf.read((INamedTypeSymbol)ctx.TargetSymbol, ctx.Attributes[0], ctx.SemanticModel.Compilation))
            .Collect();

        var unmarked = context.SyntaxProvider.CreateSyntaxProvider(
            static (node, _) => node is ClassDeclarationSyntax c && c.BaseList is not null && !c.Modifiers.Any(SyntaxKind.AbstractKeyword),
            static (ctx, cancel) => unmarkedRule(ctx.SemanticModel.GetDeclaredSymbol((ClassDeclarationSyntax)ctx.Node, cancel) as INamedTypeSymbol))
            .Where(static r => r is not null)
            .Collect();

        context.RegisterSourceOutput(leaves.Combine(unmarked), static (spc, pair) => emit(spc, pair.Left, pair.Right!));
    }

    /// <summary>A concrete rule that neither is a leaf nor derives from one, nor answers its identifier itself; else null.</summary>
    private static Unmarked? unmarkedRule(INamedTypeSymbol? type)
    {
        if (type is null || type.IsAbstract) return null;
        bool isRule = false;
        for (var t = type.BaseType; t is not null; t = t.BaseType)
            if (t.ToDisplayString() == RULE_BASE) { isRule = true; break; }
        if (!isRule) return null;
        for (var t = type; t is not null && t.ToDisplayString() != RULE_BASE; t = t.BaseType)
        {
            if (t.GetAttributes().Any(a => a.AttributeClass?.ToDisplayString() == ATTRIBUTE)) return null;
            if (t.GetMembers(INSTANCE_ID_METHOD).Any(m => m.IsOverride)) return null;
        }
        return new Unmarked(type.ToDisplayString(), type.Locations.FirstOrDefault());
    }

    private static void emit(SourceProductionContext spc, ImmutableArray<Leaf> leaves, ImmutableArray<Unmarked> unmarked)
    {
        foreach (var rule in unmarked.GroupBy(u => u.name).Select(g => g.First()))
            spc.ReportDiagnostic(Diagnostic.Create(RULE_WITHOUT_LEAF, rule.location, rule.name));

        var declarers = new Dictionary<string, Leaf>();
        foreach (var leaf in leaves.OrderBy(l => l.fullName, System.StringComparer.Ordinal))
        {
            if (!leaf.canJoin) { spc.ReportDiagnostic(Diagnostic.Create(NOT_PARTIAL, leaf.location, leaf.fullName)); continue; }
            if ((leaf.rowOnly is null) != (leaf.columnOnly is null)) spc.ReportDiagnostic(Diagnostic.Create(ONE_FORM_ONLY, leaf.location, leaf.fullName));
            if (leaf.identifier is null ? !leaf.answersItself : leaf.identifier.Length == 0)
            {
                spc.ReportDiagnostic(Diagnostic.Create(NO_IDENTIFIER, leaf.location, leaf.fullName));
                continue;
            }
            if (leaf.identifier is null || leaf.sharesIdentifier) continue;
            if (declarers.TryGetValue(leaf.identifier, out var first))
                spc.ReportDiagnostic(Diagnostic.Create(DUPLICATE_IDENTIFIER, leaf.location, leaf.identifier, first.fullName, leaf.fullName));
            else
                declarers.Add(leaf.identifier, leaf);
        }
        foreach (var leaf in leaves)
        {
            if (leaf.canJoin && leaf.sharesIdentifier && !string.IsNullOrEmpty(leaf.identifier) && !declarers.ContainsKey(leaf.identifier!))
                spc.ReportDiagnostic(Diagnostic.Create(UNDECLARED_SHARED, leaf.location, leaf.fullName, leaf.identifier));
        }

        foreach (var leaf in leaves.Where(l => l.canJoin))
            spc.AddSource(leaf.fullName + ".g.cs", SourceText.From(leafSource(leaf), Encoding.UTF8));
        spc.AddSource("RuleIdentifiers.g.cs", SourceText.From(identifiersSource(declarers.Keys), Encoding.UTF8));
        spc.AddSource("RuleForms.g.cs", SourceText.From(formsSource(leaves.Where(l => l.canJoin && l.rowOnly is not null && l.columnOnly is not null && l.tableArguments is not null)), Encoding.UTF8));
    }

    private static string leafSource(Leaf leaf)
    {
        var s = new StringBuilder();
        s.AppendLine("// <auto-generated/>").AppendLine("#nullable enable");
        if (leaf.ns.Length > 0) s.Append("namespace ").Append(leaf.ns).AppendLine(";").AppendLine();
        s.Append("partial class ").AppendLine(leaf.name).AppendLine("{");
        if (leaf.identifier is not null)
        {
            if (!leaf.sharesIdentifier)
                s.Append("    public const string ").Append(leaf.identifier).Append(" = global::").Append(IDS_NAMESPACE).Append(".RuleIdentifiers.").Append(leaf.identifier).AppendLine(";").AppendLine();
            s.Append("    protected override string ").Append(DECLARED_ID).Append(" => global::").Append(IDS_NAMESPACE).Append(".RuleIdentifiers.").Append(leaf.identifier).AppendLine(";");
        }
        s.AppendLine("}");
        if (leaf.rowOnly is not null && !leaf.rowOnlyWritten) appendForm(s, leaf, leaf.rowOnly, "IRowMatchOnlyOperatorCombination", "row");
        if (leaf.columnOnly is not null && !leaf.columnOnlyWritten) appendForm(s, leaf, leaf.columnOnly, "IColumnMatchOnlyOperatorCombination", "column");
        return s.ToString();
    }

    private static void appendForm(StringBuilder s, Leaf leaf, string name, string marker, string line)
    {
        s.AppendLine();
        s.Append("/// <summary>").Append(leaf.name).Append(", played on a ").Append(line).AppendLine(" only.</summary>");
        s.Append(leaf.accessibility).Append(" class ").Append(name).Append(" : ").Append(leaf.name).Append(", global::Tavolin.Rules.Core.").AppendLine(marker).AppendLine("{");
        foreach (var c in leaf.constructors)
            s.Append("    public ").Append(name).Append('(').Append(c.parameters).Append(") : base(").Append(c.arguments).AppendLine(") { }");
        s.AppendLine("}");
    }

    private static string identifiersSource(IEnumerable<string> identifiers)
    {
        var s = new StringBuilder();
        s.AppendLine("// <auto-generated/>").Append("namespace ").Append(IDS_NAMESPACE).AppendLine(";").AppendLine();
        s.AppendLine("public static partial class RuleIdentifiers").AppendLine("{");
        foreach (var id in identifiers.OrderBy(i => i, System.StringComparer.Ordinal))
            s.Append("    public const string ").Append(id).Append(" = \"").Append(id).AppendLine("\";");
        s.AppendLine("}");
        return s.ToString();
    }

    private static string formsSource(IEnumerable<Leaf> leaves)
    {
        var s = new StringBuilder();
        s.AppendLine("// <auto-generated/>").Append("namespace ").Append(IDS_NAMESPACE).AppendLine(";").AppendLine();
        s.AppendLine("/// <summary>The plain, row-only and column-only classes of every rule leaf with line forms, for the identifier table.</summary>");
        s.AppendLine("internal static class RuleForms").AppendLine("{");
        foreach (var leaf in leaves.OrderBy(l => l.fullName, System.StringComparer.Ordinal))
        {
            string prefix = leaf.ns.Length > 0 ? "global::" + leaf.ns + "." : "global::";
            s.Append("    public static readonly RuleForm ").Append(leaf.name).Append(" = RuleForm.built(");
            s.Append(constructor(leaf.name, prefix, leaf.tableArguments!)).Append(", ");
            s.Append(constructor(leaf.rowOnly!, prefix, leaf.tableArguments!)).Append(", ");
            s.Append(constructor(leaf.columnOnly!, prefix, leaf.tableArguments!)).AppendLine(");");
        }
        s.AppendLine("}");
        return s.ToString();
    }

    private static string constructor(string name, string prefix, string arguments) =>
        "\"" + name + "\", static (in RuleConstructionArguments a) => new " + prefix + name + "(" + arguments + ")";

    private sealed class Unmarked(string name, Location? location)
    {
        public readonly string name = name;
        public readonly Location? location = location;
    }

    private sealed class Constructor(string parameters, string arguments)
    {
        public readonly string parameters = parameters;
        public readonly string arguments = arguments;
    }

    private sealed class Leaf
    {
        public string ns = "";
        public string name = "";
        public string fullName = "";
        public string accessibility = "public";
        public bool canJoin;
        public Location? location;
        public string? identifier;
        public bool sharesIdentifier;
        public bool answersItself;
        public string? rowOnly;
        public string? columnOnly;
        public bool rowOnlyWritten;
        public bool columnOnlyWritten;
        public string? tableArguments;
        public List<Constructor> constructors = new();

        public static Leaf read(INamedTypeSymbol type, AttributeData attribute, Compilation compilation)
        {
            var leaf = new Leaf
            {
                ns = type.ContainingNamespace.IsGlobalNamespace ? "" : type.ContainingNamespace.ToDisplayString(),
                name = type.Name,
                fullName = type.ToDisplayString(),
                accessibility = type.DeclaredAccessibility == Accessibility.Public ? "public" : "internal",
                location = type.Locations.FirstOrDefault(),
                canJoin = type.ContainingType is null && !type.IsGenericType && type.DeclaringSyntaxReferences.All(r =>
                    r.GetSyntax() is ClassDeclarationSyntax c && c.Modifiers.Any(SyntaxKind.PartialKeyword)),
                answersItself = type.GetMembers(INSTANCE_ID_METHOD).Any(m => m.IsOverride) || inheritsIdentifier(type),
            };
            if (attribute.ConstructorArguments.Length == 1) leaf.identifier = attribute.ConstructorArguments[0].Value as string ?? "";
            foreach (var named in attribute.NamedArguments)
            {
                switch (named.Key)
                {
                    case "rowOnly": leaf.rowOnly = named.Value.Value as string; break;
                    case "columnOnly": leaf.columnOnly = named.Value.Value as string; break;
                    case "sharesIdentifier": leaf.sharesIdentifier = named.Value.Value is true; break;
                }
            }
            string prefix = leaf.ns.Length > 0 ? leaf.ns + "." : "";
            leaf.rowOnlyWritten = leaf.rowOnly is not null && compilation.GetTypeByMetadataName(prefix + leaf.rowOnly) is not null;
            leaf.columnOnlyWritten = leaf.columnOnly is not null && compilation.GetTypeByMetadataName(prefix + leaf.columnOnly) is not null;

            foreach (var c in type.InstanceConstructors.Where(c => c.DeclaredAccessibility == Accessibility.Public && !c.IsImplicitlyDeclared))
            {
                leaf.constructors.Add(new Constructor(
                    string.Join(", ", c.Parameters.Select(parameter)),
                    string.Join(", ", c.Parameters.Select(p => "@" + p.Name))));
                if (leaf.tableArguments is null && c.Parameters.All(p => TABLE_ARGUMENTS.ContainsKey(p.Name)))
                    leaf.tableArguments = string.Join(", ", c.Parameters.Select(p => TABLE_ARGUMENTS[p.Name]));
            }
            return leaf;
        }

        // A form of a group takes the identifier of the leaf it derives from.
        private static bool inheritsIdentifier(INamedTypeSymbol type)
        {
            for (var t = type.BaseType; t is not null && t.ToDisplayString() != RULE_BASE; t = t.BaseType)
                if (t.GetAttributes().Any(a => a.AttributeClass?.ToDisplayString() == ATTRIBUTE) || t.GetMembers(INSTANCE_ID_METHOD).Any(m => m.IsOverride)) return true;
            return false;
        }

        private static string parameter(IParameterSymbol p)
        {
            string text = p.Type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat.WithMiscellaneousOptions(
                SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier | SymbolDisplayMiscellaneousOptions.UseSpecialTypes)) + " @" + p.Name;
            if (p.HasExplicitDefaultValue)
                text += " = " + (p.ExplicitDefaultValue is null ? "default" : SymbolDisplay.FormatPrimitive(p.ExplicitDefaultValue, true, false));
            return text;
        }
    }
}
