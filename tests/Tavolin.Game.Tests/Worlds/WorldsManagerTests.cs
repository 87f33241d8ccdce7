/*
 * Checks how WorldsManager starts a game mode and what it answers about that mode's worlds. The
 * tests call its static methods, then read the result back through WorldsFixture.registry and
 * Settings.currentGameMode, which outlive a single call, so a world started early in a test is the
 * state its later lines see. Stage catalogues and the daily schedule have to be set before the
 * start that reads them. WorldsAtStartUpTests does without the fixture and goes through a running
 * game host, to show that the game itself publishes the registry.
 */
using Tavolin.Foundation;
using Tavolin.Stages;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.Tests.Worlds;

/// <summary>The registry of the current mode's worlds.</summary>
public sealed class WorldsManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, theory rows included, so a
    /// fixture serves one case and is disposed before the next one builds its own.
    /// </summary>
    private readonly WorldsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Rows hold the mode, the exact world class and the world's id. Only modes that build a single
    /// world belong here, because the test asserts a list of one and a rank of 0 out of 1.
    /// </summary>
    public static TheoryData<GAME_MODE, Type, string> modes => new()
    {
        { GAME_MODE.STORY_MODE, typeof(Round100_World), "MARATHON_WORLD_ID" },
        { GAME_MODE.ROUNDS_98, typeof(Round98_World), "ROUND_2x2_NON_MATH_GRIDS_WORLD_ID" },
        { GAME_MODE.ROUNDS_99, typeof(Round99_World), "ROUND_ONLY_MATH_GRID_WORLD_ID" },
        { GAME_MODE.STAGES_NUM_SEARCH, typeof(Number_Search_World), "NUMBER_SEARCH" },
        { GAME_MODE.STAGES_SHAPE_SEARCH, typeof(Shape_Search_World), "SHAPE_SEARCH" },
    };

    [Theory]
    [MemberData(nameof(modes))]
    public void starting_a_mode_makes_its_one_world_the_world_in_progress(GAME_MODE mode, Type worldType, string id)
    {
        // Both catalogues are filled before the start, because a search mode with no stage kinds
        // is refused. The same setup runs for the round modes too, which keeps one test body for
        // the whole table.
        StageCreationInfoManager.setStageKindsForWorld("NUMBER_SEARCH", TestStage.kinds(2));
        StageCreationInfoManager.setStageKindsForWorld("SHAPE_SEARCH", TestStage.kinds(2));
        var world = WorldsFixture.start(mode);
        Assert.Equal(mode, Settings.currentGameMode);
        Assert.IsType(worldType, world);
        Assert.Equal(id, world.getWorldId());
        Assert.Single(WorldsFixture.registry.allInstantiatedWorldsInOrderForCurrentGameMode!);
        Assert.True(world.isGameModeAllowed(mode));
        Assert.Equal(new[] { id }, WorldsManager.getAllWorldIdsForGameMode(mode));
        Assert.Equal((0, 1), (WorldsManager.getRankIndexOfWorldWithId(id), WorldsManager.getTotalCountOfWorldsForCurrentGameMode()));

        // A list of one has no next entry, so moving on leaves the same object in progress.
        // Starting the mode again, by contrast, builds a new world, which NotSame shows by
        // reference.
        WorldsManager.setNextWorldForCurrentGameMode();
        Assert.Same(world, WorldsFixture.registry.currentWorldInProgress);
        Assert.NotSame(world, WorldsFixture.start(mode));
    }

    [Theory]
    [InlineData(GAME_MODE.STAGES_WORD_SEARCH)]
    public void a_mode_without_a_world_is_refused_and_changes_nothing(GAME_MODE mode)
    {
        // A running marathon gives the refusal something to disturb: the mode and the world object
        // are compared with it afterwards.
        var marathon = WorldsFixture.start(GAME_MODE.STORY_MODE);
        Assert.False(WorldsManager.canStartGameMode(mode));
        Assert.False(WorldsManager.startWorld(mode, null, null));
        // The count covers both calls above, so canStartGameMode and startWorld together write the
        // reason once, not twice.
        Assert.Equal(1, f.log.countContaining($"{mode} cannot be started: it has no world yet"));
        Assert.Equal(GAME_MODE.STORY_MODE, Settings.currentGameMode);
        Assert.Same(marathon, WorldsFixture.registry.currentWorldInProgress);
    }

    [Theory]
    [InlineData(GAME_MODE.BURST_MODE, "BurstMode_")]
    [InlineData(GAME_MODE.INFINITY_MODE, "InfiniteMode_")]
    public void the_burst_and_infinite_modes_make_the_themed_variants_in_order(GAME_MODE mode, string prefix)
    {
        // The start id picks which world is in progress, but the whole themed list is still built,
        // as the next assertions show.
        Assert.True(WorldsManager.startWorld(mode, null, "CIRCLES_WORLD_ID"));
        var worlds = WorldsFixture.registry.allInstantiatedWorldsInOrderForCurrentGameMode!;
        Assert.Equal(WorldsManager.THEMED_WORLD_IDS_IN_ORDER, worlds.Select(w => w.getWorldId()));
        // Burst and infinite worlds carry the same ids, so only the class name tells which variant
        // was made.
        Assert.All(worlds, w => Assert.StartsWith(prefix, w.GetType().Name));
        Assert.Equal("CIRCLES_WORLD_ID", WorldsFixture.registry.currentWorldInProgress!.getWorldId());
        Assert.Equal(mode, Settings.currentGameMode);
    }

    [Theory]
    [InlineData(GAME_MODE.STAGES_NUM_SEARCH)]
    [InlineData(GAME_MODE.STAGES_SHAPE_SEARCH)]
    public void a_stage_mode_whose_catalogue_holds_no_stage_is_refused(GAME_MODE mode)
    {
        // The catalogue is keyed by world id, and only the number search entry is written here.
        // The shape search row therefore relies on its own entry holding no stage when the test
        // begins.
        StageCreationInfoManager.setStageKindsForWorld("NUMBER_SEARCH", Array.Empty<Func<IStage>>());
        Assert.False(WorldsManager.startWorld(mode, null, null));
        Assert.Equal(1, f.log.countContaining($"{mode} cannot be started"));
        Assert.Null(WorldsFixture.registry.currentWorldInProgress);
    }

    /// <summary>
    /// A schedule that ignores the challenge number and hands out a Round99_World, a class the test
    /// can recognise as coming from here.
    /// </summary>
    private sealed class TodaysChallenge : IDailyChallengeWorldSource
    {
        public World? instantiateAndSetGameModeForTodayChallenge(DAILY_CHALLENGE_NUMBER challengeNumber) => new Round99_World();
    }

    [Fact]
    public void a_daily_challenge_plays_the_world_its_schedule_makes()
    {
        WorldServices.dailyChallenges.publish(new TodaysChallenge());
        var world = WorldsFixture.start(GAME_MODE.DAILY_CHALLENGE_STORY_MODE);
        Assert.IsType<Round99_World>(world);
        // The daily mode has no ids of its own to count, so the total is 0 even while a world made
        // by the schedule is in progress.
        Assert.Equal(0, WorldsManager.getTotalCountOfWorldsForGameMode(GAME_MODE.DAILY_CHALLENGE_STORY_MODE));
    }

    [Fact]
    public void a_given_list_is_used_itself_and_its_start_id_chooses_the_world()
    {
        // Order matters below: the marathon is index 0 and the 98-round world is index 1.
        var list = new List<World> { new Round100_World(), new Round98_World() };
        Assert.True(WorldsManager.startWorld(GAME_MODE.BURST_MODE, list, null));
        // Same compares references, so the registry holds the caller's list and not a copy; a
        // later change to that list would show in the registry.
        Assert.Same(list, WorldsFixture.registry.allInstantiatedWorldsInOrderForCurrentGameMode);
        Assert.Same(list[0], WorldsFixture.registry.currentWorldInProgress);

        // The first call moves from index 0 to 1; the second finds nothing after index 1 and stays
        // there.
        WorldsManager.setNextWorldForCurrentGameMode();
        Assert.Same(list[1], WorldsFixture.registry.currentWorldInProgress);
        WorldsManager.setNextWorldForCurrentGameMode();
        Assert.Same(list[1], WorldsFixture.registry.currentWorldInProgress);

        // A known id selects its world. An unknown id is no failure: the start still returns true
        // and falls back to index 0.
        Assert.True(WorldsManager.startWorld(GAME_MODE.BURST_MODE, list, "ROUND_2x2_NON_MATH_GRIDS_WORLD_ID"));
        Assert.Same(list[1], WorldsFixture.registry.currentWorldInProgress);
        Assert.True(WorldsManager.startWorld(GAME_MODE.BURST_MODE, list, "NO_SUCH_WORLD"));
        Assert.Same(list[0], WorldsFixture.registry.currentWorldInProgress);

        // Ranks are list indexes, with -1 for an id not in the list. The other way round, an index
        // outside 0 to 1 gives null, tried at both ends with 2 and -1.
        Assert.Equal((1, -1), (WorldsManager.getRankIndexOfInstantiatedWorldWithId("ROUND_2x2_NON_MATH_GRIDS_WORLD_ID"), WorldsManager.getRankIndexOfInstantiatedWorldWithId("X")));
        Assert.Equal(("MARATHON_WORLD_ID", null), (WorldsManager.getInstantiatedWorldIdWithRankIndex(0), WorldsManager.getInstantiatedWorldIdWithRankIndex(2)));
        Assert.Null(WorldsManager.getInstantiatedWorldIdWithRankIndex(-1));
        Assert.Null(WorldsManager.getInstantiatedWorldForId(""));
        // The result holds what stands before the given id: nothing for index 0, one world for
        // index 1, and the whole list for an id that is not found.
        Assert.Empty(WorldsManager.getPreviousWorldsbeforeWorldWithid("MARATHON_WORLD_ID"));
        Assert.Equal(new[] { list[0] }, WorldsManager.getPreviousWorldsbeforeWorldWithid("ROUND_2x2_NON_MATH_GRIDS_WORLD_ID"));
        Assert.Equal(list, WorldsManager.getPreviousWorldsbeforeWorldWithid("X"));
    }

    [Fact]
    public void the_ids_of_a_mode_are_ranked_in_play_order()
    {
        // The mode is passed in, so these queries work with no world started. Ranks count from 0,
        // which makes 11 below the twelfth themed id.
        Assert.Equal(0, WorldsManager.getRankIndexOfWorldWithId("SHAPE_SEARCH", GAME_MODE.STAGES_SHAPE_SEARCH));
        Assert.Null(WorldsManager.getWorldIdWithRankIndex(1, GAME_MODE.STAGES_SHAPE_SEARCH));
        // A mode can have an id and still be refused at the start, as word search is above.
        Assert.Equal(new[] { "WORD_SEARCH" }, WorldsManager.getAllWorldIdsForGameMode(GAME_MODE.STAGES_WORD_SEARCH));
        Assert.Equal(WorldsManager.THEMED_WORLD_IDS_IN_ORDER, WorldsManager.getAllWorldIdsForGameMode(GAME_MODE.BURST_MODE));
        Assert.Equal(11, WorldsManager.getRankIndexOfWorldWithId("NUMBERS_ONLY_MIXED_WORLD_ID", GAME_MODE.INFINITY_MODE));
        Assert.Empty(WorldsManager.getAllWorldIdsExcludingLastEndlessWorldAndBonusWorlds());
        Assert.Equal(0, WorldsManager.getIndexOfWorldAtStart(GAME_MODE.STORY_MODE));
    }

    [Fact]
    public void without_a_list_the_queries_answer_nothing()
    {
        // Nothing has been started, so there is no list; the queries answer 0, -1, empty or false
        // instead of throwing.
        Assert.Equal((0, -1), (WorldsManager.getTotalCountOfInstantiatedWorlds(), WorldsManager.getRankIndexOfInstantiatedWorldWithId("MARATHON_WORLD_ID")));
        Assert.Empty(WorldsManager.getPreviousWorldsbeforeWorldWithid("MARATHON_WORLD_ID"));
        Assert.False(WorldsManager.isCurrentWorldComplete(null));
    }
}

/// <summary>
/// Runs the real start-up instead of the fixture, so it fails if the game root stops publishing the
/// registry, which the fixture-based tests would not notice.
/// </summary>
public sealed class WorldsAtStartUpTests
{
    [Fact]
    public void the_game_root_publishes_the_registry_so_starting_the_marathon_builds_its_world()
    {
        using var host = GameHost.startGame(seed: 3, music: true).host;
        host.step();
        Assert.NotNull(WorldsManager.currentWorldsManager);
        Assert.True(WorldsManager.startWorld(GAME_MODE.STORY_MODE, null, null));
        Assert.IsType<Round100_World>(WorldsManager.currentWorldsManager!.currentWorldInProgress);
        // The marathon starts although no stage catalogue is registered, unlike the search modes.
        Assert.Empty(StageCreationInfoManager.worldStageCreationInfos);
    }
}
