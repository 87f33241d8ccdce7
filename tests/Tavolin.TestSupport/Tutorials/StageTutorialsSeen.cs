/*
 * Writes a view count of 1 into the current preferences for the stage rows of the game's tutorial
 * table, finding each row's preference key through a hand-kept map from script to key.
 */
using Tavolin.Engine.Storage;
using Tavolin.ScreenKit;
using Tavolin.Tutorials;

namespace Tavolin.Tests.Tutorials;

/// <summary>The stage editions' tutorials marked as seen, so a test starts where a returning player would.</summary>
internal static class StageTutorialsSeen
{
    /// <summary>Every stage tutorial of the number-search and shape-search editions counted as seen.</summary>
    internal static void seenTheStageTutorials()
    {
        // The table decides what is marked, so a new row in either stage mode is picked up here.
        // Its script then needs an entry in the map, or the lookup throws KeyNotFoundException.
        foreach (var row in TutorialTable.rows)
            if (row.mode is Tavolin.Foundation.GAME_MODE.STAGES_NUM_SEARCH or Tavolin.Foundation.GAME_MODE.STAGES_SHAPE_SEARCH)
                Preferences.current.setInt(VIEW_KEYS[row.script], 1);
    }

    /// <summary>
    /// Needs entries only for scripts that rows of the two stage modes use; scripts of other modes
    /// are never looked up.
    /// </summary>
    private static readonly Dictionary<TUTORIAL_SCRIPT, string> VIEW_KEYS = new()
    {
        [TUTORIAL_SCRIPT.NUMBER_SEARCH_2x2_1C_3op] = TutorialKeys.NUMBER_SEARCH_2x2_1C_3op.viewCount,
        [TUTORIAL_SCRIPT.NUMBER_SEARCH_3x3_2C_3op] = TutorialKeys.NUMBER_SEARCH_3x3_2C_3op.viewCount,
        [TUTORIAL_SCRIPT.NUMBER_SEARCH_3x3_2C_NumMatch] = TutorialKeys.NUMBER_SEARCH_3x3_2C_NumMatch.viewCount,
        [TUTORIAL_SCRIPT.NUMBER_SEARCH_3x3_2C_NonEmptyPositiveMatch] = TutorialKeys.NUMBER_SEARCH_3x3_2C_NonEmptyPositiveMatch.viewCount,
        [TUTORIAL_SCRIPT.NUMBER_SEARCH_2x2_1C_1op] = TutorialKeys.NUMBER_SEARCH_2x2_1C_1op.viewCount,
        [TUTORIAL_SCRIPT.SHAPE_SEARCH_I] = TutorialKeys.SHAPE_SEARCH_I.viewCount,
        [TUTORIAL_SCRIPT.SHAPE_SEARCH_II] = TutorialKeys.SHAPE_SEARCH_II.viewCount,
        [TUTORIAL_SCRIPT.SHAPE_SEARCH_III] = TutorialKeys.SHAPE_SEARCH_III.viewCount,
        [TUTORIAL_SCRIPT.SHAPE_SEARCH_IV] = TutorialKeys.SHAPE_SEARCH_IV.viewCount,
    };
}
