/*
 * Decides which challenge is played on a given day index. Each schedule reduces the index to a
 * slot, then uses the slot to pick a variant from one cycle and a world combination from another,
 * and calls the variant with that combination, the date and the challenge number. The two cycle
 * lengths share no common factor, so the pairs drift against each other and repeat only after the
 * full number of slots. Everything is computed from constant tables, so the same index gives the
 * same choice each time.
 */
using Tavolin.Foundation;
using C = Tavolin.Worlds.DailyChallenges.DAILY_CHALLENGES_WORLD_COMBINATION_DECIDERS;
using V = Tavolin.Worlds.DailyChallenges.DailyChallengeWorldFactory;

namespace Tavolin.Worlds.DailyChallenges;

/// <summary>One variant of the factory: a world of the combination for that date and challenge.</summary>
public delegate World DailyChallengeVariant(C combinationDecider, DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber);

/// <summary>
/// The first challenge's schedule: 286 slots, a 13-variant cycle against a 22-combination cycle, so
/// every pairing comes exactly once before the slots repeat.
/// </summary>
public static class DailyChallenge1Factory
{
    /// <summary>
    /// The product of the two cycle lengths, 13 * 22. It has to follow any change in either length,
    /// or the wrap would cut a cycle short.
    /// </summary>
    public const int SLOTS = 286;

    /// <summary>
    /// The order is the schedule: moving, adding or removing an entry changes the variant that past
    /// and future dates lead to.
    /// </summary>
    public static readonly DailyChallengeVariant[] variantCycle =
    {
        V.instantiate_FiniteGrid_3x3_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteTime_2x2_TimeGivenSMALL_TargetGridsLARGE,
        V.instantiate_HIGHSCORE_3x3_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_3x3_SUPERFASTTime_NumOfGridsLARGE,
        V.instantiate_FiniteTime_2x2_TimeGivenLARGE_TargetGridsLARGE,
        V.instantiate_HIGHSCORE_2x3MIXED_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_3x3_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_2x2_SUPERFASTTime_NumOfGridsLARGE,
        V.instantiate_FiniteTime_3x3_TimeGivenSMALL_TargetGridsLARGE,
        V.instantiate_HIGHSCORE_2x2_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_2x3MIXED_SUPERFASTTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_3x3_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteTime_3x3_TimeGivenLARGE_TargetGridsLARGE,
    };

    /// <summary>Slot s takes combination value (s mod 22) + 1: MATH and the two MATH_MATH mixes never come.</summary>
    public const int COMBINATION_CYCLE = 22;

    /// <summary>
    /// Expects an index of 0 or more. A day index reaches 365 at most, so the slots wrap once near
    /// the end of the cycle: index 286 is slot 0 again and 365 is slot 79.
    /// </summary>
    public static int slotOf(int index) => index < SLOTS ? index : index % SLOTS;

    /// <summary>
    /// For example, index 30 gives 30 % 13 = 4, the 2x2 timed variant with the large time.
    /// </summary>
    public static DailyChallengeVariant variantFor(int index) => variantCycle[slotOf(index) % variantCycle.Length];

    /// <summary>
    /// The +1 keeps the result in 1 to 22 and so skips value 0. Index 30 gives 30 % 22 + 1 = 9.
    /// </summary>
    public static C combinationFor(int index) => (C)(slotOf(index) % COMBINATION_CYCLE + 1);

    public static World instantiateChallenge1WorldForIndex(int index, DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber) =>
        variantFor(index)(combinationFor(index), challengeDate, challengeNumber);
}

/// <summary>
/// The second challenge's schedule: 360 slots, a 45-variant cycle against an 8-combination cycle of
/// arithmetic mixes; a variant with 4x4 grids always takes the plain arithmetic world.
/// </summary>
public static class DailyChallenge2Factory
{
    /// <summary>
    /// The product of the cycle lengths, 45 * 8; day indexes 360 to 365 start again from slot 0.
    /// </summary>
    public const int SLOTS = 360;

    /// <summary>
    /// Every fifth entry must be a variant with 4x4 grids, and no other entry may be one, because
    /// hasFourByFourGrids goes by position and does not look at the variant itself.
    /// </summary>
    public static readonly DailyChallengeVariant[] variantCycle =
    {
        V.instantiate_FiniteGrid_3x3_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteTime_2x2_TimeGivenSMALL_TargetGridsLARGE,
        V.instantiate_HIGHSCORE_3x3_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_3x3_SUPERFASTTime_NumOfGridsLARGE,
        V.instantiate_HIGHSCORE_2x3x4MIXED_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteTime_2x2_TimeGivenLARGE_TargetGridsLARGE,
        V.instantiate_HIGHSCORE_2x3MIXED_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_3x3_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_2x2_SUPERFASTTime_NumOfGridsLARGE,
        V.instantiate_HIGHSCORE_4x4_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteTime_3x3_TimeGivenSMALL_TargetGridsLARGE,
        V.instantiate_HIGHSCORE_2x2_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_2x3MIXED_SUPERFASTTime_NumOfGridsLARGE,
        V.instantiate_FiniteTime_3x3_TimeGivenLARGE_TargetGridsLARGE,
        V.instantiate_HIGHSCORE_3x4MIXED_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_3x3_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteTime_2x2_TimeGivenSMALL_TargetGridsLARGE,
        V.instantiate_HIGHSCORE_3x3_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_2x3MIXED_SUPERFASTTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_2x3x4MIXED_SUPERFASTTime_NumOfGridsLARGE,
        V.instantiate_FiniteTime_3x3_TimeGivenLARGE_TargetGridsLARGE,
        V.instantiate_HIGHSCORE_2x2_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_3x3_SUPERFASTTime_NumOfGridsLARGE,
        V.instantiate_FiniteTime_3x3_TimeGivenSMALL_TargetGridsLARGE,
        V.instantiate_FiniteGrid_3x4MIXED_SUPERFASTTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_3x3_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteTime_2x2_TimeGivenSMALL_TargetGridsLARGE,
        V.instantiate_HIGHSCORE_3x3_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_3x3_SUPERFASTTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_4x4_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteTime_2x2_TimeGivenLARGE_TargetGridsLARGE,
        V.instantiate_HIGHSCORE_2x3MIXED_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_3x3_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_2x2_SUPERFASTTime_NumOfGridsLARGE,
        V.instantiate_FiniteTime_4x4_TimeGivenLARGE_TargetGridsLARGE,
        V.instantiate_FiniteTime_3x3_TimeGivenSMALL_TargetGridsLARGE,
        V.instantiate_HIGHSCORE_2x2_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_2x3MIXED_SUPERFASTTime_NumOfGridsLARGE,
        V.instantiate_FiniteTime_3x3_TimeGivenLARGE_TargetGridsLARGE,
        V.instantiate_FiniteGrid_4x4_SUPERFASTTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_3x3_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteTime_2x2_TimeGivenSMALL_TargetGridsLARGE,
        V.instantiate_HIGHSCORE_3x3_NORMALTime_NumOfGridsLARGE,
        V.instantiate_FiniteGrid_2x3MIXED_SUPERFASTTime_NumOfGridsLARGE,
        V.instantiate_FiniteTime_4x4_TimeGivenSMALL_TargetGridsLARGE,
    };

    /// <summary>
    /// Six of the eight places are plain arithmetic; only places 3 and 7 bring a mix.
    /// </summary>
    public static readonly C[] combinationCycle = { C.MATH, C.MATH, C.MATH, C.MATH_MATH_MATH_NUMBERS, C.MATH, C.MATH, C.MATH, C.MATH_MATH_BASIC };

    public static int slotOf(int index) => index < SLOTS ? index : index % SLOTS;

    public static DailyChallengeVariant variantFor(int index) => variantCycle[slotOf(index) % variantCycle.Length];

    /// <summary>The variants with 4x4 grids (cycle entries 4, 9, ... 44) always play plain arithmetic.</summary>
    public static bool hasFourByFourGrids(int index) => slotOf(index) % variantCycle.Length % 5 == 4;

    /// <summary>
    /// The 4x4 test comes first and overrules the cycle. Slot 19 would take the mix at place 3 (19
    /// % 8), but 19 % 45 % 5 is 4, so it gets MATH; slot 3 keeps the mix.
    /// </summary>
    public static C combinationFor(int index) => hasFourByFourGrids(index) ? C.MATH : combinationCycle[slotOf(index) % combinationCycle.Length];

    public static World instantiateChallenge2WorldForIndex(int index, DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber) =>
        variantFor(index)(combinationFor(index), challengeDate, challengeNumber);
}
