using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;

namespace Tavolin.Game.Score;

/// <summary>The score aspect of the main-game scene; holds the score label.</summary>
public sealed class ScoreDelegatorManager : AspectDelegatorManager<ScoreDelegatorManager, IScoreManager>, IScoreManager
{
    public Label? scoreTextGUI;
    public Economy.Indicators.MultiplierFactorBoostGUIIndicator? scoreFactorGUIIndicator, diamondFactorGUIIndicator;

    protected override IScoreManager? createStrategy(IManagerFactory factory) => factory.getScoreManager();

    protected override void clearSceneReferences()
    {
        scoreTextGUI = null;
        scoreFactorGUIIndicator = diamondFactorGUIIndicator = null;
    }

    public int currentGameScore() => currentDelegate?.currentGameScore() ?? 0;
    public bool isHighScoreAchievedInGame() => currentDelegate?.isHighScoreAchievedInGame() ?? false;
    public Sequence? runInitialScoreBoostAnimationIfNeeded() => currentDelegate?.runInitialScoreBoostAnimationIfNeeded();
    public void showMultiplierFactorsBoostGUIIfNeeded() => currentDelegate?.showMultiplierFactorsBoostGUIIfNeeded();
    public void hideMultiplierFactorsBoostGUIHelpTextIndicators() => currentDelegate?.hideMultiplierFactorsBoostGUIHelpTextIndicators();
    public void gridCleared() => currentDelegate?.gridCleared();
    public void addToScore(float additionalScore) => currentDelegate?.addToScore(additionalScore);
}
