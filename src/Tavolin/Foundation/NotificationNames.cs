namespace Tavolin.Foundation;

/// <summary>
/// Every notification name of the game, each holding its own name. The classes that own an event
/// (named in each summary) are built with their subsystems and re-export their names from here, so a
/// name is written once and a listener and its poster can never disagree on the text.
/// </summary>
public static class NotificationNames
{
    /// <summary>Owner LocalizationManager: the language really changed. No payload.</summary>
    public const string LANGUAGE_CHANGED_NOTIFICATION = nameof(LANGUAGE_CHANGED_NOTIFICATION);

    /// <summary>
    /// Owner GridSwipeButton: a swipe button was tapped. Payload <see cref="NotificationPayloadKeys.GRID_BUTTON_TAP_SWIPE_DIRECTION_KEY"/>
    /// (the swipe direction) and <see cref="NotificationPayloadKeys.GRID_BUTTON_TAP_ROW_COLUMN_NUM_KEY"/> (the row or column).
    /// </summary>
    public const string GRID_BUTTON_TAP_NOTIFICATION = nameof(GRID_BUTTON_TAP_NOTIFICATION);

    /// <summary>Owner GridUISizing: the grid got its size. No payload.</summary>
    public const string GRID_UI_SIZE_CHANGE_NOTIFICATION = nameof(GRID_UI_SIZE_CHANGE_NOTIFICATION);

    /// <summary>Owner DefaultGameManager: the player tapped start. No payload.</summary>
    public const string START_BUTTON_TAP_NOTIFICATION = nameof(START_BUTTON_TAP_NOTIFICATION);

    /// <summary>Owner MainGameSceneAnimation: the main game screen finished appearing. No payload.</summary>
    public const string MAIN_GAME_SCENE_ANIMATION_COMPLETED_NOTIFICATION = nameof(MAIN_GAME_SCENE_ANIMATION_COMPLETED_NOTIFICATION);

    /// <summary>Owner TutorialNonMathGridGameManager: go to the tutorial's next phase. No payload.</summary>
    public const string MOVE_TO_NEXT_PHASE_NOTIFICATION = nameof(MOVE_TO_NEXT_PHASE_NOTIFICATION);

    /// <summary>Owner TutorialNonMathGridGameManager: leave the tutorial. No payload.</summary>
    public const string END_TUTORIAL_NOTIFICATION = nameof(END_TUTORIAL_NOTIFICATION);

    /// <summary>Owner DefaultBonusManager: the bonus help text was dismissed. No payload.</summary>
    public const string BONUS_HELP_TEXT_DISMISSED_NOTIFICATION = nameof(BONUS_HELP_TEXT_DISMISSED_NOTIFICATION);

    /// <summary>Owner World: a new world was unlocked. No payload.</summary>
    public const string NEW_WORLD_UNLOCKED_NOTIFICATION = nameof(NEW_WORLD_UNLOCKED_NOTIFICATION);

    /// <summary>Owner WordsManager: every word list has loaded. No payload.</summary>
    public const string WORDS_LISTS_POPULATED_NOTIFICATION = nameof(WORDS_LISTS_POPULATED_NOTIFICATION);

    /// <summary>Owner InGameCurrencyGlobal: the diamond balance was set. No payload.</summary>
    public const string IN_GAME_GLOBAL_CURRENCY_COUNT_CHANGED_NOTIFICATION = nameof(IN_GAME_GLOBAL_CURRENCY_COUNT_CHANGED_NOTIFICATION);

    /// <summary>Owner BaseBooster: the upgrade in use changed. Payload <see cref="NotificationPayloadKeys.UPGRADE_CHANGED_BOOSTER_TYPE_KEY"/> (the booster type).</summary>
    public const string UPGRADE_IN_USE_CHANGED_NOTIFICATION = nameof(UPGRADE_IN_USE_CHANGED_NOTIFICATION);

    /// <summary>Owner BoosterGUIContainer: the booster panel was filled. No payload.</summary>
    public const string BOOSTER_GUI_CONTAINER_INITIALIZED_NOTIFICATION = nameof(BOOSTER_GUI_CONTAINER_INITIALIZED_NOTIFICATION);

    /// <summary>Owner FreeGift: the player accepted a gift offer. No payload.</summary>
    public const string GIFT_REWARD_OFFER_ACCEPTED_BY_USER_NOTIFICATION = nameof(GIFT_REWARD_OFFER_ACCEPTED_BY_USER_NOTIFICATION);

    /// <summary>Owner BaseGiftScreen: the gift screen closed. No payload.</summary>
    public const string GIFT_REWARD_OFFER_SCREEN_CLOSE_NOTIFICATION = nameof(GIFT_REWARD_OFFER_SCREEN_CLOSE_NOTIFICATION);

    /// <summary>Owner TavolinCharacterCustomizationManager: the character's outfit changed. No payload.</summary>
    public const string CHARACTER_CUSTOMIZATION_CHANGED_NOTIFICATION = nameof(CHARACTER_CUSTOMIZATION_CHANGED_NOTIFICATION);

    /// <summary>
    /// Owner Analytics: a game ended. Payload <see cref="NotificationPayloadKeys.GAME_MODE_ANALYTICS_PARAMETER_KEY"/> (the game mode)
    /// and <see cref="NotificationPayloadKeys.NUM_GRIDS_ANALYTICS_PARAMETER_KEY"/> (grids cleared).
    /// </summary>
    public const string ROUND_COMPLETED_NOTIFICATION_KEY = nameof(ROUND_COMPLETED_NOTIFICATION_KEY);

    /// <summary>Owner AdManager: a rewarded video is ready (also posted every frame while one is). No payload.</summary>
    public const string REWARDED_VIDEO_AD_AVAILABLE_NOTIFICATION = nameof(REWARDED_VIDEO_AD_AVAILABLE_NOTIFICATION);

    /// <summary>Owner AdManager: no rewarded video is ready (also posted every frame while none is). No payload.</summary>
    public const string REWARDED_VIDEO_AD_UNAVAILABLE_NOTIFICATION = nameof(REWARDED_VIDEO_AD_UNAVAILABLE_NOTIFICATION);

    /// <summary>Owner FirebaseManager: the hosted services' start-up check ended. No payload.</summary>
    public const string FIREBASE_DEPENDENCY_CHECK_COMPLETE_NOTIFICATION = nameof(FIREBASE_DEPENDENCY_CHECK_COMPLETE_NOTIFICATION);

    /// <summary>Owner FirebaseAuthentiction: the anonymous sign-in completed. No payload.</summary>
    public const string FIREBASE_AUTHENTICATION_COMPLETE_NOTIFICATION_KEY = nameof(FIREBASE_AUTHENTICATION_COMPLETE_NOTIFICATION_KEY);

    /// <summary>Owner FirebaseLeaderboardController: the online database is ready. No payload.</summary>
    public const string FIREBASE_DATABASE_INITIALIZATION_COMPLETE_NOTIFICATION = nameof(FIREBASE_DATABASE_INITIALIZATION_COMPLETE_NOTIFICATION);

    /// <summary>Owner FirebaseLeaderboardController: the player's own online score was read. No payload.</summary>
    public const string LOCAL_PLAYER_SCORE_UPDATED_NOTIFICATION = nameof(LOCAL_PLAYER_SCORE_UPDATED_NOTIFICATION);

    /// <summary>Owner FirebaseLeaderboardController: the online top scores were read. No payload.</summary>
    public const string TOP_SCORES_UPDATED_NOTIFICATION = nameof(TOP_SCORES_UPDATED_NOTIFICATION);

    /// <summary>Owner GameServicesManager: the game-services sign-in completed. No payload.</summary>
    public const string LOCAL_USER_AUTHENTICATION_COMPLETE_NOTIFICATION = nameof(LOCAL_USER_AUTHENTICATION_COMPLETE_NOTIFICATION);

    /// <summary>Owner GameServicesManager: the player's and the overall high scores were refreshed. No payload.</summary>
    public const string LOCAL_USER_AND_OVERALL_HIGH_SCORES_REFRESH_COMPLETE_NOTIFICATION = nameof(LOCAL_USER_AND_OVERALL_HIGH_SCORES_REFRESH_COMPLETE_NOTIFICATION);

    /// <summary>Owner FBLogin: the social-network log-in or its permissions changed. No payload.</summary>
    public const string FACEBOOK_LOGIN_STATUS_OR_PERMISSIONS_CHANGED_NOTIFICATION = nameof(FACEBOOK_LOGIN_STATUS_OR_PERMISSIONS_CHANGED_NOTIFICATION);

    /// <summary>Owner FacebookManager: the player's social data was updated. No payload.</summary>
    public const string PLAYER_DATA_UPDATED_NOTIFICATION = nameof(PLAYER_DATA_UPDATED_NOTIFICATION);

    /// <summary>Owner DefaultHighScoreManager: declared, never posted. No payload.</summary>
    public const string HIGH_SCORE_SCREEN_CLOSE_NOTIFICATION = nameof(HIGH_SCORE_SCREEN_CLOSE_NOTIFICATION);
}
