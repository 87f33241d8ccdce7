using System.Numerics;
using Tavolin.Engine.Graphics;

namespace Tavolin.Engine.Input;

/// <summary>What a pointer handler is told: where the pointer is, where it went down, what it hit.</summary>
public sealed class PointerEventData
{
    public int pointerId { get; internal set; }
    public Vector2 position { get; internal set; }
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    /// <summary>The graphic the pointer is over now (null outside any target).</summary>
    public Graphic? hit { get; internal set; }
    /// <summary>The object that took the press (its pointer-down handler), if any.</summary>
    public SceneObject? pointerPress { get; internal set; }
    /// <summary>The object receiving drag events, if any.</summary>
    public SceneObject? pointerDrag { get; internal set; }
    public bool dragging { get; internal set; }
    /// <summary>A handler may mark the event used; nothing in the engine reads it.</summary>
    public bool used { get; set; }
}

public interface IPointerDownHandler { void onPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void onPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void onPointerClick(PointerEventData e); }
public interface IBeginDragHandler { void onBeginDrag(PointerEventData e); }
public interface IDragHandler { void onDrag(PointerEventData e); }
public interface IEndDragHandler { void onEndDrag(PointerEventData e); }
