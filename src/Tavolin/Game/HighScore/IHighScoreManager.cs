namespace Tavolin.Game.HighScore;

/// <summary>Decides whether a high-score screen interrupts play, and shows and closes it.</summary>
public interface IHighScoreManager : IBaseManager
{
    bool showHighScoreScreenIfNeeded();
    bool shouldFacebookScoreboardBeShownAtGameOver();
    void onHighScoreScreenClose();
}
