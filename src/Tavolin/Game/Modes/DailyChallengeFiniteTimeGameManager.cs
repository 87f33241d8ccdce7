using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Game.Timer;
using Tavolin.Rules.Core;

namespace Tavolin.Game.Modes;

/// <summary>
/// The timed daily challenge: one clock for the game. A wrong swipe shows the right line and the
/// reason and holds the game 8 s with a countdown, which then asks for the next grid; the game ends
/// only when the clock runs out, the completion screen does not end it, and it is never continued.
/// </summary>
public class DailyChallengeFiniteTimeGameManager : DailyChallengeFiniteGridsGameManager
{
    public const string BURST_MODE_ERROR_INFO_COUNT_SHOWN_KEY = "TV_100_BURST_MODE_ERROR_INFO_COUNT_SHOWN_KEY";

    /// <summary>Every wrong swipe holds the game this long.</summary>
    public const float HOLD_SECONDS = 8f;

    /// <summary>The wait between the countdown's end and the next grid's clearing.</summary>
    public const float NEXT_GRID_DELAY = 0.2f;

    public readonly ResumeCountdown countdown = new(BURST_MODE_ERROR_INFO_COUNT_SHOWN_KEY);

    public bool isResumeGameInfoShown => countdown.isResumeGameInfoShown;
    public float currentTimeShown => countdown.currentTimeShown;
    public float maxTimeToBeShown => countdown.maxTimeToBeShown;

    public override bool shouldShowLevelUpFlashCard(bool showLevelUpFlashCard) => false;

    public override float getReadingTimeBasedOnNumberOfCharacters(SceneObject? ruleDisplayObject) => 0f;

    public override bool showRowColumnOnlyGridInfoWarning() => false;

    public override bool checkIfGameCanBeContinued(Sequence? existingSequence, Action? onGameOverShakeSequenceCompleteCallback) => false;

    public override void onUserWrongAnswer(Sequence? existingAnimationSequence, bool showRowColumnOnlyGridInfoWarningIfNeeded)
    {
        if ((GameTimerDelegatorManager.currentDelegatorManager?.timeLeft() ?? 0f) > 0f)
        {
            var shown = showDefaultErrorDescription(true);
            float delay = getDelayTimeBasedOnErrorInfoTypeShown(shown, HOLD_SECONDS);
            markCorrectRowOrColumn(false);
            // The countdown asks for the next grid when it runs out, not the wrong-answer sequence.
            showResumeGameInfo(delay);
            return;
        }
        runGameOverShakeSequence(() => gameOver(true));
    }

    /// <summary>Always at least 8 s; the sighting is counted, though this mode never reads the counts.</summary>
    public virtual float getDelayTimeBasedOnErrorInfoTypeShown(ERROR_INFO_TYPE type, float defaultTime)
    {
        countdown.markErrorInfoCountShown(type);
        return MathF.Max(HOLD_SECONDS, defaultTime);
    }

    public int getCurrentErrorInfoShownCount(ERROR_INFO_TYPE type) => countdown.getCurrentErrorInfoShownCount(type);

    public string getErrorInfoTypeShownCountKey(ERROR_INFO_TYPE type) => countdown.getErrorInfoTypeShownCountKey(type);

    public void showResumeGameInfo(float seconds) => countdown.show(seconds);

    public void hideResumeGameInfo() => countdown.hide();

    public override void hideErrorDescriptionGUI()
    {
        base.hideErrorDescriptionGUI();
        hideResumeGameInfo();
    }

    public override ERROR_INFO_TYPE showErrorDescriptionIfNeeded(bool doShow)
    {
        hideErrorDescriptionGUI();
        return ERROR_INFO_TYPE.NONE;
    }

    protected override void onSceneFrame()
    {
        base.onSceneFrame();
        if (!countdown.isResumeGameInfoShown)
        {
            hideResumeGameInfo();
            return;
        }
        if (countdown.advance(Time.deltaTime, out bool ranOut) && ranOut)
        {
            hideResumeGameInfo();
            createNextGrid(false, NEXT_GRID_DELAY);
        }
    }

    /// <summary>The completion screen does not end a timed challenge: play goes on until the clock runs out.</summary>
    public override void onMarathonCompleteCongratulatoryScreenClose()
    {
        payChallengeReward();
        var screen = marathonCompletionCongratulatoryScreen;
        destroyScreen(ref screen);
        createNextGrid(true, 0f);
    }
}
