using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Layout;

namespace Tavolin.Grid.View.Shapes;

/// <summary>
/// The slot layout of the shape blocks: a main area inside the block's content container, rows of at
/// most <c>maxColumns</c> slots, one slot per item in reading order. With two columns one item fills the
/// middle of the block, two sit side by side, three make a row of two over a centred one, four make two
/// rows of two. The kinds of block differ only in their main-area anchors and spacing.
/// </summary>
internal static class ShapeSlotLayout
{
    /// <summary>Main-area anchors of a block: for one item, and for items that fit in one row; more items than a row fill the block.</summary>
    internal readonly record struct Areas(Vector2 singleMin, Vector2 singleMax, Vector2 rowMin, Vector2 rowMax);

    internal static readonly Areas CIRCLE_AREAS = new(new(0.1f, 0.1f), new(0.9f, 0.9f), new(0f, 0.1f), new(1f, 0.9f));
    internal static readonly Areas RECTANGLE_AREAS = new(new(0.1f, 0.15f), new(0.9f, 0.85f), new(0.05f, 0.2f), new(0.95f, 0.8f));

    /// <summary>
    /// Builds "main_Parent", its "horizontalLayoutParent" rows and one "boxTextParentContainer" slot per
    /// item, and returns the slots in item order. The layout is forced once so the main area's width is
    /// known when the slots get their preferred width; a width of 0 or less is replaced by
    /// <paramref name="slotWidthWhenUnsized"/> when one is given.
    /// </summary>
    internal static List<SceneObject> createSlots(SceneObject container, int itemCount, int maxColumns, float spacing, in Areas areas, float? slotWidthWhenUnsized)
    {
        Vector2 min, max;
        if (itemCount == 1) (min, max) = (areas.singleMin, areas.singleMax);
        else if (itemCount > maxColumns) (min, max) = (Vector2.Zero, Vector2.One);
        else (min, max) = (areas.rowMin, areas.rowMax);

        var main = createAnchored("main_Parent", container, min, max);
        var column = main.addComponent<VerticalLayoutGroup>();
        column.childControlWidth = column.childControlHeight = true;
        column.childForceExpandWidth = column.childForceExpandHeight = true;
        column.childAlignment = TextAnchor.MIDDLE_CENTER;
        column.spacing = spacing;

        int rows = (itemCount + maxColumns - 1) / maxColumns;
        int perRow = rows < 2 ? itemCount : maxColumns;

        main.rectTransform.forceUpdateRectTransforms();
        float slotWidth = main.rectTransform.rect.width / perRow;
        if (slotWidth <= 0f && slotWidthWhenUnsized is float fallback) slotWidth = fallback;

        var slots = new List<SceneObject>(itemCount);
        for (int r = 0; r < rows && slots.Count < itemCount; r++)
        {
            var row = createPlain("horizontalLayoutParent", main);
            var group = row.addComponent<HorizontalLayoutGroup>();
            // Slots take their preferred width and the row's full height.
            group.childControlWidth = group.childControlHeight = true;
            group.childForceExpandWidth = false;
            group.childForceExpandHeight = true;
            group.childAlignment = TextAnchor.MIDDLE_CENTER;
            group.spacing = spacing;
            for (int p = 0; p < perRow && slots.Count < itemCount; p++)
            {
                var slot = createPlain("boxTextParentContainer", row);
                slot.addComponent<LayoutElement>().preferredWidth = slotWidth;
                slots.Add(slot);
            }
        }
        return slots;
    }

    /// <summary>A child covering exactly the anchored part of its parent: zero offsets, unit scale, no rotation.</summary>
    internal static SceneObject createAnchored(string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax)
    {
        var o = new SceneObject(name, parent);
        var t = o.rectTransform;
        t.anchorMin = anchorMin;
        t.anchorMax = anchorMax;
        t.sizeDelta = Vector2.Zero;
        t.anchoredPosition = Vector2.Zero;
        t.localScale = Vector3.One;
        t.localRotation = 0f;
        return o;
    }

    /// <summary>A child stretched over its parent with a square aspect-ratio fitter that keeps the largest centred square.</summary>
    internal static SceneObject createSquareFitter(string name, SceneObject parent)
    {
        var o = createAnchored(name, parent, Vector2.Zero, Vector2.One);
        var fitter = o.addComponent<AspectRatioFitter>();
        fitter.aspectRatio = 1f;
        fitter.aspectMode = AspectMode.FIT_IN_PARENT;
        return o;
    }

    private static SceneObject createPlain(string name, SceneObject parent)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.localScale = Vector3.One;
        o.rectTransform.localRotation = 0f;
        return o;
    }
}
