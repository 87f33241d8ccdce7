using System.Numerics;
using Tavolin.Engine;

namespace Tavolin.Grid.View.Markers;

/// <summary>One container of the grid frame as marker sizes read it: its anchors and whether it is shown.</summary>
public readonly struct FrameBox
{
    public FrameBox(Vector2 min, Vector2 max, bool active)
    {
        this.min = min;
        this.max = max;
        this.active = active;
    }

    /// <summary>Lower-left anchor, a fraction of the grid frame.</summary>
    public Vector2 min { get; }

    /// <summary>Upper-right anchor.</summary>
    public Vector2 max { get; }

    /// <summary>Shown in the scene hierarchy.</summary>
    public bool active { get; }

    public static FrameBox of(RectTransform rect) => new(rect.anchorMin, rect.anchorMax, rect.sceneObject.activeInHierarchy);
}

/// <summary>
/// The anchors of the grid frame's containers as the frame sizing last placed them: the four operator
/// panels, the four swipe-button strips and the first grid-sized container. Both marker families
/// size themselves from these; all values are fractions of the frame.
/// </summary>
public readonly struct GridFrameAnchors
{
    public FrameBox left { get; init; }
    public FrameBox right { get; init; }
    public FrameBox top { get; init; }
    public FrameBox bottom { get; init; }
    public FrameBox leftButtons { get; init; }
    public FrameBox rightButtons { get; init; }
    public FrameBox topButtons { get; init; }
    public FrameBox bottomButtons { get; init; }
    public FrameBox grid { get; init; }

    /// <summary>
    /// Reads the frame; false (and nothing read) when any of the eight operator and button containers
    /// is missing or the sizing holds no grid-sized container.
    /// </summary>
    public static bool tryRead(GridUISizing? sizing, out GridFrameAnchors anchors)
    {
        anchors = default;
        if (!EngineObject.isAlive(sizing)) return false;
        var s = sizing;
        if (!alive(s.leftOperatorContainer) || !alive(s.rightOperatorContainer) || !alive(s.topOperatorContainer)
            || !alive(s.bottomOperatorContainer) || !alive(s.leftButtonContainer) || !alive(s.rightButtonContainer)
            || !alive(s.topButtonContainer) || !alive(s.bottomButtonContainer))
            return false;
        if (s.innerGridSizedContainers.Count == 0 || !alive(s.innerGridSizedContainers[0])) return false;
        anchors = new GridFrameAnchors
        {
            left = FrameBox.of(s.leftOperatorContainer!),
            right = FrameBox.of(s.rightOperatorContainer!),
            top = FrameBox.of(s.topOperatorContainer!),
            bottom = FrameBox.of(s.bottomOperatorContainer!),
            leftButtons = FrameBox.of(s.leftButtonContainer!),
            rightButtons = FrameBox.of(s.rightButtonContainer!),
            topButtons = FrameBox.of(s.topButtonContainer!),
            bottomButtons = FrameBox.of(s.bottomButtonContainer!),
            grid = FrameBox.of(s.innerGridSizedContainers[0]),
        };
        return true;
    }

    private static bool alive(RectTransform? rect) => EngineObject.isAlive(rect);
}
