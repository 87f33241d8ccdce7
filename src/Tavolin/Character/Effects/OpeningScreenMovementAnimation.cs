/*
 * Builds the character's entrance as one tween sequence, started by the conductor.
 * prepareForGameStartUpAnimation must come first: it flattens the character, hides the hat,
 * records the hat's resting box and moves it away, and runAnimation then flies it back to that
 * record. The landing is reported to the conductor, which carries on with the title while the hat
 * and head still bounce.
 */
using System.Numerics;
using Tavolin.Character.Face;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Audio;

namespace Tavolin.Character.Effects;

/// <summary>The character's entrance on the opening screen: it grows in, its hat spins onto its head and both settle with a small bounce.</summary>
public sealed class OpeningScreenMovementAnimation : Component
{
    public RectTransform? tavolinCharacter, egghead, hatContainer, eyePiece;
    public StartUpAnimationEventHandler? startUpAnimationEventHandler;
    /// <summary>
    /// The hat's resting anchors as (min X, min Y, max X, max Y), the targets of its flight.
    /// </summary>
    public Vector4 hatContainerRectTransformAnchorMinMax;

    protected override void start() => prepareForGameStartUpAnimation();

    public void prepareForGameStartUpAnimation()
    {
        if (isAlive(hatContainer)) hatContainer.sceneObject.setActive(false);
        if (isAlive(eyePiece)) eyePiece.sceneObject.setActive(false);
        // Full width but no height, so the figure grows upwards only.
        if (isAlive(tavolinCharacter)) tavolinCharacter.localScale = new Vector3(1f, 0f, 1f);
        if (!isAlive(hatContainer)) return;
        // Must be read before the shift below, and with the hat at rest, since a shifted box would
        // become the landing place. The shift is two parent sizes right and up: an anchor of 0.3
        // goes to 2.3.
        hatContainerRectTransformAnchorMinMax = AnchorBox.record(hatContainer);
        hatContainer.anchorMin += new Vector2(2f, 2f);
        hatContainer.anchorMax += new Vector2(2f, 2f);
        hatContainer.localRotation = 0f;
    }

    public static void prepareForHomeScreenReload() { }

    public Sequence runAnimation()
    {
        AudioManager.playPopSound();
        var s = Tweens.sequence();
        if (isAlive(tavolinCharacter)) s.append(tavolinCharacter.doScale(Vector3.One, 0.85f).setEase(Ease.OUT_ELASTIC));
        else s.appendInterval(0.85f);
        if (isAlive(hatContainer))
        {
            var hat = hatContainer;
            var box = hatContainerRectTransformAnchorMinMax;
            Vector2 min = new(box.X, box.Y), max = new(box.Z, box.W);
            s.appendCallback(() => hat.sceneObject.setActive(true));
            // Spin and flight share one second, and 720 degrees from zero is two whole turns, so
            // the hat lands upright.
            s.append(hat.doLocalRotate(720f, 1f, RotateMode.FAST_BEYOND_360).setEase(Ease.LINEAR))
                .join(hat.doAnchorMin(min, 1f).setEase(Ease.LINEAR)).join(hat.doAnchorMax(max, 1f).setEase(Ease.LINEAR));
            // Fires at 0.85 + 1 = 1.85 s, before the bounce, which lasts another third of a
            // second.
            s.appendCallback(onCharacterHatAnimationComplete);
            var sink = new Vector2(0f, 0.02f);
            s.append(hat.doAnchorMin(min - sink, 1f / 6f).setEase(Ease.LINEAR)).join(hat.doAnchorMax(max - sink, 1f / 6f).setEase(Ease.LINEAR));
            if (isAlive(egghead))
            {
                var head = egghead;
                // Read when the sequence is built, so the head returns to where it stood at that
                // moment.
                Vector2 hMin = head.anchorMin, hMax = head.anchorMax;
                // Joined to the hat's dip, so both sink 2 % of their parents' heights together and
                // rise together.
                s.join(head.doAnchorMin(hMin - sink, 1f / 6f).setEase(Ease.LINEAR)).join(head.doAnchorMax(hMax - sink, 1f / 6f).setEase(Ease.LINEAR));
                s.append(head.doAnchorMin(hMin, 1f / 6f).setEase(Ease.LINEAR)).join(head.doAnchorMax(hMax, 1f / 6f).setEase(Ease.LINEAR));
                s.join(hat.doAnchorMin(min, 1f / 6f).setEase(Ease.LINEAR)).join(hat.doAnchorMax(max, 1f / 6f).setEase(Ease.LINEAR));
            }
            else s.append(hat.doAnchorMin(min, 1f / 6f).setEase(Ease.LINEAR)).join(hat.doAnchorMax(max, 1f / 6f).setEase(Ease.LINEAR));
        }
        else s.appendCallback(onCharacterHatAnimationComplete);
        // Checked when the callback fires, as the eyepiece may be gone by then.
        s.appendCallback(() => { if (isAlive(eyePiece)) eyePiece.sceneObject.setActive(true); });
        return s;
    }

    public void onCharacterHatAnimationComplete()
    {
        if (isAlive(startUpAnimationEventHandler)) startUpAnimationEventHandler.onCharacterLanded();
    }
}
