/*
 * Composes tweens from the eye, eyebrow, moustache and mouth controllers into whole expressions
 * and head movements. Most methods just build a sequence and return it, without recording it for a
 * later stop. animateWithProperties is the main path: it stops what is recorded, looks up the
 * expression's row, builds the expression, joins the extra parts the row allows, and records the
 * result. Blinks and the moustache twirl run as separate sequences in the same list, since they
 * outlast the expression. Stopping has to come before recording, or the new sequences would be
 * stopped with the old ones.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;

namespace Tavolin.Character.Face;

/// <summary>
/// Turns the part controllers into expressions and head movements. Whatever may run on (expressions,
/// blinks, twirls) is kept in <see cref="killableRunningSequences"/>, so the next expression stops it:
/// at most one expression, one pair of blinks and one twirl run at a time.
/// </summary>
public sealed class FaceAnimations : Component
{
    public IndividualEyeAnimationController? eyeScalingAnimationController;
    public IndividualEyeMovementController? individualEyeMovementController;
    public EyeboxMovementController? eyeBoxMovementAnimationController;
    public EyebrowAnimationController? eyebrowAnimationController;
    public MoustacheMovementController? moustacheMovementAnimationController;
    public EyeballMovementController? eyeballMovementController;
    public MoustacheHandlesRotationController? moustacheHandlesRotationAnimationController;
    public MouthAnimationController? mouthAnimationController;
    /// <summary>
    /// Filled by addBlinking, showNormalBlinkingFace and animateWithProperties. A sequence from any
    /// other builder here isn't listed, so whoever asked for it has to stop it.
    /// </summary>
    public readonly List<Sequence> killableRunningSequences = new();

    private static readonly Vector2 CENTRE = new(0.5f, 0.5f);

    // Declared so the static fields (the centre, the tables of the round looks) are made with the first
    // face, when the character is built; without it the runtime makes them at the first rare expression
    // that reads one, which may come minutes into a screen that otherwise allocates nothing.
    static FaceAnimations()
    {
    }

    /// <summary>
    /// Asks more than the null checks of the properties below: the controllers have to be alive,
    /// and those with an initialized flag must have it set. The eye scaling and moustache handle
    /// controllers are tested for being alive alone. A controller not yet assigned or created makes
    /// this false.
    /// </summary>
    public bool isInitialized =>
        isAlive(eyeScalingAnimationController) && isAlive(moustacheHandlesRotationAnimationController)
        && individualEyeMovementController is { isInitialized: true } && isAlive(individualEyeMovementController)
        && eyeBoxMovementAnimationController is { isInitialized: true } && isAlive(eyeBoxMovementAnimationController)
        && eyebrowAnimationController is { isInitialized: true } && isAlive(eyebrowAnimationController)
        && moustacheMovementAnimationController is { isInitialized: true } && isAlive(moustacheMovementAnimationController)
        && eyeballMovementController is { isInitialized: true } && isAlive(eyeballMovementController)
        && mouthAnimationController is { isInitialized: true } && isAlive(mouthAnimationController);

    /// <summary>
    /// Looping blinks and twirls don't end by themselves, so they are stopped together with the
    /// face whose parts they move.
    /// </summary>
    protected override void onDestroy() => killAllSequences(false);

    // Each controller answers an empty sequence when it is missing, so expressions on a partial rig still play.
    private IndividualEyeAnimationController eyes => eyeScalingAnimationController ??= sceneObject.addComponent<IndividualEyeAnimationController>();
    private IndividualEyeMovementController eyeContainers => individualEyeMovementController ??= sceneObject.addComponent<IndividualEyeMovementController>();
    private EyeboxMovementController eyeBox => eyeBoxMovementAnimationController ??= sceneObject.addComponent<EyeboxMovementController>();
    private EyebrowAnimationController eyebrows => eyebrowAnimationController ??= sceneObject.addComponent<EyebrowAnimationController>();
    private MoustacheMovementController moustache => moustacheMovementAnimationController ??= sceneObject.addComponent<MoustacheMovementController>();
    private EyeballMovementController eyeballs => eyeballMovementController ??= sceneObject.addComponent<EyeballMovementController>();
    private MoustacheHandlesRotationController handles => moustacheHandlesRotationAnimationController ??= sceneObject.addComponent<MoustacheHandlesRotationController>();
    private MouthAnimationController mouth => mouthAnimationController ??= sceneObject.addComponent<MouthAnimationController>();

    // ---- resetting and stopping ----

    private readonly SequenceKiller _killer = new();

    public void killAllSequences(bool complete) => _killer.killAll(killableRunningSequences, complete);

    /// <summary>Drops a sequence from the ones the next expression stops, once its owner is done with it.</summary>
    public void forget(Sequence? sequence)
    {
        if (sequence is null) return;
        // By reference, as List.Remove would, without the equality comparer it makes on first use.
        for (int i = 0; i < killableRunningSequences.Count; i++)
        {
            if (!ReferenceEquals(killableRunningSequences[i], sequence)) continue;
            // Returning right after the removal keeps the shifted indexes from mattering. A
            // sequence that isn't in the list leaves it unchanged, so forgetting one twice does no
            // harm.
            killableRunningSequences.RemoveAt(i);
            return;
        }
    }

    /// <summary>
    /// The resets are joined to the first one, so they run side by side and the whole takes about
    /// one duration. The mouth is left as it is; the overload with an expression type adds it.
    /// </summary>
    public Sequence resetToDefault(float duration) =>
        Tweens.sequence()
            .append(eyes.resetToDefaultBothEyes(duration, 0f))
            .join(eyeContainers.resetToDefaultBothEyeContainers(duration))
            .join(eyeBox.resetToDefault(duration))
            .join(eyebrows.resetToDefaultBothEyebrows(duration))
            .join(moustache.resetToDefault(duration))
            .join(eyeballs.resetToDefaultBothEyeballs(duration))
            .join(handles.resetToDefaultBothMoustacheHandles(duration));

    public Sequence resetToDefault(float duration, MouthExpressionType expressionType) =>
        resetToDefault(duration).join(mouth.showMouthOfExpressionType(expressionType, duration));

    /// <summary>
    /// Covers the parts moveFace can shift: moustache, eye box, eyeballs, eyebrows and handles. Eye
    /// scale, the single eye containers and the mouth keep their state, so an expression's eyes and
    /// mouth survive the head's return.
    /// </summary>
    public Sequence resetMoveFaceToDefault(float duration) =>
        Tweens.sequence()
            .append(moustache.resetToDefault(duration))
            .join(eyeBox.resetToDefault(duration))
            .join(eyeballs.resetToDefaultBothEyeballs(duration))
            .join(eyebrows.resetToDefaultBothEyebrows(duration))
            .join(handles.resetToDefaultBothMoustacheHandles(duration));

    // ---- expressions ----

    public Sequence showHugeGrin(float a) =>
        Tweens.sequence()
            .append(eyes.scaleBothEyes(1.2f, 0.2f, a, 0f, 1))
            .join(eyebrows.rotateBothEyebrows(0f, a))
            .join(mouth.showMouthOfExpressionType(MouthExpressionType.BIG_GRIN, a))
            .join(handles.rotateBothMoustacheHandles(10f, a));

    /// <summary>
    /// The interval in the mouth's time cancels out, leaving pause plus blink duration. With the
    /// 0.7, 1.5 and 0.2 that expressionOf passes, the smirk takes 0.9 seconds.
    /// </summary>
    public Sequence winkLeft(float blinkPauseDelay, float blinkInterval, float blinkDuration) =>
        Tweens.sequence()
            .append(eyes.winkLeftEye(blinkPauseDelay, blinkInterval, blinkDuration, 0.2f, 1.2f))
            .join(mouth.showMouthOfExpressionType(MouthExpressionType.SMIRK_LEFT, blinkPauseDelay + blinkInterval + blinkDuration - blinkInterval));

    public Sequence winkRight(float blinkPauseDelay, float blinkInterval, float blinkDuration) =>
        Tweens.sequence()
            .append(eyes.winkRightEye(blinkPauseDelay, blinkInterval, blinkDuration, 0.2f, 1.2f))
            .join(mouth.showMouthOfExpressionType(MouthExpressionType.SMIRK_RIGHT, blinkPauseDelay + blinkInterval + blinkDuration - blinkInterval));

    public Sequence enquireWithRaisedEyebrows(int numTimesToRepeat, int numTimesEyebrowsRaised, float delayBetweenRepeats, float eyebrowRaiseDuration, float rotationAngle)
    {
        // The pause is part of the looped sequence, so it comes before each round. With the values
        // from expressionOf, one round is 1.5 seconds of pause and two raises of 0.3, which makes
        // 2.1 seconds.
        var s = Tweens.sequence().appendInterval(delayBetweenRepeats);
        for (int i = 0; i < numTimesEyebrowsRaised; i++)
            s.append(eyebrows.rotateBothEyebrows(rotationAngle, eyebrowRaiseDuration / 2f)).append(eyebrows.rotateBothEyebrows(0f, eyebrowRaiseDuration / 2f));
        return s.setLoops(numTimesToRepeat);
    }

    /// <summary>
    /// Raises one side and lowers the other in the same time. A top edge of 1 puts the left eyebrow
    /// at the top of its range, while 0 is clamped so the right one rests at the bottom. The
    /// lowered angle of -10 becomes 10 on the right eyebrow, because the right side's sign is
    /// flipped in its controller.
    /// </summary>
    public Sequence showCynicismWithLeftEyebrowRaised(float raisedEyebrowRotationAngle, float loweredEyebrowRotationAngle, float rotationDuration) =>
        Tweens.sequence()
            .append(eyebrows.rotateLeftEyebrow(raisedEyebrowRotationAngle, rotationDuration))
            .join(eyes.scaleLeftEye(1.3f, 1.5f, rotationDuration, 0f, 1))
            .join(eyes.scaleRightEye(1.3f, 0.2f, rotationDuration, 0f, 1))
            .join(eyebrows.moveLeftEyebrowYAxis(1f, rotationDuration))
            .join(eyebrows.moveRightEyebrowYAxis(0f, rotationDuration))
            .join(eyebrows.rotateRightEyebrow(loweredEyebrowRotationAngle, rotationDuration));

    /// <summary>
    /// Mirror of the left version with the same arguments: an angle of 25 turns the right eyebrow
    /// to -25, and the left one takes -10 as given. A change to either method belongs in both.
    /// </summary>
    public Sequence showCynicismWithRightEyebrowRaised(float raisedEyebrowRotationAngle, float loweredEyebrowRotationAngle, float rotationDuration) =>
        Tweens.sequence()
            .append(eyebrows.rotateRightEyebrow(raisedEyebrowRotationAngle, rotationDuration))
            .join(eyes.scaleRightEye(1.3f, 1.5f, rotationDuration, 0f, 1))
            .join(eyes.scaleLeftEye(1.3f, 0.2f, rotationDuration, 0f, 1))
            .join(eyebrows.moveRightEyebrowYAxis(1f, rotationDuration))
            .join(eyebrows.moveLeftEyebrowYAxis(0f, rotationDuration))
            .join(eyebrows.rotateLeftEyebrow(loweredEyebrowRotationAngle, rotationDuration));

    public Sequence showWorriedFace(float rotationAngle, float a) =>
        Tweens.sequence()
            .append(eyebrows.rotateBothEyebrows(rotationAngle, a))
            .join(eyebrows.moveBothEyebrowsYAxis(1f, a))
            .join(eyes.scaleBothEyes(1.2f, 1.5f, a, 0f, 1))
            .join(mouth.showMouthOfExpressionType(MouthExpressionType.WOW, a));

    /// <summary>
    /// Counterpart of the worried face: eyebrows at the bottom instead of the top, and eyes shrunk
    /// to 0.8 instead of enlarged. Callers choose the slant by the sign of the angle; expressionOf
    /// passes -30 here and 30 for worried.
    /// </summary>
    public Sequence showAngryFace(float rotationAngle, float a) =>
        Tweens.sequence()
            .append(eyebrows.rotateBothEyebrows(rotationAngle, a))
            .join(eyebrows.moveBothEyebrowsYAxis(0f, a))
            .join(eyes.scaleBothEyes(0.8f, 0.8f, a, 0f, 1))
            .join(mouth.showMouthOfExpressionType(MouthExpressionType.ANGRY, a));

    /// <summary>
    /// The two vectors are of different kinds: the first is an offset for the eye containers, the
    /// second a position inside the eye, where (0.5, 0.5) is the middle. That is why squintLeft
    /// passes -0.07 for one and 0 for the other.
    /// </summary>
    public Sequence squintEyes(Vector2 eyeContainersRelativeMoveVector, Vector2 eyeBallNormalizedPosition, float a) =>
        Tweens.sequence()
            .append(eyeContainers.moveBothEyeContainersRelative(eyeContainersRelativeMoveVector, a))
            .join(eyeballs.moveEyeBallsBoth(eyeBallNormalizedPosition, a));

    public Sequence squintLeft(float a) => squintEyes(new Vector2(-0.07f, 0f), new Vector2(0f, 0.5f), a);
    public Sequence squintRight(float a) => squintEyes(new Vector2(0.07f, 0f), new Vector2(1f, 0.5f), a);

    /// <summary>
    /// The eyes need opposite targets, so squintEyes, which sends one target to both, can't be
    /// used. The left eye moves right with its ball at the right edge, the right eye the other way,
    /// and all four tweens share one duration.
    /// </summary>
    public Sequence squintCenter(float a) =>
        Tweens.sequence()
            .append(eyeContainers.moveLeftEyeContainerRelative(new Vector2(0.05f, 0f), a))
            .join(eyeballs.moveEyeBallLeft(new Vector2(1f, 0.5f), a))
            .join(eyeContainers.moveRightEyeContainerRelative(new Vector2(-0.05f, 0f), a))
            .join(eyeballs.moveEyeBallRight(new Vector2(0f, 0.5f), a));

    public Sequence squintLeftRight(float a) => squintBothWays(a, leftFirst: true);
    public Sequence squintRightLeft(float a) => squintBothWays(a, leftFirst: false);

    private Sequence squintBothWays(float a, bool leftFirst)
    {
        // Splits the time left after the short centring step into four units: one to the first
        // side, two across to the other, one back. For a = 1 that is 0.04 + 0.24 + 0.48 + 0.24 =
        // 1. The crossing covers twice the way, so it gets two units to keep the pace even.
        float u = (a - 0.04f * a) * 0.25f;
        return Tweens.sequence()
            .append(squintEyes(Vector2.Zero, CENTRE, 0.04f * a))
            .append(leftFirst ? squintLeft(u) : squintRight(u))
            .append(leftFirst ? squintRight(2f * u) : squintLeft(2f * u))
            .append(squintEyes(Vector2.Zero, CENTRE, u));
    }

    /// <summary>
    /// The second mouth starts when the first is done and each gets half the time, so the pair
    /// lasts as long as a single expression would.
    /// </summary>
    private Sequence twoMouths(MouthExpressionType first, MouthExpressionType second, float a) =>
        Tweens.sequence().append(mouth.showMouthOfExpressionType(first, a / 2f)).append(mouth.showMouthOfExpressionType(second, a / 2f));

    public Sequence smirkLeftRight(float a) => twoMouths(MouthExpressionType.SMIRK_LEFT, MouthExpressionType.SMIRK_RIGHT, a);
    public Sequence smirkRightLeft(float a) => twoMouths(MouthExpressionType.SMIRK_RIGHT, MouthExpressionType.SMIRK_LEFT, a);
    public Sequence smirkInvertedLeftRight(float a) => twoMouths(MouthExpressionType.SMIRK_LEFT_INVERTED, MouthExpressionType.SMIRK_RIGHT_INVERTED, a);
    public Sequence smirkInvertedRightLeft(float a) => twoMouths(MouthExpressionType.SMIRK_RIGHT_INVERTED, MouthExpressionType.SMIRK_LEFT_INVERTED, a);

    /// <summary>
    /// Adds one blink for each eye without looking for blinks already running. Both callers empty
    /// the list first; a call without that would leave two blinks working on the same eye.
    /// </summary>
    public void addBlinking()
    {
        // Endless, so only killing them here ends them; nothing else keeps them.
        killableRunningSequences.Add(IndividualEyeAnimationController.standardBlink(eyes.leftEye).setRecyclable());
        killableRunningSequences.Add(IndividualEyeAnimationController.standardBlink(eyes.rightEye).setRecyclable());
    }

    public void showNormalBlinkingFace(float duration, MouthExpressionType expressionType, float eyebrowRotationAngle, float moustacheRotationAngle)
    {
        // Has to come before the additions below, which go into the same list. Passing true asks
        // for the old sequences to be completed, not dropped halfway.
        killAllSequences(true);
        killableRunningSequences.Add(Tweens.sequence()
            .append(eyes.resetToDefaultBothEyes(duration, 0f))
            .join(eyebrows.rotateBothEyebrows(eyebrowRotationAngle, duration))
            .join(mouth.showMouthOfExpressionType(expressionType, duration)));
        // Kept as its own entry, because it outlasts the expression recorded above. An angle of
        // zero or below means no twirl here, whereas animateWithProperties accepts negative
        // angles.
        if (moustacheRotationAngle > 0f) killableRunningSequences.Add(handles.twirlMoustacheBothHandles(moustacheRotationAngle, -1, duration).setRecyclable());
        addBlinking();
    }

    // ---- face movements ----

    public Sequence moveFace(Vector2 normalizedPosition, float duration, bool moveEyeballs, bool moveEyebrowsInYaxis)
    {
        // Moustache and eye box move in every case, which is what makes the face seem to turn.
        // Eyeballs and eyebrows follow when asked; otherwise they aren't touched and keep their
        // place within the face. The handles' small twirl is joined last and takes the same
        // duration.
        var s = Tweens.sequence()
            .append(moustache.moveMoustache(normalizedPosition, duration))
            .join(eyeBox.moveEyeboxContainer(normalizedPosition, duration));
        if (moveEyeballs) s.join(eyeballs.moveEyeBallsBoth(normalizedPosition, duration));
        if (moveEyebrowsInYaxis) s.join(eyebrows.moveBothEyebrowsYAxis(normalizedPosition.Y, duration));
        return s.join(handles.twirlMoustacheBothHandles(2f, 1, duration));
    }

    /// <summary>
    /// Coordinates run from 0 to 1, with x growing to the right and y upwards, so (0, 1) is up and
    /// left.
    /// </summary>
    private Sequence look(float x, float y, float duration) => moveFace(new Vector2(x, y), duration, true, true);

    public Sequence lookCenterStraight(float duration) => look(0.5f, 0.5f, duration);
    public Sequence lookLeft(float duration) => look(0f, 0.5f, duration);
    public Sequence lookDownLeft(float duration) => look(0f, 0f, duration);
    public Sequence lookDown(float duration) => look(0.5f, 0f, duration);
    public Sequence lookDownRight(float duration) => look(1f, 0f, duration);
    public Sequence lookRight(float duration) => look(1f, 0.5f, duration);
    public Sequence lookUpRight(float duration) => look(1f, 1f, duration);
    public Sequence lookUp(float duration) => look(0.5f, 1f, duration);
    public Sequence lookUpLeft(float duration) => look(0f, 1f, duration);

    public Sequence lookRandomDirection(float duration)
    {
        // Whole numbers divided by 100 give positions in steps of 0.01, and x and y are drawn
        // separately, so the target can lie anywhere in the square, not just on its edges.
        float x = RandomSource.cosmetic.range(0, 101) / 100f;
        float y = RandomSource.cosmetic.range(0, 101) / 100f;
        return look(x, y, duration);
    }

    /// <summary>
    /// Goes to the centre, to the first corner, across to the second and back. The shares 0.1,
    /// 0.25, 0.4 and 0.25 add up to 1, so the whole takes d: for d = 2 the steps last 0.2, 0.5, 0.8
    /// and 0.5 seconds.
    /// </summary>
    private Sequence look180(float d, float x1, float y1, float x2, float y2) =>
        Tweens.sequence().append(look(0.5f, 0.5f, 0.1f * d)).append(look(x1, y1, 0.25f * d))
            .append(look(x2, y2, 0.4f * d)).append(look(0.5f, 0.5f, 0.25f * d));

    public Sequence lookDown180DegreesLeftToRight(float d) => look180(d, 0f, 0f, 1f, 0f);
    public Sequence lookDown180DegreesRightToLeft(float d) => look180(d, 1f, 0f, 0f, 0f);
    public Sequence lookUp180DegreesLeftToRight(float d) => look180(d, 0f, 1f, 1f, 1f);
    public Sequence lookUp180DegreesRightToLeft(float d) => look180(d, 1f, 1f, 0f, 1f);

    // Waypoints as (x, y, units) after the first 0.04 D step to the centre.
    private Sequence look360(float d, float units, float[] rest)
    {
        // One unit is the time left after the centring step divided by the table's total. For d =
        // 5 and 8 units it is 4.8 / 8 = 0.6 seconds, and 0.2 + 8 × 0.6 gives back 5.
        float u = (d - 0.04f * d) / units;
        var s = Tweens.sequence().append(look(0.5f, 0.5f, 0.04f * d));
        // Reads three numbers at a time; the bound leaves out an incomplete group at the end
        // instead of reading past the array.
        for (int i = 0; i + 2 < rest.Length; i += 3) s.append(look(rest[i], rest[i + 1], rest[i + 2] * u));
        return s;
    }

    /// <summary>
    /// The third numbers in each of the four tables that start sideways add up to 8, the value
    /// their callers pass as units; a changed table needs a matching total, or the look no longer
    /// lasts d. This one goes left, bottom left, bottom right, top right, top left, left and back
    /// to the centre.
    /// </summary>
    private static readonly float[] LR_BT = { 0, 0.5f, 1, 0, 0, 0.5f, 1, 0, 2, 1, 1, 1, 0, 1, 2, 0, 0.5f, 0.5f, 0.5f, 0.5f, 1 };
    private static readonly float[] LR_TB = { 0, 0.5f, 1, 0, 1, 0.5f, 1, 1, 2, 1, 0, 1, 0, 0, 2, 0, 0.5f, 0.5f, 0.5f, 0.5f, 1 };
    private static readonly float[] RL_BT = { 1, 0.5f, 1, 1, 0, 0.5f, 0, 0, 2, 0, 1, 1, 1, 1, 2, 1, 0.5f, 0.5f, 0.5f, 0.5f, 1 };
    private static readonly float[] RL_TB = { 1, 0.5f, 1, 1, 1, 0.5f, 0, 1, 2, 0, 0, 1, 1, 0, 2, 1, 0.5f, 0.5f, 0.5f, 0.5f, 1 };
    /// <summary>
    /// The four tables that start up or down add up to 7 units. This one goes to the bottom, bottom
    /// left, top left, top right, bottom right, bottom and centre; crossing the full width takes 2
    /// units, the full height 1.
    /// </summary>
    private static readonly float[] BT_LR = { 0.5f, 0, 0.5f, 0, 0, 1, 0, 1, 1, 1, 1, 2, 1, 0, 1, 0.5f, 0, 1, 0.5f, 0.5f, 0.5f };
    private static readonly float[] BT_RL = { 0.5f, 0, 0.5f, 1, 0, 1, 1, 1, 1, 0, 1, 2, 0, 0, 1, 0.5f, 0, 1, 0.5f, 0.5f, 0.5f };
    private static readonly float[] TB_LR = { 0.5f, 1, 0.5f, 0, 1, 1, 0, 0, 1, 1, 0, 2, 1, 1, 1, 0.5f, 1, 1, 0.5f, 0.5f, 0.5f };
    private static readonly float[] TB_RL = { 0.5f, 1, 0.5f, 1, 1, 1, 1, 0, 1, 0, 0, 2, 0, 1, 1, 0.5f, 1, 1, 0.5f, 0.5f, 0.5f };

    public Sequence look360DegreesLeftToRightBottomToTop(float d) => look360(d, 8f, LR_BT);
    public Sequence look360DegreesLeftToRightTopToBottom(float d) => look360(d, 8f, LR_TB);
    public Sequence look360DegreesRightToLeftBottomToTop(float d) => look360(d, 8f, RL_BT);
    public Sequence look360DegreesRightToLeftTopToBottom(float d) => look360(d, 8f, RL_TB);
    public Sequence look360DegreesBottomToTopLeftToRight(float d) => look360(d, 7f, BT_LR);
    public Sequence look360DegreesBottomToTopRightToLeft(float d) => look360(d, 7f, BT_RL);
    public Sequence look360DegreesTopToBottomLeftToRight(float d) => look360(d, 7f, TB_LR);
    public Sequence look360DegreesTopToBottomRightToLeft(float d) => look360(d, 7f, TB_RL);

    /// <summary>Fixed step times: the duration does not change a nod's length.</summary>
    public Sequence nod(float duration, int countShakes)
    {
        var s = Tweens.sequence();
        // One nod is 0.15 seconds down and 0.15 back, so three take 0.9. On the way down eyeballs
        // and eyebrows are left alone; on the way back they are sent to the middle too. A count of
        // zero gives an empty sequence.
        for (int i = 0; i < countShakes; i++)
            s.append(moveFace(new Vector2(0.5f, 0f), 0.15f, false, false)).append(moveFace(CENTRE, 0.15f, true, true));
        return s;
    }

    public Sequence shakeHeadForNo(float duration, int countShakes)
    {
        // Step times are fixed here as well: 0.1 out, 0.2 across and 0.1 back make 0.4 seconds a
        // shake, or 1.2 for three. The middle step covers 0.2 of the width against 0.1 for the
        // others, so it gets double the time.
        var s = Tweens.sequence();
        for (int i = 0; i < countShakes; i++)
            s.append(moveFace(new Vector2(0.6f, 0.5f), 0.1f, false, false))
                .append(moveFace(new Vector2(0.4f, 0.5f), 0.2f, false, false))
                .append(moveFace(CENTRE, 0.1f, true, true));
        return s;
    }

    /// <summary>
    /// Builds just the movement asked for. A type without an arm gives null rather than an empty
    /// sequence, and animateWithProperties then joins nothing.
    /// </summary>
    public Sequence? faceMovement(FaceMovementTypes type, float d) => type switch
    {
        FaceMovementTypes.LOOK_STRAIGHT_CENTER => lookCenterStraight(d),
        FaceMovementTypes.LOOK_LEFT => lookLeft(d),
        FaceMovementTypes.LOOK_LEFT_DOWN => lookDownLeft(d),
        FaceMovementTypes.LOOK_DOWN => lookDown(d),
        FaceMovementTypes.LOOK_RIGHT_DOWN => lookDownRight(d),
        FaceMovementTypes.LOOK_RIGHT => lookRight(d),
        FaceMovementTypes.LOOK_RIGHT_UP => lookUpRight(d),
        FaceMovementTypes.LOOK_UP => lookUp(d),
        FaceMovementTypes.LOOK_LEFT_UP => lookUpLeft(d),
        FaceMovementTypes.LOOK_RANDOM_DIRECTION => lookRandomDirection(d),
        FaceMovementTypes.LOOK_180_DOWN_LEFT_RIGHT => lookDown180DegreesLeftToRight(d),
        FaceMovementTypes.LOOK_180_DOWN_RIGHT_LEFT => lookDown180DegreesRightToLeft(d),
        FaceMovementTypes.LOOK_180_UP_LEFT_RIGHT => lookUp180DegreesLeftToRight(d),
        FaceMovementTypes.LOOK_180_UP_RIGHT_LEFT => lookUp180DegreesRightToLeft(d),
        FaceMovementTypes.LOOK_360_LEFT_RIGHT_DOWN_UP => look360DegreesLeftToRightBottomToTop(d),
        FaceMovementTypes.LOOK_360_LEFT_RIGHT_UP_DOWN => look360DegreesLeftToRightTopToBottom(d),
        FaceMovementTypes.LOOK_360_RIGHT_LEFT_DOWN_UP => look360DegreesRightToLeftBottomToTop(d),
        FaceMovementTypes.LOOK_360_RIGHT_LEFT_UP_DOWN => look360DegreesRightToLeftTopToBottom(d),
        FaceMovementTypes.LOOK_360_DOWN_UP_LEFT_RIGHT => look360DegreesBottomToTopLeftToRight(d),
        FaceMovementTypes.LOOK_360_DOWN_UP_RIGHT_LEFT => look360DegreesBottomToTopRightToLeft(d),
        FaceMovementTypes.LOOK_360_UP_DOWN_LEFT_RIGHT => look360DegreesTopToBottomLeftToRight(d),
        FaceMovementTypes.LOOK_360_UP_DOWN_RIGHT_LEFT => look360DegreesTopToBottomRightToLeft(d),
        FaceMovementTypes.NOD_YES => nod(d, 3),
        FaceMovementTypes.SHAKE_HEAD_NO => shakeHeadForNo(d, 3),
        _ => null,
    };

    // ---- the main entry ----

    private enum Blink { NO, IF_ASKED, ALWAYS }
    /// <summary>
    /// AFTER_MOVEMENT matters because moveFace twirls the same handles; the long twirl waits so
    /// that the two don't pull at them together. AT_ONCE belongs to rows that take no face
    /// movement.
    /// </summary>
    private enum Twirl { NO, AT_ONCE, AFTER_MOVEMENT }

    /// <summary>
    /// What an expression accepts from the caller's arguments: parts covers eyebrow angles and eye
    /// scales, mouth the requested mouth, movement the face movement. An argument whose flag is off
    /// is ignored.
    /// </summary>
    private readonly record struct Row(bool parts, Blink blink, bool mouth, Twirl twirl, bool movement);

    /// <summary>
    /// Mouth is off where the expression sets its own, as in the grin, winks, smirks, worried and
    /// angry looks; turning it on there would have two tweens driving the mouth. The winks take no
    /// blinking, which would move the same eyes. A type without a row gets blinking if asked and
    /// nothing else.
    /// </summary>
    private static Row rowOf(FaceAnimationTypes type) => type switch
    {
        FaceAnimationTypes.DEFAULT_LOOK => new(true, Blink.IF_ASKED, true, Twirl.AFTER_MOVEMENT, true),
        FaceAnimationTypes.HUGE_GRIN => new(false, Blink.NO, false, Twirl.NO, false),
        FaceAnimationTypes.WINK_LEFT or FaceAnimationTypes.WINK_RIGHT
            or FaceAnimationTypes.CYNIC_RAISED_EYEBROW_LEFT or FaceAnimationTypes.CYNIC_RAISED_EYEBROW_RIGHT => new(false, Blink.NO, false, Twirl.AT_ONCE, false),
        FaceAnimationTypes.ENQUIRE => new(false, Blink.ALWAYS, true, Twirl.AT_ONCE, false),
        FaceAnimationTypes.WORRIED or FaceAnimationTypes.ANGRY => new(false, Blink.ALWAYS, false, Twirl.AFTER_MOVEMENT, true),
        FaceAnimationTypes.SQUINT_LEFT or FaceAnimationTypes.SQUINT_RIGHT or FaceAnimationTypes.SQUINT_CENTER
            or FaceAnimationTypes.SQUINT_LEFT_RIGHT or FaceAnimationTypes.SQUINT_RIGHT_LEFT => new(true, Blink.ALWAYS, true, Twirl.AT_ONCE, false),
        FaceAnimationTypes.SMIRK_LEFT_RIGHT or FaceAnimationTypes.SMIRK_RIGHT_LEFT
            or FaceAnimationTypes.SMIRK_INVERTED_LEFT_RIGHT or FaceAnimationTypes.SMIRK_INVERTED_RIGHT_LEFT => new(true, Blink.ALWAYS, false, Twirl.AFTER_MOVEMENT, true),
        _ => new(false, Blink.IF_ASKED, false, Twirl.NO, false),
    };

    /// <summary>
    /// DEFAULT_LOOK has no sequence of its own and gives null; its look comes from the parts, mouth
    /// and movement its row allows. The winks and ENQUIRE use fixed times, so the caller's duration
    /// doesn't change their length.
    /// </summary>
    private Sequence? expressionOf(FaceAnimationTypes type, float a) => type switch
    {
        FaceAnimationTypes.HUGE_GRIN => showHugeGrin(a),
        FaceAnimationTypes.WINK_LEFT => winkLeft(0.7f, 1.5f, 0.2f),
        FaceAnimationTypes.WINK_RIGHT => winkRight(0.7f, 1.5f, 0.2f),
        FaceAnimationTypes.CYNIC_RAISED_EYEBROW_LEFT => showCynicismWithLeftEyebrowRaised(25f, -10f, a),
        FaceAnimationTypes.CYNIC_RAISED_EYEBROW_RIGHT => showCynicismWithRightEyebrowRaised(25f, -10f, a),
        FaceAnimationTypes.ENQUIRE => enquireWithRaisedEyebrows(3, 2, 1.5f, 0.3f, 20f),
        FaceAnimationTypes.WORRIED => showWorriedFace(30f, a),
        FaceAnimationTypes.ANGRY => showAngryFace(-30f, a),
        FaceAnimationTypes.SQUINT_LEFT => squintLeft(a),
        FaceAnimationTypes.SQUINT_RIGHT => squintRight(a),
        FaceAnimationTypes.SQUINT_CENTER => squintCenter(a),
        FaceAnimationTypes.SQUINT_LEFT_RIGHT => squintLeftRight(a),
        FaceAnimationTypes.SQUINT_RIGHT_LEFT => squintRightLeft(a),
        FaceAnimationTypes.SMIRK_LEFT_RIGHT => smirkLeftRight(a),
        FaceAnimationTypes.SMIRK_RIGHT_LEFT => smirkRightLeft(a),
        FaceAnimationTypes.SMIRK_INVERTED_LEFT_RIGHT => smirkInvertedLeftRight(a),
        FaceAnimationTypes.SMIRK_INVERTED_RIGHT_LEFT => smirkInvertedRightLeft(a),
        _ => null,
    };

    /// <summary>Plays one expression with one face movement and one mouth; what each expression takes is its table row.</summary>
    public Sequence animateWithProperties(float animationDuration, float faceMovementAnimationDuration, FaceAnimationTypes faceAnimation,
        float leftEyebrowRotationAngle, float rightEyebrowRotationAngle, float leftEyeXScale, float rightEyeXScale, float leftEyeYScale, float rightEyeYScale,
        float moustacheTwirlAngle, MouthExpressionType mouthExpressionType, bool isBlinking, FaceMovementTypes faceMovementType,
        bool completePreviousSequenceBeforeKill, float startDelay)
    {
        float a = animationDuration, m = faceMovementAnimationDuration;
        var s = Tweens.sequence();
        // The delay belongs to this sequence alone. Blinks and the twirl are separate sequences
        // and don't wait for it.
        s.prependInterval(startDelay);
        // Done before addBlinking and the other additions below, so this call's own sequences
        // aren't stopped by it.
        killAllSequences(completePreviousSequenceBeforeKill);
        var row = rowOf(faceAnimation);
        if (expressionOf(faceAnimation, a) is { } expression) s.append(expression);
        if (row.parts)
        {
            // Zero means the caller asks for no turn, so the eyebrow keeps its present angle
            // instead of being turned back to 0.
            if (leftEyebrowRotationAngle != 0f) s.join(eyebrows.rotateLeftEyebrow(leftEyebrowRotationAngle, a));
            if (rightEyebrowRotationAngle != 0f) s.join(eyebrows.rotateRightEyebrow(rightEyebrowRotationAngle, a));
            if (leftEyeXScale != 1f && leftEyeYScale != 1f) s.join(eyes.scaleLeftEye(leftEyeXScale, leftEyeYScale, a, 0f, 1));
            if (rightEyeXScale != 1f && rightEyeYScale != 1f) s.join(eyes.scaleRightEye(rightEyeXScale, rightEyeYScale, a, 0f, 1));
        }
        if (row.blink == Blink.ALWAYS || (row.blink == Blink.IF_ASKED && isBlinking)) addBlinking();
        if (row.mouth) s.join(mouth.showMouthOfExpressionType(mouthExpressionType, a));
        if (moustacheTwirlAngle != 0f && row.twirl != Twirl.NO)
        {
            var twirl = handles.twirlMoustacheBothHandles(moustacheTwirlAngle, -1, 2f).setRecyclable();
            // Waits for the longer of the two durations: with a = 1.5 and m = 4 the twirl starts
            // after 4 seconds. With NONE there is nothing to wait for, so it starts without a
            // delay.
            if (row.twirl == Twirl.AFTER_MOVEMENT && faceMovementType != FaceMovementTypes.NONE) twirl.setDelay(MathF.Max(a, m));
            killableRunningSequences.Add(twirl);
        }
        if (row.movement && faceMovementType != FaceMovementTypes.NONE && faceMovement(faceMovementType, m) is { } movement) s.join(movement);
        // Recorded so the next expression can stop it, and returned so the caller can follow it
        // and hand it to forget when done.
        killableRunningSequences.Add(s);
        return s;
    }

    // ---- developer loop (no caller in the game) ----

    public void testAnimationsCall() => startCoroutine(testAnimations());

    private System.Collections.IEnumerator testAnimations()
    {
        // Has no exit of its own, so it runs until the coroutine is stopped. Each round plays a
        // random expression, waits for it, then resets for 1 second and waits that same second, so
        // the next round starts from the default pose.
        while (true)
        {
            float wait = testRandomAnimations();
            yield return new WaitForSeconds(wait);
            resetToDefault(1f);
            yield return new WaitForSeconds(1f);
        }
    }

    public float testRandomAnimations()
    {
        var r = RandomSource.cosmetic;
        // The bound 18 matches the number of FaceAnimationTypes values and has to grow with them,
        // or new expressions don't come up.
        var type = (FaceAnimationTypes)r.range(0, 18);
        var mouthType = (MouthExpressionType)r.range(0, 12);
        float move = r.range(3f, 5f);
        animateWithProperties(r.range(1f, 2f), move, type, r.range(-30, 30), r.range(-30, 30), 1f, 1f, 1f, 1f, r.range(-3f, 3f), mouthType, true, FaceMovementTypes.NONE, true, 0f);
        // With move drawn between 3 and 5, the wait is 4 to 6 seconds, longer than the 1 to 2
        // seconds passed as the expression's duration.
        return move + 1f;
    }
}
