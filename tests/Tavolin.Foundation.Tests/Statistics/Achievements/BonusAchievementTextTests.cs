using Tavolin.Foundation.Localization;
using Tavolin.Statistics;
using Tavolin.Statistics.Achievements;

namespace Tavolin.Tests.Statistics.Achievements;

/// <summary>The achievements that count one kind of bonus name it as the bonus family does.</summary>
public class BonusAchievementTextTests
{
    public static TheoryData<BONUS_TYPE, string> NAMES => new()
    {
        { BONUS_TYPE.TIME_FREEZE_POWERUP_ADD_BONUS, "powerup.infiniteTime" },
        { BONUS_TYPE.TIME_ADD_POWERUP_ADD_BONUS, "powerup.bonusTime" },
        { BONUS_TYPE.TWO_HINTS_POWERUP_ADD_BONUS, "powerup.hint" },
        { BONUS_TYPE.TWO_CHANCES_POWERUP_ADD_BONUS, "powerup.multiAttempt" },
        { BONUS_TYPE.SCORE_MULTIPLY_BONUS, "" },
        { BONUS_TYPE.IN_GAME_CURRENCY_ADD_BONUS, "" },
    };

    [Theory]
    [MemberData(nameof(NAMES))]
    public void the_particular_bonus_achievement_names_its_bonus(BONUS_TYPE type, string aidKey)
    {
        using var s = new GameSession(openScene: false);
        // These achievements are built but not registered, so they are read from the whole catalogue.
        var achievement = AchievementManager.REGISTERED_TYPES.Concat(AchievementManager.UNREGISTERED_TYPES).SelectMany(b => b())
            .OfType<ParticularBonusCollectedOverallLifetimeAchievement>().Single(a => a.bonusType == type);

        string name = BonusNames.getBonusNameForType(type)!;
        Assert.EndsWith(" BONUS", name);
        if (aidKey != "") Assert.Equal(LocalizationManager.getLocalizedTextWrappedInCorrectFont(aidKey) + " BONUS", name);
        Assert.Equal("Collect 100 " + name + " over lifetime!", achievement.getAchievementText());
    }
}
