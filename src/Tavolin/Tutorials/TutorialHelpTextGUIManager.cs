using Tavolin.Economy.Indicators;
using Tavolin.Engine;
using Tavolin.Engine.Widgets;

namespace Tavolin.Tutorials;

/// <summary>
/// The help bubbles of the aids phase: one for each aid, the diamonds, the lives and the timer. Their
/// pointers bob once the phase's timer runs; tapping what a bubble points at opens its text box, one
/// at a time.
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

    public void showMainBodyOfHelpText(HelpTextGUI? bubble)
    {
        hideMainBodiesOfAllHelpTextGUIs();
        bubble?.showMainBody();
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
        aid?.showInUseIndicator();
    }
}
