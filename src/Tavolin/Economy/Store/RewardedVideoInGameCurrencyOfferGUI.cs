using System.Globalization;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;

namespace Tavolin.Economy;

/// <summary>
/// The earn-diamonds button: shows the next offer's value, bright while the offer is available and
/// dimmed otherwise. Its state is worked out when it starts, each time it is shown, after a paid offer,
/// and every quarter second while it shows, so it brightens when the wait it told of ends (and dims
/// when no video is there to show).
/// </summary>
public sealed class RewardedVideoInGameCurrencyOfferGUI : Component
{
    public const float RECHECK_SECONDS = 0.25f;

    public Button? videoAdButton;
    public CanvasGroup? parentContainer;
    public Label? videoAdExlplanationText;
    public float disabledAlpha = 0.25f;
    public int currentOfferValueShown;
    private bool _isEnabled;
    private bool _started;
    private float _recheckIn;

    public bool isEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            if (value) enableOffer();
            else disableGraphics();
        }
    }

    protected override void start()
    {
        _started = true;
        toggleEnableDisableOffer();
        videoAdButton?.onClick.addListener(onRewardedVideoAdButtonTap);
    }

    protected override void onEnable()
    {
        if (_started) toggleEnableDisableOffer();
    }

    protected override void update()
    {
        _recheckIn -= Time.unscaledDeltaTime;
        if (_recheckIn > 0f) return;
        _recheckIn = RECHECK_SECONDS;
        refreshIfChanged();
    }

    private void refreshIfChanged()
    {
        if (RewardedVideoInGameCurrencyOffer.isRewardedVideoInGameCurrencyOfferEnabled() != _isEnabled) toggleEnableDisableOffer();
    }

    public void toggleEnableDisableOffer()
    {
        currentOfferValueShown = RewardedVideoInGameCurrencyOffer.currentOfferValueToBeShown;
        setTextOnExplanationTextGUI();
        isEnabled = RewardedVideoInGameCurrencyOffer.isRewardedVideoInGameCurrencyOfferEnabled();
    }

    public void setTextOnExplanationTextGUI()
    {
        if (!isAlive(videoAdExlplanationText)) return;
        LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(videoAdExlplanationText, "shop.earnDiamonds.detail",
            new[] { "+" + currentOfferValueShown.ToString(CultureInfo.InvariantCulture) });
    }

    public void enableOffer() => enableGraphics();
    public void disableOffer() => isEnabled = false;
    public void enableGraphics() => changeAlpha(1f);
    public void disableGraphics() => changeAlpha(disabledAlpha);

    public void changeAlpha(float alpha)
    {
        if (isAlive(parentContainer)) parentContainer.doFade(alpha, 0.01f).setIgnoreTimeScale(true);
    }

    public void onRewardedVideoAdButtonTap()
    {
        // The tap sees the offer as it is now, not as it was at the last check.
        refreshIfChanged();
        if (_isEnabled) RewardedVideos.show(AdPlacements.AD_PLACEMENT_POSITION_ON_REWARDED_VIDEO_CURRENCY_OFFER, onRewardedVideoAdCompletelyViewed);
        // A dimmed offer says why: the wait after the last one, or no video to show.
        else if (RewardedVideos.isReady() && RewardedVideoInGameCurrencyOffer.secondsUntilNextOffer() is > 0.0 and var wait)
            EconomyMessages.showInGameMessage("sorry", "rewardedVideo.wait", Math.Ceiling(wait).ToString(CultureInfo.InvariantCulture));
        else EconomyMessages.showInGameMessage("sorry", "rewardedVideo.optionUnavailable");
    }

    public void onRewardedVideoAdCompletelyViewed()
    {
        Log.debug("Inside onRewardedVideoAdCompletelyViewed");
        RewardedVideoInGameCurrencyOffer.rewardedVideoOfferCompleted(currentOfferValueShown);
        EconomyMessages.showInGameMessage("congratulations", "rewardedVideo.success", currentOfferValueShown.ToString(CultureInfo.InvariantCulture));
        toggleEnableDisableOffer();
    }
}
