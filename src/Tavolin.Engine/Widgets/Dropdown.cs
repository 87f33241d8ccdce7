using Tavolin.Engine.Input;
using Tavolin.Engine.Text;

namespace Tavolin.Engine.Widgets;

/// <summary>
/// A choice among text options. It keeps the options and the chosen index and shows the chosen text in
/// its caption label; a click moves to the next option (the phone build opened a list; one step per
/// click is what a mouse player expects from a compact selector).
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int _value;

    public List<string> options { get; } = new();
    public Label? captionText { get; set; }
    public ActionEvent<int> onValueChanged { get; } = new();

    public int value
    {
        get => _value;
        set => set(value, notify: true);
    }

    public void setValueWithoutNotify(int v) => set(v, notify: false);

    private void set(int v, bool notify)
    {
        v = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        bool changed = v != _value;
        _value = v;
        refreshShownValue();
        if (changed && notify) onValueChanged.invoke(v);
    }

    public void addOptions(IEnumerable<string> texts)
    {
        options.AddRange(texts);
        refreshShownValue();
    }

    public void clearOptions()
    {
        options.Clear();
        _value = 0;
        refreshShownValue();
    }

    /// <summary>Shows the chosen option's text in the caption.</summary>
    public void refreshShownValue()
    {
        if (captionText is null || captionText.isDestroyed) return;
        captionText.text = options.Count == 0 ? "" : options[_value];
    }

    public void onPointerClick(PointerEventData e)
    {
        if (!isInteractable() || options.Count == 0) return;
        value = (_value + 1) % options.Count;
    }
}
