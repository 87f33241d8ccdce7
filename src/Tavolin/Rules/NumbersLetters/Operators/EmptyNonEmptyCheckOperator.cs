using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core.Operators;

/// <summary>
/// Whether blocks are empty (they hold the empty-cell number −2147483648 and show nothing): per number
/// EMPTY or NOT_EMPTY, per group also MIXED_EMPTY_NON_EMPTY.
/// </summary>
public class EmptyNonEmptyCheckOperator : NumericPropertyOperator
{
    public EmptyNonEmptyCheckOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    public override int getResult(int number, BaseOperatorCombinationAdditionalInfo? additionalInfo) =>
        (int)(number == NumericIntGridBlockContentInfo.EMPTY_CELL_NUMBER ? BLOCK_NUMBER_TYPE.EMPTY : BLOCK_NUMBER_TYPE.NOT_EMPTY);

    /// <summary>EMPTY when every block is empty, NOT_EMPTY when none is, MIXED_EMPTY_NON_EMPTY for both or no numbers.</summary>
    public override int getResult(int[] numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        bool empty = false, filled = false;
        for (int i = 0; i < numbers.Length; i++)
        {
            if (numbers[i] == NumericIntGridBlockContentInfo.EMPTY_CELL_NUMBER) empty = true;
            else filled = true;
        }
        if (empty && !filled) return (int)BLOCK_NUMBER_TYPE.EMPTY;
        if (filled && !empty) return (int)BLOCK_NUMBER_TYPE.NOT_EMPTY;
        return (int)BLOCK_NUMBER_TYPE.MIXED_EMPTY_NON_EMPTY;
    }
}
