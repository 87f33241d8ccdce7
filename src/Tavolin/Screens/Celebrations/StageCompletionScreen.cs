/*
 * Presents the cleared stage and runs a rewarded-video offer that pays out extra diamonds.
 * setupScreen writes the texts and then turns the offer on or off, depending on whether a video is
 * ready. From there a tap on the offer starts a video, and its completion callback grants the
 * currency and closes the offer. The derived screen adds a summary of the found words on top of
 * the same setup. The offer flag, the shown multiplier and the pulse sequence are shared state, so
 * the multiplier has to be set before the texts are written.
 */
using System.Globalization;
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.Game;
using Tavolin.WordSearch;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.Screens.Celebrations;

/// <summary>
/// The congratulation over a cleared stage: which stage was completed, an offer to double the game's
/// diamonds with a rewarded video, and Continue, which ends the game.
/// </summary>
public class BaseStageCompletionScreen : CelebrationScreen
{
    public const int OFFER_MULTIPLIER = 2;
    public const float PULSE_SCALE = 0.9f, PULSE_SECONDS = 0.75f;

    public Button? continueButton, videoAdButton;
    public Label? continueButtonTextGUI, stageCompletedTextGUI, videoAdExplanationHeadingText, offerText;
    public CanvasGroup? parentContainer;
    public RectTransform? rewardOfferContainer;
    public SceneObject? adImageContainer, offerClaimedSymbolContainer;
    /// <summary>
    /// The group's alpha while the offer is off; at 1 the group does not fade and only the card
    /// colour marks the difference.
    /// </summary>
    public float disabledAlpha = 0.25f;

    /// <summary>The offer's card, drawn in <see cref="offerCardColor"/> while the offer stands and in <see cref="unavailableOfferCardColor"/> once used or while no video is ready; none leaves the card as it is.</summary>
    public Foundation.Shapes.UIRoundedRect? offerCard;
    public Color offerCardColor = Color.white, unavailableOfferCardColor = Color.white;
    /// <summary>
    /// Drives both the wording and the payout, so what the label promises and what the callback
    /// grants come from one number.
    /// </summary>
    public int currentOfferValueShown;
    private bool _isEnabled;
    private Sequence? _rewardContainerSeq;

    /// <summary>
    /// Setting this does more than store a flag: it also restyles the offer and starts or stops the
    /// pulse.
    /// </summary>
    public bool isEnabled
    {
        get => _isEnabled;
        set
        {
            if (value) enableOffer();
            else disableOffer();
        }
    }

    private static string text(string key) => LocalizationManager.getLocalizedTextWrappedInCorrectFont(key);

    /// <summary>
    /// Handlers are attached only to buttons already assigned at this point; a button assigned
    /// later gets none from here.
    /// </summary>
    protected override void awake()
    {
        continueButton?.onClick.addListener(continueGame);
        videoAdButton?.onClick.addListener(onRewardedVideoAdButtonTap);
    }

    /// <summary>
    /// Left empty because the texts depend on the stage world, which setupScreen receives as an
    /// argument.
    /// </summary>
    protected override void fillTexts() { }

    /// <summary>Fills the screen for the stage world in progress.</summary>
    public virtual void setupScreen(BaseStageWorld? world)
    {
        if (isAlive(continueButtonTextGUI)) continueButtonTextGUI.text = text("continue");
        // Without a world the stage line keeps its present text, while the offer below is still
        // set up. Stage 12 gives the localized "stage", then 12, then the localized "completed"
        // and an exclamation mark.
        if (world is not null && isAlive(stageCompletedTextGUI))
            stageCompletedTextGUI.text = text("stage") + " " + LocalizationManager.getTextWrappedInCorrectFont(world.getStageNumberOfWorldInReadableFormat().ToString(CultureInfo.InvariantCulture))
                + " " + text("completed") + "!";
        toggleEnableDisableOffer();
    }

    // ---- the offer ----

    public void toggleEnableDisableOffer()
    {
        // The button takes taps even when no video is ready, so that a tap can be answered with
        // the "unavailable or claimed" message.
        if (isAlive(videoAdButton)) videoAdButton.interactable = true;
        // Must come before the texts are written: at its initial 0 the heading would fall to
        // "offer.generic" and the label would read X0.
        currentOfferValueShown = OFFER_MULTIPLIER;
        setTextOnTextGUIs();
        if (RewardedVideos.isReady()) enableOffer();
        else disableOffer();
    }

    public void enableOffer()
    {
        _isEnabled = true;
        setTextOnTextGUIs();
        enableGraphics();
        animateRewardContainer();
    }

    public void disableOffer()
    {
        _isEnabled = false;
        disableGraphics();
        killRewardAnimationSequence();
    }

    public void animateRewardContainer()
    {
        // Stops any earlier pulse first; otherwise two endless sequences would drive the same
        // scale.
        killRewardAnimationSequence();
        if (!isAlive(rewardOfferContainer)) return;
        _rewardContainerSeq = Tweens.sequence()
            .append(rewardOfferContainer.doScale(new Vector3(PULSE_SCALE, PULSE_SCALE, 1f), PULSE_SECONDS))
            .append(rewardOfferContainer.doScale(Vector3.One, PULSE_SECONDS));
        // One cycle lasts 1.5 seconds, 0.75 down to 0.9 and 0.75 back to full size, and repeats
        // until killRewardAnimationSequence stops it.
        _rewardContainerSeq.setLoops(-1);
    }

    public void killRewardAnimationSequence()
    {
        if (_rewardContainerSeq is not null && _rewardContainerSeq.isActive()) _rewardContainerSeq.kill();
        _rewardContainerSeq = null;
        // A kill can land in the middle of a pulse, so the scale is put back to full size rather
        // than left at, say, 0.93.
        if (isAlive(rewardOfferContainer)) rewardOfferContainer.localScale = Vector3.One;
    }

    public void enableGraphics()
    {
        changeAlpha(1f);
        if (isAlive(offerCard)) offerCard.color = offerCardColor;
    }

    public void disableGraphics()
    {
        changeAlpha(disabledAlpha);
        if (isAlive(offerCard)) offerCard.color = unavailableOfferCardColor;
    }

    public void changeAlpha(float alpha)
    {
        // Ignoring the time scale lets the near-instant fade finish even while game time is
        // stopped.
        if (isAlive(parentContainer)) parentContainer.doFade(alpha, 0.01f).setIgnoreTimeScale(true);
    }

    public void setTextOnTextGUIs()
    {
        if (isAlive(videoAdExplanationHeadingText))
            videoAdExplanationHeadingText.text = text(currentOfferValueShown switch { 2 => "offer.double", 3 => "offer.triple", _ => "offer.generic" });
        // The X is drawn at 60% of the size of the number after it.
        if (isAlive(offerText))
            offerText.text = TextUtil.getBoldText(TextUtil.getNumericTextWithCorrectFontTag("<size=60%>X</size>" + currentOfferValueShown.ToString(CultureInfo.InvariantCulture)));
    }

    public void onRewardedVideoAdButtonTap()
    {
        // Video readiness was sampled when the screen was set up, so the source is looked up again
        // here; with the offer off or no source, a message is shown instead.
        if (_isEnabled && RewardedVideos.source.current is { } videos)
            videos.showRewardedVideo(AdPlacements.AD_PLACEMENT_POSITION_ON_REWARDED_VIDEO_CURRENCY_OFFER, onRewardedVideoAdCompletelyViewed);
        else DialogManager.currentDialogManager?.showMessageBox(text("sorry"), text("offer.unavailableOrClaimed"), null);
    }

    public void onRewardedVideoAdCompletelyViewed()
    {
        var currency = GameManagerDelegatorManager.currentDelegatorManager?.gameCurrencyManager;
        // The player already holds one share, so only the remainder is granted: 40 diamonds at a
        // multiplier of 2 give 40 * (2 - 1) = 40 extra. A missing currency manager counts as 0.
        int extra = (currency?.currentInGameCurrencyCount ?? 0) * (currentOfferValueShown - 1);
        var dialog = InGameCustomDialog.currentCustomDialogManager;
        // A zero balance or a missing currency manager ends here with an apology and leaves the
        // offer open.
        if (extra <= 0)
        {
            dialog?.showMessageBox(text("sorry"), text("inconvenienceGeneric"), null);
            return;
        }
        // The manager cannot be null here, since a null one would have made extra 0 and returned
        // above.
        currency!.addInGameCurrencyCountBonusBased(extra);
        dialog?.showMessageBox(text("congratulations"), LocalizationManager.getLocalizedTextWrappedInCorrectFont("offer.claimed", extra.ToString(CultureInfo.InvariantCulture)), null);
        // Turning the offer off clears the flag and stops the pulse; the lines after it block
        // further taps and swap the video sign for the claimed symbol.
        disableOffer();
        if (isAlive(videoAdButton)) videoAdButton.interactable = false;
        adImageContainer?.setActive(false);
        offerClaimedSymbolContainer?.setActive(true);
    }

    /// <summary>Continue: the tap sound, the character back into the game, the confetti stopped, then the game ends.</summary>
    public void continueGame()
    {
        AudioManager.playButtonTap();
        leave();
        GameManagerDelegatorManager.currentDelegatorManager?.onMarathonCompleteCongratulatoryScreenClose();
    }

    protected override void onDestroy()
    {
        // Runs before rewardOfferContainer is cleared, because stopping the pulse also resets that
        // container's scale.
        killRewardAnimationSequence();
        continueButton?.onClick.removeListener(continueGame);
        videoAdButton?.onClick.removeListener(onRewardedVideoAdButtonTap);
        rewardOfferContainer = null;
        base.onDestroy();
    }
}

/// <summary>The word-search form: the words found in the stage, first, middle and last.</summary>
public class StageCompletionScreen : BaseStageCompletionScreen
{
    public const int MAX_MIDDLE_WORDS = 15, MIDDLE_WORDS_SHOWN_EACH_SIDE = 6;
    public const string MIDDLE_SEPARATOR = "  ........  ";

    public Label? firstWordTextGUI, middleWordsTextGUI, lastWordTextGUI;

    public override void setupScreen(BaseStageWorld? world)
    {
        base.setupScreen(world);
        // A null world or a decider of another type yields null, which getChainSummary turns into
        // three empty texts.
        var played = (world?.worldGridCreationCombinationsDecider() as Word_Search_WorldGridCreationCombinationsDecider)?.previouslyPlayedWords;
        var (first, middle, last) = getChainSummary(played);
        if (isAlive(firstWordTextGUI)) firstWordTextGUI.text = first;
        if (isAlive(middleWordsTextGUI)) middleWordsTextGUI.text = middle;
        if (isAlive(lastWordTextGUI)) lastWordTextGUI.text = last;
    }

    /// <summary>The first and last found words and the ones between (at most 6 + 6 around a separator past 15), upper case.</summary>
    public static (string first, string middle, string last) getChainSummary(IReadOnlyList<string>? played)
    {
        // Blank entries are dropped before counting, so they neither become the first or last word
        // nor count towards the limit.
        var words = played?.Where(w => !string.IsNullOrWhiteSpace(w)).Select(w => w.Trim().ToUpperInvariant()).ToList() ?? new List<string>();
        if (words.Count == 0) return ("", "", "");
        // Two words leave nothing between them; a single word is returned as both first and last.
        var between = words.Count > 2 ? words.GetRange(1, words.Count - 2) : new List<string>();
        // With 17 words the 15 between are all shown. With 18 there are 16 between, so words 2 to
        // 7 and 12 to 17 stay and the separator replaces the four in the middle.
        string middle = between.Count > MAX_MIDDLE_WORDS
            ? join(between.Take(MIDDLE_WORDS_SHOWN_EACH_SIDE)) + MIDDLE_SEPARATOR + join(between.Skip(between.Count - MIDDLE_WORDS_SHOWN_EACH_SIDE))
            : join(between);
        return (words[0], middle.Trim(), words[^1]);
    }

    /// <summary>
    /// Each word, the last included, is followed by two spaces, which is why the caller trims the
    /// finished text.
    /// </summary>
    private static string join(IEnumerable<string> words) => string.Concat(words.Select(w => w + "  "));
}
