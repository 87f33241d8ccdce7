/*
 * Checks the table from which a world gets its stages: the moustache range of each stage, which
 * worlds an edition registers, and how records, ids and save keys are formed. The table is static
 * state in StageCreationInfoManager, so tests that need certain stages first install a list of
 * TestStage kinds for the number search world. A record is built from its kind each time it is
 * asked for, and TestStage.built counts those builds. Stages are numbered from 0, while their ids
 * start at _1_T.
 */
using Tavolin.Foundation;
using Tavolin.Stages;
using Tavolin.Tests.Worlds;

namespace Tavolin.Tests.Stages;

/// <summary>The stage table: which stages a world plays, each stage's record, moustache range and names.</summary>
public sealed class StageTableTests : IDisposable
{
    private const string W = StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID;
    private readonly WorldsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// In these rows the start grows by 4 a stage in worlds of 100 and 125, and by 7 in a world of
    /// 60. From stage 12 on a range is 75 long: stage 12 of 100 runs from 48 to 123. The last stage
    /// of a world ends at 500, however long that makes its range.
    /// </summary>
    public static TheoryData<int, int, int, int> ranges => new()
    {
        // stage, stages in the world, start, end
        { 0, 1, 0, 500 },
        { 0, 100, 0, 40 },
        { 1, 100, 4, 47 },
        { 12, 100, 48, 123 },
        { 98, 100, 392, 467 },
        { 99, 100, 396, 500 },
        { 0, 60, 0, 40 },
        { 1, 60, 7, 53 },
        { 58, 60, 406, 481 },
        { 59, 60, 413, 500 },
        { 99, 125, 396, 471 },
    };

    [Theory]
    [MemberData(nameof(ranges))]
    public void each_stage_runs_over_its_part_of_the_moustache(int stage, int count, int start, int end) =>
        Assert.Equal((start, end), StageCreationInfoManager.getMinMaxMoustacheLengthForStageInWorld(stage, count));

    [Fact]
    public void late_stages_of_a_long_world_start_at_random_near_the_end_and_reach_the_full_length()
    {
        var starts = new HashSet<int>();
        // At 4 a stage, stage 107 would start at 428 and end at 503, past the full length of 500.
        // It is the first of 125 to do so, and from there on the start is drawn.
        for (int stage = 107; stage < 125; stage++)
        {
            for (int draw = 0; draw < 20; draw++)
            {
                var (start, end) = StageCreationInfoManager.getMinMaxMoustacheLengthForStageInWorld(stage, 125);
                Assert.Equal(500, end);
                // The highest start, 425, still leaves a range of 75 before 500.
                Assert.InRange(start, 388, 425);
                starts.Add(start);
            }
        }
        // There are 360 draws over 38 possible starts, so more than ten different ones show that
        // the start is not fixed per stage.
        Assert.True(starts.Count > 10, $"starts drawn: {string.Join(", ", starts)}");
        // The stage just before the limit keeps its regular range: 106 times 4 is 424, and 75 more
        // is 499.
        Assert.True(StageCreationInfoManager.getMinMaxMoustacheLengthForStageInWorld(106, 125).end < 500);
    }

    public static TheoryData<string, string[]> editions => new()
    {
        { ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, new[] { "NUMBER_SEARCH" } },
        { ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID, new[] { "SHAPE_SEARCH" } },
        { ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, new[] { "WORD_SEARCH" } },
        { ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, Array.Empty<string>() },
        { "com.example.other", Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(editions))]
    public void the_table_holds_only_the_running_editions_world(string bundleId, string[] worlds)
    {
        // The table is filled from the bundle identifier, so the identifier has to be set before
        // the table is created again.
        ApplicationConstants.bundleIdentifier = bundleId;
        StageCreationInfoManager.createStageCreationInfoDictionary();
        Assert.Equal(worlds, StageCreationInfoManager.worldStageCreationInfos.Keys.OrderBy(k => k));
    }

    [Fact]
    public void a_stage_record_is_built_fresh_with_its_range_and_id()
    {
        StageCreationInfoManager.setStageKindsForWorld(W, TestStage.kinds(100, rounds: 4));
        // The counter is static and may hold builds from other tests, so it starts again at 0
        // here.
        TestStage.built = 0;
        var first = StageCreationInfoManager.getStageCreationInfoForStageNumber(W, 12)!;
        var again = StageCreationInfoManager.getStageCreationInfoForStageNumber(W, 12)!;
        Assert.NotSame(first, again);
        Assert.Equal(2, TestStage.built);
        // Stage 12 has the id _13_T and the range 48 to 123, as in the table of ranges; the 4 is
        // the number of rounds given to the kinds.
        Assert.Equal(("_13_T", 48f, 123f, 4), (first.uniqueId, first.startMoustacheLength, first.endMoustacheLength, first.gridsCreationInfo!.Count));
        Assert.Equal("_13_T", StageCreationInfoManager.getStageCreationInfoUniqueIDForStageNumber(W, 12));
        // The count is still 2 after the id was asked for, so looking up an id must not build
        // another record.
        Assert.Equal(2, TestStage.built);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void a_stage_outside_the_table_has_no_record_and_no_id(int stage)
    {
        // Three stages are numbered 0 to 2, so -1 and 3 are the nearest numbers outside. An
        // unknown world gives null as well and does not throw.
        StageCreationInfoManager.setStageKindsForWorld(W, TestStage.kinds(3));
        Assert.Null(StageCreationInfoManager.getStageCreationInfoForStageNumber(W, stage));
        Assert.Null(StageCreationInfoManager.getStageCreationInfoUniqueIDForStageNumber(W, stage));
        Assert.Null(StageCreationInfoManager.getStageCreationInfoForStageNumber("NOT_A_WORLD", 0));
    }

    [Fact]
    public void stage_names_join_the_world_and_the_stage_id()
    {
        StageCreationInfoManager.setStageKindsForWorld(W, TestStage.kinds(3));
        // An argument of 0 still gives the first stage's name, and 3 gives all three names of this
        // world.
        Assert.Equal(new[] { "NUMBER_SEARCH:_1_T" }, StageCreationInfoManager.getStagesUniqueNames(W, 0));
        Assert.Equal(new[] { "NUMBER_SEARCH:_1_T", "NUMBER_SEARCH:_2_T", "NUMBER_SEARCH:_3_T" }, StageCreationInfoManager.getStagesUniqueNames(W, 3));
        // Progress is stored under these exact strings, including the space before the colon. If
        // one changes, marks saved earlier are no longer found.
        Assert.Equal(("NUMBER_SEARCH_STAGE_COMPLETED :7", "X_STAGE_COMPLETED", "X_STAGE_COMPLETED_Y"),
            (StageCreationInfoManager.getStageCompletedSaveKey(7, W), StageCreationInfoManager.getStageCompletedSaveKey("X"), StageCreationInfoManager.getStageCompletedSaveKey("X", "Y")));
    }

    [Fact]
    public void a_generated_id_has_its_three_random_parts()
    {
        for (int i = 0; i < 50; i++)
        {
            // The id starts with an underscore, so the first part is empty: _1234_56789_12 splits
            // into an empty text, 1234, 56789 and 12.
            var parts = StageCreationInfo.generateUniqueID().Split('_');
            Assert.Equal("", parts[0]);
            Assert.InRange(int.Parse(parts[1]), 1000, 9999);
            Assert.InRange(int.Parse(parts[2]), 10000, 99999);
            Assert.InRange(int.Parse(parts[3]), 0, 999);
        }
    }

    [Fact]
    public void a_world_the_edition_does_not_register_has_no_stages_and_says_so()
    {
        // An unregistered world counts as having 0 stages, and the single log entry is the only
        // sign of the wrong name.
        Assert.Equal(0, StageCreationInfoManager.getNumberOfStagesInWorld("SHAPE_SEARCH"));
        Assert.Equal(1, f.log.countContaining("'SHAPE_SEARCH' is not registered"));
    }
}
