namespace Tavolin.Game.Lives;

/// <summary>The row of life icons and whether a wrong answer may be absorbed by a spare life (never, in this game).</summary>
public interface ILivesManager : IBaseManager
{
    void markLifeUsedUp();
    int getNumLivesLeft();
    bool isAnyLifeLeft();
    void onStartButtonAnimationComplete();
}
