namespace Tavolin.Game.Timer;

/// <summary>The timed daily challenge: one clock with the day's maximum, bonus and penalty; a pause costs a penalty.</summary>
public class DailyChallengeFiniteTimeGameTimerManager : BurstModeGameTimerManager
{
    // STAND-IN(daily challenges): the finite-time challenge worlds give their own seconds; every other
    // world gives a 60-second clock with no bonus or penalty.
    protected override int maxTimeForGame() => BURST_MODE_TOTAL_TIME;
    protected override int secondsForCorrectGrid() => 0;
    protected override int secondsForIncorrectGrid() => 0;

    public override void onShowPauseGameMenu()
    {
        if (timer is not { } t) return;
        t.incrementTime(-secondsForIncorrectGrid());
        t.pauseTimer();
    }
}
