/*
 * Builds a game screen for board tests in one constructor pass: shared scene data first, then the
 * visible strips, then the grid and the parts that depend on it. The board feedback is created
 * from the grid frame and the rule displays take that frame's sizing, so both must come after it.
 * Objects hang under the canvas the caller passes in, and the caller reaches the parts through the
 * public read-only fields. Laying out a round is left to the caller.
 */
using System.Numerics;
using Tavolin.Character.BoardAnimations;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Theme;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Worlds;

namespace Tavolin.Tests.Character.BoardAnimations;

/// <summary>
/// A main game screen reduced to the board and what feeds it: the scene data (notification centre,
/// templates, styles, colours, texts, sound), a header strip, a timer bar and a short rule underline
/// that take the scheme's colours, the rule display area with its two slots, and below it the grid
/// frame with the board feedback built on it.
/// </summary>
internal sealed class BoardScreen
{
    public static readonly Color SCREEN_COLOR = Util.hexToColor("F4EFE7");
    public static readonly Color SCREEN_DARK_COLOR = Util.hexToColor("263040");
    /// <summary>
    /// Both areas are fractions of the canvas, with Y growing upwards. The rule area starts at 0.68
    /// and the grid area ends at 0.67; the underline sits in that gap, at 0.672 to 0.678, so moving
    /// either edge means checking the underline too.
    /// </summary>
    public static readonly Vector2 RULE_AREA_MIN = new(0.05f, 0.68f), RULE_AREA_MAX = new(0.95f, 0.9f);
    public static readonly Vector2 GRID_AREA_MIN = new(0.03f, 0.14f), GRID_AREA_MAX = new(0.97f, 0.67f);

    public readonly SceneObject canvas;
    public readonly SceneObject ruleArea;
    public readonly GridFrame grid;
    public readonly BoardFeedbackLayout board;
    public readonly RuleDisplayAnimation ruleDisplays;
    public readonly MainGameColorThemeController theme;
    public readonly Image background;
    public readonly Image header;
    public readonly Label headerLabel;
    public readonly Image timerBar;
    public readonly Image ruleUnderline;
    public readonly AudioManager audio;

    public BoardScreen(SceneObject canvas)
    {
        this.canvas = canvas;
        var data = new SceneObject("Scene Data", canvas);
        data.addComponent<SynchronousNotificationCenter>();
        data.addComponent<PrefabResourcesUtil>();
        GridPalette.createRegistry(data);
        data.addComponent<WorldGridStylesUtil>();
        data.addComponent<ColorBlindPrefabsHolder>();
        data.addComponent<RuleDisplayContainerPrefabsHolder>();
        data.addComponent<PerformanceImprovement>();
        data.addComponent<LocalizationManager>();
        var colors = data.addComponent<Colors>();
        colors.screenDarkColor = SCREEN_DARK_COLOR;
        colors.screenContrastColor = SCREEN_COLOR;
        audio = AudioManager.create(data);
        // Cleared before the constructor returns, so the flag is already off when the caller runs
        // the first frame.
        audio.playBackgroundMusicOnStart = false;
        TemplateCatalogue.registerAll();

        var backgroundObject = new SceneObject("Background", canvas);
        backgroundObject.rectTransform.stretchToParent();
        background = backgroundObject.addComponent<Image>();
        // The background keeps this fixed colour; unlike the header, timer bar and underline it is
        // not handed to the theme controller.
        background.color = SCREEN_COLOR;

        var headerObject = new SceneObject("Header", canvas);
        place(headerObject, new Vector2(0f, 0.93f), Vector2.One);
        header = headerObject.addComponent<Image>();
        var headerText = new SceneObject("Header Title", headerObject);
        place(headerText, new Vector2(0.1f, 0.15f), new Vector2(0.9f, 0.85f));
        headerLabel = headerText.addComponent<Label>();
        headerLabel.fontName = TextUtil.TEXT_FONT_ASSET;
        headerLabel.alignment = TextAlignment.CENTER;
        headerLabel.enableAutoSizing = true;
        headerLabel.fontSizeMax = 70f;
        headerLabel.text = "Round";

        var timerObject = new SceneObject("Timer Bar", canvas);
        place(timerObject, new Vector2(0.08f, 0.075f), new Vector2(0.92f, 0.095f));
        timerBar = timerObject.addComponent<Image>();

        var underlineObject = new SceneObject("Rule Underline", canvas);
        place(underlineObject, new Vector2(0.3f, 0.672f), new Vector2(0.7f, 0.678f));
        ruleUnderline = underlineObject.addComponent<Image>();

        ruleArea = new SceneObject("Rule Display Container", canvas);
        place(ruleArea, RULE_AREA_MIN, RULE_AREA_MAX);
        var gridSpace = new SceneObject("Grid Main Container", canvas);
        place(gridSpace, GRID_AREA_MIN, GRID_AREA_MAX);
        grid = GridFrame.create(gridSpace);
        board = BoardFeedbackLayout.create(grid);

        var ruleSounds = new SceneObject("Rule Display Sounds", data).addComponent<AudioSource>();
        ruleDisplays = RuleDisplayAnimation.create(ruleArea, grid.sizing, ruleSounds);

        theme = data.addComponent<MainGameColorThemeController>();
        // These graphics are given no colour where they are built, so the list each one joins here
        // ties it to a scheme colour.
        theme.firstStylePrimaryColorGraphics.Add(header);
        theme.firstStyleSecondaryColorGraphics.Add(headerLabel);
        theme.timerColorGraphics.Add(timerBar);
        theme.fadedRuleDisplayBackgroundGraphics.Add(ruleUnderline);
    }

    /// <summary>
    /// Row and column count from zero. The null-forgiving mark checks nothing, so a call while the
    /// grid still has no blocks throws.
    /// </summary>
    public GridBlock block(int row, int column) => grid.info.currentGridBlocks![row, column];

    /// <summary>
    /// Pins a rect to a fraction of its parent: the anchors carry the whole size and the zero
    /// offsets add no margin. Fractions nest: the header takes 0.07 of the canvas height and its
    /// title 0.7 of that, so on a canvas 1920 high the title is about 94 units high.
    /// </summary>
    public static void place(SceneObject o, Vector2 min, Vector2 max)
    {
        var rect = o.rectTransform;
        rect.anchorMin = min;
        rect.anchorMax = max;
        rect.offsetMin = Vector2.Zero;
        rect.offsetMax = Vector2.Zero;
    }
}
