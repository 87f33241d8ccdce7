/*
 * Runs the step-by-step arithmetic tutorial: phaseSteps gives the order, and the grid steps hand a
 * sample grid, a text and panel options to the inherited gridStep. The first 3x3 step also raises
 * a flag; onGridReady answers it by showing one board line and starting a timer, whose callback
 * showNextResult moves on line by line and draws through showResult. The labels drawn into belong
 * to the current TutorialDelegatorGameManager, so they are looked up there on use. The symbol
 * pulses and the line walk both loop without end, so a later step has to stop them: the first 2x2
 * step kills the pulses, and hideResultSequence ends the walk.
 */
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Grid.View.Markers;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;
using Tavolin.Tutorials.Grids;

namespace Tavolin.Tutorials;

/// <summary>
/// The arithmetic rule's tutorial: the operator panels on a sample grid, five 2x2 grids, two 3x3 grids
/// with a help panel that walks through the lines and their sums, the aids and the end panel. Shown
/// before the first 99-round game while it is due; the base of the full tutorial.
/// </summary>
public class TutorialResultOpComboGameManager : TutorialNonMathGridGameManager
{
    /// <summary>
    /// Length of half a pulse: growing takes 0.75 s and shrinking another 0.75 s, so one beat lasts
    /// 1.5 s.
    /// </summary>
    public const float PULSE_SECONDS = 0.75f;
    public const float PULSE_SCALE = 1.4f;
    public const float MUTED_SECOND_BLOCK_ALPHA = 0.35f;
    /// <summary>
    /// Number of rows, and of columns, that showNextResult walks, as indexes 0 to 2. It has to
    /// agree with the 3x3 grid of the step that starts the walk.
    /// </summary>
    public const int WALK_LINE_LENGTH = 3;

    /// <summary>
    /// Filled by the intro step with one endless pulse per living operator symbol;
    /// killAllPulsatingSequences stops them and empties the list.
    /// </summary>
    public List<Sequence> pulsatingSequences = new();
    /// <summary>
    /// One-shot request: the first 3x3 step sets it, and onGridReady clears it once the walk has
    /// started.
    /// </summary>
    public bool showResultBottomOfScreen;
    public Sequence? resultShowSequence;
    /// <summary>
    /// Index of the next line to show in each reading direction, with -1 for a direction that is
    /// not being walked. showNextResult tests them in this order and uses the first that is not
    /// negative, so a handover must set the finished one to -1 and the next one to 0.
    /// </summary>
    public int currentLTRRowCount = -1, currentRTLRowCount = -1, currentColCount = -1;
    /// <summary>
    /// Read when showResultInSequence builds its timer, so a change made later does not alter a
    /// walk that is already running.
    /// </summary>
    public float visibleDuration = 8f;

    /// <summary>
    /// Looked up again on each access. Without a current manager the forwarding properties below
    /// give null, which is why their users have to accept null labels and lists.
    /// </summary>
    private static TutorialDelegatorGameManager? host => TutorialDelegatorGameManager.currentDelegatorManager;
    public static Label? block1NumberGUI => host?.block1NumberGUI;
    public static Label? block2NumberGUI => host?.block2NumberGUI;
    public static Label? result1NumberGUI => host?.result1NumberGUI;
    public static Label? operator1GUI => host?.operator1GUI;
    public static Label? block3NumberGUI => host?.block3NumberGUI;
    public static Label? block4NumberGUI => host?.block4NumberGUI;
    public static Label? result2NumberGUI => host?.result2NumberGUI;
    public static Label? operator2GUI => host?.operator2GUI;
    public static Label? titleGUI => host?.titleGUI;
    public static List<Graphic>? style1Graphics => host?.style1Graphics;
    public static List<Graphic>? style2Graphics => host?.style2Graphics;

    /// <summary>
    /// The two steps after the first 3x3 grid call hideResultSequence before they build anything:
    /// the walk loops forever, and its next tick would switch the help panel on again through
    /// showResult. Calling it with no walk running does nothing to the sequence.
    /// </summary>
    protected override Action[] phaseSteps() =>
    [
        startMathNumericGridIntro,
        start_2x2_ResultMatchOperatorCombination_I,
        start_2x2_ResultMatchOperatorCombination_II,
        start_2x2_ResultMatchOperatorCombination_III,
        start_2x2_ResultMatchOperatorCombination_IV,
        start_2x2_ResultMatchOperatorCombination_V,
        () => start_3x3_ResultMatchOperatorCombination_I(null),
        () => { hideResultSequence(); start_3x3_ResultMatchOperatorCombination_II(); },
        () => { hideResultSequence(); startPowerupsExplainPhase(null); },
        () => startEndTutorialPhase(null, P + localized("tutorial.roundChallenge.ruletext.line1")),
    ];

    protected override TutorialKeys keys => TutorialKeys.RESULT_OP_COMBO;

    /// <summary>
    /// Having seen the full tutorial also rules this one out. The key is named directly because a
    /// static method cannot go through the overridable keys property.
    /// </summary>
    public static bool shouldResultOpComboTutorialBeShown() =>
        !TutorialCompleteGameManager.isMainTutorialViewedAtleastOnce() && TutorialKeys.RESULT_OP_COMBO.unseen;

    // Every end counts, complete or quit: the tutorial is not offered again before its game or
    // stage. The full tutorial and the number-search ones count the same way, each on its own key.
    public override void markTutorialViewed() => keys.countView();

    /// <summary>
    /// Starts the line walk for a grid whose step asked for it; for other grids, or once the
    /// tutorial has ended, only the base behaviour runs.
    /// </summary>
    public override void onGridReady(bool allowGridbuttonsInput)
    {
        base.onGridReady(allowGridbuttonsInput);
        if (!showResultBottomOfScreen || hasEnded) return;
        currentLTRRowCount = 0;
        showResult(0, -1, SwipeDirection.LEFT_TO_RIGHT);
        // Row 0 is already on the panel and the timer waits before its first tick, so that tick
        // must continue with row 1.
        currentLTRRowCount = 1;
        resultShowSequence = showResultInSequence();
        // Cleared so that the next grid to become ready does not start a second walk beside this
        // one.
        showResultBottomOfScreen = false;
    }

    /// <summary>A result grid with plus on the left, minus on the right and times on top.</summary>
    protected static (IOperator left, IOperator right, IOperator top) standardOperators() =>
        (new PlusOperator(null, 0), new MinusOperator(null, 0), new MultiplicationOperator(null, 0));

    // ---- steps ----

    public void startMathNumericGridIntro()
    {
        // The sample grid takes no input; this step is left through the next button of its panel.
        var (l, r, t) = standardOperators();
        var grid = new Tutorial_2x2_Sample_ResultMatchOperatorCombination(l, r, t, 1, 1, null);
        var slide = gridStep(grid, 2, 2, PANEL.NEXT,
            P + localized("tutorial2.phase1.ruletext.line1") + J60 + localized("tutorial2.phase1.ruletext.line2"),
            null, false, RESULTS.NONE, CAPS.RULE_AND_HELP, false, allowInput: false);
        // Nothing is recorded when there is no panel or it returns no arrow animation.
        if (panelOf(ruleDisplayAnimationController?.getCurrentInstantiatedRuleDisplayObject())?.runNextButtonAnimation(NEXT_ARROW_SECONDS) is { } arrow) record(arrow);
        var panels = currentGridInfo?.operatorUIContainers;
        foreach (var panel in new[] { panels?.leftOperatorUI, panels?.rightOperatorUI, panels?.topOperatorUI })
            if (panel?.operatorTextContainer is { } symbol && EngineObject.isAlive(symbol)) pulsatingSequences.Add(getScaleUpDownAnimationSequence(symbol.rectTransform, PULSE_SECONDS));
    }

    /// <summary>
    /// First of three steps that practise one operator each: plus here (3 = 1 + 2), then minus,
    /// then times. The left panel alone stays unmuted to match the plus sign.
    /// </summary>
    public void start_2x2_ResultMatchOperatorCombination_I()
    {
        var (l, r, t) = standardOperators();
        gridStep(new Tutorial_2x2_ResultMatchOperatorCombination_I(l, r, t, 1, 1, null), 2, 2, PANEL.TEXT_ONLY,
            P + localized("tutorial2.phase2.ruletext.line1") + J60 + localized("tutorial2.phase2.ruletext.line2", "3", "1 + 2"),
            null, false, RESULTS.NONE, CAPS.RULE_AND_HELP, false);
        var panels = currentGridInfo?.operatorUIContainers;
        panels?.unmuteAllGridSwipeButtons();
        panels?.leftOperatorUI?.showUnmuted();
        panels?.rightOperatorUI?.showMuted();
        panels?.topOperatorUI?.showMuted();
        // The pulses go first: one still running would overwrite the scale that the loop below
        // sets back to 1.
        killAllPulsatingSequences();
        foreach (var panel in new[] { panels?.leftOperatorUI, panels?.rightOperatorUI, panels?.topOperatorUI })
            if (panel?.operatorTextContainer is { } symbol && EngineObject.isAlive(symbol)) symbol.rectTransform.localScale = System.Numerics.Vector3.One;
        gridAnimationController?.destroyAllMarkers();
    }

    /// <summary>
    /// The minus step, with 1 = 2 - 1 as its worked example.
    /// </summary>
    public void start_2x2_ResultMatchOperatorCombination_II()
    {
        var (l, r, t) = standardOperators();
        gridStep(new Tutorial_2x2_ResultMatchOperatorCombination_II(l, r, t, 1, 1, null), 2, 2, PANEL.TEXT_ONLY,
            P + localized("tutorial2.phase3.ruletext.line1") + J60 + localized("tutorial2.phase3.ruletext.line2", "1", "2 - 1"),
            "<line-height=75%>" + localized("tutorial2.phase3.helptext"), false, RESULTS.NONE, CAPS.RULE_AND_HELP, false);
        swipeOrUseGridButtonHelpTextContainer?.setActive(true);
    }

    /// <summary>
    /// The times step, with 4 = 1 x 4 as its worked example.
    /// </summary>
    public void start_2x2_ResultMatchOperatorCombination_III()
    {
        var (l, r, t) = standardOperators();
        gridStep(new Tutorial_2x2_ResultMatchOperatorCombination_III(l, r, t, 1, 1, null), 2, 2, PANEL.TEXT_ONLY,
            P + localized("tutorial2.phase4.ruletext.line1") + J60 + localized("tutorial2.phase4.ruletext.line2", "4", "1 x 4"),
            null, false, RESULTS.NONE, CAPS.RULE_AND_HELP, false);
    }

    public void start_2x2_ResultMatchOperatorCombination_IV()
    {
        var (l, r, t) = standardOperators();
        gridStep(new Tutorial_2x2_ResultMatchOperatorCombination_IV(l, r, t, 1, 1, null), 2, 2, PANEL.SINGLE_RESULT,
            P + localized("tutorial2.phase5.ruletext.line1"), null, false, RESULTS.EXPECTED, CAPS.RULE_AND_HELP, false);
    }

    public void start_2x2_ResultMatchOperatorCombination_V()
    {
        var (l, r, t) = standardOperators();
        gridStep(new Tutorial_2x2_ResultMatchOperatorCombination_V(l, r, t, 2, 2, null), 2, 2, PANEL.DOUBLE_RESULT,
            P + localized("tutorial2.phase6.ruletext.line1") + J80L + localized("ResultMatchOperatorCombination"),
            "<line-height=75%>" + localized("tutorial2.phase7.helptext.line1"), true, RESULTS.EXPECTED, CAPS.RULE_AND_HELP, false);
    }

    /// <summary>
    /// A null or empty text selects the two-part localized default; any other string replaces it
    /// whole.
    /// </summary>
    public void start_3x3_ResultMatchOperatorCombination_I(string? instructionText)
    {
        var (l, r, t) = standardOperators();
        // Raised before gridStep, so that onGridReady finds it set however soon the grid reports
        // ready.
        showResultBottomOfScreen = true;
        gridStep(new Tutorial_3x3_ResultMatchOperatorCombination_I(l, r, t, 2, 2, null), 3, 3, PANEL.DOUBLE_RESULT,
            string.IsNullOrEmpty(instructionText)
                ? "<line-height=70%>" + localized("tutorial2.phase7.ruletext.line1") + "<line-height=50%>\n\n<line-height=70%><size=85%>" + localized("tutorial2.phase7.ruletext.line2")
                : instructionText,
            "<line-height=75%>" + localized("tutorial2.phase7.helptext.line1"), true, RESULTS.EXPECTED, CAPS.RULE_AND_HELP, false);
    }

    public void start_3x3_ResultMatchOperatorCombination_II()
    {
        var (l, r, t) = standardOperators();
        gridStep(new Tutorial_3x3_ResultMatchOperatorCombination_II(l, r, t, 2, 2, null), 3, 3, PANEL.SINGLE_RESULT,
            P + localized("tutorial2.phase8.ruletext.line1") + J80L + localized("ResultMatchOperatorCombination"),
            null, false, RESULTS.EXPECTED, CAPS.RULE_AND_HELP, false);
    }

    // ---- pulses ----

    public Sequence getScaleUpDownAnimationSequence(RectTransform rect, float duration)
    {
        // Starts from normal size even if an earlier pulse was stopped halfway and left the symbol
        // enlarged.
        rect.localScale = System.Numerics.Vector3.One;
        var sequence = Tweens.sequence();
        sequence.append(rect.doScale(new System.Numerics.Vector3(PULSE_SCALE, PULSE_SCALE, 1f), duration).setEase(Ease.LINEAR));
        sequence.append(rect.doScale(System.Numerics.Vector3.One, duration).setEase(Ease.LINEAR));
        sequence.setLoops(-1);
        return record(sequence);
    }

    /// <summary>
    /// Leaves the symbols at whatever scale they had reached, so the caller resets them. A second
    /// call finds an empty list and does nothing.
    /// </summary>
    public void killAllPulsatingSequences()
    {
        // An endless pulse has no end to jump to; stopping it and the scale reset put the symbol back.
        foreach (var pulse in pulsatingSequences) pulse.kill(false);
        pulsatingSequences = new List<Sequence>();
    }

    // ---- the result help panel ----

    /// <summary>One line every <see cref="visibleDuration"/> seconds: rows left to right, rows right to left, columns top to bottom, and again.</summary>
    public Sequence showResultInSequence()
    {
        // The wait comes before the callback, so the caller has to show the first line itself.
        var sequence = Tweens.sequence();
        sequence.appendInterval(visibleDuration);
        sequence.appendCallback(showNextResult);
        sequence.setLoops(-1);
        return record(sequence);
    }

    /// <summary>
    /// Shows the line the counters point at, then advances them. With 8 s per line, row 0 appears
    /// at once and rows 1 and 2 at 8 s and 16 s; the count then reaches 3, so right to left begins
    /// at 24 s, the columns at 48 s, and row 0 returns at 72 s.
    /// </summary>
    private void showNextResult()
    {
        if (currentLTRRowCount >= 0)
        {
            showResult(currentLTRRowCount, -1, SwipeDirection.LEFT_TO_RIGHT);
            currentLTRRowCount++;
            currentRTLRowCount = currentColCount = -1;
            if (currentLTRRowCount > WALK_LINE_LENGTH - 1) { currentLTRRowCount = -1; currentRTLRowCount = 0; }
        }
        else if (currentRTLRowCount >= 0)
        {
            showResult(currentRTLRowCount, -1, SwipeDirection.RIGHT_TO_LEFT);
            currentRTLRowCount++;
            currentLTRRowCount = currentColCount = -1;
            if (currentRTLRowCount > WALK_LINE_LENGTH - 1) { currentRTLRowCount = -1; currentColCount = 0; }
        }
        else if (currentColCount >= 0)
        {
            showResult(-1, currentColCount, SwipeDirection.TOP_TO_BOTTOM);
            currentColCount++;
            currentLTRRowCount = currentRTLRowCount = -1;
            if (currentColCount > WALK_LINE_LENGTH - 1) { currentColCount = -1; currentLTRRowCount = 0; }
        }
    }

    /// <summary>One line of the board on the help panel: per colour its numbers, the sign and what they make.</summary>
    public static void showResult(int row, int column, SwipeDirection direction)
    {
        // A row of 0 or more takes precedence over the column, and -1 marks the unused one. With
        // neither, or without a grid, the panel still opens but its title and numbers are blank.
        resultHelpContainer?.setActive(true);
        var board = gridAnimationController;
        // Clears the previous line's marker, so that only the line now explained is marked.
        board?.destroyAllMarkers();
        var info = currentGridInfo;
        var cells = info?.currentGridBlockInfoObjects;
        GridBlockUIContentInfoHolder[]? line = null;
        string title = "", sign = "";
        Func<int[], int> reduce = static _ => 0;
        if (cells is not null && row >= 0)
        {
            bool ltr = direction == SwipeDirection.LEFT_TO_RIGHT;
            line = ltr ? OperatorCombinationUtil.getRowGridBlockInfoObjectsLeftToRight(cells, row) : OperatorCombinationUtil.getRowGridBlockInfoObjectsRightToLeft(cells, row);
            title = localized(ltr ? "tutorial2.rowLeftRight" : "tutorial2.rowRightLeft", (row + 1).ToString());
            // The signs and reducers here are fixed and must agree with standardOperators: plus
            // for left to right, minus for right to left, times for top to bottom.
            sign = ltr ? "+" : "-";
            reduce = ltr ? sum : difference;
            board?.markRow(info, row, direction, 0.5f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
        }
        else if (cells is not null && column >= 0)
        {
            line = OperatorCombinationUtil.getColumnGridBlockInfoObjectsTopToBottom(cells, column);
            title = localized("tutorial2.columnTopBottom", (column + 1).ToString());
            sign = "x";
            reduce = product;
            board?.markColumn(info, column, SwipeDirection.TOP_TO_BOTTOM, 0.5f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
        }
        LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(titleGUI, title);
        // The first two colours found on the line fill the panel's two sums; with a single colour
        // the second sum is blanked.
        var styles = line is null ? new List<GridStyle>() : OperatorCombinationUtil.getGridStylesUsed(line);
        showStyle(line, styles.Count > 0 ? styles[0] : null, sign, reduce, block1NumberGUI, operator1GUI, block2NumberGUI, result1NumberGUI, style1Graphics);
        showStyle(line, styles.Count > 1 ? styles[1] : null, sign, reduce, block3NumberGUI, operator2GUI, block4NumberGUI, result2NumberGUI, style2Graphics);
    }

    private static void showStyle(GridBlockUIContentInfoHolder[]? line, GridStyle? style, string sign, Func<int[], int> reduce,
        Label? first, Label? op, Label? second, Label? result, List<Graphic>? graphics)
    {
        if (line is null || style is null)
        {
            // Only the texts are emptied; the graphics keep the colour they had.
            setText(first, "");
            setText(op, "");
            setText(second, "");
            setText(result, "");
            return;
        }
        var numbers = OperatorUtil.extractIntValuesFromGridBlockInfoObjectsWithNumericContent(OperatorCombinationUtil.getGridBlockInfoObjectsForStyle(line, style)).ToArray();
        setText(first, numbers.Length > 0 ? numbers[0].ToString() : "");
        setText(second, numbers.Length > 1 ? numbers[1].ToString() : "");
        // A colour with one number shows no sign, and its result is that number: a lone 4 gives 4
        // under all three reducers.
        setText(op, numbers.Length >= 2 ? sign : "");
        setText(result, reduce(numbers).ToString());
        if (graphics is null) return;
        for (int i = 0; i < graphics.Count; i++)
        {
            if (!EngineObject.isAlive(graphics[i])) continue;
            var colour = style.backgroundColor;
            // Index 1 is the second number's block; it fades to 0.35 alpha when the colour has no
            // second number to put there.
            graphics[i].color = i == 1 && numbers.Length < 2 ? colour.withAlpha(MUTED_SECOND_BLOCK_ALPHA) : colour;
        }
    }

    private static void setText(Label? label, string text)
    {
        // A missing or destroyed label is skipped, so a late tick of the walk cannot fail on it.
        if (label is not null && EngineObject.isAlive(label)) label.text = text;
    }

    private static int sum(int[] numbers) => numbers.Sum();

    /// <summary>
    /// Order matters: the first number read is reduced by all later ones, so 2 then 1 gives 1, and
    /// 7, 2, 1 gives 4. The empty case is handled apart because there is no first element to read.
    /// </summary>
    private static int difference(int[] numbers) => numbers.Length == 0 ? 0 : numbers[0] - numbers.Skip(1).Sum();

    /// <summary>
    /// The seed of 1 leaves a single number unchanged.
    /// </summary>
    private static int product(int[] numbers) => numbers.Aggregate(1, static (p, n) => p * n);

    public void hideResultSequence()
    {
        // The timer is stopped before the panel is hidden, since a further tick would mark a line
        // and show the panel again.
        killShowResultSequence();
        gridAnimationController?.destroyAllMarkers();
        resultHelpContainer?.setActive(false);
    }

    public void killShowResultSequence()
    {
        resultShowSequence?.kill(false);
        // Dropping the reference makes repeated calls harmless.
        resultShowSequence = null;
    }
}
