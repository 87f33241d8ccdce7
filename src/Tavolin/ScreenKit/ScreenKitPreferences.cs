using Tavolin.Foundation;

namespace Tavolin.ScreenKit;

/// <summary>Every value the screen kit keeps in the preference store.</summary>
public static class ScreenKitPreferences
{
    /// <summary>
    /// How many times each tutorial was counted as viewed, in the plain store; absent = 0. The tutorials
    /// name the keys, the tutorial table reads them: "TUTORIAL_VIEW_COUNT_KEY", a name and
    /// "_TUTORIAL_VIEW_COUNT_KEY", or the 98-rounds lessons' "98ROUNDS_TUTORIAL_" number "_VIEW_COUNT_KEY".
    /// </summary>
    public static readonly StoredPreferenceFamily<int> tutorialViews = new(
        "[<tutorial>_]" + TutorialTable.TUTORIAL_VIEW_COUNT_KEY + " | " + ROUNDS_98_LESSON_PREFIX + "<n>" + VIEW_COUNT_SUFFIX,
        0, PreferenceFormats.INT, isTutorialViewCountKey, PreferenceRoad.PLAIN);

    private const string ROUNDS_98_LESSON_PREFIX = "98ROUNDS_TUTORIAL_";
    private const string VIEW_COUNT_SUFFIX = "_VIEW_COUNT_KEY";

    private static bool isTutorialViewCountKey(string key)
    {
        if (key == TutorialTable.TUTORIAL_VIEW_COUNT_KEY || key.EndsWith("_" + TutorialTable.TUTORIAL_VIEW_COUNT_KEY, StringComparison.Ordinal)) return true;
        int lessonLength = key.Length - ROUNDS_98_LESSON_PREFIX.Length - VIEW_COUNT_SUFFIX.Length;
        if (lessonLength <= 0 || !key.StartsWith(ROUNDS_98_LESSON_PREFIX, StringComparison.Ordinal) || !key.EndsWith(VIEW_COUNT_SUFFIX, StringComparison.Ordinal)) return false;
        foreach (char c in key.AsSpan(ROUNDS_98_LESSON_PREFIX.Length, lessonLength))
            if (!char.IsAsciiDigit(c)) return false;
        return true;
    }
}
