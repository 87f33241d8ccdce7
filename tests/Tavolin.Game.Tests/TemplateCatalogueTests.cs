using System.Reflection;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Resources;
using Tavolin.Foundation.Templates;
using Tavolin.Tutorials;

namespace Tavolin.Tests;

public class TemplateCatalogueTests
{
    /// <summary>
    /// Paths the game names but nothing loads, so they have no builder: the tutorials draw their pages
    /// in the tutorial scene rather than from these page templates, and the opening screen is the start
    /// screen's own template.
    /// </summary>
    private static readonly string[] PATHS_NOTHING_LOADS =
    {
        TutorialSceneTemplate.MAIN_PAGE_PATH,
        TutorialSceneTemplate.PAGE_1_PATH,
        TutorialSceneTemplate.PAGE_2_PATH,
        TutorialSceneTemplate.PAGE_3_PATH,
        TutorialSceneTemplate.PAGE_4A_PATH,
        TutorialSceneTemplate.PAGE_4B_PATH,
        TutorialSceneTemplate.PAGE_5_PATH,
        TutorialSceneTemplate.PAGE_6_PATH,
        TutorialSceneTemplate.PAGE_7_PATH,
        TutorialSceneTemplate.PAGE_8_PATH,
        PrefabResourcesUtil.START_GAME_SCREEN_PREFAB,
    };

    /// <summary>Every template and picture path the game names: each sits on its template or on the subsystem that reads it.</summary>
    private static IEnumerable<string> allPaths() =>
        typeof(TemplateCatalogue).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Where(p => p.StartsWith("Prefabs/", StringComparison.Ordinal) || p.StartsWith("SVG/", StringComparison.Ordinal))
            .Distinct();

    private static bool resolves(string path) => Resources.hasTemplate(path) || VectorImages.has(path);

    [Fact]
    public void after_the_game_root_every_path_resolves_or_is_one_nothing_loads()
    {
        using var host = GameHost.startGame(seed: null, music: true).host;
        var missing = allPaths().Where(p => !resolves(p) && !PATHS_NOTHING_LOADS.Contains(p)).ToList();
        // Paths without a builder that are not listed, then listed paths that have one now.
        Assert.Empty(missing);
        Assert.DoesNotContain(PATHS_NOTHING_LOADS, resolves);
        Assert.All(PATHS_NOTHING_LOADS, p => Assert.Contains(p, allPaths()));
    }

    [Fact]
    public void every_row_builds_a_fresh_object_under_its_parent_and_paths_are_unique()
    {
        using var host = new HeadlessHost();
        var rows = TemplateCatalogue.templates().ToList();
        Assert.Equal(rows.Count, rows.Select(r => r.path).Distinct().Count());
        Assert.Equal(TemplateCatalogue.vectorImages().Count(), TemplateCatalogue.vectorImages().Select(r => r.path).Distinct().Count());
        var parent = host.createCanvas("parent");
        foreach (var (path, build) in rows)
        {
            var made = build(parent);
            Assert.True(made is not null && ReferenceEquals(made.parent, parent), path);
            Assert.NotSame(made, build(parent));
        }
    }
}
