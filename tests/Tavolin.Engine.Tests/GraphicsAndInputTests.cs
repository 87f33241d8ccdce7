/*
 * Drives a headless engine host frame by frame and checks what graphics and pointer input do.
 * GraphicsTests reads rebuild counts, mesh buffers and the draws in lastFrame to pin down when a
 * mesh is filled, how its buffers grow, and how canvas groups and masks act on drawing and
 * raycasts. InputTests sends taps, drags and raw samples through the host and watches what reaches
 * the widgets. Each test gets its own host, disposed after it. Scene changes reach the counts and
 * draws when a frame runs, unless a test calls forceRebuild or prebuildAll itself.
 */
using System.Numerics;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Input;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Widgets;

namespace Tavolin.Engine.Tests;

/// <summary>A graphic with a parameter whose setter always marks the mesh dirty, as animated shapes do.</summary>
internal sealed class Bar : MaskableGraphic
{
    private float _thickness = 1f;
    public float thickness { get => _thickness; set { _thickness = value; setVerticesDirty(); } }
}

[Collection("Engine")]
public class GraphicsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Anchoring to the parent's lower-left corner makes position the bar's centre measured from
    /// there: position (100, 100) with size (100, 100) covers 50 to 150 on both axes.
    /// </summary>
    private Bar bar(SceneObject parent, Vector2 position, Vector2 size, string name = "bar")
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.anchorMin = o.rectTransform.anchorMax = Vector2.Zero;
        o.rectTransform.anchoredPosition = position;
        o.rectTransform.sizeDelta = size;
        return o.addComponent<Bar>();
    }

    [Fact]
    public void a_mesh_is_rebuilt_once_per_frame_however_many_setters_ran_and_kept_until_dirty()
    {
        var canvas = _host.createCanvas();
        var b = bar(canvas, new(100, 100), new(50, 50));
        _host.step();
        Assert.Equal(1, b.rebuildCount);
        // Ten thickness assignments and a colour change fall between two frames and must add one
        // rebuild together, taking the count from 1 to 2.
        for (int i = 0; i < 10; i++) b.thickness = i;
        b.color = Color.red;
        _host.step();
        Assert.Equal(2, b.rebuildCount);
        _host.step(3);
        Assert.Equal(2, b.rebuildCount);
        b.rectTransform.sizeDelta = new Vector2(60, 50);
        _host.step();
        Assert.Equal(3, b.rebuildCount);
        // The colour is already red and, unlike thickness, assigning the same value leaves the
        // mesh as it is.
        b.color = Color.red;
        _host.step();
        Assert.Equal(3, b.rebuildCount);
    }

    [Fact]
    public void an_object_moved_by_both_anchor_edges_keeps_its_mesh_and_its_text_layout()
    {
        var canvas = _host.createCanvas();
        var moving = new SceneObject("moving", canvas);
        var r = moving.rectTransform;
        // With a zero sizeDelta the height comes from the anchors alone, 0.308 - 0.242 = 0.066 of
        // the canvas. The shape and the label stretch over this object, so its size decides
        // theirs.
        r.anchorMin = new Vector2(0.1f, 0.242f);
        r.anchorMax = new Vector2(0.9f, 0.308f);
        r.sizeDelta = Vector2.Zero;
        var shape = new SceneObject("shape", moving).addComponent<Bar>();
        shape.rectTransform.anchorMin = Vector2.Zero;
        shape.rectTransform.anchorMax = Vector2.One;
        shape.rectTransform.sizeDelta = Vector2.Zero;
        var label = new SceneObject("label", moving).addComponent<Tavolin.Engine.Text.Label>();
        label.rectTransform.anchorMin = Vector2.Zero;
        label.rectTransform.anchorMax = Vector2.One;
        label.rectTransform.sizeDelta = Vector2.Zero;
        label.text = "View Grid";
        _host.step();
        // Taken after the first frame, so the comparisons below leave out the initial fill and
        // layout.
        int meshes = shape.rebuildCount, layouts = label.layoutCount;
        // A bob: each edge moved on its own, so the height comes out a rounding error off each frame.
        for (int i = 1; i <= 30; i++)
        {
            float dy = 0.013f * MathF.Sin(i * 0.7f);
            // Between this assignment and the next the height really is different, by about 0.0084
            // of the canvas in the first pass. Only the size found when the frame runs may decide
            // on a rebuild.
            r.anchorMax = new Vector2(r.anchorMax.X, 0.308f + dy);
            r.anchorMin = new Vector2(r.anchorMin.X, 0.242f + dy);
            _host.step();
        }
        Assert.Equal(meshes, shape.rebuildCount);
        Assert.Equal(layouts, label.layoutCount);
        // A real change of height is still drawn anew.
        r.anchorMax = new Vector2(r.anchorMax.X, 0.4f);
        // The top edge has moved alone, so the height goes from 0.066 to about 0.147 of the
        // canvas, far more than a rounding error.
        _host.step();
        Assert.Equal(meshes + 1, shape.rebuildCount);
        Assert.Equal(layouts + 1, label.layoutCount);
    }

    [Fact]
    public void a_hidden_graphic_is_neither_drawn_nor_rebuilt()
    {
        var canvas = _host.createCanvas();
        var b = bar(canvas, new(100, 100), new(50, 50));
        // Hidden before any frame has run, so even the first fill of a new graphic has to be
        // skipped.
        b.sceneObject.setActive(false);
        _host.step();
        Assert.Equal(0, b.rebuildCount);
        Assert.Empty(_host.lastFrame);
    }

    [Fact]
    public void prebuilding_fills_hidden_graphics_without_drawing_them()
    {
        var canvas = _host.createCanvas();
        var holder = new SceneObject("holder", canvas);
        var b = bar(holder, new(100, 100), new(50, 50));
        holder.setActive(false);
        // The holder is the hidden object, so the call has to reach graphics below an inactive
        // parent. The bar is a single quad, hence 4 vertices.
        Graphic.prebuildAll(holder);
        Assert.Equal(1, b.rebuildCount);
        Assert.Equal(4, b.mesh.vertexCount);
        _host.step();
        Assert.Empty(_host.lastFrame);
    }

    [Fact]
    public void a_reserved_mesh_keeps_what_it_holds_and_takes_a_fill_up_to_its_size_in_the_same_buffers()
    {
        var canvas = _host.createCanvas();
        var o = new SceneObject("quads", canvas);
        o.rectTransform.sizeDelta = new Vector2(50, 50);
        var q = o.addComponent<Quads>();
        q.forceRebuild();
        // Copied out before the reserve, because growing may replace the array that the span looks
        // into.
        var held = q.mesh.positionSpan.ToArray();
        // 400 vertices and 600 indices are what 100 quads need, at 4 vertices and 6 indices each.
        q.mesh.reserve(400, 600);
        Assert.Equal(held, q.mesh.positionSpan.ToArray());
        // Taken after the reserve, so its own growth does not count and the fill below has to fit
        // without more.
        var buffers = (q.mesh.positions, q.mesh.uvs, q.mesh.colors, q.mesh.indices);
        q.count = 100;
        q.forceRebuild();
        Assert.Equal(400, q.mesh.vertexCount);
        Assert.Equal(buffers, (q.mesh.positions, q.mesh.uvs, q.mesh.colors, q.mesh.indices));
    }

    [Fact]
    public void a_new_meshs_first_fill_takes_its_exact_size_and_a_larger_fill_later_grows_with_room_to_spare()
    {
        var canvas = _host.createCanvas();
        var o = new SceneObject("quads", canvas);
        o.rectTransform.sizeDelta = new Vector2(50, 50);
        var q = o.addComponent<Quads>();
        // 75 quads need 75 * 4 = 300 vertices and 75 * 6 = 450 indices.
        q.count = 75;
        q.forceRebuild();
        // Screens build many shapes of hundreds of vertices: each pays for its own size once, no more.
        Assert.Equal((300, 300, 300, 450), (q.mesh.positions.Length, q.mesh.uvs.Length, q.mesh.colors.Length, q.mesh.indices.Length));
        // One more quad needs 304 vertices and 456 indices, just over what is held, and the
        // lengths double to 600 and 900.
        q.count = 76;
        q.forceRebuild();
        Assert.Equal((600, 900), (q.mesh.positions.Length, q.mesh.indices.Length));
        var buffers = (q.mesh.positions, q.mesh.indices);
        // 80 quads need 320 vertices and 480 indices, which fit in the spare room left by the last
        // growth.
        q.count = 80;
        q.forceRebuild();
        Assert.Equal(buffers, (q.mesh.positions, q.mesh.indices));
    }

    /// <summary>
    /// A graphic whose mesh size follows count, at 4 vertices and 6 indices a quad, so a test can
    /// ask for an exact buffer size.
    /// </summary>
    private sealed class Quads : MaskableGraphic
    {
        private int _count = 1;
        public int count { get => _count; set { _count = value; setVerticesDirty(); } }

        protected override void onPopulateMesh(VertexHelper vh)
        {
            vh.clear();
            for (int i = 0; i < _count; i++)
                vh.addQuad(new(i, 0), new(i, 1), new(i + 1, 1), new(i + 1, 0), Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX, new Color32(255, 255, 255, 255));
        }
    }

    [Fact]
    public void canvas_groups_multiply_alpha_down_the_tree_and_clips_intersect()
    {
        var canvas = _host.createCanvas();
        var outer = new SceneObject("outer", canvas);
        // This object fills the canvas and the clips hang from lower-left corners, so the rects
        // below read as canvas coordinates.
        outer.rectTransform.stretchToParent();
        outer.addComponent<CanvasGroup>().alpha = 0.5f;
        var clipA = new SceneObject("clipA", outer);
        clipA.rectTransform.anchorMin = clipA.rectTransform.anchorMax = Vector2.Zero;
        clipA.rectTransform.pivot = Vector2.Zero;
        clipA.rectTransform.sizeDelta = new Vector2(300, 300);
        clipA.addComponent<RectMask>();
        var clipB = new SceneObject("clipB", clipA);
        clipB.rectTransform.anchorMin = clipB.rectTransform.anchorMax = Vector2.Zero;
        clipB.rectTransform.pivot = Vector2.Zero;
        // clipB spans x 200 to 500 and y 100 to 400, while clipA spans 0 to 300 on both axes. They
        // share x 200 to 300 and y 100 to 300, which is Rect(200, 100, 100, 200).
        clipB.rectTransform.anchoredPosition = new Vector2(200, 100);
        clipB.rectTransform.sizeDelta = new Vector2(300, 300);
        clipB.addComponent<RectMask>();
        clipB.addComponent<CanvasGroup>().alpha = 0.5f;
        bar(clipB, new(10, 10), new(20, 20));

        _host.step();
        var draw = Assert.Single(_host.lastFrame);
        // Two nested groups at 0.5 give 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, draw.tint.a, 4);
        Assert.Equal(new Rect(200, 100, 100, 200), draw.clip);

        // One told not to be masked draws past both clips, still under both groups.
        bar(clipB, new(30, 30), new(20, 20), "unmasked").maskable = false;
        _host.step();
        Assert.Equal(2, _host.lastFrame.Count);
        // Siblings are drawn in the order they were added, so index 0 is the masked bar and index
        // 1 the unmasked one.
        Assert.Equal(new Rect(200, 100, 100, 200), _host.lastFrame[0].clip);
        Assert.Null(_host.lastFrame[1].clip);
        Assert.Equal(0.25f, _host.lastFrame[1].tint.a, 4);
    }

    [Fact]
    public void raycast_picks_the_topmost_target_and_respects_groups_and_clips()
    {
        var canvas = _host.createCanvas();
        var below = bar(canvas, new(100, 100), new(100, 100), "below");
        var above = bar(canvas, new(120, 120), new(100, 100), "above");
        // The lower bar covers 50 to 150 and the upper one 70 to 170 on both axes. (130, 130) lies
        // in both and goes to the later sibling; (60, 60) lies in the lower one alone.
        Assert.Same(above, _host.runner.raycast(new Vector2(130, 130)));
        Assert.Same(below, _host.runner.raycast(new Vector2(60, 60)));

        // Each way of letting the ray through is undone before the next is tried, so every check
        // has a single cause.
        above.raycastTarget = false;
        Assert.Same(below, _host.runner.raycast(new Vector2(130, 130)));
        above.raycastTarget = true;

        var group = above.sceneObject.addComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        Assert.Same(below, _host.runner.raycast(new Vector2(130, 130)));
        group.blocksRaycasts = true;

        var clip = new SceneObject("clip", canvas);
        clip.rectTransform.anchorMin = clip.rectTransform.anchorMax = Vector2.Zero;
        clip.rectTransform.pivot = Vector2.Zero;
        clip.rectTransform.sizeDelta = new Vector2(125, 125);
        clip.addComponent<RectMask>();
        // Keeping the world position leaves the bar at 70 to 170, so only the clip, which ends at
        // 125, changes the answers: (110, 110) is inside it and (140, 140) is not.
        above.rectTransform.setParent(clip.rectTransform, worldPositionStays: true);
        Assert.Same(above, _host.runner.raycast(new Vector2(110, 110)));
        Assert.Same(below, _host.runner.raycast(new Vector2(140, 140)));

        above.sceneObject.setActive(false);
        Assert.Same(below, _host.runner.raycast(new Vector2(110, 110)));
        Assert.Null(_host.runner.raycast(new Vector2(900, 900)));
    }
}

[Collection("Engine")]
public class InputTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Writes each drag callback down as text with x rounded to a whole number, so one list checks
    /// both order and position.
    /// </summary>
    private sealed class DragProbe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> events = new();
        /// <summary>
        /// Uses the press position, so the entry shows where the pointer went down, not where it
        /// was when the drag was recognised.
        /// </summary>
        public void onBeginDrag(PointerEventData e) => events.Add($"begin@{e.pressPosition.X:0}");
        public void onDrag(PointerEventData e) => events.Add($"drag@{e.position.X:0}");
        public void onEndDrag(PointerEventData e) => events.Add($"end@{e.position.X:0}");
    }

    /// <summary>
    /// The button covers 200 by 100 units centred on the given point, and its Image is the graphic
    /// for a raycast to find.
    /// </summary>
    private Button button(SceneObject parent, Vector2 at)
    {
        var o = new SceneObject("button", parent);
        o.rectTransform.anchorMin = o.rectTransform.anchorMax = Vector2.Zero;
        o.rectTransform.anchoredPosition = at;
        o.rectTransform.sizeDelta = new Vector2(200, 100);
        o.addComponent<Image>();
        return o.addComponent<Button>();
    }

    [Fact]
    public void a_tap_on_a_button_clicks_it_once()
    {
        var canvas = _host.createCanvas();
        var b = button(canvas, new(300, 300));
        int clicks = 0;
        b.onClick.addListener(() => clicks++);
        _host.step();
        _host.tap(new Vector2(300, 300));
        Assert.Equal(1, clicks);
        _host.tap(new Vector2(700, 700));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void a_button_does_not_click_when_not_interactable_or_under_a_closed_group()
    {
        var canvas = _host.createCanvas();
        var b = button(canvas, new(300, 300));
        int clicks = 0;
        b.onClick.addListener(() => clicks++);
        b.interactable = false;
        _host.tap(new Vector2(300, 300));
        b.interactable = true;
        // The button itself is interactable again, so only the group on its parent can stop the
        // second tap.
        canvas.addComponent<CanvasGroup>().interactable = false;
        _host.tap(new Vector2(300, 300));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void a_press_that_leaves_the_button_is_no_click_and_a_drag_reports_each_move()
    {
        var canvas = _host.createCanvas();
        var b = button(canvas, new(300, 300));
        var probe = b.sceneObject.addComponent<DragProbe>();
        int clicks = 0;
        b.onClick.addListener(() => clicks++);
        // 300 units in three frames move the pointer 100 a frame, to 350, 450 and 550. The button
        // ends at x 400, so the press lands on it and the release does not.
        _host.drag(new Vector2(250, 300), new Vector2(550, 300), 3 * _host.frameTime);
        Assert.Equal(0, clicks);
        Assert.Equal(new[] { "begin@250", "drag@350", "drag@450", "drag@550", "end@550" }, probe.events);
    }

    [Fact]
    public void raw_touches_and_back_key_are_visible_for_one_frame()
    {
        _host.platform.enqueuePointer(new PointerSample(0, TouchPhase.BEGAN, new Vector2(10, 20)));
        _host.platform.enqueueKey(KeyCode.ESCAPE);
        _host.step();
        // Both words are needed, because in this namespace Input alone means the namespace
        // Tavolin.Engine.Input and not the class inside it.
        Assert.Equal(1, Input.Input.touchCount);
        Assert.Equal(TouchPhase.BEGAN, Input.Input.getTouch(0).phase);
        Assert.True(Input.Input.getKeyDown(KeyCode.ESCAPE));
        _host.platform.enqueuePointer(new PointerSample(0, TouchPhase.MOVED, new Vector2(40, 20)));
        _host.step();
        // The samples share pointer id 0, so the delta runs from (10, 20) to (40, 20).
        Assert.Equal(new Vector2(30, 0), Input.Input.getTouch(0).deltaPosition);
        Assert.False(Input.Input.getKeyDown(KeyCode.ESCAPE));
        // No sample is queued for this frame, so the touch is gone although no end phase was sent.
        _host.step();
        Assert.Equal(0, Input.Input.touchCount);
    }

    [Fact]
    public void slider_and_toggle_follow_input_and_clamp()
    {
        var canvas = _host.createCanvas();
        var o = new SceneObject("slider", canvas);
        o.rectTransform.anchorMin = o.rectTransform.anchorMax = Vector2.Zero;
        o.rectTransform.anchoredPosition = new Vector2(500, 500);
        o.rectTransform.sizeDelta = new Vector2(400, 40);
        o.addComponent<Image>();
        var slider = o.addComponent<Slider>();
        slider.minValue = 0;
        slider.maxValue = 10;
        slider.wholeNumbers = true;
        var seen = new List<float>();
        slider.onValueChanged.addListener(seen.Add);
        // The slider spans x 300 to 700, and the two frames put the pointer at 550 and 800. 250 /
        // 400 * 10 = 6.25 becomes 6, and 800 lies past the end and clamps to 10.
        _host.drag(new Vector2(300, 500), new Vector2(800, 500), 2 * _host.frameTime);
        Assert.Equal(10f, slider.value);
        // The press at 300 maps to 0, which the slider already holds, so no event is raised for
        // it; the filter drops that entry and leaves 6 and 10.
        Assert.Equal(new[] { 0f, 6f, 10f }.Where(v => v != 0f), seen);
        slider.value = -5;
        Assert.Equal(0f, slider.value);

        var t = new SceneObject("toggle", canvas);
        t.addComponent<Image>();
        var toggle = t.addComponent<Toggle>();
        // Stays null until the listener runs, which tells a missing call from one that passed
        // false.
        bool? last = null;
        toggle.onValueChanged.addListener(v => last = v);
        _host.tap(t.rectTransform.position);
        Assert.True(toggle.isOn);
        Assert.Equal(true, last);
    }
}
