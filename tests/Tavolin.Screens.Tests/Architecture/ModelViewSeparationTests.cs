using System.Reflection;
using NetArchTest.Rules;
using Tavolin.Grid.Model;

namespace Tavolin.Tests.Architecture;

/// <summary>
/// The rules and the grid model stay apart from the grid's view: no type of theirs names a view type
/// in its signatures or in the code of its methods (calls, fields, casts, allocations, lambdas).
/// </summary>
public class ModelViewSeparationTests
{
    private const string VIEW = "Tavolin.Grid.View";

    private static readonly Assembly GAME = typeof(BaseGridBlockContentInfo).Assembly;

    [Fact]
    public void the_rules_and_the_grid_model_reference_nothing_of_the_grid_view()
    {
        var result = Types.InAssembly(GAME)
            .That().ResideInNamespaceMatching(@"^Tavolin\.(Grid\.Model|Rules)(\.|$)")
            .ShouldNot().HaveDependencyOnAny(VIEW)
            .GetResult();
        var found = (result.FailingTypes ?? Enumerable.Empty<IType>()).Select(t => $"{t.FullName}: {t.Explanation}").ToList();
        Assert.True(result.IsSuccessful, "view references:\n" + string.Join("\n", found));
    }

    [Fact]
    public void the_reference_walk_sees_a_view_type_used_only_inside_a_method_body()
    {
        // The drawing table names the clock's content and layout only in the code that fills it: such uses count, not only signatures.
        var users = Types.InAssembly(GAME)
            .That().HaveDependencyOnAll(typeof(Tavolin.Grid.Model.Clocks.ClockTimeDisplayGridBlockContentInfo).FullName!, typeof(Tavolin.Grid.View.Clocks.ClockBlockLayout).FullName!)
            .GetTypes().Select(t => t.ReflectionType).ToList();
        Assert.Contains(typeof(Tavolin.Grid.View.GridBlockContentDrawing), users);
    }
}

public class ContentDrawingTableTests
{
    // Judged by the word-search rules, never shown in a block.
    private static readonly Type[] NEVER_DRAWN = { typeof(Tavolin.Grid.Model.WordSearch.WordSearchResultGridBlockContentInfo) };

    [Fact]
    public void every_content_kind_of_the_game_has_a_drawing()
    {
        var kinds = typeof(BaseGridBlockContentInfo).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(BaseGridBlockContentInfo)) && !t.IsAbstract && !NEVER_DRAWN.Contains(t));
        var undrawn = kinds.Where(k => !Tavolin.Grid.View.GridBlockContentDrawing.drawsKind(k)).Select(k => k.Name).ToList();
        Assert.True(undrawn.Count == 0, "no drawing for: " + string.Join(", ", undrawn));
        Assert.All(NEVER_DRAWN, k => Assert.False(Tavolin.Grid.View.GridBlockContentDrawing.drawsKind(k), k.Name));
    }
}
