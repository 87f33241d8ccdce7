using Tavolin.Engine;
using Tavolin.Foundation.Localization;
using Tavolin.Rules.Core;

namespace Tavolin.Game.Modes;

/// <summary>
/// The hold after a wrong swipe in burst mode and the timed daily challenge: a countdown shown in the
/// game-flow delegator's pause-info box, and the per-kind counts of explanations already shown (plain
/// preferences, "KIND:suffix"; both wrong-axis kinds count as one).
/// </summary>
public sealed class ResumeCountdown
{
    public bool isResumeGameInfoShown;
    public float currentTimeShown;
    public float maxTimeToBeShown;

    private readonly string _keySuffix;

    public ResumeCountdown(string keySuffix) => _keySuffix = keySuffix;

    private static GameManagerDelegatorManager? scene => GameManagerDelegatorManager.currentDelegatorManager;

    public void show(float seconds)
    {
        hide();
        isResumeGameInfoShown = true;
        currentTimeShown = 0f;
        maxTimeToBeShown = seconds;
    }

    public void hide()
    {
        if (scene?.pauseInfoGameObject is { } box && EngineObject.isAlive(box)) box.setActive(false);
        isResumeGameInfoShown = false;
        currentTimeShown = 0f;
        maxTimeToBeShown = 0f;
    }

    /// <summary>
    /// One frame of a running countdown: the box shows and the label counts the seconds left. Answers
    /// false without running, or without its box or label (it then neither shows nor advances).
    /// </summary>
    public bool advance(float deltaTime, out bool ranOut)
    {
        ranOut = false;
        if (!isResumeGameInfoShown) return false;
        var box = scene?.pauseInfoGameObject;
        var label = scene?.pauseInfoTextGUI;
        if (box is null || label is null || !EngineObject.isAlive(box) || !EngineObject.isAlive(label)) return false;
        box.setActive(true);
        currentTimeShown += deltaTime;
        if (currentTimeShown >= maxTimeToBeShown)
        {
            ranOut = true;
            return true;
        }
        // Halves to even, as the seconds were always shown.
        int left = (int)MathF.Round(maxTimeToBeShown - currentTimeShown);
        label.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("burstMode.resumeText", left.ToString());
        return true;
    }

    public static ERROR_INFO_TYPE countedKind(ERROR_INFO_TYPE type) =>
        type == ERROR_INFO_TYPE.COLUMNS_SWIPED_IN_PLACE_OF_ROW ? ERROR_INFO_TYPE.ROW_SWIPED_IN_PLACE_OF_COLUMN : type;

    public string getErrorInfoTypeShownCountKey(ERROR_INFO_TYPE type) => countedKind(type) + ":" + _keySuffix;

    public int getCurrentErrorInfoShownCount(ERROR_INFO_TYPE type) => GamePreferences.errorInfoShownCount.get(getErrorInfoTypeShownCountKey(type));

    public void markErrorInfoCountShown(ERROR_INFO_TYPE type)
    {
        string key = getErrorInfoTypeShownCountKey(type);
        GamePreferences.errorInfoShownCount.set(key, GamePreferences.errorInfoShownCount.get(key) + 1);
    }
}
