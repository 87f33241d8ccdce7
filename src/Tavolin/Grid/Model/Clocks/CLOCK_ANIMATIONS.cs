namespace Tavolin.Grid.Model.Clocks;

/// <summary>The endless movements a clock face starts once its hands have swept to its time.</summary>
public enum CLOCK_ANIMATIONS
{
    NONE = 0,
    ROTATING_INFINITE_CLOCKWISE = 1,
    ROTATING_INFINITE_ANTI_CLOCKWISE = 2,
}
