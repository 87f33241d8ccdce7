namespace Tavolin.Grid.Model;

/// <summary>A weekday number 1..7 shown as a short day name; compares as a number.</summary>
public class DayTextGridBlockContentInfo : NumericIntGridBlockContentInfo
{
    public DayTextGridBlockContentInfo(int gridContentNumber) : base(gridContentNumber) { }
}
