/*
 * Builds the toolbox page in code and wires it to its behaviour. build makes the root with its
 * localizer and button handlers, then stacks four panels from top to bottom, placed by anchor
 * fractions with gaps of 0.015 between them. As the helpers make labels, buttons and cells, these
 * go into the fields of the components that later translate, toggle, hide or resize them. The root
 * is activated last, once those references are set. ToolboxScreen also calls placeSettingsRow at
 * start-up, to respace the rows that are still shown.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;
using Tavolin.ScreenKit;
using Tavolin.Screens.Menus;
using static Tavolin.ScreenKit.MenuScreenParts;

namespace Tavolin.Screens.Toolbox;

/// <summary>
/// The toolbox page: the title band with its back pill, the panel of settings switches, the
/// difficulty selector, the language drop-down and the label-fitted entry pills.
/// </summary>
public static class ToolboxScreenTemplate
{
    public static SceneObject build(SceneObject? parent)
    {
        var look = OpeningScreenLook.current();
        var root = page(parent, "ToolBox Screen", look);
        var localizer = root.addComponent<ToolboxScreenLocalizer>();
        var handlers = root.addComponent<ToolboxScreenButtonHandlers>();
        var (title, back, backText) = titleBand(root, look);
        localizer.titleTextGUI = title;
        localizer.backButtonTextGUI = backText;
        // The back pill runs the same method as handleAndroidBackButtonPress, so both ways out of
        // the page behave alike.
        back.onClick.addListener(handlers.onToolboxScreenCloseButtonClick);

        // Each onOffSwitch call adds one label to each list, so the lists can be copied to the
        // localizer's arrays only after all four rows exist.
        var on = new List<Label?>();
        var off = new List<Label?>();
        var settings = root.addComponent<SettingsButtonHandlers>();
        var switches = panel(root, "Settings Panel", new Vector2(0.05f, 0.6f), new Vector2(0.95f, 0.87f));
        // Rows must be direct children of this panel: ToolboxScreen walks the panel's children and
        // gives each active one a slot, so any other active child would be placed as a row too.
        SceneObject row(int i, string name, out Label text, out OnOffButton button, Action tap)
        {
            var r = new SceneObject(name, switches);
            placeSettingsRow(r.rectTransform, i, SETTINGS_ROWS);
            text = label(r, "Text", new Vector2(0f, 0.15f), new Vector2(0.64f, 0.85f), 60f, TextAlignment.LEFT);
            button = onOffSwitch(r, look, on, off);
            // onOffSwitch puts the Button on the same object as the OnOffButton, which is why this
            // lookup can't give null.
            button.getComponent<Button>()!.onClick.addListener(tap);
            return r;
        }
        // Each switch goes straight into the handlers through an out argument, which C# allows for
        // a field but not for a property.
        row(0, "Music Row", out var music, out settings.allowBGMusicButton, settings.toggleBGMusic);
        row(1, "Sound Effects Row", out var sfx, out settings.allowSFXButton, settings.toggleSFX);
        var colorBlind = row(2, "Color Blind Row", out var colorBlindText, out settings.colorblindModeButton, settings.toggleColorBlindMode);
        settings.conserveBatteryGO = row(3, "Battery Row", out var battery, out settings.conserveBatteryButton, settings.toggleConserveBattery);
        localizer.musicTextGUI = music;
        localizer.soundEffectsTextGUI = sfx;
        localizer.colorBlindTextGUI = colorBlindText;
        localizer.conserveBatteryTextGUI = battery;
        localizer.onButtonsTextGUI = on.ToArray();
        localizer.offButtonsTextGUI = off.ToArray();

        buildDifficulty(root, look);
        localizer.languageTextGUI = buildLanguage(root, look);
        var entries = buildEntries(root, handlers, localizer, look);

        // ToolboxScreen gets the two objects it may hide: the about cell, and the colour-blind
        // row, whose parent leads it to the settings panel.
        var screen = root.addComponent<ToolboxScreen>();
        screen.aboutGameObject = entries;
        screen.colorBlindSettingGameObject = colorBlind;
        root.setActive(true);
        return root;
    }

    /// <summary>
    /// Must match the row calls in build, whose indices run from 0 to 3; a row with index 4 would
    /// fall below the panel.
    /// </summary>
    public const int SETTINGS_ROWS = 4;

    /// <summary>Places a settings row in slot <paramref name="index"/> of <paramref name="count"/> rows sharing the panel evenly.</summary>
    public static void placeSettingsRow(RectTransform row, int index, int count)
    {
        // Slot 0 is at the top and the slots share the band from 0.97 down to 0.03. With four rows
        // a slot is 0.235 high, so row 0 spans 0.735 to 0.97 and row 3 spans 0.03 to 0.265; with
        // three rows it grows to about 0.313. Math.Max keeps a count of zero from dividing by
        // zero.
        float slot = 0.94f / Math.Max(1, count);
        row.setAnchorsZeroOffsets(new Vector2(0.04f, 0.97f - (index + 1) * slot), new Vector2(0.96f, 0.97f - index * slot));
    }

    // A pill at the row's right: the accent half says "On", the grey one "Off"; one shows at a time.
    private static OnOffButton onOffSwitch(SceneObject row, OpeningScreenLook look, List<Label?> on, List<Label?> off)
    {
        var o = new SceneObject("Switch", row);
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(0.68f, 0.12f), new Vector2(1f, 0.88f));
        // This shape is the button's target graphic and lies under both state shapes; those ignore
        // raycasts, so they don't take the tap from it.
        var hit = o.addComponent<UIRoundedRect>();
        hit.color = SOFT_INK;
        hit.commonPercentageHeightRadius = 0.5f;
        var button = o.addComponent<Button>();
        button.targetGraphic = hit;
        var sw = o.addComponent<OnOffButton>();
        sw.onState = state(o, "On State", look.accent, Color.white, on);
        sw.offState = state(o, "Off State", SOFT_INK, ScreenPalette.INK, off);
        return sw;
    }

    /// <summary>
    /// Covers the whole switch, since On and Off take turns in the same place, and adds its label
    /// to the caller's list for the localizer.
    /// </summary>
    private static SceneObject state(SceneObject parent, string name, Color fill, Color ink, List<Label?> labels)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.stretchToParent();
        var shape = o.addComponent<UIRoundedRect>();
        shape.color = fill;
        shape.commonPercentageHeightRadius = 0.5f;
        shape.raycastTarget = false;
        var text = label(o, "Text", new Vector2(0.12f, 0.16f), new Vector2(0.88f, 0.84f), 50f);
        text.color = ink;
        labels.Add(text);
        return o;
    }

    private static void buildDifficulty(SceneObject root, OpeningScreenLook look)
    {
        var box = panel(root, "Difficulty Panel", new Vector2(0.05f, 0.435f), new Vector2(0.95f, 0.585f));
        var handlers = box.addComponent<DifficultyLevelButtonHandlers>();
        var heading = label(box, "Heading", new Vector2(0.05f, 0.56f), new Vector2(0.8f, 0.92f), 56f, TextAlignment.LEFT);
        // The heading carries its own localizer, as ToolboxScreenLocalizer has no field or key for
        // it.
        Foundation.Localization.ScreenLocalizers.SingleTextGUILocalizer.localize(heading, "difficulty");
        var (help, helpText) = pill(box, "Help Button", new Vector2(0.86f, 0.58f), new Vector2(0.95f, 0.92f), look.accent, Color.white, 50f);
        helpText.text = "<b>?</b>";
        handlers.difficultyHelpExplanationButton = help;
        DifficultyLevelToggleButton toggle(int i, out Button button)
        {
            var o = new SceneObject("Difficulty Toggle " + i, box);
            // Each toggle is 0.215 wide with a gap of 0.02, so toggle 3 spans 0.745 to 0.96 and
            // leaves the same 0.04 margin as on the left.
            o.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f + i * 0.235f, 0.1f), new Vector2(0.04f + i * 0.235f + 0.215f, 0.5f));
            var shape = o.addComponent<UIRoundedRect>();
            shape.commonPercentageHeightRadius = 0.5f;
            button = o.addComponent<Button>();
            var t = o.addComponent<DifficultyLevelToggleButton>();
            t.backgroundGraphic = shape;
            t.buttonText = label(o, "Text", new Vector2(0.1f, 0.16f), new Vector2(0.9f, 0.84f), 48f);
            t.selectedBackgroundColor = look.accent;
            t.selectedTextColor = Color.white;
            t.deselectedBackgroundColor = SOFT_INK;
            t.deselectedTextColor = ScreenPalette.INK;
            // Called after the graphic, the label and the four colours are set, so that it finds
            // them all in place.
            t.changeState();
            return t;
        }
        // The handlers take both components of a toggle: the DifficultyLevelToggleButton as the
        // return value and the Button by out.
        handlers.kidEasyToggleButton = toggle(0, out handlers.kidEasyUIButton);
        handlers.easyDefaultToggleButton = toggle(1, out handlers.easyDefaultUIButton);
        handlers.mediumToggleButton = toggle(2, out handlers.mediumUIButton);
        handlers.hardToggleButton = toggle(3, out handlers.hardUIButton);
    }

    /// <summary>
    /// Returns the row's text so that build can hand it to the localizer; the caption goes to the
    /// dropdown instead and has no key here.
    /// </summary>
    private static Label buildLanguage(SceneObject root, OpeningScreenLook look)
    {
        var box = panel(root, "Language Panel", new Vector2(0.05f, 0.345f), new Vector2(0.95f, 0.42f));
        var text = label(box, "Text", new Vector2(0.04f, 0.15f), new Vector2(0.5f, 0.85f), 56f, TextAlignment.LEFT);
        var o = new SceneObject("Language Dropdown", box);
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(0.52f, 0.14f), new Vector2(0.96f, 0.86f));
        var shape = o.addComponent<UIRoundedRect>();
        shape.color = look.lane;
        shape.commonPercentageHeightRadius = 0.5f;
        var dropdown = o.addComponent<Dropdown>();
        dropdown.targetGraphic = shape;
        var caption = label(o, "Caption", new Vector2(0.1f, 0.16f), new Vector2(0.9f, 0.84f), 50f);
        caption.color = Color.white;
        dropdown.captionText = caption;
        o.addComponent<LanguageSelector>().languageDropdown = dropdown;
        return text;
    }

    // Returns the about entry.
    private static SceneObject buildEntries(SceneObject root, ToolboxScreenButtonHandlers handlers, ToolboxScreenLocalizer localizer, OpeningScreenLook look)
    {
        var box = panel(root, "Entries Panel", new Vector2(0.05f, 0.04f), new Vector2(0.95f, 0.33f));
        SceneObject entry(int i, string name, Action tap, out Label text)
        {
            int column = i % 2, line = i / 2;
            var cell = new SceneObject(name + " Cell", box);
            cell.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f + column * 0.48f, 0.94f - (line + 1) * 0.225f), new Vector2(0.48f + column * 0.48f, 0.94f - line * 0.225f + 0.0f));
            // The pill must start across the full width of its cell: ToolboxButtonSizer works out
            // the button's width from the label but writes the result as an anchor within the
            // cell, so the two widths have to match. If the label spans 0.8 of a button 400 wide
            // and its text needs 200, the right anchor becomes (200 + 80) / 400 = 0.7.
            var (button, label) = pill(cell, name, new Vector2(0f, 0.1f), new Vector2(1f, 0.9f), i == 0 ? look.accent : SOFT_INK, i == 0 ? Color.white : ScreenPalette.INK, 52f);
            button.onClick.addListener(tap);
            // With auto-sizing off, the preferred width the sizer reads belongs to the fixed size
            // of 52.
            label.enableAutoSizing = false;
            label.fontSize = 52f;
            var sizer = button.sceneObject.addComponent<ToolboxButtonSizer>();
            sizer.labelContainerRectTransform = label.rectTransform;
            sizer.textMesh = label;
            sizer.buttonTransform = button.rectTransform;
            text = label;
            return cell;
        }
        entry(0, "Tutorial Button", ToolboxScreenButtonHandlers.onTutorialButtonClick, out localizer.tutorialTextGUI);
        // The handlers get the cell, not the button, so hiding an entry takes everything in its
        // slot with it.
        handlers.leaderboardGO = entry(1, "Leaderboard Button", handlers.onLeaderboardButtonClick, out localizer.leaderboardsTextGUI);
        entry(2, "Achievements Button", CommonButtonHandlers.onAchievementsButtonClick, out localizer.achievementsTextGUI);
        entry(3, "Statistics Button", CommonButtonHandlers.onStatisticsButtonClick, out localizer.statisticsTextGUI);
        handlers.rateGO = entry(4, "Rate Button", CommonButtonHandlers.onRateAppButtonClick, out localizer.rateTextGUI);
        handlers.challengeFriendsGO = entry(5, "Challenge Button", ToolboxScreenButtonHandlers.onChallengeFriendsButtonClick, out localizer.challengeTextGUI);
        return entry(6, "About Button", ToolboxScreenButtonHandlers.onAboutButtonClick, out localizer.aboutTextGUI);
    }
}
