namespace Tavolin.Grid.Model.Shapes;

/// <summary>How a shape is drawn. In a match description <see cref="ANY"/> accepts every form.</summary>
public enum SHAPE_FORM_TYPE
{
    /// <summary>No particular form; nothing draws it.</summary>
    ANY = 0,

    /// <summary>Declared only: no template, drawing or operator gives it a meaning, and nothing draws it.</summary>
    DASHED_FILLED = 1,

    /// <summary>An outline made of dashes (circles and polygons only).</summary>
    DASHED_BORDERED = 2,

    /// <summary>An outline; the inside is empty.</summary>
    BORDERED_ONLY = 3,

    /// <summary>A solid shape.</summary>
    FILLED_ONLY = 4,
}
