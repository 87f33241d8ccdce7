using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;

namespace Tavolin.Foundation.Dialogs;

/// <summary>
/// Lays a dialog's panel out from its content: the active children (rows) go top to bottom across
/// the padded width, each as tall as it asks (a <see cref="LayoutElement"/>'s preferred height, else a
/// label's height at that width, else its current height), and the panel takes the height of the
/// stack. Rows hidden by the dialog (a button it does not show) take no room. Children marked
/// <see cref="LayoutElement.ignoreLayout"/> (backgrounds, shadows) keep their own layout.
/// </summary>
public sealed class DialogPanelLayout : Component, ILayoutController
{
    private readonly List<RectTransform> _rows = new();

    public Padding padding = new(64f, 64f, 64f, 64f);

    /// <summary>Gap between rows that do not ask for their own (<see cref="DialogRow"/>).</summary>
    public float spacing = 24f;

    public float minHeight;

    /// <summary>The panel never grows past this height; the rows keep their sizes and the lowest may reach outside.</summary>
    public float maxHeight = float.MaxValue;

    public void setLayout()
    {
        _rows.Clear();
        var o = sceneObject;
        for (int i = 0; i < o.childCount; i++)
        {
            var child = o.getChild(i);
            if (!child.activeSelf || child.isDestroyed) continue;
            if (child.getComponent<LayoutElement>() is { ignoreLayout: true }) continue;
            _rows.Add(child.rectTransform);
        }

        float y = padding.top;
        for (int i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            var own = row.getComponent<DialogRow>();
            if (i > 0) y += own?.spaceBefore ?? spacing;
            float inset = own?.horizontalInset ?? 0f;
            row.anchorMin = new Vector2(0f, 1f);
            row.anchorMax = new Vector2(1f, 1f);
            row.pivot = new Vector2(0.5f, 1f);
            // Width first, so a label measures its height at the width it will have.
            row.sizeDelta = new Vector2(-(padding.left + padding.right + 2f * inset), row.sizeDelta.Y);
            row.anchoredPosition = new Vector2((padding.left - padding.right) * 0.5f, -y);
            float height = preferredHeight(row);
            row.sizeDelta = new Vector2(row.sizeDelta.X, height);
            y += height;
        }
        float total = Math.Clamp(y + padding.bottom, minHeight, MathF.Max(minHeight, maxHeight));
        var rect = rectTransform;
        if (rect.sizeDelta.Y != total) rect.sizeDelta = new Vector2(rect.sizeDelta.X, total);
    }

    private static float preferredHeight(RectTransform row)
    {
        var element = row.getComponent<LayoutElement>();
        if (element is not null && element.preferredHeight >= 0f) return element.preferredHeight;
        var label = row.getComponent<Label>();
        if (label is not null) return MathF.Ceiling(label.preferredHeight);
        return row.rect.height;
    }
}
