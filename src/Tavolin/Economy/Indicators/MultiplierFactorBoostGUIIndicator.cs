/*
 * Shows and hides a factor label over a turning ring, and decides whether the help text appears
 * with it. Showing switches the visible child on, restarts the spin and, on request, runs the help
 * bob while the saved count is below the limit; hiding undoes all of it. isShowing ties these
 * together, since it blocks repeated unforced shows and keeps start from hiding an indicator that
 * is already up.
 */
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;

namespace Tavolin.Economy.Indicators;

/// <summary>
/// A spinning factor next to the score, the diamonds or the timer while a booster is in use. Its help
/// text points at it on its first showings only, counted per booster type over the app's lifetime.
/// </summary>
public sealed class MultiplierFactorBoostGUIIndicator : Component
{
    public const string HELP_TEXT_SHOWN_COUNT_SAVE_KEY_SUFFIX = "_HELP_TEXT_SHOWN_COUNT_SAVE_KEY";

    public BOOSTER_TYPE boosterType;
    /// <summary>
    /// With 2, the help text runs at saved counts 0 and 1 and stays away from 2 on.
    /// </summary>
    public int numTimesHelpTextShouldBeShown = 2;
    public Label? multiplierFactorTextGUI;
    public RectTransform? rotationCircleTransform;
    public SceneObject? indicator;
    public HelpTextGUI? helpTextGUI;
    public Tween? rotationTween;
    public bool isShowing;

    protected override void start()
    {
        if (!isShowing && isAlive(indicator)) indicator.setActive(false);
    }

    /// <summary>Only a factor above 1 shows.</summary>
    public void showMultiplierFactorGUIIndicator(float factor, bool showHelpTextIndicator, bool forceShow)
    {
        // A factor of 1 or less changes nothing, so an indicator that is already up stays up with
        // its old text.
        if (factor > 1f) showMultiplierFactorGUIIndicator(BoosterAnimations.getMultiplerText(factor), showHelpTextIndicator, forceShow);
    }

    public void showMultiplierFactorGUIIndicator(string factorText, bool showHelpTextIndicator, bool forceShow)
    {
        // Without forceShow a new factor text is ignored while the indicator is up, and no help
        // showing is counted.
        if (isShowing && !forceShow) return;
        if (isAlive(indicator)) indicator.setActive(true);
        if (isAlive(multiplierFactorTextGUI)) multiplierFactorTextGUI.text = factorText;
        // The old endless spin is stopped first, or two tweens would turn the same ring.
        rotationTween?.kill(false);
        rotationTween = isAlive(rotationCircleTransform) ? BoosterAnimations.runBoostRotationAnimation(rotationCircleTransform, 7f) : null;
        isShowing = true;
        if (showHelpTextIndicator) showHelpTextIfPossible();
    }

    public void hideMultiplierFactorGUIIndicator()
    {
        if (isAlive(indicator)) indicator.setActive(false);
        rotationTween?.kill(false);
        rotationTween = null;
        isShowing = false;
        hideHelpText();
    }

    public void hideHelpText()
    {
        if (isAlive(helpTextGUI)) helpTextGUI.hideHelpText();
    }

    public void showHelpTextIfPossible()
    {
        if (!shouldHelpTextBeShown()) return;
        if (isAlive(helpTextGUI)) helpTextGUI.runHelpTextMovementDownUpDownSequence(5f, 1f);
        markHelpTextShown();
    }

    public bool shouldHelpTextBeShown() => getNumCountHelpTextShown() < numTimesHelpTextShouldBeShown;
    public void markHelpTextShown() => saveNumCountHelpTextShown(getNumCountHelpTextShown() + 1);
    public int getNumCountHelpTextShown() => EconomyPreferences.boosterHelpTextShownCount.get(getNumCountSaveKey());

    public void saveNumCountHelpTextShown(int count)
    {
        EconomyPreferences.boosterHelpTextShownCount.set(getNumCountSaveKey(), count);
        EncryptedPreferences.Save();
    }

    /// <summary>
    /// The enum member's name becomes part of the saved key, so renaming a member starts its count
    /// afresh. Indicators of the same type share one count.
    /// </summary>
    public string getNumCountSaveKey() => boosterType + HELP_TEXT_SHOWN_COUNT_SAVE_KEY_SUFFIX;

    protected override void onDestroy() => rotationTween?.kill(false);
}
