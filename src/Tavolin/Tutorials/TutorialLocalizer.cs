/*
 * Writes the tutorial screen's fixed labels in the current language. setupLocalizedText first
 * fills the labels in KEYED_LABELS, which show one key's text unchanged, then builds the lives and
 * diamonds texts, which need markup or two keys. A new plain label needs only its field and a
 * table entry; a composed one also needs its keys in s_keys and its own call in
 * setupLocalizedText.
 */
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization.ScreenLocalizers;

namespace Tavolin.Tutorials;

/// <summary>The labels of the tutorial screen.</summary>
public sealed class TutorialLocalizer : BaseScreenLocalizer
{
    public Label? tutorialTextGUI;
    public Label? endTutorialTextGUI;
    public Label? timerHelpTextGUI;
    public Label? shopAidHeadingTextGUI;
    public Label? shopAidExplanationTextGUI;
    public Label? shopBoostHeadingTextGUI;
    public Label? shopBoostExplanationTextGUI;
    public Label? livesHelpTextGUI;
    public Label? diamondsHelpTextGUI;

    /// <summary>The labels that show a key's text as it is.</summary>
    public static readonly KeyedLabel<TutorialLocalizer>[] KEYED_LABELS =
    {
        new(nameof(tutorialTextGUI), static l => l.tutorialTextGUI, "tutorial"),
        new(nameof(endTutorialTextGUI), static l => l.endTutorialTextGUI, "tutorial.endTutorial"),
        new(nameof(timerHelpTextGUI), static l => l.timerHelpTextGUI, "tutorial.timerHelp"),
        new(nameof(shopAidHeadingTextGUI), static l => l.shopAidHeadingTextGUI, "shop.aids.heading"),
        new(nameof(shopAidExplanationTextGUI), static l => l.shopAidExplanationTextGUI, "shop.aids.explanation"),
        new(nameof(shopBoostHeadingTextGUI), static l => l.shopBoostHeadingTextGUI, "shop.boost.heading"),
        new(nameof(shopBoostExplanationTextGUI), static l => l.shopBoostExplanationTextGUI, "shop.boost.explanation"),
    };

    /// <summary>
    /// Must stay below KEYED_LABELS: static fields are initialized in the order they are written,
    /// so above it the table would still be null. The three extra keys belong to the composed
    /// texts, which the table does not list.
    /// </summary>
    private static readonly string[] s_keys = keysOf(KEYED_LABELS, null, "tutorial.livesHelp.line1", "tutorial.livesHelp.line2", "tutorial.diamondsHelp.line1");

    public override IReadOnlyList<string> localizationKeys => s_keys;

    public override void setupLocalizedText()
    {
        setUp(KEYED_LABELS);
        finished(livesHelpTextGUI,
            "<b><line-height=80%>" + plain("tutorial.livesHelp.line1") + "<line-height=70%></b>\n\n<line-height=80%><size=90%>" + plain("tutorial.livesHelp.line2"),
            nameof(livesHelpTextGUI));
        finished(diamondsHelpTextGUI, "<b><line-height=80%>" + plain("tutorial.diamondsHelp.line1"), nameof(diamondsHelpTextGUI));
    }
}
