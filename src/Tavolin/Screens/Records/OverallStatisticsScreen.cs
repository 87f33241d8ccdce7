/*
 * Shows the player's statistics in one set of rows that the tabs share, and sizes those rows to
 * the window they scroll in. Enabling the screen fills the overall figures; start binds the tabs,
 * and a tap goes through onStatsButtonClick, which lights the tab and calls the refresh for its
 * mode. Each refresh reads a record from the statistics manager and writes the labels through
 * null-tolerant helpers. Because the rows are shared, a refresh must also leave the grids-failed
 * row shown or hidden as its mode needs.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.ScreenKit;
using Tavolin.Statistics;

namespace Tavolin.Screens.Records;

/// <summary>A tab at the top of the statistics screen.</summary>
public sealed class StatisticsScreenButton : Component
{
    public Graphic? background;
    public Label? statTypeTextGUI;
    public Button? statButton;
    public bool isActive;

    /// <summary>
    /// The caption follows the background's opacity: from alpha 0.5 up the ink is chosen to read on
    /// that colour, below it the page shows through and plain INK is used, as with the default
    /// inactive colour at 0.18. A disabled tab is recognised only by its caption having exactly
    /// DISABLED_TAB_TEXT_COLOR, so any other grey would be painted over here.
    /// </summary>
    public void setBackgroundColor(Color color)
    {
        if (isAlive(background)) background.color = color;
        // A caption that works takes the ink that reads on the new background; a greyed one stays grey.
        if (isAlive(statTypeTextGUI) && statTypeTextGUI.color != OverallStatisticsScreen.DISABLED_TAB_TEXT_COLOR)
            statTypeTextGUI.color = color.a >= 0.5f ? Util.readableInkOn(color, ScreenPalette.INK) : ScreenPalette.INK;
    }
}

/// <summary>Sizes the statistics rows from the window they scroll in: each row a twentieth of its height, a hundredth between rows.</summary>
public sealed class StatisticsScreenGridLayoutAdjust : Component
{
    /// <summary>
    /// The window whose size is measured, not the row container itself; without it no sizing is
    /// done.
    /// </summary>
    public RectTransform? sizingTransform;
    /// <summary>
    /// False until the first update has sized the rows. Setting it back to false makes the next
    /// update size them again.
    /// </summary>
    public bool gridDimensionsChanged;

    /// <summary>The last row size and gaps set (zero until set).</summary>
    public Vector2 cellSize { get; private set; }
    public Vector2 spacing { get; private set; }

    protected override void start() => changeGridDimensions();

    protected override void update()
    {
        if (gridDimensionsChanged) return;
        gridDimensionsChanged = true;
        // A second pass after the one in start, so a window size that settled in between is picked
        // up.
        changeGridDimensions();
    }

    /// <summary>
    /// For a window 1000 wide and 1600 high the rows become 80 high with gaps of 16. Only the
    /// height and the gap are applied; the width in cellSize is just recorded. Children without a
    /// LayoutElement keep their height, and rows added later need another call.
    /// </summary>
    public void changeGridDimensions()
    {
        var group = getComponent<VerticalLayoutGroup>();
        if (group is null || !isAlive(sizingTransform)) return;
        var size = sizingTransform.rect.size;
        cellSize = new Vector2(size.X, 0.05f * size.Y);
        spacing = new Vector2(0f, 0.01f * size.Y);
        group.spacing = spacing.Y;
        for (int i = 0; i < sceneObject.childCount; i++)
            if (sceneObject.getChild(i).getComponent<LayoutElement>() is { } row) row.preferredHeight = cellSize.Y;
    }
}

/// <summary>
/// The player's figures: games, time, diamonds, moustache, grids, aids and solve speed, overall and
/// per mode. Each tab fills the rows from its own record; a mode the edition keeps no record of has
/// its tab switched off. The figures are read when the screen opens and on each tab tap.
/// </summary>
public sealed class OverallStatisticsScreen : Component, IAndroidBackButtonHandler
{
    public Label? totalGamesPlayedGUI, totalTimeGUI, avgTimeGUI, highestScoreGUI, avgScoreGUI;
    public Label? totalInGameCurrencyGUI, highestInGameCurrencyGUI, avgInGameCurrencyGUI;
    public Label? totalMoustacheLengthGUI, highestMoustacheLengthGUI, avgMoustacheLengthGUI;
    public Label? totalNumGridsClearedGUI, highestNumGridsClearedGUI, totalNumGridsFailedGUI, avgNumGridsClearedGUI;
    public Label? infiniteTimeAidUsedGUI, bonusTimeAidUsedGUI, hintAidUsedGUI, doubleChanceAidUsedGUI;
    public Label? infinteTimeBonusClaimedGUI, bonusTimeBonusClaimedGUI, hintBonusClaimedGUI, doubleChanceBonusClaimedGUI;
    public Label? scoreMultiplyBonusClaimedGUI, inGameCurrencyAddBonusClaimedGUI;
    public Label? averageClearanceRateGUI;

    public Button? closeButton;
    public Button? trackRecordButton;
    public SceneObject? bonusStatisticsContainer;
    public SceneObject? numGridsFailedStatisticsContainer;

    public StatisticsScreenButton? overallStatisticsButton, storyModeStatisticsButton, burstModeStatisticsButton, infiniteModeStatisticsButton;

    public Color activeButtonBackgroundColor = ScreenPalette.ACCENT;
    public Color deactiveButtonBackgroundColor = ScreenPalette.INK.withAlpha(0.18f);

    /// <summary>The caption colour of a tab whose mode has no record.</summary>
    public static readonly Color DISABLED_TAB_TEXT_COLOR = new(0.36f, 0.36f, 0.36f, 1f);

    /// <summary>
    /// Each enabling puts the screen back on the overall tab with newly read figures. The
    /// grids-failed row ends up hidden, since refreshOverallCounts hides it last.
    /// </summary>
    protected override void onEnable()
    {
        setActive(numGridsFailedStatisticsContainer, true);
        refreshOverallCounts();
    }

    /// <summary>
    /// Undoes the registration made in start, so a language change after this screen is gone does
    /// not call into it.
    /// </summary>
    protected override void onDestroy() =>
        SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION);

    protected override void start()
    {
        // Paired with the deregistration in onCloseButtonTap.
        AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);
        setGameModenames();
        // The tabs' captions are composed here, not by the localizer: they follow a language change from here too.
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION, _ => setGameModenames());
        closeButton?.onClick.addListener(onCloseButtonTap);
        trackRecordButton?.onClick.addListener(static () => { if (CommonButtonHandlers.commonButtonHandler is not null) CommonButtonHandlers.onTrackRecordGraphScreenButtonClick(); });
        // The null mode marks the overall tab, which is bound without asking for a record.
        bindTab(overallStatisticsButton, onOverallStatisticsButtonClick, null);
        bindTab(storyModeStatisticsButton, onStoryModeStatisticsButtonClick, GAME_MODE.STORY_MODE);
        bindTab(burstModeStatisticsButton, onBurstModeStatisticsButtonClick, GAME_MODE.BURST_MODE);
        bindTab(infiniteModeStatisticsButton, onInfiniteStatisticsButtonClick, GAME_MODE.INFINITY_MODE);
    }

    // A mode tab only works when the edition keeps a record of its mode.
    private static void bindTab(StatisticsScreenButton? tab, Action onClick, GAME_MODE? mode)
    {
        if (tab?.statButton is not { } button) return;
        // With no statistics manager the lookup is null too, so the mode tabs are then switched
        // off and only the overall tab works.
        if (mode is { } m && StatisticsManager.currentStatisticsManager?.getStatisticsForGameMode(m) is null)
        {
            button.interactable = false;
            // This colour is also the mark that setBackgroundColor checks, so the caption stays
            // grey when the tabs are recoloured later.
            if (isAlive(tab.statTypeTextGUI)) tab.statTypeTextGUI.color = DISABLED_TAB_TEXT_COLOR;
            return;
        }
        button.onClick.addListener(onClick);
    }

    // ---- fills ----

    public void refreshCounts()
    {
        setActive(numGridsFailedStatisticsContainer, true);
        refreshOverallCounts();
    }

    /// <summary>The lifetime figures over the main-game modes; the grids-failed row is not kept overall.</summary>
    public void refreshOverallCounts()
    {
        activateStatButton(overallStatisticsButton);
        // Without a record the rows keep the text they had; the tab is lit and the grids-failed
        // row hidden all the same.
        if (StatisticsManager.currentStatisticsManager?.getOverAllStatistics() is { } all)
        {
            fillCommonRows(all);
            set(averageClearanceRateGUI, getAverageClearanceRateText((int)all.percentageTimeToClearTheGrid));
        }
        setActive(numGridsFailedStatisticsContainer, false);
    }

    public void refreshStoryModeCounts() => refreshModeCounts(storyModeStatisticsButton, GAME_MODE.STORY_MODE);

    public void refreshInfiniteModeCounts() => refreshModeCounts(infiniteModeStatisticsButton, GAME_MODE.INFINITY_MODE);

    /// <summary>
    /// Burst mode does not go through refreshModeCounts because it differs in two rows: it fills
    /// the grids-failed count, and it gives solve speed in seconds per grid instead of a
    /// percentage. It does not show the grids-failed row itself; onStatsButtonClick does that
    /// beforehand.
    /// </summary>
    public void refreshBurstModeCounts()
    {
        activateStatButton(burstModeStatisticsButton);
        if (modeRecord(GAME_MODE.BURST_MODE) is not { } burst) return;
        fillCommonRows(burst);
        set(totalNumGridsFailedGUI, count(burst.totalNumGridsFailedToClear));
        // The time given divided by the grids cleared, cut to whole seconds: 300 seconds over 8
        // grids gives 37. With no grid cleared it is 0, which avoids dividing by zero.
        int perGrid = burst.totalNumGridsCleared > 0 ? (int)(burst.totalTimeGivenToSolveTheGrids / burst.totalNumGridsCleared) : 0;
        set(averageClearanceRateGUI, getAverageClearanceRateInSecondsText(perGrid));
    }

    /// <summary>
    /// Shared by the story and infinite modes. The solve percentage is cut, not rounded, to a whole
    /// number, so 63.9 would read 63.
    /// </summary>
    private void refreshModeCounts(StatisticsScreenButton? tab, GAME_MODE mode)
    {
        activateStatButton(tab);
        if (modeRecord(mode) is { } record)
        {
            fillCommonRows(record);
            set(averageClearanceRateGUI, getAverageClearanceRateText((int)record.percentageTimeToClearTheGrid));
        }
        setActive(numGridsFailedStatisticsContainer, false);
    }

    /// <summary>
    /// Null when there is no manager or no record for the mode; the warning is logged here so that
    /// callers need only skip their fill.
    /// </summary>
    private static GameModeStatistics? modeRecord(GAME_MODE mode)
    {
        var record = StatisticsManager.currentStatisticsManager?.getStatisticsForGameMode(mode);
        if (record is null) Log.warning($"statistics screen: the edition keeps no record of {mode}; its figures are not shown");
        return record;
    }

    // Every tab writes the same rows from its own record, so no tab shows another's figures.
    private void fillCommonRows(StatisticsAggregate r)
    {
        set(totalGamesPlayedGUI, count(r.totalGamesPlayed));
        set(totalTimeGUI, TextUtil.getTimeString((int)r.totalTimePlayed));
        set(avgTimeGUI, TextUtil.getTimeString((int)r.averageTimePlayedPerGame));
        set(highestScoreGUI, count((int)r.highestScore));
        set(avgScoreGUI, count((int)r.averageScorePerGame));
        set(totalInGameCurrencyGUI, count(r.totalInGameCurrencyCollected));
        set(highestInGameCurrencyGUI, count(r.highestInGameCurrencyCollected));
        set(avgInGameCurrencyGUI, count(r.averageInGameCurrencyCollectedPerGame));
        set(totalMoustacheLengthGUI, getMoustacheLengthString(r.totalMoustacheLength));
        set(highestMoustacheLengthGUI, getMoustacheLengthString(r.highestMoustacheLength));
        set(avgMoustacheLengthGUI, getMoustacheLengthString(r.averageMoustacheLengthPerGame));
        set(totalNumGridsClearedGUI, count(r.totalNumGridsCleared));
        set(highestNumGridsClearedGUI, count(r.highestNumGridsCleared));
        set(avgNumGridsClearedGUI, count(r.averageGridsClearedPerGame));
        // An aid missing from the dictionary counts as 0, so a label never keeps the previous
        // tab's number.
        var aids = r.powerUpsUsed;
        set(infiniteTimeAidUsedGUI, count(aids.GetValueOrDefault(POWERUP_TYPE.TIME_FREEZE)));
        set(bonusTimeAidUsedGUI, count(aids.GetValueOrDefault(POWERUP_TYPE.TIME_ADD)));
        set(hintAidUsedGUI, count(aids.GetValueOrDefault(POWERUP_TYPE.TWO_HINT)));
        set(doubleChanceAidUsedGUI, count(aids.GetValueOrDefault(POWERUP_TYPE.TWO_SWIPE)));
    }

    private static string count(int value) => TextUtil.getNumericTextWithCorrectFontTag(value);

    /// <summary>
    /// A label that is not there is skipped, so a layout may leave out any of the rows.
    /// </summary>
    private static void set(Label? label, string text)
    {
        if (isAlive(label)) label.text = text;
    }

    private static void setActive(SceneObject? o, bool active)
    {
        if (isAlive(o)) o.setActive(active);
    }

    // ---- tabs ----

    public void deactivateAllStatButtons()
    {
        foreach (var tab in tabs())
        {
            if (tab is null) continue;
            tab.setBackgroundColor(deactiveButtonBackgroundColor);
            tab.isActive = false;
        }
    }

    /// <summary>
    /// Clearing all the tabs first keeps at most one lit; a null tab leaves none lit.
    /// </summary>
    public void activateStatButton(StatisticsScreenButton? tab)
    {
        deactivateAllStatButtons();
        if (tab is null) return;
        tab.setBackgroundColor(activeButtonBackgroundColor);
        tab.isActive = true;
    }

    private StatisticsScreenButton?[] tabs() => new[] { overallStatisticsButton, storyModeStatisticsButton, burstModeStatisticsButton, infiniteModeStatisticsButton };

    /// <summary>A tab tap: the tab lights and its own figures fill the rows.</summary>
    public void onStatsButtonClick(StatisticsScreenButton? tab)
    {
        AudioManager.playButtonTap();
        deactivateAllStatButtons();
        activateStatButton(tab);
        // Shown before the fill because refreshBurstModeCounts relies on it; the other refreshes
        // hide the row again at their end.
        setActive(numGridsFailedStatisticsContainer, true);
        // Tabs are told apart by reference, and one that matches no mode tab gets the overall
        // figures.
        if (ReferenceEquals(tab, storyModeStatisticsButton)) refreshStoryModeCounts();
        else if (ReferenceEquals(tab, burstModeStatisticsButton)) refreshBurstModeCounts();
        else if (ReferenceEquals(tab, infiniteModeStatisticsButton)) refreshInfiniteModeCounts();
        else refreshOverallCounts();
    }

    public void onOverallStatisticsButtonClick() => onStatsButtonClick(overallStatisticsButton);
    public void onStoryModeStatisticsButtonClick() => onStatsButtonClick(storyModeStatisticsButton);
    public void onBurstModeStatisticsButtonClick() => onStatsButtonClick(burstModeStatisticsButton);
    public void onInfiniteStatisticsButtonClick() => onStatsButtonClick(infiniteModeStatisticsButton);

    public void setGameModenames()
    {
        if (isAlive(overallStatisticsButton?.statTypeTextGUI)) overallStatisticsButton.statTypeTextGUI.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("overall");
        string mode = " " + LocalizationManager.getLocalizedTextWrappedInCorrectFont("mode");
        // The two arrays run in parallel: captions[i] is named after modes[i], so they must be
        // reordered or extended together.
        var captions = new Label?[] { burstModeStatisticsButton?.statTypeTextGUI, storyModeStatisticsButton?.statTypeTextGUI, infiniteModeStatisticsButton?.statTypeTextGUI };
        var modes = new[] { GAME_MODE.BURST_MODE, GAME_MODE.STORY_MODE, GAME_MODE.INFINITY_MODE };
        for (int i = 0; i < captions.Length; i++)
        {
            if (!isAlive(captions[i])) continue;
            captions[i]!.text = Settings.getGameModeNameTextString(modes[i]) + mode;
            // Rebuilt at once, so that the size matching after the loop works on the new caption.
            captions[i]!.forceMeshUpdate();
        }
        // Only the mode captions are matched to one another; the overall caption is left out. The
        // array can still hold nulls for missing tabs.
        Util.syncTextMeshesFontSizes(captions);
    }

    // ---- texts ----

    /// <summary>Centimetres as metres with two decimals and the metre unit: 1234 reads 12.34 m.</summary>
    public static string getMoustacheLengthString(float lengthInCm) =>
        TextUtil.getFloatNumericTextWithCorrectFontTag(ShownLengths.shownCentimetres(lengthInCm) / 100f, 2)
        + TextUtil.getTextWithCorrectOriginalWithoutZeroDescenderFontTag(" " + LocalizationManager.getLocalizedTextWrappedInCorrectFont("unit.m"));

    /// <summary>
    /// Used for the overall, story and infinite figures; burst mode uses the seconds version below.
    /// </summary>
    public static string getAverageClearanceRateText(int percentage) => solveSpeed("statistics.label.avgSolveTime.percentage", percentage);

    public static string getAverageClearanceRateInSecondsText(int seconds) => solveSpeed("statistics.label.avgSolveTime.seconds", seconds);

    /// <summary>
    /// The number is formatted with the invariant culture, so the device's regional settings do not
    /// alter it before it goes into the localized sentence.
    /// </summary>
    private static string solveSpeed(string key, int value) =>
        TextUtil.getTextWithCorrectOriginalWithoutZeroDescenderFontTag(TextUtil.getSmallCapsText(
            LocalizationManager.getLocalizedTextWrappedInCorrectFont(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture))));

    /// <summary>
    /// Deregisters from back-key handling even when there is no button handler to carry out the
    /// close.
    /// </summary>
    public void onCloseButtonTap()
    {
        if (CommonButtonHandlers.commonButtonHandler is not null) CommonButtonHandlers.onStatisticsScreenCloseButtonClick();
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    /// <summary>
    /// The back key takes the close button's path, so both leave the screen in the same way.
    /// </summary>
    public void handleAndroidBackButtonPress() => onCloseButtonTap();

    public bool removeHandlerAfterBackButtonHandled() => true;
}
