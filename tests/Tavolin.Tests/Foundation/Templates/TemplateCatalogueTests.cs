/*
 * Keeps the list of prefab paths and the template catalogue in step. One test builds the game root
 * and requires each path constant either to resolve to a template or vector image, or to stand in
 * the waiting list; the other runs the catalogue's builders directly. Adding a path constant or
 * building a waiting subsystem therefore means updating the catalogue or the waiting list.
 */
using System.Reflection;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Resources;
using Tavolin.Foundation.Templates;

namespace Tavolin.Tests.Foundation.Templates;

public class TemplateCatalogueTests
{
    /// <summary>Paths whose subsystem is not built yet; the issue that builds one moves its rows into the catalogue.</summary>
    private static readonly string[] NOT_BUILT_YET =
    {
        // the tutorials
        PrefabResourcesUtil.TUTORIAL_MAIN_PREFAB_PATH,
        PrefabResourcesUtil.TUTORIAL_SCREEN_1_PREFAB_PATH,
        PrefabResourcesUtil.TUTORIAL_SCREEN_2_PREFAB_PATH,
        PrefabResourcesUtil.TUTORIAL_SCREEN_3_PREFAB_PATH,
        PrefabResourcesUtil.TUTORIAL_SCREEN_4A_PREFAB_PATH,
        PrefabResourcesUtil.TUTORIAL_SCREEN_4B_PREFAB_PATH,
        PrefabResourcesUtil.TUTORIAL_SCREEN_5_PREFAB_PATH,
        PrefabResourcesUtil.TUTORIAL_SCREEN_6_PREFAB_PATH,
        PrefabResourcesUtil.TUTORIAL_SCREEN_7_PREFAB_PATH,
        PrefabResourcesUtil.TUTORIAL_SCREEN_8_PREFAB_PATH,
        // the screens
        // the worlds and their screens
        PrefabResourcesUtil.START_GAME_SCREEN_PREFAB,
        // the word-search stages
    };

    /// <summary>
    /// Reads the paths by reflection, so a new public string constant is covered without touching
    /// this test. IsLiteral lets through constants only; a static readonly string would be passed
    /// over.
    /// </summary>
    private static IEnumerable<string> allPaths() =>
        typeof(PrefabResourcesUtil).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);

    private static bool resolves(string path) => Resources.hasTemplate(path) || VectorImages.has(path);

    [Fact]
    public void after_the_game_root_every_path_resolves_or_waits_for_its_subsystem()
    {
        using var host = new HeadlessHost();
        GameRoot.build(host.runner);
        var missing = allPaths().Where(p => !resolves(p) && !NOT_BUILT_YET.Contains(p)).ToList();
        // Listed paths without a builder, then waiting paths that have one now.
        Assert.Empty(missing);
        // A waiting path that starts to resolve fails here, which forces its row out of the list.
        Assert.DoesNotContain(NOT_BUILT_YET, resolves);
        // Guards the list itself: an entry must still be one of the public constants.
        Assert.All(NOT_BUILT_YET, p => Assert.Contains(p, allPaths()));
    }

    [Fact]
    public void every_row_builds_a_fresh_object_under_its_parent_and_paths_are_unique()
    {
        using var host = new HeadlessHost();
        var rows = TemplateCatalogue.templates().ToList();
        // A path used twice makes the distinct count smaller than the row count; templates and
        // vector images are checked separately.
        Assert.Equal(rows.Count, rows.Select(r => r.path).Distinct().Count());
        Assert.Equal(TemplateCatalogue.vectorImages().Count(), TemplateCatalogue.vectorImages().Select(r => r.path).Distinct().Count());
        var parent = host.createCanvas("parent");
        foreach (var (path, build) in rows)
        {
            var made = build(parent);
            // The path is the failure message, so a broken builder can be found among the rows.
            Assert.True(made is not null && ReferenceEquals(made.parent, parent), path);
            // Building again under the same parent must give another object, so a builder may not
            // hand out a cached one.
            Assert.NotSame(made, build(parent));
        }
    }
}
