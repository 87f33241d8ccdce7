/*
 * Animates four world icons with tween sequences that loop until they are killed. Each
 * runIconAnimation first puts its parts into a known state, then builds the sequences and adds
 * them to currentTweens, through which the base class completes and kills them when the icon is
 * destroyed. Parts are checked with isAlive, so an icon lacking some of them skips the tweens that
 * need them. The version without a duration passes on the class's default.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.View.Clocks;

namespace Tavolin.Screens.WorldSelection;

/// <summary>Two digits always overlapping, each zooming up and fading, 0 to 9 in order, a new one every half duration.</summary>
public sealed class Numbers_I_WorldIcon : AbstractBaseWorldIcon
{
    public const float DEFAULT_DURATION = 1f;
    public static readonly string[] choices = Enumerable.Range(0, 10).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public Label? primaryTextGUI, secondaryTextGUI;
    public RectTransform? primaryTextGUIRectTransform, secondaryTextGUIRectTransform;
    /// <summary>
    /// Shared by both labels, so the digits run on from one to the other. It starts at -1 so that
    /// the first step gives (-1 + 1) % 10 = 0, and after 9 it wraps to 0.
    /// </summary>
    public int index = -1;
    public Sequence? secondarySequence;

    protected override void start()
    {
        reset(primaryTextGUI);
        reset(secondaryTextGUI);
    }

    /// <summary>
    /// Undoes what a finished zoomAndFade leaves behind, full scale and zero alpha, so the label
    /// can grow from nothing and be opaque again.
    /// </summary>
    private static void reset(Label? label)
    {
        if (!isAlive(label)) return;
        label.text = "";
        label.rectTransform.localScale = Vector3.Zero;
        label.color = label.color.withAlpha(1f);
    }

    private void prepare(Label? label)
    {
        index = (index + 1) % choices.Length;
        if (!isAlive(label)) return;
        reset(label);
        label.text = choices[index];
        // Puts the newer digit ahead of the older one in sibling order, so the two labels swap
        // places each time a digit starts.
        label.sceneObject.setAsFirstSibling();
    }

    public void preparePrimaryTextGUI() => prepare(primaryTextGUI);
    public void prepareSecondaryTextGUI() => prepare(secondaryTextGUI);

    /// <summary>
    /// The zoom takes all of d and the fade only its second half. With d = 1 the digit grows from 0
    /// to 1 second and fades from 0.5 to 1, so it vanishes just as it reaches full size.
    /// </summary>
    private static void zoomAndFade(Sequence s, Label? label, float d)
    {
        if (!isAlive(label)) return;
        s.insert(0f, label.rectTransform.doScale(Vector3.One, d));
        s.insert(d / 2f, label.doFade(0f, d / 2f));
    }

    public override void runIconAnimation() => runIconAnimation(DEFAULT_DURATION);

    public override void runIconAnimation(float duration)
    {
        var s = Tweens.sequence();
        // Inserted before the zoom at the same time 0, because the label must have its new digit
        // and zero scale when the zoom begins.
        s.insertCallback(0f, preparePrimaryTextGUI);
        zoomAndFade(s, primaryTextGUI, duration);
        // With a duration of 1 the primary digit runs from 0 to 1 and the secondary from 0.5 to
        // 1.5. The secondary outlasts the loop, so it is started as a sequence of its own instead
        // of being nested in this one.
        s.insertCallback(duration / 2f, () => runSecondaryAnimation(duration));
        currentTweens.Add(s.setLoops(-1));
    }

    /// <summary>
    /// Called once per loop, at its midpoint. The previous secondary run is due to end at this same
    /// moment and may still be active, so it is completed before the label is reset; otherwise two
    /// sequences could drive one label.
    /// </summary>
    public void runSecondaryAnimation(float duration)
    {
        if (secondarySequence is not null)
        {
            var previous = secondarySequence;
            // The field and the list let go of the old sequence before it is killed, since
            // completing a sequence can run callbacks. Removing it also keeps currentTweens from
            // growing by one entry per loop.
            secondarySequence = null;
            currentTweens.Remove(previous);
            if (previous.isActive()) previous.kill(complete: true);
        }
        prepareSecondaryTextGUI();
        var s = Tweens.sequence();
        zoomAndFade(s, secondaryTextGUI, duration);
        secondarySequence = s;
        currentTweens.Add(s);
    }
}

/// <summary>Three arcs that draw and undraw themselves in turn inside a dashed ring that swings back and forth.</summary>
public sealed class CirclesWorldIcon : AbstractBaseWorldIcon
{
    public const float DEFAULT_DURATION = 10f;

    public RectTransform? outerDashedCircle;
    public UICircle2? filledCircle, borderedCircle;
    public UIDashedCircle? dashedCircle;

    public override void runIconAnimation() => runIconAnimation(DEFAULT_DURATION);

    private static IntTween angle(Func<int> get, Action<int> set, int to, float d) => Tweens.to(get, set, to, d).setEase(Ease.LINEAR);

    public override void runIconAnimation(float duration)
    {
        // Equal start and end angles mean an arc of no length, so the circles begin undrawn.
        if (isAlive(filledCircle)) filledCircle.startAngle = filledCircle.endAngle = 0;
        if (isAlive(borderedCircle)) borderedCircle.startAngle = borderedCircle.endAngle = 0;
        if (isAlive(dashedCircle)) dashedCircle.startAngle = dashedCircle.endAngle = 0;
        if (isAlive(outerDashedCircle))
        {
            var r = Tweens.sequence()
                .append(outerDashedCircle.doLocalRotate(-360f, duration / 2f, RotateMode.FAST_BEYOND_360).setEase(Ease.LINEAR))
                .append(outerDashedCircle.doLocalRotate(360f, duration / 2f, RotateMode.FAST_BEYOND_360).setEase(Ease.LINEAR));
            currentTweens.Add(r.setLoops(-1));
        }
        // The arcs share one sequence and need all three circles; the ring above turns even when
        // one is missing.
        if (!isAlive(filledCircle) || !isAlive(borderedCircle) || !isAlive(dashedCircle)) return;
        var f = filledCircle;
        var b = borderedCircle;
        var c = dashedCircle;
        // An arc is drawn by moving its end angle and undrawn by closing the gap between start and
        // end. The filled circle ends at 360/360, the other two at 180/180. One pass takes a
        // quarter and four eighths of the duration, so a duration of 10 gives 2.5 + 4 × 1.25 = 7.5
        // seconds.
        var s = Tweens.sequence()
            .append(angle(() => f.endAngle, v => f.endAngle = v, 360, duration / 4f))
            .append(angle(() => f.startAngle, v => f.startAngle = v, 180, duration / 8f)).join(angle(() => b.endAngle, v => b.endAngle = v, 180, duration / 8f))
            .append(angle(() => f.startAngle, v => f.startAngle = v, 360, duration / 8f)).join(angle(() => c.endAngle, v => c.endAngle = v, 180, duration / 8f))
            .append(angle(() => c.endAngle, v => c.endAngle = v, 360, duration / 8f)).join(angle(() => b.startAngle, v => b.startAngle = v, 180, duration / 8f))
            .append(angle(() => c.endAngle, v => c.endAngle = v, 180, duration / 8f)).join(angle(() => c.startAngle, v => c.startAngle = v, 180, duration / 8f));
        // Each loop starts again from nothing drawn.
        s.onStepComplete(() =>
        {
            f.startAngle = f.endAngle = 0;
            b.startAngle = b.endAngle = 0;
            c.startAngle = c.endAngle = 0;
        });
        currentTweens.Add(s.setLoops(-1));
    }
}

/// <summary>Two polygons trading corners while they spin opposite ways, inside a square whose corners round in turn.</summary>
public sealed class ShapesWorldIcon : AbstractBaseWorldIcon
{
    public const float DEFAULT_DURATION = 5f;

    public UIRoundedRect? roundedRect;
    public UICircle2? outerShape, innerShape;
    /// <summary>
    /// The two segment counts that the shapes trade; the outer one starts with maxEdges and the
    /// inner one with minEdges.
    /// </summary>
    public int maxEdges = 10, minEdges = 4;

    protected override void start() => setEdges();

    private void setEdges()
    {
        if (isAlive(outerShape)) outerShape.segments = maxEdges;
        if (isAlive(innerShape)) innerShape.segments = minEdges;
    }

    public override void runIconAnimation() => runIconAnimation(DEFAULT_DURATION);

    public override void runIconAnimation(float duration)
    {
        // Set again here so the tweens start from 10 and 4 whether or not start has run, or an
        // earlier animation left the counts part way.
        setEdges();
        if (isAlive(outerShape) && isAlive(innerShape))
        {
            var o = outerShape;
            var i = innerShape;
            // In the first half the outer shape goes from 10 to 4 segments while the inner goes
            // from 4 to 10; the second half reverses both. The pass ends on the counts it began
            // with, so the loop has no jump.
            var e = Tweens.sequence()
                .append(Tweens.to(() => o.segments, v => o.segments = v, minEdges, duration / 2f).setEase(Ease.LINEAR))
                .join(Tweens.to(() => i.segments, v => i.segments = v, maxEdges, duration / 2f).setEase(Ease.LINEAR))
                .append(Tweens.to(() => o.segments, v => o.segments = v, maxEdges, duration / 2f).setEase(Ease.LINEAR))
                .join(Tweens.to(() => i.segments, v => i.segments = v, minEdges, duration / 2f).setEase(Ease.LINEAR));
            currentTweens.Add(e.setLoops(-1));
            currentTweens.Add(spin(o.rectTransform, -360f, duration));
            currentTweens.Add(spin(i.rectTransform, 360f, duration));
        }
        if (!isAlive(roundedRect)) return;
        var r = roundedRect;
        r.rightBottomCornerPercentageHeightRadius = 0f;
        // A chained assignment runs from the right, so the common radius is written before the
        // single corners. The widths must all be 0 here because the sequence below brings them
        // back to 0, which makes its end match its start.
        r.rightTopCornerPercentageWidthRadius = r.leftTopCornerPercentageWidthRadius = r.leftBottomCornerPercentageWidthRadius = r.commonPercentageWidthRadius = 0f;
        r.rightBottomCornerPercentageWidthRadius = 0f;
        // Five equal steps: four corners round one after another, then all four flatten together
        // in the fifth. With a duration of 5, the left top corner rounds in the first second and
        // the flattening runs from 4 to 5.
        float step = duration / 5f;
        Tween corner(Func<float> get, Action<float> set, float to) => Tweens.to(get, set, to, step).setEase(Ease.LINEAR);
        var c = Tweens.sequence()
            .append(corner(() => r.leftTopCornerPercentageWidthRadius, v => r.leftTopCornerPercentageWidthRadius = v, 0.25f))
            .append(corner(() => r.rightTopCornerPercentageWidthRadius, v => r.rightTopCornerPercentageWidthRadius = v, 0.25f))
            .append(corner(() => r.rightBottomCornerPercentageWidthRadius, v => r.rightBottomCornerPercentageWidthRadius = v, 0.25f))
            .append(corner(() => r.leftBottomCornerPercentageWidthRadius, v => r.leftBottomCornerPercentageWidthRadius = v, 0.25f))
            .append(corner(() => r.leftTopCornerPercentageWidthRadius, v => r.leftTopCornerPercentageWidthRadius = v, 0f))
            .join(corner(() => r.rightTopCornerPercentageWidthRadius, v => r.rightTopCornerPercentageWidthRadius = v, 0f))
            .join(corner(() => r.rightBottomCornerPercentageWidthRadius, v => r.rightBottomCornerPercentageWidthRadius = v, 0f))
            .join(corner(() => r.leftBottomCornerPercentageWidthRadius, v => r.leftBottomCornerPercentageWidthRadius = v, 0f));
        currentTweens.Add(c.setLoops(-1));
    }

    /// <summary>
    /// Turns once one way in the first half and once the other way in the second, so opposite signs
    /// of first keep two shapes counter-rotating. The sequence already loops, but the caller has to
    /// add it to currentTweens for it to end with the icon.
    /// </summary>
    private static Sequence spin(RectTransform rect, float first, float d) =>
        Tweens.sequence()
            .append(rect.doLocalRotate(first, d / 2f, RotateMode.FAST_BEYOND_360).setEase(Ease.LINEAR))
            .append(rect.doLocalRotate(-first, d / 2f, RotateMode.FAST_BEYOND_360).setEase(Ease.LINEAR))
            .setLoops(-1);
}

/// <summary>A clock whose hands run round for ever, the minute hand once a duration.</summary>
public sealed class TimeWorldIcon : AbstractBaseWorldIcon
{
    public const float DEFAULT_DURATION = 1f;

    public ClockTimeDisplayUI? clockTimeDisplay;

    public override void runIconAnimation() => runIconAnimation(DEFAULT_DURATION);

    public override void runIconAnimation(float duration)
    {
        // The clock display builds the tween itself; adding it to the list is what ties its end to
        // the icon's destruction.
        if (isAlive(clockTimeDisplay)) currentTweens.Add(clockTimeDisplay.runRotatingClockwiseInfiniteAnimation(duration));
    }
}
