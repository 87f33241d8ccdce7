using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Character.Effects;

/// <summary>
/// Two strips of slanted strokes along the opening title that scroll for ever, the top one to the
/// right and the bottom one to the left. Each strip is two copies of one width side by side, so one
/// copy takes the other's place at the end of every pass. The scroll pauses while the strips are
/// disabled and goes on when they are enabled again.
/// </summary>
public sealed class StrokedDecorationAnimation : Component
{
    public const float START_SECONDS = 3f, SCROLL_SECONDS = 3f;

    public RectTransform? topBorder1, topBorder2, bottomBorder1, bottomBorder2;
    public SceneObject? strokedDecorationParentContainer;
    public readonly List<Graphic> allCanvasElements = new();
    public Sequence? startSequence, currentRunningContinousSequence;

    protected override void awake() => Tweens.defaultEase = Ease.LINEAR;

    protected override void start()
    {
        allCanvasElements.Clear();
        if (isAlive(strokedDecorationParentContainer)) strokedDecorationParentContainer.getComponentsInChildren(allCanvasElements);
        runStrokedDecoratorAnimation();
    }

    /// <summary>The start positions over the start time, then the endless scroll.</summary>
    public void runStrokedDecoratorAnimation() => runStartSequence(START_SECONDS).onComplete(() => runContinuousSequence(SCROLL_SECONDS));

    /// <summary>Moves the four copies to where the scroll begins.</summary>
    public Sequence runStartSequence(float duration)
    {
        startSequence?.kill();
        var s = Tweens.sequence().setTarget(this);
        foreach (var (strip, from) in startPositions()) slide(s, strip, from, duration);
        startSequence = s;
        return s;
    }

    /// <summary>From the start positions, each strip scrolls one width over the duration, without end.</summary>
    public void runContinuousSequence(float duration)
    {
        if (currentRunningContinousSequence is { } running && running.isActive()) return;
        foreach (var (strip, from) in startPositions()) place(strip, from);
        var s = Tweens.sequence().setTarget(this);
        slide(s, topBorder1, 1f, duration);
        slide(s, topBorder2, 0f, duration);
        slide(s, bottomBorder1, -1f, duration);
        slide(s, bottomBorder2, 0f, duration);
        s.setLoops(-1);
        currentRunningContinousSequence = s;
    }

    public void pauseOrResumeAnimation() => currentRunningContinousSequence?.togglePause();

    protected override void onDisable() => pauseOrResumeAnimation();

    protected override void onEnable()
    {
        // The first enabling comes before the scroll exists.
        if (currentRunningContinousSequence is not null) pauseOrResumeAnimation();
    }

    protected override void onDestroy() => Tweens.kill(this);

    private (RectTransform?, float)[] startPositions() =>
        new[] { (topBorder1, 0f), (topBorder2, -1f), (bottomBorder1, 0f), (bottomBorder2, 1f) };

    private static void place(RectTransform? strip, float minX)
    {
        if (!isAlive(strip)) return;
        strip.anchorMin = strip.anchorMin with { X = minX };
        strip.anchorMax = strip.anchorMax with { X = minX + 1f };
    }

    private static void slide(Sequence s, RectTransform? strip, float minX, float duration)
    {
        if (!isAlive(strip)) return;
        s.insert(0f, strip.doAnchorMin(strip.anchorMin with { X = minX }, duration).setEase(Ease.LINEAR));
        s.insert(0f, strip.doAnchorMax(strip.anchorMax with { X = minX + 1f }, duration).setEase(Ease.LINEAR));
    }

    /// <summary>
    /// A strip of slanted strokes in the box (min, max) of the parent, clipped to it, with its two
    /// copies; returns the copies.
    /// </summary>
    public static (RectTransform first, RectTransform second) buildStrip(SceneObject parent, string name, Vector2 min, Vector2 max, Color color, int strokes)
    {
        var strip = new SceneObject(name, parent);
        strip.rectTransform.setAnchorsZeroOffsets(min, max);
        strip.addComponent<RectMask>();
        RectTransform copy(string copyName)
        {
            var o = new SceneObject(copyName, strip);
            o.rectTransform.setAnchorsZeroOffsets(Vector2.Zero, Vector2.One);
            for (int i = 0; i < strokes; i++)
            {
                var stroke = new SceneObject("Stroke", o);
                float x = (i + 0.5f) / strokes;
                stroke.rectTransform.anchorMin = stroke.rectTransform.anchorMax = new Vector2(x, 0.5f);
                stroke.rectTransform.sizeDelta = new Vector2(10f, 60f);
                stroke.rectTransform.localRotation = -35f;
                var shape = stroke.addComponent<UIRoundedRect>();
                shape.color = color;
                shape.commonPercentageWidthRadius = 0.5f;
                // Ends a few pixels across: four segments a quarter stray a fifth of a pixel from the arc on a 4K screen,
                // and draw a tenth of the default 45's triangles.
                shape.commonPerformanceNumSegments = 4;
                shape.raycastTarget = false;
            }
            return o.rectTransform;
        }
        return (copy(name + " 1"), copy(name + " 2"));
    }
}
