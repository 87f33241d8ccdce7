namespace Tavolin.Grid.Model.Shapes;

/// <summary>
/// A regular polygon, drawn as a circle with one segment per edge (its first corner at the start
/// angle). It adds no field: <see cref="numEdges"/> is <see cref="CircularShapeInfo.segments"/>.
/// </summary>
public class PolygonShapeInfo : CircularShapeInfo
{
    public int numEdges
    {
        get => segments;
        set => segments = value;
    }

    public static PolygonShapeInfo getFilledPolygonShapeTemplate(int numEdges) => new()
    {
        shapeForm = SHAPE_FORM_TYPE.FILLED_ONLY,
        fill = true,
        segments = numEdges,
    };

    /// <summary>An outlined polygon; its outline is 0.15 of the radius, thicker than a ring's 0.1.</summary>
    public static PolygonShapeInfo getBorderedPolygonShapeTemplate(int numEdges) => new()
    {
        shapeForm = SHAPE_FORM_TYPE.BORDERED_ONLY,
        fill = false,
        segments = numEdges,
        percentageStartAngleBorderStrokeWidth = 0.15f,
        percentageEndAngleBorderStrokeWidth = 0.15f,
    };

    public static PolygonShapeInfo getDashedPolygonShapeTemplate(int numEdges) => new()
    {
        shapeForm = SHAPE_FORM_TYPE.DASHED_BORDERED,
        segments = numEdges,
        percentageStartAngleBorderStrokeWidth = 0.1f,
        percentageEndAngleBorderStrokeWidth = 0.1f,
        dashedCircleNumDashes = 18,
        dashedCircleAngularDashLength = 10f,
    };

    /// <summary>The circle checks, then the edge count (the match's integer wildcard accepts any).</summary>
    public static bool isPolygonShapeInfoEqual(PolygonShapeInfo? testInfo, PolygonShapeInfo? matchInfo)
    {
        if (!isCircularShapeInfoEqual(testInfo, matchInfo)) return false;
        return statusTest(matchInfo!.segments, testInfo!.segments);
    }
}
