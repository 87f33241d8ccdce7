using Tavolin.Economy;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Game.Timer;
using Tavolin.Statistics;

namespace Tavolin.Game.Aids;

/// <summary>
/// Several swipes in one grid: every swipe spends an opportunity, and a wrong swipe that leaves one
/// keeps the grid in play. It also puts a second on the clock.
/// </summary>
public sealed class TwoChancesPowerUp : BasePowerUp
{
    /// <summary>Swipes of the booster's first rung, used when no upgrade of it is in use.</summary>

    public GameTimer? timer;
    public Label? numSwipesTextGUI;

    private int _currentAvailableOpportunities = -1;

    /// <summary>Swipes left in this grid; -1 while the aid is not active. Setting it refreshes the label.</summary>
    public int currentAvailableOpportunities
    {
        get => _currentAvailableOpportunities;
        set
        {
            _currentAvailableOpportunities = value;
            setNumChancesText();
        }
    }

    public override POWERUP_TYPE getPowerUpType() => POWERUP_TYPE.TWO_SWIPE;

    public override int getMaxUseCountInOneGame() => getEffectiveMaxUseCountInOneGame(BOOSTER_TYPE.INCREASE_LIMIT_OF_MULTIPLE_SWIPE_AID_BOOST);

    public override int getMinStartCountInOneGame() => getEffectiveSystemGivenPowerupsCountInOneGame(BOOSTER_TYPE.FREE_UNITS_OF_MULTIPLE_SWIPE_AID_PER_GAME_BOOST);

    public override bool isPowerUpAvailableInGameMode(GAME_MODE gameMode) => true;

    /// <summary>The swipes of the booster in use; without one, the first rung's 2.</summary>
    public static int getMaxNumOpportunites() => BoosterManager.getTriesGivenByTwoChancesAid();

    public static int getMaxNumOpportunites(float relevantQuantity) => (int)relevantQuantity;

    /// <summary>The swipes of a booster rung; 2 when none is given.</summary>
    public static int getMaxNumOpportunites(Upgrade? upgrade) => upgrade is null ? BoosterManager.DEFAULT_TRIES_GIVEN_BY_TWO_CHANCES_AID : (int)upgrade.relevantQuantity;

    public override void init()
    {
        base.init();
        setNumChancesText();
    }

    protected override void doPowerUpStuff()
    {
        currentAvailableOpportunities = getMaxNumOpportunites();
        if (isAlive(timer)) timer.incrementTime(1f);
    }

    /// <summary>One swipe spent; no floor, the label shows the maximum again once it is below 0.</summary>
    public void opportunityUsedUp() => currentAvailableOpportunities = _currentAvailableOpportunities - 1;

    public bool isAnyOpportunityLeft() => _currentAvailableOpportunities > 0;

    public override void resetPowerUpProgressState()
    {
        base.resetPowerUpProgressState();
        currentAvailableOpportunities = -1;
    }

    /// <summary>"2 Swipes" while idle; "used / maximum" while active.</summary>
    public void setNumChancesText()
    {
        if (!isAlive(numSwipesTextGUI)) return;
        int max = getMaxNumOpportunites();
        numSwipesTextGUI.text = _currentAvailableOpportunities < 0
            ? countAndWord(max, "powerup.swipe")
            : TextUtil.getNumericTextWithCorrectFontTag(max - _currentAvailableOpportunities) + " / " + TextUtil.getNumericTextWithCorrectFontTag(max);
    }
}
