namespace Tavolin.Rules.Core.Operators.Words;

/// <summary>
/// The number of characters in the letter texts: per colour style without a result operator, per
/// block for the chained operator with one (the letter counts whose order a rule judges).
/// </summary>
public class AllLettersCountOperator : LetterTextCountOperator
{
    public AllLettersCountOperator(IOperator? resultOperator, int chainedIndex)
        : base(resultOperator, chainedIndex) { }

    /// <summary>Every character counts; the parameter is not read.</summary>
    protected override int countIn(string text, BaseOperatorCombinationAdditionalInfo? additionalInfo) => text.Length;
}
