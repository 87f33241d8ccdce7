using Tavolin.Engine;

namespace Tavolin.Trials;

/// <summary>The injected date clock of a trial game: a fixed start that moves on with the game's simulated time.</summary>
internal sealed class TrialClock(DateTime start, Func<double> simulatedSeconds) : IClock
{
    public DateTime now => start.AddSeconds(simulatedSeconds());
}
