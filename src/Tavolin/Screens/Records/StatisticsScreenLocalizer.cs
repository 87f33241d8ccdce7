/*
 * Writes the captions of the statistics screen from the localized texts. The labels come in two
 * kinds: those in KEYED_LABELS each show one key's text and go through setUp, while the aid and
 * bonus labels are joined from two texts in setupLocalizedText and go through finished. The keys
 * for both kinds are gathered once in s_keys, which localizationKeys hands out. The label fields
 * start out null and StatisticsScreenTemplates fills them while it builds the screen, so a label
 * has to be assigned there before its caption can be written.
 */
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization.ScreenLocalizers;

namespace Tavolin.Screens.Records;

/// <summary>The labels of the statistics screen. The aid and bonus labels read the aid's (or bonus's) name, " - " and what is counted.</summary>
public sealed class StatisticsScreenLocalizer : BaseScreenLocalizer
{
    /// <summary>
    /// The template assigns these fields, mostly as the out argument of its row method. A label
    /// added here also needs an entry in KEYED_LABELS or a finished call in setupLocalizedText, or
    /// this class never gives it a text.
    /// </summary>
    public Label? backButtonTextGUI;
    public Label? titleTextGUI;
    /// <summary>
    /// Points at the caption of the track-record button at the foot of the screen, not at a row of
    /// figures.
    /// </summary>
    public Label? performanceGraphIconTextGUI;
    public Label? totalGamesPlayedLabelTextGUI;
    public Label? totalTimeLabelTextGUI;
    public Label? avgTimeLabelTextGUI;
    public Label? highestScoreLabelTextGUI;
    public Label? avgScoreLabelTextGUI;
    public Label? totalInGameCurrencyLabelTextGUI;
    public Label? highestInGameCurrencyLabelTextGUI;
    public Label? avgInGameCurrencyLabelTextGUI;
    public Label? totalMoustacheLengthLabelTextGUI;
    public Label? highestMoustacheLengthLabelTextGUI;
    public Label? avgMoustacheLengthLabelTextGUI;
    public Label? totalNumGridsClearedLabelTextGUI;
    public Label? highestNumGridsClearedLabelTextGUI;
    public Label? totalNumGridsFailedLabelTextGUI;
    public Label? avgNumGridsClearedLabelTextGUI;
    /// <summary>
    /// From here down to inGameCurrencyAddBonusClaimedLabelTextGUI the labels have no entry in
    /// KEYED_LABELS, because their captions are put together in code.
    /// </summary>
    public Label? infiniteTimeAidUsedLabelTextGUI;
    public Label? bonusTimeAidUsedLabelTextGUI;
    public Label? hintAidUsedLabelTextGUI;
    public Label? doubleChanceAidUsedLabelTextGUI;
    public Label? infinteTimeBonusClaimedLabelTextGUI;
    public Label? bonusTimeBonusClaimedLabelTextGUI;
    public Label? hintBonusClaimedLabelTextGUI;
    public Label? doubleChanceBonusClaimedLabelTextGUI;
    public Label? scoreMultiplyBonusClaimedLabelTextGUI;
    public Label? inGameCurrencyAddBonusClaimedLabelTextGUI;
    /// <summary>
    /// Captions the solve speed row, whose figure is the screen's averageClearanceRateGUI. Unlike
    /// the labels just above, it shows a single key's text and so is in the table.
    /// </summary>
    public Label? avgSolveTimeLabelTextGUI;

    /// <summary>The labels that show a key's text as it is.</summary>
    public static readonly KeyedLabel<StatisticsScreenLocalizer>[] KEYED_LABELS =
    {
        new(nameof(backButtonTextGUI), static l => l.backButtonTextGUI, "backButton"),
        new(nameof(titleTextGUI), static l => l.titleTextGUI, "statistics"),
        new(nameof(performanceGraphIconTextGUI), static l => l.performanceGraphIconTextGUI, "performanceGraph"),
        new(nameof(totalGamesPlayedLabelTextGUI), static l => l.totalGamesPlayedLabelTextGUI, "statistics.label.gamesPlayed"),
        new(nameof(totalTimeLabelTextGUI), static l => l.totalTimeLabelTextGUI, "statistics.label.totalGameTime"),
        new(nameof(avgTimeLabelTextGUI), static l => l.avgTimeLabelTextGUI, "statistics.label.avgGameTime"),
        new(nameof(highestScoreLabelTextGUI), static l => l.highestScoreLabelTextGUI, "statistics.label.highestScore"),
        new(nameof(avgScoreLabelTextGUI), static l => l.avgScoreLabelTextGUI, "statistics.label.avgScore"),
        new(nameof(totalInGameCurrencyLabelTextGUI), static l => l.totalInGameCurrencyLabelTextGUI, "statistics.label.totalDiamondsCollected"),
        new(nameof(highestInGameCurrencyLabelTextGUI), static l => l.highestInGameCurrencyLabelTextGUI, "statistics.label.highestDiamondsCollected"),
        new(nameof(avgInGameCurrencyLabelTextGUI), static l => l.avgInGameCurrencyLabelTextGUI, "statistics.label.avgDiamondsPerGame"),
        new(nameof(totalMoustacheLengthLabelTextGUI), static l => l.totalMoustacheLengthLabelTextGUI, "statistics.label.totalMoustacheLength"),
        new(nameof(highestMoustacheLengthLabelTextGUI), static l => l.highestMoustacheLengthLabelTextGUI, "statistics.label.highestMoustacheLength"),
        new(nameof(avgMoustacheLengthLabelTextGUI), static l => l.avgMoustacheLengthLabelTextGUI, "statistics.label.avgMoustacheLength"),
        new(nameof(avgSolveTimeLabelTextGUI), static l => l.avgSolveTimeLabelTextGUI, "statistics.label.avgSolveTime"),
        new(nameof(totalNumGridsClearedLabelTextGUI), static l => l.totalNumGridsClearedLabelTextGUI, "statistics.label.gridsSolvedSuccessfully"),
        new(nameof(highestNumGridsClearedLabelTextGUI), static l => l.highestNumGridsClearedLabelTextGUI, "statistics.label.highestGridsSolvedSuccessfully"),
        new(nameof(totalNumGridsFailedLabelTextGUI), static l => l.totalNumGridsFailedLabelTextGUI, "statistics.label.gridsFailedToSolve"),
        new(nameof(avgNumGridsClearedLabelTextGUI), static l => l.avgNumGridsClearedLabelTextGUI, "statistics.label.avgGridsPerGame"),
    };

    /// <summary>
    /// Must stay below KEYED_LABELS: static fields are initialized in the order they are written,
    /// so above it this call would receive null. The keys listed by hand are those no table entry
    /// names. The first four are read through wrapped in setupLocalizedText; a new wrapped call
    /// there needs its key added here too.
    /// </summary>
    private static readonly string[] s_keys = keysOf(KEYED_LABELS, null, "statistics.label.aidUsed", "statistics.label.bonusReceived", "statistics.label.scoreAddBonus", "statistics.label.diamondsBonus", "powerup.infiniteTime", "powerup.bonusTime", "powerup.hint", "powerup.multiAttempt");

    public override IReadOnlyList<string> localizationKeys => s_keys;

    /// <summary>
    /// Keeps none of the texts it joins: a second call asks for them again.
    /// </summary>
    public override void setupLocalizedText()
    {
        // The table's lambdas take the localizer as their argument, so one static table serves
        // every instance, and a label is looked up when this runs, not when the table was made.
        setUp(KEYED_LABELS);
        string used = " - " + wrapped("statistics.label.aidUsed");
        // The field names and the aid constants differ: infinite time goes with TIME_FREEZE, bonus
        // time with TIME_ADD, hint with TWO_HINT and double chance with TWO_SWIPE. The bonus
        // labels below use the same four pairs, so a change to one block belongs in the other.
        finished(infiniteTimeAidUsedLabelTextGUI, AidTexts.getPowerUpName(AidTexts.TIME_FREEZE) + used, nameof(infiniteTimeAidUsedLabelTextGUI));
        finished(bonusTimeAidUsedLabelTextGUI, AidTexts.getPowerUpName(AidTexts.TIME_ADD) + used, nameof(bonusTimeAidUsedLabelTextGUI));
        finished(hintAidUsedLabelTextGUI, AidTexts.getPowerUpName(AidTexts.TWO_HINT) + used, nameof(hintAidUsedLabelTextGUI));
        finished(doubleChanceAidUsedLabelTextGUI, AidTexts.getPowerUpName(AidTexts.TWO_SWIPE) + used, nameof(doubleChanceAidUsedLabelTextGUI));

        string received = " - " + wrapped("statistics.label.bonusReceived");
        finished(infinteTimeBonusClaimedLabelTextGUI, AidTexts.getPowerUpName(AidTexts.TIME_FREEZE) + received, nameof(infinteTimeBonusClaimedLabelTextGUI));
        finished(bonusTimeBonusClaimedLabelTextGUI, AidTexts.getPowerUpName(AidTexts.TIME_ADD) + received, nameof(bonusTimeBonusClaimedLabelTextGUI));
        finished(hintBonusClaimedLabelTextGUI, AidTexts.getPowerUpName(AidTexts.TWO_HINT) + received, nameof(hintBonusClaimedLabelTextGUI));
        finished(doubleChanceBonusClaimedLabelTextGUI, AidTexts.getPowerUpName(AidTexts.TWO_SWIPE) + received, nameof(doubleChanceBonusClaimedLabelTextGUI));
        // The last two bonuses take their names straight from keys, not from getPowerUpName.
        finished(scoreMultiplyBonusClaimedLabelTextGUI, wrapped("statistics.label.scoreAddBonus") + received, nameof(scoreMultiplyBonusClaimedLabelTextGUI));
        finished(inGameCurrencyAddBonusClaimedLabelTextGUI, wrapped("statistics.label.diamondsBonus") + received, nameof(inGameCurrencyAddBonusClaimedLabelTextGUI));
    }
}
