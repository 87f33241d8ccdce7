using Tavolin.Tutorials.Grids;
using Tavolin.Tutorials.NumberSearch;

namespace Tavolin.Tutorials.ShapeSearch;

/// <summary>
/// Before stage 0 of the shape-search edition: ring and triangle counts on 2x2 and 3x3 grids, the
/// aids and the end. The first of a chain: each later stage tutorial inherits the steps of the ones
/// before it, and the complete tutorial runs them all.
/// </summary>
public class TutorialShapeSearchGameManager_I : TutorialNonMathGridGameManager
{
    protected override TutorialKeys keys => TutorialKeys.SHAPE_SEARCH_I;

    protected override Action[] phaseSteps() =>
    [
        startTavolinIntroduction,
        () => { promptForTrackingAuthorization(); startConcentricCirclesCountMatchGrid_I(); },
        startConcentricCirclesCountMatchGrid_II_GameFormat,
        start_GameTheme_ExplainText,
        start_2x2_TriangleUpMatchOperatorCombination_I,
        start_3x3_TrianlgePointUpCountMatchGrid_I_GameFormat,
        startConcentricCirclesCountMatchGrid_III_GameFormat,
        () => startPowerupsExplainPhase(null),
        () => startEndTutorialPhase(null, P + localized("tutorial2.phase9.ruletext.line1.numsearch") + J60 + localized("tutorial2.phase9.ruletext.line2.numsearch")),
    ];

    // Every end counts, finished or quit: the tutorial stands in front of its stage once.
    public override void markTutorialViewed() => keys.countView();

    // ---- own steps ----

    public void startConcentricCirclesCountMatchGrid_II_GameFormat() =>
        gridStep(new Tutorial_2x2_ConcentricCirclesCountMatchOperatorCombination_I(1, 1), 2, 2, PANEL.SINGLE_RESULT,
            P + localized("tutorial.phase2A.ruletext.line1") + J80L + localized("getConcentricCirclesCountMatchRowColumnTextCondition"),
            P + localized("tutorial.phase1.helptext"), true, RESULTS.EXPECTED, CAPS.RULE_AND_HELP, false);

    public void start_2x2_TriangleUpMatchOperatorCombination_I() =>
        gridStep(new Tutorial_2x2_TrianglePointUpCountMatchOperatorCombination_I(), 2, 2, PANEL.TEXT_ONLY,
            P + localized("tutorial.shapesearch.level1.phase5.ruletext.line1"),
            P + localized("tutorial.shapesearch.helptext.line1"), true, RESULTS.NONE, CAPS.RULE_AND_HELP, false);

    public void start_3x3_TrianlgePointUpCountMatchGrid_I_GameFormat() =>
        gridStep(new Tutorial_3x3_TrianglePointUpCountMatchOperatorCombination_I(), 3, 3, PANEL.SINGLE_RESULT,
            P + localized("tutorial.shapesearch.level1.phase6.ruletext.line1") + J80L + localized("getTrianglePointUpCountMatchRowColumnTextCondition"),
            P + localized("tutorial.shapesearch.helptext.line1"), true, RESULTS.EXPECTED, CAPS.RULE_AND_HELP, false);

    public void startConcentricCirclesCountMatchGrid_III_GameFormat() =>
        gridStep(new Tutorial_3x3_ConcentricCirclesCountMatchOperatorCombination_I(), 3, 3, PANEL.SINGLE_RESULT,
            localized("getConcentricCirclesCountMatchRowColumnTextCondition"),
            P + localized("tutorial.phase1.helptext"), true, RESULTS.EXPECTED, CAPS.BIG_RULE, false);
}

/// <summary>Before stage 1: two colours at once, and non-empty counts in two colours.</summary>
public class TutorialShapeSearchGameManager_II : TutorialShapeSearchGameManager_I
{
    protected override TutorialKeys keys => TutorialKeys.SHAPE_SEARCH_II;

    protected override Action[] phaseSteps() =>
    [
        startConcentricCirclesCountMatchGrid_II,
        startConcentricCirclesCountMatchGrid_III,
        start_MultipleColorRule_ExplainText,
        start_3x3_NonEmptyMatchOperatorCombination_I,
        start_3x3_NonEmptyMatchOperatorCombination_II,
        start_3x3_NonEmptyMatchOperatorCombination_III,
        () => startPowerupsExplainPhase(P + localized("tutorial.level2.phase6.ruletext.line1")),
        () => startEndTutorialPhase(null, P + localized("tutorial.level2.phase7.ruletext.line1")),
    ];

    // The board stays while the explanation shows.
    public void start_MultipleColorRule_ExplainText() =>
        explanationStep(P + localized("tutorial.shapesearch.level2.phase3.ruletext.line1"), false, true);

    public void start_3x3_NonEmptyMatchOperatorCombination_I() =>
        gridStep(new Tutorial_3x3_NonEmptyCountMatch_I(), 3, 3, PANEL.DOUBLE_RESULT,
            localized("getNonEmptyBlocksCountMatchRowColumnTextCondition"),
            P + localized("tutorial.phase1.helptext"), true, RESULTS.EXPECTED, CAPS.BIG_RULE, false);
}

/// <summary>Before stage 2: number match on a column-only grid, and the row-only and column-only forms.</summary>
public class TutorialShapeSearchGameManager_III : TutorialShapeSearchGameManager_II
{
    protected override TutorialKeys keys => TutorialKeys.SHAPE_SEARCH_III;

    protected override Action[] phaseSteps() =>
    [
        start_3x3_NumberMatchGrid_I,
        start_RowOnly_ColumnOnly_ExplainText,
        start_3x3_TrianglePointUpCountMatchGrid_I_GameFormat,
        () => startPowerupsExplainPhase(P + localized("tutorial.level4.phase6.ruletext.line1")),
        startEndPhase,
    ];

    public void start_3x3_NumberMatchGrid_I()
    {
        var grid = new Tutorial_3x3_NumberMatch_I();
        gridStep(grid, 3, 3, PANEL.DOUBLE_RESULT, P + localized("tutorial.shapesearch.level3.phase1.ruletext.line1"),
            P + localized("tutorial.level3.phase3.helptext.line1"), true, RESULTS.NONE, CAPS.RULE_AND_HELP, true);
        NumberMatchPanel.showNumbersToMatch(panelOf(ruleDisplayAnimationController?.ruleDisplayObject), grid);
    }

    /// <summary>
    /// Starts the end phase: the end panel whose button ends the tutorial. Named apart from
    /// <see cref="TutorialNonMathGridGameManager.endTutorial"/>, which ends it.
    /// </summary>
    public void startEndPhase() => startEndTutorialPhase(null, P + localized("tutorial.level5.phase8.ruletext.line1"));
}

/// <summary>Before stage 20: ascending and descending order of numbers and of ring counts; no aids phase.</summary>
public class TutorialShapeSearchGameManager_IV : TutorialShapeSearchGameManager_III
{
    protected override TutorialKeys keys => TutorialKeys.SHAPE_SEARCH_IV;

    protected override Action[] phaseSteps() =>
    [
        start_Asc_Desc_ExplainText_I,
        start_Asc_Desc_ExplainText_II,
        start_3x3_NumberOrderGrid_I,
        start_Asc_Desc_ExplainText_III,
        start_3x3_NumberOrderGrid_II,
        start_3x3_CountofCirclesOrderGrid_I,
        start_3x3_CountofCirclesOrderGrid_II_GameFormat,
        endAscDescTutorial,
    ];

    public void endAscDescTutorial() => startEndTutorialPhase(null, P + localized("tutorial.shapesearch.level20.phase8.ruletext.line1"));
}

/// <summary>The whole shape-search course from the toolbox: the four stage tutorials in a row, one aids phase and the third's end.</summary>
public sealed class TutorialShapeSearchGameManager_Complete : TutorialShapeSearchGameManager_IV
{
    protected override TutorialKeys keys => TutorialKeys.SHAPE_SEARCH_COMPLETE;

    protected override Action[] phaseSteps() =>
    [
        startTavolinIntroduction,
        startConcentricCirclesCountMatchGrid_I,
        startConcentricCirclesCountMatchGrid_II_GameFormat,
        start_GameTheme_ExplainText,
        start_2x2_TriangleUpMatchOperatorCombination_I,
        start_3x3_TrianlgePointUpCountMatchGrid_I_GameFormat,
        startConcentricCirclesCountMatchGrid_III_GameFormat,
        startConcentricCirclesCountMatchGrid_II,
        startConcentricCirclesCountMatchGrid_III,
        start_MultipleColorRule_ExplainText,
        start_3x3_NonEmptyMatchOperatorCombination_I,
        start_3x3_NonEmptyMatchOperatorCombination_II,
        start_3x3_NonEmptyMatchOperatorCombination_III,
        start_3x3_NumberMatchGrid_I,
        start_RowOnly_ColumnOnly_ExplainText,
        start_3x3_TrianglePointUpCountMatchGrid_I_GameFormat,
        start_Asc_Desc_ExplainText_I,
        start_Asc_Desc_ExplainText_II,
        start_3x3_NumberOrderGrid_I,
        start_Asc_Desc_ExplainText_III,
        start_3x3_NumberOrderGrid_II,
        start_3x3_CountofCirclesOrderGrid_I,
        start_3x3_CountofCirclesOrderGrid_II_GameFormat,
        () => startPowerupsExplainPhase(null),
        startEndPhase,
    ];
}
