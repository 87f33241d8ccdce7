/*
 * Turns each tutorial phase into one call that a script can list in its phaseSteps. Most steps run
 * through explanationStep or gridStep, while the aids and end phases use explanationPanel. All
 * three make a panel, fill and cap its labels, and pass it to slideIn, which gives it to the rule
 * display's animation. gridStep also generates its grid before the panel, because the panel may
 * show the grid's results, and then hands the slide to createNextGrid. Steps leave the screen as
 * they set it, so a later step has to hide or clear what it does not want.
 */
using Tavolin.Engine;
using Tavolin.Engine.Resources;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Tutorials.Grids;

namespace Tavolin.Tutorials;

// The phase steps every script is made of: explanation panels with a next button, scripted grids
// with their panel and help line, the aids phase and the end panel.
public partial class TutorialNonMathGridGameManager
{
    /// <summary>
    /// Opens a text at 80% line height. The J constants below join two paragraphs: J60 sets its two
    /// line breaks at 60% and then returns to 80%, so a smaller number gives a tighter gap. J80L
    /// also enlarges what follows to 120%, which makes the rule's condition stand out under its
    /// explanation.
    /// </summary>
    public const string P = "<line-height=80%>";
    public const string J60 = "<line-height=60%>\n\n<line-height=80%>";
    public const string J70 = "<line-height=70%>\n\n<line-height=80%>";
    public const string J80 = "<line-height=80%>\n\n<line-height=80%>";
    public const string J80L = "<line-height=80%>\n\n<line-height=80%><size=120%>";

    public const float NEXT_ARROW_SECONDS = 0.5f;
    /// <summary>
    /// Used where the rule text is mainly the short condition itself, which can be larger than the
    /// 27 that explanations are capped at.
    /// </summary>
    public const float BIG_RULE_TEXT_MAX_FONT_SIZE = 35f;
    public const int AIDS_TIMER_MAX_SECONDS = 90;
    public const int AIDS_TIMER_START_SECONDS = 180;
    public const float AIDS_APPEAR_SECONDS = 1.2f;
    public const float AIDS_TIMER_APPEAR_SECONDS = 0.7f;

    /// <summary>The rule panel templates of the tutorial, by what they hold.</summary>
    public enum PANEL { NEXT, TEXT_ONLY, SINGLE_RESULT, DOUBLE_RESULT, END, RULE_OWN }

    /// <summary>Which labels a step caps: rule 27 and help 26, the rule at 35, the rule alone, the help alone.</summary>
    public enum CAPS { RULE_AND_HELP, BIG_RULE, RULE, HELP }

    /// <summary>What a grid step shows in its panel's blocks: nothing, the expected results, or them as order results.</summary>
    public enum RESULTS { NONE, EXPECTED, AS_ORDER }

    /// <summary>
    /// RULE_OWN throws because such a panel comes from the grid's operator combination, not from a
    /// template; gridStep branches on it before it would get here.
    /// </summary>
    public static string panelPath(PANEL panel) => panel switch
    {
        PANEL.NEXT => TutorialPanelTemplates.NEXT_PHASE_BUTTON_PATH,
        PANEL.TEXT_ONLY => TutorialPanelTemplates.TEXT_ONLY_PATH,
        PANEL.SINGLE_RESULT => TutorialPanelTemplates.SINGLE_RESULT_PATH,
        PANEL.DOUBLE_RESULT => TutorialPanelTemplates.DOUBLE_RESULT_PATH,
        PANEL.END => TutorialPanelTemplates.END_TUTORIAL_PATH,
        _ => throw new ArgumentOutOfRangeException(nameof(panel), panel, "the rule's own display has no tutorial template"),
    };

    protected static string localized(string key, params string[] replacements) => LocalizationManager.getLocalizedTextForCurrentLanguage(key, replacements);

    protected static string size(string text, float percentage) => TextUtil.getPercentageSizeText(text, percentage);

    /// <summary>
    /// Does nothing when the screen has no character or it is already destroyed, so steps can ask
    /// for the preset without checking.
    /// </summary>
    protected virtual void runCharacterTimerStartPreset()
    {
        if (tavolinCharacterAnimationController is { } character && EngineObject.isAlive(character)) character.runMainGameCharacterAnimationsForTimerStart();
    }

    // ---- the two step shapes ----

    /// <summary>An explanation: a next-button panel with the text slides in; the player taps on.</summary>
    protected TutorialRuleDisplay? explanationStep(string ruleText, bool clearBoard, bool characterPreset)
    {
        if (clearBoard) clearOutCurrentGridForNextOne(0f);
        // The grid before may stay under the instruction; its "Excellent!" card and veil go, or the instruction reads over them.
        else if (gridAnimationController is { } board) record(board.closeCorrectFlashCard(CARD_CLOSE_SECONDS, false));
        // The help line tells how to answer a grid, and an explanation is left by its next button,
        // so a line left from the grid before would mislead.
        swipeOrUseGridButtonHelpTextContainer?.setActive(false);
        if (characterPreset) runCharacterTimerStartPreset();
        var display = instantiatePanel(PANEL.NEXT);
        var panel = panelOf(display);
        fill(panel?.ruleTextGUI, ruleText);
        setupRuleTextMaxFontsize(panel?.ruleTextGUI);
        if (panel?.runNextButtonAnimation(NEXT_ARROW_SECONDS) is { } arrow) record(arrow);
        slideIn(display, null);
        // Null when the display is missing or holds no TutorialRuleDisplay; the text and the arrow
        // were then skipped, but the slide was still requested.
        return panel;
    }

    /// <summary>A scripted grid with its panel and help line; the player swipes the right line to move on.</summary>
    protected Sequence? gridStep(OperatorCombination grid, int rows, int columns, PANEL panelKind, string? ruleText, string? helpText,
        bool showHelp, RESULTS results, CAPS caps, bool characterPreset, bool allowInput = true, bool syncFontSizes = false)
    {
        swipeOrUseGridButtonHelpTextContainer?.setActive(showHelp);
        if (characterPreset) runCharacterTimerStartPreset();
        // Comes before any panel work: this call generates the grid, and both the expected results
        // and a grid's own rule display may depend on it.
        var request = scriptedGridRequest(grid, rows, columns);
        SceneObject? display;
        Label? ruleLabel = null;
        // With RULE_OWN the grid builds its whole display, so ruleText and results are ignored and
        // ruleLabel stays null. Callers therefore pass null, RESULTS.NONE and CAPS.HELP.
        if (panelKind == PANEL.RULE_OWN)
        {
            display = grid.instantiateRuleDisplayGameObject();
            if (display is not null) TutorialPanelTemplates.addPanelBehind(display);
            PerformanceImprovement.improveRoundedRect(display, RULE_DISPLAY_CORNER_SEGMENTS);
        }
        else
        {
            display = instantiatePanel(panelKind);
            var panel = panelOf(display);
            ruleLabel = panel?.ruleTextGUI;
            fill(ruleLabel, ruleText);
            var expected = grid.gridBlockInfoWrapper?.resultGridBlockInfoObjects;
            // An order grid is answered by ascending or descending, not by a number, so its
            // numeric results are turned into words before they go into the blocks.
            if (results == RESULTS.AS_ORDER) expected = OperatorCombinationUtil.convertNumericInfoIntoAscDescTextInfoObjects(expected);
            if (results != RESULTS.NONE && panel is not null)
            {
                RuleDisplayContents.showResults(panel.getGridBlockInRuleDisplay(), expected);
                // The blocks now hold words instead of numbers and need the extra width.
                if (results == RESULTS.AS_ORDER) TutorialPanelTemplates.widenForWords(panel);
            }
        }
        // Null leaves the label's old text in place instead of clearing it. The steps here that
        // pass null also pass showHelp false, so the old text is not seen.
        if (helpText is not null) fill(swipeOrUseGridButtonHelpTextGUI, helpText);
        switch (caps)
        {
            case CAPS.RULE_AND_HELP:
                setupRuleTextMaxFontsize(ruleLabel);
                setupHelpTextMaxFontsize(swipeOrUseGridButtonHelpTextGUI);
                break;
            case CAPS.BIG_RULE:
                capFontSize(ruleLabel, BIG_RULE_TEXT_MAX_FONT_SIZE);
                break;
            case CAPS.RULE:
                setupRuleTextMaxFontsize(ruleLabel);
                break;
            case CAPS.HELP:
                setupHelpTextMaxFontsize(swipeOrUseGridButtonHelpTextGUI);
                break;
        }
        // The slide is made first because createNextGrid takes it as an argument. It is null when
        // the screen has no rule animation, and the grid is created all the same.
        var slide = slideIn(display, grid, syncFontSizes);
        createNextGrid(request, slide, allowInput, 0f);
        return slide;
    }

    /// <summary>The request of a scripted grid, generated at once so its results exist before its panel is filled.</summary>
    public GridCreationInfo scriptedGridRequest(OperatorCombination grid, int rows, int columns)
    {
        // The size's X holds the rows and its Y the columns. The grids in these steps are square,
        // 2x2 or 3x3, so a swap would only show up with a grid such as 2x3.
        var request = new GridCreationInfo
        {
            probableGridSize = new System.Numerics.Vector2(rows, columns),
            operatorCombination = grid,
            gridStyleInfo = gridStyleInfoToUse ?? Worlds.WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors(),
        };
        // Called for what it leaves on the operator combination, not for its return value:
        // gridStep reads the expected results from there right afterwards.
        request.getGridBlockInfoObjects(false);
        return request;
    }

    protected static SceneObject? instantiatePanel(PANEL panel) =>
        OperatorCombinationUtil.instantiateRuleDisplayGameObject(Resources.loadTemplate(panelPath(panel)));

    /// <summary>
    /// Inactive children are searched too, so the panel is found even if its object is not active
    /// yet.
    /// </summary>
    protected static TutorialRuleDisplay? panelOf(SceneObject? display) =>
        EngineObject.isAlive(display) ? display.getComponentInChildren<TutorialRuleDisplay>(includeInactive: true) : null;

    protected static void fill(Label? label, string? text)
    {
        // Null text clears the label, unlike a null helpText in gridStep, which does not reach
        // this method.
        if (label is not null && EngineObject.isAlive(label)) LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(label, text ?? "");
    }

    /// <summary>Slides a panel in above the board; recorded.</summary>
    protected Sequence? slideIn(SceneObject? display, OperatorCombination? rule, bool syncFontSizes = false) =>
        ruleDisplayAnimationController is { } rules ? record(rules.runAnimation(display, RULE_DISPLAY_SECONDS, true, syncFontSizes, rule)) : null;

    // ---- explanations ----

    public void startTavolinIntroduction() =>
        explanationStep(P + localized("tutorial.phase0.ruletext.line1") + J60 + localized("tutorial.phase0.ruletext.line2"), false, true);

    public void startColorBlindModeInfo()
    {
        // The board is not cleared here, since showColorBlindInfoScreen does so itself before it
        // puts its panel into the grid's container.
        explanationStep(P + localized("tutorial.colorblindMode.helptext.line1"), false, true);
        showColorBlindInfoScreen();
    }

    public void startSwipeInfo() =>
        explanationStep(P + localized("tutorial.swipe.helptext.line1") + " " + localized("tutorial.swipe.helptext.line2"), true, true);

    public void start_GameTheme_ExplainText() => explanationStep(P + localized("tutorial.level4.phase1.ruletext.line1"), true, true);

    public void start_RowOnly_ColumnOnly_ExplainText() => explanationStep(P + localized("tutorial.level3.phase4.ruletext.line1"), true, true);

    public void start_Asc_Desc_ExplainText_I() => explanationStep(P + localized("tutorial.shapesearch.level20.phase1.ruletext.line1"), true, true);

    public void start_Asc_Desc_ExplainText_II() => explanationStep(P + localized("tutorial.shapesearch.level20.phase2.ruletext.line1"), false, true);

    /// <summary>
    /// In the scripts this follows start_3x3_NumberOrderGrid_I, and clearBoard is false, so the
    /// grid just solved stays under the text that speaks about it.
    /// </summary>
    public void start_Asc_Desc_ExplainText_III() => explanationStep(P + localized("tutorial.shapesearch.level20.phase4.ruletext.line1"), false, true);

    // ---- the colour-blind panel ----

    public void showColorBlindInfoScreen()
    {
        // Removes a panel left from an earlier call, so repeated calls do not stack panels and
        // lose the reference to the first.
        destroyColorBlindInfoScreen();
        clearOutCurrentGridForNextOne(0f);
        colorBlindInfoScreen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(TutorialPanelTemplates.COLOR_BLIND_INFO_PATH, gridContainer);
    }

    public void destroyColorBlindInfoScreen()
    {
        if (EngineObject.isAlive(colorBlindInfoScreen)) colorBlindInfoScreen.destroy();
        // Clearing the reference makes a second call harmless. That happens in practice: scripts
        // call this in their phase step, and startConcentricCirclesCountMatchGrid_II calls it
        // again.
        colorBlindInfoScreen = null;
    }

    // ---- grids ----

    public void startConcentricCirclesCountMatchGrid_I() =>
        gridStep(new Tutorial_2x2_ConcentricCirclesCountMatchOperatorCombination_I(1, 1), 2, 2, PANEL.TEXT_ONLY,
            P + localized("tutorial.phase1.ruletext.line1") + J70 + localized("tutorial.phase1.ruletext.line2"),
            P + localized("tutorial.phase1.helptext"), true, RESULTS.NONE, CAPS.RULE_AND_HELP, true);

    public void startConcentricCirclesCountMatchGrid_II()
    {
        // The information panel sits in the same container as the grid, so it has to be gone
        // before the new grid is laid out.
        destroyColorBlindInfoScreen();
        gridStep(new Tutorial_2x2_ConcentricCirclesCountMatchOperatorCombination_III(2, 2), 2, 2, PANEL.TEXT_ONLY,
            P + localized("tutorial.phase2.ruletext.line1") + J60 + localized("tutorial.phase2.ruletext.line2"),
            P + localized("tutorial.phase1.helptext"), true, RESULTS.NONE, CAPS.RULE_AND_HELP, false);
    }

    /// <summary>
    /// Uses the same combination and arguments as the step before. What changes is the panel: it
    /// now shows the condition in large type and the expected results in its two blocks, instead of
    /// text alone.
    /// </summary>
    public void startConcentricCirclesCountMatchGrid_III() =>
        gridStep(new Tutorial_2x2_ConcentricCirclesCountMatchOperatorCombination_III(2, 2), 2, 2, PANEL.DOUBLE_RESULT,
            P + localized("tutorial.phase2A.ruletext.line1") + J80L + localized("getConcentricCirclesCountMatchRowColumnTextCondition"),
            P + localized("tutorial.phase1.helptext"), true, RESULTS.EXPECTED, CAPS.RULE_AND_HELP, false);

    public void startTrianglePointUpCountMatch() =>
        gridStep(new Tutorial_2x2_TrianglePointUpCountMatchOperatorCombination(2, 2), 2, 2, PANEL.DOUBLE_RESULT,
            P + localized("tutorial.phase3.ruletext.line1") + J80L + localized("getTrianglePointUpCountMatchRowColumnTextCondition"),
            P + localized("tutorial.swipe.helptext.line1"), true, RESULTS.EXPECTED, CAPS.RULE_AND_HELP, false);

    public void start_3x3_NonEmptyCountMatch_I_GameFormat() =>
        gridStep(new Tutorial_3x3_NonEmptyCountMatch_I(), 3, 3, PANEL.DOUBLE_RESULT,
            P + localized("tutorial.shapesearch.level1.phase6.ruletext.line1") + J80L + localized("getNonEmptyBlocksCountMatchRowColumnTextCondition"),
            P + localized("tutorial.shapesearch.helptext.line1"), true, RESULTS.EXPECTED, CAPS.RULE_AND_HELP, false);

    /// <summary>
    /// Shows the bare condition without an explanation, hence the higher font cap. The help line
    /// stays on as the only guidance.
    /// </summary>
    public void start_3x3_NonEmptyMatchOperatorCombination_II() =>
        gridStep(new TutorialNumSearch_3x3_NonEmptyMatch_II(), 3, 3, PANEL.DOUBLE_RESULT,
            size(localized("getNonEmptyBlocksCountMatchRowColumnTextCondition"), 100),
            P + localized("tutorial.level4.phase3.helptext.line1"), true, RESULTS.EXPECTED, CAPS.BIG_RULE, false);

    public void start_3x3_NonEmptyMatchOperatorCombination_III() =>
        gridStep(new Tutorial_3x3_NonEmptyCountMatch_II(), 3, 3, PANEL.DOUBLE_RESULT,
            size(localized("getNonEmptyBlocksCountMatchRowColumnTextCondition"), 100),
            null, false, RESULTS.EXPECTED, CAPS.BIG_RULE, false);

    /// <summary>
    /// The explanation is set at 90% and the condition at 100%, so the condition remains the
    /// stronger line. One result block is enough, as the rule concerns one of the two colours.
    /// </summary>
    public void start_3x3_NonEmptyMatchOperatorCombination_IV_1_of_2_colors() =>
        gridStep(new Tutorial_3x3_NonEmptyCountMatch_III(), 3, 3, PANEL.SINGLE_RESULT,
            size(P + localized("tutorial.oneoftwocolors.ruletext.line1"), 90) + J70 + size(localized("getNonEmptyBlocksCountMatchRowColumnTextCondition"), 100),
            null, false, RESULTS.EXPECTED, CAPS.BIG_RULE, false);

    public void start_3x3_TrianglePointUpCountMatchGrid_I_GameFormat()
    {
        gridStep(new Tutorial_3x3_TrianglePointUpCountMatchOperatorCombination_II(), 3, 3, PANEL.RULE_OWN, null,
            P + localized("tutorial.level3.phase4.helptext.line1"), true, RESULTS.NONE, CAPS.HELP, false);
        // Has to follow gridStep: the call names no panel, and it is gridStep that hands the new
        // one to this controller.
        ruleDisplayAnimationController?.runInstructionTextHighlightAnimation(0.075f, 1f);
    }

    public void start_3x3_NumberOrderGrid_I() =>
        gridStep(new Tutorial_3x3_AscDescNumbersMatch_I(), 3, 3, PANEL.TEXT_ONLY,
            P + localized("tutorial.shapesearch.level20.phase3.ruletext.line1"),
            P + localized("tutorial.shapesearch.level20.phase3.helptext.line1"), true, RESULTS.NONE, CAPS.RULE_AND_HELP, true);

    /// <summary>
    /// The results appear as order words in a single block. There is no help line in this step, so
    /// only the rule label is capped.
    /// </summary>
    public void start_3x3_NumberOrderGrid_II() =>
        gridStep(new Tutorial_3x3_AscDescNumbersMatch_II(), 3, 3, PANEL.SINGLE_RESULT,
            P + localized("tutorial.shapesearch.level20.phase5.ruletext.line1") + J80L + localized("getAscDescNumbersMatchRowColumnTextCondition"),
            null, false, RESULTS.AS_ORDER, CAPS.RULE, false);

    public void start_3x3_CountofCirclesOrderGrid_I() =>
        gridStep(new Tutorial_3x3_ConcentricCirclesCountAscDescMatch_I(), 3, 3, PANEL.TEXT_ONLY,
            P + localized("tutorial.shapesearch.level20.phase6.ruletext.line1"),
            P + localized("tutorial.shapesearch.level20.phase3.reminderHelptext.line1"), true, RESULTS.NONE, CAPS.RULE_AND_HELP, true);

    public void start_3x3_CountofCirclesOrderGrid_II_GameFormat() =>
        gridStep(new Tutorial_3x3_ConcentricCirclesCountAscDescMatch_II(), 3, 3, PANEL.RULE_OWN, null,
            P + localized("tutorial.shapesearch.level20.phase3.reminderHelptext.line1"), true, RESULTS.NONE, CAPS.HELP, false);

    // ---- the aids phase and the end ----

    /// <summary>The board's answer is marked and put away; the aids, the diamonds and the timer come in with their bubbles.</summary>
    public void startPowerupsExplainPhase(string? instructionText)
    {
        swipeOrUseGridButtonHelpTextContainer?.setActive(false);
        var board = gridAnimationController;
        // The correct-answer card closes first and the callback runs after it, so the board is not
        // hidden while its card is still closing. Without a card the sequence holds just the
        // callback.
        var marking = Tweens.sequence();
        if (board?.closeCorrectFlashCard(CARD_CLOSE_SECONDS, true) is { } close) marking.append(close);
        marking.appendCallback(markLastAnswerAndHideBoard);
        record(marking);
        // The board stays visible until the card has closed, so its input is shut off now;
        // otherwise a late swipe could still count as an answer.
        acceptGridButtonsInput = false;

        // Null or empty text selects the two-line default. A text passed in is used as it is, so
        // the caller puts P in front itself, as the 98-round scripts do.
        var panel = explanationPanel(PANEL.NEXT, string.IsNullOrEmpty(instructionText)
            ? P + localized("tutorial.phase4.ruletext.line1") + J80 + localized("tutorial.phase4.ruletext.line2")
            : instructionText);
        if (panel?.runNextButtonAnimation(NEXT_ARROW_SECONDS) is { } arrow) record(arrow);

        currencyContainer?.setActive(true);
        var entrance = sceneAnimationController;
        if (entrance?.runPowerUpButtonsAppearAnimation(AIDS_APPEAR_SECONDS) is { } aids) record(aids);
        // The clock starts only when it has finished coming in. With no entrance to wait for it
        // starts at once, because startTimer also brings out the bubbles' pointers.
        if (entrance?.runGameTimerAppearAnimation(AIDS_TIMER_APPEAR_SECONDS) is { } timerIn)
            afterTween(timerIn, startTimer);
        else startTimer();
    }

    private void markLastAnswerAndHideBoard()
    {
        var info = currentGridInfo;
        // Nothing is marked when no grid was laid out or it has no stored answer; the board is
        // hidden below in either case.
        if (info?.operatorCombination?.gridBlockInfoWrapper?.correctRowColumnInfo is { } line)
        {
            var board = gridAnimationController;
            // An answer lies in a row or in a column, and the other number is NO_LINE. For a row
            // answer the first test passes and the column is not looked at; for a column answer
            // the row number is NO_LINE and the second test decides.
            if (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE) board?.markCorrectRow(info, line.correctRowNum, line.correctSwipeDirection, 0.01f);
            else if (line.correctColNum != SwipeRowColumnInfoWrapper.NO_LINE) board?.markCorrectColumn(info, line.correctColNum, line.correctSwipeDirection, 0.01f);
            info.operatorUIContainers?.unmuteSwipeButtonGraphic(line.correctSwipeDirection, line.correctRowNum, line.correctColNum);
        }
        gridContainer?.setActive(false);
    }

    /// <summary>
    /// The aids phase's timer: full at 90 s and counting down; it ends nothing when it reaches 0. The
    /// bubbles' pointers come out with it while the aids are still up: a player who taps on before the
    /// timer has come in is already at the end panel, where no bubble belongs.
    /// </summary>
    public static void startTimer()
    {
        // This can run as a tween's callback, after the screen has moved on or gone, so the clock
        // is checked for being alive and not just for null.
        if (timer is { } clock && EngineObject.isAlive(clock))
        {
            clock.setMaxTime(AIDS_TIMER_MAX_SECONDS);
            clock.setProgressValue(AIDS_TIMER_START_SECONDS);
            clock.startTimer();
        }
        // For example, a player who taps on 0.3 s into the timer's 0.7 s entrance reaches the end
        // panel, which has already hidden the bubbles and switched this container off. Pointers
        // started now would have nothing left to hide them. A missing container does not stop
        // them.
        if (boosterShopItemsContainer is { } aids && EngineObject.isAlive(aids) && !aids.activeInHierarchy) return;
        helpTextGUIManager?.runPointerTipAnimationForAllHelpTexGUIs();
    }

    /// <summary>The end panel, and the boxed note when there is one; its button ends the tutorial.</summary>
    public void startEndTutorialPhase(string? importantInfoText, string? instructionText)
    {
        helpTextGUIManager?.hideAllHelpTextGUIs();
        // The aids phase already hides the board, but a script may come here straight from a grid,
        // as Tutorial98Rounds_IV does, so it is hidden here as well.
        gridContainer?.setActive(false);
        boosterShopItemsContainer?.setActive(false);
        swipeOrUseGridButtonHelpTextContainer?.setActive(false);
        // Null or empty text falls back to the default two lines, as in the aids phase.
        explanationPanel(PANEL.END, string.IsNullOrEmpty(instructionText)
            ? P + localized("tutorial2.phase9.ruletext.line1") + J60 + localized("tutorial2.phase9.ruletext.line2")
            : instructionText);
        // Without a note the box is left as it is, not hidden. The full tutorial passes the
        // row/column note, while the 98-round scripts pass null.
        if (!string.IsNullOrEmpty(importantInfoText))
        {
            rowColumnOnlyGridImportantWarningContainer?.setActive(true);
            // Set directly and not through fill, because boxedNote has already wrapped each line
            // in the right font.
            if (rowColumnOnlyGridImportantWarningContainerTextGUI is { } label && EngineObject.isAlive(label)) label.text = importantInfoText;
        }
    }

    /// <summary>
    /// Unlike explanationStep, this leaves the board, the character, the help line's visibility and
    /// the next arrow to its caller, since the aids and end phases each treat them differently.
    /// </summary>
    private TutorialRuleDisplay? explanationPanel(PANEL kind, string text)
    {
        var display = instantiatePanel(kind);
        var panel = panelOf(display);
        fill(panel?.ruleTextGUI, text);
        setupRuleTextMaxFontsize(panel?.ruleTextGUI);
        setupHelpTextMaxFontsize(swipeOrUseGridButtonHelpTextGUI);
        slideIn(display, null);
        return panel;
    }

    private static string wrapped(string key) => LocalizationManager.getLocalizedTextWrappedInCorrectFont(key);

    private static string boxedNote(string keyBase, int lines)
    {
        var text = "<b><size=120%>" + wrapped(keyBase + ".line1") + "</size></b><line-height=70%>\n\n<line-height=80%>" + wrapped(keyBase + ".line2");
        for (int i = 3; i <= lines; i++) text += J70 + wrapped(keyBase + ".line" + i);
        return text;
    }

    /// <summary>
    /// Needs the keys line1 to line5 under this base: two are placed by boxedNote's opening and
    /// three by its loop.
    /// </summary>
    public static string getEndTutorialLocalizedFormattedTextRowColumnOnlyImportantInfo() => boxedNote("tutorial.rowColumnOnlyGridImportantWarningInfo", 5);

    public static string getEndTutorialLocalizedFormattedText99RoundsUnlockImportantInfo() => boxedNote("tutorial.unlock99Rounds", 4);
}
