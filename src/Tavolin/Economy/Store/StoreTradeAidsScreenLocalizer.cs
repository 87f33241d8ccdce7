using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization.ScreenLocalizers;

namespace Tavolin.Economy;

/// <summary>The labels of the shop screen that trades diamonds for aids. The four explanations end up in one font size, the smallest any of them needs.</summary>
public sealed class StoreTradeAidsScreenLocalizer : BaseScreenLocalizer
{
    public Label? backButtonTextGUI;
    public Label? infiniteTimeExplanationTextGUI;
    public Label? bonusTimeExplanationTextGUI;
    public Label? hintTextGUI;
    public Label? multiAttemptTextGUI;
    public Label?[]? currentCountLabels;

    /// <summary>The labels that show a key's text as it is.</summary>
    public static readonly KeyedLabel<StoreTradeAidsScreenLocalizer>[] KEYED_LABELS =
    {
        new(nameof(backButtonTextGUI), static l => l.backButtonTextGUI, "backButton"),
    };

    /// <summary>The lists whose every label shows a key's text.</summary>
    public static readonly KeyedLabelList<StoreTradeAidsScreenLocalizer>[] KEYED_LABEL_LISTS =
    {
        new(nameof(currentCountLabels), static l => l.currentCountLabels, "shop.currentCount", mayBeUnset: true),
    };

    private static readonly string[] s_keys = keysOf(KEYED_LABELS, KEYED_LABEL_LISTS, "tutorial.powerup.infinite", "tutorial.powerup.bonus", "tutorial.powerup.hints", "tutorial.powerup.chances");

    public override IReadOnlyList<string> localizationKeys => s_keys;

    public override void setupLocalizedText()
    {
        setUp(KEYED_LABELS);
        setUp(KEYED_LABEL_LISTS);
        direct(infiniteTimeExplanationTextGUI, LINE_HEIGHT_80 + AidTexts.getPowerUpDescriptionText(AidTexts.TIME_FREEZE), nameof(infiniteTimeExplanationTextGUI));
        direct(bonusTimeExplanationTextGUI, LINE_HEIGHT_80 + AidTexts.getPowerUpDescriptionText(AidTexts.TIME_ADD), nameof(bonusTimeExplanationTextGUI));
        direct(hintTextGUI, LINE_HEIGHT_80 + AidTexts.getPowerUpDescriptionText(AidTexts.TWO_HINT), nameof(hintTextGUI));
        direct(multiAttemptTextGUI, LINE_HEIGHT_80 + AidTexts.getPowerUpDescriptionText(AidTexts.TWO_SWIPE), nameof(multiAttemptTextGUI));
        Util.syncTextMeshesFontSizes(new[] { infiniteTimeExplanationTextGUI, bonusTimeExplanationTextGUI, hintTextGUI, multiAttemptTextGUI });
    }
}
