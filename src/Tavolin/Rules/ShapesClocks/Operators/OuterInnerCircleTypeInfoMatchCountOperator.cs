using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>
/// Counts the rings inside a matching outer ring: in each item (outermost ring first), once a ring has
/// matched the outer description, every later ring of the item that matches the inner description adds
/// 1. So [filled, outlined] counts 1 for filled outside outlined, and [filled, outlined, outlined] counts
/// 2. Both tests are the circle test; a description that is not a circle never matches. The parameter is
/// an <see cref="OuterInnerCircularShapeInfoOperatorComboAdditionInfo"/>; any other counts nothing.
/// </summary>
public class OuterInnerCircleTypeInfoMatchCountOperator : CircularShapeOperator
{
    public OuterInnerCircleTypeInfoMatchCountOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    public override int getResult(List<ConcentricCircularShapeInfo>? circularShapeInfo, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (circularShapeInfo is null || circularShapeInfo.Count == 0) return 0;
        if (additionalInfo is not OuterInnerCircularShapeInfoOperatorComboAdditionInfo parameter) return 0;
        var outer = parameter.outerMatchInfoValue as CircularShapeInfo;
        var inner = parameter.innerMatchInfoValue as CircularShapeInfo;
        int count = 0;
        for (int i = 0; i < circularShapeInfo.Count; i++)
        {
            var rings = circularShapeInfo[i]?.concentricCirclesShapeInfo;
            if (rings is null) continue;
            bool outerFound = false;
            for (int k = 0; k < rings.Count; k++)
            {
                var ring = rings[k];
                if (ring is null) continue;
                if (!outerFound) outerFound = CircularShapeInfo.isCircularShapeInfoEqual(ring, outer);
                else if (CircularShapeInfo.isCircularShapeInfoEqual(ring, inner)) count++;
            }
        }
        return count;
    }
}
