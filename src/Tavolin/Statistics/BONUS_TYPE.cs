namespace Tavolin.Statistics;

/// <summary>The timed bonuses. Values and names are stored (the names go into statistics keys).</summary>
// The bonuses of Game/Bonus and the statistics records share it; it stays beside the records that store its names.
public enum BONUS_TYPE
{
    TIME_FREEZE_POWERUP_ADD_BONUS = 10,
    TIME_ADD_POWERUP_ADD_BONUS = 20,
    TWO_HINTS_POWERUP_ADD_BONUS = 30,
    TWO_CHANCES_POWERUP_ADD_BONUS = 40,
    SCORE_MULTIPLY_BONUS = 60,
    IN_GAME_CURRENCY_ADD_BONUS = 70,
    SCORE_ADD_BONUS = 90,
}
