using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Tests.Grid.View;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// Every capital A to Z of every word-search face drawn on 5x5 grids in a real window, measured from
/// the pixels: the letter's front (what is drawn at 3:1 or more against the block) has strokes 2 px
/// wide or more, and a letter printed without a hole (E, L, T, ...) shuts no block colour inside what
/// is drawn of it, so it is solid, not a faint outline round a front of the block's own colour (the
/// looping hand is let off: its strokes loop).
/// </summary>
public class WordSearchFaceWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    private const int SIZE = 5;
    private const float FRONT_CONTRAST = 3f;
    // Anything drawn stands this far off the block: the faint outline round a hollow front counts as drawn.
    private const float DRAWN_CONTRAST = 1.15f;
    private const float STROKE_PIXELS_AT_LEAST = 2f;
    // Background shut inside a letter's front, in pixels, beyond which a letter without a hole is hollow.
    private const int HOLLOW_PIXELS = 3;
    private const string WITHOUT_HOLES = "CEFGIJKLMNSTUVWXYZ";

    public static readonly string[] FACES =
    {
        TextUtil.WORD_SEARCH_UPPERCASE_TEXT_FONT_NAME,
        TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME,
        TextUtil.WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME,
        TextUtil.WORD_SEARCH_CONFUSING_3_GEOMETRIC_TEXT_FONT_NAME,
        TextUtil.WORD_SEARCH_CONFUSING_4_FILLED_SHAPES_TEXT_FONT_NAME,
    };

    private static GridCreationInfo round(string face, int first)
    {
        var rule = StandInRule.counting(1, _ => 0);
        rule.blockTemplate = PrefabResourcesUtil.loadPrefabInstance(WordSearchGridBlockTemplate.PATH, true);
        rule.cellContent = (r, c, _) =>
        {
            int n = first + r * SIZE + c;
            if (n >= 26) return null;
            var letter = new NumberLetterBoxMixCreationGridBlockInfo
            {
                text = ((char)('A' + n)).ToString(),
                fontToUse = face,
                caseStatus = (int)ALPHABET_CASE_STATUS.UPPERCASE,
                sizePercentage = NumberLetterBoxMixCreationGridBlockInfo.WILDCARD,
            };
            return new WordSearchGridBlockContentInfo(new() { new() { letter } }, (int)INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP);
        };
        return GridRounds.request(rule, SIZE, SIZE, WorldGridStylesUtil.getGridStyleInfo_World_StartUp());
    }

    [Fact]
    public void every_letter_of_every_face_has_a_solid_clear_front_with_strokes_of_two_pixels_at_5x5() => _window.run(w =>
    {
        var screen = RuleRoundWindow.openRoundScreen(w, 2626);
        var failures = new List<string>();
        foreach (string face in FACES)
        {
            for (int first = 0; first < 26; first += SIZE * SIZE)
            {
                screen.layOutRound(round(face, first));
                Assert.True(w.runUntil(() => screen.ready, 300), $"{face}: the grid did not finish appearing");
                w.frames(10);
                _output.WriteLine($"{face} from {(char)('A' + first)}: {w.save($"tavolin-word-search-face-{face.Split(' ')[0]}-{first}.png")}");
                var pixels = w.pixels();
                for (int n = first; n < Math.Min(26, first + SIZE * SIZE); n++)
                {
                    char letter = (char)('A' + n);
                    var block = screen.block((n - first) / SIZE, (n - first) % SIZE);
                    var front = drawnOf(pixels, block, FRONT_CONTRAST);
                    float stroke = strokeWidth(front);
                    int hollow = enclosed(drawnOf(pixels, block, DRAWN_CONTRAST));
                    _output.WriteLine($"  {letter}: stroke {stroke:0.0} px, {hollow} px shut inside");
                    if (stroke < STROKE_PIXELS_AT_LEAST) failures.Add($"{face} {letter}: its front's strokes are {stroke:0.0} px wide");
                    if (face != TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME && WITHOUT_HOLES.Contains(letter) && hollow > HOLLOW_PIXELS)
                        failures.Add($"{face} {letter}: its front is hollow, {hollow} px of the block inside it");
                }
            }
        }
        Assert.True(failures.Count == 0, $"{failures.Count} letter(s) hard to read:\n" + string.Join("\n", failures));
    });

    // The pixels inside the block's content edge (clear of its round corners) at the contrast or more against its fill.
    private static bool[,] drawnOf(PixelSampler pixels, GridBlock block, float contrast)
    {
        var fill = block.gridBlockInfo!.gridStyle!.backgroundColor.withAlpha(1f);
        var (x0, y0, x1, y1) = pixels.box(GridBlock.RectTransformToScreenSpace(block.contentContainer!.rectTransform));
        var front = new bool[x1 - x0, y1 - y0];
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                front[x - x0, y - y0] = Util.contrastRatio(pixels.pixel(x, y), fill) >= contrast;
        return front;
    }

    // At each pixel of the front, the shorter of its runs across and down; the middle of those is
    // the width of the strokes (a vertical stroke's run across, a horizontal one's run down).
    private static float strokeWidth(bool[,] front)
    {
        int w = front.GetLength(0), h = front.GetLength(1);
        var across = new int[w, h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w;)
            {
                if (!front[x, y]) { x++; continue; }
                int end = x;
                while (end < w && front[end, y]) end++;
                for (int k = x; k < end; k++) across[k, y] = end - x;
                x = end;
            }
        var runs = new List<int>();
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h;)
            {
                if (!front[x, y]) { y++; continue; }
                int end = y;
                while (end < h && front[x, end]) end++;
                for (int k = y; k < end; k++) runs.Add(Math.Min(across[x, k], end - y));
                y = end;
            }
        if (runs.Count == 0) return 0f;
        runs.Sort();
        return runs[runs.Count / 2];
    }

    // Pixels that are not front and that no path of such pixels joins to the edge of the box.
    private static int enclosed(bool[,] front)
    {
        int w = front.GetLength(0), h = front.GetLength(1);
        var outside = new bool[w, h];
        var todo = new Stack<(int x, int y)>();
        void reach(int x, int y)
        {
            if (x < 0 || y < 0 || x >= w || y >= h || front[x, y] || outside[x, y]) return;
            outside[x, y] = true;
            todo.Push((x, y));
        }
        for (int x = 0; x < w; x++) { reach(x, 0); reach(x, h - 1); }
        for (int y = 0; y < h; y++) { reach(0, y); reach(w - 1, y); }
        while (todo.Count > 0)
        {
            var (x, y) = todo.Pop();
            reach(x - 1, y); reach(x + 1, y); reach(x, y - 1); reach(x, y + 1);
        }
        int count = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (!front[x, y] && !outside[x, y]) count++;
        return count;
    }
}
