namespace Tavolin.Rules.Core.Numbers;

/// <summary>
/// Kinds of numbers: what the odd/even generator prefers, and the codes the odd/even and sign
/// operators return for a block or a group.
/// </summary>
public enum NUMBER_TYPE
{
    ODD = 1,
    EVEN = 4,
    MIXED_ODD_EVEN = 10,
    POSITIVE = 20,
    NEGATIVE = 25,
    MIXED_POSITIVE_NEGATIVE = 30,
}
