/*
 * Forwards each call to currentDelegate and, while there is none, answers with neutral values: 0
 * points, no high score, no animation. It implements IScoreManager itself, so callers use it just
 * as they would a strategy.
 */
using Tavolin.Engine.Tweens;

namespace Tavolin.Game.Score;

/// <summary>A score aspect that passes every score call on to its strategy (the main-game scene's and the tutorial's).</summary>
public abstract class ScoreDelegator<TSelf> : AspectDelegatorManager<TSelf, IScoreManager>, IScoreManager
    where TSelf : ScoreDelegator<TSelf>
{
    public int currentGameScore() => currentDelegate?.currentGameScore() ?? 0;
    public bool isHighScoreAchievedInGame() => currentDelegate?.isHighScoreAchievedInGame() ?? false;
    public Sequence? runInitialScoreBoostAnimationIfNeeded() => currentDelegate?.runInitialScoreBoostAnimationIfNeeded();
    public void showMultiplierFactorsBoostGUIIfNeeded() => currentDelegate?.showMultiplierFactorsBoostGUIIfNeeded();
    public void hideMultiplierFactorsBoostGUIHelpTextIndicators() => currentDelegate?.hideMultiplierFactorsBoostGUIHelpTextIndicators();
    /// <summary>
    /// Without a strategy the grid's points are lost, not held back for later.
    /// </summary>
    public void gridCleared() => currentDelegate?.gridCleared();
    public void addToScore(float additionalScore) => currentDelegate?.addToScore(additionalScore);
}
