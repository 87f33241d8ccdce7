namespace Tavolin.Services.Ads;

/// <summary>How a shown ad ended, as the ad service reports it.</summary>
public enum AdShowCompletionState
{
    /// <summary>Watched to its end.</summary>
    COMPLETED,
    /// <summary>Closed or skipped before its end.</summary>
    SKIPPED,
}

/// <summary>The reports the ad service sends back to whoever initialised, loaded or showed through it.</summary>
public interface IAdServiceListener
{
    void onInitializationComplete();
    void onInitializationFailed(string error);
    void onAdLoaded(string placementId);
    void onAdFailedToLoad(string placementId, string error);
    void onShowFailure(string placementId, string error);
    void onShowStart(string placementId);
    void onShowClick(string placementId);
    void onShowComplete(string placementId, AdShowCompletionState state);
}

/// <summary>
/// The outside ad service as the ad provider uses it: initialisation with a game id, loading and
/// showing placements, and the banner. Its reports may come later, always on the main thread.
/// </summary>
public interface IAdService
{
    bool isSupported { get; }
    bool isInitialized { get; }
    void initialize(string gameId, bool testMode, IAdServiceListener listener);
    void load(string placementId, IAdServiceListener listener);
    void show(string placementId, IAdServiceListener listener);
    void loadBanner(string placementId, BANNER_LOCATION position, Action onLoaded, Action<string> onError);
    void showBanner(string placementId, Action onShown, Action onHidden);
    void hideBanner(bool destroy);
}
