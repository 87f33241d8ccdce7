namespace Tavolin.Grid.Model;

/// <summary>A month number 1..12 shown as a short month name; compares as a number.</summary>
public class MonthTextGridBlockContentInfo : NumericIntGridBlockContentInfo
{
    public MonthTextGridBlockContentInfo(int gridContentNumber) : base(gridContentNumber) { }
}
