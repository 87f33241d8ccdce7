using Tavolin.Engine.Graphics;
using Tavolin.Engine.Input;

namespace Tavolin.Engine.Widgets;

/// <summary>An on/off switch; a click flips it. <see cref="graphic"/>, when set, shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    public Graphic? graphic { get; set; }

    public ActionEvent<bool> onValueChanged { get; } = new();

    public bool isOn
    {
        get => _isOn;
        set => set(value, notify: true);
    }

    /// <summary>Sets the state without calling listeners (restoring a saved setting).</summary>
    public void setIsOnWithoutNotify(bool value) => set(value, notify: false);

    private void set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        if (graphic is not null && !graphic.isDestroyed) graphic.enabled = value;
        if (notify) onValueChanged.invoke(value);
    }

    public void onPointerClick(PointerEventData e)
    {
        if (isInteractable()) isOn = !isOn;
    }
}
