using Tavolin.Character.Face;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;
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

    private bool _titleTyped;

    protected override void start()
    {
        prepareForGameStartUpAnimation();
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION, localizeGameName);
    }

    public void prepareForGameStartUpAnimation()
    {
        localizeGameName(null);
        if (isAlive(topTextUI)) { _topTextHolder = topTextUI.text; topTextUI.text = ""; }
        if (isAlive(bottomTextUI)) { _bottomTextHolder = bottomTextUI.text; bottomTextUI.text = ""; }
    }

    /// <summary>Writes the edition's title into the two labels in the current language (the 100-rounds edition has no sub-title).</summary>
    public void localizeGameName(Notification? notification)
    {
        if (ApplicationConstants.isGame100Rounds())
        {
            localizeGameNameFor100Rounds(notification);
            return;
        }
        var (word1, word2) = OpeningTitle.subTitleKeys();
        showTitle(OpeningTitle.compose(word1, word2));
    }

    public void localizeGameNameFor100Rounds(Notification? notification) => showTitle(OpeningTitle.compose(null, null));

    // Before the typing the title waits in the holders; once typed (or typing) a new language rewrites the labels.
    private void showTitle((string top, string bottom) title)
    {
        bool parked = !_titleTyped && _topTextHolder.Length + _bottomTextHolder.Length > 0;
        if (parked)
        {
            _topTextHolder = title.top;
            _bottomTextHolder = title.bottom;
            return;
        }
        if (isAlive(topTextUI)) topTextUI.text = title.top;
        if (isAlive(bottomTextUI)) bottomTextUI.text = title.bottom;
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
    private static void requestTrackingAuthorization() => PermissionPrompts.tracking.current?.promptForTracking();

    public void startTextAnimation()
    {
        _titleTyped = true;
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

    protected override void onDestroy()
    {
        SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION);
        Tweens.kill(this);
    }
}

/// <summary>
/// The opening title: the honorific on the top line, the product name below it with the edition's two
/// sub-title words under the name. In English the words are shaped by size: the honorific's first
/// letter large and the rest small with a full stop, the name's first and last letters large, the
/// sub-title small, italic, upper case and in the screen's contrast colour.
/// </summary>
public static class OpeningTitle
{
    public const string PRODUCT_NAME = "Tavolin";
    public const string HONORIFIC_KEY = "gameName.kyv", PRODUCT_NAME_KEY = "gameName.tavolin";

    /// <summary>The sub-title key pair of the running edition; nulls in the 100-rounds edition and without one.</summary>
    public static (string? word1, string? word2) subTitleKeys()
    {
        string? edition = ApplicationConstants.isGame100Rounds() ? "100Rounds"
            : ApplicationConstants.isGameShapeSearch() ? "ssl"
            : ApplicationConstants.isGameWordSearch() ? "wsl"
            : ApplicationConstants.isGameNumberSearch() ? "nsl"
            : null;
        return edition is null ? (null, null) : ("gameName." + edition + ".subText.word1", "gameName." + edition + ".subText.word2");
    }

    /// <summary>The two lines of the title, with the sub-title of the keys when both are given.</summary>
    public static (string top, string bottom) compose(string? word1Key, string? word2Key)
    {
        bool english = LocalizationManager.isCurrentLanguageEnglish();
        string top, name;
        if (english)
        {
            string honorific = LocalizationManager.getLocalizedTextForCurrentLanguage(HONORIFIC_KEY).TrimEnd('.').ToLowerInvariant();
            top = honorific.Length == 0 ? "" : honorific[..1] + TextUtil.getPercentageSizeText(honorific[1..] + ".", 70f);
            string lower = PRODUCT_NAME.ToLowerInvariant();
            name = lower[..1] + TextUtil.getPercentageSizeText(lower[1..^1], 75f) + lower[^1..];
        }
        else
        {
            top = LocalizationManager.getLocalizedTextForCurrentLanguage(HONORIFIC_KEY);
            name = LocalizationManager.getLocalizedTextForCurrentLanguage(PRODUCT_NAME_KEY);
            if (!string.IsNullOrEmpty(LocalizationManager.currentLanguage?.getDefaultFontToBeUsed()))
            {
                top = TextUtil.getBoldText(top);
                name = TextUtil.getBoldText(name);
            }
        }
        if (word1Key is null || word2Key is null) return (top, name);
        string words = LocalizationManager.getLocalizedTextWrappedInCorrectFont(word1Key) + (english ? "   " : " ") + LocalizationManager.getLocalizedTextWrappedInCorrectFont(word2Key);
        words = TextUtil.getUpperCaseText(words);
        if (english) words = TextUtil.getItalicText(words);
        var contrast = Colors.currentColorsManager?.screenContrastColor ?? Color.white;
        string subTitle = TextUtil.getTextWithLineHeightPercentage(TextUtil.getPercentageSizeText(TextUtil.getTextWithColor(words, Util.colorToHex(contrast)), 30f), 100f);
        return (top, name + TextUtil.getTextWithLineHeightPercentage("\n", 30f) + subTitle);
    }
}
