/*
 * Builds word search results, muted block grids and a marker manager on a headless host, so tests
 * can check row and column markers without playing a round. WordSearchResults makes the judged
 * word, MarkedGrid makes the blocks a marker would cover, and WordSearchMarkerFixture makes the
 * frame, its containers and the manager. The three are independent: a test joins them by passing a
 * parent such as the fixture's frame to MarkedGrid and handing the results to the manager. A
 * MarkedGrid creates scene objects but starts no host of its own, while the fixture starts one and
 * must be disposed.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.WordSearch;
using Tavolin.Grid.View;
using Tavolin.Grid.View.WordSearch;
using Tavolin.Rules.Core;

namespace Tavolin.Tests.Grid.View.WordSearch;

/// <summary>
/// Both methods wrap one word check in the nesting that word search results use: CheckWordResult
/// inside CheckLettersResult inside the block content inside ResultGridBlockInfo.
/// </summary>
internal static class WordSearchResults
{
    public static ResultGridBlockInfo of(string word, CHECK_WORD_STATUS status, int start)
    {
        // The word, status and start go in unchecked, so a test can pair a word with a start that
        // fits no line of its grid.
        var check = new CheckLettersResult(null) { matchedWordResult = new CheckWordResult(word, status, start) };
        return new ResultGridBlockInfo(null, new WordSearchResultGridBlockContentInfo { resultInfo = check });
    }

    public static List<ResultGridBlockInfo> list(string word, CHECK_WORD_STATUS status, int start) => new() { of(word, status, start) };
}

/// <summary>
/// A laid-out grid of rows × columns blocks in equal cells (block anchors are grid fractions, row 0 at
/// the top), every block muted to begin with, as the right and wrong answer animations leave it.
/// </summary>
internal sealed class MarkedGrid
{
    /// <summary>
    /// Holds the rule and the block array; block and unmuted both read the array from here, so
    /// replacing it on this object changes what they return.
    /// </summary>
    public readonly GridInfo info;

    public MarkedGrid(int rows, int columns, OperatorCombination? rule, SceneObject? parent = null)
    {
        var holder = new SceneObject("grid", parent);
        holder.rectTransform.stretchToParent();
        info = holder.addComponent<GridInfo>();
        info.operatorCombination = rule;
        var blocks = new GridBlock[rows, columns];
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                var block = new SceneObject($"block {r},{c}", holder).addComponent<GridBlock>();
                // Rows count down from the top while anchors count up from the bottom, hence the
                // 1f minus. With 4 rows, row 0 spans 0.75 to 1 and row 3 spans 0 to 0.25; with 5
                // columns, column 1 spans 0.2 to 0.4.
                block.rectTransform.anchorMin = new Vector2(c / (float)columns, 1f - (r + 1) / (float)rows);
                block.rectTransform.anchorMax = new Vector2((c + 1) / (float)columns, 1f - r / (float)rows);
                block.showMuted(0f);
                blocks[r, c] = block;
            }
        }
        // Assigned once every element is filled, so nothing reads a grid with null blocks through
        // info.
        info.currentGridBlocks = blocks;
    }

    public RectTransform block(int row, int column) => info.currentGridBlocks![row, column].rectTransform;

    /// <summary>The blocks shown unmuted, row by row.</summary>
    public List<(int row, int column)> unmuted
    {
        get
        {
            var shown = new List<(int, int)>();
            var blocks = info.currentGridBlocks!;
            // Only an alpha of exactly 1 counts, so a block caught partway through a fade is left
            // out. The row loop is outside, so a marked column 2 in a 3-row grid gives (0,2),
            // (1,2), (2,2).
            for (int r = 0; r < blocks.GetLength(0); r++)
                for (int c = 0; c < blocks.GetLength(1); c++)
                    if (blocks[r, c].mutedAlpha == 1f) shown.Add((r, c));
            return shown;
        }
    }
}

/// <summary>
/// A 1080 × 1920 canvas whose whole area is the grid frame, with the operator and button containers
/// of a frame (left panel 0.02..0.10, right 0.90..0.98, bottom 0.04..0.12, top 0.88..0.96, left button
/// slot 0.08 wide, grid 0.2..0.8 both ways) and a marker manager whose markers go under one container.
/// </summary>
internal sealed class WordSearchMarkerFixture : IDisposable
{
    public readonly HeadlessHost host;
    public readonly SceneObject frame;
    public readonly SceneObject markers;
    public readonly WordSearchGridRowColumnMarkerManager manager;
    public readonly RectTransform left, right, top, bottom, leftButton, rightButton, topButton, bottomButton, grid;
    public readonly GridUISizing sizing;

    public WordSearchMarkerFixture()
    {
        // The markers come from the game's templates, which the game root registers.
        host = GameHost.startGame(seed: 3).host;
        frame = host.createCanvas("frame");
        markers = new SceneObject("markers", frame);
        markers.rectTransform.stretchToParent();
        left = container("left", 0.02f, 0f, 0.10f, 1f);
        right = container("right", 0.90f, 0f, 0.98f, 1f);
        bottom = container("bottom", 0f, 0.04f, 1f, 0.12f);
        top = container("top", 0f, 0.88f, 1f, 0.96f);
        leftButton = container("left button", 0.10f, 0.2f, 0.18f, 0.8f);
        rightButton = container("right button", 0.82f, 0.2f, 0.90f, 0.8f);
        topButton = container("top button", 0.2f, 0.80f, 0.8f, 0.88f);
        bottomButton = container("bottom button", 0.2f, 0.12f, 0.8f, 0.20f);
        grid = container("grid", 0.2f, 0.2f, 0.8f, 0.8f);

        // One object carries the sizing, the layout, the manager and all three property sets.
        var services = new SceneObject("marker services", frame);
        sizing = services.addComponent<GridUISizing>();
        sizing.leftOperatorContainer = left;
        sizing.rightOperatorContainer = right;
        sizing.topOperatorContainer = top;
        sizing.bottomOperatorContainer = bottom;
        sizing.leftButtonContainer = leftButton;
        sizing.rightButtonContainer = rightButton;
        sizing.topButtonContainer = topButton;
        sizing.bottomButtonContainer = bottomButton;
        sizing.innerGridSizedContainers.Add(grid);
        var layout = services.addComponent<GridLayout>();
        layout.spaceWidthPercentage = 0.02f;
        manager = services.addComponent<WordSearchGridRowColumnMarkerManager>();
        manager.gridLayoutManager = layout;
        // The three sets differ only in their main colour, so a marker's colour tells a test which
        // set it was drawn with.
        manager.correctRowColumnMarkerProperties = properties(services, Color.green);
        manager.incorrectRowColumnMarkerProperties = properties(services, Color.red);
        manager.hintRowColumnMarkerProperties = properties(services, Color.blue);
        // Comes last because the manager is given the sizing here, by which time every container,
        // the layout and the property sets are assigned.
        setUpSizes();
    }

    public void setUpSizes() => manager.setupCorrectGridSizes(sizing);

    /// <summary>
    /// With zero offsets the anchors alone fix the rectangle: on the 1080-wide frame, 0.02 to 0.10
    /// runs from 21.6 to 108, a panel 86.4 wide.
    /// </summary>
    private RectTransform container(string name, float x0, float y0, float x1, float y1)
    {
        var rt = new SceneObject(name, frame).rectTransform;
        rt.anchorMin = new Vector2(x0, y0);
        rt.anchorMax = new Vector2(x1, y1);
        rt.offsetMin = Vector2.Zero;
        rt.offsetMax = Vector2.Zero;
        return rt;
    }

    /// <summary>
    /// Adds a new component on each call and returns it; callers must keep that reference, since
    /// several of the same type sit on one object. The two fills reuse the main colour's channels
    /// at alphas 0.2 and 0.5.
    /// </summary>
    private static WordSearchGridRowColumnMarkerProperties properties(SceneObject on, Color main)
    {
        var p = on.addComponent<WordSearchGridRowColumnMarkerProperties>();
        p.directionPointerColor = main;
        p.backgroundFadeFillRectColor = new Color(main.r, main.g, main.b, 0.2f);
        p.highightFillRectColor = new Color(main.r, main.g, main.b, 0.5f);
        p.svgImageBackgroundColor = Color.white;
        p.svgImageColor = main;
        return p;
    }

    /// <summary>
    /// Fails the test when the markers container holds no marker or more than one, so it also
    /// asserts the count.
    /// </summary>
    public WordSearchGridRowColumnMarkerUI onlyMarker()
    {
        var found = markers.getComponentsInChildren<WordSearchGridRowColumnMarkerUI>();
        return Assert.Single(found);
    }

    public void Dispose() => host.Dispose();
}
