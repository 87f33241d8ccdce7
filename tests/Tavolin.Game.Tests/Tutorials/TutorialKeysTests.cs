/*
 * Pins the strings under which each tutorial's views are stored and reported. `stored` is the
 * expected table, written out by hand, and `all` reads the real one from TutorialKeys by
 * reflection. One test compares them row by row, the next compares their sizes and looks for
 * shared names, and the last counts views through the static Preferences.current, which it swaps
 * for an in-memory store and swaps again at the end.
 */
using System.Reflection;
using Tavolin.Engine.Storage;
using Tavolin.ScreenKit;
using Tavolin.Tutorials;

namespace Tavolin.Tests.Tutorials;

/// <summary>The one table of tutorial keys keeps the names that stores and analytics already hold.</summary>
public class TutorialKeysTests
{
    /// <summary>
    /// Each row holds a field name and then its view count, complete and partial names, in the
    /// order the constructor takes them. The strings must stay literal, as they do not follow from
    /// the field: NUMBER_SEARCH_3x3_2C_NonEmptyPositiveMatch is stored as 3x3_2C_EmptyMatch.
    /// Renaming a field touches only the nameof part.
    /// </summary>
    public static TheoryData<string, string, string, string> stored => new()
    {
        { nameof(TutorialKeys.NON_MATH_GRID), "NON_MATH_GRID_TUTORIAL_VIEW_COUNT_KEY", "NON_MATH_TUT_COMP_VIEW", "NON_MATH_TUT_PART_VIEW" },
        { nameof(TutorialKeys.RESULT_OP_COMBO), "RESULT_OPCOMBO_TUTORIAL_VIEW_COUNT_KEY", "RES_TUT_COMP_VIEW", "RES_TUT_PART_VIEW" },
        { nameof(TutorialKeys.MAIN), "NEW_TUTORIAL_VIEW_COUNT_KEY", "FULL_TUT_COMP_VIEW", "FULL_TUT_PART_VIEW" },
        { nameof(TutorialKeys.WORD_SEARCH), "WORD_SEARCH_TUTORIAL_VIEW_COUNT_KEY", "WS_TUT_COMP_VIEW", "WS_TUT_PART_VIEW" },
        { nameof(TutorialKeys.ROUNDS_98_I), "98ROUNDS_TUTORIAL_1_VIEW_COUNT_KEY", "TUT98ROUNDS_1_COMP_VIEW", "TUT98ROUNDS_1_PART_VIEW" },
        { nameof(TutorialKeys.ROUNDS_98_II), "98ROUNDS_TUTORIAL_2_VIEW_COUNT_KEY", "TUT98ROUNDS_2_COMP_VIEW", "TUT98ROUNDS_2_PART_VIEW" },
        { nameof(TutorialKeys.ROUNDS_98_III), "98ROUNDS_TUTORIAL_3_VIEW_COUNT_KEY", "TUT98ROUNDS_3_COMP_VIEW", "TUT98ROUNDS_3_PART_VIEW" },
        { nameof(TutorialKeys.ROUNDS_98_IV), "98ROUNDS_TUTORIAL_4_VIEW_COUNT_KEY", "TUT98ROUNDS_4_COMP_VIEW", "TUT98ROUNDS_4_PART_VIEW" },
        { nameof(TutorialKeys.NUMBER_SEARCH_2x2_1C_3op), "2x2_1C_3op_TUTORIAL_VIEW_COUNT_KEY", "2x2_1C_3op_COMP_VIEW", "2x2_1C_3op_PART_VIEW" },
        { nameof(TutorialKeys.NUMBER_SEARCH_3x3_2C_3op), "3x3_2C_3op_TUTORIAL_VIEW_COUNT_KEY", "3x3_2C_3op_COMP_VIEW", "3x3_2C_3op_PART_VIEW" },
        { nameof(TutorialKeys.NUMBER_SEARCH_3x3_2C_NumMatch), "3x3_2C_NumMatch_TUTORIAL_VIEW_COUNT_KEY", "3x3_2C_NumMatch_COMP_VIEW", "3x3_2C_NumMatch_PART_VIEW" },
        { nameof(TutorialKeys.NUMBER_SEARCH_3x3_2C_NonEmptyPositiveMatch), "3x3_2C_EmptyMatch_TUTORIAL_VIEW_COUNT_KEY", "3x3_2C_EmptyMatch_COMP_VIEW", "3x3_2C_EmptyMatch_PART_VIEW" },
        { nameof(TutorialKeys.NUMBER_SEARCH_2x2_1C_1op), "2x2_1C_1op_TUTORIAL_VIEW_COUNT_KEY", "2x2_1C_1op_COMP_VIEW", "2x2_1C_1op_PART_VIEW" },
        { nameof(TutorialKeys.NUMBER_SEARCH_COMPLETE), "NS_COMPLETE_TUTORIAL_VIEW_COUNT_KEY", "NS_FULL_COMP_VIEW", "NS_FULL_PART_VIEW" },
        { nameof(TutorialKeys.SHAPE_SEARCH_I), "SS_2x2_3x3_1C_TUTORIAL_VIEW_COUNT_KEY", "SS_TUT1_COMP_VIEW", "SS_TUT1_PART_VIEW" },
        { nameof(TutorialKeys.SHAPE_SEARCH_II), "SS_3x3_2C_TUTORIAL_VIEW_COUNT_KEY", "SS_TUT2_COMP_VIEW", "SS_TUT2_PART_VIEW" },
        { nameof(TutorialKeys.SHAPE_SEARCH_III), "SS_3x3_RO_CO_TUTORIAL_VIEW_COUNT_KEY", "SS_TUT3_COMP_VIEW", "SS_TUT3_PART_VIEW" },
        { nameof(TutorialKeys.SHAPE_SEARCH_IV), "SS_3x3_ASC_DESC_TUTORIAL_VIEW_COUNT_KEY", "SS_TUT4_COMP_VIEW", "SS_TUT4_PART_VIEW" },
        { nameof(TutorialKeys.SHAPE_SEARCH_COMPLETE), "SS_COMPLETE_TUTORIAL_VIEW_COUNT_KEY", "SS_FULL_COMP_VIEW", "SS_FULL_PART_VIEW" },
    };

    /// <summary>
    /// Picks up public static fields whose type is exactly TutorialKeys; a property or a field of
    /// another type would not be found.
    /// </summary>
    private static TutorialKeys[] all() =>
        typeof(TutorialKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(TutorialKeys)).Select(f => (TutorialKeys)f.GetValue(null)!).ToArray();

    [Theory]
    [MemberData(nameof(stored))]
    public void every_tutorial_keeps_its_stored_names(string tutorial, string viewCount, string complete, string partial)
    {
        // The expected value is a newly built instance, so the match is by the three names and not
        // by reference.
        var keys = (TutorialKeys)typeof(TutorialKeys).GetField(tutorial)!.GetValue(null)!;
        Assert.Equal(new TutorialKeys(viewCount, complete, partial), keys);
    }

    [Fact]
    public void the_table_names_every_tutorial_once_and_no_two_share_a_key()
    {
        var keys = all();
        // The theory shows that each row has its field; equal counts show that no field lacks a
        // row. A new tutorial therefore needs a new row here.
        Assert.Equal(stored.Count, keys.Length);
        // The three names of each entry go into one list, 57 for 19 tutorials, so a complete name
        // equal to another tutorial's partial name is caught too.
        var names = keys.SelectMany(k => new[] { k.viewCount, k.complete, k.partial }).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void every_view_count_is_a_key_of_the_tutorial_view_row_and_counts_in_the_plain_store()
    {
        // An empty store makes the counts start at 0. If two tutorials shared a key, the second
        // would read 4 below instead of 2.
        Preferences.current = new MemoryPreferenceStore();
        try
        {
            // The key from TutorialTable is checked for its row only; the counting loop below goes
            // through the TutorialKeys entries.
            var counts = all().Select(k => k.viewCount).Append(TutorialTable.TUTORIAL_VIEW_COUNT_KEY).ToList();
            Assert.Empty(counts.Where(key => !ScreenKitPreferences.tutorialViews.owns(key)));
            foreach (var keys in all())
            {
                keys.countView();
                keys.countView();
                Assert.Equal(2, Preferences.current.getInt(keys.viewCount, 0));
            }
            // Keys of other counters are not the tutorials'.
            Assert.False(ScreenKitPreferences.tutorialViews.owns("98ROUNDS_TUTORIAL__VIEW_COUNT_KEY"));
            // Both names are near misses: the one above has no number between its underscores, and
            // this one ends in VIEW_COUNT without _KEY.
            Assert.False(ScreenKitPreferences.tutorialViews.owns("ROW_COLUMN_ONLY_GRID_INFO_VIEW_COUNT"));
        }
        finally
        {
            // The store is static, so it is replaced even after a failed check; otherwise later
            // tests would start with these counts.
            Preferences.current = new MemoryPreferenceStore();
        }
    }
}
