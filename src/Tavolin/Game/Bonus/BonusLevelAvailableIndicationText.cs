using Tavolin.Engine.Hosting;
using Tavolin.Foundation.Localization;
using Tavolin.Worlds;

namespace Tavolin.Game.Bonus;

/// <summary>
/// The game-over screen's hint at the numbers-only world: after the second game over in the basic
/// or a numbers world, then after every four to six more. Playing that world resets the count.
/// </summary>
public static class BonusLevelAvailableIndicationText
{
    public const string CURRENT_MISSED_COUNT_SAVE_KEY = nameof(CURRENT_MISSED_COUNT_SAVE_KEY);
    public const string NEXT_REMIND_AFTER_COUNT_SAVE_KEY = nameof(NEXT_REMIND_AFTER_COUNT_SAVE_KEY);
    internal const int FIRST_REMIND_AFTER_COUNT = 2;

    private static int _currentMissedCount = -1;
    private static int _nextRemindAfterCount = -1;

    static BonusLevelAvailableIndicationText() => EngineStatics.registerReset(static () => _currentMissedCount = _nextRemindAfterCount = -1);

    private static int currentMissedCount
    {
        get => _currentMissedCount >= 0 ? _currentMissedCount : _currentMissedCount = GamePreferences.bonusWorldHintMissedCount.get();
        set => GamePreferences.bonusWorldHintMissedCount.set(_currentMissedCount = value);
    }

    private static int nextRemindAfterCount
    {
        get => _nextRemindAfterCount >= 0 ? _nextRemindAfterCount : _nextRemindAfterCount = GamePreferences.bonusWorldHintRemindAfterCount.get();
        set => GamePreferences.bonusWorldHintRemindAfterCount.set(_nextRemindAfterCount = value);
    }

    /// <summary>The hint when one is due after this game over in the world; none otherwise.</summary>
    public static string? markGameOverInWorld(string? worldId)
    {
        if (worldId is BasicWorld.BASIC_WORLD_ID or Numbers_I_World.NUMBERS_I_WORLD_ID or Numbers_II_World.NUMBERS_II_WORLD_ID)
        {
            currentMissedCount++;
            if (currentMissedCount < nextRemindAfterCount) return null;
            currentMissedCount = 0;
            nextRemindAfterCount = Engine.RandomSource.shared.range(4, 7);
            string name = WorldsManager.getInstantiatedWorldForId(NumbersOnlyMixed_World.NUMBERS_ONLY_MIXED_WORLD_ID)?.getWorldName() ?? "";
            return "<line-height=80%>" + LocalizationManager.getLocalizedTextWrappedInCorrectFont("bonusLevelIndicationtext", "<#FFFFFFFF><b>'" + name + "'</b></color>");
        }
        if (worldId == NumbersOnlyMixed_World.NUMBERS_ONLY_MIXED_WORLD_ID) currentMissedCount = 0;
        return null;
    }
}
