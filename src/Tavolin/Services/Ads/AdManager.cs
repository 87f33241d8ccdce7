using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;

namespace Tavolin.Services.Ads;

/// <summary>
/// The one facade through which the game asks for ads: a pacing record per format, the decision
/// whether a format may show now, the hand-over to the ad provider, and fitting the screen's content
/// above a banner while one shows.
/// </summary>
public sealed class AdManager : Component, IRewardedVideoSource, IInterstitialAdverts
{
    private static readonly ServiceSlot<AdManager> s_slot = new();

    public const string REWARDED_VIDEO_AD_AVAILABLE_NOTIFICATION = nameof(REWARDED_VIDEO_AD_AVAILABLE_NOTIFICATION);
    public const string REWARDED_VIDEO_AD_UNAVAILABLE_NOTIFICATION = nameof(REWARDED_VIDEO_AD_UNAVAILABLE_NOTIFICATION);

    public AdManager() => s_slot.publish(this);

    public static AdManager? currentAdManager => s_slot.current;

    /// <summary>Shown behind a banner; may be absent.</summary>
    public SceneObject? bannerBackground;

    /// <summary>The rectangle that holds the screens' content and is inset above a banner; may be absent.</summary>
    public SceneObject? mainContentContainer;

    public readonly List<AdvertType> allAdTypes = new();
    private bool _areAdsEnabled;
    public readonly Dictionary<AD_FORMAT_TYPE, bool> adFormatTypeEnableStatus = new();

    /// <summary>
    /// A desktop build grants rewarded videos at once and shows no other ad. Read from the build's store
    /// when the manager is made; tests may set it.
    /// </summary>
    public bool isDesktopBuild = ApplicationConstants.isBuildForPC();

    protected override void awake()
    {
        if (ApplicationConstants.isApplicationAdSupported()) _areAdsEnabled = true;
        setUpAdTypes();
        RewardedVideos.source.publish(this);
        InterstitialAdverts.source.publish(this);
    }

    protected override void onDestroy()
    {
        InterstitialAdverts.source.withdraw(this);
        RewardedVideos.source.withdraw(this);
        s_slot.withdraw(this);
    }

    public bool isRewardedVideoReady() => isAdReadyForViewing(AD_FORMAT_TYPE.REWARDED_VIDEOS);

    public bool showRewardedVideo(string? placement, Action onCompletelyViewed) =>
        attemptToShowAdFormat(AD_FORMAT_TYPE.REWARDED_VIDEOS, placement, onCompletelyViewed);

    public bool showInterstitial(string? placement) => attemptToShowAdFormat(AD_FORMAT_TYPE.INTERSTITIAL, placement, null);

    private void setUpAdTypes()
    {
        allAdTypes.Clear();
        allAdTypes.Add(new AdvertType(AD_FORMAT_TYPE.INTERSTITIAL, 0, 2, 60, 0, 0, 70));
        allAdTypes.Add(new AdvertType(AD_FORMAT_TYPE.REWARDED_VIDEOS, 0, 0, 0, 0, 0, 0));
        allAdTypes.Add(new AdvertType(AD_FORMAT_TYPE.BANNER, 0, 0, 0, 0, 0, 0));
        adFormatTypeEnableStatus[AD_FORMAT_TYPE.BANNER] = true;
        adFormatTypeEnableStatus[AD_FORMAT_TYPE.INTERSTITIAL] = true;
        adFormatTypeEnableStatus[AD_FORMAT_TYPE.REWARDED_VIDEOS] = true;
    }

    /// <summary>The live ad provider, or null when there is none.</summary>
    public static IAdProvider? currentAdProvider => AdServiceProvider.currentAdServiceProvider;

    public bool areAdsEnabled() => _areAdsEnabled;
    public void enableAllAds() => _areAdsEnabled = true;
    public void disableAllAds() => _areAdsEnabled = false;

    public bool isAdEnabled(AD_FORMAT_TYPE format) =>
        _areAdsEnabled && adFormatTypeEnableStatus.TryGetValue(format, out bool on) && on;

    public bool isAdSessionCountsValidForViewing(AD_FORMAT_TYPE format) => getAdTypeForFormat(format)?.canAdBeDisplayed() ?? false;

    public static bool isAdvertisementLoaded(AD_FORMAT_TYPE format) => currentAdProvider?.isAdvertisementLoaded(format) ?? false;

    public bool bypassAds() => isDesktopBuild;

    public bool isAdReadyForViewing(AD_FORMAT_TYPE format)
    {
        if (bypassAds()) return format == AD_FORMAT_TYPE.REWARDED_VIDEOS;
        return isAdEnabled(format) && isAdSessionCountsValidForViewing(format) && isAdvertisementLoaded(format);
    }

    /// <summary>
    /// Starts an ad of the format when one may show, and says whether it did. A rewarded video's callback
    /// runs only once it has been watched to the end. On a desktop build the reward is granted at once
    /// with no ad, and that counts as done (true) whenever there was a reward to grant.
    /// </summary>
    public bool attemptToShowAdFormat(AD_FORMAT_TYPE format, string? adPlacementPosition, Action? onRewardedVideoCompletedViewing)
    {
        if (bypassAds())
        {
            if (onRewardedVideoCompletedViewing is null) return false;
            onRewardedVideoCompletedViewing();
            return true;
        }
        if (!isAdReadyForViewing(format)) return false;
        showAdFormat(format, adPlacementPosition, onRewardedVideoCompletedViewing);
        getAdTypeForFormat(format)?.markAdAsDisplayed();
        return true;
    }

    public void showAdFormat(AD_FORMAT_TYPE format, string? adPlacementPosition, Action? onRewardedVideoCompletedViewing)
    {
        if (!isAdReadyForViewing(format) || currentAdProvider is not { } provider) return;
        switch (format)
        {
            case AD_FORMAT_TYPE.INTERSTITIAL: provider.showInterstitialAd(adPlacementPosition); break;
            case AD_FORMAT_TYPE.REWARDED_VIDEOS: provider.showRewardedVideoAd(adPlacementPosition, onRewardedVideoCompletedViewing); break;
            case AD_FORMAT_TYPE.BANNER: provider.showBannerAd(); break;
        }
    }

    public void hideAdFormat(AD_FORMAT_TYPE format)
    {
        if (format != AD_FORMAT_TYPE.BANNER) return;
        currentAdProvider?.hideBannerAd();
        onBannerAdHide();
    }

    public void hideBannerAd() => hideAdFormat(AD_FORMAT_TYPE.BANNER);

    public void destroyBannerAd()
    {
        currentAdProvider?.destroyBannerAd();
        onBannerAdHide();
    }

    public static void fetchRewardedVideoAd() => currentAdProvider?.fetchRewardedVideoAd();
    public static void startFetchRewardedVideo() => fetchRewardedVideoAd();
    public static void showTestMediationSuite() => currentAdProvider?.showTestMediationSuite();

    /// <summary>Insets the content above (or below) a banner of that height; 0 restores the full screen.</summary>
    public void setCorrectHeightForCanvas(float bannerHeight, BANNER_LOCATION bannerLocation)
    {
        if (bannerHeight == 0f)
        {
            onBannerAdHide();
            return;
        }
        bannerBackground?.setActive(true);
        if (mainContentContainer is not { } container) return;
        float height = MathF.Abs(bannerHeight);
        var rect = container.rectTransform;
        if (bannerLocation == BANNER_LOCATION.TOP) rect.offsetMax = rect.offsetMax with { Y = -height };
        else rect.offsetMin = rect.offsetMin with { Y = height };
    }

    public void onBannerAdHide()
    {
        bannerBackground?.setActive(false);
        if (mainContentContainer is not { } container) return;
        container.rectTransform.offsetMin = System.Numerics.Vector2.Zero;
        container.rectTransform.offsetMax = System.Numerics.Vector2.Zero;
    }

    public AdvertType? getAdTypeForFormat(AD_FORMAT_TYPE format)
    {
        foreach (var type in allAdTypes)
            if (type.adFormat == format) return type;
        return null;
    }
}
