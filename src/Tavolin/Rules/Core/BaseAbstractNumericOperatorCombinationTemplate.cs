using Tavolin.Engine;
using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core;

/// <summary>
/// The base of the counting rules that only need an array of numbers: the numbers are laid out row
/// by row as numeric blocks of randomly drawn styles, and the round's correct line is drawn among
/// all eligible operators. A subclass supplies its rule sentence and its numbers, besides the
/// parameters, size limit, generators and identifier every rule supplies.
/// </summary>
public abstract class BaseAbstractNumericOperatorCombinationTemplate : NumberGeneratorOperatorCombination
{
    protected BaseAbstractNumericOperatorCombinationTemplate()
    {
    }

    protected BaseAbstractNumericOperatorCombinationTemplate(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
    }

    /// <summary>The rule sentence shown with the expected results.</summary>
    public abstract string getRuleText();

    /// <summary>numRows × numColumns numbers in row-major order, usually drawn from <see cref="NumberGeneratorOperatorCombination.numberGeneratorInUse"/>.</summary>
    public abstract int[] generateNumbers(int numRows, int numColumns);

    /// <summary>The generic display: the round's expected results under the rule sentence.</summary>
    public override SceneObject? instantiateRuleDisplayGameObject() =>
        OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(gridBlockInfoWrapper?.resultGridBlockInfoObjects, getRuleText());

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        generateOpComboGridBlockInfoWrapperForNumericContent(generateNumbers(numRows, numColumns), numRows, numColumns, styles);

    /// <summary>A round over the given numbers laid out as a numeric grid, with a random correct line and its results.</summary>
    public OperatorCombinationGridBlockInfoWrapper generateOpComboGridBlockInfoWrapperForNumericContent(int[] numbers, int numRows, int numColumns, GridStyle[] styles) =>
        generateOpComboGridBlockInfoWrapper(OperatorCombinationUtil.getGridBlockInfoObjectsMatrixWithNumericContent(numbers, numRows, numColumns, styles));
}
