using Tavolin.Engine;
using Tavolin.Engine.Text;

namespace Tavolin.ScreenKit;

/// <summary>
/// Keeps a group of labels that are read together at one size: the largest at which every one of
/// them fits its box, single-line or wrapped, at most <see cref="maxSize"/>. Each label alone would
/// shrink to its own fit, so the longest came out smaller than its neighbours. Looked at again after
/// a change of text or box (a language change, a resize).
/// </summary>
public sealed class OneLabelSize : Component
{
    public readonly List<Label> labels = new();
    public float maxSize;

    private readonly Dictionary<Label, (string text, float width, float height)> _seen = new();

    /// <summary>Adds the component to <paramref name="owner"/> for the labels, at most <paramref name="maxSize"/>.</summary>
    public static OneLabelSize keep(SceneObject owner, float maxSize, params Label[] labels)
    {
        var group = owner.addComponent<OneLabelSize>();
        group.maxSize = maxSize;
        group.labels.AddRange(labels);
        return group;
    }

    protected override void lateUpdate()
    {
        if (!changed()) return;
        apply();
    }

    /// <summary>Sets the group's size now, from each label's own fit at the group's maximum.</summary>
    public float apply()
    {
        float size = maxSize;
        foreach (var label in labels)
        {
            if (!isAlive(label) || string.IsNullOrEmpty(label.text)) continue;
            label.enableAutoSizing = true;
            label.fontSizeMax = maxSize;
            label.forceMeshUpdate();
            size = MathF.Min(size, label.fontSizeUsed);
        }
        size = MathF.Floor(size);
        foreach (var label in labels)
        {
            if (!isAlive(label)) continue;
            label.fontSizeMax = MathF.Max(label.fontSizeMin, size);
            label.forceMeshUpdate();
        }
        return size;
    }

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
