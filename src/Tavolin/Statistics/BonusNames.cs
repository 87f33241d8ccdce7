using Tavolin.Foundation.Localization.ScreenLocalizers;

namespace Tavolin.Statistics;

/// <summary>The bonuses' names, as the lifetime achievements read them.</summary>
public static class BonusNames
{
    /// <summary>The aids' bonus names end in " BONUS"; the score-add bonus has none.</summary>
    public static string? getBonusNameForType(BONUS_TYPE type) => type switch
    {
        BONUS_TYPE.TIME_FREEZE_POWERUP_ADD_BONUS => AidTexts.getPowerUpName(AidTexts.TIME_FREEZE) + " BONUS",
        BONUS_TYPE.TIME_ADD_POWERUP_ADD_BONUS => AidTexts.getPowerUpName(AidTexts.TIME_ADD) + " BONUS",
        BONUS_TYPE.TWO_HINTS_POWERUP_ADD_BONUS => AidTexts.getPowerUpName(AidTexts.TWO_HINT) + " BONUS",
        BONUS_TYPE.TWO_CHANCES_POWERUP_ADD_BONUS => AidTexts.getPowerUpName(AidTexts.TWO_SWIPE) + " BONUS",
        BONUS_TYPE.SCORE_MULTIPLY_BONUS => "SCORE MULTIPLY BONUS",
        BONUS_TYPE.IN_GAME_CURRENCY_ADD_BONUS => "DIAMONDS COLLECT BONUS",
        _ => null,
    };
}
