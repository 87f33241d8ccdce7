using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>Counts the rings whose arc spans more than v degrees.</summary>
public class CircleFillSizeGreaterThanOperator : CircularShapeRingCountOperator
{
    public CircleFillSizeGreaterThanOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    protected override bool countsRing(CircularShapeInfo ring, int v) => ring.span > v;
}
