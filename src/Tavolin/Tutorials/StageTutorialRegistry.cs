/*
 * Connects tutorial identifiers to factories in two tables: TutorialTable for scripts shown before
 * stages and CompleteTutorials for the toolbox courses. Only registerAll fills them from here, so
 * it has to run before one of these tutorials is looked up.
 */
using Tavolin.ScreenKit;
using Tavolin.Screens.Toolbox;
using Tavolin.Tutorials.NumberSearch;
using Tavolin.Tutorials.ShapeSearch;
using Tavolin.Tutorials.WordSearch;

namespace Tavolin.Tutorials;

/// <summary>Makes the stage editions' tutorials showable: the stage ones before their stages (the word-search one before any stage) and the complete ones from the toolbox.</summary>
public static class StageTutorialRegistry
{
    /// <summary>
    /// A new tutorial class needs a line here under its own identifier to be reachable through
    /// these tables.
    /// </summary>
    public static void registerAll()
    {
        // The lambda builds a new manager at each invocation, so no tutorial object exists yet
        // after registration; static keeps it from capturing anything.
        TutorialTable.registerScript(TUTORIAL_SCRIPT.NUMBER_SEARCH_2x2_1C_3op, static () => new TutorialNumberSearchGameManager_2x2_1C_3op());
        TutorialTable.registerScript(TUTORIAL_SCRIPT.NUMBER_SEARCH_3x3_2C_3op, static () => new TutorialNumberSearchGameManager_3x3_2C_3op());
        TutorialTable.registerScript(TUTORIAL_SCRIPT.NUMBER_SEARCH_3x3_2C_NumMatch, static () => new TutorialNumberSearchGameManager_3x3_2C_NumMatch());
        TutorialTable.registerScript(TUTORIAL_SCRIPT.NUMBER_SEARCH_3x3_2C_NonEmptyPositiveMatch, static () => new TutorialNumberSearchGameManager_3x3_2C_NonEmptyPositiveMatch());
        TutorialTable.registerScript(TUTORIAL_SCRIPT.NUMBER_SEARCH_2x2_1C_1op, static () => new TutorialNumberSearchGameManager_2x2_1C_1op());
        // Complete courses are keyed by a separate enum and do not appear among the stage scripts.
        CompleteTutorials.register(COMPLETE_TUTORIAL.NUMBER_SEARCH, static () => new TutorialNumSearchGameManager_Complete());

        TutorialTable.registerScript(TUTORIAL_SCRIPT.SHAPE_SEARCH_I, static () => new TutorialShapeSearchGameManager_I());
        TutorialTable.registerScript(TUTORIAL_SCRIPT.SHAPE_SEARCH_II, static () => new TutorialShapeSearchGameManager_II());
        TutorialTable.registerScript(TUTORIAL_SCRIPT.SHAPE_SEARCH_III, static () => new TutorialShapeSearchGameManager_III());
        TutorialTable.registerScript(TUTORIAL_SCRIPT.SHAPE_SEARCH_IV, static () => new TutorialShapeSearchGameManager_IV());
        CompleteTutorials.register(COMPLETE_TUTORIAL.SHAPE_SEARCH, static () => new TutorialShapeSearchGameManager_Complete());

        // The word-search edition has one class for both uses, registered in both tables with
        // separate factories.
        TutorialTable.registerScript(TUTORIAL_SCRIPT.WORD_SEARCH_GRID, static () => new TutorialWordSearchGridGameManager());
        CompleteTutorials.register(COMPLETE_TUTORIAL.WORD_SEARCH, static () => new TutorialWordSearchGridGameManager());
    }
}
