using System.Collections;
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Grid.View;
using Tavolin.ScreenKit;
using Tavolin.Screens.Celebrations;

namespace Tavolin.Character.Face;

/// <summary>
/// The character's dance on the celebration screens: one of ten dances, replaced every 1 to 2.5 s,
/// and now and then a slide of the whole figure from side to side. Stopping puts every part back at
/// its recorded rest pose.
/// </summary>
public sealed class TavolinDanceAnimation : Component, ICharacterDance
{
    public RectTransform? eggheadComplete, eggheadBackground, body, tavolin;
    public FaceAnimations? faceAnimationsController;

    public Vector4 _eggheadCompleteAnchorMinMax, _eggheadBackgroundAnchorMinMax, _bodyAnchorMinMax, _tavolinAnchorMinMax;
    public Component[]? canvasElements;
    public readonly List<Sequence> killableSequences = new();
    public readonly List<Sequence> killableMovementSequences = new();
    public bool allowDanceAnimations;

    private Coroutine? _danceRoutine, _movementRoutine;
    private bool _recorded;

    protected override void start() => record();

    private void record()
    {
        if (_recorded) return;
        _recorded = true;
        if (isAlive(eggheadComplete)) _eggheadCompleteAnchorMinMax = AnchorBox.record(eggheadComplete);
        if (isAlive(eggheadBackground)) _eggheadBackgroundAnchorMinMax = AnchorBox.record(eggheadBackground);
        if (isAlive(body)) _bodyAnchorMinMax = AnchorBox.record(body);
        if (isAlive(tavolin))
        {
            _tavolinAnchorMinMax = AnchorBox.record(tavolin);
            canvasElements = PerformanceImprovement.getCanvasElements(tavolin);
        }
    }

    protected override void onDestroy()
    {
        allowDanceAnimations = false;
        killAll(killableSequences);
        killAll(killableMovementSequences);
    }

    public void startDancing()
    {
        record();
        allowDanceAnimations = true;
        if (_danceRoutine is not null) stopCoroutine(_danceRoutine);
        if (_movementRoutine is not null) stopCoroutine(_movementRoutine);
        _danceRoutine = startCoroutine(startDanceRoutine(0f));
        _movementRoutine = startCoroutine(startMovementRoutine(0f));
    }

    public void stopDancing()
    {
        killAllDanceSequences();
        killAllMoveSequences();
        resetToDefaultFromDance();
        resetToDefaultFromMove();
        allowDanceAnimations = false;
        if (_danceRoutine is not null) stopCoroutine(_danceRoutine);
        if (_movementRoutine is not null) stopCoroutine(_movementRoutine);
        _danceRoutine = _movementRoutine = null;
    }

    private static void killAll(List<Sequence> list)
    {
        var running = list.ToArray();
        list.Clear();
        foreach (var s in running) if (s.isActive()) s.kill(true);
    }

    public void killAllDanceSequences() => killAll(killableSequences);
    public void killAllMoveSequences() => killAll(killableMovementSequences);

    public void resetToDefaultFromDance()
    {
        AnchorBox.restore(eggheadComplete, _eggheadCompleteAnchorMinMax);
        AnchorBox.restore(eggheadBackground, _eggheadBackgroundAnchorMinMax);
        AnchorBox.restore(body, _bodyAnchorMinMax);
    }

    public void resetToDefaultFromMove() => AnchorBox.restore(tavolin, _tavolinAnchorMinMax);

    private void refresh() => PerformanceImprovement.deregisterCanvasElements(canvasElements);

    private Sequence keep(Sequence s, bool refreshing = false)
    {
        if (refreshing) s.onUpdate(refresh);
        killableSequences.Add(s);
        return s;
    }

    // ---- routines ----

    public IEnumerator startDanceRoutine(float changeTime)
    {
        killAllDanceSequences();
        resetToDefaultFromDance();
        yield return null;
        if (allowDanceAnimations) doDance();
        yield return new WaitForSeconds(changeTime);
        if (allowDanceAnimations) _danceRoutine = startCoroutine(startDanceRoutine(RandomSource.cosmetic.range(1f, 2.5f)));
    }

    public IEnumerator startMovementRoutine(float changeTime)
    {
        killAllMoveSequences();
        resetToDefaultFromMove();
        yield return new WaitForSeconds(changeTime);
        if (!allowDanceAnimations) yield break;
        var move = doMovement();
        float next = RandomSource.cosmetic.range(1f, 2.5f);
        if (move is null)
        {
            _movementRoutine = startCoroutine(startMovementRoutine(next));
            yield break;
        }
        killableMovementSequences.Add(move);
        move.onComplete(() => { if (isAlive(this)) _movementRoutine = startCoroutine(startMovementRoutine(next)); });
    }

    public void doDance()
    {
        switch (RandomSource.cosmetic.range(0, 10))
        {
            case 0: doDanceTypeI(); break;
            case 1: doDanceTypeII(); break;
            case 2: doDanceTypeIII(); break;
            case 3: doDanceTypeIV(0.4f); break;
            case 4: doDanceTypeIV(0f); break;
            case 5: doCheerJump(); break;
            case 6: doDanceTypeVII(); break;
            case 7: doDanceTypeVIII(); break;
            case 8: doDanceTypeIX(); break;
            default: doDanceTypeX(); break;
        }
    }

    public Sequence? doMovement() => RandomSource.cosmetic.range(1, 7) switch
    {
        1 when isAlive(tavolin) => moveLeftRight(tavolin, 0.3f, 2),
        2 when isAlive(tavolin) => moveLeftRightWithRotation(tavolin, 5f, 0.3f, 2),
        _ => null,
    };

    // ---- dances ----

    public void doDanceTypeI()
    {
        killAllDanceSequences();
        if (isAlive(eggheadComplete)) keep(doBodyJiggle(eggheadComplete, 0.07f), true);
        showHappyFace();
        if (isAlive(faceAnimationsController)) keep(upDownLook(2f));
        if (isAlive(body)) keep(doAngularShake(body, 3f, 0.1f));
    }

    public void doDanceTypeII()
    {
        doDanceTypeI();
        if (isAlive(eggheadComplete)) keep(doAngularShake(eggheadComplete, 3f, 0.1f));
    }

    public void doDanceTypeIII()
    {
        killAllDanceSequences();
        if (isAlive(body)) keep(doBodyJiggle(body, 0.07f), true);
        if (!isAlive(faceAnimationsController)) return;
        var f = faceAnimationsController;
        keep(f.showWorriedFace(0.01f, 1f));
        var gaze = Tweens.sequence()
            .appendInterval(0.1f).append(f.lookDownLeft(0.2f)).append(f.lookCenterStraight(0.2f)).append(f.lookDownLeft(0.2f)).append(f.lookCenterStraight(0.2f))
            .appendInterval(0.1f).append(f.lookDownRight(0.2f)).append(f.lookCenterStraight(0.2f)).append(f.lookDownRight(0.2f)).append(f.lookCenterStraight(0.2f));
        keep(gaze.setLoops(-1));
    }

    public void doDanceTypeIV(float joinSeqDelay)
    {
        killAllDanceSequences();
        showHappyFace();
        if (!isAlive(eggheadComplete) || !isAlive(faceAnimationsController)) return;
        var f = faceAnimationsController;
        var head = eggheadComplete;
        var s = Tweens.sequence().append(head.doLocalRotate(0f, 0.01f));
        Func<float, Sequence>[] looks = { f.lookUpRight, f.lookCenterStraight, f.lookUpLeft, f.lookCenterStraight };
        float[] angles = { -7f, 0f, 7f, 0f };
        for (int i = 0; i < 4; i++)
        {
            s.appendInterval(0.4f);
            float at = s.duration(false);
            s.append(looks[i](0.4f));
            s.insert(at + joinSeqDelay, head.doLocalRotate(angles[i], 0.4f));
        }
        keep(s.setLoops(-1), true);
    }

    public void doDanceTypeV() => doDanceTypeIV(0f);
    public void doDanceTypeVI() => doCheerJump();

    public void doDanceTypeVII()
    {
        killAllDanceSequences();
        showHappyFace();
        if (isAlive(body)) keep(doAngularShake(body, 3f, 0.1f));
        if (isAlive(eggheadComplete)) keep(doAngularShake(eggheadComplete, -3f, 0.1f), true);
    }

    public void doDanceTypeVIII()
    {
        killAllDanceSequences();
        if (isAlive(body)) keep(doBodyJiggle(body, 0.07f));
        showHappyFace();
        if (isAlive(faceAnimationsController)) keep(upDownLook(2f));
        if (isAlive(eggheadComplete)) keep(doAngularShake(eggheadComplete, 3f, 0.1f), true);
    }

    public void doDanceTypeIX()
    {
        killAllDanceSequences();
        if (isAlive(eggheadComplete)) keep(doBodyJiggle(eggheadComplete, 0.07f), true);
        showHappyFace();
        if (isAlive(faceAnimationsController)) keep(upDownLook(0.5f));
    }

    public void doDanceTypeX()
    {
        killAllDanceSequences();
        showHappyFace();
        if (isAlive(faceAnimationsController)) keep(upDownLook(0.5f));
        if (isAlive(body)) keep(doBodyRoundRotation(body, 0.5f), true);
    }

    public void doCheerJump()
    {
        killAllDanceSequences();
        showHappyFace();
        if (!isAlive(body) || !isAlive(eggheadComplete)) return;
        var b = body;
        var h = eggheadComplete;
        Vector2 bMin = b.anchorMin, bMax = b.anchorMax, hMin = h.anchorMin, hMax = h.anchorMax;
        var up = new Vector2(0f, 0.06f);
        var headUp = new Vector2(0f, 0.08f);
        var stretch = new Vector3(0.95f, 1.05f, 1f);
        var s = Tweens.sequence().appendInterval(0.15f)
            .append(b.doAnchorMin(bMin + up, 0.3f).setEase(Ease.OUT_QUAD)).join(b.doAnchorMax(bMax + up, 0.3f).setEase(Ease.OUT_QUAD))
            .join(b.doScale(stretch, 0.3f).setEase(Ease.OUT_QUAD))
            .join(h.doAnchorMin(hMin + headUp, 0.3f).setEase(Ease.OUT_QUAD)).join(h.doAnchorMax(hMax + headUp, 0.3f).setEase(Ease.OUT_QUAD))
            .join(h.doScale(stretch, 0.3f).setEase(Ease.OUT_QUAD))
            .appendInterval(0.15f)
            .append(b.doAnchorMin(bMin, 0.15f)).join(b.doAnchorMax(bMax, 0.15f))
            .join(b.doScale(Vector3.One, 0.3f))
            .join(h.doAnchorMin(hMin, 0.15f).setEase(Ease.OUT_BOUNCE)).join(h.doAnchorMax(hMax, 0.15f).setEase(Ease.OUT_BOUNCE))
            .join(h.doScale(Vector3.One, 0.3f).setEase(Ease.OUT_BOUNCE));
        keep(s.setLoops(-1));
    }

    // ---- building blocks ----

    private static Sequence shiftX(Sequence s, RectTransform r, float dx, float d, Ease? ease = null)
    {
        Vector2 min = r.anchorMin, max = r.anchorMax;
        var off = new Vector2(dx, 0f);
        Tween a1 = r.doAnchorMin(min + off, d), b1 = r.doAnchorMax(max + off, d);
        Tween a2 = r.doAnchorMin(min - off, 2f * d), b2 = r.doAnchorMax(max - off, 2f * d);
        Tween a3 = r.doAnchorMin(min, d), b3 = r.doAnchorMax(max, d);
        if (ease is { } e) foreach (var t in new[] { a1, b1, a2, b2, a3, b3 }) t.setEase(e);
        return s.append(a1).join(b1).append(a2).join(b2).append(a3).join(b3);
    }

    public static Sequence doBodyJiggle(RectTransform rectangle, float d) => shiftX(Tweens.sequence(), rectangle, 0.06f, d).setLoops(-1);

    public static Sequence doBodyRoundRotation(RectTransform rectangle, float d)
    {
        var s = shiftX(Tweens.sequence(), rectangle, 0.08f, d);
        s.insert(d, rectangle.doScale(new Vector3(0.9f, 0.9f, 0.9f), d)).insert(2f * d, rectangle.doScale(Vector3.One, d));
        return s.setLoops(-1);
    }

    public Sequence upDownLook(float d)
    {
        var f = faceAnimationsController!;
        return Tweens.sequence().append(f.lookDown(d)).append(f.lookUp(2f * d)).append(f.lookCenterStraight(d)).setLoops(-1);
    }

    public static Sequence doAngularShake(RectTransform rectangle, float angle, float totalduration) =>
        Tweens.sequence()
            .append(rectangle.doLocalRotate(angle, totalduration).setEase(Ease.LINEAR))
            .append(rectangle.doLocalRotate(-angle, 2f * totalduration).setEase(Ease.LINEAR))
            .append(rectangle.doLocalRotate(0f, totalduration).setEase(Ease.LINEAR))
            .setLoops(-1);

    public void showHappyFace()
    {
        if (!isAlive(faceAnimationsController)) return;
        keep(faceAnimationsController.showHugeGrin(0.01f).onComplete(changeMouthTypeExpression));
    }

    private static readonly MouthExpressionType[] HAPPY_MOUTHS = { MouthExpressionType.NORMAL_GRIN, MouthExpressionType.BIG_GRIN, MouthExpressionType.LAUGH, MouthExpressionType.BIG_LAUGH };

    public void changeMouthTypeExpression()
    {
        if (!isAlive(faceAnimationsController) || faceAnimationsController.mouthAnimationController is not { } mouth || !isAlive(mouth)) return;
        keep(mouth.showMouthOfExpressionType(HAPPY_MOUTHS[RandomSource.cosmetic.range(0, HAPPY_MOUTHS.Length)], 0.01f));
    }

    public Sequence moveLeftRight(RectTransform rectangle, float d, int loops) =>
        shiftX(Tweens.sequence(), rectangle, 0.27f, d, Ease.OUT_QUAD).onUpdate(refresh).setLoops(loops);

    public Sequence moveLeftRightWithRotation(RectTransform rectangle, float angle, float d, int loops) => turningMove(rectangle, angle, d, loops);
    public Sequence moveLeftRightWithOppositeRotation(RectTransform rectangle, float angle, float d, int loops) => turningMove(rectangle, -angle, d, loops);

    private Sequence turningMove(RectTransform rectangle, float angle, float d, int loops)
    {
        var s = shiftX(Tweens.sequence(), rectangle, 0.27f, d, Ease.OUT_QUAD);
        s.insert(0f, rectangle.doLocalRotate(angle, 0.01f)).insert(d, rectangle.doLocalRotate(-angle, 0.01f)).insert(3f * d, rectangle.doLocalRotate(angle, 0.01f));
        return s.onUpdate(refresh).setLoops(loops);
    }
}
