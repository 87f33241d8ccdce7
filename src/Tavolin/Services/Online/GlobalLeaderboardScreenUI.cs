/*
 * Shows the online top scores of a daily challenge, a row per record. A caller hands the challenge
 * and day to setupLeaderboardScreen, which draws what FirebaseLeaderboardController already holds,
 * then on the first call subscribes to its update notification and asks the database for scores.
 * When the notification comes, onTopScoresChanged runs the same setup for the remembered
 * challenge, so first drawing and refresh share one path. A row writes its own labels when its
 * rank and player are set. A separate component shows or hides a group of objects by whether the
 * database is available.
 */
using System.Globalization;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;

namespace Tavolin.Services.Online;

/// <summary>The ten best records of one daily challenge and day, and the player's own when it is not among them.</summary>
public sealed class GlobalLeaderboardScreenUI : Component, ScreenKit.IGlobalLeaderboardScreen
{
    public Button? closeButton;
    public SceneObject? listParent;
    public RectTransform? contentContainerRT;
    public Label? titleTextGUI;
    public DAILY_CHALLENGE_NUMBER challengeNumber;
    public DateTime challengeDate = DateClock.now;
    public bool isNotificationListenerAttached;

    protected override void start()
    {
        LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(titleTextGUI, "leaderboards", null);
        closeButton?.onClick.addListener(onCloseButtonClick);
    }

    /// <summary>
    /// Ends the subscription made in setupLeaderboardScreen, so a later score update does not try
    /// to rebuild rows on a destroyed screen.
    /// </summary>
    protected override void onDestroy() =>
        SynchronousNotificationCenter.deregisterForNotification(this, FirebaseLeaderboardController.TOP_SCORES_UPDATED_NOTIFICATION);

    /// <summary>The rows the screen shows now, in order.</summary>
    public List<GlobalLeaderboardElementUI> rows { get; } = new();

    public void setupLeaderboardScreen(DAILY_CHALLENGE_NUMBER challengeNumber, DateTime challengeDate)
    {
        // Remembered because the notification handler takes the challenge and day from these
        // fields, not from the notification.
        this.challengeNumber = challengeNumber;
        this.challengeDate = challengeDate;
        var top = FirebaseLeaderboardController.getTopScores(challengeNumber, challengeDate);
        // The old rows go immediately, before new ones join the same parent, so the two sets do
        // not share the layout. Rows that are already destroyed are passed over.
        foreach (var row in rows) if (isAlive(row)) row.sceneObject.destroyImmediate();
        rows.Clear();
        // Adding the player's record and sorting happen on a copy, which leaves the list handed
        // out by the controller in its own order and length. A null result counts as an empty
        // list.
        var list = top is null ? new List<PlayerChallengeScore>() : new List<PlayerChallengeScore>(top);
        // The player is listed once: a fetched list that holds an older record of theirs shows the newer one.
        if (FirebaseLeaderboardController.getLocalPlayerScore(challengeNumber, challengeDate) is { score: > 0 } own)
        {
            // A result of -1 means the player is not among the fetched records. With 450 fetched
            // and 500 held locally, the 500 takes its place; at equal scores the fetched entry
            // stays.
            int mine = list.FindIndex(r => r.generatedUserId == own.generatedUserId);
            if (mine < 0) list.Add(own);
            else if (own.score > list[mine].score) list[mine] = own;
        }
        if (list.Count > 0)
        {
            // Ranks below come from the index, so sorting must come first: an added or replaced
            // record may belong anywhere in the list.
            list.Sort();
            if (contentContainerRT is { } content)
            {
                float c = 0.83f / 10f * list.Count * 0.5f;
                content.anchorMax = content.anchorMax with { Y = MathF.Min(0.465f + c, 0.88f) };
                content.anchorMin = content.anchorMin with { Y = MathF.Max(0.465f - c, 0.05f) };
            }
            for (int i = 0; i < list.Count; i++)
            {
                var made = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(GlobalLeaderboardTemplates.ROW_PATH, listParent);
                if (made?.getComponent<GlobalLeaderboardElementUI>() is not { } row) continue;
                // Index 0 becomes rank 1. Past the fetched count, the player's added record has no
                // known place, so the row gets -1 and setupRank hides its badge.
                row.rank = i < FirebaseLeaderboardController.COUNT_OF_TOP_SCORES_FETCHED ? i + 1 : -1;
                row.player = list[i];
                rows.Add(row);
            }
        }
        if (isNotificationListenerAttached) return;
        // Set before subscribing and fetching: the update notification leads back into this
        // method, which must then return above instead of registering and fetching again.
        isNotificationListenerAttached = true;
        SynchronousNotificationCenter.registerForNotification(this, FirebaseLeaderboardController.TOP_SCORES_UPDATED_NOTIFICATION, onTopScoresChanged);
        FirebaseLeaderboardController.getTopScoresFromDB(challengeNumber, challengeDate);
    }

    public void onTopScoresChanged(Notification notification) => setupLeaderboardScreen(challengeNumber, challengeDate);

    public void onCloseButtonClick()
    {
        AudioManager.playButtonTap();
        sceneObject.destroy();
    }
}

/// <summary>One row of the online leaderboard: rank badge, name, score and grids; the player's own row in its colour.</summary>
public sealed class GlobalLeaderboardElementUI : Component
{
    public Label? nameTextGUI, rankTextGUI, scoreTextGUI, gridsTextGUI, scoreLabelGUI, gridsLabelGUI;
    public Graphic? backgroundGraphic;
    public SceneObject? rankBadge;
    public Color localPlayerBGColor;

    private PlayerChallengeScore? _player;
    private int _rank = -1;

    public PlayerChallengeScore? player
    {
        get => _player;
        // Assigning a player redraws the whole row, rank included, so the order in which rank and
        // player are set does not matter.
        set
        {
            _player = value;
            setupLeaderboardText();
        }
    }

    public int rank
    {
        get => _rank;
        set
        {
            _rank = value;
            setupRank();
        }
    }

    public void setupLeaderboardText()
    {
        if (scoreLabelGUI is not null) scoreLabelGUI.text = TextUtil.getBoldText(TextUtil.getItalicText(TextUtil.getUpperCaseText(LocalizationManager.getLocalizedTextWrappedInCorrectFont("score"))));
        if (gridsLabelGUI is not null) gridsLabelGUI.text = TextUtil.getBoldText(TextUtil.getItalicText(TextUtil.getUpperCaseText(LocalizationManager.getLocalizedTextWrappedInCorrectFont("grids"))));
        // Without a player the two captions are still written, while name, score and grids keep
        // their text.
        if (_player is { } p)
        {
            string name = p.gameServiceName ?? "";
            // Falls back from the game service name to the stored random name, then to a new one.
            // The new name is also kept in the record, so a second drawing of this row does not
            // invent another.
            if (string.IsNullOrEmpty(name)) name = p.randomGeneratedName ?? "";
            if (string.IsNullOrEmpty(name)) name = p.randomGeneratedName = PlayerChallengeScore.generateRandomUserName();
            // Names come from other players: shown as the text they are, never as markup.
            name = ServicesText.escapeMarkup(name);
            // Comes after the escaping, so the localized text for the player's own row goes in
            // unescaped and may carry markup.
            if (p.generatedUserId == PlayerChallengeScore.getLocalUserGeneratedUniqueId())
            {
                name = LocalizationManager.getLocalizedTextForCurrentLanguage("leaderboard.me");
                if (backgroundGraphic is not null) backgroundGraphic.color = localPlayerBGColor;
            }
            if (nameTextGUI is not null) nameTextGUI.text = TextUtil.getBoldText(TextUtil.getItalicText(name));
            if (scoreTextGUI is not null) scoreTextGUI.text = TextUtil.getBoldText(p.score <= 0 ? "" : p.score.ToString(CultureInfo.InvariantCulture));
            if (gridsTextGUI is not null) gridsTextGUI.text = TextUtil.getBoldText(p.numGrids <= 0 ? "" : p.numGrids.ToString(CultureInfo.InvariantCulture));
        }
        setupRank();
    }

    /// <summary>
    /// A negative rank means no known place and hides the badge; zero or more is shown as a number.
    /// Both setters end here.
    /// </summary>
    public void setupRank()
    {
        if (_rank < 0)
        {
            rankBadge?.setActive(false);
            return;
        }
        rankBadge?.setActive(true);
        if (rankTextGUI is not null) rankTextGUI.text = _rank.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>Shows its objects only while the online leaderboard's database is open.</summary>
public sealed class FirebaseDBDependentVisibilityController : Component
{
    public readonly List<SceneObject> dependentObjects = new();

    protected override void start()
    {
        // Subscribes before the first check, so that a database opening in between is still
        // noticed.
        SynchronousNotificationCenter.registerForNotification(this, FirebaseLeaderboardController.FIREBASE_DATABASE_INITIALIZATION_COMPLETE_NOTIFICATION, setVisibility);
        setVisibility(FirebaseLeaderboardController.isFirebaseDBAvailable());
    }

    protected override void onDestroy() =>
        SynchronousNotificationCenter.deregisterForNotification(this, FirebaseLeaderboardController.FIREBASE_DATABASE_INITIALIZATION_COMPLETE_NOTIFICATION);

    public void setVisibility(bool isVisible)
    {
        foreach (var o in dependentObjects) if (isAlive(o)) o.setActive(isVisible);
    }

    /// <summary>
    /// The notification serves as a signal; the state itself is asked from the controller again.
    /// </summary>
    public void setVisibility(Notification notification) => setVisibility(FirebaseLeaderboardController.isFirebaseDBAvailable());
}
