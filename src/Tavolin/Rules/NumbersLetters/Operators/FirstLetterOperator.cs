using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.Rules.Core.Operators.Words;

/// <summary>Hands each word's first letter record to its chained operator.</summary>
public class FirstLetterOperator : OneLetterOperator
{
    public FirstLetterOperator(IOperator resultOperator, int chainedIndex)
        : base(resultOperator, chainedIndex, first: true) { }

    /// <summary>A one-letter word of each word's first record, in order; words without records are dropped. The parameter is not read.</summary>
    public static RowsOfWords? getResult(RowsOfWords? rowsOfWords, BaseOperatorCombinationAdditionalInfo? additionalInfo) =>
        WordOperatorUtil.reduceWordsToOneLetter(rowsOfWords, first: true);
}
