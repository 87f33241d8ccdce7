using Tavolin.Foundation;

namespace Tavolin.Statistics;

public static class GameModeUtil
{
    /// <summary>The start of every statistics key of the mode: empty for the marathon, else the mode's name and "_".</summary>
    public static string getStatisticsKeyPrefixForGameMode(GAME_MODE gameMode) =>
        gameMode == GAME_MODE.STORY_MODE ? "" : EnumHelper.getEnumNameAsString(gameMode) + "_";
}
