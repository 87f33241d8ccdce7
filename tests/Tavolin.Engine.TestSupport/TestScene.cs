using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;

namespace Tavolin.RaylibBench;

/// <summary>
/// The scene the window tests and the bench draw: a backdrop, a rounded panel and a ring that fill
/// many triangles, labels with markup in several fonts (one outlined), a child clipped by a mask, and
/// a square moved by a looping tween. Positions are fixed so tests can sample known canvas points.
/// </summary>
public static class TestScene
{
    public static readonly Color BACKGROUND = new(0.93f, 0.91f, 0.86f, 1f);
    public static readonly Color PANEL = new(0.10f, 0.45f, 0.50f, 1f);
    public static readonly Color RING = new(0.95f, 0.60f, 0.15f, 1f);
    public static readonly Color CLIPPED = new(0.85f, 0.15f, 0.20f, 1f);
    public static readonly Color MOVER = new(0.30f, 0.20f, 0.60f, 1f);
    public static readonly Color OUTLINE = new(0.08f, 0.20f, 0.25f, 1f);
    public const float OUTLINE_WIDTH = 0.07f;
    public const float MOVER_TRAVEL = 300f;
    public const float MOVER_SECONDS = 1f;

    /// <summary>The panel, in canvas coordinates (rounded corners of radius <see cref="PANEL_RADIUS"/>).</summary>
    public static readonly Rect PANEL_RECT = new(90f, 1180f, 900f, 560f);
    public const float PANEL_RADIUS = 120f;
    /// <summary>The mask window; the red child inside it is twice as wide and reaches past both sides.</summary>
    public static readonly Rect MASK_RECT = new(340f, 300f, 400f, 200f);
    /// <summary>The headline label's box, on the panel.</summary>
    public static readonly Rect TITLE_RECT = new(140f, 1500f, 800f, 200f);
    /// <summary>The outlined rule label's box, on the backdrop.</summary>
    public static readonly Rect RULE_RECT = new(60f, 820f, 960f, 300f);
    public static readonly Vector2 RING_CENTER = new(540f, 640f);

    public sealed class Parts
    {
        public required SceneObject root;
        public required Label title;
        public required Label rule;
        public required SceneObject mover;
    }

    public static Parts build(SceneRunner runner)
    {
        runner.clearColor = BACKGROUND;
        var root = new SceneObject("TestCanvas");
        root.addComponent<Canvas>();

        place(new SceneObject("Backdrop", root), new Rect(0f, 0f, 1080f, 1920f)).addComponent<Image>().color = BACKGROUND;

        var panel = place(new SceneObject("Panel", root), PANEL_RECT).addComponent<RoundedRectGraphic>();
        panel.color = PANEL;
        panel.radius = PANEL_RADIUS;

        var ring = place(new SceneObject("Ring", root), new Rect(RING_CENTER.X - 130f, RING_CENTER.Y - 130f, 260f, 260f)).addComponent<RingGraphic>();
        ring.color = RING;

        var title = place(new SceneObject("Title", root), TITLE_RECT).addComponent<Label>();
        title.fontName = "BungeeInline-Regular SDF";
        title.fontSize = 110f;
        title.alignment = TextAlignment.CENTER;
        title.color = Color.white;
        title.text = "Tavolin <size=60%><color=#FFD166>rounds</color></size>";

        var rule = place(new SceneObject("Rule", root), RULE_RECT).addComponent<Label>();
        rule.fontName = "Heebo-Regular SDF";
        rule.fontSize = 64f;
        rule.alignment = TextAlignment.CENTER;
        rule.color = Color.white;
        rule.outlineWidth = OUTLINE_WIDTH;
        rule.outlineColor = OUTLINE;
        rule.text = "Swipe the <b>row</b> with <color=#D7263D>three</color> <font=\"Lato-Regular SDF\">7s</font>\n" +
                    "<i>or</i> <u>letters</u> <font=\"DancingScript-Regular SDF\">abc</font> <font=\"CutiveMono-Regular SDF\">XYZ</font> " +
                    "<font=\"repet___ SDF\">01:25</font>";

        var mask = place(new SceneObject("Mask", root), MASK_RECT);
        mask.addComponent<RectMask>();
        var clipped = new SceneObject("Clipped", mask);
        clipped.rectTransform.anchorMin = new Vector2(0.5f, 0.5f);
        clipped.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
        clipped.rectTransform.sizeDelta = new Vector2(MASK_RECT.width * 2f, MASK_RECT.height * 0.6f);
        clipped.addComponent<Image>().color = CLIPPED;

        var mover = place(new SceneObject("Mover", root), new Rect(100f, 100f, 120f, 120f));
        mover.addComponent<Image>().color = MOVER;
        // A tween in motion for the whole run: there and back along x, forever.
        mover.rectTransform.doAnchorPosX(mover.rectTransform.anchoredPosition.X + MOVER_TRAVEL, MOVER_SECONDS)
            .setEase(Ease.IN_OUT_SINE).setLoops(-1, LoopType.YOYO);

        return new Parts { root = root, title = title, rule = rule, mover = mover };
    }

    /// <summary>Places an object at a fixed canvas rectangle (anchored at the bottom-left corner of the canvas).</summary>
    private static SceneObject place(SceneObject o, Rect r)
    {
        var t = o.rectTransform;
        t.anchorMin = Vector2.Zero;
        t.anchorMax = Vector2.Zero;
        t.pivot = new Vector2(0.5f, 0.5f);
        t.sizeDelta = r.size;
        t.anchoredPosition = r.center;
        return o;
    }
}

/// <summary>A rounded rectangle as a fan of triangles with a soft vertical colour gradient.</summary>
public sealed class RoundedRectGraphic : MaskableGraphic
{
    public float radius { get; set; } = 40f;
    public int cornerSegments { get; set; } = 24;

    protected override void onPopulateMesh(VertexHelper vh)
    {
        vh.clear();
        var r = rectTransform.rect;
        float rad = MathF.Min(radius, MathF.Min(r.width, r.height) * 0.5f);
        var c = color;
        Color32 top = c, bottom = new Color(c.r * 0.8f, c.g * 0.8f, c.b * 0.8f, c.a);
        vh.addVert(r.center, Color.lerp(bottom, top, 0.5f), new Vector2(0.5f, 0.5f));
        Span<Vector2> centres = [new(r.xMax - rad, r.yMax - rad), new(r.xMin + rad, r.yMax - rad), new(r.xMin + rad, r.yMin + rad), new(r.xMax - rad, r.yMin + rad)];
        int ring = 0;
        for (int corner = 0; corner < 4; corner++)
            for (int s = 0; s <= cornerSegments; s++)
            {
                float a = (corner * 90f + s * 90f / cornerSegments) * MathF.PI / 180f;
                var p = centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rad;
                float t = (p.Y - r.yMin) / r.height;
                vh.addVert(p, Color.lerp(bottom, top, t), new Vector2((p.X - r.xMin) / r.width, t));
                ring++;
            }
        for (int i = 0; i < ring; i++) vh.addTriangle(0, 1 + i, 1 + (i + 1) % ring);
    }
}

/// <summary>A thick ring of many segments.</summary>
public sealed class RingGraphic : MaskableGraphic
{
    public int segments { get; set; } = 96;
    public float thickness { get; set; } = 0.3f;

    protected override void onPopulateMesh(VertexHelper vh)
    {
        vh.clear();
        var r = rectTransform.rect;
        float outer = MathF.Min(r.width, r.height) * 0.5f, inner = outer * (1f - thickness);
        Color32 c = color;
        for (int s = 0; s < segments; s++)
        {
            float a = s * 2f * MathF.PI / segments;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            vh.addVert(r.center + d * outer, c, Vector2.Zero);
            vh.addVert(r.center + d * inner, c, Vector2.Zero);
        }
        for (int s = 0; s < segments; s++)
        {
            int o0 = 2 * s, i0 = o0 + 1, o1 = 2 * ((s + 1) % segments), i1 = o1 + 1;
            vh.addTriangle(o0, o1, i1);
            vh.addTriangle(i1, i0, o0);
        }
    }
}
