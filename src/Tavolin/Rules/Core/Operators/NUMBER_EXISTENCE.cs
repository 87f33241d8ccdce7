namespace Tavolin.Rules.Core.Operators;

/// <summary>Whether a given number is present.</summary>
public enum NUMBER_EXISTENCE
{
    DOES_NOT_EXIST = -1,
    EXISTS = 1,
}
