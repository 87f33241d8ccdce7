/*
 * Takes its strategy from the factory and holds the scene widgets that DefaultScoreManager looks
 * up at each change.
 */
using Tavolin.Engine.Text;

namespace Tavolin.Game.Score;

/// <summary>The score aspect of the main-game scene; holds the score label.</summary>
public sealed class ScoreDelegatorManager : ScoreDelegator<ScoreDelegatorManager>
{
    public Label? scoreTextGUI;
    public Economy.Indicators.MultiplierFactorBoostGUIIndicator? scoreFactorGUIIndicator, diamondFactorGUIIndicator;

    protected override IScoreManager? createStrategy(IManagerFactory factory) => factory.getScoreManager();

    protected override void clearSceneReferences()
    {
        // Once these are null, the checks in DefaultScoreManager skip the widgets.
        scoreTextGUI = null;
        scoreFactorGUIIndicator = diamondFactorGUIIndicator = null;
    }
}
