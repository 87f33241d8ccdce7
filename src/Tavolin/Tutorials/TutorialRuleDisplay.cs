using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Grid.View;

namespace Tavolin.Tutorials;

/// <summary>
/// A tutorial panel above the board: its text, the result blocks it may carry and, on panels that
/// move the tutorial on, the next button with its moving arrow.
/// </summary>
public class TutorialRuleDisplay : Component
{
    public const float NEXT_ARROW_MOVE = 0.12f;

    public Label? ruleTextGUI;
    public Button? ruleDisplayButton;
    public RectTransform? nextImageTransform;
    public Sequence? nextButtonAnmationSequence;
    private bool _used;

    /// <summary>True once the panel's button has been tapped; it moves the tutorial on once only.</summary>
    public bool isUsed => _used;

    protected override void start() => initialize();

    public virtual void initialize() => ruleDisplayButton?.onClick.addListener(onButtonTap);

    // A panel stands for one phase: a second tap, or a tap on a panel sliding out, must not skip the next one.
    private void onButtonTap()
    {
        if (_used) return;
        _used = true;
        if (ruleDisplayButton is { } button) button.interactable = false;
        onRuleDisplayButtonClick();
    }

    public virtual void onRuleDisplayButtonClick()
    {
        AudioManager.playButtonTap();
        SynchronousNotificationCenter.dispatchNotification(NotificationNames.MOVE_TO_NEXT_PHASE_NOTIFICATION);
    }

    /// <summary>Every result block of the panel, in hierarchy order.</summary>
    public List<GridBlock> getGridBlockInRuleDisplay() => sceneObject.getComponentsInChildren<GridBlock>(includeInactive: true).ToList();

    /// <summary>The arrow's endless nudge to the right and back, each way over the duration; null without an arrow.</summary>
    public Sequence? runNextButtonAnimation(float duration)
    {
        if (nextImageTransform is not { } arrow || !isAlive(arrow.sceneObject)) return null;
        nextButtonAnmationSequence?.kill(false);
        Vector2 min = arrow.anchorMin, max = arrow.anchorMax;
        var shift = new Vector2(NEXT_ARROW_MOVE, 0f);
        var sequence = Tweens.sequence();
        sequence.append(arrow.doAnchorMin(min + shift, duration).setEase(Ease.LINEAR));
        sequence.join(arrow.doAnchorMax(max + shift, duration).setEase(Ease.LINEAR));
        sequence.append(arrow.doAnchorMin(min, duration).setEase(Ease.LINEAR));
        sequence.join(arrow.doAnchorMax(max, duration).setEase(Ease.LINEAR));
        sequence.setLoops(-1);
        nextButtonAnmationSequence = sequence;
        return sequence;
    }

    protected override void onDestroy()
    {
        nextButtonAnmationSequence?.kill(false);
        nextButtonAnmationSequence = null;
    }
}

/// <summary>The end panel: its button ends the tutorial instead of moving it on.</summary>
public sealed class EndTutorialRuleDisplay : TutorialRuleDisplay
{
    public override void onRuleDisplayButtonClick()
    {
        AudioManager.playButtonTap();
        SynchronousNotificationCenter.dispatchNotification(NotificationNames.END_TUTORIAL_NOTIFICATION);
    }
}
