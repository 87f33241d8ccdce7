using Tavolin.Grid.Model.Clocks;

namespace Tavolin.Rules.Core.Operators.Time;

/// <summary>Counts the clocks earlier than the time T in minutes; T itself counts for neither side.</summary>
public class TimeLessThanCountOperator : ClockTimeCountOperator
{
    public TimeLessThanCountOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    protected override bool countsClock(ClockTimeInfo clock, int value) => clock.totalMinutes < value;
}
