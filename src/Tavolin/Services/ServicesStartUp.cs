using Tavolin.Engine;
using Tavolin.Services.Ads;
using Tavolin.Services.Online;
using Tavolin.Services.Social;

namespace Tavolin.Services;

/// <summary>Puts the outside services' components on the app's services object, in the order they rely on each other.</summary>
public static class ServicesStartUp
{
    public static void addTo(SceneObject services)
    {
        // The local stand-ins of the outside services' SDKs, before the components that use them.
        FirebaseManager.check.publish(LocalHostedServicesCheck.shared);
        FBLogin.sdk.publish(new LocalSocialNetwork());
        services.addComponent<FirebaseManager>();
        services.addComponent<ServicesCoreManager>();
        services.addComponent<AdManager>();
        var provider = services.addComponent<AdServiceProvider>();
        provider.adService = services.addComponent<LocalAdService>();
        services.addComponent<TavolinLocalNotificationManager>();
        services.addComponent<LeaderboardsManager>();
        services.addComponent<GameServicesManager>();
        services.addComponent<FacebookManager>();
        services.addComponent<SocialManager>();
        // What is not saved is told in the window as well as on standard error.
        services.addComponent<SavingNotice>();
        ScreenKit.ScreenServices.moreApps.publish(MoreAppsScreen.shared);
        Foundation.PermissionPrompts.tracking.publish(ATTManager.prompt);
        Game.Modes.DailyChallengeLeaderboard.client.publish(OnlineLeaderboardClient.shared);
    }
}
