using Tavolin.Economy.Indicators;
using Tavolin.Engine;
using Tavolin.Engine.Input;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Widgets;

namespace Tavolin.Tutorials;

/// <summary>
/// The help bubbles of the aids phase: one for each aid, the diamonds, the lives and the timer. Their
/// pointers bob once the phase's timer runs; tapping what a bubble points at opens its text box, one
/// at a time. A box opens only while its pointer shows, so no box lies over a grid in play; an open
/// box closes on the next tap anywhere (on it, outside it, or on what it points at) and on the back key.
/// </summary>
public sealed class TutorialHelpTextGUIManager : Component
{
    public const float POINTER_MOVEMENT = 5f;
    public const float POINTER_SECONDS = 0.5f;

    public HelpTextGUI? infiniteTimeAidHelpTextGUI, bonusTimeAidHelpTextGUI, hintAidHelpTextGUI, multiAttemptAidHelpTextGUI;
    public HelpTextGUI? currencyHelpTextGUI, livesHelpTextGUI, gameTimerHelpTextGUI;
    public TutorialPowerUpButton? infiniteTimePowerUp, bonusTimePowerUp, hintPowerUp, multiAttemptPowerUp;
    public Button? infiniteTimePowerUpShowButton, bonusTimePowerUpShowButton, hintPowerUpShowButton, multiAttemptPowerUpShowButton;
    public Button? livesShowButton, gameTimerShowButton, currencyShowButton;

    private IEnumerable<HelpTextGUI?> allBubbles()
    {
        yield return infiniteTimeAidHelpTextGUI;
        yield return bonusTimeAidHelpTextGUI;
        yield return hintAidHelpTextGUI;
        yield return multiAttemptAidHelpTextGUI;
        yield return currencyHelpTextGUI;
        yield return livesHelpTextGUI;
        yield return gameTimerHelpTextGUI;
    }

    // The frame in which a tap target answered a tap, so the same release does not close what it opened.
    private int _targetTappedFrame = -1;

    protected override void start()
    {
        infiniteTimePowerUpShowButton?.onClick.addListener(showInfiniteTimeHelpTextGUI);
        bonusTimePowerUpShowButton?.onClick.addListener(showBonusTimeHelpTextGUI);
        hintPowerUpShowButton?.onClick.addListener(showHintHelpTextGUI);
        multiAttemptPowerUpShowButton?.onClick.addListener(showMultiAttemptHelpTextGUI);
        livesShowButton?.onClick.addListener(showLivesHelpTextGUI);
        gameTimerShowButton?.onClick.addListener(showGameTimerHelpTextGUI);
        currencyShowButton?.onClick.addListener(showCurrencyHelpTextGUI);
    }

    public void runPointerTipAnimationForAllHelpTexGUIs()
    {
        currencyHelpTextGUI?.runHelpTextMovementDownUpDownSequence(POINTER_MOVEMENT, POINTER_SECONDS);
        livesHelpTextGUI?.runHelpTextMovementDownUpDownSequence(POINTER_MOVEMENT, POINTER_SECONDS);
        gameTimerHelpTextGUI?.runHelpTextMovementUpDownUpSequence(POINTER_MOVEMENT, POINTER_SECONDS);
        infiniteTimeAidHelpTextGUI?.runHelpTextMovementUpDownUpSequence(POINTER_MOVEMENT, POINTER_SECONDS);
        bonusTimeAidHelpTextGUI?.runHelpTextMovementUpDownUpSequence(POINTER_MOVEMENT, POINTER_SECONDS);
        hintAidHelpTextGUI?.runHelpTextMovementUpDownUpSequence(POINTER_MOVEMENT, POINTER_SECONDS);
        multiAttemptAidHelpTextGUI?.runHelpTextMovementUpDownUpSequence(POINTER_MOVEMENT, POINTER_SECONDS);
        hideMainBodiesOfAllHelpTextGUIs();
    }

    public void hideMainBodiesOfAllHelpTextGUIs()
    {
        foreach (var bubble in allBubbles()) bubble?.hideMainBody();
        hidePowerupsInUseIndicators();
    }

    public void hideAllHelpTextGUIs()
    {
        foreach (var bubble in allBubbles()) bubble?.hideHelpText();
        hidePowerupsInUseIndicators();
    }

    public void hidePowerupsInUseIndicators()
    {
        infiniteTimePowerUp?.hideInUseIndicator();
        bonusTimePowerUp?.hideInUseIndicator();
        hintPowerUp?.hideInUseIndicator();
        multiAttemptPowerUp?.hideInUseIndicator();
    }

    /// <summary>The bubble whose text box is open, or null.</summary>
    public HelpTextGUI? openBubble
    {
        get
        {
            foreach (var bubble in allBubbles())
                if (bubble is not null && isAlive(bubble) && bubble.isBoxShown) return bubble;
            return null;
        }
    }

    /// <summary>Closes the open text box; false when none was open.</summary>
    public bool closeOpenBubble()
    {
        if (openBubble is null) return false;
        hideMainBodiesOfAllHelpTextGUIs();
        return true;
    }

    /// <summary>
    /// Opens the bubble's text box alone; tapping the target of the box already open closes it. A
    /// bubble whose pointer is not out (outside the aids phase, while grids are played) stays shut.
    /// </summary>
    public void showMainBodyOfHelpText(HelpTextGUI? bubble)
    {
        _targetTappedFrame = Time.frameCount;
        bool wasOpen = bubble is not null && isAlive(bubble) && bubble.isBoxShown;
        hideMainBodiesOfAllHelpTextGUIs();
        if (wasOpen || bubble is null || !isAlive(bubble) || !bubble.isPointerShown) return;
        bubble.showMainBody();
    }

    // A finger lifted anywhere but on a tap target closes the open box: the taps reach the targets before this runs.
    protected override void update()
    {
        if (_targetTappedFrame == Time.frameCount || !anyFingerLifted()) return;
        closeOpenBubble();
    }

    private static bool anyFingerLifted()
    {
        var touches = Input.touches;
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].phase == TouchPhase.ENDED) return true;
        return false;
    }

    public void showInfiniteTimeHelpTextGUI() => showAid(infiniteTimeAidHelpTextGUI, infiniteTimePowerUp);
    public void showBonusTimeHelpTextGUI() => showAid(bonusTimeAidHelpTextGUI, bonusTimePowerUp);
    public void showHintHelpTextGUI() => showAid(hintAidHelpTextGUI, hintPowerUp);
    public void showMultiAttemptHelpTextGUI() => showAid(multiAttemptAidHelpTextGUI, multiAttemptPowerUp);
    public void showLivesHelpTextGUI() => showMainBodyOfHelpText(livesHelpTextGUI);
    public void showGameTimerHelpTextGUI() => showMainBodyOfHelpText(gameTimerHelpTextGUI);
    public void showCurrencyHelpTextGUI() => showMainBodyOfHelpText(currencyHelpTextGUI);

    private void showAid(HelpTextGUI? bubble, TutorialPowerUpButton? aid)
    {
        showMainBodyOfHelpText(bubble);
        if (bubble is not null && isAlive(bubble) && bubble.isBoxShown) aid?.showInUseIndicator();
    }
}
