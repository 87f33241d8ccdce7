/*
 * Builds the circles, polygons and rectangles that tests draw, and nests them step by step up to a
 * grid block. A single shape starts from one of the model's templates and then has its size, and
 * for arcs and polygons its angles, overwritten. Shapes go into a stack that fills one slot,
 * stacks go into a content, and a content goes into a block together with its style.
 */
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Tests.Grid.Model.Shapes;

/// <summary>Short builders of shape descriptions and shape blocks for the tests.</summary>
internal static class ShapeBuilders
{
    public static CircularShapeInfo filled(int size = 100) => sized(CircularShapeInfo.getFilledCircleTemplate(), size);
    public static CircularShapeInfo outlined(int size = 100) => sized(CircularShapeInfo.getBorderedCircleTemplate(), size);
    public static CircularShapeInfo dashed(int size = 100) => sized(CircularShapeInfo.getDashedCircleTemplate(), size);

    /// <summary>A description of the given form covering the arc from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static CircularShapeInfo arc(SHAPE_FORM_TYPE form, int start, int end, int size = 100)
    {
        // When the lookup has no template for the form, a bare description carrying just that form
        // takes its place, so the caller still gets the form it asked for.
        var c = CircularShapeInfo.getCircularShapeInfoTemplateForShapeForm(form) ?? new CircularShapeInfo { shapeForm = form };
        c.startAngle = start;
        c.endAngle = end;
        c.percentageSize = size;
        return c;
    }

    /// <summary>
    /// The default 0 to 360 is one whole turn. Passing 45 and 405 keeps the full 360 degree span
    /// but moves its start by 45 degrees.
    /// </summary>
    public static PolygonShapeInfo polygon(int edges, SHAPE_FORM_TYPE form = SHAPE_FORM_TYPE.FILLED_ONLY, int start = 0, int end = 360, int size = 100)
    {
        // A form other than the two named here falls to the filled template without an error.
        var p = form switch
        {
            SHAPE_FORM_TYPE.BORDERED_ONLY => PolygonShapeInfo.getBorderedPolygonShapeTemplate(edges),
            SHAPE_FORM_TYPE.DASHED_BORDERED => PolygonShapeInfo.getDashedPolygonShapeTemplate(edges),
            _ => PolygonShapeInfo.getFilledPolygonShapeTemplate(edges),
        };
        p.startAngle = start;
        p.endAngle = end;
        p.percentageSize = size;
        return p;
    }

    public static RectangleShapeInfo filledRect(int size = 100) => sized(RectangleShapeInfo.getFilledRectangleTemplate(), size);
    public static RectangleShapeInfo outlinedRect(int size = 100) => sized(RectangleShapeInfo.getBorderedWithoutFillRectangleTemplate(), size);

    /// <summary>One item: shapes stacked in one slot, outermost first.</summary>
    public static ConcentricCircularShapeInfo stack(params CircularShapeInfo[] rings) => new(rings.ToList());
    public static ConcentricRectangularShapeInfo rectStack(params RectangleShapeInfo[] rects) => new(rects.ToList());

    public static CircularShapeGridBlockContentInfo circleContent(params ConcentricCircularShapeInfo[] items) => new(items.ToList());
    public static RectangularShapeGridBlockContentInfo rectContent(params ConcentricRectangularShapeInfo[] items) => new(items.ToList());
    public static OuterInnerPolygonShapePatternGridBlockContentInfo patternContent(params OuterInnerPolygonShapeInfo[] items) => new(items.ToList());

    /// <summary>A circle block of one item per shape given.</summary>
    public static GridBlockUIContentInfoHolder circleBlock(GridStyle style, params ConcentricCircularShapeInfo[] items) =>
        new(-1, -1, circleContent(items), style);

    /// <summary>
    /// The first two arguments are fixed at -1 in the circle, rectangle and pattern builders alike,
    /// so blocks made here differ by content and style alone.
    /// </summary>
    public static GridBlockUIContentInfoHolder rectBlock(GridStyle style, params ConcentricRectangularShapeInfo[] items) =>
        new(-1, -1, rectContent(items), style);

    public static GridBlockUIContentInfoHolder patternBlock(GridStyle style, params OuterInnerPolygonShapeInfo[] items) =>
        new(-1, -1, patternContent(items), style);

    /// <summary>
    /// Generic so that a circle or rectangle comes back as its own type and fits straight into its
    /// stack builder. It writes to the object it is given and returns that same object.
    /// </summary>
    private static T sized<T>(T shape, int size) where T : ShapeInfo
    {
        shape.percentageSize = size;
        return shape;
    }
}
