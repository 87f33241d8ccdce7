using Tavolin.Engine;

namespace Tavolin.Grid.View.Cards;

/// <summary>The colours of one showing of a grid message card: a copy the caller may change freely.</summary>
public sealed class GridMessagesPropertiesHolder
{
    /// <summary>The cards' default text colour: 248, 242, 234 of 255, opaque.</summary>
    public static readonly Color DEFAULT_TEXT_COLOR = GridPalette.CREAM;

    /// <summary>Fill of the body and the underline.</summary>
    public Color mainColor;

    /// <summary>Outline of the body.</summary>
    public Color strokeColor;

    public Color textColor = DEFAULT_TEXT_COLOR;

    /// <summary>The backdrop's alpha while the card shows.</summary>
    public float appearGraphicAlpha;
}
