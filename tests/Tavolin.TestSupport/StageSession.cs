using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.Game;
using Tavolin.Game.Modes;
using Tavolin.Rules.Core;
using Tavolin.ScreenKit;
using Tavolin.Screens.Celebrations;
using Tavolin.Screens.GameOver;
using Tavolin.Screens.Opening;
using Tavolin.Screens.Play;
using Tavolin.Services.Ads;
using Tavolin.Tutorials;
using Tavolin.WordSearch;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.Tests.Support;

/// <summary>What the bot does with a round.</summary>
internal enum StageMove
{
    /// <summary>Swipes the rule's correct line.</summary>
    right,
    /// <summary>Swipes a line the rule does not take.</summary>
    wrong,
    /// <summary>Touches nothing until the round's time has run out.</summary>
    late,
}

/// <summary>One stage as the bot played it: its place (zero-based), id, rounds cleared of its rounds, and whether it was completed.</summary>
internal sealed record StagePlay(int number, string id, int roundsPlayed, int rounds, bool cleared);

/// <summary>
/// A stage edition played as a player plays it, stage after stage, on a seeded headless host: the
/// edition's opening screen, its start button, the start card, each round swiped by the bot, the
/// stage-completion screen's Continue and then the game-over screen's next-stage button, which
/// brings the next stage in. A lost stage ends on the game-over screen, whose same button replays it.
/// Each wait has its time; a screen that does not come within it is a stuck game and throws an
/// <see cref="InvalidOperationException"/> that names the stage and round.
/// </summary>
internal sealed class StageSession : IDisposable
{
    /// <summary>Seconds the opening screen takes before its lanes are in.</summary>
    public const float OPENING_SECONDS = 4.5f;

    /// <summary>Real seconds the word lists have to load.</summary>
    public const float WORD_LISTS_SECONDS = 60f;

    /// <summary>Seconds a right swipe has to count as a cleared round.</summary>
    public const float CLEAR_SECONDS = 2f;

    public readonly HeadlessHost host;
    public readonly SceneObject canvas;
    public readonly ScreenChangeHandler navigator;
    public readonly GAME_MODE mode;
    public readonly List<StagePlay> played = new();

    /// <summary>Seconds a screen (a scene, a card, a grid, a result screen) has to come before the game counts as stuck.</summary>
    public float screenSeconds = 20f;

    /// <summary>Chooses the bot's move for (stage number, round); every move is right without one.</summary>
    public Func<int, int, StageMove>? moves;

    private int _round;

    /// <param name="bundleId">The edition: number, shape or word search.</param>
    /// <param name="seenTutorials">The player has seen the edition's first-time tutorials, so none stands before a stage.</param>
    public StageSession(string bundleId, int seed = 1, IPreferenceStore? store = null, bool seenTutorials = true, float frameSeconds = 1f / 60f)
    {
        mode = bundleId switch
        {
            ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID => GAME_MODE.STAGES_WORD_SEARCH,
            ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID => GAME_MODE.STAGES_NUM_SEARCH,
            ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID => GAME_MODE.STAGES_SHAPE_SEARCH,
            _ => throw new ArgumentException($"{bundleId} is not a stage edition", nameof(bundleId)),
        };
        (host, canvas) = GameHost.startGame(seed, frameSeconds, bundleId, store);
        if (seenTutorials) markTutorialsSeen();
        navigator = OpeningScene.open(canvas);
        host.advance(OPENING_SECONDS);
    }

    /// <summary>Every first-time tutorial of the stage editions counts as seen.</summary>
    public static void markTutorialsSeen()
    {
        var store = Preferences.current;
        foreach (string key in new[]
        {
            TutorialTable.WORD_SEARCH_TUTORIAL_VIEW_COUNT_KEY,
            TutorialKeys.NUMBER_SEARCH_2x2_1C_3op.viewCount,
            TutorialKeys.NUMBER_SEARCH_3x3_2C_3op.viewCount,
            TutorialKeys.NUMBER_SEARCH_3x3_2C_NumMatch.viewCount,
            TutorialKeys.NUMBER_SEARCH_3x3_2C_NonEmptyPositiveMatch.viewCount,
            TutorialKeys.NUMBER_SEARCH_2x2_1C_1op.viewCount,
            TutorialKeys.SHAPE_SEARCH_I.viewCount,
            TutorialKeys.SHAPE_SEARCH_II.viewCount,
            TutorialKeys.SHAPE_SEARCH_III.viewCount,
            TutorialKeys.SHAPE_SEARCH_IV.viewCount,
        })
            store.setInt(key, 1);
    }

    public static BaseStageWorld world => (BaseStageWorld)GameSession.world;

    public static BaseStageWorldGameManager game => (BaseStageWorldGameManager)GameSession.game;

    private static string stageId => stageWorldInProgress() is { } w ? w.stageCreationInfo?.uniqueId ?? $"#{w.currentStage + 1}" : "(none)";

    private static BaseStageWorld? stageWorldInProgress() => Tavolin.Worlds.WorldsManager.currentWorldsManager?.currentWorldInProgress as BaseStageWorld;

    // ---- the whole run ----

    /// <summary>
    /// From the opening screen, plays <paramref name="stages"/> stages one after another through the
    /// completion and game-over screens, and stops early at the first stage not cleared (or after the
    /// edition's last stage). Returns the stages played in this call.
    /// </summary>
    public IReadOnlyList<StagePlay> playStages(int stages)
    {
        int first = played.Count;
        tapStartButton();
        for (int i = 0; i < stages; i++)
        {
            var play = playStage();
            if (!play.cleared || i == stages - 1 || world.areAllStagesCompletedInWorld()) break;
            goOnToNextStage();
        }
        return played.GetRange(first, played.Count - first);
    }

    // ---- the screens ----

    /// <summary>The opening screen's start button (the edition's main lane), then the stage's scene sliding in.</summary>
    public void tapStartButton()
    {
        _round = 0;
        if (mode == GAME_MODE.STAGES_WORD_SEARCH) waitForWordLists();
        var lanes = navigator.baseScreen!.getComponentInChildren<PlayButtonManager>(includeInactive: true)
            ?? throw new InvalidOperationException("the opening screen has no play lanes");
        var button = lanes.rounds100GameButton?.playButton ?? throw new InvalidOperationException("the opening screen has no start button");
        require(host.runUntil(() => button.sceneObject.activeInHierarchy && button.interactable, screenSeconds), "the start button on the opening screen");
        tap(button);
        waitForStageScene();
    }

    /// <summary>
    /// The word lists load behind the opening screen on worker threads, in real time rather than in
    /// frames, so they are waited for by the clock (frames keep running meanwhile).
    /// </summary>
    private void waitForWordLists() => waitForWordLists(host);

    /// <summary>Steps the host until the word lists have loaded, by the clock; throws when they fail or take too long.</summary>
    public static void waitForWordLists(HeadlessHost host)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!WordsManager.isWordsListsPopulated)
        {
            if (WordsManager.hasWordsListsLoadingFailed) throw new InvalidOperationException("the word lists failed to load behind the opening screen");
            if (waited.Elapsed.TotalSeconds > WORD_LISTS_SECONDS) throw new InvalidOperationException($"the word lists did not load behind the opening screen within {WORD_LISTS_SECONDS} s");
            host.step();
        }
    }

    /// <summary>
    /// Plays the stage on screen from its start card to its end and records it: the completion screen
    /// after its last round, or the game-over screen after a lost round (any continue offer declined).
    /// </summary>
    public StagePlay playStage()
    {
        var stage = world;
        int rounds = stage.stageCreationInfo?.gridsCreationInfo?.Count ?? throw new InvalidOperationException($"stage {stage.currentStage + 1} has no rounds");
        _round = 0;
        tapCardStart();
        bool lost = false;
        for (_round = 1; _round <= rounds && !lost; _round++)
        {
            require(host.runUntil(() => GameSession.game.acceptGridButtonsInput || GameSession.game.isGameOverDone, screenSeconds) && !GameSession.game.isGameOverDone, "the round's grid");
            lost = !playRound(moves?.Invoke(stage.currentStage, _round) ?? StageMove.right);
        }
        _round = Math.Min(_round, rounds);
        if (lost) finishLostGame();
        else require(host.runUntil(() => game.stageCompletionScreen is not null || game.isGameOverDone, screenSeconds) && game.stageCompletionScreen is not null, "the stage-completion screen");
        var play = new StagePlay(stage.currentStage, stage.stageCreationInfo!.uniqueId ?? "", GameSession.stats.numGridsCleared, rounds, stage.isStageCompletedInThisAttempt());
        played.Add(play);
        return play;
    }

    /// <summary>
    /// From the stage's end to the next stage on screen: Continue on the completion screen (when it
    /// shows), then the game-over screen's next-stage button (replay after a lost stage). After the
    /// edition's last stage that button leads home, and this waits for the opening screen instead.
    /// </summary>
    public void goOnToNextStage()
    {
        bool last = world.isStageCompleted && world.areAllStagesCompletedInWorld();
        _round = 0;
        if (game.stageCompletionScreen?.getComponentInChildren<BaseStageCompletionScreen>(true) is { } completion)
        {
            var continueButton = completion.continueButton ?? throw new InvalidOperationException($"stage {stageId}: the completion screen has no Continue button");
            require(host.runUntil(() => continueButton.sceneObject.activeInHierarchy, screenSeconds), "the completion screen's Continue button");
            tap(continueButton);
            require(host.runUntil(() => game.stageCompletionScreen is null, screenSeconds), "the completion screen closing on Continue");
        }
        var old = navigator.currentMainGameScene;
        tapGameOverNextButton();
        if (last)
        {
            require(host.runUntil(() => navigator.currentMainGameScene is null && navigator.currentRunningSequence?.isActive() != true, screenSeconds), "the opening screen after the last stage");
            return;
        }
        require(host.runUntil(() => navigator.currentMainGameScene is { } s && !ReferenceEquals(s, old), screenSeconds), "the next stage's scene");
        waitForStageScene();
    }

    /// <summary>Waits for the game-over screen's entrance (answering any ad or prompt over it), then taps its next-stage or replay button.</summary>
    public void tapGameOverNextButton()
    {
        require(host.runUntil(() => GameSession.game.gameOverScreen is not null, screenSeconds), "the game-over screen");
        var screen = GameSession.game.gameOverScreen!;
        var entrance = screen.getComponent<GameOverScreenAnimation>();
        require(host.runUntil(() => entrance is null || entrance.isAppearAnimationComplete, screenSeconds), "the game-over screen's entrance");
        answerOverlays();
        var next = screen.getComponent<AssignIconButtonEventHandlers>()?.restartButton
            ?? throw new InvalidOperationException($"stage {stageId}: the game-over screen has no next-stage button");
        require(host.runUntil(() => next.sceneObject.activeInHierarchy, screenSeconds), "the game-over screen's next-stage button");
        tap(next);
    }

    /// <summary>The start card's button once the stage's game is ready to start.</summary>
    public void tapCardStart()
    {
        require(host.runUntil(() => GameSession.state == GAME_STATE.GAME_READY_TO_START, screenSeconds), "the start card");
        var button = GameSession.flow.startButton ?? throw new InvalidOperationException($"stage {stageId}: the start card has no button");
        require(button.sceneObject.activeInHierarchy, "the start card's button");
        tap(button);
    }

    private void waitForStageScene()
    {
        require(host.runUntil(() => navigator.currentMainGameScene is { } s && s.rectTransform.anchorMin.X == 0f && navigator.currentRunningSequence?.isActive() != true
            && stageWorldInProgress() is not null, screenSeconds), "the stage's scene sliding in");
        if (navigator.currentRunningTutorialScene is not null) throw new InvalidOperationException($"stage {stageId}: a tutorial stands before the stage; start with seenTutorials");
    }

    // ---- a round ----

    /// <summary>Plays the bot's move; false when it lost the round.</summary>
    private bool playRound(StageMove move)
    {
        int before = GameSession.stats.numGridsCleared;
        switch (move)
        {
            case StageMove.right:
                swipeCorrectLine();
                require(host.runUntil(() => GameSession.stats.numGridsCleared == before + 1, CLEAR_SECONDS), "the round cleared by its correct line", CLEAR_SECONDS);
                return true;
            case StageMove.wrong:
                if (GameSession.findWrongLine() is not { } wrong)
                {
                    // Every line is right here: the bot can only clear the round.
                    return playRound(StageMove.right);
                }
                swipe(wrong.row, wrong.column, wrong.direction);
                break;
            case StageMove.late:
                float limit = GameSession.timer.getMaxTime() + screenSeconds;
                require(host.runUntil(() => !GameSession.game.acceptGridButtonsInput, limit), "the round's time running out", limit);
                break;
        }
        return GameSession.stats.numGridsCleared > before;
    }

    private void swipeCorrectLine()
    {
        var line = GameSession.grid.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
        swipe(line.correctRowNum, line.correctColNum, line.correctSwipeDirection);
    }

    private void swipe(int row, int column, SwipeDirection direction)
    {
        if (row != SwipeRowColumnInfoWrapper.NO_LINE) GameSession.swipeRow(host, row, direction);
        else GameSession.swipeColumn(host, column, direction);
    }

    /// <summary>After a lost round: the row/column warning's OK, the continue offer declined, then the game's end.</summary>
    private void finishLostGame()
    {
        var game = GameSession.game;
        host.runUntil(() => game.continueOptionScreen is not null || game.isGameOverDone || warning is not null, screenSeconds);
        if (warning is { closeButton: { } ok })
        {
            host.step();
            tap(ok);
            host.runUntil(() => game.continueOptionScreen is not null || game.isGameOverDone, screenSeconds);
        }
        if (game.continueOptionScreen?.userDeclinedButton is { } decline)
        {
            host.step();
            tap(decline);
        }
        require(host.runUntil(() => game.isGameOverDone, screenSeconds), "the lost stage's game over");
    }

    private RowColumnOnlyGridInfoWarningScreen? warning => host.find<RowColumnOnlyGridInfoWarningScreen>();

    /// <summary>A placeholder ad is skipped and a rating prompt or message box is answered with its last button, as a player in a hurry does.</summary>
    public void answerOverlays()
    {
        for (int i = 0; i < 4; i++)
        {
            if (host.find<LocalAdService>() is { skipButton: { } skip })
            {
                tap(skip);
                host.step();
                continue;
            }
            var box = host.findAll<DialogueBox>(includeInactive: false).FirstOrDefault(b => !b.isAnswered);
            var button = box is null ? null : new[] { box.button2, box.button1 }.FirstOrDefault(b => b is not null && b.sceneObject.activeInHierarchy);
            if (button is null) return;
            tap(button);
            host.step();
        }
    }

    public void tap(Button button) => host.tap(button.rectTransform.screenRect.center);

    private void require(bool condition, string what, float? seconds = null)
    {
        if (condition) return;
        string round = _round > 0 ? $" round {_round}" : "";
        throw new InvalidOperationException($"stage {stageId}{round}: {what} did not come within {seconds ?? screenSeconds:0.#} s");
    }

    public void Dispose() => host.Dispose();
}
