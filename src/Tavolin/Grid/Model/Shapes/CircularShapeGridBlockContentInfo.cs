namespace Tavolin.Grid.Model.Shapes;

/// <summary>
/// A block of circles: discs, rings, dashed rings, arcs and regular polygons, each item a stack of
/// concentric shapes in one slot. The descriptions are the rule's, kept by reference; drawing writes
/// only their anchors and clamped size. Drawn by the view's circle drawing.
/// </summary>
public class CircularShapeGridBlockContentInfo : TweenOwningGridBlockContentInfo
{
    /// <summary>The items in reading order; null builds nothing.</summary>
    public List<ConcentricCircularShapeInfo>? gridBlockContentCreationInfo;

    /// <summary>The most items in one row.</summary>
    public int maxColumns;

    /// <summary>Gap between rows and between slots, in layout units.</summary>
    public float spacing;

    public CircularShapeGridBlockContentInfo(List<ConcentricCircularShapeInfo>? gridBlockContentCreationInfo)
    {
        maxColumns = 2;
        spacing = 3f;
        this.gridBlockContentCreationInfo = gridBlockContentCreationInfo;
    }
}
