namespace Tavolin.Grid.Model.Clocks;

/// <summary>Morning or afternoon half of a clock's day.</summary>
public enum TIME_AM_PM
{
    AM = 0,
    PM = 1,
}
