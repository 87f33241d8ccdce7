using System.Numerics;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Localization.ScreenLocalizers;
using Tavolin.Game.Moustache;
using Tavolin.Stages;
using Tavolin.Statistics;
using Tavolin.Worlds;
using Tavolin.Worlds.DailyChallenges;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.Screens.GameOver;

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

    /// <summary>Under a daily challenge's results when it was not completed: the target missed and the reward not earned.</summary>
    public Label? challengeNoteGUI;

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
        closeEmptyTitleLines();
        if (isAlive(titleTextGUI))
            SingleTextGUILocalizer.localize(titleTextGUI, stageWorld is { isStageCompleted: true } ? "gameOver.stageCleared" : "gameOver.title");
        // A stage keeps its diamonds only when cleared; a lost one says so where its diamonds read 0.
        bool diamondsLost = stageWorld is { isStageCompleted: false };
        if (isAlive(diamondsNoteGUI))
        {
            diamondsNoteGUI.sceneObject.setActive(diamondsLost);
            if (diamondsLost) SingleTextGUILocalizer.localize(diamondsNoteGUI, "gameOver.diamondsLost");
        }

        setChallengeNote(record);

        set(moustacheLengthTextGUI, moustacheText(record.moustacheLength,
            MoustacheLengthDelegatorManager.currentDelegatorManager?.getMinimumMoustacheLengthInCentiMetreInCurrentGame() ?? 0f));
    }

    private void setChallengeNote(CurrentGameStatistics record)
    {
        if (!isAlive(challengeNoteGUI)) return;
        var challenge = Settings.isGameModeDailyChallenge(record.currentGameMode) ? WorldsManager.currentWorldsManager?.currentWorldInProgress as BaseDailyChallengeWorld : null;
        string? note = challenge is null ? null : challengeMissedText(challenge, record);
        challengeNoteGUI.sceneObject.setActive(note is not null);
        if (note is not null) challengeNoteGUI.text = note;
    }

    /// <summary>
    /// What a daily challenge left undone in this game: the score target or the grids it asked for, and
    /// the reward it would have paid (when it still had one to pay today). Null once it is complete.
    /// </summary>
    public static string? challengeMissedText(BaseDailyChallengeWorld challenge, CurrentGameStatistics record)
    {
        if (challenge.isWorldComplete(record)) return null;
        string target = challenge switch
        {
            DailyChallengeFiniteGridsHighScore h => localized("gameOver.challenge.scoreMissed", h.highScoreToReach),
            BaseDailyChallengeFiniteTime t => localized("gameOver.challenge.gridsMissed", t.numberOfMaxLevelsToReachForChallengeCompletion),
            _ => localized("gameOver.challenge.gridsMissed", challenge.getTotalNumberOfGridsInWorld()),
        };
        int reward = challenge.getRewardAmountOnChallengeCompletion();
        if (reward <= 0 || DailyChallengeManager.isDailyChallengeCompleted(challenge.challengeDate, Settings.currentChallengeNumber)) return target;
        return target + "\n" + localized("gameOver.challenge.rewardMissed", reward);
    }

    private static string localized(string key, int value) =>
        LocalizationManager.getLocalizedTextWrappedInCorrectFont(key, new[] { value.ToString(System.Globalization.CultureInfo.InvariantCulture) });

    /// <summary>
    /// The title panel's lines under the title close up over an empty mode name or stage (games with no
    /// mode name to show), so the panel shows no blank band.
    /// </summary>
    public void closeEmptyTitleLines()
    {
        var lines = new List<Label>();
        foreach (var l in new[] { difficultyLevelTextGUI, levelNumTextGUI })
            if (l is not null && isAlive(l) && showsText(l.text)) lines.Add(l);
        if (isAlive(moustacheLengthTextGUI))
        {
            var m = moustacheLengthTextGUI.rectTransform;
            // Alone under the title, the moustache line moves up to the middle of the freed band.
            float top = lines.Count == 0 ? MOUSTACHE_LINE_TOP_ALONE : MOUSTACHE_LINE_TOP;
            m.anchorMin = new Vector2(m.anchorMin.X, MOUSTACHE_LINE_BOTTOM);
            m.anchorMax = new Vector2(m.anchorMax.X, top);
        }
        float band = (TITLE_LINES_TOP - MOUSTACHE_LINE_TOP) / Math.Max(1, lines.Count);
        for (int i = 0; i < lines.Count; i++)
        {
            var r = lines[i].rectTransform;
            float top = TITLE_LINES_TOP - i * band;
            r.anchorMin = new Vector2(r.anchorMin.X, top - band);
            r.anchorMax = new Vector2(r.anchorMax.X, top);
        }
    }

    // Markup alone (the font and small-caps tags around an empty name) shows nothing.
    private static bool showsText(string? text) =>
        !string.IsNullOrWhiteSpace(text) && System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "").Trim().Length > 0;

    private const float TITLE_LINES_TOP = 0.54f, MOUSTACHE_LINE_TOP = 0.24f, MOUSTACHE_LINE_TOP_ALONE = 0.42f, MOUSTACHE_LINE_BOTTOM = 0.06f;

    /// <summary>The word chain has come onto the results: its caption shows over it.</summary>
    public void showWordChainCaption()
    {
        if (!isAlive(wordChainCaptionGUI)) return;
        SingleTextGUILocalizer.localize(wordChainCaptionGUI, "gameOver.wordChainCaption");
        wordChainCaptionGUI.sceneObject.setActive(true);
    }

    /// <summary>The moustache line: the full-length words, or the metres grown with two decimals.</summary>
    public static string moustacheText(float grownCentimetres, float minimumCentimetres)
    {
        if (minimumCentimetres >= StageCreationInfo.MAX_MOUSTACHE_LENGTH)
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
