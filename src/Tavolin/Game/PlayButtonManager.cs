using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.ScreenKit;
using Tavolin.Screens.Opening;
using Tavolin.Stages;
using Tavolin.Statistics;
using Tavolin.WordSearch;
using Tavolin.Worlds;

namespace Tavolin.Game;

/// <summary>
/// The opening screen's play lanes: what each says and starts in this edition, which wait for a
/// first-time tutorial, which are finished, the help texts of the rounds lanes, the slide-in at
/// start-up, and in the word-search edition the wait for the word lists before the stages start.
/// </summary>
public sealed class PlayButtonManager : Component
{
    /// <summary>The longest the loading dialog waits for the word lists before it gives up and says so.</summary>
    public const float WORDS_LISTS_WAIT_LIMIT_SECONDS = 30f;
    public const float STARTUP_ANIMATION_SECONDS = 0.5f;
    private const int FRAMES_BEFORE_FONT_SYNC = 3;

    public PlayGroupButton? rounds100GameButton, rounds98GameButton, rounds99GameButton, dailyChallengeButton, dailyChallenge2Button;
    public SceneObject? helpTextScreenGO;
    public Button? helpTextCloseButton;
    public Label? helpTextTitleGUI, helpTextContentGUI;
    public Color completionColor = new(0.95f, 0.77f, 0.3f, 1f);
    public readonly List<RectTransform> laneRTsFromBottomToTop = new();

    private readonly Dictionary<RectTransform, Vector4> lanesAnchorMinMax = new();
    private DialogueBox? loadingBox;
    private Action? onWordsListPopulatedAction;
    private bool isInitialized;
    private int count;
    private bool isSynced;

    /// <summary>True while a tap waits behind the loading dialog for the word lists.</summary>
    public bool isWaitingForWordsLists => onWordsListPopulatedAction is not null;

    protected override void start()
    {
        setupButtonsAppearance();
        setupGroupButtonText();
        prepareForGameStartUpAnimation();
        closeHelpTextScreen();
        bind(rounds100GameButton?.playButton, onMainGamePlayButtonClick);
        if (ApplicationConstants.isGame100Rounds())
        {
            bind(rounds98GameButton?.playButton, onRounds2x2NonMathGridsPlayButtonClick);
            bind(rounds99GameButton?.playButton, onRoundsOnlyMathGridsPlayButtonClick);
            bind(dailyChallengeButton?.playButton, onDailyChallenge1PlayButtonClick);
            bind(dailyChallenge2Button?.playButton, onDailyChallenge2PlayButtonClick);
            bind(rounds99GameButton?.lockedTapButton, () => showLockedLaneHelp(rounds99GameButton, LOCKED_UNTIL_98_KEY));
            bind(rounds100GameButton?.lockedTapButton, () => showLockedLaneHelp(rounds100GameButton, LOCKED_UNTIL_99_KEY));
            bind(dailyChallengeButton?.lockedTapButton, () => showLockedLaneHelp(dailyChallengeButton, LOCKED_UNTIL_99_KEY));
            bind(dailyChallenge2Button?.lockedTapButton, () => showLockedLaneHelp(dailyChallenge2Button, LOCKED_UNTIL_99_KEY));
            bind(rounds100GameButton?.helpButton, on100RoundsHelpButtonClick);
            bind(rounds98GameButton?.helpButton, on98RoundsHelpButtonClick);
            bind(rounds99GameButton?.helpButton, on99RoundsHelpButtonClick);
            bind(helpTextCloseButton, closeHelpTextScreen);
        }
        else isSynced = true;
        isInitialized = true;
    }

    protected override void onEnable()
    {
        if (isInitialized) setupButtonsAppearance();
    }

    protected override void onDestroy() => stopWaitingForWordsLists();

    protected override void update()
    {
        if (isSynced) return;
        if (count++ < FRAMES_BEFORE_FONT_SYNC) return;
        isSynced = true;
        var lanes = new[] { rounds98GameButton, rounds100GameButton, rounds99GameButton, dailyChallengeButton, dailyChallenge2Button };
        foreach (var lane in lanes)
            if (lane?.textGUI is { } l && isAlive(l)) l.forceMeshUpdate();
        Util.syncTextMeshesFontSizes(labels(rounds98GameButton, rounds100GameButton, rounds99GameButton));
        Util.syncTextMeshesFontSizes(labels(dailyChallengeButton, dailyChallenge2Button));
    }

    private static Label[] labels(params PlayGroupButton?[] lanes)
    {
        var list = new List<Label>();
        foreach (var lane in lanes)
            if (lane?.textGUI is { } l && isAlive(l)) list.Add(l);
        return list.ToArray();
    }

    private static void bind(Button? button, Action action)
    {
        if (isAlive(button)) button.onClick.addListener(action);
    }

    // ---- taps ----

    /// <summary>The main lane: the edition's stage mode, or the 100-round marathon; without an edition nothing starts.</summary>
    public void onMainGamePlayButtonClick()
    {
        if (ApplicationConstants.isGameNumberSearch()) OpeningScreenButtonHandlers.playMainGame(GAME_MODE.STAGES_NUM_SEARCH, null);
        else if (ApplicationConstants.isGameShapeSearch()) OpeningScreenButtonHandlers.playMainGame(GAME_MODE.STAGES_SHAPE_SEARCH, null);
        else if (ApplicationConstants.isGameWordSearch()) checkWordsListPopulationAndStartGame(startWordSearchStages);
        else if (ApplicationConstants.isGame100Rounds()) OpeningScreenButtonHandlers.playMainGame(GAME_MODE.STORY_MODE, null);
    }

    public static void onRounds2x2NonMathGridsPlayButtonClick() => OpeningScreenButtonHandlers.playMainGame(GAME_MODE.ROUNDS_98, null);

    public static void onRoundsOnlyMathGridsPlayButtonClick() => OpeningScreenButtonHandlers.playMainGame(GAME_MODE.ROUNDS_99, null);

    public static void onDailyChallenge1PlayButtonClick() => onDailyChallengePlayButtonClick(DAILY_CHALLENGE_NUMBER.CHALLENGE_1);

    public static void onDailyChallenge2PlayButtonClick() => onDailyChallengePlayButtonClick(DAILY_CHALLENGE_NUMBER.CHALLENGE_2);

    /// <summary>Either challenge asks for the story form; building today's world sets the mode it really uses.</summary>
    public static void onDailyChallengePlayButtonClick(DAILY_CHALLENGE_NUMBER challenge)
    {
        AudioManager.playButtonTap();
        Settings.currentChallengeNumber = challenge;
        OpeningScreenButtonHandlers.playMainGame(GAME_MODE.DAILY_CHALLENGE_STORY_MODE, null);
    }

    public static void startWordSearchStages() => OpeningScreenButtonHandlers.playMainGame(GAME_MODE.STAGES_WORD_SEARCH, null);

    // ---- help panel ----

    /// <summary>What opens the 99-round lane, and what opens the marathon and the daily lanes.</summary>
    public const string LOCKED_UNTIL_98_KEY = "lockedLane.after98Rounds", LOCKED_UNTIL_99_KEY = "lockedLane.after99Rounds";

    /// <summary>A tap on a locked lane: the help panel, under the lane's name, says which lane's tutorial opens it.</summary>
    public void showLockedLaneHelp(PlayGroupButton? lane, string bodyKey)
    {
        AudioManager.playButtonTap();
        if (isAlive(helpTextTitleGUI)) helpTextTitleGUI.text = lane?.textGUI is { } name && isAlive(name) ? name.text : "";
        if (isAlive(helpTextContentGUI))
            helpTextContentGUI.text = TextUtil.getTextWithLineHeightPercentage(LocalizationManager.getLocalizedTextWrappedInCorrectFont(bodyKey), 80);
        showHelpTextScreen();
    }

    public void on100RoundsHelpButtonClick() => showRoundsHelp(100, "100Rounds.help");
    public void on98RoundsHelpButtonClick() => showRoundsHelp(98, "98Rounds.help");
    public void on99RoundsHelpButtonClick() => showRoundsHelp(99, "99Rounds.help");

    private void showRoundsHelp(int rounds, string bodyKey)
    {
        AudioManager.playButtonTap();
        if (isAlive(helpTextTitleGUI)) helpTextTitleGUI.text = getNumRoundsFormattedText(rounds);
        if (isAlive(helpTextContentGUI))
            helpTextContentGUI.text = TextUtil.getTextWithLineHeightPercentage(TextUtil.getSmallCapsText(LocalizationManager.getLocalizedTextWrappedInCorrectFont(bodyKey)), 80);
        showHelpTextScreen();
    }

    public void showHelpTextScreen()
    {
        if (isAlive(helpTextScreenGO)) helpTextScreenGO.setActive(true);
    }

    public void closeHelpTextScreen()
    {
        if (isAlive(helpTextScreenGO)) helpTextScreenGO.setActive(false);
    }

    /// <summary>"#" and the number, four blanks and "Rounds" in small capitals, in italics; bold as well for the marathon.</summary>
    public static string getNumRoundsFormattedText(int n)
    {
        string text = TextUtil.getItalicText("#" + n + "    " + TextUtil.getSmallCapsText(LocalizationManager.getLocalizedTextWrappedInCorrectFont("numRoundsText")));
        return n == 100 ? TextUtil.getBoldText(text) : text;
    }

    /// <summary>The edition's stage world; none in the rounds edition.</summary>
    public static string? getWorldID()
    {
        if (ApplicationConstants.isGameNumberSearch()) return StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID;
        if (ApplicationConstants.isGameWordSearch()) return StageCreationInfoManager.WORD_SEARCH_WORLD_ID;
        if (ApplicationConstants.isGameShapeSearch()) return StageCreationInfoManager.SHAPE_SEARCH_WORLD_ID;
        return null;
    }

    // ---- appearance ----

    public void setupButtonsAppearance()
    {
        setupGroupButtonText();
        setupCompletionApperanceIfNecessaryOnGroupButtons();
        enableDisableButtonsFor100Rounds();
    }

    /// <summary>The stage lane's eight blanks between its words, drawn small: at full size they spread the words to the button's ends.</summary>
    public static readonly string STAGE_LANE_GAP = TextUtil.getPercentageSizeText("        ", 40f);

    public void setupGroupButtonText()
    {
        if (ApplicationConstants.isGame100Rounds())
        {
            setupGroupButtonTextFor100Rounds();
            return;
        }
        if (getWorldID() is not { } world || rounds100GameButton?.textGUI is not { } label || !isAlive(label)) return;
        int stage = Math.Max(0, StageCreationInfoManager.getCurrentStageNumberToStartInWorld(world));
        label.text = TextUtil.getUpperCaseText(LocalizationManager.getLocalizedTextWrappedInCorrectFont("start") + STAGE_LANE_GAP
            + LocalizationManager.getLocalizedTextWrappedInCorrectFont("stage") + STAGE_LANE_GAP
            + StageCreationInfoManager.getStageNumberOfWorldInReadableFormat(stage));
    }

    public void setupGroupButtonTextFor100Rounds()
    {
        setText(rounds98GameButton, getNumRoundsFormattedText(98));
        setText(rounds99GameButton, getNumRoundsFormattedText(99));
        setText(rounds100GameButton, getNumRoundsFormattedText(100));
        string daily = TextUtil.getSmallCapsText(LocalizationManager.getLocalizedTextWrappedInCorrectFont("dailyChallenge"));
        setText(dailyChallengeButton, daily + " #1");
        setText(dailyChallenge2Button, daily + " #2");
    }

    private static void setText(PlayGroupButton? lane, string text)
    {
        if (lane?.textGUI is { } l && isAlive(l)) l.text = text;
    }

    public void setupCompletionApperanceIfNecessaryOnGroupButtons()
    {
        if (ApplicationConstants.isGame100Rounds())
        {
            setupCompletionApperanceIfNecessaryOnGroupButtonsFor100Rounds();
            return;
        }
        if (getWorldID() is not { } world || rounds100GameButton is null) return;
        int stages = StageCreationInfoManager.getNumberOfStagesInWorld(world);
        // A world without stages has nothing to finish.
        bool done = stages > 0 && StageCreationInfoManager.getLastCompletedStageNumberInWorld(world) >= stages - 1;
        rounds100GameButton.markCompleted(done, completionColor);
    }

    public void setupCompletionApperanceIfNecessaryOnGroupButtonsFor100Rounds()
    {
        rounds100GameButton?.markCompleted(WorldServices.highestNumGridsCleared(GAME_MODE.STORY_MODE) >= 100, completionColor);
        rounds98GameButton?.markCompleted(WorldServices.highestNumGridsCleared(GAME_MODE.ROUNDS_98) >= Round98_World.WORLD_NUM_LEVELS_I, completionColor);
        rounds99GameButton?.markCompleted(WorldServices.highestNumGridsCleared(GAME_MODE.ROUNDS_99) >= Round99_World.WORLD_NUM_LEVELS_I, completionColor);
        var today = DateClock.now;
        dailyChallengeButton?.markCompleted(StatisticsServices.isDailyChallengeCompleted(today, DAILY_CHALLENGE_NUMBER.CHALLENGE_1), completionColor);
        dailyChallenge2Button?.markCompleted(StatisticsServices.isDailyChallengeCompleted(today, DAILY_CHALLENGE_NUMBER.CHALLENGE_2), completionColor);
    }

    /// <summary>A new player has the 98 lane first, then the 99 lane, then the rest, each behind its tutorial.</summary>
    public void enableDisableButtonsFor100Rounds()
    {
        if (!ApplicationConstants.isGame100Rounds()) return;
        setEnabled(rounds99GameButton, !TutorialTable.isDue(TUTORIAL_SCRIPT.TUTORIAL_98_ROUNDS_I));
        bool resultTutorialDue = TutorialTable.isDue(TUTORIAL_SCRIPT.RESULT_OP_COMBO);
        setEnabled(rounds100GameButton, !resultTutorialDue);
        setEnabled(dailyChallengeButton, !resultTutorialDue);
        setEnabled(dailyChallenge2Button, !resultTutorialDue);
    }

    private static void setEnabled(PlayGroupButton? lane, bool enabled)
    {
        if (lane is null) return;
        if (enabled) lane.enableButton();
        else lane.disableButton();
    }

    // ---- the word-list wait ----

    /// <summary>
    /// Runs the action once the word lists are in: at once when they are; otherwise behind the loading
    /// dialog until they arrive. When they cannot arrive (loading failed, no loader, or the wait runs
    /// past its limit) the dialog closes and a message says so.
    /// </summary>
    public void checkWordsListPopulationAndStartGame(Action action)
    {
        if (WordsManager.status.current?.isWordsListsPopulated == true)
        {
            action();
            return;
        }
        if (isWaitingForWordsLists) return;
        if (WordsManager.status.current is not { } lists || lists.hasWordsListsLoadingFailed)
        {
            onWordsListsLoadingFailed();
            return;
        }
        onWordsListPopulatedAction = action;
        loadingBox = InGameCustomDialog.currentCustomDialogManager?.showLoadingDialogBox();
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.WORDS_LISTS_POPULATED_NOTIFICATION, _ => onWordsListPopulated());
        SynchronousNotificationCenter.registerForNotification(this, WordsManager.WORDS_LISTS_LOADING_FAILED_NOTIFICATION, _ => onWordsListsLoadingFailed());
        invoke(onWordsListsWaitTimedOut, WORDS_LISTS_WAIT_LIMIT_SECONDS);
    }

    public void onWordsListPopulated()
    {
        var action = onWordsListPopulatedAction;
        stopWaitingForWordsLists();
        action?.Invoke();
    }

    private void onWordsListsWaitTimedOut()
    {
        Log.warning($"the word lists did not load within {WORDS_LISTS_WAIT_LIMIT_SECONDS} s");
        onWordsListsLoadingFailed();
    }

    /// <summary>The stages cannot start: the dialog closes, the kept start is dropped, and the player is told.</summary>
    public void onWordsListsLoadingFailed()
    {
        stopWaitingForWordsLists();
        Log.error("the word lists are not available; the word-search stages cannot start");
        InGameCustomDialog.currentCustomDialogManager?.showMessageBox(
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("wordLists.loadFailed.title"),
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("wordLists.loadFailed"), null);
    }

    private void stopWaitingForWordsLists()
    {
        SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.WORDS_LISTS_POPULATED_NOTIFICATION);
        SynchronousNotificationCenter.deregisterForNotification(this, WordsManager.WORDS_LISTS_LOADING_FAILED_NOTIFICATION);
        cancelInvoke(onWordsListsWaitTimedOut);
        onWordsListPopulatedAction = null;
        var box = loadingBox;
        loadingBox = null;
        if (isAlive(box)) box.destroyDialogueBox();
    }

    // ---- slide-in ----

    /// <summary>Stores the lanes' resting anchors once, then lifts every lane out of view above the screen, the bottom lane highest.</summary>
    public void prepareForGameStartUpAnimation()
    {
        int n = laneRTsFromBottomToTop.Count;
        if (lanesAnchorMinMax.Count == 0)
            foreach (var lane in laneRTsFromBottomToTop)
                lanesAnchorMinMax[lane] = new Vector4(lane.anchorMin.X, lane.anchorMin.Y, lane.anchorMax.X, lane.anchorMax.Y);
        for (int i = 0; i < n; i++)
        {
            var lane = laneRTsFromBottomToTop[i];
            var rest = lanesAnchorMinMax[lane];
            float h = rest.W - rest.Y;
            lane.anchorMin = new Vector2(rest.X, h * (n - 1 - i) + 12f);
            lane.anchorMax = new Vector2(rest.Z, h * (n - i) + 12f);
        }
    }

    /// <summary>The lanes drop back to rest together, the bottom one first to land.</summary>
    public Sequence runPlayGroupButtonAnimationSequence(float duration)
    {
        var sequence = Tweens.sequence();
        int n = laneRTsFromBottomToTop.Count;
        for (int i = 0; i < n; i++)
        {
            var lane = laneRTsFromBottomToTop[i];
            if (!lanesAnchorMinMax.TryGetValue(lane, out var rest)) continue;
            float seconds = duration / n * (i + 1);
            sequence.join(lane.doAnchorMin(new Vector2(rest.X, rest.Y), seconds).setEase(Ease.OUT_CIRC));
            sequence.join(lane.doAnchorMax(new Vector2(rest.Z, rest.W), seconds).setEase(Ease.OUT_CIRC));
        }
        return sequence;
    }

    public Sequence playStartupButtonAnimation() => runPlayGroupButtonAnimationSequence(STARTUP_ANIMATION_SECONDS);
}
