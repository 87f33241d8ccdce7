/*
 * Lists what the scene may ask of the running game: swipes, state changes, button clicks and the
 * closing of screens that held play. GameManagerDelegatorManager implements it by forwarding, and
 * the mode's strategy does the work.
 */
namespace Tavolin.Game;

/// <summary>The game-flow operations that screens and buttons call through <see cref="GameManagerDelegatorManager"/>.</summary>
public interface IGameManager : IBaseManager
{
    void leftToRightSwipe(int rowNum, bool playTapSound);
    void rightToLeftSwipe(int rowNum, bool playTapSound);
    void topToBottomSwipe(int colNum, bool playTapSound);
    void bottomToTopSwipe(int colNum, bool playTapSound);
    GAME_STATE getCurrentGameState();
    /// <summary>
    /// DefaultHighScoreManager sets the notification state here when its screen opens, then calls
    /// onExtraNotificationScreenClose once it is destroyed.
    /// </summary>
    void setCurrentGameState(GAME_STATE state);
    void onExtraNotificationScreenClose();
    void onCompletedAchievementsScreenClose();
    void onFullLengthMoustacheMilestoneScreenClose();
    void onMarathonCompleteCongratulatoryScreenClose();
    void onRowColumnOnlyGridInfoWarningScreenClose();
    void onUserUsedRewardedVideoOption();
    void onUserDeclinedToContinueGame();
    void onUserUsedCurrencyOptionToContinueGame();
    void onPauseButtonClick();
    void onResumeButtonClick();
    void onQuitButtonClick();
    void OnContinueGameUsingLifeButtonClick();
    void onEndGameButtonClick();
    void onStartButtonClick();
}
