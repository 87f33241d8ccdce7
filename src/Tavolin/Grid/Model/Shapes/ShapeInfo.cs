using System.Numerics;

namespace Tavolin.Grid.Model.Shapes;

/// <summary>
/// A shape description: which form a shape has, how large it is in its slot, how it is turned and how it
/// moves. The same class serves as a <em>test description</em> (a block's shape, drawn and counted) and as
/// a <em>match description</em> (a rule's pattern, whose wildcard fields accept anything).
/// <para>
/// Wildcards: <see cref="INTEGER_WILDCARD"/> for integers; for floats <see cref="FLOAT_WILDCARD"/> and
/// anything below it. A new description has the float wildcard as its rotation, so a match description
/// that never sets one accepts every rotation.
/// </para>
/// <para>
/// Drawing writes the anchors and the clamped size into a test description and nothing else: the stroke
/// fractions a shape is drawn with at less than full size are handed to the vector shape only (see
/// <see cref="getDrawnStrokeFraction"/>), so a block matches the same patterns before and after it is
/// drawn, however often.
/// </para>
/// </summary>
public partial class ShapeInfo
{
    /// <summary>The integer wildcard: an unset size, angle or edge count in a match description.</summary>
    public const int INTEGER_WILDCARD = int.MinValue;

    /// <summary>The float wildcard (the lowest finite float); it and anything below it mean "not set".</summary>
    public const float FLOAT_WILDCARD = float.MinValue;

    public SHAPE_FORM_TYPE shapeForm;

    /// <summary>Lower-left corner of the shape's square in its slot, as fractions of the slot; derived from <see cref="percentageSize"/> before drawing.</summary>
    public Vector2 minAnchor;

    /// <summary>Upper-right corner of the shape's square in its slot.</summary>
    public Vector2 maxAnchor;

    /// <summary>Edge of the shape's square as a percentage of its slot (0 to 100 when drawn).</summary>
    public int percentageSize;

    /// <summary>Counter-clockwise rotation in degrees; the float wildcard leaves a drawn shape unrotated.</summary>
    public float zRotationInDegrees;

    /// <summary>The looping animations the shape runs once it has appeared; null for none.</summary>
    public List<ANIMATION_TYPE>? shapeAnimations;

    public ShapeInfo()
    {
        minAnchor = Vector2.Zero;
        maxAnchor = Vector2.One;
        percentageSize = 100;
        zRotationInDegrees = FLOAT_WILDCARD;
        shapeForm = SHAPE_FORM_TYPE.ANY;
        shapeAnimations = null;
    }

    /// <summary>True for the float wildcard and anything below it.</summary>
    public static bool isFloatWildcard(float value) => value <= FLOAT_WILDCARD;

    /// <summary>
    /// Clamps <see cref="percentageSize"/> to 0..100 (stored back) and centres the shape's square in its
    /// slot: size 60 gives (0.2, 0.2) to (0.8, 0.8). Called once on every description just before it is
    /// placed.
    /// </summary>
    public virtual void setMinMaxAnchorsBasedOnPercentageSize()
    {
        percentageSize = Math.Clamp(percentageSize, 0, 100);
        float margin = (100 - percentageSize) * 0.5f / 100f;
        minAnchor = new Vector2(margin, margin);
        maxAnchor = new Vector2(1f - margin, 1f - margin);
    }

    /// <summary>
    /// The fraction a vector shape is given for a stroke <paramref name="fraction"/> of this description:
    /// divided by the size over 100, so a ring drawn at 60 % of its slot is as thick as one drawn at full
    /// size. A shape of size 0 has no area; it gets the fraction unchanged rather than an infinite one,
    /// which would only put values that are not numbers into its mesh.
    /// </summary>
    public float getDrawnStrokeFraction(float fraction)
    {
        int size = Math.Clamp(percentageSize, 0, 100);
        if (size == 0) return fraction;
        return fraction / (size / 100f);
    }

    /// <summary>True when <paramref name="matchInfoStatusValue"/> is the integer wildcard or equals <paramref name="testInfoStatusValue"/>. The match value comes first.</summary>
    public static bool statusTest(int matchInfoStatusValue, int testInfoStatusValue) =>
        matchInfoStatusValue == INTEGER_WILDCARD || matchInfoStatusValue == testInfoStatusValue;

    /// <summary>True when the match value is at or below the float wildcard, otherwise when the two are exactly equal (no tolerance).</summary>
    public static bool statusTestFloatValue(float matchInfoStatusValue, float testInfoStatusValue) =>
        isFloatWildcard(matchInfoStatusValue) || matchInfoStatusValue == testInfoStatusValue;

    /// <summary>
    /// The checks common to the family, in order, stopping at the first failure: both present; form
    /// (match <see cref="SHAPE_FORM_TYPE.ANY"/> accepts every form); size; rotation (exact); animations
    /// (each of the match's must occur in the test's list, in any order).
    /// </summary>
    public static bool isShapeInfoEqual(ShapeInfo? testInfo, ShapeInfo? matchInfo)
    {
        if (testInfo is null || matchInfo is null) return false;
        if (matchInfo.shapeForm != SHAPE_FORM_TYPE.ANY && matchInfo.shapeForm != testInfo.shapeForm) return false;
        if (!statusTest(matchInfo.percentageSize, testInfo.percentageSize)) return false;
        if (!statusTestFloatValue(matchInfo.zRotationInDegrees, testInfo.zRotationInDegrees)) return false;
        return hasAnimations(testInfo.shapeAnimations, matchInfo.shapeAnimations);
    }

    private static bool hasAnimations(List<ANIMATION_TYPE>? test, List<ANIMATION_TYPE>? match)
    {
        if (match is null || match.Count == 0) return true;
        if (test is null) return false;
        for (int i = 0; i < match.Count; i++)
        {
            if (!test.Contains(match[i])) return false;
        }
        return true;
    }
}
