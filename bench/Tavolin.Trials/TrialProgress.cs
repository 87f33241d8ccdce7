using Tavolin.Engine.Storage;
using Tavolin.ScreenKit;
using Tavolin.Stages;
using Tavolin.Tutorials;

namespace Tavolin.Trials;

/// <summary>The past a trial game's player brings: written into the game's fresh store before the opening screen.</summary>
internal static class TrialProgress
{
    /// <summary>
    /// Every first-time and mid-game tutorial counts as seen: the tutorials have their own tests,
    /// and a returning player meets the games without them.
    /// </summary>
    public static void seenEveryTutorial()
    {
        var store = Preferences.current;
        foreach (string key in new[]
        {
            TutorialTable.TUTORIAL_VIEW_COUNT_KEY, TutorialTable.NEW_TUTORIAL_VIEW_COUNT_KEY, TutorialTable.NON_MATH_GRID_TUTORIAL_VIEW_COUNT_KEY,
            TutorialTable.ROUNDS_98_TUTORIAL_1_VIEW_COUNT_KEY, TutorialTable.RESULT_OPCOMBO_TUTORIAL_VIEW_COUNT_KEY, TutorialTable.WORD_SEARCH_TUTORIAL_VIEW_COUNT_KEY,
            TutorialKeys.ROUNDS_98_II.viewCount, TutorialKeys.ROUNDS_98_III.viewCount, TutorialKeys.ROUNDS_98_IV.viewCount,
            TutorialKeys.NUMBER_SEARCH_2x2_1C_3op.viewCount, TutorialKeys.NUMBER_SEARCH_3x3_2C_3op.viewCount,
            TutorialKeys.NUMBER_SEARCH_3x3_2C_NumMatch.viewCount, TutorialKeys.NUMBER_SEARCH_3x3_2C_NonEmptyPositiveMatch.viewCount,
            TutorialKeys.NUMBER_SEARCH_2x2_1C_1op.viewCount,
            TutorialKeys.SHAPE_SEARCH_I.viewCount, TutorialKeys.SHAPE_SEARCH_II.viewCount,
            TutorialKeys.SHAPE_SEARCH_III.viewCount, TutorialKeys.SHAPE_SEARCH_IV.viewCount,
        })
            store.setInt(key, 1);
    }

    public static int stageCount(string worldId) => StageCreationInfoManager.getNumberOfStagesInWorld(worldId);

    /// <summary>The stages before <paramref name="stage"/> cleared, as the player who got this far cleared them.</summary>
    public static void clearStagesBefore(string worldId, int stage)
    {
        for (int s = 0; s < stage; s++)
        {
            var record = new StageCreationInfo { uniqueId = StageCreationInfoManager.getStageCreationInfoUniqueIDForStageNumber(worldId, s) };
            StageCreationInfoManager.markStageCompleted(s, record, worldId);
        }
    }

    /// <summary>
    /// The word lists load on worker threads in real time, which headless frames outrun: frames go on
    /// at a player's pace until they are in, for at most the lanes' own wait. False when they never come.
    /// </summary>
    public static bool waitForWordLists(Action step)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!Tavolin.WordSearch.WordsManager.isWordsListsPopulated)
        {
            if (Tavolin.WordSearch.WordsManager.hasWordsListsLoadingFailed || watch.Elapsed.TotalSeconds > Tavolin.Game.PlayButtonManager.WORDS_LISTS_WAIT_LIMIT_SECONDS) return false;
            step();
            Thread.Sleep(1);
        }
        return true;
    }
}
