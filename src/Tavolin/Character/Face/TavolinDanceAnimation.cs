/*
 * Plays an open-ended chain of random dances and, beside it, a chain of sideways slides, by
 * tweening anchors, scale and rotation. startDancing records the rest pose once and starts one
 * coroutine for each chain; a run clears what the last one left, builds its tweens and leads to
 * the next run while allowDanceAnimations holds. Dances move the head, body and face and slides
 * move the whole figure, each with its own sequence list, so both can play at once and be cleared
 * apart. The builders take the current anchors as their base, so the rest pose must be restored
 * before they run.
 */
using System.Collections;
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Grid.View;
using Tavolin.ScreenKit;

namespace Tavolin.Character.Face;

/// <summary>
/// The character's dance on the celebration screens: one of ten dances, replaced every 1 to 2.5 s,
/// and now and then a slide of the whole figure from side to side. Stopping puts every part back at
/// its recorded rest pose.
/// </summary>
public sealed class TavolinDanceAnimation : Component, ICharacterDance
{
    /// <summary>
    /// Set these before the first record(): it runs only once, so a part assigned later has no rest
    /// pose of its own to return to.
    /// </summary>
    public RectTransform? eggheadComplete, eggheadBackground, body, tavolin;
    public FaceAnimations? faceAnimationsController;

    /// <summary>
    /// Rest anchors of the four parts, written only by record() and read by the two reset methods.
    /// </summary>
    public Vector4 _eggheadCompleteAnchorMinMax, _eggheadBackgroundAnchorMinMax, _bodyAnchorMinMax, _tavolinAnchorMinMax;
    public Component[]? canvasElements;
    // Sized for the busiest dance and a slide, so the first of them late in a celebration does not grow them.
    public readonly List<Sequence> killableSequences = new(16);
    /// <summary>
    /// Kept apart from the dance list because a slide usually spans a change of dance, and clearing
    /// the dance must not cut it short.
    /// </summary>
    public readonly List<Sequence> killableMovementSequences = new(4);
    /// <summary>
    /// Read by the routines before they start a dance or slide and before a dance hands over, so
    /// clearing it ends both chains at their next step.
    /// </summary>
    public bool allowDanceAnimations;

    /// <summary>
    /// The newest run of each chain. Every hand-over writes its new handle here, so stopDancing
    /// stops the run that is live now and not the one it first started.
    /// </summary>
    private Coroutine? _danceRoutine, _movementRoutine;
    private bool _recorded;

    // A dance lasts a second or two for as long as the celebration shows, so what each one builds is
    // made once: the routines, the callbacks and (recycled by the tween system) the sequences.
    // Each routine hands over to a new run of itself, which queues behind the routines running; two
    // instances on two handles take turns, so the order of the frame's routines stays the same.
    private readonly DanceRoutine[] _dances;
    private readonly Coroutine?[] _danceHandles = new Coroutine?[2];
    private readonly MovementRoutine[] _moves;
    private readonly Coroutine?[] _moveHandles = new Coroutine?[2];
    /// <summary>
    /// Index, 0 or 1, of the instance used last in each pair; flipped before use, so the first run
    /// takes index 1.
    /// </summary>
    private int _danceTurn, _moveTurn;
    /// <summary>
    /// Carries the next wait from the movement routine to moveDone, because the shared callback
    /// takes no argument.
    /// </summary>
    private float _nextMoveTime;
    /// <summary>
    /// Delegates made once in the constructor; passing the method names at each use would allocate
    /// a new delegate for each dance.
    /// </summary>
    private readonly Action _refresh, _grinDone, _pruneFinished, _moveDone;
    private readonly SequenceKiller _killer = new();
    private static readonly Predicate<Sequence> s_finished = static s => s.isComplete();

    public TavolinDanceAnimation()
    {
        _refresh = refresh;
        _grinDone = grinDone;
        _pruneFinished = pruneFinished;
        _moveDone = moveDone;
        // The zero times are only placeholders, as begin() sets the real time before each run.
        _dances = [new DanceRoutine(this, 0f), new DanceRoutine(this, 0f)];
        _moves = [new MovementRoutine(this, 0f), new MovementRoutine(this, 0f)];
    }

    protected override void start() => record();

    private void record()
    {
        // The guard keeps the first reading: a second one taken during a dance would store a
        // displaced pose as the rest pose. Both start() and startDancing call this, so whichever
        // comes first does the work.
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
        // With the flag down, a routine that still gets a step builds no new tweens; the kills
        // then end those that would go on moving the parts.
        allowDanceAnimations = false;
        killAll(killableSequences);
        killAll(killableMovementSequences);
    }

    public void startDancing()
    {
        // Recording has to come before the first routine, which restores these values in its first
        // step.
        record();
        allowDanceAnimations = true;
        // A call during a dance restarts both chains. The tweens still playing are not killed here
        // but in the first step of the new routines.
        if (_danceRoutine is not null) stopCoroutine(_danceRoutine);
        if (_movementRoutine is not null) stopCoroutine(_movementRoutine);
        _danceRoutine = nextDance(0f);
        _movementRoutine = nextMovement(0f);
    }

    private Coroutine nextDance(float changeTime)
    {
        // Flips between 0 and 1. The run that calls this from its last step is still running on
        // its own handle, so the next run must use the other one.
        int k = _danceTurn ^= 1;
        // A handle still running keeps its instance; the new run gets one of its own (never so in the relay).
        if (_danceHandles[k] is { isDone: false }) return startCoroutine(new DanceRoutine(this, changeTime));
        var routine = _dances[k];
        // Rewinds the instance before it is started again. A finished dance routine has its step
        // at 3, where MoveNext only returns false, so without this the chain would end here.
        routine.begin(changeTime);
        return _danceHandles[k] = restartCoroutine(_danceHandles[k], routine);
    }

    private Coroutine nextMovement(float changeTime)
    {
        int k = _moveTurn ^= 1;
        if (_moveHandles[k] is { isDone: false }) return startCoroutine(new MovementRoutine(this, changeTime));
        var routine = _moves[k];
        routine.begin(changeTime);
        return _moveHandles[k] = restartCoroutine(_moveHandles[k], routine);
    }

    public void stopDancing()
    {
        // The tweens go before the anchors are restored, as a live one would write its own values
        // over the rest pose on its next update.
        killAllDanceSequences();
        killAllMoveSequences();
        resetToDefaultFromDance();
        resetToDefaultFromMove();
        allowDanceAnimations = false;
        if (_danceRoutine is not null) stopCoroutine(_danceRoutine);
        if (_movementRoutine is not null) stopCoroutine(_movementRoutine);
        _danceRoutine = _movementRoutine = null;
    }

    private void killAll(List<Sequence> list) => _killer.killAll(list, true);

    public void killAllDanceSequences() => killAll(killableSequences);
    public void killAllMoveSequences() => killAll(killableMovementSequences);

    public void resetToDefaultFromDance()
    {
        AnchorBox.restore(eggheadComplete, _eggheadCompleteAnchorMinMax);
        AnchorBox.restore(eggheadBackground, _eggheadBackgroundAnchorMinMax);
        AnchorBox.restore(body, _bodyAnchorMinMax);
    }

    /// <summary>
    /// Separate from the dance reset, so a new dance can put the head and body back while the
    /// figure is in the middle of a slide.
    /// </summary>
    public void resetToDefaultFromMove() => AnchorBox.restore(tavolin, _tavolinAnchorMinMax);

    private void refresh() => PerformanceImprovement.deregisterCanvasElements(canvasElements);

    // Every kept sequence is either endless (ended only by the kill that empties the list) or drops out
    // of the list when it completes, so none is kept once it can be recycled.
    private Sequence keep(Sequence s, bool refreshing = false)
    {
        // Within a dance at most one sequence asks for this, which keeps the refresh to one call
        // per update instead of one for each tween sequence.
        if (refreshing) s.onUpdate(_refresh);
        killableSequences.Add(s.setRecyclable());
        return s;
    }

    /// <summary>
    /// Run from the completion callbacks of the short face sequences. The endless ones are never
    /// complete, so they stay until the next kill.
    /// </summary>
    private void pruneFinished() => killableSequences.RemoveAll(s_finished);

    // ---- routines ----

    /// <summary>Clears the last dance, waits a frame, dances, waits <paramref name="changeTime"/>, then hands over to the next dance.</summary>
    public IEnumerator startDanceRoutine(float changeTime) => new DanceRoutine(this, changeTime);

    /// <summary>Puts the figure back, waits <paramref name="changeTime"/>, then maybe slides it; the next wait starts when the slide ends.</summary>
    public IEnumerator startMovementRoutine(float changeTime) => new MovementRoutine(this, changeTime);

    private void moveDone()
    {
        // The slide may outlast the component, so a new run is started only while it is alive.
        // This is what carries the chain on after a slide, since the routine itself ended when the
        // slide began.
        if (isAlive(this)) _movementRoutine = nextMovement(_nextMoveTime);
    }

    // The routines written out, so one instance runs again (a compiler-made one cannot be reset).
    private abstract class TimedRoutine(TavolinDanceAnimation owner, float changeTime) : IEnumerator
    {
        protected readonly TavolinDanceAnimation owner = owner;
        /// <summary>
        /// One wait object serves all runs of the instance. begin() changes only changeTime, so
        /// each routine must copy that into wait.seconds before it yields the wait.
        /// </summary>
        protected readonly WaitForSeconds wait = new(changeTime);
        protected float changeTime = changeTime;
        protected int step;

        public object? Current { get; protected set; }

        public void begin(float time)
        {
            changeTime = time;
            step = 0;
            Current = null;
        }

        public abstract bool MoveNext();

        public void Reset() => begin(changeTime);
    }

    private sealed class DanceRoutine(TavolinDanceAnimation owner, float changeTime) : TimedRoutine(owner, changeTime)
    {
        public override bool MoveNext()
        {
            // The step is raised before its case runs, so each call goes on to the next case, and
            // calls after the end fall to default and return false.
            switch (step++)
            {
                case 0:
                    owner.killAllDanceSequences();
                    owner.resetToDefaultFromDance();
                    Current = null;
                    return true;
                case 1:
                    // The wait that follows is the length of this dance, not a pause before it.
                    // startDancing passes 0, so the first dance gives way almost at once to a
                    // second, which lasts the 1 to 2.5 s drawn in the last step.
                    if (owner.allowDanceAnimations) owner.doDance();
                    wait.seconds = changeTime;
                    Current = wait;
                    return true;
                case 2:
                    Current = null;
                    if (owner.allowDanceAnimations) owner._danceRoutine = owner.nextDance(RandomSource.cosmetic.range(1f, 2.5f));
                    return false;
                default:
                    return false;
            }
        }
    }

    private sealed class MovementRoutine(TavolinDanceAnimation owner, float changeTime) : TimedRoutine(owner, changeTime)
    {
        public override bool MoveNext()
        {
            switch (step++)
            {
                case 0:
                    owner.killAllMoveSequences();
                    owner.resetToDefaultFromMove();
                    // Here the time is the pause before the slide, unlike in the dance routine.
                    // startDancing passes 0, so the first draw for a slide comes without a pause.
                    wait.seconds = changeTime;
                    Current = wait;
                    return true;
                case 1:
                    Current = null;
                    if (!owner.allowDanceAnimations) return false;
                    var move = owner.doMovement();
                    float next = RandomSource.cosmetic.range(1f, 2.5f);
                    // No slide was drawn, so there is no completion to wait for and the routine
                    // hands over itself.
                    if (move is null)
                    {
                        owner._movementRoutine = owner.nextMovement(next);
                        return false;
                    }
                    // The next routine empties the list as it starts, before the ended slide is recycled.
                    owner.killableMovementSequences.Add(move.setRecyclable());
                    // Must be stored before the slide can complete, because moveDone reads it
                    // then.
                    owner._nextMoveTime = next;
                    move.onComplete(owner._moveDone);
                    return false;
                default:
                    return false;
            }
        }
    }

    public void doDance()
    {
        // The upper bound is exclusive, so this draws 0 to 9 and default stands for 9. Cases 3 and
        // 4 are the same dance with the head tilting after the gaze or together with it.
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

    /// <summary>
    /// Draws 1 to 6 and only 1 and 2 slide, so about two draws in three give null and the figure
    /// stays in place until the next draw.
    /// </summary>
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
        // Has to come first: it empties the list, so a sequence kept before it would be killed.
        doDanceTypeI();
        if (isAlive(eggheadComplete)) keep(doAngularShake(eggheadComplete, 3f, 0.1f));
    }

    public void doDanceTypeIII()
    {
        killAllDanceSequences();
        if (isAlive(body)) keep(doBodyJiggle(body, 0.07f), true);
        if (!isAlive(faceAnimationsController)) return;
        var f = faceAnimationsController;
        keep(f.showWorriedFace(0.01f, 1f).onComplete(_pruneFinished));
        // One pass lasts 1.8 s: twice a 0.1 s pause and four looks of 0.2 s, first to the left and
        // then to the right.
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
        for (int i = 0; i < 4; i++)
        {
            s.appendInterval(0.4f);
            // The time where the look starts, taken before it is appended, so the tilt can be
            // placed against it. In the first round the rotation takes 0.01 s and the pause 0.4 s,
            // so the look starts at 0.41 s; a delay of 0.4 starts the tilt at 0.81 s, as the look
            // ends, and a delay of 0 starts both together.
            float at = s.duration(false);
            s.append(i switch { 0 => f.lookUpRight(0.4f), 2 => f.lookUpLeft(0.4f), _ => f.lookCenterStraight(0.4f) });
            s.insert(at + joinSeqDelay, head.doLocalRotate(TILT_ANGLES[i], 0.4f));
        }
        keep(s.setLoops(-1), true);
    }

    /// <summary>
    /// Degrees for the four rounds, matched by index to the looks up right, centre, up left and
    /// centre. The last is 0, so the head is level when the loop starts over.
    /// </summary>
    private static readonly float[] TILT_ANGLES = { -7f, 0f, 7f, 0f };

    public void doDanceTypeV() => doDanceTypeIV(0f);
    public void doDanceTypeVI() => doCheerJump();

    public void doDanceTypeVII()
    {
        killAllDanceSequences();
        showHappyFace();
        if (isAlive(body)) keep(doAngularShake(body, 3f, 0.1f));
        // The opposite sign makes the head lean against the body at every moment of the shake.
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
        // Read once as the ground position for all loops. Started from a displaced pose, the jump
        // would land there each time, so the reset must come first.
        Vector2 bMin = b.anchorMin, bMax = b.anchorMax, hMin = h.anchorMin, hMax = h.anchorMax;
        var up = new Vector2(0f, 0.06f);
        var headUp = new Vector2(0f, 0.08f);
        var stretch = new Vector3(0.95f, 1.05f, 1f);
        // One pass lasts 0.9 s: wait until 0.15, rise until 0.45, hang until 0.6, fall until 0.75,
        // and the scale settles until 0.9. The head rises 0.08 against 0.06 for the body, so a
        // small gap opens between them at the top.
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
        // Both corners move by the same offset, so the box keeps its size. One pass takes 4d: d to
        // the right, 2d across to the left as that way is twice as long, and d back. With d = 0.07
        // that is 0.28 s. It ends where it began, so loops join without a jump.
        Vector2 min = r.anchorMin, max = r.anchorMax;
        var off = new Vector2(dx, 0f);
        Tween a1 = r.doAnchorMin(min + off, d), b1 = r.doAnchorMax(max + off, d);
        Tween a2 = r.doAnchorMin(min - off, 2f * d), b2 = r.doAnchorMax(max - off, 2f * d);
        Tween a3 = r.doAnchorMin(min, d), b3 = r.doAnchorMax(max, d);
        if (ease is { } e)
        {
            a1.setEase(e);
            b1.setEase(e);
            a2.setEase(e);
            b2.setEase(e);
            a3.setEase(e);
            b3.setEase(e);
        }
        return s.append(a1).join(b1).append(a2).join(b2).append(a3).join(b3);
    }

    public static Sequence doBodyJiggle(RectTransform rectangle, float d) => shiftX(Tweens.sequence(), rectangle, 0.06f, d).setLoops(-1);

    public static Sequence doBodyRoundRotation(RectTransform rectangle, float d)
    {
        var s = shiftX(Tweens.sequence(), rectangle, 0.08f, d);
        // The shrink and regrowth fill the 2d in which the box crosses from right to left. With d
        // = 0.5 it is smallest at 1 s, the middle of the crossing, which gives the impression of
        // going round behind.
        s.insert(d, rectangle.doScale(new Vector3(0.9f, 0.9f, 0.9f), d)).insert(2f * d, rectangle.doScale(Vector3.One, d));
        return s.setLoops(-1);
    }

    public Sequence upDownLook(float d)
    {
        // The caller must have checked that the face is there. With d = 2 a pass takes 8 s, longer
        // than any dance in the chain, so only its beginning is seen; with d = 0.5 it takes 2 s.
        var f = faceAnimationsController!;
        return Tweens.sequence().append(f.lookDown(d)).append(f.lookUp(2f * d)).append(f.lookCenterStraight(d)).setLoops(-1);
    }

    /// <summary>
    /// Despite its name, totalduration is the time of one quarter: a pass takes d, 2d and d, so 0.1
    /// gives 0.4 s. A negative angle starts the shake to the other side.
    /// </summary>
    public static Sequence doAngularShake(RectTransform rectangle, float angle, float totalduration) =>
        Tweens.sequence()
            .append(rectangle.doLocalRotate(angle, totalduration).setEase(Ease.LINEAR))
            .append(rectangle.doLocalRotate(-angle, 2f * totalduration).setEase(Ease.LINEAR))
            .append(rectangle.doLocalRotate(0f, totalduration).setEase(Ease.LINEAR))
            .setLoops(-1);

    public void showHappyFace()
    {
        if (!isAlive(faceAnimationsController)) return;
        // The grin is only the first face: when it completes, grinDone swaps in a random happy
        // mouth, so dances with the same moves can still differ in expression.
        keep(faceAnimationsController.showHugeGrin(0.01f).onComplete(_grinDone));
    }

    private void grinDone()
    {
        pruneFinished();
        changeMouthTypeExpression();
    }

    private static readonly MouthExpressionType[] HAPPY_MOUTHS = { MouthExpressionType.NORMAL_GRIN, MouthExpressionType.BIG_GRIN, MouthExpressionType.LAUGH, MouthExpressionType.BIG_LAUGH };

    public void changeMouthTypeExpression()
    {
        if (!isAlive(faceAnimationsController) || faceAnimationsController.mouthAnimationController is not { } mouth || !isAlive(mouth)) return;
        // The array length is an exclusive bound, so mouths added to the array are drawn without a
        // change here.
        keep(mouth.showMouthOfExpressionType(HAPPY_MOUTHS[RandomSource.cosmetic.range(0, HAPPY_MOUTHS.Length)], 0.01f)
            .onComplete(_pruneFinished));
    }

    /// <summary>
    /// With d = 0.3 and two loops the slide lasts 2.4 s. The loops must be finite, because the next
    /// movement run starts only when the slide completes.
    /// </summary>
    public Sequence moveLeftRight(RectTransform rectangle, float d, int loops) =>
        shiftX(Tweens.sequence(), rectangle, 0.27f, d, Ease.OUT_QUAD).onUpdate(_refresh).setLoops(loops);

    public Sequence moveLeftRightWithRotation(RectTransform rectangle, float angle, float d, int loops) => turningMove(rectangle, angle, d, loops);
    public Sequence moveLeftRightWithOppositeRotation(RectTransform rectangle, float angle, float d, int loops) => turningMove(rectangle, -angle, d, loops);

    private Sequence turningMove(RectTransform rectangle, float angle, float d, int loops)
    {
        var s = shiftX(Tweens.sequence(), rectangle, 0.27f, d, Ease.OUT_QUAD);
        // The turns fall where the slide changes direction, at 0, d and 3d, so the figure leans
        // one way while moving right and the other way while moving left. With d = 0.3 they come
        // at 0, 0.3 and 0.9 s of a 1.2 s pass, and at 0.01 s each they look like a snap.
        s.insert(0f, rectangle.doLocalRotate(angle, 0.01f)).insert(d, rectangle.doLocalRotate(-angle, 0.01f)).insert(3f * d, rectangle.doLocalRotate(angle, 0.01f));
        return s.onUpdate(_refresh).setLoops(loops);
    }
}
