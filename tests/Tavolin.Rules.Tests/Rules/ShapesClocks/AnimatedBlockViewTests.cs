/*
 * Draws animated rule grids on a headless canvas, steps time forward and checks that the motion
 * measured on screen agrees with the data. Each round generates a 2 by 2 grid, draws its cells,
 * and pairs every shape's data with a Watch on its graphic. After the appear phase the watches are
 * sampled once per step, and their summed changes are turned into a set of animation types. That
 * set is compared first with each shape's own animation list, then with the counts the rule shows
 * for its correct line.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Rules.ShapesClocks;

namespace Tavolin.Tests.Rules.ShapesClocks;

/// <summary>
/// Animated rounds drawn on the headless canvas and watched for a while: every shape is seen doing
/// exactly what it is counted by (turning, growing, shrinking, blinking, sliding), and the counts the
/// rule shows for its correct line are the shapes seen doing what the rule asks.
/// </summary>
public sealed class AnimatedBlockViewTests : IDisposable
{
    /// <summary>
    /// Side of a drawn block. The limits that tell movement from a loop's restart are fractions of
    /// it.
    /// </summary>
    private const float BLOCK = 300f;
    private const float STEP = 1f / 30f;
    /// <summary>
    /// Gives about 48 samples at 30 per second. The thresholds in seen are tuned to totals over
    /// this span, so changing it means revisiting them.
    /// </summary>
    private const float WATCH = 1.6f;

    /// <summary>
    /// Every theory case gets a new instance and so starts from the same seed.
    /// </summary>
    private readonly RuleRoundFixture core = new(seed: 4923);

    public void Dispose() => core.Dispose();

    /// <summary>
    /// Taken from the rule table, so a rule added to the moving family is tested without an edit
    /// here. Its class must survive the cast in the test.
    /// </summary>
    public static TheoryData<string> identifiers()
    {
        var data = new TheoryData<string>();
        foreach (var entry in RuleIdentifierTable.entriesOf(RULE_FAMILY.MOVING)) data.Add(entry.identifier);
        return data;
    }

    /// <summary>What one shape was seen doing over the watch.</summary>
    private sealed class Watch(UIPrimitiveBase graphic)
    {
        /// <summary>
        /// The initialiser reads the constructor parameter, while the methods below see the field
        /// of the same name.
        /// </summary>
        public readonly UIPrimitiveBase graphic = graphic;
        /// <summary>
        /// Last visible reading. Null until the first one, which therefore adds nothing to the
        /// totals.
        /// </summary>
        private float? _rotation, _scale;
        private Vector2? _centre;
        /// <summary>
        /// Signed sums, so a back-and-forth motion cancels out while a steady one builds up.
        /// </summary>
        public float turned, grown;
        public Vector2 moved;
        public bool hidden;

        public void sample()
        {
            // One hidden sample is enough to count as blinking. The last readings are kept, so
            // motion across the gap is measured when the shape returns.
            if (!graphic.sceneObject.activeInHierarchy) { hidden = true; return; }
            var t = graphic.rectTransform;
            var c = t.transformPoint(t.rect.center);
            // Half the drawn width, from the centre to the middle of the right edge. Measuring in
            // world space along the shape's own axis keeps it unaffected by rotation: an unscaled
            // rect 100 wide gives 50 at any angle.
            float scale = Vector2.Distance(c, t.transformPoint(t.rect.center + new Vector2(t.rect.width / 2f, 0f)));
            float rotation = t.worldRotation;
            // Loops restart where they began; a jump back is no movement.
            if (_rotation is { } r && MathF.Abs(rotation - r) < 90f) turned += rotation - r;
            // A change of 37.5 or more in one step is taken as a restart. The new value is still
            // stored, so summing resumes from there. For position the limit is 75.
            if (_scale is { } s && MathF.Abs(scale - s) < BLOCK / 8f) grown += scale - s;
            if (_centre is { } p && Vector2.Distance(c, p) < BLOCK / 4f) moved += c - p;
            (_rotation, _scale, _centre) = (rotation, scale, c);
        }

        public HashSet<ANIMATION_TYPE> seen()
        {
            var set = new HashSet<ANIMATION_TYPE>();
            // Clockwise turning lowers the angle and upward movement raises Y, which fixes the
            // signs. Totals between the limits are treated as noise. NONE is never added, so a
            // still shape yields an empty set.
            if (turned < -60f) set.Add(ANIMATION_TYPE.CLOCKWISE_360);
            if (turned > 60f) set.Add(ANIMATION_TYPE.ANTICLOCKWISE_360);
            if (grown > 20f) set.Add(ANIMATION_TYPE.EXPANDING);
            if (grown < -20f) set.Add(ANIMATION_TYPE.CONTRACTING);
            if (hidden) set.Add(ANIMATION_TYPE.BLINKING);
            if (moved.X > 60f) set.Add(ANIMATION_TYPE.LEFT_TO_RIGHT_MOVEMENT);
            if (moved.X < -60f) set.Add(ANIMATION_TYPE.RIGHT_TO_LEFT_MOVEMENT);
            if (moved.Y > 60f) set.Add(ANIMATION_TYPE.BOTTOM_TO_TOP_MOVEMENT);
            if (moved.Y < -60f) set.Add(ANIMATION_TYPE.TOP_TO_BOTTOM_MOVEMENT);
            return set;
        }
    }

    [Theory]
    [MemberData(nameof(identifiers))]
    public void every_shape_is_seen_doing_what_it_is_counted_by_and_the_shown_counts_are_what_is_seen(string id)
    {
        var canvas = core.host.createCanvas("AnimatedRounds");
        for (int round = 0; round < 4; round++)
        {
            var rule = (ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination)OpComboInstanceUtil.instantiateOperatorCombinationUsingId(id, 2, 2, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, null)!;
            var grid = new GridCreationInfo
            {
                probableGridSize = new Vector2(2, 2),
                operatorCombination = rule,
                gridStyleInfo = core.standardScheme(),
            }.getGridBlockInfoObjects(true);

            var watches = new Dictionary<GridBlockUIContentInfoHolder, List<(PolygonShapeInfo shape, Watch watch)>>();
            var blocks = new List<SceneObject>();
            foreach (var cell in grid)
            {
                var block = new SceneObject($"block{cell.rowNum}{cell.columnNum}", canvas);
                block.rectTransform.sizeDelta = new Vector2(BLOCK, BLOCK);
                // Blocks are 360 apart, leaving gaps of 60. The row is negated because Y points
                // up: cell (1,1) sits at (360, -360).
                block.rectTransform.anchoredPosition = new Vector2(cell.columnNum * BLOCK * 1.2f, -cell.rowNum * BLOCK * 1.2f);
                var container = new SceneObject("content", block);
                container.rectTransform.stretchToParent();
                GridBlockContentDrawing.addGridBlockContentUIElements(cell.gridBlockContentInfo!, container, cell.gridStyle!);
                blocks.Add(block);
                var shapes = ((CircularShapeGridBlockContentInfo)cell.gridBlockContentInfo!).gridBlockContentCreationInfo!
                    .SelectMany(i => i.concentricCirclesShapeInfo!).Cast<PolygonShapeInfo>().ToList();
                var graphics = block.getComponentsInChildren<UIPrimitiveBase>();
                // Zip silently drops unmatched items, so the counts are compared first. The
                // pairing also needs the graphics to come in the order of the shape data.
                Assert.Equal(shapes.Count, graphics.Length);
                watches[cell] = [.. shapes.Zip(graphics, (s, g) => (s, new Watch(g)))];
            }

            // The blocks come on stage; past the appear sweep, watch.
            foreach (var cell in grid) cell.gridBlockContentInfo!.onGridBlockAppearOnStage();
            core.host.advance(0.5f);
            for (float t = 0; t < WATCH; t += STEP)
            {
                core.host.advance(STEP);
                // Sampling follows the advance, so each reading reflects the step just taken.
                foreach (var list in watches.Values) foreach (var (_, w) in list) w.sample();
            }

            foreach (var (cell, list) in watches)
            {
                foreach (var (shape, w) in list)
                {
                    // A null list means no animation, and NONE is removed because seen has no
                    // entry for it. Sorting both sides makes the order of a combined list
                    // irrelevant.
                    var drawn = (shape.shapeAnimations ?? []).Where(a => a != ANIMATION_TYPE.NONE).Order().ToList();
                    Assert.True(drawn.SequenceEqual(w.seen().Order()),
                        $"{id} round {round} block ({cell.rowNum},{cell.columnNum}): drawn with [{string.Join(", ", drawn)}], seen doing [{string.Join(", ", w.seen().Order())}] (turned {w.turned}, grown {w.grown}, moved {w.moved})");
                }
            }

            // The counts beside the sentence are the shapes of the line seen doing what the rule asks.
            var pattern = rule.getMatchInfo();
            var asked = pattern.shapeAnimations!.Where(a => a != ANIMATION_TYPE.NONE).ToList();
            // NONE in the pattern turns the question round: shapes that do not blink are counted,
            // instead of shapes doing everything asked.
            bool stillAsked = pattern.shapeAnimations!.Contains(ANIMATION_TYPE.NONE);
            var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
            // The swipe direction can be ignored because only counts per colour are compared.
            var lineCells = line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE
                ? OperatorCombinationUtil.getRowGridBlockInfoObjectsLeftToRight(grid, line.correctRowNum)
                : OperatorCombinationUtil.getColumnGridBlockInfoObjectsTopToBottom(grid, line.correctColNum);
            // With clockwise and blinking both asked, a shape seen only turning adds nothing. The
            // fill must match too, unless the pattern accepts any.
            var seenCounts = lineCells.GroupBy(c => c.gridStyle!.styleId).ToDictionary(g => g.Key, g => g.Sum(c => watches[c].Count(x =>
                (pattern.shapeForm == SHAPE_FORM_TYPE.ANY || x.shape.shapeForm == pattern.shapeForm)
                && (stillAsked ? !x.watch.seen().Contains(ANIMATION_TYPE.BLINKING) : asked.All(x.watch.seen().Contains)))));
            foreach (var result in rule.gridBlockInfoWrapper.resultGridBlockInfoObjects!)
            {
                int shown = ((NumericIntGridBlockContentInfo)result.gridBlockContentInfo!).gridContentNumber;
                // A result colour absent from the line would throw here, which also fails the
                // test.
                Assert.Equal(shown, seenCounts[result.gridStyle!.styleId]);
            }

            // The canvas is shared by all rounds, so the blocks are removed and the host stepped
            // before the next grid is drawn.
            foreach (var block in blocks) block.destroy();
            core.host.step();
        }
    }
}
