using Tavolin.Grid.Model.Clocks;

namespace Tavolin.Rules.Core.Operators.Time;

/// <summary>Counts the clocks in the half of the day of the parameter (a <see cref="TIME_AM_PM"/> value); hour 12 is PM, hour 0 AM.</summary>
public class Time_AM_PM_CountOperator : ClockTimeCountOperator
{
    public Time_AM_PM_CountOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    protected override bool countsClock(ClockTimeInfo clock, int value) => (int)clock.getTimeStatus() == value;
}
