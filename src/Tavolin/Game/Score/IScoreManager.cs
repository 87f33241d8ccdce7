/*
 * Gives the scene's delegator and the strategies behind it the same set of calls, so callers need
 * not know which scoring rule runs.
 */
using Tavolin.Engine.Tweens;

namespace Tavolin.Game.Score;

/// <summary>The running game's score.</summary>
public interface IScoreManager : IBaseManager
{
    int currentGameScore();
    bool isHighScoreAchievedInGame();
    Sequence? runInitialScoreBoostAnimationIfNeeded();
    void showMultiplierFactorsBoostGUIIfNeeded();
    void hideMultiplierFactorsBoostGUIHelpTextIndicators();
    void gridCleared();
    void addToScore(float additionalScore);
}
