/*
 * Checks rectangle layout: how anchors, pivot, offsets, scale and rotation along a chain of
 * parents give a rectangle on the canvas, and that cached results follow later changes. Most tests
 * set up one or more transforms, change them and compare a derived value with one worked out by
 * hand. A transform without a parent is laid out in the 1080 by 1920 canvas, whose origin is at
 * the bottom left. The headless host is made anew for each test.
 */
using System.Numerics;
using Tavolin.Engine.Hosting;

namespace Tavolin.Engine.Tests;

[Collection("Engine")]
public class RectTransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The parent spans x 300 to 700 and y 900 to 1100, and each row's rectangle follows from that.
    /// The stretched child, for example, runs from 300 + 10 to 700 - 30 and from 900 + 20 to 1100 -
    /// 40, which is 360 by 140 at (310, 920). Under the parent scaled by 2, the offset of 50 counts
    /// as 100, so the child's centre lies at x 600 and its size doubles to 200.
    /// </summary>
    public static TheoryData<string, Action<RectTransform, RectTransform>, Rect> worldRects => new()
    {
        // Parent: a 400x200 box whose pivot sits at canvas (500, 1000).
        { "centred default child", (p, c) => { }, new Rect(450, 950, 100, 100) },
        { "stretched child with offsets", (p, c) => { c.anchorMin = Vector2.Zero; c.anchorMax = Vector2.One; c.offsetMin = new(10, 20); c.offsetMax = new(-30, -40); },
            new Rect(310, 920, 360, 140) },
        { "anchored to the top-right corner", (p, c) => { c.anchorMin = c.anchorMax = Vector2.One; c.pivot = Vector2.One; c.sizeDelta = new(50, 20); },
            new Rect(650, 1080, 50, 20) },
        { "anchor band across the bottom half", (p, c) => { c.anchorMin = new(0, 0); c.anchorMax = new(1, 0.5f); c.sizeDelta = Vector2.Zero; c.anchoredPosition = new(0, 10); },
            new Rect(300, 910, 400, 100) },
        { "child scaled about its own pivot", (p, c) => { c.pivot = new(0, 0); c.localScale = new(2, 3, 1); },
            new Rect(500, 1000, 200, 300) },
        { "mirrored child keeps its bounds", (p, c) => { c.localScale = new(-1, 1, 1); }, new Rect(450, 950, 100, 100) },
        { "child rotated by 90 degrees", (p, c) => { c.sizeDelta = new(100, 40); c.localRotation = 90; }, new Rect(480, 950, 40, 100) },
        { "scaled parent scales child offset", (p, c) => { p.localScale = new(2, 2, 1); c.anchoredPosition = new(50, 0); },
            new Rect(500 + 100 - 100, 900, 200, 200) },
        { "rotated parent carries child", (p, c) => { p.localRotation = 180; c.anchoredPosition = new(100, 0); c.sizeDelta = new(20, 20); },
            new Rect(390, 990, 20, 20) },
    };

    [Theory]
    [MemberData(nameof(worldRects))]
    public void nested_layout_gives_the_world_rectangle(string name, Action<RectTransform, RectTransform> arrange, Rect expected)
    {
        var parent = new SceneObject("parent").rectTransform;
        // Both anchors on the canvas origin make anchoredPosition equal to the canvas position of
        // the pivot.
        parent.anchorMin = parent.anchorMax = Vector2.Zero;
        parent.sizeDelta = new Vector2(400, 200);
        parent.anchoredPosition = new Vector2(500, 1000);
        var child = new SceneObject("child", parent.sceneObject).rectTransform;
        // Runs after the basic setup, since some rows change the parent too and need its size and
        // position in place.
        arrange(parent, child);

        // For a rotated child this is the upright box around it: 100 by 40 turned by 90 degrees
        // reads as 40 by 100.
        var r = child.screenRect;
        Assert.True(close(expected, r), $"{name}: expected {expected}, got {r}");
    }

    [Fact]
    public void root_is_placed_in_the_canvas_with_origin_bottom_left()
    {
        var root = _host.createCanvas().rectTransform;
        Assert.Equal(new Rect(0, 0, 1080, 1920), root.screenRect);
        var child = new SceneObject("c", root.sceneObject).rectTransform;
        // The anchors are fractions of the canvas: 0.25 to 0.75 of 1080 is 270 to 810, and 0.5 to
        // 1 of 1920 is 960 to 1920. With a zero sizeDelta the child fills exactly that band.
        child.anchorMin = new Vector2(0.25f, 0.5f);
        child.anchorMax = new Vector2(0.75f, 1f);
        child.sizeDelta = Vector2.Zero;
        Assert.Equal(new Rect(270, 960, 540, 960), child.screenRect);
        Assert.Equal(new Vector2(540, 960), child.rect.size);
    }

    [Fact]
    public void offsets_and_size_delta_agree()
    {
        var rt = new SceneObject("x").rectTransform;
        rt.anchorMin = new Vector2(0.1f, 0.2f);
        rt.anchorMax = new Vector2(0.9f, 0.4f);
        rt.pivot = new Vector2(0.25f, 0.75f);
        // Each offset must be kept when the other is set. The size delta is offsetMax minus
        // offsetMin, (-11 - 5, 13 - 7) = (-16, 6), whatever the anchors and pivot are.
        rt.offsetMin = new Vector2(5, 7);
        rt.offsetMax = new Vector2(-11, 13);
        Assert.Equal(new Vector2(5, 7), rt.offsetMin);
        Assert.Equal(new Vector2(-11, 13), rt.offsetMax);
        Assert.Equal(new Vector2(-16, 6), rt.sizeDelta);
    }

    [Fact]
    public void a_size_set_in_a_callback_reads_back_at_once()
    {
        var parent = _host.createCanvas().rectTransform;
        var child = new SceneObject("c", parent.sceneObject).rectTransform;
        child.anchorMin = Vector2.Zero;
        child.anchorMax = Vector2.One;
        // On a stretched child sizeDelta is added to the parent's size: 1080 - 80 and 1920 - 120.
        // Reading the rectangle here, before the next write, means that a result kept too long
        // would show in the second check.
        child.sizeDelta = new Vector2(-80, -120);
        Assert.Equal(new Vector2(1000, 1800), child.rect.size);
        child.sizeDelta = Vector2.Zero;
        child.forceUpdateRectTransforms();
        Assert.Equal(new Vector2(1080, 1920), child.rect.size);
    }

    [Fact]
    public void reparenting_keeps_world_position_or_local_layout()
    {
        var a = new SceneObject("a").rectTransform;
        a.anchorMin = a.anchorMax = Vector2.Zero;
        a.anchoredPosition = new Vector2(100, 100);
        var b = new SceneObject("b").rectTransform;
        b.anchorMin = b.anchorMax = Vector2.Zero;
        b.anchoredPosition = new Vector2(600, 900);
        // Scale and rotation make the two modes differ. Keeping the world placement needs a local
        // rotation and scale that cancel these, while keeping the layout lets the child take them
        // on.
        b.localScale = new Vector3(2, 2, 1);
        b.localRotation = 30;

        var child = new SceneObject("child", a.sceneObject).rectTransform;
        child.anchoredPosition = new Vector2(10, 20);
        // Here (110, 120): a's pivot at (100, 100) plus the child's own (10, 20).
        var before = child.position;
        child.setParent(b, worldPositionStays: true);
        Assert.Same(b, child.parent);
        Assert.True(Vector2.Distance(before, child.position) < 1e-3f, $"kept {before}, got {child.position}");
        Assert.Equal(0f, child.worldRotation, 3);
        Assert.Equal(1f, child.lossyScale.X, 4);

        var keep = new SceneObject("keep", a.sceneObject).rectTransform;
        keep.anchoredPosition = new Vector2(10, 20);
        // The anchored position stays as it was and the world scale becomes b's 2, so the object
        // moves on the canvas.
        keep.setParent(b, worldPositionStays: false);
        Assert.Equal(new Vector2(10, 20), keep.anchoredPosition);
        Assert.Equal(2f, keep.lossyScale.X, 4);
    }

    public static TheoryData<string, Action<RectTransform, RectTransform, RectTransform>> laterChanges => new()
    {
        // Each change is made after the whole chain was read once, on the top, the middle or the bottom.
        { "top moved", (top, mid, leaf) => top.anchoredPosition += new Vector2(30, -20) },
        { "top resized", (top, mid, leaf) => top.sizeDelta = new Vector2(700, 300) },
        { "top rotated and scaled", (top, mid, leaf) => { top.localRotation = 30; top.localScale = new Vector3(1.5f, 0.5f, 1); } },
        { "middle anchors and pivot", (top, mid, leaf) => { mid.anchorMin = new Vector2(0.1f, 0.2f); mid.pivot = new Vector2(0, 1); } },
        { "middle offsets", (top, mid, leaf) => { mid.offsetMin = new Vector2(5, 6); mid.offsetMax = new Vector2(-7, -8); } },
        { "middle stretched", (top, mid, leaf) => mid.stretchToParent() },
        { "leaf moved under the top, keeping its place", (top, mid, leaf) => leaf.setParent(top) },
        { "middle moved to the canvas, keeping its layout", (top, mid, leaf) => mid.setParent(null, worldPositionStays: false) },
        { "leaf's own change only", (top, mid, leaf) => leaf.localScale = new Vector3(2, 2, 1) },
    };

    [Theory]
    [MemberData(nameof(laterChanges))]
    public void a_change_reaches_every_transform_below_it_and_only_values_it_changes(string name, Action<RectTransform, RectTransform, RectTransform> change)
    {
        var top = new SceneObject("top").rectTransform;
        top.anchorMin = top.anchorMax = Vector2.Zero;
        top.sizeDelta = new Vector2(600, 400);
        top.anchoredPosition = new Vector2(500, 900);
        var mid = new SceneObject("mid", top.sceneObject).rectTransform;
        mid.anchorMin = new Vector2(0.25f, 0.25f);
        mid.anchorMax = new Vector2(0.75f, 0.75f);
        mid.sizeDelta = Vector2.Zero;
        var leaf = new SceneObject("leaf", mid.sceneObject).rectTransform;
        leaf.anchoredPosition = new Vector2(20, 10);
        // A sibling outside the changed branch, to check that its values stay right when mid or
        // leaf changes.
        var aside = new SceneObject("aside", top.sceneObject).rectTransform;
        aside.sizeDelta = new Vector2(40, 40);
        var all = new[] { top, mid, leaf, aside };
        // Reading each matrix once fills the caches. Without this, nothing would be cached before
        // the change and the comparison could not find a stale value.
        foreach (var t in all) _ = t.worldMatrix;

        // After the change the values are read from leaf to top and then put back in the order of
        // the array, so that index i means the same transform in both loops.
        change(top, mid, leaf);
        // Read bottom up, so a stale cached parent would show in its child.
        var cached = all.Reverse().Select(t => (t.rect, t.worldMatrix)).Reverse().ToArray();
        // Drops the cached layout so that the reads below compute it again; it must come after the
        // cached values were taken. The comparison has no tolerance, so both ways must give
        // identical floats.
        RectTransform.markLayoutChanged();
        for (int i = 0; i < all.Length; i++)
        {
            var fresh = (all[i].rect, all[i].worldMatrix);
            Assert.True(cached[i] == fresh, $"{name}: {all[i].sceneObject.name} read {cached[i]} from its cache, {fresh} computed afresh");
        }
    }

    [Fact]
    public void a_parent_cannot_become_its_own_child()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b", a);
        // b already hangs below a, so this would close a loop in the tree; the call must throw
        // instead.
        var ex = Assert.Throws<InvalidOperationException>(() => a.rectTransform.setParent(b.rectTransform));
        Assert.Contains("descendant", ex.Message);
    }

    [Fact]
    public void contains_point_respects_rotation()
    {
        var rt = new SceneObject("r").rectTransform;
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = new Vector2(500, 500);
        rt.sizeDelta = new Vector2(200, 20);
        // The box is 200 by 20 around (500, 500), so x runs from 400 to 600 and 590 is inside.
        // Turned by 90 degrees it covers x 490 to 510 and y 400 to 600, which swaps the two
        // results.
        Assert.True(rt.containsScreenPoint(new Vector2(590, 500)));
        rt.localRotation = 90;
        Assert.False(rt.containsScreenPoint(new Vector2(590, 500)));
        Assert.True(rt.containsScreenPoint(new Vector2(500, 590)));
    }

    /// <summary>
    /// Allows less than a hundredth of a unit on position and size, as rotation and scaling leave
    /// rounding errors. A NaN makes the comparison false.
    /// </summary>
    private static bool close(Rect a, Rect b) =>
        MathF.Abs(a.x - b.x) < 1e-2f && MathF.Abs(a.y - b.y) < 1e-2f && MathF.Abs(a.width - b.width) < 1e-2f && MathF.Abs(a.height - b.height) < 1e-2f;
}
