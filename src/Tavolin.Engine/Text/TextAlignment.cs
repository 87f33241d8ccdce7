namespace Tavolin.Engine.Text;

/// <summary>Where a label puts its text inside its rectangle: a vertical and a horizontal choice in one value.</summary>
public enum TextAlignment
{
    TOP_LEFT,
    TOP,
    TOP_RIGHT,
    LEFT,
    CENTER,
    RIGHT,
    BOTTOM_LEFT,
    BOTTOM,
    BOTTOM_RIGHT,
    /// <summary>Wrapped lines stretched to the full width; the last line of a paragraph stays left.</summary>
    TOP_JUSTIFIED,
    JUSTIFIED,
    BOTTOM_JUSTIFIED,
}

/// <summary>Horizontal placement of one line; the markup's align tag sets it per line.</summary>
public enum HorizontalTextAlignment
{
    LEFT,
    CENTER,
    RIGHT,
    JUSTIFIED,
}

public enum VerticalTextAlignment
{
    TOP,
    MIDDLE,
    BOTTOM,
}

public static class TextAlignmentExtensions
{
    public static HorizontalTextAlignment horizontal(this TextAlignment a) => a switch
    {
        TextAlignment.TOP_LEFT or TextAlignment.LEFT or TextAlignment.BOTTOM_LEFT => HorizontalTextAlignment.LEFT,
        TextAlignment.TOP or TextAlignment.CENTER or TextAlignment.BOTTOM => HorizontalTextAlignment.CENTER,
        TextAlignment.TOP_RIGHT or TextAlignment.RIGHT or TextAlignment.BOTTOM_RIGHT => HorizontalTextAlignment.RIGHT,
        _ => HorizontalTextAlignment.JUSTIFIED,
    };

    public static VerticalTextAlignment vertical(this TextAlignment a) => a switch
    {
        TextAlignment.TOP_LEFT or TextAlignment.TOP or TextAlignment.TOP_RIGHT or TextAlignment.TOP_JUSTIFIED => VerticalTextAlignment.TOP,
        TextAlignment.LEFT or TextAlignment.CENTER or TextAlignment.RIGHT or TextAlignment.JUSTIFIED => VerticalTextAlignment.MIDDLE,
        _ => VerticalTextAlignment.BOTTOM,
    };
}
