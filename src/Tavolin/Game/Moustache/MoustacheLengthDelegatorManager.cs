/*
 * Forwards each moustache call to the strategy chosen by the manager factory, so callers need not
 * know which mode is running. It also holds the scene's drawing, which
 * DefaultMoustacheLengthManager.updateProgress fetches back through currentDelegatorManager once a
 * redraw is due. Without a strategy, queries give 0 or false and commands do nothing.
 */
using Tavolin.Character.Face;
using Tavolin.Statistics;

namespace Tavolin.Game.Moustache;

/// <summary>The moustache aspect of the main-game scene; holds the moustache drawing.</summary>
public sealed class MoustacheLengthDelegatorManager
    : AspectDelegatorManager<MoustacheLengthDelegatorManager, IMoustacheLengthManager>, IMoustacheLengthManager
{
    /// <summary>
    /// May be null: the default strategy then skips drawing but still records the share as drawn.
    /// </summary>
    public MoustacheDrawAnimation? moustacheDrawAnimation;

    protected override IMoustacheLengthManager? createStrategy(IManagerFactory factory) => factory.getMoustacheLengthManager();

    /// <summary>
    /// Drops the drawing so that no reference to a scene object is kept here.
    /// </summary>
    protected override void clearSceneReferences() => moustacheDrawAnimation = null;

    public float getCurrentMoustacheLengthInCentiMetre() => currentDelegate?.getCurrentMoustacheLengthInCentiMetre() ?? 0f;
    public float getCurrentMoustacheLengthInMetre() => currentDelegate?.getCurrentMoustacheLengthInMetre() ?? 0f;
    public void setMinimunMaximumMoustacheLengthsInCentiMetre(float minimumML, float maximumML) =>
        currentDelegate?.setMinimunMaximumMoustacheLengthsInCentiMetre(minimumML, maximumML);
    public float getMinimumMoustacheLengthInCentiMetreInCurrentGame() => currentDelegate?.getMinimumMoustacheLengthInCentiMetreInCurrentGame() ?? 0f;
    public float getMaximumMoustacheLengthInCentiMetreInCurrentGame() => currentDelegate?.getMaximumMoustacheLengthInCentiMetreInCurrentGame() ?? 0f;
    public float getMoustacheLengthPercentageProgress(CurrentGameStatistics? stats) => currentDelegate?.getMoustacheLengthPercentageProgress(stats) ?? 0f;
    /// <summary>
    /// Not a pure query: the default strategy recomputes and stores the length, and updates the
    /// record when stats is given.
    /// </summary>
    public bool isFullMoustacheGrowthComplete(CurrentGameStatistics? stats) => currentDelegate?.isFullMoustacheGrowthComplete(stats) ?? false;
    public void updateProgress(CurrentGameStatistics? stats, float animationDuration, bool forceAnimation) =>
        currentDelegate?.updateProgress(stats, animationDuration, forceAnimation);
}
