namespace Tavolin.Rules.Core.Operators;

/// <summary>Whether numbers equal the rule's number: per number EXISTS or DOES_NOT_EXIST, per group EXISTS when any does.</summary>
public class NumberExistsOperator : NumericPropertyOperator
{
    public NumberExistsOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    /// <summary>EXISTS when the number is the parameter's value; DOES_NOT_EXIST otherwise or without a number parameter.</summary>
    public override int getResult(int number, BaseOperatorCombinationAdditionalInfo? additionalInfo) =>
        (int)(additionalInfo is NumericIntOperatorComboAdditionInfo p && p.additionalInfoValue == number ? NUMBER_EXISTENCE.EXISTS : NUMBER_EXISTENCE.DOES_NOT_EXIST);

    public override int getResult(int[] numbers, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (additionalInfo is not NumericIntOperatorComboAdditionInfo p) return (int)NUMBER_EXISTENCE.DOES_NOT_EXIST;
        for (int i = 0; i < numbers.Length; i++)
        {
            if (numbers[i] == p.additionalInfoValue) return (int)NUMBER_EXISTENCE.EXISTS;
        }
        return (int)NUMBER_EXISTENCE.DOES_NOT_EXIST;
    }
}
