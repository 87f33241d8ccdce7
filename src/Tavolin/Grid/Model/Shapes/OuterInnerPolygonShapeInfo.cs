namespace Tavolin.Grid.Model.Shapes;

/// <summary>
/// One item of a pattern block: an outer shape with an inner one drawn over its middle in the same slot.
/// Each side is a circle or polygon (<see cref="CircularShapeInfo"/>) or a <see cref="RectangleShapeInfo"/>;
/// either may be missing.
/// </summary>
public class OuterInnerPolygonShapeInfo
{
    public ShapeInfo? outerShapeInfo;
    public ShapeInfo? innerShapeInfo;

    public OuterInnerPolygonShapeInfo() { }

    public OuterInnerPolygonShapeInfo(ShapeInfo? outerShapeInfo, ShapeInfo? innerShapeInfo)
    {
        this.outerShapeInfo = outerShapeInfo;
        this.innerShapeInfo = innerShapeInfo;
    }
}
