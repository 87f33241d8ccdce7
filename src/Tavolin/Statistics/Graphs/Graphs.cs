/*
 * Turns tracked proficiency values and game scores into lines and dots, and drives the score
 * graph's legend and a graph's entrance. Each drawGraph asks its tracker for recent values, places
 * them through GraphUtil as fractions of the graph, hands them to a UILineRenderer and adds a dot
 * for each point. GraphLines.setUp puts the lines into relative mode, without which those
 * fractions would be read as plain units. GraphLegend and GraphAnimation hold no graph data: they
 * switch, recolour, move and scale objects given in public fields. Such references may be missing
 * or destroyed, so they are checked before use.
 */
using System.Globalization;
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Statistics.Trackers;

namespace Tavolin.Statistics.Graphs;

/// <summary>The grouped proficiency of the recent games, oldest on the left, 0 to 100 up the side.</summary>
public sealed class ProficiencyGraph : Component
{
    public const int MAX_DATA_POINTS = 35;
    public const int GROUP_SIZE = 3;

    public UILineRenderer? lineGraphRenderer;
    public Color dataPointColor = Color.black;

    /// <summary>
    /// The false keeps points already set, so a drawGraph that ran before start is not wiped.
    /// </summary>
    protected override void start() => GraphLines.setUp(lineGraphRenderer, false);

    public static Vector2[]? getGraphDataPoints()
    {
        var values = ProficiencyTracker.getProficiencyGraphDataPoints(MAX_DATA_POINTS, GROUP_SIZE);
        // No values gives null rather than an empty array; drawGraph then returns and leaves the
        // line as it was.
        if (values is null || values.Length == 0) return null;
        var points = new Vector2[values.Length];
        // Values of 40, 55 and 70 become (0, 0.4), (0.5, 0.55) and (1, 0.7); a single value sits
        // at x 0.5.
        for (int i = 0; i < values.Length; i++) points[i] = new Vector2(GraphUtil.getXPosition(i, values.Length), GraphUtil.getNormalizedRelativeYPosition(values[i], 100f));
        return points;
    }

    public void drawGraph()
    {
        // Repeats the set-up of start, so the points are read as fractions whichever of the two
        // runs first.
        GraphLines.setUp(lineGraphRenderer, false);
        var points = getGraphDataPoints();
        if (points is null || !isAlive(lineGraphRenderer)) return;
        lineGraphRenderer.points = points;
        // UILineRenderer draws nothing for fewer than two points, so with a single value the dot
        // is all that shows.
        GraphUtil.addDataPointMarkersOnGraph(points, lineGraphRenderer.sceneObject, dataPointColor);
    }
}

/// <summary>The scores of the recent games, one line per main mode; games of other modes keep their place on the x axis undrawn.</summary>
public sealed class ScoreGraph : Component
{
    public const int MAX_DATA_POINTS = 35;

    public UILineRenderer? defaultLevelLineGraphRenderer;
    public UILineRenderer? burstModeLineGraphRenderer;
    public UILineRenderer? infiniteModeLineGraphRenderer;
    public Label? marker1, marker2, marker3, marker4, marker5, marker6;
    public Color dataPointColor = Color.black;

    /// <summary>
    /// Passing true empties the three lines, so drawGraph has to run after start for its points to
    /// stay.
    /// </summary>
    protected override void start()
    {
        GraphLines.setUp(defaultLevelLineGraphRenderer, true);
        GraphLines.setUp(burstModeLineGraphRenderer, true);
        GraphLines.setUp(infiniteModeLineGraphRenderer, true);
    }

    public void drawGraph()
    {
        if (isAlive(defaultLevelLineGraphRenderer)) defaultLevelLineGraphRenderer.points = Array.Empty<Vector2>();
        var games = ScoreTracker.getScoreGraphDataPoints(MAX_DATA_POINTS);
        // Labels for a graph without games, 100 down to 0. They stand when the next line returns
        // and are replaced once the real limit is known.
        setYAxisMarkerText(100);
        if (games is null || games.Length == 0) return;
        // The axis fits the games drawn: an undrawn game's score must not squash the lines.
        var scores = new List<float>(games.Length);
        foreach (var game in games)
            if (isDrawnMode(game.gameMode)) scores.Add(game.score);
        // When no fetched game belongs to a drawn mode the list is empty and the limit falls back
        // to 100.
        int limit = getMaxLimitOnYAxis(scores.ToArray());
        setYAxisMarkerText(limit);
        var story = new List<Vector2>();
        var burst = new List<Vector2>();
        var infinite = new List<Vector2>();
        for (int i = 0; i < games.Length; i++)
        {
            // The x comes from the game's place among all fetched games, not within its mode. Five
            // games lie at 0, 0.25, 0.5, 0.75 and 1; if the second is of an undrawn mode, a story
            // line through the first and third runs straight from 0 to 0.5. With a limit of 300, a
            // score of 150 lies at y 0.5.
            var point = new Vector2(GraphUtil.getXPosition(i, games.Length), GraphUtil.getNormalizedRelativeYPosition(games[i].score, limit));
            switch (games[i].gameMode)
            {
                case GAME_MODE.STORY_MODE: story.Add(point); break;
                case GAME_MODE.BURST_MODE: burst.Add(point); break;
                case GAME_MODE.INFINITY_MODE: infinite.Add(point); break;
            }
        }
        draw(defaultLevelLineGraphRenderer, story);
        draw(burstModeLineGraphRenderer, burst);
        draw(infiniteModeLineGraphRenderer, infinite);
    }

    /// <summary>The modes the graph draws a line for.</summary>
    public static bool isDrawnMode(GAME_MODE mode) => mode is GAME_MODE.STORY_MODE or GAME_MODE.BURST_MODE or GAME_MODE.INFINITY_MODE;

    /// <summary>
    /// Sets one mode's line and dots; a mode without games is skipped. A mode with one game passes
    /// a one-point array, so it shows as the large lone dot, still at its place among all games.
    /// </summary>
    private void draw(UILineRenderer? line, List<Vector2> points)
    {
        if (points.Count == 0 || !isAlive(line)) return;
        var array = points.ToArray();
        line.points = array;
        GraphUtil.addDataPointMarkersOnGraph(array, line.sceneObject, dataPointColor);
    }

    /// <summary>The next multiple of 100 above the best score and 100: up to 199 gives 200, 250 gives 300; nothing gives 100.</summary>
    public static int getMaxLimitOnYAxis(float[]? allScores)
    {
        if (allScores is null || allScores.Length == 0) return 100;
        // Starting from 100 means a non-empty list gives at least 200, even when its scores are
        // all below 100.
        float best = 100f;
        foreach (float s in allScores) best = MathF.Max(best, s);
        // The cast drops the fraction and a full step is added, which keeps the limit above the
        // best score: 250 gives 2 * 100 + 100 = 300, and exactly 300 gives 400.
        return (int)(best / 100f) * 100 + 100;
    }

    /// <summary>The six y labels, top to bottom: the limit times 1, 0.8, ... 0.</summary>
    public void setYAxisMarkerText(int maxLimit)
    {
        // The order matters, since the place in the array sets the share: a limit of 300 reads
        // 300, 240, 180, 120, 60, 0 from marker1 to marker6.
        var markers = new[] { marker1, marker2, marker3, marker4, marker5, marker6 };
        for (int i = 0; i < markers.Length; i++)
            if (isAlive(markers[i])) markers[i]!.text = getMarkerText(maxLimit, 1f - 0.2f * i);
    }

    /// <summary>The product rounded half to even; from 10000 on in thousands with one decimal and "k" (12.5k).</summary>
    public static string getMarkerText(int maxLimit, float normalizedPercentageOfMaxLimit)
    {
        // Rounding hides the float error of the factor: 1 - 0.2 * 4 comes out slightly under 0.2,
        // yet a limit of 300 still gives 60.
        double value = Math.Round((double)(maxLimit * normalizedPercentageOfMaxLimit), MidpointRounding.ToEven);
        // The rounded value of each label is tested, not the limit, so one axis can mix both
        // forms: 12500 gives 12.5k, 10.0k, 7500, 5000, 2500, 0.
        if (value < 10000) return ((long)value).ToString(CultureInfo.InvariantCulture);
        return (value / 1000.0).ToString("F1", CultureInfo.InvariantCulture) + "k";
    }
}

/// <summary>The lines' common set-up: fractions of their rectangle, four units thick.</summary>
internal static class GraphLines
{
    public static void setUp(UILineRenderer? line, bool clear)
    {
        if (line is null || !EngineObject.isAlive(line)) return;
        // The graphs supply fractions from GraphUtil, so the line must scale them by its
        // rectangle.
        line.relativeSize = true;
        line.lineThickness = 4f;
        if (clear) line.points = Array.Empty<Vector2>();
    }
}

/// <summary>A legend entry that shows or hides one line of the score graph.</summary>
public sealed class GraphLegend : Component
{
    public static readonly Color DISABLED_GREY = new(0.7f, 0.7f, 0.7f, 1f);

    public UILineRenderer? lineGraphRenderer;
    public DifficultyLevel difficultyLevel = DifficultyLevel.DEFAULT;
    public GAME_MODE gameMode = GAME_MODE.STORY_MODE;
    public Graphic? keyImage;
    public Label? legendValueTextGUI;
    public Button? legendButton;
    public Color keyColorEnabled, textColorEnabled;
    public Color keyColorDisabled = DISABLED_GREY, textColorDisabled = DISABLED_GREY;
    private bool _isShowing = true;

    protected override void start()
    {
        // The key takes the line's colour first, because the next line records the key's colour as
        // the enabled one.
        if (isAlive(keyImage) && isAlive(lineGraphRenderer)) keyImage.color = lineGraphRenderer.color;
        if (isAlive(keyImage)) keyColorEnabled = keyImage.color;
        if (isAlive(legendValueTextGUI))
        {
            // Read before hideLineGraph can grey the label; showLineGraph puts this colour back,
            // so it relies on start having run.
            textColorEnabled = legendValueTextGUI.color;
            legendValueTextGUI.text = Settings.getGameModeNameTextString(gameMode) ?? "";
        }
        legendButton?.onClick.addListener(toggleLineGraph);
    }

    public bool isShowing
    {
        get => _isShowing;
        set
        {
            _isShowing = value;
            if (value) showLineGraph();
            else hideLineGraph();
        }
    }

    public void showLineGraph()
    {
        // Written to the field, since the setter of isShowing calls this method and would recurse
        // without end.
        _isShowing = true;
        // This is also the object that addDataPointMarkersOnGraph gives the dots as children.
        if (isAlive(lineGraphRenderer)) lineGraphRenderer.sceneObject.setActive(true);
        if (isAlive(keyImage)) keyImage.color = keyColorEnabled;
        if (isAlive(legendValueTextGUI)) legendValueTextGUI.color = textColorEnabled;
    }

    public void hideLineGraph()
    {
        _isShowing = false;
        if (isAlive(lineGraphRenderer)) lineGraphRenderer.sceneObject.setActive(false);
        if (isAlive(keyImage)) keyImage.color = keyColorDisabled;
        if (isAlive(legendValueTextGUI)) legendValueTextGUI.color = textColorDisabled;
    }

    /// <summary>
    /// Goes through the setter, so line, key and label change along with the flag.
    /// </summary>
    public void toggleLineGraph() => isShowing = !isShowing;
}

/// <summary>
/// A graph's entrance: the axes grow out of the origin, the grid lines spread, then the plot slides in
/// under its mask and the lines settle into place. Two seconds in all.
/// </summary>
public sealed class GraphAnimation : Component
{
    public RectTransform? graphParentMaskRectTransform;
    public RectTransform[] graphRenderersRectTransforms = Array.Empty<RectTransform>();
    public RectTransform? xAxisRectTransform;
    public RectTransform? yAxisRectTransform;
    public SceneObject? yAxisMarkersContainerParent;
    public RectTransform? yAxisHorizontalMarkingLinesRectTransform;

    protected override void start() => initializeGraphAnimation();

    /// <summary>The hidden state; only the x of the anchors moves.</summary>
    public void initializeGraphAnimation()
    {
        // Anchors are fractions of the parent, so -1 to 0 puts the mask one full width to the left
        // of its final place.
        if (isAlive(graphParentMaskRectTransform)) setX(graphParentMaskRectTransform, -1f, 0f);
        if (isAlive(xAxisRectTransform))
        {
            // Scaling works from the pivot: with it on the left edge the axis grows rightwards
            // from the origin. The y axis gets its pivot at the bottom for the same reason.
            xAxisRectTransform.pivot = new Vector2(0f, xAxisRectTransform.pivot.Y);
            xAxisRectTransform.localScale = new Vector3(0f, 1f, 1f);
        }
        if (isAlive(yAxisRectTransform))
        {
            yAxisRectTransform.pivot = new Vector2(yAxisRectTransform.pivot.X, 0f);
            yAxisRectTransform.localScale = new Vector3(1f, 0f, 1f);
        }
        if (isAlive(yAxisHorizontalMarkingLinesRectTransform))
        {
            yAxisHorizontalMarkingLinesRectTransform.pivot = new Vector2(0f, yAxisHorizontalMarkingLinesRectTransform.pivot.Y);
            yAxisHorizontalMarkingLinesRectTransform.localScale = new Vector3(0f, 1f, 1f);
        }
        if (isAlive(yAxisMarkersContainerParent)) yAxisMarkersContainerParent.setActive(false);
        foreach (var line in graphRenderersRectTransforms)
            if (isAlive(line)) setX(line, 1f, 2f);
    }

    /// <summary>
    /// Builds the timeline. Axes grow from 0 to 0.5 s; grid lines and plot lines move from 0.5 to
    /// 1.5 s; the mask's left edge moves from 0.5 to 1.5 s and its right edge from 1 to 2 s, which
    /// sets the total length. Parts that are not alive are left out without shifting the others, as
    /// each tween is inserted at a fixed time.
    /// </summary>
    public Sequence runGraphAppearAnimation()
    {
        // Puts everything back into the hidden state before the tweens are built, so the entrance
        // can be played again.
        initializeGraphAnimation();
        var sequence = Tweens.sequence();
        if (isAlive(xAxisRectTransform)) sequence.insert(0f, xAxisRectTransform.doScale(Vector3.One, 0.5f));
        if (isAlive(yAxisRectTransform))
        {
            var markers = yAxisMarkersContainerParent;
            sequence.insert(0f, yAxisRectTransform.doScale(Vector3.One, 0.5f).onComplete(() =>
            {
                // Runs half a second after the sequence is built, when the labels' container may
                // already be gone, so it is checked here.
                if (isAlive(markers)) markers.setActive(true);
            }));
        }
        if (isAlive(yAxisHorizontalMarkingLinesRectTransform)) sequence.insert(0.5f, yAxisHorizontalMarkingLinesRectTransform.doScale(Vector3.One, 1f));
        if (isAlive(graphParentMaskRectTransform))
        {
            var mask = graphParentMaskRectTransform;
            // The right edge starts half a second after the left one, so the mask narrows before
            // it opens to full width. The target carries the current y because the tween takes
            // both coordinates.
            sequence.insert(1f, mask.doAnchorMax(new Vector2(1f, mask.anchorMax.Y), 1f));
            sequence.insert(0.5f, mask.doAnchorMin(new Vector2(0f, mask.anchorMin.Y), 1f));
        }
        foreach (var line in graphRenderersRectTransforms)
        {
            if (!isAlive(line)) continue;
            sequence.insert(0.5f, line.doAnchorMax(new Vector2(1f, line.anchorMax.Y), 1f));
            sequence.insert(0.5f, line.doAnchorMin(new Vector2(0f, line.anchorMin.Y), 1f));
        }
        return sequence;
    }

    private static void setX(RectTransform rect, float minX, float maxX)
    {
        rect.anchorMin = new Vector2(minX, rect.anchorMin.Y);
        rect.anchorMax = new Vector2(maxX, rect.anchorMax.Y);
    }
}
