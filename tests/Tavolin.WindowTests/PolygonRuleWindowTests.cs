/*
 * Lays four shape rounds out in one seeded window screen and checks that each reads as its
 * sentence says and accepts its right answer. Sentences are matched as patterns, since a round may
 * choose part of its own text. For the animated round two frames are captured some time apart and
 * compared by blocksDiffer, which samples points over each block. No fixed colours are expected
 * here; the images are saved for a person to judge.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Tavolin.Foundation;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// An edge round, a triangle round, a pattern round and an animated round made by the factory and
/// laid out in a real window, saved as PNGs for a person to judge (the animated round at two moments),
/// with the sentence and the round's right answer checked and the animated blocks seen to change.
/// </summary>
public partial class PolygonRuleWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    private static GridCreationInfo round(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, int styles, int size) =>
        RuleRoundWindow.request(id, restriction, styles, size, WorldGridStylesUtil.getGridStyleInfo_Option2());

    /// <summary>
    /// The sentences are regular expressions, so brackets, "|" and "+" that belong to the text are
    /// escaped. In the edge round [3-6] accepts whichever edge count the rule picked. The last
    /// value marks rounds whose blocks must change over time.
    /// </summary>
    private static IEnumerable<(string name, Func<GridCreationInfo> request, string sentence, bool animated)> rounds() => new (string, Func<GridCreationInfo>, string, bool)[]
    {
        ("edge-equal-count-3x3", () => round(RuleIdentifiers.NUM_EDGES_EQUAL_TO_BLOCK_COUNT_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 2, 3),
            @"\(SWIPE ROW or COLUMN\)\|Count of Blocks with Shapes having exact [3-6] Edges", false),
        ("triangle-up-count-4x4", () => round(RuleIdentifiers.TRIANGLE_POINT_UP_DIRECTION_COUNT_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY, 2, 4),
            @"\(SWIPE COLUMN ONLY\)\|Total count of Triangles pointing Up", false),
        ("pattern-count-3x3", () => round(RuleIdentifiers.OUTER_INNER_POLYGON_TYPE_INFO_PATTERN_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 2, 3),
            @"\(SWIPE ROW or COLUMN\)\|Total count of Patterns matching the Pattern on the right side", false),
        ("blinking-turning-diamonds-2x2", () => round(RuleIdentifiers.CLOCKWISE_BLINKING_DIAMONDS_ANIMATION_TYPE_INFO_MATCH_COUNT_MATCH_OPERATOR_COMBINATION_ID, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, 2, 2),
            @"\(SWIPE ROW ONLY\)\|Count of Diamonds which are Blinking \+ Rotating Clockwise", true),
    };

    [Fact]
    public void an_edge_a_triangle_a_pattern_and_an_animated_round_read_as_their_sentences_say() => _window.run(w =>
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var screen = RuleRoundWindow.openRoundScreen(w, 20261229);

        foreach (var (name, request, sentence, animated) in rounds())
        {
            var info = request();
            screen.layOutRound(info);
            // Steps one frame at a time and leaves early once the grid is ready; after 240 frames
            // the assertion below fails with the round's name.
            for (int i = 0; i < 240 && !screen.ready; i++) w.frames(1);
            Assert.True(screen.ready, $"{name}: the grid did not finish appearing");
            w.frames(45);
            _output.WriteLine($"{name}: {w.save($"tavolin-polygon-rule-{name}.png")}");

            var text = RuleRoundWindow.shownText(screen);
            // Tags are removed from both texts, then line breaks and runs of spaces in the rule
            // text become single spaces, so wrapping does not affect the match.
            string shown = RuleRoundWindow.TagRegex().Replace(text.topInstructionsTextGUI!.text, "") + "|" + Regex.Replace(RuleRoundWindow.TagRegex().Replace(text.ruleDisplayTextGUI!.text, "").Trim(), @"\s+", " ");
            // The anchors make the pattern cover the whole text, so extra words before or after it
            // fail.
            Assert.Matches("^" + sentence + "$", shown);

            if (animated)
            {
                // The first frame is read before more frames run; both samplers are needed for the
                // comparison.
                var first = w.pixels();
                w.frames(20);
                _output.WriteLine($"{name} a third of a second later: {w.save($"tavolin-polygon-rule-{name}-later.png")}");
                var later = w.pixels();
                Assert.True(blocksDiffer(screen, first, later), $"{name}: the animated blocks look the same a third of a second apart");
            }

            RuleRoundWindow.assertRightAnswer(info.operatorCombination!, screen, name);
        }
    });

    /// <summary>Whether any block shows a different colour at any point of a coarse lattice over it.</summary>
    private static bool blocksDiffer(RoundScreen screen, PixelSampler a, PixelSampler b)
    {
        // One differing point in one block is enough, so this shows that something moved, not that
        // each block did.
        foreach (var block in screen.grid.info.currentGridBlocks!)
        {
            var t = block.contentContainer!.rectTransform;
            var rect = t.rect;
            // Steps 1 to 9 of ten give 81 points per block, from 10% to 90% of its width and
            // height, which leaves out the edges.
            for (int i = 1; i < 10; i++)
            {
                for (int j = 1; j < 10; j++)
                {
                    // The point is worked out in the block's own rectangle and then transformed,
                    // so it follows the block's place and scale; both frames are read at the same
                    // point.
                    var p = t.transformPoint(rect.min + new Vector2(rect.width * i / 10f, rect.height * j / 10f));
                    var (x, y) = (a.at(p), b.at(p));
                    // A point counts as changed only when some channel differs by more than 40, so
                    // slight shading differences are ignored.
                    if (!ColourExpectation.close(x, y, 40)) return true;
                }
            }
        }
        return false;
    }
}
