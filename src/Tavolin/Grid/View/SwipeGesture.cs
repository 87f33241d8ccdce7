using System.Numerics;
using Tavolin.Rules.Core;

namespace Tavolin.Grid.View;

/// <summary>
/// One finger swipe: its direction and where the finger went down and came up, in canvas units with y
/// upward from the bottom-left corner (the same space as <see cref="GridBlock.worldCoordinates"/>).
/// Made empty and filled by <see cref="TouchInput"/>.
/// </summary>
public sealed class SwipeGesture
{
    public SwipeDirection swipeDirection;
    public Vector2 startPosition;
    public Vector2 endPosition;

    public override string ToString() => $"Swipe {swipeDirection} from {startPosition} to {endPosition}";
}
