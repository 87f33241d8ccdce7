/*
 * Tests what worlds have in common, using a bare world that adds no content of its own. PlainWorld
 * takes its level count from the test and gets its grids from StandardDecider, while Reached plays
 * the record of the player's progress. With these the tests cover completion, the level record
 * that hands out grids, the size and time strategies, and the choice of grid size and colour
 * count. Completion and unlocking go through static members of World keyed by id, so those tests
 * depend on the fixture starting without earlier marks.
 */
using System.Numerics;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Worlds;

namespace Tavolin.Tests.Worlds;

/// <summary>The world base, its strategies and the level record.</summary>
public sealed class WorldModelTests : IDisposable
{
    private readonly WorldsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>A world of a chosen level count whose decider makes standard result grids.</summary>
    private sealed class PlainWorld : World
    {
        private readonly int _levels;
        /// <summary>
        /// Filled on the first request and kept, so repeated calls get the same decider, as the
        /// themed worlds also promise.
        /// </summary>
        private AbstractWorldGridCreationCombinationsDecider? _decider;
        /// <summary>
        /// Zero levels makes the world endless; a positive count makes it finite.
        /// </summary>
        public PlainWorld(int levels) => _levels = levels;
        public override string getWorldId() => "PLAIN_WORLD";
        public override string getWorldName() => "";
        public override string getWorldIconPrefabPath() => "";
        public override int getWorldUnlockCost() => 0;
        public override int getNumLevelsInWorld() => _levels;
        public override GridStyleInfo getGridStyleInfoToUse(int currentLevelNum) => Tavolin.Worlds.WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors();
        public override AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider() => _decider ??= new StandardDecider(getWorldId());
    }

    /// <summary>
    /// Answers with the standard rule whatever the level or grid, so the tests of the base class do
    /// not depend on any rule list.
    /// </summary>
    private sealed class StandardDecider : AbstractWorldGridCreationCombinationsDecider
    {
        public StandardDecider(string worldId) : base(worldId) { }
        public override OperatorCombination getOperatorCombination(int currentLevelNum, int gridNumberInLevel, Vector2 gridSize, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate, int maxColorStylesToUse, int maxResultColorStyles) =>
            getStandardOperatorCombination(currentLevelNum, maxColorStylesToUse, maxResultColorStyles, null);
    }

    private sealed class Reached : ICurrentGameWorldRecord
    {
        /// <summary>
        /// Minus one stands for a world not yet reached.
        /// </summary>
        public int level = -1;
        /// <summary>
        /// Answers for the plain world's id alone, so a completion check that asked under another
        /// id would see -1 and fail the test.
        /// </summary>
        public int getLevelNumReachedInWorldWithWorldId(string id) => id == "PLAIN_WORLD" ? level : -1;
    }

    [Fact]
    public void an_endless_world_has_no_levels_no_grids_and_is_never_complete()
    {
        var world = new PlainWorld(0);
        Assert.Equal((0, 0), (world.getNumLevelsInWorld(), world.getTotalNumberOfGridsInWorld()));
        // With zero levels there is no last level to reach, so even level 1000 does not complete
        // the world.
        Assert.False(world.isWorldComplete(new Reached { level = 1000 }));
        Assert.False(world.isGameModeAllowed(GAME_MODE.STORY_MODE));
        // Goes through the whole enum, so a game mode added later is expected to allow endless
        // worlds unless this test is changed.
        Assert.All(Enum.GetValues<GAME_MODE>().Where(m => m != GAME_MODE.STORY_MODE), m => Assert.True(world.isGameModeAllowed(m)));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void a_finite_world_is_complete_once_its_last_level_is_reached(int reached, bool complete)
    {
        var world = new PlainWorld(100);
        // One grid per level makes the grid total equal to the level count.
        Assert.Equal(100, world.getTotalNumberOfGridsInWorld());
        Assert.Equal(complete, world.isWorldComplete(new Reached { level = reached }));
        // A missing progress record counts as not complete and does not throw.
        Assert.False(world.isWorldComplete(null));
    }

    [Fact]
    public void a_level_record_hands_out_its_one_grid_then_nothing_and_the_last_one_again()
    {
        var record = WorldLevelInfo.getWorldLevelInfoForWorld(new PlainWorld(100), 0, 0);
        Assert.Equal(1, record.numMatchCasesInCurrentLevel);
        var only = record.getNextGridCreationInfo();
        Assert.NotNull(only);
        // The level is up as soon as its one grid has been handed out, before anyone asks for
        // another and gets null.
        Assert.True(record.isLevelUp());
        Assert.Null(record.getNextGridCreationInfo());
        Assert.Same(only, record.retrieveLastGridCreationInfoAgain());
        // Neither the request that returned null nor the repeated grid moved the index, so it
        // still counts the one grid handed out.
        Assert.Equal(1, record.currentIndex);
        var fresh = WorldLevelInfo.getWorldLevelInfoForWorld(new PlainWorld(100), 3, 2);
        // Asking again before anything was handed out gives the first grid, so a caller need not
        // check for a fresh record.
        Assert.Same(fresh.gridCreationInfo[0], fresh.retrieveLastGridCreationInfoAgain());
    }

    /// <summary>
    /// Level 0 is accepted, as the record test shows, so -1 is the first value refused.
    /// </summary>
    [Fact]
    public void a_negative_level_makes_no_record()
    {
        var e = Assert.Throws<InvalidOperationException>(() => WorldLevelInfo.getWorldLevelInfoForWorld(new PlainWorld(10), -1, 0));
        Assert.Equal("level num can't be less than 0", e.Message);
    }

    /// <summary>
    /// The pairs sit on both sides of each change. In a finite world the changes fit 20 and 70
    /// percent of the levels: 98 levels give 19.6 and 68.6, so level 20 is the first 3 by 3 and
    /// level 69 the first 4 by 4. An endless world changes at fixed levels instead.
    /// </summary>
    public static TheoryData<int, int, string> sizes => new()
    {
        // level, levels in world (0 endless), rows min-max
        { 3, 0, "2-2" }, { 4, 0, "3-3" }, { 9, 0, "3-3" }, { 10, 0, "4-4" }, { 14, 0, "4-4" }, { 15, 0, "3-4" },
        { 20, 100, "2-2" }, { 21, 100, "3-3" }, { 70, 100, "3-3" }, { 71, 100, "4-4" },
        { 19, 98, "2-2" }, { 20, 98, "3-3" }, { 68, 98, "3-3" }, { 69, 98, "4-4" },
    };

    [Theory]
    [MemberData(nameof(sizes))]
    public void the_base_sizes_grow_with_the_level(int level, int levels, string rows)
    {
        var size = new WorldGridSizeDecider().decideGridSize(level, levels, DifficultyLevel.DEFAULT);
        Assert.Equal(rows, $"{size.minRows}-{size.maxRows}");
        Assert.Equal((size.minRows, size.maxRows), (size.minColumns, size.maxColumns));
    }

    /// <summary>
    /// The time runs from 15 seconds at grid 5 down to 4 at grid 100, dropping faster near the end,
    /// and is back at 8 for grid 101. World, level and size stay fixed, so the grid number alone
    /// makes the difference.
    /// </summary>
    [Theory]
    [InlineData(5, 15)]
    [InlineData(6, 14)]
    [InlineData(94, 8)]
    [InlineData(95, 7)]
    [InlineData(98, 6)]
    [InlineData(100, 4)]
    [InlineData(101, 8)]
    public void the_base_seconds_fall_with_the_grid_number(int grid, int seconds) =>
        Assert.Equal(seconds, new WorldGameTime().getTimeForCurrentGrid(1, null, grid, new(3, 3), DifficultyLevel.DEFAULT));

    [Fact]
    public void completion_is_remembered_for_later_games_and_reported()
    {
        Assert.False(World.isWorldCompletedAtleastOnce("PLAIN_WORLD"));
        new PlainWorld(10).markWorldAsCompletedAtleastOnce();
        // The mark is written by a world object that is then dropped and is read back by id, so it
        // does not live in the object.
        Assert.True(World.isWorldCompletedAtleastOnce("PLAIN_WORLD"));
        Assert.Equal(1, f.log.countContaining("PLAIN_WORLD:WORLD_COMPLETED"));
    }

    [Fact]
    public void every_world_is_unlocked_for_nothing()
    {
        var world = new PlainWorld(10);
        World.unlockWorldUsingDiamonds(true);
        // The id belongs to no world here, which shows that being unlocked does not depend on a
        // stored mark.
        Assert.True(World.isWorldUnlocked("ANY"));
        // The diamond mark is kept apart from the general answer: it is still absent after the
        // static call above and appears once the world marks itself.
        Assert.False(World.isWorldUnlockedThroughDiamonds("PLAIN_WORLD"));
        world.markWorldAsUnlockedUsingDiamonds();
        Assert.True(World.isWorldUnlockedThroughDiamonds("PLAIN_WORLD"));
        Assert.Equal("WORLD_UNLOCKED_THROUGH_DIAMONDS_:_PLAIN_WORLD", World.getWorldUnlockMarkKey("PLAIN_WORLD"));
    }

    [Fact]
    public void a_world_unlocked_becomes_the_start_world_and_is_announced()
    {
        int heard = 0;
        // Registered before the unlock, because the count is read straight after it; the
        // notification has to arrive before onWorldUnlocked returns.
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.NEW_WORLD_UNLOCKED_NOTIFICATION, _ => heard++);
        World.onWorldUnlocked("PLAIN_WORLD");
        Assert.Equal(("PLAIN_WORLD", 1), (WorldsManager.getSavedWorldSelectionScreenStartWorldId(), heard));
    }

    [Fact]
    public void a_rule_smaller_than_the_drawn_size_shrinks_the_request()
    {
        var decider = new StandardDecider("PLAIN_WORLD");
        // Asks for exactly 6 by 6. The request must come back with the rule's own row and column
        // limit in place of the size asked for.
        var request = decider.getGridCreationInfo(1, 1, new GridSize(6, 6, 6, 6), f.core.standardScheme(), 0);
        var limit = request.operatorCombination!.getMaxRowColumnLimit();
        Assert.Equal(limit, request.probableGridSize);
        Assert.Null(request.probableNumberGenerator);
    }

    /// <summary>
    /// The counts are listed in ascending order because the test sorts what it has seen. Size is
    /// not the whole story: 2 by 2 allows a second colour in ROUNDS_98 but not in story mode, and 6
    /// by 6 goes back to one.
    /// </summary>
    public static TheoryData<int, int, GAME_MODE, int[]> styleCounts => new()
    {
        // rows, columns, mode, counts that occur
        { 2, 2, GAME_MODE.STORY_MODE, new[] { 1 } },
        { 2, 2, GAME_MODE.ROUNDS_98, new[] { 1, 2 } },
        { 3, 3, GAME_MODE.STORY_MODE, new[] { 1, 2 } },
        { 4, 4, GAME_MODE.STORY_MODE, new[] { 2, 3 } },
        { 5, 5, GAME_MODE.STORY_MODE, new[] { 2, 3 } },
        { 6, 6, GAME_MODE.STORY_MODE, new[] { 1 } },
    };

    [Theory]
    [MemberData(nameof(styleCounts))]
    public void the_colour_styles_of_a_grid_follow_its_cells(int rows, int columns, GAME_MODE mode, int[] expected)
    {
        // The mode is a static setting read during the draw, so it has to be set first.
        Settings.currentGameMode = mode;
        var decider = new StandardDecider("PLAIN_WORLD");
        // The count is drawn at random, so many draws are needed to see each value. Even one that
        // came up just once in twenty would be missed by 400 draws about once in a billion runs.
        var seen = Enumerable.Range(0, 400).Select(_ => decider.getMaxColourStylestoUseInGrid(1, new(rows, columns), null)).ToHashSet();
        Assert.Equal(expected, seen.Order());
    }

    /// <summary>
    /// The index starts at 0 while the grid number in a level starts at 1: grid 5 after 10 earlier
    /// grids gives 10 + 5 - 1 = 14.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(5, 0, 4)]
    [InlineData(5, 10, 14)]
    public void the_grid_index_counts_from_the_first_grid_of_the_world(int gridNumberInLevel, int before, int index) =>
        Assert.Equal(index, new StandardDecider("W").getGridIndex(gridNumberInLevel, before));
}
