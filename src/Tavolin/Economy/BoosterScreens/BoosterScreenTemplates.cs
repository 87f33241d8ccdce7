/*
 * Builds the scene trees of the boosters page, the aids page and their category screens, and wires
 * the managers, localizers, animation and rows placed on them. templates pairs each builder with a
 * path; for category screens that path comes from BoosterCategories, where AidBoostScreenManager
 * also looks up what to load. The page and category builders assign references first and activate
 * the root last. Layout is given as anchor fractions of the parent, measured from the bottom, so
 * several numbers here have to agree with each other and with BoostMainScreenAnimation.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Localization.ScreenLocalizers;
using Tavolin.Foundation.Shapes;
using Tavolin.ScreenKit;
using static Tavolin.Economy.EconomyScreenParts;
using static Tavolin.ScreenKit.MenuScreenParts;

namespace Tavolin.Economy;

/// <summary>The boosters main screen, the aids main screen and the nine category screens with their rows.</summary>
public static class BoosterScreenTemplates
{
    /// <summary>
    /// These heights fit together: icons collapse into 0.69 to 0.8, the expand button then takes
    /// 0.65 to 0.68, and category screens end at 0.645, just under it. Moving one means checking
    /// the other two.
    /// </summary>
    private const float COLLAPSED_MIN_Y = 0.69f, COLLAPSED_MAX_Y = 0.8f, SCREENS_TOP = 0.645f;

    /// <summary>
    /// Nothing is built here: each entry is a path with a function that builds its tree under a
    /// given parent when called.
    /// </summary>
    public static IEnumerable<(string path, Func<SceneObject?, SceneObject> build)> templates()
    {
        yield return (ScreenChangeHandler.BOOSTER_MAIN_SCREEN_PREFAB_PATH, buildMainScreen);
        yield return (ScreenChangeHandler.BOOSTER_SCREEN_AIDS_BOOST_MAIN_SCREEN_PREFAB_PATH, buildAidsMainScreen);
        // Goes through the enum, so a new category type is offered without a change here, but
        // BoosterCategories must have a path for it: the null check is suppressed.
        foreach (var type in Enum.GetValues<BOOSTER_MAIN_SCREENS_TYPE>())
        {
            if (type is BOOSTER_MAIN_SCREENS_TYPE.NONE or BOOSTER_MAIN_SCREENS_TYPE.BOOST_AIDS_MAIN_SCREEN) continue;
            var t = type;
            yield return (BoosterCategories.templatePath(t)!, p => buildCategoryScreen(p, t));
        }
    }

    public static SceneObject buildMainScreen(SceneObject? parent)
    {
        var (root, back, backText, title, look) = titledPage(parent, "Boosters Main Screen", "openingScreen.boosters");
        var localizer = root.addComponent<BoostersMainScreenLocalizer>();
        localizer.backButtonTextGUI = backText;
        SingleTextGUILocalizer.localize(title, "openingScreen.boosters");
        var manager = root.addComponent<BoosterScreensManager>();
        manager.closeButton = back;
        manager.currencyCountTextGUI = balanceChip(root, new Vector2(0.62f, 0.81f), new Vector2(0.95f, 0.865f));
        manager.screensParent = screensParent(root, SCREENS_TOP);

        var animation = root.addComponent<BoostMainScreenAnimation>();
        manager.boostMainScreenAnimationsController = animation;
        // The label's parent is taken so that the chip moves as a whole, not just its number.
        animation.currencyContainerRectTransform = manager.currencyCountTextGUI.sceneObject.parent!.rectTransform;
        animation.collapsedStateCurrencyContainerMinAnchorY = 0.81f;
        animation.collapsedStateCurrencyContainerMaxAnchorY = 0.865f;
        animation.collapsedStateIconContainerMinAnchorY = COLLAPSED_MIN_Y;
        animation.collapsedStateIconContainerMaxAnchorY = COLLAPSED_MAX_Y;
        var icons = new SceneObject("Boost Icons", root);
        // BoostMainScreenAnimation measures these anchors in start as the expanded state, so the
        // grid's open size is set here. Its top equals COLLAPSED_MAX_Y: a collapse lifts only the
        // lower edge, from 0.06 to 0.69.
        icons.rectTransform.setAnchorsZeroOffsets(new Vector2(0.05f, 0.06f), new Vector2(0.95f, 0.8f));
        animation.boostIconsContainerRectTransform = icons.rectTransform;
        (BOOSTER_MAIN_SCREENS_TYPE type, string key, Color color)[] categories =
        {
            (BOOSTER_MAIN_SCREENS_TYPE.BOOST_LIVES, "boostMainScreen.lives", ScreenPalette.BOOSTER_LIVES),
            (BOOSTER_MAIN_SCREENS_TYPE.BOOST_SCORE, "boostMainScreen.score", ScreenPalette.BOOSTER_SCORE),
            (BOOSTER_MAIN_SCREENS_TYPE.BOOST_DIAMONDS, "boostMainScreen.diamonds", ScreenPalette.BOOSTER_DIAMONDS),
            (BOOSTER_MAIN_SCREENS_TYPE.BOOST_CONTINUE_OPTION, "boostMainScreen.continue", ScreenPalette.VIOLET),
            (BOOSTER_MAIN_SCREENS_TYPE.BOOST_TIME, "boostMainScreen.time", ScreenPalette.BOOSTER_TIME),
            (BOOSTER_MAIN_SCREENS_TYPE.BOOST_AIDS_MAIN_SCREEN, "boostMainScreen.aids", ScreenPalette.BOOSTER_AIDS),
        };
        for (int i = 0; i < categories.Length; i++)
        {
            var (type, key, color) = categories[i];
            // Six categories fill a grid of two columns and three rows; a seventh would need
            // another row.
            var icon = iconBase<BoostMainScreenIconGUI>(icons, type, key, color, i, 2, 3);
            var top = new SceneObject("Top Half", icon.sceneObject);
            // The lower edge must meet the bottom half that iconBase ends at 0.4, the default of
            // iconSplitY.
            top.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, animation.iconSplitY), Vector2.One);
            icon.layoutGroupTopHalf = top.rectTransform;
            icon.layoutGroupBottomHalf = icon.titleTextGUI!.sceneObject.parent!.rectTransform;
            var track = new SceneObject("Progress Track", top);
            track.rectTransform.setAnchorsZeroOffsets(new Vector2(0.1f, 0.2f), new Vector2(0.9f, 0.38f));
            var trackShape = track.addComponent<UIRoundedRect>();
            trackShape.color = Color.white.withAlpha(0.35f);
            trackShape.commonPercentageHeightRadius = 0.5f;
            var fill = new SceneObject("Progress", track);
            fill.rectTransform.setAnchorsZeroOffsets(Vector2.Zero, new Vector2(0f, 1f));
            var fillShape = fill.addComponent<UIRoundedRect>();
            fillShape.color = Color.white;
            fillShape.commonPercentageHeightRadius = 0.5f;
            icon.progressBarRectTransform = fill.rectTransform;
            icon.progressPercentageTextGUI = label(top, "Percentage", new Vector2(0.1f, 0.45f), new Vector2(0.9f, 0.92f), 110f);
            icon.progressPercentageTextGUI.color = Color.white;
            icon.includedBoosterTypes.AddRange(BoosterCategories.rows(type));
            // The animation moves what is in this list and titleOf searches it, so an icon left
            // out would neither collapse nor have its caption handed to the localizer.
            animation.allIconGUIs.Add(icon);
        }
        localizer.boostLivesTextGUI = titleOf(animation.allIconGUIs, BOOSTER_MAIN_SCREENS_TYPE.BOOST_LIVES);
        localizer.boostScoreTextGUI = titleOf(animation.allIconGUIs, BOOSTER_MAIN_SCREENS_TYPE.BOOST_SCORE);
        localizer.boostDiamondsTextGUI = titleOf(animation.allIconGUIs, BOOSTER_MAIN_SCREENS_TYPE.BOOST_DIAMONDS);
        localizer.boostContinueOptionTextGUI = titleOf(animation.allIconGUIs, BOOSTER_MAIN_SCREENS_TYPE.BOOST_CONTINUE_OPTION);
        localizer.boostTimeTextGUI = titleOf(animation.allIconGUIs, BOOSTER_MAIN_SCREENS_TYPE.BOOST_TIME);
        localizer.boostAidsTextGUI = titleOf(animation.allIconGUIs, BOOSTER_MAIN_SCREENS_TYPE.BOOST_AIDS_MAIN_SCREEN);

        // Starts just below the page, at the height of expandButtonAnchorHeight; the animation's
        // start sets the same place and switches the button off.
        var (expand, expandText) = pill(root, "Expand Button", new Vector2(0.35f, -0.03f), new Vector2(0.65f, 0f), look.lane, Color.white, 44f);
        expandText.text = "<b>^</b>";
        manager.expandButton = expand;
        animation.expandButtonRectTransform = expand.rectTransform;
        root.setActive(true);
        return root;
    }

    /// <summary>
    /// Unlike the boosters page this one has no animation and no expand button: its icons stay in a
    /// fixed band with the category screens beneath.
    /// </summary>
    public static SceneObject buildAidsMainScreen(SceneObject? parent)
    {
        var (root, back, backText, title, look) = titledPage(parent, "Aid Boosters Main Screen", "boostMainScreen.aids");
        var localizer = root.addComponent<AidBoostersMainScreenLocalizer>();
        localizer.backButtonTextGUI = backText;
        SingleTextGUILocalizer.localize(title, "boostMainScreen.aids");
        var manager = root.addComponent<AidBoostScreenManager>();
        manager.closeButton = back;
        manager.currencyCountTextGUI = balanceChip(root, new Vector2(0.62f, 0.81f), new Vector2(0.95f, 0.865f));
        // Ends 0.01 below the icon band, which starts at 0.68.
        manager.screensParent = screensParent(root, 0.67f);
        var icons = new SceneObject("Aid Icons", root);
        icons.rectTransform.setAnchorsZeroOffsets(new Vector2(0.05f, 0.68f), new Vector2(0.95f, 0.8f));
        (BOOSTER_MAIN_SCREENS_TYPE type, string key)[] categories =
        {
            (BOOSTER_MAIN_SCREENS_TYPE.BOOST_AIDS_UPGRADE_POWERS_SCREEN, "boost.aidsMainScreen.upgradeAid.title"),
            (BOOSTER_MAIN_SCREENS_TYPE.BOOST_AIDS_INCREASE_LIMIT_SCREEN, "boost.aidsMainScreen.increaseLimits.title"),
            (BOOSTER_MAIN_SCREENS_TYPE.BOOST_AIDS_REDUCE_COST_SCREEN, "boost.aidsMainScreen.reduceCost.title"),
            (BOOSTER_MAIN_SCREENS_TYPE.BOOST_AIDS_FREE_UNITS_SCREEN, "boost.aidsMainScreen.free.title"),
        };
        var aidIcons = new List<AidBoostMainScreenIconGUI>();
        // Four icons in two columns and two rows. They share one colour, which displayScreen
        // passes on, so the four category screens are tinted alike.
        for (int i = 0; i < categories.Length; i++) aidIcons.Add(iconBase<AidBoostMainScreenIconGUI>(icons, categories[i].type, categories[i].key, ScreenPalette.BOOSTER_AIDS, i, 2, 2));
        localizer.boostIncreaseAidPowersTextGUI = titleOf(aidIcons, BOOSTER_MAIN_SCREENS_TYPE.BOOST_AIDS_UPGRADE_POWERS_SCREEN);
        localizer.boostIncreaseAidLimitsTextGUI = titleOf(aidIcons, BOOSTER_MAIN_SCREENS_TYPE.BOOST_AIDS_INCREASE_LIMIT_SCREEN);
        localizer.boostReduceCostAidsTextGUI = titleOf(aidIcons, BOOSTER_MAIN_SCREENS_TYPE.BOOST_AIDS_REDUCE_COST_SCREEN);
        localizer.boostFreeAidsTextGUI = titleOf(aidIcons, BOOSTER_MAIN_SCREENS_TYPE.BOOST_AIDS_FREE_UNITS_SCREEN);
        root.setActive(true);
        return root;
    }

    // The caption of the category's icon, for the screen's localizer.
    private static Label? titleOf<T>(IEnumerable<T> icons, BOOSTER_MAIN_SCREENS_TYPE type) where T : AidBoostMainScreenIconGUI =>
        icons.FirstOrDefault(i => i.screenType == type)?.titleTextGUI;

    private static SceneObject screensParent(SceneObject root, float top)
    {
        var place = new SceneObject("Boost Screens", root);
        place.rectTransform.setAnchorsZeroOffsets(Vector2.Zero, new Vector2(1f, top));
        return place;
    }

    // An icon of the grid: a tinted body with its title in the bottom part.
    private static T iconBase<T>(SceneObject container, BOOSTER_MAIN_SCREENS_TYPE type, string key, Color color, int index, int columns, int rows) where T : AidBoostMainScreenIconGUI, new()
    {
        int column = index % columns, row = index / columns;
        float w = 1f / columns, h = 1f / rows;
        var o = new SceneObject(type + " Icon", container);
        // Anchors count from the bottom, so row 0 is placed at the top. Index 3 in a grid of 2 by
        // 3 gives column 1, row 1: X from 0.51 to 0.99 and Y from about 0.343 to 0.657, with the
        // 0.01 margins included.
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(column * w + 0.01f, 1f - (row + 1) * h + 0.01f), new Vector2((column + 1) * w - 0.01f, 1f - row * h - 0.01f));
        var body = o.addComponent<UIRoundedRect>();
        body.commonPercentageHeightRadius = 0.12f;
        var icon = o.addComponent<T>();
        icon.screenType = type;
        icon.mainGuiColorGraphics.Add(body);
        // Kept on the icon because displayScreen hands it to the category screen as that screen's
        // tint.
        icon.mainGUIColor = color;
        var button = o.addComponent<Tavolin.Engine.Widgets.Button>();
        button.targetGraphic = body;
        icon.iconButton = button;
        var bottom = new SceneObject("Bottom Half", o);
        // Boosters page icons keep the upper 0.6 for their progress; aids icons have none, so the
        // title gets the whole body.
        bottom.rectTransform.setAnchorsZeroOffsets(Vector2.Zero, new Vector2(1f, typeof(T) == typeof(BoostMainScreenIconGUI) ? 0.4f : 1f));
        icon.titleTextGUI = label(bottom, "Title", new Vector2(0.06f, 0.1f), new Vector2(0.94f, 0.9f), 64f);
        icon.titleTextGUI.color = Color.white;
        icon.titleTextGUI.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont(key);
        return icon;
    }

    /// <summary>A category screen: its title over one row per booster of the category.</summary>
    public static SceneObject buildCategoryScreen(SceneObject? parent, BOOSTER_MAIN_SCREENS_TYPE type)
    {
        var root = new SceneObject(type + " Boosters Screen", parent);
        // Kept inactive until the rows are built and listed, so that BoosterScreenUI doesn't start
        // checking an incomplete list.
        root.setActive(false);
        root.rectTransform.stretchToParent();
        var ui = root.addComponent<BoosterScreenUI>();
        var heading = new SceneObject("Heading", root);
        heading.rectTransform.setAnchorsZeroOffsets(new Vector2(0.05f, 0.91f), new Vector2(0.95f, 0.99f));
        var headingShape = heading.addComponent<UIRoundedRect>();
        headingShape.commonPercentageHeightRadius = 0.5f;
        ui.mainGuiColorGraphics.Add(headingShape);
        ui.titletextGUI = label(heading, "Title", new Vector2(0.05f, 0.1f), new Vector2(0.95f, 0.9f), 64f);
        ui.titletextGUI.color = Color.white;
        var types = BoosterCategories.rows(type);
        // The 0.9 below the heading is split into at least three shares, so short categories don't
        // get oversized cards: two rows take 0.3 each and leave the lowest 0.3 empty, while five
        // take 0.18 each.
        float rowHeight = 0.9f / Math.Max(types.Length, 3);
        for (int i = 0; i < types.Length; i++)
        {
            // Rows run downwards from 0.9. With a height of 0.3 the first spans 0.61 to 0.895 and
            // the second 0.31 to 0.595, which leaves 0.015 between them.
            var row = buildRow(root, types[i], new Vector2(0.05f, 0.9f - (i + 1) * rowHeight + 0.01f), new Vector2(0.95f, 0.9f - i * rowHeight - 0.005f));
            ui.boosters.Add(row);
            // Bar and buy button join the tint list, so the category colour replaces the one they
            // start with.
            if (row.progressBarRoundedRectGraphic is { } bar) ui.mainGuiColorGraphics.Add(bar);
            if (row.upgradeButton?.targetGraphic is { } buy) ui.mainGuiColorGraphics.Add(buy);
        }
        root.setActive(true);
        return root;
    }

    private static BoosterGUIContainer buildRow(SceneObject parent, BOOSTER_TYPE type, Vector2 min, Vector2 max)
    {
        var card = panel(parent, type + " Row", min, max);
        var row = card.addComponent<BoosterGUIContainer>();
        row.boosterType = type;
        // Texts keep to the left 0.68 because the buy button starts at 0.71; they stack down to
        // 0.19, above the track that ends at 0.15.
        row.titleTextGUI = label(card, "Title", new Vector2(0.04f, 0.72f), new Vector2(0.68f, 0.95f), 60f, TextAlignment.LEFT);
        row.currentValueTextGUI = label(card, "Current Value", new Vector2(0.04f, 0.53f), new Vector2(0.68f, 0.72f), 48f, TextAlignment.LEFT);
        var explanation = new SceneObject("Explanation", card);
        explanation.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f, 0.36f), new Vector2(0.68f, 0.53f));
        row.explanationContainer = explanation;
        // The description wraps onto two lines in a firmer grey rather than shrinking to fine print on one.
        row.explanationTextGUI = label(explanation, "Explanation Text", Vector2.Zero, Vector2.One, 40f, TextAlignment.LEFT);
        row.explanationTextGUI.enableWordWrapping = true;
        row.explanationTextGUI.fontSizeMin = 22f;
        row.explanationTextGUI.color = ScreenPalette.INK.withAlpha(0.85f);
        row.upgradeInfoTextGUI = label(card, "Next Upgrade", new Vector2(0.04f, 0.19f), new Vector2(0.68f, 0.36f), 44f, TextAlignment.LEFT);

        var track = new SceneObject("Progress Track", card);
        track.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f, 0.05f), new Vector2(0.96f, 0.15f));
        var trackShape = track.addComponent<UIRoundedRect>();
        trackShape.color = SOFT_INK;
        trackShape.commonPercentageHeightRadius = 0.5f;
        var fill = new SceneObject("Progress", track);
        // Zero width until the row's first refresh sets the right anchor to the booster's
        // progress.
        fill.rectTransform.setAnchorsZeroOffsets(Vector2.Zero, new Vector2(0f, 1f));
        row.progressBarRoundedRectGraphic = fill.addComponent<UIRoundedRect>();
        row.progressBarRectTransform = fill.rectTransform;
        // A sibling of the fill stretched over the whole track, so the marks stay put while the
        // fill grows. It holds nothing else because buildDividers destroys its children on each
        // refresh.
        var dividers = new SceneObject("Dividers", track);
        dividers.rectTransform.stretchToParent();
        row.dividerRow = dividers.rectTransform;
        row.dividerObjectColor = Color.white;
        row.gapTemplate = static p => new SceneObject("Gap", p);
        // The Image matters: buildDividers looks for a Graphic to paint with dividerObjectColor.
        row.dividerTemplate = static p =>
        {
            var d = new SceneObject("Divider", p);
            d.addComponent<Image>().color = Color.white;
            return d;
        };

        var costContainer = new SceneObject("Cost Button Container", card);
        costContainer.rectTransform.setAnchorsZeroOffsets(new Vector2(0.71f, 0.3f), new Vector2(0.96f, 0.72f));
        // The row hides this container once the booster is complete, which takes button, price and
        // diamond away together.
        row.costButtonContainer = costContainer;
        var (buy, costText) = pricePill(costContainer, "Upgrade Button", Vector2.Zero, Vector2.One, ScreenPalette.BOOSTER_AIDS);
        row.upgradeButton = buy;
        row.costTextGUI = costText;
        // Found by name, so it depends on how pricePill names its diamond object; the row checks
        // that it is alive before use.
        row.costIcon = buy.sceneObject.find("Diamond");
        return row;
    }
}
