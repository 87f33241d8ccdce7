/*
 * Keeps four difficulty toggles in step with Settings.currentDifficultyLevel and opens the help
 * card about difficulty. A tap runs a select method, which stores the level through
 * assignDifficultyLevel and then redraws the toggles from the stored value. The pairs from
 * toggles() drive selection and naming alike, so a new level needs an entry there as well as its
 * fields and listener. Names are written at start and again on a language change, and the first
 * update rebuilds the label meshes once more.
 */
using Tavolin.Engine;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;
using Tavolin.ScreenKit;

namespace Tavolin.Screens.Menus;

/// <summary>
/// The difficulty selector: four toggles, one per level, of which the stored level's is selected,
/// and a help button that lays the explanation screen over everything. Opening the selector changes
/// no setting; only a tap on a toggle saves a level.
/// </summary>
public sealed class DifficultyLevelButtonHandlers : Component
{
    /// <summary>
    /// The toggle fields draw the selected state and the name; the UI button fields below receive
    /// the taps. Each is optional, and an unset one is skipped.
    /// </summary>
    public DifficultyLevelToggleButton? kidEasyToggleButton;
    public DifficultyLevelToggleButton? easyDefaultToggleButton;
    public DifficultyLevelToggleButton? mediumToggleButton;
    public DifficultyLevelToggleButton? hardToggleButton;
    public Button? kidEasyUIButton;
    public Button? easyDefaultUIButton;
    public Button? mediumUIButton;
    public Button? hardUIButton;
    public Button? difficultyHelpExplanationButton;

    /// <summary>
    /// False until the first update has rebuilt the labels; setting it back to false makes the next
    /// update rebuild them again.
    /// </summary>
    public bool isTextForceUpdated;

    // The toggles' names follow a language change like the screen's other labels.
    protected override void awake() =>
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION, _ => setAppropriateToggleButtonTitle());

    /// <summary>
    /// Pairs with the registration in awake, so a language change no longer calls into a destroyed
    /// selector.
    /// </summary>
    protected override void onDestroy() =>
        SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION);

    protected override void start()
    {
        kidEasyUIButton?.onClick.addListener(selectDifficultyLevelKidEasy);
        easyDefaultUIButton?.onClick.addListener(selectDifficultyLevelEasy);
        mediumUIButton?.onClick.addListener(selectDifficultyLevelMedium);
        hardUIButton?.onClick.addListener(selectDifficultyLevelHard);
        difficultyHelpExplanationButton?.onClick.addListener(showExplanationTextForDifficultySetting);
        setAppropriateToggleButtonTitle();
        selectAppropriateToggleButton();
    }

    protected override void update()
    {
        if (isTextForceUpdated) return;
        forceUpdateToggleButtonText();
        isTextForceUpdated = true;
    }

    public void selectDifficultyLevelKidEasy() => assignDifficultyLevel(DifficultyLevel.KID_EASY);
    /// <summary>
    /// The easy level is stored as DEFAULT, and toggles() pairs that same value with
    /// easyDefaultToggleButton.
    /// </summary>
    public void selectDifficultyLevelEasy() => assignDifficultyLevel(DifficultyLevel.DEFAULT);
    public void selectDifficultyLevelMedium() => assignDifficultyLevel(DifficultyLevel.MEDIUM);
    public void selectDifficultyLevelHard() => assignDifficultyLevel(DifficultyLevel.HARD);

    /// <summary>
    /// The setting is written before the redraw, because selectAppropriateToggleButton reads the
    /// level back from Settings and takes no argument.
    /// </summary>
    public void assignDifficultyLevel(DifficultyLevel level)
    {
        AudioManager.playButtonTap();
        Settings.currentDifficultyLevel = level;
        selectAppropriateToggleButton();
    }

    /// <summary>
    /// Yields a pair even when its toggle is unset, so callers check isAlive themselves.
    /// </summary>
    private IEnumerable<(DifficultyLevel level, DifficultyLevelToggleButton? toggle)> toggles()
    {
        yield return (DifficultyLevel.KID_EASY, kidEasyToggleButton);
        yield return (DifficultyLevel.DEFAULT, easyDefaultToggleButton);
        yield return (DifficultyLevel.MEDIUM, mediumToggleButton);
        yield return (DifficultyLevel.HARD, hardToggleButton);
    }

    /// <summary>
    /// Clears all four before selecting one, which keeps at most one lit. With HARD stored, the
    /// loop passes KID_EASY, DEFAULT and MEDIUM, then lights hardToggleButton. A stored level
    /// outside these four leaves every toggle off.
    /// </summary>
    public void selectAppropriateToggleButton()
    {
        toggleAllButtonsOff();
        foreach (var (level, toggle) in toggles())
        {
            if (level != Settings.currentDifficultyLevel) continue;
            if (isAlive(toggle)) toggle.isSelected = true;
            return;
        }
    }

    public void toggleAllButtonsOff()
    {
        // Assigning isSelected runs changeState even when the value is unchanged, so the
        // deselected colours are applied again each time.
        foreach (var (_, toggle) in toggles())
            if (isAlive(toggle)) toggle.isSelected = false;
    }

    /// <summary>Each toggle's label gets its own level's name.</summary>
    public void setAppropriateToggleButtonTitle()
    {
        foreach (var (level, toggle) in toggles())
        {
            // A toggle without a live label is passed over and the rest still get their names; a
            // level with no name gets an empty label.
            if (!isAlive(toggle) || !isAlive(toggle.buttonText)) continue;
            toggle.buttonText.text = Settings.getDifficultyLevelNameForUseinGUITextString(level) ?? "";
            toggle.buttonText.forceMeshUpdate();
        }
    }

    public void forceUpdateToggleButtonText()
    {
        foreach (var (_, toggle) in toggles())
            if (isAlive(toggle) && isAlive(toggle.buttonText)) toggle.buttonText.forceMeshUpdate();
    }

    /// <summary>The explanation screen over every screen, off the stack, saying what the difficulty applies to.</summary>
    /// <summary>
    /// What the difficulty does in the running edition. The stage editions play no marathon or infinity
    /// games and keep each stage's grids and seconds; there it changes only the points a grid scores.
    /// </summary>
    public static string explanationText()
    {
        string last = LocalizationManager.getLocalizedTextWrappedInCorrectFont("difficulty.explanation.line3");
        // These editions get two paragraphs, the stages text and the shared last line; the others
        // get three, with the marathon and infinity names filled into the first.
        if (ApplicationConstants.isGameNumberSearch() || ApplicationConstants.isGameShapeSearch() || ApplicationConstants.isGameWordSearch())
            return LocalizationManager.getLocalizedTextWrappedInCorrectFont("difficulty.explanation.stages") + "\n\n" + last;
        string mode = " " + LocalizationManager.getLocalizedTextWrappedInCorrectFont("mode");
        string marathon = Settings.getGameModeNameTextString(GAME_MODE.STORY_MODE) + mode;
        string infinity = Settings.getGameModeNameTextString(GAME_MODE.INFINITY_MODE) + mode;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizationManager.getLocalizedTextWrappedInCorrectFont("difficulty.explanation.line1"), marathon, infinity)
            + "\n\n" + LocalizationManager.getLocalizedTextWrappedInCorrectFont("difficulty.explanation.line2")
            + "\n\n" + last;
    }

    /// <summary>
    /// Static and without selector state: the text is composed at each tap, so it follows the
    /// current language and edition.
    /// </summary>
    public static void showExplanationTextForDifficultySetting()
    {
        AudioManager.playButtonTap();
        var screen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(GameModeExplanationScreenTemplate.PATH, ScreenChangeHandler.screenChangeHandler?.parentCanvas);
        var explanation = screen?.getComponentInChildren<GameModeExplanationScreen>(includeInactive: true);
        // Without a card, or without its component, there is nothing to fill, and the tap ends
        // with only its sound.
        if (explanation is null) return;
        // The tag opens the string and is not closed, so the tighter line spacing holds for all
        // paragraphs.
        string text = "<line-height=80%>" + explanationText();
        if (isAlive(explanation.explanationTextGUI)) explanation.explanationTextGUI.text = text;
        if (isAlive(explanation.titleGUI)) explanation.titleGUI.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("difficulty");
    }
}
