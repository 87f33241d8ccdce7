using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation.Shapes;
using Tavolin.Foundation.Templates;

namespace Tavolin.Grid.View.Markers;

/// <summary>
/// The small pictures of the board's feedback, drawn in code with the board's own rounded shapes:
/// a tick for a right line, a cross for a wrong one and a light bulb for a hint. They are square and
/// drawn in the cards' cream, so they read on every marker badge and flash card colour.
/// </summary>
public static class MarkerImages
{
    public const string TICK_PATH = "SVG/Board Feedback/Tick";
    public const string CROSS_PATH = "SVG/Board Feedback/Cross";
    public const string HINT_PATH = "SVG/Board Feedback/Hint";

    /// <summary>The colour every stroke is drawn in (the cards' default text colour).</summary>
    public static readonly Color INK = GridPalette.CREAM;

    /// <summary>Stroke thickness as a fraction of the picture's side.</summary>
    public const float STROKE = 0.14f;

    public static VectorImage tick { get; } = new("Tick", 1f, drawTick);
    public static VectorImage cross { get; } = new("Cross", 1f, drawCross);
    public static VectorImage hint { get; } = new("Hint", 1f, drawHint);

    /// <summary>The three pictures with their paths, for the template catalogue.</summary>
    public static IEnumerable<(string path, VectorImage image)> images()
    {
        yield return (TICK_PATH, tick);
        yield return (CROSS_PATH, cross);
        yield return (HINT_PATH, hint);
    }

    // A tick: a short stroke down into the elbow and a long one up to the right, the elbow below the middle.
    private static void drawTick(SceneObject parent)
    {
        var elbow = new Vector2(0.41f, 0.26f);
        stroke(parent, "Short Stroke", new Vector2(0.16f, 0.52f), elbow);
        stroke(parent, "Long Stroke", elbow, new Vector2(0.86f, 0.76f));
    }

    private static void drawCross(SceneObject parent)
    {
        stroke(parent, "Falling Stroke", new Vector2(0.2f, 0.8f), new Vector2(0.8f, 0.2f));
        stroke(parent, "Rising Stroke", new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.8f));
    }

    // A bulb on a short neck with two bands for the screw cap.
    private static void drawHint(SceneObject parent)
    {
        var bulb = new SceneObject("Bulb", parent);
        bulb.rectTransform.setAnchorsZeroOffsets(new Vector2(0.22f, 0.36f), new Vector2(0.78f, 0.92f));
        var disc = bulb.addComponent<UICircle2>();
        disc.segments = 40;
        style(disc);

        var neck = new SceneObject("Neck", parent);
        neck.rectTransform.setAnchorsZeroOffsets(new Vector2(0.37f, 0.3f), new Vector2(0.63f, 0.5f));
        var neckShape = neck.addComponent<UIRoundedRect>();
        neckShape.commonPercentageHeightRadius = 0.15f;
        style(neckShape);

        band(parent, "Upper Band", 0.19f, 0.26f, 0.36f);
        band(parent, "Lower Band", 0.08f, 0.15f, 0.41f);
    }

    private static void band(SceneObject parent, string name, float y0, float y1, float x0)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(x0, y0), new Vector2(1f - x0, y1));
        var shape = o.addComponent<UIRoundedRect>();
        shape.commonPercentageHeightRadius = 0.5f;
        style(shape);
    }

    /// <summary>A round-ended stroke from <paramref name="from"/> to <paramref name="to"/> (fractions of a square parent).</summary>
    private static void stroke(SceneObject parent, string name, Vector2 from, Vector2 to)
    {
        var o = new SceneObject(name, parent);
        var centre = (from + to) / 2f;
        // Each stroke runs half its thickness past both ends, so two strokes meet in a round joint.
        float length = Vector2.Distance(from, to) + STROKE;
        var half = new Vector2(length, STROKE) / 2f;
        o.rectTransform.setAnchorsZeroOffsets(centre - half, centre + half);
        o.rectTransform.localRotation = MathF.Atan2(to.Y - from.Y, to.X - from.X) * (180f / MathF.PI);
        var shape = o.addComponent<UIRoundedRect>();
        shape.commonPercentageHeightRadius = 0.5f;
        shape.commonPerformanceNumSegments = 10;
        style(shape);
    }

    private static void style(UIPrimitiveBase shape)
    {
        shape.color = INK;
        shape.raycastTarget = false;
    }
}
