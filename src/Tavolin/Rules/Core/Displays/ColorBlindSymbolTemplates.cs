using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Layout;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core.Displays;

/// <summary>
/// The colour-blind symbols, built in code and registered under their template paths: a solid
/// square, three stripes, a square frame, a disc and a triangle. Each is made only of filled shapes,
/// because the block colours every graphic of its symbol with the style's text colour; the
/// silhouettes alone tell them apart, so each differs from the others in outline or in holes, not in
/// proportions only (a small solid square, wide rectangle and disc read alike).
/// </summary>
public static class ColorBlindSymbolTemplates
{
    private const float OUTLINE = 0.24f;

    /// <summary>Every symbol template with its builder, for the template catalogue.</summary>
    public static IEnumerable<(string path, Func<SceneObject?, SceneObject> build)> templates()
    {
        yield return (ColorBlindPrefabsHolder.SQUARE_PATH, buildSquare);
        yield return (ColorBlindPrefabsHolder.DASHED_LINES_PATH, buildDashedLines);
        yield return (ColorBlindPrefabsHolder.RECTANGLE_PATH, buildRectangle);
        yield return (ColorBlindPrefabsHolder.CIRCLE_PATH, buildCircle);
        yield return (ColorBlindPrefabsHolder.TRIANGLE_PATH, buildTriangle);
    }

    public static SceneObject buildSquare(SceneObject? parent)
    {
        var shape = frame(parent, "ColorBlind Square Container");
        var square = part<UIRoundedRect>(shape, new Vector2(0.08f), new Vector2(0.92f));
        square.commonPercentageHeightRadius = 0.06f;
        return shape.parent!;
    }

    /// <summary>Three bars across, as wide as the symbol.</summary>
    public static SceneObject buildDashedLines(SceneObject? parent)
    {
        var shape = frame(parent, "ColorBlind Dashed Container");
        for (int row = 0; row < 3; row++)
        {
            float y0 = 0.04f + row * 0.34f;
            var bar = part<UIRoundedRect>(shape, new Vector2(0f, y0), new Vector2(1f, y0 + 0.24f));
            bar.commonPercentageHeightRadius = 0.5f;
        }
        return shape.parent!;
    }

    /// <summary>A square frame with a wide hole.</summary>
    public static SceneObject buildRectangle(SceneObject? parent)
    {
        var shape = frame(parent, "ColorBlind Rectangle Container");
        const float x0 = 0.04f, x1 = 0.96f, y0 = 0.04f, y1 = 0.96f;
        float t = OUTLINE;
        part<Image>(shape, new Vector2(x0, y1 - t), new Vector2(x1, y1));
        part<Image>(shape, new Vector2(x0, y0), new Vector2(x1, y0 + t));
        part<Image>(shape, new Vector2(x0, y0 + t), new Vector2(x0 + t, y1 - t));
        part<Image>(shape, new Vector2(x1 - t, y0 + t), new Vector2(x1, y1 - t));
        return shape.parent!;
    }

    public static SceneObject buildCircle(SceneObject? parent)
    {
        var shape = frame(parent, "ColorBlind Circle Container");
        var disc = part<UICircle2>(shape, Vector2.Zero, Vector2.One);
        disc.segments = 48;
        return shape.parent!;
    }

    public static SceneObject buildTriangle(SceneObject? parent)
    {
        var shape = frame(parent, "ColorBlind Triangle Container");
        var triangle = part<UITriangle>(shape, new Vector2(0f, 0.05f), new Vector2(1f, 0.95f));
        triangle.pointUp = true;
        return shape.parent!;
    }

    // The symbol fills its place on the block; its shapes are drawn inside a square in the middle of it.
    private static SceneObject frame(SceneObject? parent, string name)
    {
        var root = new SceneObject(name, parent);
        root.rectTransform.stretchToParent();
        var shape = new SceneObject("Shape", root);
        shape.addComponent<AspectRatioFitter>().aspectMode = AspectMode.FIT_IN_PARENT;
        return shape;
    }

    private static T part<T>(SceneObject shape, Vector2 min, Vector2 max) where T : Graphic, new()
    {
        var o = new SceneObject(typeof(T).Name, shape);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var graphic = o.addComponent<T>();
        graphic.raycastTarget = false;
        return graphic;
    }
}
