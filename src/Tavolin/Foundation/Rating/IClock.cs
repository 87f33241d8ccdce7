namespace Tavolin.Foundation.Rating;

/// <summary>Where the game reads the date and time of day (reminders, daily rewards, the rating prompt). Frame time is not this: it comes from the engine's Time.</summary>
public interface IClock
{
    /// <summary>The current local date and time.</summary>
    DateTime now { get; }
}
