namespace Tavolin.Foundation;

/// <summary>The store a build is made for (<see cref="ApplicationConstants.CURRENT_DEPLOYED_APPSTORE"/>).</summary>
public enum AppStoreOption
{
    APPLE = 0,
    ANDROID_GOOGLE_PLAY_STORE = 1,
    ANDROID_AMAZON_APPSTORE = 2,
    ANDROID_DISTRIBUTION_PORTAL_APPSTORES = 3,
    APPTUTTI_ANDROID_CHINESE_STORES = 4,
    PC_ITCH_IO = 5,
}
