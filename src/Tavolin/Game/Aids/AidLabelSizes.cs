using Tavolin.Engine.Text;
using Tavolin.ScreenKit;

namespace Tavolin.Game.Aids;

/// <summary>
/// Keeps the aid pills' words at one size: both lines of every pill at the size the longest line
/// fits on one line, so a long name ("Two Chances") is no smaller than its neighbours.
/// </summary>
public sealed class AidLabelSizes : LabelGroupSize
{
    public override float apply()
    {
        float size = sharedSize(labels, maxSize);
        foreach (var label in labels)
            if (isAlive(label)) label.fontSizeMax = MathF.Max(label.fontSizeMin, size);
        return size;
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
