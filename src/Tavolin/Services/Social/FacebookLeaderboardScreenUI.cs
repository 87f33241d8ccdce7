/*
 * Runs the friends' leaderboard screen, its rows, the reward for logging in to the social account
 * and two small button components. The screen rebuilds its rows from FacebookManager when it
 * starts and on each player-data notification, and each row redraws itself whenever its player is
 * assigned or the same notification arrives. About a second after opening, the screen either
 * counts the visit or asks to post the score, using two counts cached in statics and written
 * through to ServicesPreferences. The reward is granted through static methods, which need a live
 * component only to hide its help text. Components that register for notifications in start
 * deregister in onDestroy.
 */
using System.Globalization;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;
using Tavolin.ScreenKit;
using Tavolin.Statistics;

namespace Tavolin.Services.Social;

/// <summary>
/// The friends' leaderboard: the local player's own row and the ranked friends (with fillers up to
/// five), the invite, game-services and sync buttons, and the publish prompt once every few visits.
/// </summary>
public sealed class FacebookLeaderboardScreenUI : Component, IAndroidBackButtonHandler
{
    /// <summary>
    /// The stored key is this constant's own name, so renaming the constant changes the key and
    /// loses the saved count. The key below is a literal and does not depend on its constant's
    /// name.
    /// </summary>
    public const string CURRENT_LEADERBOARD_VIEWS_WITHOUT_PUBLISH_PERMISSION_PROMPT_COUNT_SAVE_KEY = nameof(CURRENT_LEADERBOARD_VIEWS_WITHOUT_PUBLISH_PERMISSION_PROMPT_COUNT_SAVE_KEY);
    public const string MINIMUM_LEADERBOARD_VIEWS_FOR_PERMISSION_PROMPT_SAVE_KEY = "MINIMUM_LEADERBOARD_VIEWS_FOR_PERMISSION_PROMPT_SAVE_KEY";
    /// <summary>
    /// The number of counted visits needed before a prompt starts at 3 and grows by 2 with each
    /// declined prompt: 3, 5, 7, 9, 11, then 12, where the cap cuts 13 down.
    /// </summary>
    public const int FIRST_MINIMUM_VIEWS = 3, MINIMUM_VIEWS_STEP = 2, MINIMUM_VIEWS_CAP = 12;

    /// <summary>
    /// Builds one friend's row under the given parent. A replacement must put a
    /// LeaderboardUIElement on the object it returns, since only then does the row get a player and
    /// a place in rows.
    /// </summary>
    public Func<SceneObject?, SceneObject> leaderboardElementUIPrefab = FacebookLeaderboardTemplates.buildRow;
    public LeaderboardUIElement? localPlayerUIElement;
    public SceneObject? leaderboardElementsParentTransform;
    public Button? gameCenterButton, inviteFriendsButton, closeButton, syncScoresButton;
    public VerticalLayoutGroup? verticalLayoutGroup;
    public RectTransform? scrollRectTransform;
    public SceneObject? syncScoresContainer, divider;

    public bool isCallToSyncScoresMade;
    public float currentTime;

    /// <summary>
    /// Caches of the two stored counts; -1 means not read yet, which works because the counts
    /// themselves are never set below zero here.
    /// </summary>
    private static int s_views = -1, s_minViews = -1;

    /// <summary>
    /// Engine statics can be reset while the process lives on; going back to -1 makes the next read
    /// ask the store again instead of using a count from before the reset.
    /// </summary>
    static FacebookLeaderboardScreenUI() => Engine.Hosting.EngineStatics.registerReset(static () => s_views = s_minViews = -1);

    public static int currentLeaderboardViewsWithoutPublishPermissionPromptCount
    {
        // The first read fills the cache from the store and later reads stay in memory. The setter
        // updates both, so changes must go through this property and not straight to the
        // preference.
        get => s_views < 0 ? s_views = ServicesPreferences.leaderboardViewsWithoutPublishPermissionPrompt.get() : s_views;
        set => ServicesPreferences.leaderboardViewsWithoutPublishPermissionPrompt.set(s_views = value);
    }

    public static int minLeaderboardViewsForPrompt
    {
        get => s_minViews < 0 ? s_minViews = ServicesPreferences.minLeaderboardViewsForPermissionPrompt.get() : s_minViews;
        set => ServicesPreferences.minLeaderboardViewsForPermissionPrompt.set(s_minViews = value);
    }

    public static void incrementLeaderboardViewsWithoutPublishPermissionPromptCount(int count) => currentLeaderboardViewsWithoutPublishPermissionPromptCount += count;
    public static void resetCurrentLeaderboardViewsWithoutPublishPermissionPromptCount() => currentLeaderboardViewsWithoutPublishPermissionPromptCount = 0;

    /// <summary>The friends' rows now on the screen, in order.</summary>
    public List<LeaderboardUIElement> rows { get; } = new();

    /// <summary>
    /// Registers for notifications before the first build and before asking for scores, so an
    /// update raised from here on finds the screen listening. The fields must be filled before this
    /// runs, because a null button is skipped and gets no listener.
    /// </summary>
    protected override void start()
    {
        AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);
        SynchronousNotificationCenter.registerForNotification(this, FacebookManager.PLAYER_DATA_UPDATED_NOTIFICATION, setupUIElements);
        SynchronousNotificationCenter.registerForNotification(this, FBLogin.FACEBOOK_LOGIN_STATUS_OR_PERMISSIONS_CHANGED_NOTIFICATION, setupFBSyncButton);
        setupUIElements(null);
        setupFBSyncButton(null);
        inviteFriendsButton?.onClick.addListener(() => { if (CommonButtonHandlers.commonButtonHandler is not null) CommonButtonHandlers.onInviteFriendsButtonClick(); });
        gameCenterButton?.onClick.addListener(() => CommonButtonHandlers.commonButtonHandler?.onGameServicesLeaderboardButtonClick());
        closeButton?.onClick.addListener(onCloseButtonTap);
        syncScoresButton?.onClick.addListener(syncScores);
        // The stored value defaults to 0, and with 0 the test in callToSyncScores would prompt on
        // the very first visit. Raising it to 3 here comes before update can make that call.
        if (minLeaderboardViewsForPrompt <= 0) minLeaderboardViewsForPrompt = FIRST_MINIMUM_VIEWS;
        FBGraph.GetScores();
    }

    protected override void onDestroy()
    {
        SynchronousNotificationCenter.deregisterForNotification(this, FacebookManager.PLAYER_DATA_UPDATED_NOTIFICATION);
        SynchronousNotificationCenter.deregisterForNotification(this, FBLogin.FACEBOOK_LOGIN_STATUS_OR_PERMISSIONS_CHANGED_NOTIFICATION);
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    /// <summary>
    /// Waits until more than one second of frame time has passed, then calls callToSyncScores once
    /// for this screen. The flag is set before the call, so later frames return at the top.
    /// </summary>
    protected override void update()
    {
        if (isCallToSyncScoresMade) return;
        currentTime += Time.deltaTime;
        if (currentTime <= 1f) return;
        isCallToSyncScoresMade = true;
        callToSyncScores();
    }

    /// <summary>
    /// Rebuilds the board from the manager's current players. It also runs as a notification
    /// handler and ignores its argument, so null is fine.
    /// </summary>
    public void setupUIElements(Notification? notification)
    {
        float h = scrollRectTransform?.rect.height ?? 0f;
        // Spacing and row heights are fractions of the scroll area's height, so without a height,
        // or without a manager, the board is left as it is until a later notification.
        if (h <= 0f || FacebookManager.currentFacebookManager is not { } manager) return;
        if (verticalLayoutGroup is not null) verticalLayoutGroup.spacing = 0.05f * h;
        var players = manager.getSortedPlayersListWithRanksForScoreboard();
        if (localPlayerUIElement is not null)
        {
            // The setter refreshes on every assignment, even of the same instance, so values
            // changed inside the player are shown. Assigning null redraws nothing; if the manager
            // has no local player, the row keeps its old texts.
            localPlayerUIElement.player = null;
            localPlayerUIElement.player = manager.localPlayer;
        }
        // Removes the old rows at once, before new ones join the same parent. Rows that were
        // already destroyed elsewhere are skipped.
        foreach (var row in rows) if (isAlive(row)) row.sceneObject.destroyImmediate();
        rows.Clear();
        foreach (var player in players)
        {
            var made = leaderboardElementUIPrefab(leaderboardElementsParentTransform);
            if (made.getComponent<LeaderboardUIElement>() is not { } row) continue;
            row.player = player;
            var layout = made.getComponent<LayoutElement>() ?? made.addComponent<LayoutElement>();
            // Four rows and the three gaps between them fill the visible height exactly. With h =
            // 800 the spacing is 40 and a row is (800 - 120) / 4 = 170, so 4 * 170 + 3 * 40 = 800;
            // a fifth row falls outside.
            layout.preferredHeight = (h - 3f * 0.05f * h) / 4f;
            rows.Add(row);
        }
    }

    /// <summary>
    /// Shows either the sync button or the divider, never both, as they share one band of the card.
    /// Without publish permission the sync button shows.
    /// </summary>
    public void setupFBSyncButton(Notification? notification)
    {
        bool publish = FBLogin.HavePublishActions;
        syncScoresContainer?.setActive(!publish);
        divider?.setActive(publish);
    }

    /// <summary>
    /// Counts this visit or, when enough have been counted, prompts and starts over. With a minimum
    /// of 3, visits one to three raise the count from 0 to 3 and the fourth prompts. Nothing is
    /// counted once publish permission is held.
    /// </summary>
    public static void callToSyncScores()
    {
        if (FBLogin.HavePublishActions) return;
        if (currentLeaderboardViewsWithoutPublishPermissionPromptCount < minLeaderboardViewsForPrompt)
        {
            incrementLeaderboardViewsWithoutPublishPermissionPromptCount(1);
            return;
        }
        postScoreToFB(userDeclinedToGivePublishPermission);
        resetCurrentLeaderboardViewsWithoutPublishPermissionPromptCount();
    }

    /// <summary>
    /// Posts the story mode's best score with the difficulty it was reached at. Without statistics
    /// it posts 0 at the default difficulty. The callback is handed on to FBShare for a cancelled
    /// prompt and may be null.
    /// </summary>
    public static void postScoreToFB(Action? promptCancelCallback)
    {
        var marathon = StatisticsManager.currentStatisticsManager?.getStatisticsForGameMode(GAME_MODE.STORY_MODE);
        // Clamping before the cast keeps a score beyond the int range from wrapping to a wrong,
        // possibly negative number: 3,000,000,000 becomes 2,147,483,647.
        int best = (int)Math.Clamp(marathon?.highestScore ?? 0, int.MinValue, int.MaxValue);
        var level = marathon?.getDifficultyLevelForHighestScore() ?? DifficultyLevel.DEFAULT;
        FBShare.PostScore(best, GAME_MODE.STORY_MODE, level, true, true, promptCancelCallback,
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("fb.postscore.syncScore"));
    }

    /// <summary>
    /// Makes the automatic prompt rarer after a refusal. The new minimum is stored, so it also
    /// holds in later runs.
    /// </summary>
    public static void userDeclinedToGivePublishPermission() =>
        minLeaderboardViewsForPrompt = Math.Min(MINIMUM_VIEWS_CAP, minLeaderboardViewsForPrompt + MINIMUM_VIEWS_STEP);

    /// <summary>
    /// The player asked for this sync, so no cancel callback is passed: backing out here does not
    /// raise the minimum as declining the automatic prompt does.
    /// </summary>
    public static void syncScores()
    {
        AudioManager.playButtonTap();
        postScoreToFB(null);
        Analytics.Analytics.markCountEvent(Analytics.Analytics.FB_SYNC_SCORES_PUBLISH_PERMISSION_TAP_ANALYTICS_KEY);
    }

    /// <summary>
    /// Shared by the close button and the back button. The back handler is dropped here without
    /// waiting for onDestroy, so a closing screen no longer takes back presses.
    /// </summary>
    public void onCloseButtonTap()
    {
        if (CommonButtonHandlers.commonButtonHandler is not null) CommonButtonHandlers.onFacebookLeaderboardCloseButtonClick();
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    public void handleAndroidBackButtonPress() => onCloseButtonTap();

    public bool removeHandlerAfterBackButtonHandled() => true;
}

/// <summary>One row of the friends' board: rank, picture or placeholder, name, score and mode, in its rank's colours.</summary>
public sealed class LeaderboardUIElement : Component
{
    public Label? nameTextGUI, rankTextGUI, scoreTextGUI, difficultyLevelTextGUI, challengeButtonTextGUI;
    public Image? profileImage;
    /// <summary>
    /// refresh paints these in the rank's main colour, and the list below in its text colour. A
    /// graphic added to a row follows the rank only if it is in one of them or is a label that
    /// refresh colours itself.
    /// </summary>
    public readonly List<Graphic> mainColorGraphics = new();
    public readonly List<Graphic> textColorAdditionalGraphics = new();
    public UIRoundedRect? borderRect;
    public Button? challengeButton;
    public SceneObject? challengeButtonContainer, pictureObject, placeholderObject;

    private Player? _player;

    public Player? player
    {
        get => _player;
        // Redraws even when the same player is assigned again, so callers can use it to show
        // changes made inside the object.
        set
        {
            _player = value;
            refresh();
        }
    }

    /// <summary>
    /// The player may already be set by now, so the row is drawn again after both picture objects
    /// are hidden. With no player both stay hidden.
    /// </summary>
    protected override void start()
    {
        pictureObject?.setActive(false);
        placeholderObject?.setActive(false);
        SynchronousNotificationCenter.registerForNotification(this, FacebookManager.PLAYER_DATA_UPDATED_NOTIFICATION, _ => refresh());
        // The row's mode name and button caption are its own: they follow a language change from here.
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION, _ => { refresh(); setChallengeCaption(); });
        refresh();
        setChallengeCaption();
        challengeButton?.onClick.addListener(OnChallengeFriendButtonClick);
    }

    private void setChallengeCaption()
    {
        if (challengeButtonTextGUI is not null) challengeButtonTextGUI.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("challenge") + "!";
    }

    protected override void onDestroy()
    {
        SynchronousNotificationCenter.deregisterForNotification(this, FacebookManager.PLAYER_DATA_UPDATED_NOTIFICATION);
        SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION);
    }

    public void refresh()
    {
        // Without a player nothing is touched, so a row that had one keeps showing its last
        // values.
        if (_player is not { } p) return;
        // A friend's name comes from the network: it shows as written, never as markup.
        if (nameTextGUI is not null) nameTextGUI.text = LocalizationManager.getTextWrappedInCorrectFont(ServicesText.escapeMarkup(p.firstName));
        if (rankTextGUI is not null) rankTextGUI.text = p.rank.ToString(CultureInfo.InvariantCulture);
        if (scoreTextGUI is not null) scoreTextGUI.text = p.score.ToString(CultureInfo.InvariantCulture);
        if (difficultyLevelTextGUI is not null) difficultyLevelTextGUI.text = Settings.getGameModeNameTextString(p.gameModeForHighScore) ?? "";
        var main = FacebookManager.getLeaderboardUIMainColorBasedOnRank(p.rank);
        var ink = FacebookManager.getLeaderboardUITextColorBasedOnRank(p.rank);
        // The rank label is not in this list and keeps the colour it was built with, unless it is
        // added to one of the colour lists.
        foreach (var label in new[] { nameTextGUI, scoreTextGUI, difficultyLevelTextGUI }) if (label is not null) label.color = ink;
        foreach (var g in textColorAdditionalGraphics) g.color = ink;
        foreach (var g in mainColorGraphics) g.color = main;
        if (borderRect is not null) borderRect.strokeColor = main;
        // Both are hidden first so that exactly one ends up visible. A picture that arrives later
        // replaces the placeholder at the next refresh.
        pictureObject?.setActive(false);
        placeholderObject?.setActive(false);
        if (p.profilePic is not null)
        {
            pictureObject?.setActive(true);
            if (profileImage is not null) profileImage.texture = p.profilePic;
        }
        else placeholderObject?.setActive(true);
    }

    public void OnChallengeFriendButtonClick()
    {
        if (_player is not { } p) return;
        // A filler row has no real friend behind it, so the press explains inviting friends
        // instead of sending a challenge.
        if (p.isFakePlayer)
        {
            DialogManager.currentDialogManager?.showMessageBox(LocalizationManager.getLocalizedTextWrappedInCorrectFont("inviteFriends"),
                LocalizationManager.getLocalizedTextWrappedInCorrectFont("inviteFriends.explain"), null);
            return;
        }
        // The challenge carries the local player's score and difficulty, not the row's; without a
        // local player it carries 0 and the default difficulty.
        var local = FacebookManager.currentFacebookManager?.localPlayer;
        if (CommonButtonHandlers.commonButtonHandler is not null) CommonButtonHandlers.onFacebookChallengeFriendButtonClick(p.facebookId, local?.score ?? 0, (int)(local?.levelForHighScore ?? DifficultyLevel.DEFAULT));
    }
}

/// <summary>The one-time diamond reward for connecting the social account, and its help text.</summary>
public sealed class FacebookLoginIncentive : Component
{
    /// <summary>
    /// The key is the constant's own name, so renaming the constant would lose the saved flag and
    /// let the reward be given a second time.
    /// </summary>
    public const string FACEBOOK_LOGIN_INCENTIVE_GIVEN_SAVE_KEY = nameof(FACEBOOK_LOGIN_INCENTIVE_GIVEN_SAVE_KEY);
    public const int LOGIN_INCENTIVE_AMOUNT = 25;
    public const float maxShownTimeDuration = 6f;

    private static readonly Engine.Hosting.ServiceSlot<FacebookLoginIncentive> s_slot = new();

    public Label? facebookLoginIncentiveTextGUI;
    public SceneObject? facebookLoginIncentiveHelpTextGUI;
    public bool isIncentiveHelpTextVisible;
    public float currentShownTimeDuration;

    /// <summary>
    /// Published on construction, so currentSingletonInstance can be found before start has run;
    /// onDestroy withdraws it.
    /// </summary>
    public FacebookLoginIncentive() => s_slot.publish(this);

    public static FacebookLoginIncentive? currentSingletonInstance => s_slot.current;

    protected override void onDestroy() => s_slot.withdraw(this);

    public static int getLoginIncentiveAmount() => LOGIN_INCENTIVE_AMOUNT;

    public static bool isIncentiveAlreadyReceived() => ServicesPreferences.loginIncentiveGiven.get();

    public static void markIncentiveReceived() => ServicesPreferences.loginIncentiveGiven.set(true);

    /// <summary>
    /// Pays the 25 diamonds at most once and only while logged in. A call made before log-in leaves
    /// the flag unset, so a later call can still pay. It works without a component, in which case
    /// there is just no help text to hide.
    /// </summary>
    public static void provideLoginIncentiveToPlayer(bool showMessage)
    {
        if (isIncentiveAlreadyReceived() || !FBLogin.isLoggedInFB) return;
        InGameCurrencyGlobal.addToCurrency(LOGIN_INCENTIVE_AMOUNT, CURRENCY_EARN_AND_USE_SOURCES.EARN_FACEBOOK_LOGIN_INCENTIVE);
        markIncentiveReceived();
        if (showMessage) showAppreciationMessage();
        currentSingletonInstance?.hideLoginIncentiveHelpText();
    }

    public static void showAppreciationMessage() =>
        DialogManager.currentDialogManager?.showMessageBox(LocalizationManager.getLocalizedTextWrappedInCorrectFont("thankYou"),
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("fbAccountConnect.detail", LOGIN_INCENTIVE_AMOUNT.ToString(CultureInfo.InvariantCulture)), null);

    public void setLoginIncentiveText()
    {
        if (facebookLoginIncentiveTextGUI is not null)
            facebookLoginIncentiveTextGUI.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("fbLoginIncentive", LOGIN_INCENTIVE_AMOUNT.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Restarts the clock, so showing the text again while it is visible gives it a full six
    /// seconds more.
    /// </summary>
    public void showLoginIncentiveHelpText()
    {
        setLoginIncentiveText();
        facebookLoginIncentiveHelpTextGUI?.setActive(true);
        isIncentiveHelpTextVisible = true;
        currentShownTimeDuration = 0f;
    }

    public void hideLoginIncentiveHelpText()
    {
        facebookLoginIncentiveHelpTextGUI?.setActive(false);
        isIncentiveHelpTextVisible = false;
    }

    public static void attemptToShowLoginIncentiveText() => currentSingletonInstance?.hideLoginIncentiveHelpText();

    /// <summary>
    /// Time adds up only while the text is visible, and the text goes on the first frame where the
    /// total reaches six seconds.
    /// </summary>
    protected override void update()
    {
        if (!isIncentiveHelpTextVisible) return;
        currentShownTimeDuration += Time.deltaTime;
        if (currentShownTimeDuration >= maxShownTimeDuration) hideLoginIncentiveHelpText();
    }
}

/// <summary>The game-over screen's log-in and invite button; it stays hidden in every log-in state.</summary>
public sealed class FacebookLoginInviteButton : Component
{
    public RectTransform? animationRectTransform;
    public Button? loginButton, inviteFriendsButton;
    public Label? loginTextGUI, inviteFriendsTextGUI;

    protected override void start()
    {
        if (animationRectTransform is { } rect)
        {
            // With the pivot on the top edge and a vertical scale of 0, the button starts folded
            // flat and unfolds downwards when its scale grows to one.
            rect.pivot = new System.Numerics.Vector2(0.5f, 1f);
            rect.localScale = new System.Numerics.Vector3(1f, 0f, 1f);
        }
        loginButton?.onClick.addListener(() =>
        {
            AudioManager.playButtonTap();
            if (FacebookManager.currentFacebookManager is not null) FacebookManager.OnLoginClick();
        });
        inviteFriendsButton?.onClick.addListener(() => { if (CommonButtonHandlers.commonButtonHandler is not null) CommonButtonHandlers.onInviteFriendsButtonClick(); });
        toggleButtonVisibility(null);
        SynchronousNotificationCenter.registerForNotification(this, FBLogin.FACEBOOK_LOGIN_STATUS_OR_PERMISSIONS_CHANGED_NOTIFICATION, toggleButtonVisibility);
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION, _ => setLocalizedText());
        setLocalizedText();
    }

    protected override void onDestroy()
    {
        SynchronousNotificationCenter.deregisterForNotification(this, FBLogin.FACEBOOK_LOGIN_STATUS_OR_PERMISSIONS_CHANGED_NOTIFICATION);
        SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION);
    }

    /// <summary>
    /// The log-in state is not consulted: every notification hides the object again.
    /// </summary>
    public void toggleButtonVisibility(Notification? notification) => sceneObject.setActive(false);

    public void setLocalizedText()
    {
        // Captions are drawn at 100 percent size in English and 160 percent in other languages.
        int size = LocalizationManager.isCurrentLanguageEnglish() ? 100 : 160;
        if (loginTextGUI is not null) loginTextGUI.text = TextUtil.getPercentageSizeText(LocalizationManager.getLocalizedTextWrappedInCorrectFont("connect"), size);
        if (inviteFriendsTextGUI is not null) inviteFriendsTextGUI.text = TextUtil.getPercentageSizeText(LocalizationManager.getLocalizedTextWrappedInCorrectFont("inviteFriends"), size);
    }

    /// <summary>
    /// Changes the scale only and does not activate the object; returns null when there is no
    /// rectangle to animate. makeFacebookLoginButtonVisible reaches the same scale without a tween.
    /// </summary>
    public Tween? runFacebookLoginButtonAppearAnimation(float duration) =>
        animationRectTransform?.doScale(System.Numerics.Vector3.One, duration);

    public void makeFacebookLoginButtonVisible()
    {
        if (animationRectTransform is not null) animationRectTransform.localScale = System.Numerics.Vector3.One;
    }
}

/// <summary>Hides the challenge buttons when it starts.</summary>
public sealed class ChallengeFriendsButtonVisibility : Component
{
    public SceneObject? challengeFriendsContainerObject;

    protected override void start() => challengeFriendsContainerObject?.setActive(false);
}
