using System.Numerics;
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Tests.Grid.View;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// Italic characters in blocks, drawn in a real window beside the same characters upright: measured
/// from the pixels, the italic one's strokes lean so much further (a fifth of a unit sideways per unit
/// up, at the least) that a player counting italic characters tells them apart at a glance.
/// </summary>
public class ItalicBlockWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    private const float LEAN_APART_AT_LEAST = 0.3f;
    private const int INK_CHANNEL_DIFFERENCE = 80;

    private static readonly string[] CHARACTERS = { "8", "0", "I", "4", "5" };

    private static GridCreationInfo round()
    {
        var rule = StandInRule.counting(1, _ => 0);
        rule.cellContent = (r, c, _) => new NumberLetterBoxGridBlockContentInfo(new() { GridRounds.part(CHARACTERS[c], italic: r == 0) });
        return GridRounds.request(rule, 2, CHARACTERS.Length, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors());
    }

    [Fact]
    public void an_italic_character_leans_clearly_further_than_the_same_character_upright() => _window.run(w =>
    {
        var screen = RuleRoundWindow.openRoundScreen(w, 4242);
        screen.layOutRound(round());
        Assert.True(w.runUntil(() => screen.ready, 300), "the grid did not finish appearing");
        w.frames(45);
        _output.WriteLine($"italic and upright: {w.save("tavolin-italic-blocks.png")}");
        var pixels = w.pixels();
        var failures = new List<string>();
        for (int c = 0; c < CHARACTERS.Length; c++)
        {
            float italic = lean(pixels, screen.block(0, c)), upright = lean(pixels, screen.block(1, c));
            _output.WriteLine($"{CHARACTERS[c]}: italic {italic:0.00}, upright {upright:0.00}");
            if (italic - upright < LEAN_APART_AT_LEAST) failures.Add($"\"{CHARACTERS[c]}\" leans {italic:0.00} italic and {upright:0.00} upright");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    });

    // Sideways shift of the ink's middle per pixel up, between the ink's top and bottom quarters.
    private static float lean(PixelSampler pixels, GridBlock block)
    {
        var rect = block.worldCoordinates;
        Color32 fill = block.gridBlockInfo!.gridStyle!.backgroundColor;
        // Inside the tile's edge, where only the character is drawn.
        var (x0, y0, x1, y1) = pixels.box(new Rect(rect.x + rect.width * 0.1f, rect.y + rect.height * 0.1f, rect.width * 0.8f, rect.height * 0.8f));
        var rows = new List<(int y, float x)>();
        for (int y = y0; y < y1; y++)
        {
            float sum = 0f;
            int count = 0;
            for (int x = x0; x < x1; x++)
            {
                if (ColourExpectation.close(pixels.pixel(x, y), fill, INK_CHANNEL_DIFFERENCE)) continue;
                sum += x;
                count++;
            }
            if (count > 0) rows.Add((y, sum / count));
        }
        Assert.True(rows.Count >= 8, $"block {block.name} shows no character");
        int quarter = rows.Count / 4;
        var top = rows.Take(quarter).ToArray();
        var bottom = rows.Skip(rows.Count - quarter).ToArray();
        float dy = (float)(bottom.Average(r => r.y) - top.Average(r => r.y));
        return (float)(top.Average(r => r.x) - bottom.Average(r => r.x)) / dy;
    }
}
