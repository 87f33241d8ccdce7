using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>
/// A block's value is the span of its first ring (the first present ring of the first item that has
/// one), 0 without any; a group's is the sum. Chained to an order operator, the order of the blocks'
/// spans decides. No parameter.
/// </summary>
public class CircleFillSizeOperator : CircularShapeOperator
{
    public CircleFillSizeOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    public override int getResult(List<ConcentricCircularShapeInfo>? circularShapeInfo, BaseOperatorCombinationAdditionalInfo? additionalInfo) =>
        firstPresentRing(circularShapeInfo)?.span ?? 0;
}
