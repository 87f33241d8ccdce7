/*
 * Builds the number-search tutorials as ordered lists of steps. Each class overrides phaseSteps
 * with a complete list of its own and keys with its own tutorial key, while the step methods pass
 * down the inheritance chain and can be listed by later classes. Most steps end in the inherited
 * gridStep, which takes a grid, its size, the panel kind and the texts; number-match steps go
 * through numberMatchStep, which also fills the panel's result blocks. List entries are delegates,
 * so the grids and localized texts inside them are made only when a step is invoked.
 */
using Tavolin.Rules.NumbersLetters;
using Tavolin.Tutorials.Grids;

namespace Tavolin.Tutorials.NumberSearch;

/// <summary>
/// Before stage 0 of the number-search edition: the three operators of the result rule on 2x2 grids,
/// the aids and the end. The first of a chain: each later stage tutorial inherits the steps of the
/// ones before it, and the complete tutorial runs them all.
/// </summary>
public class TutorialNumberSearchGameManager_2x2_1C_3op : TutorialResultOpComboGameManager
{
    /// <summary>A line break between two paragraphs, the next at full height.</summary>
    public const string J100 = "<line-height=100%>\n\n<line-height=80%>";

    /// <summary>
    /// Overridden in each class of the chain: a subclass without its own override would share its
    /// parent's key.
    /// </summary>
    protected override TutorialKeys keys => TutorialKeys.NUMBER_SEARCH_2x2_1C_3op;

    /// <summary>
    /// The array order is the order of the phases. Entries that need arguments or two calls are
    /// lambdas. The second one asks for tracking authorization and starts the numeric intro within
    /// a single step, so the prompt takes no place of its own in the list.
    /// </summary>
    protected override Action[] phaseSteps() =>
    [
        startTavolinIntroduction,
        () => { promptForTrackingAuthorization(); startMathNumericGridIntro(); },
        start_2x2_ResultMatchOperatorCombination_NS_I,
        start_2x2_ResultMatchOperatorCombination_II,
        start_2x2_ResultMatchOperatorCombination_III,
        start_2x2_ResultMatchOperatorCombination_Sample,
        start_2x2_ResultMatchOperatorCombination_IV,
        () => startPowerupsExplainPhase(null),
        () => startEndTutorialPhase(null, P + localized("tutorial2.phase9.ruletext.line1.numsearch") + J60 + localized("tutorial2.phase9.ruletext.line2.numsearch")),
    ];

    // ---- helpers of the number-search steps ----

    /// <summary>The help label filled with a key's text as it stands, no line-height prefix.</summary>
    protected static void fillHelp(string key) => fill(swipeOrUseGridButtonHelpTextGUI, localized(key));

    /// <summary>A number-match grid on a two-result panel with its numbers to match.</summary>
    protected void numberMatchStep(NumberMatchOperatorCombination grid, int size, string ruleKey, string? helpKey)
    {
        // The one size serves as both rows and columns, so only square grids fit this helper. The
        // help text goes in as null even when there is a key, because the label is written below;
        // only the flag tells gridStep whether help belongs to the step. RESULTS.NONE leaves the
        // result blocks to showNumbersToMatch.
        gridStep(grid, size, size, PANEL.DOUBLE_RESULT, P + localized(ruleKey), null, helpKey is not null, RESULTS.NONE, CAPS.RULE_AND_HELP, false);
        // Runs after gridStep so that this text is the last one written to the label. With a null
        // key the label is not touched here.
        if (helpKey is not null) fillHelp(helpKey);
        // The display is read only after gridStep, so that the blocks go to the panel of this
        // step. A null panel is passed on and ignored. For each expected result the block takes
        // that colour's entry in the grid's numbersToMatchInfo: an entry of 7 shows 7, while a
        // colour without an entry gets int.MinValue, the empty block.
        NumberMatchPanel.showNumbersToMatch(panelOf(ruleDisplayAnimationController?.ruleDisplayObject), grid);
    }

    // ---- own steps ----

    public void start_2x2_ResultMatchOperatorCombination_NS_I()
    {
        // The inherited step sets up the board first; the help container is then switched on and
        // its label filled, so these settings come last and are not overwritten by that step.
        start_2x2_ResultMatchOperatorCombination_I();
        swipeOrUseGridButtonHelpTextContainer?.setActive(true);
        fillHelp("tutorial.phase1.helptext");
    }

    /// <summary>
    /// Shows a sample grid with text only, no result blocks.
    /// </summary>
    public void start_2x2_ResultMatchOperatorCombination_Sample()
    {
        // The 8 set into the second sentence is a literal, not read from the grid, so a change to
        // the sample grid means checking this number too.
        gridStep(new TutorialNumSearch_2x2_ResultMatch_I(), 2, 2, PANEL.TEXT_ONLY,
            P + localized("tutorial2.phase5A.ruletext.line1") + J60 + localized("tutorial2.phase5A.ruletext.line2", "8"),
            null, true, RESULTS.NONE, CAPS.RULE_AND_HELP, false);
        // The step passed null as help text with the help flag on, so the label gets its words
        // here, without the P prefix.
        fillHelp("tutorial2.phase5A.helptext.line1");
    }
}

/// <summary>Before stage 1: result grids in two colours on 3x3 boards, with the help panel that walks the lines.</summary>
public class TutorialNumberSearchGameManager_3x3_2C_3op : TutorialNumberSearchGameManager_2x2_1C_3op
{
    protected override TutorialKeys keys => TutorialKeys.NUMBER_SEARCH_3x3_2C_3op;

    /// <summary>
    /// This list replaces the parent's instead of extending it, so it has no introduction or
    /// tracking prompt. The aids entry calls hideResultSequence first because it follows the NS_I
    /// step; the complete tutorial does the same in the entry after that step. A step inserted
    /// between the two would have to take over the call.
    /// </summary>
    protected override Action[] phaseSteps() =>
    [
        start_3x3_ResultMatchOperatorCombination_3op_I,
        start_3x3_ResultMatchOperatorCombination_3op_II,
        start_3x3_ResultMatchOperatorCombination_3op_III,
        start_3x3_ResultMatchOperatorCombination_3op_IV,
        start_3x3_ResultMatchOperatorCombination_NS_I,
        () => { hideResultSequence(); startPowerupsExplainPhase(P + localized("tutorial.level2.phase6.ruletext.line1")); },
        () => startEndTutorialPhase(null, P + localized("tutorial.level2.phase7.ruletext.line1")),
    ];

    /// <summary>
    /// The help text is null and the flag false, so this step asks for no help; the steps after it
    /// turn the flag on and fill the label themselves.
    /// </summary>
    public void start_3x3_ResultMatchOperatorCombination_3op_I() =>
        gridStep(new TutorialNumSearch_3x3_ResultMatch_I(), 3, 3, PANEL.SINGLE_RESULT,
            P + localized("tutorial.level2.phase1.ruletext.line1"), null, false, RESULTS.EXPECTED, CAPS.RULE_AND_HELP, false);

    public void start_3x3_ResultMatchOperatorCombination_3op_II()
    {
        // The 2 in the sentence is a literal argument and has to be kept in step with the grid by
        // hand.
        gridStep(new TutorialNumSearch_3x3_ResultMatch_II(), 3, 3, PANEL.TEXT_ONLY,
            P + localized("tutorial.level2.phase2.ruletext.line1", "2"), null, true, RESULTS.NONE, CAPS.RULE_AND_HELP, false);
        fillHelp("tutorial.level2.phase2.helptext.line1");
    }

    public void start_3x3_ResultMatchOperatorCombination_3op_III()
    {
        // Uses the panel with two result blocks and fills them with the expected results, where
        // the previous step had text only.
        gridStep(new TutorialNumSearch_3x3_ResultMatch_III(), 3, 3, PANEL.DOUBLE_RESULT,
            P + localized("tutorial.level2.phase3.ruletext.line1"), null, true, RESULTS.EXPECTED, CAPS.RULE_AND_HELP, false);
        fillHelp("tutorial.level2.phase3.helptext.line1");
    }

    public void start_3x3_ResultMatchOperatorCombination_3op_IV()
    {
        gridStep(new TutorialNumSearch_3x3_ResultMatch_IV(), 3, 3, PANEL.SINGLE_RESULT,
            P + localized("tutorial.level2.phase4.ruletext.line1"), null, true, RESULTS.EXPECTED, CAPS.RULE_AND_HELP, false);
        fillHelp("tutorial.level2.phase4.helptext.line1");
    }

    /// <summary>
    /// Reuses the inherited 3x3 step and supplies only the rule text, two sentences joined by J60.
    /// </summary>
    public void start_3x3_ResultMatchOperatorCombination_NS_I() =>
        start_3x3_ResultMatchOperatorCombination_I(P + localized("tutorial.level2.phase5.ruletext.line1") + J60 + localized("tutorial.level2.phase5.ruletext.line2"));
}

/// <summary>Before stage 2: number match on 3x3 and 4x4 boards, and the row-only and column-only forms.</summary>
public class TutorialNumberSearchGameManager_3x3_2C_NumMatch : TutorialNumberSearchGameManager_3x3_2C_3op
{
    protected override TutorialKeys keys => TutorialKeys.NUMBER_SEARCH_3x3_2C_NumMatch;

    /// <summary>
    /// The row-only and column-only explanation is inherited from above this file's classes; the
    /// other grid steps are declared below. The aids and end entries are lambdas because they carry
    /// this stage's own texts.
    /// </summary>
    protected override Action[] phaseSteps() =>
    [
        start_3x3_NumberMatchOperatorCombination_I,
        start_4x4_NumberMatchOperatorCombination_II,
        start_4x4_NumberMatchOperatorCombination_III,
        start_RowOnly_ColumnOnly_ExplainText,
        start_4x4_NumberMatchOperatorCombination_IV,
        () => startPowerupsExplainPhase(P + localized("tutorial.level3.phase6.ruletext.line1")),
        () => startEndTutorialPhase(null, P + localized("tutorial.level3.phase7.ruletext.line1")),
    ];

    /// <summary>
    /// The null help key turns the help flag off and skips the label, so the board appears with its
    /// rule text and target numbers only.
    /// </summary>
    public void start_3x3_NumberMatchOperatorCombination_I() =>
        numberMatchStep(new TutorialNumSearch_3x3_NumberMatch_I(), 3, "tutorial.level3.phase1.ruletext.line1", null);

    public void start_4x4_NumberMatchOperatorCombination_II() =>
        numberMatchStep(new TutorialNumSearch_4x4_NumberMatch_II(), 4, "tutorial.level3.phase2.ruletext.line1", null);

    /// <summary>
    /// The only number-match step here with a help key, so numberMatchStep turns the help flag on
    /// and fills the label.
    /// </summary>
    public void start_4x4_NumberMatchOperatorCombination_III() =>
        numberMatchStep(new TutorialNumSearch_4x4_NumberMatch_III(), 4, "tutorial.level3.phase3.ruletext.line1", "tutorial.level3.phase3.helptext.line1");

    // The grid's own display, its sentence in white.
    public void start_4x4_NumberMatchOperatorCombination_IV() =>
        gridStep(new TutorialNumSearch_4x4_NumberMatch_IV(), 4, 4, PANEL.RULE_OWN, null, null, false, RESULTS.NONE, CAPS.HELP, false);
}

/// <summary>Before stage 3: the counts of non-empty, positive-number and empty blocks.</summary>
public class TutorialNumberSearchGameManager_3x3_2C_NonEmptyPositiveMatch : TutorialNumberSearchGameManager_3x3_2C_NumMatch
{
    // The stored key keeps its older name.

    protected override TutorialKeys keys => TutorialKeys.NUMBER_SEARCH_3x3_2C_NonEmptyPositiveMatch;

    /// <summary>
    /// Opens with an inherited explanation before any board. The second non-empty step is inherited
    /// too, while the first is declared below, so a change to the second has to be made in the base
    /// class.
    /// </summary>
    protected override Action[] phaseSteps() =>
    [
        start_GameTheme_ExplainText,
        start_3x3_NonEmptyMatchOperatorCombination_I,
        start_3x3_NonEmptyMatchOperatorCombination_II,
        start_3x3_PositiveNumberMatchOperatorCombination_III,
        start_3x3_EmptyMatchOperatorCombination_IV,
        () => startPowerupsExplainPhase(P + localized("tutorial.level4.phase6.ruletext.line1")),
        () => startEndTutorialPhase(null, P + localized("tutorial.level4.phase7.ruletext.line1")),
    ];

    public void start_3x3_NonEmptyMatchOperatorCombination_I() =>
        gridStep(new TutorialNumSearch_3x3_NonEmptyMatch_I(), 3, 3, PANEL.TEXT_ONLY,
            P + localized("tutorial.level4.phase2.ruletext.line1"), null, false, RESULTS.NONE, CAPS.RULE_AND_HELP, false);

    /// <summary>
    /// The rule text has two parts: the explanation at size 90, then the rule's own condition at
    /// size 120. J100 between them sets the line height to 100% for the two breaks and back to 80%
    /// for the condition. The help text goes through gridStep with the P prefix, so no fillHelp
    /// call follows.
    /// </summary>
    public void start_3x3_PositiveNumberMatchOperatorCombination_III() =>
        gridStep(new TutorialNumSearch_3x3_PositiveNumMatch_I(), 3, 3, PANEL.DOUBLE_RESULT,
            size(P + localized("tutorial.level4.phase4.ruletext.line1"), 90) + J100 + size(localized("getPositiveNumberBlocksCountMatchRowColumnTextCondition"), 120),
            P + localized("tutorial.level4.phase4.helptext.line1"), true, RESULTS.EXPECTED, CAPS.RULE_AND_HELP, false);

    /// <summary>
    /// Composed like the positive-number step, but with one result block instead of two.
    /// </summary>
    public void start_3x3_EmptyMatchOperatorCombination_IV() =>
        gridStep(new TutorialNumSearch_3x3_EmptyMatch_I(), 3, 3, PANEL.SINGLE_RESULT,
            size(P + localized("tutorial.level4.phase5.ruletext.line1"), 90) + J100 + size(localized("getEmptyBlocksCountMatchRowColumnTextCondition"), 120),
            P + localized("tutorial.level4.phase5.helptext.line1"), true, RESULTS.EXPECTED, CAPS.RULE_AND_HELP, false);
}

/// <summary>Before stage 4: result grids whose four sides share one operator.</summary>
public class TutorialNumberSearchGameManager_2x2_1C_1op : TutorialNumberSearchGameManager_3x3_2C_NonEmptyPositiveMatch
{
    protected override TutorialKeys keys => TutorialKeys.NUMBER_SEARCH_2x2_1C_1op;

    /// <summary>
    /// The last entry is a named method, not a lambda, because the complete tutorial ends with the
    /// same one.
    /// </summary>
    protected override Action[] phaseSteps() =>
    [
        start_2x2_ResultMatchOperatorCombination_NumSearch_I,
        start_2x2_ResultMatchOperatorCombination_NS_II,
        start_SingleOperator_ExplainText,
        start_2x2_ResultMatchOperatorCombination_NS_III,
        start_2x2_ResultMatchOperatorCombination_NS_IV,
        start_2x2_ResultMatchOperatorCombination_NS_V,
        () => startPowerupsExplainPhase(P + localized("tutorial.level5.phase7.ruletext.line1")),
        endNumSearchTutorial,
    ];

    /// <summary>
    /// The grid numerals run one ahead of the step numerals: this step uses ResultMatch_II and the
    /// last one, NS_V, uses ResultMatch_VI, since the sample step already uses ResultMatch_I. The
    /// name NS_I belongs to the first class's step; declaring it again here would hide that one
    /// from the complete tutorial.
    /// </summary>
    public void start_2x2_ResultMatchOperatorCombination_NumSearch_I() =>
        gridStep(new TutorialNumSearch_2x2_ResultMatch_II(), 2, 2, PANEL.SINGLE_RESULT,
            P + localized("tutorial.level5.phase1.ruletext.line1"), null, false, RESULTS.EXPECTED, CAPS.RULE_AND_HELP, false);

    public void start_2x2_ResultMatchOperatorCombination_NS_II() =>
        gridStep(new TutorialNumSearch_2x2_ResultMatch_III(), 2, 2, PANEL.SINGLE_RESULT,
            P + localized("tutorial.level5.phase2.ruletext.line1"), P + localized("tutorial.level5.phase2.helptext.line1"), true, RESULTS.EXPECTED, CAPS.RULE_AND_HELP, false);

    // The board stays while the explanation shows.
    public void start_SingleOperator_ExplainText() => explanationStep(P + localized("tutorial.level5.phase3.ruletext.line1"), false, true);

    public void start_2x2_ResultMatchOperatorCombination_NS_III() =>
        gridStep(new TutorialNumSearch_2x2_ResultMatch_IV(), 2, 2, PANEL.SINGLE_RESULT,
            P + localized("tutorial.level5.phase4.ruletext.line1"), null, false, RESULTS.EXPECTED, CAPS.RULE_AND_HELP, false);

    public void start_2x2_ResultMatchOperatorCombination_NS_IV() =>
        gridStep(new TutorialNumSearch_2x2_ResultMatch_V(), 2, 2, PANEL.SINGLE_RESULT,
            P + localized("tutorial.level5.phase5.ruletext.line1"), null, false, RESULTS.EXPECTED, CAPS.RULE_AND_HELP, false);

    // The grid's own display, its sentence in white, sized to the game's rule text as it slides in.
    public void start_2x2_ResultMatchOperatorCombination_NS_V() =>
        gridStep(new TutorialNumSearch_2x2_ResultMatch_VI(), 2, 2, PANEL.RULE_OWN, null, null, false, RESULTS.NONE, CAPS.HELP, false, syncFontSizes: true);

    public void endNumSearchTutorial() => startEndTutorialPhase(null, P + localized("tutorial.level5.phase8.ruletext.line1"));
}

/// <summary>The whole number-search course from the toolbox: the five stage tutorials in a row, one aids phase and the last end.</summary>
public sealed class TutorialNumSearchGameManager_Complete : TutorialNumberSearchGameManager_2x2_1C_1op
{
    protected override TutorialKeys keys => TutorialKeys.NUMBER_SEARCH_COMPLETE;

    /// <summary>
    /// The steps are written out, not gathered from the parents' lists, so a step added to a stage
    /// tutorial must be added here as well. Each stage list gives all its entries but the last two,
    /// aids and end: 7 + 5 + 5 + 5 + 6 = 28, and one shared aids phase and one end make 30. The
    /// tracking prompt is left out, and hideResultSequence moves into the first number-match entry,
    /// which now follows the 3x3 NS_I step.
    /// </summary>
    protected override Action[] phaseSteps() =>
    [
        startTavolinIntroduction,
        startMathNumericGridIntro,
        start_2x2_ResultMatchOperatorCombination_NS_I,
        start_2x2_ResultMatchOperatorCombination_II,
        start_2x2_ResultMatchOperatorCombination_III,
        start_2x2_ResultMatchOperatorCombination_Sample,
        start_2x2_ResultMatchOperatorCombination_IV,
        start_3x3_ResultMatchOperatorCombination_3op_I,
        start_3x3_ResultMatchOperatorCombination_3op_II,
        start_3x3_ResultMatchOperatorCombination_3op_III,
        start_3x3_ResultMatchOperatorCombination_3op_IV,
        start_3x3_ResultMatchOperatorCombination_NS_I,
        () => { hideResultSequence(); start_3x3_NumberMatchOperatorCombination_I(); },
        start_4x4_NumberMatchOperatorCombination_II,
        start_4x4_NumberMatchOperatorCombination_III,
        start_RowOnly_ColumnOnly_ExplainText,
        start_4x4_NumberMatchOperatorCombination_IV,
        start_GameTheme_ExplainText,
        start_3x3_NonEmptyMatchOperatorCombination_I,
        start_3x3_NonEmptyMatchOperatorCombination_II,
        start_3x3_PositiveNumberMatchOperatorCombination_III,
        start_3x3_EmptyMatchOperatorCombination_IV,
        start_2x2_ResultMatchOperatorCombination_NumSearch_I,
        start_2x2_ResultMatchOperatorCombination_NS_II,
        start_SingleOperator_ExplainText,
        start_2x2_ResultMatchOperatorCombination_NS_III,
        start_2x2_ResultMatchOperatorCombination_NS_IV,
        start_2x2_ResultMatchOperatorCombination_NS_V,
        () => startPowerupsExplainPhase(null),
        endNumSearchTutorial,
    ];
}
