using Tavolin.Engine.Graphics;
using Tavolin.Engine.Input;

namespace Tavolin.Engine.Widgets;

/// <summary>
/// Base of widgets that take input: interactable (also under the canvas groups above), and a colour
/// tint on a target graphic for the normal, pressed and disabled states (applied as the graphic's
/// draw tint, so its own colour is untouched).
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private bool _pressed;

    public Graphic? targetGraphic { get; set; }
    public Color normalColor { get; set; } = Color.white;
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            applyTint();
        }
    }

    /// <summary>Interactable itself and not switched off by a canvas group above.</summary>
    public bool isInteractable() => _interactable && isActiveAndEnabled && CanvasGroup.allowsInteraction(sceneObject);

    public bool isPressed => _pressed;

    protected internal override void awake() => targetGraphic ??= getComponent<Graphic>();

    protected internal override void onEnable() => applyTint();

    protected internal override void onDisable()
    {
        _pressed = false;
        applyTint();
    }

    public virtual void onPointerDown(PointerEventData e)
    {
        if (!isInteractable()) return;
        _pressed = true;
        applyTint();
    }

    public virtual void onPointerUp(PointerEventData e)
    {
        _pressed = false;
        applyTint();
    }

    private void applyTint()
    {
        if (targetGraphic is null || targetGraphic.isDestroyed) return;
        targetGraphic.tintColor = !_interactable ? disabledColor : _pressed ? pressedColor : normalColor;
    }
}
