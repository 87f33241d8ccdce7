
namespace Tavolin.Tutorials;

/// <summary>
/// What the four 98-round tutorials share: no quit button (each is left through its end panel), a view
/// counter that grows only when the end was reached, and a due test that also needs the main tutorial
/// and the non-math-grid tutorial unseen.
/// </summary>
public abstract class Tutorial98RoundsBase : TutorialNonMathGridGameManager
{
    public override void setUp()
    {
        base.setUp();
        hideQuitTutorialButton();
    }

    public override void startPhase1()
    {
        hideQuitTutorialButton();
        base.startPhase1();
    }

    /// <summary>Due while the tutorial is unseen and so are the main and the non-math-grid tutorials.</summary>
    public static bool isDue(TutorialKeys keys) => shouldNonMathTutorialBeShown() && keys.unseen;
}

/// <summary>Before the first 98-round game: the shape grids, the first 3x3 grid, the aids and the end.</summary>
public sealed class Tutorial98Rounds_I : Tutorial98RoundsBase
{
    protected override TutorialKeys keys => TutorialKeys.ROUNDS_98_I;

    protected override Action[] phaseSteps() =>
    [
        startTavolinIntroduction,
        () => { promptForTrackingAuthorization(); startConcentricCirclesCountMatchGrid_I(); },
        startColorBlindModeInfo,
        () => { destroyColorBlindInfoScreen(); startConcentricCirclesCountMatchGrid_II(); },
        startConcentricCirclesCountMatchGrid_III,
        startSwipeInfo,
        startTrianglePointUpCountMatch,
        start_GameTheme_ExplainText,
        start_3x3_NonEmptyCountMatch_I_GameFormat,
        () => startPowerupsExplainPhase(null),
        () => startEndTutorialPhase(null, P + localized("tutorial.roundChallenge.ruletext.line1")),
    ];
}

/// <summary>At level 5 of a 98-round game: non-empty counts in two colours.</summary>
public sealed class Tutorial98Rounds_II : Tutorial98RoundsBase
{
    protected override TutorialKeys keys => TutorialKeys.ROUNDS_98_II;

    protected override Action[] phaseSteps() =>
    [
        startTutorial2Introduction,
        start_3x3_NonEmptyMatchOperatorCombination_II,
        start_3x3_NonEmptyMatchOperatorCombination_IV_1_of_2_colors,
        () => startPowerupsExplainPhase(P + localized("tutorial.98rounds.tutorial2.powerups.line1")),
        () => startEndTutorialPhase(null, P + localized("tutorial.98rounds.tutorial2.endtutorial.line1")),
    ];

    public void startTutorial2Introduction() => explanationStep(P + localized("tutorial.98rounds.tutorial2.intro.line1"), false, true);
}

/// <summary>At level 7 of a 98-round game: the row-only grids.</summary>
public sealed class Tutorial98Rounds_III : Tutorial98RoundsBase
{
    protected override TutorialKeys keys => TutorialKeys.ROUNDS_98_III;

    protected override Action[] phaseSteps() =>
    [
        start_RowOnly_ColumnOnly_ExplainText,
        start_3x3_TrianglePointUpCountMatchGrid_I_GameFormat,
        () => startPowerupsExplainPhase(P + localized("tutorial.98rounds.tutorial3.powerups.line1")),
        () => startEndTutorialPhase(null, P + localized("tutorial.98rounds.tutorial3.endtutorial.line1")),
    ];
}

/// <summary>At level 18 of a 98-round game: the order grids; no aids phase.</summary>
public sealed class Tutorial98Rounds_IV : Tutorial98RoundsBase
{
    protected override TutorialKeys keys => TutorialKeys.ROUNDS_98_IV;

    protected override Action[] phaseSteps() =>
    [
        start_Asc_Desc_ExplainText_I,
        start_Asc_Desc_ExplainText_II,
        start_3x3_NumberOrderGrid_I,
        start_Asc_Desc_ExplainText_III,
        start_3x3_NumberOrderGrid_II,
        start_3x3_CountofCirclesOrderGrid_I,
        start_3x3_CountofCirclesOrderGrid_II_GameFormat,
        () => startEndTutorialPhase(null, P + localized("tutorial.98rounds.tutorial4.endtutorial.line1")),
    ];
}
