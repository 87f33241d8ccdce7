using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.Rules.Core.Operators.Words;

/// <summary>Hands each word's last letter record to its chained operator.</summary>
public class LastLetterOperator : OneLetterOperator
{
    public LastLetterOperator(IOperator resultOperator, int chainedIndex)
        : base(resultOperator, chainedIndex, first: false) { }

    /// <summary>A one-letter word of each word's last record, in order; words without records are dropped. The parameter is not read.</summary>
    public static RowsOfWords? getResult(RowsOfWords? rowsOfWords, BaseOperatorCombinationAdditionalInfo? additionalInfo) =>
        WordOperatorUtil.reduceWordsToOneLetter(rowsOfWords, first: false);
}
