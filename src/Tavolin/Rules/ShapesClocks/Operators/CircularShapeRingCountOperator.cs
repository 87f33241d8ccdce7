using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>
/// The operators that count, per block, the rings that pass a test against an integer parameter v (an
/// arc span, a size, a form, an edge count, a closure status). A block counts nothing without items, or
/// when the parameter is missing or not a <see cref="NumericIntOperatorComboAdditionInfo"/>.
/// </summary>
public abstract class CircularShapeRingCountOperator : CircularShapeOperator
{
    protected CircularShapeRingCountOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    /// <summary>Whether <paramref name="ring"/> counts for the parameter value <paramref name="v"/>.</summary>
    protected abstract bool countsRing(CircularShapeInfo ring, int v);

    public override int getResult(List<ConcentricCircularShapeInfo>? circularShapeInfo, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (circularShapeInfo is null || circularShapeInfo.Count == 0) return 0;
        if (additionalInfo is not NumericIntOperatorComboAdditionInfo parameter) return 0;
        int v = parameter.additionalInfoValue;
        int count = 0;
        for (int i = 0; i < circularShapeInfo.Count; i++)
        {
            var rings = circularShapeInfo[i]?.concentricCirclesShapeInfo;
            if (rings is null) continue;
            for (int k = 0; k < rings.Count; k++)
            {
                var ring = rings[k];
                if (ring is not null && countsRing(ring, v)) count++;
            }
        }
        return count;
    }
}
