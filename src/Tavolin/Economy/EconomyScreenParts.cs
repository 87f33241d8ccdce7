using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;
using Tavolin.ScreenKit;
using static Tavolin.ScreenKit.MenuScreenParts;

namespace Tavolin.Economy;

/// <summary>What the store, booster and wardrobe screens share: the diamond mark and the balance chip.</summary>
public static class EconomyScreenParts
{

    /// <summary>A diamond: a small square turned on its corner, centred between the anchors.</summary>
    public static SceneObject diamond(SceneObject parent, Vector2 min, Vector2 max)
    {
        var place = new SceneObject("Diamond", parent);
        place.rectTransform.setAnchorsZeroOffsets(min, max);
        // The square fits inside the place, which is what the anchors give.
        var box = new SceneObject("Square", place);
        box.rectTransform.stretchToParent();
        var fitter = box.addComponent<Tavolin.Engine.Layout.AspectRatioFitter>();
        fitter.aspectMode = Tavolin.Engine.Layout.AspectMode.FIT_IN_PARENT;
        fitter.aspectRatio = 1f;
        var gem = new SceneObject("Gem", box);
        gem.rectTransform.setAnchorsZeroOffsets(new Vector2(0.17f), new Vector2(0.83f));
        gem.rectTransform.localRotation = 45f;
        var shape = gem.addComponent<UIRoundedRect>();
        shape.color = ScreenPalette.DIAMOND;
        shape.commonPercentageHeightRadius = 0.12f;
        return place;
    }

    /// <summary>The balance chip: a soft pill with a diamond and the count label, which is returned.</summary>
    public static Label balanceChip(SceneObject parent, Vector2 min, Vector2 max)
    {
        var chip = new SceneObject("Balance", parent);
        chip.rectTransform.setAnchorsZeroOffsets(min, max);
        var pillShape = chip.addComponent<UIRoundedRect>();
        pillShape.color = PANEL;
        pillShape.commonPercentageHeightRadius = 0.5f;
        diamond(chip, new Vector2(0.06f, 0.1f), new Vector2(0.3f, 0.9f));
        var count = label(chip, "Count", new Vector2(0.32f, 0.12f), new Vector2(0.92f, 0.88f), 64f, TextAlignment.LEFT);
        return count;
    }

    /// <summary>
    /// A menu page with its title band: the title from the key, the back pill's "backButton" text. The
    /// caller hands both labels to the page's localizer so they follow a language change.
    /// </summary>
    public static (SceneObject root, Tavolin.Engine.Widgets.Button back, Label backText, Label title, OpeningScreenLook look) titledPage(SceneObject? parent, string name, string titleKey)
    {
        var look = OpeningScreenLook.current();
        var root = page(parent, name, look);
        var (title, back, backText) = titleBand(root, look);
        title.text = Tavolin.Foundation.Localization.LocalizationManager.getLocalizedTextWrappedInCorrectFont(titleKey);
        backText.text = Tavolin.Foundation.Localization.LocalizationManager.getLocalizedTextWrappedInCorrectFont("backButton");
        return (root, back, backText, title, look);
    }

    /// <summary>A pill that buys: a diamond on its left and the price label, which is returned with the button.</summary>
    public static (Tavolin.Engine.Widgets.Button button, Label price) pricePill(SceneObject parent, string name, Vector2 min, Vector2 max, Color fill)
    {
        var (button, price) = pill(parent, name, min, max, fill, Color.white, 60f);
        price.rectTransform.setAnchorsZeroOffsets(new Vector2(0.36f, 0.14f), new Vector2(0.9f, 0.86f));
        diamond(button.sceneObject, new Vector2(0.08f, 0.16f), new Vector2(0.34f, 0.84f));
        return (button, price);
    }

    /// <summary>A button body of one colour with a group whose alpha dims it, and its label.</summary>
    public static (Tavolin.Engine.Widgets.Button button, Label text, CanvasGroup group) dimmablePill(SceneObject parent, string name, Vector2 min, Vector2 max, Color fill, Color ink, float maxSize)
    {
        var (button, text) = pill(parent, name, min, max, fill, ink, maxSize);
        var group = button.sceneObject.addComponent<CanvasGroup>();
        return (button, text, group);
    }
}
