using System.Numerics;

namespace Tavolin.Game.Bonus;

/// <summary>The bonus aspect of the main-game scene.</summary>
public sealed class BonusDelegatorManager : AspectDelegatorManager<BonusDelegatorManager, IBonusManager>, IBonusManager
{
    protected override IBonusManager? createStrategy(IManagerFactory factory) => factory.getBonusManager();

    public void attemptToAttachBonus(Vector2 gridSize) => currentDelegate?.attemptToAttachBonus(gridSize);
    public void gridCleared(bool isSolvedSuccessfully) => currentDelegate?.gridCleared(isSolvedSuccessfully);
    public bool attemptToShowBonusHelpText() => currentDelegate?.attemptToShowBonusHelpText() ?? false;
    public void removeCurrentBonus() => currentDelegate?.removeCurrentBonus();
}
