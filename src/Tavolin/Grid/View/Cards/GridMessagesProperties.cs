using Tavolin.Engine;

namespace Tavolin.Grid.View.Cards;

/// <summary>The colours of one kind of grid message card; the values are scene data.</summary>
public sealed class GridMessagesProperties : Component
{
    public Color mainColor;
    public Color strokeColor;
    public Color textColor = GridMessagesPropertiesHolder.DEFAULT_TEXT_COLOR;
    public float appearGraphicAlpha;

    /// <summary>A new holder with copies of the four values, so a caller can change it without touching the scene.</summary>
    public GridMessagesPropertiesHolder gridMessagesPropertiesHolder => new()
    {
        mainColor = mainColor,
        strokeColor = strokeColor,
        textColor = textColor,
        appearGraphicAlpha = appearGraphicAlpha,
    };
}
