using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Platform;
using Tavolin.Engine.Storage;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Templates;
using Tavolin.Game;
using Tavolin.Game.Aids;
using Tavolin.Game.HighScore;
using Tavolin.Game.Modes;
using Tavolin.Rules.Core;
using Tavolin.ScreenKit;
using Tavolin.Screens.Celebrations;
using Tavolin.Screens.GameOver;
using Tavolin.Screens.Opening;
using Tavolin.Screens.Play;
using Tavolin.Screens.Records;
using Tavolin.Screens.WorldSelection;
using Tavolin.Services.Ads;
using Tavolin.Tests.Support;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.Trials;

/// <summary>
/// One trial game: a fresh game root on a seeded headless host, the edition's opening screen as a
/// returning player meets it (tutorials seen, the stages before this one cleared, the day of the
/// challenge on the injected clock), then a bot that plays it to its end with right, wrong and
/// timed-out answers, continues taken and declined, aids, pauses and the back key, every choice
/// drawn from the game's own seed so the game can be replayed alone.
/// </summary>
internal sealed class TrialGame
{
    /// <summary>The first of the 30 consecutive days the daily challenges are played on.</summary>
    public static readonly DateTime FIRST_CHALLENGE_DAY = new(2027, 3, 1);
    public const int CHALLENGE_DAYS = 30;
    public const float FRAME_SECONDS = 1f / 20f;

    private readonly TrialEdition _edition;
    private readonly int _number;
    private readonly int _seed;
    private readonly Random _rng;
    private readonly BotProfile _profile;
    private HeadlessHost _host = null!;
    private ScreenChangeHandler _navigator = null!;
    private long _frames;
    private long _frameLimit;
    private DateTime _startOfDay;
    // The date clock: a fixed start that moves on with the game's simulated time.
    private FakeTimeProvider _clock = null!;
    private DateTimeOffset _clockStart;

    // What the bot has already decided for the screen in front of it.
    private object? _decidedGrid;
    private double _gridDecidedAt;
    private object? _decidedOffer;
    private double _offerDecidedAt;
    private int _gridsDecided;
    private float _pauseHoldUntil = -1f;
    private bool _quitRequested;
    private bool _enteredGame;
    private string? _lastSeen;
    private int _gridsAtEnd;
    // TRIALS_TRACE=1 prints, to standard error, each change of screen and each tap, swipe and back key: for replays.
    private static readonly bool TRACE = Environment.GetEnvironmentVariable("TRIALS_TRACE") == "1";

    // A store that carries from game to game, as a returning player's does; null gives each game a fresh one.
    private readonly IPreferenceStore? _store;

    public TrialGame(TrialEdition edition, int number, int seed, IPreferenceStore? store = null)
    {
        _store = store;
        _edition = edition;
        _number = number;
        _seed = seed;
        _rng = new Random(seed);
        _profile = BotProfile.draw(_rng, edition);
    }

    /// <summary>The seed a game of the trial plays with: a mix of the trial's seed, the edition and the game's number.</summary>
    public static int seedOf(int trialSeed, TrialEdition edition, int number)
    {
        unchecked
        {
            uint h = 2166136261u;
            foreach (int part in new[] { trialSeed, (int)edition, number })
            {
                h = (h ^ (uint)part) * 16777619u;
                h ^= h >> 15;
            }
            return (int)(h & 0x7fffffff);
        }
    }

    private double simulatedSeconds => _frames * (double)FRAME_SECONDS;

    public TrialResult play()
    {
        var watch = Stopwatch.StartNew();
        TrialOutcome outcome;
        string detail;
        int grids = 0;
        try
        {
            open();
            (outcome, detail) = playToEnd();
            grids = _gridsAtEnd;
        }
        catch (TrialStuckException e)
        {
            outcome = TrialOutcome.stuck;
            grids = statsCleared;
            detail = $"{e.Message}; after {simulatedSeconds:F1} s showing {describeScreen()}";
        }
        catch (Exception e)
        {
            outcome = TrialOutcome.exception;
            grids = statsCleared;
            detail = $"after {simulatedSeconds:F1} s showing {describeScreen()}:\n{e}";
        }
        finally
        {
            try { _host?.Dispose(); }
            catch (Exception e) when (!Debugger.IsAttached) { Console.Error.WriteLine($"trials: cleaning up after game {_edition} {_number} threw: {e.Message}"); }
        }
        return new TrialResult(_edition, _number, _seed, outcome, simulatedSeconds, watch.Elapsed.TotalSeconds, grids, detail);
    }

    // ---- the opening screen ----

    private void open()
    {
        _host = new HeadlessHost(FRAME_SECONDS, _seed);
        Log.setSink(TrialLog.record);
        ApplicationConstants.bundleIdentifier = TrialEditions.bundleOf(_edition);
        // A fresh store per game: the game's whole past is set below from its number, so it replays alone.
        Preferences.current = _store ?? new MemoryPreferenceStore();
        _startOfDay = dayOf(_edition, _number);
        _clockStart = new DateTimeOffset(_startOfDay.AddHours(8 + _rng.Next(0, 16)).AddMinutes(_rng.Next(0, 60)), TimeSpan.Zero);
        _clock = new FakeTimeProvider(_clockStart.AddSeconds(simulatedSeconds));
        DateClock.current = _clock;
        var canvas = GameRoot.build(_host.runner);
        AudioManager.audioManager!.playBackgroundMusicOnStart = false;
        TrialProgress.seenEveryTutorial();
        if (TrialEditions.stageWorldOf(_edition) is { } stageWorld) TrialProgress.clearStagesBefore(stageWorld, stageOf(_edition, _number));
        _navigator = OpeningScene.open(canvas);
        _frameLimit = (long)(TrialEditions.limitSecondsOf(_edition) / FRAME_SECONDS);
        // The character takes its hat, the title types in, the lanes drop in.
        advance(4.5f);
        if (_edition == TrialEdition.words && !TrialProgress.waitForWordLists(() => step()))
            throw new TrialStuckException("the word lists did not load behind the opening screen");
        enterGame();
    }

    /// <summary>The day a daily-challenge game is played on; the other editions play on the first day.</summary>
    public static DateTime dayOf(TrialEdition edition, int number) =>
        TrialEditions.isDaily(edition) ? FIRST_CHALLENGE_DAY.AddDays(number % CHALLENGE_DAYS) : FIRST_CHALLENGE_DAY;

    /// <summary>The stage a stage-edition game plays: the games walk the edition's stages in order, again and again.</summary>
    public static int stageOf(TrialEdition edition, int number) =>
        TrialEditions.stageWorldOf(edition) is { } world ? number % Math.Max(1, TrialProgress.stageCount(world)) : -1;

    private void enterGame()
    {
        var lanes = _navigator.baseScreen!.getComponentInChildren<PlayButtonManager>(includeInactive: true)
            ?? throw new InvalidOperationException("the opening screen has no play lanes");
        // A returning player is greeted first (the day's free diamonds), in a box over the lanes: answered as a player would.
        for (int i = 0; i < 5 && popupButton() is { } answer; i++)
        {
            tap(answer);
            advance(1f);
        }
        switch (_edition)
        {
            case TrialEdition.rounds98: tap(lanes.rounds98GameButton?.playButton); break;
            case TrialEdition.rounds99: tap(lanes.rounds99GameButton?.playButton); break;
            case TrialEdition.daily1: tap(lanes.dailyChallengeButton?.playButton); break;
            case TrialEdition.daily2: tap(lanes.dailyChallenge2Button?.playButton); break;
            case TrialEdition.burst:
            case TrialEdition.infinite: enterFromWorldSelection(); break;
            default: tap(lanes.rounds100GameButton?.playButton); break;
        }
        if (!runUntil(() => _navigator.currentMainGameScene is not null, 5f))
            throw new TrialStuckException("the play tap did not bring in the main-game scene");
        _enteredGame = true;
    }

    /// <summary>
    /// The world selection over the opening screen (no opening-screen button opens it, so it is made
    /// from its template as the navigator would), paged to the game's themed world, then its mode button.
    /// </summary>
    private void enterFromWorldSelection()
    {
        var mode = TrialEditions.modeOf(_edition);
        Settings.currentGameMode = mode;
        WorldsManager.instantiateWorlds(mode, null);
        WorldsManager.setNextWorld(null);
        var screen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(WorldSelectionScreenTemplate.PATH, _navigator.parentCanvas)?.getComponent<WorldSelectionScreen>()
            ?? throw new InvalidOperationException("the world selection screen could not be made");
        step(2);
        int pages = _number % WorldsManager.THEMED_WORLD_IDS_IN_ORDER.Count;
        for (int i = 0; i < pages && WorldSelectionScreen.isNextWorldAvailable(); i++)
        {
            tap(screen.nextWorldButton);
            advance(screen.iconMoveAnimationDuration + 0.2f);
        }
        tap((mode == GAME_MODE.BURST_MODE ? screen.playBurstModeButton : screen.playInfiniteModeButton)?.playButton);
    }

    // ---- play ----

    private (TrialOutcome, string) playToEnd()
    {
        while (true)
        {
            if (_frames > _frameLimit) throw new TrialStuckException($"the game did not end within {TrialEditions.limitSecondsOf(_edition):F0} s");
            var manager = gameManager;
            if (manager is not null && manager.isGameOverDone && manager.gameOverScreen is not null) return afterGameOver(manager);
            if (_enteredGame && _navigator.currentMainGameScene is null && !_navigator.isGameEntryUnderway)
                return (TrialOutcome.quit, "left for the opening screen before the game's end");
            if (TRACE && _frames % 15 == 0 && describeScreen() is var seen && seen != _lastSeen) Console.Error.WriteLine($"{simulatedSeconds,8:F1} {_lastSeen = seen}");
            act(manager);
            step(2);
        }
    }

    private static int statsCleared =>
        Tavolin.Game.Statistics.CurrentGameStatisticsDelegatorManager.currentDelegatorManager?.getCurrentGameStatistics()?.numGridsCleared ?? 0;

    private static GameManagerDelegatorManager? flowOrNull => GameManagerDelegatorManager.currentDelegatorManager;

    private DefaultGameManager? gameManager =>
        _navigator.currentMainGameScene is not null && flowOrNull?.currentDelegate is DefaultGameManager m ? m : null;

    /// <summary>Looks at the screen once and does what a player would do with it.</summary>
    private void act(DefaultGameManager? manager)
    {
        if (adShowing(out var ad))
        {
            // A player watches some to the end and skips others.
            if (_rng.NextDouble() < 0.02) tap(ad!.skipButton);
            return;
        }
        if (popupButton() is { } answer)
        {
            if (_rng.NextDouble() < 0.2) tap(answer);
            return;
        }
        if (manager is null) return;
        float now = (float)simulatedSeconds;

        // The back key at a random moment, whatever shows.
        if (_rng.NextDouble() < _profile.backPerLook)
        {
            pressBack();
            return;
        }
        if (manager.isGamePaused)
        {
            if (_pauseHoldUntil < 0f) _pauseHoldUntil = now + (float)(_rng.NextDouble() * 3.0);
            if (now < _pauseHoldUntil) return;
            _pauseHoldUntil = -1f;
            if (_rng.NextDouble() < _profile.quitWhenPaused) { _quitRequested = true; tap(flowOrNull?.endGameButton); }
            else if (_rng.NextDouble() < 0.3) pressBack();
            else tap(flowOrNull?.resumeGameButton);
            return;
        }
        if (manager.isGameOverDone) return;

        if (highScoreScreen() is { } highScore)
        {
            var button = highScore.getComponent<HighScoreScreenAnimation>()?.continueButton;
            if (isTappable(button) && _rng.NextDouble() < 0.2) tap(button);
            return;
        }
        if (rowColumnWarning() is { closeButton: { } ok } && isTappable(ok))
        {
            tap(ok);
            return;
        }
        if (manager.continueOptionScreen is { } offer)
        {
            decideOffer(offer);
            return;
        }
        if (informationCardButton() is { } close)
        {
            if (_rng.NextDouble() < 0.1) tap(close);
            return;
        }
        if (celebrationButton(manager) is { } celebrate)
        {
            if (_rng.NextDouble() < 0.1) tap(celebrate);
            return;
        }
        var state = manager.getCurrentGameState();
        if (state == GAME_STATE.GAME_READY_TO_START)
        {
            if (isTappable(flowOrNull?.startButton) && _rng.NextDouble() < 0.3) tap(flowOrNull!.startButton);
            return;
        }
        if (state == GAME_STATE.GAME_IN_PROGRESS && _rng.NextDouble() < _profile.pausePerLook && isTappable(flowOrNull?.pauseButton))
        {
            tap(flowOrNull!.pauseButton);
            return;
        }
        if (manager.acceptGridButtonsInput && flowOrNull?.currentGridInfo is { operatorCombination: { } rule }) playGrid(manager, rule);
    }

    private void playGrid(DefaultGameManager manager, object rule)
    {
        // The same rule comes back after a continue or a pause with new blocks; a grid still waiting
        // long after the decision (an untimed round left alone) is looked at again.
        if (ReferenceEquals(rule, _decidedGrid) && simulatedSeconds < _gridDecidedAt + 30.0) return;
        // A moment of reading before the answer.
        if (_rng.NextDouble() < 0.5) return;
        if (_rng.NextDouble() < _profile.aidPerGrid && useAnAid()) return;
        _decidedGrid = rule;
        _gridDecidedAt = simulatedSeconds;
        _gridsDecided++;
        bool givingUp = _gridsDecided > _profile.giveUpAfterGrids;
        double roll = _rng.NextDouble();
        if (givingUp || roll < _profile.wrongPerGrid)
        {
            if (GameSession.findWrongLine() is { } wrong) swipe(wrong.row, wrong.column, wrong.direction);
            else waitOut();
        }
        else if (roll < _profile.wrongPerGrid + _profile.timeoutPerGrid && Tavolin.Game.Timer.GameTimerDelegatorManager.currentDelegatorManager?.isTimerUpdating() == true) waitOut();
        else swipeCorrect();
    }

    private static void waitOut()
    {
        // Nothing to do: the grid's clock runs out while the bot looks away.
    }

    private void swipeCorrect()
    {
        var line = GameSession.grid.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
        swipe(line.correctRowNum, line.correctColNum, line.correctSwipeDirection);
    }

    private void swipe(int row, int column, SwipeDirection direction)
    {
        if (TRACE) Console.Error.WriteLine($"{simulatedSeconds,8:F2} swipe row {row} column {column} {direction}");
        long before = _frames;
        if (row != SwipeRowColumnInfoWrapper.NO_LINE) GameSession.swipeRow(_host, row, direction);
        else GameSession.swipeColumn(_host, column, direction);
        // The drag steps its own frames (0.15 s of finger movement).
        _frames = before + (long)MathF.Ceiling(0.15f / FRAME_SECONDS) + 2;
    }

    /// <summary>Taps one of the aids that can be used now; false when none can.</summary>
    private bool useAnAid()
    {
        var scene = _navigator.currentMainGameScene;
        if (scene is null) return false;
        var usable = scene.getComponentsInChildren<BasePowerUp>().Where(a => a.canPowerUpBeUsed() && isTappable(a.powerupButton)).ToList();
        if (usable.Count == 0) return false;
        tap(usable[_rng.Next(usable.Count)].powerupButton);
        return true;
    }

    private void decideOffer(ContinueGameOptionScreen offer)
    {
        // A choice that did not close the offer (a skipped video) is made again a little later.
        if (ReferenceEquals(_decidedOffer, offer) && simulatedSeconds < _offerDecidedAt + 3.0) return;
        // The offer slides in; a player reads it first.
        if (_rng.NextDouble() < 0.7) return;
        bool givingUp = _gridsDecided > _profile.giveUpAfterGrids;
        var choices = new List<Button>();
        if (!givingUp && _rng.NextDouble() < _profile.acceptContinue)
        {
            if (isTappable(offer.useCurrencyButton)) choices.Add(offer.useCurrencyButton!);
            if (isTappable(offer.videoAdButton)) choices.Add(offer.videoAdButton!);
        }
        if (choices.Count == 0 && isTappable(offer.userDeclinedButton)) choices.Add(offer.userDeclinedButton!);
        if (choices.Count == 0) return;
        _decidedOffer = offer;
        _offerDecidedAt = simulatedSeconds;
        tap(choices[_rng.Next(choices.Count)]);
    }

    private Button? celebrationButton(DefaultGameManager manager)
    {
        if (manager.marathonCompletionCongratulatoryScreen?.getComponent<MarathonCompletionCongratulatoryScreen>() is { okButton: { } ok } marathon
            && isTappable(ok)) return ok;
        if (manager is BaseStageWorldGameManager stages && stages.stageCompletionScreen?.getComponent<BaseStageCompletionScreen>() is { continueButton: { } next } stage
            && isTappable(next)) return next;
        foreach (var changeOver in _host.findAll<WorldChangeOverScreen>(includeInactive: false))
            if (isTappable(changeOver.continueButton)) return changeOver.continueButton;
        return null;
    }

    /// <summary>A button of the top pop-up (a platform alert or the game's own dialog box), when one asks for an answer.</summary>
    private Button? popupButton()
    {
        var buttons = new List<Button>();
        if (Tavolin.Foundation.Dialogs.CrossPlatformDialog.nativeDialogs is Tavolin.Foundation.Dialogs.InWindowNativeDialogs native && native.openPopups() is { Count: > 0 } popups)
            foreach (var b in popups[^1].sceneObject.getComponentsInChildren<Button>())
                if (isTappable(b)) buttons.Add(b);
        if (buttons.Count == 0 && Tavolin.Foundation.Dialogs.InGameCustomDialog.currentCustomDialogManager?.customDialogParentContainer is { } boxes && EngineObject.isAlive(boxes))
        {
            var open = boxes.getComponentsInChildren<Tavolin.Foundation.Dialogs.DialogueBox>();
            if (open.Length != 0)
                foreach (var b in new[] { open[^1].button1, open[^1].button2, open[^1].button3 })
                    if (isTappable(b)) buttons.Add(b!);
        }
        if (buttons.Count == 0) return null;
        if (TRACE) Console.Error.WriteLine($"pop-up with {string.Join(", ", buttons.Select(b => b.sceneObject.name))}");
        return buttons[_rng.Next(buttons.Count)];
    }

    /// <summary>The close button of the objectives card or the daily challenge's rules card over the scene.</summary>
    private Button? informationCardButton()
    {
        var scene = _navigator.currentMainGameScene;
        if (scene is null) return null;
        foreach (var card in scene.getComponentsInChildren<ObjectivesScreen>())
            if (isTappable(card.closeButton)) return card.closeButton;
        foreach (var card in scene.getComponentsInChildren<CompletedObjectivesScreen>())
            if (isTappable(card.closeButton)) return card.closeButton;
        return null;
    }

    /// <summary>The row/column warning while it shows on the game's scene.</summary>
    private RowColumnOnlyGridInfoWarningScreen? rowColumnWarning() => _navigator.currentMainGameScene?.getComponentInChildren<RowColumnOnlyGridInfoWarningScreen>();

    private SceneObject? highScoreScreen() =>
        HighScoreScreensDelegatorManager.currentDelegatorManager?.currentDelegate is DefaultHighScoreManager scores ? scores.highScoreScreen : null;

    private bool adShowing(out LocalAdService? ad)
    {
        ad = AdServiceProvider.currentAdServiceProvider?.adService as LocalAdService;
        return ad is not null && ad.showingPlacementId is not null;
    }

    // ---- the end ----

    private (TrialOutcome, string) afterGameOver(DefaultGameManager manager)
    {
        var outcome = outcomeOf(manager);
        _gridsAtEnd = statsCleared;
        string detail = $"{_gridsAtEnd} grids";
        // The entrance of the game-over screen, then a player goes home, replays or goes on to the next stage.
        // An interstitial may follow the entrance: a player waits it out or skips it.
        var entrance = manager.gameOverScreen?.getComponent<GameOverScreenAnimation>();
        bool skip = _rng.NextDouble() < 0.5;
        if (!runUntil(() =>
            {
                if (adShowing(out var ad))
                {
                    if (skip && isTappable(ad!.skipButton)) tap(ad.skipButton);
                    return false;
                }
                return entrance is null || !EngineObject.isAlive(entrance) || entrance.isAppearAnimationComplete;
            }, 30f))
            throw new TrialStuckException("the game-over screen's entrance, or the advertisement after it, did not end");
        // The replay button spins in last.
        advance(1.5f);
        if (adShowing(out _) && !runUntil(() => !adShowing(out _), 15f)) throw new TrialStuckException("the advertisement after the game over did not end");
        advance(0.2f);
        var icons = manager.gameOverScreen?.getComponent<AssignIconButtonEventHandlers>();
        double roll = _rng.NextDouble();
        var oldScene = _navigator.currentMainGameScene;
        // After the edition's last stage the next-stage button leads home.
        bool nextIsHome = WorldsManager.currentWorldsManager?.currentWorldInProgress is BaseStageWorld { isStageCompleted: true } last && last.areAllStagesCompletedInWorld();
        if (roll < 0.45 && isTappable(icons?.homeButton) || roll < 0.9 && nextIsHome && isTappable(icons?.restartButton))
        {
            tap(roll < 0.45 ? icons!.homeButton : icons!.restartButton);
            if (!runUntil(() => _navigator.currentMainGameScene is null && _navigator.baseScreen!.activeInHierarchy, 10f))
                throw new TrialStuckException("the home button of the game-over screen did not bring the opening screen back");
            detail += ", home";
        }
        else if (roll < 0.9 && isTappable(icons?.restartButton))
        {
            tap(icons!.restartButton);
            if (!runUntil(() => _navigator.currentMainGameScene is { } s && !ReferenceEquals(s, oldScene) && gameManager is { isGameOverDone: false }, 10f))
                throw new TrialStuckException($"the replay or next-stage button did not bring in a new game (scene {(_navigator.currentMainGameScene is null ? "none" : ReferenceEquals(_navigator.currentMainGameScene, oldScene) ? "the old one" : "new")}, entry underway {_navigator.isGameEntryUnderway}, dialogs {_host.findAll<Tavolin.Foundation.Dialogs.DialogueBox>(includeInactive: false).Count})");
            detail += TrialEditions.isStages(_edition) && outcome == TrialOutcome.won ? ", next stage" : ", replay";
            if (TrialEditions.stageWorldOf(_edition) is not null && WorldsManager.currentWorldsManager?.currentWorldInProgress is BaseStageWorld next)
                detail += $" {next.currentStage + 1}";
        }
        return (outcome, detail);
    }

    private TrialOutcome outcomeOf(DefaultGameManager manager)
    {
        if (_quitRequested && !reachedGoal(manager)) return TrialOutcome.quit;
        return reachedGoal(manager) ? TrialOutcome.won : TrialOutcome.lost;
    }

    private bool reachedGoal(DefaultGameManager manager)
    {
        var world = WorldsManager.currentWorldsManager?.currentWorldInProgress;
        switch (_edition)
        {
            case TrialEdition.daily1:
            case TrialEdition.daily2:
                return world is Tavolin.Worlds.DailyChallenges.BaseDailyChallengeWorld daily
                    && Tavolin.Statistics.StatisticsServices.isDailyChallengeCompleted(daily.challengeDate, daily.challengeNumber);
            case TrialEdition.burst:
                return !_quitRequested && GameTimerOrNull() <= 0.01f;
            case TrialEdition.infinite:
                return false;
            default:
                return world is BaseStageWorld stage ? stage.isStageCompleted : manager.markWorldCompleted;
        }
    }

    private static float GameTimerOrNull() => Tavolin.Game.Timer.GameTimerDelegatorManager.currentDelegatorManager?.timeLeft() ?? 0f;

    // ---- the host ----

    private void step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _host.step();
            _frames++;
            _clock.SetUtcNow(_clockStart.AddSeconds(simulatedSeconds));
        }
    }

    private void advance(float seconds) => step(Math.Max(1, (int)MathF.Ceiling(seconds / FRAME_SECONDS)));

    private bool runUntil(Func<bool> condition, float maxSeconds)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / FRAME_SECONDS);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            step();
        }
        return condition();
    }

    private void tap(Button? button)
    {
        if (TRACE) Console.Error.WriteLine($"{simulatedSeconds,8:F2} tap {button?.sceneObject.name}");
        if (button is null || !EngineObject.isAlive(button)) throw new InvalidOperationException("the button to tap is not on the screen");
        _host.tap(button.rectTransform.screenRect.center);
        _frames++;
    }

    private void pressBack()
    {
        if (TRACE) Console.Error.WriteLine($"{simulatedSeconds,8:F2} back key");
        _host.pressKey(KeyCode.ESCAPE);
        step();
    }

    private static bool isTappable(Button? button) =>
        button is not null && EngineObject.isAlive(button) && button.interactable && button.sceneObject.activeInHierarchy;

    private static string buttonState(Button? b) =>
        b is null || !EngineObject.isAlive(b) ? "none" : $"{(b.sceneObject.activeInHierarchy ? "shown" : "hidden")}{(b.interactable ? "" : " disabled")}";

    /// <summary>What the player would be looking at, for a stuck or failed game's report.</summary>
    private string describeScreen()
    {
        try
        {
            var parts = new List<string>();
            if (_navigator is null) return "no opening screen yet";
            var manager = gameManager;
            if (manager is null) parts.Add(_navigator.currentMainGameScene is null ? "the opening screen" : "a main-game scene without its game");
            else
            {
                parts.Add($"{manager.GetType().Name} in {manager.getCurrentGameState()}, {statsCleared} grids cleared, grid {(manager.acceptGridButtonsInput ? "taking swipes" : "not taking swipes")}");
                if (manager.isGamePaused) parts.Add("the pause menu");
                if (manager.continueOptionScreen is { } offer)
                    parts.Add($"the continue offer (video {buttonState(offer.videoAdButton)}, diamonds {buttonState(offer.useCurrencyButton)}, decline {buttonState(offer.userDeclinedButton)}, at {offer.sceneObject.rectTransform.anchorMin})");
                if (manager.gameOverScreen is not null) parts.Add("the game-over screen");
                if (manager.marathonCompletionCongratulatoryScreen is not null) parts.Add("the run-completion screen");
                if (manager is BaseStageWorldGameManager { stageCompletionScreen: { } done })
                    parts.Add($"the stage-completion screen (continue {(done.getComponent<BaseStageCompletionScreen>()?.continueButton is { } c ? $"active {c.sceneObject.activeInHierarchy} interactable {c.interactable}" : "missing")})");
                if (highScoreScreen() is not null) parts.Add("the high-score screen");
                if (rowColumnWarning() is not null) parts.Add("the row/column warning");
            }
            if (adShowing(out _)) parts.Add("an advertisement");
            if (_navigator.currentRunningTutorialScene is not null) parts.Add("a tutorial");
            if (WorldsManager.currentWorldsManager?.currentWorldInProgress is { } world) parts.Add($"world {world.getWorldId()}{(world is BaseStageWorld s ? $" stage {s.currentStage + 1}" : "")}");
            parts.Add($"time scale {Time.timeScale}");
            return string.Join(", ", parts);
        }
        catch (Exception e)
        {
            return $"(the screen could not be read: {e.Message})";
        }
    }
}

/// <summary>A game that did not reach its end: what was expected and did not come.</summary>
internal sealed class TrialStuckException(string message) : Exception(message);
