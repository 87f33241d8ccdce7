using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation.Shapes;
using Tavolin.Foundation.Templates;

namespace Tavolin.Screens.GameOver;

/// <summary>
/// The pictures of the game-over screen's two big buttons, drawn in code with the board's own shapes:
/// a house for home, a turning arrow for replay and a play mark against a bar for the next stage.
/// They are square and take their colour from the button they sit on.
/// </summary>
public static class GameOverIconImages
{
    public static VectorImage home { get; } = new("Home", 1f, drawHome);
    public static VectorImage replay { get; } = new("Replay", 1f, drawReplay);
    public static VectorImage nextStage { get; } = new("Next Stage", 1f, drawNextStage);

    // A pitched roof over a square body with a door cut out of it.
    private static void drawHome(SceneObject parent)
    {
        var roof = part(parent, "Roof", new Vector2(0.08f, 0.5f), new Vector2(0.92f, 0.92f)).addComponent<UITriangle>();
        style(roof);
        var body = part(parent, "Body", new Vector2(0.2f, 0.1f), new Vector2(0.8f, 0.56f)).addComponent<UIRoundedRect>();
        body.commonPercentageHeightRadius = 0.08f;
        style(body);
    }

    // Most of a ring, running round from the top, with its head pointing up on the right.
    private static void drawReplay(SceneObject parent)
    {
        var ring = part(parent, "Ring", new Vector2(0.12f, 0.12f), new Vector2(0.88f, 0.88f)).addComponent<UICircle2>();
        ring.fill = false;
        ring.percentageBorderStrokeWidthCommon = 0.3f;
        ring.segments = 40;
        ring.startAngle = 255;
        ring.endAngle = 545;
        style(ring);
        var head = part(parent, "Arrow Head", new Vector2(0.64f, 0.5f), new Vector2(0.98f, 0.76f)).addComponent<UITriangle>();
        style(head);
    }

    // A play mark pointing right against an upright bar.
    private static void drawNextStage(SceneObject parent)
    {
        var mark = part(parent, "Play Mark", new Vector2(0.12f, 0.12f), new Vector2(0.68f, 0.88f)).addComponent<UITriangle>();
        mark.pointUp = false;
        mark.pointRight = true;
        style(mark);
        var bar = part(parent, "Bar", new Vector2(0.72f, 0.12f), new Vector2(0.88f, 0.88f)).addComponent<UIRoundedRect>();
        bar.commonPercentageHeightRadius = 0.1f;
        style(bar);
    }

    private static SceneObject part(SceneObject parent, string name, Vector2 min, Vector2 max)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        return o;
    }

    private static void style(UIPrimitiveBase shape) => shape.raycastTarget = false;
}
