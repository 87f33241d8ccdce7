using Tavolin.Grid.Model;

namespace Tavolin.Worlds;

/// <summary>Which colour scheme each world's grids are drawn in, and the order the index-based choice walks.</summary>
public static class WorldGridStyleSchemes
{
    // The world classes own these identifiers; each text is its constant's own name.
    private const string NUMBERS_II_WORLD_ID = "NUMBERS_II_WORLD_ID";
    private const string CIRCLES_WORLD_ID = "CIRCLES_WORLD_ID";
    private const string SHAPES_WORLD_ID = "SHAPES_WORLD_ID";
    private const string ALPHABET_I_WORLD_ID = "ALPHABET_I_WORLD_ID";
    private const string BASIC_WORLD_ID = "BASIC_WORLD_ID";
    private const string ALPHABET_II_WORLD_ID = "ALPHABET_II_WORLD_ID";
    private const string TIME_WORLD_ID = "TIME_WORLD_ID";
    private const string NUMBERS_LETTERS_BOX_WORLD_ID = "NUMBERS_LETTERS_BOX_WORLD_ID";
    private const string NUMBERS_I_WORLD_ID = "NUMBERS_I_WORLD_ID";
    private const string MOVING_WORLD_ID = "MOVING_WORLD_ID";

    /// <summary>
    /// The scheme order of the index-based choice: consecutive grids of a world walk through these
    /// ten schemes (the moving world's scheme is not among them).
    /// </summary>
    public static readonly IReadOnlyList<string?> styleWorldIds = new string?[]
    {
        null, NUMBERS_II_WORLD_ID, CIRCLES_WORLD_ID, SHAPES_WORLD_ID, ALPHABET_I_WORLD_ID,
        BASIC_WORLD_ID, ALPHABET_II_WORLD_ID, TIME_WORLD_ID, NUMBERS_LETTERS_BOX_WORLD_ID, NUMBERS_I_WORLD_ID,
    };

    /// <summary>A new scheme for the world; unknown, null and empty identifiers get the standard scheme.</summary>
    public static GridStyleInfo getGridStyleInfoForWorld(string? worldId) => worldId switch
    {
        null or "" => WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors(),
        BASIC_WORLD_ID => WorldGridStylesUtil.getGridStyleInfo_Option13(),
        NUMBERS_I_WORLD_ID => WorldGridStylesUtil.getGridStyleInfo_Option8(),
        NUMBERS_II_WORLD_ID => WorldGridStylesUtil.getGridStyleInfo_Option11_StandardColors(),
        ALPHABET_I_WORLD_ID => WorldGridStylesUtil.getGridStyleInfo_Option6(),
        ALPHABET_II_WORLD_ID => WorldGridStylesUtil.getGridStyleInfo_Option1(),
        SHAPES_WORLD_ID => WorldGridStylesUtil.getGridStyleInfo_Option5(),
        CIRCLES_WORLD_ID => WorldGridStylesUtil.getGridStyleInfo_Option2(),
        TIME_WORLD_ID => WorldGridStylesUtil.getGridStyleInfo_Option12_StandardColors(),
        NUMBERS_LETTERS_BOX_WORLD_ID => WorldGridStylesUtil.getGridStyleInfo_Option9(),
        MOVING_WORLD_ID => WorldGridStylesUtil.getGridStyleInfo_Option7(),
        _ => WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors(),
    };

    /// <summary>A new scheme for a grid index (0 and above): the world of <see cref="styleWorldIds"/> at index mod 10.</summary>
    public static GridStyleInfo getGridStyleInfoForIndex(int index)
    {
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index), index, "grid indexes start at 0");
        return getGridStyleInfoForWorld(styleWorldIds[index % styleWorldIds.Count]);
    }
}
