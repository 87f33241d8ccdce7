namespace Tavolin.Foundation.Rating;

/// <summary>
/// What the rating prompt reports to analytics. The analytics facade implements it; until one is
/// installed in <see cref="iRate.analytics"/> the reports go to <see cref="Services.Analytics.LocalAnalyticsLog"/>.
/// </summary>
public interface IRatingAnalytics
{
    /// <summary>Counts "STORE_REVIEW_PAGE_VISITED": the player went to rate.</summary>
    void markStoreReviewPageVisited();

    /// <summary>Counts "IOS_SYSTEM_REVIEW_POPUP_SHOWN": the other platform's own review pop-up was shown.</summary>
    void markIOSSystemReviewPopupShown();
}
