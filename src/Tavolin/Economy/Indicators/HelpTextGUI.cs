using Tavolin.Engine;
using Tavolin.Engine.Tweens;

namespace Tavolin.Economy.Indicators;

/// <summary>
/// A help box with a pointer that bob together, pointing at something: the boosters' indicators, the
/// tutorial's aids, timer, lives and diamonds, and the bonus. The box may be hidden on its own while
/// the pointer keeps bobbing.
/// </summary>
public class HelpTextGUI : Component
{
    public RectTransform? helpTextPointerTransform, helpTextContainerRectTransform;
    public Sequence? movementSequence;

    protected override void start() => initialize();

    public virtual void initialize() => hideHelpText();

    public Sequence runHelpTextMovementDownUpDownSequence(float movement, float duration) => runMovement(movement, duration);
    public Sequence runHelpTextMovementUpDownUpSequence(float movement, float duration) => runMovement(-movement, duration);

    /// <summary>Seconds of each half of the bob in the whole-number form, as the indicators bob.</summary>
    public const float DEFAULT_MOVEMENT_SECONDS = 1f;

    /// <summary>The down-up-down bob over whole canvas units; without the main body only the pointer shows.</summary>
    public Sequence runHelpTextMovementDownUpDownSequence(int movement, bool showMainBody)
    {
        var s = runMovement(movement, DEFAULT_MOVEMENT_SECONDS);
        if (!showMainBody) hideMainBody();
        return s;
    }

    public bool isBoxShown => isAlive(helpTextContainerRectTransform) && helpTextContainerRectTransform.sceneObject.activeSelf;
    public bool isPointerShown => isAlive(helpTextPointerTransform) && helpTextPointerTransform.sceneObject.activeSelf;

    public void showMainBody()
    {
        if (isAlive(helpTextContainerRectTransform)) helpTextContainerRectTransform.sceneObject.setActive(true);
    }

    public void hideMainBody()
    {
        if (isAlive(helpTextContainerRectTransform)) helpTextContainerRectTransform.sceneObject.setActive(false);
    }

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
