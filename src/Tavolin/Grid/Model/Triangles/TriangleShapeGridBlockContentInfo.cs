namespace Tavolin.Grid.Model.Triangles;

/// <summary>
/// A block of triangles: one stack of concentric triangles per slot, at most <see cref="maxColumns"/>
/// slots a row. Triangle blocks have no appear animation; equality and the hooks are the base ones.
/// </summary>
public class TriangleShapeGridBlockContentInfo : BaseGridBlockContentInfo
{
    /// <summary>One stack per slot, in reading order; null or empty draws nothing.</summary>
    public List<ConcentricTriangleShapeInfo?>? gridBlockContentCreationInfo;

    /// <summary>Slots per row.</summary>
    public int maxColumns = 2;

    /// <summary>Layout units between slots and between rows.</summary>
    public float spacing = 3f;

    public TriangleShapeGridBlockContentInfo(List<ConcentricTriangleShapeInfo?>? gridBlockContentCreationInfo) =>
        this.gridBlockContentCreationInfo = gridBlockContentCreationInfo;
}
