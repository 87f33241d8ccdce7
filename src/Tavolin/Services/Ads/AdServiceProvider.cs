using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;

namespace Tavolin.Services.Ads;

/// <summary>
/// The only code that talks to the ad service: it initialises the service with the edition's game id,
/// keeps one interstitial and one rewarded video loaded, asks for the bottom banner, reports rewarded
/// video availability every frame and runs the reward callback once a rewarded video was watched to its
/// end. A failed load is tried again after a wait that doubles each time, and after
/// <see cref="MAX_LOAD_RETRIES"/> failures in a row the placement rests until something asks for it again.
/// </summary>
public sealed class AdServiceProvider : Component, IAdProvider, IAdServiceListener
{
    private static readonly ServiceSlot<AdServiceProvider> s_slot = new();

    public const string INTERSTITIAL_PLACEMENT_ID = "video";
    public const string REWARDED_VIDEO_PLACEMENT_ID = "rewardedVideo";
    public const string BANNER_PLACEMENT_ID = "banner";

    // The ad service's game ids, one per edition and a default; account values of the live service.
    public const string ROUNDS_GAME_ID = "local-rounds";
    public const string SHAPE_SEARCH_GAME_ID = "local-shape-search";
    public const string WORD_SEARCH_GAME_ID = "local-word-search";
    public const string NUMBER_SEARCH_GAME_ID = "local-number-search";
    public const string DEFAULT_GAME_ID = "local-default";

    public const float FIRST_RETRY_SECONDS = 2f;
    public const float MAX_RETRY_SECONDS = 60f;
    public const int MAX_LOAD_RETRIES = 6;

    public AdServiceProvider() => s_slot.publish(this);

    public static AdServiceProvider? currentAdServiceProvider => s_slot.current;

    /// <summary>The outside ad service; set before the provider's first frame.</summary>
    public IAdService? adService;

    public Action? onRewardedVideoCompletedViewing;
    public bool _isInterstitialLoaded;
    public bool _isRewardedVideoLoaded;
    public bool showBannerAds;
    public bool isBannerAdShowing;

    /// <summary>Layout units per window pixel of the screen's canvas, and the screen the banner height is worked out for.</summary>
    public float canvasScaleFactor = 1f;
    public float screenPixelHeight = 1920f;
    public float screenDotsPerInch = 160f;

    private readonly Dictionary<string, LoadRetry> _retries = new(StringComparer.Ordinal)
    {
        [INTERSTITIAL_PLACEMENT_ID] = new(),
        [REWARDED_VIDEO_PLACEMENT_ID] = new(),
        [BANNER_PLACEMENT_ID] = new(),
    };

    private sealed class LoadRetry
    {
        public int failuresInARow;
        public float waitLeft = -1f;
        public bool waiting => waitLeft >= 0f;
    }

    protected override void start() => initializeAds();

    protected override void onDestroy() => s_slot.withdraw(this);

    public static string gameIdForEdition() =>
        ApplicationConstants.isGame100Rounds() ? ROUNDS_GAME_ID
        : ApplicationConstants.isGameShapeSearch() ? SHAPE_SEARCH_GAME_ID
        : ApplicationConstants.isGameWordSearch() ? WORD_SEARCH_GAME_ID
        : ApplicationConstants.isGameNumberSearch() ? NUMBER_SEARCH_GAME_ID
        : DEFAULT_GAME_ID;

    public void initializeAds()
    {
        if (adService is not { } service || service.isInitialized || !service.isSupported) return;
        service.initialize(gameIdForEdition(), false, this);
    }

    protected override void update()
    {
        var manager = AdManager.currentAdManager;
        SynchronousNotificationCenter.dispatchNotification(manager?.isAdReadyForViewing(AD_FORMAT_TYPE.REWARDED_VIDEOS) == true
            ? AdManager.REWARDED_VIDEO_AD_AVAILABLE_NOTIFICATION
            : AdManager.REWARDED_VIDEO_AD_UNAVAILABLE_NOTIFICATION);
        float dt = Time.unscaledDeltaTime;
        foreach (var (placement, retry) in _retries)
        {
            if (!retry.waiting) continue;
            retry.waitLeft -= dt;
            if (retry.waitLeft > 0f) continue;
            retry.waitLeft = -1f;
            requestLoad(placement);
        }
    }

    // ---- IAdProvider ----

    public bool isAdvertisementLoaded(AD_FORMAT_TYPE adFormat) => adFormat switch
    {
        AD_FORMAT_TYPE.INTERSTITIAL => _isInterstitialLoaded,
        AD_FORMAT_TYPE.REWARDED_VIDEOS => _isRewardedVideoLoaded,
        AD_FORMAT_TYPE.BANNER => true,
        _ => false,
    };

    public void hideBannerAd()
    {
        isBannerAdShowing = false;
        adService?.hideBanner(false);
    }

    public void destroyBannerAd()
    {
        showBannerAds = false;
        adService?.hideBanner(true);
    }

    /// <summary>Asks for a rewarded video; this also wakes a placement that had rested after its failures.</summary>
    public void fetchRewardedVideoAd()
    {
        var retry = retryOf(REWARDED_VIDEO_PLACEMENT_ID);
        if (retry.waiting) return;
        retry.failuresInARow = 0;
        requestLoad(REWARDED_VIDEO_PLACEMENT_ID);
    }

    public void showTestMediationSuite() { }

    public float getNegativeBannerAdHeight() => 90f;

    public void showBannerAd()
    {
        showBannerAds = true;
        loadBannerWhenReady();
    }

    public void showRewardedVideoAd(string? adPlacementPosition, Action? onRewardedVideoCompletedViewing)
    {
        _isRewardedVideoLoaded = false;
        this.onRewardedVideoCompletedViewing = onRewardedVideoCompletedViewing;
        adService?.show(REWARDED_VIDEO_PLACEMENT_ID, this);
    }

    public void showInterstitialAd(string? adPlacementPosition)
    {
        _isInterstitialLoaded = false;
        adService?.show(INTERSTITIAL_PLACEMENT_ID, this);
    }

    // ---- loading ----

    public void loadInterstitialAd() => requestLoad(INTERSTITIAL_PLACEMENT_ID);

    public void loadBannerWhenReady()
    {
        if (AdManager.currentAdManager?.isAdReadyForViewing(AD_FORMAT_TYPE.BANNER) != true || adService is not { } service) return;
        service.loadBanner(BANNER_PLACEMENT_ID, BANNER_LOCATION.BOTTOM, onBannerLoaded, onBannerLoadError);
    }

    private void requestLoad(string placementId)
    {
        if (placementId == BANNER_PLACEMENT_ID) loadBannerWhenReady();
        else adService?.load(placementId, this);
    }

    private LoadRetry retryOf(string placementId)
    {
        if (!_retries.TryGetValue(placementId, out var retry)) _retries[placementId] = retry = new LoadRetry();
        return retry;
    }

    /// <summary>The wait before the next try after <paramref name="failuresInARow"/> failures: 2, 4, 8 ... seconds, at most a minute.</summary>
    public static float retryDelaySeconds(int failuresInARow) =>
        MathF.Min(MAX_RETRY_SECONDS, FIRST_RETRY_SECONDS * MathF.Pow(2f, Math.Max(0, failuresInARow - 1)));

    /// <summary>Whether the placement is waiting to try again, and how long is left (negative when not).</summary>
    public float retryWaitLeft(string placementId) => _retries.TryGetValue(placementId, out var r) ? r.waitLeft : -1f;

    private void scheduleRetry(string placementId)
    {
        var retry = retryOf(placementId);
        retry.failuresInARow++;
        if (retry.failuresInARow > MAX_LOAD_RETRIES)
        {
            if (retry.failuresInARow == MAX_LOAD_RETRIES + 1)
                Log.warning($"ads: '{placementId}' failed to load {MAX_LOAD_RETRIES + 1} times in a row; not trying again until it is asked for");
            return;
        }
        retry.waitLeft = retryDelaySeconds(retry.failuresInARow);
    }

    private void loaded(string placementId) => retryOf(placementId).failuresInARow = 0;

    // ---- the service's reports ----

    public void onInitializationComplete()
    {
        showBannerAds = true;
        loadBannerWhenReady();
        fetchRewardedVideoAd();
        loadInterstitialAd();
    }

    public void onInitializationFailed(string error) => Log.warning($"ads: the ad service did not start ({error})");

    public void onAdLoaded(string placementId)
    {
        loaded(placementId);
        if (placementId == REWARDED_VIDEO_PLACEMENT_ID)
        {
            _isRewardedVideoLoaded = true;
            SynchronousNotificationCenter.dispatchNotification(AdManager.REWARDED_VIDEO_AD_AVAILABLE_NOTIFICATION);
        }
        else if (placementId == INTERSTITIAL_PLACEMENT_ID) _isInterstitialLoaded = true;
    }

    public void onAdFailedToLoad(string placementId, string error)
    {
        if (placementId == REWARDED_VIDEO_PLACEMENT_ID)
        {
            _isRewardedVideoLoaded = false;
            SynchronousNotificationCenter.dispatchNotification(AdManager.REWARDED_VIDEO_AD_UNAVAILABLE_NOTIFICATION);
        }
        else if (placementId == INTERSTITIAL_PLACEMENT_ID) _isInterstitialLoaded = false;
        else return;
        scheduleRetry(placementId);
    }

    public void onShowFailure(string placementId, string error)
    {
        if (placementId is REWARDED_VIDEO_PLACEMENT_ID or INTERSTITIAL_PLACEMENT_ID) requestLoad(placementId);
    }

    public void onShowStart(string placementId) { }

    public void onShowClick(string placementId) { }

    public void onShowComplete(string placementId, AdShowCompletionState state)
    {
        AD_FORMAT_TYPE format;
        if (placementId == REWARDED_VIDEO_PLACEMENT_ID)
        {
            var reward = onRewardedVideoCompletedViewing;
            onRewardedVideoCompletedViewing = null;
            if (state == AdShowCompletionState.COMPLETED) reward?.Invoke();
            else if (state == AdShowCompletionState.SKIPPED && reward is not null) tellVideoSkipped();
            requestLoad(REWARDED_VIDEO_PLACEMENT_ID);
            format = AD_FORMAT_TYPE.REWARDED_VIDEOS;
        }
        else if (placementId == INTERSTITIAL_PLACEMENT_ID)
        {
            requestLoad(INTERSTITIAL_PLACEMENT_ID);
            format = AD_FORMAT_TYPE.INTERSTITIAL;
        }
        else format = AD_FORMAT_TYPE.BANNER;
        AdManager.currentAdManager?.getAdTypeForFormat(format)?.markAdAsDisplayed();
    }

    // A skipped video gives nothing; the player is told so rather than left wondering.
    private static void tellVideoSkipped()
    {
        if (Foundation.Dialogs.InGameCustomDialog.currentCustomDialogManager is not { } dialogs) return;
        dialogs.showMessageBox(Foundation.Localization.LocalizationManager.getLocalizedTextWrappedInCorrectFont("rewardedVideo.skipped.title"),
            Foundation.Localization.LocalizationManager.getLocalizedTextWrappedInCorrectFont("rewardedVideo.skipped.message"), null);
    }

    /// <summary>Kept for a service that reports completion apart from the show: runs the stored reward once, when watched.</summary>
    public void handelRewardedVideoResult(AdShowCompletionState state)
    {
        var reward = onRewardedVideoCompletedViewing;
        onRewardedVideoCompletedViewing = null;
        if (state == AdShowCompletionState.COMPLETED) reward?.Invoke();
    }

    // ---- banner ----

    private void onBannerLoaded()
    {
        loaded(BANNER_PLACEMENT_ID);
        adService?.showBanner(BANNER_PLACEMENT_ID, onBannerShown, onBannerHidden);
    }

    private void onBannerLoadError(string error) => scheduleRetry(BANNER_PLACEMENT_ID);

    private void onBannerShown()
    {
        isBannerAdShowing = true;
        AdManager.currentAdManager?.setCorrectHeightForCanvas(adHeight(), BANNER_LOCATION.BOTTOM);
    }

    private void onBannerHidden()
    {
        isBannerAdShowing = false;
        AdManager.currentAdManager?.hideAdFormat(AD_FORMAT_TYPE.BANNER);
    }

    public static BANNER_LOCATION getBannerLocation() => BANNER_LOCATION.BOTTOM;

    public static bool canBannerAdsBeShown() => true;

    public float adHeight() => bannerHeight(screenPixelHeight, screenDotsPerInch, canvasScaleFactor);

    public float getBannerAdHeight() => adHeight();

    /// <summary>The banner's height in layout units: 93 or 55 density-independent units by the screen's height, as pixels over the canvas scale.</summary>
    public static float bannerHeight(float screenPixelHeight, float dotsPerInch, float canvasScaleFactor)
    {
        float d = dotsPerInch / 160f;
        float screenUnits = screenPixelHeight / d;
        float units = screenUnits > 720f ? 93f : 55f;
        return d * units / (canvasScaleFactor > 0f ? canvasScaleFactor : 1f);
    }
}
