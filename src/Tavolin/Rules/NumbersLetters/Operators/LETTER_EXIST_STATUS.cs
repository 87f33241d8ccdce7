namespace Tavolin.Rules.Core.Operators.Words;

/// <summary>Count the letter itself, or every other character.</summary>
public enum LETTER_EXIST_STATUS
{
    EXISTS = 0,
    NOT_EXISTS = 1,
}
