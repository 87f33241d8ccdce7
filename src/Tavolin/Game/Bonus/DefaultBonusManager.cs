/*
 * Runs one timed bonus at a time: a grid solved while the timer still holds at least a drawn
 * number of seconds claims it, while a failed grid, too little time or a power-up in progress
 * misses it. attachBonus makes a bonus current and notes the grids, score and time reached, and
 * canBonusBePresented measures the next gaps from those notes. ManagerUpdate and gridCleared
 * settle the bonus, and removeCurrentBonus takes away what is left. ManagerStart must come before
 * attachBonus, because it captures the container's resting anchors and width for the icon's
 * placement. BurstModeBonusManager replaces the entry points with empty ones.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Game.Aids;
using Tavolin.Game.Statistics;
using Tavolin.Game.Timer;

namespace Tavolin.Game.Bonus;

/// <summary>
/// The timed bonuses of a game. Presentation is switched off: <see cref="attemptToAttachBonus"/>
/// does nothing and no caller combines the presentation pieces, so a game never shows an icon; the
/// cleared and failed grids and the removal at every layout still run and find no bonus.
/// </summary>
public class DefaultBonusManager : BaseManagerStrategy, IBonusManager
{
    public const string BONUS_HELP_TEXT_SHOW_COUNT_SAVE_KEY = nameof(BONUS_HELP_TEXT_SHOW_COUNT_SAVE_KEY);
    public const string BONUS_HELP_TEXT_DISMISSED_NOTIFICATION = nameof(BONUS_HELP_TEXT_DISMISSED_NOTIFICATION);
    public const int maxBonusHelpTextShowCount = 1;
    /// <summary>
    /// Far above any real number of seconds left, so the threshold cannot be met while no bonus is
    /// current.
    /// </summary>
    private const float NO_BONUS_THRESHOLD = 2147483648f;

    /// <summary>
    /// A negative value means not read yet; the getter then loads the saved count, and the
    /// registered reset brings this state back.
    /// </summary>
    private static int _bonusHelpTextShowCount = -1;

    static DefaultBonusManager() => EngineStatics.registerReset(static () =>
    {
        _bonusHelpTextShowCount = -1;
    });

    private Vector2 _defaultBonusContainerAnchorMax, _defaultBonusContainerAnchorMin;
    private float anchorWidth;
    public BaseBonus? currentBonusAvailableToGain { get; private set; }
    public float minTimeInWhichToClearGridToGainBonus { get; private set; } = NO_BONUS_THRESHOLD;
    private int numGridsToBeClearedBeforeNextBonus;
    private int currentNumGridsClearedStatsValueWhenPresentingBonus;
    private long scoreValueWhenPresentingBonus;
    private double timeInGameWhenPresentingBonus;

    private static BonusDelegatorManager? scene => BonusDelegatorManager.currentDelegatorManager;

    public static int bonusHelpTextShowCount
    {
        get
        {
            if (_bonusHelpTextShowCount < 0) _bonusHelpTextShowCount = GamePreferences.bonusHelpTextShowCount.get();
            return _bonusHelpTextShowCount;
        }
        set
        {
            _bonusHelpTextShowCount = value;
            GamePreferences.bonusHelpTextShowCount.set(value);
        }
    }

    public override void ManagerStart()
    {
        // The anchors are read before anything moves the container. Without a live container they
        // and the width stay zero.
        if (scene?.bonusUIContainer is { } container && EngineObject.isAlive(container))
        {
            _defaultBonusContainerAnchorMax = container.anchorMax;
            _defaultBonusContainerAnchorMin = container.anchorMin;
            anchorWidth = container.anchorMax.X - container.anchorMin.X;
            container.sceneObject.setActive(false);
        }
        // The first gap counts from the start of the game, since the noted grids, score and time
        // are still zero.
        numGridsToBeClearedBeforeNextBonus = getNumGridsGapBeforeNextBonus();
        if (scene?.bonusHelptextOKButton is { } ok && EngineObject.isAlive(ok)) ok.onClick.addListener(onBonusHelpTextOKButtonClick);
    }

    public virtual void attemptToAttachBonus(Vector2 gridSize) { }

    /// <summary>True when a bonus may go on a grid of the size: none current, at least 3x3, and enough time, grids and score since the last one.</summary>
    public bool canBonusBePresented(Vector2 gridSize)
    {
        // The size test is on the area: 3x3 gives 9 and passes, 2x4 gives 8 and fails, 2x5 gives
        // 10 and passes.
        if (currentBonusAvailableToGain is not null || (int)gridSize.X * (int)gridSize.Y < 9) return false;
        if (CurrentGameStatisticsDelegatorManager.currentDelegatorManager?.currentGameStatistics is not { } stats) return false;
        // All three gaps must be met together. The extra 1 means that a drawn gap of 12 needs 13
        // grids cleared since the last bonus; at the default difficulty 100 seconds and 2000
        // points are needed too.
        return stats.totalTimePlayed - timeInGameWhenPresentingBonus >= getMinTimeInBetweenBonusesBeforeNextBonus()
            && stats.numGridsCleared - currentNumGridsClearedStatsValueWhenPresentingBonus >= numGridsToBeClearedBeforeNextBonus + 1
            && stats.totalScore - scoreValueWhenPresentingBonus >= getMinScoreValueBetweenBonusesBeforeNextBonus();
    }

    /// <summary>Up to 11 tries at a random bonus of the scene's list that passes its probability and is available; none after that.</summary>
    public static BaseBonus? chooseNextBonus()
    {
        var list = scene?.currentAvailableBonusList;
        if (list is not { Count: > 0 }) return null;
        // Each try draws afresh and may hit the same bonus again. The fixed number of tries ends
        // the search even when nothing in the list is available.
        for (int i = 0; i < 11; i++)
        {
            var bonus = list[RandomSource.shared.range(0, list.Count)];
            if (Util.getProbabilityBoolValue(bonus.getProbabilityPercentage()) && bonus.isBonusAvailableToPresent()) return bonus;
        }
        return null;
    }

    /// <summary>Puts the bonus on the timer bar at a time drawn from its window.</summary>
    public void attachBonus(BaseBonus bonus)
    {
        // An unavailable bonus leaves the current one, its threshold and the noted values
        // untouched.
        if (!bonus.isBonusAvailableToPresent()) return;
        float total = GameTimerDelegatorManager.currentDelegatorManager?.getMaxTime() ?? 0f;
        currentBonusAvailableToGain = bonus;
        // With 60 seconds in total and a window of 40 to 70 percent, the threshold falls between
        // 24 and 42 seconds left. Without a timer the total is 0, and so is the threshold.
        minTimeInWhichToClearGridToGainBonus = RandomSource.shared.range(total * bonus.getMinPercentageOfTotalTimeForMinTimeCalculations() / 100f,
            total * bonus.getMaxPercentageOfTotalTimeForMinTimeCalculations() / 100f);
        clearBonusUI();
        attachBonusUI(bonus);
        positionContainer(minTimeInWhichToClearGridToGainBonus, total);
        numGridsToBeClearedBeforeNextBonus = getNumGridsGapBeforeNextBonus();
        if (CurrentGameStatisticsDelegatorManager.currentDelegatorManager?.currentGameStatistics is { } stats)
        {
            currentNumGridsClearedStatsValueWhenPresentingBonus = stats.numGridsCleared;
            scoreValueWhenPresentingBonus = stats.totalScore;
            timeInGameWhenPresentingBonus = stats.totalTimePlayed;
        }
    }

    private static void attachBonusUI(BaseBonus bonus)
    {
        var s = scene;
        if (s is null) return;
        // A bonus without an icon is placed without one.
        if (bonus.getBonusUIAsset() is { } icon && EngineObject.isAlive(s.bonusUIAssetParent))
        {
            // Parenting comes first, because scale and anchors are relative to the parent; the
            // anchors from zero to one then stretch the icon over it.
            icon.rectTransform.setParent(s.bonusUIAssetParent, worldPositionStays: false);
            icon.rectTransform.localScale = Vector3.One;
            icon.rectTransform.setAnchorsZeroOffsets(Vector2.Zero, Vector2.One);
        }
        if (bonus.getBonusFactorText() is { } text && EngineObject.isAlive(s.bonusFactorTextGUI)) s.bonusFactorTextGUI.text = text;
        if (EngineObject.isAlive(s.bonusUIContainer)) s.bonusUIContainer.sceneObject.setActive(true);
    }

    // The icon sits where the time left equals the threshold, the handle's half width allowed for.
    private void positionContainer(float threshold, float total)
    {
        var s = scene;
        if (s is null || !EngineObject.isAlive(s.bonusUIContainer) || total <= 0f) return;
        // Half the handle area's height, as a share of its width, stands for the handle's half
        // width. An area of 400 by 40 gives 0.05; with 60 seconds in total and a threshold of 30,
        // x is (30 - 3) / 60 = 0.45. A missing or zero-width area gives no allowance.
        float a = EngineObject.isAlive(s.timerHandleArea) && s.timerHandleArea.rect.width > 0f ? s.timerHandleArea.rect.height * 0.5f / s.timerHandleArea.rect.width : 0f;
        float x = (threshold - total * a) / total;
        s.bonusUIContainer.anchorMax = new Vector2(x, _defaultBonusContainerAnchorMax.Y);
        s.bonusUIContainer.anchorMin = new Vector2(x - anchorWidth, _defaultBonusContainerAnchorMin.Y);
    }

    public override void ManagerUpdate()
    {
        if (currentBonusAvailableToGain is null) return;
        float left = GameTimerDelegatorManager.currentDelegatorManager?.timeLeft() ?? 0f;
        // Time left equal to the threshold still counts as in time. A missing timer reads as 0
        // seconds left, which misses a bonus with any positive threshold.
        if (left < minTimeInWhichToClearGridToGainBonus || BasePowerUp.isPowerUpInProgress) missBonus();
    }

    public virtual void gridCleared(bool isSolvedSuccessfully)
    {
        if (currentBonusAvailableToGain is not { } bonus) return;
        float left = GameTimerDelegatorManager.currentDelegatorManager?.timeLeft() ?? 0f;
        if (isSolvedSuccessfully && left >= minTimeInWhichToClearGridToGainBonus)
        {
            AudioManager.playBonusClaimedPositiveSound(scene?.audioSource, AudioManager.BONUS_CLAIMED_VOLUME);
            bonus.bonusClaimed();
            // The claimed bonus stays current until the next layout removes it.
            clearBonusUI();
        }
        else missBonus();
    }

    /// <summary>
    /// The order matters: the bonus hears of the miss while it is still current, and clearBonusUI
    /// plays its drop sound only before the field is set to null.
    /// </summary>
    private void missBonus()
    {
        currentBonusAvailableToGain?.bonusMissed();
        clearBonusUI();
        currentBonusAvailableToGain = null;
        minTimeInWhichToClearGridToGainBonus = NO_BONUS_THRESHOLD;
    }

    /// <summary>
    /// Also works with no bonus current, when it just empties and hides the container without a
    /// sound.
    /// </summary>
    public void clearBonusUI()
    {
        var s = scene;
        if (currentBonusAvailableToGain is not null) AudioManager.playBonusUnclaimedTrashBinDropSound(s?.audioSource, AudioManager.BONUS_UNCLAIMED_VOLUME);
        if (s is null) return;
        if (EngineObject.isAlive(s.bonusUIAssetParent)) Util.destroyAllChildren(s.bonusUIAssetParent);
        if (EngineObject.isAlive(s.bonusFactorTextGUI)) s.bonusFactorTextGUI.text = "";
        if (EngineObject.isAlive(s.bonusUIContainer)) s.bonusUIContainer.sceneObject.setActive(false);
    }

    /// <summary>
    /// Unlike missBonus, this does not call bonusMissed, so the bonus itself is not told of its
    /// removal.
    /// </summary>
    public virtual void removeCurrentBonus()
    {
        clearBonusUI();
        currentBonusAvailableToGain = null;
        minTimeInWhichToClearGridToGainBonus = NO_BONUS_THRESHOLD;
    }

    public virtual bool attemptToShowBonusHelpText()
    {
        // The count is saved and the limit is 1, so one showing stops later ones, even after a
        // restart. A missing help text returns before the count rises.
        if (currentBonusAvailableToGain is null || bonusHelpTextShowCount >= maxBonusHelpTextShowCount || scene?.bonusHelpTextGUI is not { } help) return false;
        help.runHelpTextMovementDownUpDownSequence(5, true);
        bonusHelpTextShowCount++;
        return true;
    }

    public static void onBonusHelpTextOKButtonClick()
    {
        AudioManager.playButtonTap();
        scene?.bonusHelpTextGUI?.hideHelpText();
        SynchronousNotificationCenter.dispatchNotification(BONUS_HELP_TEXT_DISMISSED_NOTIFICATION, null);
    }

    public static int getMinNumGridsGapBeforeNextBonus() => 12;
    public static int getMaxNumGridsGapBeforeNextBonus() => 20;
    /// <summary>
    /// The upper bound of range is exclusive, hence the added 1: range(12, 21) gives 12 to 20.
    /// </summary>
    public static int getNumGridsGapBeforeNextBonus() => RandomSource.shared.range(getMinNumGridsGapBeforeNextBonus(), getMaxNumGridsGapBeforeNextBonus() + 1);
    public static float getMinTimeInBetweenBonusesBeforeNextBonus() => Settings.currentDifficultyLevel == DifficultyLevel.DEFAULT ? 100f : 60f;
    public static long getMinScoreValueBetweenBonusesBeforeNextBonus() => Settings.currentDifficultyLevel == DifficultyLevel.DEFAULT ? 2000 : 1500;
}

/// <summary>The burst modes' bonuses: the container hidden on the first frame and nothing else.</summary>
public class BurstModeBonusManager : DefaultBonusManager
{
    /// <summary>
    /// The base version is not called, so no gap is drawn, no anchors are captured and the OK
    /// button gets no listener.
    /// </summary>
    public override void ManagerStart()
    {
        if (BonusDelegatorManager.currentDelegatorManager?.bonusUIContainer is { } container && EngineObject.isAlive(container)) container.sceneObject.setActive(false);
    }

    public override void attemptToAttachBonus(Vector2 gridSize) { }
    public override void gridCleared(bool isSolvedSuccessfully) { }
    public override bool attemptToShowBonusHelpText() => false;
    public override void removeCurrentBonus() { }
}
