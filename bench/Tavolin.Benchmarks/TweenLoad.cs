using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Tweens;

namespace Tavolin.Benchmarks;

/// <summary>Starts endless tweens on objects of a tree, for frame benchmarks.</summary>
internal static class TweenLoad
{
    /// <summary>Puts <paramref name="count"/> endless yoyo tweens (scale, position, colour in turn) on graphics under the root.</summary>
    public static int start(SceneObject root, int count)
    {
        var graphics = root.getComponentsInChildren<Graphic>();
        int started = 0;
        for (int i = 0; i < graphics.Length && started < count; i += 7)
        {
            var g = graphics[i];
            Tween t = (started % 3) switch
            {
                0 => g.rectTransform.doScale(1.2f, 0.8f),
                1 => g.rectTransform.doAnchorPos(g.rectTransform.anchoredPosition + new Vector2(5, 5), 1.1f),
                _ => g.doColor(new Color(1f, 0.5f, 0.2f, 1f), 0.9f),
            };
            t.setLoops(-1, LoopType.YOYO);
            started++;
        }
        return started;
    }
}
