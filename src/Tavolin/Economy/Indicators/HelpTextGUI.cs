using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;

namespace Tavolin.Economy.Indicators;

/// <summary>A help box with a pointer that bob together, pointing at something the first times it shows.</summary>
public class HelpTextGUI : Component
{
    public RectTransform? helpTextPointerTransform, helpTextContainerRectTransform;
    public Sequence? movementSequence;

    protected override void start() => initialize();

    public virtual void initialize() => hideHelpText();

    public Sequence runHelpTextMovementDownUpDownSequence(float movement, float duration) => runMovement(movement, duration);
    public Sequence runHelpTextMovementUpDownUpSequence(float movement, float duration) => runMovement(-movement, duration);

    private Sequence runMovement(float movementY, float duration)
    {
        movementSequence?.kill(true);
        var s = Tweens.sequence();
        var box = helpTextContainerRectTransform;
        var pointer = helpTextPointerTransform;
        if (isAlive(box)) box.sceneObject.setActive(true);
        if (isAlive(pointer)) pointer.sceneObject.setActive(true);
        float a = isAlive(box) ? box.anchoredPosition.Y : 0f;
        float b = isAlive(pointer) ? pointer.anchoredPosition.Y : 0f;
        if (isAlive(box)) s.append(box.doAnchorPosY(a - movementY, duration));
        else s.appendInterval(duration);
        if (isAlive(pointer)) s.join(pointer.doAnchorPosY(b - movementY, duration));
        if (isAlive(box)) s.append(box.doAnchorPosY(a, duration));
        else s.appendInterval(duration);
        if (isAlive(pointer)) s.join(pointer.doAnchorPosY(b, duration));
        movementSequence = s.setLoops(-1);
        return movementSequence;
    }

    public void hideHelpText()
    {
        var running = movementSequence;
        movementSequence = null;
        // Completing an endless loop lands it on its last step: the box and pointer back where they started.
        running?.kill(true);
        if (isAlive(helpTextContainerRectTransform)) helpTextContainerRectTransform.sceneObject.setActive(false);
        if (isAlive(helpTextPointerTransform)) helpTextPointerTransform.sceneObject.setActive(false);
    }

    protected override void onDestroy() => movementSequence?.kill(false);
}
