namespace Tavolin.Grid.Model.Shapes;

/// <summary>One item of a rectangle block: rectangles drawn on top of each other in one slot, outermost first.</summary>
public class ConcentricRectangularShapeInfo
{
    public List<RectangleShapeInfo>? concentricRectangleShapeInfo;

    public ConcentricRectangularShapeInfo() { }

    public ConcentricRectangularShapeInfo(List<RectangleShapeInfo>? concentricRectangleShapeInfo)
    {
        this.concentricRectangleShapeInfo = concentricRectangleShapeInfo;
    }
}
