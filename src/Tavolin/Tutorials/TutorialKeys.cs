using Tavolin.ScreenKit;

namespace Tavolin.Tutorials;

/// <summary>
/// A tutorial's view counter in the plain store and its two end events, finished or quit. Every
/// tutorial names its keys here and nowhere else; the stored names never change, old stores read them.
/// </summary>
public sealed record TutorialKeys(string viewCount, string complete, string partial)
{
    public static readonly TutorialKeys NON_MATH_GRID = new(TutorialTable.NON_MATH_GRID_TUTORIAL_VIEW_COUNT_KEY, "NON_MATH_TUT_COMP_VIEW", "NON_MATH_TUT_PART_VIEW");
    public static readonly TutorialKeys RESULT_OP_COMBO = new(TutorialTable.RESULT_OPCOMBO_TUTORIAL_VIEW_COUNT_KEY, "RES_TUT_COMP_VIEW", "RES_TUT_PART_VIEW");
    public static readonly TutorialKeys MAIN = new(TutorialTable.NEW_TUTORIAL_VIEW_COUNT_KEY, "FULL_TUT_COMP_VIEW", "FULL_TUT_PART_VIEW");
    public static readonly TutorialKeys WORD_SEARCH = new(TutorialTable.WORD_SEARCH_TUTORIAL_VIEW_COUNT_KEY, "WS_TUT_COMP_VIEW", "WS_TUT_PART_VIEW");

    public static readonly TutorialKeys ROUNDS_98_I = new(TutorialTable.ROUNDS_98_TUTORIAL_1_VIEW_COUNT_KEY, "TUT98ROUNDS_1_COMP_VIEW", "TUT98ROUNDS_1_PART_VIEW");
    public static readonly TutorialKeys ROUNDS_98_II = new("98ROUNDS_TUTORIAL_2_VIEW_COUNT_KEY", "TUT98ROUNDS_2_COMP_VIEW", "TUT98ROUNDS_2_PART_VIEW");
    public static readonly TutorialKeys ROUNDS_98_III = new("98ROUNDS_TUTORIAL_3_VIEW_COUNT_KEY", "TUT98ROUNDS_3_COMP_VIEW", "TUT98ROUNDS_3_PART_VIEW");
    public static readonly TutorialKeys ROUNDS_98_IV = new("98ROUNDS_TUTORIAL_4_VIEW_COUNT_KEY", "TUT98ROUNDS_4_COMP_VIEW", "TUT98ROUNDS_4_PART_VIEW");

    public static readonly TutorialKeys NUMBER_SEARCH_2x2_1C_3op = stage("2x2_1C_3op");
    public static readonly TutorialKeys NUMBER_SEARCH_3x3_2C_3op = stage("3x3_2C_3op");
    public static readonly TutorialKeys NUMBER_SEARCH_3x3_2C_NumMatch = stage("3x3_2C_NumMatch");
    public static readonly TutorialKeys NUMBER_SEARCH_3x3_2C_NonEmptyPositiveMatch = stage("3x3_2C_EmptyMatch");
    public static readonly TutorialKeys NUMBER_SEARCH_2x2_1C_1op = stage("2x2_1C_1op");
    public static readonly TutorialKeys NUMBER_SEARCH_COMPLETE = new("NS_COMPLETE_TUTORIAL_VIEW_COUNT_KEY", "NS_FULL_COMP_VIEW", "NS_FULL_PART_VIEW");

    public static readonly TutorialKeys SHAPE_SEARCH_I = new("SS_2x2_3x3_1C_TUTORIAL_VIEW_COUNT_KEY", "SS_TUT1_COMP_VIEW", "SS_TUT1_PART_VIEW");
    public static readonly TutorialKeys SHAPE_SEARCH_II = new("SS_3x3_2C_TUTORIAL_VIEW_COUNT_KEY", "SS_TUT2_COMP_VIEW", "SS_TUT2_PART_VIEW");
    public static readonly TutorialKeys SHAPE_SEARCH_III = new("SS_3x3_RO_CO_TUTORIAL_VIEW_COUNT_KEY", "SS_TUT3_COMP_VIEW", "SS_TUT3_PART_VIEW");
    public static readonly TutorialKeys SHAPE_SEARCH_IV = new("SS_3x3_ASC_DESC_TUTORIAL_VIEW_COUNT_KEY", "SS_TUT4_COMP_VIEW", "SS_TUT4_PART_VIEW");
    public static readonly TutorialKeys SHAPE_SEARCH_COMPLETE = new("SS_COMPLETE_TUTORIAL_VIEW_COUNT_KEY", "SS_FULL_COMP_VIEW", "SS_FULL_PART_VIEW");

    /// <summary>How many times the tutorial was counted as viewed (absent = 0).</summary>
    public int views => ScreenKitPreferences.tutorialViews.get(viewCount);

    /// <summary>The one due test of a tutorial's own count: never counted as viewed.</summary>
    public bool unseen => views <= 0;

    public void countView() => ScreenKitPreferences.tutorialViews.set(viewCount, views + 1);

    public string endEvent(bool completelyViewed) => completelyViewed ? complete : partial;

    // The number-search stage tutorials name their three keys after the stage's grids.
    private static TutorialKeys stage(string name) => new(name + "_TUTORIAL_VIEW_COUNT_KEY", name + "_COMP_VIEW", name + "_PART_VIEW");
}
