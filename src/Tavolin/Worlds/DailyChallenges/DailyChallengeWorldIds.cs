namespace Tavolin.Worlds.DailyChallenges;

/// <summary>
/// The themed world ids the challenges mix, each equal to its constant's name (the themed worlds
/// declare the same values), and the challenges' own arithmetic-only world.
/// </summary>
public static class DailyChallengeWorldIds
{
    public const string BASIC_WORLD_ID = nameof(BASIC_WORLD_ID);
    public const string NUMBERS_I_WORLD_ID = nameof(NUMBERS_I_WORLD_ID);
    public const string NUMBERS_II_WORLD_ID = nameof(NUMBERS_II_WORLD_ID);
    public const string ALPHABET_I_WORLD_ID = nameof(ALPHABET_I_WORLD_ID);
    public const string ALPHABET_II_WORLD_ID = nameof(ALPHABET_II_WORLD_ID);
    public const string SHAPES_WORLD_ID = nameof(SHAPES_WORLD_ID);
    public const string CIRCLES_WORLD_ID = nameof(CIRCLES_WORLD_ID);
    public const string TIME_WORLD_ID = nameof(TIME_WORLD_ID);
    public const string NUMBERS_LETTERS_BOX_WORLD_ID = nameof(NUMBERS_LETTERS_BOX_WORLD_ID);
    public const string MOVING_WORLD_ID = nameof(MOVING_WORLD_ID);
    public const string MATHEMATICAL_GRID_ONLY_WORLD_ID = nameof(MATHEMATICAL_GRID_ONLY_WORLD_ID);
}
