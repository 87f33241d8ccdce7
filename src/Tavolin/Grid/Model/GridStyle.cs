using Tavolin.Engine;
using Tavolin.Engine.Resources;

namespace Tavolin.Grid.Model;

/// <summary>
/// The colours of a block. Styles are shared by reference: every block, result and screen that shows a
/// colour points at the registry's one object for it, so the colour-blind symbol written at grid
/// generation shows on all of them. Two styles are equal when they are of the same class and share
/// <see cref="styleId"/>; colours and symbols are not compared.
/// </summary>
public class GridStyle
{
    private static GridStyle? s_placeholder1, s_placeholder2, s_placeholder3;

    public GridStyleId styleId;

    /// <summary>Colour of what is drawn on the block: digits, letters, outlines, shapes, the colour-blind symbol.</summary>
    public Color textColor;

    /// <summary>Fill of the block.</summary>
    public Color backgroundColor;

    /// <summary>The symbol shown on blocks of this style in colour-blind mode; set at grid generation.</summary>
    public ObjectTemplate? colorBlindSymbol;

    public GridStyle() { }

    public GridStyle(GridStyleId styleId, Color textColor, Color backgroundColor)
    {
        this.styleId = styleId;
        this.textColor = textColor;
        this.backgroundColor = backgroundColor;
    }

    /// <summary>
    /// The first colour of whatever set a preset grid is drawn in; the rule replaces it when it
    /// generates. Created on first read (colours zero, no symbol) and kept for the run.
    /// </summary>
    public static GridStyle TEMP_PLACEHOLDER_STYLE_1 => s_placeholder1 ??= new GridStyle { styleId = GridStyleId.TEMP_PLACEHOLDER_STYLE_1 };

    /// <summary>The second colour of a preset grid's set.</summary>
    public static GridStyle TEMP_PLACEHOLDER_STYLE_2 => s_placeholder2 ??= new GridStyle { styleId = GridStyleId.TEMP_PLACEHOLDER_STYLE_2 };

    /// <summary>The third colour of a preset grid's set.</summary>
    public static GridStyle TEMP_PLACEHOLDER_STYLE_3 => s_placeholder3 ??= new GridStyle { styleId = GridStyleId.TEMP_PLACEHOLDER_STYLE_3 };

    public override bool Equals(object? obj) =>
        obj is GridStyle other && other.GetType() == GetType() && other.styleId == styleId;

    // Equality follows the identifier only, so the hash does too (a style changed after it went into a
    // hashed collection is the caller's trap, as with any mutable key).
    public override int GetHashCode() => (int)styleId;

    public override string ToString() => $"GridStyle({styleId})";
}
