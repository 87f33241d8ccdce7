using Tavolin.ScreenKit;

namespace Tavolin.Tutorials;

/// <summary>
/// The full tutorial of the rounds edition: every grid kind of the non-math-grid tutorial, the whole
/// result-rule tutorial, the aids and an end panel with the row/column-only note, in 30 phases. Opened
/// from the toolbox; having seen it once makes every first-time tutorial of the edition not due.
/// </summary>
public sealed class TutorialCompleteGameManager : TutorialResultOpComboGameManager
{
    protected override TutorialKeys keys => TutorialKeys.MAIN;

    protected override Action[] phaseSteps() =>
    [
        startTavolinIntroduction,
        startConcentricCirclesCountMatchGrid_I,
        startColorBlindModeInfo,
        () => { destroyColorBlindInfoScreen(); startConcentricCirclesCountMatchGrid_II(); },
        startConcentricCirclesCountMatchGrid_III,
        startSwipeInfo,
        startTrianglePointUpCountMatch,
        start_GameTheme_ExplainText,
        start_3x3_NonEmptyCountMatch_I_GameFormat,
        start_3x3_NonEmptyMatchOperatorCombination_II,
        start_3x3_NonEmptyMatchOperatorCombination_IV_1_of_2_colors,
        start_RowOnly_ColumnOnly_ExplainText,
        start_3x3_TrianglePointUpCountMatchGrid_I_GameFormat,
        start_Asc_Desc_ExplainText_I,
        start_Asc_Desc_ExplainText_II,
        start_3x3_NumberOrderGrid_I,
        start_Asc_Desc_ExplainText_III,
        start_3x3_NumberOrderGrid_II,
        start_3x3_CountofCirclesOrderGrid_I,
        start_3x3_CountofCirclesOrderGrid_II_GameFormat,
        startMathNumericGridIntro,
        start_2x2_ResultMatchOperatorCombination_I,
        start_2x2_ResultMatchOperatorCombination_II,
        start_2x2_ResultMatchOperatorCombination_III,
        start_2x2_ResultMatchOperatorCombination_IV,
        start_2x2_ResultMatchOperatorCombination_V,
        () => start_3x3_ResultMatchOperatorCombination_I(null),
        () => { hideResultSequence(); start_3x3_ResultMatchOperatorCombination_II(); },
        () => { hideResultSequence(); startPowerupsExplainPhase(null); },
        () => startEndTutorialPhase(getEndTutorialLocalizedFormattedTextRowColumnOnlyImportantInfo(), P + localized("tutorial.roundChallenge.ruletext.line1")),
    ];

    /// <summary>Either count of the full tutorial, the old one or today's, above 0.</summary>
    public static bool isMainTutorialViewedAtleastOnce() => TutorialTable.isMainTutorialViewed();
}
