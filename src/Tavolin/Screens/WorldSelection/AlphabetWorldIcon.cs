/*
 * Shows the alphabet with two labels that trade roles. runIconAnimation starts an endless loop one
 * turn long: at its start runCurrentAnimationSequence gives the hidden label the next letter and
 * slides it in while the shown one leaves, and at its end swapHiddenVisibleTextGUI finishes that
 * slide and exchanges the roles. start must run first, as it hands out the roles.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;

namespace Tavolin.Screens.WorldSelection;

/// <summary>The letters A to Z in turn, each sliding in from above, the left, below and the right in that order.</summary>
public sealed class AlphabetWorldIcon : AbstractBaseWorldIcon
{
    public const float DEFAULT_DURATION = 0.5f;

    public static readonly string[] choices = Enumerable.Range(0, 26).Select(i => ((char)('A' + i)).ToString()).ToArray();

    public Label? textGUI1, textGUI2;
    public RectTransform? textGUIRectTransform1, textGUIRectTransform2;
    public Label? currentVisibleTextGUI, currentHiddenTextGUI;
    public int index = -1;
    /// <summary>
    /// Picks the side and restarts with each run, while index is kept, so a restarted icon goes on
    /// with the next letter but slides from above again.
    /// </summary>
    public int counter = -1;
    public Sequence? currentSequnce;

    protected override void start()
    {
        if (isAlive(textGUI1)) textGUI1.text = "";
        if (isAlive(textGUI2)) textGUI2.text = "";
        currentVisibleTextGUI = textGUI2;
        currentHiddenTextGUI = textGUI1;
    }

    public override void runIconAnimation() => runIconAnimation(DEFAULT_DURATION);

    public override void runIconAnimation(float duration)
    {
        counter = -1;
        var loop = Tweens.sequence();
        loop.insertCallback(0f, () => runCurrentAnimationSequence(duration));
        loop.insertCallback(duration, swapHiddenVisibleTextGUI);
        loop.setLoops(-1);
        currentTweens.Add(loop);
    }

    // Where the hidden letter waits, by turn: above, left, below, right; the shown one leaves the opposite way.
    private static readonly (Vector2 min, Vector2 max)[] s_sides =
    {
        (new(0f, 1f), new(1f, 2f)),
        (new(-1f, 0f), new(0f, 1f)),
        (new(0f, -1f), new(1f, 0f)),
        (new(1f, 0f), new(2f, 1f)),
    };

    public void runCurrentAnimationSequence(float duration)
    {
        // From -1 the first turn gives 0, the letter A; after Z at 25, 26 % 26 leads back to A.
        index = (index + 1) % choices.Length;
        counter++;
        if (isAlive(currentHiddenTextGUI)) currentHiddenTextGUI.text = choices[index];
        var shown = currentVisibleTextGUI?.rectTransform;
        var hidden = currentHiddenTextGUI?.rectTransform;
        var (fromMin, fromMax) = s_sides[counter % 4];
        // Two places on is the opposite side: on turn 1 the new letter comes from the left (side
        // 1) and the old one leaves to the right (side 3).
        var (awayMin, awayMax) = s_sides[(counter + 2) % 4];
        var sequence = Tweens.sequence();
        if (isAlive(shown))
        {
            shown.anchorMin = Vector2.Zero;
            shown.anchorMax = Vector2.One;
            sequence.join(shown.doAnchorMin(awayMin, duration).setEase(Ease.LINEAR));
            sequence.join(shown.doAnchorMax(awayMax, duration).setEase(Ease.LINEAR));
        }
        if (isAlive(hidden))
        {
            hidden.anchorMin = fromMin;
            hidden.anchorMax = fromMax;
            sequence.join(hidden.doAnchorMin(Vector2.Zero, duration).setEase(Ease.LINEAR));
            sequence.join(hidden.doAnchorMax(Vector2.One, duration).setEase(Ease.LINEAR));
        }
        currentSequnce = sequence;
        currentTweens.Add(sequence);
    }

    public void swapHiddenVisibleTextGUI()
    {
        // Completing the slide puts both labels at their end anchors even if the last frame fell
        // short; removing it keeps currentTweens from growing by a sequence each turn.
        if (currentSequnce is not null && currentSequnce.isActive()) currentSequnce.kill(complete: true);
        currentTweens.Remove(currentSequnce!);
        currentSequnce = null;
        (currentVisibleTextGUI, currentHiddenTextGUI) = (currentHiddenTextGUI, currentVisibleTextGUI);
    }
}
