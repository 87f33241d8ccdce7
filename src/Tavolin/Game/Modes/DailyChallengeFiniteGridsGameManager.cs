using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Rules.Core;
using Tavolin.Worlds.DailyChallenges;

namespace Tavolin.Game.Modes;

/// <summary>
/// A daily challenge of a number of grids: its completion pays the challenge's reward the first time
/// the day's challenge is completed, a score-target challenge goes on after its completion screen,
/// the continue offer follows the challenge's own rule, and the finished game's score goes to the
/// day's online leaderboard.
/// </summary>
public class DailyChallengeFiniteGridsGameManager : DefaultGameManager
{
    private bool _rewardPending;

    /// <summary>The diamonds the challenge's completion paid in this game; 0 before or without one.</summary>
    public int challengeRewardPaid { get; private set; }

    public override bool showMoustacheMilestoneNotificationScreens() => false;

    public override void showMarathonCompleteCongratulatoryScreen()
    {
        _rewardPending = true;
        base.showMarathonCompleteCongratulatoryScreen();
    }

    /// <summary>The daily message without the moustache length, and the reward box when the reward is paid.</summary>
    public override void setupMarathonCongratulatoryScreen(SceneObject screen)
    {
        var completion = screen.getComponent<Screens.Celebrations.MarathonCompletionCongratulatoryScreen>();
        if (completion is not null)
        {
            completion.setCompletedDailyChallengeMessage();
            if (completion.moustacheLengthTextGUI is { } length && EngineObject.isAlive(length)) length.sceneObject.setActive(false);
        }
        int reward = payChallengeReward();
        if (reward > 0) completion?.showRewardContainer(reward);
    }

    /// <summary>The reward goes into the game's bonus diamonds once, on the first completion of the day's challenge.</summary>
    protected int payChallengeReward()
    {
        if (!_rewardPending) return 0;
        _rewardPending = false;
        if (currentWorldInProgress is not BaseDailyChallengeWorld world) return 0;
        int reward = world.getRewardAmountOnChallengeCompletion();
        if (reward < 1 || world.getdailyChallengeCompletionCount() > 1) return 0;
        gameCurrencyManager?.addInGameCurrencyCountBonusBased(reward);
        challengeRewardPaid = reward;
        return reward;
    }

    public override void onMarathonCompleteCongratulatoryScreenClose()
    {
        // Without its screen the completion closes at once; the reward must still reach the game's diamonds first.
        payChallengeReward();
        var screen = marathonCompletionCongratulatoryScreen;
        destroyScreen(ref screen);
        if (currentWorldInProgress is DailyChallengeFiniteGridsHighScore) createNextGrid(true, 0f);
        else gameOver(false);
    }

    public override bool checkIfGameCanBeContinued(Sequence? existingSequence, Action? onGameOverShakeSequenceCompleteCallback)
    {
        if (currentWorldInProgress is BaseDailyChallengeFiniteGrids world && !world.canGameBeContinuedOnFail()) return false;
        return base.checkIfGameCanBeContinued(existingSequence, onGameOverShakeSequenceCompleteCallback);
    }

    public override void gameOver(bool markCorrectRowColumn)
    {
        bool ended = isGameOverDone;
        base.gameOver(markCorrectRowColumn);
        if (ended || currentWorldInProgress is not BaseDailyChallengeWorld world) return;
        var stats = currentGameStatistics;
        DailyChallengeLeaderboard.sendScoreToGlobalLeaderboardIfNecessary(stats?.totalScore ?? 0, stats?.numGridsCleared ?? 0,
            world.challengeDate, Settings.currentChallengeNumber);
    }

    /// <summary>The rounds modes' explanation, for the timed challenge that hides its own.</summary>
    protected ERROR_INFO_TYPE showDefaultErrorDescription(bool doShow) => base.showErrorDescriptionIfNeeded(doShow);
}
