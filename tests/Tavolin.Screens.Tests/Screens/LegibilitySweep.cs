using System.Numerics;
using System.Text;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;

namespace Tavolin.Tests.Screens;

/// <summary>
/// Reads one drawn frame of the headless host as a player's eye would and names every label that
/// cannot be read: glyphs under the size floor, ink too close to what is drawn behind it, glyph ink
/// that leaves the block or panel holding it, and button rectangles lying over another object's text.
/// </summary>
/// <remarks>
/// Sizes are measured at the default window (540x960, half the game's canvas): a glyph's em size
/// there must be at least <see cref="GLYPH_FLOOR_PX"/>. The backdrop of a glyph is worked out from the
/// painter's order of the recorded draws: every mesh drawn before the text whose triangles cover the
/// glyph's centre, laid over the frame's clear colour with its alpha; meshes drawn after it veil both
/// ink and backdrop. A glyph under a veil of half opacity or more is the backdrop of the screen over
/// it, not a label of that screen, and is not judged. Contrast is the usual relative-luminance ratio:
/// at least 4.5:1, or 3:1 for large text (24 px, or 18.7 px bold). A glyph's ink box is its drawn quad
/// as the headless renderer places it (its advance wide, from 0.15 em under the baseline to 0.72 em
/// over it); the panel that holds it is the topmost mesh under its centre at least twice its size
/// (the screen's full-page backgrounds hold nothing).
/// </remarks>
internal sealed class LegibilitySweep
{
    public const float DEFAULT_WINDOW_WIDTH = 540f;
    public const float GLYPH_FLOOR_PX = 11f;
    public const float CONTRAST_FLOOR = 4.5f, LARGE_CONTRAST_FLOOR = 3f;
    public const float LARGE_PX = 24f, LARGE_BOLD_PX = 18.7f;
    private const float HIDDEN_COVER = 0.5f, HOLDER_ALPHA = 0.5f, INK_TOLERANCE = 2f;

    /// <summary>One label that failed, with what a reader needs to find and judge it.</summary>
    public sealed record Failure(string screen, string label, string text, string kind, string figures, bool board)
    {
        public override string ToString() => $"{screen} | {label} \"{text}\" | {kind}: {figures}" + (board ? " (board)" : "");
    }

    public readonly List<Failure> failures = new();
    public readonly List<string> screens = new();

    private struct Layer
    {
        public Rect bounds;
        public Mesh mesh;
        public Matrix3x2 world, inverse;
        public Color tint;
        public Rect? clip;
        public bool textured;
        public int order;
    }

    /// <summary>Draws one frame and checks every label it shows; the failures are kept under the screen's name.</summary>
    public void check(HeadlessHost host, string screen, Func<Label, bool>? ignore = null)
    {
        host.step();
        screens.Add(screen);
        var frame = host.lastFrame;
        var canvas = host.platform.canvasSize;
        float toWindow = DEFAULT_WINDOW_WIDTH / canvas.X;
        var clear = host.platform.headlessRenderer.clearColor;

        var labels = new Dictionary<TextLayout, Label>(ReferenceEqualityComparer.Instance);
        foreach (var l in host.findAll<Label>(includeInactive: false)) labels[l.layout] = l;

        var layers = new List<Layer>();
        var texts = new List<(int order, DrawRecord rec)>();
        for (int i = 0; i < frame.Count; i++)
        {
            var r = frame[i];
            if (r.isText)
            {
                if (r.layout is not null) texts.Add((i, r));
                continue;
            }
            if (r.mesh is null || r.vertexCount == 0) continue;
            Matrix3x2.Invert(r.world, out var inverse);
            layers.Add(new Layer { bounds = r.bounds, mesh = r.mesh, world = r.world, inverse = inverse, tint = r.tint, clip = r.clip, textured = r.textureName is not null, order = i });
        }

        var glyphBoxes = new List<(Label label, Rect box)>();
        foreach (var (order, rec) in texts)
        {
            if (!labels.TryGetValue(rec.layout!, out var label) || (ignore?.Invoke(label) ?? false)) continue;
            bool board = isBoard(label);
            float minPx = float.MaxValue, minContrast = float.MaxValue, needed = CONTRAST_FLOOR;
            string? spill = null;
            Color worstInk = default, worstBack = default;
            var layout = rec.layout!;
            foreach (var g in layout.glyphs)
            {
                if (g.size <= 0f || isBlank(g.codepoint)) continue;
                var ink = multiply(g.color, rec.tint);
                if (ink.a < 0.05f) continue;
                bool bold = (g.style & FontStyle.BOLD) != 0;
                float advance = FixedTextMeasurer.instance.glyphAdvance(g.fontName, g.style, g.codepoint);
                var box = transform(Rect.fromMinMax(g.position.X, g.position.Y - 0.15f * g.size, g.position.X + advance * g.size, g.position.Y + 0.72f * g.size), rec.world);
                if (rec.clip is Rect clip)
                {
                    if (!clip.overlaps(box)) continue;
                    box = Rect.intersect(clip, box);
                }
                var centre = box.center;
                // Parts waiting off the screen for their entrance are not seen.
                if (centre.X < 0f || centre.Y < 0f || centre.X > canvas.X || centre.Y > canvas.Y) continue;
                float cover = coverAfter(layers, order, centre);
                if (cover >= HIDDEN_COVER) continue;
                glyphBoxes.Add((label, box));

                float px = Vector2.TransformNormal(new Vector2(0f, g.size), rec.world).Length() * toWindow;
                // A glyph a scale animation has folded to nothing is not seen.
                if (px < 1f) continue;
                minPx = MathF.Min(minPx, px);

                var (back, unknown, holder) = backdrop(layers, order, centre, clear, box);
                if (layout.outlineWidth >= 0.08f) (back, unknown) = (over(toColor(layout.outlineColor), back), false);
                if (!unknown)
                {
                    var shown = over(ink, back);
                    var (inkSeen, backSeen) = (veilAfter(layers, order, centre, shown), veilAfter(layers, order, centre, back));
                    float ratio = Tavolin.Foundation.Util.contrastRatio(inkSeen, backSeen);
                    float floor = px >= LARGE_PX || (bold && px >= LARGE_BOLD_PX) ? LARGE_CONTRAST_FLOOR : CONTRAST_FLOOR;
                    if (ratio / floor < minContrast / needed)
                    {
                        (minContrast, needed, worstInk, worstBack) = (ratio, floor, inkSeen, backSeen);
                    }
                }
                if (spill is null && holder is Rect h && !contains(h, box, INK_TOLERANCE))
                    spill = $"glyph '{char.ConvertFromUtf32(g.codepoint)}' ink {fmt(box)} leaves its holder {fmt(h)}";
            }
            if (minPx == float.MaxValue) continue;
            string name = path(label), shownText = clip(label.text);
            if (minPx < GLYPH_FLOOR_PX - 0.05f)
                failures.Add(new Failure(screen, name, shownText, "size", $"{minPx:0.0} px < {GLYPH_FLOOR_PX} px", board));
            if (minContrast < needed - 0.005f && minContrast != float.MaxValue)
                failures.Add(new Failure(screen, name, shownText, "contrast", $"{minContrast:0.00}:1 < {needed}:1 (ink {hex(worstInk)} on {hex(worstBack)})", board));
            if (spill is not null)
                failures.Add(new Failure(screen, name, shownText, "spill", spill, board));
        }

        checkButtons(host, screen, layers, glyphBoxes);
    }

    // A button lying over another object's visible text takes the taps meant for what the text names.
    private void checkButtons(HeadlessHost host, string screen, List<Layer> layers, List<(Label label, Rect box)> glyphs)
    {
        foreach (var button in host.findAll<Button>(includeInactive: false))
        {
            if (!button.enabled || !button.sceneObject.activeInHierarchy) continue;
            var rect = button.rectTransform.screenRect;
            if (rect.width <= 0f || rect.height <= 0f) continue;
            int drawn = button.targetGraphic is { } graphic ? layers.FindIndex(l => ReferenceEquals(l.mesh, graphic.mesh)) : -1;
            if (drawn >= 0 && coverAfter(layers, layers[drawn].order, rect.center) >= 0.9f) continue;
            var named = new HashSet<Label>();
            // A button laid as a sibling of its own captions: its parent is the button's object, when hardly larger than it.
            var owner = button.sceneObject.parent is { } p && p.rectTransform.screenRect is var pr && pr.width * pr.height <= 1.5f * rect.width * rect.height
                ? p : button.sceneObject;
            foreach (var (label, box) in glyphs)
            {
                if (named.Contains(label) || isUnder(label.sceneObject, owner) || isUnder(button.sceneObject, label.sceneObject)) continue;
                if (!rect.overlaps(box)) continue;
                var overlap = Rect.intersect(rect, box);
                if (overlap.width * overlap.height < 0.3f * box.width * box.height) continue;
                named.Add(label);
                failures.Add(new Failure(screen, path(label), clip(label.text), "covered by button",
                    $"button {path(button)} {fmt(rect)} over glyph ink {fmt(box)}", isBoard(label)));
            }
        }
    }

    /// <summary>The failures as lines, one per failure, for a test's message.</summary>
    public static string describe(IEnumerable<Failure> list)
    {
        var sb = new StringBuilder();
        foreach (var f in list) sb.AppendLine(f.ToString());
        return sb.ToString();
    }

    // ---- the board: blocks, their letters and shapes, the rule line and the markers ----

    /// <summary>Whether the label belongs to the board (grid blocks, the grid's markers, the round's rule display).</summary>
    public static bool isBoard(Label label)
    {
        for (var o = label.sceneObject; o is not null; o = o.parent)
        {
            if (o.getComponent<Tavolin.Grid.View.GridBlock>() is not null) return true;
            if (o.name is "Grid Main Container" or "Rule Display Container" or "Grid Container") return true;
            if (o.getComponent<Tavolin.Tutorials.TutorialRuleDisplay>() is not null) return false;
        }
        return false;
    }

    // ---- painter's order ----

    private static (Color back, bool unknown, Rect? holder) backdrop(List<Layer> layers, int before, Vector2 p, Color clear, Rect glyph)
    {
        var back = clear;
        bool unknown = false;
        Rect? holder = null;
        float glyphArea = glyph.width * glyph.height;
        foreach (var l in layers)
        {
            if (l.order >= before) break;
            if (!covers(l, p, out var colour)) continue;
            back = over(colour, back);
            if (colour.a >= HOLDER_ALPHA)
            {
                unknown = l.textured;
                if (l.bounds.width * l.bounds.height >= 2f * glyphArea) holder = isPage(l.bounds) ? null : l.bounds;
            }
        }
        return (back, unknown, holder);
    }

    // A full-page background holds the page, not a label.
    private static bool isPage(Rect r) => r.width >= 1000f && r.height >= 1800f;

    private static float coverAfter(List<Layer> layers, int after, Vector2 p)
    {
        float through = 1f;
        foreach (var l in layers)
        {
            if (l.order <= after || !covers(l, p, out var colour)) continue;
            through *= 1f - colour.a;
        }
        return 1f - through;
    }

    private static Color veilAfter(List<Layer> layers, int after, Vector2 p, Color seen)
    {
        foreach (var l in layers)
            if (l.order > after && covers(l, p, out var colour)) seen = over(colour, seen);
        return seen;
    }

    // Whether a triangle of the mesh covers the point, and that triangle's colour (its corners' mean, tinted).
    private static bool covers(in Layer l, Vector2 p, out Color colour)
    {
        colour = default;
        if (!l.bounds.contains(p) || (l.clip is Rect c && !c.contains(p))) return false;
        var q = Vector2.Transform(p, l.inverse);
        var pos = l.mesh.positionSpan;
        var cols = l.mesh.colorSpan;
        var idx = l.mesh.indexSpan;
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            int a = idx[t], b = idx[t + 1], d = idx[t + 2];
            if (!inTriangle(q, pos[a], pos[b], pos[d])) continue;
            var mean = new Color((cols[a].r + cols[b].r + cols[d].r) / 765f, (cols[a].g + cols[b].g + cols[d].g) / 765f,
                (cols[a].b + cols[b].b + cols[d].b) / 765f, (cols[a].a + cols[b].a + cols[d].a) / 765f);
            colour = new Color(mean.r * l.tint.r, mean.g * l.tint.g, mean.b * l.tint.b, mean.a * l.tint.a);
            return colour.a > 0.001f;
        }
        return false;
    }

    private static bool inTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = cross(p, a, b), d2 = cross(p, b, c), d3 = cross(p, c, a);
        bool neg = d1 < 0f || d2 < 0f || d3 < 0f, pos = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(neg && pos) && (MathF.Abs(d1) + MathF.Abs(d2) + MathF.Abs(d3)) > 0f;
    }

    private static float cross(Vector2 p, Vector2 a, Vector2 b) => (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);

    // ---- colour ----

    private static Color over(Color top, Color under) => new(
        top.r * top.a + under.r * (1f - top.a), top.g * top.a + under.g * (1f - top.a), top.b * top.a + under.b * (1f - top.a),
        top.a + under.a * (1f - top.a));

    private static Color multiply(Color32 c, Color tint) => new(c.r / 255f * tint.r, c.g / 255f * tint.g, c.b / 255f * tint.b, c.a / 255f * tint.a);

    private static Color toColor(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    // ---- geometry and names ----

    private static Rect transform(Rect r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var c = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        return Rect.fromMinMax(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    private static bool contains(Rect outer, Rect inner, float tolerance) =>
        inner.xMin >= outer.xMin - tolerance && inner.xMax <= outer.xMax + tolerance && inner.yMin >= outer.yMin - tolerance && inner.yMax <= outer.yMax + tolerance;

    private static bool isBlank(int codepoint) => codepoint is ' ' or '\t' or '\u00A0' or '\u200B' or '\n';

    public static bool isUnder(SceneObject o, SceneObject ancestor)
    {
        for (var x = o; x is not null; x = x.parent) if (ReferenceEquals(x, ancestor)) return true;
        return false;
    }

    public static string path(Component c)
    {
        var names = new List<string>();
        for (var o = c.sceneObject; o is not null && names.Count < 3; o = o.parent) names.Insert(0, o.name);
        return string.Join("/", names);
    }

    private static string clip(string text)
    {
        var plain = System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "").Replace('\n', ' ');
        return plain.Length <= 48 ? plain : plain[..45] + "...";
    }

    private static string fmt(Rect r) => $"[{r.xMin:0},{r.yMin:0}..{r.xMax:0},{r.yMax:0}]";

    private static string hex(Color c) => $"#{(int)(c.r * 255):X2}{(int)(c.g * 255):X2}{(int)(c.b * 255):X2}";
}
