/*
 * Builds daily challenge worlds from a variant, a world combination and a date. A variant method
 * fixes the size, time and count and calls one of three builders, which look up the seconds,
 * target or score and pass everything to instantiateDailyChallengeWorld. That method sets the
 * challenge number and game mode in Settings, fills in the default reward and continue cost,
 * composes the world id and creates the world with its strategies. The id has to be composed
 * before the decider is made, because making the decider reorders the list of world ids in place.
 */
using Tavolin.Foundation;
using C = Tavolin.Worlds.DailyChallenges.DAILY_CHALLENGES_WORLD_COMBINATION_DECIDERS;
using S = Tavolin.Worlds.DailyChallenges.DAILY_CHALLENGE_GRID_SIZES;
using T = Tavolin.Worlds.DailyChallenges.DAILY_CHALLENGE_FINITE_GRID_TIME_TYPES;
using W = Tavolin.Worlds.DailyChallenges.DailyChallengeWorldIds;

namespace Tavolin.Worlds.DailyChallenges;

/// <summary>
/// Turns a challenge variant and the day's world combination into a ready challenge world: its type,
/// sizes, seconds, grid count or target, score to reach, reward and continue cost, the composed world
/// id that keys its statistics, and the game mode its strategies are chosen by. Stateless.
/// </summary>
public static class DailyChallengeWorldFactory
{
    /// <summary>
    /// These marks become part of the world ids that key the statistics, so changing one separates
    /// a challenge from what was recorded under its old id.
    /// </summary>
    public const string DAILY_CHALLENGE_SUFFIX = "DC";
    public const string DAILY_CHALLENGE_2_SUFFIX = "DC2";
    public const string FINITE_GRIDS_SUFFIX = "FG";
    public const string HIGH_SCORE_SUFFIX = "HS";
    public const string NORMAL_TIME_SUFFIX = "NT";
    public const string SUPER_FAST_TIME_SUFFIX = "SF";
    /// <summary>
    /// Two levels of separator: this one stands between the pieces of an id, the next between the
    /// world codes inside one piece.
    /// </summary>
    public const string DAILY_CHALLENGE_WORLD_ID_SEPERATOR = ":";
    public const string DAILY_CHALLENGE_WORLD_ID_WORLD_NAMES_SEPERATOR = ";";
    public const char ENUM_SEPERATOR = '_';

    /// <summary>Seconds won for a right grid and lost for a wrong one in a finite-time challenge.</summary>
    public const int BURST_MODE_CORRECT_ADD_TIME = 0;
    public const int BURST_MODE_INCORRECT_SUBTRACT_TIME = 5;

    /// <summary>
    /// getWorldIdForString compares the parts of a combination's name with these exactly, including
    /// case. A name part spelled otherwise is dropped without an error.
    /// </summary>
    public const string MATH_GRID_ENUM_SUFFIX = "MATH", NUMBERS_I_ENUM_SUFFIX = "NUMBERS", ALPHABET_ENUM_SUFFIX = "ALPHABET",
        CIRCLES_ENUM_SUFFIX = "CIRCLES", SHAPES_ENUM_SUFFIX = "SHAPES", MOVING_ENUM_SUFFIX = "MOVING", BASIC_ENUM_SUFFIX = "BASIC",
        TIME_ENUM_SUFFIX = "TIME", NUMBER_LETTER_BOX_ENUM_SUFFIX = "NUMLETBOX";

    /// <summary>
    /// The enum's numeric value is the quantity itself, so the cast gives a number of grids here
    /// and a number of seconds in the two constants below.
    /// </summary>
    public const int NUM_GRIDS_LARGE = (int)DAILY_CHALLENGE_FINITE_GRIDS_NUMBER_OF_GRIDS.NUM_GRID_LARGE;
    private const int TIME_SMALL = (int)DAILY_CHALLENGE_FINITE_TIME_TOTAL_TIME_GIVEN_TO_PLAYER.TIME_SMALL;
    private const int TIME_LARGE = (int)DAILY_CHALLENGE_FINITE_TIME_TOTAL_TIME_GIVEN_TO_PLAYER.TIME_LARGE;
    /// <summary>
    /// The timed variants all use this difficulty, so they take element 1 of the target tables.
    /// </summary>
    private const DAILY_CHALLENGE_FINITE_TIME_GRID_TARGET_DIFFICULTY DIFFICULT = DAILY_CHALLENGE_FINITE_TIME_GRID_TARGET_DIFFICULTY.DIFFICULT_TARGET;

    // Finite-time targets: element 0 the easy target, element 1 the difficult one.
    public static readonly int[] gridCountsFiniteTime_2x2_100 = { 25, 50 }, gridCountsFiniteTime_2x2_100_Math_Grid = { 60, 120 };
    /// <summary>
    /// The Math_Grid tables serve the combination MATH alone; a mix that merely contains arithmetic
    /// uses the plain tables with their lower targets.
    /// </summary>
    public static readonly int[] gridCountsFiniteTime_2x2_200 = { 50, 90 }, gridCountsFiniteTime_2x2_200_Math_Grid = { 125, 225 };
    public static readonly int[] gridCountsFiniteTime_3x3_100 = { 20, 35 }, gridCountsFiniteTime_3x3_100_Math_Grid = { 30, 60 };
    public static readonly int[] gridCountsFiniteTime_3x3_200 = { 35, 70 }, gridCountsFiniteTime_3x3_200_Math_Grid = { 60, 120 };
    public static readonly int[] gridCountsFiniteTime_4x4_100 = { 15, 25 }, gridCountsFiniteTime_4x4_100_Math_Grid = { 20, 35 };
    public static readonly int[] gridCountsFiniteTime_4x4_200 = { 25, 50 }, gridCountsFiniteTime_4x4_200_Math_Grid = { 35, 70 };

    // ---- the twenty variants ----

    public static World instantiate_FiniteGrid_3x3_NORMALTime_NumOfGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteGridWorld(c, S.SIZE_3X3, T.NORMAL_TIME, NUM_GRIDS_LARGE, d, n);
    /// <summary>
    /// The variants share one signature, that of DailyChallengeVariant, so the schedules can keep
    /// them in arrays and call them without knowing their kind.
    /// </summary>
    public static World instantiate_FiniteGrid_4x4_NORMALTime_NumOfGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteGridWorld(c, S.SIZE_4X4, T.NORMAL_TIME, NUM_GRIDS_LARGE, d, n);
    public static World instantiate_FiniteGrid_2x2_SUPERFASTTime_NumOfGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteGridWorld(c, S.SIZE_2X2, T.SUPER_FAST_TIME, NUM_GRIDS_LARGE, d, n);
    public static World instantiate_FiniteGrid_3x3_SUPERFASTTime_NumOfGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteGridWorld(c, S.SIZE_3X3, T.SUPER_FAST_TIME, NUM_GRIDS_LARGE, d, n);
    public static World instantiate_FiniteGrid_4x4_SUPERFASTTime_NumOfGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteGridWorld(c, S.SIZE_4X4, T.SUPER_FAST_TIME, NUM_GRIDS_LARGE, d, n);
    /// <summary>
    /// With mixed sizes the seconds rise along with the grids. For (4, 6) over 25 grids a run is
    /// ceil(25 / 3) = 9 long: grids 1 to 9 get 4 seconds, 10 to 18 get 5 and 19 to 25 get 6.
    /// </summary>
    public static World instantiate_FiniteGrid_2x3MIXED_SUPERFASTTime_NumOfGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteGridWorld(c, S.SIZE_2X2_3x3_MIXED, T.SUPER_FAST_TIME, NUM_GRIDS_LARGE, d, n);
    public static World instantiate_FiniteGrid_3x4MIXED_SUPERFASTTime_NumOfGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteGridWorld(c, S.SIZE_3X3_4x4_MIXED, T.SUPER_FAST_TIME, NUM_GRIDS_LARGE, d, n);
    public static World instantiate_FiniteGrid_2x3x4MIXED_SUPERFASTTime_NumOfGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteGridWorld(c, S.SIZE_2X2_3x3_4X4_MIXED, T.SUPER_FAST_TIME, NUM_GRIDS_LARGE, d, n);
    /// <summary>
    /// The high-score variants all use normal time, so they get 10 seconds per grid whatever the
    /// size; size and combination act through the score to reach.
    /// </summary>
    public static World instantiate_HIGHSCORE_2x2_NORMALTime_NumOfGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteGridHighScoreWorld(c, S.SIZE_2X2, T.NORMAL_TIME, NUM_GRIDS_LARGE, d, n);
    public static World instantiate_HIGHSCORE_3x3_NORMALTime_NumOfGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteGridHighScoreWorld(c, S.SIZE_3X3, T.NORMAL_TIME, NUM_GRIDS_LARGE, d, n);
    public static World instantiate_HIGHSCORE_4x4_NORMALTime_NumOfGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteGridHighScoreWorld(c, S.SIZE_4X4, T.NORMAL_TIME, NUM_GRIDS_LARGE, d, n);
    public static World instantiate_HIGHSCORE_2x3MIXED_NORMALTime_NumOfGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteGridHighScoreWorld(c, S.SIZE_2X2_3x3_MIXED, T.NORMAL_TIME, NUM_GRIDS_LARGE, d, n);
    public static World instantiate_HIGHSCORE_3x4MIXED_NORMALTime_NumOfGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteGridHighScoreWorld(c, S.SIZE_3X3_4x4_MIXED, T.NORMAL_TIME, NUM_GRIDS_LARGE, d, n);
    public static World instantiate_HIGHSCORE_2x3x4MIXED_NORMALTime_NumOfGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteGridHighScoreWorld(c, S.SIZE_2X2_3x3_4X4_MIXED, T.NORMAL_TIME, NUM_GRIDS_LARGE, d, n);
    /// <summary>
    /// The timed variants pass a total time and a difficulty instead of a grid count; the builder
    /// looks the count up.
    /// </summary>
    public static World instantiate_FiniteTime_2x2_TimeGivenSMALL_TargetGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteTimeWorld(c, S.SIZE_2X2, TIME_SMALL, DIFFICULT, d, n);
    public static World instantiate_FiniteTime_2x2_TimeGivenLARGE_TargetGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteTimeWorld(c, S.SIZE_2X2, TIME_LARGE, DIFFICULT, d, n);
    public static World instantiate_FiniteTime_3x3_TimeGivenSMALL_TargetGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteTimeWorld(c, S.SIZE_3X3, TIME_SMALL, DIFFICULT, d, n);
    public static World instantiate_FiniteTime_3x3_TimeGivenLARGE_TargetGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteTimeWorld(c, S.SIZE_3X3, TIME_LARGE, DIFFICULT, d, n);
    public static World instantiate_FiniteTime_4x4_TimeGivenSMALL_TargetGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteTimeWorld(c, S.SIZE_4X4, TIME_SMALL, DIFFICULT, d, n);
    public static World instantiate_FiniteTime_4x4_TimeGivenLARGE_TargetGridsLARGE(C c, DateTime d, DAILY_CHALLENGE_NUMBER n) => instantiateDailyChallengeFiniteTimeWorld(c, S.SIZE_4X4, TIME_LARGE, DIFFICULT, d, n);

    /// <summary>Unused forwarders to the two schedules.</summary>
    public static World instantiateChallenge1WorldForIndex(int index, DateTime challengeDate) =>
        DailyChallenge1Factory.instantiateChallenge1WorldForIndex(index, challengeDate, DAILY_CHALLENGE_NUMBER.CHALLENGE_1);

    public static World instantiateChallenge2WorldForIndex(int index, DateTime challengeDate) =>
        DailyChallenge2Factory.instantiateChallenge2WorldForIndex(index, challengeDate, DAILY_CHALLENGE_NUMBER.CHALLENGE_2);

    // ---- the three builders ----

    public static World instantiateDailyChallengeFiniteGridWorld(C combinationDecider, S gridSize, T gridTimeTypes, int numberOfGrids,
        DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber)
    {
        // Only the exact value MATH gets the shorter arithmetic seconds; mixes such as
        // MATH_MATH_BASIC are timed like the other worlds.
        var (start, end) = finiteGridSeconds(combinationDecider == C.MATH, gridSize, gridTimeTypes);
        // The three -1 values stand for no total time, the default reward and the default continue
        // cost. The result cannot be null here, because the type is one the switch handles.
        return instantiateDailyChallengeWorld(DAILY_CHALLENGE_TYPES.FINITE_GRIDS, getWorldIdListForCombinationDecider(combinationDecider), gridSize, numberOfGrids,
            start, end, -1, -1, -1, challengeDate, challengeNumber, timeMark(gridTimeTypes), 0)!;
    }

    public static World instantiateDailyChallengeFiniteGridHighScoreWorld(C combinationDecider, S gridSize, T gridTimeTypes, int numberOfGrids,
        DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber)
    {
        // The seconds ignore the combination; how hard the worlds are is reflected only in the
        // score below.
        var (start, end) = highScoreSeconds(gridSize, gridTimeTypes);
        // Worked out up front because the world needs it as its target and the world id carries it
        // as its last piece.
        int scoreToReach = getScoreToreachForFiniteGridHighScoreWorld(combinationDecider, numberOfGrids, gridSize);
        return instantiateDailyChallengeWorld(DAILY_CHALLENGE_TYPES.HIGH_SCORE, getWorldIdListForCombinationDecider(combinationDecider), gridSize, numberOfGrids,
            start, end, -1, -1, -1, challengeDate, challengeNumber, timeMark(gridTimeTypes), scoreToReach)!;
    }

    public static World instantiateDailyChallengeFiniteTimeWorld(C combinationDecider, S gridSize, int timeGivenToPlayer,
        DAILY_CHALLENGE_FINITE_TIME_GRID_TARGET_DIFFICULTY targetDifficulty, DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber)
    {
        // This target then acts as the world's number of levels, as the base of its reward and as
        // a piece of its id.
        int numberOfGrids = getTargetGridCountForFiniteTimeWorld(combinationDecider, timeGivenToPlayer, targetDifficulty, gridSize);
        // Equal start and end seconds lead to a SingularGameTime of 1, while the real limit is
        // timeGivenToPlayer. The null time mark leaves that piece out of the id.
        return instantiateDailyChallengeWorld(DAILY_CHALLENGE_TYPES.FINITE_TIME, getWorldIdListForCombinationDecider(combinationDecider), gridSize, numberOfGrids,
            1, 1, timeGivenToPlayer, -1, -1, challengeDate, challengeNumber, null, 0)!;
    }

    /// <summary>
    /// Any type other than normal counts as super fast, which matches the fallback in the seconds
    /// tables.
    /// </summary>
    private static string timeMark(T type) => type == T.NORMAL_TIME ? NORMAL_TIME_SUFFIX : SUPER_FAST_TIME_SUFFIX;

    /// <summary>Seconds per grid (start, end) of a finite-grids challenge; MATH is the combination value 0 alone.</summary>
    public static (int start, int end) finiteGridSeconds(bool math, S size, T type) => (type, math) switch
    {
        (T.NORMAL_TIME, true) => size is S.SIZE_4X4 or S.SIZE_3X3_4x4_MIXED or S.SIZE_2X2_3x3_4X4_MIXED ? (8, 5) : (6, 3),
        (T.NORMAL_TIME, false) => (8, 5),
        (_, true) => size switch
        {
            S.SIZE_2X2 => (2, 2),
            S.SIZE_4X4 => (5, 5),
            S.SIZE_2X2_3x3_MIXED => (2, 3),
            S.SIZE_3X3_4x4_MIXED => (3, 5),
            S.SIZE_2X2_3x3_4X4_MIXED => (2, 5),
            _ => (3, 3),
        },
        _ => size switch
        {
            S.SIZE_2X2 => (4, 4),
            S.SIZE_4X4 => (8, 8),
            S.SIZE_2X2_3x3_MIXED => (4, 6),
            S.SIZE_3X3_4x4_MIXED => (6, 8),
            S.SIZE_2X2_3x3_4X4_MIXED => (4, 8),
            _ => (6, 6),
        },
    };

    /// <summary>
    /// Normal time is flat. The super-fast times depend on the size, and 3x3 takes the default of
    /// 8.
    /// </summary>
    public static (int start, int end) highScoreSeconds(S size, T type) => type == T.NORMAL_TIME ? (10, 10) : size switch
    {
        S.SIZE_2X2 => (6, 6),
        S.SIZE_4X4 => (10, 10),
        S.SIZE_2X2_3x3_MIXED => (6, 8),
        S.SIZE_3X3_4x4_MIXED => (8, 10),
        S.SIZE_2X2_3x3_4X4_MIXED => (6, 10),
        _ => (8, 8),
    };

    /// <summary>The finite-time target: by size group (2x2, 4x4, the rest as 3x3), seconds and whether the combination is MATH.</summary>
    public static int getTargetGridCountForFiniteTimeWorld(C combinationDecider, int timeGivenToPlayer,
        DAILY_CHALLENGE_FINITE_TIME_GRID_TARGET_DIFFICULTY targetDifficulty, S gridSize)
    {
        // Any time other than TIME_SMALL selects the tables for the large time.
        bool math = combinationDecider == C.MATH, small = timeGivenToPlayer == TIME_SMALL;
        // Mixed sizes have no tables of their own and use the 3x3 ones.
        int[] counts = gridSize switch
        {
            S.SIZE_2X2 => small ? (math ? gridCountsFiniteTime_2x2_100_Math_Grid : gridCountsFiniteTime_2x2_100) : (math ? gridCountsFiniteTime_2x2_200_Math_Grid : gridCountsFiniteTime_2x2_200),
            S.SIZE_4X4 => small ? (math ? gridCountsFiniteTime_4x4_100_Math_Grid : gridCountsFiniteTime_4x4_100) : (math ? gridCountsFiniteTime_4x4_200_Math_Grid : gridCountsFiniteTime_4x4_200),
            _ => small ? (math ? gridCountsFiniteTime_3x3_100_Math_Grid : gridCountsFiniteTime_3x3_100) : (math ? gridCountsFiniteTime_3x3_200_Math_Grid : gridCountsFiniteTime_3x3_200),
        };
        // A 3x3 challenge with the small time and the difficult target needs 60 grids for MATH and
        // 35 for another combination. Any difficulty other than EASY_TARGET takes the difficult
        // element.
        return counts[targetDifficulty == DAILY_CHALLENGE_FINITE_TIME_GRID_TARGET_DIFFICULTY.EASY_TARGET ? 0 : 1];
    }

    /// <summary>
    /// The score to reach: a share of the best possible score of the grids, in whole hundreds. The
    /// total is cast to an integer and then divided by 100 in single precision (25 grids: 57.5), which
    /// gives the published targets (4500 for mixed 2x2-3x3, 5300 for arithmetic 2x2).
    /// </summary>
    public static int getScoreToreachForFiniteGridHighScoreWorld(C combinationDecider, int numberOfGrids, S gridSize)
    {
        float total = NumberConstants.getTotalScoreForLevels(numberOfGrids);
        bool math = combinationDecider == C.MATH;
        // For sizes that include 4x4 the share is the same for arithmetic and the other worlds.
        float p = gridSize switch
        {
            S.SIZE_2X2 => math ? 0.92f : 0.87f,
            S.SIZE_3X3 => math ? 0.87f : 0.70f,
            S.SIZE_2X2_3x3_MIXED => math ? 0.90f : 0.78f,
            S.SIZE_4X4 => 0.79f,
            S.SIZE_3X3_4x4_MIXED => 0.82f,
            S.SIZE_2X2_3x3_4X4_MIXED => 0.85f,
            _ => 0.70f,
        };
        // Rounding happens in hundreds, before multiplying back. With 25 grids, 2x2 and MATH, 0.92
        // * 57.5 = 52.9 becomes 53 and so 5300; plain 3x3 gives 0.70 * 57.5 = 40.25, which becomes
        // 4000.
        return (int)MathF.Round(p * ((int)total / 100f), MidpointRounding.ToEven) * 100;
    }

    /// <summary>99 diamonds to continue a challenge of more than 10 grids; a shorter one cannot be continued.</summary>
    public static int getContinueCost(int numberOfGrids) => numberOfGrids > 10 ? 99 : -1;

    /// <summary>Makes the world of a type; sets the challenge number and the game mode its strategies follow. Null for an unknown type.</summary>
    public static World? instantiateDailyChallengeWorld(DAILY_CHALLENGE_TYPES challengeType, List<string>? worldIds, S gridSize, int numberOfGrids,
        int startTimeInSeconds, int endTimeInSeconds, int totalTimeGivenToPlayer, int reward, int continueCost, DateTime challengeDate,
        DAILY_CHALLENGE_NUMBER challengeNumber, string? additionalTimeSuffix, int scoreToReach)
    {
        // A global side effect: building a world makes its challenge the current one, even if the
        // type turns out to be unknown. With several worlds built in a row, the last one counts.
        Settings.currentChallengeNumber = challengeNumber;
        // Only a negative reward asks for the default of one per grid; an explicit 0 stays 0.
        int rewardOnCompletion = reward >= 0 ? reward : numberOfGrids;
        // A negative cost asks for the default, which can itself be -1 for a short challenge.
        if (continueCost < 0) continueCost = getContinueCost(numberOfGrids);
        switch (challengeType)
        {
            case DAILY_CHALLENGE_TYPES.FINITE_GRIDS:
                {
                    // Set before the world is constructed, so code that runs during construction
                    // already sees the new mode.
                    Settings.currentGameMode = GAME_MODE.DAILY_CHALLENGE_STORY_MODE;
                    // Must come before the decider is made below, which may rotate worldIds by the
                    // day of the month. Taken afterwards, the id of one combination would vary
                    // with the date: MAT;MAT;BAS early in the month, MAT;BAS;MAT from the 10th.
                    string id = getFiniteGridsWorldId(worldIds, additionalTimeSuffix, gridSize, numberOfGrids, challengeNumber);
                    return new DailyChallengeFiniteGrids(getDailyChallenge_WorldGridCreationCombinationsDecider(worldIds, challengeDate),
                        instantiate_GridSizeDecider(gridSize), instantiate_GameTime(startTimeInSeconds, endTimeInSeconds),
                        numberOfGrids, rewardOnCompletion, continueCost, challengeDate, id);
                }
            case DAILY_CHALLENGE_TYPES.HIGH_SCORE:
                {
                    Settings.currentGameMode = GAME_MODE.DAILY_CHALLENGE_STORY_MODE;
                    // Composed ahead of the decider for the same reason as above; the score in the
                    // id keeps challenges with different targets apart.
                    string id = getHighScoreFiniteGridsWorldId(worldIds, additionalTimeSuffix, gridSize, numberOfGrids, scoreToReach, challengeNumber);
                    return new DailyChallengeFiniteGridsHighScore(scoreToReach, getDailyChallenge_WorldGridCreationCombinationsDecider(worldIds, challengeDate),
                        instantiate_GridSizeDecider(gridSize), instantiate_GameTime(startTimeInSeconds, endTimeInSeconds),
                        numberOfGrids, rewardOnCompletion, continueCost, challengeDate, id);
                }
            case DAILY_CHALLENGE_TYPES.FINITE_TIME:
                {
                    Settings.currentGameMode = GAME_MODE.DAILY_CHALLENGE_BURST_MODE;
                    // Replaces the default set above with half the target, rounded down: 35 grids
                    // give 17. An explicit reward is still kept.
                    rewardOnCompletion = reward >= 0 ? reward : numberOfGrids / 2;
                    // The total time is in the id, so the small and large clocks keep separate
                    // statistics. It too must be composed before the list is rotated.
                    string id = getFiniteTimeWorldId(worldIds, gridSize, numberOfGrids, totalTimeGivenToPlayer, challengeNumber);
                    // A timed challenge can never be continued, whatever cost was asked for.
                    return new DailyChallengeFiniteTime(getDailyChallenge_WorldGridCreationCombinationsDecider(worldIds, challengeDate),
                        instantiate_GridSizeDecider(gridSize), instantiate_GameTime(startTimeInSeconds, endTimeInSeconds), totalTimeGivenToPlayer,
                        BURST_MODE_CORRECT_ADD_TIME, BURST_MODE_INCORRECT_SUBTRACT_TIME, numberOfGrids, rewardOnCompletion, -1, challengeDate, id);
                }
            default:
                // The game mode is left as it was, but the challenge number has already been
                // changed.
                return null;
        }
    }

    // ---- worlds of a combination and their order by date ----

    /// <summary>The combination's name split at "_", each token's world; tokens without one are dropped.</summary>
    public static List<string>? getWorldIdListForCombinationDecider(C combinationDecider) =>
        getWorldIdList(EnumHelper.getEnumNameAsString(combinationDecider));

    public static List<string>? getWorldIdList(string? name) => getWorldIdList(name, ENUM_SEPERATOR);

    public static List<string>? getWorldIdList(string? name, char separator)
    {
        // Null passes through the rest of the build: the id gets no world piece, no rotation takes
        // place and the decider receives null.
        if (string.IsNullOrEmpty(name)) return null;
        var ids = new List<string>();
        // Order and repeats are kept, so MATH_MATH_BASIC yields three entries, two of them the
        // same. If no part is recognised the result is an empty list, not null.
        foreach (var token in name.Split(separator))
            if (getWorldIdForString(token) is { } id) ids.Add(id);
        return ids;
    }

    /// <summary>
    /// NUMBERS and ALPHABET lead to the first world of their pair; the second ones are not
    /// reachable from a combination name.
    /// </summary>
    public static string? getWorldIdForString(string? token) => token switch
    {
        BASIC_ENUM_SUFFIX => W.BASIC_WORLD_ID,
        NUMBERS_I_ENUM_SUFFIX => W.NUMBERS_I_WORLD_ID,
        ALPHABET_ENUM_SUFFIX => W.ALPHABET_I_WORLD_ID,
        SHAPES_ENUM_SUFFIX => W.SHAPES_WORLD_ID,
        CIRCLES_ENUM_SUFFIX => W.CIRCLES_WORLD_ID,
        TIME_ENUM_SUFFIX => W.TIME_WORLD_ID,
        NUMBER_LETTER_BOX_ENUM_SUFFIX => W.NUMBERS_LETTERS_BOX_WORLD_ID,
        MOVING_ENUM_SUFFIX => W.MOVING_WORLD_ID,
        MATH_GRID_ENUM_SUFFIX => W.MATHEMATICAL_GRID_ONLY_WORLD_ID,
        _ => null,
    };

    /// <summary>A decider over the list after the day-of-month rotation (the list is reordered in place).</summary>
    public static DailyChallenge_WorldGridCreationCombinationsDecider getDailyChallenge_WorldGridCreationCombinationsDecider(List<string>? worldIds, DateTime challengeDate)
    {
        // Lists of other lengths keep their order on every date. MATH_MATH_MATH_NUMBERS yields
        // four ids and so is not rotated.
        if (worldIds?.Count == 2) fixDualWorldListBasedOnDate(worldIds, challengeDate);
        else if (worldIds?.Count == 3) fixTriWorldListBasedOnDate(worldIds, challengeDate);
        // The decider is given the same list object that was just reordered, so the caller's list
        // shows the new order too.
        return new DailyChallenge_WorldGridCreationCombinationsDecider(worldIds);
    }

    /// <summary>[a, b] from the 15th on becomes [b, a].</summary>
    public static void fixDualWorldListBasedOnDate(List<string> worldIds, DateTime challengeDate)
    {
        // The length is checked again because this method can also be called directly; days 1 to
        // 14 leave the list alone.
        if (worldIds.Count != 2 || challengeDate.Day < 15) return;
        (worldIds[0], worldIds[1]) = (worldIds[1], worldIds[0]);
    }

    /// <summary>[a, b, c]: from the 10th [b, c, a], from the 20th [c, a, b].</summary>
    public static void fixTriWorldListBasedOnDate(List<string> worldIds, DateTime challengeDate)
    {
        // Days 1 to 9 keep the given order.
        if (worldIds.Count != 3 || challengeDate.Day < 10) return;
        var (a, b, c) = (worldIds[0], worldIds[1], worldIds[2]);
        // For the list MAT, MAT, BAS, the 12th gives MAT, BAS, MAT and the 20th gives BAS, MAT,
        // MAT.
        if (challengeDate.Day < 20) (worldIds[0], worldIds[1], worldIds[2]) = (b, c, a);
        else (worldIds[0], worldIds[1], worldIds[2]) = (c, a, b);
    }

    // ---- strategies ----

    public static WorldGameTime instantiate_GameTime(int startTimeInSeconds, int endTimeInSeconds) =>
        startTimeInSeconds == endTimeInSeconds ? instantiate_GameTime_SingularTime(startTimeInSeconds) : instantiate_GameTime_MinMaxTime(startTimeInSeconds, endTimeInSeconds);

    public static WorldGameTime instantiate_GameTime_SingularTime(int seconds) => new SingularGameTime(seconds);

    /// <summary>
    /// Meant for differing values, in either direction. Falling from 8 to 5 over 25 grids makes
    /// runs of ceil(25 / 4) = 7: 8 seconds for grids 1 to 7, 7 up to grid 14, 6 up to 21 and 5 for
    /// the rest.
    /// </summary>
    public static WorldGameTime instantiate_GameTime_MinMaxTime(int start, int end) => new MinMaxEqualDivisionGameTime(start, end);

    /// <summary>
    /// SIZE_3X3 and any unlisted size end in the default, as they do in the tables for seconds and
    /// finite-time targets, so size and difficulty stay in step.
    /// </summary>
    public static WorldGridSizeDecider instantiate_GridSizeDecider(S gridSize) => gridSize switch
    {
        S.SIZE_2X2 => instantiate_GridSizeDecider_2x2(),
        S.SIZE_4X4 => instantiate_GridSizeDecider_4x4(),
        S.SIZE_2X2_3x3_MIXED => instantiate_GridSizeDecider_2x2_3x3_mixed(),
        S.SIZE_3X3_4x4_MIXED => instantiate_GridSizeDecider_3x3_4x4_mixed(),
        S.SIZE_2X2_3x3_4X4_MIXED => instantiate_GridSizeDecider_2x2_3x3_4x4_mixed(),
        _ => instantiate_GridSizeDecider_3x3(),
    };

    public static WorldGridSizeDecider instantiate_GridSizeDecider_2x2() => new DailyChallengeWorldGridSizeDecider_2x2();
    public static WorldGridSizeDecider instantiate_GridSizeDecider_3x3() => new DailyChallengeWorldGridSizeDecider_3x3();
    public static WorldGridSizeDecider instantiate_GridSizeDecider_4x4() => new DailyChallengeWorldGridSizeDecider_4x4();
    /// <summary>
    /// With 25 levels the half is 12.5, so levels 1 to 12 are 2x2 and 13 to 25 are 3x3.
    /// </summary>
    public static WorldGridSizeDecider instantiate_GridSizeDecider_2x2_3x3_mixed() => new DailyChallengeWorldGridSizeDecider_2x2_3x3();
    public static WorldGridSizeDecider instantiate_GridSizeDecider_3x3_4x4_mixed() => new DailyChallengeWorldGridSizeDecider_3x3_4x4();
    /// <summary>
    /// With 25 levels the limits are about 8.3 and 16.7: levels 1 to 8 are 2x2, 9 to 16 are 3x3 and
    /// 17 to 25 are 4x4.
    /// </summary>
    public static WorldGridSizeDecider instantiate_GridSizeDecider_2x2_3x3_4x4_mixed() => new DailyChallengeWorldGridSizeDecider_2x2_3x3_4x4();

    // ---- the world id ----

    public static string getFiniteGridsWorldId(List<string>? worldIds, string? timeSuffix, S gridSize, int numberOfGrids, DAILY_CHALLENGE_NUMBER challengeNumber) =>
        join(getDailyChallengeSuffixString(challengeNumber), FINITE_GRIDS_SUFFIX, timeSuffix, getWorldIdsSuffixString(worldIds), getGridSizeSuffixString(gridSize), numberOfGrids.ToString());

    /// <summary>
    /// Arithmetic 2x2 at normal time with 25 grids gives DC:HS:NT:MAT:2x:25:5300 for the first
    /// challenge.
    /// </summary>
    public static string getHighScoreFiniteGridsWorldId(List<string>? worldIds, string? timeSuffix, S gridSize, int numberOfGrids, int scoreToReach, DAILY_CHALLENGE_NUMBER challengeNumber) =>
        join(getDailyChallengeSuffixString(challengeNumber), HIGH_SCORE_SUFFIX, timeSuffix, getWorldIdsSuffixString(worldIds), getGridSizeSuffixString(gridSize),
            numberOfGrids.ToString(), scoreToReach.ToString());

    /// <summary>Timed challenges carry the finite-grids mark too, and their total seconds last.</summary>
    public static string getFiniteTimeWorldId(List<string>? worldIds, S gridSize, int numberOfGrids, int totalTime, DAILY_CHALLENGE_NUMBER challengeNumber) =>
        join(getDailyChallengeSuffixString(challengeNumber), FINITE_GRIDS_SUFFIX, getWorldIdsSuffixString(worldIds), getGridSizeSuffixString(gridSize),
            numberOfGrids.ToString(), totalTime.ToString());

    /// <summary>
    /// Leaves out null and empty pieces together with their separator, so the position of a piece
    /// is not fixed. A timed challenge of 120 arithmetic 2x2 grids in 100 seconds becomes
    /// DC:FG:MAT:2x:120:100, with no time mark after FG.
    /// </summary>
    private static string join(params string?[] pieces)
    {
        var kept = new List<string>(pieces.Length);
        foreach (var piece in pieces)
            if (!string.IsNullOrEmpty(piece)) kept.Add(piece);
        return string.Join(DAILY_CHALLENGE_WORLD_ID_SEPERATOR, kept);
    }

    /// <summary>
    /// Any value other than CHALLENGE_2 counts as the first challenge, the same choice
    /// DailyChallengeManager makes when it picks a schedule.
    /// </summary>
    public static string getDailyChallengeSuffixString(DAILY_CHALLENGE_NUMBER challengeNumber) =>
        challengeNumber == DAILY_CHALLENGE_NUMBER.CHALLENGE_2 ? DAILY_CHALLENGE_2_SUFFIX : DAILY_CHALLENGE_SUFFIX;

    /// <summary>The world codes joined by ";"; empty when the list yields none.</summary>
    public static string getWorldIdsSuffixString(List<string>? worldIds)
    {
        if (worldIds is null) return "";
        // Codes follow the order of the list and repeats stay, so the string tells MAT;MAT;BAS
        // from MAT;BAS. Ids without a code are skipped.
        var codes = new List<string>();
        foreach (var id in worldIds)
            if (getWorldIdSuffix(id) is { } code) codes.Add(code);
        return string.Join(DAILY_CHALLENGE_WORLD_ID_WORLD_NAMES_SEPERATOR, codes);
    }

    /// <summary>
    /// The two number worlds share one code, as do the two alphabet worlds, so the id does not tell
    /// them apart.
    /// </summary>
    public static string? getWorldIdSuffix(string? worldId) => worldId switch
    {
        W.BASIC_WORLD_ID => "BAS",
        W.NUMBERS_I_WORLD_ID or W.NUMBERS_II_WORLD_ID => "NUM",
        W.ALPHABET_I_WORLD_ID or W.ALPHABET_II_WORLD_ID => "ALP",
        W.SHAPES_WORLD_ID => "SHA",
        W.CIRCLES_WORLD_ID => "CIR",
        W.TIME_WORLD_ID => "TIM",
        W.NUMBERS_LETTERS_BOX_WORLD_ID => "NLB",
        W.MOVING_WORLD_ID => "MOV",
        W.MATHEMATICAL_GRID_ONLY_WORLD_ID => "MAT",
        _ => null,
    };

    /// <summary>
    /// Unlike the strategy and time lookups, an unlisted size does not count as 3x3 here: it gives
    /// null, and join leaves the piece out.
    /// </summary>
    public static string? getGridSizeSuffixString(S gridSize) => gridSize switch
    {
        S.SIZE_2X2 => "2x",
        S.SIZE_3X3 => "3x",
        S.SIZE_4X4 => "4x",
        S.SIZE_2X2_3x3_MIXED => "2_3",
        S.SIZE_3X3_4x4_MIXED => "3_4",
        S.SIZE_2X2_3x3_4X4_MIXED => "2_3_4",
        _ => null,
    };
}
