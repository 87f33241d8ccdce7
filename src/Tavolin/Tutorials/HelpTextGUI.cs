using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;

namespace Tavolin.Tutorials;

/// <summary>
/// A help bubble: a pointer that bobs up and down and the text box above it. Hidden until a movement
/// starts it; the box may be hidden on its own while the pointer keeps bobbing.
/// </summary>
// STAND-IN(boosters): the booster indicators' own help bubble takes this one's place when it is built.
public class HelpTextGUI : Component
{
    public RectTransform? helpTextPointerTransform;
    public RectTransform? helpTextContainerRectTransform;
    private Sequence? _movement;
    private float _boxY, _pointerY;

    public Sequence? movementSequence => _movement;

    protected override void start() => initialize();

    /// <summary>Before the first frame: the bubble starts hidden.</summary>
    public virtual void initialize() => hideHelpText();

    public Sequence? runHelpTextMovementDownUpDownSequence(float movementY, float duration) => runMovement(movementY, duration);

    public Sequence? runHelpTextMovementUpDownUpSequence(float movementY, float duration) => runMovement(-movementY, duration);

    private Sequence? runMovement(float movementY, float duration)
    {
        if (helpTextPointerTransform is not { } pointer || helpTextContainerRectTransform is not { } box) return null;
        stopMovement();
        box.sceneObject.setActive(true);
        pointer.sceneObject.setActive(true);
        float a = _boxY = box.anchoredPosition.Y, b = _pointerY = pointer.anchoredPosition.Y;
        var sequence = Tweens.sequence();
        sequence.append(box.doAnchorPosY(a - movementY, duration));
        sequence.join(pointer.doAnchorPosY(b - movementY, duration));
        sequence.append(box.doAnchorPosY(a, duration));
        sequence.join(pointer.doAnchorPosY(b, duration));
        sequence.setLoops(-1);
        _movement = sequence;
        return sequence;
    }

    public bool isBoxShown => helpTextContainerRectTransform is { } box && box.sceneObject.activeSelf;
    public bool isPointerShown => helpTextPointerTransform is { } pointer && pointer.sceneObject.activeSelf;

    public void showMainBody() => helpTextContainerRectTransform?.sceneObject.setActive(true);
    public void hideMainBody() => helpTextContainerRectTransform?.sceneObject.setActive(false);

    /// <summary>Stops the movement where it started and hides the box and the pointer.</summary>
    public void hideHelpText()
    {
        stopMovement();
        helpTextContainerRectTransform?.sceneObject.setActive(false);
        helpTextPointerTransform?.sceneObject.setActive(false);
    }

    // An endless bob has no end to jump to: it is stopped and its two parts put back where it began.
    private void stopMovement()
    {
        if (_movement is null) return;
        _movement.kill(false);
        _movement = null;
        if (helpTextContainerRectTransform is { } box) box.anchoredPosition = new Vector2(box.anchoredPosition.X, _boxY);
        if (helpTextPointerTransform is { } pointer) pointer.anchoredPosition = new Vector2(pointer.anchoredPosition.X, _pointerY);
    }

    protected override void onDestroy()
    {
        _movement?.kill(false);
        _movement = null;
    }
}
