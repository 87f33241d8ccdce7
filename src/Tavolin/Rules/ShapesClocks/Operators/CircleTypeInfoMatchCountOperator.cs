using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>
/// Counts the rings that match the rule's match description (from a
/// <see cref="CircularShapeInfoOperatorComboAdditionInfo"/>; any other parameter counts nothing). A
/// polygon ring against a polygon description is judged with its edge count; any other pair by the
/// circle test, so a circle description of a form counts polygons of that form whatever their edges.
/// </summary>
public class CircleTypeInfoMatchCountOperator : CircularShapeOperator
{
    public CircleTypeInfoMatchCountOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    public override int getResult(List<ConcentricCircularShapeInfo>? circularShapeInfo, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (circularShapeInfo is null || circularShapeInfo.Count == 0) return 0;
        if (additionalInfo is not CircularShapeInfoOperatorComboAdditionInfo { matchInfoValue: { } match }) return 0;
        int count = 0;
        for (int i = 0; i < circularShapeInfo.Count; i++)
        {
            var rings = circularShapeInfo[i]?.concentricCirclesShapeInfo;
            if (rings is null) continue;
            for (int k = 0; k < rings.Count; k++)
            {
                var ring = rings[k];
                if (ring is null) continue;
                bool matches = ring is PolygonShapeInfo polygon && match is PolygonShapeInfo polygonMatch
                    ? PolygonShapeInfo.isPolygonShapeInfoEqual(polygon, polygonMatch)
                    : CircularShapeInfo.isCircularShapeInfoEqual(ring, match);
                if (matches) count++;
            }
        }
        return count;
    }
}
