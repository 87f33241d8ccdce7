namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>Whether a polygon's outline goes all the way round (a span of 360 or more) or stops short.</summary>
public enum POLYGON_CLOSURE_STATUS
{
    CLOSED = 0,
    OPEN = 1,
}
