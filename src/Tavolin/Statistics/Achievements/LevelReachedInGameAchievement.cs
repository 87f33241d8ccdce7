using Tavolin.Foundation;

namespace Tavolin.Statistics.Achievements;

/// <summary>
/// Reach a level in one game, at the difficulty the player plays (or the one it was completed at).
/// No lifetime fallback: only the finished game counts. No catalogue entry uses it.
/// </summary>
public sealed class LevelReachedInGameAchievement : Achievement, IFirstLaneAchievement
{
    public const string DIFFICULTY_LEVEL_KEY_SUFFIX = "_DIFFICULTY_LEVEL";

    public Dictionary<DifficultyLevel, int> levelsToReach = new();
    public string difficultySettingAtWhichAchievementCompleted = "";

    /// <summary>Reads the difficulty stored at completion, once the identifier is known.</summary>
    public LevelReachedInGameAchievement setUp()
    {
        if (achievmentId.Length > 0) difficultySettingAtWhichAchievementCompleted = StatisticsPreferences.achievementDifficultyLevel.get(achievmentId + DIFFICULTY_LEVEL_KEY_SUFFIX);
        return this;
    }

    public override string getAchievementType() => LEVEL_REACHED_IN_ONE_GAME_ACHIEVEMENT_TYPE;

    public DifficultyLevel difficultyLevelToUse => string.IsNullOrEmpty(difficultySettingAtWhichAchievementCompleted)
        ? Settings.currentDifficultyLevel
        : EnumHelper.GetEnumValue(difficultySettingAtWhichAchievementCompleted, DifficultyLevel.DEFAULT);

    public override int getValueToReach() => levelsToReach.GetValueOrDefault(difficultyLevelToUse);

    public override float getProgressPercentage(CurrentGameStatistics? currentGameStats) =>
        currentGameStats is not null && currentGameStats.levelNum >= getValueToReach() ? 100f : 0f;

    public override void markAchievementAsCompleted()
    {
        base.markAchievementAsCompleted();
        StatisticsPreferences.achievementDifficultyLevel.set(achievmentId + DIFFICULTY_LEVEL_KEY_SUFFIX, difficultyLevelToUse.ToString());
    }

    /// <summary>The level's own name: the sentence names the difficulty the target belongs to.</summary>
    public override string getAchievementText()
    {
        int target = getValueToReach();
        if (target == 1) return "Level Up for the First time!";
        return "Reach Level " + number(target) + " (" + Settings.getDifficultyLevelNameForUseinGUITextString(difficultyLevelToUse) + " Difficulty Mode)!";
    }

    public static DifficultyLevel? getDifficultyLevelToUseFromOverAllStatistics() => null;

    /// <summary>No tier is defined.</summary>
    public static List<Achievement> getAchievementList() => new();
}
