using Tavolin.Engine.Hosting;

namespace Tavolin.Foundation;

/// <summary>The rewarded videos as the diamond offers use them: whether one can be shown, and showing one.</summary>
public interface IRewardedVideoSource
{
    /// <summary>True when a rewarded video can be shown now.</summary>
    bool isRewardedVideoReady();

    /// <summary>
    /// Shows a rewarded video at the placement; <paramref name="onCompletelyViewed"/> runs, on the main
    /// thread, only when it was watched to the end. False, and nothing happens, when none is ready.
    /// </summary>
    bool showRewardedVideo(string? placement, Action onCompletelyViewed);
}

/// <summary>The interstitial adverts as the end of a game asks for them.</summary>
public interface IInterstitialAdverts
{
    /// <summary>Shows an interstitial at the placement when one may show now; false when none did.</summary>
    bool showInterstitial(string? placement);
}

/// <summary>Where the game's screens find the rewarded videos; the ad service publishes itself here. Reset between tests.</summary>
public static class RewardedVideos
{
    // The ad manager publishes itself here when it is created; without it no video is ever ready.
    public static readonly ServiceSlot<IRewardedVideoSource> source = new();

    public static bool isReady() => source.current?.isRewardedVideoReady() ?? false;

    public static bool show(string? placement, Action onCompletelyViewed) => source.current?.showRewardedVideo(placement, onCompletelyViewed) ?? false;
}

/// <summary>Where the end of a game finds the interstitials; the ad service publishes itself here. Reset between tests.</summary>
public static class InterstitialAdverts
{
    // The ad manager publishes itself here when it is created; without it none is ever shown.
    public static readonly ServiceSlot<IInterstitialAdverts> source = new();

    public static bool show(string? placement) => source.current?.showInterstitial(placement) ?? false;
}

/// <summary>The places in the game an advert is asked for, as the ad provider is told them.</summary>
public static class AdPlacements
{
    public const string AD_PLACEMENT_POSITION_AFTER_GAME_OVER_ANIMATION = nameof(AD_PLACEMENT_POSITION_AFTER_GAME_OVER_ANIMATION);
    public const string AD_PLACEMENT_POSITION_ON_HOME_BUTTON_TAP_FROM_GAME_OVER_SCREEN = nameof(AD_PLACEMENT_POSITION_ON_HOME_BUTTON_TAP_FROM_GAME_OVER_SCREEN);
    public const string AD_PLACEMENT_POSITION_ON_CONTINUE_GAME_OPTION_REWARDED_VIDEO = nameof(AD_PLACEMENT_POSITION_ON_CONTINUE_GAME_OPTION_REWARDED_VIDEO);
    public const string AD_PLACEMENT_POSITION_ON_REWARDED_VIDEO_CURRENCY_OFFER = nameof(AD_PLACEMENT_POSITION_ON_REWARDED_VIDEO_CURRENCY_OFFER);
    public const string AD_PLACEMENT_POSITION_ON_PLAY_BUTTON_TAP = nameof(AD_PLACEMENT_POSITION_ON_PLAY_BUTTON_TAP);
    public const string AD_PLACEMENT_POSITION_ON_LEVEL_DIFFICULTY_CHOOSE_TAP = nameof(AD_PLACEMENT_POSITION_ON_LEVEL_DIFFICULTY_CHOOSE_TAP);
    public const string AD_PLACEMENT_POSITION_BEFORE_GAME_OVER_ANIMATION = nameof(AD_PLACEMENT_POSITION_BEFORE_GAME_OVER_ANIMATION);
    public const string AD_PLACEMENT_POSITION_ON_RESTART_GAME_BUTTON_TAP = nameof(AD_PLACEMENT_POSITION_ON_RESTART_GAME_BUTTON_TAP);
    public const string AD_PLACEMENT_POSITION_ON_SHOP_MENU_SCREEN_CLOSE_BUTTON_TAP = nameof(AD_PLACEMENT_POSITION_ON_SHOP_MENU_SCREEN_CLOSE_BUTTON_TAP);
    public const string AD_PLACEMENT_POSITION_ON_STATISTICS_BUTTON_TAP = nameof(AD_PLACEMENT_POSITION_ON_STATISTICS_BUTTON_TAP);
    public const string AD_PLACEMENT_POSITION_ON_TOOLBOX_BUTTON_TAP = nameof(AD_PLACEMENT_POSITION_ON_TOOLBOX_BUTTON_TAP);
    public const string AD_PLACEMENT_POSITION_ON_ACHIEVEMENTS_BUTTON_TAP = nameof(AD_PLACEMENT_POSITION_ON_ACHIEVEMENTS_BUTTON_TAP);
    public const string AD_PLACEMENT_POSITION_BANNER = nameof(AD_PLACEMENT_POSITION_BANNER);
}
