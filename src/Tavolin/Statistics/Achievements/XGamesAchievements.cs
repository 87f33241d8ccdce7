/*
 * Tracks achievements won by finishing X games that each reach a minimum Y, measured by score,
 * score without aids, bonuses or moustache length. For a finished game, doProcessStatistics takes
 * that game's figure from valueOf and saves it, clears the saved list, or changes nothing. The
 * progress methods look only at the size of the saved list, so a game has to be processed before
 * it shows in the progress. The list belongs to the lifetime record and is reloaded before each
 * use. The sealed types supply the type string, the text and the table of tiers, and the abstract
 * classes between hold X and Y.
 */
using static Tavolin.Statistics.Achievements.AchievementConstants;

namespace Tavolin.Statistics.Achievements;

/// <summary>
/// Finish X games that each reach a minimum Y: the qualifying per-game values, at most X, are kept
/// under <see cref="getSaveKey"/> between games; progress is how many are kept out of X. A consecutive
/// type forgets them all when a game misses the minimum.
/// </summary>
public abstract class ProcessStatisticsBeforeEvaluationAchievement : Achievement, IProcessStatisticsBeforeEvaluationAchievement, IProgressDisplayAchievement
{
    /// <summary>X, the number of games.</summary>
    protected abstract int gamesToFinish { get; }

    /// <summary>Y, the minimum per game.</summary>
    protected abstract int minimumPerGame { get; }

    /// <summary>A consecutive run: a game below Y clears the list.</summary>
    protected virtual bool isConsecutive => false;

    /// <summary>The game's value v; null when the game has none to offer (counts as below Y).</summary>
    protected abstract int? valueOf(CurrentGameStatistics game);

    /// <summary>
    /// The target is the number of games, not the minimum: 25 games of 5000 points give 25 here.
    /// </summary>
    public override int getValueToReach() => gamesToFinish;

    /// <summary>
    /// The game passed in is ignored. Progress moves only once doProcessStatistics has saved that
    /// game's value, so a game still being played adds nothing.
    /// </summary>
    public override float getProgressPercentage(CurrentGameStatistics? currentGameStats)
    {
        reload();
        return clampedShare(getCurrentCount(), gamesToFinish);
    }

    /// <summary>
    /// Gives the raw number of kept games, reloading first because getCurrentCount by itself reads
    /// whatever the lifetime record already holds.
    /// </summary>
    public int getCurrentProgressCount()
    {
        reload();
        return getCurrentCount();
    }

    public int getValueToHit() => getValueToReach();

    public string getFormattedProgressDisplayString() => getFormattedProgressDisplayString(this);

    /// <summary>
    /// Takes one game into the saved list. It has no guard against seeing the same game twice, so
    /// the caller must pass each finished game once.
    /// </summary>
    public void doProcessStatistics(CurrentGameStatistics? currentGameStats)
    {
        // The reload comes before the save so that the new value is added to the list as stored,
        // not to an older one in memory.
        reload();
        // Without a game or a lifetime record nothing is judged, so even a consecutive run is kept
        // as it was.
        if (currentGameStats is null || lifetime is not { } store) return;
        int? value = valueOf(currentGameStats);
        // A value equal to the minimum counts. With Y = 1000, consecutive games of 1200, 1000 and
        // 999 take the list to one value, then two, then empty. A type that is not consecutive
        // would still hold two after the 999. The clear does not look at how many values are kept,
        // so a miss also drops a full list.
        if (value is { } v && v >= minimumPerGame) store.saveGreaterThanAchievementMinReqdValue(minimumPerGame, v, gamesToFinish, getSaveKey());
        else if (isConsecutive) OverallStatistics.clearSavedValues(getSaveKey());
    }

    /// <summary>
    /// Built from id and type, so tiers with different ids keep separate lists. Changing either
    /// part leaves the values saved under the old key unread, and the player's progress starts
    /// again from nothing.
    /// </summary>
    public string getSaveKey() => achievmentId + "_" + getAchievementType();

    /// <summary>
    /// A missing lifetime record or a key without a list both read as 0 games.
    /// </summary>
    public int getCurrentCount() => lifetime?.getAchievementValues(getSaveKey())?.Count ?? 0;

    /// <summary>
    /// Does nothing when there is no lifetime record; the callers then fall back to a count of 0 or
    /// return early.
    /// </summary>
    private void reload() => lifetime?.retrieveAchievementValueStore(getSaveKey());

    /// <summary>The first score run without an aid that reaches the minimum, if any.</summary>
    protected int? firstScoreChainWithoutAidsReaching(CurrentGameStatistics game)
    {
        // Only closed chains are in this list, and the last one is added by the game record's
        // gameOver(), so that has to run first. The result is the first chain to qualify, not the
        // best: with a minimum of 1000, chains of 400, 1200 and 3000 give 1200.
        foreach (int chain in game.scoreChainsWithoutUsingPowerUp)
            if (chain >= minimumPerGame) return chain;
        // The caller treats null as a miss, which ends the run of a consecutive type.
        return null;
    }
}

/// <summary>The X-games types over a score: X games each at least Y.</summary>
public abstract class ScoreGamesAchievement : ProcessStatisticsBeforeEvaluationAchievement, ISecondLaneAchievement
{
    /// <summary>
    /// X and Y are set by make when the entry is built; the overrides below hand them to the shared
    /// logic.
    /// </summary>
    public int numGamesWithMinScoreToHit;
    public int minScoreInEachGame;

    protected override int gamesToFinish => numGamesWithMinScoreToHit;
    protected override int minimumPerGame => minScoreInEachGame;

    /// <summary>
    /// The new() constraint lets one helper build each concrete type, with X and Y already set when
    /// the object reaches entry. Mind the order of the two numbers: games first, then the minimum.
    /// </summary>
    protected static T make<T>(int tier, string id, int rank, int games, int minimum, bool registered) where T : ScoreGamesAchievement, new() =>
        entry(new T { numGamesWithMinScoreToHit = games, minScoreInEachGame = minimum }, tier, id, rank, registered);
}

/// <summary>
/// Judges the whole game's score, whether or not aids were used. The total is summed over the
/// worlds visited, so 3000 in one world and 2500 in another meet a minimum of 5000.
/// </summary>
public sealed class FinishXGamesWithYMinScoreAchievement : ScoreGamesAchievement
{
    public override string getAchievementType() => FINISH_X_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_TYPE;
    protected override int? valueOf(CurrentGameStatistics game) => (int)game.totalScore;
    /// <summary>
    /// The text takes the minimum first and the number of games second, the reverse of the order in
    /// make.
    /// </summary>
    public override string getAchievementText() => localized("achievement.FinishXGamesWithYMinScoreAchievement", number(minScoreInEachGame), number(numGamesWithMinScoreToHit));

    /// <summary>
    /// The tiers differ only in the minimum and are judged separately: a game of 12000 counts for
    /// the 5000 and 10000 tiers but not for 25000.
    /// </summary>
    public static List<Achievement> getAchievementList() => new()
    {
        make<FinishXGamesWithYMinScoreAchievement>(3, FINISH_X_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_3, ACHIEVEMENT_SECOND_LANE_RANK_16, 25, 5000, true),
        make<FinishXGamesWithYMinScoreAchievement>(5, FINISH_X_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_5, ACHIEVEMENT_SECOND_LANE_RANK_26, 25, 10000, true),
        make<FinishXGamesWithYMinScoreAchievement>(6, FINISH_X_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_6, ACHIEVEMENT_SECOND_LANE_RANK_30, 25, 25000, true),
    };
}

/// <summary>
/// Uses the same score as the type without a run, but a single game below the minimum empties the
/// list.
/// </summary>
public sealed class FinishXConsecutiveGamesWithYMinScoreAchievement : ScoreGamesAchievement, IDifferentDisplayProgressAndOnlineProgress
{
    protected override bool isConsecutive => true;
    public override string getAchievementType() => FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_TYPE;
    protected override int? valueOf(CurrentGameStatistics game) => (int)game.totalScore;
    public override string getAchievementText() => localized("achievement.FinishXConsecutiveGamesWithYMinScoreAchievement", number(minScoreInEachGame), number(numGamesWithMinScoreToHit));

    /// <summary>
    /// One game can extend one tier and break another: 6000 points add to the 1000 and 5000 tiers
    /// and clear the 10000 tier.
    /// </summary>
    public static List<Achievement> getAchievementList() => new()
    {
        make<FinishXConsecutiveGamesWithYMinScoreAchievement>(1, FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_1, ACHIEVEMENT_SECOND_LANE_RANK_6, 10, 1000, true),
        make<FinishXConsecutiveGamesWithYMinScoreAchievement>(3, FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_3, ACHIEVEMENT_SECOND_LANE_RANK_17, 10, 5000, true),
        make<FinishXConsecutiveGamesWithYMinScoreAchievement>(5, FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_5, ACHIEVEMENT_SECOND_LANE_RANK_27, 10, 10000, true),
    };
}

/// <summary>
/// Needs one unbroken score chain without an aid to reach the minimum. Two chains of 600 do not
/// meet 1000, although the game scored 1200 in them.
/// </summary>
public sealed class FinishXGamesWithYMinScoreWithoutAidsAchievement : ScoreGamesAchievement
{
    public override string getAchievementType() => FINISH_X_GAMES_WITH_MIN_Y_SCORE_WITHOUT_AIDS_ACHIEVEMENT_TYPE;
    protected override int? valueOf(CurrentGameStatistics game) => firstScoreChainWithoutAidsReaching(game);
    public override string getAchievementText() => "Score minimum " + number(minScoreInEachGame) + " without using any Aid per game in " + number(numGamesWithMinScoreToHit) + " games over lifetime";

    /// <summary>
    /// These entries pass false for registered, unlike the tiers judged on total score.
    /// </summary>
    public static List<Achievement> getAchievementList() => new()
    {
        make<FinishXGamesWithYMinScoreWithoutAidsAchievement>(1, FINISH_X_GAMES_WITH_MIN_Y_SCORE_WITHOUT_AIDS_ACHIEVEMENT_1, ACHIEVEMENT_SECOND_LANE_RANK_8, 25, 1000, false),
        make<FinishXGamesWithYMinScoreWithoutAidsAchievement>(3, FINISH_X_GAMES_WITH_MIN_Y_SCORE_WITHOUT_AIDS_ACHIEVEMENT_3, ACHIEVEMENT_SECOND_LANE_RANK_15, 25, 5000, false),
        make<FinishXGamesWithYMinScoreWithoutAidsAchievement>(5, FINISH_X_GAMES_WITH_MIN_Y_SCORE_WITHOUT_AIDS_ACHIEVEMENT_5, ACHIEVEMENT_SECOND_LANE_RANK_28, 25, 10000, false),
    };
}

/// <summary>
/// A game in which no single chain without aids reaches the minimum breaks the run, however high
/// its total score.
/// </summary>
public sealed class FinishXConsecutiveGamesWithYMinScoreWithoutAidsAchievement : ScoreGamesAchievement, IDifferentDisplayProgressAndOnlineProgress
{
    protected override bool isConsecutive => true;
    public override string getAchievementType() => FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_WITHOUT_AIDS_ACHIEVEMENT_TYPE;
    protected override int? valueOf(CurrentGameStatistics game) => firstScoreChainWithoutAidsReaching(game);
    public override string getAchievementText() => localized("achievement.FinishXConsecutiveGamesWithYMinScoreWithoutAidsAchievement", number(minScoreInEachGame), number(numGamesWithMinScoreToHit));

    /// <summary>
    /// The number of games falls from 15 to 10 at the 5000 tier, so X does not rise with the tier
    /// as Y does.
    /// </summary>
    public static List<Achievement> getAchievementList() => new()
    {
        make<FinishXConsecutiveGamesWithYMinScoreWithoutAidsAchievement>(1, FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_WITHOUT_AIDS_ACHIEVEMENT_1, ACHIEVEMENT_SECOND_LANE_RANK_9, 15, 1000, false),
        make<FinishXConsecutiveGamesWithYMinScoreWithoutAidsAchievement>(2, FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_WITHOUT_AIDS_ACHIEVEMENT_2, ACHIEVEMENT_SECOND_LANE_RANK_10, 15, 2500, false),
        make<FinishXConsecutiveGamesWithYMinScoreWithoutAidsAchievement>(3, FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_WITHOUT_AIDS_ACHIEVEMENT_3, ACHIEVEMENT_SECOND_LANE_RANK_18, 10, 5000, false),
    };
}

/// <summary>The X-games types over the bonuses collected in a game.</summary>
public abstract class BonusGamesAchievement : ProcessStatisticsBeforeEvaluationAchievement, IFourthLaneAchievement
{
    public int numGamesWithMinBonusEarnedToHit;
    public int minBonusEarnedInEachGame;

    protected override int gamesToFinish => numGamesWithMinBonusEarnedToHit;
    protected override int minimumPerGame => minBonusEarnedInEachGame;
    /// <summary>
    /// Adds up the bonuses of all types over all worlds of the game. It is never null, so a game
    /// without bonuses is judged as 0.
    /// </summary>
    protected override int? valueOf(CurrentGameStatistics game) => game.totalBonusEarnedInGame();

    /// <summary>
    /// Takes no registered argument: every bonus entry is built with false.
    /// </summary>
    protected static T make<T>(int tier, string id, int rank, int games, int minimum) where T : BonusGamesAchievement, new() =>
        entry(new T { numGamesWithMinBonusEarnedToHit = games, minBonusEarnedInEachGame = minimum }, tier, id, rank, false);
}

public sealed class FinishXGamesWithYMinBonusClaimedAchievement : BonusGamesAchievement
{
    public override string getAchievementType() => FINISH_X_GAMES_WITH_MIN_Y_BONUS_CLAIMED_ACHIEVEMENT_TYPE;
    public override string getAchievementText() => "Collect minimum " + number(minBonusEarnedInEachGame) + " Bonuses per game in " + number(numGamesWithMinBonusEarnedToHit) + " games over lifetime";

    /// <summary>
    /// A game with 12 bonuses counts for the minimums 3, 5 and 10 and leaves the lists for 15 and
    /// 25 as they are.
    /// </summary>
    public static List<Achievement> getAchievementList() => new()
    {
        make<FinishXGamesWithYMinBonusClaimedAchievement>(1, FINISH_X_GAMES_WITH_MIN_Y_BONUS_CLAIMED_ACHIEVEMENT_1, ACHIEVEMENT_FOURTH_LANE_RANK_8, 25, 3),
        make<FinishXGamesWithYMinBonusClaimedAchievement>(2, FINISH_X_GAMES_WITH_MIN_Y_BONUS_CLAIMED_ACHIEVEMENT_2, ACHIEVEMENT_FOURTH_LANE_RANK_10, 25, 5),
        make<FinishXGamesWithYMinBonusClaimedAchievement>(3, FINISH_X_GAMES_WITH_MIN_Y_BONUS_CLAIMED_ACHIEVEMENT_3, ACHIEVEMENT_FOURTH_LANE_RANK_18, 25, 10),
        make<FinishXGamesWithYMinBonusClaimedAchievement>(4, FINISH_X_GAMES_WITH_MIN_Y_BONUS_CLAIMED_ACHIEVEMENT_4, ACHIEVEMENT_FOURTH_LANE_RANK_26, 25, 15),
        make<FinishXGamesWithYMinBonusClaimedAchievement>(5, FINISH_X_GAMES_WITH_MIN_Y_BONUS_CLAIMED_ACHIEVEMENT_5, ACHIEVEMENT_FOURTH_LANE_RANK_30, 25, 25),
    };
}

public sealed class FinishXConsecutiveGamesWithYMinBonusClaimedAchievement : BonusGamesAchievement, IDifferentDisplayProgressAndOnlineProgress
{
    protected override bool isConsecutive => true;
    public override string getAchievementType() => FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_BONUS_CLAIMED_ACHIEVEMENT_TYPE;
    public override string getAchievementText() => "Collect minimum " + number(minBonusEarnedInEachGame) + " Bonuses in every game for " + number(numGamesWithMinBonusEarnedToHit) + " consecutive games!";

    /// <summary>
    /// Here a game with 12 bonuses extends the runs for 3 and 10 but clears the run for 25.
    /// </summary>
    public static List<Achievement> getAchievementList() => new()
    {
        make<FinishXConsecutiveGamesWithYMinBonusClaimedAchievement>(1, FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_BONUS_CLAIMED_ACHIEVEMENT_1, ACHIEVEMENT_FOURTH_LANE_RANK_9, 10, 3),
        make<FinishXConsecutiveGamesWithYMinBonusClaimedAchievement>(3, FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_BONUS_CLAIMED_ACHIEVEMENT_3, ACHIEVEMENT_FOURTH_LANE_RANK_19, 10, 10),
        make<FinishXConsecutiveGamesWithYMinBonusClaimedAchievement>(5, FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_BONUS_CLAIMED_ACHIEVEMENT_5, ACHIEVEMENT_FOURTH_LANE_RANK_31, 10, 25),
    };
}

/// <summary>The X-games types over the moustache grown in a game (centimetres, truncated).</summary>
public abstract class MoustacheGamesAchievement : ProcessStatisticsBeforeEvaluationAchievement, IFirstLaneAchievement
{
    public int numGamesWithMinValueToHit;
    public int minValueEarnedInEachGame;

    protected override int gamesToFinish => numGamesWithMinValueToHit;
    protected override int minimumPerGame => minValueEarnedInEachGame;
    /// <summary>
    /// The cast drops the fraction, so 149.9 becomes 149 and misses a minimum of 150.
    /// </summary>
    protected override int? valueOf(CurrentGameStatistics game) => (int)game.moustacheLength;

    protected static T make<T>(int tier, string id, int rank, int games, int minimum) where T : MoustacheGamesAchievement, new() =>
        entry(new T { numGamesWithMinValueToHit = games, minValueEarnedInEachGame = minimum }, tier, id, rank, false);
}

public sealed class FinishXGamesWithYMinMoustacheLengthAchievement : MoustacheGamesAchievement
{
    public override string getAchievementType() => FINISH_X_GAMES_WITH_MIN_Y_MOUSTACHE_LENGTH_ACHIEVEMENT_TYPE;
    /// <summary>
    /// The minimum is held in centimetres and goes through metres() for display, so keep the table
    /// values in centimetres.
    /// </summary>
    public override string getAchievementText() => "Grow the Moustache length to " + metres(minValueEarnedInEachGame) + lowerCaseMetre + " per game in " + number(numGamesWithMinValueToHit) + " games over lifetime!";

    public static List<Achievement> getAchievementList() => new()
    {
        make<FinishXGamesWithYMinMoustacheLengthAchievement>(3, FINISH_X_GAMES_WITH_MIN_Y_MOUSTACHE_LENGTH_ACHIEVEMENT_3, ACHIEVEMENT_FIRST_LANE_RANK_16, 25, 150),
        make<FinishXGamesWithYMinMoustacheLengthAchievement>(5, FINISH_X_GAMES_WITH_MIN_Y_MOUSTACHE_LENGTH_ACHIEVEMENT_5, ACHIEVEMENT_FIRST_LANE_RANK_22, 25, 300),
    };
}

public sealed class FinishXConsecutiveGamesWithYMoustacheLengthAchievement : MoustacheGamesAchievement, IDifferentDisplayProgressAndOnlineProgress
{
    protected override bool isConsecutive => true;
    public override string getAchievementType() => FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_MOUSTACHE_LENGTH_ACHIEVEMENT_TYPE;
    public override string getAchievementText() => "Grow the Moustache to a length of " + metres(minValueEarnedInEachGame) + lowerCaseMetre + " in every game for " + number(numGamesWithMinValueToHit) + " consecutive games!";

    /// <summary>
    /// The higher tier asks for fewer games, 5 instead of 10, but for 300 centimetres in each
    /// instead of 100.
    /// </summary>
    public static List<Achievement> getAchievementList() => new()
    {
        make<FinishXConsecutiveGamesWithYMoustacheLengthAchievement>(2, FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_MOUSTACHE_LENGTH_ACHIEVEMENT_2, ACHIEVEMENT_FIRST_LANE_RANK_12, 10, 100),
        make<FinishXConsecutiveGamesWithYMoustacheLengthAchievement>(5, FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_MOUSTACHE_LENGTH_ACHIEVEMENT_5, ACHIEVEMENT_FIRST_LANE_RANK_25, 5, 300),
    };
}
