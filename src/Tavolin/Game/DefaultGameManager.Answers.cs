using Tavolin.Character.BoardAnimations;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;
using Tavolin.Game.Bonus;
using Tavolin.Game.Levels;
using Tavolin.Game.Lives;
using Tavolin.Game.Moustache;
using Tavolin.Game.Score;
using Tavolin.Game.Statistics;
using Tavolin.Game.Timer;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Screens.Play;

namespace Tavolin.Game;

// Swipes and answers: a finger swipe becomes a row or column, the rule judges it, and a right answer,
// a wrong one or a timeout sets the next steps in motion.
public partial class DefaultGameManager
{
    /// <summary>How far beyond its band a swipe's end may drift, as a share of the band's size.</summary>
    public const float SWIPE_END_TOLERANCE = 0.1f;

    public const float WRONG_CARD_CLOSE_AFTER = 0.5f;
    public const float TIME_UP_CARD_SECONDS = 0.2f;
    public const float TIME_UP_CARD_WAIT = 1.5f;
    public const int ROW_COLUMN_ONLY_WARNING_MAX_VIEWS = 2;

    /// <summary>The board's sequence of the last answer (right or wrong); null before the first.</summary>
    public Sequence? answerSequence { get; private set; }

    private static readonly int[] s_diamondsUpTo = { 10, 20, 30, 40, 50, 60, 70, 80, 90 };
    private static readonly int[] s_diamonds = { 2, 4, 5, 6, 8, 10, 12, 15, 20, 25 };

    public void leftToRightSwipe(int rowNum, bool playTapSound) => receivedPlayerInput(rowNum, int.MinValue, SwipeDirection.LEFT_TO_RIGHT, playTapSound);
    public void rightToLeftSwipe(int rowNum, bool playTapSound) => receivedPlayerInput(rowNum, int.MinValue, SwipeDirection.RIGHT_TO_LEFT, playTapSound);
    public void topToBottomSwipe(int colNum, bool playTapSound) => receivedPlayerInput(int.MinValue, colNum, SwipeDirection.TOP_TO_BOTTOM, playTapSound);
    public void bottomToTopSwipe(int colNum, bool playTapSound) => receivedPlayerInput(int.MinValue, colNum, SwipeDirection.BOTTOM_TO_TOP, playTapSound);

    public static bool isRowDirection(SwipeDirection d) => d is SwipeDirection.LEFT_TO_RIGHT or SwipeDirection.RIGHT_TO_LEFT;

    /// <summary>
    /// A finger swipe: the row (or column) whose band holds the swipe's start, with its end at most 10 %
    /// of the band beyond it; failing that, the board's block under the swipe's start.
    /// </summary>
    public virtual void swipeGestureDetected(SwipeGesture gesture)
    {
        if (!acceptGridButtonsInput || _currentGameState != GAME_STATE.GAME_IN_PROGRESS) return;
        if (lineForSwipe(currentGridInfo, gesture) is { } line) takeSwipe(line.row, line.column, gesture.swipeDirection);
    }

    /// <summary>
    /// The row (or column, for a vertical swipe) a finger swipe on the board means: the first line
    /// whose band test holds, else the line of the board's block under the swipe's start; null when neither.
    /// </summary>
    public static (int row, int column)? lineForSwipe(GridInfo? info, SwipeGesture gesture)
    {
        if (info?.currentGridBlocks is not { } blocks) return null;
        bool row = isRowDirection(gesture.swipeDirection);
        int lines = blocks.GetLength(row ? 0 : 1);
        for (int i = 0; i < lines; i++)
        {
            var block = row ? blocks[i, 0] : blocks[0, i];
            if (block is null || !EngineObject.isAlive(block) || block.gridBlockInfo is not { } cell) continue;
            if (row ? cell.rowNum != i || cell.columnNum != 0 : cell.rowNum != 0 || cell.columnNum != i) continue;
            if (!isInBand(block.worldCoordinates, gesture, row)) continue;
            return row ? (i, int.MinValue) : (int.MinValue, i);
        }
        var hit = SceneRunner.current?.raycast(gesture.startPosition)?.getComponentInParent<GridBlock>();
        if (hit?.gridBlockInfo is not { } hitCell || !isBoardBlock(blocks, hit, hitCell)) return null;
        return row ? (hitCell.rowNum, int.MinValue) : (int.MinValue, hitCell.columnNum);
    }

    // The rule display shows blocks of its own (results, a pattern) with no line on the board: a swipe
    // from one of them hits no block of the grid and is ignored, not judged as a wrong line.
    private static bool isBoardBlock(GridBlock[,] blocks, GridBlock hit, GridBlockUIContentInfoHolder cell) =>
        (uint)cell.rowNum < (uint)blocks.GetLength(0) && (uint)cell.columnNum < (uint)blocks.GetLength(1) &&
        ReferenceEquals(blocks[cell.rowNum, cell.columnNum], hit);

    /// <summary>The band test of one line: start within the band, end within the band widened by 10 % each side.</summary>
    public static bool isInBand(Rect band, SwipeGesture gesture, bool row)
    {
        float start = row ? gesture.startPosition.Y : gesture.startPosition.X;
        float end = row ? gesture.endPosition.Y : gesture.endPosition.X;
        float low = row ? band.y : band.x, size = row ? band.height : band.width;
        return start >= low && start <= low + size &&
               end >= low - SWIPE_END_TOLERANCE * size && end <= low + size + SWIPE_END_TOLERANCE * size;
    }

    private void takeSwipe(int rowNum, int colNum, SwipeDirection direction)
    {
        AudioManager.playSwipeSound();
        receivedPlayerInput(rowNum, colNum, direction, false);
    }

    /// <summary>The answer check of one swipe.</summary>
    public virtual void receivedPlayerInput(int rowNum, int colNum, SwipeDirection swipeDirection, bool playTapSound)
    {
        if (!acceptGridButtonsInput || _currentGameState != GAME_STATE.GAME_IN_PROGRESS) return;
        var info = currentGridInfo;
        var rule = info?.operatorCombination;
        if (rule is not null && operatorFor(rule, swipeDirection) is null) return;
        // Judged before the clock pauses: an answer in the frame in which the clock reached 0 is late.
        bool late = hasTimeRunOut();
        var timer = GameTimerDelegatorManager.currentDelegatorManager;
        timer?.onReceivedPlayerInput();
        if (playTapSound) AudioManager.playButtonTap(0.7f);
        acceptGridButtonsInput = false;
        _answerBeingResolved = true;
        Aids.BasePowerUp.allowPowerUpUsage = false;
        spendTwoChancesOpportunityIfInUse();
        if (late || !checkTimeLeft())
        {
            timeUp();
            return;
        }
        var cells = info?.currentGridBlockInfoObjects;
        bool right = rule is not null && cells is not null && rule.isMatchConditionAchieved(cells, rowNum, colNum, swipeDirection);
        if (right) onRightAnswer(rule!, rowNum, colNum, swipeDirection);
        else onWrongAnswer(rule, rowNum, colNum, swipeDirection);
    }

    /// <summary>True when a clock exists and has no second left.</summary>
    protected static bool hasTimeRunOut()
    {
        var timer = GameTimerDelegatorManager.currentDelegatorManager;
        return timer?.timer is { } clock && EngineObject.isAlive(clock) && timer.timeLeft() <= 0f;
    }

    /// <summary>The rule's operator for a swipe in that direction; null when the rule has none on that side.</summary>
    public static IOperator? operatorFor(OperatorCombination rule, SwipeDirection direction) => direction switch
    {
        SwipeDirection.LEFT_TO_RIGHT => rule.leftOperator,
        SwipeDirection.RIGHT_TO_LEFT => rule.rightOperator,
        SwipeDirection.TOP_TO_BOTTOM => rule.topOperator,
        _ => rule.bottomOperator,
    };

    protected virtual void onRightAnswer(OperatorCombination rule, int rowNum, int colNum, SwipeDirection direction)
    {
        GameTimerDelegatorManager.currentDelegatorManager?.onPlayerInputCorrectResult();
        resetAllPowerUps();
        ScoreDelegatorManager.currentDelegatorManager?.gridCleared();
        BonusDelegatorManager.currentDelegatorManager?.gridCleared(true);
        rule.markOperatorResult(true);
        _currentGridCreationInfoInUse = null;
        CurrentGameStatisticsDelegatorManager.currentDelegatorManager?.onPlayerInputCorrectResult();
        GameFlowAnalytics.markRoundCompleted(currentGameStatistics);
        MoustacheLengthDelegatorManager.currentDelegatorManager?.updateProgress(currentGameStatistics, 1.5f, false);
        rewardInGameCurrency();
        string? praiseKey = PositiveWordsVocabulary.retrievePhraseIfTime(LevelDelegatorManager.currentDelegatorManager?.getLevelNum() ?? 0);
        string? praise = praiseKey is null ? null : LocalizationManager.getLocalizedTextWrappedInCorrectFont(praiseKey);
        answerSequence = gridAnimationController?.runGridRightAnimation(currentGridInfo, rowNum, colNum, direction, praise);
        onUserCorrectAnswer(answerSequence);
    }

    protected virtual void onWrongAnswer(OperatorCombination? rule, int rowNum, int colNum, SwipeDirection direction)
    {
        BonusDelegatorManager.currentDelegatorManager?.gridCleared(false);
        Sequence? sequence = null;
        if (gridAnimationController is { } board)
        {
            sequence = board.runGridWrongAnimation(currentGridInfo, rowNum, colNum, direction, null);
            sequence.appendInterval(WRONG_CARD_CLOSE_AFTER);
            sequence.appendCallback(() => gridAnimationController?.closeIncorrectFlashCard(CARD_CLOSE_SECONDS));
        }
        answerSequence = sequence;
        if (isTwoChancesAidInUse() && isAnyTwoChancesOpportunityLeft())
        {
            whenDone(sequence, onGridWrongAnimationCompleteWithMultipleSwipeAidInProgress);
            return;
        }
        rule?.markOperatorResult(false);
        GameTimerDelegatorManager.currentDelegatorManager?.onPlayerInputIncorrectResult();
        CurrentGameStatisticsDelegatorManager.currentDelegatorManager?.onPlayerInputIncorrectResult();
        resetAllPowerUps();
        onUserWrongAnswer(sequence, true);
    }

    /// <summary>A wrong swipe under the two-chances aid: the same grid stays in play.</summary>
    protected virtual void onGridWrongAnimationCompleteWithMultipleSwipeAidInProgress()
    {
        if (gridAnimationController is not null) GridRightOrWrongAnimation.unmuteAll(currentGridInfo);
        _answerBeingResolved = false;
        acceptGridButtonsInput = true;
        GameTimerDelegatorManager.currentDelegatorManager?.onGridWrongAnimationCompleteWithMultipleSwipeAidInProgress();
    }

    /// <summary>The diamonds of a right answer: the table amount for the grids cleared so far, times the multiplier.</summary>
    public virtual void rewardInGameCurrency()
    {
        int amount = (int)(getDiamondsForGridsCleared(currentGameStatistics?.numGridsCleared ?? 0) * currencyMultiplierFactor);
        gameCurrencyManager?.addInGameCurrencyCountScoreBased(amount);
    }

    /// <summary>2 up to 10 grids cleared, 4 up to 20, ... 25 above 90.</summary>
    public static int getDiamondsForGridsCleared(int gridsCleared)
    {
        for (int i = 0; i < s_diamondsUpTo.Length; i++)
            if (gridsCleared <= s_diamondsUpTo[i]) return s_diamonds[i];
        return s_diamonds[^1];
    }

    /// <summary>When the right answer's animation ends, the next round begins while its card closes 0.2 s later.</summary>
    public virtual void onUserCorrectAnswer(Sequence? existingAnimationSequence) =>
        whenDone(existingAnimationSequence, () => createNextGrid(false, CARD_CLOSE_SECONDS));

    /// <summary>A wrong answer's continuation: the row-or-column-only warning, a spare life, the continue offer or the game's end.</summary>
    public virtual void onUserWrongAnswer(Sequence? existingAnimationSequence, bool showRowColumnOnlyGridInfoWarningIfNeeded) =>
        whenDone(existingAnimationSequence, () => continueAfterWrongAnswer(showRowColumnOnlyGridInfoWarningIfNeeded));

    // The answer's animation runs on unscaled time, so it can end under the pause menu: its continuation then waits for resume.
    private void continueAfterWrongAnswer(bool showRowColumnOnlyGridInfoWarningIfNeeded)
    {
        if (_currentGameState == GAME_STATE.GAME_OVER) return;
        if (_gamePaused)
        {
            _stepOwedOnResume = () => continueAfterWrongAnswer(showRowColumnOnlyGridInfoWarningIfNeeded);
            return;
        }
        if (showRowColumnOnlyGridInfoWarningIfNeeded && showRowColumnOnlyGridInfoWarning())
        {
            showRowColumnOnlyGridInfoWarningScreen();
            return;
        }
        var lives = LivesDelegatorManager.currentDelegatorManager;
        lives?.markLifeUsedUp();
        if (lives?.isAnyLifeLeft() == true)
        {
            showLifeLeftContainer();
            return;
        }
        if (checkIfGameCanBeContinued(null, () => gameOver(true))) return;
        runGameOverShakeSequence(() => gameOver(true));
    }

    protected static void whenDone(Sequence? sequence, Action next)
    {
        if (sequence is null || !sequence.isActive() || sequence.isComplete()) next();
        else sequence.onComplete(next);
    }

    /// <summary>The wrong axis was swiped and the warning has been seen fewer than two times.</summary>
    public virtual bool showRowColumnOnlyGridInfoWarning()
    {
        var error = currentGridInfo?.operatorCombination?.errorInfo;
        if (error is null || !(error.isRowSwipedInPlaceOfColumn || error.isColumnSwipedInPlaceOfRow)) return false;
        return getRowColumnOnlyGridInfoWarningViewCount() < ROW_COLUMN_ONLY_WARNING_MAX_VIEWS;
    }

    /// <summary>How often the row-or-column-only warning has been seen on this installation.</summary>
    public static int getRowColumnOnlyGridInfoWarningViewCount() => Screens.Play.RowColumnOnlyGridInfoWarningScreen.getScreenViewCount();

    protected virtual void showRowColumnOnlyGridInfoWarningScreen()
    {
        _rowColumnOnlyGridInfoWarningScreen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(
            RowColumnOnlyGridInfoWarningScreenTemplate.PATH, parentContainerGameObject);
        ruleDisplayAnimationController?.runInstructionTextHighlightAnimation(0.075f, 1f);
        // A screen that could not be made would never close: go on at once.
        if (_rowColumnOnlyGridInfoWarningScreen is null) onRowColumnOnlyGridInfoWarningScreenClose();
    }

    public virtual void onRowColumnOnlyGridInfoWarningScreenClose()
    {
        destroyScreen(ref _rowColumnOnlyGridInfoWarningScreen);
        onUserWrongAnswer(null, false);
    }

    /// <summary>The use-a-life menu; no lives manager ever leaves a life, so no path reaches it.</summary>
    protected virtual void showLifeLeftContainer()
    {
        scene?.useLifeMenuContainerGameObject?.setActive(true);
        int left = LivesDelegatorManager.currentDelegatorManager?.getNumLivesLeft() ?? 0;
        if (scene?.livesLeftTextGUI is { } label)
            label.text = left == 1
                ? LocalizationManager.getLocalizedTextWrappedInCorrectFont("livesLeft.singular")
                : LocalizationManager.getLocalizedTextWrappedInCorrectFont("livesLeft.multiple", left.ToString());
    }

    public virtual void OnContinueGameUsingLifeButtonClick()
    {
        AudioManager.playButtonTap();
        scene?.useLifeMenuContainerGameObject?.setActive(false);
        createNextGrid(true, 0f);
    }

    public virtual void onEndGameButtonClick()
    {
        AudioManager.playButtonTap();
        scene?.useLifeMenuContainerGameObject?.setActive(false);
        runGameOverShakeSequence(() => gameOver(true));
    }

    /// <summary>Time is up: input closes, the clock ends, the time-up card opens and, as it closes, the wrong-answer continuation starts.</summary>
    public virtual void timeUp()
    {
        acceptGridButtonsInput = false;
        Aids.BasePowerUp.allowPowerUpUsage = false;
        _answerBeingResolved = true;
        GameTimerDelegatorManager.currentDelegatorManager?.onTimeUp();
        currentGridInfo?.operatorCombination?.markOperatorResult(false);
        var board = gridAnimationController;
        if (board is null)
        {
            onUserWrongAnswer(null, false);
            return;
        }
        board.openTimeUpFlashCardAnimation(TIME_UP_CARD_SECONDS);
        var closing = board.closeTimeUpFlashCardAnimation(TIME_UP_CARD_SECONDS, TIME_UP_CARD_WAIT);
        if (closing is null)
        {
            GridRightOrWrongAnimation.muteAll(currentGridInfo);
            onUserWrongAnswer(null, false);
            return;
        }
        closing.onStart(() =>
        {
            if (gridAnimationController is not null) GridRightOrWrongAnimation.muteAll(currentGridInfo);
            onUserWrongAnswer(closing, false);
        });
    }
}
