namespace Tavolin.Grid.Model.Triangles;

/// <summary>The direction a triangle rule counts.</summary>
public enum TRIANGLE_POINT_DIRECTION
{
    UP = 0,
    DOWN = 1,
    LEFT = 2,
    RIGHT = 3,
}
