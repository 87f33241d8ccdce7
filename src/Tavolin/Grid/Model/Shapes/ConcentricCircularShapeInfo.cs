namespace Tavolin.Grid.Model.Shapes;

/// <summary>
/// One item of a circle block: circles and polygons drawn on top of each other in one slot, from the
/// outermost inward; each later entry is drawn over the earlier ones.
/// </summary>
public class ConcentricCircularShapeInfo
{
    public List<CircularShapeInfo>? concentricCirclesShapeInfo;

    public ConcentricCircularShapeInfo() { }

    public ConcentricCircularShapeInfo(List<CircularShapeInfo>? concentricCirclesShapeInfo)
    {
        this.concentricCirclesShapeInfo = concentricCirclesShapeInfo;
    }
}
