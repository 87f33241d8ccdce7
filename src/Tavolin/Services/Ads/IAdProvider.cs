namespace Tavolin.Services.Ads;

/// <summary>The narrow interface through which the ad manager reaches the ad provider.</summary>
public interface IAdProvider
{
    bool isAdvertisementLoaded(AD_FORMAT_TYPE adFormat);
    void hideBannerAd();
    void destroyBannerAd();
    void fetchRewardedVideoAd();
    void showTestMediationSuite();
    float getNegativeBannerAdHeight();
    void showBannerAd();
    void showRewardedVideoAd(string? adPlacementPosition, Action? onRewardedVideoCompletedViewing);
    void showInterstitialAd(string? adPlacementPosition);
}
