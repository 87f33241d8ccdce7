/*
 * Reports source names that point from a lower subsystem to a higher one without a listed arrow.
 * At the start of a compilation the layer file is parsed into a LayerOrder, and a Check indexes
 * the names declared in the assembly. Roslyn then calls the Check for each simple name and
 * namespace declaration, possibly from several threads, and the Check records which listed arrows
 * were needed. Only when that walk is over does the end action report unused arrows and the
 * problems found while parsing.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Tavolin.Generators;

/// <summary>
/// Keeps the game's subsystems in their order, reading the source: a name written in one subsystem
/// (a type, a member, a constant, through a qualified name or a static import alike) may belong to its
/// own subsystem or one below, never one above, unless the arrow is listed in the layer file with its
/// reason. The layer file (an additional file named <see cref="FILE_NAME"/>) gives the order and the
/// listed arrows; a project without one is not checked.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class LayerOrderAnalyzer : DiagnosticAnalyzer
{
    public const string FILE_NAME = "LayerOrder.txt";

    /// <summary>The name the order gives the subsystem of the root namespace itself.</summary>
    public const string ROOT = "(root)";

    private static readonly DiagnosticDescriptor UPWARD = error("TAV101", "Name of a higher subsystem",
        "{0} names '{1}' of {2}, which stands above it; turn the arrow round or list '{0} -> {2}' with its reason in " + FILE_NAME);

    private static readonly DiagnosticDescriptor UNPLACED = error("TAV102", "Subsystem outside the order",
        "Namespace '{0}' belongs to no subsystem of the order in " + FILE_NAME + "; give '{1}' its place there");

    /// <summary>
    /// Whether an arrow is unused is known only after the whole compilation has been walked, hence
    /// the end flag.
    /// </summary>
    private static readonly DiagnosticDescriptor UNUSED = error("TAV103", "Listed arrow no longer used",
        "The arrow '{0} -> {1}' is listed in " + FILE_NAME + " but nothing names {1} from {0} any more; remove its line", end: true);

    private static readonly DiagnosticDescriptor BAD_LINE = error("TAV104", "Layer file line not understood",
        "{0}", end: true);

    /// <summary>
    /// Builds an error enabled by default; end adds the tag Roslyn expects on diagnostics that are
    /// reported from a compilation end action.
    /// </summary>
    private static DiagnosticDescriptor error(string id, string title, string message, bool end = false) =>
        new(id, title, message, "Layers", DiagnosticSeverity.Error, isEnabledByDefault: true,
            customTags: end ? new[] { WellKnownDiagnosticTags.CompilationEnd } : Array.Empty<string>());

    /// <summary>
    /// Roslyn rejects a reported diagnostic whose descriptor is not in this list, so a new rule
    /// must be added here too.
    /// </summary>
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(UPWARD, UNPLACED, UNUSED, BAD_LINE);

    public override void Initialize(AnalysisContext context)
    {
        // Generated sources are held to the order as well, both analysed and reported on.
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.Analyze | GeneratedCodeAnalysisFlags.ReportDiagnostics);
        // Node actions may run in parallel from here on, so state that they write in Check has to
        // be thread-safe.
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var file = start.Options.AdditionalFiles.FirstOrDefault(f => string.Equals(Path.GetFileName(f.Path), FILE_NAME, StringComparison.OrdinalIgnoreCase));
            var text = file?.GetText(start.CancellationToken);
            // Without a readable layer file no action is registered, so the project costs nothing
            // further.
            if (file is null || text is null) return;
            var order = LayerOrder.read(file.Path, text);
            // The constructor finishes its index of declared names before any node action is
            // registered, so the actions only read that index.
            var check = new Check(order, start.Compilation.Assembly, start.CancellationToken);
            // Each part of a dotted name is a node of its own, so A.B.C reaches the check as three
            // separate names.
            start.RegisterSyntaxNodeAction(check.name, SyntaxKind.IdentifierName, SyntaxKind.GenericName);
            start.RegisterSyntaxNodeAction(check.namespaceDeclaration, SyntaxKind.NamespaceDeclaration, SyntaxKind.FileScopedNamespaceDeclaration);
            start.RegisterCompilationEndAction(check.end);
        });
    }

    /// <summary>One compilation's walk: the order, and the listed arrows seen used so far.</summary>
    private sealed class Check
    {
        private readonly LayerOrder _order;
        private readonly IAssemblySymbol _assembly;
        /// <summary>
        /// A concurrent set of the arrows met in source: only the keys matter, and end reads them.
        /// </summary>
        private readonly ConcurrentDictionary<(string from, string to), bool> _used = new();
        /// <summary>
        /// Also used as a set, so a namespace spread over many files is reported once.
        /// </summary>
        private readonly ConcurrentDictionary<string, bool> _unplaced = new();
        // Looked up once per namespace: the walk asks for every name of the game.
        private readonly ConcurrentDictionary<INamespaceSymbol, string?> _byNamespace = new(SymbolEqualityComparer.Default);
        /// <summary>
        /// Keyed by the namespace declaration node, so the names inside one declaration share a
        /// single lookup.
        /// </summary>
        private readonly ConcurrentDictionary<SyntaxNode, string?> _bySite = new();

        // Each name the game declares, with the highest rank of a subsystem declaring it: a name no
        // subsystem above the site declares cannot point up, so it is not bound at all.
        private readonly Dictionary<string, int> _highestDeclaring = new();

        public Check(LayerOrder order, IAssemblySymbol assembly, System.Threading.CancellationToken cancel)
        {
            _order = order;
            _assembly = assembly;
            // Rank -1 marks a namespace outside the order; types in the global namespace are
            // therefore not indexed.
            collect(assembly.GlobalNamespace, -1, cancel);
        }

        /// <summary>
        /// Each inner namespace gets its rank from its own full name rather than from its parent,
        /// so the walk goes on below namespaces that have no subsystem.
        /// </summary>
        private void collect(INamespaceSymbol ns, int rank, System.Threading.CancellationToken cancel)
        {
            foreach (var inner in ns.GetNamespaceMembers())
            {
                var subsystem = _order.subsystemOf(inner.ToDisplayString());
                collect(inner, subsystem is null ? -1 : _order.rank(subsystem), cancel);
            }
            if (rank < 0) return;
            foreach (var type in ns.GetTypeMembers()) collect(type, rank, cancel);
        }

        private void collect(INamedTypeSymbol type, int rank, System.Threading.CancellationToken cancel)
        {
            cancel.ThrowIfCancellationRequested();
            declare(type.Name, rank);
            // An attribute class FooAttribute may be written [Foo]; without the short form, the
            // name filter would skip such uses.
            if (type.Name.EndsWith("Attribute", StringComparison.Ordinal)) declare(type.Name.Substring(0, type.Name.Length - "Attribute".Length), rank);
            foreach (var member in type.GetMembers())
            {
                // Nested types recurse with the same rank; constructors, operators and accessors
                // drop out because source cannot refer to them by name.
                if (member is INamedTypeSymbol nested) collect(nested, rank, cancel);
                else if (member.CanBeReferencedByName) declare(member.Name, rank);
            }
        }

        private void declare(string name, int rank)
        {
            // Keeps the maximum: a name declared at ranks 1 and 4 is stored as 4, whichever is met
            // first.
            if (!_highestDeclaring.TryGetValue(name, out int known) || known < rank) _highestDeclaring[name] = rank;
        }

        /// <summary>
        /// Checks one written name, cheapest tests first: the site's subsystem, then the name
        /// index, and only then the costly binding to a symbol.
        /// </summary>
        public void name(SyntaxNodeAnalysisContext c)
        {
            var node = (SimpleNameSyntax)c.Node;
            // A cross-reference in a comment names nothing the code depends on.
            if (node.IsPartOfStructuredTrivia()) return;
            var from = subsystemOfSite(node, c.SemanticModel);
            if (from is null) return;
            // With a highest rank of 4, a site at rank 2 goes on to binding, while a site at rank
            // 4 or above stops here.
            if (!_highestDeclaring.TryGetValue(node.Identifier.ValueText, out int highest) || highest <= _order.rank(from)) return;
            var info = c.SemanticModel.GetSymbolInfo(node, c.CancellationToken);
            // When binding fails, as with an unresolved overload, the first candidate stands in,
            // so broken code is still checked.
            var symbol = info.Symbol ?? (info.CandidateSymbols.Length > 0 ? info.CandidateSymbols[0] : null);
            var to = subsystemOfSymbol(symbol);
            if (to is null || from == to) return;
            int rankFrom = _order.rank(from), rankTo = _order.rank(to);
            // The index knows names, not symbols: the name may also exist higher up while the
            // bound symbol belongs to a lower subsystem, which is allowed.
            if (rankFrom < 0 || rankTo < 0 || rankTo < rankFrom) return;
            if (_order.allows(from, to))
            {
                // Marked before leaving, since end reports each listed arrow that is missing from
                // this set.
                _used[(from, to)] = true;
                return;
            }
            // Member of a type already named on the left: the type's name carries the report.
            if (symbol is not ITypeSymbol && namedOnTheLeft(node, symbol!, c.SemanticModel)) return;
            // The symbol cannot be null here, because a null symbol has no subsystem and has
            // already returned.
            c.ReportDiagnostic(Diagnostic.Create(UPWARD, node.GetLocation(), from, display(symbol!), to));
        }

        /// <summary>
        /// Reports a namespace that lies under the root but in no listed subsystem; namespaces
        /// outside the root are ignored.
        /// </summary>
        public void namespaceDeclaration(SyntaxNodeAnalysisContext c)
        {
            var ns = fullName((BaseNamespaceDeclarationSyntax)c.Node);
            if (_order.subsystemOf(ns) is not null || !_order.isUnder(ns)) return;
            // TryAdd lets one thread win, so concurrent visits to the same namespace yield one
            // report.
            if (!_unplaced.TryAdd(ns, true)) return;
            var name = ((BaseNamespaceDeclarationSyntax)c.Node).Name;
            c.ReportDiagnostic(Diagnostic.Create(UNPLACED, name.GetLocation(), ns, _order.firstPartUnder(ns)));
        }

        /// <summary>
        /// Runs after the node actions of the compilation, when the set of used arrows is complete.
        /// </summary>
        public void end(CompilationAnalysisContext c)
        {
            foreach (var problem in _order.problems)
                c.ReportDiagnostic(Diagnostic.Create(BAD_LINE, problem.location, problem.message));
            foreach (var arrow in _order.arrows)
                if (!_used.ContainsKey((arrow.from, arrow.to)))
                    c.ReportDiagnostic(Diagnostic.Create(UNUSED, arrow.location, arrow.from, arrow.to));
        }

        /// <summary>
        /// Finds the subsystem that declares a symbol. Null means there is nothing to check:
        /// namespaces, locals, parameters and the like, symbols of other assemblies, and namespaces
        /// outside the order.
        /// </summary>
        private string? subsystemOfSymbol(ISymbol? symbol)
        {
            switch (symbol)
            {
                case null:
                case INamespaceSymbol:
                case ITypeParameterSymbol:
                case ILocalSymbol:
                case IParameterSymbol:
                case IRangeVariableSymbol:
                case ILabelSymbol:
                case IDiscardSymbol:
                    return null;
                case IArrayTypeSymbol array:
                    return subsystemOfSymbol(array.ElementType);
                case IPointerTypeSymbol pointer:
                    return subsystemOfSymbol(pointer.PointedAtType);
                case IAliasSymbol alias:
                    return subsystemOfSymbol(alias.Target);
            }
            // Names from referenced assemblies have no place in the order.
            if (!SymbolEqualityComparer.Default.Equals(symbol.ContainingAssembly, _assembly)) return null;
            var definition = symbol.OriginalDefinition;
            // An extension method called as x.f() binds to a reduced form; ReducedFrom leads back
            // to the static method as declared.
            if (definition is IMethodSymbol { ReducedFrom: { } reduced }) definition = reduced;
            var type = definition as INamedTypeSymbol ?? definition.ContainingType;
            while (type?.ContainingType is not null) type = type.ContainingType;
            var ns = type?.ContainingNamespace ?? definition.ContainingNamespace;
            // A null answer is cached as well, so namespaces outside the order are not searched
            // again.
            return ns is null ? null : _byNamespace.GetOrAdd(ns, n => _order.subsystemOf(n.ToDisplayString()));
        }

        /// <summary>
        /// Finds the subsystem in which a name is written, from the innermost namespace declaration
        /// around it. A file that declares no namespace yields null and is not checked.
        /// </summary>
        private string? subsystemOfSite(SyntaxNode node, SemanticModel model)
        {
            SyntaxNode? declaration = null;
            for (var n = node.Parent; n is not null && declaration is null; n = n.Parent)
                if (n is BaseNamespaceDeclarationSyntax) declaration = n;
            // A using directive above a file's namespace belongs to that namespace's file.
            declaration ??= model.SyntaxTree.GetCompilationUnitRoot().Members.OfType<BaseNamespaceDeclarationSyntax>().FirstOrDefault();
            return declaration is null ? null : _bySite.GetOrAdd(declaration, d => _order.subsystemOf(fullName((BaseNamespaceDeclarationSyntax)d)));
        }

        /// <summary>
        /// In Foo.bar with Foo a type, Foo gets the report and bar stays silent. If the left side
        /// is a variable, or bar is inherited from another type, the answer is false and bar is
        /// reported itself.
        /// </summary>
        private static bool namedOnTheLeft(SimpleNameSyntax node, ISymbol member, SemanticModel model)
        {
            ExpressionSyntax? left = node.Parent switch
            {
                MemberAccessExpressionSyntax m when m.Name == node => m.Expression,
                QualifiedNameSyntax q when q.Right == node => q.Left,
                _ => null,
            };
            if (left is null) return false;
            var leftSymbol = model.GetSymbolInfo(left).Symbol;
            return leftSymbol is ITypeSymbol t && SymbolEqualityComparer.Default.Equals(t.OriginalDefinition, member.ContainingType?.OriginalDefinition);
        }

        private static string display(ISymbol symbol) =>
            symbol is ITypeSymbol ? symbol.ToDisplayString() : (symbol.ContainingType?.ToDisplayString() + "." + symbol.Name);

        /// <summary>
        /// Ancestors come innermost first, so they are reversed: B.C declared inside A gives A.B.C.
        /// </summary>
        private static string fullName(BaseNamespaceDeclarationSyntax declaration)
        {
            var parts = declaration.AncestorsAndSelf().OfType<BaseNamespaceDeclarationSyntax>().Select(d => d.Name.ToString()).Reverse();
            return string.Join(".", parts);
        }
    }
}

/// <summary>
/// The layer file: the root namespace, the subsystems bottom first, and the upward arrows that stay,
/// each with its reason. Lines: <c>namespace Tavolin</c>, <c>order A B C ...</c> (any number of lines,
/// appended in turn), <c>A -> C: why</c>; <c>#</c> starts a comment.
/// </summary>
public sealed class LayerOrder
{
    public sealed class Arrow
    {
        public Arrow(string from, string to, string why, Location location)
        {
            this.from = from;
            this.to = to;
            this.why = why;
            this.location = location;
        }

        public string from { get; }
        public string to { get; }
        /// <summary>
        /// Not empty for the arrows that read accepts, as it turns an arrow without a reason into a
        /// problem.
        /// </summary>
        public string why { get; }
        public Location location { get; }
    }

    public sealed class Problem
    {
        public Problem(string message, Location location)
        {
            this.message = message;
            this.location = location;
        }

        public string message { get; }
        public Location location { get; }
    }

    /// <summary>
    /// Bottom first: the index of a subsystem is its rank, so a greater index stands higher.
    /// </summary>
    private readonly List<string> _order = new();
    private readonly List<Arrow> _arrows = new();
    private readonly List<Problem> _problems = new();
    /// <summary>
    /// While this is empty, isUnder answers false for every namespace and no name is checked.
    /// </summary>
    private string _root = "";

    public IReadOnlyList<string> order => _order;
    public IReadOnlyList<Arrow> arrows => _arrows;
    public IReadOnlyList<Problem> problems => _problems;

    /// <summary>
    /// Parses in two passes: lines are sorted by kind first, then arrows are validated against the
    /// finished order. Malformed lines become problems with a location instead of exceptions, and
    /// the remaining lines still count.
    /// </summary>
    public static LayerOrder read(string path, SourceText text)
    {
        var result = new LayerOrder();
        // Arrows wait here because one may stand above the order lines that place its ends.
        var pending = new List<(string from, string to, string why, Location location)>();
        foreach (var line in text.Lines)
        {
            string raw = line.ToString();
            // The first # cuts the line even inside a reason, so 'A -> C: # later' has no reason
            // left and is refused.
            int hash = raw.IndexOf('#');
            string content = (hash >= 0 ? raw.Substring(0, hash) : raw).Trim();
            if (content.Length == 0) continue;
            var location = Location.Create(path, line.Span, text.Lines.GetLinePositionSpan(line.Span));
            if (content.StartsWith("namespace ", StringComparison.Ordinal))
                result._root = content.Substring("namespace ".Length).Trim();
            else if (content.StartsWith("order ", StringComparison.Ordinal))
                result._order.AddRange(content.Substring("order ".Length).Split(new[] { ' ', '\t' }, StringSplitOptions.RemoveEmptyEntries));
            else if (content.Contains("->"))
            {
                int arrow = content.IndexOf("->", StringComparison.Ordinal);
                // Searched from the arrow onward: 'A -> C: shared: both' gives from A, to C and
                // the reason 'shared: both'.
                int colon = content.IndexOf(':', arrow);
                string from = content.Substring(0, arrow).Trim();
                string to = (colon < 0 ? content.Substring(arrow + 2) : content.Substring(arrow + 2, colon - arrow - 2)).Trim();
                string why = colon < 0 ? "" : content.Substring(colon + 1).Trim();
                pending.Add((from, to, why, location));
            }
            else
                result._problems.Add(new Problem($"'{content}' is neither 'namespace', 'order' nor an arrow 'A -> B: why'", location));
        }
        if (result._root.Length == 0)
            result._problems.Add(new Problem("The layer file names no root namespace ('namespace X')", Location.Create(path, default, default)));
        var seen = new HashSet<(string, string)>();
        foreach (var (from, to, why, location) in pending)
        {
            // The first failing test decides, so a line yields at most one problem. Unknown names
            // come first because their rank of -1 would otherwise compare like a real, lowest
            // rank.
            if (result.rank(from) < 0 || result.rank(to) < 0)
                result._problems.Add(new Problem($"The arrow '{from} -> {to}' names a subsystem that is not in the order", location));
            else if (result.rank(to) <= result.rank(from))
                result._problems.Add(new Problem($"The arrow '{from} -> {to}' does not point up: {to} stands below {from}", location));
            else if (why.Length == 0)
                result._problems.Add(new Problem($"The arrow '{from} -> {to}' gives no reason ('{from} -> {to}: why')", location));
            else if (!seen.Add((from, to)))
                result._problems.Add(new Problem($"The arrow '{from} -> {to}' is listed twice", location));
            else
                result._arrows.Add(new Arrow(from, to, why, location));
        }
        return result;
    }

    /// <summary>
    /// Position from the bottom, starting at 0, or -1 for a name not listed; a name listed twice
    /// keeps its first position.
    /// </summary>
    public int rank(string subsystem) => _order.IndexOf(subsystem);

    /// <summary>
    /// Only the exact pair counts: A -&gt; C permits neither A -&gt; B nor B -&gt; C.
    /// </summary>
    public bool allows(string from, string to) => _arrows.Any(a => a.from == from && a.to == to);

    /// <summary>Whether the namespace is the root or lies under it.</summary>
    public bool isUnder(string ns) => _root.Length > 0 && (ns == _root || ns.StartsWith(_root + ".", StringComparison.Ordinal));

    /// <summary>The first name below the root of a namespace under it.</summary>
    public string firstPartUnder(string ns) => ns == _root ? LayerOrderAnalyzer.ROOT : ns.Substring(_root.Length + 1).Split('.')[0];

    /// <summary>The subsystem of a namespace: the longest subsystem of the order it lies in, the root's own, or null.</summary>
    public string? subsystemOf(string ns)
    {
        if (!isUnder(ns)) return null;
        // The root namespace is a subsystem only if the order lists the ROOT name; otherwise it is
        // reported as unplaced.
        if (ns == _root) return _order.Contains(LayerOrderAnalyzer.ROOT) ? LayerOrderAnalyzer.ROOT : null;
        string rest = ns.Substring(_root.Length + 1);
        string? best = null;
        // With Rules and Rules.Core both listed, the remainder Rules.Core.Tables picks Rules.Core,
        // wherever the two stand in the order. The added dot keeps Rules from matching RulesExtra.
        foreach (var s in _order)
            if ((rest == s || rest.StartsWith(s + ".", StringComparison.Ordinal)) && (best is null || s.Length > best.Length))
                best = s;
        return best;
    }
}
