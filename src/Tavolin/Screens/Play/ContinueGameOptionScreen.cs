/*
 * Runs the offer to go on after a lost game: it lays out the two ways to continue, centres the
 * remaining one when the other is disabled, and passes taps to the current delegator manager.
 * setUpScreenElements comes first: it stores the statistics, has initialize record the template
 * anchors, then applies the option through the properties and toggles. start later wires the
 * buttons and listens for language changes until onDestroy. The two enabled flags link these
 * halves, since they steer both the layout and the answer to a tap.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.Game;
using Tavolin.Game.Continue;
using Tavolin.Screens.GameOver;
using Tavolin.Statistics;

namespace Tavolin.Screens.Play;

/// <summary>
/// The continue offer laid over a lost grid: a video choice, a diamond choice and a decline. It shows
/// what the game manager's option allows and hands each choice back to the game manager; the eye
/// button uncovers the grid under the offer.
/// </summary>
public sealed class ContinueGameOptionScreen : Component
{
    /// <summary>
    /// Anchors for whichever choice is left alone: 0.6 of the parent's width and half its height,
    /// around the middle.
    /// </summary>
    public static readonly Vector2 CENTRED_CHOICE_MIN = new(0.2f, 0.25f), CENTRED_CHOICE_MAX = new(0.8f, 0.75f);
    /// <summary>On the card: the reason's line over the question's, or the question alone in both lines' room.</summary>
    public static readonly Vector2 REASON_MIN = new(0.05f, 0.66f), REASON_MAX = new(0.95f, 0.81f),
        QUESTION_MIN = new(0.05f, 0.555f), QUESTION_MAX = new(0.95f, 0.655f),
        QUESTION_ALONE_MIN = new(0.05f, 0.6f), QUESTION_ALONE_MAX = new(0.95f, 0.76f);

    public SceneObject? videoAdButtonContainer, useCurrencyButtonContainer, orTextGUIContainer;
    public Button? videoAdButton, useCurrencyButton, userDeclinedButton;
    public Label? useCurrencyOptionTextGUI, continueOptionCountTextGUI;
    public Label? reasonTextGUI, questionTextGUI;
    public SceneObject? continueOptionCountTextContainerGameObject;
    public Button? eyeShowButton, eyeHideButton;
    public SceneObject? eyeShowButtonGameObject, eyeHideButtonGameObject, hideContainer;
    public CONTINUE_GAME_OPTIONS currentContinueGameOption = CONTINUE_GAME_OPTIONS.NO_SHOW;
    /// <summary>
    /// Guards the one-time recording in initialize, because a second recording could store anchors
    /// that hiding a choice has already changed.
    /// </summary>
    public bool isInitialized;

    /// <summary>
    /// Both arrays hold min X, min Y, max X, max Y in that order; record writes it and restore
    /// relies on it.
    /// </summary>
    private readonly float[] _originalVideoAdButtonRectTransformAnchorMinMax = new float[4];
    private readonly float[] _originalUseCurrencyButtonRectTransformAnchorMinMax = new float[4];
    /// <summary>
    /// Starts at -1 so that a first price of 0 still counts as a change and gets its text written.
    /// </summary>
    private int _currencyAmountToContinueGame = -1;
    /// <summary>
    /// Both start as true, so assigning true at set-up returns early in the setters;
    /// setUpScreenElements therefore also calls the toggles itself.
    /// </summary>
    private bool _isVideoAdOptionEnabled = true, _isUseCurrencyOptionEnabled = true;
    private CurrentGameStatistics? _statistics;

    public int currencyAmountToContinueGame
    {
        // Clamps at zero, so the initial -1 or a negative cost is shown as 0, while the setter
        // compares against the raw stored value.
        get => Math.Max(_currencyAmountToContinueGame, 0);
        set
        {
            if (value == _currencyAmountToContinueGame) return;
            _currencyAmountToContinueGame = value;
            setCurrencyAmountText();
        }
    }

    public bool isVideoAdOptionEnabled
    {
        get => _isVideoAdOptionEnabled;
        set
        {
            if (value == _isVideoAdOptionEnabled) return;
            _isVideoAdOptionEnabled = value;
            toggleVideoAdOption();
        }
    }

    public bool isUseCurrencyOptionEnabled
    {
        get => _isUseCurrencyOptionEnabled;
        set
        {
            if (value == _isUseCurrencyOptionEnabled) return;
            _isUseCurrencyOptionEnabled = value;
            toggleUseCurrencyOption();
        }
    }

    /// <summary>Called by the game manager right after it made the screen.</summary>
    public void setUpScreenElements(CONTINUE_GAME_OPTIONS option, CurrentGameStatistics? currentGameStatistics)
    {
        // Must precede initialize, which fills the offer count from these statistics and does so
        // only once.
        _statistics = currentGameStatistics;
        initialize();
        currentContinueGameOption = option;
        // The anchors must be recorded by now, because a false value here hides one choice and
        // moves the other to the centre.
        isVideoAdOptionEnabled = ContinueGameOptionManager.isVideoAdOptionEnabled(option);
        isUseCurrencyOptionEnabled = ContinueGameOptionManager.isCurrencyOptionEnabled(option);
        currencyAmountToContinueGame = ContinueGameOptionManager.getInGameCurrencyCostToContinueGame(currentGameStatistics);
        // Applies both looks even where the setters saw no change. Repeating them is harmless:
        // with video disabled and currency enabled, the currency choice simply gets the same
        // centred anchors again. With both disabled, both containers end inactive.
        toggleUseCurrencyOption();
        toggleVideoAdOption();
    }

    public void initialize()
    {
        if (isInitialized) return;
        record(videoAdButtonContainer, _originalVideoAdButtonRectTransformAnchorMinMax);
        record(useCurrencyButtonContainer, _originalUseCurrencyButtonRectTransformAnchorMinMax);
        setContinueOptionCountText();
        isInitialized = true;
    }

    private static void record(SceneObject? container, float[] into)
    {
        // A missing container leaves its four values at zero; restore skips a missing container
        // too, so they are not applied to it.
        if (!isAlive(container)) return;
        var rt = container.rectTransform;
        into[0] = rt.anchorMin.X; into[1] = rt.anchorMin.Y; into[2] = rt.anchorMax.X; into[3] = rt.anchorMax.Y;
    }

    protected override void start()
    {
        useCurrencyButton?.onClick.addListener(onUserTappedCurrencyUseOption);
        videoAdButton?.onClick.addListener(onUserTappedRewardedVideoOption);
        userDeclinedButton?.onClick.addListener(onUserTappedDeclineOption);
        eyeShowButton?.onClick.addListener(showGameBoardFromContinueGameScreen);
        eyeHideButton?.onClick.addListener(showContinueGameScreen);
        // The set-up has run before this first frame, so the count it filled ends hidden.
        continueOptionCountTextContainerGameObject?.setActive(false);
        // Does nothing when set-up has already run; otherwise the template anchors are recorded
        // here.
        initialize();
        // The price is composed here, not by the localizer: it follows a language change from here.
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION, _ => setCurrencyAmountText());
    }

    /// <summary>
    /// Pairs with the registration in start, so a language change no longer reaches a destroyed
    /// screen.
    /// </summary>
    protected override void onDestroy() =>
        SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION);

    /// <summary>Why the grid was lost, in its own line over the question; none leaves the question alone.</summary>
    public void showReason(string? text)
    {
        bool shown = !string.IsNullOrEmpty(text);
        if (isAlive(reasonTextGUI))
        {
            reasonTextGUI.sceneObject.setActive(shown);
            if (shown) reasonTextGUI.text = text!;
        }
        // Anchors are set in both cases, so a call without text after one with a reason moves the
        // question back to its taller box, 0.6 to 0.76 instead of 0.555 to 0.655.
        if (isAlive(questionTextGUI))
            questionTextGUI.rectTransform.setAnchorsZeroOffsets(shown ? QUESTION_MIN : QUESTION_ALONE_MIN, shown ? QUESTION_MAX : QUESTION_ALONE_MAX);
    }

    // ---- the two choices' looks ----

    public void toggleVideoAdOption()
    {
        if (!isAlive(videoAdButtonContainer)) return;
        var graphics = videoAdButtonContainer.getComponentsInChildren<Graphic>(true);
        // Enabling only restores the alpha. A container hidden earlier becomes active again, at
        // its template place, through resetOriginalRectTransforms.
        if (_isVideoAdOptionEnabled) enableGraphics(graphics);
        else
        {
            disableGraphics(graphics);
            hideVideoAdOption();
        }
    }

    public void toggleUseCurrencyOption()
    {
        if (!isAlive(useCurrencyButtonContainer)) return;
        var graphics = useCurrencyButtonContainer.getComponentsInChildren<Graphic>(true);
        if (_isUseCurrencyOptionEnabled) enableGraphics(graphics);
        else
        {
            disableGraphics(graphics);
            hideCurrencyOption();
        }
    }

    /// <summary>
    /// Hides the separator as well, since it has nothing left to separate, and gives the currency
    /// choice the centred box. The flag is left alone, so calling this directly does not change how
    /// taps are answered.
    /// </summary>
    public void hideVideoAdOption()
    {
        videoAdButtonContainer?.setActive(false);
        orTextGUIContainer?.setActive(false);
        if (isAlive(useCurrencyButtonContainer)) useCurrencyButtonContainer.rectTransform.setAnchorsZeroOffsets(CENTRED_CHOICE_MIN, CENTRED_CHOICE_MAX);
    }

    /// <summary>
    /// Mirror of hideVideoAdOption: the video choice takes the centred box.
    /// </summary>
    public void hideCurrencyOption()
    {
        orTextGUIContainer?.setActive(false);
        useCurrencyButtonContainer?.setActive(false);
        if (isAlive(videoAdButtonContainer)) videoAdButtonContainer.rectTransform.setAnchorsZeroOffsets(CENTRED_CHOICE_MIN, CENTRED_CHOICE_MAX);
    }

    /// <summary>Both choices and the separator again at their template anchors.</summary>
    public void resetOriginalRectTransforms()
    {
        restore(videoAdButtonContainer, _originalVideoAdButtonRectTransformAnchorMinMax);
        restore(useCurrencyButtonContainer, _originalUseCurrencyButtonRectTransformAnchorMinMax);
        orTextGUIContainer?.setActive(true);
    }

    /// <summary>
    /// Needs record to have run first; before that the array is all zeros and both anchors would
    /// collapse onto the parent's lower corner.
    /// </summary>
    private static void restore(SceneObject? container, float[] from)
    {
        if (!isAlive(container)) return;
        container.setActive(true);
        container.rectTransform.setAnchorsZeroOffsets(new Vector2(from[0], from[1]), new Vector2(from[2], from[3]));
    }

    public static void enableGraphics(IEnumerable<Graphic> graphics) => setAlpha(graphics, 1f);

    public static void disableGraphics(IEnumerable<Graphic> graphics) => setAlpha(graphics, 0.4f);

    /// <summary>
    /// Replaces the alpha rather than scaling it, so a graphic with its own transparency ends at
    /// exactly 1 or 0.4; red, green and blue stay as they were.
    /// </summary>
    private static void setAlpha(IEnumerable<Graphic> graphics, float alpha)
    {
        foreach (var g in graphics) g.color = g.color.withAlpha(alpha);
    }

    /// <summary>
    /// Runs on a price change and on a language change. It reads the clamped property, so a cost of
    /// 5 gives "5" with the localized word for diamonds on the next line.
    /// </summary>
    public void setCurrencyAmountText()
    {
        if (useCurrencyOptionTextGUI is null) return;
        useCurrencyOptionTextGUI.text = TextUtil.getNumericTextWithCorrectFontTag(currencyAmountToContinueGame) + "\n" +
                                        LocalizationManager.getLocalizedTextWrappedInCorrectFont("diamonds");
    }

    /// <summary>"n/N" of the offers made before this one, when more than one offer is allowed per game.</summary>
    public void setContinueOptionCountText()
    {
        // With 3 allowed and 1 already shown the label reads "1/3"; without statistics it reads
        // "0/3". A limit of 0 or 1 hides the container.
        int allowed = ContinueGameOptionManager.getNumberOfTimesContinueGameOptionShouldBeShownInOneGame();
        if (allowed < 2)
        {
            continueOptionCountTextContainerGameObject?.setActive(false);
            return;
        }
        continueOptionCountTextContainerGameObject?.setActive(true);
        if (continueOptionCountTextGUI is not null)
            continueOptionCountTextGUI.text = TextUtil.getNumericTextWithCorrectFontTag(
                (_statistics?.numTimesContinueGameOptionShownToPlayer ?? 0) + "/" + allowed);
    }

    // ---- choices ----

    public void onUserTappedRewardedVideoOption()
    {
        // Availability is asked again at the tap, because the flag dates from set-up and a video
        // may have gone since. If either check fails, the player hears the error sound and gets a
        // message, and the game manager is not told.
        if (ContinueGameOptionManager.isRewardedVideoAdAvailable() && _isVideoAdOptionEnabled)
        {
            AudioManager.playButtonTap();
            GameManagerDelegatorManager.currentDelegatorManager?.onUserUsedRewardedVideoOption();
            return;
        }
        AudioManager.playErrorSound();
        DialogManager.currentDialogManager?.showMessageBox(LocalizationManager.getLocalizedTextForCurrentLanguage("sorry"),
            LocalizationManager.getLocalizedTextForCurrentLanguage("ad.videoAdUnavailable"), null);
    }

    public void onUserTappedCurrencyUseOption()
    {
        // The flag from set-up alone decides here, so it has to be refreshed through the property
        // if the player's means change while the offer is open.
        if (_isUseCurrencyOptionEnabled)
        {
            AudioManager.playButtonTap();
            GameManagerDelegatorManager.currentDelegatorManager?.onUserUsedCurrencyOptionToContinueGame();
            return;
        }
        AudioManager.playErrorSound();
        InGameCustomDialog.currentCustomDialogManager?.showMessageBox(LocalizationManager.getLocalizedTextWrappedInCorrectFont("sorry"),
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("trade.notEnoughDiamonds"), null);
    }

    /// <summary>
    /// Static because it needs no screen state; declining is possible whatever the two flags say.
    /// </summary>
    public static void onUserTappedDeclineOption()
    {
        AudioManager.playButtonTap();
        GameManagerDelegatorManager.currentDelegatorManager?.onUserDeclinedToContinueGame();
    }

    // ---- the eye ----

    public void showGameBoardFromContinueGameScreen()
    {
        // The hide button has to sit outside hideContainer, or it would vanish with the offer and
        // leave no way back.
        eyeShowButtonGameObject?.setActive(false);
        eyeHideButtonGameObject?.setActive(true);
        hideContainer?.setActive(false);
        // The counter is static, so it outlives this screen; only uncovering the grid raises it,
        // not returning to the offer.
        GameOverScreenAnimation.viewGridButtonUsedCount++;
    }

    public void showContinueGameScreen()
    {
        eyeShowButtonGameObject?.setActive(true);
        eyeHideButtonGameObject?.setActive(false);
        hideContainer?.setActive(true);
    }
}
