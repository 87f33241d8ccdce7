namespace Tavolin.Foundation.Rating;

/// <summary>The machine's clock: the one place the game reads the wall clock.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock instance = new();

    public DateTime now => DateTime.Now;
}
