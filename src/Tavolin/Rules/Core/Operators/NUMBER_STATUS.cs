namespace Tavolin.Rules.Core.Operators;

/// <summary>How a number compares with the rule's number.</summary>
public enum NUMBER_STATUS
{
    LESS_THAN = 100000,
    GREATER_THAN = 200000,
    EQUAL_TO = 300000,
    STATUS_UNKNOWN = 400000,
}
