using Tavolin.ScreenKit;
using Tavolin.Screens.Toolbox;

namespace Tavolin.Tutorials;

/// <summary>Makes the rounds edition's tutorials showable: the first-time ones before a game and the full one from the toolbox.</summary>
public static class TutorialRegistry
{
    public static void registerAll()
    {
        TutorialTable.registerScript(TUTORIAL_SCRIPT.TUTORIAL_98_ROUNDS_I, static () => new Tutorial98Rounds_I());
        TutorialTable.registerScript(TUTORIAL_SCRIPT.RESULT_OP_COMBO, static () => new TutorialResultOpComboGameManager());
        CompleteTutorials.register(COMPLETE_TUTORIAL.ROUNDS_100, static () => new TutorialCompleteGameManager());
        StageTutorialRegistry.registerAll();
        TutorialTable.midGameTutorials.publish(static level => midGameTutorialDueAtLevel(level));
    }

    /// <summary>The 98-round tutorial due at a level of a 98-round game, or null: level 5, 7 or 18, the first whose tutorial is due.</summary>
    public static TutorialNonMathGridGameManager? midGameTutorialDueAtLevel(int level) => level switch
    {
        5 when Tutorial98RoundsBase.isDue(TutorialKeys.ROUNDS_98_II) => new Tutorial98Rounds_II(),
        7 when Tutorial98RoundsBase.isDue(TutorialKeys.ROUNDS_98_III) => new Tutorial98Rounds_III(),
        18 when Tutorial98RoundsBase.isDue(TutorialKeys.ROUNDS_98_IV) => new Tutorial98Rounds_IV(),
        _ => null,
    };
}
