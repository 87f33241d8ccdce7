using Tavolin.Engine;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Triangles;
using Tavolin.Grid.View.Shapes;

namespace Tavolin.Grid.View.Triangles;

/// <summary>
/// Draws a triangle block: one slot per stack in the shape blocks' slot layout, each description of a
/// stack a square triangle shape in the style's text colour, later ones on top.
/// </summary>
public static class TriangleBlockDrawing
{
    /// <summary>Builds the block's triangles under <paramref name="container"/>; nothing for a missing or empty list.</summary>
    public static void draw(TriangleShapeGridBlockContentInfo content, SceneObject container, GridStyle style)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(style);
        var stacks = content.gridBlockContentCreationInfo;
        if (stacks is null || stacks.Count == 0) return;
        // A column count below 1 would divide by zero; it lays out as one column.
        int maxColumns = Math.Max(1, content.maxColumns);
        var slots = ShapeSlotLayout.createSlots(container, stacks.Count, maxColumns, content.spacing, ShapeSlotLayout.RECTANGLE_AREAS, slotWidthWhenUnsized: null);
        for (int i = 0; i < slots.Count; i++) drawStack(stacks[i], slots[i], style.textColor);
    }

    private static void drawStack(ConcentricTriangleShapeInfo? stack, SceneObject slot, Color color)
    {
        var triangles = stack?.concentricTriangleShapeInfo;
        if (triangles is null) return;
        for (int k = 0; k < triangles.Count; k++)
        {
            var info = triangles[k];
            if (info is null) continue;
            info.setMinMaxAnchorsBasedOnPercentageSize();
            var holder = ShapeSlotLayout.createAnchored("triContainer" + k, slot, info.minAnchor, info.maxAnchor);
            var square = ShapeSlotLayout.createSquareFitter("triARFitterContainer" + k, holder);
            var triangle = square.addComponent<UITriangle>();
            info.copyTriangleProperties(triangle);
            triangle.color = color;
            triangle.raycastTarget = false;
        }
    }
}
