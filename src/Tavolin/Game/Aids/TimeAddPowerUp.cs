using Tavolin.Economy;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Game.Timer;
using Tavolin.Statistics;

namespace Tavolin.Game.Aids;

/// <summary>Adds seconds to the grid's time: its maximum and its time left both grow.</summary>
public sealed class TimeAddPowerUp : BasePowerUp
{
    /// <summary>Seconds of the booster's first rung, used when no upgrade of it is in use.</summary>

    public GameTimer? timer;
    public Label? timeAddedTextGUI;

    public override POWERUP_TYPE getPowerUpType() => POWERUP_TYPE.TIME_ADD;

    public override int getMaxUseCountInOneGame() => getEffectiveMaxUseCountInOneGame(BOOSTER_TYPE.INCREASE_LIMIT_OF_TIME_ADD_AID_BOOST);

    public override int getMinStartCountInOneGame() => getEffectiveSystemGivenPowerupsCountInOneGame(BOOSTER_TYPE.FREE_UNITS_OF_TIME_ADD_AID_PER_GAME_BOOST);

    // The timed daily challenge runs on one clock for the whole game: adding to it is not on offer.
    public override bool isPowerUpAvailableInGameMode(GAME_MODE gameMode) => gameMode != GAME_MODE.DAILY_CHALLENGE_BURST_MODE;

    /// <summary>The seconds of the booster in use; without one, the first rung's 10.</summary>
    public static int getTimeToBeAdded() => BoosterManager.getSecondsAddedByTimeAddAid();

    public static int getTimeToBeAdded(float relevantQuantity) => (int)relevantQuantity;

    /// <summary>The seconds of a booster rung; 0 when none is given.</summary>
    public static int getTimeToBeAdded(Upgrade? upgrade) => upgrade is null ? 0 : (int)upgrade.relevantQuantity;

    public override void init()
    {
        base.init();
        setTimeAddedText();
    }

    protected override void doPowerUpStuff()
    {
        if (isAlive(timer)) timer.incrementTime(getTimeToBeAdded());
    }

    public void setTimeAddedText()
    {
        if (isAlive(timeAddedTextGUI)) timeAddedTextGUI.text = countAndWord(getTimeToBeAdded(), "sec");
    }
}
