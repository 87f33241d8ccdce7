/*
 * Supplies the strategies behind the scene's delegators, which call it from createStrategy. A null
 * result is allowed: the game, high-score, level and lives delegators then ignore commands and
 * answer queries with a fallback or null.
 */
using Tavolin.Game.Bonus;
using Tavolin.Game.HighScore;
using Tavolin.Game.Levels;
using Tavolin.Game.Lives;
using Tavolin.Game.Moustache;
using Tavolin.Game.Score;
using Tavolin.Game.Statistics;
using Tavolin.Game.Timer;
using Tavolin.Game.Worlds;

namespace Tavolin.Game;

/// <summary>Makes one new strategy per game aspect for a game mode.</summary>
public interface IManagerFactory
{
    IBonusManager? getBonusManager();
    IGameManager? getGameManager();
    IGameTimerManager? getGameTimerManager();
    IHighScoreManager? getHighScoreManager();
    IlevelManager? getLevelManager();
    IScoreManager? getScoreManager();
    ICurrentGameStatisticsManager? getCurrentGameStatisticsManager();
    IWorldManager? getWorldManager();
    ILivesManager? getLivesManager();
    IMoustacheLengthManager? getMoustacheLengthManager();
}
