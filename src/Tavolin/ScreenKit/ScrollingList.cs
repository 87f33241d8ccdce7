using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Input;
using Tavolin.Engine.Layout;

namespace Tavolin.ScreenKit;

/// <summary>
/// A window onto a tall column of rows: a finger drag moves the column up and down, held so that its
/// top never leaves the window's top and its bottom never rises above the window's bottom. The
/// column's height is the sum of its rows' preferred heights and the gaps between them.
/// </summary>
public sealed class ScrollingList : Component, IDragHandler
{
    /// <summary>The column of rows, anchored to the window's top edge.</summary>
    public RectTransform? content;

    /// <summary>How far the column has been pushed up, 0 at the top.</summary>
    public float scrollOffset { get; private set; }

    public float contentHeight
    {
        get
        {
            if (!isAlive(content)) return 0f;
            var group = content.getComponent<VerticalLayoutGroup>();
            float height = 0f;
            int rows = 0;
            for (int i = 0; i < content.sceneObject.childCount; i++)
            {
                var child = content.sceneObject.getChild(i);
                if (!child.activeSelf || child.isDestroyed) continue;
                var element = child.getComponent<LayoutElement>();
                height += element is { preferredHeight: >= 0f } ? element.preferredHeight : child.rectTransform.rect.height;
                rows++;
            }
            if (group is not null) height += group.spacing * Math.Max(0, rows - 1) + group.padding.top + group.padding.bottom;
            return height;
        }
    }

    public float maxScrollOffset => MathF.Max(0f, contentHeight - rectTransform.rect.height);

    public void onDrag(PointerEventData e) => scrollTo(scrollOffset + e.delta.Y / canvasScale());

    public void scrollTo(float offset)
    {
        scrollOffset = Math.Clamp(offset, 0f, maxScrollOffset);
        place();
    }

    protected override void lateUpdate()
    {
        // Rows may arrive after the first frame; keep the column as tall as they are.
        if (isAlive(content) && MathF.Abs(content.sizeDelta.Y - contentHeight) > 0.5f) place();
    }

    private void place()
    {
        if (!isAlive(content)) return;
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, contentHeight);
        content.anchoredPosition = new Vector2(0f, scrollOffset);
    }

    private float canvasScale()
    {
        float local = rectTransform.rect.height;
        float onCanvas = rectTransform.screenRect.height;
        return local > 0f && onCanvas > 0f ? onCanvas / local : 1f;
    }

    /// <summary>A clipping window over the area between the anchors, with its column of rows.</summary>
    public static ScrollingList create(SceneObject parent, string name, Vector2 min, Vector2 max, float spacing, out SceneObject column)
    {
        var window = new SceneObject(name, parent);
        window.rectTransform.setAnchorsZeroOffsets(min, max);
        window.addComponent<RectMask>();
        // Clear, but it catches the finger between rows so the drag scrolls.
        window.addComponent<Image>().color = Color.white.withAlpha(0f);
        column = new SceneObject("Content", window);
        var group = column.addComponent<VerticalLayoutGroup>();
        group.spacing = spacing;
        group.childForceExpandHeight = false;
        group.childControlHeight = true;
        var list = window.addComponent<ScrollingList>();
        list.content = column.rectTransform;
        list.place();
        return list;
    }
}
