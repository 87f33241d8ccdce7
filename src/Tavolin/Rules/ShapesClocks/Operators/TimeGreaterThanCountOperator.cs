using Tavolin.Grid.Model.Clocks;

namespace Tavolin.Rules.Core.Operators.Time;

/// <summary>Counts the clocks later than the time T in minutes; impossible times count by their total minutes (25:10 is 1510).</summary>
public class TimeGreaterThanCountOperator : ClockTimeCountOperator
{
    public TimeGreaterThanCountOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    protected override bool countsClock(ClockTimeInfo clock, int value) => clock.totalMinutes > value;
}
