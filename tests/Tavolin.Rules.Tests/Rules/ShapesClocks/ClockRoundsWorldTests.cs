/*
 * Plays through a world's rounds in two game modes and judges those whose table row offers nothing
 * but choices from the TIME rule family. The round table says what may come out, while the world's
 * own creation request makes the grid and the rule. A round passes when the fixture's fallback
 * count stays unchanged, the rule's identifier is among the row's choices, and the rule accepts
 * its own correct line.
 */
using Tavolin.Foundation;
using Tavolin.Rules.Factory;
using Tavolin.Tests.Worlds;
using Tavolin.Worlds;

namespace Tavolin.Tests.Rules.ShapesClocks;

/// <summary>The rounds worlds' clock rounds, played as the game plays them, now get the clock rules their tables name.</summary>
public sealed class ClockRoundsWorldTests : IDisposable
{
    private readonly WorldsFixture f = new(seed: 3031);

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(GAME_MODE.ROUNDS_98)]
    [InlineData(GAME_MODE.STORY_MODE)]
    public void every_round_whose_only_choices_are_clock_rules_plays_one_of_them(GAME_MODE mode)
    {
        var clockIds = RuleIdentifierTable.entriesOf(RULE_FAMILY.TIME).Select(e => e.identifier).ToHashSet();
        var rows = mode == GAME_MODE.ROUNDS_98 ? RoundTables.ROUNDS_98 : RoundTables.ROUNDS_100;
        var world = WorldsFixture.start(mode);
        int played = 0;
        for (int round = 1; round <= world.getNumLevelsInWorld(); round++)
        {
            var row = rows.FirstOrDefault(r => r.round == round);
            // One choice from another family rules the round out, because the request could then
            // pick a rule this test does not judge.
            if (row is null || !row.choices.All(c => clockIds.Contains(c.operatorCombinationId))) continue;
            int fallbacksBefore = f.fallbacks;
            var request = WorldLevelInfo.getWorldLevelInfoForCurrentWorld(round, round - 1).getNextGridCreationInfo()!;
            var grid = request.getGridBlockInfoObjects(true);
            var rule = request.operatorCombination!;
            Assert.Equal(fallbacksBefore, f.fallbacks);
            Assert.Contains(rule.getInstanceOperatorCombinationID(), row.choices.Select(c => c.operatorCombinationId));
            var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
            Assert.True(rule.isMatchConditionAchieved(grid, line.correctRowNum, line.correctColNum, line.correctSwipeDirection), $"round {round}");
            played++;
        }
        // Without this, a mode in which the loop skipped each round would pass.
        Assert.True(played > 0, $"{mode} has clock rounds");
    }
}
