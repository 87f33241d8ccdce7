/*
 * Supplies the fixed text parts from which the store's statistics keys are put together, and joins
 * a type's name to such a part for per-type counts. A record's value table pairs each value with
 * one of these texts, and the record puts its mode, world or difficulty in front to get the full
 * key. Loading, saving and the check of which row owns a key all start from the same text. Since a
 * missing entry reads as 0, a changed text raises no error: the player's old figure simply appears
 * lost.
 */
namespace Tavolin.Statistics;

/// <summary>
/// The pieces every statistics key is built from. Each holds its own name: stored saves are found by
/// these texts, so neither a name nor a value may change.
/// </summary>
public static class StatisticsSaveKeys
{
    /// <summary>
    /// Used as a complete key by the session counter, with no mode, world or difficulty in front,
    /// so one count serves the whole store.
    /// </summary>
    public const string TOTAL_NUM_SESSIONS = nameof(TOTAL_NUM_SESSIONS);
    public const string TOTAL_NUM_GAMES_PLAYED = nameof(TOTAL_NUM_GAMES_PLAYED);
    public const string TOTAL_LEVELS_REACHED_COUNT = nameof(TOTAL_LEVELS_REACHED_COUNT);
    public const string HIGHEST_LEVEL_REACHED = nameof(HIGHEST_LEVEL_REACHED);
    public const string HIGHEST_TOTAL_LEVELS_COUNT_IN_GAME = nameof(HIGHEST_TOTAL_LEVELS_COUNT_IN_GAME);
    /// <summary>
    /// nameof makes the stored text follow the identifier, so an automatic rename changes the key
    /// too. The flat record of a difficulty adds no separator, while a mode's record at a
    /// difficulty has "_" before the suffix.
    /// </summary>
    public const string TOTAL_SCORE = nameof(TOTAL_SCORE);
    public const string HIGHEST_SCORE = nameof(HIGHEST_SCORE);
    public const string TOTAL_DIAMONDS_COLLECTED = nameof(TOTAL_DIAMONDS_COLLECTED);
    public const string HIGHEST_DIAMOND_COLLECTED = nameof(HIGHEST_DIAMOND_COLLECTED);
    public const string TOTAL_MOUSTACHE_LENGTH = nameof(TOTAL_MOUSTACHE_LENGTH);
    public const string HIGHEST_MOUSTACHE_LENGTH = nameof(HIGHEST_MOUSTACHE_LENGTH);
    /// <summary>
    /// The ending _SUFFIX is part of the stored text. For a type named HINT, perType would give
    /// HINTPOWERUP_USED_NUM_SUFFIX. In a merge's list of changed keys, a bare per-type constant
    /// instead marks the whole group for writing.
    /// </summary>
    public const string POWERUP_USED_NUM_SUFFIX = nameof(POWERUP_USED_NUM_SUFFIX);
    public const string HIGHEST_TOTAL_POWERUPS_USED_NUM_SUFFIX = nameof(HIGHEST_TOTAL_POWERUPS_USED_NUM_SUFFIX);
    public const string POWERUP_EARNED_BURNED_NUM_SUFFIX = nameof(POWERUP_EARNED_BURNED_NUM_SUFFIX);
    public const string TOTAL_NUM_GRID_SWIPED_CORRECTLY = nameof(TOTAL_NUM_GRID_SWIPED_CORRECTLY);
    public const string HIGHEST_GRID_SWIPED_CORRECTLY = nameof(HIGHEST_GRID_SWIPED_CORRECTLY);
    public const string TOTAL_NUM_GRID_FAILED_TO_SWIPE_CORRECTLY = nameof(TOTAL_NUM_GRID_FAILED_TO_SWIPE_CORRECTLY);
    public const string HIGHEST_GRIDS_FAILED_TO_SWIPE_CORRECTLY = nameof(HIGHEST_GRIDS_FAILED_TO_SWIPE_CORRECTLY);
    public const string TOTAL_TIME_PLAYED = nameof(TOTAL_TIME_PLAYED);
    public const string HIGHEST_TIME_PLAYED = nameof(HIGHEST_TIME_PLAYED);
    public const string TOTAL_TIME_GIVEN_TO_CLEAR_GRIDS = nameof(TOTAL_TIME_GIVEN_TO_CLEAR_GRIDS);
    public const string TOTAL_TIME_TAKEN_TO_CLEAR_GRIDS = nameof(TOTAL_TIME_TAKEN_TO_CLEAR_GRIDS);
    public const string BONUS_GRABBED_NUM_SUFFIX = nameof(BONUS_GRABBED_NUM_SUFFIX);
    public const string NUM_POWERUP_BOUGHT_WITH_IN_GAME_CURRENCY = nameof(NUM_POWERUP_BOUGHT_WITH_IN_GAME_CURRENCY);
    public const string NUM_POWERUPS_EARNED_THROUGH_FREE_GIFTS_REWARDS = nameof(NUM_POWERUPS_EARNED_THROUGH_FREE_GIFTS_REWARDS);
    public const string NUM_TIMES_BONUS_EARNED = nameof(NUM_TIMES_BONUS_EARNED);
    public const string NUM_TIMES_WORLD_COMPLETED = nameof(NUM_TIMES_WORLD_COMPLETED);
    public const string NUM_TIMES_CHALLENGE_COMPLETED = nameof(NUM_TIMES_CHALLENGE_COMPLETED);
    /// <summary>
    /// Starts with the full text of NUM_TIMES_BONUS_EARNED, but neither text ends with the other,
    /// so a check on a key's ending, as made for world keys, can tell them apart.
    /// </summary>
    public const string NUM_TIMES_BONUS_EARNED_FACTOR_COUNT = nameof(NUM_TIMES_BONUS_EARNED_FACTOR_COUNT);
    public const string HIGHEST_POWERUP_USED_NUM_INDIVIDUAL_COUNT_SUFFIX = nameof(HIGHEST_POWERUP_USED_NUM_INDIVIDUAL_COUNT_SUFFIX);
    public const string HIGHEST_POWERUP_USED_NUM_CUMULATIVE_COUNT_SUFFIX = nameof(HIGHEST_POWERUP_USED_NUM_CUMULATIVE_COUNT_SUFFIX);
    public const string HIGHEST_NUM_BONUS_CLAIMED_IN_GAME_WITHOUT_MISSING_ANY_BONUS = nameof(HIGHEST_NUM_BONUS_CLAIMED_IN_GAME_WITHOUT_MISSING_ANY_BONUS);
    public const string HIGHEST_SCORE_IN_GAME_WITHOUT_USING_ANY_AID = nameof(HIGHEST_SCORE_IN_GAME_WITHOUT_USING_ANY_AID);
    public const string HIGHEST_COUNT_OF_AID_GAME_STARTED_WITH_SUFFIX = nameof(HIGHEST_COUNT_OF_AID_GAME_STARTED_WITH_SUFFIX);
    public const string REWARDED_VIDEO_SHOW_RESULT_COUNT_SUFFIX = nameof(REWARDED_VIDEO_SHOW_RESULT_COUNT_SUFFIX);
    public const string INTERSTITIAL_VIDEO_SHOW_RESULT_COUNT_SUFFIX = nameof(INTERSTITIAL_VIDEO_SHOW_RESULT_COUNT_SUFFIX);
    public const string BANNER_AD_SHOW_RESULT_COUNT_SUFFIX = nameof(BANNER_AD_SHOW_RESULT_COUNT_SUFFIX);
    public const string GIFT_TYPE_OFFER_ACCEPTED_COUNT_SUFFIX = nameof(GIFT_TYPE_OFFER_ACCEPTED_COUNT_SUFFIX);
    /// <summary>
    /// A constant added to this list needs a text that no other value of the same record uses, or
    /// both would share one key and the later save would overwrite the earlier.
    /// </summary>
    public const string GIFT_TYPE_OFFER_DECLINED_COUNT_SUFFIX = nameof(GIFT_TYPE_OFFER_DECLINED_COUNT_SUFFIX);

    /// <summary>A per-type suffix: the type's name directly followed by the constant.</summary>
    public static string perType<T>(T type, string constant) where T : struct, Enum =>
        Foundation.EnumHelper.getEnumNameAsString(type) + constant;
}
