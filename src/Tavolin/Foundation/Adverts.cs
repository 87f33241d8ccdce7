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

/// <summary>Where the diamond offers find the rewarded videos; the ad service publishes itself here. Reset between tests.</summary>
public static class RewardedVideos
{

    // The ad manager publishes itself here when it is created; without it no video is ever ready.
    public static readonly ServiceSlot<IRewardedVideoSource> source = new();

    public static bool isReady() => source.current?.isRewardedVideoReady() ?? false;

    public static bool show(string? placement, Action onCompletelyViewed) => source.current?.showRewardedVideo(placement, onCompletelyViewed) ?? false;
}
