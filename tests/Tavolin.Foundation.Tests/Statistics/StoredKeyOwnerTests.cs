/*
 * Builds the keys that statistics, achievements, stages, worlds and daily challenges are stored
 * under, and checks them against the preference rows. Two generators pair each key with the row
 * expected to own it, calling the same key builders as the program so that a changed format shows
 * up here. The theory then asks the rows of the expected row's road whether they recognise the key
 * through keyOf, and accepts exactly one claim, by that very row. A last test goes the other way
 * and feeds malformed keys that the pattern-based rows must refuse.
 */
using Tavolin.Foundation;
using Tavolin.Stages;
using Tavolin.Statistics;
using Tavolin.Statistics.Achievements;
using Tavolin.Tests.Foundation;
using Tavolin.Worlds;
using Tavolin.Worlds.DailyChallenges;
using FlatStatistics = Tavolin.Statistics.Statistics;

namespace Tavolin.Tests.Statistics;

/// <summary>
/// Every key the statistics, the stages and the worlds write, in every mode and at every difficulty,
/// belongs to one row of all the tables, and to the row of its own kind: a key claimed by two rows,
/// or by the integer row where the value is a float, would be read back wrong.
/// </summary>
public sealed class StoredKeyOwnerTests
{
    // Real ids, a stage's own world name, and the ids tests and odd records make.
    private static readonly string[] WORLD_IDS =
    {
        "MARATHON_WORLD_ID", "ROUND_2x2_NON_MATH_GRIDS_WORLD_ID", "WORD_SEARCH:_1_1_1", "NUMBER_SEARCH:_2_NS", "DEFAULT", "_", "",
    };

    /// <summary>
    /// Rows from all the tables together, each with its owner's name for the failure message. A
    /// clash between two tables can only be seen when they are searched as one list.
    /// </summary>
    private static readonly IReadOnlyList<(string owner, PreferenceRow row)> s_rows = PreferenceTableTests.allRows();

    /// <summary>
    /// Yields lazily, so the caller turns the sequence into a list before counting and walking it.
    /// A newly stored kind of value needs its own yield here, or its keys go unchecked.
    /// </summary>
    private static IEnumerable<(string key, PreferenceRow row)> statisticsKeys()
    {
        foreach (var mode in Enum.GetValues<GAME_MODE>())
            foreach (var level in Enum.GetValues<DifficultyLevel>())
                foreach (bool real in new[] { false, true })
                {
                    // The flag picks both the suffix list and the expected row, so float suffixes
                    // must land on the float row and the others on the integer row.
                    foreach (string suffix in DifficultyLevelStatistics.storedSuffixes(real))
                        yield return (DifficultyLevelStatistics.getKey(mode, level, suffix), real ? StatisticsPreferences.levelFloatValue : StatisticsPreferences.levelIntValue);
                    // World keys also embed a free-form id. Ids such as "_" and the empty string
                    // test whether a row can still tell where the id ends and the level begins.
                    foreach (string world in WORLD_IDS)
                        foreach (string suffix in WorldStatistics.storedSuffixes(real))
                            yield return (WorldStatistics.getKey(mode, world, level, suffix), real ? StatisticsPreferences.worldFloatValue : StatisticsPreferences.worldIntValue);
                }
        // These keys carry a level but no mode, so they must not be mistaken for the per-mode keys
        // above.
        foreach (var level in Enum.GetValues<DifficultyLevel>())
            foreach (bool real in new[] { false, true })
                foreach (string suffix in FlatStatistics.storedSuffixes(real))
                    yield return (FlatStatistics.getKey(level, suffix), real ? StatisticsPreferences.difficultyFloatValue : StatisticsPreferences.difficultyIntValue);
        // Shop and analytic suffixes are complete keys in themselves, with no mode or level in
        // front.
        foreach (string key in ShopStatistics.storedSuffixes()) yield return (key, StatisticsPreferences.aidCount);
        foreach (string key in AnalyticStatistics.storedSuffixes()) yield return (key, StatisticsPreferences.outcomeCount);
        // Each entry is a factory that has to be called to get its achievements. Unregistered
        // types are included, so their keys must have an owner as well.
        foreach (var build in AchievementManager.REGISTERED_TYPES.Concat(AchievementManager.UNREGISTERED_TYPES))
            foreach (var achievement in build())
            {
                yield return (achievement.achievmentId, StatisticsPreferences.achievementCompleted);
                yield return (achievement.achievmentId + Achievement.COMPLETION_DATE_KEY_SUFFIX, StatisticsPreferences.achievementCompletionDate);
                // Only achievements of this type save game values, so only they have a third key
                // beside the completion mark and its date.
                if (achievement is ProcessStatisticsBeforeEvaluationAchievement keeper) yield return (keeper.getSaveKey(), StatisticsPreferences.achievementGameValues);
            }
    }

    private static IEnumerable<(string key, PreferenceRow row)> stageAndWorldKeys()
    {
        // Null worlds and ids go through the key builders too, so whatever key they make of null
        // must still have one owner.
        foreach (string? world in new[] { StageCreationInfoManager.WORD_SEARCH_WORLD_ID, "NUMBER_SEARCH", "TEST_WORLD", null })
        {
            foreach (string? uniqueId in new[] { "_1_1_1", "_2_NS", "LAST", null })
            {
                string stageWorld = StageCreationInfoManager.getWorldNameWithStageInfo(world, uniqueId);
                yield return (StageCreationInfoManager.getStageCompletedSaveKey(uniqueId), StagesPreferences.stageCompleted);
                yield return (StageCreationInfoManager.getStageCompletedSaveKey(stageWorld), StagesPreferences.stageCompleted);
                yield return (StageCreationInfoManager.getStageCompletedSaveKey(stageWorld, StageCreationInfoManager.STAGE_NUMBER), StagesPreferences.completedStageNumber);
            }
            // Stage 0 and a negative number are included, so the row must accept a sign as well as
            // one or more digits.
            foreach (int stage in new[] { 0, 7, 120, -1 })
                yield return (StageCreationInfoManager.getStageCompletedSaveKey(stage, world), StagesPreferences.stageCompletedByNumber);
            yield return (StageCreationInfoManager.getLastCompletedStageNumberSaveKey(world), StagesPreferences.lastCompletedStage);
        }
        foreach (string world in WORLD_IDS)
        {
            yield return (World.getCompletedOnceSaveKey(world), WorldsPreferences.worldCompletedOnce);
            yield return (World.getWorldUnlockMarkKey(world), WorldsPreferences.worldUnlockedWithDiamonds);
        }
        // The two dates swap the digit counts: a one-digit day with a two-digit month, then a
        // two-digit day with a one-digit month.
        foreach (var challenge in Enum.GetValues<DAILY_CHALLENGE_NUMBER>())
            foreach (var date in new[] { new DateTime(2020, 11, 5), new DateTime(2031, 1, 31) })
                yield return (DailyChallengeManager.getKey(date, challenge), WorldsPreferences.dailyChallengeCompletionCount);
    }

    public static TheoryData<string> TABLES => new("statistics", "stages and worlds");

    [Theory]
    [MemberData(nameof(TABLES))]
    public void every_key_written_belongs_to_its_own_row_alone(string table)
    {
        // Any name other than "statistics" selects the stage and world keys, so a third entry in
        // TABLES needs a branch of its own here.
        var keys = (table == "statistics" ? statisticsKeys() : stageAndWorldKeys()).ToList();
        var faults = new List<string>();
        foreach (var (key, expected) in keys)
        {
            // Only rows on the same road compete; a claim by a row on another road is not counted
            // as a clash.
            var claims = s_rows.Where(r => r.row.road == expected.road && r.row.keyOf(key) is not null).ToList();
            // The row is compared by identity, so a different row with equal contents still counts
            // as a fault. Faults are collected rather than asserted one by one, to show all
            // misplaced keys in a single run.
            if (claims.Count != 1 || !ReferenceEquals(claims[0].row, expected))
                faults.Add($"'{key}' belongs to {(claims.Count == 0 ? "no row" : string.Join(", ", claims.Select(c => c.owner)))}, not to '{expected.name}'");
        }
        Assert.True(faults.Count == 0, $"{faults.Count} of {keys.Count} keys:\n" + string.Join("\n", faults.Distinct()));
    }

    [Fact]
    public void a_key_of_another_shape_belongs_to_none_of_the_families()
    {
        // Each string is near a real shape but broken in one place: an unknown suffix, mode or
        // achievement, a stage number that is missing or ends in a letter, a date without its
        // year, a challenge without its name.
        string[] strangers =
        {
            "ROUNDS_98__DEFAULT_NOT_A_SUFFIX", "ROUNDS_98_DEFAULTHIGHEST_SCORE", "X_DEFAULTHIGHEST_SCORE", "TAVOLIN_2_NOT_AN_ACHIEVEMENT",
            "TAVOLIN_2_NOT_AN_ACHIEVEMENT" + Achievement.COMPLETION_DATE_KEY_SUFFIX, "W_STAGE_COMPLETED :", "W_STAGE_COMPLETED :1a",
            "CHALLENGE_3:DAILY_CHALLANGE_COMPLETION_COUNT:5_11_2020", "CHALLENGE_1:DAILY_CHALLANGE_COMPLETION_COUNT:5_11", "0:DAILY_CHALLANGE_COMPLETION_COUNT:5_11_2020",
        };
        var families = new PreferenceRow[]
        {
            StatisticsPreferences.worldIntValue, StatisticsPreferences.levelIntValue, StatisticsPreferences.difficultyIntValue, StatisticsPreferences.achievementCompleted,
            StatisticsPreferences.achievementCompletionDate, StagesPreferences.stageCompletedByNumber, WorldsPreferences.dailyChallengeCompletionCount,
        };
        // Tries all 70 pairs of the 10 strings and 7 rows, this time without regard to road, and
        // names each wrong claim in the failure output.
        Assert.Empty(from key in strangers from row in families where row.keyOf(key) is not null select $"{row.name} claims '{key}'");
    }
}
