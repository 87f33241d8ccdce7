using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Audio;
using Tavolin.Game;
using Tavolin.ScreenKit;

namespace Tavolin.Screens.Celebrations;

/// <summary>
/// What the celebration screens over a game share: the character stepping onto the screen to dance
/// and back into the game afterwards, and the message block that pops in and then pulses.
/// </summary>
public static class CelebrationScreenParts
{
    public const float POP_SECONDS = 0.3f, PULSE_SECONDS = 0.5f, PULSE_SCALE = 0.9f;

    private static RectTransform? character => GameManagerDelegatorManager.currentDelegatorManager?.tavolinCharacterTransform;

    /// <summary>The character moves onto the screen keeping its place, its idle loop pauses and it dances.</summary>
    public static void attachDancingCharacter(RectTransform? container)
    {
        if (character is not { } c || !EngineObject.isAlive(c) || !EngineObject.isAlive(container)) return;
        c.setParent(container, true);
        var idle = c.sceneObject.getComponentInChildren<ICharacterIdleAnimations>(includeInactive: true);
        if (idle is not null && idle.isRunningAnimations)
        {
            idle.prev_isRunningAnimations = true;
            idle.stopAnimations();
        }
        c.sceneObject.getComponentInChildren<ICharacterDance>(includeInactive: true)?.startDancing();
    }

    /// <summary>The dance stops, the character goes back to its place in the game and its idle loop resumes when it had run.</summary>
    public static void returnCharacterToGame()
    {
        if (character is not { } c || !EngineObject.isAlive(c)) return;
        c.sceneObject.getComponentInChildren<ICharacterDance>(includeInactive: true)?.stopDancing();
        var game = GameManagerDelegatorManager.currentDelegatorManager;
        if (game is not null && EngineObject.isAlive(game.mainGameSceneTavolinParentContainer)) c.setParent(game.mainGameSceneTavolinParentContainer, true);
        var idle = c.sceneObject.getComponentInChildren<ICharacterIdleAnimations>(includeInactive: true);
        if (idle is not null && idle.prev_isRunningAnimations)
        {
            idle.prev_isRunningAnimations = false;
            idle.runAnimations();
        }
    }

    /// <summary>The block grows from nothing with an overshoot, then <paramref name="onGrown"/> runs.</summary>
    public static void popIn(RectTransform? block, Action onGrown)
    {
        if (!EngineObject.isAlive(block)) return;
        block.localScale = Vector3.Zero;
        block.doScale(Vector3.One, POP_SECONDS).setEase(Ease.OUT_BACK).onComplete(onGrown);
    }

    /// <summary>The endless pulse of a message block; null without one.</summary>
    public static Sequence? pulse(RectTransform? block)
    {
        if (!EngineObject.isAlive(block)) return null;
        var s = Tweens.sequence()
            .append(block.doScale(new Vector3(PULSE_SCALE, PULSE_SCALE, 1f), PULSE_SECONDS))
            .append(block.doScale(Vector3.One, PULSE_SECONDS));
        s.setLoops(-1);
        return s;
    }
}

/// <summary>
/// A celebration over the game: on its first frame the texts are filled, the character steps on to
/// dance, the message block pops in and then pulses, and the confetti falls; the happy sound plays
/// once. Leaving puts the character back into the game and stops the confetti.
/// </summary>
public abstract class CelebrationScreen : Component
{
    public RectTransform? fullLengthTextContainer;
    public RectTransform? tavolinCharacterParentContainer;
    public IConfettiCelebration? confettiCelebrationController;
    public bool isSoundClipPlayed;

    private Sequence? _pulse;

    /// <summary>Fills the screen's own texts and binds its button, before the entrance starts.</summary>
    protected abstract void fillTexts();

    protected override void start()
    {
        fillTexts();
        CelebrationScreenParts.attachDancingCharacter(tavolinCharacterParentContainer);
        CelebrationScreenParts.popIn(fullLengthTextContainer, animateFullLengthTextContainer);
        confettiCelebrationController?.startConfettiShower();
    }

    protected override void update()
    {
        if (isSoundClipPlayed) return;
        AudioManager.playHappySuccessSound();
        isSoundClipPlayed = true;
    }

    public void animateFullLengthTextContainer() => _pulse = CelebrationScreenParts.pulse(fullLengthTextContainer);

    /// <summary>The character back into the game and the confetti stopped.</summary>
    protected void leave()
    {
        CelebrationScreenParts.returnCharacterToGame();
        confettiCelebrationController?.stopConfettiShower();
    }

    protected override void onDestroy()
    {
        if (_pulse is not null && _pulse.isActive()) _pulse.kill();
        fullLengthTextContainer = null;
        tavolinCharacterParentContainer = null;
    }
}
