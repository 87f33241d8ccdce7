/*
 * Runs two loops on the character, one of face expressions and one of hat shakes, each building
 * its next round when the last one completes. A preset passes through applyPreset to
 * runCharacterAnimationWithProperties, which stops both loops, stores the new lists and ranges,
 * then calls runAnimations. If the face or hat is not initialized yet, the start is put off and
 * update tries it again. Rounds are recyclable sequences, so the completion callbacks let go of
 * them before the next is built. Disabling the component pauses running loops, and enabling it
 * starts them on a fresh round.
 */
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Grid.View;
using Tavolin.ScreenKit;

namespace Tavolin.Character.Face;

/// <summary>
/// The character's idle life: an endless loop of random expressions with a return to rest and a
/// random wait, and an endless loop of hat shakes. Each place in the game applies its own preset of
/// what may be picked and the ranges of every random value; applying one restarts both loops.
/// </summary>
public sealed class TavolinCharacterOverallAnimationController : Component, ICharacterIdleAnimations, Outfits.IPausableCharacterAnimation
{
    public FaceAnimations? faceAnimationsController;
    public HatAnimationController? hatAnimationController;
    public SceneObject? parentTavolinCharacterContainer;
    public Component[]? allElements;

    /// <summary>
    /// If any of these three arrays is null or empty, runFaceAnimations returns without building a
    /// round, so the face loop ends while the hat loop can go on.
    /// </summary>
    public FaceAnimationTypes[]? allowedFaceAnimationTypes = { FaceAnimationTypes.DEFAULT_LOOK };
    public FaceMovementTypes[]? allowedFaceMovementTypes = { FaceMovementTypes.NONE };
    public MouthExpressionType[]? allowedMouthExpressionTypes = { MouthExpressionType.NORMAL_GRIN };
    public float minEyebrowRotation, maxEyebrowRotation;
    public float minEyeScale = 1f, maxEyeScale = 1f;
    public float minDurationOfAnimation = 1f, maxDurationOfAnimation = 2f;
    public float minDurationOfMovement = 1f, maxDurationOfMovement = 2f;
    public float minMoustacheTwirlAngle, maxMoustacheTwirlAngle;
    public float resetToDefaultDuration = 1f;
    public float minWaitDurationBetweenAnimations = 2f, maxWaitDurationBetweenAnimations = 4f;
    public float minHatShakeDuration = 0.5f, maxHatShakeDuration = 1f;
    public float minDurationOfWaitBetweenHatShakes = 2.5f, maxDurationOfWaitBetweenHatShakes = 5f;
    public bool isBlinking = true;

    public Sequence? faceAnimationsSequence, hatAnimationsSequence;
    public bool isRunningAnimations { get; private set; }
    /// <summary>
    /// Set when a run is asked for before isInitialized holds; update then calls runAnimations
    /// until it gets past that check, which clears the flag.
    /// </summary>
    public bool needsToStartAnimationRun { get; private set; }
    /// <summary>
    /// Set by pauseAnimations and used up by attemptToResume, so that enabling the component
    /// restarts only loops that a pause had stopped.
    /// </summary>
    public bool prev_isRunningAnimations { get; set; }

    // The 0.5 s return to rest before the game-over preset; a later preset or stop kills it.
    private Sequence? _gameOverHandOver;
    private Coroutine? _hatRoutine;

    // The loops run for as long as the character shows, so what they build each round is made once:
    // the callbacks, the hat's routine, and (recycled by the tween system) the sequences themselves.
    // Made with the character, so not even the first round makes them.
    private readonly Action _faceCycleDone, _hatCycleDone, _handOverDone, _deregister;
    private readonly HatShakeRoutine _hatShake;
    /// <summary>
    /// The expression inside the current face round, held so that faceCycleDone can tell the face
    /// controller to forget it.
    /// </summary>
    private Sequence? _cycleExpression;
    /// <summary>
    /// Drawn while a round is being built and used as the opening pause of the next one; it is a
    /// field because the completion callback takes no arguments.
    /// </summary>
    private float _nextFacePause;

    public TavolinCharacterOverallAnimationController()
    {
        _faceCycleDone = faceCycleDone;
        _hatCycleDone = hatCycleDone;
        _handOverDone = handOverDone;
        _deregister = removeAllElementsFromRebuildList;
        _hatShake = new HatShakeRoutine(this);
    }

    /// <summary>
    /// Both controllers have to be present, alive and initialized. While either is not,
    /// runAnimations keeps putting off the start.
    /// </summary>
    public bool isInitialized =>
        faceAnimationsController is { isInitialized: true } && isAlive(faceAnimationsController)
        && hatAnimationController is { isInitialized: true } && isAlive(hatAnimationController);

    protected override void start()
    {
        // Collected once, at start: this class does not pick up elements that are added under the
        // container later.
        if (isAlive(parentTavolinCharacterContainer)) allElements = PerformanceImprovement.getCanvasElements(parentTavolinCharacterContainer);
    }

    /// <summary>
    /// Fills the tween pools with what the busiest presets keep alive at once, an ending round and the
    /// next together, with room to spare (measured over hours of each preset, the dance included), so
    /// the first rounds allocate nothing either. Called where the character is built.
    /// </summary>
    public static void reserveAnimations() =>
        Tweens.reserve(sequences: 360, sequenceItems: 800, floats: 0, vector2s: 250, vector3s: 30, rotations: 180, shakes: 2);

    protected override void update()
    {
        if (needsToStartAnimationRun) runAnimations();
    }

    protected override void onEnable() => attemptToResume();
    protected override void onDisable() => pauseAnimations();
    protected override void onDestroy() => stopAnimations();

    public void runAnimations()
    {
        // Stopping first makes a second call restart the loops instead of running two of each side
        // by side. It also leaves isRunningAnimations false when the start is put off below.
        stopAnimations();
        if (!isInitialized)
        {
            needsToStartAnimationRun = true;
            return;
        }
        // Has to be set before the two calls below, since neither builds a round while it is
        // false.
        isRunningAnimations = true;
        needsToStartAnimationRun = false;
        runFaceAnimations(0f);
        runHatAnimation();
    }

    public void stopAnimations()
    {
        // Cleared before the kills, so that a callback reaching runFaceAnimations or
        // runHatAnimation meanwhile finds the loops stopped and builds nothing.
        isRunningAnimations = false;
        killHandOver();
        // Killed without completing, so the round ends where it stands instead of jumping to its
        // end.
        faceAnimationsSequence?.kill(false);
        faceAnimationsSequence = null;
        _cycleExpression = null;
        if (isAlive(faceAnimationsController)) faceAnimationsController.killAllSequences(false);
        hatAnimationsSequence?.kill(false);
        hatAnimationsSequence = null;
        // The stopped handle is kept: the next run starts on it again.
        if (_hatRoutine is not null) stopCoroutine(_hatRoutine);
        // A shake cut short would leave the hat partway, so it is put back to rest here.
        if (hatAnimationController is { isInitialized: true } && isAlive(hatAnimationController)) hatAnimationController.resetHat();
    }

    public void pauseAnimations()
    {
        // Pausing stopped loops records nothing; otherwise the next enable would start loops that
        // were not running.
        if (!isRunningAnimations) return;
        prev_isRunningAnimations = true;
        stopAnimations();
    }

    public void attemptToResume()
    {
        if (!prev_isRunningAnimations) return;
        // Cleared first, so one pause gives one resume. The resume builds a new round with new
        // random values and does not pick up the old one where it broke off.
        prev_isRunningAnimations = false;
        runAnimations();
    }

    /// <summary>
    /// Attached to onUpdate of both the face and the hat rounds, so it repeats for as long as a
    /// round runs.
    /// </summary>
    public void removeAllElementsFromRebuildList() => PerformanceImprovement.deregisterCanvasElements(allElements);

    public void runFaceAnimations(float initialPauseDelay)
    {
        if (!isRunningAnimations || allowedFaceAnimationTypes is not { Length: > 0 } expressions
            || allowedFaceMovementTypes is not { Length: > 0 } movements || allowedMouthExpressionTypes is not { Length: > 0 } mouths
            || !isAlive(faceAnimationsController)) return;
        var r = RandomSource.cosmetic;
        // Passing the length as the upper bound relies on range leaving that bound out for
        // integers. The three picks are independent, so a preset's lists have to suit each other
        // in every combination.
        var expression = expressions[r.range(0, expressions.Length)];
        var movement = movements[r.range(0, movements.Length)];
        var mouth = mouths[r.range(0, mouths.Length)];
        float eyebrow = r.range(minEyebrowRotation, maxEyebrowRotation);
        float eyeScale = r.range(minEyeScale, maxEyeScale);
        float a = r.range(minDurationOfAnimation, maxDurationOfAnimation);
        float m = r.range(minDurationOfMovement, maxDurationOfMovement);
        float twirl = r.range(minMoustacheTwirlAngle, maxMoustacheTwirlAngle);

        var face = faceAnimationsController;
        // A round is the opening pause, the expression, a wait, then the return to rest. With
        // waits of 2 to 4 s and a reset of 1 s, the time from the end of one expression to the
        // start of the next is 2 + 1 + 2 = 5 s at least and 4 + 1 + 4 = 9 s at most. The very
        // first round has no opening pause.
        var cycle = Tweens.sequence().appendInterval(initialPauseDelay).setRecyclable();
        // One eyebrow draw fills both rotation arguments and one eye-scale draw fills all four
        // scale arguments, so these cannot differ from each other within a round.
        _cycleExpression = face.animateWithProperties(a, m, expression, eyebrow, eyebrow, eyeScale, eyeScale, eyeScale, eyeScale, twirl, mouth, isBlinking, movement, true, 0f);
        cycle.append(_cycleExpression);
        float w1 = r.range(minWaitDurationBetweenAnimations, maxWaitDurationBetweenAnimations);
        cycle.appendInterval(w1).append(face.resetToDefault(resetToDefaultDuration));
        _nextFacePause = r.range(minWaitDurationBetweenAnimations, maxWaitDurationBetweenAnimations);
        // Completion is what keeps the loop going: it leads to faceCycleDone, which builds the
        // next round.
        cycle.onComplete(_faceCycleDone).onUpdate(_deregister);
        faceAnimationsSequence = cycle;
    }

    // The finished cycle is recycled once this returns: nothing may keep it or the expression inside it.
    private void faceCycleDone()
    {
        faceAnimationsSequence = null;
        if (isAlive(faceAnimationsController)) faceAnimationsController.forget(_cycleExpression);
        _cycleExpression = null;
        // Comes last because it fills the same two fields for the new round. Clearing them
        // afterwards would lose that round, and stopAnimations could no longer kill it through its
        // field.
        runFaceAnimations(_nextFacePause);
    }

    public void runHatAnimation()
    {
        // Done ahead of the running check, so the hat goes back to rest even when no new shake
        // follows.
        if (hatAnimationController is { isInitialized: true } && isAlive(hatAnimationController)) hatAnimationController.resetHat();
        // The hat's wait is a coroutine on this component, hence the check for active and enabled,
        // which runFaceAnimations does not make.
        if (!isRunningAnimations || !isActiveAndEnabled) return;
        // One routine instance serves one handle; a run still waiting (never the case in the loop) gets its own.
        if (_hatRoutine is { isDone: false })
        {
            _hatRoutine = startCoroutine(new HatShakeRoutine(this));
            return;
        }
        // A finished routine stands at step 2, where MoveNext returns false at once. Without this
        // Reset the restarted routine would end with no shake, and the hat loop would stop there.
        _hatShake.Reset();
        // On the first run the handle passed here is null, because null does not match the isDone
        // pattern above.
        _hatRoutine = restartCoroutine(_hatRoutine, _hatShake);
    }

    /// <summary>Resets the hat, waits a frame, then waits a random while and shakes it; see <see cref="HatShakeRoutine"/>.</summary>
    public System.Collections.IEnumerator startHatShake() => new HatShakeRoutine(this);

    private void beginHatShake()
    {
        // Checked again because a frame has passed since runHatAnimation made its own check.
        // Returning here ends the hat loop, as no sequence is left to complete.
        if (!isRunningAnimations || !isAlive(hatAnimationController)) return;
        var r = RandomSource.cosmetic;
        float w = r.range(minDurationOfWaitBetweenHatShakes, maxDurationOfWaitBetweenHatShakes);
        float shake = r.range(minHatShakeDuration, maxHatShakeDuration);
        // The wait is part of the same sequence as the shake, so killing hatAnimationsSequence
        // also cancels a shake that is still waiting. With waits of 2.5 to 5 s and shakes of 0.5
        // to 1 s, one shake starts about 3 to 6 s after the last.
        var h = Tweens.sequence().appendInterval(w).setRecyclable();
        // When shakeHat gives null, the round is just the wait; it still completes, so the loop
        // tries again.
        if (hatAnimationController.shakeHat(shake) is { } tween) h.append(tween);
        h.onComplete(_hatCycleDone).onUpdate(_deregister);
        hatAnimationsSequence = h;
    }

    // The finished shake is recycled once this returns, so it is let go of first.
    private void hatCycleDone()
    {
        hatAnimationsSequence = null;
        runHatAnimation();
    }

    /// <summary>
    /// The hat's routine, written out so one instance runs again each time (a compiler-made one cannot
    /// be reset): the hat back to rest, one frame's wait, then the next shake.
    /// </summary>
    private sealed class HatShakeRoutine(TavolinCharacterOverallAnimationController owner) : System.Collections.IEnumerator
    {
        /// <summary>
        /// Counts the MoveNext calls since the last Reset: 0 resets the hat and waits, 1 builds the
        /// shake and ends, and anything higher ends at once.
        /// </summary>
        private int _step;

        public object? Current => null;

        public bool MoveNext()
        {
            switch (_step++)
            {
                case 0:
                    if (isAlive(owner.hatAnimationController)) owner.hatAnimationController.resetHat();
                    return true;
                case 1:
                    owner.beginHatShake();
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => _step = 0;
    }

    // ---- presets ----

    // Each preset's choices are made once: the clock changes the preset mid-round, in a frame that
    // should allocate nothing.
    private static readonly FaceMovementTypes[] ALL_MOVEMENTS = Enum.GetValues<FaceMovementTypes>();

    /// <summary>
    /// Takes each minimum before its maximum, while runCharacterAnimationWithProperties takes the
    /// maximum first. All of them are floats, so a swapped pair still compiles; check the order
    /// when changing either list. Shared by all presets are the literals: a reset of 1 s, hat
    /// shakes of 0.5 to 1 s with waits of 2.5 to 5 s between them, and blinking on.
    /// </summary>
    private void applyPreset(FaceAnimationTypes[] faces, FaceMovementTypes[] movements, MouthExpressionType[] mouths,
        float minEyebrow, float maxEyebrow, float minScale, float maxScale, float minAnimation, float maxAnimation,
        float minMovement, float maxMovement, float minTwirl, float maxTwirl, float minWait, float maxWait) =>
        runCharacterAnimationWithProperties(faces, movements, mouths, maxEyebrow, minEyebrow, maxScale, minScale, maxAnimation, minAnimation,
            maxMovement, minMovement, maxTwirl, minTwirl, 1f, maxWait, minWait, 1f, 0.5f, 5f, 2.5f, true);

    private static readonly FaceAnimationTypes[] s_startScreenFaces = { FaceAnimationTypes.DEFAULT_LOOK, FaceAnimationTypes.HUGE_GRIN, FaceAnimationTypes.WINK_LEFT, FaceAnimationTypes.WINK_RIGHT, FaceAnimationTypes.ENQUIRE,
        FaceAnimationTypes.SQUINT_LEFT, FaceAnimationTypes.SQUINT_RIGHT, FaceAnimationTypes.SQUINT_LEFT_RIGHT, FaceAnimationTypes.SQUINT_RIGHT_LEFT,
        FaceAnimationTypes.SMIRK_LEFT_RIGHT, FaceAnimationTypes.SMIRK_RIGHT_LEFT };
    private static readonly MouthExpressionType[] s_startScreenMouths = { MouthExpressionType.NORMAL_GRIN, MouthExpressionType.BIG_GRIN, MouthExpressionType.SMIRK_LEFT, MouthExpressionType.SMIRK_RIGHT,
        MouthExpressionType.WOW, MouthExpressionType.LAUGH, MouthExpressionType.BIG_LAUGH };

    /// <summary>
    /// The pairs are, in order, eyebrow rotation, eye scale, animation time, movement time, twirl
    /// angle and wait. Equal bounds, as in 1 and 1 for the eye scale, switch off the variation in
    /// that value.
    /// </summary>
    public void runStartScreenCharacterAnimations() => applyPreset(s_startScreenFaces, ALL_MOVEMENTS, s_startScreenMouths,
        -15f, 30f, 1f, 1f, 1f, 2f, 3f, 5f, -3f, 3f, 2f, 4f);

    private static readonly FaceAnimationTypes[] s_timerStartFaces = { FaceAnimationTypes.DEFAULT_LOOK, FaceAnimationTypes.HUGE_GRIN, FaceAnimationTypes.WINK_LEFT, FaceAnimationTypes.WINK_RIGHT, FaceAnimationTypes.ENQUIRE,
        FaceAnimationTypes.SQUINT_LEFT, FaceAnimationTypes.SQUINT_RIGHT, FaceAnimationTypes.SQUINT_LEFT_RIGHT, FaceAnimationTypes.SQUINT_RIGHT_LEFT,
        FaceAnimationTypes.SQUINT_CENTER, FaceAnimationTypes.SMIRK_LEFT_RIGHT, FaceAnimationTypes.SMIRK_RIGHT_LEFT };
    private static readonly MouthExpressionType[] s_timerStartMouths = { MouthExpressionType.NORMAL_GRIN, MouthExpressionType.BIG_GRIN, MouthExpressionType.SMIRK_LEFT, MouthExpressionType.SMIRK_RIGHT,
        MouthExpressionType.LAUGH, MouthExpressionType.BIG_LAUGH };

    /// <summary>
    /// Waits of 1 to 1.5 s with the 1 s reset put 3 to 4 s between expressions, against 5 to 9 s on
    /// the start screen.
    /// </summary>
    public void runMainGameCharacterAnimationsForTimerStart() => applyPreset(s_timerStartFaces, ALL_MOVEMENTS, s_timerStartMouths,
        -15f, 30f, 0.8f, 1f, 1f, 2f, 1.5f, 2.5f, -5f, 5f, 1f, 1.5f);

    private static readonly FaceAnimationTypes[] s_timerWorryFaces = { FaceAnimationTypes.ENQUIRE, FaceAnimationTypes.SQUINT_LEFT, FaceAnimationTypes.SQUINT_RIGHT, FaceAnimationTypes.SQUINT_LEFT_RIGHT,
        FaceAnimationTypes.SQUINT_RIGHT_LEFT, FaceAnimationTypes.SQUINT_CENTER, FaceAnimationTypes.SMIRK_INVERTED_LEFT_RIGHT, FaceAnimationTypes.SMIRK_INVERTED_RIGHT_LEFT,
        FaceAnimationTypes.CYNIC_RAISED_EYEBROW_LEFT, FaceAnimationTypes.CYNIC_RAISED_EYEBROW_RIGHT };
    private static readonly MouthExpressionType[] s_timerWorryMouths = { MouthExpressionType.POKER_FACE_MID, MouthExpressionType.NORMAL_SAD, MouthExpressionType.SMIRK_LEFT_INVERTED, MouthExpressionType.SMIRK_RIGHT_INVERTED };

    /// <summary>
    /// Keeps the pace of the timer-start preset; what changes is the lists, the wider eyebrow range
    /// of -30 to 30 and the fixed eye scale.
    /// </summary>
    public void runMainGameCharacterAnimationsForTimerNearingWorry() => applyPreset(s_timerWorryFaces, ALL_MOVEMENTS, s_timerWorryMouths,
        -30f, 30f, 1f, 1f, 1f, 2f, 1.5f, 2.5f, -5f, 5f, 1f, 1.5f);

    private static readonly FaceAnimationTypes[] s_timerEndFaces = { FaceAnimationTypes.ENQUIRE, FaceAnimationTypes.SMIRK_INVERTED_LEFT_RIGHT, FaceAnimationTypes.SMIRK_INVERTED_RIGHT_LEFT,
        FaceAnimationTypes.CYNIC_RAISED_EYEBROW_LEFT, FaceAnimationTypes.CYNIC_RAISED_EYEBROW_RIGHT, FaceAnimationTypes.WORRIED, FaceAnimationTypes.ANGRY };
    private static readonly MouthExpressionType[] s_timerEndMouths = { MouthExpressionType.WOW, MouthExpressionType.ANGRY, MouthExpressionType.POKER_FACE_MID, MouthExpressionType.NORMAL_SAD };

    /// <summary>
    /// The one preset whose eye scale goes above 1, up to 1.2. Waits of 1 to 2 s give 3 to 5 s
    /// between expressions.
    /// </summary>
    public void runMainGameCharacterAnimationsForTimerNearingEnd() => applyPreset(s_timerEndFaces, ALL_MOVEMENTS, s_timerEndMouths,
        -30f, 30f, 1f, 1.2f, 1f, 2f, 2f, 4f, -5f, 5f, 1f, 2f);

    private static readonly FaceAnimationTypes[] s_gameOverFaces = { FaceAnimationTypes.DEFAULT_LOOK, FaceAnimationTypes.HUGE_GRIN, FaceAnimationTypes.WINK_LEFT, FaceAnimationTypes.WINK_RIGHT, FaceAnimationTypes.ENQUIRE,
        FaceAnimationTypes.SQUINT_LEFT_RIGHT, FaceAnimationTypes.SQUINT_RIGHT_LEFT, FaceAnimationTypes.SMIRK_LEFT_RIGHT, FaceAnimationTypes.SMIRK_RIGHT_LEFT,
        FaceAnimationTypes.CYNIC_RAISED_EYEBROW_LEFT, FaceAnimationTypes.CYNIC_RAISED_EYEBROW_RIGHT };
    private static readonly FaceMovementTypes[] s_gameOverMovements = { FaceMovementTypes.NONE, FaceMovementTypes.LOOK_STRAIGHT_CENTER, FaceMovementTypes.LOOK_LEFT_DOWN, FaceMovementTypes.LOOK_DOWN,
        FaceMovementTypes.LOOK_RIGHT_DOWN, FaceMovementTypes.LOOK_180_DOWN_LEFT_RIGHT, FaceMovementTypes.LOOK_180_DOWN_RIGHT_LEFT, FaceMovementTypes.NOD_YES };
    private static readonly MouthExpressionType[] s_gameOverMouths = { MouthExpressionType.NORMAL_GRIN, MouthExpressionType.BIG_GRIN, MouthExpressionType.SMIRK_LEFT, MouthExpressionType.SMIRK_RIGHT,
        MouthExpressionType.WOW, MouthExpressionType.LAUGH, MouthExpressionType.BIG_LAUGH };

    /// <summary>
    /// Uses the same numbers as the start screen and differs in its faces and in its movements,
    /// being the one preset that does not allow all of them.
    /// </summary>
    public void runGameOverScreenCharacterAnimations() => applyPreset(s_gameOverFaces, s_gameOverMovements, s_gameOverMouths,
        -15f, 30f, 1f, 1f, 1f, 2f, 3f, 5f, -3f, 3f, 2f, 4f);

    private static readonly FaceAnimationTypes[] s_continueOptionsFaces = { FaceAnimationTypes.WINK_LEFT, FaceAnimationTypes.WINK_RIGHT, FaceAnimationTypes.ENQUIRE, FaceAnimationTypes.SMIRK_LEFT_RIGHT, FaceAnimationTypes.SMIRK_RIGHT_LEFT };
    private static readonly MouthExpressionType[] s_continueOptionsMouths = { MouthExpressionType.NORMAL_GRIN, MouthExpressionType.BIG_GRIN, MouthExpressionType.SMIRK_LEFT, MouthExpressionType.SMIRK_RIGHT };

    /// <summary>
    /// Has the shortest waits of the presets: 0.5 to 1 s, so only 2 to 3 s pass between
    /// expressions.
    /// </summary>
    public void runCharacterAnimationsForContinueGameOptionsScreen() => applyPreset(s_continueOptionsFaces, ALL_MOVEMENTS, s_continueOptionsMouths,
        -15f, 30f, 0.8f, 1f, 1f, 2f, 1.5f, 2.5f, -5f, 5f, 0.5f, 1f);

    public void runCharacterAnimationWithProperties(FaceAnimationTypes[] allowedFaceAnimationTypes, FaceMovementTypes[] allowedFaceMovementTypes,
        MouthExpressionType[] allowedMouthExpressionTypes, float maxEyebrowRotation, float minEyebrowRotation, float maxEyeScale, float minEyeScale,
        float maxDurationOfAnimation, float minDurationOfAnimation, float maxDurationOfMovement, float minDurationOfMovement,
        float maxMoustacheTwirlAngle, float minMoustacheTwirlAngle, float resetToDefaultDuration, float maxWaitDurationBetweenAnimations,
        float minWaitDurationBetweenAnimations, float maxHatShakeDuration, float minHatShakeDuration, float maxDurationOfWaitBetweenHatShakes,
        float minDurationOfWaitBetweenHatShakes, bool isBlinking)
    {
        stopAnimations();
        // The parameters hide the fields of the same name, so each "this." is needed: without it a
        // parameter would be assigned to itself and the old setting would stay. The arrays are
        // kept by reference, and the presets pass shared static ones, so writing to an element
        // here would change that preset for every character.
        this.allowedFaceAnimationTypes = allowedFaceAnimationTypes;
        this.allowedFaceMovementTypes = allowedFaceMovementTypes;
        this.allowedMouthExpressionTypes = allowedMouthExpressionTypes;
        this.maxEyebrowRotation = maxEyebrowRotation;
        this.minEyebrowRotation = minEyebrowRotation;
        this.maxEyeScale = maxEyeScale;
        this.minEyeScale = minEyeScale;
        this.maxDurationOfAnimation = maxDurationOfAnimation;
        this.minDurationOfAnimation = minDurationOfAnimation;
        this.maxDurationOfMovement = maxDurationOfMovement;
        this.minDurationOfMovement = minDurationOfMovement;
        this.maxMoustacheTwirlAngle = maxMoustacheTwirlAngle;
        this.minMoustacheTwirlAngle = minMoustacheTwirlAngle;
        this.resetToDefaultDuration = resetToDefaultDuration;
        this.maxWaitDurationBetweenAnimations = maxWaitDurationBetweenAnimations;
        this.minWaitDurationBetweenAnimations = minWaitDurationBetweenAnimations;
        this.maxHatShakeDuration = maxHatShakeDuration;
        this.minHatShakeDuration = minHatShakeDuration;
        this.maxDurationOfWaitBetweenHatShakes = maxDurationOfWaitBetweenHatShakes;
        this.minDurationOfWaitBetweenHatShakes = minDurationOfWaitBetweenHatShakes;
        this.isBlinking = isBlinking;
        // If the controllers are not ready yet, the values stored above wait, and the start made
        // later by update uses whichever were stored last.
        runAnimations();
    }

    /// <summary>
    /// Stops the loops, returns the face to rest with the sad mouth over 0.5 s, then applies the
    /// game-over preset. The hand-over is remembered: a stop or another preset within those 0.5 s
    /// kills it, so leaving the game-over screen quickly keeps the new face.
    /// </summary>
    public void startGameOverCharacterAnimation()
    {
        stopAnimations();
        // With no living face there is nothing to bring to rest, so the preset is stored straight
        // away. Its start is then put off by runAnimations, because isInitialized is false.
        if (!isAlive(faceAnimationsController))
        {
            runGameOverScreenCharacterAnimations();
            return;
        }
        var handOver = faceAnimationsController.resetToDefault(0.5f, MouthExpressionType.NORMAL_SAD).setRecyclable();
        handOver.onComplete(_handOverDone);
        _gameOverHandOver = handOver;
    }

    private void handOverDone()
    {
        // Cleared before the preset is applied: the preset calls stopAnimations and so
        // killHandOver, which would otherwise find the very sequence whose completion is running
        // now.
        _gameOverHandOver = null;
        runGameOverScreenCharacterAnimations();
    }

    private void killHandOver()
    {
        // The field is emptied before the kill, so code reached through the kill finds no
        // hand-over left to kill a second time.
        var handOver = _gameOverHandOver;
        _gameOverHandOver = null;
        if (handOver is not null && handOver.isActive()) handOver.kill(false);
    }
}
