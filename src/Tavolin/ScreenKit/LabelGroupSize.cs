using Tavolin.Engine;
using Tavolin.Engine.Text;

namespace Tavolin.ScreenKit;

/// <summary>
/// A group of labels read together, kept at one size: each label alone would shrink to its own fit,
/// so the longest came out smaller than its neighbours. The size is worked out again after a change of
/// a label's text or box (a language change, a resize); how it is worked out is the group's own.
/// </summary>
public abstract class LabelGroupSize : Component
{
    public readonly List<Label> labels = new();
    public float maxSize;

    private readonly Dictionary<Label, (string text, float width, float height)> _seen = new();

    protected override void lateUpdate()
    {
        if (changed()) apply();
    }

    /// <summary>Sets the group's size now and returns it.</summary>
    public abstract float apply();

    private bool changed()
    {
        bool any = false;
        foreach (var label in labels)
        {
            if (!isAlive(label)) continue;
            var box = label.rectTransform.rect;
            var now = (label.text ?? "", box.width, box.height);
            if (_seen.TryGetValue(label, out var before) && before == now) continue;
            _seen[label] = now;
            any = true;
        }
        return any;
    }
}
