namespace Tavolin.Rules.Core;

/// <summary>
/// An arithmetic operator's exact result lies outside the 32-bit range, so no result block can show
/// it. Generation gives up on such a grid and makes another; the zero-count retry passes such a line
/// over; a swipe check must treat such a line as not matching.
/// </summary>
public sealed class OperatorResultOutOfRangeException : OverflowException
{
    public OperatorResultOutOfRangeException(string message) : base(message) { }
}
