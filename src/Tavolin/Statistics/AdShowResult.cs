namespace Tavolin.Statistics;

/// <summary>The outcome of an ad request; the names go into the ad counters' keys, the misspelt one included.</summary>
public enum AdShowResult
{
    SHOW_SUCCESS = 10,
    AVAILABLE_FETCH_SCUCCESS = 20,
    HIDE_AD_CLOSED_OR_SKIPPED = 30,
    SHOW_FAILED = 40,
    FETCH_FAILED = 50,
    INCENTIVIZED_RESULT_COMPLETE = 60,
    INCENTIVIZED_RESULT_INCOMPLETE = 70,
    BANNER_LOADED = 80,
    BANNER_ERROR = 90,
}
