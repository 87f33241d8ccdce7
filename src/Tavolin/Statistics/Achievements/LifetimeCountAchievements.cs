/*
 * Defines achievements that grow over all games, each measured as a running total against a fixed
 * target. The abstract base derives the percentage, the count and the display string from two
 * answers of the subclass, lifetimeCount and getValueToReach. Most totals come from the inherited
 * lifetime statistics, while traded aids come from the shop statistics of the current statistics
 * manager. Nothing is cached here, so each query reads the total again. Each subclass also builds
 * its own tiers in getAchievementList, where make sets the target before handing the object to
 * entry.
 */
using Tavolin.Foundation.Localization;
using static Tavolin.Statistics.Achievements.AchievementConstants;

namespace Tavolin.Statistics.Achievements;

/// <summary>A lifetime total against a target: count / target × 100, with the count shown beside the bar.</summary>
public abstract class LifetimeCountAchievement : Achievement, IProgressDisplayAchievement
{
    /// <summary>The lifetime total; 0 while there are no statistics.</summary>
    protected abstract double lifetimeCount();

    /// <summary>
    /// The game argument is ignored: progress moves only when the stored total does. A total of 25
    /// against a target of 100 gives 25.
    /// </summary>
    public override float getProgressPercentage(CurrentGameStatistics? currentGameStats) => clampedShare(lifetimeCount(), getValueToReach());

    /// <summary>
    /// The cast drops the fraction, so 1250.7 becomes 1250; the percentage is worked out from the
    /// unrounded total.
    /// </summary>
    public virtual int getCurrentProgressCount() => (int)lifetimeCount();

    /// <summary>
    /// Gives the progress display the same target that the percentage uses, so bar and count cannot
    /// drift apart.
    /// </summary>
    public int getValueToHit() => getValueToReach();

    /// <summary>
    /// Passes this object to the overload that takes an achievement, so it does not call itself.
    /// Subclasses override it when plain counts are the wrong unit, as the moustache length does.
    /// </summary>
    public virtual string getFormattedProgressDisplayString() => getFormattedProgressDisplayString(this);
}

/// <summary>
/// Sums currency over all games, unlike CurrencyCollectedInGameAchievement, which needs the amount
/// within one game.
/// </summary>
public sealed class CurrencyCollectedOverallLifetimeAchievement : LifetimeCountAchievement, IThirdLaneAchievement
{
    public int currencyToCollect;

    public override string getAchievementType() => CURRENCY_COLLECTED_OVERALL_LIFETIME_ACHIEVEMENT_TYPE;
    public override int getValueToReach() => currencyToCollect;
    /// <summary>
    /// A null lifetime short-circuits to 0, so the row shows no progress instead of failing.
    /// </summary>
    protected override double lifetimeCount() => lifetime?.totalInGameCurrencyCollected ?? 0;
    public override string getAchievementText() => localized("achievement.CurrencyCollectedOverallLifetimeAchievement", number(currencyToCollect));

    /// <summary>
    /// Tiers 1 and 3 are absent, so the first element is tier 2. Look entries up by identifier or
    /// tier, not by position.
    /// </summary>
    public static List<Achievement> getAchievementList() => new()
    {
        make(2, CURRENCY_COLLECTED_OVERALL_LIFETIME_ACHIEVEMENT_2, ACHIEVEMENT_THIRD_LANE_RANK_9, 100),
        make(4, CURRENCY_COLLECTED_OVERALL_LIFETIME_ACHIEVEMENT_4, ACHIEVEMENT_THIRD_LANE_RANK_15, 500),
        make(5, CURRENCY_COLLECTED_OVERALL_LIFETIME_ACHIEVEMENT_5, ACHIEVEMENT_THIRD_LANE_RANK_18, 1000),
        make(6, CURRENCY_COLLECTED_OVERALL_LIFETIME_ACHIEVEMENT_6, ACHIEVEMENT_THIRD_LANE_RANK_21, 5000),
    };

    private static CurrencyCollectedOverallLifetimeAchievement make(int tier, string id, int rank, int target) =>
        entry(new CurrencyCollectedOverallLifetimeAchievement { currencyToCollect = target }, tier, id, rank, true);
}

/// <summary>
/// Follows the number of grids cleared across games, with targets from 100 to 5000.
/// </summary>
public sealed class GridsClearedOverallLifetimeAchievement : LifetimeCountAchievement, IThirdLaneAchievement
{
    public int gridsToClear;

    public override string getAchievementType() => GRIDS_CLEARED_OVERALL_LIFETIME_ACHIEVEMENT_TYPE;
    public override int getValueToReach() => gridsToClear;
    protected override double lifetimeCount() => lifetime?.totalNumGridsCleared ?? 0;
    public override string getAchievementText() => localized("achievement.GridsClearedOverallLifetimeAchievement", number(gridsToClear));

    public static List<Achievement> getAchievementList() => new()
    {
        make(1, GRIDS_CLEARED_OVERALL_LIFETIME_ACHIEVEMENT_1, ACHIEVEMENT_THIRD_LANE_RANK_4, 100),
        make(2, GRIDS_CLEARED_OVERALL_LIFETIME_ACHIEVEMENT_2, ACHIEVEMENT_THIRD_LANE_RANK_7, 250),
        make(3, GRIDS_CLEARED_OVERALL_LIFETIME_ACHIEVEMENT_3, ACHIEVEMENT_THIRD_LANE_RANK_12, 500),
        make(4, GRIDS_CLEARED_OVERALL_LIFETIME_ACHIEVEMENT_4, ACHIEVEMENT_THIRD_LANE_RANK_14, 1000),
        make(5, GRIDS_CLEARED_OVERALL_LIFETIME_ACHIEVEMENT_5, ACHIEVEMENT_THIRD_LANE_RANK_17, 2500),
        make(6, GRIDS_CLEARED_OVERALL_LIFETIME_ACHIEVEMENT_6, ACHIEVEMENT_THIRD_LANE_RANK_19, 5000),
    };

    /// <summary>
    /// The target goes into the initializer, so the object already answers getValueToReach when
    /// entry receives it.
    /// </summary>
    private static GridsClearedOverallLifetimeAchievement make(int tier, string id, int rank, int target) =>
        entry(new GridsClearedOverallLifetimeAchievement { gridsToClear = target }, tier, id, rank, true);
}

/// <summary>
/// Counts aids obtained by trading in-game currency. It does not use the lifetime statistics, so
/// its progress depends on the shop record alone.
/// </summary>
public sealed class TradeDiamondsForAidsOverallLifetimeAchievement : LifetimeCountAchievement, IThirdLaneAchievement
{
    public int aidsToTrade;

    public override string getAchievementType() => TRADE_DIAMONDS_FOR_AIDS_OVERALL_LIFETIME_ACHIEVEMENT_TYPE;
    public override int getValueToReach() => aidsToTrade;
    /// <summary>
    /// With no current manager the whole chain is skipped, including the method call, and the count
    /// is 0.
    /// </summary>
    protected override double lifetimeCount() => StatisticsManager.currentStatisticsManager?.shopStatistics.totalPowerUpsTradedForInGameCurrency() ?? 0;

    /// <summary>
    /// The first tier asks for a single trade and uses a key without a number; the others, from 50
    /// up, pass theirs in.
    /// </summary>
    public override string getAchievementText() => aidsToTrade == 1
        ? localized("achievement.TradeDiamondsForAidsOverallLifetimeAchievement.singular")
        : localized("achievement.TradeDiamondsForAidsOverallLifetimeAchievement.multiple", number(aidsToTrade));

    public static List<Achievement> getAchievementList() => new()
    {
        make(1, TRADE_DIAMONDS_FOR_AIDS_OVERALL_LIFETIME_ACHIEVEMENT_1, ACHIEVEMENT_THIRD_LANE_RANK_3, 1),
        make(3, TRADE_DIAMONDS_FOR_AIDS_OVERALL_LIFETIME_ACHIEVEMENT_3, ACHIEVEMENT_THIRD_LANE_RANK_13, 50),
        make(4, TRADE_DIAMONDS_FOR_AIDS_OVERALL_LIFETIME_ACHIEVEMENT_4, ACHIEVEMENT_THIRD_LANE_RANK_16, 100),
        make(5, TRADE_DIAMONDS_FOR_AIDS_OVERALL_LIFETIME_ACHIEVEMENT_5, ACHIEVEMENT_THIRD_LANE_RANK_22, 500),
    };

    private static TradeDiamondsForAidsOverallLifetimeAchievement make(int tier, string id, int rank, int target) =>
        entry(new TradeDiamondsForAidsOverallLifetimeAchievement { aidsToTrade = target }, tier, id, rank, true);
}

/// <summary>
/// Adds up aids used over all games, whatever their type; buying or holding an aid does not count
/// here.
/// </summary>
public sealed class AidsUsedOverallLifetimeAchievement : LifetimeCountAchievement, IFourthLaneAchievement
{
    public int aidsToUse;

    public override string getAchievementType() => AIDS_USED_OVERALL_LIFETIME_ACHIEVEMENT_TYPE;
    public override int getValueToReach() => aidsToUse;
    protected override double lifetimeCount() => lifetime?.totalPowerUpsUsed ?? 0;
    public override string getAchievementText() => localized("achievement.AidsUsedOverallLifetimeAchievement", number(aidsToUse));

    /// <summary>
    /// The final argument, true here, goes with a sentence taken from localized; the
    /// particular-bonus type passes false and writes its sentence in English.
    /// </summary>
    public static List<Achievement> getAchievementList() => new()
    {
        make(1, AIDS_USED_OVERALL_LIFETIME_ACHIEVEMENT_1, ACHIEVEMENT_FOURTH_LANE_RANK_6, 25),
        make(3, AIDS_USED_OVERALL_LIFETIME_ACHIEVEMENT_3, ACHIEVEMENT_FOURTH_LANE_RANK_22, 100),
        make(5, AIDS_USED_OVERALL_LIFETIME_ACHIEVEMENT_5, ACHIEVEMENT_FOURTH_LANE_RANK_33, 500),
        make(6, AIDS_USED_OVERALL_LIFETIME_ACHIEVEMENT_6, ACHIEVEMENT_FOURTH_LANE_RANK_34, 1000),
    };

    private static AidsUsedOverallLifetimeAchievement make(int tier, string id, int rank, int target) =>
        entry(new AidsUsedOverallLifetimeAchievement { aidsToUse = target }, tier, id, rank, true);
}

/// <summary>
/// Counts earned bonuses of all types in one total;
/// ParticularBonusCollectedOverallLifetimeAchievement follows a single type instead.
/// </summary>
public sealed class BonusCollectedOverallLifetimeAchievement : LifetimeCountAchievement, IFourthLaneAchievement
{
    public int bonusesToCollect;

    public override string getAchievementType() => BONUS_CLAIMED_OVERALL_LIFETIME_ACHIEVEMENT_TYPE;
    public override int getValueToReach() => bonusesToCollect;
    protected override double lifetimeCount() => lifetime?.totalTimesBonusEarned ?? 0;
    public override string getAchievementText() => localized("achievement.BonusCollectedOverallLifetimeAchievement", number(bonusesToCollect));

    public static List<Achievement> getAchievementList() => new()
    {
        make(1, BONUS_CLAIMED_OVERALL_LIFETIME_ACHIEVEMENT_1, ACHIEVEMENT_FOURTH_LANE_RANK_4, 25),
        make(2, BONUS_CLAIMED_OVERALL_LIFETIME_ACHIEVEMENT_2, ACHIEVEMENT_FOURTH_LANE_RANK_7, 50),
        make(3, BONUS_CLAIMED_OVERALL_LIFETIME_ACHIEVEMENT_3, ACHIEVEMENT_FOURTH_LANE_RANK_12, 100),
        make(5, BONUS_CLAIMED_OVERALL_LIFETIME_ACHIEVEMENT_5, ACHIEVEMENT_FOURTH_LANE_RANK_25, 500),
        make(6, BONUS_CLAIMED_OVERALL_LIFETIME_ACHIEVEMENT_6, ACHIEVEMENT_FOURTH_LANE_RANK_32, 1000),
    };

    private static BonusCollectedOverallLifetimeAchievement make(int tier, string id, int rank, int target) =>
        entry(new BonusCollectedOverallLifetimeAchievement { bonusesToCollect = target }, tier, id, rank, true);
}

/// <summary>
/// Every tier has the same target and differs by bonus type, so the tiers are parallel goals rather
/// than steps of one climb.
/// </summary>
public sealed class ParticularBonusCollectedOverallLifetimeAchievement : LifetimeCountAchievement, IFourthLaneAchievement
{
    public int bonusesToCollect;
    /// <summary>
    /// Selects both the counter that is read and the name in the sentence, so it must be set when
    /// the object is created.
    /// </summary>
    public BONUS_TYPE bonusType;

    public override string getAchievementType() => PARTICULAR_BONUS_CLAIMED_OVERALL_LIFETIME_ACHIEVEMENT_TYPE;
    public override int getValueToReach() => bonusesToCollect;
    /// <summary>
    /// Gives 0 when there are no statistics and also when this bonus type has no entry yet.
    /// </summary>
    protected override double lifetimeCount() => lifetime?.numTimesBonusEarned.GetValueOrDefault(bonusType) ?? 0;
    public override string getAchievementText() => "Collect " + number(bonusesToCollect) + " " + BonusNames.getBonusNameForType(bonusType) + " over lifetime!";

    /// <summary>
    /// Ranks do not follow the tier order here: tier 1 has rank 38 and tier 6 has rank 35.
    /// Reordering the list does not change them.
    /// </summary>
    public static List<Achievement> getAchievementList() => new()
    {
        make(1, PARTICULAR_BONUS_CLAIMED_OVERALL_LIFETIME_ACHIEVEMENT_1, ACHIEVEMENT_FOURTH_LANE_RANK_38, BONUS_TYPE.TIME_FREEZE_POWERUP_ADD_BONUS),
        make(2, PARTICULAR_BONUS_CLAIMED_OVERALL_LIFETIME_ACHIEVEMENT_2, ACHIEVEMENT_FOURTH_LANE_RANK_39, BONUS_TYPE.TIME_ADD_POWERUP_ADD_BONUS),
        make(3, PARTICULAR_BONUS_CLAIMED_OVERALL_LIFETIME_ACHIEVEMENT_3, ACHIEVEMENT_FOURTH_LANE_RANK_40, BONUS_TYPE.TWO_CHANCES_POWERUP_ADD_BONUS),
        // The tier-3 bonus is already the two-chances one; the two-hints bonus is the one left uncounted.
        make(4, PARTICULAR_BONUS_CLAIMED_OVERALL_LIFETIME_ACHIEVEMENT_4, ACHIEVEMENT_FOURTH_LANE_RANK_36, BONUS_TYPE.TWO_HINTS_POWERUP_ADD_BONUS),
        make(5, PARTICULAR_BONUS_CLAIMED_OVERALL_LIFETIME_ACHIEVEMENT_5, ACHIEVEMENT_FOURTH_LANE_RANK_37, BONUS_TYPE.SCORE_MULTIPLY_BONUS),
        make(6, PARTICULAR_BONUS_CLAIMED_OVERALL_LIFETIME_ACHIEVEMENT_6, ACHIEVEMENT_FOURTH_LANE_RANK_35, BONUS_TYPE.IN_GAME_CURRENCY_ADD_BONUS),
    };

    /// <summary>
    /// Takes the bonus type where the other make methods take a target, because the target is fixed
    /// at 100 for each tier.
    /// </summary>
    private static ParticularBonusCollectedOverallLifetimeAchievement make(int tier, string id, int rank, BONUS_TYPE type) =>
        entry(new ParticularBonusCollectedOverallLifetimeAchievement { bonusesToCollect = 100, bonusType = type }, tier, id, rank, false);
}

/// <summary>
/// Adds up moustache length over all games. Total and target are both in centimetres, and only the
/// displayed texts convert to metres.
/// </summary>
public sealed class MoustacheLengthOverallLifetimeAchievement : LifetimeCountAchievement, IFirstLaneAchievement
{
    public int lengthToReachIncms;

    public override string getAchievementType() => MOUSTACHE_LENGTH_OVERALL_LIFETIME_ACHIEVEMENT_TYPE;
    public override int getValueToReach() => lengthToReachIncms;
    protected override double lifetimeCount() => lifetime?.totalMoustacheLength ?? 0f;

    /// <summary>
    /// The unit is lower-cased for use inside the sentence, whereas progressText shows it as
    /// localized returns it.
    /// </summary>
    public override string getAchievementText() => localized("achievement.MoustacheLengthOverallLifetimeAchievement",
        metres(lengthToReachIncms) + TextUtil.getLowerCaseText(localized("unit.m")));

    /// <summary>In metres, as 12.5m / 50m.</summary>
    public override string getFormattedProgressDisplayString() => progressText(lifetimeCount(), lengthToReachIncms);

    /// <summary>The lifetime length against the target, rounded as the statistics screen rounds it.</summary>
    public static string progressText(double lifetimeCentimetres, int targetCentimetres)
    {
        string unit = localized("unit.m");
        // Only the lifetime length is rounded, as the target is already whole centimetres: 1250
        // against 5000 gives 12.5m / 50m. The percentage uses the unrounded total, so this
        // rounding cannot complete an achievement.
        return metres(ShownLengths.shownCentimetres(lifetimeCentimetres)) + unit + " / " + metres(targetCentimetres) + unit;
    }

    /// <summary>
    /// In metres the targets are 10, 50, 100 and 500.
    /// </summary>
    public static List<Achievement> getAchievementList() => new()
    {
        make(1, MOUSTACHE_LENGTH_OVERALL_LIFETIME_ACHIEVEMENT_1, ACHIEVEMENT_FIRST_LANE_RANK_5, 1000),
        make(2, MOUSTACHE_LENGTH_OVERALL_LIFETIME_ACHIEVEMENT_2, ACHIEVEMENT_FIRST_LANE_RANK_9, 5000),
        make(3, MOUSTACHE_LENGTH_OVERALL_LIFETIME_ACHIEVEMENT_3, ACHIEVEMENT_FIRST_LANE_RANK_14, 10000),
        make(4, MOUSTACHE_LENGTH_OVERALL_LIFETIME_ACHIEVEMENT_4, ACHIEVEMENT_FIRST_LANE_RANK_23, 50000),
    };

    private static MoustacheLengthOverallLifetimeAchievement make(int tier, string id, int rank, int target) =>
        entry(new MoustacheLengthOverallLifetimeAchievement { lengthToReachIncms = target }, tier, id, rank, true);
}
