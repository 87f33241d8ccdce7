namespace Tavolin.Grid.Model.Triangles;

/// <summary>Triangles drawn on top of each other in one slot, the first one first.</summary>
public class ConcentricTriangleShapeInfo
{
    public List<TriangleShapeInfo?>? concentricTriangleShapeInfo;

    public ConcentricTriangleShapeInfo() { }

    public ConcentricTriangleShapeInfo(List<TriangleShapeInfo?>? concentricTriangleShapeInfo) =>
        this.concentricTriangleShapeInfo = concentricTriangleShapeInfo;
}
