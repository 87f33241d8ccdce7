/*
 * Declares rule types whose identifier, base class or line interfaces disagree, as input for a
 * check that compares these across rule classes. The valid shape to compare with is
 * ArithmeticRule, whose row-only and column-only forms derive from it, keep its identifier and
 * carry one line interface each.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;

namespace Tavolin.Tests.Support;

/// <summary>Rule classes that break their families, one fault each, for the test of the family check.</summary>
internal static class FamilySamples
{
    /// <summary>
    /// Shared by IdentifiedBaseRule and RenamedArithmeticColumnOnly; it must stay different from
    /// the arithmetic identifier, or the renamed form would no longer be renamed.
    /// </summary>
    public const string OTHER_ID = "OTHER_TEST_OPERATOR_COMBINATION_ID";

    /// <summary>
    /// Has neither a RuleLeaf mark nor an identifier override of its own.
    /// </summary>
    internal sealed class NoIdentifierRule : StandInRule { }

    [RuleLeaf(OTHER_ID)]
    internal abstract class IdentifiedBaseRule : StandInRule
    {
        protected override string declaredOperatorCombinationID => OTHER_ID;
    }

    /// <summary>Takes its identifier from an abstract base, which no family owns.</summary>
    internal sealed class BaseIdentifiedRule : IdentifiedBaseRule { }

    /// <summary>
    /// Claims the arithmetic identifier without deriving from ArithmeticRule, so two unrelated
    /// classes hold one identifier.
    /// </summary>
    [RuleLeaf(ArithmeticRule.ARITHMETIC_TEST_OPERATOR_COMBINATION_ID)]
    internal sealed class SecondArithmeticRule : StandInRule
    {
        protected override string declaredOperatorCombinationID => ArithmeticRule.ARITHMETIC_TEST_OPERATOR_COMBINATION_ID;
    }

    /// <summary>
    /// Derives from ArithmeticRule like a line form but lacks IRowMatchOnlyOperatorCombination;
    /// only its name says row-only.
    /// </summary>
    internal sealed class UnmarkedArithmeticRowOnly : ArithmeticRule
    {
        public UnmarkedArithmeticRowOnly() : base(1, 1) { }
    }

    /// <summary>
    /// A proper column-only form except that it overrides the identifier it would inherit.
    /// </summary>
    [RuleLeaf(OTHER_ID)]
    internal sealed class RenamedArithmeticColumnOnly : ArithmeticRule, IColumnMatchOnlyOperatorCombination
    {
        public RenamedArithmeticColumnOnly() : base(1, 1) { }

        protected override string declaredOperatorCombinationID => OTHER_ID;
    }

    /// <summary>
    /// Carries both line interfaces, which contradict each other.
    /// </summary>
    internal sealed class BothLinesArithmeticRule : ArithmeticRule, IRowMatchOnlyOperatorCombination, IColumnMatchOnlyOperatorCombination
    {
        public BothLinesArithmeticRule() : base(1, 1) { }
    }

    /// <summary>A row-only form with no plain rule above it.</summary>
    internal sealed class DetachedRowOnlyRule : OperatorCombination, IRowMatchOnlyOperatorCombination
    {
        /// <summary>
        /// Throws because this sample matters for its type alone; it cannot fill a grid.
        /// </summary>
        public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) => throw new NotSupportedException();
        public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) => null;
        public override SceneObject? instantiateRuleDisplayGameObject() => null;
        public override Vector2 getMaxRowColumnLimit() => new(3, 3);
    }
}
