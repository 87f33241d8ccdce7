/*
 * Using this aid calls freeze on the shared GameTimer and keeps no state of its own here, while
 * its use limit and free units per game come from booster lookups in the base class.
 */
using Tavolin.Economy;
using Tavolin.Foundation;
using Tavolin.Game.Timer;
using Tavolin.Statistics;

namespace Tavolin.Game.Aids;

/// <summary>Stops the grid's countdown for good: the grid can then end only by a swipe.</summary>
public sealed class TimeFreezePowerUp : BasePowerUp
{
    public GameTimer? timer;

    public override POWERUP_TYPE getPowerUpType() => POWERUP_TYPE.TIME_FREEZE;

    public override int getMaxUseCountInOneGame() => getEffectiveMaxUseCountInOneGame(BOOSTER_TYPE.INCREASE_LIMIT_OF_TIME_FREEZE_AID_BOOST);

    public override int getMinStartCountInOneGame() => getEffectiveSystemGivenPowerupsCountInOneGame(BOOSTER_TYPE.FREE_UNITS_OF_TIME_FREEZE_AID_PER_GAME_BOOST);

    public override bool isPowerUpAvailableInGameMode(GAME_MODE gameMode) => true;

    protected override void doPowerUpStuff()
    {
        // Without a live timer the use has no effect at this point.
        if (isAlive(timer)) timer.freeze();
    }
}
