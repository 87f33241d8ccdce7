/*
 * Ties the graph screen's labels to their localization keys through one table, KEYED_LABELS. The
 * key list is derived from that table and setupLocalizedText passes the same table to the base
 * class, so a new label needs its field and one entry there.
 */
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization.ScreenLocalizers;

namespace Tavolin.Screens.Records;

/// <summary>The labels of the track-record graph screen.</summary>
public sealed class GraphScreenLocalizer : BaseScreenLocalizer
{
    public Label? backButtonTextGUI;
    public Label? titleTextGUI;
    public Label? statisticsTextGUI;
    public Label? shareTextGUI;
    public Label? graph1TitleTextGUI;
    public Label? graph2TitleTextGUI;

    /// <summary>The labels that show a key's text as it is.</summary>
    public static readonly KeyedLabel<GraphScreenLocalizer>[] KEYED_LABELS =
    {
        new(nameof(backButtonTextGUI), static l => l.backButtonTextGUI, "backButton"),
        new(nameof(titleTextGUI), static l => l.titleTextGUI, "performanceGraph"),
        new(nameof(statisticsTextGUI), static l => l.statisticsTextGUI, "statistics"),
        new(nameof(shareTextGUI), static l => l.shareTextGUI, "share"),
        new(nameof(graph1TitleTextGUI), static l => l.graph1TitleTextGUI, "proficiencyGraph"),
        new(nameof(graph2TitleTextGUI), static l => l.graph2TitleTextGUI, "scoreGraph"),
    };

    /// <summary>
    /// Static fields are initialized in the order they are written, so this has to stay below
    /// KEYED_LABELS; above it, keysOf would be given null.
    /// </summary>
    private static readonly string[] s_keys = keysOf(KEYED_LABELS, null);

    public override IReadOnlyList<string> localizationKeys => s_keys;

    public override void setupLocalizedText()
    {
        setUp(KEYED_LABELS);
    }
}
