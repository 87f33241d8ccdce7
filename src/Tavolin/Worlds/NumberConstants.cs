namespace Tavolin.Worlds;

/// <summary>The score's fixed numbers.</summary>
public static class NumberConstants
{
    public const int MAX_SCORE_FOR_ONE_GRID = 100;
    public const int INCREMENT_PER_LEVEL_IN_MAX_SCORE_FOR_ONE_GRID = 10;
}
