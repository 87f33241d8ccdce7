using Tavolin.Engine;
using Tavolin.Engine.Resources;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Localization.ScreenLocalizers;
using Tavolin.Game.Score;
using Tavolin.Statistics;

namespace Tavolin.Game.Bonus;

/// <summary>
/// A timed bonus: an icon on the timer bar that the player claims by clearing the grid before the
/// time falls below it. Each kind says how likely it is chosen, where on the bar it may sit (as
/// shares of the grid's time), what it reads and what claiming it gives.
/// </summary>
public abstract class BaseBonus : Component
{
    public CurrentGameStatistics? currentGameStatistics;
    public ObjectTemplate? bonusUIAssetPrefab;

    /// <summary>A new copy of the icon, or null when the bonus has no icon.</summary>
    public virtual SceneObject? getBonusUIAsset() => bonusUIAssetPrefab?.instantiate();

    /// <summary>The text beside the icon, set when it is attached; null leaves the label as it is.</summary>
    public abstract string? getBonusFactorText();
    public abstract void bonusClaimed();
    public abstract void bonusMissed();
    public abstract float getMaxPercentageOfTotalTimeForMinTimeCalculations();
    public abstract float getMinPercentageOfTotalTimeForMinTimeCalculations();
    public abstract bool isBonusAvailableToPresent();
    public abstract int getProbabilityPercentage();
    public abstract BONUS_TYPE getBonusType();

    /// <summary>The aids' bonus names end in " BONUS"; the score-add bonus has none.</summary>
    public static string? getBonusNameForType(BONUS_TYPE type) => type switch
    {
        BONUS_TYPE.TIME_FREEZE_POWERUP_ADD_BONUS => AidTexts.getPowerUpName(AidTexts.TIME_FREEZE) + " BONUS",
        BONUS_TYPE.TIME_ADD_POWERUP_ADD_BONUS => AidTexts.getPowerUpName(AidTexts.TIME_ADD) + " BONUS",
        BONUS_TYPE.TWO_HINTS_POWERUP_ADD_BONUS => AidTexts.getPowerUpName(AidTexts.TWO_HINT) + " BONUS",
        BONUS_TYPE.TWO_CHANCES_POWERUP_ADD_BONUS => AidTexts.getPowerUpName(AidTexts.TWO_SWIPE) + " BONUS",
        BONUS_TYPE.SCORE_MULTIPLY_BONUS => "SCORE MULTIPLY BONUS",
        BONUS_TYPE.IN_GAME_CURRENCY_ADD_BONUS => "DIAMONDS COLLECT BONUS",
        _ => null,
    };

    protected void reportMissed() => currentGameStatistics?.markBonusMissed(getBonusType());

    protected static string signedCount(string sign, int count) =>
        TextUtil.getTextWithCorrectOriginalWithoutZeroDescenderFontTag(sign) + TextUtil.getNumericTextWithCorrectFontTag(count);
}
