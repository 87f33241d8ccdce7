namespace Tavolin.Statistics;

/// <summary>The gift offers; their names go into the offer counters' keys.</summary>
// STAND-IN(gifts): the gift type lives beside the statistics until the gifts and rewards are built; they take it over.
public enum GIFT_TYPE
{
    FREE_SMALL_TOKEN_OF_APPRECIATION = 0,
    REWARDED_VIDEO_VIEW_OFFER = 50,
}
