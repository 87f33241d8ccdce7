/*
 * Builds the object trees of the two gift screens in code and fills in the fields that GiftScreen
 * works with. The list from templates pairs each path with a build function, and both functions
 * run the same build under a different object name. The tree is assembled under an inactive root,
 * which is switched on only when each reference is in place. Anchors are fractions of the parent,
 * so the layout scales with the screen.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.View.Markers;
using Tavolin.ScreenKit;
using static Tavolin.ScreenKit.MenuScreenParts;

namespace Tavolin.Economy;

/// <summary>The two gift screens: a card over the dimmed game with a heading, up to four tiles, accept and close.</summary>
public static class GiftScreenTemplates
{
    public const string FREE_GIFT_SMALL_TOKEN_SCREEN_PREFAB_PATH = "Prefabs/Screens/Gifts/Free Small Gift Screen";
    public const string REWARDED_VIDEO_AD_VIEW_GIFT_OFFER_SCREEN_PREFAB_PATH = "Prefabs/Screens/Gifts/Video Ad Gift Screen";

    /// <summary>
    /// One picture shared by the screens built here; it is drawn across the full unit square.
    /// </summary>
    public static readonly VectorImage DIAMOND_PICTURE = new("Diamond", 1f, o => EconomyScreenParts.diamond(o, Vector2.Zero, Vector2.One));

    /// <summary>
    /// Yields builders, not screens: nothing is created until a caller invokes the function with a
    /// parent.
    /// </summary>
    public static IEnumerable<(string path, Func<SceneObject?, SceneObject> build)> templates()
    {
        yield return (FREE_GIFT_SMALL_TOKEN_SCREEN_PREFAB_PATH, p => build(p, "Free Small Gift Screen"));
        yield return (REWARDED_VIDEO_AD_VIEW_GIFT_OFFER_SCREEN_PREFAB_PATH, p => build(p, "Video Ad Gift Screen"));
    }

    private static SceneObject build(SceneObject? parent, string name)
    {
        var look = OpeningScreenLook.current();
        var root = new SceneObject(name, parent);
        // Kept inactive until the end, so that the screen does not start with its buttons, tiles
        // and containers still unset.
        root.setActive(false);
        root.rectTransform.stretchToParent();
        root.addComponent<Tavolin.Engine.Graphics.Image>().color = new Color(0f, 0f, 0f, 0.55f);
        var screen = root.addComponent<GiftScreen>();
        screen.diamondsImage = DIAMOND_PICTURE;
        // The place holds the final position and the heading inside it is what moves. GiftScreen
        // can therefore animate plain 0 to 1 anchors without knowing where on the screen the
        // heading belongs. The contents below use the same pair.
        var headingPlace = new SceneObject("Heading Place", root);
        headingPlace.rectTransform.setAnchorsZeroOffsets(new Vector2(0.08f, 0.7f), new Vector2(0.92f, 0.8f));
        var heading = new SceneObject("Heading", headingPlace);
        heading.rectTransform.stretchToParent();
        var headingShape = heading.addComponent<UIRoundedRect>();
        headingShape.color = look.accent;
        headingShape.commonPercentageHeightRadius = 0.3f;
        // The heading's shape is the only graphic registered for the colour change on acceptance.
        screen.colorChangeGraphics.Add(headingShape);
        var title = label(heading, "Title", new Vector2(0.05f, 0.1f), new Vector2(0.95f, 0.9f), 80f);
        title.color = Color.white;
        title.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("thankYou");
        screen.textHeadingRectTransform = heading.rectTransform;

        var contentPlace = new SceneObject("Content Place", root);
        contentPlace.rectTransform.setAnchorsZeroOffsets(new Vector2(0.08f, 0.3f), new Vector2(0.92f, 0.68f));
        var content = panel(contentPlace, "Content", Vector2.Zero, Vector2.One);
        screen.contentRectTransform = content.rectTransform;
        // Makes one box for each possible reward count, 1 to 4, with that many tiles. The boxes
        // cover the same area, so they start hidden and GiftScreen shows at most one. Adding them
        // in rising order matters, because it finds the box for n rewards at index n - 1.
        for (int n = 1; n <= 4; n++)
        {
            var box = new SceneObject(n + " Rewards", content);
            box.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f, 0.35f), new Vector2(0.96f, 0.95f));
            var tiles = new List<RewardDisplay>();
            for (int i = 0; i < n; i++) tiles.Add(tile(box, i, n));
            screen.rewardContainers.Add((box, tiles));
            box.setActive(false);
        }
        var (accept, acceptText) = pill(content, "Accept Button", new Vector2(0.25f, 0.08f), new Vector2(0.75f, 0.28f), look.accent, Color.white, 60f);
        acceptText.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("ok");
        screen.acceptButton = accept;
        // The container is the button's own object, so hiding it removes the whole button.
        screen.acceptButtonContainer = accept.sceneObject;
        // Takes the same height band as the accept button (0.08 to 0.28), since GiftScreen shows
        // one or the other.
        var claimed = label(content, "Claimed", new Vector2(0.1f, 0.08f), new Vector2(0.9f, 0.28f), 56f);
        claimed.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("completed");
        screen.claimedNotice = claimed.sceneObject;
        // Belongs to the root and not to the contents, so it stays put while they drop in and
        // leave. Its top at 0.27 keeps it just below the contents, which begin at 0.3.
        var (close, closeText) = pill(root, "Close Button", new Vector2(0.35f, 0.2f), new Vector2(0.65f, 0.27f), Color.white, ScreenPalette.INK, 50f);
        closeText.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("close");
        screen.closeButton = close;
        screen.confettiCelebration = Character.Effects.ConfettiCelebrationTemplate.build(root);
        root.setActive(true);
        return root;
    }

    /// <summary>
    /// Splits the box into equal columns with a 0.01 margin on each side. Tile 1 of 4 has w = 0.25
    /// and spans 0.26 to 0.49; a lone tile spans 0.01 to 0.99. Inside a tile the picture takes the
    /// upper part, the count the band from 0.2 to 0.4 and the description the band below it.
    /// </summary>
    private static RewardDisplay tile(SceneObject box, int index, int count)
    {
        float w = 1f / count;
        var o = new SceneObject("Reward " + index, box);
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(index * w + 0.01f, 0f), new Vector2((index + 1) * w - 0.01f, 1f));
        var display = o.addComponent<RewardDisplay>();
        var background = new SceneObject("Image Background", o);
        background.rectTransform.setAnchorsZeroOffsets(new Vector2(0.15f, 0.4f), new Vector2(0.85f, 0.95f));
        var shape = background.addComponent<UIRoundedRect>();
        shape.color = SOFT_INK;
        shape.commonPercentageHeightRadius = 0.2f;
        display.imageBackground = background;
        var picture = new SceneObject("Image", o);
        picture.rectTransform.setAnchorsZeroOffsets(new Vector2(0.2f, 0.45f), new Vector2(0.8f, 0.9f));
        display.image = picture.addComponent<VectorImageView>();
        display.countTextGUI = label(o, "Count", new Vector2(0.05f, 0.2f), new Vector2(0.95f, 0.4f), 64f);
        display.descriptionTextGUI = label(o, "Description", new Vector2(0.05f, 0f), new Vector2(0.95f, 0.2f), 40f);
        return display;
    }
}
