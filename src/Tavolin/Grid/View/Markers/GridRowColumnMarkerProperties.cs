using Tavolin.Engine;
using Tavolin.Foundation.Templates;

namespace Tavolin.Grid.View.Markers;

/// <summary>The look of one kind of row and column marker; the values are scene data.</summary>
public sealed class GridRowColumnMarkerProperties : Component
{
    /// <summary>The picture in the badge.</summary>
    public VectorImage? markerSVGImage;

    public Color trianglePointerColor = Color.white;
    public Color boundaryRectFillColor = Color.white;
    public Color boundaryRectBorderColor = Color.white;
    public Color svgImageBackgroundColor = Color.white;

    /// <summary>When 0 or more, the bar's fill fades to this alpha after the slide; negative: no fade.</summary>
    public float boundaryRectFillColorFadeAlpha = -1f;
}
