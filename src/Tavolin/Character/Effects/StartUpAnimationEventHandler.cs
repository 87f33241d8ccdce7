using Tavolin.Character.Face;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Audio;
using Tavolin.Game;

namespace Tavolin.Character.Effects;

/// <summary>
/// The opening screen's conductor: the character grows in and takes its hat, then the title types
/// in, the icon row pops in and the play lanes and the diamond balance slide in; meanwhile the character grins and then
/// starts its idle loop.
/// </summary>
public sealed class StartUpAnimationEventHandler : Component
{
    public const int MAX_FRAMES_TO_WAIT = 150;
    public const float TRACKING_PROMPT_DELAY_SECONDS = 3f;

    public PlayButtonManager? playButtonManager;
    public OpeningScreenMovementAnimation? tavolinCharacterOpeningScreenMovementAnimation;
    public StartScreenIconContainerAnimation? startScreenIconContainerAnimation;
    public Label? topTextUI, bottomTextUI;
    public FaceAnimations? faceAnimationsController;
    public TavolinCharacterOverallAnimationController? tavolinCharacterAnimationsController;
    public CurrencyCountContainerAnimation? currencyCountContainerAnimationController;
    public string _topTextHolder = "", _bottomTextHolder = "";
    public bool isStartUpAnimationRequired = true, isAnimationTriggered;
    public int counter;

    /// <summary>The desktop shows no start-up splash, so it counts as finished; the frame limit stays for a backend that has one.</summary>
    public Func<bool> isSplashFinished = static () => true;

    protected override void start() => prepareForGameStartUpAnimation();

    public void prepareForGameStartUpAnimation()
    {
        if (isAlive(topTextUI)) { _topTextHolder = topTextUI.text; topTextUI.text = ""; }
        if (isAlive(bottomTextUI)) { _bottomTextHolder = bottomTextUI.text; bottomTextUI.text = ""; }
    }

    protected override void update()
    {
        counter++;
        if (!isStartUpAnimationRequired || isAnimationTriggered) return;
        if (!isSplashFinished() && counter <= MAX_FRAMES_TO_WAIT + 1) return;
        isAnimationTriggered = true;
        triggerTavolinCharacterAppearAnimation();
    }

    public void triggerTavolinCharacterAppearAnimation()
    {
        if (isAlive(tavolinCharacterOpeningScreenMovementAnimation)) tavolinCharacterOpeningScreenMovementAnimation.runAnimation();
        else onCharacterLanded();
    }

    /// <summary>The hat has landed: the title types in, the character grins and the music starts.</summary>
    public void onCharacterLanded()
    {
        startTextAnimation();
        triggerFaceAnimationHugeGrin();
        // Only where the game wants its music from the start (hosts that read the one-shots turn it off).
        if (AudioManager.audioManager?.playBackgroundMusicOnStart ?? false) AudioManager.playBackgroundMusic();
        invoke(requestTrackingAuthorization, TRACKING_PROMPT_DELAY_SECONDS);
    }

    // The platform answers the request itself; on the desktop it answers at once without asking.
    private static void requestTrackingAuthorization() => Services.Online.ATTManager.promptForATTRequestAuthorization(false);

    public void startTextAnimation()
    {
        var s = Tweens.sequence();
        if (isAlive(topTextUI)) s.append(topTextUI.doText(_topTextHolder, 0.06f).setEase(Ease.LINEAR));
        if (isAlive(bottomTextUI)) s.append(bottomTextUI.doText(_bottomTextHolder, 0.3f).setEase(Ease.LINEAR));
        s.appendCallback(triggerIconContainerAnimator);
    }

    public void triggerIconContainerAnimator()
    {
        if (!isAlive(startScreenIconContainerAnimation)) return;
        startScreenIconContainerAnimation.runAnimationSequence(1.25f).onComplete(onIconContainerScaleUpAnimationComplete);
    }

    public void onIconContainerScaleUpAnimationComplete()
    {
        triggerPlayButtonAnimation();
        if (isAlive(startScreenIconContainerAnimation)) startScreenIconContainerAnimation.runSettingsIconRotationAnimation(3f);
        if (isAlive(currencyCountContainerAnimationController)) currencyCountContainerAnimationController.runCurrencyCountAnimation();
    }

    public void triggerPlayButtonAnimation()
    {
        if (isAlive(playButtonManager)) playButtonManager.playStartupButtonAnimation();
    }

    /// <summary>A 3 s huge grin, back to the default look after 6 s, the start-screen loop 3 s later.</summary>
    public void triggerFaceAnimationHugeGrin()
    {
        if (!isAlive(faceAnimationsController)) return;
        var face = faceAnimationsController;
        face.animateWithProperties(3f, 0f, FaceAnimationTypes.HUGE_GRIN, 0f, 0f, 1f, 1f, 1f, 1f, 0f, MouthExpressionType.NORMAL_GRIN, true, FaceMovementTypes.NONE, true, 0f);
        Tweens.sequence().appendInterval(6f)
            .appendCallback(() => { if (isAlive(face)) face.resetToDefault(2f, MouthExpressionType.NORMAL_GRIN); })
            .appendInterval(3f)
            .appendCallback(() => { if (isAlive(tavolinCharacterAnimationsController)) tavolinCharacterAnimationsController.runStartScreenCharacterAnimations(); })
            .setTarget(this);
    }

    protected override void onDestroy() => Tweens.kill(this);
}
