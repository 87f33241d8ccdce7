/*
 * Turns style ids and scene-set rule-text colours into finished GridStyleInfo objects, one builder
 * per theme. A themed builder first calls getGridStyleInfoForTriad for the grid's styles, then
 * setRoles for the rule text, timer and message styles, and then, in all but one case, sets a
 * title style. Both setRoles and some of the titles get their colours through ruleColors, which
 * reads the published component and falls back to constants when there is none. Style ids are
 * looked up in the GridStyles registry, and a failed lookup stays null in the scheme. The start-up
 * scheme takes neither path: it needs the Colors registry and throws without it.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model;
using static Tavolin.Grid.Model.GridStyleId;

namespace Tavolin.Worlds;

/// <summary>
/// The world colour table: builds the colour scheme of each theme world and the neutral start-up
/// scheme. A scene component only because the rule-text colour of each theme is scene data; the
/// builders are static, read the component created last and return a new scheme on every call. The
/// schemes share the registry's style objects (<see cref="GridStyles"/>), except the title styles,
/// which are new.
/// </summary>
public sealed class WorldGridStylesUtil : Component
{
    private static readonly ServiceSlot<WorldGridStylesUtil> s_slot = new();
    private static bool s_warnedNoComponent;

    /// <summary>
    /// Being an explicit static constructor, it runs once, just before the first use of the type
    /// and after the static field initialisers, so the reset is registered before any builder can
    /// set the warning flag.
    /// </summary>
    static WorldGridStylesUtil() => EngineStatics.registerReset(resetStatics);

    // A component whose colours the scene has not set reads like the standard rule text.
    private static readonly Color STANDARD_NORMAL = new(0x2C / 255f, 0x37 / 255f, 0x46 / 255f, 1f);
    /// <summary>
    /// Components are fractions of 1, so each byte is divided by 255f; an integer divisor would
    /// truncate to 0. Here 0xB2 is 178, and 178 / 255 gives about 0.70.
    /// </summary>
    private static readonly Color STANDARD_HIGHLIGHT = new(0xB2 / 255f, 0x47 / 255f, 0x3E / 255f, 1f);

    /// <summary>
    /// Each theme has a normal and highlight pair, matched to its THEME member in ruleColors. The
    /// values are read when a scheme is built and stored there as hex text, so changing a field
    /// later does not alter the rule text of a scheme that already exists.
    /// </summary>
    public Color alphabetIIWorldRuleNormalTextColor = STANDARD_NORMAL;
    public Color alphabetIIWorldRuleHighlightTextColor = STANDARD_HIGHLIGHT;
    public Color circleWorldRuleNormalTextColor = STANDARD_NORMAL;
    public Color circleWorldRuleHighlightTextColor = STANDARD_HIGHLIGHT;
    public Color shapesWorldRuleNormalTextColor = STANDARD_NORMAL;
    public Color shapesWorldRuleHighlightTextColor = STANDARD_HIGHLIGHT;
    public Color alphabetIWorldRuleNormalTextColor = STANDARD_NORMAL;
    public Color alphabetIWorldRuleHighlightTextColor = STANDARD_HIGHLIGHT;
    public Color movingWorldRuleNormalTextColor = STANDARD_NORMAL;
    public Color movingWorldRuleHighlightTextColor = STANDARD_HIGHLIGHT;
    public Color numbersIWorldRuleNormalTextColor = STANDARD_NORMAL;
    public Color numbersIWorldRuleHighlightTextColor = STANDARD_HIGHLIGHT;
    public Color numLetBoxWorldRuleNormalTextColor = STANDARD_NORMAL;
    public Color numLetBoxWorldRuleHighlightTextColor = STANDARD_HIGHLIGHT;
    public Color baseResultOpComboWorldRuleNormalTextColor = STANDARD_NORMAL;
    public Color baseResultOpComboWorldRuleHighlightTextColor = STANDARD_HIGHLIGHT;
    public Color baseWorldRuleNormalTextColor = STANDARD_NORMAL;
    public Color baseWorldRuleHighlightTextColor = STANDARD_HIGHLIGHT;
    public Color numbersIIWorldRuleNormalTextColor = STANDARD_NORMAL;
    public Color numbersIIWorldRuleHighlightTextColor = STANDARD_HIGHLIGHT;
    public Color timeWorldRuleNormalTextColor = STANDARD_NORMAL;
    public Color timeWorldRuleHighlightTextColor = STANDARD_HIGHLIGHT;

    /// <summary>
    /// Field initialisers run before this body, so a reader of the slot finds the standard colours
    /// at least, even before the scene has set its own.
    /// </summary>
    public WorldGridStylesUtil() => s_slot.publish(this);

    /// <summary>The colour table created last, or null when none exists.</summary>
    public static WorldGridStylesUtil? currentStylesUtil => s_slot.current;

    /// <summary>
    /// Counterpart of the publish in the constructor: a destroyed component must not go on
    /// supplying colours through the static slot.
    /// </summary>
    protected override void onDestroy() => s_slot.withdraw(this);

    private enum THEME
    {
        /// <summary>
        /// Every member but TIME has its own arm in ruleColors; TIME is served by the default arm.
        /// A new member therefore needs an arm there, or it silently gets the time world's colours.
        /// </summary>
        ALPHABET_II, CIRCLE, SHAPES, ALPHABET_I, MOVING, NUMBERS_I, NUM_LET_BOX, BASE_RESULT_OP_COMBO, BASE, NUMBERS_II, TIME,
    }

    /// <summary>A new scheme with exactly one choice per colour count: the single style, one pair, one triple.</summary>
    public static GridStyleInfo getGridStyleInfoForTriad(GridStyleId singleStyleId, GridStyleId[] twoStyleIds, GridStyleId[] threeStyleIds)
    {
        ArgumentNullException.ThrowIfNull(twoStyleIds);
        ArgumentNullException.ThrowIfNull(threeStyleIds);
        var info = new GridStyleInfo();
        // The null-forgiving mark only quiets the compiler. An id without a registered style puts
        // a null entry in the list, and no exception is raised here.
        info.oneColorStyles.Add(style(singleStyleId)!);
        // The whole array goes in as one entry, because each entry of this list is a complete
        // pair; the order of the ids is kept. The array lengths are not checked, so the caller
        // must pass two ids here and three for the next list.
        info.twoColorStyles.Add(styles(twoStyleIds));
        info.threeColorStyles.Add(styles(threeStyleIds));
        return info;
    }

    /// <summary>
    /// The one themed builder that sets no title style, so that role is left as GridStyleInfo
    /// defines it.
    /// </summary>
    public static GridStyleInfo getGridStyleInfo_Option1()
    {
        var info = getGridStyleInfoForTriad(TRIAD_1_COLOR1_2, new[] { TRIAD_1_COLOR1_2, TRIAD_1_COLOR1_3 }, new[] { TRIAD_1_COLOR1_1, TRIAD_1_COLOR1_2, TRIAD_1_COLOR1_3 });
        setRoles(info, THEME.ALPHABET_II, TRIAD_1_COLOR1_1, 54, 55, 65, TRIAD_1_COLOR1_1, TRIAD_1_COLOR1_3);
        return info;
    }

    public static GridStyleInfo getGridStyleInfo_Option2()
    {
        var info = getGridStyleInfoForTriad(TRIAD_2_COLOR1_2, new[] { TRIAD_2_COLOR1_2, TRIAD_2_COLOR1_3 }, new[] { TRIAD_2_COLOR1_1, TRIAD_2_COLOR1_2, TRIAD_2_COLOR1_3 });
        setRoles(info, THEME.CIRCLE, TRIAD_2_COLOR1_3, 255, 238, 200, TRIAD_2_COLOR1_2, TRIAD_2_COLOR1_3);
        // No other builder here sets the primary and secondary styles; elsewhere they stay as
        // GridStyleInfo defines them. They can be set after setRoles because that method does not
        // touch them.
        info._primaryStyle = style(TRIAD_2_COLOR1_3);
        info._secondaryStyle = style(TRIAD_2_COLOR1_2);
        info._worldSelectionScreenTitleStyle = titleStyle(backgroundOf(TRIAD_2_COLOR1_3), backgroundOf(TRIAD_2_COLOR1_2));
        return info;
    }

    public static GridStyleInfo getGridStyleInfo_Option5()
    {
        var info = getGridStyleInfoForTriad(TRIAD_5_COLOR1_2, new[] { TRIAD_5_COLOR1_2, TRIAD_5_COLOR1_3 }, new[] { TRIAD_5_COLOR1_1, TRIAD_5_COLOR1_2, TRIAD_5_COLOR1_3 });
        setRoles(info, THEME.SHAPES, TRIAD_5_COLOR1_3, 253, 233, 193, TRIAD_5_COLOR1_3, TRIAD_5_COLOR1_2);
        // The title takes its background from a grid style but its text colour from the screen
        // palette, so a change to the triad moves only the background.
        info._worldSelectionScreenTitleStyle = titleStyle(backgroundOf(TRIAD_5_COLOR1_2), ScreenPalette.SHAPES_TITLE);
        return info;
    }

    public static GridStyleInfo getGridStyleInfo_Option6()
    {
        var info = getGridStyleInfoForTriad(TRIAD_6_COLOR1_3, new[] { TRIAD_6_COLOR1_3, TRIAD_6_COLOR1_2 }, new[] { TRIAD_6_COLOR1_1, TRIAD_6_COLOR1_2, TRIAD_6_COLOR1_3 });
        setRoles(info, THEME.ALPHABET_I, TRIAD_6_COLOR1_2, 80, 65, 61, TRIAD_6_COLOR1_3, TRIAD_6_COLOR1_2);
        // This title reuses the theme's rule-text colours, the normal one as background and the
        // highlight as text. Recolouring the rule text in the scene therefore recolours the title
        // of schemes built afterwards.
        var (normal, highlight) = ruleColors(THEME.ALPHABET_I);
        info._worldSelectionScreenTitleStyle = titleStyle(normal, highlight);
        return info;
    }

    public static GridStyleInfo getGridStyleInfo_Option7()
    {
        // The single style is the second of the pair here; in the other themed builders it is the
        // first.
        var info = getGridStyleInfoForTriad(TRIAD_7_COLOR1_2, new[] { TRIAD_7_COLOR1_1, TRIAD_7_COLOR1_2 }, new[] { TRIAD_7_COLOR1_1, TRIAD_7_COLOR1_2, TRIAD_7_COLOR1_3 });
        setRoles(info, THEME.MOVING, TRIAD_7_COLOR1_1, 255, 230, 234, TRIAD_7_COLOR1_2, TRIAD_7_COLOR1_1);
        var (normal, highlight) = ruleColors(THEME.MOVING);
        info._worldSelectionScreenTitleStyle = titleStyle(normal, highlight);
        return info;
    }

    public static GridStyleInfo getGridStyleInfo_Option8()
    {
        var info = getGridStyleInfoForTriad(TRIAD_8_COLOR1_2, new[] { TRIAD_8_COLOR1_2, TRIAD_8_COLOR1_1 }, new[] { TRIAD_8_COLOR1_1, TRIAD_8_COLOR1_2, TRIAD_8_COLOR1_3 });
        setRoles(info, THEME.NUMBERS_I, TRIAD_8_COLOR1_1, 200, 197, 187, TRIAD_8_COLOR1_2, TRIAD_8_COLOR1_1);
        // The title swaps no new colour in: its background is the timer's style background and its
        // text is the start button's.
        info._worldSelectionScreenTitleStyle = titleStyle(backgroundOf(TRIAD_8_COLOR1_1), backgroundOf(TRIAD_8_COLOR1_2));
        return info;
    }

    public static GridStyleInfo getGridStyleInfo_Option9()
    {
        var info = getGridStyleInfoForTriad(TRIAD_9_COLOR1_3, new[] { TRIAD_9_COLOR1_3, TRIAD_9_COLOR1_2 }, new[] { TRIAD_9_COLOR1_1, TRIAD_9_COLOR1_2, TRIAD_9_COLOR1_3 });
        setRoles(info, THEME.NUM_LET_BOX, TRIAD_9_COLOR1_1, 59, 68, 75, TRIAD_9_COLOR1_2, TRIAD_9_COLOR1_1);
        info._worldSelectionScreenTitleStyle = titleStyle(backgroundOf(TRIAD_9_COLOR1_2), ScreenPalette.BOXES_TITLE);
        return info;
    }

    public static GridStyleInfo getGridStyleInfo_Option10_StandardColors()
    {
        var info = getGridStyleInfoForTriad(BLUE, new[] { BLUE, RED }, new[] { BLUE, RED, LIGHT_CYAN_BLUE });
        // The red of the pair and triple is used only in grids; the timer and level-up message
        // share blue, and the start button takes the light cyan blue.
        setRoles(info, THEME.BASE_RESULT_OP_COMBO, BLUE, 175, 75, 72, LIGHT_CYAN_BLUE, BLUE);
        info._worldSelectionScreenTitleStyle = titleStyle(backgroundOf(BLUE), backgroundOf(LIGHT_CYAN_BLUE));
        return info;
    }

    public static GridStyleInfo getGridStyleInfo_Option11_StandardColors()
    {
        var info = getGridStyleInfoForTriad(LIGHT_CYAN_BLUE, new[] { LIGHT_CYAN_BLUE, YELLOW }, new[] { RED, YELLOW, LIGHT_CYAN_BLUE });
        // The timer's red occurs in the triple but not in the pair, so a two-colour grid of this
        // scheme does not contain the timer's colour.
        setRoles(info, THEME.NUMBERS_II, RED, 175, 75, 72, YELLOW, LIGHT_CYAN_BLUE);
        info._worldSelectionScreenTitleStyle = titleStyle(backgroundOf(LIGHT_CYAN_BLUE), ScreenPalette.NUMBERS_II_TITLE);
        return info;
    }

    public static GridStyleInfo getGridStyleInfo_Option12_StandardColors()
    {
        var info = getGridStyleInfoForTriad(VIOLET, new[] { VIOLET, RED_BRIGHT }, new[] { RED_BRIGHT, VIOLET, DARK_FAWN });
        setRoles(info, THEME.TIME, VIOLET, 225, 213, 198, DARK_FAWN, VIOLET);
        var (normal, highlight) = ruleColors(THEME.TIME);
        info._worldSelectionScreenTitleStyle = titleStyle(normal, highlight);
        return info;
    }

    public static GridStyleInfo getGridStyleInfo_Option13()
    {
        var info = getGridStyleInfoForTriad(TRIAD_3_COLOR1_1, new[] { TRIAD_3_COLOR1_1, TRIAD_3_COLOR1_2 }, new[] { TRIAD_3_COLOR1_1, TRIAD_3_COLOR1_2, TRIAD_3_COLOR1_3 });
        // The grid uses the third triad, but the timer, the messages and the title use standard
        // blue and light cyan blue, which are not among its grid styles. Changing the triad leaves
        // those roles as they are.
        setRoles(info, THEME.BASE, BLUE, 175, 75, 72, LIGHT_CYAN_BLUE, BLUE);
        info._worldSelectionScreenTitleStyle = titleStyle(backgroundOf(BLUE), backgroundOf(LIGHT_CYAN_BLUE));
        return info;
    }

    /// <summary>
    /// The neutral scheme of the rounds, daily-challenge and stage screens: one new style (the screen's
    /// dark colour behind white text) as the single style, both colours of the pair and all three of
    /// the triple. Its other roles fall back as <see cref="GridStyleInfo"/> defines.
    /// </summary>
    /// <exception cref="InvalidOperationException">No colour registry (<see cref="Colors"/>) exists to give the dark colour.</exception>
    public static GridStyleInfo getGridStyleInfo_World_StartUp()
    {
        // Unlike ruleColors, there is no substitute colour, so the check comes first and a failure
        // leaves no half-built scheme.
        var colours = Colors.currentColorsManager
            ?? throw new InvalidOperationException("the start-up colour scheme needs the screen's dark colour, but no colour registry has been created");
        // All six places below refer to this one object, so changing it through any of them
        // changes the whole scheme. A new one is made per call, which keeps separate schemes
        // independent.
        var neutral = new GridStyle { backgroundColor = colours.screenDarkColor, textColor = Color.white };
        var info = new GridStyleInfo();
        info.oneColorStyles.Add(neutral);
        info.twoColorStyles.Add(new[] { neutral, neutral });
        info.threeColorStyles.Add(new[] { neutral, neutral, neutral });
        return info;
    }

    /// <summary>
    /// Fills the roles that depend on the theme and overwrites whatever they held. The three faded
    /// values are bytes from 0 to 255 and are not clamped. The last two ids are the start button
    /// and then the level-up message; swapping them would compile without complaint.
    /// </summary>
    private static void setRoles(GridStyleInfo info, THEME theme, GridStyleId timer, int fadedRed, int fadedGreen, int fadedBlue, GridStyleId startGame, GridStyleId levelUp)
    {
        var (normal, highlight) = ruleColors(theme);
        info.ruleDisplayNormalTextColorHexCode = Util.colorToHex(normal);
        info.ruleDisplayHighlightTextColorHexCode = Util.colorToHex(highlight);
        // For example, 175, 75, 72 becomes about 0.69, 0.29, 0.28, fully opaque.
        info.fadedRuleDisplayBackgroundColor = new Color(fadedRed / 255f, fadedGreen / 255f, fadedBlue / 255f, 1f);
        info._timerTextGridStyle = style(timer);
        info._startGameButtonMessageStyle = style(startGame);
        info._levelUpMessageStyle = style(levelUp);
    }

    private static (Color normal, Color highlight) ruleColors(THEME theme)
    {
        // Read once into a local, so both colours of the pair come from the same component.
        var c = currentStylesUtil;
        if (c is null)
        {
            if (!s_warnedNoComponent)
            {
                // The flag limits the message to one per reset, since each themed build asks for
                // these colours at least once.
                s_warnedNoComponent = true;
                Log.warning("no WorldGridStylesUtil in the scene: colour schemes use the standard rule-text colours");
            }
            // The same constants initialise the fields, so a scene without the component looks
            // like one whose colours were left unset.
            return (STANDARD_NORMAL, STANDARD_HIGHLIGHT);
        }
        return theme switch
        {
            THEME.ALPHABET_II => (c.alphabetIIWorldRuleNormalTextColor, c.alphabetIIWorldRuleHighlightTextColor),
            THEME.CIRCLE => (c.circleWorldRuleNormalTextColor, c.circleWorldRuleHighlightTextColor),
            THEME.SHAPES => (c.shapesWorldRuleNormalTextColor, c.shapesWorldRuleHighlightTextColor),
            THEME.ALPHABET_I => (c.alphabetIWorldRuleNormalTextColor, c.alphabetIWorldRuleHighlightTextColor),
            THEME.MOVING => (c.movingWorldRuleNormalTextColor, c.movingWorldRuleHighlightTextColor),
            THEME.NUMBERS_I => (c.numbersIWorldRuleNormalTextColor, c.numbersIWorldRuleHighlightTextColor),
            THEME.NUM_LET_BOX => (c.numLetBoxWorldRuleNormalTextColor, c.numLetBoxWorldRuleHighlightTextColor),
            THEME.BASE_RESULT_OP_COMBO => (c.baseResultOpComboWorldRuleNormalTextColor, c.baseResultOpComboWorldRuleHighlightTextColor),
            THEME.BASE => (c.baseWorldRuleNormalTextColor, c.baseWorldRuleHighlightTextColor),
            THEME.NUMBERS_II => (c.numbersIIWorldRuleNormalTextColor, c.numbersIIWorldRuleHighlightTextColor),
            _ => (c.timeWorldRuleNormalTextColor, c.timeWorldRuleHighlightTextColor),
        };
    }

    // A missing style stays missing here; generating a grid from the scheme reports it.
    private static GridStyle? style(GridStyleId id) => GridStyles.getGridStyleForId(id);

    /// <summary>
    /// Makes a new array of the same length and order as the ids, while its elements are the
    /// registry's own objects. An empty input gives an empty array.
    /// </summary>
    private static GridStyle[] styles(GridStyleId[] ids)
    {
        var result = new GridStyle[ids.Length];
        for (int i = 0; i < ids.Length; i++) result[i] = style(ids[i])!;
        return result;
    }

    /// <summary>
    /// A missing style yields Color.clear, so building a title does not fail on an unregistered id.
    /// </summary>
    private static Color backgroundOf(GridStyleId id) => style(id)?.backgroundColor ?? Color.clear;

    // Title styles are new objects with identifier 0: only their colours are read.
    private static GridStyle titleStyle(Color background, Color text) =>
        new() { styleId = BLUE, backgroundColor = background, textColor = text };

    internal static void resetStatics()
    {
        // Lets the next build without a component log its warning again.
        s_warnedNoComponent = false;
    }
}
