/*
 * Puts a chosen bonus on the bar of a real seeded game, then either clears the round to claim it
 * or spends an aid to lose it. The helpers turn bonus and aid kinds into the live objects of the
 * running game, which are reached through statics, so a GameSession must be open before they are
 * called. Unit counts are checked on the aids during play, and gains and misses in the game's
 * statistics.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Game.Aids;
using Tavolin.Game.Bonus;
using Tavolin.Statistics;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game;

/// <summary>The aid bonuses claimed and lost in real rounds: a claim gives the aid of its kind a unit, an aid in use loses the bonus.</summary>
public class AidBonusTests
{
    /// <summary>
    /// Pairs each bonus with the aid it feeds. The first test also reads the second column as its
    /// list of aids.
    /// </summary>
    public static TheoryData<BONUS_TYPE, POWERUP_TYPE> AID_BONUSES => new()
    {
        { BONUS_TYPE.TIME_FREEZE_POWERUP_ADD_BONUS, POWERUP_TYPE.TIME_FREEZE },
        { BONUS_TYPE.TIME_ADD_POWERUP_ADD_BONUS, POWERUP_TYPE.TIME_ADD },
        { BONUS_TYPE.TWO_HINTS_POWERUP_ADD_BONUS, POWERUP_TYPE.TWO_HINT },
        { BONUS_TYPE.TWO_CHANCES_POWERUP_ADD_BONUS, POWERUP_TYPE.TWO_SWIPE },
    };

    /// <summary>
    /// TWO_SWIPE has no arm of its own and falls to the last one, as would a kind added later.
    /// </summary>
    private static BasePowerUp aidOf(POWERUP_TYPE type) => type switch
    {
        POWERUP_TYPE.TIME_FREEZE => flow.timeFreezePowerUp!,
        POWERUP_TYPE.TIME_ADD => flow.timeAddPowerUp!,
        POWERUP_TYPE.TWO_HINT => flow.twoHintsPowerUp!,
        _ => flow.twoChancesPowerUp!,
    };

    /// <summary>
    /// Single throws unless exactly one available bonus has the kind.
    /// </summary>
    private static BasePowerUpBonus bonusOf(BONUS_TYPE type) =>
        BonusDelegatorManager.currentDelegatorManager!.currentAvailableBonusList.OfType<BasePowerUpBonus>().Single(b => b.getBonusType() == type);

    private static DefaultBonusManager manager => (DefaultBonusManager)BonusDelegatorManager.currentDelegatorManager!.currentDelegate!;

    [Theory]
    [MemberData(nameof(AID_BONUSES))]
    public void a_claimed_aid_bonus_gives_its_aid_one_more_unit_that_the_game_over_counts_as_won(BONUS_TYPE bonusType, POWERUP_TYPE aidType)
    {
        using var s = new GameSession(seed: 5, frameSeconds: 0.1f);
        s.startAndWaitForFirstGrid();
        var aid = aidOf(aidType);
        int before = aid.availableCount;
        // Attached by hand, so the test does not depend on which bonus the game would bring.
        // Clearing the round then claims it.
        manager.attachBonus(bonusOf(bonusType));
        s.clearRound();

        Assert.Equal(before + 1, aid.availableCount);
        Assert.Contains(TextUtil.getNumericTextWithCorrectFontTag(before + 1), aid.countDisplayGUI!.text);
        Assert.True(aid.powerupButton!.sceneObject.activeSelf, $"{aidType} stays hidden after its bonus");
        // Every other aid keeps its count.
        foreach (var other in AID_BONUSES.Select(row => row.Data.Item2).Where(t => t != aidType))
            Assert.Equal(before, aidOf(other).availableCount);

        s.loseGame();
        // No unit was used, so the net change is the one bonus unit.
        Assert.Equal(1, stats.getPowerUpsEarnedOrBurned(aidType));
    }

    [Fact]
    public void spending_an_aid_while_a_bonus_is_on_the_bar_loses_the_bonus()
    {
        using var s = new GameSession(seed: 5, frameSeconds: 0.1f);
        s.startAndWaitForFirstGrid();
        var aspect = BonusDelegatorManager.currentDelegatorManager!;
        manager.attachBonus(bonusOf(BONUS_TYPE.TIME_ADD_POWERUP_ADD_BONUS));
        Assert.True(aspect.bonusUIContainer!.sceneObject.activeSelf);

        // The aid spent is of another kind than the bonus, so the loss does not hang on the two
        // matching.
        s.tap(flow.timeFreezePowerUp!.powerupButton!);
        s.host.step();

        Assert.True(BasePowerUp.isPowerUpInProgress);
        Assert.Null(manager.currentBonusAvailableToGain);
        Assert.False(aspect.bonusUIContainer.sceneObject.activeSelf);
        // Read after the loss but before the round is cleared, which is when a bonus still
        // attached would pay out.
        int timeAddBefore = flow.timeAddPowerUp!.availableCount;
        s.clearRound();
        Assert.Equal(timeAddBefore, flow.timeAddPowerUp!.availableCount);
        // A missing entry reads as 0, so an uncounted miss fails the assert instead of throwing.
        Assert.Equal(1, stats.getWorldStatisticsObjectForCurrentWorld().bonusMissed.GetValueOrDefault(BONUS_TYPE.TIME_ADD_POWERUP_ADD_BONUS));
    }
}
