/*
 * Walks a table of themed worlds, building each one plain, burst and infinite, and compares ids,
 * names, icons, costs, size and time strategies and deciders with its row. Other tests put the
 * rule lists to work: they ask a world's decider for grids and look at the rule it picked, at what
 * is remembered from one world object to the next, and at what mixed and burst worlds borrow.
 * ruleOf is the short way from a world to its rule. The borrowing tests call
 * WorldsManager.startWorld first, because the worlds started with are the ones that can be
 * borrowed from.
 */
using System.Numerics;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Factory;
using Tavolin.Worlds;
using static Tavolin.Rules.Factory.RuleIdentifiers;

namespace Tavolin.Tests.Worlds;

/// <summary>The twelve themed worlds, their burst and infinite variants and their rule lists, walked whole.</summary>
public sealed class ThemedWorldsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so rule results marked in one test go
    /// to a fixture that Dispose ends before they could matter to the next.
    /// </summary>
    private readonly WorldsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The worlds are held as factories, not objects, because ROWS is static and outlives a single
    /// fixture; calling them inside a test builds the worlds under that test's fixture. decider is
    /// the plain world's decider type, from which the variants' deciders derive. A rules count of 0
    /// marks a mixed world, which has no list of its own to count.
    /// </summary>
    public sealed record Row(Func<World> make, Func<World> burst, Func<World> infinite, string id, string nameKey, string icon, Type decider, int rules);

    /// <summary>
    /// The order of the rows matters, since their ids are compared in sequence with
    /// WorldsManager.THEMED_WORLD_IDS_IN_ORDER. A new themed world needs a row at the matching
    /// place, with the length of its rule list as the last value.
    /// </summary>
    public static readonly Row[] ROWS =
    {
        new(() => new BasicWorld(), () => new BurstMode_BasicWorld(), () => new InfiniteMode_BasicWorld(), "BASIC_WORLD_ID", "worldname.basic", BasicWorld.BASIC_WORLD_ICON_PREFAB, typeof(BasicWorldGridCreationCombinationsDecider), 4),
        new(() => new Numbers_I_World(), () => new BurstMode_Numbers_I_World(), () => new InfiniteMode_Numbers_I_World(), "NUMBERS_I_WORLD_ID", "worldname.number1", Numbers_I_World.NUMBERS_I_WORLD_ICON_PREFAB, typeof(Numbers_I_WorldGridCreationCombinationsDecider), 13),
        new(() => new Numbers_II_World(), () => new BurstMode_Numbers_II_World(), () => new InfiniteMode_Numbers_II_World(), "NUMBERS_II_WORLD_ID", "worldname.number2", Numbers_II_World.NUMBERS_II_WORLD_ICON_PREFAB, typeof(Numbers_II_WorldGridCreationCombinationsDecider), 14),
        new(() => new Alphabet_I_World(), () => new BurstMode_Alphabet_I_World(), () => new InfiniteMode_Alphabet_I_World(), "ALPHABET_I_WORLD_ID", "worldname.alphabet1", Alphabet_I_World.ALPHABET_I_WORLD_ICON_PREFAB, typeof(Alphabet_I_WorldGridCreationCombinationsDecider), 12),
        new(() => new Alphabet_II_World(), () => new BurstMode_Alphabet_II_World(), () => new InfiniteMode_Alphabet_II_World(), "ALPHABET_II_WORLD_ID", "worldname.alphabet2", Alphabet_II_World.ALPHABET_II_WORLD_ICON_PREFAB, typeof(Alphabet_II_WorldGridCreationCombinationsDecider), 15),
        new(() => new Circles_World(), () => new BurstMode_Circles_World(), () => new InfiniteMode_Circles_World(), "CIRCLES_WORLD_ID", "worldname.circles", Circles_World.CIRCLES_WORLD_ICON_PREFAB, typeof(Circles_WorldGridCreationCombinationsDecider), 16),
        new(() => new Shapes_World(), () => new BurstMode_Shapes_World(), () => new InfiniteMode_Shapes_World(), "SHAPES_WORLD_ID", "worldname.shapes", Shapes_World.SHAPES_WORLD_ICON_PREFAB, typeof(Shapes_WorldGridCreationCombinationsDecider), 17),
        new(() => new Time_World(), () => new BurstMode_Time_World(), () => new InfiniteMode_Time_World(), "TIME_WORLD_ID", "worldname.time", Time_World.TIME_WORLD_ICON_PREFAB, typeof(Time_WorldGridCreationCombinationsDecider), 17),
        new(() => new NumberLetterBox_World(), () => new BurstMode_NumberLetterBox_World(), () => new InfiniteMode_NumberLetterBox_World(), "NUMBERS_LETTERS_BOX_WORLD_ID", "worldname.numletbox", NumberLetterBox_World.NUM_LET_BOX_WORLD_ICON_PREFAB, typeof(NumberLetterBox_WorldGridCreationCombinationsDecider), 18),
        new(() => new Moving_World(), () => new BurstMode_Moving_World(), () => new InfiniteMode_Moving_World(), "MOVING_WORLD_ID", "worldname.moving", Moving_World.MOVING_WORLD_ICON_PREFAB, typeof(Moving_WorldGridCreationCombinationsDecider), 26),
        new(() => new EndlessMixed_World(), () => new BurstMode_EndlessMixed_World(), () => new InfiniteMode_EndlessMixed_World(), "ENDLESS_MIXED_WORLD_ID", "worldname.endlessMix", EndlessMixed_World.ENDLESS_MIXED_WORLD_ICON_PREFAB, typeof(EndlessMixed_WorldGridCreationCombinationsDecider), 0),
        new(() => new NumbersOnlyMixed_World(), () => new BurstMode_NumbersOnlyMixed_World(), () => new InfiniteMode_NumbersOnlyMixed_World(), "NUMBERS_ONLY_MIXED_WORLD_ID", "worldname.justNumbers", NumbersOnlyMixed_World.NUMBERS_ONLY_MIXED_WORLD_ICON_PREFAB, typeof(NumbersOnlyMixed_WorldGridCreationCombinationsDecider), 0),
    };

    [Fact]
    public void every_world_and_variant_has_its_id_name_icon_cost_strategies_and_decider()
    {
        // Compares order and length as well as content, so a world missing from the table fails
        // here before the walk starts.
        Assert.Equal(WorldsManager.THEMED_WORLD_IDS_IN_ORDER, ROWS.Select(r => r.id));
        foreach (var row in ROWS)
        {
            var plain = row.make();
            // The prefix does double duty: it is the start of the variant's class names and the
            // key that picks the expected strategies below. The plain world goes first with an
            // empty prefix.
            foreach (var (world, prefix) in new[] { (plain, ""), (row.burst(), "BurstMode_"), (row.infinite(), "InfiniteMode_") })
            {
                string what = world.GetType().Name;
                // For the circles row this expects Circles_World, BurstMode_Circles_World and
                // InfiniteMode_Circles_World, which catches a row whose factories belong to
                // different worlds.
                Assert.Equal(prefix + plain.GetType().Name, what);
                Assert.True(plain.GetType().IsInstanceOfType(world), $"{what} derives from its themed world");
                Assert.Equal(row.id, world.getWorldId());
                // The three variants share one statistics id, so figures kept under it are not
                // split by game mode.
                Assert.Equal(row.id, world.getUniqueWorldIdForStatistics());
                Assert.Equal(LocalizationManager.getLocalizedTextWrappedInCorrectFont(row.nameKey), world.getWorldName());
                // Needed beside the comparison above, which would also pass if the lookup gave the
                // same empty text on both sides.
                Assert.False(string.IsNullOrEmpty(world.getWorldName()), $"{what} has a name");
                Assert.Equal(row.icon, world.getWorldIconPrefabPath());
                Assert.Equal(0, world.getWorldUnlockCost());
                // Zero levels means endless, so even the plain themed worlds have no last level.
                Assert.Equal(0, world.getNumLevelsInWorld());
                var decider = world.worldGridCreationCombinationsDecider();
                // The second call must return the same object: a decider rebuilt on each call
                // would lose whatever it keeps between grids.
                Assert.Same(decider, world.worldGridCreationCombinationsDecider());
                Assert.Equal(prefix + row.decider.Name, decider.GetType().Name);
                Assert.True(row.decider.IsInstanceOfType(decider), $"{what}'s decider derives from {row.decider.Name}");
                // The id reaches the decider from its world, and the variants hand over the plain
                // world's id without a prefix.
                Assert.Equal(row.id, decider.worldId);
                // Both variants replace the size strategy. Comparing exact types, not
                // assignability, makes a variant that fell back to the base strategy fail.
                Type size = prefix switch { "BurstMode_" => typeof(BurstMode_WorldGridSizeDecider), "InfiniteMode_" => typeof(InfiniteMode_WorldGridSizeDecider), _ => typeof(WorldGridSizeDecider) };
                Assert.Equal(size, world.gridSizeDecider.GetType());
                // The clock differs from the sizes here: burst worlds keep the base WorldGameTime
                // and just the infinite ones bring their own.
                Assert.Equal(prefix == "InfiniteMode_" ? typeof(InfiniteMode_WorldGameTime) : typeof(WorldGameTime), world.gameTime.GetType());
                // The mixed worlds borrow every grid; no other variant borrows any.
                var themed = (WorldGridCreationCombinationsDecider_OLD_UNUSED)decider;
                // Zero rules in the row is the sole mark of a mixed world, so a themed row entered
                // with 0 by mistake would be tested against the wrong expectations.
                bool mixed = row.rules == 0;
                bool borrowsThird = themed.isPreviousWorldOperatorCombinationNeeded(1, 1, 3);
                // Grid 3 and grid 4 together tell the three cases apart. Plain circles gives true
                // then false, burst circles gives false twice, and a mixed world in any variant
                // gives true twice.
                Assert.Equal(mixed || prefix == "", borrowsThird);
                Assert.Equal(mixed, themed.isPreviousWorldOperatorCombinationNeeded(1, 1, 4));
            }
        }
    }

    [Fact]
    public void the_single_family_worlds_use_their_colour_sets_whatever_the_level()
    {
        // The mixed worlds are left out because their colours come from the first world of the
        // running mode, not from a scheme under their own id.
        foreach (var row in ROWS.Where(r => r.rules > 0))
        {
            var world = row.make();
            var expected = WorldGridStyleSchemes.getGridStyleInfoForWorld(row.id);
            // Three levels far apart stand for the whole range. The style ids are compared, so a
            // scheme built anew on each call still passes.
            foreach (int level in new[] { 1, 7, 40 })
                Assert.Equal(expected.primaryStyle?.styleId, world.getGridStyleInfoToUse(level).primaryStyle?.styleId);
        }
    }

    [Fact]
    public void every_rule_list_has_its_entries_in_order_and_every_entry_makes_its_rule()
    {
        foreach (var row in ROWS.Where(r => r.rules > 0))
        {
            // The cast is a check too: it throws if a world with rules has a decider outside the
            // Basic family, where the list getter and the rule factory method are reached.
            var decider = (BasicWorldGridCreationCombinationsDecider)row.make().worldGridCreationCombinationsDecider();
            var list = decider.getPossibleOperatorCombinationWrappers();
            Assert.Equal(row.rules, list.Count);
            // The instance getter keeps its list, unlike the static builders, which make a new one
            // on each call.
            Assert.Same(list, decider.getPossibleOperatorCombinationWrappers());
            // Ids must be unique within a list, because an entry is told from the others by its id
            // when rules are offered and remembered.
            Assert.Equal(list.Count, list.Select(e => e.operatorCombinationId).Distinct().Count());
            // The identifier table is the reference for spelling: an id missing from it would name
            // a rule that nothing else knows.
            var known = RuleIdentifierTable.allEntries.Select(e => e.identifier).ToHashSet();
            foreach (var entry in list)
            {
                Assert.Contains(entry.operatorCombinationId, known);
                // Levels count from 1 here. The id is passed as the failure message, so a bad
                // entry is named.
                Assert.True(entry.levelOnWhichToDiscover >= 1 && entry.minLevelOnWhichToUseAfterDiscovery >= 1, entry.operatorCombinationId);
                // Each entry is really built, since a list can hold a well-formed id that the
                // decider's factory has no case for.
                var rule = decider.instantiateOperatorCombinationUsingId(entry, 1, 1, 0, 2, 1, false, false);
                // An id that cannot be made yields the standard result rule and not an exception,
                // so the type of the result is what reveals it. This holds because no list
                // contains the standard rule itself.
                Assert.False(rule is Tavolin.Rules.NumbersLetters.ResultMatchOperatorCombination, $"{row.id}: {entry.operatorCombinationId} fell back to the standard rule");
            }
            // The discovery levels never go down along a list.
            for (int i = 1; i < list.Count; i++) Assert.True(list[i].levelOnWhichToDiscover >= list[i - 1].levelOnWhichToDiscover, $"{row.id} entry {i}");
        }
        // Checks the same fallback from the log's side, once for all the lists walked above.
        Assert.Equal(0, f.log.countContaining("could not be made"));
    }

    /// <summary>
    /// The entries are compared by value but live as separate objects, so changing an entry of one
    /// list leaves the other list as it was.
    /// </summary>
    [Fact]
    public void a_static_list_builder_gives_a_new_list_of_equal_entries_on_every_call()
    {
        var a = Shapes_WorldGridCreationCombinationsDecider.getPossibleOperatorCombinationWrappersStatic();
        var b = Shapes_WorldGridCreationCombinationsDecider.getPossibleOperatorCombinationWrappersStatic();
        Assert.NotSame(a, b);
        Assert.Equal(a, b);
        // Without this the equality above could come from two lists sharing the same entry
        // objects.
        Assert.NotSame(a[0], b[0]);
        // Discovery levels never go down along a list, so the last entry carries the highest one.
        // Pinning it fixes where the list ends: 12 for shapes, 13 for the second alphabet and 24
        // for moving.
        Assert.Equal((OUTER_INNER_POLYGON_TYPE_INFO_PATTERN_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, 12, 12), (a[^1].operatorCombinationId, a[^1].levelOnWhichToDiscover, a[^1].minLevelOnWhichToUseAfterDiscovery));
        var alphabet = Alphabet_II_WorldGridCreationCombinationsDecider.getPossibleOperatorCombinationWrappersStatic();
        Assert.Equal((BLOCKS_WITH_REV_ALPHA_ORDER_LETTERS_IN_WORD_COUNT_MATCH_OPERATOR_COMBINATION_ID, 13), (alphabet[^1].operatorCombinationId, alphabet[^1].levelOnWhichToDiscover));
        var moving = Moving_WorldGridCreationCombinationsDecider.getPossibleOperatorCombinationWrappersStatic();
        Assert.Equal((ANTI_CLOCKWISE_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, 24), (moving[^1].operatorCombinationId, moving[^1].levelOnWhichToDiscover));
    }

    /// <summary>
    /// Gives the rule of the first grid the decider returns. total is the number of grids met
    /// before the level and grid counts from 1 within it, so the count handed over is total + grid
    /// - 1: grid 1 after 0 grids gives 0, and grid 2 gives 1. The grid is held at 3 by 3 so that
    /// size plays no part in the choice.
    /// </summary>
    private static OperatorCombination ruleOf(World world, int level, int grid, int total) =>
        world.worldGridCreationCombinationsDecider().getGridsCreationInfo(level, 1, new GridSize(3, 3, 3, 3), world.getGridStyleInfoToUse(level), total + grid - 1)[0].operatorCombination!;

    [Fact]
    public void a_new_player_meets_the_numbers_rules_one_at_a_time_in_their_row_or_column_form()
    {
        var world = new Numbers_I_World();
        var first = ruleOf(world, 1, 1, 0);
        Assert.Equal(POSITIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID, first.getInstanceOperatorCombinationID());
        // The or joins two type patterns, so the check fails if the rule implements either of the
        // two interfaces.
        Assert.False(first is IRowMatchOnlyOperatorCombination or IColumnMatchOnlyOperatorCombination);
        // Offered once in the level and not answered: the next grid of the level offers the next entry.
        Assert.Equal(LESS_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID, ruleOf(world, 1, 2, 0).getInstanceOperatorCombinationID());
        // Answering the rule correctly is what moves the player on. The world built next is a new
        // object asked with the same numbers as the first call, yet it offers the second entry, so
        // the progress is kept outside the world.
        first.markOperatorResult(true);
        var next = new Numbers_I_World();
        Assert.Equal(LESS_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID, ruleOf(next, 1, 1, 0).getInstanceOperatorCombinationID());
    }

    [Fact]
    public void the_basic_world_shows_the_standard_rule_until_its_rules_are_due()
    {
        // The total grows with the level, 0, 1 and 2, as if one grid had been played in each
        // earlier level. Levels 1 and 2 come before the first entry is due, so the standard rule
        // fills them, and level 3 brings the odd and even rule.
        var world = new BasicWorld();
        Assert.IsType<Tavolin.Rules.NumbersLetters.ResultMatchOperatorCombination>(ruleOf(world, 1, 1, 0));
        Assert.IsType<Tavolin.Rules.NumbersLetters.ResultMatchOperatorCombination>(ruleOf(world, 2, 1, 1));
        Assert.Equal(ODD_EVEN_NUMBER_MATCH_OPERATOR_COMBINATION_ID, ruleOf(world, 3, 1, 2).getInstanceOperatorCombinationID());
    }

    /// <summary>
    /// Each entry is a strategy name, a level and the expected (min, max) side. Levels come in
    /// pairs around a change: burst gives 2 by 2 at level 2 and 3 by 3 at level 3, stays there at 7
    /// and moves to 4 by 4 at 8. From 12 on it draws between 3 and 4, and 500 shows that this
    /// lasts. The names must match the switch in the test below.
    /// </summary>
    public static TheoryData<string, int, (int, int)> sizes => new()
    {
        { "burst", 2, (2, 2) }, { "burst", 3, (3, 3) }, { "burst", 7, (3, 3) }, { "burst", 8, (4, 4) }, { "burst", 11, (4, 4) }, { "burst", 12, (3, 4) }, { "burst", 500, (3, 4) },
        { "infinite", 10, (2, 2) }, { "infinite", 11, (3, 3) }, { "infinite", 90, (3, 3) }, { "infinite", 91, (4, 4) }, { "infinite", 150, (4, 4) }, { "infinite", 151, (3, 4) },
        { "basic unused, finite", 3, (2, 2) }, { "basic unused, finite", 4, (3, 3) }, { "basic unused, finite", 8, (4, 4) }, { "basic unused, endless", 1, (3, 5) },
        { "burst unused", 1, (2, 2) }, { "burst unused", 2, (3, 3) }, { "burst unused", 5, (4, 4) }, { "burst unused", 6, (5, 5) }, { "burst unused", 11, (4, 5) },
        { "infinite unused", 3, (4, 4) }, { "infinite unused", 10, (5, 5) }, { "infinite unused", 11, (3, 5) },
    };

    [Theory]
    [MemberData(nameof(sizes))]
    public void size_strategies_by_level(string strategy, int level, (int min, int max) side)
    {
        // The two "basic unused" names have no arm of their own and land in the default one; what
        // parts them is the level count passed below.
        WorldGridSizeDecider decider = strategy switch
        {
            "burst" => new BurstMode_WorldGridSizeDecider(),
            "infinite" => new InfiniteMode_WorldGridSizeDecider(),
            "burst unused" => new BurstMode_BasicWorldGridSizeDecider_Unused(),
            "infinite unused" => new InfiniteMode_BasicWorldGridSizeDecider_Unused(),
            _ => new BasicWorldGridSizeDecider_Unused(),
        };
        // The world has 10 levels for names ending in "finite" and 0, meaning endless, for the
        // others. "infinite" has that ending as well and so gets 10, while "infinite unused" gets
        // 0.
        var size = decider.decideGridSize(level, strategy.EndsWith("finite") ? 10 : 0, DifficultyLevel.DEFAULT);
        // Rows and columns must have the same range, so one expected pair serves for both.
        Assert.Equal((side.max, side.min, side.max, side.min), (size.maxRows, size.minRows, size.maxColumns, size.minColumns));
    }

    /// <summary>
    /// The fall depends on the side of the grid. At 2 by 2 the time goes from 7 seconds to 6 at
    /// grid 125 and 4 at grid 250, and is still 4 at grid 900. At 3 by 3 it has lost just one
    /// second by grid 250, and at 4 by 4 it is still 7 at grid 400.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 7)]
    [InlineData(2, 125, 6)]
    [InlineData(2, 250, 4)]
    [InlineData(2, 900, 4)]
    [InlineData(3, 125, 7)]
    [InlineData(3, 250, 6)]
    [InlineData(4, 0, 7)]
    [InlineData(4, 400, 7)]
    public void infinite_seconds_fall_from_seven_over_250_grids(int side, int gridNumber, int seconds) =>
        Assert.Equal(seconds, new InfiniteMode_WorldGameTime().getTimeForCurrentGrid(1, null, gridNumber, new Vector2(side, side), DifficultyLevel.DEFAULT));

    [Fact]
    public void a_burst_single_family_world_never_borrows_its_third_grids()
    {
        // The numbers world stands before the circles world to give it something it could borrow
        // from; with circles alone the test would prove nothing.
        var worlds = new List<World> { new BurstMode_Numbers_I_World(), new BurstMode_Circles_World() };
        Assert.True(WorldsManager.startWorld(GAME_MODE.BURST_MODE, worlds, Circles_World.CIRCLES_WORLD_ID));
        var decider = worlds[1].worldGridCreationCombinationsDecider();
        // Asks for grids at level 3, starting from a count of 0, so that the run reaches the
        // positions where a plain world would borrow.
        var grids = decider.getGridsCreationInfo(3, 9, new GridSize(3, 3, 3, 3), worlds[1].getGridStyleInfoToUse(3), 0);
        // The expected ids come from the plain circles list, which the burst world uses too.
        var circles = Circles_WorldGridCreationCombinationsDecider.getPossibleOperatorCombinationWrappersStatic().Select(e => e.operatorCombinationId).ToHashSet();
        Assert.All(grids, g => Assert.Contains(g.operatorCombination!.getInstanceOperatorCombinationID(), circles));
    }

    [Fact]
    public void the_numbers_only_world_takes_its_first_level_from_the_basic_world_in_its_colours()
    {
        // With no list given, startWorld works from the mode's own worlds, which is why the world
        // in progress turns out to be the infinite variant.
        Assert.True(WorldsManager.startWorld(GAME_MODE.INFINITY_MODE, null, NumbersOnlyMixed_World.NUMBERS_ONLY_MIXED_WORLD_ID));
        var world = WorldsFixture.registry.currentWorldInProgress!;
        Assert.IsType<InfiniteMode_NumbersOnlyMixed_World>(world);
        // The id "x" is arbitrary, as the decider is used for nothing but its list of rules.
        var basic = new BasicWorldGridCreationCombinationsDecider("x").getPossibleOperatorCombinationWrappers().Select(e => e.operatorCombinationId).ToHashSet();
        for (int grid = 0; grid < 4; grid++)
        {
            var rule = world.worldGridCreationCombinationsDecider().getGridsCreationInfo(1, 1, new GridSize(3, 3, 3, 3), world.getGridStyleInfoToUse(1), grid)[0].operatorCombination!;
            // The standard rule has to be accepted too, because the basic world itself shows it at
            // level 1 while its own rules are not yet due.
            Assert.True(rule is Tavolin.Rules.NumbersLetters.ResultMatchOperatorCombination || basic.Contains(rule.getInstanceOperatorCombinationID()), rule.GetType().Name);
        }
        // The mixed worlds wear the colours of the mode's first world.
        Assert.Equal(WorldGridStyleSchemes.getGridStyleInfoForWorld(BasicWorld.BASIC_WORLD_ID).primaryStyle?.styleId, world.getGridStyleInfoToUse(5).primaryStyle?.styleId);
        // The message belongs to the fallback for a mixed world that finds no lender, so its
        // absence shows that the rules really were borrowed.
        Assert.Equal(0, f.log.countContaining("no rules of its own"));
    }

    [Fact]
    public void a_mixed_world_with_nothing_to_borrow_from_says_so_and_still_gives_a_grid()
    {
        // The mixed world is the sole entry, so there is no other world whose rules it could take.
        Assert.True(WorldsManager.startWorld(GAME_MODE.BURST_MODE, new List<World> { new BurstMode_EndlessMixed_World() }, null));
        var world = WorldsFixture.registry.currentWorldInProgress!;
        var grid = world.worldGridCreationCombinationsDecider().getGridsCreationInfo(1, 1, new GridSize(2, 2, 2, 2), world.getGridStyleInfoToUse(1), 0)[0];
        Assert.NotNull(grid.operatorCombination);
        // Exactly one line for the one grid asked for. The fallback is reported but does not stop
        // the game, as the rule checked above shows.
        Assert.Equal(1, f.log.countContaining("no rules of its own"));
        // With itself as the first world it takes the standard colours rather than asking itself.
        Assert.NotNull(world.getGridStyleInfoToUse(1));
    }

    [Fact]
    public void the_marathon_creators_hand_out_their_lists_and_build_through_their_families()
    {
        var moving = new Marathon_Moving_WorldGridCombinationsCreator();
        var list = moving.getPossibleOperatorCombinationWrappers();
        Assert.Same(list, moving.getPossibleOperatorCombinationWrappers());
        // The marathon list is shorter than the world's own: 12 entries against 26 for the moving
        // world, and 9 against 18 for the box world below.
        Assert.Equal(12, moving.getPossibleOperatorCombinationWrappers().Count);
        // With both levels at 1, no marathon rule is held back until a later level.
        Assert.All(list, e => Assert.Equal((1, 1), (e.levelOnWhichToDiscover, e.minLevelOnWhichToUseAfterDiscovery)));
        Assert.Equal(9, new Marathon_NumberLetterBox_WorldGridCombinationsCreator().getPossibleOperatorCombinationWrappers().Count);
        // Ten creators, one for each themed world that has rules; the mixed worlds have none here.
        // The order counts, as the last two checks pick creators by index.
        MarathonWorldGridCombinationsCreator[] creators =
        {
            new Marathon_BasicWorldGridCombinationsCreator(), new Marathon_Numbers_I_WorldGridCombinationsCreator(), new Marathon_Numbers_II_WorldGridCombinationsCreator(),
            new Marathon_Alphabet_I_WorldGridCombinationsCreator(), new Marathon_Alphabet_II_WorldGridCombinationsCreator(), new Marathon_Circles_WorldGridCombinationsCreator(),
            new Marathon_Shapes_WorldGridCombinationsCreator(), new Marathon_Time_WorldGridCombinationsCreator(), moving, new Marathon_NumberLetterBox_WorldGridCombinationsCreator(),
        };
        foreach (var creator in creators)
        {
            var entries = creator.getPossibleOperatorCombinationWrappers();
            Assert.Same(entries, creator.getPossibleOperatorCombinationWrappers());
            // As with the worlds, getting the standard rule back means that the creator's family
            // could not build the entry.
            foreach (var entry in entries)
                Assert.False(creator.instantiateOperatorCombinationUsingId(entry, 1, 1, 0, 2, 1, false, false) is Tavolin.Rules.NumbersLetters.ResultMatchOperatorCombination,
                    $"{creator.GetType().Name}: {entry.operatorCombinationId}");
        }
        // Index 2 is the second numbers creator and index 4 the second alphabet creator. Their 14
        // and 15 entries equal the rule counts of those worlds in ROWS.
        Assert.Equal(14, creators[2].getPossibleOperatorCombinationWrappers().Count);
        Assert.Equal(15, creators[4].getPossibleOperatorCombinationWrappers().Count);
    }
}
