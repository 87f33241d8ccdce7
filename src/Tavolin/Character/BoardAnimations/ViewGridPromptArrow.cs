using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;

namespace Tavolin.Character.BoardAnimations;

/// <summary>
/// The bouncing arrow on the game-over screen that points at the view-grid button, for the player's
/// first games: it is started at most eight times, and never again once the button has been used
/// three times. The arrow is this component's object; it bobs sideways by moving its anchors.
/// </summary>
public sealed class ViewGridPromptArrow : Component
{
    public const string PROMPT_ARROW_SHOWN_COUNT_KEY = nameof(PROMPT_ARROW_SHOWN_COUNT_KEY);

    /// <summary>
    /// The count of view-grid button uses, in the plain store; the eye buttons of the game-over screen
    /// and of the continue offer raise it.
    /// </summary>
    public const string VIEW_GRID_BUTTON_USE_COUNT_KEY = nameof(VIEW_GRID_BUTTON_USE_COUNT_KEY);

    /// <summary>The arrow shows while the button has been used at most this often.</summary>
    public const int MAX_VIEW_GRID_USES_FOR_ARROW = 2;

    /// <summary>The arrow shows while it has been started at most this often before.</summary>
    public const int MAX_ARROW_SHOWN_COUNT = 7;

    public const float ARROW_MOVE_DISTANCE = 0.2f;
    public const float ARROW_HALF_TIME = 0.5f;
    public const string VIEW_GRID_TEXT_KEY = "viewGrid";

    /// <summary>The label beside the arrow.</summary>
    public Label? solutiontextGUI;

    /// <summary>The running arrow sequence, or null.</summary>
    public Sequence? arrowMoveSequence;

    /// <summary>How many times the arrow has been started (plain store, 0 when absent).</summary>
    public static int promptArrowShownCount
    {
        get => CharacterPreferences.promptArrowShownCount.get();
        set
        {
            CharacterPreferences.promptArrowShownCount.set(value);
            EncryptedPreferences.Save();
        }
    }

    /// <summary>How many times the player used the view-grid button.</summary>
    public static int viewGridButtonUsedCount => CharacterPreferences.viewGridButtonUseCount.get();

    /// <summary>
    /// Set by a screen whose localizer keeps the label in the current language (the game-over screen,
    /// which sets it while it is built): the start then sets nothing, so the arrow's first frame makes no text.
    /// </summary>
    public bool labelFollowsLanguage;

    protected override void start()
    {
        startPromptArrowAnimation();
        if (!labelFollowsLanguage) setSolutionText();
    }

    /// <summary>Shows the arrow and starts its endless bob, counting the start, while it is still due; else hides it.</summary>
    public void startPromptArrowAnimation()
    {
        if (viewGridButtonUsedCount <= MAX_VIEW_GRID_USES_FOR_ARROW && promptArrowShownCount <= MAX_ARROW_SHOWN_COUNT && arrowMoveSequence is null)
        {
            sceneObject.setActive(true);
            arrowMoveSequence = getXAxisMoveSequence(rectTransform, ARROW_MOVE_DISTANCE, ARROW_HALF_TIME, -1);
            promptArrowShownCount = promptArrowShownCount + 1;
        }
        else
        {
            sceneObject.setActive(false);
            killArrowMoveSequence();
        }
    }

    /// <summary>The label reads "viewGrid" in the current language's font.</summary>
    public void setSolutionText() => LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(solutiontextGUI, VIEW_GRID_TEXT_KEY, null);

    /// <summary>Stops the arrow where it is and forgets its sequence.</summary>
    public void killArrowMoveSequence()
    {
        var sequence = arrowMoveSequence;
        arrowMoveSequence = null;
        sequence?.kill();
    }

    /// <summary>
    /// Moves the rectangle's anchors right by the distance over the half time and back over the half
    /// time, linear, <paramref name="loops"/> times (−1: without end); null without a rectangle.
    /// </summary>
    public static Sequence? getXAxisMoveSequence(RectTransform? rectTransform, float anchorMoveDistance, float halfTime, int loops)
    {
        if (!isAlive(rectTransform)) return null;
        var rect = rectTransform;
        Vector2 min = rect.anchorMin, max = rect.anchorMax;
        var sequence = Tweens.sequence().setTarget(rect);
        sequence.append(rect.doAnchorMin(min with { X = min.X + anchorMoveDistance }, halfTime).setEase(Ease.LINEAR));
        sequence.join(rect.doAnchorMax(max with { X = max.X + anchorMoveDistance }, halfTime).setEase(Ease.LINEAR));
        sequence.append(rect.doAnchorMin(min, halfTime).setEase(Ease.LINEAR));
        sequence.join(rect.doAnchorMax(max, halfTime).setEase(Ease.LINEAR));
        sequence.setLoops(loops);
        return sequence;
    }

    protected override void onDestroy() => killArrowMoveSequence();
}
