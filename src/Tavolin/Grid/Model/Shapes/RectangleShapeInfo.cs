using Tavolin.Engine;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Grid.Model.Shapes;

/// <summary>
/// A rectangle with optionally rounded corners. Every radius is 0 for a sharp corner; how the vector
/// shape chooses among the three units is <see cref="UIRoundedRect.getRadius"/>'s business. The
/// "percentage" values are plain fractions (0.3 is three tenths).
/// <para>
/// Matching compares every radius and stroke width exactly and has no wildcard by default: a rule sets
/// the float fields it wants to ignore to <see cref="ShapeInfo.FLOAT_WILDCARD"/>.
/// </para>
/// </summary>
public class RectangleShapeInfo : ShapeInfo
{
    private const float ROUNDED_CORNER_PERCENTAGE_WIDTH_RADIUS = 0.3f;

    public float leftTopCornerFixedRadius;
    public float rightTopCornerFixedRadius;
    public float leftBottomCornerFixedRadius;
    public float rightBottomCornerFixedRadius;
    public float leftTopCornerPercentageWidthRadius;
    public float rightTopCornerPercentageWidthRadius;
    public float leftBottomCornerPercentageWidthRadius;
    public float rightBottomCornerPercentageWidthRadius;
    public float leftTopCornerPercentageHeightRadius;
    public float rightTopCornerPercentageHeightRadius;
    public float leftBottomCornerPercentageHeightRadius;
    public float rightBottomCornerPercentageHeightRadius;

    /// <summary>One radius for all four corners, in layout units.</summary>
    public float commonFixedRadius;
    public float commonPercentageWidthRadius;
    public float commonPercentageHeightRadius;

    /// <summary>Segments of every rounded corner's arc.</summary>
    public int commonPerformanceNumSegments;
    public int leftTopCornerPerformanceNumSegments;
    public int rightTopCornerPerformanceNumSegments;
    public int leftBottomCornerPerformanceNumSegments;
    public int rightBottomCornerPerformanceNumSegments;

    /// <summary>Outline width in layout units.</summary>
    public float strokeWidthFixed;

    /// <summary>Outline width as a fraction of the width.</summary>
    public float strokeWidthPercentageWidthRadius;

    /// <summary>Outline width as a fraction of the height.</summary>
    public float strokeWidthPercentageHeightRadius;

    public RectangleShapeInfo()
    {
        commonPerformanceNumSegments = 15;
    }

    /// <summary>A solid rectangle with four sharp corners.</summary>
    public static RectangleShapeInfo getFilledRectangleTemplate() => new() { shapeForm = SHAPE_FORM_TYPE.FILLED_ONLY };

    /// <summary>An outline a tenth of the width wide, four sharp corners.</summary>
    public static RectangleShapeInfo getBorderedWithoutFillRectangleTemplate() => new()
    {
        shapeForm = SHAPE_FORM_TYPE.BORDERED_ONLY,
        strokeWidthPercentageWidthRadius = 0.1f,
    };

    /// <summary>The radius fraction of the width that the corner-rounding operations give a corner.</summary>
    public static float getRoundedCornerPercentageWidthRadius() => ROUNDED_CORNER_PERCENTAGE_WIDTH_RADIUS;

    /// <summary>
    /// Rounds <paramref name="roundedEdges"/> corners drawn uniformly without repetition (from left-top,
    /// right-top, right-bottom, left-bottom) by giving each the width fraction 0.3; the others keep their
    /// radius.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">More than four corners asked for.</exception>
    public void setRoundedCornersWithRoundedEdges(int roundedEdges)
    {
        if (roundedEdges > 4)
            throw new ArgumentOutOfRangeException(nameof(roundedEdges), roundedEdges, "a rectangle has four corners to round");
        Span<int> corners = stackalloc int[] { 0, 1, 2, 3 };
        int remaining = 4;
        var random = RandomSource.shared;
        float radius = getRoundedCornerPercentageWidthRadius();
        for (int i = 0; i < roundedEdges; i++)
        {
            int pick = random.range(0, remaining);
            int corner = corners[pick];
            // Remove the drawn corner, keeping the order of the rest as a list removal would.
            for (int k = pick; k + 1 < remaining; k++) corners[k] = corners[k + 1];
            remaining--;
            switch (corner)
            {
                case 0: leftTopCornerPercentageWidthRadius = radius; break;
                case 1: rightTopCornerPercentageWidthRadius = radius; break;
                case 2: rightBottomCornerPercentageWidthRadius = radius; break;
                default: leftBottomCornerPercentageWidthRadius = radius; break;
            }
        }
    }

    /// <summary>Rounds a count of corners drawn uniformly from <paramref name="minRoundedEdges"/> to 4.</summary>
    public void setRoundedCornersWithMinimumRoundedEdges(int minRoundedEdges) =>
        setRoundedCornersWithRoundedEdges(RandomSource.shared.range(minRoundedEdges, 5));

    /// <summary>
    /// The common checks, then, exactly or against the match's float wildcard: the four fixed corner
    /// radii, the four width fractions, the four height fractions, the three common radii and the three
    /// stroke widths. Segment counts never take part.
    /// </summary>
    public static bool isRectangleShapeInfoEqual(RectangleShapeInfo? testInfo, RectangleShapeInfo? matchInfo)
    {
        if (!isShapeInfoEqual(testInfo, matchInfo)) return false;
        var t = testInfo!;
        var m = matchInfo!;
        return statusTestFloatValue(m.leftTopCornerFixedRadius, t.leftTopCornerFixedRadius)
            && statusTestFloatValue(m.rightTopCornerFixedRadius, t.rightTopCornerFixedRadius)
            && statusTestFloatValue(m.leftBottomCornerFixedRadius, t.leftBottomCornerFixedRadius)
            && statusTestFloatValue(m.rightBottomCornerFixedRadius, t.rightBottomCornerFixedRadius)
            && statusTestFloatValue(m.leftTopCornerPercentageWidthRadius, t.leftTopCornerPercentageWidthRadius)
            && statusTestFloatValue(m.rightTopCornerPercentageWidthRadius, t.rightTopCornerPercentageWidthRadius)
            && statusTestFloatValue(m.leftBottomCornerPercentageWidthRadius, t.leftBottomCornerPercentageWidthRadius)
            && statusTestFloatValue(m.rightBottomCornerPercentageWidthRadius, t.rightBottomCornerPercentageWidthRadius)
            && statusTestFloatValue(m.leftTopCornerPercentageHeightRadius, t.leftTopCornerPercentageHeightRadius)
            && statusTestFloatValue(m.rightTopCornerPercentageHeightRadius, t.rightTopCornerPercentageHeightRadius)
            && statusTestFloatValue(m.leftBottomCornerPercentageHeightRadius, t.leftBottomCornerPercentageHeightRadius)
            && statusTestFloatValue(m.rightBottomCornerPercentageHeightRadius, t.rightBottomCornerPercentageHeightRadius)
            && statusTestFloatValue(m.commonFixedRadius, t.commonFixedRadius)
            && statusTestFloatValue(m.commonPercentageWidthRadius, t.commonPercentageWidthRadius)
            && statusTestFloatValue(m.commonPercentageHeightRadius, t.commonPercentageHeightRadius)
            && statusTestFloatValue(m.strokeWidthFixed, t.strokeWidthFixed)
            && statusTestFloatValue(m.strokeWidthPercentageWidthRadius, t.strokeWidthPercentageWidthRadius)
            && statusTestFloatValue(m.strokeWidthPercentageHeightRadius, t.strokeWidthPercentageHeightRadius);
    }

    /// <summary>
    /// Hands every field to the vector shape in the corner order left-top, right-top, left-bottom,
    /// right-bottom. The two stroke fractions go over scaled for the size (see
    /// <see cref="ShapeInfo.getDrawnStrokeFraction"/>); the description keeps its own. Nothing happens
    /// without a shape.
    /// </summary>
    public void copyRoundedRectProperties(UIRoundedRect? roundedRect)
    {
        if (roundedRect is null) return;
        roundedRect.leftTopCornerFixedRadius = leftTopCornerFixedRadius;
        roundedRect.rightTopCornerFixedRadius = rightTopCornerFixedRadius;
        roundedRect.leftBottomCornerFixedRadius = leftBottomCornerFixedRadius;
        roundedRect.rightBottomCornerFixedRadius = rightBottomCornerFixedRadius;
        roundedRect.leftTopCornerPercentageWidthRadius = leftTopCornerPercentageWidthRadius;
        roundedRect.rightTopCornerPercentageWidthRadius = rightTopCornerPercentageWidthRadius;
        roundedRect.leftBottomCornerPercentageWidthRadius = leftBottomCornerPercentageWidthRadius;
        roundedRect.rightBottomCornerPercentageWidthRadius = rightBottomCornerPercentageWidthRadius;
        roundedRect.leftTopCornerPercentageHeightRadius = leftTopCornerPercentageHeightRadius;
        roundedRect.rightTopCornerPercentageHeightRadius = rightTopCornerPercentageHeightRadius;
        roundedRect.leftBottomCornerPercentageHeightRadius = leftBottomCornerPercentageHeightRadius;
        roundedRect.rightBottomCornerPercentageHeightRadius = rightBottomCornerPercentageHeightRadius;
        roundedRect.commonFixedRadius = commonFixedRadius;
        roundedRect.commonPercentageWidthRadius = commonPercentageWidthRadius;
        roundedRect.commonPercentageHeightRadius = commonPercentageHeightRadius;
        roundedRect.commonPerformanceNumSegments = commonPerformanceNumSegments;
        roundedRect.leftTopCornerPerformanceNumSegments = leftTopCornerPerformanceNumSegments;
        roundedRect.rightTopCornerPerformanceNumSegments = rightTopCornerPerformanceNumSegments;
        roundedRect.leftBottomCornerPerformanceNumSegments = leftBottomCornerPerformanceNumSegments;
        roundedRect.rightBottomCornerPerformanceNumSegments = rightBottomCornerPerformanceNumSegments;
        roundedRect.strokeWidthFixed = strokeWidthFixed;
        roundedRect.strokeWidthPercentageWidthRadius = getDrawnStrokeFraction(strokeWidthPercentageWidthRadius);
        roundedRect.strokeWidthPercentageHeightRadius = getDrawnStrokeFraction(strokeWidthPercentageHeightRadius);
    }
}
