namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>A rectangle corner with a radius above 0, or a sharp one.</summary>
public enum ROUNDED_RECT_CORNER_TYPE
{
    ROUNDED = 0,
    SHARP = 1,
}
