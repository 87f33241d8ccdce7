using Tavolin.Engine;
using Tavolin.Foundation.Templates;

namespace Tavolin.Grid.View.WordSearch;

/// <summary>The look of one kind of word-search marker: the badge's picture and five colours, set on the scene object.</summary>
public class WordSearchGridRowColumnMarkerProperties : Component
{
    /// <summary>The picture shown in the badge.</summary>
    public VectorImage? markerSVGImage;

    /// <summary>The band across the whole line.</summary>
    public Color backgroundFadeFillRectColor = Color.white;

    /// <summary>The highlight over the word's blocks.</summary>
    public Color highightFillRectColor = Color.white;

    /// <summary>Tint of the badge's picture.</summary>
    public Color svgImageColor = Color.white;

    /// <summary>The badge's circle.</summary>
    public Color svgImageBackgroundColor = Color.white;

    /// <summary>The direction pointer.</summary>
    public Color directionPointerColor = Color.white;
}
