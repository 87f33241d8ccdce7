using Tavolin.Engine;
using Tavolin.Stages;
using Tavolin.Statistics;
using Tavolin.Worlds;

namespace Tavolin.Game.Moustache;

/// <summary>
/// Progress is the grids cleared out of the world's total; the moustache grows from the game's minimum
/// to its maximum length with it and is redrawn when it has grown by 4 points or more.
/// </summary>
public class DefaultMoustacheLengthManager : BaseManagerStrategy, IMoustacheLengthManager
{
    /// <summary>Share points the moustache must grow by before it is drawn again.</summary>
    public const float REDRAW_STEP = 4f;

    private float _moustacheLengthInCentiMetre;
    private float _minimumMoustacheLengthInCentiMetreInGame = StageCreationInfo.MIN_MOUSTACHE_LENGTH;
    private float _maximumMoustacheLengthInCentiMetreInGame = StageCreationInfo.MAX_MOUSTACHE_LENGTH;
    public float lastProgressPercentageDrawn;

    public float moustacheLengthInCentiMetre => _moustacheLengthInCentiMetre;

    public override void ManagerAwake() => setUp();

    /// <summary>Set-up at creation; nothing by default.</summary>
    protected virtual void setUp() { }

    public float getCurrentMoustacheLengthInCentiMetre() => _moustacheLengthInCentiMetre;

    public float getCurrentMoustacheLengthInMetre() => _moustacheLengthInCentiMetre / 100f;

    public void setMinimunMaximumMoustacheLengthsInCentiMetre(float minimumML, float maximumML)
    {
        _minimumMoustacheLengthInCentiMetreInGame = minimumML;
        _maximumMoustacheLengthInCentiMetreInGame = maximumML;
    }

    public float getMinimumMoustacheLengthInCentiMetreInCurrentGame()
    {
        if (_minimumMoustacheLengthInCentiMetreInGame < StageCreationInfo.MIN_MOUSTACHE_LENGTH || _minimumMoustacheLengthInCentiMetreInGame > StageCreationInfo.MAX_MOUSTACHE_LENGTH)
            _minimumMoustacheLengthInCentiMetreInGame = StageCreationInfo.MIN_MOUSTACHE_LENGTH;
        return _minimumMoustacheLengthInCentiMetreInGame;
    }

    public float getMaximumMoustacheLengthInCentiMetreInCurrentGame()
    {
        if (_maximumMoustacheLengthInCentiMetreInGame < StageCreationInfo.MIN_MOUSTACHE_LENGTH || _maximumMoustacheLengthInCentiMetreInGame > StageCreationInfo.MAX_MOUSTACHE_LENGTH)
            _maximumMoustacheLengthInCentiMetreInGame = StageCreationInfo.MAX_MOUSTACHE_LENGTH;
        return _maximumMoustacheLengthInCentiMetreInGame;
    }

    /// <summary>Works the length out from the progress, writes the growth into the record and returns the share of the full moustache.</summary>
    public virtual float getMoustacheLengthPercentageProgress(CurrentGameStatistics? stats)
    {
        float p = getProgressPercentageBasedOnStats(stats);
        float length = getMoustacheLengthInCentimetreBasedOnGameProgress(p);
        _moustacheLengthInCentiMetre = length;
        float share = Math.Clamp(length / StageCreationInfo.MAX_MOUSTACHE_LENGTH * 100f, 0f, 100f);
        if (stats is not null) stats.moustacheLength = length - getMinimumMoustacheLengthInCentiMetreInCurrentGame();
        return share;
    }

    /// <summary>Grids cleared out of the world's total, in percent; a world without grids gives 0.</summary>
    public virtual float getProgressPercentageBasedOnStats(CurrentGameStatistics? stats)
    {
        var world = WorldsManager.currentWorldsManager?.currentWorldInProgress;
        // The score-target challenge measures the score against its target.
        if (world is Tavolin.Worlds.DailyChallenges.DailyChallengeFiniteGridsHighScore target) return percent(stats?.totalScore ?? 0, target.highScoreToReach);
        return percent(stats?.numGridsCleared ?? 0, world?.getTotalNumberOfGridsInWorld() ?? 0);
    }

    protected static float percent(float done, float total) => total > 0f ? Math.Clamp(done / total * 100f, 0f, 100f) : 0f;

    public virtual float getMoustacheLengthInCentimetreBasedOnGameProgress(float currentProgressPercentageInGame)
    {
        float min = getMinimumMoustacheLengthInCentiMetreInCurrentGame(), max = getMaximumMoustacheLengthInCentiMetreInCurrentGame();
        return min + currentProgressPercentageInGame / 100f * (max - min);
    }

    public virtual float getMoustacheLengthPercentageBasedOnGameProgress(float currentProgressPercentageInGame) =>
        Math.Clamp(getMoustacheLengthInCentimetreBasedOnGameProgress(currentProgressPercentageInGame) / StageCreationInfo.MAX_MOUSTACHE_LENGTH * 100f, 0f, 100f);

    /// <summary>Full growth: the whole progress made and the full 500 cm reached.</summary>
    public bool isFullMoustacheGrowthComplete(CurrentGameStatistics? stats) =>
        getMoustacheLengthPercentageProgress(stats) >= 100f && _moustacheLengthInCentiMetre >= StageCreationInfo.MAX_MOUSTACHE_LENGTH;

    public void updateProgress(CurrentGameStatistics? stats, float animationDuration, bool forceAnimation)
    {
        float share = getMoustacheLengthPercentageProgress(stats);
        if (share < 100f && share < lastProgressPercentageDrawn + REDRAW_STEP && !forceAnimation) return;
        var drawing = MoustacheLengthDelegatorManager.currentDelegatorManager?.moustacheDrawAnimation;
        if (drawing is not null && EngineObject.isAlive(drawing)) drawing.drawMoustache(share, animationDuration);
        lastProgressPercentageDrawn = share;
    }
}
