/*
 * Turns pointer presses and drags into a number between two bounds. The pointer's place across the
 * rectangle becomes a fraction, the fraction a value, and every change of value ends in the
 * private set, which limits, rounds, stores and announces it.
 */
using Tavolin.Engine.Input;

namespace Tavolin.Engine.Widgets;

/// <summary>A horizontal slider: its value follows a drag across its rectangle between min and max.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;

    public ActionEvent<float> onValueChanged { get; } = new();

    /// <summary>Round values to whole numbers.</summary>
    public bool wholeNumbers { get; set; }

    /// <summary>
    /// Assigning the current value again pulls it inside the new bound, and listeners hear of it if
    /// it moved.
    /// </summary>
    public float minValue { get => _minValue; set { _minValue = value; this.value = _value; } }
    public float maxValue { get => _maxValue; set { _maxValue = value; this.value = _value; } }

    public float value
    {
        get => _value;
        set => set(value, notify: true);
    }

    /// <summary>The value as a fraction from min to max.</summary>
    public float normalizedValue
    {
        // Equal bounds would divide by zero, so they read as 0.
        get => _maxValue == _minValue ? 0f : (_value - _minValue) / (_maxValue - _minValue);
        set => this.value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void setValueWithoutNotify(float v) => set(v, notify: false);

    private void set(float v, bool notify)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, which can happen while the
        // bounds are set one after the other.
        float lo = MathF.Min(_minValue, _maxValue), hi = MathF.Max(_minValue, _maxValue);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        if (v == _value) return;
        _value = v;
        if (notify) onValueChanged.invoke(v);
    }

    public override void onPointerDown(PointerEventData e)
    {
        base.onPointerDown(e);
        if (isInteractable()) follow(e);
    }

    public void onDrag(PointerEventData e)
    {
        if (isInteractable()) follow(e);
    }

    private void follow(PointerEventData e)
    {
        var local = rectTransform.inverseTransformPoint(e.position);
        var r = rectTransform.rect;
        if (r.width <= 0f) return;
        // With xMin -50 and width 100, a local X of 25 gives 0.75; positions outside the rectangle
        // are clamped by the setter.
        normalizedValue = (local.X - r.xMin) / r.width;
    }
}
