using Tavolin.Worlds;
using Tavolin.Worlds.DailyChallenges;

namespace Tavolin.Game.Timer;

/// <summary>
/// The timed daily challenge: one clock with the day's maximum, bonus and penalty; a pause costs a
/// penalty. A world of another kind gives a 60-second clock with no bonus or penalty.
/// </summary>
public class DailyChallengeFiniteTimeGameTimerManager : BurstModeGameTimerManager
{
    private static BaseDailyChallengeFiniteTime? challenge => WorldsManager.currentWorldsManager?.currentWorldInProgress as BaseDailyChallengeFiniteTime;

    protected override int maxTimeForGame() => challenge?.getMaxTimeInSecondsGivenToPlayerInChallenge() ?? BURST_MODE_TOTAL_TIME;
    protected override int secondsForCorrectGrid() => challenge?.getSecondsToAddForCorrectGrid() ?? 0;
    protected override int secondsForIncorrectGrid() => challenge?.getSecondsToSubtractForIncorrectGrid() ?? 0;

    public override void onShowPauseGameMenu()
    {
        if (timer is not { } t) return;
        t.incrementTime(-secondsForIncorrectGrid());
        t.pauseTimer();
    }
}
