using System.Numerics;

namespace Tavolin.Game.Bonus;

/// <summary>
/// The timed bonuses are switched off in this game: no bonus is ever attached, so a cleared or failed
/// grid and the removal at every layout find none.
/// </summary>
// STAND-IN(timed bonuses): the bonus family, its icon on the timer bar and the help text come with the
// bonuses issue; nothing attaches a bonus, so these answers are the ones the switched-off mechanics give.
public class DefaultBonusManager : BaseManagerStrategy, IBonusManager
{
    public const string BONUS_HELP_TEXT_DISMISSED_NOTIFICATION = nameof(BONUS_HELP_TEXT_DISMISSED_NOTIFICATION);

    public virtual void attemptToAttachBonus(Vector2 gridSize) { }
    public virtual void gridCleared(bool isSolvedSuccessfully) { }
    public virtual bool attemptToShowBonusHelpText() => false;
    public virtual void removeCurrentBonus() { }
}

/// <summary>The burst modes' bonus strategy; with the bonuses off it behaves as the default.</summary>
public class BurstModeBonusManager : DefaultBonusManager { }
