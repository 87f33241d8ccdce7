/*
 * Defines achievements that are won by a single game's result rather than by a running total. The
 * abstract base turns two yes-or-no questions, one about the game passed in and one about the
 * lifetime bests, into a percentage. Each sealed subclass answers both against the same target and
 * supplies its type, target and sentence. Its static getAchievementList builds the tiers, passing
 * each new object through the inherited entry together with its tier, identifier and rank. The
 * target has to be set before any evaluation, because the comparisons read it directly.
 */
using Tavolin.Foundation.Localization.ScreenLocalizers;
using static Tavolin.Statistics.Achievements.AchievementConstants;

namespace Tavolin.Statistics.Achievements;

/// <summary>
/// A best within one game: reached when the finished game reaches the target, or when the lifetime
/// best already does (so a target an earlier game passed counts at the next evaluation). Only 0 or 100.
/// </summary>
public abstract class BestInOneGameAchievement : Achievement
{
    /// <summary>
    /// Asked only when a game is supplied, so implementations may use the argument without a null
    /// check.
    /// </summary>
    protected abstract bool isReachedIn(CurrentGameStatistics game);

    /// <summary>
    /// Must test the lifetime record that matches isReachedIn, against the same target; otherwise a
    /// tier could be granted for a different feat.
    /// </summary>
    protected abstract bool isReachedInLifetime(OverallStatistics lifetime);

    /// <summary>
    /// With a target of 1000, a game of 800 and a lifetime best of 1200 give 100; the same game
    /// with a best of 900 gives 0. Without a game the lifetime best alone decides.
    /// </summary>
    public override float getProgressPercentage(CurrentGameStatistics? currentGameStats)
    {
        // Testing the game first means a target met just now counts even if the lifetime bests do
        // not include this game yet.
        if (currentGameStats is not null && isReachedIn(currentGameStats)) return 100f;
        // The pattern both checks for null and binds the statistics, so missing lifetime
        // statistics give 0 instead of an exception.
        return lifetime is { } all && isReachedInLifetime(all) ? 100f : 0f;
    }
}

/// <summary>
/// Compares the game's total score, and the highest score as the lifetime record, with the target;
/// exactly meeting it is enough.
/// </summary>
public sealed class ScoreReachedInGameAchievement : BestInOneGameAchievement, ISecondLaneAchievement
{
    /// <summary>
    /// Left at its default of 0, this would be met by any score of zero or more, so make sets it in
    /// the initializer.
    /// </summary>
    public int scoreToReach;

    public override string getAchievementType() => SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_TYPE;
    public override int getValueToReach() => scoreToReach;
    protected override bool isReachedIn(CurrentGameStatistics game) => game.totalScore >= scoreToReach;
    protected override bool isReachedInLifetime(OverallStatistics lifetime) => lifetime.highestScore >= scoreToReach;
    public override string getAchievementText() => localized("achievement.ScoreReachedInGameAchievement", number(scoreToReach));

    /// <summary>
    /// Targets rise with the tier, but ranks are not consecutive: tier 3 has rank 4 and tier 4 has
    /// rank 13. Take the rank from its constant rather than deriving it from the tier.
    /// </summary>
    public static List<Achievement> getAchievementList() => new()
    {
        make(1, SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_1, ACHIEVEMENT_SECOND_LANE_RANK_1, 100),
        make(2, SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_2, ACHIEVEMENT_SECOND_LANE_RANK_2, 1000),
        make(3, SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_3, ACHIEVEMENT_SECOND_LANE_RANK_4, 5000),
        make(4, SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_4, ACHIEVEMENT_SECOND_LANE_RANK_13, 10000),
        make(5, SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_5, ACHIEVEMENT_SECOND_LANE_RANK_29, 25000),
        make(6, SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_6, ACHIEVEMENT_SECOND_LANE_RANK_32, 50000),
    };

    /// <summary>
    /// The last argument of entry is true for the types in this file whose sentence comes from
    /// localized, and false for those that build it from English text.
    /// </summary>
    private static ScoreReachedInGameAchievement make(int tier, string id, int rank, int target) =>
        entry(new ScoreReachedInGameAchievement { scoreToReach = target }, tier, id, rank, true);
}

/// <summary>
/// Judges stretches of score made without an aid, not the whole game's score, so a game in which
/// aids were used can still qualify.
/// </summary>
public sealed class ScoreXWithoutAidsInGameAchievement : BestInOneGameAchievement, ISecondLaneAchievement
{
    public int scoreToReach;

    public override string getAchievementType() => SCORE_MIN_X_WITHOUT_AIDS_IN_ONE_GAME_ACHIEVEMENT_TYPE;
    public override int getValueToReach() => scoreToReach;
    /// <summary>
    /// One chain has to reach the target by itself. Chains of 600 and 700 do not meet 1000, though
    /// they add up to 1300; an empty list gives false and leaves the decision to the lifetime
    /// record.
    /// </summary>
    protected override bool isReachedIn(CurrentGameStatistics game) => game.scoreChainsWithoutUsingPowerUp.Exists(c => c >= scoreToReach);
    protected override bool isReachedInLifetime(OverallStatistics lifetime) => lifetime.highestScoreWithoutUsingPowerUp >= scoreToReach;
    public override string getAchievementText() => "Score " + number(scoreToReach) + " without using any Aid in a single game!";

    /// <summary>
    /// Tier numbers skip 2 and 4, so a tier cannot be used as an index into this list: tier 3 is
    /// the second element.
    /// </summary>
    public static List<Achievement> getAchievementList() => new()
    {
        make(1, SCORE_MIN_X_WITHOUT_AIDS_IN_ONE_GAME_ACHIEVEMENT_1, ACHIEVEMENT_SECOND_LANE_RANK_3, 1000),
        make(3, SCORE_MIN_X_WITHOUT_AIDS_IN_ONE_GAME_ACHIEVEMENT_3, ACHIEVEMENT_SECOND_LANE_RANK_14, 5000),
        make(5, SCORE_MIN_X_WITHOUT_AIDS_IN_ONE_GAME_ACHIEVEMENT_5, ACHIEVEMENT_SECOND_LANE_RANK_24, 10000),
    };

    private static ScoreXWithoutAidsInGameAchievement make(int tier, string id, int rank, int target) =>
        entry(new ScoreXWithoutAidsInGameAchievement { scoreToReach = target }, tier, id, rank, false);
}

/// <summary>
/// Measures currency collected during one game; the lifetime side is the highest amount from a
/// game, not the sum over games.
/// </summary>
public sealed class CurrencyCollectedInGameAchievement : BestInOneGameAchievement, IThirdLaneAchievement
{
    public int currencyToCollect;

    public override string getAchievementType() => CURRENCY_COLLECTED_IN_ONE_GAME_ACHIEVEMENT_TYPE;
    public override int getValueToReach() => currencyToCollect;
    protected override bool isReachedIn(CurrentGameStatistics game) => game.inGameCurrencyCollected >= currencyToCollect;
    protected override bool isReachedInLifetime(OverallStatistics lifetime) => lifetime.highestInGameCurrencyCollected >= currencyToCollect;

    /// <summary>
    /// The first tier has a target of 1 and takes the singular key, while 5 and above take the
    /// plural one. Both keys receive the formatted number.
    /// </summary>
    public override string getAchievementText() => localized(
        currencyToCollect == 1 ? "achievement.CurrencyCollectedInGameAchievement.singular" : "achievement.CurrencyCollectedInGameAchievement.multiple",
        number(currencyToCollect));

    public static List<Achievement> getAchievementList() => new()
    {
        make(1, CURRENCY_COLLECTED_IN_ONE_GAME_ACHIEVEMENT_1, ACHIEVEMENT_THIRD_LANE_RANK_1, 1),
        make(2, CURRENCY_COLLECTED_IN_ONE_GAME_ACHIEVEMENT_2, ACHIEVEMENT_THIRD_LANE_RANK_2, 5),
        make(3, CURRENCY_COLLECTED_IN_ONE_GAME_ACHIEVEMENT_3, ACHIEVEMENT_THIRD_LANE_RANK_5, 25),
        make(4, CURRENCY_COLLECTED_IN_ONE_GAME_ACHIEVEMENT_4, ACHIEVEMENT_THIRD_LANE_RANK_10, 50),
        make(5, CURRENCY_COLLECTED_IN_ONE_GAME_ACHIEVEMENT_5, ACHIEVEMENT_THIRD_LANE_RANK_20, 100),
        make(6, CURRENCY_COLLECTED_IN_ONE_GAME_ACHIEVEMENT_6, ACHIEVEMENT_THIRD_LANE_RANK_23, 250),
    };

    private static CurrencyCollectedInGameAchievement make(int tier, string id, int rank, int target) =>
        entry(new CurrencyCollectedInGameAchievement { currencyToCollect = target }, tier, id, rank, true);
}

/// <summary>
/// Counts aids of all types together through totalPowerUpsUsedInGame, so a target of 5 can be met
/// by a mixture.
/// </summary>
public sealed class AidsUsedInGameAchievement : BestInOneGameAchievement, IFourthLaneAchievement
{
    public int aidsToUse;

    public override string getAchievementType() => AIDS_USED_IN_ONE_GAME_ACHIEVEMENT_TYPE;
    public override int getValueToReach() => aidsToUse;
    protected override bool isReachedIn(CurrentGameStatistics game) => game.totalPowerUpsUsedInGame() >= aidsToUse;
    protected override bool isReachedInLifetime(OverallStatistics lifetime) => lifetime.highestTotalPowerUpsUsed >= aidsToUse;

    /// <summary>
    /// Unlike the currency sentence, the singular key here gets no number, so its text has to be
    /// complete without a placeholder.
    /// </summary>
    public override string getAchievementText() => aidsToUse == 1
        ? localized("achievement.AidsUsedInGameAchievement.singular")
        : localized("achievement.AidsUsedInGameAchievement.multiple", number(aidsToUse));

    public static List<Achievement> getAchievementList() => new()
    {
        make(1, AIDS_USED_IN_ONE_GAME_ACHIEVEMENT_1, ACHIEVEMENT_FOURTH_LANE_RANK_1, 1),
        make(2, AIDS_USED_IN_ONE_GAME_ACHIEVEMENT_2, ACHIEVEMENT_FOURTH_LANE_RANK_2, 5),
        make(3, AIDS_USED_IN_ONE_GAME_ACHIEVEMENT_3, ACHIEVEMENT_FOURTH_LANE_RANK_5_A, 10),
        make(4, AIDS_USED_IN_ONE_GAME_ACHIEVEMENT_4, ACHIEVEMENT_FOURTH_LANE_RANK_16_A, 25),
        make(5, AIDS_USED_IN_ONE_GAME_ACHIEVEMENT_5, ACHIEVEMENT_FOURTH_LANE_RANK_23_A, 50),
    };

    private static AidsUsedInGameAchievement make(int tier, string id, int rank, int target) =>
        entry(new AidsUsedInGameAchievement { aidsToUse = target }, tier, id, rank, true);
}

/// <summary>
/// Rewards an unbroken run of claimed bonuses, with the runs of a game held as separate counts.
/// </summary>
public sealed class CollectXBonusWithoutBreakInGameAchievement : BestInOneGameAchievement, IFourthLaneAchievement
{
    public int bonusToCollect;

    public override string getAchievementType() => COLLECT_X_BONUS_WITHOUT_BREAK_IN_ONE_GAME_ACHIEVEMENT_TYPE;
    public override int getValueToReach() => bonusToCollect;
    /// <summary>
    /// The longest run matters, not the sum: runs of 2 and 2 miss a target of 3, while runs of 2
    /// and 4 meet it.
    /// </summary>
    protected override bool isReachedIn(CurrentGameStatistics game) => game.bonusClaimedCountChainsWithoutMissingAnyBonus.Exists(c => c >= bonusToCollect);
    protected override bool isReachedInLifetime(OverallStatistics lifetime) => lifetime.highestNumBonusClaimedWithoutMissingAnyBonus >= bonusToCollect;
    public override string getAchievementText() => "Collect " + number(bonusToCollect) + " Bonuses in a row without losing any opportunity in between in a single game!";

    public static List<Achievement> getAchievementList() => new()
    {
        make(1, COLLECT_X_BONUS_WITHOUT_BREAK_IN_ONE_GAME_ACHIEVEMENT_1, ACHIEVEMENT_FOURTH_LANE_RANK_3, 3),
        make(2, COLLECT_X_BONUS_WITHOUT_BREAK_IN_ONE_GAME_ACHIEVEMENT_2, ACHIEVEMENT_FOURTH_LANE_RANK_5, 5),
        make(4, COLLECT_X_BONUS_WITHOUT_BREAK_IN_ONE_GAME_ACHIEVEMENT_4, ACHIEVEMENT_FOURTH_LANE_RANK_23, 10),
        make(6, COLLECT_X_BONUS_WITHOUT_BREAK_IN_ONE_GAME_ACHIEVEMENT_6, ACHIEVEMENT_FOURTH_LANE_RANK_29, 25),
    };

    private static CollectXBonusWithoutBreakInGameAchievement make(int tier, string id, int rank, int target) =>
        entry(new CollectXBonusWithoutBreakInGameAchievement { bonusToCollect = target }, tier, id, rank, false);
}

/// <summary>
/// Looks at the stock of one aid type when the game starts, so both powerUpType and the target must
/// be set for the test to mean anything.
/// </summary>
public sealed class StartGameWithMaxAllowedAidsAchievement : BestInOneGameAchievement, IFourthLaneAchievement
{
    public POWERUP_TYPE powerUpType;
    public int powerUpsToStartGameWith;

    public override string getAchievementType() => START_GAME_WITH_MAX_ALLOWED_AIDS_ACHIEVEMENT_TYPE;
    public override int getValueToReach() => powerUpsToStartGameWith;
    /// <summary>
    /// An aid type with no entry counts as 0 and therefore fails any positive target.
    /// </summary>
    protected override bool isReachedIn(CurrentGameStatistics game) => game.powerUpsCountAtStartOfGame.GetValueOrDefault(powerUpType) >= powerUpsToStartGameWith;

    /// <summary>
    /// The record dictionary may be null as well as lack the type; both cases become 0 before the
    /// comparison.
    /// </summary>
    protected override bool isReachedInLifetime(OverallStatistics lifetime) =>
        (lifetime.highestPowerUpsCountAtStartOfGame?.GetValueOrDefault(powerUpType) ?? 0) >= powerUpsToStartGameWith;

    public override string getAchievementText() =>
        "Start a game with " + number(powerUpsToStartGameWith) + " units of " + AidTexts.getPowerUpName((int)powerUpType) + " Aid!";

    /// <summary>No tier is defined.</summary>
    public static List<Achievement> getAchievementList() => new();
}

/// <summary>
/// Compares lengths in centimetres as they are stored; metres is applied only for the sentence, so
/// a target of 450 reads as a length of 4.5 metres.
/// </summary>
public sealed class MoustacheLengthInGameAchievement : BestInOneGameAchievement, IFirstLaneAchievement
{
    public int lengthToReachIncms;

    public override string getAchievementType() => MOUSTACHE_LENGTH_IN_ONE_GAME_ACHIEVEMENT_TYPE;
    public override int getValueToReach() => lengthToReachIncms;
    protected override bool isReachedIn(CurrentGameStatistics game) => game.moustacheLength >= lengthToReachIncms;
    protected override bool isReachedInLifetime(OverallStatistics lifetime) => lifetime.highestMoustacheLength >= lengthToReachIncms;
    public override string getAchievementText() => "Grow the Moustache to a length of " + metres(lengthToReachIncms) + lowerCaseMetre + " in a single game!";

    /// <summary>
    /// Targets are centimetres. A new tier given in metres would be reached a hundred times too
    /// early.
    /// </summary>
    public static List<Achievement> getAchievementList() => new()
    {
        make(1, MOUSTACHE_LENGTH_IN_ONE_GAME_ACHIEVEMENT_1, ACHIEVEMENT_FIRST_LANE_RANK_2, 25),
        make(3, MOUSTACHE_LENGTH_IN_ONE_GAME_ACHIEVEMENT_3, ACHIEVEMENT_FIRST_LANE_RANK_6, 100),
        make(5, MOUSTACHE_LENGTH_IN_ONE_GAME_ACHIEVEMENT_5, ACHIEVEMENT_FIRST_LANE_RANK_18, 300),
        make(6, MOUSTACHE_LENGTH_IN_ONE_GAME_ACHIEVEMENT_6, ACHIEVEMENT_FIRST_LANE_RANK_24, 450),
    };

    private static MoustacheLengthInGameAchievement make(int tier, string id, int rank, int target) =>
        entry(new MoustacheLengthInGameAchievement { lengthToReachIncms = target }, tier, id, rank, false);
}

/// <summary>
/// Has no target field: the threshold is the game's own maximum length, so there is a single tier.
/// </summary>
public sealed class FullMoustacheLengthInGameAchievement : BestInOneGameAchievement, IFirstLaneAchievement
{
    public override string getAchievementType() => FULL_MOUSTACHE_LENGTH_IN_ONE_GAME_ACHIEVEMENT_TYPE;
    /// <summary>
    /// The two tests and the sentence all go through this method, so a changed maximum moves the
    /// threshold and the wording together.
    /// </summary>
    public override int getValueToReach() => Stages.StageCreationInfo.MAX_MOUSTACHE_LENGTH;
    protected override bool isReachedIn(CurrentGameStatistics game) => game.moustacheLength >= getValueToReach();
    protected override bool isReachedInLifetime(OverallStatistics lifetime) => lifetime.highestMoustacheLength >= getValueToReach();
    public override string getAchievementText() => "Grow the Moustache to its Full Length of " + metres(getValueToReach()) + lowerCaseMetre + " in a single game!";

    public static List<Achievement> getAchievementList() => new()
    {
        entry(new FullMoustacheLengthInGameAchievement(), 1, FULL_MOUSTACHE_LENGTH_IN_ONE_GAME_ACHIEVEMENT, ACHIEVEMENT_FIRST_LANE_RANK_26, false),
    };
}
