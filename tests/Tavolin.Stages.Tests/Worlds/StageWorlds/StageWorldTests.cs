/*
 * Checks how stage worlds turn saved progress and a stage's round list into levels, prices, grid
 * sizes, colours and completion marks. Most tests first give the number search world its stages
 * through the static StageCreationInfoManager, then record progress, and only then build the
 * world, whose current stage follows the last completed one. Stages count from 0, while levels and
 * the readable stage number count from 1. The decider tests skip that saved state and pass a stage
 * record straight to the constructor.
 */
using Tavolin.Foundation;
using Tavolin.Stages;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.Tests.Worlds.StageWorlds;

/// <summary>A stage world plays one stage per game: its rounds are its levels, priced and marked by stage.</summary>
public sealed class StageWorldTests : IDisposable
{
    private const string W = StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID;
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so this initialiser runs
    /// before the test body and Dispose follows it; cases do not share a fixture object.
    /// </summary>
    private readonly WorldsFixture f = new();

    public void Dispose() => f.Dispose();

    private sealed class Reached : ICurrentGameWorldRecord
    {
        public readonly Dictionary<string, int> levels = new();
        /// <summary>
        /// An unknown id answers -1 rather than 0, so a lookup under the wrong id cannot pass for
        /// progress.
        /// </summary>
        public int getLevelNumReachedInWorldWithWorldId(string id) => levels.GetValueOrDefault(id, -1);
    }

    [Fact]
    public void a_stage_game_plays_the_stage_rounds_as_levels_and_marks_the_stage_at_its_end()
    {
        StageCreationInfoManager.setStageKindsForWorld(W, TestStage.kinds(3, rounds: 2));
        // Completing stage 0 makes stage 1 the current one, a middle stage of three, so finishing
        // it later must not complete the world.
        StageCreationInfoManager.markStageCompleted(0, StageCreationInfoManager.getStageCreationInfoForStageNumber(W, 0), W);
        var world = (Number_Search_World)WorldsFixture.start(GAME_MODE.STAGES_NUM_SEARCH);

        Assert.Equal((1, 2, 2, "NUMBER_SEARCH:_2_T"), (world.currentStage, world.getNumLevelsInWorld(), world.getTotalNumberOfGridsInWorld(), world.getUniqueWorldIdForStatistics()));
        for (int level = 1; level <= 2; level++)
        {
            // Levels start at 1 but the round index at 0, hence level - 1: level 2 reads round 1,
            // the last of the two.
            var request = WorldLevelInfo.getWorldLevelInfoForCurrentWorld(level, level - 1).getNextGridCreationInfo()!;
            var grid = request.getGridBlockInfoObjects(true);
            Assert.Equal((3, 3), (grid.GetLength(0), grid.GetLength(1)));
            Assert.Equal(9, world.gameTime.getTimeForCurrentGrid(level, request.operatorCombination, level, request.probableGridSize, DifficultyLevel.DEFAULT));
        }
        // Both levels found their own round, so the standard rule was never substituted; a level
        // past the stage would raise this count.
        Assert.Equal(0, f.fallbacks);

        var reached = new Reached();
        // Progress is filed under the statistics id, which differs from the plain world id.
        // Reaching level 2 of 2 is what makes the world complete.
        reached.levels[world.getUniqueWorldIdForStatistics()] = 2;
        Assert.True(WorldsManager.isCurrentWorldComplete(reached));
        world.markWorldAsCompletedAtleastOnce();
        Assert.True(world.isStageCompletedInThisAttempt());
        Assert.Equal(1, StageCreationInfoManager.getLastCompletedStageNumberInWorld(W));
        // Stages 0 and 1 are done but stage 2 remains, so the stage is marked while the world is
        // not.
        Assert.False(World.isWorldCompletedAtleastOnce(W));
    }

    [Fact]
    public void clearing_the_last_stage_marks_the_world_completed()
    {
        StageCreationInfoManager.setStageKindsForWorld(W, TestStage.kinds(2));
        // With two stages, completing stage 0 leaves stage 1 both current and last, so one more
        // mark finishes the world.
        StageCreationInfoManager.markStageCompleted(0, StageCreationInfoManager.getStageCreationInfoForStageNumber(W, 0), W);
        var world = new Number_Search_World();
        Assert.Equal(1, world.currentStage);
        world.markWorldAsCompletedAtleastOnce();
        Assert.True(world.areAllStagesCompletedInWorld());
        Assert.True(World.isWorldCompletedAtleastOnce(W));
    }

    /// <summary>
    /// The expected costs follow 100 + 5 × (stage / 2) in whole-number division: stage 39 has 19
    /// steps and costs 195, stages 40 and 41 both have 20 and cost 200.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 100)]
    [InlineData(2, 105)]
    [InlineData(3, 105)]
    [InlineData(39, 195)]
    [InlineData(40, 200)]
    [InlineData(41, 200)]
    public void continuing_costs_more_every_second_stage_up_to_200(int stage, int cost)
    {
        StageCreationInfoManager.setStageKindsForWorld(W, TestStage.kinds(60));
        // Writes the last completed stage directly, so stage 39 is reached by saving 38 instead of
        // completing 39 stages. Stage 0 saves nothing, because no stage has been completed yet.
        if (stage > 0) EncryptedPreferences.SetInt(StageCreationInfoManager.getLastCompletedStageNumberSaveKey(W), stage - 1);
        var world = new Number_Search_World();
        Assert.Equal(stage, world.currentStage);
        Assert.Equal(cost, world.getCostToContinueGame());
        Assert.Equal(stage + 1, world.getStageNumberOfWorldInReadableFormat());
    }

    [Fact]
    public void stage_worlds_answer_their_id_as_name_no_icon_and_no_cost()
    {
        StageCreationInfoManager.setStageKindsForWorld(W, TestStage.kinds(1));
        foreach (BaseStageWorld world in new BaseStageWorld[] { new Number_Search_World(), new Shape_Search_World() })
            Assert.Equal((world.getWorldId(), "", 0), (world.getWorldName(), world.getWorldIconPrefabPath(), world.getWorldUnlockCost()));
    }

    [Theory]
    [InlineData(GAME_MODE.STAGES_NUM_SEARCH, true, false)]
    [InlineData(GAME_MODE.STAGES_SHAPE_SEARCH, false, true)]
    [InlineData(GAME_MODE.STORY_MODE, false, false)]
    [InlineData(GAME_MODE.ROUNDS_98, false, false)]
    public void each_stage_world_allows_only_its_own_mode(GAME_MODE mode, bool number, bool shape) =>
        Assert.Equal((number, shape), (new Number_Search_World().isGameModeAllowed(mode), new Shape_Search_World().isGameModeAllowed(mode)));

    /// <summary>
    /// Six rounds count as short and 25 as long. The short decider, built with 13, keeps style
    /// position 13 % 10 = 3 at every level; the long one takes level % 10, so level 4 uses position
    /// 4.
    /// </summary>
    [Fact]
    public void a_short_stage_keeps_one_colour_set_by_stage_and_a_long_one_changes_it_by_level()
    {
        var shortStage = new StageCreationInfo { gridsCreationInfo = Enumerable.Repeat<BaseGridCreationInfo>(ShapeSearchGridCreationInfo.DEFAULT, 6).ToList() };
        var longStage = new StageCreationInfo { gridsCreationInfo = Enumerable.Repeat<BaseGridCreationInfo>(ShapeSearchGridCreationInfo.DEFAULT, 25).ToList() };
        var shortDecider = new Number_Search_WorldGridCreationCombinationsDecider(13, W, shortStage);
        var longDecider = new Number_Search_WorldGridCreationCombinationsDecider(13, W, longStage);
        string? styleWorld(int position) => WorldGridStyleSchemes.styleWorldIds[position];
        var expectedShort = WorldGridStyleSchemes.getGridStyleInfoForWorld(styleWorld(3)).oneColorStyles[0].styleId;
        for (int level = 1; level <= 6; level++)
        {
            Assert.Equal(expectedShort, shortDecider.getGridStyleInfoToUse(level, 1, level - 1).oneColorStyles[0].styleId);
            Assert.Equal(WorldGridStyleSchemes.getGridStyleInfoForWorld(styleWorld(level % 10)).oneColorStyles[0].styleId,
                longDecider.getGridStyleInfoToUse(level, 1, level - 1).oneColorStyles[0].styleId);
        }
    }

    [Fact]
    public void a_round_past_the_stage_gets_the_standard_rule_and_one_log_line()
    {
        var stage = new StageCreationInfo { gridsCreationInfo = new List<BaseGridCreationInfo> { ShapeSearchGridCreationInfo.DEFAULT } };
        var decider = new Number_Search_WorldGridCreationCombinationsDecider(0, W, stage);
        // The stage holds one round, so index 1 is the first past its end. This lookup answers
        // null, and together with the rule request below it adds just one to the fallback count.
        Assert.Null(decider.getGridCreationInfoForIndex(1));
        var rule = decider.getOperatorCombination(2, 1, new(3, 3), f.core.standardScheme(), 1, 2, 1);
        Assert.IsType<Tavolin.Rules.NumbersLetters.ResultMatchOperatorCombination>(rule);
        Assert.Equal(1, f.fallbacks);
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    public void the_probable_stage_size_is_4x4_then_5x5(int level, int n)
    {
        var size = new Shape_Search_World().gridSizeDecider.decideGridSize(level, 10, DifficultyLevel.DEFAULT);
        Assert.Equal((n, n, n, n), (size.maxRows, size.minRows, size.maxColumns, size.minColumns));
    }

    /// <summary>
    /// For levels 5 to 7 the record has a maximum of 4 below its minimum of 5, yet the drawn size
    /// is 5x5. Tidying the record to 5 and 5 would break these cases.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 4, 4, 4, 4)]
    [InlineData(4, 4, 4, 4, 4, 4)]
    [InlineData(5, 4, 5, 4, 5, 5)]
    [InlineData(7, 4, 5, 4, 5, 5)]
    [InlineData(8, 5, 5, 5, 5, 5)]
    [InlineData(20, 5, 5, 5, 5, 5)]
    public void the_word_search_levels_5_to_7_keep_their_own_record_that_still_draws_5x5(int level, int maxRows, int minRows, int maxColumns, int minColumns, int drawn)
    {
        var size = new Tavolin.WordSearch.Word_Search_World().gridSizeDecider.decideGridSize(level, 10, DifficultyLevel.DEFAULT);
        Assert.Equal((maxRows, minRows, maxColumns, minColumns), (size.maxRows, size.minRows, size.maxColumns, size.minColumns));
        // Draws repeatedly, since a size that varied between calls could match once by chance.
        for (int i = 0; i < 20; i++) Assert.Equal(new System.Numerics.Vector2(drawn, drawn), size.getNumRowsColumns(true));
    }

    /// <summary>
    /// The null stands for the missing round record; the time is then 5, not the 9 that the stage
    /// rounds above receive.
    /// </summary>
    [Fact]
    public void a_round_without_a_creation_record_gets_five_seconds() =>
        Assert.Equal(5, new Number_Search_World().gameTime.getTimeForCurrentGrid(1, null, 1, new(3, 3), DifficultyLevel.DEFAULT));
}
