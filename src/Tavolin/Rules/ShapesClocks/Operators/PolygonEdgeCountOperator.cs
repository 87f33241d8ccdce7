using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>
/// A block's value is the sum of its polygons' edge counts (a triangle and a hexagon give 9); the
/// parameter is not read. Chained to an order operator for the edge-order rule and to a sum for the
/// edge-total rule.
/// </summary>
public class PolygonEdgeCountOperator : CircularShapeOperator
{
    public PolygonEdgeCountOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    public override int getResult(List<ConcentricCircularShapeInfo>? circularShapeInfo, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (circularShapeInfo is null) return 0;
        int edges = 0;
        for (int i = 0; i < circularShapeInfo.Count; i++)
        {
            var rings = circularShapeInfo[i]?.concentricCirclesShapeInfo;
            if (rings is null) continue;
            for (int k = 0; k < rings.Count; k++)
            {
                if (rings[k] is PolygonShapeInfo polygon) edges += polygon.numEdges;
            }
        }
        return edges;
    }
}
