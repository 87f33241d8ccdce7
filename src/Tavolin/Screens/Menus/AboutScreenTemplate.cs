/*
 * Builds two menu screens in code: the about page and the explanation card that the difficulty
 * selector opens. Each builder lays out the parts, hands the button and labels to the screen's
 * component, and activates the root last. That order matters because the component's start uses
 * those references to wire the close button.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.ScreenKit;
using static Tavolin.ScreenKit.MenuScreenParts;

namespace Tavolin.Screens.Menus;

/// <summary>The about page: the title band, whose back pill closes it, and the credits on a panel.</summary>
public static class AboutScreenTemplate
{
    public static SceneObject build(SceneObject? parent)
    {
        var look = OpeningScreenLook.current();
        var root = page(parent, "About Screen", look);
        var (title, back, backText) = titleBand(root, look);
        title.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("aboutInfo");
        backText.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("backButton");
        var card = panel(root, "Credits Panel", new Vector2(0.05f, 0.08f), new Vector2(0.95f, 0.86f));
        var credits = label(card, "Credits", new Vector2(0.07f, 0.05f), new Vector2(0.93f, 0.95f), 58f, TextAlignment.TOP_LEFT);
        credits.enableWordWrapping = true;
        var about = root.addComponent<AboutScreen>();
        about.closeButton = back;
        about.textMeshProUGUI = credits;
        root.setActive(true);
        return root;
    }
}

/// <summary>The explanation card over a dimmed screen: title, text and a close pill.</summary>
public static class GameModeExplanationScreenTemplate
{
    /// <summary>
    /// DifficultyLevelButtonHandlers asks the prefab loader for the card by this path.
    /// </summary>
    public const string PATH = "Prefabs/Screens/World Selection/Game Mode Explanation Screen/Game Mode Explanation Screen";

    public static SceneObject build(SceneObject? parent)
    {
        var root = new SceneObject("Game Mode Explanation Screen", parent);
        // Kept inactive while the parts are added, so GameModeExplanationScreen does not start
        // before closeButton is set.
        root.setActive(false);
        root.rectTransform.stretchToParent();
        root.addComponent<Tavolin.Engine.Graphics.Image>().color = new Color(0f, 0f, 0f, 0.55f);
        var card = panel(root, "Explanation Card", new Vector2(0.08f, 0.3f), new Vector2(0.92f, 0.7f));
        var screen = root.addComponent<GameModeExplanationScreen>();
        // Title and explanation get no words here; whoever opens the card writes them. The parts
        // keep to separate height bands: close 0.05 to 0.19, explanation 0.24 to 0.78, title 0.8
        // to 0.95.
        screen.titleGUI = label(card, "Title", new Vector2(0.06f, 0.8f), new Vector2(0.94f, 0.95f), 80f);
        screen.explanationTextGUI = label(card, "Explanation", new Vector2(0.08f, 0.24f), new Vector2(0.92f, 0.78f), 54f);
        screen.explanationTextGUI.enableWordWrapping = true;
        var (close, closeText) = pill(card, "Close Button", new Vector2(0.3f, 0.05f), new Vector2(0.7f, 0.19f), ScreenPalette.INK, Color.white, 52f);
        closeText.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("close");
        screen.closeButton = close;
        root.setActive(true);
        return root;
    }
}
