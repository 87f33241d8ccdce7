using Tavolin.Grid.Model.Clocks;

namespace Tavolin.Rules.Core.Operators.Time;

/// <summary>
/// Counts the clocks by how they turn (a <see cref="CLOCK_ANIMATION_STATUS"/> value). A clock listing
/// both rotations counts once for "either" and once for each single kind, never for NONE; a clock
/// without animations counts for NONE only.
/// </summary>
public class TimeClockTypeAnimationCountOperator : ClockTimeCountOperator
{
    public TimeClockTypeAnimationCountOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    protected override bool countsClock(ClockTimeInfo clock, int value)
    {
        var list = clock.clockAnimations;
        bool clockwise = list is not null && list.Contains(CLOCK_ANIMATIONS.ROTATING_INFINITE_CLOCKWISE);
        bool anticlockwise = list is not null && list.Contains(CLOCK_ANIMATIONS.ROTATING_INFINITE_ANTI_CLOCKWISE);
        return (CLOCK_ANIMATION_STATUS)value switch
        {
            CLOCK_ANIMATION_STATUS.ROTATING_CLOCKWISE => clockwise,
            CLOCK_ANIMATION_STATUS.ROTATING_ANTI_CLOCKWISE => anticlockwise,
            CLOCK_ANIMATION_STATUS.ROTATING_CLOCKWISE_OR_ANTICLOCKWISE => clockwise || anticlockwise,
            CLOCK_ANIMATION_STATUS.NONE => !clockwise && !anticlockwise,
            _ => false,
        };
    }
}
