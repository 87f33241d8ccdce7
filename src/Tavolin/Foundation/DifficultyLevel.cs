namespace Tavolin.Foundation;

/// <summary>
/// The player's difficulty. The values are stored and compared, so they never change; the easy level
/// is <see cref="DEFAULT"/>, and the setting is saved by name.
/// </summary>
public enum DifficultyLevel
{
    KID_EASY = 10,
    DEFAULT = 50,
    MEDIUM = 30,
    HARD = 40,
}
