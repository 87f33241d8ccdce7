/*
 * Ties the world selection screen's labels to their localization keys in one table, which feeds
 * both the reported key list and the text set-up; the label fields are filled from outside, as
 * WorldSelectionScreenTemplate does for the back and lock labels.
 */
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization.ScreenLocalizers;

namespace Tavolin.Screens.WorldSelection;

/// <summary>The labels of the world selection screen.</summary>
public sealed class WorldSelectionScreenLocalizer : BaseScreenLocalizer
{
    public Label? backButtonTextGUI;
    public Label? titleTextGUI;
    public Label? lockedTextGUI;
    public Label? unlockTextGUI;

    /// <summary>The labels that show a key's text as it is.</summary>
    public static readonly KeyedLabel<WorldSelectionScreenLocalizer>[] KEYED_LABELS =
    {
        new(nameof(backButtonTextGUI), static l => l.backButtonTextGUI, "backButton"),
        new(nameof(titleTextGUI), static l => l.titleTextGUI, "selectWorldTitle"),
        new(nameof(lockedTextGUI), static l => l.lockedTextGUI, "worldSelection.locked"),
        new(nameof(unlockTextGUI), static l => l.unlockTextGUI, "worldSelection.unlock"),
    };

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below KEYED_LABELS; above it,
    /// keysOf would be handed null.
    /// </summary>
    private static readonly string[] s_keys = keysOf(KEYED_LABELS, null);

    public override IReadOnlyList<string> localizationKeys => s_keys;

    public override void setupLocalizedText()
    {
        setUp(KEYED_LABELS);
    }
}
