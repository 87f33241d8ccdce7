using Tavolin.Engine;
using Tavolin.Engine.Resources;
using Tavolin.Foundation.Localization;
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

    protected void reportMissed() => currentGameStatistics?.markBonusMissed(getBonusType());

    protected static string signedCount(string sign, int count) =>
        TextUtil.getTextWithCorrectOriginalWithoutZeroDescenderFontTag(sign) + TextUtil.getNumericTextWithCorrectFontTag(count);
}
