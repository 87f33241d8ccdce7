using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>Counts the rings drawn at v percent of their slot.</summary>
public class CircleSizeMatchCountOperator : CircularShapeRingCountOperator
{
    public CircleSizeMatchCountOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    protected override bool countsRing(CircularShapeInfo ring, int v) => ring.percentageSize == v;
}
