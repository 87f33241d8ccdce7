/*
 * Builds the aids shop and the store menu in code and offers each builder under its prefab path. A
 * builder starts from titledPage, adds a localizer and a screen component to the root, and passes
 * them the labels and buttons that item or section creates. The behaviour lives in those
 * components, which read the fields set here, so the wiring comes first and the root is activated
 * last. Positions are pairs of minimum and maximum corners, given as fractions of the parent.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Localization.ScreenLocalizers;
using Tavolin.ScreenKit;
using static Tavolin.Economy.EconomyScreenParts;
using static Tavolin.ScreenKit.MenuScreenParts;

namespace Tavolin.Economy;

/// <summary>The aids shop and the store menu as pages in the menus' look.</summary>
public static class StoreTemplates
{
    public const float UNAVAILABLE_OFFER_ALPHA = 0.6f;

    /// <summary>
    /// Yields the builders as delegates, so listing the templates builds no page; that happens when
    /// a caller invokes one with a parent.
    /// </summary>
    public static IEnumerable<(string path, Func<SceneObject?, SceneObject> build)> templates()
    {
        yield return (ScreenChangeHandler.STORE_TRADE_AIDS_SCREEN_PREFAB_PATH, buildAidsShop);
        yield return (ScreenChangeHandler.STORE_MENU_SCREEN_PREFAB_PATH, buildStoreMenu);
    }

    /// <summary>The aids shop: the balance, then one panel per aid with its stock, its price and a buy pill.</summary>
    public static SceneObject buildAidsShop(SceneObject? parent)
    {
        var (root, back, backText, title, look) = titledPage(parent, "Store Screen - Trade Aids", "shop.aids.heading");
        var localizer = root.addComponent<StoreTradeAidsScreenLocalizer>();
        localizer.backButtonTextGUI = backText;
        // StoreTradeAidsScreenLocalizer has no field for the title or the hint below the balance,
        // so each gets a localizer of its own.
        SingleTextGUILocalizer.localize(title, "shop.aids.heading");
        var screen = root.addComponent<StoreScreen>();
        screen.closeButton = back;
        screen.currencyCountGUI = balanceChip(root, new Vector2(0.6f, 0.81f), new Vector2(0.95f, 0.865f));
        var hint = label(root, "Explanation", new Vector2(0.05f, 0.81f), new Vector2(0.58f, 0.865f), 44f, TextAlignment.LEFT);
        hint.enableWordWrapping = true;
        SingleTextGUILocalizer.localize(hint, "shop.aids.explanation");
        var have = new Label[4];
        // The out arguments write straight into the localizer's fields. The localizer chooses each
        // description by field, so a card paired with the wrong field would explain another aid.
        screen.timeFreezePowerUpShopItem = item<TimeFreezePowerUpShopItem>(root, 0, look, out localizer.infiniteTimeExplanationTextGUI, out have[0]);
        screen.timeAddPowerUpShopItem = item<TimeAddPowerUpShopItem>(root, 1, look, out localizer.bonusTimeExplanationTextGUI, out have[1]);
        screen.twoHintsPowerUpShopItem = item<TwoHintsPowerUpShopItem>(root, 2, look, out localizer.hintTextGUI, out have[2]);
        screen.twoChancesPowerUpShopItem = item<TwoChancesPowerUpShopItem>(root, 3, look, out localizer.multiAttemptTextGUI, out have[3]);
        // Handed over once all four slots are filled. The loop below also depends on the
        // assignments above, since items() skips unset fields.
        localizer.currentCountLabels = have;
        // Each aid writes the balance after a unit is bought: they all write the screen's one chip.
        foreach (var shop in screen.items()) shop.currencyCountGUI = screen.currencyCountGUI;
        root.setActive(true);
        return root;
    }

    // One aid's card: its name, what it does, how many the player has, and the buy pill.
    private static T item<T>(SceneObject root, int index, OpeningScreenLook look, out Label explanation, out Label have) where T : BasePowerUpShopItem, new()
    {
        // Cards are 0.17 high and 0.19 apart, which leaves a gap of 0.02: index 0 spans 0.62 to
        // 0.79 and index 3 spans 0.05 to 0.22. A fifth card would fall off the bottom.
        float top = 0.79f - index * 0.19f;
        var card = panel(root, typeof(T).Name, new Vector2(0.05f, top - 0.17f), new Vector2(0.95f, top));
        var shop = card.addComponent<T>();
        // The title key comes from the component's own aid type, so a new aid needs a name key in
        // AidTexts.
        shop.powerUpTitleGUI = SingleTextGUILocalizer.localize(label(card, "Title", new Vector2(0.05f, 0.62f), new Vector2(0.62f, 0.94f), 70f, TextAlignment.LEFT),
            AidTexts.nameKey((int)shop.getPowerUpType())!);
        // Left without text here: the page's localizer writes the description and then brings the
        // four explanations to one font size.
        explanation = label(card, "Explanation", new Vector2(0.05f, 0.34f), new Vector2(0.62f, 0.62f), 40f, TextAlignment.LEFT);
        explanation.enableWordWrapping = true;
        explanation.color = ScreenPalette.INK.withAlpha(0.8f);
        have = label(card, "Have", new Vector2(0.05f, 0.06f), new Vector2(0.3f, 0.32f), 48f, TextAlignment.LEFT);
        // Only the caption; the number goes into the separate Count label, which the shop item
        // fills.
        have.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("shop.currentCount");
        have.color = ScreenPalette.INK.withAlpha(0.7f);
        shop.availableCountTextGUI = label(card, "Count", new Vector2(0.31f, 0.06f), new Vector2(0.5f, 0.32f), 60f, TextAlignment.LEFT);
        var (buy, buyText) = pricePill(card, "Buy Button", new Vector2(0.64f, 0.2f), new Vector2(0.95f, 0.8f), look.accent);
        shop.addButton = buy;
        shop.costTextGUI = buyText;
        return shop;
    }

    /// <summary>The store menu: the balance and three sections (aids, boosters, earn diamonds).</summary>
    public static SceneObject buildStoreMenu(SceneObject? parent)
    {
        var (root, back, backText, title, look) = titledPage(parent, "Store Screen - Menu", "shopStore");
        var localizer = root.addComponent<StoreMenuScreenLocalizer>();
        localizer.backButtonTextGUI = backText;
        localizer.titleTextGUI = title;
        var menu = root.addComponent<StoreMenuScreen>();
        menu.closeButton = back;
        menu.currencyCountGUI = balanceChip(root, new Vector2(0.3f, 0.8f), new Vector2(0.7f, 0.865f));
        menu.tradeAidsScreenButton = section(root, 0, "shop.aids.heading", "shop.aids.explanation", look, out _, out localizer.shopAidHeadingTextGUI, out localizer.shopAidExplanationTextGUI);
        menu.boostersScreenButton = section(root, 1, "shop.boost.heading", "shop.boost.explanation", look, out _, out localizer.shopBoostHeadingTextGUI, out localizer.shopBoostExplanationTextGUI);
        // With no explanation key, section leaves the button blank for the offer's sentence. The
        // heading gets its own localizer because StoreMenuScreenLocalizer has no field for it.
        var earn = section(root, 2, "shop.earnDiamonds.heading", null, look, out var earnCard, out var earnHeading, out _);
        SingleTextGUILocalizer.localize(earnHeading, "shop.earnDiamonds.heading");
        var offer = earnCard.addComponent<RewardedVideoInGameCurrencyOfferGUI>();
        // Greyed but still readable while no video is ready: at a quarter the sentence all but vanished.
        offer.disabledAlpha = UNAVAILABLE_OFFER_ALPHA;
        offer.videoAdButton = earn;
        // The group sits on the button, not the card, so a dimmed offer leaves the section's
        // heading bright.
        offer.parentContainer = earn.sceneObject.addComponent<Tavolin.Engine.Graphics.CanvasGroup>();
        // Depends on the pill's label being a child named "Text". If none is found the field stays
        // null, and the offer skips writing its sentence.
        offer.videoAdExlplanationText = earn.sceneObject.find("Text")?.getComponent<Label>();
        root.setActive(true);
        return root;
    }

    // A section panel: its heading, an optional explanation and the button that acts for it.
    private static Tavolin.Engine.Widgets.Button section(SceneObject root, int index, string headingKey, string? explanationKey, OpeningScreenLook look, out SceneObject card,
        out Label heading, out Label? explanation)
    {
        // Sections are 0.225 high and 0.245 apart: index 0 spans 0.545 to 0.77, index 1 0.30 to
        // 0.525 and index 2 0.055 to 0.28.
        float top = 0.77f - index * 0.245f;
        card = panel(root, headingKey + " Section", new Vector2(0.05f, top - 0.225f), new Vector2(0.95f, top));
        heading = label(card, "Heading", new Vector2(0.06f, 0.7f), new Vector2(0.94f, 0.92f), 76f);
        heading.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont(headingKey);
        explanation = null;
        if (explanationKey is not null)
        {
            explanation = label(card, "Explanation", new Vector2(0.08f, 0.4f), new Vector2(0.92f, 0.68f), 46f);
            explanation.enableWordWrapping = true;
            explanation.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont(explanationKey);
        }
        // Without an explanation the button reaches up to 0.55 instead of 0.34, taking over space
        // the explanation would have used.
        var (button, buttonText) = pill(card, "Open Button", new Vector2(0.2f, 0.08f), new Vector2(0.8f, explanationKey is null ? 0.55f : 0.34f), look.accent,
            Util.readableInkOn(look.accent, ScreenPalette.INK), 58f);
        // The earn button's sentence takes two lines in its tall button rather than shrinking to one.
        buttonText.enableWordWrapping = explanationKey is null;
        buttonText.text = "";
        // A section with an explanation repeats its heading on the button; otherwise the text
        // stays empty for the caller's component to fill.
        if (explanationKey is not null) SingleTextGUILocalizer.localize(buttonText, headingKey);
        return button;
    }
}
