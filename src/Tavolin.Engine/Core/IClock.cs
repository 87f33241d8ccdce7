namespace Tavolin.Engine;

/// <summary>Where a game reads the date and time of day (reminders, daily rewards, prompts). Frame time is not this: it comes from <see cref="Time"/>.</summary>
public interface IClock
{
    /// <summary>The current local date and time.</summary>
    DateTime now { get; }
}
