using Tavolin.Rules.Core.Words;

namespace Tavolin.Rules.Core.Operators.Words;

/// <summary>
/// Counts a letter in the letter texts (EXISTS), or every other character (NOT_EXISTS). Without a
/// result operator it gives one count per colour style; with one, a count per block for the chained
/// operator, so that behind a first- or last-letter operator it counts, per block, the first (last)
/// letters that are or are not the rule's letter.
/// </summary>
public class SpecificLetterCountOperator : LetterTextCountOperator
{
    public SpecificLetterCountOperator(IOperator? resultOperator, int chainedIndex)
        : base(resultOperator, chainedIndex) { }

    /// <summary>The rule's letter in one text, or every other character; 0 without a letter parameter.</summary>
    protected override int countIn(string text, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (additionalInfo is not NumberLetterBoxOperatorComboAdditionInfo { matchInfoValue: { } match } parameter) return 0;
        int found = findOccurancesOfStringWithinString(text, match.text);
        return parameter.additionalInfoValue switch
        {
            (int)LETTER_EXIST_STATUS.EXISTS => found,
            (int)LETTER_EXIST_STATUS.NOT_EXISTS => text.Length - found,
            _ => 0,
        };
    }

    /// <summary>
    /// Non-overlapping, case-sensitive occurrences of <paramref name="letter"/> in
    /// <paramref name="text"/>; 0 when either is null or empty.
    /// </summary>
    public static int findOccurancesOfStringWithinString(string? text, string? letter)
    {
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(letter)) return 0;
        int count = 0, position = 0;
        while (true)
        {
            int found = text.IndexOf(letter, position, StringComparison.Ordinal);
            if (found < 0) return count;
            count++;
            position = found + letter.Length;
        }
    }
}
