using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Game.Levels;
using Tavolin.Game.Timer;
using Tavolin.Rules.Core;

namespace Tavolin.Game.Modes;

/// <summary>
/// Burst mode: one clock for the whole game. A wrong swipe shows the right line and holds the game
/// before the next grid, long (8 s, with a countdown) the first times an explanation is seen and
/// shorter each time after; the game ends only when the clock runs out. No level text, no reading
/// delay, no row-or-column warning, no continue offer.
/// </summary>
public class BurstModeGameManager : DefaultGameManager
{
    public const string BURST_MODE_ERROR_INFO_COUNT_SHOWN_KEY = nameof(BURST_MODE_ERROR_INFO_COUNT_SHOWN_KEY);

    /// <summary>The hold of a wrong swipe without an explanation, and of one seen more than eight times.</summary>
    public const float DEFAULT_HOLD_SECONDS = 0.2f;

    /// <summary>The first hold of an explanation; each later sighting holds one second less.</summary>
    public const int FIRST_HOLD_SECONDS = 8;

    /// <summary>Holds of this many seconds or more show the countdown.</summary>
    public const float COUNTDOWN_FROM_SECONDS = 3f;

    public readonly ResumeCountdown countdown = new(BURST_MODE_ERROR_INFO_COUNT_SHOWN_KEY);

    public bool isResumeGameInfoShown => countdown.isResumeGameInfoShown;
    public float currentTimeShown => countdown.currentTimeShown;
    public float maxTimeToBeShown => countdown.maxTimeToBeShown;

    public override bool shouldShowLevelUpFlashCard(bool showLevelUpFlashCard) => false;

    public override float getReadingTimeBasedOnNumberOfCharacters(SceneObject? ruleDisplayObject) => 0f;

    public override void setLevelText()
    {
        if (LevelDelegatorManager.currentDelegatorManager?.levelTextGUI is { } label && EngineObject.isAlive(label)) label.text = "";
    }

    public override bool showRowColumnOnlyGridInfoWarning() => false;

    public override bool checkIfGameCanBeContinued(Sequence? existingSequence, Action? onGameOverShakeSequenceCompleteCallback) => false;

    public override void onUserWrongAnswer(Sequence? existingAnimationSequence, bool showRowColumnOnlyGridInfoWarningIfNeeded)
    {
        if ((GameTimerDelegatorManager.currentDelegatorManager?.timeLeft() ?? 0f) > 0f)
        {
            var shown = base.showErrorDescriptionIfNeeded(true);
            float delay = getDelayTimeBasedOnErrorInfoTypeShown(shown, DEFAULT_HOLD_SECONDS);
            markCorrectRowOrColumn(false);
            whenDone(existingAnimationSequence, () => createNextGrid(false, delay));
            return;
        }
        runGameOverShakeSequence(() => gameOver(true));
    }

    /// <summary>8 s the first time an explanation shows, one less each time after, the default from the ninth time.</summary>
    public virtual float getDelayTimeBasedOnErrorInfoTypeShown(ERROR_INFO_TYPE type, float defaultTime)
    {
        if (type == ERROR_INFO_TYPE.NONE) return defaultTime;
        int count = getCurrentErrorInfoShownCount(type);
        float delay = count <= FIRST_HOLD_SECONDS - 1 ? FIRST_HOLD_SECONDS - count : defaultTime;
        if (delay >= COUNTDOWN_FROM_SECONDS) showResumeGameInfo(delay);
        markErrorInfoCountShown(type);
        return delay;
    }

    public int getCurrentErrorInfoShownCount(ERROR_INFO_TYPE type) => countdown.getCurrentErrorInfoShownCount(type);

    public void markErrorInfoCountShown(ERROR_INFO_TYPE type) => countdown.markErrorInfoCountShown(type);

    public string getErrorInfoTypeShownCountKey(ERROR_INFO_TYPE type) => countdown.getErrorInfoTypeShownCountKey(type);

    public void showResumeGameInfo(float seconds) => countdown.show(seconds);

    public void hideResumeGameInfo() => countdown.hide();

    public override void hideErrorDescriptionGUI()
    {
        base.hideErrorDescriptionGUI();
        hideResumeGameInfo();
    }

    /// <summary>Only hides: burst mode's game-over screen shows no explanation.</summary>
    public override ERROR_INFO_TYPE showErrorDescriptionIfNeeded(bool doShow)
    {
        hideErrorDescriptionGUI();
        return ERROR_INFO_TYPE.NONE;
    }

    protected override void onSceneFrame()
    {
        base.onSceneFrame();
        bool running = countdown.isResumeGameInfoShown;
        if (countdown.advance(Time.deltaTime, out bool ranOut) && !ranOut) return;
        // A running countdown without its box stays as it is.
        if (running && !ranOut) return;
        hideResumeGameInfo();
    }
}
