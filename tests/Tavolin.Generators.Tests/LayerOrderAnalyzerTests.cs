/*
 * Runs LayerOrderAnalyzer over small in-memory compilations and checks which diagnostics it
 * reports. The helper analyse joins the shared GAME source with a test's own sources, hands over
 * the layer text as an additional file and returns only the analyzer's findings. The tests then
 * vary either the source, to point a name up or down, or the layer text, to add listed arrows and
 * broken lines. Nothing is read from the project's own layer file.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Tavolin.Generators.Tests;

/// <summary>The layer analyzer over a small game of three subsystems: which names pass and which stop the build.</summary>
public class LayerOrderAnalyzerTests
{
    /// <summary>
    /// Subsystems are ranked from left to right and from top to bottom, so Mid may name Low
    /// although both stand on one line. The root mark puts types directly in namespace Game at the
    /// level of High. The text has four lines, which the line check for the unused arrow counts on.
    /// </summary>
    private const string LAYERS = """
        # bottom first
        namespace Game
        order Low Mid
        order High (root)
        """;

    // One type and one constant in each subsystem, the way the game's tables hold them.
    private const string GAME = """
        namespace Game.Low { public static class Sizes { public const int MAX = 5; } }
        namespace Game.Mid { public static class Costs { public const int CONTINUE = 100; } }
        namespace Game.High.Screens { public sealed class Card { public const string KEY = "card"; public static int shown; } }
        """;

    /// <summary>
    /// Serves the layer text from memory; the path matters because it ends in the analyzer's
    /// FILE_NAME.
    /// </summary>
    private sealed class Text(string path, string text) : AdditionalText
    {
        public override string Path => path;
        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }

    /// <summary>
    /// Compiles GAME with the given sources and returns what the analyzer reports. Null for layers
    /// means that no additional file is passed at all, which is not the same as an empty one.
    /// </summary>
    private static ImmutableArray<Diagnostic> analyse(string? layers, params string[] sources)
    {
        // The runtime lists its own assemblies under this key, joined by the path separator;
        // referencing them lets the sources use the base library types.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(p => MetadataReference.CreateFromFile(p));
        var options = new CSharpParseOptions(LanguageVersion.Latest);
        var compilation = CSharpCompilation.Create("Game",
            sources.Prepend(GAME).Select((s, i) => CSharpSyntaxTree.ParseText(s, options, $"File{i}.cs")),
            references, new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // Compile errors fail the test before the analyzer runs. A misspelt name would bind to no
        // symbol, and a test expecting no findings could then pass for the wrong reason.
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));
        var files = layers is null ? ImmutableArray<AdditionalText>.Empty : ImmutableArray.Create<AdditionalText>(new Text("/game/" + LayerOrderAnalyzer.FILE_NAME, layers));
        return compilation.WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new LayerOrderAnalyzer()), new AnalyzerOptions(files))
            .GetAnalyzerDiagnosticsAsync().Result;
    }

    /// <summary>
    /// Sorted, so that a comparison does not depend on the order in which the findings arrive.
    /// </summary>
    private static string[] ids(ImmutableArray<Diagnostic> diagnostics) => diagnostics.Select(d => d.Id).Order().ToArray();

    [Fact]
    public void names_of_the_own_subsystem_and_those_below_pass()
    {
        // The first source sits in Game.Mid.Worlds, which counts as Mid, and reads its own level
        // and the one below. The second sits in Game itself and reads High, which passes because
        // High is the root.
        var found = analyse(LAYERS, """
            using Game.Low;
            namespace Game.Mid.Worlds;
            public static class Prices
            {
                public const int COST = Costs.CONTINUE + Sizes.MAX;
                public static int[] limits = { Game.Low.Sizes.MAX };
            }
            """, """
            namespace Game;
            public static class Root { public static string key = Game.High.Screens.Card.KEY; }
            """);
        Assert.Empty(found);
    }

    /// <summary>
    /// Each row is a source in a lower subsystem and the upper name that the message must quote.
    /// The rows differ in how the name is reached, since a check of using lines or written type
    /// names alone would miss some of them.
    /// </summary>
    public static TheoryData<string, string> upward => new()
    {
        // A constant that only renames one above: the compiler folds it, the source still names it.
        { """
          namespace Game.Low;
          public static class Limits { public const int CONTINUE_COST = Game.Mid.Costs.CONTINUE; }
          """, "Game.Mid.Costs" },
        // A constant read through a static import, with no type name written.
        { """
          using static Game.High.Screens.Card;
          namespace Game.Low;
          public static class Keys { public const string SHOWN = KEY; }
          """, "Game.High.Screens.Card.KEY" },
        // A qualified name in a default argument and a nameof.
        { """
          namespace Game.Mid;
          public static class Opener
          {
              public static string open(string key = Game.High.Screens.Card.KEY) => key;
              public const string NAME = nameof(Game.High.Screens.Card);
          }
          """, "Game.High.Screens.Card" },
        // A type in a signature, found by its simple name.
        { """
          using Game.High.Screens;
          namespace Game.Low.Tables { public static class Holder { public static Card? card; } }
          """, "Game.High.Screens.Card" },
        // A member of an upper type reached from a value, with no type written.
        { """
          namespace Game.Mid;
          public static class Counter { public static int count() { var n = Game.High.Screens.Card.shown; return n + 1; } }
          """, "Game.High.Screens.Card" },
    };

    [Theory]
    [MemberData(nameof(upward))]
    public void a_name_of_a_subsystem_above_stops_the_build(string source, string named)
    {
        // One source may give several findings, as the row with a default argument and a nameof
        // names Card twice. So all must be TAV101, but only one has to quote the expected name.
        var found = analyse(LAYERS, source);
        Assert.NotEmpty(found);
        Assert.All(found, d => Assert.Equal("TAV101", d.Id));
        Assert.Contains(found, d => d.GetMessage().Contains($"'{named}'", StringComparison.Ordinal));
    }

    [Fact]
    public void a_listed_arrow_passes_and_one_no_longer_used_stops_the_build()
    {
        const string USE = """
            namespace Game.Low;
            public static class Limits { public const int CONTINUE_COST = Game.Mid.Costs.CONTINUE; }
            """;
        Assert.Empty(analyse(LAYERS + "\nLow -> Mid: the limits table reads the continue price\n", USE));

        // Low to Mid is still used by the source, so only the second arrow is reported.
        var unused = analyse(LAYERS + "\nLow -> Mid: the limits table reads the continue price\nLow -> High: nothing any more\n", USE);
        var diagnostic = Assert.Single(unused);
        Assert.Equal("TAV103", diagnostic.Id);
        Assert.Equal(5, diagnostic.Location.GetLineSpan().StartLinePosition.Line);
    }

    /// <summary>
    /// Each row adds one fault to a valid layer text, with a fragment of the message that tells it
    /// from the other TAV104 cases.
    /// </summary>
    [Theory]
    [InlineData("Low -> Mid", "gives no reason")]
    [InlineData("Mid -> Low: downward", "does not point up")]
    [InlineData("Low -> Nowhere: why", "not in the order")]
    [InlineData("Low -> Mid: once\nLow -> Mid: twice", "listed twice")]
    [InlineData("allow everything", "neither")]
    public void a_layer_file_line_that_does_not_hold_stops_the_build(string line, string message)
    {
        // Only GAME is compiled, so an arrow that parses has no use and may bring a finding of its
        // own; Contains therefore looks for the TAV104 alone.
        var found = analyse(LAYERS + "\n" + line + "\n");
        Assert.Contains(found, d => d.Id == "TAV104" && d.GetMessage().Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void a_namespace_outside_the_order_stops_the_build_once()
    {
        // Three declarations give two findings: the third repeats the namespace of the first and
        // adds none. The message names the subsystem, the part right after Game.
        var found = analyse(LAYERS, "namespace Game.Elsewhere { public class A { } }", "namespace Game.Elsewhere.Deeper { public class B { } }", "namespace Game.Elsewhere { public class C { } }");
        Assert.Equal(new[] { "TAV102", "TAV102" }, ids(found));
        Assert.Contains(found, d => d.GetMessage().Contains("'Elsewhere'", StringComparison.Ordinal));
    }

    [Fact]
    public void a_project_without_a_layer_file_is_not_checked()
    {
        // The same source gives TAV101 when the layer text is present, so the empty result comes
        // from the missing file.
        Assert.Empty(analyse(null, """
            namespace Game.Low;
            public static class Limits { public const int CONTINUE_COST = Game.Mid.Costs.CONTINUE; }
            """));
    }

    [Fact]
    public void a_name_in_a_comment_is_no_arrow()
    {
        // The cref points from Low up to High, yet documentation is no dependency, so it needs no
        // listed arrow.
        Assert.Empty(analyse(LAYERS, """
            namespace Game.Low;
            /// <summary>Kept below <see cref="Game.High.Screens.Card"/>, which shows it.</summary>
            public static class Limits { }
            """));
    }
}
