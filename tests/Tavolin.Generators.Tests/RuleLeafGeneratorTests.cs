/*
 * Runs RuleLeafGenerator over small in-memory compilations and checks what it writes and what it
 * reports. The helper run puts the stub game types of GAME in front of the test's sources, lets
 * the generator extend the compilation, and returns the generator's diagnostics, the compile
 * errors left afterwards and the generated text. Most tests start from LEAF, a well-formed rule,
 * and add a source that uses, overrides or conflicts with it. Successful cases must leave both
 * diagnostic lists empty, so the generated code is proved by compiling it.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Tavolin.Generators.Tests;

/// <summary>The rule-leaf generator over a few leaves: what it writes, and which mistakes stop the build.</summary>
public class RuleLeafGeneratorTests
{
    // The few game types the generated code names, in their shape.
    private const string GAME = """
        namespace Tavolin.Rules.Core
        {
            [System.AttributeUsage(System.AttributeTargets.Class, Inherited = false)]
            public sealed class RuleLeafAttribute : System.Attribute
            {
                public RuleLeafAttribute() { }
                public RuleLeafAttribute(string identifier) => this.identifier = identifier;
                public string? identifier { get; }
                public string? rowOnly { get; set; }
                public string? columnOnly { get; set; }
                public bool sharesIdentifier { get; set; }
            }
            public interface IRowMatchOnlyOperatorCombination { }
            public interface IColumnMatchOnlyOperatorCombination { }
            public abstract class OperatorCombination
            {
                protected OperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) { }
                public virtual string getInstanceOperatorCombinationID() => declaredOperatorCombinationID;
                protected virtual string declaredOperatorCombinationID => "";
            }
        }
        namespace Tavolin.Rules.Factory
        {
            public readonly record struct RuleConstructionArguments(int maxColorStyles, int maxResultColorStyles, int compareNumber = 0);
            public delegate Tavolin.Rules.Core.OperatorCombination RuleConstructor(in RuleConstructionArguments arguments);
            public sealed class RuleForm
            {
                public static RuleForm built(string a, RuleConstructor b, string c, RuleConstructor d, string e, RuleConstructor f) => new();
            }
            public static partial class RuleIdentifiers { }
        }
        """;

    /// <summary>
    /// A complete leaf: it is partial, has its own identifier and names both line forms. Because it
    /// is compiled along with the mistake sources too, it must stay free of findings, or it would
    /// add to the ids they expect.
    /// </summary>
    private const string LEAF = """
        using Tavolin.Rules.Core;
        namespace Game.Rules;
        [RuleLeaf("EVEN_ID", rowOnly = "EvenRowOnly", columnOnly = "EvenColumnOnly")]
        public partial class Even : OperatorCombination
        {
            public Even(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
        }
        """;

    /// <summary>
    /// Returns three views of one run: what the generator reported, which errors remain once its
    /// code is added, and the generated trees joined into one text for searching.
    /// </summary>
    private static (ImmutableArray<Diagnostic> generator, ImmutableArray<Diagnostic> compiler, string output) run(params string[] sources)
    {
        // The runtime lists its own assemblies under this key; they stand in as references, so the
        // sources can use base library types.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(p => MetadataReference.CreateFromFile(p));
        var options = new CSharpParseOptions(LanguageVersion.Latest);
        // Errors are not checked at this point, since sources may name constants and classes that
        // exist only after generation.
        var compilation = CSharpCompilation.Create("Game",
            sources.Prepend(GAME).Select(s => CSharpSyntaxTree.ParseText(s, options)),
            references, new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // The generated code is parsed with the same options as the sources. The out compilation
        // holds both, and it is the one to ask for errors; the first compilation is immutable and
        // stays without the generated code.
        var driver = CSharpGeneratorDriver.Create(new RuleLeafGenerator()).WithUpdatedParseOptions(options)
            .RunGeneratorsAndUpdateCompilation(compilation, out var generated, out var diagnostics);
        string output = string.Join("\n", driver.GetRunResult().GeneratedTrees.Select(t => t.ToString()));
        // Warnings are dropped here, so an empty compiler list means that the code compiles, not
        // that it is free of warnings.
        return (diagnostics, generated.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToImmutableArray(), output);
    }

    /// <summary>
    /// Sorted, so that a comparison does not depend on reporting order.
    /// </summary>
    private static string[] ids(ImmutableArray<Diagnostic> diagnostics) => diagnostics.Select(d => d.Id).Order().ToArray();

    [Fact]
    public void a_leaf_gets_its_constant_its_identifier_its_line_forms_and_its_table_constructors()
    {
        // The source names each thing a leaf should receive: the constant on the class, both line
        // forms, the entry in RuleForms and the listed identifier. If one were not generated, the
        // name would not bind and the compiler list would not be empty.
        var (generator, compiler, output) = run(LEAF, """
            namespace Game.Rules;
            public static class Use
            {
                public const string ID = Even.EVEN_ID;
                public static Tavolin.Rules.Core.OperatorCombination row() => new EvenRowOnly(1, 2);
                public static Tavolin.Rules.Core.IColumnMatchOnlyOperatorCombination column() => new EvenColumnOnly(1, 2);
                public static Tavolin.Rules.Factory.RuleForm form() => Tavolin.Rules.Factory.RuleForms.Even;
                public const string LISTED = Tavolin.Rules.Factory.RuleIdentifiers.EVEN_ID;
            }
            """);
        Assert.Empty(generator);
        Assert.Empty(compiler);
        // Both constructor arguments are ints, so code that swapped them would still compile; only
        // the text shows that maxColorStyles comes first and maxResultColorStyles second.
        Assert.Contains("\"EvenRowOnly\", static (in RuleConstructionArguments a) => new global::Game.Rules.EvenRowOnly(a.maxColorStyles, a.maxResultColorStyles)", output);
        // The override is protected and the source above does not call it. Its absence would leave
        // the base class answer in place without a compile error, so the text is searched for it.
        Assert.Contains("declaredOperatorCombinationID => global::Tavolin.Rules.Factory.RuleIdentifiers.EVEN_ID", output);
    }

    [Fact]
    public void a_line_form_written_by_hand_is_kept_and_only_the_other_is_written()
    {
        // The hand-written class carries the name that LEAF gives to its row form and is not
        // partial. Generating it again would define the type twice, which the empty compiler list
        // rules out along with the text check.
        var (generator, compiler, output) = run(LEAF, """
            namespace Game.Rules;
            public class EvenRowOnly : Even, Tavolin.Rules.Core.IRowMatchOnlyOperatorCombination
            {
                public EvenRowOnly(int a, int b) : base(a, b) { }
                public bool special => true;
            }
            """);
        Assert.Empty(generator);
        Assert.Empty(compiler);
        Assert.DoesNotContain("public class EvenRowOnly", output);
        // Keeping one form by hand does not switch off the other: the column form is still
        // generated.
        Assert.Contains("public class EvenColumnOnly", output);
    }

    /// <summary>
    /// Each row is a source with one mistake and the id it must raise. The rows run together with
    /// LEAF, which is why Odd clashes over EVEN_ID, while the identifiers of the other rows are not
    /// taken by it.
    /// </summary>
    public static TheoryData<string, string> mistakes => new()
    {
        // Two leaves of one identifier.
        { """
          using Tavolin.Rules.Core;
          namespace Game.Rules;
          [RuleLeaf("EVEN_ID")] public partial class Odd : OperatorCombination { public Odd() : base(1, 1) { } }
          """, "TAV002" },
        // An empty identifier.
        { """
          using Tavolin.Rules.Core;
          namespace Game.Rules;
          [RuleLeaf("")] public partial class Blank : OperatorCombination { public Blank() : base(1, 1) { } }
          """, "TAV001" },
        // No identifier, no leaf above, no answer of its own.
        { """
          using Tavolin.Rules.Core;
          namespace Game.Rules;
          [RuleLeaf] public partial class Nameless : OperatorCombination { public Nameless() : base(1, 1) { } }
          """, "TAV001" },
        // Sharing an identifier that no leaf declares.
        { """
          using Tavolin.Rules.Core;
          namespace Game.Rules;
          [RuleLeaf("NOBODYS_ID", sharesIdentifier = true)] public partial class Stray : OperatorCombination { public Stray() : base(1, 1) { } }
          """, "TAV003" },
        // A concrete rule with no leaf anywhere above it.
        { """
          namespace Game.Rules;
          public class Unmarked : Tavolin.Rules.Core.OperatorCombination { public Unmarked() : base(1, 1) { } }
          """, "TAV004" },
        // A leaf that is not partial.
        { """
          using Tavolin.Rules.Core;
          namespace Game.Rules;
          [RuleLeaf("CLOSED_ID")] public class Closed : OperatorCombination { public Closed() : base(1, 1) { } }
          """, "TAV005" },
        // One line form named, the other not.
        { """
          using Tavolin.Rules.Core;
          namespace Game.Rules;
          [RuleLeaf("HALF_ID", rowOnly = "HalfRowOnly")] public partial class Half : OperatorCombination { public Half() : base(1, 1) { } }
          """, "TAV006" },
    };

    [Theory, MemberData(nameof(mistakes))]
    public void each_mistake_is_a_build_error(string source, string id)
    {
        // Compile errors are ignored here, because a source the generator rejects need not
        // compile.
        var (generator, _, _) = run(LEAF, source);
        // The whole list is compared, so a mistake must give exactly one finding. A second report,
        // or one caused by LEAF, fails the test too.
        Assert.Equal([id], ids(generator));
        Assert.All(generator, d => Assert.Equal(DiagnosticSeverity.Error, d.Severity));
    }

    [Fact]
    public void a_form_of_a_group_and_a_rule_that_answers_per_object_need_no_identifier_of_their_own()
    {
        // Four ways to go without an identifier of one's own. BigEven derives from the leaf Even
        // and takes its identifier from there. OtherEven repeats EVEN_ID, which sharesIdentifier
        // permits; without it the same repetition is TAV002. PerObject overrides the method that
        // answers for an instance. Variant carries no attribute, but has a leaf above it, so it is
        // not the TAV004 case.
        var (generator, compiler, _) = run(LEAF, """
            using Tavolin.Rules.Core;
            namespace Game.Rules;
            [RuleLeaf(rowOnly = "BigEvenRowOnly", columnOnly = "BigEvenColumnOnly")]
            public partial class BigEven : Even { public BigEven(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { } }
            [RuleLeaf("EVEN_ID", sharesIdentifier = true)]
            public partial class OtherEven : OperatorCombination { public OtherEven() : base(1, 1) { } }
            [RuleLeaf]
            public partial class PerObject : OperatorCombination
            {
                public PerObject() : base(1, 1) { }
                public override string getInstanceOperatorCombinationID() => "MINE";
            }
            public class Variant : BigEven { public Variant() : base(1, 1) { } }
            """);
        Assert.Empty(generator);
        // Also proves that the forms generated for BigEven compile, since it names a row and a
        // column form.
        Assert.Empty(compiler);
    }
}
