/*
 * Builds the track-record page: two graph cards, one above the other, with two buttons below.
 * build calls graphCard for each card, which returns the card and passes out its y labels, its
 * entrance animation and the mask the lines must live in; build then adds the graph component and
 * creates its lines inside that mask with line. Labels, grid, axes and lines agree only because
 * they derive from the same PLOT_ and MASK_ constants. The TrackRecordGraphScreen component gets
 * the graphs and animations, and later draws and runs them; no data is plotted here.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.ScreenKit;
using Tavolin.Statistics.Graphs;
using static Tavolin.ScreenKit.MenuScreenParts;

namespace Tavolin.Screens.Records;

/// <summary>The track-record page: two graph cards (proficiency, scores), a statistics button and a share button.</summary>
public static class TrackRecordGraphScreenTemplate
{
    /// <summary>
    /// In layout units, not a fraction of the card as the plot constants below are.
    /// </summary>
    private const float AXIS_THICKNESS = 5f;
    /// <summary>
    /// Fractions of the card's height. The margin must stay at or below 0.1, the space between the
    /// plot and the card's edges, or the mask's frame would leave the card.
    /// </summary>
    private const float PLOT_MIN_Y = 0.1f, PLOT_MAX_Y = 0.9f, MASK_MARGIN = 0.05f;

    // Units the mask reaches past the plot's left and right ends: half a lone point's dot and a unit more, short
    // of the y labels.
    private const float MASK_MARGIN_X = GraphUtil.LONE_POINT_MARKER_SIZE * 0.5f + 1f;

    /// <summary>
    /// Each part is stored in the screen or the localizer as soon as it exists. Some steps depend
    /// on earlier ones: lines need their card's mask, and the legend needs the score graph's lines.
    /// </summary>
    public static SceneObject build(SceneObject? parent)
    {
        var look = OpeningScreenLook.current();
        var root = page(parent, "Graphs Screen", look);
        var localizer = root.addComponent<GraphScreenLocalizer>();
        var (title, back, backText) = titleBand(root, look);
        localizer.titleTextGUI = title;
        localizer.backButtonTextGUI = backText;
        var screen = root.addComponent<TrackRecordGraphScreen>();
        screen.closeButton = back;

        localizer.graph1TitleTextGUI = label(root, "Proficiency Graph Title", new Vector2(0.06f, 0.81f), new Vector2(0.94f, 0.865f), 64f, TextAlignment.LEFT);
        var proficiencyCard = graphCard(root, "Proficiency Graph", new Vector2(0.04f, 0.5f), new Vector2(0.96f, 0.8f), out var proficiencyLabels, out var proficiencyAnimation, out var proficiencyMask);
        var proficiency = proficiencyCard.addComponent<ProficiencyGraph>();
        proficiency.dataPointColor = ScreenPalette.INK;
        proficiency.lineGraphRenderer = line(proficiencyMask, "Proficiency Line", look.accent);
        // The entrance moves the x anchors of the lines listed here, so a line left out would not
        // take part in it.
        proficiencyAnimation.graphRenderersRectTransforms = new[] { proficiency.lineGraphRenderer.rectTransform };
        // The labels run from top to bottom, so the fraction falls from 1 by 0.2 each: index 0
        // asks for the marker of 100 at 1, index 1 at 0.8, and index 5 at 0. These texts are fixed
        // here, while the score card's labels are handed to ScoreGraph as markers.
        for (int i = 0; i < proficiencyLabels.Length; i++) proficiencyLabels[i].text = ScoreGraph.getMarkerText(100, 1f - 0.2f * i) + "%";
        screen.proficiencyGraph = proficiency;
        screen.proficiencyGraphAnimation = proficiencyAnimation;

        localizer.graph2TitleTextGUI = label(root, "Score Graph Title", new Vector2(0.06f, 0.43f), new Vector2(0.94f, 0.485f), 64f, TextAlignment.LEFT);
        var scoreCard = graphCard(root, "Score Graph", new Vector2(0.04f, 0.15f), new Vector2(0.96f, 0.425f), out var scoreLabels, out var scoreAnimation, out var scoreMask);
        var scores = scoreCard.addComponent<ScoreGraph>();
        scores.dataPointColor = ScreenPalette.INK;
        // The three lines share one mask and so one plot area; only their colours tell them apart.
        scores.defaultLevelLineGraphRenderer = line(scoreMask, "Story Mode Line", ScreenPalette.STORY_LINE);
        scores.burstModeLineGraphRenderer = line(scoreMask, "Burst Mode Line", ScreenPalette.ACCENT);
        scores.infiniteModeLineGraphRenderer = line(scoreMask, "Infinity Mode Line", ScreenPalette.INFINITY_LINE);
        (scores.marker1, scores.marker2, scores.marker3, scores.marker4, scores.marker5, scores.marker6) =
            (scoreLabels[0], scoreLabels[1], scoreLabels[2], scoreLabels[3], scoreLabels[4], scoreLabels[5]);
        // Has to name the same three lines as the fields above; a fourth line would need adding
        // here and in legend.
        scoreAnimation.graphRenderersRectTransforms = new[]
        {
            scores.defaultLevelLineGraphRenderer.rectTransform, scores.burstModeLineGraphRenderer.rectTransform, scores.infiniteModeLineGraphRenderer.rectTransform,
        };
        screen.scoreGraph = scores;
        screen.scoreGraphAnimation = scoreAnimation;
        // Called after the three line renderers are assigned, since the legend copies them from
        // the graph at this moment. It is not hidden here: the screen's start switches it off
        // through toggleObjectsVisibility.
        screen.scoreGraphLegend = legend(root, scores);

        var (statistics, statisticsText) = pill(root, "Statistics Button", new Vector2(0.06f, 0.035f), new Vector2(0.48f, 0.1f), look.accent, Color.white, 54f);
        localizer.statisticsTextGUI = statisticsText;
        screen.statisticsButton = statistics;
        // Despite the field's name this is the button's own scene object, as it is for the share
        // button below.
        screen.statisticsButtonParent = statistics.sceneObject;
        var (share, shareText) = pill(root, "Share Button", new Vector2(0.52f, 0.035f), new Vector2(0.94f, 0.1f), ScreenPalette.INK, Color.white, 54f);
        localizer.shareTextGUI = shareText;
        screen.shareButton = share;
        screen.shareButtonParent = share.sceneObject;
        // The screen passes this rectangle to the share sheet along with the text; it is the whole
        // button's, not that of a separate icon.
        screen.shareButtonIconRectTransform = share.rectTransform;
        // Activation waits until the wiring is complete, so code it sets off finds both graphs and
        // their animations.
        root.setActive(true);
        return root;
    }

    // A white card with the y labels on the left, the grid lines, the two axes and the masked plot.
    private static SceneObject graphCard(SceneObject page, string name, Vector2 min, Vector2 max, out Label[] yLabels, out GraphAnimation animation, out SceneObject mask)
    {
        var card = panel(page, name, min, max);
        var plotMin = new Vector2(0.16f, PLOT_MIN_Y);
        var plotMax = new Vector2(0.95f, PLOT_MAX_Y);

        var labels = new SceneObject("Y Axis Markers", card);
        // Takes the plot's own bottom and top, so a label and a grid line placed at the same
        // fraction line up. In width it ends 0.015 short of the plot.
        labels.rectTransform.setAnchorsZeroOffsets(new Vector2(0.01f, plotMin.Y), new Vector2(plotMin.X - 0.015f, plotMax.Y));
        yLabels = new Label[6];
        for (int i = 0; i < 6; i++)
        {
            // Gives 1, 0.8, 0.6, 0.4, 0.2 and 0. Each label is centred on its value and 0.18 high,
            // so neighbours keep a gap of 0.02; the first and last reach 0.09 beyond the
            // container.
            float y = 1f - 0.2f * i;
            yLabels[i] = label(labels, "Marker " + (i + 1), new Vector2(0f, y - 0.09f), new Vector2(1f, y + 0.09f), 40f, TextAlignment.RIGHT);
            yLabels[i].fontName = TextUtil.NUMERIC_FONT_ASSET;
        }

        var grid = new SceneObject("Horizontal Marking Lines", card);
        grid.rectTransform.setAnchorsZeroOffsets(plotMin, plotMax);
        // One line fewer than there are labels: the loop stops at 0.2, and the x axis serves as
        // the line at 0.
        for (int i = 0; i < 5; i++)
        {
            float y = 1f - 0.2f * i;
            var bar = new SceneObject("Marking Line", grid);
            bar.rectTransform.anchorMin = new Vector2(0f, y);
            bar.rectTransform.anchorMax = new Vector2(1f, y);
            // Both anchors have the same y, so the height comes from this size alone, 2 units,
            // while the width follows the plot.
            bar.rectTransform.sizeDelta = new Vector2(0f, 2f);
            var image = bar.addComponent<Image>();
            image.color = SOFT_INK;
            image.raycastTarget = false;
        }

        // Each axis lies on one edge of the plot: its anchors coincide across the line, where the
        // thickness applies, and spread along it, where the extra size is 0.
        var xAxis = axis(card, "X Axis", new Vector2(plotMin.X, plotMin.Y), new Vector2(plotMax.X, plotMin.Y), new Vector2(0f, AXIS_THICKNESS));
        var yAxis = axis(card, "Y Axis", new Vector2(plotMin.X, plotMin.Y), new Vector2(plotMin.X, plotMax.Y), new Vector2(AXIS_THICKNESS, 0f));

        // The mask spans the plot in a frame of its own (its entrance moves its x anchors over the frame),
        // and reaches a little past every side so the first, last, top and bottom markers show whole.
        var frame = new SceneObject("Graph Frame", card);
        frame.rectTransform.setAnchorsZeroOffsets(new Vector2(plotMin.X, plotMin.Y - MASK_MARGIN), new Vector2(plotMax.X, plotMax.Y + MASK_MARGIN));
        // The anchors are set with zero offsets first and the side margins after; in the other
        // order the margins would be lost. The vertical margin is already in the anchors: 0.05 to
        // 0.95 of the card.
        frame.rectTransform.offsetMin = new Vector2(-MASK_MARGIN_X, 0f);
        frame.rectTransform.offsetMax = new Vector2(MASK_MARGIN_X, 0f);
        // The entrance starts with the mask a width to the left, over the y labels and past the card: the
        // frame's own clip keeps the lines from being drawn there, so they are wiped in over the plot.
        frame.addComponent<RectMask>();
        mask = new SceneObject("Graph Mask", frame);
        // Fills the frame at rest, which is the position in which the whole plot is visible.
        mask.rectTransform.setAnchorsZeroOffsets(Vector2.Zero, Vector2.One);
        mask.addComponent<RectMask>();

        // Gets everything the entrance needs except the lines, which do not exist yet: build adds
        // them once it has created them in the mask.
        animation = card.addComponent<GraphAnimation>();
        animation.graphParentMaskRectTransform = mask.rectTransform;
        animation.xAxisRectTransform = xAxis;
        animation.yAxisRectTransform = yAxis;
        animation.yAxisMarkersContainerParent = labels;
        animation.yAxisHorizontalMarkingLinesRectTransform = grid.rectTransform;
        return card;
    }

    /// <summary>
    /// Expects min and max to be equal in one coordinate and size to carry the thickness in that
    /// same one, as both calls do.
    /// </summary>
    private static RectTransform axis(SceneObject card, string name, Vector2 min, Vector2 max, Vector2 size)
    {
        var o = new SceneObject(name, card);
        o.rectTransform.anchorMin = min;
        o.rectTransform.anchorMax = max;
        o.rectTransform.sizeDelta = size;
        var image = o.addComponent<Image>();
        image.color = ScreenPalette.INK;
        image.raycastTarget = false;
        return o.rectTransform;
    }

    // A line over the plot, inside the mask's margins.
    private static UILineRenderer line(SceneObject mask, string name, Color color)
    {
        var o = new SceneObject(name, mask);
        // Inside the mask's frame, 0 and 1 of the line are the plot's bottom and top, and its left and right
        // ends. The entrance moves the line's x anchors, not its offsets, so the x margin is in offsets.
        float frameHeight = PLOT_MAX_Y - PLOT_MIN_Y + 2f * MASK_MARGIN;
        // Worked through: the frame is 0.9 - 0.1 + 2 * 0.05 = 0.9 of the card high, and 0.05 / 0.9
        // is about 0.056. The line thus spans 0.056 to 0.944 of the frame, which is 0.1 to 0.9 of
        // the card, the plot itself.
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, MASK_MARGIN / frameHeight), new Vector2(1f, 1f - MASK_MARGIN / frameHeight));
        // Takes back the units the frame was widened by on each side, so the line starts and ends
        // exactly at the plot's edges.
        o.rectTransform.offsetMin = new Vector2(MASK_MARGIN_X, 0f);
        o.rectTransform.offsetMax = new Vector2(-MASK_MARGIN_X, 0f);
        var line = o.addComponent<UILineRenderer>();
        line.color = color;
        line.raycastTarget = false;
        return line;
    }

    // One entry per line; the legend stays hidden.
    private static SceneObject legend(SceneObject page, ScoreGraph graph)
    {
        var o = new SceneObject("Score Graph Legend", page);
        // Fits the narrow strip between the buttons, which end at 0.1, and the score card, which
        // begins at 0.15.
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(0.1f, 0.105f), new Vector2(0.9f, 0.145f));
        var entries = new (UILineRenderer? line, Tavolin.Foundation.GAME_MODE mode)[]
        {
            (graph.defaultLevelLineGraphRenderer, Tavolin.Foundation.GAME_MODE.STORY_MODE),
            (graph.burstModeLineGraphRenderer, Tavolin.Foundation.GAME_MODE.BURST_MODE),
            (graph.infiniteModeLineGraphRenderer, Tavolin.Foundation.GAME_MODE.INFINITY_MODE),
        };
        for (int i = 0; i < entries.Length; i++)
        {
            var entry = new SceneObject("Legend " + entries[i].mode, o);
            // Splits the width into thirds: entry 1 spans 0.333 to 0.667. The 3 is written out, so
            // it must change if an entry is added.
            entry.rectTransform.setAnchorsZeroOffsets(new Vector2(i / 3f, 0f), new Vector2((i + 1) / 3f, 1f));
            var key = new SceneObject("Key", entry);
            key.rectTransform.setAnchorsZeroOffsets(new Vector2(0.05f, 0.3f), new Vector2(0.2f, 0.7f));
            var legend = entry.addComponent<GraphLegend>();
            legend.keyImage = key.addComponent<Image>();
            // Ties the entry to its line's renderer, so the colour of the line need not be
            // repeated here.
            legend.lineGraphRenderer = entries[i].line;
            legend.gameMode = entries[i].mode;
            legend.legendValueTextGUI = label(entry, "Caption", new Vector2(0.25f, 0f), new Vector2(1f, 1f), 40f, TextAlignment.LEFT);
            // Sits on the entry itself, so the button covers the key and the caption alike.
            legend.legendButton = entry.addComponent<Tavolin.Engine.Widgets.Button>();
        }
        return o;
    }
}
