/*
 * Runs the builders in AchievementManager's registered and unregistered lists and checks the
 * resulting achievements for consistent identifiers, lanes, ranks, service ids and texts. The
 * constants of AchievementConstants are read by reflection and held against naming and numbering
 * rules, so a new constant is checked as soon as it exists. Fixed totals guard the size of the
 * catalogue and must be changed together with it. Entries are compared with the manager's own list
 * by achievmentId, not by reference.
 */
using System.Reflection;
using Tavolin.Foundation;
using Tavolin.Statistics.Achievements;

namespace Tavolin.Tests.Statistics.Achievements;

/// <summary>The catalogue walked whole: every entry of every builder, registered or not, against its table.</summary>
public sealed class AchievementCatalogueTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case has its own
    /// fixture, which Dispose ends.
    /// </summary>
    private readonly RecordsFixture f = new();

    public void Dispose() => f.Dispose();

    private static List<Achievement> registered() => AchievementManager.REGISTERED_TYPES.SelectMany(b => b()).ToList();

    private static List<Achievement> unregistered() => AchievementManager.UNREGISTERED_TYPES.SelectMany(b => b()).ToList();

    /// <summary>
    /// Maps each identifier's value back to the name of its constant. ToDictionary throws on a
    /// repeated value, so two constants with the same text would fail the tests of this class
    /// before their own assertions run.
    /// </summary>
    private static readonly Dictionary<string, string> IDENTIFIER_CONSTANTS = typeof(AchievementConstants)
        .GetFields(BindingFlags.Public | BindingFlags.Static).Where(fi => fi.FieldType == typeof(string))
        .ToDictionary(fi => (string)fi.GetValue(null)!, fi => fi.Name);

    [Fact]
    public void the_registered_catalogue_is_fifty_achievements_of_eleven_types_in_lanes_of_4_12_20_and_14()
    {
        var all = registered();
        Assert.Equal(50, all.Count);
        Assert.Equal(11, all.Select(a => a.GetType()).Distinct().Count());
        // Counts lanes 1 to 4 in order; 4 + 12 + 20 + 14 accounts for all 50, so no registered
        // entry lies outside these lanes.
        Assert.Equal(new[] { 4, 12, 20, 14 }, Enumerable.Range(1, 4).Select(l => all.Count(a => AchievementManager.laneOf(a) == l)));
        // The comparison is ordered: the manager must list the achievements in the sequence in
        // which the builders deliver them.
        Assert.Equal(all.Select(a => a.achievmentId), AchievementManager.currentAchievementManager!.allAchievements.Select(a => a.achievmentId));
    }

    [Fact]
    public void every_entry_carries_its_own_identifier_lane_rank_and_tier()
    {
        var all = registered().Concat(unregistered()).ToList();
        // Registered and unregistered entries are checked together, so an unregistered one may not
        // reuse an identifier or a rank within its lane.
        Assert.Equal(all.Count, all.Select(a => a.achievmentId).Distinct().Count());
        foreach (var lane in all.GroupBy(AchievementManager.laneOf))
        {
            Assert.InRange(lane.Key, 1, 4);
            Assert.Equal(lane.Count(), lane.Select(a => a.achievementLaneRank).Distinct().Count());
            // Integer division takes the lane from the rank's thousands: 2010 / 1000 = 2.
            Assert.All(lane, a => Assert.Equal(lane.Key, a.achievementLaneRank / 1000));
        }
        foreach (var a in all)
        {
            // The lookup also supplies the constant's name, from which the expected tier is read
            // below.
            Assert.True(IDENTIFIER_CONSTANTS.TryGetValue(a.achievmentId, out var constant), $"{a.achievmentId} is no identifier constant");
            Assert.Equal(a.achievmentId, a.gamecenterId);
            Assert.Equal(0, a.overallAchievementRank);
            // The tier is the number that ends the constant's name (the single full-moustache entry is tier 1).
            string tier = constant.Split('_').Last();
            Assert.Equal(int.TryParse(tier, out int t) ? t : 1, a.achievementTypeInternalRank);
            // Builders hand out entries whose completion has not yet been read from storage.
            Assert.Equal(ACHIEVEMENT_STATUS.ACHIEVEMENT_STATUS_NOT_FETCHED_FROM_PLAYER_PREFS, a.achievementStatus);
        }
    }

    [Fact]
    public void identifiers_are_the_prefixed_constant_names_except_the_trade_family_which_lacks_overall()
    {
        Assert.Equal(143, IDENTIFIER_CONSTANTS.Count);
        foreach (var (value, name) in IDENTIFIER_CONSTANTS)
        {
            // TRADE_DIAMONDS_FOR_AIDS_OVERALL_LIFETIME_ACHIEVEMENT_1, for example, must hold
            // TAVOLIN_2_TRADE_DIAMONDS_FOR_AIDS_LIFETIME_ACHIEVEMENT_1. Other names keep their
            // _OVERALL.
            string expected = "TAVOLIN_2_" + (name.StartsWith("TRADE_", StringComparison.Ordinal) ? name.Replace("_OVERALL", "") : name);
            Assert.Equal(expected, value);
        }
    }

    [Fact]
    public void the_lane_rank_constants_follow_their_formula()
    {
        var ranks = typeof(AchievementConstants).GetFields(BindingFlags.Public | BindingFlags.Static).Where(fi => fi.FieldType == typeof(int)).ToList();
        // The total is 128; adding or removing an int constant means adjusting this sum.
        Assert.Equal(28 + 32 + 23 + 40 + 5, ranks.Count);
        string[] words = { "FIRST", "SECOND", "THIRD", "FOURTH" };
        foreach (var fi in ranks)
        {
            // The second part of the name is the lane word and the fifth is the position. A sixth
            // part marks a rank squeezed in 5 above its neighbour.
            var parts = fi.Name.Split('_');
            int lane = Array.IndexOf(words, parts[1]) + 1;
            int n = int.Parse(parts[4]);
            // Lane 2 gives 2001 for position 1, 2010 for position 2 and 2020 for position 3, or
            // 2025 when the name has a sixth part. The steps of ten leave room between neighbours.
            int expected = lane * 1000 + (n == 1 ? 1 : 10 * (n - 1)) + (parts.Length == 6 ? 5 : 0);
            Assert.Equal(expected, (int)fi.GetValue(null)!);
        }
    }

    [Fact]
    public void only_the_registered_entries_have_distinct_eighteen_character_service_ids()
    {
        var ids = registered().Select(a => a.playStoreId).ToList();
        Assert.All(ids, id => Assert.Equal(18, id.Length));
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // An unregistered entry carries an empty service id, so registering one also means giving
        // it an id of 18 characters.
        Assert.All(unregistered(), a => Assert.Equal("", a.playStoreId));
    }

    [Fact]
    public void every_text_is_written_out_in_full()
    {
        foreach (var a in registered().Concat(unregistered()))
        {
            string text = a.getAchievementText();
            Assert.False(string.IsNullOrWhiteSpace(text), a.achievmentId);
            // A placeholder left in the text would mean that a number was never filled in.
            Assert.DoesNotContain("{0}", text);
            Assert.DoesNotContain("{1}", text);
        }
    }

    /// <summary>
    /// The samples include wordings that change with the amount, such as "1 Diamond" and "an Aid",
    /// and minimums that the evaluation depends on. Font tags are stripped before comparing, but
    /// the lowercase tags stay in the expected text.
    /// </summary>
    public static TheoryData<string, string> texts() => new()
    {
        { AchievementConstants.SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_3, "Score 5000 points in a single game!" },
        { AchievementConstants.CURRENCY_COLLECTED_IN_ONE_GAME_ACHIEVEMENT_1, "Collect 1 Diamond in a single game!" },
        { AchievementConstants.AIDS_USED_IN_ONE_GAME_ACHIEVEMENT_1, "Use an Aid in a single game!" },
        { AchievementConstants.TRADE_DIAMONDS_FOR_AIDS_OVERALL_LIFETIME_ACHIEVEMENT_1, "Trade Diamonds for an Aid!" },
        { AchievementConstants.FINISH_X_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_3, "Score minimum 5000 per game in 25 games over lifetime" },
        { AchievementConstants.FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_1, "Score minimum 1000 in every game for 10 consecutive games!" },
        { AchievementConstants.MOUSTACHE_LENGTH_IN_ONE_GAME_ACHIEVEMENT_1, "Grow the Moustache to a length of 0.25<lowercase>m</lowercase> in a single game!" },
        { AchievementConstants.FULL_MOUSTACHE_LENGTH_IN_ONE_GAME_ACHIEVEMENT, "Grow the Moustache to its Full Length of 5<lowercase>m</lowercase> in a single game!" },
        { AchievementConstants.FINISH_X_GAMES_WITH_MIN_Y_MOUSTACHE_LENGTH_ACHIEVEMENT_3, "Grow the Moustache length to 1.5<lowercase>m</lowercase> per game in 25 games over lifetime!" },
        { AchievementConstants.COLLECT_X_BONUS_WITHOUT_BREAK_IN_ONE_GAME_ACHIEVEMENT_1, "Collect 3 Bonuses in a row without losing any opportunity in between in a single game!" },
    };

    [Theory]
    [MemberData(nameof(texts))]
    public void texts_read_as_the_player_sees_them(string id, string expected)
    {
        // Single throws when the identifier matches no entry or more than one.
        var a = registered().Concat(unregistered()).Single(x => x.achievmentId == id);
        Assert.Equal(expected, stripFonts(a.getAchievementText()));
    }

    [Fact]
    public void the_level_reached_text_names_the_difficulty_it_belongs_to()
    {
        Settings.currentDifficultyLevel = DifficultyLevel.HARD;
        // The nested initializer writes into the dictionary the achievement already owns; it does
        // not assign a new one.
        var level = new LevelReachedInGameAchievement { levelsToReach = { [DifficultyLevel.HARD] = 12, [DifficultyLevel.DEFAULT] = 1 } };
        Assert.Equal("Reach Level 12 (Hard Difficulty Mode)!", stripFonts(level.getAchievementText()));
        // The same object now answers differently, so the text is built from the current
        // difficulty on each call. A target of level 1 has its own wording without a difficulty
        // name.
        Settings.currentDifficultyLevel = DifficultyLevel.DEFAULT;
        Assert.Equal("Level Up for the First time!", level.getAchievementText());
    }

    /// <summary>
    /// Removes opening and closing font tags with their attributes and leaves other markup in
    /// place.
    /// </summary>
    private static string stripFonts(string text) => System.Text.RegularExpressions.Regex.Replace(text, "</?font[^>]*>", "");
}
