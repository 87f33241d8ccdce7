using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Worlds;

namespace Tavolin.Statistics;

/// <summary>
/// The running game's record on the main-game scene: score, level, moustache growth, diamonds, grids
/// cleared and the times, written by the game aspects as the game goes.
/// </summary>
// STAND-IN(statistics records): one record for the whole game. The per-world split, the chains of
// points and grids won without aids, the aid and bonus counts and the merge at game over belong to the
// statistics issue; world changes are off, so a game has one world and the sums below equal its record.
public class CurrentGameStatistics : Component, ICurrentGameWorldRecord
{
    private long _totalScore;
    private int _numGridsCleared;

    /// <summary>The mode the game is played in, taken when the record is created.</summary>
    public GAME_MODE gameMode = Settings.currentGameMode;

    public DifficultyLevel difficultyLevel = Settings.currentDifficultyLevel;

    /// <summary>The game's score, the sum over the worlds visited.</summary>
    public long totalScore
    {
        get => _totalScore;
        set => _totalScore = Math.Max(0L, value);
    }

    /// <summary>The level reached in the current world.</summary>
    public int levelNum;

    /// <summary>Moustache growth in this game, in centimetres.</summary>
    public float moustacheLength;

    /// <summary>Diamonds won in this game.</summary>
    public int inGameCurrencyCollected;

    public int numGridsCleared
    {
        get => _numGridsCleared;
        set => _numGridsCleared = Math.Max(0, value);
    }

    public double totalTimeGivenToSolveTheGrids;
    public double actualTimeTakenToClearTheGrids;

    /// <summary>Seconds spent in play (counted only while a game is in progress).</summary>
    public double totalTimePlayed;

    public int numGridsFailed { get; private set; }
    public bool isCurrentWorldCompleted { get; private set; }
    public DateTime? completedChallengeDate { get; private set; }
    public bool isGameOver { get; private set; }

    /// <summary>Grids cleared in the current world in this game.</summary>
    public int getCurrentWorldGridCount() => _numGridsCleared;

    public void markCurrentWorldCompleted() => isCurrentWorldCompleted = true;

    public void markCurrentChallengeCompleted(DateTime challengeDate) => completedChallengeDate = challengeDate;

    public void markScoreChanged(int currentScore) { }

    public void gridClearedSuccessfully() { }

    public void gridFailedToClear() => numGridsFailed++;

    public void gameOver() => isGameOver = true;

    /// <summary>The level reached in that world in this game; -1 when the game has not been there.</summary>
    public int getLevelNumReachedInWorldWithWorldId(string uniqueWorldIdForStatistics) =>
        currentWorldId == uniqueWorldIdForStatistics ? levelNum : -1;

    /// <summary>The statistics id of the world this record is for: the one set, else the world in progress.</summary>
    public string? worldId;

    private string? currentWorldId => worldId ?? WorldsManager.currentWorldsManager?.currentWorldInProgress?.getUniqueWorldIdForStatistics();
}
