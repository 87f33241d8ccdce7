/*
 * Defines the concrete bonus kinds: units of an aid, a score multiplication, extra diamonds and a
 * flat score. A kind with a stored reward fixes it in getBonusFactorText, which sets or rolls the
 * amount and returns the text for it; bonusClaimed later pays out that amount, records it in the
 * statistics and resets it. The text must therefore be asked for before the claim, and asking
 * again may change what is on offer. A miss is reported and pays nothing.
 */
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Foundation.Localization;
using Tavolin.Game.Aids;
using Tavolin.Game.Score;
using Tavolin.Statistics;

namespace Tavolin.Game.Bonus;

/// <summary>The aid bonuses: one more unit of an aid.</summary>
public abstract class BasePowerUpBonus : BaseBonus
{
    /// <summary>The aid the bonus feeds.</summary>
    public BasePowerUp? powerUp;
    /// <summary>
    /// Units on offer, rolled by getBonusFactorText; 0 before the first offer and after a claim.
    /// </summary>
    public int currentBonusNum;

    /// <summary>The kind of aid this bonus gives a unit of.</summary>
    public abstract POWERUP_TYPE getPowerUpType();

    public virtual int getMaxBonusNum() => 1;
    public virtual int getMinBonusNum() => 1;

    public override string? getBonusFactorText()
    {
        // The upper bound is exclusive, hence the + 1: with both limits at 1 the call is range(1,
        // 2) and yields 1. A subclass can widen the roll by overriding the limits.
        currentBonusNum = RandomSource.shared.range(getMinBonusNum(), getMaxBonusNum() + 1);
        return signedCount("+", currentBonusNum);
    }

    public override void bonusClaimed()
    {
        if (isAlive(powerUp)) powerUp.bonusRecieved(currentBonusNum);
        currentGameStatistics?.markBonusUsed(getBonusType(), currentBonusNum);
        // A second claim without a new offer would then give 0 units.
        currentBonusNum = 0;
    }

    public override void bonusMissed() => reportMissed();
    public override float getMaxPercentageOfTotalTimeForMinTimeCalculations() => 90f;
    public override float getMinPercentageOfTotalTimeForMinTimeCalculations() => 75f;
    public override bool isBonusAvailableToPresent() => true;
}

/// <summary>
/// Differs from its sibling aid bonuses in aid kind, bonus kind and likelihood; the single unit and
/// the 75 to 90 percent span come from the base class.
/// </summary>
public sealed class TimeFreezePowerUpBonus : BasePowerUpBonus
{
    public override POWERUP_TYPE getPowerUpType() => POWERUP_TYPE.TIME_FREEZE;
    public override int getProbabilityPercentage() => 35;
    public override BONUS_TYPE getBonusType() => BONUS_TYPE.TIME_FREEZE_POWERUP_ADD_BONUS;
}

public sealed class TimeAddPowerUpBonus : BasePowerUpBonus
{
    public override POWERUP_TYPE getPowerUpType() => POWERUP_TYPE.TIME_ADD;
    public override int getProbabilityPercentage() => 70;
    public override BONUS_TYPE getBonusType() => BONUS_TYPE.TIME_ADD_POWERUP_ADD_BONUS;
}

public sealed class TwoHintsPowerUpBonus : BasePowerUpBonus
{
    public override POWERUP_TYPE getPowerUpType() => POWERUP_TYPE.TWO_HINT;
    public override int getProbabilityPercentage() => 60;
    public override BONUS_TYPE getBonusType() => BONUS_TYPE.TWO_HINTS_POWERUP_ADD_BONUS;
}

public sealed class TwoChancesPowerUpBonus : BasePowerUpBonus
{
    public override POWERUP_TYPE getPowerUpType() => POWERUP_TYPE.TWO_SWIPE;
    public override int getProbabilityPercentage() => 50;
    public override BONUS_TYPE getBonusType() => BONUS_TYPE.TWO_CHANCES_POWERUP_ADD_BONUS;
}

/// <summary>Doubles the game's score so far; offered only between 1000 and 3000 points.</summary>
public sealed class ScoreMultiplyBonus : BaseBonus
{
    public const int MULTIPLY_FACTOR = 2;
    /// <summary>
    /// 1 is the neutral value: a claim made before the text was asked for multiplies the score by 0
    /// and adds nothing.
    /// </summary>
    private int factor = 1;

    public override string? getBonusFactorText()
    {
        factor = MULTIPLY_FACTOR;
        return TextUtil.getSmallCapsText(TextUtil.getTextWithCorrectOriginalWithoutZeroDescenderFontTag("x")) + TextUtil.getNumericTextWithCorrectFontTag(factor);
    }

    public override void bonusClaimed()
    {
        // Works out the points to add, not the new total: at 1500 points and factor 2, 1500 * (2 -
        // 1) = 1500 is added, making 3000. Without a score manager the product is null and ??
        // turns it into 0.
        int added = ScoreDelegatorManager.currentDelegatorManager?.currentGameScore() * (factor - 1) ?? 0;
        ScoreDelegatorManager.currentDelegatorManager?.addToScore(added);
        currentGameStatistics?.markBonusUsed(getBonusType(), added);
        factor = 1;
    }

    public override void bonusMissed() => reportMissed();
    public override float getMaxPercentageOfTotalTimeForMinTimeCalculations() => 90f;
    /// <summary>
    /// Equal to the maximum, so the span shrinks to one point at 90 percent of the grid's time.
    /// </summary>
    public override float getMinPercentageOfTotalTimeForMinTimeCalculations() => 90f;

    public override bool isBonusAvailableToPresent()
    {
        int score = ScoreDelegatorManager.currentDelegatorManager?.currentGameScore() ?? 0;
        // 1000 itself is refused and 3000 accepted; a missing score manager counts as 0 points and
        // so withholds the offer.
        return score > 1000 && score <= 3000;
    }

    public override int getProbabilityPercentage() => 25;
    public override BONUS_TYPE getBonusType() => BONUS_TYPE.SCORE_MULTIPLY_BONUS;
}

/// <summary>One or two diamonds for the running game.</summary>
public sealed class InGameCurrencyAddBonus : BaseBonus
{
    public InGameCurrencyLocal? gameCurrencyManager;
    public int currentCountOffered;

    public static int getMaxBonusNum() => 2;
    public static int getMinBonusNum() => 1;

    public override string? getBonusFactorText()
    {
        currentCountOffered = RandomSource.shared.range(getMinBonusNum(), getMaxBonusNum() + 1);
        return signedCount("+", currentCountOffered);
    }

    public override void bonusClaimed()
    {
        // Added to what earlier claims left there, so several diamond bonuses in one game
        // accumulate.
        if (isAlive(gameCurrencyManager)) gameCurrencyManager.currentInGameCurrencyCountBonusBased += currentCountOffered;
        currentGameStatistics?.markBonusUsed(getBonusType(), currentCountOffered);
        currentCountOffered = 0;
    }

    public override void bonusMissed() => reportMissed();
    public override float getMaxPercentageOfTotalTimeForMinTimeCalculations() => 90f;
    public override float getMinPercentageOfTotalTimeForMinTimeCalculations() => 75f;
    public override bool isBonusAvailableToPresent() => true;
    public override int getProbabilityPercentage() => 75;
    public override BONUS_TYPE getBonusType() => BONUS_TYPE.IN_GAME_CURRENCY_ADD_BONUS;
}

/// <summary>200 points.</summary>
public sealed class ScoreAddBonus : BaseBonus
{
    /// <summary>
    /// One constant feeds the text, the payout and the statistics, so the three agree and nothing
    /// has to be stored between offer and claim.
    /// </summary>
    public const int SCORE_TO_ADD = 200;

    public override string? getBonusFactorText() =>
        TextUtil.getSmallCapsText(TextUtil.getTextWithCorrectOriginalWithoutZeroDescenderFontTag("+")) + TextUtil.getNumericTextWithCorrectFontTag(SCORE_TO_ADD);

    public override void bonusClaimed()
    {
        ScoreDelegatorManager.currentDelegatorManager?.addToScore(SCORE_TO_ADD);
        currentGameStatistics?.markBonusUsed(getBonusType(), SCORE_TO_ADD);
    }

    public override void bonusMissed() => reportMissed();
    public override float getMaxPercentageOfTotalTimeForMinTimeCalculations() => 90f;
    public override float getMinPercentageOfTotalTimeForMinTimeCalculations() => 80f;
    public override bool isBonusAvailableToPresent() => true;
    public override int getProbabilityPercentage() => 75;
    public override BONUS_TYPE getBonusType() => BONUS_TYPE.SCORE_ADD_BONUS;
}
