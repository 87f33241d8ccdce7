/*
 * Uses reflection to compare the text constants of NotificationNames, NotificationPayloadKeys and
 * Settings with their own names and with lists kept here. The notification tests work in both
 * directions: each listed name must exist, and each declared constant must be listed. Adding,
 * renaming or removing a notification or payload key therefore means editing the matching list in
 * this class too.
 */
using System.Reflection;
using Tavolin.Foundation;

namespace Tavolin.Tests.Foundation;

/// <summary>Notification names, payload keys and save keys are stored or matched as text, so each must hold its own name.</summary>
public class KeyConstantTests
{
    // The notification table, as the game's events name them.
    private static readonly string[] TABLE =
    {
        "LANGUAGE_CHANGED_NOTIFICATION",
        "GRID_BUTTON_TAP_NOTIFICATION",
        "GRID_UI_SIZE_CHANGE_NOTIFICATION",
        "START_BUTTON_TAP_NOTIFICATION",
        "MAIN_GAME_SCENE_ANIMATION_COMPLETED_NOTIFICATION",
        "MOVE_TO_NEXT_PHASE_NOTIFICATION",
        "END_TUTORIAL_NOTIFICATION",
        "BONUS_HELP_TEXT_DISMISSED_NOTIFICATION",
        "NEW_WORLD_UNLOCKED_NOTIFICATION",
        "WORDS_LISTS_POPULATED_NOTIFICATION",
        "IN_GAME_GLOBAL_CURRENCY_COUNT_CHANGED_NOTIFICATION",
        "UPGRADE_IN_USE_CHANGED_NOTIFICATION",
        "BOOSTER_GUI_CONTAINER_INITIALIZED_NOTIFICATION",
        "GIFT_REWARD_OFFER_ACCEPTED_BY_USER_NOTIFICATION",
        "GIFT_REWARD_OFFER_SCREEN_CLOSE_NOTIFICATION",
        "CHARACTER_CUSTOMIZATION_CHANGED_NOTIFICATION",
        "ROUND_COMPLETED_NOTIFICATION_KEY",
        "REWARDED_VIDEO_AD_AVAILABLE_NOTIFICATION",
        "REWARDED_VIDEO_AD_UNAVAILABLE_NOTIFICATION",
        "FIREBASE_DEPENDENCY_CHECK_COMPLETE_NOTIFICATION",
        "FIREBASE_AUTHENTICATION_COMPLETE_NOTIFICATION_KEY",
        "FIREBASE_DATABASE_INITIALIZATION_COMPLETE_NOTIFICATION",
        "LOCAL_PLAYER_SCORE_UPDATED_NOTIFICATION",
        "TOP_SCORES_UPDATED_NOTIFICATION",
        "LOCAL_USER_AUTHENTICATION_COMPLETE_NOTIFICATION",
        "LOCAL_USER_AND_OVERALL_HIGH_SCORES_REFRESH_COMPLETE_NOTIFICATION",
        "FACEBOOK_LOGIN_STATUS_OR_PERMISSIONS_CHANGED_NOTIFICATION",
        "PLAYER_DATA_UPDATED_NOTIFICATION",
        "HIGH_SCORE_SCREEN_CLOSE_NOTIFICATION",
    };

    /// <summary>
    /// Turns the list into theory data, so each name runs as its own case and a failure points at a
    /// single constant.
    /// </summary>
    public static TheoryData<string> NOTIFICATION_NAMES => new(TABLE);

    /// <summary>
    /// IsLiteral keeps const fields and drops static readonly ones, whose value GetRawConstantValue
    /// could not read. Inherited constants are left out, because static fields of a base type need
    /// FlattenHierarchy.
    /// </summary>
    private static List<FieldInfo> stringConstants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .ToList();

    /// <summary>
    /// The property pattern also fails on null, so a missing field and a field that is not const
    /// end in the same readable message before the value is read.
    /// </summary>
    [Theory]
    [MemberData(nameof(NOTIFICATION_NAMES))]
    public void every_notification_of_the_table_exists_and_holds_its_name(string name)
    {
        var field = typeof(NotificationNames).GetField(name, BindingFlags.Public | BindingFlags.Static);
        Assert.True(field is { IsLiteral: true }, $"NotificationNames.{name} is missing");
        Assert.Equal(name, (string?)field!.GetRawConstantValue());
    }

    /// <summary>
    /// Catches what the theory above cannot: a constant that was added to NotificationNames but not
    /// to the list. Both sides are sorted ordinally, so declaration order is free.
    /// </summary>
    [Fact]
    public void the_name_catalogue_holds_the_table_and_nothing_else()
    {
        var declared = stringConstants(typeof(NotificationNames)).Select(f => f.Name).OrderBy(n => n, StringComparer.Ordinal);
        var table = TABLE.OrderBy(n => n, StringComparer.Ordinal);
        Assert.Equal(table, declared);
    }

    [Theory]
    [InlineData(typeof(NotificationNames))]
    [InlineData(typeof(Settings))]
    public void every_key_constant_holds_its_own_name(Type owner)
    {
        var constants = stringConstants(owner);
        // Without this check the loop would pass on a type that has no public string constants at
        // all.
        Assert.NotEmpty(constants);
        foreach (var field in constants)
            Assert.Equal(field.Name, (string?)field.GetRawConstantValue());
    }

    /// <summary>
    /// The two analytics constants hold shorter texts than their names, so this class cannot join
    /// the own-name theory and is compared pair by pair. An extra or missing key fails as well as a
    /// changed value.
    /// </summary>
    [Fact]
    public void payload_keys_hold_their_names_except_the_two_analytics_parameters()
    {
        var expected = new Dictionary<string, string>
        {
            ["GRID_BUTTON_TAP_SWIPE_DIRECTION_KEY"] = "GRID_BUTTON_TAP_SWIPE_DIRECTION_KEY",
            ["GRID_BUTTON_TAP_ROW_COLUMN_NUM_KEY"] = "GRID_BUTTON_TAP_ROW_COLUMN_NUM_KEY",
            ["UPGRADE_CHANGED_BOOSTER_TYPE_KEY"] = "UPGRADE_CHANGED_BOOSTER_TYPE_KEY",
            ["GAME_MODE_ANALYTICS_PARAMETER_KEY"] = "GAME_MODE",
            ["NUM_GRIDS_ANALYTICS_PARAMETER_KEY"] = "NUM_GRIDS",
        };
        var declared = stringConstants(typeof(NotificationPayloadKeys)).ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);
        Assert.Equal(expected.OrderBy(p => p.Key), declared.OrderBy(p => p.Key));
    }

    /// <summary>
    /// Looks only at existence; the own-name theory covers the values. It is needed because that
    /// theory would still pass if one of these constants were removed or renamed together with its
    /// text.
    /// </summary>
    [Theory]
    [InlineData("COLOR_BLIND_MODE_SETTING_KEY")]
    [InlineData("ALLOW_BACKGROUND_MUSIC_SETTING_KEY")]
    [InlineData("ALLOW_SOUND_EFFECTS_SETTING_KEY")]
    [InlineData("CONSERVE_BATTERY_SETTING_KEY")]
    [InlineData("DIFFICULTY_LEVEL_SETTING_KEY")]
    public void the_five_settings_keys_exist(string name)
    {
        var field = typeof(Settings).GetField(name, BindingFlags.Public | BindingFlags.Static);
        Assert.True(field is { IsLiteral: true }, $"Settings.{name} is missing");
    }
}
