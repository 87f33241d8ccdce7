namespace Tavolin.Grid.Model.Shapes;

/// <summary>
/// A block of rectangles, solid or outlined, with some, all or none of their corners rounded, each item
/// a stack of concentric rectangles in one slot. Drawn by the view's rectangle drawing.
/// </summary>
public class RectangularShapeGridBlockContentInfo : TweenOwningGridBlockContentInfo
{
    /// <summary>The items in reading order; null builds nothing.</summary>
    public List<ConcentricRectangularShapeInfo>? gridBlockContentCreationInfo;

    public int maxColumns;
    public float spacing;

    public RectangularShapeGridBlockContentInfo(List<ConcentricRectangularShapeInfo>? gridBlockContentCreationInfo)
    {
        maxColumns = 2;
        spacing = 3f;
        this.gridBlockContentCreationInfo = gridBlockContentCreationInfo;
    }
}
