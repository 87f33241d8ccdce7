using Tavolin.Engine;
using Tavolin.Engine.Text;

namespace Tavolin.Game.Aids;

/// <summary>
/// Keeps the aid pills' words at one size: both lines of every pill at the size the longest line
/// fits. Each label alone would shrink to its own fit, so a long name ("Two Chances") came out
/// smaller than its neighbours. Looked at again after a change of text or width (a language change,
/// a resize).
/// </summary>
public sealed class AidLabelSizes : Component
{
    public readonly List<Label> labels = new();
    public float maxSize;

    private readonly Dictionary<Label, (string text, float width)> _seen = new();

    protected override void lateUpdate()
    {
        if (!changed()) return;
        float size = sharedSize(labels, maxSize);
        foreach (var label in labels)
            if (isAlive(label)) label.fontSizeMax = MathF.Max(label.fontSizeMin, size);
    }

    private bool changed()
    {
        bool any = false;
        foreach (var label in labels)
        {
            if (!isAlive(label)) continue;
            var now = (label.text ?? "", label.rectTransform.rect.width);
            if (_seen.TryGetValue(label, out var before) && before == now) continue;
            _seen[label] = now;
            any = true;
        }
        return any;
    }

    /// <summary>The largest size at which every label's line fits its width, at most the group's own maximum.</summary>
    public static float sharedSize(IEnumerable<Label> labels, float maxSize)
    {
        float size = maxSize;
        foreach (var label in labels)
        {
            if (!isAlive(label) || string.IsNullOrEmpty(label.text)) continue;
            float width = label.rectTransform.rect.width, preferred = label.preferredWidth;
            if (width <= 0f || preferred <= 0f) continue;
            // The line's width grows with the size: scale the size it was measured at down to the width.
            size = MathF.Min(size, MathF.Max(label.fontSizeMin, label.fontSizeMax) * width / preferred);
        }
        return MathF.Floor(size);
    }
}
