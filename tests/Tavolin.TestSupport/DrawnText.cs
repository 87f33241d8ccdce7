using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;

namespace Tavolin.Tests.Support;

/// <summary>What a label drew in the headless host's last frame, as its renderer placed the glyphs.</summary>
public static class DrawnText
{
    /// <summary>
    /// The ink box of the label's glyphs (each its advance wide, from 0.15 em under the baseline to
    /// 0.72 em over it) and its smallest glyph's em size, both in canvas units; null when it drew none.
    /// </summary>
    public static (Rect ink, float size)? of(HeadlessHost host, Label label)
    {
        Rect? ink = null;
        float size = float.MaxValue;
        foreach (var rec in host.lastFrame)
        {
            if (!rec.isText || !ReferenceEquals(rec.layout, label.layout)) continue;
            foreach (var g in rec.layout!.glyphs)
            {
                if (g.size <= 0f || g.codepoint is ' ' or '\n') continue;
                float advance = FixedTextMeasurer.instance.glyphAdvance(g.fontName, g.style, g.codepoint);
                var box = Rect.transformBounds(Rect.fromMinMax(g.position.X, g.position.Y - 0.15f * g.size, g.position.X + advance * g.size, g.position.Y + 0.72f * g.size), rec.world);
                ink = ink is { } r ? Rect.fromMinMax(MathF.Min(r.xMin, box.xMin), MathF.Min(r.yMin, box.yMin), MathF.Max(r.xMax, box.xMax), MathF.Max(r.yMax, box.yMax)) : box;
                size = MathF.Min(size, Vector2.TransformNormal(new Vector2(0f, g.size), rec.world).Length());
            }
        }
        return ink is { } i ? (i, size) : null;
    }
}
