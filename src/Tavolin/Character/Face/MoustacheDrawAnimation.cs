using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Character.Face;

/// <summary>
/// Draws the character's moustache and grows it. Two curve bands (the left and right halves, placed
/// and mirrored by their scene objects) receive the very same live control points; two spirals curl the
/// tips in the last phase. <see cref="drawMoustache"/> takes an overall percentage 0 to 100, picks the
/// phase and the fraction within it, computes target control points and tweens the live points there.
/// A half is an upper curve of six control points and a lower curve of five, in curve units (x times
/// the band's width, y times its height); x = 0 is the inner end, which never moves.
/// </summary>
public class MoustacheDrawAnimation : Component
{
    private const int TOP_POINTS = 6;
    private const int BOTTOM_POINTS = 5;

    /// <summary>Phase of the last drawing; kept for the record.</summary>
    public MOUSTACHE_PHASE currentPhase = MOUSTACHE_PHASE.INITIAL;

    /// <summary>Target control points of the upper curve, replaced by every drawing.</summary>
    public List<Vector2>? topCurveControlPoints;

    /// <summary>Target control points of the lower curve.</summary>
    public List<Vector2>? bottomCurveControlPoints;

    // The live points: tweened in place and handed to both bands. Only their elements change, so the
    // bands and the cached tween delegates always see the same two lists.
    internal readonly List<Vector2> _topCurveControlPoints = getZeroMoustacheTopControlPoints();
    internal readonly List<Vector2> _bottomCurveControlPoints = getZeroMoustacheBottomControlPoints();

    public UIBezierCurve? drawScriptLeft;
    public UIBezierCurve? drawScriptRight;

    /// <summary>The moustache's container; its height turns spiral widths into curve units.</summary>
    public RectTransform? containerTransform;

    public UISpiral? spiralLeft;
    public UISpiral? spiralRight;

    /// <summary>Horizontal reach of each shape, as a fraction of the band's width.</summary>
    public float normalizedMaxWidthInitial = 0.15f;
    public float normalizedMaxWidthPhase1 = 0.6f;
    public float normalizedMaxWidthPhase2 = 0.8f;
    public float normalizedMaxWidthPhase3 = 1f;

    /// <summary>Outer end of the tip spirals, degrees: four and three quarter turns.</summary>
    public float spiralEndAngle = 1710f;

    /// <summary>Inner end of the tip spirals, degrees.</summary>
    public float spiralStartAngle;

    /// <summary>At or below this spiral start angle the spirals' start width is at its maximum.</summary>
    public float minStartAngleForMaxEndStrokeWidth = 1660f;

    /// <summary>The spirals' end width when the spiral phase is complete (a fraction of half their width).</summary>
    public float maxEndStrokeWidth = 0.04f;

    /// <summary>The spirals' start width (a fraction of half their width).</summary>
    public float maxStartStrokeWidth = 0.12f;

    /// <summary>Overall percentages at which the phases end.</summary>
    public float noramlizedEndPhase1PercentageFactor = 17f;
    public float noramlizedEndPhase2PercentageFactor = 29f;
    public float noramlizedEndPhase3PercentageFactor = 40f;
    public float noramlizedEndSpiralPercentageFactor = 100f;

    // Created once: tween getters and setters of each live point and spiral value, and scratch tables.
    private readonly Func<Vector2>[] _topGetters = new Func<Vector2>[TOP_POINTS];
    private readonly Action<Vector2>[] _topSetters = new Action<Vector2>[TOP_POINTS];
    private readonly Func<Vector2>[] _bottomGetters = new Func<Vector2>[BOTTOM_POINTS];
    private readonly Action<Vector2>[] _bottomSetters = new Action<Vector2>[BOTTOM_POINTS];
    private readonly Action _refreshCurve;
    private readonly List<Vector2> _fromTop = new(TOP_POINTS), _toTop = new(TOP_POINTS);
    private readonly List<Vector2> _fromBottom = new(BOTTOM_POINTS), _toBottom = new(BOTTOM_POINTS);
    private bool _loggedMissingBands;
    private bool _loggedMissingSpirals;

    public MoustacheDrawAnimation()
    {
        for (int i = 0; i < TOP_POINTS; i++)
        {
            int index = i;
            _topGetters[i] = () => _topCurveControlPoints[index];
            _topSetters[i] = v => _topCurveControlPoints[index] = v;
        }
        for (int i = 0; i < BOTTOM_POINTS; i++)
        {
            int index = i;
            _bottomGetters[i] = () => _bottomCurveControlPoints[index];
            _bottomSetters[i] = v => _bottomCurveControlPoints[index] = v;
        }
        _refreshCurve = refreshCurve;
    }

    /// <summary>The live upper control points, as both bands draw them.</summary>
    public IReadOnlyList<Vector2> liveTopControlPoints => _topCurveControlPoints;

    /// <summary>The live lower control points.</summary>
    public IReadOnlyList<Vector2> liveBottomControlPoints => _bottomCurveControlPoints;

    protected override void awake()
    {
        // Sprouts from nothing to the initial shape.
        topCurveControlPoints = getZeroMoustacheTopControlPoints();
        bottomCurveControlPoints = getZeroMoustacheBottomControlPoints();
        drawInitial(0.01f);
    }

    // ---- phases ----

    /// <summary>Redraws the moustache for an overall percentage (0 to 100) over <paramref name="duration"/> seconds.</summary>
    public void drawMoustache(float percentageDraw, float duration)
    {
        var phase = selectPhase(percentageDraw, out float fraction);
        currentPhase = phase;
        setSpiralsShown(false);
        switch (phase)
        {
            case MOUSTACHE_PHASE.INITIAL:
                // A stub needs no animation: the duration asked is not used.
                drawInitial(0.01f);
                break;
            case MOUSTACHE_PHASE.PHASE1:
                drawPhase1(duration, fraction);
                break;
            case MOUSTACHE_PHASE.PHASE2:
                drawPhase2(duration, fraction);
                break;
            case MOUSTACHE_PHASE.PHASE3:
                drawPhase3(duration, fraction);
                break;
            default:
                setSpiralsShown(true);
                drawSpiral(duration, fraction);
                break;
        }
    }

    /// <summary>The phase of an overall percentage and the fraction (0 to 1) within it, as a one-entry map.</summary>
    public Dictionary<MOUSTACHE_PHASE, float> getPhaseAndPercentageDrawBasedOnOverallDrawPercentage(float percentageDraw)
    {
        var phase = selectPhase(percentageDraw, out float fraction);
        return new Dictionary<MOUSTACHE_PHASE, float> { [phase] = fraction };
    }

    private MOUSTACHE_PHASE selectPhase(float p, out float fraction)
    {
        float f1 = noramlizedEndPhase1PercentageFactor, f2 = noramlizedEndPhase2PercentageFactor;
        float f3 = noramlizedEndPhase3PercentageFactor, fS = noramlizedEndSpiralPercentageFactor;
        if (p <= 0f) { fraction = 0f; return MOUSTACHE_PHASE.INITIAL; }
        if (p <= f1) { fraction = inverseLerp(0f, f1, p); return MOUSTACHE_PHASE.PHASE1; }
        if (p <= f2) { fraction = inverseLerp(f1, f2, p); return MOUSTACHE_PHASE.PHASE2; }
        if (p <= f3) { fraction = inverseLerp(f2, f3, p); return MOUSTACHE_PHASE.PHASE3; }
        fraction = inverseLerp(f3, fS, p);
        return MOUSTACHE_PHASE.SPIRAL;
    }

    public void drawInitial(float duration)
    {
        fillInitialTop(targetTop(), normalizedMaxWidthInitial);
        fillInitialBottom(targetBottom(), normalizedMaxWidthInitial);
        startDraw(duration);
    }

    public void drawPhase1(float duration, float percentageDraw)
    {
        fillInitialTop(_fromTop, normalizedMaxWidthInitial);
        fillInitialBottom(_fromBottom, normalizedMaxWidthInitial);
        fillPhase1Top(_toTop, normalizedMaxWidthPhase1);
        fillPhase1Bottom(_toBottom, normalizedMaxWidthPhase1);
        setInterpolatedTargets(percentageDraw);
        startDraw(duration);
    }

    public void drawPhase2(float duration, float percentageDraw)
    {
        fillPhase1Top(_fromTop, normalizedMaxWidthPhase1);
        fillPhase1Bottom(_fromBottom, normalizedMaxWidthPhase1);
        fillPhase2Top(_toTop, normalizedMaxWidthPhase2);
        fillPhase2Bottom(_toBottom, normalizedMaxWidthPhase2);
        setInterpolatedTargets(percentageDraw);
        startDraw(duration);
    }

    public void drawPhase3(float duration, float percentageDraw)
    {
        fillPhase2Top(_fromTop, normalizedMaxWidthPhase2);
        fillPhase2Bottom(_fromBottom, normalizedMaxWidthPhase2);
        fillPhase3Top(_toTop, normalizedMaxWidthPhase3);
        fillPhase3Bottom(_toBottom, normalizedMaxWidthPhase3);
        setInterpolatedTargets(percentageDraw);
        startDraw(duration);
    }

    /// <summary>The last phase: the full shape, its tip as thick as the spirals' start, and the spirals unrolled to the fraction.</summary>
    public void drawSpiral(float duration, float percentageDraw)
    {
        getSpiralDrawValues(percentageDraw, out float startAngle, out float startWidth, out float endWidth);

        float tipThickness = 0f;
        if (spiralLeft is not null && containerTransform is not null)
        {
            spiralLeft.percentageBorderStrokeWidth = startWidth;
            float height = containerTransform.rect.height;
            if (height > 0f) tipThickness = spiralLeft.calculatedStartStrokeWidth / height;
        }
        else
        {
            logMissingSpirals();
        }

        var top = targetTop();
        fillPhase3Top(top, 1f);
        fillPhase3Bottom(targetBottom(), 1f);
        // The lower curve ends at y = −0.5; the upper one ends the spirals' start width above it.
        top[^1] = new Vector2(top[^1].X, tipThickness - 0.5f);

        startDraw(duration);
        startDrawSpirals((int)startAngle, startWidth, endWidth, duration);
    }

    /// <summary>
    /// Where the spirals stand at a fraction of the spiral phase: the start angle (degrees shown counted
    /// back from the end angle), the start width and the end width. The outermost whole turn takes a
    /// share n / D of the phase, the next (n − 1) / D, down to 1 / D, and the innermost partial turn the
    /// rest, so the drawing runs at roughly the same speed along the spiral's length.
    /// </summary>
    public void getSpiralDrawValues(float percentageDraw, out float startAngle, out float startStrokeWidth, out float endStrokeWidth)
    {
        float p = Math.Clamp(percentageDraw, 0f, 1f);
        float end = spiralEndAngle, sweep = spiralEndAngle - spiralStartAngle;
        float turns = sweep / 360f;
        int whole = (int)MathF.Floor(turns);
        float totalWeight = turns - whole + whole * (whole + 1) / 2f;

        float remaining = turns, cumulative = 0f, share = 0f, within = 0f;
        int passed = 0;
        bool stopped = false;
        while (remaining > 0f)
        {
            if (remaining > 1f)
            {
                share = MathF.Floor(remaining) / totalWeight;
                cumulative += share;
            }
            else
            {
                share = 1f - cumulative;
                cumulative = 1f;
            }
            if (cumulative > p)
            {
                within = p - (cumulative - share);
                stopped = true;
                break;
            }
            remaining -= 1f;
            passed++;
        }
        if (!stopped) within = 0f;

        // No turn to walk (end not above start) shows nothing rather than dividing by zero.
        float shown = share > 0f ? passed * 360f + within / share * 360f : 0f;
        shown = MathF.Min(shown, MathF.Max(sweep, 0f));
        startAngle = end - shown;

        startStrokeWidth = maxStartStrokeWidth;
        float limit = minStartAngleForMaxEndStrokeWidth;
        if (startAngle > limit) startStrokeWidth = maxStartStrokeWidth * (1f - inverseLerp(limit, end, startAngle));

        endStrokeWidth = maxEndStrokeWidth * p;
        if (endStrokeWidth > startStrokeWidth) endStrokeWidth = 0f;
    }

    // ---- tweens ----

    /// <summary>
    /// Tweens the live points to the targets; point 0 of both curves never moves. Earlier tweens are not
    /// stopped: when calls overlap the later ones win, because they update later in the frame. The last
    /// tween, created last, hands the points to the bands after the others have moved.
    /// </summary>
    public void startDraw(float duration)
    {
        var top = targetTop();
        var bottom = targetBottom();
        pointTween(_topGetters, _topSetters, top, 1, duration, Ease.LINEAR);
        pointTween(_topGetters, _topSetters, top, 2, 0.6f * duration, Ease.LINEAR);
        pointTween(_topGetters, _topSetters, top, 3, duration, Ease.OUT_SINE);
        pointTween(_topGetters, _topSetters, top, 4, duration, Ease.OUT_SINE);
        pointTween(_topGetters, _topSetters, top, 5, duration, Ease.LINEAR);
        pointTween(_bottomGetters, _bottomSetters, bottom, 1, 0.6f * duration, Ease.LINEAR);
        pointTween(_bottomGetters, _bottomSetters, bottom, 2, 0.6f * duration, Ease.LINEAR);
        pointTween(_bottomGetters, _bottomSetters, bottom, 3, 0.6f * duration, Ease.LINEAR);
        pointTween(_bottomGetters, _bottomSetters, bottom, 4, duration, Ease.LINEAR).onUpdate(_refreshCurve);
    }

    private Vector2Tween pointTween(Func<Vector2>[] getters, Action<Vector2>[] setters, List<Vector2> targets, int index, float duration, Ease ease) =>
        Tweens.to(getters[index], setters[index], targets[index], duration).setEase(ease).setTarget(this);

    /// <summary>Tweens both spirals' start angle and widths, each from its current value, linearly.</summary>
    public void startDrawSpirals(int startAngle, float startStrokeWidth, float endStrokeWidth, float duration)
    {
        if (spiralLeft is null || spiralRight is null)
        {
            logMissingSpirals();
            return;
        }
        var left = spiralLeft;
        var right = spiralRight;
        Tweens.to(() => left.startAngle, v => left.startAngle = v, startAngle, duration).setEase(Ease.LINEAR).setTarget(left);
        Tweens.to(() => right.startAngle, v => right.startAngle = v, startAngle, duration).setEase(Ease.LINEAR).setTarget(right);
        Tweens.to(() => left.percentageBorderStrokeWidthEnd, v => left.percentageBorderStrokeWidthEnd = v, endStrokeWidth, duration).setEase(Ease.LINEAR).setTarget(left);
        Tweens.to(() => right.percentageBorderStrokeWidthEnd, v => right.percentageBorderStrokeWidthEnd = v, endStrokeWidth, duration).setEase(Ease.LINEAR).setTarget(right);
        Tweens.to(() => left.percentageBorderStrokeWidth, v => left.percentageBorderStrokeWidth = v, startStrokeWidth, duration).setEase(Ease.LINEAR).setTarget(left);
        Tweens.to(() => right.percentageBorderStrokeWidth, v => right.percentageBorderStrokeWidth = v, startStrokeWidth, duration).setEase(Ease.LINEAR).setTarget(right);
    }

    /// <summary>Hands the live lists to both bands, which rebuilds them.</summary>
    public void refreshCurve()
    {
        if (drawScriptLeft is null || drawScriptRight is null)
        {
            if (!_loggedMissingBands)
            {
                _loggedMissingBands = true;
                Log.warning($"MoustacheDrawAnimation '{name}': a curve band is not set; the moustache is not drawn on that side");
            }
        }
        if (drawScriptLeft is not null)
        {
            drawScriptLeft.topCurveControlPoints = _topCurveControlPoints;
            drawScriptLeft.bottomCurveControlPoints = _bottomCurveControlPoints;
        }
        if (drawScriptRight is not null)
        {
            drawScriptRight.topCurveControlPoints = _topCurveControlPoints;
            drawScriptRight.bottomCurveControlPoints = _bottomCurveControlPoints;
        }
    }

    private void setSpiralsShown(bool shown)
    {
        spiralLeft?.sceneObject.setActive(shown);
        spiralRight?.sceneObject.setActive(shown);
    }

    private void logMissingSpirals()
    {
        if (_loggedMissingSpirals) return;
        _loggedMissingSpirals = true;
        Log.warning($"MoustacheDrawAnimation '{name}': a spiral or the container is not set; the tips are drawn without curls");
    }

    // ---- interpolation ----

    /// <summary>For each index of the start list: start + (end − start) × the fraction clamped to 0..1 (a new list).</summary>
    public static List<Vector2> getInterPolatedVectorValues(List<Vector2> startControlPoints, List<Vector2> endControlPoints, float percentageDraw)
    {
        var result = new List<Vector2>(startControlPoints.Count);
        interpolateInto(startControlPoints, endControlPoints, percentageDraw, result);
        return result;
    }

    /// <summary>startValue + (endValue − startValue) × the fraction clamped to 0..1.</summary>
    public static float getInterpolatedFloatValue(float startValue, float endValue, float normalizedPercentage) =>
        startValue + (endValue - startValue) * Math.Clamp(normalizedPercentage, 0f, 1f);

    private static void interpolateInto(List<Vector2> from, List<Vector2> to, float fraction, List<Vector2> into)
    {
        into.Clear();
        for (int i = 0; i < from.Count; i++)
            into.Add(new Vector2(getInterpolatedFloatValue(from[i].X, to[i].X, fraction), getInterpolatedFloatValue(from[i].Y, to[i].Y, fraction)));
    }

    private void setInterpolatedTargets(float fraction)
    {
        interpolateInto(_fromTop, _toTop, fraction, targetTop());
        interpolateInto(_fromBottom, _toBottom, fraction, targetBottom());
    }

    private List<Vector2> targetTop() => topCurveControlPoints ??= new List<Vector2>(TOP_POINTS);
    private List<Vector2> targetBottom() => bottomCurveControlPoints ??= new List<Vector2>(BOTTOM_POINTS);

    private static float inverseLerp(float a, float b, float value) => a == b ? 0f : Math.Clamp((value - a) / (b - a), 0f, 1f);

    // ---- control-point tables; each shape is a function of its reach w ----

    public static List<Vector2> getZeroMoustacheTopControlPoints() => new() { Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero };
    public static List<Vector2> getZeroMoustacheBottomControlPoints() => new() { Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero };

    public static List<Vector2> getInitialMoustacheTopControlPoints(float normalizedPercantageFitWidth) => filled(fillInitialTop, normalizedPercantageFitWidth);
    public static List<Vector2> getInitialMoustacheBottomControlPoints(float normalizedPercantageFitWidth) => filled(fillInitialBottom, normalizedPercantageFitWidth);
    public static List<Vector2> getPhase1MoustacheTopControlPoints(float normalizedPercantageFitWidth) => filled(fillPhase1Top, normalizedPercantageFitWidth);
    public static List<Vector2> getPhase1MoustacheBottomControlPoints(float normalizedPercantageFitWidth) => filled(fillPhase1Bottom, normalizedPercantageFitWidth);
    public static List<Vector2> getPhase2MoustacheTopControlPoints(float normalizedPercantageFitWidth) => filled(fillPhase2Top, normalizedPercantageFitWidth);
    public static List<Vector2> getPhase2MoustacheBottomControlPoints(float normalizedPercantageFitWidth) => filled(fillPhase2Bottom, normalizedPercantageFitWidth);
    public static List<Vector2> getPhase3MoustacheTopControlPoints(float normalizedPercantageFitWidth) => filled(fillPhase3Top, normalizedPercantageFitWidth);
    public static List<Vector2> getPhase3MoustacheBottomControlPoints(float normalizedPercantageFitWidth) => filled(fillPhase3Bottom, normalizedPercantageFitWidth);

    private static List<Vector2> filled(Action<List<Vector2>, float> fill, float w)
    {
        var list = new List<Vector2>(TOP_POINTS);
        fill(list, w);
        return list;
    }

    private static void fillInitialTop(List<Vector2> into, float w)
    {
        float k = w / 0.3f;
        into.Clear();
        into.Add(new(0f, 0f)); into.Add(new(0f, 0f)); into.Add(new(-0.05f * k, 0.08f));
        into.Add(new(0.1f * k, 0.03f)); into.Add(new(0.2f * k, -0.03f)); into.Add(new(0.3f * k, -0.05f));
    }

    private static void fillInitialBottom(List<Vector2> into, float w)
    {
        float k = w / 0.3f;
        into.Clear();
        into.Add(new(0f, 0f)); into.Add(new(0f, 0f)); into.Add(new(0.1f * k, -0.04f));
        into.Add(new(0.2f * k, -0.04f)); into.Add(new(0.3f * k, -0.05f));
    }

    private static void fillPhase1Top(List<Vector2> into, float w)
    {
        float k = w / 0.8f;
        into.Clear();
        into.Add(new(0f, 0f)); into.Add(new(0f, 0f)); into.Add(new(-0.05f * k, 0.26f));
        into.Add(new(0.3f * k, 0.2f)); into.Add(new(0.3f * k, -0.2f)); into.Add(new(0.8f * k, 0.05f));
    }

    private static void fillPhase1Bottom(List<Vector2> into, float w)
    {
        float k = w / 0.8f;
        into.Clear();
        into.Add(new(0f, 0f)); into.Add(new(0f, 0f)); into.Add(new(0.27f * k, -0.22f));
        into.Add(new(0.54f * k, -0.16f)); into.Add(new(0.8f * k, 0.05f));
    }

    private static void fillPhase2Top(List<Vector2> into, float w)
    {
        float k = w;
        into.Clear();
        into.Add(new(0f, 0f)); into.Add(new(-0.25f * k, 0.22f)); into.Add(new(0.8f * k, 0.05f));
        into.Add(new(0.8f * k, 0.05f)); into.Add(new(0.8f * k, -0.4f)); into.Add(new(k, -0.5f));
    }

    private static void fillPhase2Bottom(List<Vector2> into, float w)
    {
        float k = w;
        into.Clear();
        into.Add(new(0f, 0f)); into.Add(new(0.1f * k, -0.18f)); into.Add(new(0.8f * k, 0.18f));
        into.Add(new(0.8f * k, -0.5f)); into.Add(new(k, -0.5f));
    }

    private static void fillPhase3Top(List<Vector2> into, float w)
    {
        float k = w;
        into.Clear();
        into.Add(new(0f, 0f)); into.Add(new(0f, 0f)); into.Add(new(-0.05f * k, 0.21f));
        into.Add(new(0.21f * k, 0.39f)); into.Add(new(0.56f * k, -0.52f)); into.Add(new(k, -0.5f));
    }

    private static void fillPhase3Bottom(List<Vector2> into, float w)
    {
        float k = w;
        into.Clear();
        into.Add(new(0f, 0f)); into.Add(new(0f, 0f)); into.Add(new(0.12f * k, -0.01f));
        into.Add(new(0.67f * k, -0.53f)); into.Add(new(k, -0.5f));
    }
}
