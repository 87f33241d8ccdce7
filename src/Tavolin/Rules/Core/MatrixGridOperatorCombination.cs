using Tavolin.Engine;
using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core;

/// <summary>
/// The base of the rules that fill their grid block by block (shapes, circles, clocks, letters,
/// words, boxes): a subclass supplies the block matrix and the rule sentence; the round's correct
/// line is drawn over the matrix, and the display is the generic one, the expected results under the
/// sentence, unless the subclass shows another.
/// </summary>
public abstract class MatrixGridOperatorCombination : OperatorCombination
{
    protected MatrixGridOperatorCombination()
    {
    }

    protected MatrixGridOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
    }

    /// <summary>The blocks of a new grid of the given size and styles.</summary>
    public abstract GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles);

    /// <summary>The rule sentence shown with the expected results.</summary>
    public abstract string getRuleText();

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        generateOpComboGridBlockInfoWrapper(generateGridBlockInfoMatrix(numRows, numColumns, styles));

    public override SceneObject? instantiateRuleDisplayGameObject() =>
        OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(gridBlockInfoWrapper?.resultGridBlockInfoObjects, getRuleText());
}
