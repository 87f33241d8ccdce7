namespace Tavolin.Economy;

/// <summary>The gift offers; their names go into the offer counters' keys and the offer records.</summary>
public enum GIFT_TYPE
{
    FREE_SMALL_TOKEN_OF_APPRECIATION = 0,
    REWARDED_VIDEO_VIEW_OFFER = 50,
}
