using Tavolin.Engine.Text;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Numbers;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// Worded result blocks ("Ascending", "Alphabetical", "Reverse Alphabetical", "Odd") under their rule,
/// drawn in a real window with the real fonts: each word is drawn as large as the rule above it, or,
/// where its block is too small for that, as large as the block lets it be (it then spans the block's
/// width but for a small margin).
/// </summary>
public class WordedResultWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    // Of the rule's drawn size, what a worded result reaches at the least.
    private const float OF_RULE_SIZE = 0.95f;
    // Of its block's width, what a word held back by the block spans at the least.
    private const float OF_BLOCK_WIDTH = 0.8f;

    public static IEnumerable<(string name, string id, int styles)> rounds() => new[]
    {
        ("days-order", RuleIdentifiers.ASC_DESC_DAYS_MATCH_OPERATOR_COMBINATION_ID, 2),
        ("months-order", RuleIdentifiers.ASC_DESC_MONTHS_MATCH_OPERATOR_COMBINATION_ID, 1),
        ("letter-order", RuleIdentifiers.ALPHA_REVERSE_ORDER_WORD_MATCH_OPERATOR_COMBINATION_ID, 2),
        ("letter-order-one", RuleIdentifiers.ALPHA_REVERSE_ORDER_WORD_MATCH_OPERATOR_COMBINATION_ID, 1),
        ("odd-even", RuleIdentifiers.ODD_EVEN_NUMBER_MATCH_OPERATOR_COMBINATION_ID, 2),
    };

    [Fact]
    public void worded_results_are_as_large_as_their_block_allows_up_to_the_rule_size() => _window.run(w =>
    {
        var screen = RuleRoundWindow.openRoundScreen(w, 8080);
        var failures = new List<string>();
        var seen = new HashSet<string>();
        // Several seeds, so both words of each kind come up.
        for (int attempt = 0; attempt < 4; attempt++)
        {
            foreach (var (name, id, styles) in rounds())
            {
                screen.layOutRound(RuleRoundWindow.request(id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN, styles, 3, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors()));
                Assert.True(w.runUntil(() => screen.ready, 300), $"{name}: the grid did not finish appearing");
                w.frames(10);
                var rule = RuleRoundWindow.shownText(screen).ruleDisplayTextGUI!;
                float ruleSize = drawnSize(rule);
                foreach (var block in screen.ruleDisplay!.getComponentsInChildren<GridBlock>())
                {
                    if (block.gridBlockInfo?.gridBlockContentInfo is not NumericIntResultGridBlockContentInfo content
                        || content.GetType() == typeof(NumericIntResultGridBlockContentInfo)) continue;
                    var label = content.textContentGridBlock()!.textGUI!;
                    string word = RuleRoundWindow.TagRegex().Replace(label.text, "").Replace("\n", " ");
                    if (!seen.Add(word)) continue;
                    _output.WriteLine($"{name} \"{word}\": {w.save($"tavolin-worded-result-{name}-{seen.Count}.png")}");
                    float size = drawnSize(label);
                    float blockWidth = GridBlock.RectTransformToScreenSpace(block.rectTransform).width;
                    float spans = label.layout.size.X * label.rectTransform.lossyScale.X / blockWidth;
                    _output.WriteLine($"  drawn at {size:0.0} under a rule at {ruleSize:0.0}, spanning {spans:0.00} of its block");
                    if (size < OF_RULE_SIZE * ruleSize && spans < OF_BLOCK_WIDTH)
                        failures.Add($"{name} \"{word}\" is drawn at {size:0.0} under a rule at {ruleSize:0.0} and spans only {spans:0.00} of its block");
                }
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    });

    // Canvas units from baseline to baseline scale: the size laid out times the label's drawn scale.
    private static float drawnSize(Label label) => label.fontSizeUsed * label.rectTransform.lossyScale.Y;
}
