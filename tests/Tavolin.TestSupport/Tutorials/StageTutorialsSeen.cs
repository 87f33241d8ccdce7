using Tavolin.Engine.Storage;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Rules.Core;
using Tavolin.ScreenKit;
using Tavolin.Screens;
using Tavolin.Stages;
using Tavolin.Tests.Screens;
using Tavolin.Tests.Support;
using Tavolin.Tutorials;
using Tavolin.Tutorials.NumberSearch;
using Tavolin.Tutorials.ShapeSearch;
using Tavolin.Worlds;

namespace Tavolin.Tests.Tutorials;

/// <summary>The stage editions' tutorials marked as seen, so a test starts where a returning player would.</summary>
internal static class StageTutorialsSeen
{
    /// <summary>Every stage tutorial of the number-search and shape-search editions counted as seen.</summary>
    internal static void seenTheStageTutorials()
    {
        foreach (var row in TutorialTable.rows)
            if (row.mode is Tavolin.Foundation.GAME_MODE.STAGES_NUM_SEARCH or Tavolin.Foundation.GAME_MODE.STAGES_SHAPE_SEARCH)
                Preferences.current.setInt(VIEW_KEYS[row.script], 1);
    }

    private static readonly Dictionary<TUTORIAL_SCRIPT, string> VIEW_KEYS = new()
    {
        [TUTORIAL_SCRIPT.NUMBER_SEARCH_2x2_1C_3op] = TutorialNumberSearchGameManager_2x2_1C_3op.TUTORIAL_VIEW_COUNT_KEY,
        [TUTORIAL_SCRIPT.NUMBER_SEARCH_3x3_2C_3op] = TutorialNumberSearchGameManager_3x3_2C_3op.TUTORIAL_VIEW_COUNT_KEY,
        [TUTORIAL_SCRIPT.NUMBER_SEARCH_3x3_2C_NumMatch] = TutorialNumberSearchGameManager_3x3_2C_NumMatch.TUTORIAL_VIEW_COUNT_KEY,
        [TUTORIAL_SCRIPT.NUMBER_SEARCH_3x3_2C_NonEmptyPositiveMatch] = TutorialNumberSearchGameManager_3x3_2C_NonEmptyPositiveMatch.TUTORIAL_VIEW_COUNT_KEY,
        [TUTORIAL_SCRIPT.NUMBER_SEARCH_2x2_1C_1op] = TutorialNumberSearchGameManager_2x2_1C_1op.TUTORIAL_VIEW_COUNT_KEY,
        [TUTORIAL_SCRIPT.SHAPE_SEARCH_I] = TutorialShapeSearchGameManager_I.TUTORIAL_VIEW_COUNT_KEY,
        [TUTORIAL_SCRIPT.SHAPE_SEARCH_II] = TutorialShapeSearchGameManager_II.TUTORIAL_VIEW_COUNT_KEY,
        [TUTORIAL_SCRIPT.SHAPE_SEARCH_III] = TutorialShapeSearchGameManager_III.TUTORIAL_VIEW_COUNT_KEY,
        [TUTORIAL_SCRIPT.SHAPE_SEARCH_IV] = TutorialShapeSearchGameManager_IV.TUTORIAL_VIEW_COUNT_KEY,
    };
}
