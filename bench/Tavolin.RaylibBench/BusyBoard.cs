using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Grid.View.Markers;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.RaylibBench;

/// <summary>
/// The busiest board a round shows, built from the game's own objects on the game root: the round
/// screen with its header, timer bar and rule display slid in, a 4x4 grid with its operator panels,
/// three hint markers faded in place and the level-up card open over it. Once <see cref="build"/>
/// returns, the frames are steady: nothing moves, but every frame still runs the whole frame path.
/// </summary>
public static class BusyBoard
{
    public const float FRAME = 1f / 60f;

    public static void build(SceneRunner runner)
    {
        RandomSource.reseed(20240612);
        var screen = new RoundScreen(GameHost.openGame(runner), board: true);
        runner.clearColor = RoundScreen.SCREEN_COLOR;
        runner.tick(FRAME);

        screen.layOutRound(new GridCreationInfo
        {
            operatorCombination = new BenchRule(new SwipeRowColumnInfoWrapper(2, SwipeRowColumnInfoWrapper.NO_LINE, SwipeDirection.RIGHT_TO_LEFT)),
            probableGridSize = new Vector2(4, 4),
            gridStyleInfo = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors(),
        });
        for (int i = 0; i < 400 && !screen.ready; i++) runner.tick(FRAME);
        if (!screen.ready) throw new InvalidOperationException("the busy board's grid did not finish appearing");

        var animation = screen.board.animation;
        var info = screen.grid.info;
        animation.markRow(info, 2, SwipeDirection.RIGHT_TO_LEFT, 0.01f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
        animation.markRow(info, 0, SwipeDirection.RIGHT_TO_LEFT, 0.01f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
        animation.markColumn(info, 1, SwipeDirection.TOP_TO_BOTTOM, 0.01f, GRID_ROW_COLUMN_MARKER_TYPE.HINT_TYPE);
        animation.showLevelUpFlashCard(0.2f, 1e6f);
        // Past the slides, the fades and the card's opening.
        for (int i = 0; i < 90; i++) runner.tick(FRAME);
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
