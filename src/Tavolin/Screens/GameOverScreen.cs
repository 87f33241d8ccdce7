using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Game.Diamonds;
using Tavolin.Game.Moustache;
using Tavolin.Stages;
using Tavolin.Statistics;
using Tavolin.Worlds;

namespace Tavolin.Screens;

/// <summary>
/// The result labels of the game-over screen: this game's score, grids and diamonds, the mode's bests
/// (which already hold this game, merged before the screen is made), the mode's name, the stage and the
/// moustache grown.
/// </summary>
public sealed class GameOverScreen : Component
{
    public Label? currentScoreGUI, currentGridsGUI, currentInGameCurrencyCountGUI;
    public Label? bestScoreGUI, bestGridsGUI, bestInGameCurrencyCountGUI;
    public SceneObject? bestScoreGUI_GO, bestGridsGUI_GO, bestInGameCurrencyCountGUI_GO;
    public SceneObject? bestScoreGUI_MiddleGap_GO, bestGridsGUI_MiddleGap_GO, bestInGameCurrencyCountGUI_MiddleGap_GO;
    public Label? difficultyLevelTextGUI, levelNumTextGUI, moustacheLengthTextGUI;
    /// <summary>The panel's title: a cleared stage is not a loss.</summary>
    public Label? titleTextGUI;
    /// <summary>Beside a lost stage's diamonds: why they are 0.</summary>
    public Label? diamondsNoteGUI;

    /// <summary>How long the game was played, as minutes and seconds.</summary>
    public Label? currentTimePlayedGUI;
    // Where a word-search game's chain of words sits among the results.
    public RectTransform? wordChainPlace;
    /// <summary>Over the word chain when it is shown on the results: what the strip is.</summary>
    public Label? wordChainCaptionGUI;
    public SceneObject? bonusWorldIndicatorTextGameObject;
    public Label? bonusWorldIndicatorTextGUI;

    private CurrentGameStatistics? _currentGameStatistics;
    private InGameCurrencyLocal? _gameCurrencyManager;

    public CurrentGameStatistics? currentGameStatistics
    {
        get => _currentGameStatistics;
        set
        {
            _currentGameStatistics = value;
            setAllTextGUIValues();
            setupCorrectVisibilityOfTextGUIs();
        }
    }

    public InGameCurrencyLocal? gameCurrencyManager
    {
        get => _gameCurrencyManager;
        set
        {
            _gameCurrencyManager = value;
            setAllTextGUIValues();
        }
    }

    protected override void onEnable()
    {
        setAllTextGUIValues();
        setupCorrectVisibilityOfTextGUIs();
        bonusWorldIndicatorTextGameObject?.setActive(false);
    }

    public void setAllTextGUIValues()
    {
        var record = _currentGameStatistics;
        var currency = _gameCurrencyManager;
        if (record is null || currency is null) return;
        set(currentScoreGUI, TextUtil.getNumericTextWithCorrectFontTag(record.totalScore.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        set(currentGridsGUI, TextUtil.getNumericTextWithCorrectFontTag(record.numGridsCleared));
        set(currentInGameCurrencyCountGUI, TextUtil.getNumericTextWithCorrectFontTag(currency.currentInGameCurrencyCount));
        set(currentTimePlayedGUI, TextUtil.getNumericTextWithCorrectFontTag(timePlayedText(record.totalTimePlayed)));

        var best = StatisticsManager.currentStatisticsManager?.getStatisticsForGameMode(record.currentGameMode);
        if (best is not null)
        {
            set(bestScoreGUI, TextUtil.getNumericTextWithCorrectFontTag(best.highestScore.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            set(bestGridsGUI, TextUtil.getNumericTextWithCorrectFontTag(best.highestNumGridsCleared));
            set(bestInGameCurrencyCountGUI, TextUtil.getNumericTextWithCorrectFontTag(best.highestInGameCurrencyCollected));
        }

        set(difficultyLevelTextGUI, TextUtil.getTextWithCorrectOriginalWithoutZeroDescenderFontTag(
            TextUtil.getSmallCapsText(Settings.getGameModeNameTextString(record.currentGameMode) ?? "")));

        string stage = "";
        var stageWorld = Settings.isGameModeStagesWorld(record.currentGameMode) ? WorldsManager.currentWorldsManager?.currentWorldInProgress as BaseStageWorld : null;
        if (stageWorld is not null)
            stage = TextUtil.getNumericTextWithCorrectFontTag(TextUtil.getSmallCapsText(
                LocalizationManager.getLocalizedTextForCurrentLanguage("stage") + " " + stageWorld.getStageNumberOfWorldInReadableFormat()));
        set(levelNumTextGUI, stage);
        set(titleTextGUI, LocalizationManager.getLocalizedTextWrappedInCorrectFont(stageWorld is { isStageCompleted: true } ? "gameOver.stageCleared" : "gameOver.title"));
        // A stage keeps its diamonds only when cleared; a lost one says so where its diamonds read 0.
        bool diamondsLost = stageWorld is { isStageCompleted: false };
        if (isAlive(diamondsNoteGUI))
        {
            diamondsNoteGUI.sceneObject.setActive(diamondsLost);
            if (diamondsLost) diamondsNoteGUI.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("gameOver.diamondsLost");
        }

        set(moustacheLengthTextGUI, moustacheText(record.moustacheLength,
            MoustacheLengthDelegatorManager.currentDelegatorManager?.getMinimumMoustacheLengthInCentiMetreInCurrentGame() ?? 0f));
    }

    /// <summary>The word chain has come onto the results: its caption shows over it.</summary>
    public void showWordChainCaption()
    {
        if (!isAlive(wordChainCaptionGUI)) return;
        wordChainCaptionGUI.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("gameOver.wordChainCaption");
        wordChainCaptionGUI.sceneObject.setActive(true);
    }

    /// <summary>The moustache line: the full-length words, or the metres grown with two decimals.</summary>
    public static string moustacheText(float grownCentimetres, float minimumCentimetres)
    {
        if (minimumCentimetres >= DefaultMoustacheLengthManager.MAX_MOUSTACHE_LENGTH)
            return LocalizationManager.getLocalizedTextWrappedInCorrectFont("fullMoustacheLength");
        return TextUtil.getTextWithCorrectOriginalWithoutZeroDescenderFontTag(LocalizationManager.getLocalizedTextForCurrentLanguage("moustacheLengthGrown") + " : ") +
               TextUtil.getFloatNumericTextWithCorrectFontTag(grownCentimetres / 100f, 2) + " " +
               TextUtil.getTextWithCorrectOriginalWithoutZeroDescenderFontTag(LocalizationManager.getLocalizedTextForCurrentLanguage("unit.m"));
    }

    /// <summary>Whole seconds played as "m:ss".</summary>
    public static string timePlayedText(double seconds)
    {
        long whole = (long)Math.Max(0d, Math.Floor(seconds));
        return (whole / 60).ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Daily challenges and stages have no bests to compare with.</summary>
    public void setupCorrectVisibilityOfTextGUIs()
    {
        var mode = _currentGameStatistics?.currentGameMode ?? Settings.currentGameMode;
        if (!Settings.isGameModeDailyChallenge(mode) && !Settings.isGameModeStagesWorld(mode)) return;
        foreach (var o in new[] { bestScoreGUI_GO, bestGridsGUI_GO, bestInGameCurrencyCountGUI_GO,
                     bestScoreGUI_MiddleGap_GO, bestGridsGUI_MiddleGap_GO, bestInGameCurrencyCountGUI_MiddleGap_GO })
            o?.setActive(false);
    }

    private static void set(Label? label, string text)
    {
        if (label is not null && isAlive(label)) label.text = text;
    }
}
