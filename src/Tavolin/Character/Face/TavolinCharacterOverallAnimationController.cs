using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Grid.View;
using Tavolin.ScreenKit;
using Tavolin.Screens.Celebrations;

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
    public bool needsToStartAnimationRun { get; private set; }
    public bool prev_isRunningAnimations { get; set; }

    // The 0.5 s return to rest before the game-over preset; a later preset or stop kills it.
    private Sequence? _gameOverHandOver;
    private Coroutine? _hatRoutine;

    public bool isInitialized =>
        faceAnimationsController is { isInitialized: true } && isAlive(faceAnimationsController)
        && hatAnimationController is { isInitialized: true } && isAlive(hatAnimationController);

    protected override void start()
    {
        if (isAlive(parentTavolinCharacterContainer)) allElements = PerformanceImprovement.getCanvasElements(parentTavolinCharacterContainer);
    }

    protected override void update()
    {
        if (needsToStartAnimationRun) runAnimations();
    }

    protected override void onEnable() => attemptToResume();
    protected override void onDisable() => pauseAnimations();
    protected override void onDestroy() => stopAnimations();

    public void runAnimations()
    {
        stopAnimations();
        if (!isInitialized)
        {
            needsToStartAnimationRun = true;
            return;
        }
        isRunningAnimations = true;
        needsToStartAnimationRun = false;
        runFaceAnimations(0f);
        runHatAnimation();
    }

    public void stopAnimations()
    {
        isRunningAnimations = false;
        killHandOver();
        faceAnimationsSequence?.kill(false);
        faceAnimationsSequence = null;
        if (isAlive(faceAnimationsController)) faceAnimationsController.killAllSequences(false);
        hatAnimationsSequence?.kill(false);
        hatAnimationsSequence = null;
        if (_hatRoutine is not null) stopCoroutine(_hatRoutine);
        _hatRoutine = null;
        if (hatAnimationController is { isInitialized: true } && isAlive(hatAnimationController)) hatAnimationController.resetHat();
    }

    public void pauseAnimations()
    {
        if (!isRunningAnimations) return;
        prev_isRunningAnimations = true;
        stopAnimations();
    }

    public void attemptToResume()
    {
        if (!prev_isRunningAnimations) return;
        prev_isRunningAnimations = false;
        runAnimations();
    }

    public void removeAllElementsFromRebuildList() => PerformanceImprovement.deregisterCanvasElements(allElements);

    public void runFaceAnimations(float initialPauseDelay)
    {
        if (!isRunningAnimations || allowedFaceAnimationTypes is not { Length: > 0 } expressions
            || allowedFaceMovementTypes is not { Length: > 0 } movements || allowedMouthExpressionTypes is not { Length: > 0 } mouths
            || !isAlive(faceAnimationsController)) return;
        var r = RandomSource.cosmetic;
        var expression = expressions[r.range(0, expressions.Length)];
        var movement = movements[r.range(0, movements.Length)];
        var mouth = mouths[r.range(0, mouths.Length)];
        float eyebrow = r.range(minEyebrowRotation, maxEyebrowRotation);
        float eyeScale = r.range(minEyeScale, maxEyeScale);
        float a = r.range(minDurationOfAnimation, maxDurationOfAnimation);
        float m = r.range(minDurationOfMovement, maxDurationOfMovement);
        float twirl = r.range(minMoustacheTwirlAngle, maxMoustacheTwirlAngle);

        var face = faceAnimationsController;
        var cycle = Tweens.sequence().appendInterval(initialPauseDelay);
        cycle.append(face.animateWithProperties(a, m, expression, eyebrow, eyebrow, eyeScale, eyeScale, eyeScale, eyeScale, twirl, mouth, isBlinking, movement, true, 0f));
        float w1 = r.range(minWaitDurationBetweenAnimations, maxWaitDurationBetweenAnimations);
        cycle.appendInterval(w1).append(face.resetToDefault(resetToDefaultDuration));
        float w2 = r.range(minWaitDurationBetweenAnimations, maxWaitDurationBetweenAnimations);
        cycle.onComplete(() => runFaceAnimations(w2)).onUpdate(removeAllElementsFromRebuildList);
        faceAnimationsSequence = cycle;
    }

    public void runHatAnimation()
    {
        if (hatAnimationController is { isInitialized: true } && isAlive(hatAnimationController)) hatAnimationController.resetHat();
        if (isRunningAnimations && isActiveAndEnabled) _hatRoutine = startCoroutine(startHatShake());
    }

    public System.Collections.IEnumerator startHatShake()
    {
        if (isAlive(hatAnimationController)) hatAnimationController.resetHat();
        yield return null;
        if (!isRunningAnimations || !isAlive(hatAnimationController)) yield break;
        var r = RandomSource.cosmetic;
        float w = r.range(minDurationOfWaitBetweenHatShakes, maxDurationOfWaitBetweenHatShakes);
        float shake = r.range(minHatShakeDuration, maxHatShakeDuration);
        var h = Tweens.sequence().appendInterval(w);
        if (hatAnimationController.shakeHat(shake) is { } tween) h.append(tween);
        h.onComplete(runHatAnimation).onUpdate(removeAllElementsFromRebuildList);
        hatAnimationsSequence = h;
    }

    // ---- presets ----

    private static readonly FaceMovementTypes[] ALL_MOVEMENTS = Enum.GetValues<FaceMovementTypes>();

    private void applyPreset(FaceAnimationTypes[] faces, FaceMovementTypes[] movements, MouthExpressionType[] mouths,
        float minEyebrow, float maxEyebrow, float minScale, float maxScale, float minAnimation, float maxAnimation,
        float minMovement, float maxMovement, float minTwirl, float maxTwirl, float minWait, float maxWait) =>
        runCharacterAnimationWithProperties(faces, movements, mouths, maxEyebrow, minEyebrow, maxScale, minScale, maxAnimation, minAnimation,
            maxMovement, minMovement, maxTwirl, minTwirl, 1f, maxWait, minWait, 1f, 0.5f, 5f, 2.5f, true);

    public void runStartScreenCharacterAnimations() => applyPreset(
        new[] { FaceAnimationTypes.DEFAULT_LOOK, FaceAnimationTypes.HUGE_GRIN, FaceAnimationTypes.WINK_LEFT, FaceAnimationTypes.WINK_RIGHT, FaceAnimationTypes.ENQUIRE,
            FaceAnimationTypes.SQUINT_LEFT, FaceAnimationTypes.SQUINT_RIGHT, FaceAnimationTypes.SQUINT_LEFT_RIGHT, FaceAnimationTypes.SQUINT_RIGHT_LEFT,
            FaceAnimationTypes.SMIRK_LEFT_RIGHT, FaceAnimationTypes.SMIRK_RIGHT_LEFT },
        ALL_MOVEMENTS,
        new[] { MouthExpressionType.NORMAL_GRIN, MouthExpressionType.BIG_GRIN, MouthExpressionType.SMIRK_LEFT, MouthExpressionType.SMIRK_RIGHT,
            MouthExpressionType.WOW, MouthExpressionType.LAUGH, MouthExpressionType.BIG_LAUGH },
        -15f, 30f, 1f, 1f, 1f, 2f, 3f, 5f, -3f, 3f, 2f, 4f);

    public void runMainGameCharacterAnimationsForTimerStart() => applyPreset(
        new[] { FaceAnimationTypes.DEFAULT_LOOK, FaceAnimationTypes.HUGE_GRIN, FaceAnimationTypes.WINK_LEFT, FaceAnimationTypes.WINK_RIGHT, FaceAnimationTypes.ENQUIRE,
            FaceAnimationTypes.SQUINT_LEFT, FaceAnimationTypes.SQUINT_RIGHT, FaceAnimationTypes.SQUINT_LEFT_RIGHT, FaceAnimationTypes.SQUINT_RIGHT_LEFT,
            FaceAnimationTypes.SQUINT_CENTER, FaceAnimationTypes.SMIRK_LEFT_RIGHT, FaceAnimationTypes.SMIRK_RIGHT_LEFT },
        ALL_MOVEMENTS,
        new[] { MouthExpressionType.NORMAL_GRIN, MouthExpressionType.BIG_GRIN, MouthExpressionType.SMIRK_LEFT, MouthExpressionType.SMIRK_RIGHT,
            MouthExpressionType.LAUGH, MouthExpressionType.BIG_LAUGH },
        -15f, 30f, 0.8f, 1f, 1f, 2f, 1.5f, 2.5f, -5f, 5f, 1f, 1.5f);

    public void runMainGameCharacterAnimationsForTimerNearingWorry() => applyPreset(
        new[] { FaceAnimationTypes.ENQUIRE, FaceAnimationTypes.SQUINT_LEFT, FaceAnimationTypes.SQUINT_RIGHT, FaceAnimationTypes.SQUINT_LEFT_RIGHT,
            FaceAnimationTypes.SQUINT_RIGHT_LEFT, FaceAnimationTypes.SQUINT_CENTER, FaceAnimationTypes.SMIRK_INVERTED_LEFT_RIGHT, FaceAnimationTypes.SMIRK_INVERTED_RIGHT_LEFT,
            FaceAnimationTypes.CYNIC_RAISED_EYEBROW_LEFT, FaceAnimationTypes.CYNIC_RAISED_EYEBROW_RIGHT },
        ALL_MOVEMENTS,
        new[] { MouthExpressionType.POKER_FACE_MID, MouthExpressionType.NORMAL_SAD, MouthExpressionType.SMIRK_LEFT_INVERTED, MouthExpressionType.SMIRK_RIGHT_INVERTED },
        -30f, 30f, 1f, 1f, 1f, 2f, 1.5f, 2.5f, -5f, 5f, 1f, 1.5f);

    public void runMainGameCharacterAnimationsForTimerNearingEnd() => applyPreset(
        new[] { FaceAnimationTypes.ENQUIRE, FaceAnimationTypes.SMIRK_INVERTED_LEFT_RIGHT, FaceAnimationTypes.SMIRK_INVERTED_RIGHT_LEFT,
            FaceAnimationTypes.CYNIC_RAISED_EYEBROW_LEFT, FaceAnimationTypes.CYNIC_RAISED_EYEBROW_RIGHT, FaceAnimationTypes.WORRIED, FaceAnimationTypes.ANGRY },
        ALL_MOVEMENTS,
        new[] { MouthExpressionType.WOW, MouthExpressionType.ANGRY, MouthExpressionType.POKER_FACE_MID, MouthExpressionType.NORMAL_SAD },
        -30f, 30f, 1f, 1.2f, 1f, 2f, 2f, 4f, -5f, 5f, 1f, 2f);

    public void runGameOverScreenCharacterAnimations() => applyPreset(
        new[] { FaceAnimationTypes.DEFAULT_LOOK, FaceAnimationTypes.HUGE_GRIN, FaceAnimationTypes.WINK_LEFT, FaceAnimationTypes.WINK_RIGHT, FaceAnimationTypes.ENQUIRE,
            FaceAnimationTypes.SQUINT_LEFT_RIGHT, FaceAnimationTypes.SQUINT_RIGHT_LEFT, FaceAnimationTypes.SMIRK_LEFT_RIGHT, FaceAnimationTypes.SMIRK_RIGHT_LEFT,
            FaceAnimationTypes.CYNIC_RAISED_EYEBROW_LEFT, FaceAnimationTypes.CYNIC_RAISED_EYEBROW_RIGHT },
        new[] { FaceMovementTypes.NONE, FaceMovementTypes.LOOK_STRAIGHT_CENTER, FaceMovementTypes.LOOK_LEFT_DOWN, FaceMovementTypes.LOOK_DOWN,
            FaceMovementTypes.LOOK_RIGHT_DOWN, FaceMovementTypes.LOOK_180_DOWN_LEFT_RIGHT, FaceMovementTypes.LOOK_180_DOWN_RIGHT_LEFT, FaceMovementTypes.NOD_YES },
        new[] { MouthExpressionType.NORMAL_GRIN, MouthExpressionType.BIG_GRIN, MouthExpressionType.SMIRK_LEFT, MouthExpressionType.SMIRK_RIGHT,
            MouthExpressionType.WOW, MouthExpressionType.LAUGH, MouthExpressionType.BIG_LAUGH },
        -15f, 30f, 1f, 1f, 1f, 2f, 3f, 5f, -3f, 3f, 2f, 4f);

    public void runCharacterAnimationsForContinueGameOptionsScreen() => applyPreset(
        new[] { FaceAnimationTypes.WINK_LEFT, FaceAnimationTypes.WINK_RIGHT, FaceAnimationTypes.ENQUIRE, FaceAnimationTypes.SMIRK_LEFT_RIGHT, FaceAnimationTypes.SMIRK_RIGHT_LEFT },
        ALL_MOVEMENTS,
        new[] { MouthExpressionType.NORMAL_GRIN, MouthExpressionType.BIG_GRIN, MouthExpressionType.SMIRK_LEFT, MouthExpressionType.SMIRK_RIGHT },
        -15f, 30f, 0.8f, 1f, 1f, 2f, 1.5f, 2.5f, -5f, 5f, 0.5f, 1f);

    public void runCharacterAnimationWithProperties(FaceAnimationTypes[] allowedFaceAnimationTypes, FaceMovementTypes[] allowedFaceMovementTypes,
        MouthExpressionType[] allowedMouthExpressionTypes, float maxEyebrowRotation, float minEyebrowRotation, float maxEyeScale, float minEyeScale,
        float maxDurationOfAnimation, float minDurationOfAnimation, float maxDurationOfMovement, float minDurationOfMovement,
        float maxMoustacheTwirlAngle, float minMoustacheTwirlAngle, float resetToDefaultDuration, float maxWaitDurationBetweenAnimations,
        float minWaitDurationBetweenAnimations, float maxHatShakeDuration, float minHatShakeDuration, float maxDurationOfWaitBetweenHatShakes,
        float minDurationOfWaitBetweenHatShakes, bool isBlinking)
    {
        stopAnimations();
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
        if (!isAlive(faceAnimationsController))
        {
            runGameOverScreenCharacterAnimations();
            return;
        }
        var handOver = faceAnimationsController.resetToDefault(0.5f, MouthExpressionType.NORMAL_SAD);
        handOver.onComplete(() =>
        {
            _gameOverHandOver = null;
            runGameOverScreenCharacterAnimations();
        });
        _gameOverHandOver = handOver;
    }

    private void killHandOver()
    {
        var handOver = _gameOverHandOver;
        _gameOverHandOver = null;
        if (handOver is not null && handOver.isActive()) handOver.kill(false);
    }
}
