/*
 * Fills the store menu's labels from one table that pairs each label with its localization key.
 * buildStoreMenu assigns the label fields; setupLocalizedText hands the table to the inherited
 * setUp, and localizationKeys reports the keys taken from that same table.
 */
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization.ScreenLocalizers;

namespace Tavolin.Economy;

/// <summary>The labels of the shop menu screen.</summary>
public sealed class StoreMenuScreenLocalizer : BaseScreenLocalizer
{
    public Label? backButtonTextGUI;
    public Label? titleTextGUI;
    public Label? shopAidHeadingTextGUI;
    public Label? shopAidExplanationTextGUI;
    public Label? shopBoostHeadingTextGUI;
    public Label? shopBoostExplanationTextGUI;

    /// <summary>The labels that show a key's text as it is.</summary>
    public static readonly KeyedLabel<StoreMenuScreenLocalizer>[] KEYED_LABELS =
    {
        new(nameof(backButtonTextGUI), static l => l.backButtonTextGUI, "backButton"),
        new(nameof(titleTextGUI), static l => l.titleTextGUI, "shopStore"),
        new(nameof(shopAidHeadingTextGUI), static l => l.shopAidHeadingTextGUI, "shop.aids.heading"),
        new(nameof(shopAidExplanationTextGUI), static l => l.shopAidExplanationTextGUI, "shop.aids.explanation"),
        new(nameof(shopBoostHeadingTextGUI), static l => l.shopBoostHeadingTextGUI, "shop.boost.heading"),
        new(nameof(shopBoostExplanationTextGUI), static l => l.shopBoostExplanationTextGUI, "shop.boost.explanation"),
    };

    /// <summary>
    /// Worked out once from the table, so a row added there brings its key along. Static
    /// initializers run in textual order: this field must stay below KEYED_LABELS, or keysOf would
    /// be given null.
    /// </summary>
    private static readonly string[] s_keys = keysOf(KEYED_LABELS, null);

    public override IReadOnlyList<string> localizationKeys => s_keys;

    public override void setupLocalizedText()
    {
        setUp(KEYED_LABELS);
    }
}
