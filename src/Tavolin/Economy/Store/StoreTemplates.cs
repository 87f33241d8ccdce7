using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;
using Tavolin.Screens;
using static Tavolin.Economy.EconomyScreenParts;
using static Tavolin.Screens.MenuScreenParts;

namespace Tavolin.Economy;

/// <summary>The aids shop and the store menu as pages in the menus' look.</summary>
public static class StoreTemplates
{
    public const float UNAVAILABLE_OFFER_ALPHA = 0.6f;

    public static IEnumerable<(string path, Func<SceneObject?, SceneObject> build)> templates()
    {
        yield return (PrefabResourcesUtil.STORE_TRADE_AIDS_SCREEN_PREFAB_PATH, buildAidsShop);
        yield return (PrefabResourcesUtil.STORE_MENU_SCREEN_PREFAB_PATH, buildStoreMenu);
    }

    /// <summary>The aids shop: the balance, then one panel per aid with its stock, its price and a buy pill.</summary>
    public static SceneObject buildAidsShop(SceneObject? parent)
    {
        var (root, back, _, look) = titledPage(parent, "Store Screen - Trade Aids", "shop.aids.heading");
        var screen = root.addComponent<StoreScreen>();
        screen.closeButton = back;
        screen.currencyCountGUI = balanceChip(root, new Vector2(0.6f, 0.81f), new Vector2(0.95f, 0.865f));
        var hint = label(root, "Explanation", new Vector2(0.05f, 0.81f), new Vector2(0.58f, 0.865f), 44f, TextAlignment.LEFT);
        hint.enableWordWrapping = true;
        hint.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("shop.aids.explanation");
        screen.timeFreezePowerUpShopItem = item<TimeFreezePowerUpShopItem>(root, 0, look);
        screen.timeAddPowerUpShopItem = item<TimeAddPowerUpShopItem>(root, 1, look);
        screen.twoHintsPowerUpShopItem = item<TwoHintsPowerUpShopItem>(root, 2, look);
        screen.twoChancesPowerUpShopItem = item<TwoChancesPowerUpShopItem>(root, 3, look);
        // Each aid writes the balance after a unit is bought: they all write the screen's one chip.
        foreach (var shop in screen.items()) shop.currencyCountGUI = screen.currencyCountGUI;
        root.setActive(true);
        return root;
    }

    private static T item<T>(SceneObject root, int index, OpeningScreenLook look) where T : BasePowerUpShopItem, new()
    {
        float top = 0.79f - index * 0.19f;
        var card = panel(root, typeof(T).Name, new Vector2(0.05f, top - 0.17f), new Vector2(0.95f, top));
        var shop = card.addComponent<T>();
        shop.powerUpTitleGUI = label(card, "Title", new Vector2(0.05f, 0.55f), new Vector2(0.62f, 0.92f), 70f, TextAlignment.LEFT);
        var have = label(card, "Have", new Vector2(0.05f, 0.12f), new Vector2(0.3f, 0.48f), 48f, TextAlignment.LEFT);
        have.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("shop.currentCount");
        have.color = OpeningScreenTemplate.INK.withAlpha(0.7f);
        shop.availableCountTextGUI = label(card, "Count", new Vector2(0.31f, 0.12f), new Vector2(0.5f, 0.48f), 60f, TextAlignment.LEFT);
        var (buy, buyText) = pricePill(card, "Buy Button", new Vector2(0.64f, 0.2f), new Vector2(0.95f, 0.8f), look.accent);
        shop.addButton = buy;
        shop.costTextGUI = buyText;
        return shop;
    }

    /// <summary>The store menu: the balance and three sections (aids, boosters, earn diamonds).</summary>
    public static SceneObject buildStoreMenu(SceneObject? parent)
    {
        var (root, back, _, look) = titledPage(parent, "Store Screen - Menu", "shopStore");
        var menu = root.addComponent<StoreMenuScreen>();
        menu.closeButton = back;
        menu.currencyCountGUI = balanceChip(root, new Vector2(0.3f, 0.8f), new Vector2(0.7f, 0.865f));
        menu.tradeAidsScreenButton = section(root, 0, "shop.aids.heading", "shop.aids.explanation", look, out _);
        menu.boostersScreenButton = section(root, 1, "shop.boost.heading", "shop.boost.explanation", look, out _);
        var earn = section(root, 2, "shop.earnDiamonds.heading", null, look, out var earnCard);
        var offer = earnCard.addComponent<RewardedVideoInGameCurrencyOfferGUI>();
        // Greyed but still readable while no video is ready: at a quarter the sentence all but vanished.
        offer.disabledAlpha = UNAVAILABLE_OFFER_ALPHA;
        offer.videoAdButton = earn;
        offer.parentContainer = earn.sceneObject.addComponent<Tavolin.Engine.Graphics.CanvasGroup>();
        offer.videoAdExlplanationText = earn.sceneObject.find("Text")?.getComponent<Label>();
        root.setActive(true);
        return root;
    }

    // A section panel: its heading, an optional explanation and the button that acts for it.
    private static Tavolin.Engine.Widgets.Button section(SceneObject root, int index, string headingKey, string? explanationKey, OpeningScreenLook look, out SceneObject card)
    {
        float top = 0.77f - index * 0.245f;
        card = panel(root, headingKey + " Section", new Vector2(0.05f, top - 0.225f), new Vector2(0.95f, top));
        var heading = label(card, "Heading", new Vector2(0.06f, 0.7f), new Vector2(0.94f, 0.92f), 76f);
        heading.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont(headingKey);
        if (explanationKey is not null)
        {
            var text = label(card, "Explanation", new Vector2(0.08f, 0.4f), new Vector2(0.92f, 0.68f), 46f);
            text.enableWordWrapping = true;
            text.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont(explanationKey);
        }
        var (button, buttonText) = pill(card, "Open Button", new Vector2(0.2f, 0.08f), new Vector2(0.8f, explanationKey is null ? 0.55f : 0.34f), look.accent,
            Util.readableInkOn(look.accent, OpeningScreenTemplate.INK), 58f);
        // The earn button's sentence takes two lines in its tall button rather than shrinking to one.
        buttonText.enableWordWrapping = explanationKey is null;
        buttonText.text = explanationKey is null ? "" : LocalizationManager.getLocalizedTextWrappedInCorrectFont(headingKey);
        return button;
    }
}
