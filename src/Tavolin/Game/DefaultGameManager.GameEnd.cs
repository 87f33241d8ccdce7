using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Audio;
using Tavolin.Game.Moustache;
using Tavolin.Game.Statistics;
using Tavolin.Game.Timer;
using Tavolin.Statistics;

namespace Tavolin.Game;

// Where a lost grid hands over to the continue offer and a game ends.
// STAND-IN(continue offer, pause and game over): the continue offer and its choices, pause, resume and
// quit, the game-over sequence with its screen and the achievements come with the end-of-game issue.
// Until then no offer is made (there is no offer screen), pausing does nothing, and the game's end stops
// play, banks the game's diamonds once, merges the game's record and shows the correct line.
public partial class DefaultGameManager
{
    public const float GAME_OVER_SHAKE_SECONDS = 0.5f;

    protected Action? onGameOverShakeSequenceCompleteCallback;

    /// <summary>How many times a lost grid reached the continue hand-off in this game.</summary>
    public int continueOfferRequestCount { get; private set; }

    /// <summary>
    /// The continue hand-off of a lost grid: true when the continue offer has taken over. No offer screen
    /// exists yet, so the offer is never made and the game ends.
    /// </summary>
    public virtual bool checkIfGameCanBeContinued(Sequence? existingSequence, Action? onGameOverShakeSequenceCompleteCallback)
    {
        continueOfferRequestCount++;
        this.onGameOverShakeSequenceCompleteCallback = onGameOverShakeSequenceCompleteCallback;
        return false;
    }

    /// <summary>The board shakes and the buzzer sounds, then <paramref name="onComplete"/> runs.</summary>
    public virtual Sequence runGameOverShakeSequence(Action? onComplete)
    {
        setCurrentGameState(GAME_STATE.GAME_OVER);
        acceptGridButtonsInput = false;
        AudioManager.playGameOverErrorBuzzerSound();
        var sequence = Tweens.sequence();
        if (scene?.gameGridContainerGameObject is { } grid && EngineObject.isAlive(grid))
            sequence.append(grid.rectTransform.doShakeAnchorPos(GAME_OVER_SHAKE_SECONDS, 20f));
        else sequence.appendInterval(GAME_OVER_SHAKE_SECONDS);
        if (onComplete is not null) sequence.onComplete(onComplete);
        return sequence;
    }

    /// <summary>Ends the game once: play stops, the clock and the record close, the moustache is drawn and the diamonds go into the balance.</summary>
    public virtual void gameOver(bool markCorrectRowColumn)
    {
        if (isGameOverDone) return;
        isGameOverDone = true;
        setCurrentGameState(GAME_STATE.GAME_OVER);
        acceptGridButtonsInput = false;
        GameTimerDelegatorManager.currentDelegatorManager?.onGameOver();
        MoustacheLengthDelegatorManager.currentDelegatorManager?.updateProgress(currentGameStatistics, 1.5f, true);
        updateCurrencyManager();
        CurrentGameStatisticsDelegatorManager.currentDelegatorManager?.onGameOver();
        // STAND-IN(aids): each aid writes the game's net change of the player's stock into the record
        // here; without aids the stock cannot change.
        mergeCurrentGameStatistics();
        if (markCorrectRowColumn) markCorrectRowOrColumn(true);
        _currentGridCreationInfoInUse = null;
    }

    /// <summary>The finished game goes into the persistent records; the game-over screen and the achievements read them afterwards.</summary>
    protected virtual void mergeCurrentGameStatistics()
    {
        if (currentGameStatistics is { } record) StatisticsManager.currentStatisticsManager?.mergeAndSaveCurrentGameStatistics(record);
    }

    /// <summary>The game's end has run (it runs once per game).</summary>
    public bool isGameOverDone { get; private set; }

    /// <summary>Moves the game's diamonds into the balance.</summary>
    public virtual void updateCurrencyManager() => gameCurrencyManager?.gameOver();

    /// <summary>Marks the grid's correct line.</summary>
    public virtual void markCorrectRowOrColumn(bool isGameOver)
    {
        var info = currentGridInfo;
        var line = info?.operatorCombination?.gridBlockInfoWrapper?.correctRowColumnInfo;
        if (info is null || line is null || gridAnimationController is not { } board) return;
        if (line.correctRowNum != int.MinValue) board.markCorrectRow(info, line.correctRowNum, line.correctSwipeDirection, 0.2f);
        else if (line.correctColNum != int.MinValue) board.markCorrectColumn(info, line.correctColNum, line.correctSwipeDirection, 0.2f);
    }

    protected virtual void resetAllPowerUps() { }

    protected virtual bool isTwoChancesAidInUse() => false;

    protected virtual bool isAnyTwoChancesOpportunityLeft() => false;

    public virtual void onUserUsedRewardedVideoOption() { }

    public virtual void onUserDeclinedToContinueGame() => runGameOverShakeSequence(onGameOverShakeSequenceCompleteCallback ?? (() => gameOver(true)));

    public virtual void onUserUsedCurrencyOptionToContinueGame() { }

    public virtual void onPauseButtonClick() { }

    public virtual void onResumeButtonClick() { }

    public virtual void onQuitButtonClick() { }
}
