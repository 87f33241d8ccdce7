using System.Numerics;
using Tavolin.Character.BoardAnimations;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Audio;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Markers;
using Tavolin.Rules.Core;

namespace Tavolin.Tests.Support;

/// <summary>
/// The game flow's calls into the board, in the order and with the durations the round loop uses,
/// for tests until the game manager exists: a grid is laid out after its rule slides in (joined with
/// the 1 s colour change); a finger swipe finds its line from the blocks' rectangles and is judged by
/// the rule; a right answer runs the right-answer sequence, a wrong one the wrong-answer sequence and,
/// 0.5 s after it, closes the incorrect card over 0.2 s; time up opens its card and closes it 1.5 s
/// later; clearing for the next grid closes the correct card and removes the markers. The game-flow
/// work replaces it with the real game manager.
/// </summary>
internal sealed class RoundFlow
{
    public const float RULE_SLIDE_SECONDS = 0.5f;
    public const float THEME_SECONDS = 1f;
    public const float APPEAR_SECONDS = 0.5f;
    public const float INCORRECT_CARD_CLOSE_AFTER = 0.5f;
    public const float CARD_CLOSE_SECONDS = 0.2f;

    private readonly RoundScreen _screen;

    public RoundFlow(RoundScreen screen)
    {
        _screen = screen;
        screen.grid.touchInput.onSwipe.Add(swipeGestureDetected);
    }

    public GridRightOrWrongAnimation board => _screen.board.animation;
    public GridInfo info => _screen.grid.info;
    public bool ready { get; private set; }
    public bool acceptGridButtonsInput { get; private set; }

    /// <summary>The last answer's sequence and whether it was right; null before the first swipe.</summary>
    public Sequence? answer { get; private set; }
    public bool? lastAnswerRight { get; private set; }

    /// <summary>The praise key shown on the next right answer's card; null shows the tick.</summary>
    public string? praise { get; set; }

    /// <summary>The grid request's layout, in the round loop's order; returns the rule slide joined with the colour change.</summary>
    public Sequence layOutGrid(GridCreationInfo request, float readingSeconds = 0f)
    {
        ready = false;
        setInput(false);
        var rule = request.operatorCombination!;
        info.operatorCombination = rule;
        var model = request.getGridBlockInfoObjects(false);
        var display = rule.instantiateRuleDisplayGameObject();

        var sequence = Tweens.sequence();
        sequence.append(_screen.ruleDisplays.runAnimation(display, RULE_SLIDE_SECONDS, true, rule.syncRuleTextFontSizes, rule));
        sequence.join(_screen.theme.setColorThemeWithStyles(request.gridStyleInfo, THEME_SECONDS));
        sequence.appendCallback(() =>
        {
            board.closeIncorrectFlashCard(0.01f);
            board.destroyAllMarkers();
            _screen.grid.layout.layOutGrid(model, rule.getGridBlockPrefab());
            info.setOperatorUIContainerProperties();
            board.unmuteAll(info);
            info.runGridBlocksAppearAnimation(APPEAR_SECONDS, true).setDelay(readingSeconds).onComplete(onGridReady);
        });
        return sequence;
    }

    private void onGridReady()
    {
        setInput(true);
        info.fixGridBlocksScale();
        ready = true;
    }

    private void setInput(bool on)
    {
        acceptGridButtonsInput = on;
        _screen.grid.touchInput.allowSwipeGestureDetection = on;
    }

    /// <summary>Finds the swiped row (horizontal) or column (vertical) with the game manager's band test.</summary>
    public void swipeGestureDetected(SwipeGesture gesture)
    {
        if (!acceptGridButtonsInput || info.currentGridBlocks is not { } blocks) return;
        bool horizontal = BaseGridRowColumnMarkerUI.isRowDirection(gesture.swipeDirection);
        int lines = blocks.GetLength(horizontal ? 0 : 1);
        for (int i = 0; i < lines; i++)
        {
            var rect = (horizontal ? blocks[i, 0] : blocks[0, i]).worldCoordinates;
            if (!Tavolin.Game.DefaultGameManager.isInBand(rect, gesture, horizontal)) continue;
            AudioManager.playSwipeSound();
            if (horizontal) receivedPlayerInput(i, int.MinValue, gesture.swipeDirection);
            else receivedPlayerInput(int.MinValue, i, gesture.swipeDirection);
            return;
        }
    }

    /// <summary>Judges the swipe and runs the board's answer.</summary>
    public void receivedPlayerInput(int rowNum, int colNum, SwipeDirection swipeDirection)
    {
        var rule = info.operatorCombination;
        if (!acceptGridButtonsInput || rule is null || Tavolin.Game.DefaultGameManager.operatorFor(rule, swipeDirection) is null) return;
        setInput(false);
        bool right = rule.isMatchConditionAchieved(info.currentGridBlockInfoObjects!, rowNum, colNum, swipeDirection);
        rule.markOperatorResult(right);
        lastAnswerRight = right;
        if (right)
        {
            answer = board.runGridRightAnimation(info, rowNum, colNum, swipeDirection, praise);
        }
        else
        {
            answer = board.runGridWrongAnimation(info, rowNum, colNum, swipeDirection, null);
            answer.appendInterval(INCORRECT_CARD_CLOSE_AFTER);
            answer.appendCallback(() => board.closeIncorrectFlashCard(CARD_CLOSE_SECONDS));
        }
    }


    /// <summary>Time is up: the card opens over 0.2 s and closes over 0.2 s 1.5 s later.</summary>
    public void timeUp()
    {
        setInput(false);
        info.operatorCombination?.markOperatorResult(false);
        board.openTimeUpFlashCardAnimation(0.2f);
        board.closeTimeUpFlashCardAnimation(0.2f, 1.5f);
    }

    /// <summary>Clearing for the next grid: the correct card closes, the markers go, the blocks leave.</summary>
    public void clearOutCurrentGridForNextOne()
    {
        board.closeCorrectFlashCard(CARD_CLOSE_SECONDS, false);
        board.destroyAllMarkers();
        info.runGridBlocksDisappearAnimation(0.3f);
    }

    /// <summary>The correct line marked at once (after a wrong answer in some modes, at the continue offer, at game over).</summary>
    public void markCorrectRowOrColumn()
    {
        var line = info.operatorCombination?.gridBlockInfoWrapper?.correctRowColumnInfo;
        if (line is null) return;
        if (line.correctRowNum != int.MinValue) board.markCorrectRow(info, line.correctRowNum, line.correctSwipeDirection, 0.01f);
        if (line.correctColNum != int.MinValue) board.markCorrectColumn(info, line.correctColNum, line.correctSwipeDirection, 0.01f);
        info.operatorUIContainers?.unmuteSwipeButtonGraphic(line.correctSwipeDirection, line.correctRowNum, line.correctColNum);
    }
}
