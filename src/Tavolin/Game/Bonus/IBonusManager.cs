using System.Numerics;

namespace Tavolin.Game.Bonus;

/// <summary>The timed bonuses of a grid; the game manager tells it about every cleared or failed grid.</summary>
public interface IBonusManager : IBaseManager
{
    void attemptToAttachBonus(Vector2 gridSize);
    void gridCleared(bool isSolvedSuccessfully);
    bool attemptToShowBonusHelpText();
    void removeCurrentBonus();
}
