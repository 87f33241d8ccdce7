namespace Tavolin.Engine;

/// <summary>The machine's clock: the one place the wall clock is read.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock instance = new();

    public DateTime now => DateTime.Now;
}
