using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.ScreenKit;

namespace Tavolin.Screens.Opening;

/// <summary>The opening screen's handlers: the play lanes start their games here; the menu buttons use the common handlers.</summary>
public sealed class OpeningScreenButtonHandlers : CommonButtonHandlers
{
    public SceneObject? leaderboardGO;
    public SceneObject? rateGO;

    // The opening screen's handlers never stand in for the common ones.
    protected override void awake() { }

    protected override void start()
    {
        if (!ApplicationConstants.isLeaderboard_ChallengeFriends_Achievement_Supported() && isAlive(leaderboardGO)) leaderboardGO.setActive(false);
        if (!ApplicationConstants.canApplicationBeRated() && isAlive(rateGO)) rateGO.setActive(false);
    }

    /// <summary>A play lane: the tap, then the navigator starts the mode with no world list.</summary>
    public static void playMainGame(GAME_MODE gameMode, string? startWorldId)
    {
        AudioManager.playButtonTap();
        navigator()?.onPlayButtonClick(gameMode, startWorldId, null, true);
    }
}
