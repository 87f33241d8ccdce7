using System.Numerics;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Grid.Model.Shapes;

/// <summary>
/// A circle, a ring or an arc of either. What each field does to the drawing is the vector circle's
/// business (<see cref="UICircle2"/>, <see cref="UIDashedCircle"/>); the copy operations hand the fields
/// over. A new description is a full (0 to 360), unfilled circle of size 100 and form ANY.
/// </summary>
public class CircularShapeInfo : ShapeInfo
{
    /// <summary>Solid disc (true) or ring (false).</summary>
    public bool fill;

    /// <summary>Ring width in layout units, the same all around.</summary>
    public float fixedBorderStrokeWidthCommon;

    /// <summary>Ring width as a fraction of the radius, the same all around.</summary>
    public float percentageBorderStrokeWidthCommon;

    /// <summary>Straight segments from the start angle to the end angle; a polygon's edge count.</summary>
    public int segments;

    /// <summary>Where the arc begins, in degrees.</summary>
    public int startAngle;

    /// <summary>Where the arc ends, in degrees; the span is |end − start| and 360 is a closed figure.</summary>
    public int endAngle;

    /// <summary>Centre of the circle in its drawing rectangle, 0 to 1 on each axis.</summary>
    public Vector2 normalizedCenter;

    public float startAngleBorderStrokeWidth;
    public float percentageStartAngleBorderStrokeWidth;
    public float endAngleBorderStrokeWidth;
    public float percentageEndAngleBorderStrokeWidth;

    /// <summary>Whether the ring width passes through the midway width half-way along the arc.</summary>
    public bool useMidwayStrokeWidth;

    public float midwayBorderStrokeWidth;
    public float percentageMidwayBorderStrokeWidth;

    /// <summary>Angular length of one dash, in degrees, for the dashed form.</summary>
    public float dashedCircleAngularDashLength;

    /// <summary>Number of dashes for the dashed form.</summary>
    public int dashedCircleNumDashes;

    public CircularShapeInfo()
    {
        segments = 90;
        startAngle = 0;
        endAngle = 360;
        normalizedCenter = new Vector2(0.5f, 0.5f);
        dashedCircleAngularDashLength = 10f;
        dashedCircleNumDashes = 18;
    }

    /// <summary>The arc's span in whole degrees, whatever the order of the angles: 300 to 30 spans 270.</summary>
    public int span => Math.Abs(endAngle - startAngle);

    public static CircularShapeInfo getFilledCircleTemplate() => new()
    {
        shapeForm = SHAPE_FORM_TYPE.FILLED_ONLY,
        fill = true,
        segments = 90,
    };

    public static CircularShapeInfo getBorderedCircleTemplate() => new()
    {
        shapeForm = SHAPE_FORM_TYPE.BORDERED_ONLY,
        fill = false,
        segments = 90,
        percentageStartAngleBorderStrokeWidth = 0.1f,
        percentageEndAngleBorderStrokeWidth = 0.1f,
    };

    public static CircularShapeInfo getDashedCircleTemplate() => new()
    {
        shapeForm = SHAPE_FORM_TYPE.DASHED_BORDERED,
        fill = false,
        segments = 90,
        percentageStartAngleBorderStrokeWidth = 0.1f,
        percentageEndAngleBorderStrokeWidth = 0.1f,
        dashedCircleNumDashes = 18,
        dashedCircleAngularDashLength = 10f,
    };

    /// <summary>The template of a drawn form; null for ANY and DASHED_FILLED, which have none.</summary>
    public static CircularShapeInfo? getCircularShapeInfoTemplateForShapeForm(SHAPE_FORM_TYPE formType) => formType switch
    {
        SHAPE_FORM_TYPE.FILLED_ONLY => getFilledCircleTemplate(),
        SHAPE_FORM_TYPE.BORDERED_ONLY => getBorderedCircleTemplate(),
        SHAPE_FORM_TYPE.DASHED_BORDERED => getDashedCircleTemplate(),
        _ => null,
    };

    /// <summary>The common checks, then the start and end angles (each with the match value as wildcard holder).</summary>
    public static bool isCircularShapeInfoEqual(CircularShapeInfo? testInfo, CircularShapeInfo? matchInfo)
    {
        if (!isShapeInfoEqual(testInfo, matchInfo)) return false;
        return statusTest(matchInfo!.startAngle, testInfo!.startAngle) && statusTest(matchInfo.endAngle, testInfo.endAngle);
    }

    /// <summary>
    /// Hands the drawing fields to a solid or outlined circle. The circle's angles run the other way, so
    /// the arc is mirrored: 0 to 90 becomes 270 to 360. Stroke fractions go over scaled for the size.
    /// Nothing happens without a circle.
    /// </summary>
    public void copyCircleProperties(UICircle2? circleGraphic)
    {
        if (circleGraphic is null) return;
        circleGraphic.fill = fill;
        circleGraphic.fixedBorderStrokeWidthCommon = fixedBorderStrokeWidthCommon;
        circleGraphic.percentageBorderStrokeWidthCommon = getDrawnStrokeFraction(percentageBorderStrokeWidthCommon);
        circleGraphic.segments = segments;
        circleGraphic.startAngle = 360 - endAngle;
        circleGraphic.endAngle = 360 - startAngle;
        circleGraphic.normalizedCenter = normalizedCenter;
        circleGraphic.startAngleBorderStrokeWidth = startAngleBorderStrokeWidth;
        circleGraphic.percentageStartAngleBorderStrokeWidth = getDrawnStrokeFraction(percentageStartAngleBorderStrokeWidth);
        circleGraphic.endAngleBorderStrokeWidth = endAngleBorderStrokeWidth;
        circleGraphic.percentageEndAngleBorderStrokeWidth = getDrawnStrokeFraction(percentageEndAngleBorderStrokeWidth);
        circleGraphic.useMidwayStrokeWidth = useMidwayStrokeWidth;
        circleGraphic.midwayBorderStrokeWidth = midwayBorderStrokeWidth;
        circleGraphic.percentageMidwayBorderStrokeWidth = getDrawnStrokeFraction(percentageMidwayBorderStrokeWidth);
    }

    /// <summary>
    /// Hands the drawing fields to a dashed circle: as <see cref="copyCircleProperties"/> without the fill,
    /// with the angles unchanged (the dashed circle is not mirrored) and with the dash length and count.
    /// </summary>
    public void copyDashedCircleProperties(UIDashedCircle? dashedCircle)
    {
        if (dashedCircle is null) return;
        dashedCircle.fixedBorderStrokeWidthCommon = fixedBorderStrokeWidthCommon;
        dashedCircle.percentageBorderStrokeWidthCommon = getDrawnStrokeFraction(percentageBorderStrokeWidthCommon);
        dashedCircle.segments = segments;
        dashedCircle.startAngle = startAngle;
        dashedCircle.endAngle = endAngle;
        dashedCircle.normalizedCenter = normalizedCenter;
        dashedCircle.startAngleBorderStrokeWidth = startAngleBorderStrokeWidth;
        dashedCircle.percentageStartAngleBorderStrokeWidth = getDrawnStrokeFraction(percentageStartAngleBorderStrokeWidth);
        dashedCircle.endAngleBorderStrokeWidth = endAngleBorderStrokeWidth;
        dashedCircle.percentageEndAngleBorderStrokeWidth = getDrawnStrokeFraction(percentageEndAngleBorderStrokeWidth);
        dashedCircle.useMidwayStrokeWidth = useMidwayStrokeWidth;
        dashedCircle.midwayBorderStrokeWidth = midwayBorderStrokeWidth;
        dashedCircle.percentageMidwayBorderStrokeWidth = getDrawnStrokeFraction(percentageMidwayBorderStrokeWidth);
        dashedCircle.angularDashLength = dashedCircleAngularDashLength;
        dashedCircle.numDashes = dashedCircleNumDashes;
    }
}
