/*
 * Puts the options screen's texts on its labels from two tables that pair a label, or a list of
 * labels, with a localization key. ToolboxScreenTemplate.build creates the component and fills its
 * label fields while it makes the page. The tables hold accessors, not labels, so they can be
 * static and still read the current fields when setupLocalizedText passes them to the inherited
 * setUp. A new text needs a field, a table row and an assignment in the template.
 */
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization.ScreenLocalizers;

namespace Tavolin.Screens.Toolbox;

/// <summary>The labels of the options screen.</summary>
public sealed class ToolboxScreenLocalizer : BaseScreenLocalizer
{
    public Label? backButtonTextGUI;
    public Label? titleTextGUI;
    public Label? musicTextGUI;
    public Label? soundEffectsTextGUI;
    public Label? colorBlindTextGUI;
    public Label? conserveBatteryTextGUI;
    public Label? leaderboardsTextGUI;
    public Label? achievementsTextGUI;
    public Label? challengeTextGUI;
    public Label? tutorialTextGUI;
    public Label? statisticsTextGUI;
    public Label? shopTextGUI;
    public Label? performanceTextGUI;
    public Label? rateTextGUI;
    public Label? aboutTextGUI;
    public Label? languageTextGUI;
    /// <summary>
    /// One label per settings switch, four in each array as the template builds them and in the
    /// same row order, so one key serves a whole array.
    /// </summary>
    public Label?[]? onButtonsTextGUI;
    public Label?[]? offButtonsTextGUI;

    /// <summary>The labels that show a key's text as it is.</summary>
    public static readonly KeyedLabel<ToolboxScreenLocalizer>[] KEYED_LABELS =
    {
        new(nameof(backButtonTextGUI), static l => l.backButtonTextGUI, "backButton"),
        new(nameof(titleTextGUI), static l => l.titleTextGUI, "optionsTitle"),
        new(nameof(musicTextGUI), static l => l.musicTextGUI, "backgroundMusic"),
        new(nameof(soundEffectsTextGUI), static l => l.soundEffectsTextGUI, "soundEffects"),
        new(nameof(colorBlindTextGUI), static l => l.colorBlindTextGUI, "colorBlindMode"),
        new(nameof(conserveBatteryTextGUI), static l => l.conserveBatteryTextGUI, "conserveBattery"),
        new(nameof(leaderboardsTextGUI), static l => l.leaderboardsTextGUI, "leaderboards"),
        new(nameof(achievementsTextGUI), static l => l.achievementsTextGUI, "achievements"),
        new(nameof(challengeTextGUI), static l => l.challengeTextGUI, "challenge"),
        new(nameof(tutorialTextGUI), static l => l.tutorialTextGUI, "tutorial"),
        new(nameof(statisticsTextGUI), static l => l.statisticsTextGUI, "statistics"),
        new(nameof(shopTextGUI), static l => l.shopTextGUI, "shopStore"),
        new(nameof(performanceTextGUI), static l => l.performanceTextGUI, "performance"),
        new(nameof(rateTextGUI), static l => l.rateTextGUI, "rateApp"),
        new(nameof(aboutTextGUI), static l => l.aboutTextGUI, "aboutInfo"),
        new(nameof(languageTextGUI), static l => l.languageTextGUI, "language"),
    };

    /// <summary>The lists whose every label shows a key's text.</summary>
    public static readonly KeyedLabelList<ToolboxScreenLocalizer>[] KEYED_LABEL_LISTS =
    {
        new(nameof(onButtonsTextGUI), static l => l.onButtonsTextGUI, "on"),
        new(nameof(offButtonsTextGUI), static l => l.offButtonsTextGUI, "off"),
    };

    /// <summary>
    /// Static initializers run in textual order, so this must stay below both tables; above them
    /// keysOf would be given null.
    /// </summary>
    private static readonly string[] s_keys = keysOf(KEYED_LABELS, KEYED_LABEL_LISTS);

    /// <summary>
    /// Returns the array built once from the tables, so a key added to a table is listed here
    /// without another edit.
    /// </summary>
    public override IReadOnlyList<string> localizationKeys => s_keys;

    public override void setupLocalizedText()
    {
        setUp(KEYED_LABELS);
        setUp(KEYED_LABEL_LISTS);
    }
}
