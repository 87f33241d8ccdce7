/*
 * Checks how a daily challenge chooses the rule of a grid, from the fixed candidate lists up to
 * the finished rule object. A decider is given world ids and turns them into candidate lists; odd
 * grids walk these in a set order while even grids draw at random. Some tests look only at the
 * chosen candidate through a small helper, others ask the decider for the whole rule, where the
 * row-only or column-only restriction shows. The candidate lists are static and shared between
 * deciders.
 */
using System.Numerics;
using Tavolin.Rules.Core;
using Tavolin.Rules.NumbersLetters;
using Tavolin.Worlds;
using Tavolin.Worlds.DailyChallenges;
using D = Tavolin.Worlds.DailyChallenges.DailyChallenge_WorldGridCreationCombinationsDecider;
using W = Tavolin.Worlds.DailyChallenges.DailyChallengeWorldIds;

namespace Tavolin.Tests.Worlds.DailyChallenges;

/// <summary>The rule of each challenge grid: the worlds' candidate lists, their turns and the swipe restriction.</summary>
public class DailyChallengeRuleDeciderTests : IDisposable
{
    /// <summary>
    /// Even grids and the swipe restriction depend on random draws, so a fixed seed keeps the
    /// outcomes repeatable.
    /// </summary>
    private readonly WorldsFixture f = new(seed: 5);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The number beside a world is the expected length of its list. Adding or removing a candidate
    /// means changing it here, and it also moves the grid at which the odd-grid walk starts again.
    /// </summary>
    private static readonly (string world, int count)[] s_lists =
    {
        (W.MATHEMATICAL_GRID_ONLY_WORLD_ID, 1), (W.BASIC_WORLD_ID, 3), (W.CIRCLES_WORLD_ID, 13), (W.NUMBERS_I_WORLD_ID, 18), (W.ALPHABET_I_WORLD_ID, 15),
        (W.TIME_WORLD_ID, 8), (W.SHAPES_WORLD_ID, 10), (W.MOVING_WORLD_ID, 6), (W.NUMBERS_LETTERS_BOX_WORLD_ID, 5),
    };

    [Fact]
    public void every_candidate_of_the_nine_lists_makes_its_rule_by_identifier()
    {
        var decider = new D(null);
        foreach (var (world, count) in s_lists)
        {
            var list = D.getRoundDetailsForWorld(world)!;
            Assert.Equal(count, list.Count);
            // A second call returns the same instance, so the lists are shared and a change made
            // by one caller would reach the others.
            Assert.Same(list, D.getRoundDetailsForWorld(world));
            foreach (var entry in list)
            {
                // The arithmetic world's one entry has neither a world nor a rule id, so there is
                // no rule to make by identifier.
                if (world == W.MATHEMATICAL_GRID_ONLY_WORLD_ID)
                {
                    Assert.Equal((null, null), (entry.worldId, entry.operatorCombinationId));
                    continue;
                }
                // Only the part before the first underscore is compared, because a list may borrow
                // from a sibling world: the NUMBERS_I list has an entry from NUMBERS_II, and both
                // start with NUMBERS.
                Assert.StartsWith(world.Split('_')[0], entry.worldId);
                var rule = RapidFireRounds_WorldGridCreationCombinationsDecider.getOperatorCombinationForWorldIdAndComboId(entry.worldId!, entry.operatorCombinationId!, 1, 1, 0, 2, 1, false, false, null);
                Assert.True(rule is not null, $"{entry.operatorCombinationId} of {world} makes no rule");
                // The new rule must report the id it was requested by, which catches an id mapped
                // to the wrong rule class.
                Assert.Equal(entry.operatorCombinationId, rule!.getInstanceOperatorCombinationID());
            }
        }
        Assert.Equal(new[] { W.NUMBERS_II_WORLD_ID }, D.getRoundDetailsForWorld(W.NUMBERS_I_WORLD_ID)!.Where(e => e.operatorCombinationId == "EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID").Select(e => e.worldId));
        Assert.Same(D.getRoundDetailsForWorld(W.ALPHABET_I_WORLD_ID), D.getRoundDetailsForWorld(W.ALPHABET_II_WORLD_ID));
        Assert.Null(D.getRoundDetailsForWorld("MARATHON_WORLD_ID"));
    }

    /// <summary>
    /// Returns the id of the candidate chosen for a grid, or null when there is none, without
    /// building the rule. The grid number also supplies the last argument as grid - 1.
    /// </summary>
    private static string? pick(D decider, int grid) =>
        BaseDailyChallenge_WorldGridCreationCombinationsDecider.getNextRoundDetails(decider.getRapidFireRoundDetailsDifferentWorldLists(), grid, 1, new Vector2(3, 3), grid - 1)?.operatorCombinationId;

    [Fact]
    public void a_single_world_walks_its_list_on_the_odd_grids_and_starts_again_after_it()
    {
        var decider = new D(new List<string> { W.TIME_WORLD_ID });
        var time = D.getRoundDetailsForWorld(W.TIME_WORLD_ID)!;
        // Odd grid g takes entry (g - 1) / 2, wrapped at the list length. Grid 17 gives 8, and
        // with the 8 time entries that is entry 0 again.
        Assert.Equal(new[] { 0, 1, 2, 3, 0 }.Select(i => time[i].operatorCombinationId), new[] { 1, 3, 5, 7, 17 }.Select(g => pick(decider, g)));
    }

    [Fact]
    public void several_worlds_take_turns_on_the_odd_grids_in_their_order_after_the_rotation()
    {
        var circles = D.getRoundDetailsForWorld(W.CIRCLES_WORLD_ID)!.Select(e => e.operatorCombinationId).ToHashSet();
        var shapes = D.getRoundDetailsForWorld(W.SHAPES_WORLD_ID)!.Select(e => e.operatorCombinationId).ToHashSet();
        var first = DailyChallengeWorldFactory.getDailyChallenge_WorldGridCreationCombinationsDecider(new List<string> { W.CIRCLES_WORLD_ID, W.SHAPES_WORLD_ID }, new DateTime(2026, 4, 1));
        // On 1 April the order is as given, so grids 1 and 5 fall to circles and grid 3 to shapes.
        Assert.Equal(new[] { true, false, true }, new[] { 1, 3, 5 }.Select(g => circles.Contains(pick(first, g))));
        Assert.Contains(pick(first, 3), shapes);
        // From the 15th a list of two worlds is swapped, so grid 1 now belongs to shapes.
        var fifteenth = DailyChallengeWorldFactory.getDailyChallenge_WorldGridCreationCombinationsDecider(new List<string> { W.CIRCLES_WORLD_ID, W.SHAPES_WORLD_ID }, new DateTime(2026, 4, 15));
        Assert.Contains(pick(fifteenth, 1), shapes);
        // The even grids draw either world.
        var drawn = Enumerable.Range(0, 60).Select(i => pick(first, 2 + 2 * i)).ToList();
        Assert.Contains(drawn, circles.Contains);
        Assert.Contains(drawn, shapes.Contains);
    }

    [Fact]
    public void the_arithmetic_world_and_unknown_worlds_give_the_standard_rule_on_every_grid()
    {
        foreach (var worlds in new[] { new List<string> { W.MATHEMATICAL_GRID_ONLY_WORLD_ID }, new List<string> { "NOT_A_WORLD" }, new List<string>() })
        {
            var decider = new D(worlds);
            for (int level = 1; level <= 6; level++)
            {
                // Levels 1 to 6 cover odd and even grids, and also the levels from 3 on, where
                // other worlds may be restricted to one axis. The arithmetic rule must stay
                // unrestricted there too.
                var rule = decider.getOperatorCombination(level, 1, new Vector2(3, 3), WorldGridStylesUtil.getGridStyleInfo_World_StartUp(), level - 1, 1, 1);
                Assert.IsType<ResultMatchOperatorCombination>(rule);
                Assert.False(rule is IRowMatchOnlyOperatorCombination or IColumnMatchOnlyOperatorCombination, $"level {level}");
            }
        }
    }

    [Fact]
    public void the_first_two_grids_allow_both_axes_and_later_grids_may_be_restricted()
    {
        var decider = new D(new List<string> { W.BASIC_WORLD_ID });
        // A restriction is visible only in the type of the rule, through the row-only or
        // column-only interface.
        bool restricted(int level) => decider.getOperatorCombination(level, 1, new Vector2(3, 3), WorldGridStylesUtil.getGridStyleInfo_World_StartUp(), level - 1, 1, 1)
            is IRowMatchOnlyOperatorCombination or IColumnMatchOnlyOperatorCombination;
        // The restriction is random, so one call would prove little: levels 1 and 2 are tried ten
        // times each.
        for (int i = 0; i < 20; i++) Assert.False(restricted(1 + i % 2));
        // Levels 3 to 42 are searched, and one restricted rule among them is enough.
        Assert.Contains(Enumerable.Range(3, 40), restricted);
    }
}
