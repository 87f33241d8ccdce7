/*
 * Contract shared by the strategies that compute the moustache length and the delegator that
 * forwards to them.
 */
using Tavolin.Statistics;

namespace Tavolin.Game.Moustache;

/// <summary>Turns the game's progress into the character's moustache length.</summary>
public interface IMoustacheLengthManager : IBaseManager
{
    float getCurrentMoustacheLengthInCentiMetre();
    float getCurrentMoustacheLengthInMetre();
    void setMinimunMaximumMoustacheLengthsInCentiMetre(float minimumML, float maximumML);
    float getMinimumMoustacheLengthInCentiMetreInCurrentGame();
    float getMaximumMoustacheLengthInCentiMetreInCurrentGame();
    /// <summary>
    /// In DefaultMoustacheLengthManager this also stores the length that the getters return, so
    /// call it before them.
    /// </summary>
    float getMoustacheLengthPercentageProgress(CurrentGameStatistics? stats);
    bool isFullMoustacheGrowthComplete(CurrentGameStatistics? stats);
    /// <summary>
    /// forceAnimation redraws even when growth is below the redraw step.
    /// </summary>
    void updateProgress(CurrentGameStatistics? stats, float animationDuration, bool forceAnimation);
}
