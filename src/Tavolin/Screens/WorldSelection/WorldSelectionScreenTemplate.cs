/*
 * Builds in code the object trees of the world-selection page and of the world icons. The page's
 * build method puts the screen, colour theme and localizer components on one root, then has small
 * helpers make each part and stores what they return in those components' fields. The icon
 * builders work alike under an inactive root, which they switch on once the icon component has its
 * references. Positions are anchor fractions of the parent with y counted up from the bottom, so a
 * part scales with its parent. Texts that are not fixed marks are left unset here.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;
using Tavolin.ScreenKit;
using Tavolin.Screens.Menus;
using Tavolin.Worlds;
using static Tavolin.ScreenKit.MenuScreenParts;

namespace Tavolin.Screens.WorldSelection;

/// <summary>
/// The world-selection page: a back pill, the world's title on two sliding title plates, the icon on
/// two sliding pages between the arrows, the lock over the icon, and the three mode buttons.
/// </summary>
public static class WorldSelectionScreenTemplate
{
    public const string PATH = "Prefabs/Screens/World Selection/World Selection Scene";

    public static SceneObject build(SceneObject? parent)
    {
        var look = OpeningScreenLook.current();
        var root = page(parent, "World Selection Scene", look);
        // The three components go on before the parts are made, so each part can be stored as it
        // is created. The theme's graphic lists are used straight away and so must exist as soon
        // as addComponent returns.
        var theme = root.addComponent<WorldSelectionScreenColorThemeController>();
        theme.fadedRuleDisplayBackgroundGraphics!.Add(root.getComponent<Image>()!);
        var screen = root.addComponent<WorldSelectionScreen>();
        var localizer = root.addComponent<WorldSelectionScreenLocalizer>();

        var (back, backText) = pill(root, "Back Button", new Vector2(0.04f, 0.9f), new Vector2(0.3f, 0.96f), ScreenPalette.INK, Color.white, 52f);
        localizer.backButtonTextGUI = backText;
        screen.backButton = back;

        var titles = new SceneObject("Title Area", root);
        titles.rectTransform.setAnchorsZeroOffsets(new Vector2(0.08f, 0.75f), new Vector2(0.92f, 0.86f));
        // Both title plates fill this whole area, so the mask is what hides a plate that has slid
        // out of it.
        titles.addComponent<RectMask>();
        (screen.worldNameTextGUIContainerRectTransform1, screen.worldNameTextGUI1) = titlePlate(titles, "Title 1");
        (screen.worldNameTextGUIContainerRectTransform2, screen.worldNameTextGUI2) = titlePlate(titles, "Title 2");

        var card = new SceneObject("Icon Card", root);
        card.rectTransform.setAnchorsZeroOffsets(new Vector2(0.16f, 0.37f), new Vector2(0.84f, 0.72f));
        var cardShape = card.addComponent<UIRoundedRect>();
        cardShape.commonPercentageHeightRadius = 0.08f;
        theme.firstStylePrimaryColorGraphics!.Add(cardShape);
        // Clips the two icon pages to the card in the same way, since each is as large as the card
        // and moves sideways or out of it as a whole.
        card.addComponent<RectMask>();
        (screen.iconContainer1, screen.iconHolderParent1) = iconPage(card, "Icon Page 1");
        (screen.iconContainer2, screen.iconHolderParent2) = iconPage(card, "Icon Page 2");

        (screen.previousWorldButton, screen.previousWorldButtonGraphic) = arrow(root, "Previous World Button", 0.08f, "<");
        (screen.nextWorldButton, screen.nextWorldButtonGraphic) = arrow(root, "Next World Button", 0.92f, ">");
        // Only the discs are handed to the theme; the marks on them keep the white set in arrow.
        theme.firstStyleSecondaryColorGraphics!.Add(screen.previousWorldButtonGraphic);
        theme.firstStyleSecondaryColorGraphics.Add(screen.nextWorldButtonGraphic);

        // The lock's parts have two owners: the screen takes the button and the cost label, while
        // the "locked" text goes to the localizer, which fills it from its key.
        screen.lockAnimation = buildLock(card, look, out screen.unlockWorldButton, out screen.unlockCostTextGUI, out localizer.lockedTextGUI);

        var buttons = new SceneObject("Play Buttons", root);
        buttons.rectTransform.setAnchorsZeroOffsets(new Vector2(0.08f, 0.05f), new Vector2(0.92f, 0.33f));
        screen.playButtonsContainerRT = buttons.rectTransform;
        screen.playStoryModeButton = modeButton(buttons, "Story Mode Button", 0);
        screen.playBurstModeButton = modeButton(buttons, "Burst Mode Button", 1);
        screen.playInfiniteModeButton = modeButton(buttons, "Infinity Mode Button", 2);
        // Comes last, when the references above are all in place.
        root.setActive(true);
        return root;
    }

    /// <summary>
    /// Returns the plate's rectangle, which is what slides, and the label that rides on it and
    /// shows the world's name.
    /// </summary>
    private static (RectTransform, Label) titlePlate(SceneObject area, string name)
    {
        var o = new SceneObject(name, area);
        o.rectTransform.stretchToParent();
        var shape = o.addComponent<UIRoundedRect>();
        shape.commonPercentageHeightRadius = 0.5f;
        var text = label(o, "Name", new Vector2(0.06f, 0.12f), new Vector2(0.94f, 0.88f), 110f);
        text.color = Color.white;
        return (o.rectTransform, text);
    }

    /// <summary>
    /// Separates movement from content: the page rectangle is what slides, and the icon goes under
    /// the inner holder, which keeps a margin of 8% on each side.
    /// </summary>
    private static (RectTransform, SceneObject) iconPage(SceneObject card, string name)
    {
        var o = new SceneObject(name, card);
        o.rectTransform.stretchToParent();
        var holder = new SceneObject("Icon Holder", o);
        holder.rectTransform.setAnchorsZeroOffsets(new Vector2(0.08f, 0.08f), new Vector2(0.92f, 0.92f));
        return (o.rectTransform, holder);
    }

    /// <summary>
    /// The x argument is the button's centre, with 0.06 to either side: 0.08 gives 0.02 to 0.14 and
    /// 0.92 gives 0.86 to 0.98. Both stay 0.02 clear of the icon card, which spans 0.16 to 0.84, so
    /// a wider button or card would make them overlap.
    /// </summary>
    private static (Button, Graphic) arrow(SceneObject root, string name, float x, string mark)
    {
        var o = new SceneObject(name, root);
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(x - 0.06f, 0.5f), new Vector2(x + 0.06f, 0.59f));
        var disc = o.addComponent<UICircle2>();
        var button = o.addComponent<Button>();
        // The same disc serves as the button's target graphic and as the graphic returned for
        // theming.
        button.targetGraphic = disc;
        var text = label(o, "Mark", new Vector2(0.15f), new Vector2(0.85f), 80f);
        text.color = Color.white;
        text.text = "<b>" + mark + "</b>";
        return (button, disc);
    }

    /// <summary>
    /// Gives LockAnimation the three rectangles it works with (fade, text and button container) and
    /// passes the pieces that others fill or listen to back through the out parameters.
    /// </summary>
    private static LockAnimation buildLock(SceneObject card, OpeningScreenLook look, out Button? unlock, out Label? cost, out Label locked)
    {
        var o = new SceneObject("Lock", card);
        o.rectTransform.stretchToParent();
        // The lock's hidden pose lies just outside the icon area: the mask keeps it out of sight.
        o.addComponent<RectMask>();
        var lockAnimation = o.addComponent<LockAnimation>();
        var fade = new SceneObject("Fade Background", o);
        fade.rectTransform.stretchToParent();
        var dim = fade.addComponent<UIRoundedRect>();
        dim.color = new Color(0f, 0f, 0f, 0.5f);
        dim.commonPercentageHeightRadius = 0.08f;
        lockAnimation.fadeBackgroundRT = fade.rectTransform;
        var lockText = label(o, "Lock Text", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.3f), 70f);
        lockText.color = Color.white;
        locked = lockText;
        lockAnimation.lockIconTextRT = lockText.rectTransform;
        // The pill fills a container of its own, and the animation gets the container's rectangle,
        // so moving that carries the button and its cost label together. The text lies at 0.1 to
        // 0.3 of the height and the button at 0.6 to 0.8, so they do not meet.
        var container = new SceneObject("Unlock Button Container", o);
        container.rectTransform.setAnchorsZeroOffsets(new Vector2(0.2f, 0.6f), new Vector2(0.8f, 0.8f));
        var (button, text) = pill(container, "Unlock Button", Vector2.Zero, Vector2.One, look.accent, Color.white, 56f);
        lockAnimation.unlockButtonContainerRT = container.rectTransform;
        unlock = button;
        cost = text;
        return lockAnimation;
    }

    /// <summary>
    /// Makes one row, a wide play pill with a narrow help pill at its right. The fromTop argument
    /// must be 0, 1 or 2, as the area is divided into thirds.
    /// </summary>
    private static GameModeButton modeButton(SceneObject buttons, string name, int fromTop)
    {
        var container = new SceneObject(name, buttons);
        // Row 0 has its top at 1 and spans about 0.697 to 0.97, row 1 spans 0.363 to 0.637 and row
        // 2 spans 0.03 to 0.303. The 0.03 taken off both edges leaves 0.06 between rows. A fourth
        // button would need the divisor changed in both lines.
        float top = 1f - fromTop / 3f;
        container.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, top - 1f / 3f + 0.03f), new Vector2(1f, top - 0.03f));
        var g = container.addComponent<GameModeButton>();
        // The first is this row's own object, the second the area shared by all three rows.
        g.parentButtonContainer = container;
        g.parentContainer = buttons;
        var (play, text) = pill(container, "Play Button", new Vector2(0f, 0f), new Vector2(0.82f, 1f), ScreenPalette.INK, Color.white, 64f);
        g.playButton = play;
        g.gameModeNameTextGUI = text;
        // Relies on pill having set the button's target graphic. Both pills add their background
        // and text to the same two lists, so the row can be coloured as one.
        g.backgroundColorGraphics.Add(play.targetGraphic!);
        g.textColorGraphics.Add(text);
        var (help, helpText) = pill(container, "Help Button", new Vector2(0.85f, 0.05f), new Vector2(1f, 0.95f), ScreenPalette.INK, Color.white, 60f);
        helpText.text = "<b>?</b>";
        g.helpTextButton = help;
        g.backgroundColorGraphics.Add(help.targetGraphic!);
        g.textColorGraphics.Add(helpText);
        return g;
    }
}

/// <summary>The icons' templates: the calculator and the 100-round mosaic.</summary>
public static class WorldIconTemplates
{

    /// <summary>
    /// An iterator of path and builder pairs: listing them builds nothing, and an icon is made only
    /// when its delegate is called. The two alphabet worlds share one builder and differ only in
    /// the object's name, hence the lambdas.
    /// </summary>
    public static IEnumerable<(string path, Func<SceneObject?, SceneObject> build)> templates()
    {
        yield return (BasicWorld.BASIC_WORLD_ICON_PREFAB, buildBasic);
        yield return (RoundsWorld.MARATHON_WORLD_ICON_PREFAB, buildMarathon);
        yield return (Alphabet_I_World.ALPHABET_I_WORLD_ICON_PREFAB, p => buildAlphabet(p, "Alphabet I World Icon"));
        yield return (Alphabet_II_World.ALPHABET_II_WORLD_ICON_PREFAB, p => buildAlphabet(p, "Alphabet II World Icon"));
    }

    /// <summary>
    /// Starts the icon inactive so that its component can be added and its fields filled first. The
    /// caller must activate it as its last step, or the icon stays off.
    /// </summary>
    private static SceneObject root(SceneObject? parent, string name)
    {
        var o = new SceneObject(name, parent);
        o.setActive(false);
        o.rectTransform.stretchToParent();
        return o;
    }

    private static UIRoundedRect rounded(SceneObject parent, string name, Vector2 min, Vector2 max, Color color, float radius)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var r = o.addComponent<UIRoundedRect>();
        r.color = color;
        r.commonPercentageHeightRadius = radius;
        // The shapes are decoration, so they should not catch pointer hits meant for what lies
        // around or beneath them.
        r.raycastTarget = false;
        return r;
    }

    public static SceneObject buildBasic(SceneObject? parent)
    {
        var o = root(parent, "Basic World Icon");
        var icon = o.addComponent<BasicWorldIcon>();
        var body = rounded(o, "Body", new Vector2(0.18f, 0.02f), new Vector2(0.82f, 0.98f), ScreenPalette.INK, 0.08f).sceneObject;
        var display = rounded(body, "Display", new Vector2(0.08f, 0.78f), new Vector2(0.92f, 0.95f), ScreenPalette.DISPLAY, 0.15f).sceneObject;
        icon.calcDisplayTextGUI = label(display, "Display Text", new Vector2(0.06f, 0.1f), new Vector2(0.94f, 0.9f), 70f, TextAlignment.RIGHT);
        var digits = new List<Label?>();
        // The key grid lies below the display and has four columns and four rows: a cell is 0.84 /
        // 4 = 0.21 wide and 0.70 / 4 = 0.175 high, as fractions of the body.
        const float left = 0.08f, right = 0.92f, bottom = 0.04f, top = 0.74f, gap = 0.02f;
        float cw = (right - left) / 4f, rh = (top - bottom) / 4f;
        // Rows count down from the top, and the gap is taken off each side, so neighbouring keys
        // stand 0.04 apart. Column 0, row 0, span 1 runs from (0.10, 0.585) to (0.27, 0.72).
        // Returns the key's label, not its tile.
        Label key(string name, int col, int row, int span, Color fill, Color ink)
        {
            var min = new Vector2(left + col * cw + gap, top - (row + 1) * rh + gap);
            var max = new Vector2(left + (col + span) * cw - gap, top - row * rh - gap);
            var k = rounded(body, name, min, max, fill, 0.3f).sceneObject;
            var l = label(k, "Text", new Vector2(0.1f), new Vector2(0.9f), 60f);
            l.color = ink;
            return l;
        }
        // Fills the left three columns row by row: index 5 lands in column 2, row 1. The list
        // order becomes the order of numberButtontextGUIs, so adding keys in another order would
        // change which label each index means.
        for (int i = 0; i < 9; i++) digits.Add(key("Digit Key " + i, i % 3, i / 3, 1, Color.white, ScreenPalette.INK));
        // The tenth key spans all three digit columns of the bottom row, x from 0.10 to 0.69.
        digits.Add(key("Digit Key 9", 0, 3, 3, Color.white, ScreenPalette.INK));
        icon.numberButtontextGUIs = digits.ToArray();
        var accent = ScreenPalette.ACCENT;
        RectTransform op(string mark, int row)
        {
            var l = key("Operator " + mark, 3, row, 1, accent, Color.white);
            l.text = "<b>" + mark + "</b>";
            // The icon needs the whole key's rectangle, so this steps up from the label to the
            // tile that holds it.
            return l.sceneObject.parent!.rectTransform;
        }
        icon.addButtonRectTransform = op("+", 0);
        icon.multiplyButtonRectTransform = op("×", 1);
        icon.subtractButtonRectTransform = op("−", 2);
        icon.equalityButtonRectTransform = op("=", 3);
        o.setActive(true);
        return o;
    }

    /// <summary>
    /// Both letters cover the full tile, one over the other, and the icon gets each one's label and
    /// rectangle so that it can set the text and move it.
    /// </summary>
    public static SceneObject buildAlphabet(SceneObject? parent, string name)
    {
        var o = root(parent, name);
        var icon = o.addComponent<AlphabetWorldIcon>();
        var tile = rounded(o, "Tile", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f), ScreenPalette.INK, 0.15f).sceneObject;
        // The letters slide within the tile and never show outside it.
        tile.addComponent<RectMask>();
        var one = label(tile, "Letter 1", Vector2.Zero, Vector2.One, 400f);
        var two = label(tile, "Letter 2", Vector2.Zero, Vector2.One, 400f);
        one.color = two.color = Color.white;
        (icon.textGUI1, icon.textGUIRectTransform1) = (one, one.rectTransform);
        (icon.textGUI2, icon.textGUIRectTransform2) = (two, two.rectTransform);
        o.setActive(true);
        return o;
    }

    /// <summary>
    /// A two-by-two grid: three slots that take other icons, and a badge in the bottom right cell.
    /// </summary>
    public static SceneObject buildMarathon(SceneObject? parent)
    {
        var o = root(parent, "Marathon World Icon");
        var icon = o.addComponent<MarathonWorldIcon>();
        var tile = rounded(o, "Tile", new Vector2(0.05f, 0.05f), new Vector2(0.95f, 0.95f), Color.white, 0.12f).sceneObject;
        // Returns the slot's object for use as a parent; its own fill is only a faint tint of ink.
        SceneObject holder(string name, Vector2 min, Vector2 max)
        {
            var slot = rounded(tile, name, min, max, ScreenPalette.INK.withAlpha(0.08f), 0.15f).sceneObject;
            return slot;
        }
        icon.iconParent1 = holder("Icon Parent 1", new Vector2(0.06f, 0.52f), new Vector2(0.47f, 0.94f));
        icon.iconParent2 = holder("Icon Parent 2", new Vector2(0.53f, 0.52f), new Vector2(0.94f, 0.94f));
        icon.iconParent3 = holder("Icon Parent 3", new Vector2(0.06f, 0.06f), new Vector2(0.47f, 0.47f));
        var badge = rounded(tile, "Badge", new Vector2(0.53f, 0.06f), new Vector2(0.94f, 0.47f), ScreenPalette.ACCENT, 0.15f).sceneObject;
        var count = label(badge, "Rounds", new Vector2(0.08f, 0.2f), new Vector2(0.92f, 0.8f), 120f);
        count.color = Color.white;
        count.text = "<b>100</b>";
        o.setActive(true);
        return o;
    }
}
