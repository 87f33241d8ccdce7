using System.Globalization;
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Localization.ScreenLocalizers;
using Tavolin.Foundation.Templates;
using Tavolin.ScreenKit;
using Tavolin.Statistics.Achievements;
using static Tavolin.ScreenKit.EndOfGameScreenParts;

namespace Tavolin.Services.Online;

/// <summary>One line of a board as the player reads it: rank, name, best, and whether it is the player's own.</summary>
public sealed record GameServicesBoardRow(int rank, string name, long value, bool isLocalPlayer);

/// <summary>
/// The game services' own screen, drawn in the window: every leaderboard of the edition for today,
/// this week and all time, the player ranked among the local friends, and the achievements with the
/// number completed. It is not on the navigator's stack; closing it destroys it.
/// </summary>
public sealed class GameServicesScreen : Component, IAndroidBackButtonHandler
{
    public const string PATH = "Prefabs/Screens/Game Services/Game Services Screen";
    public const int ROW_COUNT = 6;

    public static readonly LeaderboardTimeScope[] SCOPES = { LeaderboardTimeScope.TODAY, LeaderboardTimeScope.WEEK, LeaderboardTimeScope.ALL_TIME };
    public static readonly string[] SCOPE_KEYS = { "highScore.today", "highScore.week", "highScore.allTime" };

    public Label? titleTextGUI, boardNameTextGUI, completedTextGUI, switchButtonTextGUI, emptyTextGUI;
    public Button? previousBoardButton, nextBoardButton, friendsButton, switchButton, closeButton;
    public readonly List<Button> scopeButtons = new();
    public readonly List<Label> scopeTextGUIs = new();
    public readonly List<(Label rank, Label name, Label value, Graphic body)> rowLabels = new();
    public SceneObject? leaderboardsView, achievementsView, achievementRowsParent;

    private readonly List<Leaderboard> _boards = new();
    private int _boardIndex;
    private LeaderboardTimeScope _scope = LeaderboardTimeScope.ALL_TIME;

    public bool showingAchievements { get; private set; }
    public LeaderboardTimeScope scope => _scope;
    public Leaderboard? board => _boards.Count == 0 ? null : _boards[_boardIndex];
    public IReadOnlyList<Leaderboard> boards => _boards;
    public List<GameServicesBoardRow> shownRows { get; } = new();

    /// <summary>Opens the screen over the navigator's canvas on the leaderboards, at the given board when it is one of them.</summary>
    public static GameServicesScreen? openLeaderboards(string? leaderboardIdentifier)
    {
        var screen = open();
        screen?.showLeaderboards(leaderboardIdentifier);
        return screen;
    }

    /// <summary>Opens the screen over the navigator's canvas on the achievements.</summary>
    public static GameServicesScreen? openAchievements()
    {
        var screen = open();
        screen?.showAchievements();
        return screen;
    }

    private static GameServicesScreen? open()
    {
        var parent = ScreenChangeHandler.screenChangeHandler?.parentCanvas;
        var o = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(PATH, parent);
        return o?.getComponent<GameServicesScreen>();
    }

    protected override void awake()
    {
        _boards.Clear();
        foreach (var b in LeaderboardsManager.getAllLeaderboards() ?? new List<Leaderboard>())
            if (!string.IsNullOrEmpty(b.gameServiceLeaderboardId)) _boards.Add(b);
        previousBoardButton?.onClick.addListener(() => moveBoard(-1));
        nextBoardButton?.onClick.addListener(() => moveBoard(1));
        for (int i = 0; i < scopeButtons.Count; i++)
        {
            var s = SCOPES[i];
            scopeButtons[i].onClick.addListener(() => { AudioManager.playButtonTap(); showScope(s); });
        }
        friendsButton?.onClick.addListener(onFriendsButtonTap);
        switchButton?.onClick.addListener(() =>
        {
            AudioManager.playButtonTap();
            if (showingAchievements) showLeaderboards(null); else showAchievements();
        });
        closeButton?.onClick.addListener(close);
        AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);
        // The board's name and rows are composed here: they follow a language change from here too.
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION, _ => refresh());
    }

    protected override void onDestroy()
    {
        SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION);
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    public void showLeaderboards(string? leaderboardIdentifier)
    {
        showingAchievements = false;
        int at = _boards.FindIndex(b => b.gameServiceLeaderboardId == leaderboardIdentifier);
        if (at >= 0) _boardIndex = at;
        refresh();
    }

    public void showAchievements()
    {
        showingAchievements = true;
        refresh();
    }

    public void showScope(LeaderboardTimeScope scope)
    {
        _scope = scope;
        refresh();
    }

    public void moveBoard(int step)
    {
        if (_boards.Count == 0) return;
        AudioManager.playButtonTap();
        _boardIndex = ((_boardIndex + step) % _boards.Count + _boards.Count) % _boards.Count;
        refresh();
    }

    public void refresh()
    {
        setActive(leaderboardsView, !showingAchievements);
        setActive(achievementsView, showingAchievements);
        if (isAlive(titleTextGUI)) SingleTextGUILocalizer.localize(titleTextGUI, showingAchievements ? "achievements" : "leaderboards");
        if (isAlive(switchButtonTextGUI)) SingleTextGUILocalizer.localize(switchButtonTextGUI, showingAchievements ? "leaderboards" : "achievements");
        if (showingAchievements) fillAchievements();
        else fillBoard();
    }

    private void fillBoard()
    {
        for (int i = 0; i < scopeButtons.Count; i++)
        {
            // The chosen span in paper on the deep accent, the others in ink on a pale track: both read.
            bool chosen = SCOPES[i] == _scope;
            if (scopeButtons[i].targetGraphic is { } g) g.color = chosen ? ScreenPalette.ACCENT_FILL : ScreenPalette.TRACK;
            if (i < scopeTextGUIs.Count && isAlive(scopeTextGUIs[i])) scopeTextGUIs[i].color = chosen ? ScreenPalette.PAPER : ScreenPalette.INK;
        }
        shownRows.Clear();
        if (board is { } b)
        {
            if (isAlive(boardNameTextGUI)) boardNameTextGUI.text = LocalizationManager.getTextWrappedInCorrectFont(LocalGameServices.boardTitle(b));
            shownRows.AddRange(LocalGameServices.rankedAmongFriends(b, _scope));
        }
        else if (isAlive(boardNameTextGUI)) boardNameTextGUI.text = "";
        if (isAlive(emptyTextGUI))
        {
            emptyTextGUI.sceneObject.setActive(shownRows.Count == 0);
            emptyTextGUI.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("gameservices.noScores");
        }
        // The player's own row always shows: the last line gives way to it when it ranks lower.
        var visible = shownRows.Take(rowLabels.Count).ToList();
        if (shownRows.FirstOrDefault(r => r.isLocalPlayer) is { } me && !visible.Contains(me) && visible.Count > 0) visible[^1] = me;
        for (int i = 0; i < rowLabels.Count; i++)
        {
            var (rank, name, value, body) = rowLabels[i];
            bool has = i < visible.Count;
            body.sceneObject.setActive(has);
            if (!has) continue;
            var row = visible[i];
            rank.text = TextUtil.getNumericTextWithCorrectFontTag(row.rank);
            // A name is the player's own text: it is shown as written, never read as markup.
            name.text = LocalizationManager.getTextWrappedInCorrectFont(ServicesText.escapeMarkup(row.name));
            value.text = TextUtil.getNumericTextWithCorrectFontTag(row.value.ToString(CultureInfo.InvariantCulture));
            body.color = row.isLocalPlayer ? ScreenPalette.SKY.withAlpha(0.35f) : ScreenPalette.INK.withAlpha(0.08f);
        }
    }

    private void fillAchievements()
    {
        var all = AchievementManager.currentAchievementManager?.getSortedAllAchievementListForDisplay() ?? new List<Achievement>();
        // Ticked as the achievements screen ticks them, so the two never disagree.
        int done = all.Count(a => a.isShownComplete(null));
        if (isAlive(completedTextGUI))
            completedTextGUI.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("completed") + ": "
                + TextUtil.getNumericTextWithCorrectFontTag(done) + " / " + TextUtil.getNumericTextWithCorrectFontTag(all.Count);
        if (!isAlive(achievementRowsParent)) return;
        Util.destroyImmediateAllChildren(achievementRowsParent.rectTransform);
        foreach (var a in all) GameServicesScreenTemplate.achievementRow(achievementRowsParent, a.getAchievementText(), a.isShownComplete(null));
    }

    private void onFriendsButtonTap()
    {
        // The friends' board is a screen of the navigator: this one gives way to it.
        close();
        if (CommonButtonHandlers.commonButtonHandler is not null) CommonButtonHandlers.onFacebookLeaderboardButtonClick();
    }

    public void close()
    {
        AudioManager.playButtonTap();
        sceneObject.destroy();
    }

    public void handleAndroidBackButtonPress() => close();
    public bool removeHandlerAfterBackButtonHandled() => true;

    private static void setActive(SceneObject? o, bool on)
    {
        if (isAlive(o)) o.setActive(on);
    }
}

/// <summary>The game services' screen on a card of the end-of-game screens' paper and ink.</summary>
public static class GameServicesScreenTemplate
{
    public static SceneObject build(SceneObject? parent)
    {
        var root = screen(parent, "Game Services Screen", VEIL);
        root.setActive(false);
        var card = panel(root, "Card", new Vector2(0.05f, 0.06f), new Vector2(0.95f, 0.94f), ScreenPalette.PAPER);
        var ui = root.addComponent<GameServicesScreen>();
        accentBand(card, BAND_BOTTOM);
        ui.titleTextGUI = label(card, "Title", new Vector2(0.08f, BAND_BOTTOM + 0.01f), new Vector2(0.92f, 0.99f), ScreenPalette.PAPER, 90f);

        var boards = new SceneObject("Leaderboards", card);
        boards.rectTransform.stretchToParent();
        ui.leaderboardsView = boards;
        ui.previousBoardButton = pill(boards, "Previous Board Button", new Vector2(0.04f, 0.8f), new Vector2(0.16f, 0.87f), ScreenPalette.INK, ScreenPalette.PAPER, "", out var previous);
        previous.text = "<b><</b>";
        ui.nextBoardButton = pill(boards, "Next Board Button", new Vector2(0.84f, 0.8f), new Vector2(0.96f, 0.87f), ScreenPalette.INK, ScreenPalette.PAPER, "", out var next);
        next.text = "<b>></b>";
        ui.boardNameTextGUI = label(boards, "Board Name", new Vector2(0.18f, 0.8f), new Vector2(0.82f, 0.87f), ScreenPalette.INK, 56f);
        for (int i = 0; i < GameServicesScreen.SCOPES.Length; i++)
        {
            float left = 0.04f + i * 0.31f;
            var scope = pill(boards, "Scope Button " + i, new Vector2(left, 0.71f), new Vector2(left + 0.29f, 0.77f), ScreenPalette.ACCENT_FILL, ScreenPalette.PAPER, GameServicesScreen.SCOPE_KEYS[i], out var scopeText);
            SingleTextGUILocalizer.localize(scopeText, GameServicesScreen.SCOPE_KEYS[i]);
            ui.scopeButtons.Add(scope);
            ui.scopeTextGUIs.Add(scopeText);
        }
        for (int i = 0; i < GameServicesScreen.ROW_COUNT; i++)
        {
            float top = 0.68f - i * 0.085f;
            var row = panel(boards, "Row " + i, new Vector2(0.04f, top - 0.075f), new Vector2(0.96f, top), ScreenPalette.INK.withAlpha(0.08f));
            var rank = label(row, "Rank", new Vector2(0.02f, 0.15f), new Vector2(0.14f, 0.85f), ScreenPalette.INK, 60f);
            var name = label(row, "Name", new Vector2(0.16f, 0.15f), new Vector2(0.7f, 0.85f), ScreenPalette.INK, 56f, TextAlignment.LEFT);
            var value = label(row, "Value", new Vector2(0.7f, 0.15f), new Vector2(0.97f, 0.85f), ScreenPalette.INK, 60f);
            ui.rowLabels.Add((rank, name, value, row.getComponent<Foundation.Shapes.UIRoundedRect>()!));
        }
        ui.emptyTextGUI = label(boards, "Empty Text", new Vector2(0.1f, 0.5f), new Vector2(0.9f, 0.6f), ScreenPalette.INK.withAlpha(0.8f), 48f);

        var achievements = new SceneObject("Achievements", card);
        achievements.rectTransform.stretchToParent();
        ui.achievementsView = achievements;
        ui.completedTextGUI = label(achievements, "Completed", new Vector2(0.06f, 0.8f), new Vector2(0.94f, 0.87f), ScreenPalette.INK, 60f);
        ScrollingList.create(achievements, "Achievement List", new Vector2(0.04f, 0.16f), new Vector2(0.96f, 0.78f), 8f, out var column);
        ui.achievementRowsParent = column;
        achievements.setActive(false);

        // The middle button takes the longer word ("Achievements", "Leaderboards"), so it is the widest.
        ui.friendsButton = pill(card, "Friends Button", new Vector2(0.04f, 0.03f), new Vector2(0.3f, 0.1f), ScreenPalette.ACCENT_FILL, ScreenPalette.PAPER, "friends", out var friendsText);
        SingleTextGUILocalizer.localize(friendsText, "friends");
        ui.switchButton = pill(card, "Switch Button", new Vector2(0.32f, 0.03f), new Vector2(0.68f, 0.1f), ScreenPalette.SKY_FILL, ScreenPalette.PAPER, "achievements", out ui.switchButtonTextGUI);
        ui.closeButton = pill(card, "Close Button", new Vector2(0.7f, 0.03f), new Vector2(0.96f, 0.1f), ScreenPalette.INK, ScreenPalette.PAPER, "close", out var closeText);
        SingleTextGUILocalizer.localize(closeText, "close");
        // The three buttons' words at one size: each alone would shrink to its own width.
        OneLabelSize.keep(card, 60f, friendsText, ui.switchButtonTextGUI, closeText);
        root.setActive(true);
        return root;
    }

    /// <summary>An achievement row's height and its text's one size: two lines of it fit the row.</summary>
    public const float ACHIEVEMENT_ROW_HEIGHT = 104f, ACHIEVEMENT_TEXT_SIZE = 38f;

    /// <summary>The bottom of the title band, as a share of the card's height.</summary>
    public const float BAND_BOTTOM = 0.92f;

    /// <summary>
    /// The band across the card's top: its top corners are the card's own (the same radius on the same
    /// centres), so it follows the card's rounded top instead of lying square over it.
    /// </summary>
    private static void accentBand(SceneObject card, float bottom)
    {
        var band = new SceneObject("Accent Band", card);
        band.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, bottom), Vector2.One);
        var shape = band.addComponent<Foundation.Shapes.UIRoundedRect>();
        shape.color = ScreenPalette.SKY_FILL;
        float cardRadius = card.getComponent<Foundation.Shapes.UIRoundedRect>()!.commonPercentageHeightRadius;
        shape.leftTopCornerPercentageHeightRadius = shape.rightTopCornerPercentageHeightRadius = cardRadius / (1f - bottom);
        shape.raycastTarget = false;
    }

    /// <summary>One achievement: a filled mark when completed, a faint one when not, and its text.</summary>
    public static SceneObject achievementRow(SceneObject column, string text, bool completed)
    {
        var row = new SceneObject("Achievement Row", column);
        row.addComponent<LayoutElement>().preferredHeight = ACHIEVEMENT_ROW_HEIGHT;
        var body = row.addComponent<Foundation.Shapes.UIRoundedRect>();
        body.color = completed ? ScreenPalette.SKY.withAlpha(0.25f) : ScreenPalette.INK.withAlpha(0.06f);
        body.commonPercentageHeightRadius = 0.2f;
        var mark = new SceneObject(completed ? "Completed Mark" : "Open Mark", row);
        mark.rectTransform.setAnchorsZeroOffsets(new Vector2(0.02f, 0.2f), new Vector2(0.08f, 0.8f));
        var disc = mark.addComponent<Foundation.Shapes.UICircle2>();
        disc.color = completed ? ScreenPalette.ACCENT : ScreenPalette.INK.withAlpha(0.25f);
        // Every row at one size, a long one on two lines: shrunk each to its own width they ran from 13 to 19 px.
        var words = label(row, "Text", new Vector2(0.11f, 0.06f), new Vector2(0.98f, 0.94f), ScreenPalette.INK, ACHIEVEMENT_TEXT_SIZE, TextAlignment.LEFT);
        words.enableAutoSizing = false;
        words.fontSize = ACHIEVEMENT_TEXT_SIZE;
        words.enableWordWrapping = true;
        words.lineSpacing = -10f;
        words.text = text;
        return row;
    }
}
