using System.Numerics;
using Tavolin.Character.BoardAnimations;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Markers;
using Tavolin.Grid.View.Theme;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Operators;
using Tavolin.Worlds;

namespace Tavolin.RaylibBench;

/// <summary>
/// The busiest board a round shows, built from the game's own objects: the scene data, a header, a
/// timer bar, the rule display slid into its area, a 4x4 grid with its operator panels, three hint
/// markers faded in place and the level-up card open over it. Once <see cref="build"/> returns, the
/// frames are steady: nothing moves, but every frame still runs the whole frame path.
/// </summary>
public static class BusyBoard
{
    public const float FRAME = 1f / 60f;
    public static readonly Color SCREEN_COLOR = Util.hexToColor("F4EFE7");
    public static readonly Color SCREEN_DARK_COLOR = Util.hexToColor("263040");

    public static void build(SceneRunner runner)
    {
        runner.clearColor = SCREEN_COLOR;
        RandomSource.reseed(20240612);
        var canvas = new SceneObject("Main Game Screen");
        canvas.addComponent<Canvas>();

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
        AudioManager.create(data).playBackgroundMusicOnStart = false;
        GridViewTemplates.registerAll();

        var background = new SceneObject("Background", canvas);
        background.rectTransform.stretchToParent();
        background.addComponent<Image>().color = SCREEN_COLOR;

        var headerObject = place(new SceneObject("Header", canvas), new Vector2(0f, 0.93f), Vector2.One);
        var header = headerObject.addComponent<Image>();
        var headerLabel = place(new SceneObject("Header Title", headerObject), new Vector2(0.1f, 0.15f), new Vector2(0.9f, 0.85f)).addComponent<Label>();
        headerLabel.fontName = TextUtil.TEXT_FONT_ASSET;
        headerLabel.alignment = TextAlignment.CENTER;
        headerLabel.enableAutoSizing = true;
        headerLabel.fontSizeMax = 70f;
        headerLabel.text = "Round";
        var timerBar = place(new SceneObject("Timer Bar", canvas), new Vector2(0.08f, 0.075f), new Vector2(0.92f, 0.095f)).addComponent<Image>();
        var underline = place(new SceneObject("Rule Underline", canvas), new Vector2(0.3f, 0.672f), new Vector2(0.7f, 0.678f)).addComponent<Image>();

        var ruleArea = place(new SceneObject("Rule Display Container", canvas), new Vector2(0.05f, 0.68f), new Vector2(0.95f, 0.9f));
        var gridSpace = place(new SceneObject("Grid Main Container", canvas), new Vector2(0.03f, 0.14f), new Vector2(0.97f, 0.67f));
        var grid = GridFrame.create(gridSpace);
        var board = BoardFeedbackLayout.create(grid);
        var ruleSounds = new SceneObject("Rule Display Sounds", data).addComponent<AudioSource>();
        var ruleDisplays = RuleDisplayAnimation.create(ruleArea, grid.sizing, ruleSounds);

        var theme = data.addComponent<MainGameColorThemeController>();
        theme.firstStylePrimaryColorGraphics.Add(header);
        theme.firstStyleSecondaryColorGraphics.Add(headerLabel);
        theme.timerColorGraphics.Add(timerBar);
        theme.fadedRuleDisplayBackgroundGraphics.Add(underline);
        runner.tick(FRAME);

        // The round, in the order the round loop lays one out: the rule slides in with the colour change, then the blocks appear.
        var rule = new BenchRule(new SwipeRowColumnInfoWrapper(2, SwipeRowColumnInfoWrapper.NO_LINE, SwipeDirection.RIGHT_TO_LEFT));
        var request = new GridCreationInfo
        {
            operatorCombination = rule,
            probableGridSize = new Vector2(4, 4),
            gridStyleInfo = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors(),
        };
        var info = grid.info;
        info.operatorCombination = rule;
        var model = request.getGridBlockInfoObjects(false);
        var display = rule.instantiateRuleDisplayGameObject();
        bool ready = false;
        var sequence = Tweens.sequence();
        sequence.append(ruleDisplays.runAnimation(display, 0.5f, true, rule.syncRuleTextFontSizes, rule));
        sequence.join(theme.setColorThemeWithStyles(request.gridStyleInfo, 1f));
        sequence.appendCallback(() =>
        {
            grid.layout.layOutGrid(model, rule.getGridBlockPrefab());
            info.setOperatorUIContainerProperties();
            board.animation.unmuteAll(info);
            info.runGridBlocksAppearAnimation(0.5f, true).onComplete(() => { info.fixGridBlocksScale(); ready = true; });
        });
        for (int i = 0; i < 400 && !ready; i++) runner.tick(FRAME);
        if (!ready) throw new InvalidOperationException("the busy board's grid did not finish appearing");

        var animation = board.animation;
        animation.markRow(info, 2, SwipeDirection.RIGHT_TO_LEFT, 0.01f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
        animation.markRow(info, 0, SwipeDirection.RIGHT_TO_LEFT, 0.01f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
        animation.markColumn(info, 1, SwipeDirection.TOP_TO_BOTTOM, 0.01f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
        animation.showLevelUpFlashCard(0.2f, 1e6f);
        // Past the slides, the fades and the card's opening.
        for (int i = 0; i < 90; i++) runner.tick(FRAME);
    }

    private static SceneObject place(SceneObject o, Vector2 min, Vector2 max)
    {
        var rect = o.rectTransform;
        rect.anchorMin = min;
        rect.anchorMax = max;
        rect.offsetMin = Vector2.Zero;
        rect.offsetMax = Vector2.Zero;
        return o;
    }

    /// <summary>
    /// A fixed round: the numbers 1 to 16 in one style, a sum on the left, a difference on the right
    /// and a product on top (their panels shown), the third row correct, a two-line rule sentence.
    /// </summary>
    private sealed class BenchRule : OperatorCombination
    {
        private readonly SwipeRowColumnInfoWrapper _correctLine;

        public BenchRule(SwipeRowColumnInfoWrapper correctLine) : base(1, 1)
        {
            _correctLine = correctLine;
            leftOperator = new PlusOperator(null, 0);
            rightOperator = new MinusOperator(null, 0);
            topOperator = new MultiplicationOperator(null, 0);
            separateByStyle = false;
            syncRuleTextFontSizes = false;
        }

        public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles)
        {
            var style = GridStyles.getGridStyleForId(GridStyleId.BLUE) ?? styles[0];
            var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
            for (int r = 0; r < numRows; r++)
                for (int c = 0; c < numColumns; c++)
                    grid[r, c] = new GridBlockUIContentInfoHolder(r, c, new NumericIntGridBlockContentInfo(r * numColumns + c + 1), style);
            return generateOpComboGridBlockInfoWrapper(grid, _correctLine);
        }

        public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected,
            GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) => null;

        public override SceneObject? instantiateRuleDisplayGameObject() =>
            OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(gridBlockInfoWrapper?.resultGridBlockInfoObjects,
                TextUtil.getTextWithColor("Swipe the line", "#2C3746FF") + "\n"
                + TextUtil.getTextWithColor("whose result is ", "#2C3746FF") + TextUtil.getTextWithColor("shown", "#B2473EFF"));

        public override Vector2 getMaxRowColumnLimit() => new(5, 5);

        public override bool showOperatorUI(SwipeDirection swipeDirection) => swipeDirection switch
        {
            SwipeDirection.LEFT_TO_RIGHT => leftOperator is not null,
            SwipeDirection.RIGHT_TO_LEFT => rightOperator is not null,
            SwipeDirection.TOP_TO_BOTTOM => topOperator is not null,
            _ => bottomOperator is not null,
        };
    }
}
