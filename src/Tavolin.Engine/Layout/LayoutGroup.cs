using System.Numerics;
using Tavolin.Engine.Text;

namespace Tavolin.Engine.Layout;

/// <summary>Where children sit inside a layout group's padded rectangle.</summary>
public enum TextAnchor
{
    UPPER_LEFT, UPPER_CENTER, UPPER_RIGHT,
    MIDDLE_LEFT, MIDDLE_CENTER, MIDDLE_RIGHT,
    LOWER_LEFT, LOWER_CENTER, LOWER_RIGHT,
}

/// <summary>Space inside a layout group's rectangle, in canvas units.</summary>
public struct Padding(float left, float right, float top, float bottom)
{
    public float left = left, right = right, top = top, bottom = bottom;
}

/// <summary>
/// Places the active children of its object in a row or a column. Along an axis it controls, each child
/// gets its preferred size (a <see cref="LayoutElement"/>'s or a label's) plus an equal share of the
/// leftover space under force expand; along an axis it does not control, the child keeps its size.
/// <see cref="spacing"/> goes between children and <see cref="childAlignment"/> places the block.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController
{
    private readonly List<RectTransform> _children = new();
    private readonly List<float> _along = new();

    public Padding padding { get; set; }
    public float spacing { get; set; }
    public TextAnchor childAlignment { get; set; } = TextAnchor.UPPER_LEFT;
    public bool childForceExpandWidth { get; set; } = true;
    public bool childForceExpandHeight { get; set; } = true;
    /// <summary>Set the children's size across the axis (and along it under force expand).</summary>
    public bool childControlWidth { get; set; } = true;
    public bool childControlHeight { get; set; } = true;

    protected abstract bool isVertical { get; }

    public void setLayout()
    {
        _children.Clear();
        var o = sceneObject;
        for (int i = 0; i < o.childCount; i++)
        {
            var c = o.getChild(i);
            if (!c.activeSelf || c.isDestroyed) continue;
            var le = c.getComponent<LayoutElement>();
            if (le is not null && le.ignoreLayout) continue;
            _children.Add(c.rectTransform);
        }
        if (_children.Count == 0) return;

        var r = rectTransform.rect;
        float innerW = MathF.Max(0f, r.width - padding.left - padding.right);
        float innerH = MathF.Max(0f, r.height - padding.top - padding.bottom);
        bool vertical = isVertical;
        float along = vertical ? innerH : innerW;
        float across = vertical ? innerW : innerH;
        bool expandAlong = vertical ? childForceExpandHeight : childForceExpandWidth;
        bool expandAcross = vertical ? childForceExpandWidth : childForceExpandHeight;
        bool controlAlong = vertical ? childControlHeight : childControlWidth;
        bool controlAcross = vertical ? childControlWidth : childControlHeight;

        // Sizes across the axis first, so a label's preferred height is measured at its final width.
        float gaps = spacing * (_children.Count - 1);
        _along.Clear();
        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            var current = child.rect.size;
            float sizeAcross = vertical ? current.X : current.Y;
            if (controlAcross) sizeAcross = expandAcross ? across : MathF.Min(preferred(child, !vertical), across);
            child.anchorMin = new Vector2(0f, 1f);
            child.anchorMax = new Vector2(0f, 1f);
            child.sizeDelta = vertical ? new Vector2(sizeAcross, current.Y) : new Vector2(current.X, sizeAcross);
            _along.Add(controlAlong ? preferred(child, vertical) : (vertical ? current.Y : current.X));
        }
        float totalPreferred = 0f;
        for (int i = 0; i < _along.Count; i++) totalPreferred += _along[i];
        float extra = MathF.Max(0f, along - totalPreferred - gaps);
        float share = expandAlong && controlAlong ? extra / _children.Count : 0f;
        float used = totalPreferred + gaps + share * _children.Count;

        int col = (int)childAlignment % 3, row = (int)childAlignment / 3;
        float alignAlong = vertical ? row * 0.5f : col * 0.5f;
        float alignAcross = vertical ? col * 0.5f : row * 0.5f;
        float cursor = (along - used) * alignAlong;

        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            float sizeAlong = _along[i] + share;
            float sizeAcross = vertical ? child.sizeDelta.X : child.sizeDelta.Y;
            float offAcross = (across - sizeAcross) * alignAcross;
            Vector2 size, topLeft;
            if (vertical)
            {
                size = new Vector2(sizeAcross, sizeAlong);
                topLeft = new Vector2(padding.left + offAcross, -(padding.top + cursor));
            }
            else
            {
                size = new Vector2(sizeAlong, sizeAcross);
                // Across a row, alignment 0 means the top.
                topLeft = new Vector2(padding.left + cursor, -(padding.top + offAcross));
            }
            child.sizeDelta = size;
            var pv = child.pivot;
            child.anchoredPosition = new Vector2(topLeft.X + size.X * pv.X, topLeft.Y - size.Y * (1f - pv.Y));
            cursor += sizeAlong + spacing;
        }
    }

    /// <summary>
    /// The size a child asks for along an axis the group controls: its layout element's preferred size,
    /// else a label's preferred size, else nothing (a plain object takes only its share of the space).
    /// </summary>
    internal static float preferred(RectTransform child, bool vertical)
    {
        var le = child.getComponent<LayoutElement>();
        if (le is not null)
        {
            float p = vertical ? le.preferredHeight : le.preferredWidth;
            if (p >= 0f) return p;
        }
        var label = child.getComponent<Label>();
        if (label is not null) return vertical ? label.preferredHeight : label.preferredWidth;
        return 0f;
    }
}

/// <summary>Places children left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    protected override bool isVertical => false;
}

/// <summary>Places children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override bool isVertical => true;
}
