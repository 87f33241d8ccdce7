using Tavolin.Statistics;

namespace Tavolin.Game.Statistics;

/// <summary>Hands the running game's record to the aspects and records each grid's outcome and the game's end.</summary>
public interface ICurrentGameStatisticsManager : IBaseManager
{
    CurrentGameStatistics? getCurrentGameStatistics();
    void onPlayerInputCorrectResult();
    void onPlayerInputIncorrectResult();
    void onGameOver();
}
