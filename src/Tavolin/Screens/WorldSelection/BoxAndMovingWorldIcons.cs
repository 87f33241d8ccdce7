/*
 * Animates two icons, each as one endless sequence added to the inherited currentTweens.
 * NumberLetterBoxWorldIcon chains twelve equal steps that shut one cell and open the next, and
 * each loop begins with resetAll. MovingWorldIcon plays two halves, out and back; it needs start
 * to have recorded the dots' anchors and the rings' rotations, which reset restores before the
 * sequence is built. In both, a missing part is passed over without shifting the timing of the
 * others.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Screens.WorldSelection;

/// <summary>One box touring a 2x2 grid counter-clockwise, folding out of each cell into the next and turning its content over on the way.</summary>
public sealed class NumberLetterBoxWorldIcon : AbstractBaseWorldIcon
{
    public const float DEFAULT_DURATION = 6f;

    public RectTransform? topLeft, topRight, bottomLeft, bottomRight;
    public RectTransform? topLeftInner, topRightInner, bottomLeftInner, bottomRightInner;

    public override void runIconAnimation() => runIconAnimation(DEFAULT_DURATION);

    private static void set(RectTransform? r, Vector2 pivot, Vector3 scale)
    {
        if (!isAlive(r)) return;
        r.pivot = pivot;
        r.localScale = scale;
    }

    /// <summary>
    /// Leaves only the top-left cell open: a zero scale on one axis shuts the other three, each at
    /// the edge it will open from. The inner scales go back to 1 here because no step undoes their
    /// flips.
    /// </summary>
    public void resetAll()
    {
        foreach (var r in new[] { topLeft, topRight, bottomLeft, bottomRight, topLeftInner, topRightInner, bottomLeftInner, bottomRightInner })
        {
            if (!isAlive(r)) continue;
            r.localScale = Vector3.One;
            r.offsetMin = r.offsetMax = Vector2.Zero;
        }
        set(topLeft, new Vector2(0.5f, 0f), Vector3.One);
        set(bottomLeft, new Vector2(0.5f, 1f), new Vector3(1f, 0f, 1f));
        set(bottomRight, new Vector2(0f, 0.5f), new Vector3(0f, 1f, 1f));
        set(topRight, new Vector2(0.5f, 0f), new Vector3(1f, 0f, 1f));
        // Centred pivots let the contents turn over in place.
        foreach (var inner in new[] { topLeftInner, topRightInner, bottomLeftInner, bottomRightInner }) if (isAlive(inner)) inner.pivot = new Vector2(0.5f, 0.5f);
    }

    public override void runIconAnimation(float duration)
    {
        // The twelve steps below share the duration equally, so the default of 6 gives 0.5 to
        // each.
        float q = duration / 12f;
        var s = Tweens.sequence();
        s.insertCallback(0f, resetAll);
        void step(RectTransform? r, Vector3 to, Vector2? pivot = null, Vector3? from = null)
        {
            // The length of the sequence so far, which is the start time of this step.
            float at = s.duration(false);
            if (!isAlive(r))
            {
                // A missing piece still uses up its share of time, so later steps and the loop
                // keep their timing.
                s.appendInterval(q);
                return;
            }
            // Pivot and starting scale are set when the step begins, not while the sequence is
            // built: a cell opens on one pivot and shuts on another, and setting them at once
            // would leave only the last.
            if (pivot is not null || from is not null) s.insertCallback(at, () => set(r, pivot ?? r.pivot, from ?? r.localScale));
            s.append(r.doScale(to, q).setEase(Ease.LINEAR));
        }
        step(topLeftInner, new Vector3(-1f, 1f, 1f));
        // A cell shuts onto the edge from which the next one opens: top-left shrinks to its bottom
        // edge (pivot Y 0), then bottom-left grows from its top edge (pivot Y 1).
        step(topLeft, new Vector3(1f, 0f, 1f), new Vector2(0.5f, 0f));
        step(bottomLeft, Vector3.One, new Vector2(0.5f, 1f), new Vector3(1f, 0f, 1f));
        step(bottomLeftInner, new Vector3(1f, -1f, 1f));
        step(bottomLeft, new Vector3(0f, 1f, 1f), new Vector2(1f, 0.5f));
        step(bottomRight, Vector3.One, new Vector2(0f, 0.5f), new Vector3(0f, 1f, 1f));
        step(bottomRightInner, new Vector3(-1f, 1f, 1f));
        step(bottomRight, new Vector3(1f, 0f, 1f), new Vector2(0.5f, 1f));
        step(topRight, Vector3.One, new Vector2(0.5f, 0f), new Vector3(1f, 0f, 1f));
        step(topRightInner, new Vector3(1f, -1f, 1f));
        step(topRight, new Vector3(0f, 1f, 1f), new Vector2(0f, 0.5f));
        // Top-left opens again from its right edge, where top-right has just shut, so the loop
        // ends with the same cell open as it began.
        step(topLeft, Vector3.One, new Vector2(1f, 0.5f), new Vector3(0f, 1f, 1f));
        currentTweens.Add(s.setLoops(-1));
    }
}

/// <summary>Four dots that swap sides while two pairs of rings turn against each other round a diamond that empties and fills.</summary>
public sealed class MovingWorldIcon : AbstractBaseWorldIcon
{
    public const float DEFAULT_DURATION = 6f;

    public RectTransform? topDot, bottomDot, leftDot, rightDot, outerCircle1, innerCircle1, outerCircle2, innerCircle2;
    public UICircle2? diamondPiece;
    public Vector4 topDotAnchorMinMax, bottomDotAnchorMinMax, leftDotAnchorMinMax, rightDotAnchorMinMax;
    public float outerCircle1ZRotation, innerCircle1ZRotation, outerCircle2ZRotation, innerCircle2ZRotation;

    /// <summary>
    /// Packs the anchors as min X, min Y, max X, max Y; put unpacks them in the same order.
    /// </summary>
    private static Vector4 box(RectTransform? r) => isAlive(r) ? new Vector4(r.anchorMin.X, r.anchorMin.Y, r.anchorMax.X, r.anchorMax.Y) : default;
    private static float turn(RectTransform? r) => isAlive(r) ? r.localRotation : 0f;

    protected override void start()
    {
        (topDotAnchorMinMax, bottomDotAnchorMinMax, leftDotAnchorMinMax, rightDotAnchorMinMax) = (box(topDot), box(bottomDot), box(leftDot), box(rightDot));
        (outerCircle1ZRotation, innerCircle1ZRotation, outerCircle2ZRotation, innerCircle2ZRotation) = (turn(outerCircle1), turn(innerCircle1), turn(outerCircle2), turn(innerCircle2));
    }

    private static void put(RectTransform? r, Vector4 b)
    {
        if (!isAlive(r)) return;
        r.anchorMin = new Vector2(b.X, b.Y);
        r.anchorMax = new Vector2(b.Z, b.W);
    }

    public void reset()
    {
        put(topDot, topDotAnchorMinMax);
        put(bottomDot, bottomDotAnchorMinMax);
        put(leftDot, leftDotAnchorMinMax);
        put(rightDot, rightDotAnchorMinMax);
        if (isAlive(outerCircle1)) outerCircle1.localRotation = outerCircle1ZRotation;
        if (isAlive(innerCircle1)) innerCircle1.localRotation = innerCircle1ZRotation;
        if (isAlive(outerCircle2)) outerCircle2.localRotation = outerCircle2ZRotation;
        if (isAlive(innerCircle2)) innerCircle2.localRotation = innerCircle2ZRotation;
    }

    public override void runIconAnimation() => runIconAnimation(DEFAULT_DURATION);

    public override void runIconAnimation(float duration)
    {
        reset();
        float h = duration / 2f;
        var s = Tweens.sequence();
        s.insertCallback(0f, () => { if (isAlive(diamondPiece)) diamondPiece.fill = true; });
        // The top dot's anchor width sets where all four dots land on the far side: with 0.2, the
        // top dot goes to 0 to 0.2 in Y and the left dot to 0.8 to 1 in X.
        float size = topDotAnchorMinMax.Z - topDotAnchorMinMax.X;
        void move(RectTransform? r, Vector4 to, float at)
        {
            // Tweens are inserted at fixed times, so leaving one out needs no interval in its
            // place.
            if (!isAlive(r)) return;
            s.insert(at, r.doAnchorMin(new Vector2(to.X, to.Y), h).setEase(Ease.OUT_CIRC));
            s.insert(at, r.doAnchorMax(new Vector2(to.Z, to.W), h).setEase(Ease.OUT_CIRC));
        }
        void rotate(RectTransform? r, float to, float at)
        {
            // FAST_BEYOND_360 lets the ring make the full turn; the shortest way to an angle 360
            // away would be no turn at all.
            if (isAlive(r)) s.insert(at, r.doLocalRotate(to, h, RotateMode.FAST_BEYOND_360).setEase(Ease.OUT_CIRC));
        }
        var t = topDotAnchorMinMax;
        var b = bottomDotAnchorMinMax;
        var l = leftDotAnchorMinMax;
        var r0 = rightDotAnchorMinMax;
        move(topDot, new Vector4(t.X, 0f, t.Z, size), 0f);
        move(bottomDot, new Vector4(b.X, 1f - size, b.Z, 1f), 0f);
        move(leftDot, new Vector4(1f - size, l.Y, 1f, l.W), 0f);
        move(rightDot, new Vector4(0f, r0.Y, size, r0.W), 0f);
        rotate(outerCircle1, outerCircle1ZRotation - 360f, 0f);
        rotate(outerCircle2, outerCircle2ZRotation - 360f, 0f);
        rotate(innerCircle1, innerCircle1ZRotation + 360f, 0f);
        rotate(innerCircle2, innerCircle2ZRotation + 360f, 0f);
        s.insertCallback(h, () => { if (isAlive(diamondPiece)) diamondPiece.fill = false; });
        // Each ring now turns twice the other way, for example from -360 to 360 for a recorded 0.
        // Whole turns end on the recorded look, so the loop restarts without a visible jump.
        rotate(outerCircle1, outerCircle1ZRotation + 360f, h);
        rotate(outerCircle2, outerCircle2ZRotation + 360f, h);
        rotate(innerCircle1, innerCircle1ZRotation - 360f, h);
        rotate(innerCircle2, innerCircle2ZRotation - 360f, h);
        // The dots return to their recorded anchors, where the next loop's first half starts.
        move(topDot, t, h);
        move(bottomDot, b, h);
        move(leftDot, l, h);
        move(rightDot, r0, h);
        currentTweens.Add(s.setLoops(-1));
    }
}
