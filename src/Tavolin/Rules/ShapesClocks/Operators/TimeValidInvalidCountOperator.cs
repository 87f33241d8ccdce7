using Tavolin.Grid.Model.Clocks;

namespace Tavolin.Rules.Core.Operators.Time;

/// <summary>Counts the clocks with a real time (parameter VALID) or an impossible one (INVALID); any other value counts nothing.</summary>
public class TimeValidInvalidCountOperator : ClockTimeCountOperator
{
    public TimeValidInvalidCountOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    protected override bool countsClock(ClockTimeInfo clock, int value) => (TIME_VALIDATION_STATUS)value switch
    {
        TIME_VALIDATION_STATUS.VALID => clock.isTimeValid(),
        TIME_VALIDATION_STATUS.INVALID => !clock.isTimeValid(),
        _ => false,
    };
}
