/*
 * Follows a date through the daily schedules: the date becomes a day index, the index picks a slot
 * in each challenge's own schedule, and the slot gives the variant and word of a combination from
 * which the world is built. The first schedule repeats after 286 days and the second after 360,
 * while the index can reach 365, so both have to wrap. Making today's world also writes the game
 * mode and challenge number to the static settings, which is why a test sets the clock and known
 * settings before it asks for a world.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Worlds;
using Tavolin.Worlds.DailyChallenges;
using C = Tavolin.Worlds.DailyChallenges.DAILY_CHALLENGES_WORLD_COMBINATION_DECIDERS;

namespace Tavolin.Tests.Worlds.DailyChallenges;

/// <summary>The day index, the two schedules and the challenge worlds they make, with the clock set to chosen dates.</summary>
public class DailyChallengeScheduleTests : IDisposable
{
    private readonly WorldsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The index restarts at 0 on 5 November, and 1 January continues at 57. A leap day moves the
    /// later dates by one: 1 March is 116 in 2026 but 117 in 2024, so the highest index is 365, on
    /// 4 November of a leap year.
    /// </summary>
    [Theory]
    [InlineData(2025, 11, 5, 0)]
    [InlineData(2025, 12, 31, 56)]
    [InlineData(2026, 1, 1, 57)]
    [InlineData(2026, 2, 28, 115)]
    [InlineData(2026, 3, 1, 116)]
    [InlineData(2024, 3, 1, 117)]
    [InlineData(2024, 2, 29, 116)]
    [InlineData(2026, 11, 4, 364)]
    [InlineData(2024, 11, 4, 365)]
    public void the_day_index_counts_from_the_last_5_november_within_the_dates_year(int y, int m, int d, int index) =>
        Assert.Equal(index, DailyChallengeManager.getDayIndex(new DateTime(y, m, d, 23, 59, 0)));

    // The eleven dates cross both cycles: index 286 repeats the first challenge's slot 0, 360 and 365
    // repeat the second's slots 0 and 5; 139 is a 4x4 variant whose mix falls back to plain arithmetic.
    public static TheoryData<string, int, string, string, string, string> dates => new()
    {
        { "2025-11-05", 0, "DC:FG:NT:NUM:3x:25", "FG", "DC2:FG:NT:MAT:3x:25", "FG" },
        { "2025-11-06", 1, "DC:FG:CIR;SHA:2x:50:100", "FT", "DC2:FG:MAT:2x:120:100", "FT" },
        { "2025-11-07", 2, "DC:HS:NT:ALP;ALP;MAT:3x:25:4000", "HS", "DC2:HS:NT:MAT:3x:25:5000", "HS" },
        { "2025-11-08", 3, "DC:FG:SF:TIM:3x:25", "FG", "DC2:FG:SF:MAT;MAT;MAT;NUM:3x:25", "FG" },
        { "2026-01-01", 57, "DC:HS:NT:NUM;NLB:2_3:25:4500", "HS", "DC2:FG:SF:MAT:2_3:25", "FG" },
        { "2026-03-24", 139, "DC:HS:NT:CIR:2x:25:5000", "HS", "DC2:HS:NT:MAT:2_3_4:25:4900", "HS" },
        { "2026-05-24", 200, "DC:HS:NT:ALP;ALP;MAT:2_3:25:4500", "HS", "DC2:FG:MAT:3x:120:200", "FT" },
        { "2026-08-18", 286, "DC:FG:NT:NUM:3x:25", "FG", "DC2:FG:MAT:2x:120:100", "FT" },
        { "2026-09-01", 300, "DC:FG:TIM;TIM;MAT:2x:50:100", "FT", "DC2:FG:MAT:2x:225:200", "FT" },
        { "2025-10-31", 360, "DC:HS:NT:ALP:2x:25:5000", "HS", "DC2:FG:NT:MAT:3x:25", "FG" },
        { "2024-11-04", 365, "DC:FG:NUM;NLB:2x:50:100", "FT", "DC2:FG:MAT:2x:225:200", "FT" },
    };

    [Theory]
    [MemberData(nameof(dates))]
    public void both_challenges_of_a_date_get_the_variant_and_combination_of_their_schedule(string date, int index, string id1, string kind1, string id2, string kind2)
    {
        // The clock must be set first, since both the index and the world are taken from the
        // current date.
        TestClock.install(DateTime.Parse(date).AddHours(9));
        Assert.Equal(index, DailyChallengeManager.getDayIndex(DateClock.now));
        foreach (var (number, id, kind) in new[] { (DAILY_CHALLENGE_NUMBER.CHALLENGE_1, id1, kind1), (DAILY_CHALLENGE_NUMBER.CHALLENGE_2, id2, kind2) })
        {
            // The play buttons start every challenge in the story form; making the world picks the real one.
            Settings.currentGameMode = GAME_MODE.DAILY_CHALLENGE_STORY_MODE;
            // Starting from challenge 1 makes the later check meaningful for challenge 2, where
            // the call itself has to change the number.
            Settings.currentChallengeNumber = DAILY_CHALLENGE_NUMBER.CHALLENGE_1;
            var world = (BaseDailyChallengeWorld)DailyChallengeManager.instantiateAndSetGameModeForTodayChallenge(number);
            Assert.Equal(id, world.getWorldId());
            // The kind is checked apart from the id because the id does not settle it: finite-time
            // worlds also carry FG, as in "DC:FG:CIR;SHA:2x:50:100".
            Assert.Equal(kind, kindOf(world));
            // Only the finite-time worlds switch to burst mode; the finite-grid and high-score
            // worlds stay in story mode.
            Assert.Equal(kind == "FT" ? GAME_MODE.DAILY_CHALLENGE_BURST_MODE : GAME_MODE.DAILY_CHALLENGE_STORY_MODE, Settings.currentGameMode);
            Assert.Equal(number, Settings.currentChallengeNumber);
            Assert.Equal(DateClock.now, world.getChallengeDate());
        }
    }

    /// <summary>
    /// Reads the kind from the world's type. An unexpected type returns its own name, so a failed
    /// comparison shows what was built.
    /// </summary>
    private static string kindOf(World w) => w switch
    {
        DailyChallengeFiniteGridsHighScore => "HS",
        DailyChallengeFiniteGrids => "FG",
        DailyChallengeFiniteTime => "FT",
        _ => w.GetType().Name,
    };

    [Fact]
    public void the_first_schedule_pairs_every_variant_slot_with_every_combination_once_and_repeats_after_286()
    {
        var pairs = new HashSet<(int, C)>();
        for (int i = 0; i < DailyChallenge1Factory.SLOTS; i++)
        {
            // Add returns false for a pair already seen. With 13 variant slots in a cycle of 286,
            // each variant slot comes up 22 times and must meet a different combination each time.
            Assert.True(pairs.Add((i % 13, DailyChallenge1Factory.combinationFor(i))), $"slot {i}");
            Assert.NotEqual(C.MATH, DailyChallenge1Factory.combinationFor(i));
        }
        // Indices 286 to 365 must match 0 to 79, for the variant as well as the combination.
        for (int i = 286; i <= 365; i++)
            Assert.Equal((DailyChallenge1Factory.variantFor(i - 286), DailyChallenge1Factory.combinationFor(i - 286)),
                (DailyChallenge1Factory.variantFor(i), DailyChallenge1Factory.combinationFor(i)));
        // The second schedule wraps later, so only 360 to 365 repeat, matching 0 to 5.
        for (int i = 360; i <= 365; i++)
            Assert.Equal((DailyChallenge2Factory.variantFor(i - 360), DailyChallenge2Factory.combinationFor(i - 360)),
                (DailyChallenge2Factory.variantFor(i), DailyChallenge2Factory.combinationFor(i)));
    }

    [Fact]
    public void every_variant_with_4x4_grids_in_the_second_schedule_plays_plain_arithmetic()
    {
        for (int slot = 0; slot < DailyChallenge2Factory.SLOTS; slot++)
        {
            // The date is the same for every slot, so differences between the worlds come from the
            // slot alone.
            var world = (BaseDailyChallengeWorld)DailyChallenge2Factory.instantiateChallenge2WorldForIndex(slot, new DateTime(2026, 2, 3), DAILY_CHALLENGE_NUMBER.CHALLENGE_2);
            // The last level is asked for because mixed sizes grow towards the end: a 2x2, 3x3 and
            // 4x4 mix reaches 4x4 only in its final part.
            bool fourByFour = world.gridSizeDecider.decideGridSize(world.getNumLevelsInWorld(), world.getNumLevelsInWorld(), DifficultyLevel.DEFAULT).maxRows == 4;
            // The check runs one way: 4x4 worlds must be plain arithmetic, but smaller worlds may
            // be so as well.
            if (fourByFour) Assert.Contains(":MAT:", world.getWorldId());
            Assert.Contains(DailyChallenge2Factory.combinationFor(slot), new[] { C.MATH, C.MATH_MATH_BASIC, C.MATH_MATH_MATH_NUMBERS });
        }
    }
}
