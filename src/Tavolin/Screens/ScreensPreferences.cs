using Tavolin.Foundation;
using Tavolin.Screens.Opening;
using Tavolin.Screens.Play;

namespace Tavolin.Screens;

/// <summary>Every value the screens keep in the store. The view-grid count the game-over screen raises is the character's.</summary>
public static class ScreensPreferences
{
    public static readonly StoredPreference<bool> updateInfo1_4Shown = new(V1_4ReleaseUpdateInfo.V_1_4_RELEASE_UPDATE_SCREEN_SHOWN_SAVE_KEY, false, PreferenceFormats.BOOL);
    public static readonly StoredPreference<bool> updateInfo1_5Shown = new(V1_4ReleaseUpdateInfo.V_1_5_RELEASE_UPDATE_SCREEN_SHOWN_SAVE_KEY, false, PreferenceFormats.BOOL);

    public static readonly StoredPreference<int> rowColumnOnlyGridInfoViewCount =
        new(RowColumnOnlyGridInfoWarningScreen.ROW_COLUMN_ONLY_GRID_INFO_VIEW_COUNT, 0, PreferenceFormats.INT);
}
