using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Grid.View.Shapes;

/// <summary>
/// A block of patterns: an outer shape (a regular polygon, a circle or a rectangle) with an inner shape
/// drawn over its middle. Circles and polygons are drawn as in circle blocks, rectangles as in rectangle
/// blocks, with the rectangle block's main area and a wider spacing. An inner shape on a solid outer one
/// is drawn in the background colour, so it reads as a cut-out. Dashed shapes are not drawn here.
/// <para>
/// With <see cref="runAppearAnimation"/> false (the pattern shown beside the rule text) the content makes
/// no tween at all: its shapes stand complete from the start and never move.
/// </para>
/// </summary>
public class OuterInnerPolygonShapePatternGridBlockContentInfo : BaseGridBlockContentInfo
{
    /// <summary>The preferred width of a slot while the block has no size yet.</summary>
    public const float UNSIZED_SLOT_WIDTH = 500f;

    /// <summary>Whether drawn shapes sweep or grow in (and circles then run their animations).</summary>
    public bool runAppearAnimation;

    /// <summary>The items in reading order; null builds nothing.</summary>
    public List<OuterInnerPolygonShapeInfo>? gridBlockContentCreationInfo;

    public int maxColumns;
    public float spacing;
    public List<Tween> tweens;

    public OuterInnerPolygonShapePatternGridBlockContentInfo(List<OuterInnerPolygonShapeInfo>? gridBlockContentCreationInfo)
    {
        runAppearAnimation = true;
        maxColumns = 2;
        spacing = 5f;
        tweens = new List<Tween>();
        this.gridBlockContentCreationInfo = gridBlockContentCreationInfo;
    }

    public override void addGridBlockContentUIElements(SceneObject parentContentContainer, GridStyle gridStyle)
    {
        killTweens();
        var items = gridBlockContentCreationInfo;
        if (items is null || items.Count == 0) return;
        var slots = ShapeSlotLayout.createSlots(parentContentContainer, items.Count, maxColumns, spacing, ShapeSlotLayout.RECTANGLE_AREAS, UNSIZED_SLOT_WIDTH);
        for (int i = 0; i < slots.Count; i++) drawItem(items[i], slots[i], gridStyle);
    }

    public override void onGridBlockAppearOnStage() => playTweens();

    public override void OnDestroy() => killTweens();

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

    private void drawItem(OuterInnerPolygonShapeInfo? item, SceneObject slot, GridStyle gridStyle)
    {
        if (item is null) return;
        var (outerColor, innerColor) = getItemColors(item, gridStyle);
        drawShape(item.outerShapeInfo, outerColor, slot);
        drawShape(item.innerShapeInfo, innerColor, slot);
    }

    private void drawShape(ShapeInfo? shape, Color color, SceneObject slot)
    {
        switch (shape)
        {
            case CircularShapeInfo circle: addCircleForCircularShapeInfo(circle, color, slot); break;
            case RectangleShapeInfo rect: addRectForRectangleShapeInfo(rect, color, slot); break;
        }
    }

    private void addCircleForCircularShapeInfo(CircularShapeInfo shapeInfo, Color color, SceneObject parent)
    {
        shapeInfo.setMinMaxAnchorsBasedOnPercentageSize();
        var container = ShapeSlotLayout.createAnchored("circleContainer", parent, shapeInfo.minAnchor, shapeInfo.maxAnchor);
        var fitter = ShapeSlotLayout.createSquareFitter("circleARFitterContainer", container);
        if (shapeInfo.zRotationInDegrees > ShapeInfo.FLOAT_WILDCARD) fitter.rectTransform.localRotation = shapeInfo.zRotationInDegrees;
        if (shapeInfo.shapeForm != SHAPE_FORM_TYPE.BORDERED_ONLY && shapeInfo.shapeForm != SHAPE_FORM_TYPE.FILLED_ONLY) return;
        var circle = fitter.addComponent<UICircle2>();
        shapeInfo.copyCircleProperties(circle);
        circle.color = color;
        if (runAppearAnimation)
            CircularShapeGridBlockContentInfo.setAppearAnimation(circle, shapeInfo, tweens, CircularShapeGridBlockContentInfo.APPEAR_ANIMATION_DURATION);
    }

    private void addRectForRectangleShapeInfo(RectangleShapeInfo shapeInfo, Color color, SceneObject parent)
    {
        var rect = RectangularShapeGridBlockContentInfo.addRect(shapeInfo, parent, "rectContainer", "rectARFitterContainer");
        if (RectangularShapeGridBlockContentInfo.paint(rect, shapeInfo.shapeForm, color) && runAppearAnimation)
            RectangularShapeGridBlockContentInfo.setAppearAnimation(rect, tweens,
                RectangularShapeGridBlockContentInfo.APPEAR_SCALE_DURATION, RectangularShapeGridBlockContentInfo.APPEAR_ROUNDED_CORNERS_DURATION);
    }

    private void playTweens()
    {
        var list = tweens;
        for (int i = 0; i < list.Count; i++) list[i].play();
    }

    private void killTweens()
    {
        var list = tweens;
        for (int i = 0; i < list.Count; i++) list[i].kill();
        tweens = new List<Tween>();
    }
}
