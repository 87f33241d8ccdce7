using Tavolin.Worlds;

namespace Tavolin.Game.Score;

/// <summary>Every cleared grid gives the same 50 points, whatever the level or the time left.</summary>
public class BurstModeScoreManager : DefaultScoreManager
{
    public override float getMaxScorePerGrid() => NumberConstants.MAX_SCORE_FOR_ONE_GRID * 0.5f;

    public override void gridCleared()
    {
        addToScore(getMaxScorePerGrid());
        markScoreChanged();
    }
}
