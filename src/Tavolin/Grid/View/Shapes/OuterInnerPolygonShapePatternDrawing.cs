using Tavolin.Engine;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Grid.View.Shapes;

/// <summary>
/// Draws a pattern block. Circles and polygons are drawn as in circle blocks, rectangles as in rectangle
/// blocks, with the rectangle block's main area and a wider spacing. An inner shape on a solid outer one
/// is drawn in the background colour, so it reads as a cut-out. Dashed shapes are not drawn here.
/// </summary>
public static class OuterInnerPolygonShapePatternDrawing
{
    /// <summary>The preferred width of a slot while the block has no size yet.</summary>
    public const float UNSIZED_SLOT_WIDTH = 500f;

    /// <summary>Builds the block's patterns under the container and, when asked, prepares their appear tweens.</summary>
    public static void draw(OuterInnerPolygonShapePatternGridBlockContentInfo content, SceneObject parentContentContainer, GridStyle gridStyle)
    {
        content.killTweens();
        var items = content.gridBlockContentCreationInfo;
        if (items is null || items.Count == 0) return;
        var slots = ShapeSlotLayout.createSlots(parentContentContainer, items.Count, content.maxColumns, content.spacing, ShapeSlotLayout.RECTANGLE_AREAS, UNSIZED_SLOT_WIDTH);
        for (int i = 0; i < slots.Count; i++) drawItem(content, items[i], slots[i], gridStyle);
    }

    /// <summary>
    /// The colours of an item's outer and inner shapes: the background colour inside a solid outer shape
    /// when the inner one is solid or outlined, the text colour otherwise (also when a side is missing).
    /// </summary>
    public static (Color outer, Color inner) getItemColors(OuterInnerPolygonShapeInfo? item, GridStyle gridStyle)
    {
        ArgumentNullException.ThrowIfNull(gridStyle);
        var text = gridStyle.textColor;
        if (item?.outerShapeInfo is { } outer && item.innerShapeInfo is { } inner
            && outer.shapeForm == SHAPE_FORM_TYPE.FILLED_ONLY
            && (inner.shapeForm == SHAPE_FORM_TYPE.FILLED_ONLY || inner.shapeForm == SHAPE_FORM_TYPE.BORDERED_ONLY))
            return (text, gridStyle.backgroundColor);
        return (text, text);
    }

    private static void drawItem(OuterInnerPolygonShapePatternGridBlockContentInfo content, OuterInnerPolygonShapeInfo? item, SceneObject slot, GridStyle gridStyle)
    {
        if (item is null) return;
        var (outerColor, innerColor) = getItemColors(item, gridStyle);
        drawShape(content, item.outerShapeInfo, outerColor, slot);
        drawShape(content, item.innerShapeInfo, innerColor, slot);
    }

    private static void drawShape(OuterInnerPolygonShapePatternGridBlockContentInfo content, ShapeInfo? shape, Color color, SceneObject slot)
    {
        switch (shape)
        {
            case CircularShapeInfo circle: addCircleForCircularShapeInfo(content, circle, color, slot); break;
            case RectangleShapeInfo rect: addRectForRectangleShapeInfo(content, rect, color, slot); break;
        }
    }

    private static void addCircleForCircularShapeInfo(OuterInnerPolygonShapePatternGridBlockContentInfo content, CircularShapeInfo shapeInfo, Color color, SceneObject parent)
    {
        shapeInfo.setMinMaxAnchorsBasedOnPercentageSize();
        var container = ShapeSlotLayout.createAnchored("circleContainer", parent, shapeInfo.minAnchor, shapeInfo.maxAnchor);
        var fitter = ShapeSlotLayout.createSquareFitter("circleARFitterContainer", container);
        if (shapeInfo.zRotationInDegrees > ShapeInfo.FLOAT_WILDCARD) fitter.rectTransform.localRotation = shapeInfo.zRotationInDegrees;
        if (shapeInfo.shapeForm != SHAPE_FORM_TYPE.BORDERED_ONLY && shapeInfo.shapeForm != SHAPE_FORM_TYPE.FILLED_ONLY) return;
        var circle = fitter.addComponent<UICircle2>();
        shapeInfo.copyCircleProperties(circle);
        PolygonOutline.fit(circle, shapeInfo, ShapeInfo.isFloatWildcard(shapeInfo.zRotationInDegrees) ? 0f : shapeInfo.zRotationInDegrees);
        circle.color = color;
        if (content.runAppearAnimation)
            CircularShapeDrawing.setAppearAnimation(circle, shapeInfo, content.tweens, CircularShapeDrawing.APPEAR_ANIMATION_DURATION);
    }

    private static void addRectForRectangleShapeInfo(OuterInnerPolygonShapePatternGridBlockContentInfo content, RectangleShapeInfo shapeInfo, Color color, SceneObject parent)
    {
        var rect = RectangularShapeDrawing.addRect(shapeInfo, parent, "rectContainer", "rectARFitterContainer");
        if (RectangularShapeDrawing.paint(rect, shapeInfo.shapeForm, color) && content.runAppearAnimation)
            RectangularShapeDrawing.setAppearAnimation(rect, content.tweens,
                RectangularShapeDrawing.APPEAR_SCALE_DURATION, RectangularShapeDrawing.APPEAR_ROUNDED_CORNERS_DURATION);
    }
}
