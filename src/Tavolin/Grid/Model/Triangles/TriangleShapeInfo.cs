using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Grid.Model.Triangles;

/// <summary>
/// A triangle description: each set flag is drawn as its own triangle filling the slot, so up and down
/// together make an hourglass. The flags have no wildcard; a match compares all four.
/// </summary>
public class TriangleShapeInfo : ShapeInfo
{
    public bool pointLeft;
    public bool pointRight;
    public bool pointUp;
    public bool pointDown;

    /// <summary>A filled triangle with no direction set and every other field at its construction value.</summary>
    public static TriangleShapeInfo getTriangleFilledTemplate() => new() { shapeForm = SHAPE_FORM_TYPE.FILLED_ONLY };

    /// <summary>Copies the four flags onto <paramref name="triangle"/>; nothing without one.</summary>
    public void copyTriangleProperties(UITriangle? triangle)
    {
        if (triangle is null) return;
        triangle.pointLeft = pointLeft;
        triangle.pointRight = pointRight;
        triangle.pointUp = pointUp;
        triangle.pointDown = pointDown;
        triangle.setVerticesDirty();
    }

    /// <summary>Both present, the common shape test passes and the four flags are each equal.</summary>
    public static bool isTriangleShapeInfoEqual(TriangleShapeInfo? testInfo, TriangleShapeInfo? matchInfo)
    {
        if (testInfo is null || matchInfo is null) return false;
        if (!isShapeInfoEqual(testInfo, matchInfo)) return false;
        return testInfo.pointUp == matchInfo.pointUp
            && testInfo.pointDown == matchInfo.pointDown
            && testInfo.pointLeft == matchInfo.pointLeft
            && testInfo.pointRight == matchInfo.pointRight;
    }

    /// <summary>Whether the flag for <paramref name="direction"/> is set; false for a value outside the enumeration.</summary>
    public bool pointsTo(int direction) => (TRIANGLE_POINT_DIRECTION)direction switch
    {
        TRIANGLE_POINT_DIRECTION.UP => pointUp,
        TRIANGLE_POINT_DIRECTION.DOWN => pointDown,
        TRIANGLE_POINT_DIRECTION.LEFT => pointLeft,
        TRIANGLE_POINT_DIRECTION.RIGHT => pointRight,
        _ => false,
    };
}
