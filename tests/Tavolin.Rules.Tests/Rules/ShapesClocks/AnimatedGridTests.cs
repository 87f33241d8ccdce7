/*
 * Checks the data of generated animated grids without drawing them. The play helper creates a rule
 * by identifier, generates a 2 by 2 grid and returns the rule with each block's shapes flattened
 * into one list. One test repeats this over many rounds and compares the collected animation lists
 * with a table; the others examine the pattern a rule matches against and the parameter it hands
 * out.
 */
using System.Numerics;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Operators.Shapes;
using Tavolin.Rules.Factory;
using Tavolin.Rules.ShapesClocks;

namespace Tavolin.Tests.Rules.ShapesClocks;

/// <summary>What the animated grids hold: how many shapes, of which look, with which drawn animations.</summary>
public sealed class AnimatedGridTests : IDisposable
{
    /// <summary>
    /// The theory demands that every listed animation list turns up, so the number must be high
    /// enough for the rarest: 80 rounds of 4 blocks give at least 320 shapes.
    /// </summary>
    private const int ROUNDS = 80;

    /// <summary>
    /// Each theory case gets its own instance, so its rounds do not depend on which cases ran
    /// earlier.
    /// </summary>
    private readonly RuleRoundFixture core = new(seed: 2930);

    public void Dispose() => core.Dispose();

    private (ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination rule, List<(CircularShapeGridBlockContentInfo block, List<PolygonShapeInfo> shapes)> blocks) play(string id)
    {
        var rule = (ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination)OpComboInstanceUtil.instantiateOperatorCombinationUsingId(id, 2, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, null)!;
        // The worlds may ask for more; the rule's limit is 2 by 2.
        Assert.Equal(new Vector2(2, 2), rule.getMaxRowColumnLimit());
        var grid = core.play(rule, 2);
        // Cast flattens the two-dimensional grid row by row. A block may hold several creation
        // entries, each with its own shapes, and SelectMany joins them.
        var blocks = grid.Cast<GridBlockUIContentInfoHolder>().Select(b => (CircularShapeGridBlockContentInfo)b.gridBlockContentInfo!)
            .Select(c => (c, c.gridBlockContentCreationInfo!.SelectMany(i => i.concentricCirclesShapeInfo!).Cast<PolygonShapeInfo>().ToList())).ToList();
        // Checked after the grid exists, for every rule played here.
        Assert.True(rule.zeroCountErrorCandidate);
        return (rule, blocks);
    }

    /// <summary>
    /// A null list reads "none" while a list holding the NONE value reads "NONE", and the table
    /// uses both. Items keep their order, so turning then blinking differs from the reverse.
    /// </summary>
    private static string look(List<ANIMATION_TYPE>? animations) => animations is null ? "none" : string.Join("+", animations);

    /// <summary>
    /// The edge count also selects extra checks in the test: 180 allows two shapes per block and
    /// checks their span, 10 checks their size.
    /// </summary>
    public static TheoryData<string, int, string[], int> families => new()
    {
        // identifier, edges of its shapes, the animation lists a shape may get, items per row of a block
        { "CLOCKWISE_CONCENTRIC_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", 180, ["CLOCKWISE_360", "ANTICLOCKWISE_360"], 2 },
        { "CLOCKWISE_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4, ["CLOCKWISE_360", "ANTICLOCKWISE_360"], 2 },
        { "ANTI_CLOCKWISE_FILLED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4, ["CLOCKWISE_360", "ANTICLOCKWISE_360"], 2 },
        { "CLOCKWISE_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4, ["BLINKING", "CLOCKWISE_360", "ANTICLOCKWISE_360", "CLOCKWISE_360+BLINKING", "ANTICLOCKWISE_360+BLINKING", "NONE"], 2 },
        { "NON_BLINKING_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", 4, ["BLINKING", "NONE"], 2 },
        { "CONTRACTING_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", 90, ["EXPANDING", "CONTRACTING", "none"], 2 },
        { "RIGHT_TO_LEFT_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", 10, ["LEFT_TO_RIGHT_MOVEMENT", "RIGHT_TO_LEFT_MOVEMENT"], 1 },
        { "BOTTOM_TO_TOP_MOVE_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", 10, ["TOP_TO_BOTTOM_MOVEMENT", "BOTTOM_TO_TOP_MOVEMENT"], 2 },
    };

    [Theory]
    [MemberData(nameof(families))]
    public void each_shape_draws_its_animation_on_its_own_from_the_rules_lists(string id, int edges, string[] lists, int maxColumns)
    {
        var seen = new HashSet<string>();
        var forms = new HashSet<SHAPE_FORM_TYPE>();
        for (int round = 0; round < ROUNDS; round++)
        {
            var (_, blocks) = play(id);
            Assert.Equal(4, blocks.Count);
            foreach (var (block, shapes) in blocks)
            {
                Assert.Equal(maxColumns, block.maxColumns);
                // Rules with 180 edges may nest a second shape in a block; the others have exactly
                // one.
                Assert.InRange(shapes.Count, 1, edges == 180 ? 2 : 1);
                foreach (var shape in shapes)
                {
                    Assert.Equal(edges, shape.numEdges);
                    seen.Add(look(shape.shapeAnimations));
                    forms.Add(shape.shapeForm);
                }
                // The second of two nested shapes is drawn at 65 percent, after the first in the
                // list.
                if (shapes.Count == 2) Assert.Equal(65, shapes[1].percentageSize);
                if (edges == 10) Assert.All(shapes, s => Assert.Equal(30, s.percentageSize));
                if (edges == 180) Assert.All(shapes, s => Assert.InRange(s.span, 90, 269));
            }
        }
        // Equality works both ways: an unlisted animation list fails, and so does a listed one
        // that did not occur in any round.
        Assert.Equal(lists.Order(), seen.Order());
        // Only the rules that speak of a fill, and the blinking and growing ones, mix filled and outlined shapes.
        bool mixed = id.Contains("FILLED") || id.Contains("BORDERED") || id.Contains("BLINKING") || id.Contains("CIRCLES_ANIMATION") && !id.Contains("CONCENTRIC");
        // In the condition above, the last two tests bind together, so circles count as mixed
        // unless concentric. Contracting circles expect 2 forms, plain clockwise diamonds 1. A
        // rule asking for filled shapes still expects 2, as its grid also holds outlined ones.
        Assert.Equal(mixed ? 2 : 1, forms.Count);
    }

    [Fact]
    public void a_blinking_and_turning_diamond_counts_in_either_order_and_a_half_match_does_not()
    {
        var (rule, _) = play("CLOCKWISE_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID");
        var pattern = rule.getMatchInfo();
        // Builds a filled diamond whose animations are the only thing that varies, then asks the
        // same comparison with the rule's pattern.
        bool counts(params ANIMATION_TYPE[] list)
        {
            var diamond = PolygonShapeInfo.getFilledPolygonShapeTemplate(4);
            diamond.shapeAnimations = [.. list];
            return PolygonShapeInfo.isPolygonShapeInfoEqual(diamond, pattern);
        }
        Assert.True(counts(ANIMATION_TYPE.CLOCKWISE_360, ANIMATION_TYPE.BLINKING));
        Assert.True(counts(ANIMATION_TYPE.BLINKING, ANIMATION_TYPE.CLOCKWISE_360));
        // Either animation alone is refused, and so is blinking combined with the opposite turn:
        // the whole set has to agree.
        Assert.False(counts(ANIMATION_TYPE.BLINKING));
        Assert.False(counts(ANIMATION_TYPE.CLOCKWISE_360));
        Assert.False(counts(ANIMATION_TYPE.ANTICLOCKWISE_360, ANIMATION_TYPE.BLINKING));
    }

    [Theory]
    [InlineData("NON_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", SHAPE_FORM_TYPE.ANY)]
    [InlineData("EXPANDING_FILLED_CIRCLES_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", SHAPE_FORM_TYPE.FILLED_ONLY)]
    [InlineData("CLOCKWISE_BORDERED_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID", SHAPE_FORM_TYPE.BORDERED_ONLY)]
    public void the_parameter_is_a_fresh_pattern_of_any_size_with_the_rules_fill(string id, SHAPE_FORM_TYPE form)
    {
        var (rule, _) = play(id);
        // Single also asserts that the rule hands out exactly one parameter.
        var first = (CircularShapeInfoOperatorComboAdditionInfo)rule.getOperatorCombinationAdditionalInfo([], null, rule.gridBlockInfoWrapper!.correctRowColumnInfo!)!.Single();
        var second = (CircularShapeInfoOperatorComboAdditionInfo)rule.getOperatorCombinationAdditionalInfo([], null, rule.gridBlockInfoWrapper!.correctRowColumnInfo!)!.Single();
        // Two calls must not share a pattern object, so changing one result cannot alter the
        // other.
        Assert.NotSame(first.matchInfoValue, second.matchInfoValue);
        var pattern = (PolygonShapeInfo)first.matchInfoValue!;
        Assert.Equal(form, pattern.shapeForm);
        // Size, edge count and start angle are left open, so the fill is the one look fixed among
        // the properties checked here.
        Assert.Equal(ShapeInfo.INTEGER_WILDCARD, pattern.percentageSize);
        Assert.Equal(ShapeInfo.INTEGER_WILDCARD, pattern.numEdges);
        Assert.Equal(ShapeInfo.INTEGER_WILDCARD, pattern.startAngle);
        // The float wildcard is recognised through its own helper, not by comparing with a
        // constant as for the integers.
        Assert.True(ShapeInfo.isFloatWildcard(pattern.zRotationInDegrees));
    }
}
