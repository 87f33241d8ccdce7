/*
 * Passes high-score calls to the mode's strategy and lends it the scene container.
 * DefaultHighScoreManager reads that container back through currentDelegatorManager when it
 * creates a screen.
 */
using Tavolin.Engine;

namespace Tavolin.Game.HighScore;

/// <summary>The high-score aspect of the main-game scene; holds the container the screen is created under.</summary>
public sealed class HighScoreScreensDelegatorManager
    : AspectDelegatorManager<HighScoreScreensDelegatorManager, IHighScoreManager>, IHighScoreManager
{
    public SceneObject? highScoreScreensParentContainer;

    protected override IHighScoreManager? createStrategy(IManagerFactory factory) => factory.getHighScoreManager();

    protected override void clearSceneReferences() => highScoreScreensParentContainer = null;

    /// <summary>
    /// False without a strategy, which tells the caller that no screen was put up and play can go
    /// on.
    /// </summary>
    public bool showHighScoreScreenIfNeeded() => currentDelegate?.showHighScoreScreenIfNeeded() ?? false;
    public bool shouldFacebookScoreboardBeShownAtGameOver() => currentDelegate?.shouldFacebookScoreboardBeShownAtGameOver() ?? false;
    public void onHighScoreScreenClose() => currentDelegate?.onHighScoreScreenClose();
}
