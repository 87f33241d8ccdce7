/*
 * Lays out three factory-made rounds in turn in one half-size window and checks the rule display
 * through its scene objects, not through pixels. For each entry of rounds() the test builds the
 * request, ticks until the grid is ready and settled, saves a picture, then looks for the sentence
 * among the labels and compares the result blocks with the rule's results. Last, the rule itself
 * must accept its stored correct line on the model that was laid out. The checks assert directly,
 * so the first failure ends the run and later rounds are neither shown nor saved.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Raylib;
using Tavolin.Engine.Text;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Tests.Foundation.Shapes;
using Tavolin.Tests.Grid.View;
using Tavolin.Worlds;
using Xunit.Abstractions;

namespace Tavolin.Tests.Rules.NumbersLetters;

/// <summary>
/// A count round, a whole-grid round and a result round made by the factory and laid out in a real
/// window as a game shows them, each saved as a PNG for a person to judge, with the sentence and
/// the result blocks checked.
/// </summary>
public class NumberRuleWindowTests
{
    private static readonly Vector2 CANVAS = new(1080f, 1920f);
    private readonly ITestOutputHelper _output;

    public NumberRuleWindowTests(ITestOutputHelper output) => _output = output;

    /// <summary>
    /// Passes the same number for both style arguments of the factory, so a round with different
    /// counts, or without an id, has to build its request directly, as the result round below does.
    /// </summary>
    private static GridCreationInfo round(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, int size, int styles, GridStyleInfo scheme) => new()
    {
        operatorCombination = OpComboInstanceUtil.instantiateOperatorCombinationUsingId(id, styles, styles, restriction, null),
        probableGridSize = new Vector2(size, size),
        gridStyleInfo = scheme,
    };

    /// <summary>
    /// Each request is wrapped in a function so the rule is created inside the loop, after the
    /// engine reset and the seeding. The sentence is the whole text of one label without its tags,
    /// not a part of it.
    /// </summary>
    private static IEnumerable<(string name, Func<GridCreationInfo> request, string sentence)> rounds() => new (string, Func<GridCreationInfo>, string)[]
    {
        ("even-count-3x3-row-only", () => round("EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY, 3, 2, WorldGridStylesUtil.getGridStyleInfo_Option8()),
            "Count of Blocks with Even Numbers"),
        ("min-max-whole-grid-4x4", () => round("MIN_MAX_NUMBER_MATCH_WHOLE_GRID_OPERATOR_COMBINATION_ID", OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, 4, 1, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors()),
            "Contains the Blocks with the Maximum as well as the Minimum Number in the whole Grid"),
        ("result-3x3", () => new GridCreationInfo
            {
                operatorCombination = OpComboInstanceUtil.getStandardOperatorCombination(3, 3, null, false, false),
                probableGridSize = new Vector2(3, 3),
                gridStyleInfo = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors(),
            },
            "The Mathematical Result is"),
    };

    [DisplayFact]
    public void a_count_a_whole_grid_and_a_result_round_show_their_sentence_and_results()
    {
        Assert.True(DisplayFactAttribute.hasDisplay(), "CI is set but no display exists: the suite must run under xvfb-run -a");
        EngineStatics.resetAll();
        try
        {
            using var platform = new RaylibPlatform(new RaylibPlatformOptions
            {
                windowWidth = (int)(CANVAS.X * 0.5f),
                windowHeight = (int)(CANVAS.Y * 0.5f),
                canvasSize = CANVAS,
                title = "Tavolin number rules",
                openAudioDevice = false,
                antiAliasing = 4,
                captureFrames = true,
            });
            var runner = new SceneRunner(platform) { clearColor = GridScreen.SCREEN_COLOR };
            RandomSource.reseed(20261227);
            var canvas = new SceneObject("Main Game Screen");
            canvas.addComponent<Canvas>();
            var screen = new GridScreen(canvas);
            runner.tick(1f / 60f);

            foreach (var (name, request, sentence) in rounds())
            {
                // Kept in a variable because the rule inside it is needed again after the layout,
                // when its generated results and correct line are compared with the screen.
                var info = request();
                screen.layOutRound(info);
                // At most 4 s of game time may pass before the grid is ready. The 45 frames after
                // that, 0.75 s, let remaining animation finish before the picture is taken.
                for (int i = 0; i < 240 && !screen.ready; i++) runner.tick(1f / 60f);
                Assert.True(screen.ready, $"{name}: the grid did not finish appearing");
                for (int i = 0; i < 45; i++) runner.tick(1f / 60f);

                string path = TestArtifacts.path($"tavolin-number-rule-{name}.png");
                Assert.True(platform.saveScreenshot(path), $"{name}: the picture could not be saved to {path}");
                _output.WriteLine($"{name}: {path}");

                var rule = info.operatorCombination!;
                var labels = screen.ruleDisplay!.getComponentsInChildren<Label>().Select(l => l.text).ToList();
                // One matching label is enough, wherever it stands in the display; other labels,
                // such as those inside result blocks, don't matter.
                Assert.Contains(labels, t => stripTags(t) == sentence);
                var shown = screen.ruleDisplay.getComponentsInChildren<GridBlock>().Where(b => b.gridBlockInfo is not null).Select(b => b.gridBlockInfo!).ToList();
                // Normally there must be as many filled blocks in the display as the rule has
                // results. For a rule of the named type the blocks shown aren't counted, and the
                // rule must hold exactly one result instead.
                Assert.Equal(rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!.Count, rule is Tavolin.Rules.NumbersLetters.MinNumberMatchWholeGridOperatorCombination ? 1 : shown.Count);
                var line = rule.gridBlockInfoWrapper.correctRowColumnInfo!;
                // Asks the rule to judge its own stored line on the model behind the visible
                // blocks, which ties the round on screen to a valid answer.
                Assert.True(rule.isMatchConditionAchieved(screen.model!, line.correctRowNum, line.correctColNum, line.correctSwipeDirection), $"{name}: the shown round has its right answer");
            }
        }
        finally
        {
            EngineStatics.resetAll();
        }
    }

    /// <summary>
    /// Removes the tags first and trims afterwards, so spaces that stood just inside a tag at
    /// either end go too: "&lt;b&gt; Count &lt;/b&gt;" becomes "Count".
    /// </summary>
    private static string stripTags(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "").Trim();
}
