using Tavolin.Engine;
using Tavolin.Engine.Text;

namespace Tavolin.ScreenKit;

/// <summary>
/// Keeps a group of labels that are read together at one size: the largest at which every one of
/// them fits its box, single-line or wrapped, at most <see cref="LabelGroupSize.maxSize"/>.
/// </summary>
public sealed class OneLabelSize : LabelGroupSize
{
    /// <summary>Adds the component to <paramref name="owner"/> for the labels, at most <paramref name="maxSize"/>.</summary>
    public static OneLabelSize keep(SceneObject owner, float maxSize, params Label[] labels)
    {
        var group = owner.addComponent<OneLabelSize>();
        group.maxSize = maxSize;
        group.labels.AddRange(labels);
        return group;
    }

    /// <summary>Sets the group's size now, from each label's own fit at the group's maximum.</summary>
    public override float apply()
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
}
