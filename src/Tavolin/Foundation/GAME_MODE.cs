namespace Tavolin.Foundation;

/// <summary>The mode of the game being played; it selects the world and the mode strategies. Values are stored.</summary>
public enum GAME_MODE
{
    STORY_MODE = 10,
    BURST_MODE = 20,
    INFINITY_MODE = 30,
    DAILY_CHALLENGE_STORY_MODE = 40,
    DAILY_CHALLENGE_BURST_MODE = 50,
    ROUNDS_98 = 60,
    ROUNDS_99 = 70,
    STAGES_WORD_SEARCH = 80,
    STAGES_NUM_SEARCH = 90,
    STAGES_SHAPE_SEARCH = 100,
}
