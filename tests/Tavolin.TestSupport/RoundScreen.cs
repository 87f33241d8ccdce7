using System.Numerics;
using Tavolin.Character.BoardAnimations;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Theme;
using Tavolin.Rules.Core;

namespace Tavolin.Tests.Support;

/// <summary>
/// A main game screen reduced to the grid, on the game root's canvas (the scene data comes from
/// <see cref="GameRoot.build"/>): a background, the rule display area at the top and the grid frame
/// below it. With <c>board</c> it also carries what feeds the board: a header strip, a timer bar and a
/// short rule underline that take the scheme's colours, the rule slide with its two slots, the theme
/// and the board feedback built on the grid frame, for tests and benches that drive the board's
/// own calls; rounds that are played (swiped and judged) go through the real game manager on the
/// main-game scene. <see cref="layOutRound"/> lays a round out: rule, model, rule display (sliding in
/// with the colours when there is a board, else with the frame resizing), then the blocks, the
/// panels, unmuting and the appear animation, and at its end input on and the blocks settled.
/// </summary>
internal sealed class RoundScreen
{
    public static readonly Color SCREEN_COLOR = ScreenPalette.PAPER;
    public static readonly Color SCREEN_DARK_COLOR = ScreenPalette.NIGHT;
    public static readonly Vector2 RULE_AREA_MIN = new(0.05f, 0.68f), RULE_AREA_MAX = new(0.95f, 0.9f);
    public static readonly Vector2 GRID_AREA_MIN = new(0.03f, 0.14f), GRID_AREA_MAX = new(0.97f, 0.67f);

    public readonly SceneObject canvas;
    public readonly SceneObject ruleArea;
    public readonly GridFrame grid;
    public readonly Image background;
    public SceneObject? ruleDisplay;
    public GridBlockUIContentInfoHolder[,]? model;
    public bool ready;
    public int swipes;

    // The board's parts; a grid-only screen has none, and asking for one is a mistake in the test.
    private readonly BoardFeedbackLayout? _board;
    private readonly RuleDisplayAnimation? _ruleDisplays;
    private readonly MainGameColorThemeController? _theme;
    private readonly Image? _header;
    private readonly Label? _headerLabel;
    private readonly Image? _timerBar;
    private readonly Image? _ruleUnderline;

    public bool hasBoard => _board is not null;
    public BoardFeedbackLayout board => part(_board);
    public RuleDisplayAnimation ruleDisplays => part(_ruleDisplays);
    public MainGameColorThemeController theme => part(_theme);
    public Image header => part(_header);
    public Label headerLabel => part(_headerLabel);
    public Image timerBar => part(_timerBar);
    public Image ruleUnderline => part(_ruleUnderline);

    private static T part<T>(T? value) where T : class =>
        value ?? throw new InvalidOperationException("this screen was built without the board");

    public RoundScreen(SceneObject canvas, bool board = false)
    {
        this.canvas = canvas;
        var backgroundObject = new SceneObject("Background", canvas);
        backgroundObject.rectTransform.stretchToParent();
        background = backgroundObject.addComponent<Image>();
        background.color = SCREEN_COLOR;

        if (board)
        {
            var headerObject = new SceneObject("Header", canvas);
            headerObject.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, 0.93f), Vector2.One);
            _header = headerObject.addComponent<Image>();
            var headerText = new SceneObject("Header Title", headerObject);
            headerText.rectTransform.setAnchorsZeroOffsets(new Vector2(0.1f, 0.15f), new Vector2(0.9f, 0.85f));
            _headerLabel = headerText.addComponent<Label>();
            _headerLabel.fontName = TextUtil.TEXT_FONT_ASSET;
            _headerLabel.alignment = TextAlignment.CENTER;
            _headerLabel.enableAutoSizing = true;
            _headerLabel.fontSizeMax = 70f;
            _headerLabel.text = "Round";

            var timerObject = new SceneObject("Timer Bar", canvas);
            timerObject.rectTransform.setAnchorsZeroOffsets(new Vector2(0.08f, 0.075f), new Vector2(0.92f, 0.095f));
            _timerBar = timerObject.addComponent<Image>();

            var underlineObject = new SceneObject("Rule Underline", canvas);
            underlineObject.rectTransform.setAnchorsZeroOffsets(new Vector2(0.3f, 0.672f), new Vector2(0.7f, 0.678f));
            _ruleUnderline = underlineObject.addComponent<Image>();
        }

        ruleArea = new SceneObject("Rule Display Container", canvas);
        ruleArea.rectTransform.setAnchorsZeroOffsets(RULE_AREA_MIN, RULE_AREA_MAX);
        var gridSpace = new SceneObject("Grid Main Container", canvas);
        gridSpace.rectTransform.setAnchorsZeroOffsets(GRID_AREA_MIN, GRID_AREA_MAX);
        grid = GridFrame.create(gridSpace);

        if (board)
        {
            _board = BoardFeedbackLayout.create(grid);
            var screenParts = new SceneObject("Board Screen Parts", canvas);
            var ruleSounds = new SceneObject("Rule Display Sounds", screenParts).addComponent<AudioSource>();
            _ruleDisplays = RuleDisplayAnimation.create(ruleArea, grid.sizing, ruleSounds);
            _theme = screenParts.addComponent<MainGameColorThemeController>();
            _theme.firstStylePrimaryColorGraphics.Add(_header!);
            _theme.firstStyleSecondaryColorGraphics.Add(_headerLabel!);
            _theme.timerColorGraphics.Add(_timerBar!);
            _theme.fadedRuleDisplayBackgroundGraphics.Add(_ruleUnderline!);
        }
        else
        {
            grid.touchInput.onSwipe.Add(_ => swipes++);
        }
    }

    /// <summary>
    /// Plays the round in the game flow's order on a grid-only screen. The returned sequence resizes
    /// the frame over <paramref name="resizeSeconds"/> and then lays the grid out; its blocks pop in
    /// over 0.5 s after <paramref name="readingSeconds"/>.
    /// </summary>
    public Sequence layOutRound(GridCreationInfo request, float readingSeconds = 0f, float resizeSeconds = 0.3f)
    {
        ready = false;
        grid.touchInput.allowSwipeGestureDetection = false;
        var rule = request.operatorCombination!;
        grid.info.operatorCombination = rule;
        model = request.getGridBlockInfoObjects(false);
        if (_board is not null) return layOutOnBoard(request, rule, model, readingSeconds);

        if (ruleDisplay is not null) ruleDisplay.destroy();
        ruleDisplay = rule.instantiateRuleDisplayGameObject();
        if (ruleDisplay is not null)
        {
            ruleDisplay.rectTransform.setParent(ruleArea.rectTransform, worldPositionStays: false);
            ruleDisplay.rectTransform.stretchToParent();
        }

        bool symbols = rule.leftOperator is IUISymbolOperator || rule.rightOperator is IUISymbolOperator
            || rule.topOperator is IUISymbolOperator || rule.bottomOperator is IUISymbolOperator;
        float thickness = symbols ? GridUISizing.OPERATOR_CONTAINER_NORMAL_PERCENTAGE_SIZE : GridUISizing.OPERATOR_CONTAINER_MIN_PERCENTAGE_SIZE;

        var sequence = Tweens.sequence();
        sequence.append(grid.sizing.changeGridSize(thickness, resizeSeconds, rule));
        sequence.appendCallback(() =>
        {
            grid.layout.layOutGrid(model, rule.getGridBlockPrefab());
            grid.info.setOperatorUIContainerProperties();
            grid.ui.showUnmuted();
            foreach (var block in grid.info.currentGridBlocks!) block.showUnmuted(0f);
            grid.info.runGridBlocksAppearAnimation(0.5f, true).setDelay(readingSeconds).onComplete(onGridReady);
        });
        return sequence;
    }

    /// <summary>The rule slides in joined with the colour change; then the board is cleared and the blocks appear.</summary>
    private Sequence layOutOnBoard(GridCreationInfo request, OperatorCombination rule, GridBlockUIContentInfoHolder[,] blocks, float readingSeconds)
    {
        var board = _board!.animation;
        var sequence = Tweens.sequence();
        sequence.append(ruleDisplays.runAnimation(rule.instantiateRuleDisplayGameObject(), BOARD_RULE_SLIDE_SECONDS, true, rule.syncRuleTextFontSizes, rule));
        sequence.join(theme.setColorThemeWithStyles(request.gridStyleInfo, BOARD_THEME_SECONDS));
        sequence.appendCallback(() =>
        {
            board.closeIncorrectFlashCard(0.01f);
            board.destroyAllMarkers();
            grid.layout.layOutGrid(blocks, rule.getGridBlockPrefab());
            grid.info.setOperatorUIContainerProperties();
            GridRightOrWrongAnimation.unmuteAll(grid.info);
            grid.info.runGridBlocksAppearAnimation(BOARD_APPEAR_SECONDS, true).setDelay(readingSeconds).onComplete(onGridReady);
        });
        return sequence;
    }

    public const float BOARD_RULE_SLIDE_SECONDS = 0.5f, BOARD_THEME_SECONDS = 1f, BOARD_APPEAR_SECONDS = 0.5f;

    private void onGridReady()
    {
        grid.touchInput.allowSwipeGestureDetection = true;
        grid.info.fixGridBlocksScale();
        ready = true;
    }

    public GridBlock block(int row, int column) => grid.info.currentGridBlocks![row, column];

    /// <summary>The middle of the row's blocks at the given fraction across the grid (0 the left edge of the first block).</summary>
    public Vector2 rowPoint(int row, float along)
    {
        var first = block(row, 0).worldCoordinates;
        var last = block(row, grid.info.numColumnsInGrid - 1).worldCoordinates;
        return new Vector2(first.x + (last.xMax - first.x) * along, first.center.Y);
    }

    /// <summary>The middle of the column's blocks at the given fraction down the grid (0 the top edge of the first block).</summary>
    public Vector2 columnPoint(int column, float down)
    {
        var first = block(0, column).worldCoordinates;
        var last = block(grid.info.numRowsInGrid - 1, column).worldCoordinates;
        return new Vector2(first.center.X, first.yMax - (first.yMax - last.y) * down);
    }
}
