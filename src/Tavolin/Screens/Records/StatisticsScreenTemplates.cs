/*
 * Builds the statistics screen in code and lists the builders of this group of screens by prefab
 * path. buildStatisticsScreen makes the page, then adds a localizer and a screen component and
 * fills the fields of both as it creates each part: captions go to the localizer, figures and
 * buttons to the screen. The helpers tab and row create the repeated parts; row hands back the
 * figure's label and passes the caption out, so one call serves both components. The root is
 * activated only when the wiring is done. Positions are anchors, fractions of the parent from 0 to
 * 1.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;
using Tavolin.ScreenKit;
using static Tavolin.ScreenKit.MenuScreenParts;

namespace Tavolin.Screens.Records;

/// <summary>The statistics, track-record and achievement templates, in the opening screen's look.</summary>
public static class StatisticsScreenTemplates
{
    /// <summary>
    /// An iterator: it pairs each path with a builder and builds nothing itself. A scene is made
    /// only when a caller invokes the paired function with a parent, which may be null.
    /// </summary>
    public static IEnumerable<(string path, Func<SceneObject?, SceneObject> build)> templates()
    {
        yield return (ScreenChangeHandler.STATISTICS_SCREEN_PREFAB_PATH, buildStatisticsScreen);
        yield return (ScreenChangeHandler.TRACK_RECORD_GRAPH_SCREEN_PREFAB_PATH, TrackRecordGraphScreenTemplate.build);
        foreach (var row in AchievementsScreenTemplates.templates()) yield return row;
    }

    /// <summary>The title band, four tabs, the scrolling rows of figures and the track-record button.</summary>
    public static SceneObject buildStatisticsScreen(SceneObject? parent)
    {
        var look = OpeningScreenLook.current();
        var root = page(parent, "Statistics Screen", look);
        // Added before the rows are made, because each row call below writes its caption into one
        // of this component's fields.
        var localizer = root.addComponent<StatisticsScreenLocalizer>();
        var (title, back, backText) = titleBand(root, look);
        localizer.titleTextGUI = title;
        localizer.backButtonTextGUI = backText;
        var screen = root.addComponent<OverallStatisticsScreen>();
        screen.closeButton = back;
        // A deeper shade of the edition's colour, on which the tab's white caption reads.
        screen.activeButtonBackgroundColor = look.deepAccent;

        // The index sets only the tab's place from the left, 0 to 3; which statistics a tab stands
        // for follows from the screen field it is stored in.
        screen.overallStatisticsButton = tab(root, "Overall Statistics Button", 0);
        screen.storyModeStatisticsButton = tab(root, "Story Mode Statistics Button", 1);
        screen.burstModeStatisticsButton = tab(root, "Burst Mode Statistics Button", 2);
        screen.infiniteModeStatisticsButton = tab(root, "Infinite Mode Statistics Button", 3);

        var list = ScrollingList.create(root, "Statistics List", new Vector2(0.04f, 0.12f), new Vector2(0.96f, 0.79f), 12f, out var column);
        // Sits on the column that holds the rows but is given the rectangle of the list around it
        // to size by.
        var adjust = column.addComponent<StatisticsScreenGridLayoutAdjust>();
        adjust.sizingTransform = list.rectTransform;

        // Each call adds its row to the column at once, so the order of these calls is the order
        // of the column's children. The English names only name the scene objects; the visible
        // captions come from the localizer.
        screen.totalGamesPlayedGUI = row(column, "Games Played", out localizer.totalGamesPlayedLabelTextGUI);
        screen.totalTimeGUI = row(column, "Total Time", out localizer.totalTimeLabelTextGUI);
        screen.avgTimeGUI = row(column, "Average Time", out localizer.avgTimeLabelTextGUI);
        screen.highestScoreGUI = row(column, "Highest Score", out localizer.highestScoreLabelTextGUI);
        screen.avgScoreGUI = row(column, "Average Score", out localizer.avgScoreLabelTextGUI);
        screen.totalInGameCurrencyGUI = row(column, "Diamonds Collected", out localizer.totalInGameCurrencyLabelTextGUI);
        screen.highestInGameCurrencyGUI = row(column, "Most Diamonds", out localizer.highestInGameCurrencyLabelTextGUI);
        screen.avgInGameCurrencyGUI = row(column, "Average Diamonds", out localizer.avgInGameCurrencyLabelTextGUI);
        screen.totalMoustacheLengthGUI = row(column, "Total Moustache", out localizer.totalMoustacheLengthLabelTextGUI);
        screen.highestMoustacheLengthGUI = row(column, "Longest Moustache", out localizer.highestMoustacheLengthLabelTextGUI);
        screen.avgMoustacheLengthGUI = row(column, "Average Moustache", out localizer.avgMoustacheLengthLabelTextGUI);
        screen.totalNumGridsClearedGUI = row(column, "Grids Solved", out localizer.totalNumGridsClearedLabelTextGUI);
        screen.highestNumGridsClearedGUI = row(column, "Most Grids Solved", out localizer.highestNumGridsClearedLabelTextGUI);
        screen.totalNumGridsFailedGUI = row(column, "Grids Failed", out localizer.totalNumGridsFailedLabelTextGUI);
        // The figure's label is a child of its row, so its parent is the whole row. Holding that
        // lets the screen address caption, band and figure together.
        screen.numGridsFailedStatisticsContainer = screen.totalNumGridsFailedGUI.sceneObject.parent;
        screen.avgNumGridsClearedGUI = row(column, "Average Grids", out localizer.avgNumGridsClearedLabelTextGUI);
        screen.infiniteTimeAidUsedGUI = row(column, "Time Freeze Used", out localizer.infiniteTimeAidUsedLabelTextGUI);
        screen.bonusTimeAidUsedGUI = row(column, "Extra Time Used", out localizer.bonusTimeAidUsedLabelTextGUI);
        screen.hintAidUsedGUI = row(column, "Hints Used", out localizer.hintAidUsedLabelTextGUI);
        screen.doubleChanceAidUsedGUI = row(column, "Two Chances Used", out localizer.doubleChanceAidUsedLabelTextGUI);

        // No record counts the bonuses per type yet, so their rows wait hidden.
        var bonuses = new SceneObject("Bonus Statistics Container", column);
        // The rows ask for their own height of 64 in their LayoutElement; with this off the group
        // does not stretch them to fill spare height.
        bonuses.addComponent<VerticalLayoutGroup>().childForceExpandHeight = false;
        screen.bonusStatisticsContainer = bonuses;
        screen.infinteTimeBonusClaimedGUI = row(bonuses, "Time Freeze Bonus", out localizer.infinteTimeBonusClaimedLabelTextGUI);
        screen.bonusTimeBonusClaimedGUI = row(bonuses, "Extra Time Bonus", out localizer.bonusTimeBonusClaimedLabelTextGUI);
        screen.hintBonusClaimedGUI = row(bonuses, "Hints Bonus", out localizer.hintBonusClaimedLabelTextGUI);
        screen.doubleChanceBonusClaimedGUI = row(bonuses, "Two Chances Bonus", out localizer.doubleChanceBonusClaimedLabelTextGUI);
        screen.scoreMultiplyBonusClaimedGUI = row(bonuses, "Score Bonus", out localizer.scoreMultiplyBonusClaimedLabelTextGUI);
        screen.inGameCurrencyAddBonusClaimedGUI = row(bonuses, "Diamond Bonus", out localizer.inGameCurrencyAddBonusClaimedLabelTextGUI);
        // Hides the six rows through their container. The rows and captions still exist, so the
        // fields of the screen and the localizer that point at them are not null.
        bonuses.setActive(false);

        // The solve speed's value is a short sentence, so its caption takes less of the row.
        screen.averageClearanceRateGUI = row(column, "Solve Speed", out localizer.avgSolveTimeLabelTextGUI);
        var speedCaption = localizer.avgSolveTimeLabelTextGUI;
        // Replaces the anchors that row has just set, so it must follow that call. The caption now
        // takes 0.04 to 0.44 of the width and the figure 0.44 to 0.96: 52 percent for the sentence
        // in place of the usual 36.
        speedCaption.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f, 0.1f), new Vector2(0.44f, 0.9f));
        screen.averageClearanceRateGUI.rectTransform.setAnchorsZeroOffsets(new Vector2(0.44f, 0.1f), new Vector2(0.96f, 0.9f));

        // Its top at 0.095 stays below the list, which begins at 0.12.
        var (trackRecord, trackRecordText) = pill(root, "Track Record Button", new Vector2(0.25f, 0.03f), new Vector2(0.75f, 0.095f), look.accent, Color.white, 56f);
        localizer.performanceGraphIconTextGUI = trackRecordText;
        screen.trackRecordButton = trackRecord;
        // Comes last so that whatever activation sets off finds the labels and buttons already
        // assigned.
        root.setActive(true);
        return root;
    }

    private static StatisticsScreenButton tab(SceneObject page, string name, int index)
    {
        // Tabs are 0.22 wide and start 0.24 apart, which leaves gaps of 0.02. Index 0 spans 0.03
        // to 0.25 and index 3 spans 0.75 to 0.97, so four tabs fill the page with equal margins; a
        // fifth would run past its right edge.
        float left = 0.03f + index * 0.24f;
        var (button, text) = pill(page, name, new Vector2(left, 0.805f), new Vector2(left + 0.22f, 0.865f), Color.white, Color.white, 46f);
        var tab = button.sceneObject.addComponent<StatisticsScreenButton>();
        // The tab recolours the same graphic the button draws, so the background has to come from
        // the button and not from a new image.
        tab.background = button.targetGraphic;
        tab.statTypeTextGUI = text;
        // The pill is made white, on which a white caption would not show, so the caption is
        // turned to ink here.
        text.color = ScreenPalette.INK;
        tab.statButton = button;
        return tab;
    }

    // A row: a faint band with the caption on the left and the figure on the right.
    private static Label row(SceneObject column, string name, out Label caption)
    {
        var o = new SceneObject(name + " Row", column);
        // The group that lays out the column reads this height; the row sets no vertical size of
        // its own.
        o.addComponent<LayoutElement>().preferredHeight = 64f;
        var band = o.addComponent<UIRoundedRect>();
        band.color = SOFT_INK;
        band.commonPercentageHeightRadius = 0.3f;
        // Leaves pointer input to whatever lies behind the band instead of catching it here.
        band.raycastTarget = false;
        // The caption ends at 0.64 and the figure starts at 0.6, so their boxes overlap a little.
        // They are aligned to opposite sides, so the texts meet only when both are long.
        caption = label(o, "Caption", new Vector2(0.04f, 0.1f), new Vector2(0.64f, 0.9f), 44f, TextAlignment.LEFT);
        var value = label(o, "Value", new Vector2(0.6f, 0.1f), new Vector2(0.96f, 0.9f), 44f, TextAlignment.RIGHT);
        // Shows a zero until the screen writes the real figure.
        value.text = TextUtil.getNumericTextWithCorrectFontTag(0);
        return value;
    }
}
