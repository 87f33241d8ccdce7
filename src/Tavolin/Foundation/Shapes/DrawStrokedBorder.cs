using System.Numerics;
using Tavolin.Engine.Graphics;

namespace Tavolin.Foundation.Shapes;

/// <summary>
/// A dashed line: a row (or with <see cref="drawVertical"/> a column) of equal dashes across the
/// rectangle, each spanning its full thickness. The fields are plain: changing them does not by itself
/// ask for a new mesh.
/// </summary>
public class DrawStrokedBorder : UIPrimitiveBase
{
    /// <summary>Dash then space, repeated, ending with a space.</summary>
    public bool isRepeatable;

    /// <summary>Without <see cref="isRepeatable"/>: a space also before the first and after the last dash.</summary>
    public bool spaceEndingBoth;

    public int numDashes = 40;

    /// <summary>Length of a space as a fraction of the length of a dash.</summary>
    public float spacePercentageWidthAsComparedToDashWidth = 0.5f;

    /// <summary>Dashes run along the height instead of the width.</summary>
    public bool drawVertical;

    protected override ReadOnlySpan<Vector2> uvPattern => uvPatternA;

    /// <summary>Number of spaces and spaces before the first dash.</summary>
    public (int spaces, int leadingSpaces) spaceCounts =>
        isRepeatable ? (numDashes, 0) : spaceEndingBoth ? (numDashes + 1, 1) : (numDashes - 1, 0);

    /// <summary>Dash length over a line of <paramref name="length"/>.</summary>
    public float dashLength(float length)
    {
        float ratio = 1f / spacePercentageWidthAsComparedToDashWidth;
        return ratio * length / (ratio * numDashes + spaceCounts.spaces);
    }

    /// <summary>Space length over a line of <paramref name="length"/>.</summary>
    public float spaceLength(float length) => (length - dashLength(length) * numDashes) / spaceCounts.spaces;

    protected override void onPopulateMesh(VertexHelper vh)
    {
        vh.clear();
        var r = rectTransform.rect;
        float length = drawVertical ? r.height : r.width;
        var (spaces, leading) = spaceCounts;
        // No space at all (one plain dash) or spaces of length 0 divide by zero: nothing defined to draw.
        if (numDashes <= 0 || spaces == 0 || spacePercentageWidthAsComparedToDashWidth == 0f) return;

        float d = dashLength(length);
        float a = spaceLength(length);
        float pivot = drawVertical ? rectTransform.pivot.Y : rectTransform.pivot.X;
        for (int i = 0; i < numDashes; i++)
        {
            float start = d * i + a * (leading + i) - length * pivot;
            if (drawVertical) addQuad(vh, new(r.xMin, start + d), new(r.xMax, start + d), new(r.xMax, start), new(r.xMin, start));
            else addQuad(vh, new(start, r.yMax), new(start + d, r.yMax), new(start + d, r.yMin), new(start, r.yMin));
        }
    }
}
