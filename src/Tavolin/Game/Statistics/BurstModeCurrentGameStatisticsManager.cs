using Tavolin.Game.Timer;

namespace Tavolin.Game.Statistics;

/// <summary>One clock for the whole game: the time given is kept by the timer, the time played is worked out at the end.</summary>
public class BurstModeCurrentGameStatisticsManager : DefaultCurrentGameStatisticsManager
{
    public override void onPlayerInputCorrectResult()
    {
        if (getCurrentGameStatistics() is not { } stats) return;
        stats.numGridsCleared += 1;
        stats.gridClearedSuccessfully();
    }

    public override void onGameOver()
    {
        if (getCurrentGameStatistics() is not { } stats) return;
        stats.gameOver();
        float left = GameTimerDelegatorManager.currentDelegatorManager?.timeLeft() ?? 0f;
        float played = MathF.Max(0f, (float)stats.totalTimeGivenToSolveTheGrids - left);
        stats.totalTimeGivenToSolveTheGrids = played;
        stats.actualTimeTakenToClearTheGrids = played;
    }
}
