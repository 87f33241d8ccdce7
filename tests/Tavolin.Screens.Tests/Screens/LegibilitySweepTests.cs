/*
 * Drives the game through its screens on a headless host and sweeps the labels at each stop. Each
 * test makes one LegibilitySweep, brings up a screen, lets time run until its animations have
 * settled, calls check, and moves on by tapping or playing. Failures pile up in the sweep and are
 * asserted only at the end by report, so one run names the unreadable labels of all the screens it
 * reached. Every check passes fadedOnPurpose, which exempts captions the game dims deliberately.
 * Engine and game state is partly static, so a test works with one live host at a time.
 */
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Rules.Core;
using Tavolin.Screens.Celebrations;
using Tavolin.Screens.GameOver;
using Tavolin.Stages;
using Tavolin.Tutorials;
using Tavolin.Tutorials.NumberSearch;
using Tavolin.Tutorials.ShapeSearch;
using Tavolin.Tutorials.WordSearch;
using Tavolin.WordSearch;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.Tests.Screens;

/// <summary>
/// Walks the screens a player meets in the four editions and reads every label on each as
/// <see cref="LegibilitySweep"/> does: size, contrast, ink inside its holder, no button over it.
/// </summary>
public class LegibilitySweepTests(ITestOutputHelper output)
{
    public static TheoryData<string> editions => new()
    {
        ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID,
        ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID,
        ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID,
        ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID,
    };

    /// <summary>
    /// Reads the opening screen twice, for a new player and for one who has seen the tutorials,
    /// then visits each menu screen and finally the wardrobe.
    /// </summary>
    [Theory]
    [MemberData(nameof(editions))]
    public void the_opening_screen_and_its_menu_screens_read(string edition)
    {
        var sweep = new LegibilitySweep();
        string name = editionName(edition);
        // Each host starts the engine afresh, so the new player's screen is read before the other opens.
        using (var newPlayer = new OpeningScreenHost(edition))
            sweep.check(newPlayer.host, name + " opening screen of a new player", fadedOnPurpose);
        // The tutorials are marked as seen before the screen opens, so this host shows the
        // returning player's version, which the rest of the walk starts from.
        using var g = new OpeningScreenHost(edition, beforeOpening: OpeningScreenHost.seenTheTutorials);
        sweep.check(g.host, name + " opening screen", fadedOnPurpose);
        foreach (var (button, screen) in MENU)
        {
            // Each pass must start and end on the opening screen, since the button is looked up
            // there; the press of back below restores it for the next entry.
            g.tap(g.menuButton(button));
            g.host.advance(2f);
            sweep.check(g.host, name + " " + screen, fadedOnPurpose);
            if (screen == "boosters") readBoosterCategories(g, sweep, name);
            // The offer is switched off by hand to reach the shop's other state. The sweep then
            // skips the offer's own captions if it reports itself disabled, but still reads
            // everything around it.
            if (screen == "shop" && g.host.find<Tavolin.Economy.RewardedVideoInGameCurrencyOfferGUI>() is { } offer)
            {
                offer.disableOffer();
                g.host.advance(0.2f);
                sweep.check(g.host, name + " shop with no video ready", fadedOnPurpose);
            }
            g.pressBack();
            g.host.advance(2f);
        }
        // The wardrobe has no entry in MENU: its button is found by path under the base screen. It
        // comes last because nothing here goes back from it.
        g.tap(g.navigator.baseScreen!.find("Opening Moving Parts/Character Customization Button")!.getComponent<Button>()!);
        g.host.advance(3f);
        sweep.check(g.host, name + " wardrobe", fadedOnPurpose);
        report(sweep);
    }

    public static TheoryData<GAME_MODE> roundGames => new() { GAME_MODE.STORY_MODE, GAME_MODE.ROUNDS_98, GAME_MODE.ROUNDS_99 };

    /// <summary>A rounds game: its first rounds as they are dealt, the continue offer after a wrong swipe, and the game-over screen.</summary>
    [Theory]
    [MemberData(nameof(roundGames))]
    public void a_rounds_game_its_continue_offer_and_its_game_over_read(GAME_MODE mode)
    {
        var sweep = new LegibilitySweep();
        // The fixed seed is meant to give each run the same deal, so that a failure can be
        // reproduced.
        using var g = new GameSession(seed: 3, mode: mode);
        g.startAndWaitForFirstGrid();
        for (int round = 1; round <= ROUNDS_READ; round++)
        {
            g.host.advance(0.8f);
            sweep.check(g.host, $"{mode} round {round} ({GameSession.grid.operatorCombination?.GetType().Name})", fadedOnPurpose);
            // Leaves the last round uncleared, so the wrong swipe below has a live board to act
            // on. Six rounds read means five cleared.
            if (round == ROUNDS_READ) break;
            g.clearRound();
            Assert.True(g.waitForGrid(), "the next round did not come");
        }
        g.swipeWrongLine();
        // The offer is optional: when none comes, the game is expected to run straight on to its
        // game over. When one does, it is read and then declined to get there.
        if (g.waitForOffer() is { } offer)
        {
            g.host.advance(1.5f);
            sweep.check(g.host, $"{mode} continue offer", fadedOnPurpose);
            g.tap(offer.userDeclinedButton!);
        }
        // Both flags are needed, as the game can be over while its screen is still coming in. A
        // missing screen or animation makes the comparison with true fail, so the wait simply goes
        // on.
        Assert.True(g.host.runUntil(() => GameSession.game.isGameOverDone && GameSession.game.gameOverScreen?.getComponent<GameOverScreenAnimation>()?.isAppearAnimationComplete == true, 10f), "no game over");
        g.host.advance(0.5f);
        sweep.check(g.host, $"{mode} game over", fadedOnPurpose);
        report(sweep);
    }

    /// <summary>
    /// Rounds swept in each rounds game; all but the last are also cleared, so raising it lengthens
    /// play as well as reading.
    /// </summary>
    private const int ROUNDS_READ = 6;

    public static TheoryData<string> stageEditions => new()
    {
        ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID,
        ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID,
        ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID,
    };

    /// <summary>A stage edition's first stage: each round, the completion screen before and after the doubled diamonds, and the game over that follows.</summary>
    [Theory]
    [MemberData(nameof(stageEditions))]
    public void a_first_stage_its_completion_and_its_game_over_read(string edition)
    {
        var sweep = new LegibilitySweep();
        string name = editionName(edition);
        using var s = new StageSession(edition);
        // The callback both reads and plays: it sweeps the board before handing back the correct
        // move, so every round is seen before it is cleared. It must be set before playStage runs.
        // The stage index counts from zero, hence the + 1 in the name.
        s.moves = (stage, round) =>
        {
            s.host.advance(0.8f);
            sweep.check(s.host, $"{name} stage {stage + 1} round {round}", fadedOnPurpose);
            return StageMove.right;
        };
        s.tapStartButton();
        Assert.True(s.playStage().cleared, "the first stage was not cleared");
        var completion = StageSession.game.stageCompletionScreen!.getComponentInChildren<BaseStageCompletionScreen>(true)!;
        // Continue appearing is the sign that the completion screen has finished building up;
        // sweeping earlier would read a half-shown screen.
        Assert.True(s.host.runUntil(() => completion.continueButton!.sceneObject.activeInHierarchy, 10f), "no Continue on the completion screen");
        s.host.advance(1f);
        sweep.check(s.host, $"{name} stage completion", fadedOnPurpose);
        // The doubling offer is read only if its button is present and showing; without it the
        // test goes on to Continue.
        if (completion.videoAdButton is { } video && video.sceneObject.activeInHierarchy)
        {
            s.tap(video);
            // The stand-in video plays its seconds to the end, then the diamonds double.
            s.host.advance(12f);
            s.answerOverlays();
            s.host.advance(0.5f);
            sweep.check(s.host, $"{name} stage completion after the doubled diamonds", fadedOnPurpose);
        }
        // Called again outside the branch because an overlay may be up even when no video was
        // played, and it would stand between the tap and Continue.
        s.answerOverlays();
        s.tap(completion.continueButton!);
        // The screen has to exist before its animation component can be fetched, so the wait is
        // split in two, with a message of its own for each half.
        Assert.True(s.host.runUntil(() => GameSession.game.gameOverScreen is not null, 20f), $"no game over (completion showing: {StageSession.game.stageCompletionScreen is not null})");
        var entrance = GameSession.game.gameOverScreen!.getComponent<GameOverScreenAnimation>()!;
        Assert.True(s.host.runUntil(() => entrance.isAppearAnimationComplete, 10f), "the game over did not come in");
        s.answerOverlays();
        s.host.advance(0.5f);
        sweep.check(s.host, $"{name} stage game over", fadedOnPurpose);
        report(sweep);
    }

    /// <summary>
    /// The number is a position counted from 1 in the world's order of stages, not a stage's unique
    /// id.
    /// </summary>
    public static TheoryData<GAME_MODE, string, int> laterStages => new()
    {
        { GAME_MODE.STAGES_NUM_SEARCH, StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID, 50 },
        { GAME_MODE.STAGES_NUM_SEARCH, StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID, 100 },
        { GAME_MODE.STAGES_SHAPE_SEARCH, StageCreationInfoManager.SHAPE_SEARCH_WORLD_ID, 30 },
        { GAME_MODE.STAGES_SHAPE_SEARCH, StageCreationInfoManager.SHAPE_SEARCH_WORLD_ID, 59 },
        { GAME_MODE.STAGES_WORD_SEARCH, StageCreationInfoManager.WORD_SEARCH_WORLD_ID, 61 },
        { GAME_MODE.STAGES_WORD_SEARCH, StageCreationInfoManager.WORD_SEARCH_WORLD_ID, 100 },
        { GAME_MODE.STAGES_WORD_SEARCH, StageCreationInfoManager.WORD_SEARCH_WORLD_ID, 125 },
    };

    /// <summary>A later stage of a stage edition (bigger grids, later faces), its rounds read as they are dealt.</summary>
    [Theory]
    [MemberData(nameof(laterStages))]
    public void the_rounds_of_a_later_stage_read(GAME_MODE mode, string worldId, int position) => readLaterStage(mode, worldId, position);

    /// <summary>Word-search stage 84: the looping face on the largest grid, 5x5.</summary>
    [Fact]
    public void the_rounds_of_word_search_stage_84_read_at_5x5()
    {
        // The edition and the stage dictionary are set up here only to make the lookup possible;
        // readLaterStage sets both again for its own host.
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID;
        StageCreationInfoManager.createStageCreationInfoDictionary();
        string worldId = StageCreationInfoManager.WORD_SEARCH_WORLD_ID;
        // Searches by unique id, so the test keeps to the same stage if the order of stages
        // changes. The index counts from 0, so index 0 is passed on as position 1. First throws if
        // no stage has the id.
        int index = Enumerable.Range(0, StageCreationInfoManager.getNumberOfStagesInWorld(worldId))
            .First(n => StageCreationInfoManager.getStageCreationInfoUniqueIDForStageNumber(worldId, n) == "_84_84_84");
        readLaterStage(GAME_MODE.STAGES_WORD_SEARCH, worldId, index + 1);
    }

    /// <summary>
    /// Opens the game straight at a given stage without playing those before it, then reads and
    /// solves up to LATER_ROUNDS_READ rounds.
    /// </summary>
    private void readLaterStage(GAME_MODE mode, string worldId, int position)
    {
        var sweep = new LegibilitySweep();
        using var host = new Tavolin.Engine.Hosting.HeadlessHost(1f / 60f, 4400 + position);
        // The edition is set before the game opens and before the stage dictionary is built. Any
        // mode other than number or shape search is treated as word search.
        ApplicationConstants.bundleIdentifier = mode switch
        {
            GAME_MODE.STAGES_NUM_SEARCH => ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID,
            GAME_MODE.STAGES_SHAPE_SEARCH => ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID,
            _ => ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID,
        };
        // Only word search needs the lists; loading them now and checking the result keeps a
        // missing list from showing up later as a round that never gets ready.
        if (mode == GAME_MODE.STAGES_WORD_SEARCH) Assert.True(WordsManager.loadWordListsNow(), "the shipped word lists did not load");
        var canvas = GameHost.openGame(host.runner);
        StageCreationInfoManager.createStageCreationInfoDictionary();
        // Marks every earlier stage as completed so that the world starts at the wanted one.
        // Position 50 marks indexes 0 to 48, leaving index 49 as the next to play.
        for (int s = 0; s < position - 1; s++) StageCreationInfoManager.markStageCompleted(s, null, worldId);
        Assert.True(WorldsManager.startWorld(mode, null, null));
        GameHost.openMainGameScene(canvas);
        var flow = GameSession.flow;
        Assert.True(host.runUntil(() => GameSession.state == GAME_STATE.GAME_READY_TO_START, 5f), "the stage did not become ready");
        flow.startButton!.click();
        int rounds = ((BaseStageWorld)GameSession.world).stageCreationInfo!.gridsCreationInfo!.Count;
        for (int round = 1; round <= Math.Min(rounds, LATER_ROUNDS_READ); round++)
        {
            // Input opens only when the round has been dealt, so this also waits out the change
            // from the round solved in the pass before.
            Assert.True(host.runUntil(() => GameSession.game.acceptGridButtonsInput, 15f), $"round {round} did not become ready");
            host.advance(0.8f);
            sweep.check(host, $"{editionName(ApplicationConstants.bundleIdentifier)} stage at {position} round {round} ({GameSession.grid.numRowsInGrid}x{GameSession.grid.numColumnsInGrid})", fadedOnPurpose);
            var line = GameSession.grid.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
            // The correct line is either a row or a column. NO_LINE in the row means it is a
            // column, and the axis not used is passed as int.MinValue.
            if (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE) GameSession.game.receivedPlayerInput(line.correctRowNum, int.MinValue, line.correctSwipeDirection, false);
            else GameSession.game.receivedPlayerInput(int.MinValue, line.correctColNum, line.correctSwipeDirection, false);
        }
        report(sweep);
    }

    /// <summary>
    /// Upper limit only: a stage with three grids is read for three rounds, one with eight for
    /// five.
    /// </summary>
    private const int LATER_ROUNDS_READ = 5;

    /// <summary>
    /// Tutorials are named by string so that each case has a readable name; script turns the name
    /// into an object inside the test.
    /// </summary>
    public static TheoryData<string, string> tutorials => new()
    {
        { ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, nameof(TutorialCompleteGameManager) },
        { ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, nameof(Tutorial98Rounds_I) },
        { ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, nameof(Tutorial98Rounds_II) },
        { ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, nameof(Tutorial98Rounds_III) },
        { ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, nameof(Tutorial98Rounds_IV) },
        { ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, nameof(TutorialResultOpComboGameManager) },
        { ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, nameof(TutorialNumSearchGameManager_Complete) },
        { ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID, nameof(TutorialShapeSearchGameManager_Complete) },
        { ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, nameof(TutorialWordSearchGridGameManager) },
    };

    /// <summary>
    /// A name added to the list above needs its own arm here, because whatever does not match gets
    /// the word-search tutorial.
    /// </summary>
    private static TutorialNonMathGridGameManager script(string name) => name switch
    {
        nameof(TutorialCompleteGameManager) => new TutorialCompleteGameManager(),
        nameof(Tutorial98Rounds_I) => new Tutorial98Rounds_I(),
        nameof(Tutorial98Rounds_II) => new Tutorial98Rounds_II(),
        nameof(Tutorial98Rounds_III) => new Tutorial98Rounds_III(),
        nameof(Tutorial98Rounds_IV) => new Tutorial98Rounds_IV(),
        nameof(TutorialResultOpComboGameManager) => new TutorialResultOpComboGameManager(),
        nameof(TutorialNumSearchGameManager_Complete) => new TutorialNumSearchGameManager_Complete(),
        nameof(TutorialShapeSearchGameManager_Complete) => new TutorialShapeSearchGameManager_Complete(),
        _ => new TutorialWordSearchGridGameManager(),
    };

    /// <summary>Every phase of a tutorial, its panel settled over the board.</summary>
    [Theory]
    [MemberData(nameof(tutorials))]
    public void every_phase_of_a_tutorial_reads(string edition, string tutorial)
    {
        var sweep = new LegibilitySweep();
        using var g = new OpeningScreenHost(edition, beforeOpening: OpeningScreenHost.seenTheTutorials);
        g.navigator.onTutorialShowButtonClick(script(tutorial));
        // Waits for phase 1 and for the navigator's opening sequence to end. Having no sequence at
        // all also counts as ended, since null is not equal to true.
        Assert.True(g.host.runUntil(() => TutorialDelegatorGameManager.currentDelegatorManager?.script?.currentPhase == TUTORIAL_PHASES.PHASE_1
            && g.navigator.currentRunningSequence?.isActive() != true, 8f), "the tutorial did not open");
        var running = TutorialDelegatorGameManager.currentDelegatorManager!.script!;
        for (int phase = 1; phase <= running.phaseCount; phase++)
        {
            g.host.advance(2.5f);
            sweep.check(g.host, $"{tutorial} phase {phase}", fadedOnPurpose);
            // Phases count from 1, and the last is not moved past, so the loop ends with the
            // tutorial still open.
            if (phase < running.phaseCount) running.moveToNextPhase(null);
        }
        report(sweep);
    }

    // Each category icon opens its screen of booster rows under the icons.
    private static void readBoosterCategories(OpeningScreenHost g, LegibilitySweep sweep, string edition)
    {
        // Expects the boosters screen to be open already. Icons are tapped one after another with
        // no step back between them, and an icon without a button is passed over.
        foreach (var icon in g.host.findAll<Tavolin.Economy.AidBoostMainScreenIconGUI>(includeInactive: false))
        {
            if (icon.iconButton is not { } button) continue;
            g.tap(button);
            g.host.advance(1.5f);
            sweep.check(g.host, $"{edition} boosters, {icon.screenType} open", fadedOnPurpose);
        }
    }

    /// <summary>
    /// The first name finds the button; the second goes into the report and is also compared in the
    /// opening-screen test, where "boosters" and "shop" trigger extra reading, so renaming either
    /// must be done in both places.
    /// </summary>
    private static readonly (string button, string screen)[] MENU =
    {
        ("Statistics Button", "statistics"),
        ("Achievements Button", "achievements"),
        ("Store Button", "shop"),
        ("Boosters Button", "boosters"),
        ("Toolbox Button", "options"),
    };

    private static string editionName(string edition) => edition switch
    {
        ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID => "number search",
        ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID => "shape search",
        ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID => "word search",
        _ => "rounds",
    };

    /// <summary>
    /// The looks the game fades on purpose, whose captions are not judged: a locked play lane, drawn
    /// at a fifth of its opacity to say it cannot be played yet; the shop's video offer while no video
    /// is ready, drawn at its unavailable opacity (raised from a quarter so it stays visible); and the
    /// falling-block rain behind a screen, a decoration kept faint behind what is read. The completion
    /// screen's doubling offer, once used or while no video is ready, is judged like any caption.
    /// </summary>
    public static bool fadedOnPurpose(Tavolin.Engine.Text.Label label)
    {
        // One match on the label or any ancestor is enough. The sweep drops such a label before
        // measuring anything, so it is exempt from the size, spill and button checks too, not just
        // from contrast.
        for (var o = label.sceneObject; o is not null; o = o.parent)
        {
            // The blocks raining behind a screen are its decoration, drawn faded to stay behind what is read.
            if (o.getComponent<Tavolin.Character.Effects.FallingGridBlocksAnimation>() is not null || o.name == "Falling Grid Blocks") return true;
            // Matches only when the lane has a play button and that button is not interactable; a
            // lane without one is still judged.
            if (o.getComponent<PlayGroupButton>() is { playButton: { interactable: false } }) return true;
            if (o.getComponent<Tavolin.Economy.RewardedVideoInGameCurrencyOfferGUI>() is { isEnabled: false }) return true;
        }
        return false;
    }

    private void report(LegibilitySweep sweep)
    {
        // Written before the assertion so that the list of screens reached is in the output
        // whether the test passes or fails.
        output.WriteLine("screens: " + string.Join("; ", sweep.screens));
        var failing = sweep.failures;
        Assert.True(failing.Count == 0, $"{failing.Count} labels cannot be read:\n" + LegibilitySweep.describe(failing));
    }
}
