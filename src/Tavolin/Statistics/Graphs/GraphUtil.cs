using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Statistics.Graphs;

/// <summary>Placing values on the graphs.</summary>
public static class GraphUtil
{
    public const float DATA_POINT_MARKER_SIZE = 10f;

    /// <summary>A lone point has no line through it, so its dot is drawn large enough to be seen on its own.</summary>
    public const float LONE_POINT_MARKER_SIZE = 26f;

    /// <summary>The value as a share of the limit, at most 1 (no lower bound).</summary>
    public static float getNormalizedRelativeYPosition(float actualPoint, float maxLimit) => MathF.Min(actualPoint / maxLimit, 1f);

    /// <summary>The x distance between neighbouring points; 0 for a single point.</summary>
    public static float getXAxisSeriesMarkerDistance(float numPoints) => numPoints > 1f ? 1f / (numPoints - 1f) : 0f;

    /// <summary>
    /// Where the point of the given place goes across the graph, 0 to 1: evenly from the axis to the
    /// far end, and a lone point in the middle, clear of the axis it would otherwise sit on.
    /// </summary>
    public static float getXPosition(int index, int numPoints) => numPoints > 1 ? index * getXAxisSeriesMarkerDistance(numPoints) : 0.5f;

    /// <summary>A filled 10-by-10 disc centred on each point, as children of the graph object. They are never removed.</summary>
    public static void addDataPointMarkersOnGraph(Vector2[]? points, SceneObject? graph, Color color)
    {
        if (points is null || graph is null || !EngineObject.isAlive(graph)) return;
        var size = graph.rectTransform.rect.size;
        float side = points.Length == 1 ? LONE_POINT_MARKER_SIZE : DATA_POINT_MARKER_SIZE;
        float dx = size.X > 0f ? side * 0.5f / size.X : 0f;
        float dy = size.Y > 0f ? side * 0.5f / size.Y : 0f;
        foreach (var p in points)
        {
            var marker = new SceneObject("Data Point Marker", graph);
            marker.rectTransform.setAnchorsZeroOffsets(new Vector2(p.X - dx, p.Y - dy), new Vector2(p.X + dx, p.Y + dy));
            marker.rectTransform.localScale = Vector3.One;
            var disc = marker.addComponent<UICircle2>();
            disc.segments = points.Length == 1 ? 24 : 10;
            disc.startAngle = 0;
            disc.endAngle = 360;
            disc.fill = true;
            disc.color = color;
            disc.raycastTarget = false;
        }
    }
}
