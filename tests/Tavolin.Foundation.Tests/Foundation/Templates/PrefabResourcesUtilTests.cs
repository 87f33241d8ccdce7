/*
 * Exercises loading of screen templates and vector pictures by path, and the cache held by the
 * PrefabResourcesUtil component. A typical test opens a HeadlessHost, adds the component with
 * createUtil, registers a template in the engine's Resources registry and then calls the static
 * load methods, which reach the component's prefabCache. Registering a second template under the
 * same path is the probe for caching: an answer from the cache is then still the first object,
 * while an answer from the registry is a new one. The path constants are checked by reflection
 * alone and need no host.
 */
using System.Reflection;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Resources;
using Tavolin.Foundation.Templates;
using Tavolin.ScreenKit;
using Tavolin.Screens.GameOver;

namespace Tavolin.Tests.Foundation.Templates;

public class PrefabResourcesUtilTests
{
    private const string PATH = GameOverScreenTemplate.PATH;

    /// <summary>
    /// The static methods reach the cache through PrefabResourcesUtil.currentPrefabResourceUtil,
    /// which is null while no component exists, so a test that expects caching must call this
    /// before it loads.
    /// </summary>
    private static PrefabResourcesUtil createUtil() => new SceneObject("Prefab Resources").addComponent<PrefabResourcesUtil>();

    /// <summary>
    /// Registering a path again replaces its template. The object name tells which registration
    /// built an instance.
    /// </summary>
    private static void registerScreen(string path, string objectName) =>
        Resources.registerTemplate(path, parent => new SceneObject(objectName, parent));

    [Fact]
    public void loading_a_path_twice_with_caching_gives_the_same_template_until_the_cache_is_cleared()
    {
        using var host = new HeadlessHost();
        var util = createUtil();
        registerScreen(PATH, "first");

        var first = PrefabResourcesUtil.loadPrefabInstance(PATH, true);
        registerScreen(PATH, "second"); // the registry changes; the cache still answers
        var again = PrefabResourcesUtil.loadPrefabInstance(PATH, true);

        Assert.NotNull(first);
        Assert.Same(first, again);
        Assert.Same(first, util.prefabCache[PATH]);

        // Dropping this one entry sends the next load back to the registry, which by now holds
        // "second".
        PrefabResourcesUtil.clearCache(PATH);
        var reloaded = PrefabResourcesUtil.loadPrefabInstance(PATH, true);

        Assert.NotSame(first, reloaded);
        Assert.Equal("second", reloaded!.instantiate(null).name);
    }

    [Fact]
    public void loading_without_caching_never_fills_the_cache_but_answers_from_it()
    {
        using var host = new HeadlessHost();
        var util = createUtil();
        registerScreen(PATH, "first");

        var uncached = PrefabResourcesUtil.loadPrefabInstance(PATH, false);
        Assert.NotNull(uncached);
        Assert.Empty(util.prefabCache);

        var cached = PrefabResourcesUtil.loadPrefabInstance(PATH, true);
        registerScreen(PATH, "second");
        // The registry has moved on to "second", so getting the earlier object back shows that the
        // false flag only stops writing to the cache, not reading from it.
        Assert.Same(cached, PrefabResourcesUtil.loadPrefabInstance(PATH, false));
        Assert.Single(util.prefabCache);
    }

    [Fact]
    public void a_path_without_a_template_gives_none_caches_nothing_and_logs_once()
    {
        using var host = new HeadlessHost();
        var util = createUtil();
        using var log = new LogCapture();

        Assert.Null(PrefabResourcesUtil.loadPrefabInstance(PATH, true));
        Assert.Null(PrefabResourcesUtil.loadAndInstantiatePrefabInstance(PATH, null));

        Assert.Empty(util.prefabCache);
        // Two failed loads give two messages naming the path, so the "once" in the test's name
        // counts per call. The null result is not cached, which is why the second call looks the
        // path up and logs again.
        Assert.Equal(2, log.countContaining(PATH));
    }

    [Fact]
    public void clearing_without_a_path_empties_the_whole_cache()
    {
        using var host = new HeadlessHost();
        var util = createUtil();
        registerScreen(ScreenChangeHandler.ABOUT_SCREEN_PREFAB_PATH, "about");
        registerScreen(ScreenChangeHandler.STATISTICS_SCREEN_PREFAB_PATH, "statistics");
        PrefabResourcesUtil.loadPrefabInstance(ScreenChangeHandler.ABOUT_SCREEN_PREFAB_PATH, true);
        PrefabResourcesUtil.loadPrefabInstance(ScreenChangeHandler.STATISTICS_SCREEN_PREFAB_PATH, true);
        Assert.Equal(2, util.prefabCache.Count);

        PrefabResourcesUtil.clearCache(ScreenChangeHandler.TOOLBOX_SCREEN_PREFAB_PATH); // not cached: nothing happens
        Assert.Equal(2, util.prefabCache.Count);
        // Null stands for the whole cache, where a path removes at most its own entry.
        PrefabResourcesUtil.clearCache(null);
        Assert.Empty(util.prefabCache);
    }

    [Fact]
    public void without_the_component_nothing_is_cached()
    {
        using var host = new HeadlessHost();
        registerScreen(PATH, "first");
        var first = PrefabResourcesUtil.loadPrefabInstance(PATH, true);
        registerScreen(PATH, "second");

        Assert.Null(PrefabResourcesUtil.currentPrefabResourceUtil);
        // Both loads ask for caching, but with no component there is nowhere to keep the first
        // template, so the second load answers from the changed registry.
        Assert.NotSame(first, PrefabResourcesUtil.loadPrefabInstance(PATH, true));
        // Clearing must also be harmless when no component exists; an exception here would fail
        // the test.
        PrefabResourcesUtil.clearCache(null);
    }

    [Fact]
    public void copies_go_under_the_parent_with_their_own_layout()
    {
        using var host = new HeadlessHost();
        createUtil();
        var canvas = host.createCanvas();
        // The factory ignores the parent it is handed and builds a root object, so the copy can be
        // under the canvas only if instantiation puts it there. The position of (10, 20) must
        // survive that move.
        Resources.registerTemplate(PATH, _ =>
        {
            var screen = new SceneObject("Game Over");
            screen.rectTransform.anchoredPosition = new System.Numerics.Vector2(10f, 20f);
            return screen;
        });

        var copy = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(PATH, canvas);
        var second = PrefabResourcesUtil.instantiatePrefabInstance(PrefabResourcesUtil.loadPrefabInstance(PATH, true), canvas);

        Assert.Same(canvas, copy!.parent);
        Assert.NotSame(copy, second);
        Assert.Equal(new System.Numerics.Vector2(10f, 20f), copy.rectTransform.anchoredPosition);
        // A missing template passes through as null, so a failed load can be handed straight to
        // instantiation.
        Assert.Null(PrefabResourcesUtil.instantiatePrefabInstance(null, canvas));
    }

    [Fact]
    public void vector_pictures_load_by_path_uncached_and_absent_when_missing()
    {
        using var host = new HeadlessHost();
        var util = createUtil();
        int drawn = 0;
        // The callback draws one child into its target and counts its calls, which lets the test
        // tell loading from drawing.
        var chef = new VectorImage("Chef Dress", 0.5f, target =>
        {
            drawn++;
            new SceneObject("shape", target);
        });
        VectorImages.register(PrefabResourcesUtil.SVG_DRESS_4_CHEF, chef);
        using var log = new LogCapture();

        Assert.Same(chef, PrefabResourcesUtil.loadSVGAsset(PrefabResourcesUtil.SVG_DRESS_4_CHEF));
        Assert.Null(PrefabResourcesUtil.loadSVGAsset(PrefabResourcesUtil.SVG_HAT_4_CHEF));
        // An object template at a picture's path is not a picture.
        registerScreen(PrefabResourcesUtil.SVG_HAT_2_SANTA, "template");
        Assert.Null(PrefabResourcesUtil.loadSVGAsset(PrefabResourcesUtil.SVG_HAT_2_SANTA));
        // Neither the picture found nor the two failed lookups touch the template cache.
        Assert.Empty(util.prefabCache);
        Assert.Equal(1, log.countContaining(PrefabResourcesUtil.SVG_HAT_4_CHEF));

        var canvas = host.createCanvas();
        var picture = chef.instantiate(canvas);
        // The count is 1 only after instantiate, so the load above returned the picture without
        // drawing it.
        Assert.Equal(1, drawn);
        Assert.Equal(1, picture.childCount);
        var fitter = picture.getComponent<AspectRatioFitter>();
        // Keeping the aspect is the default: the instance gets a fitter that carries the 0.5 given
        // to the constructor.
        Assert.Equal(AspectMode.FIT_IN_PARENT, fitter?.aspectMode);
        Assert.Equal(0.5f, fitter?.aspectRatio);
    }

    [Fact]
    public void a_texture_picture_keeps_the_texture_ratio()
    {
        using var host = new HeadlessHost();
        // The buffer holds 4 bytes for each of the 4 × 2 pixels, 32 in all. The expected ratio is
        // width over height, 4 / 2 = 2.
        var texture = new Texture("hat", 4, 2, new byte[4 * 2 * 4]);
        var hat = new VectorImage("Hat", texture);
        var picture = hat.instantiate(host.createCanvas(), preserveAspect: false);

        Assert.Equal(2f, hat.aspectRatio);
        Assert.Same(texture, picture.getComponent<Image>()?.texture);
        // With preserveAspect false no fitter is added, although the picture itself still knows
        // its ratio.
        Assert.Null(picture.getComponent<AspectRatioFitter>());
    }

    [Fact]
    public void every_path_constant_is_set_and_names_one_template()
    {
        // IsLiteral keeps const fields only; a static readonly string would escape these checks.
        var paths = typeof(PrefabResourcesUtil).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (name: f.Name, path: (string)f.GetRawConstantValue()!))
            .ToList();

        // This count has to change together with the constants whenever a path is added or
        // removed.
        Assert.Equal(57, paths.Count);
        Assert.All(paths, p => Assert.False(string.IsNullOrWhiteSpace(p.path), p.name));
        // Two constants that share a path would make the distinct count smaller than the total.
        Assert.Equal(paths.Count, paths.Select(p => p.path).Distinct().Count());
        Assert.All(paths, p => Assert.True(p.path.StartsWith("Prefabs/") || p.path.StartsWith("SVG/"), $"{p.name}: {p.path}"));
        // The path is a lookup key, so its spelling is pinned here letter by letter.
        Assert.Equal("SVG/Hat/Leprechuan Hat", PrefabResourcesUtil.SVG_HAT_6_LEPRECHUAN);
    }
}
