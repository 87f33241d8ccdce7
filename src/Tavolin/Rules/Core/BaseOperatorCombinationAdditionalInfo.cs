namespace Tavolin.Rules.Core;

/// <summary>
/// One entry of the parameter array a rule hands its operators; the operator with chained index i
/// reads entry i. <see cref="separateByStyle"/> is read only by the word check, from the first entry.
/// </summary>
public class BaseOperatorCombinationAdditionalInfo
{
    private static BaseOperatorCombinationAdditionalInfo? s_empty;

    public bool separateByStyle = true;

    /// <summary>The shared record placed at the positions of operators that need no parameter.</summary>
    public static BaseOperatorCombinationAdditionalInfo EMPTY_OBJECT => s_empty ??= new BaseOperatorCombinationAdditionalInfo();
}
