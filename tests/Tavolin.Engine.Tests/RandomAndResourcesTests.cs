/*
 * Checks the seeded random sources and the loading of text and templates by resource name. The
 * shared random sources and the resource root are static, so each class resets the engine's
 * statics before and after every test and stays in the "Engine" collection, where tests do not
 * overlap. The resource tests also point the root at a temporary folder of their own and delete it
 * at the end.
 */
using Tavolin.Engine.Hosting;

namespace Tavolin.Engine.Tests;

[Collection("Engine")]
public class RandomSourceTests : IDisposable
{
    public RandomSourceTests() => EngineStatics.resetAll();
    public void Dispose() => EngineStatics.resetAll();

    [Fact]
    public void ranges_follow_the_engine_bounds()
    {
        // The fixed seed makes a failure repeatable.
        var r = new RandomSource(42);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            // The upper bound is left out for integers: 3 to 7 gives 3, 4, 5 and 6, hence the four
            // distinct values expected after the loop. For floats the check admits both bounds.
            int v = r.range(3, 7);
            Assert.InRange(v, 3, 6);
            seen.Add(v);
            float f = r.range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
        }
        Assert.Equal(4, seen.Count);
        // Equal bounds give that bound. With reversed bounds the first is still included and the
        // second left out, so 10 to 7 gives 8, 9 or 10.
        Assert.Equal(5, r.range(5, 5));
        for (int i = 0; i < 200; i++) Assert.InRange(r.range(10, 7), 8, 10);
    }

    [Fact]
    public void reseeding_repeats_every_source_exactly()
    {
        RandomSource.reseed(7);
        var a = Enumerable.Range(0, 20).Select(_ => RandomSource.shared.range(0, 1000)).ToArray();
        // Taken as the first cosmetic draw after a reseed; the comparison below is valid because
        // it is made at the same point of the sequence.
        var ca = RandomSource.cosmetic.value;
        RandomSource.reseed(7);
        var b = Enumerable.Range(0, 20).Select(_ => RandomSource.shared.range(0, 1000)).ToArray();
        Assert.Equal(a, b);
        Assert.Equal(ca, RandomSource.cosmetic.value);
        RandomSource.reseed(8);
        Assert.NotEqual(a, Enumerable.Range(0, 20).Select(_ => RandomSource.shared.range(0, 1000)).ToArray());
    }

    [Fact]
    public void drawing_cosmetic_numbers_leaves_the_game_sequence_alone()
    {
        RandomSource.reseed(3);
        int first = RandomSource.shared.range(0, int.MaxValue);
        RandomSource.reseed(3);
        // If both sources drew from one state, these fifty draws would move the shared sequence on
        // and its first number would differ.
        for (int i = 0; i < 50; i++) RandomSource.cosmetic.range(0, 10);
        Assert.Equal(first, RandomSource.shared.range(0, int.MaxValue));
    }
}

[Collection("Engine")]
public class ResourcesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tavolin-res").FullName;

    public ResourcesTests()
    {
        EngineStatics.resetAll();
        // Set after the reset, so that the temporary folder holds whatever the reset does to the
        // root.
        Resources.Resources.rootDirectory = _dir;
    }

    public void Dispose()
    {
        EngineStatics.resetAll();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void text_resources_are_found_without_their_extension_and_missing_ones_are_absent()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "Localizations", "en_US"));
        File.WriteAllText(Path.Combine(_dir, "Localizations", "en_US", "en_US.json"), "{\"a\":\"b\"}");
        // The name uses forward slashes and leaves out ".json". A missing name gives null instead
        // of an exception, and so does a path that climbs out of the root.
        Assert.Equal("{\"a\":\"b\"}", Resources.Resources.loadText("Localizations/en_US/en_US"));
        Assert.Null(Resources.Resources.loadText("Localizations/fr_FR/fr_FR"));
        Assert.Null(Resources.Resources.loadText("../../etc/passwd"));
    }

    [Fact]
    public void templates_build_a_fresh_copy_under_the_parent()
    {
        using var host = new HeadlessHost();
        // The template is a function that builds the object under the parent it is given. Running
        // it for each instantiate call is what makes a and b separate objects.
        Resources.Resources.registerTemplate("Prefabs/Box", parent =>
        {
            var o = new SceneObject("Box", parent);
            o.rectTransform.sizeDelta = new System.Numerics.Vector2(10, 20);
            return o;
        });
        var root = host.createCanvas();
        var a = Resources.Resources.instantiate("Prefabs/Box", root);
        var b = Resources.Resources.instantiate("Prefabs/Box", root);
        Assert.NotNull(a);
        Assert.NotSame(a, b);
        Assert.Same(root, a!.parent);
        Assert.Equal(2, root.childCount);
        Assert.Null(Resources.Resources.instantiate("Prefabs/Missing", root));
    }
}
