using Tavolin.Engine;
using Tavolin.Game.Aids;

namespace Tavolin.Game;

// The aids' side of the round: the usage window, the resets at a grid's edges, the two-chances
// retry and the record of the game's net change of the player's stock.
public partial class DefaultGameManager
{
    private static readonly BasePowerUp?[] s_noAids = new BasePowerUp?[4];
    private readonly BasePowerUp?[] _aids = new BasePowerUp?[4];

    /// <summary>The four aids of the scene in the order the game treats them: time freeze, time add, two hints, two chances.</summary>
    protected BasePowerUp?[] allPowerUps
    {
        get
        {
            var s = scene;
            if (s is null) return s_noAids;
            _aids[0] = s.timeFreezePowerUp;
            _aids[1] = s.timeAddPowerUp;
            _aids[2] = s.twoHintsPowerUp;
            _aids[3] = s.twoChancesPowerUp;
            return _aids;
        }
    }

    protected static TwoChancesPowerUp? twoChancesPowerUp => scene?.twoChancesPowerUp is { } aid && EngineObject.isAlive(aid) ? aid : null;

    /// <summary>Each aid writes the game's net change of the player's stock into the record.</summary>
    protected virtual void setStatsOnAllPowerUps()
    {
        foreach (var aid in allPowerUps)
            if (aid is not null && EngineObject.isAlive(aid)) aid.setUserEarnedOrBurnedPowerUpCountInStatistics();
    }

    protected virtual void resetAllPowerUps()
    {
        foreach (var aid in allPowerUps)
            if (aid is not null && EngineObject.isAlive(aid)) aid.resetPowerUpProgressState();
    }

    protected virtual bool isTwoChancesAidInUse() => twoChancesPowerUp?.isPowerUpCurrentlyInUse() ?? false;

    protected virtual bool isAnyTwoChancesOpportunityLeft() => twoChancesPowerUp?.isAnyOpportunityLeft() ?? false;

    /// <summary>A swipe under the two-chances aid spends one of its swipes.</summary>
    protected void spendTwoChancesOpportunityIfInUse()
    {
        if (isTwoChancesAidInUse()) twoChancesPowerUp!.opportunityUsedUp();
    }
}
