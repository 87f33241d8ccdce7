using System.Reflection;
using Tavolin.Grid.Model;

namespace Tavolin.Tests.Architecture;

/// <summary>
/// The rules and the grid model stay apart from the grid's view: no type of theirs names a view type
/// in its signatures or in the code of its methods (calls, fields, casts, allocations, lambdas).
/// </summary>
public class ModelViewSeparationTests
{
    private const string VIEW = "Tavolin.Grid.View";

    private static readonly string[] MODEL_NAMESPACES = { "Tavolin.Grid.Model", "Tavolin.Rules" };

    private static readonly Assembly GAME = typeof(BaseGridBlockContentInfo).Assembly;

    private static bool inNamespace(string? ns, string root) => ns is not null && (ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal));

    private static bool isModel(Type t) => MODEL_NAMESPACES.Any(root => inNamespace(t.Namespace, root));

    private static bool isView(Type? t)
    {
        if (t is null) return false;
        if (t.HasElementType) return isView(t.GetElementType());
        if (t.IsGenericType && !t.IsGenericTypeDefinition && t.GetGenericArguments().Any(isView)) return true;
        return inNamespace(t.Namespace, VIEW);
    }

    [Fact]
    public void the_rules_and_the_grid_model_reference_nothing_of_the_grid_view()
    {
        var found = new List<string>();
        foreach (var type in GAME.GetTypes().Where(isModel))
        {
            foreach (var (member, where, referenced) in TypeReferences.of(type))
            {
                if (isView(referenced)) found.Add($"{type.FullName}: {where} uses {referenced.FullName}");
            }
        }
        var distinct = found.Distinct().ToList();
        Assert.True(distinct.Count == 0, "view references:\n" + string.Join("\n", distinct));
    }

    [Fact]
    public void the_reference_walk_sees_a_view_type_used_only_inside_a_method_body()
    {
        // The drawing table names model types in its code: the walk must see such uses, not only signatures.
        var uses = TypeReferences.of(typeof(Tavolin.Grid.View.GridBlockContentDrawing)).Select(r => r.type).ToList();
        Assert.Contains(typeof(Tavolin.Grid.Model.Clocks.ClockTimeDisplayGridBlockContentInfo), uses);
        Assert.Contains(typeof(Tavolin.Grid.View.Clocks.ClockBlockLayout), uses);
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
