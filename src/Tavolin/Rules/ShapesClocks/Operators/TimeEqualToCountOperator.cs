using Tavolin.Grid.Model.Clocks;

namespace Tavolin.Rules.Core.Operators.Time;

/// <summary>Counts the clocks showing exactly the time T in minutes.</summary>
public class TimeEqualToCountOperator : ClockTimeCountOperator
{
    public TimeEqualToCountOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    protected override bool countsClock(ClockTimeInfo clock, int value) => clock.totalMinutes == value;
}
