namespace Tavolin.Services.Ads;

/// <summary>The three ad formats the game asks for.</summary>
public enum AD_FORMAT_TYPE
{
    BANNER = 0,
    INTERSTITIAL = 1,
    REWARDED_VIDEOS = 2,
}

/// <summary>Where a banner sits on the screen.</summary>
public enum BANNER_LOCATION
{
    TOP = 0,
    BOTTOM = 1,
}
