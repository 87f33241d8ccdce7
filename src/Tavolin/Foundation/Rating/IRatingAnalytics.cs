namespace Tavolin.Foundation.Rating;

/// <summary>
/// What the rating prompt reports to analytics, through the one published in <see cref="iRate.analytics"/>
/// (the game root publishes the analytics facade; without one nothing is reported).
/// </summary>
public interface IRatingAnalytics
{
    /// <summary>Counts "STORE_REVIEW_PAGE_VISITED": the player went to rate.</summary>
    void markStoreReviewPageVisited();

    /// <summary>Counts "IOS_SYSTEM_REVIEW_POPUP_SHOWN": the other platform's own review pop-up was shown.</summary>
    void markIOSSystemReviewPopupShown();
}
