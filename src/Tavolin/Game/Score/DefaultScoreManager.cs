/*
 * Keeps the running total as a float, so fractions of points carry over between grids while the
 * label and the record get the rounded value. ManagerStart has to run before gridCleared: until it
 * sets _scoreFactor the factor is 0 and a grid scores nothing. Each change goes through the
 * currentInternalGameScore setter, which writes to the label held by ScoreDelegatorManager and to
 * the record reached through CurrentGameStatisticsDelegatorManager. Both are looked up at the time
 * of the change, and one that is absent is skipped while the total still moves.
 */
using Tavolin.Economy;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Game.Levels;
using Tavolin.Game.Statistics;
using Tavolin.Game.Timer;
using Tavolin.Statistics;
using Tavolin.Worlds;

namespace Tavolin.Game.Score;

/// <summary>
/// Points per cleared grid from the level, the share of time left, the score booster and the
/// difficulty; the label and the game's record follow every change.
/// </summary>
public class DefaultScoreManager : BaseManagerStrategy, IScoreManager
{
    public const string INITIAL_SCORE_BOOST_MESSAGE_KEY = "game.initialScoreBoost.message";

    private int _initialBoostBonusScore;
    private float _currentInternalGameScore;
    private float _currencyMultiplierFactor;
    private float _scoreFactor;
    /// <summary>
    /// Starts at a value no normal score has, so that the first score, 0, differs from it and is
    /// drawn.
    /// </summary>
    private int _shownScore = int.MinValue;

    public int initialBoostBonusScore => _initialBoostBonusScore;
    public float scoreFactor => _scoreFactor;

    /// <summary>The exact score; every change refreshes the label and writes the record.</summary>
    public float currentInternalGameScore
    {
        get => _currentInternalGameScore;
        set
        {
            _currentInternalGameScore = value;
            int score = currentGameScore();
            var label = ScoreDelegatorManager.currentDelegatorManager?.scoreTextGUI;
            // The text is built only when the rounded score differs from the one last drawn: going
            // from 10.2 to 10.4 leaves it alone. _shownScore changes only in here, so a score set
            // while the label was missing is not taken for drawn.
            if (label is not null && EngineObject.isAlive(label) && score != _shownScore)
            {
                _shownScore = score;
                label.text = TextUtil.getNumericTextWithCorrectFontTag(score);
                // The score-target challenge shows its target beside the score.
                if (Tavolin.Worlds.WorldsManager.currentWorldsManager?.currentWorldInProgress is Tavolin.Worlds.DailyChallenges.DailyChallengeFiniteGridsHighScore target)
                    label.text += " / " + target.highScoreToReach;
            }
            // Outside the label check, so the record gets the score even when the label is absent
            // or already right.
            if (CurrentGameStatisticsDelegatorManager.currentDelegatorManager?.getCurrentGameStatistics() is { } stats)
                stats.totalScore = score;
        }
    }

    /// <summary>The diamond booster's multiplier, truncated; 1 without one. Worked out once.</summary>
    public float currencyMultiplierFactor
    {
        get
        {
            // 0 means not worked out yet. The steps below store at least 1, so the lookup is not
            // repeated: 2.7 becomes 2, while 0.5 truncates to 0 and ends as 1.
            if (_currencyMultiplierFactor <= 0f)
            {
                float q = BoosterManager.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE.DIAMONDS_MULTIPLIER);
                if (q != float.MinValue) _currencyMultiplierFactor = MathF.Truncate(q);
                if (_currencyMultiplierFactor <= 0f) _currencyMultiplierFactor = 1f;
            }
            return _currencyMultiplierFactor;
        }
    }

    public override void ManagerStart()
    {
        _scoreFactor = 1f;
        float factor = BoosterManager.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE.SCORE_MULTIPLIER_BOOST);
        // The test also drops float.MinValue, which stands for no value, and keeps a booster from
        // lowering the score.
        if (factor > 1f) _scoreFactor = factor;
        // Assigned through the property, so the label and the record show 0 even when no bonus
        // follows.
        currentInternalGameScore = 0f;
        float initial = BoosterManager.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE.INITIAL_BONUS_SCORE_BOOST);
        if (initial != float.MinValue)
        {
            // The cast drops a fraction, so 150.9 gives 150. The bonus is added without the score
            // factor or the difficulty, and is also kept apart for the animation's text.
            int points = (int)initial;
            _initialBoostBonusScore += points;
            currentInternalGameScore += points;
        }
    }

    /// <summary>The score rounded to the nearest integer, halves to even.</summary>
    public int currentGameScore() => (int)MathF.Round(_currentInternalGameScore, MidpointRounding.ToEven);

    public bool isHighScoreAchievedInGame()
    {
        // A mode never played (or kept by no record) has no best, and a first game never beats one.
        long best = StatisticsManager.currentStatisticsManager?.getStatisticsForGameMode(Settings.currentGameMode)?.highestScore ?? 0L;
        // Equalling the best is not enough: against 500, a score of 500 gives false and 501 true.
        // Ask before the stored best takes in this game's score, or the answer turns false.
        return best > 0L && best < currentGameScore();
    }

    /// <summary>
    /// Gives null when no bonus was granted, so callers must allow for having no sequence to play.
    /// </summary>
    public virtual Sequence? runInitialScoreBoostAnimationIfNeeded() =>
        _initialBoostBonusScore > 0
            ? Economy.Indicators.BoosterAnimations.runTopBoosterNotificationShowAnimation(
                LocalizationManager.getLocalizedTextWrappedInCorrectFont(INITIAL_SCORE_BOOST_MESSAGE_KEY, _initialBoostBonusScore.ToString(System.Globalization.CultureInfo.InvariantCulture)), 1f)
            : null;

    /// <summary>
    /// Turns a reference to a destroyed indicator into null, so the callers need only the ?.
    /// operator.
    /// </summary>
    private static Economy.Indicators.MultiplierFactorBoostGUIIndicator? indicator(Economy.Indicators.MultiplierFactorBoostGUIIndicator? i) =>
        i is not null && EngineObject.isAlive(i) ? i : null;

    public void showMultiplierFactorsBoostGUIIfNeeded()
    {
        var scene = ScoreDelegatorManager.currentDelegatorManager;
        indicator(scene?.scoreFactorGUIIndicator)?.showMultiplierFactorGUIIndicator(scoreFactor, true, false);
        indicator(scene?.diamondFactorGUIIndicator)?.showMultiplierFactorGUIIndicator(currencyMultiplierFactor, true, false);
    }

    public void hideMultiplierFactorsBoostGUIHelpTextIndicators()
    {
        var scene = ScoreDelegatorManager.currentDelegatorManager;
        indicator(scene?.scoreFactorGUIIndicator)?.hideHelpText();
        indicator(scene?.diamondFactorGUIIndicator)?.hideHelpText();
    }

    /// <summary>
    /// Adds the amount as it is, without factor or difficulty, and does not call markScoreChanged;
    /// a caller that wants the change marked does so itself, as BurstModeScoreManager does.
    /// </summary>
    public void addToScore(float additionalScore) => currentInternalGameScore += additionalScore;

    /// <summary>The points of one cleared grid, read from the clock at the moment of the call.</summary>
    public virtual void gridCleared()
    {
        var timer = GameTimerDelegatorManager.currentDelegatorManager;
        float max = timer?.getMaxTime() ?? 0f, left = timer?.timeLeft() ?? 0f;
        // Guards the division when there is no clock or its maximum is 0; the grid then scores 0.
        // With 100 points at most, 15 of 30 seconds left, a factor of 2 and HARD, the result is 2
        // * 50 * 2.5 = 250.
        float basePoints = max > 0f ? getMaxScorePerGrid() * (left / max) : 0f;
        float points = _scoreFactor * basePoints * difficultyFactor(Settings.currentDifficultyLevel);
        currentInternalGameScore += points;
        // Comes after the assignment, because it passes on the total as it stands at the call.
        markScoreChanged();
    }

    protected void markScoreChanged() =>
        CurrentGameStatisticsDelegatorManager.currentDelegatorManager?.getCurrentGameStatistics()?.markScoreChanged(currentGameScore());

    public virtual float getMaxScorePerGrid() =>
        NumberConstants.getMaxScorePerGrid(LevelDelegatorManager.currentDelegatorManager?.getLevelNum() ?? 0);

    public static float difficultyFactor(DifficultyLevel level) => level switch
    {
        DifficultyLevel.KID_EASY => 0.4f,
        DifficultyLevel.DEFAULT => 1f,
        DifficultyLevel.MEDIUM => 1.5f,
        DifficultyLevel.HARD => 2.5f,
        _ => 1f,
    };
}
