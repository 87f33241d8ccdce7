using System.Numerics;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.ScreenKit;
using Tavolin.Screens.Opening;
using Tavolin.Tests.Support;

namespace Tavolin.WindowTests;

/// <summary>
/// The opening screen of each edition drawn in a real window once its lanes have dropped in, then
/// the main lane tapped: in the rounds and search editions the game slides in to its start card. Each
/// moment is saved as a PNG and checked at sample points: the edition's paper and title band.
/// </summary>
public class OpeningScreenWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void the_rounds_edition_opens_on_its_screen_and_its_marathon_lane_starts_a_game() => openAndTap(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, "rounds");

    [Fact]
    public void the_number_search_edition_opens_on_its_screen() => openAndTap(ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, "number-search");

    [Fact]
    public void the_shape_search_edition_opens_on_its_screen() => openAndTap(ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID, "shape-search");

    [Fact]
    public void the_word_search_edition_opens_on_its_screen() => openAndTap(ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, "word-search");

    private void openAndTap(string bundleId, string name) => _window.run(w =>
    {
        ApplicationConstants.bundleIdentifier = bundleId;
        var canvas = GameHost.openGame(w.runner);
        // A player who has seen the full tutorial: the marathon lane is open and no tutorial comes first.
        Tavolin.Engine.Storage.Preferences.current.setInt(TutorialTable.NEW_TUTORIAL_VIEW_COUNT_KEY, 1);
        // ... and the stage tutorials, so stage 0 starts at once.
        foreach (var key in new[] { Tavolin.Tutorials.TutorialKeys.NUMBER_SEARCH_2x2_1C_3op.viewCount, Tavolin.Tutorials.TutorialKeys.SHAPE_SEARCH_I.viewCount, TutorialTable.WORD_SEARCH_TUTORIAL_VIEW_COUNT_KEY })
            Tavolin.Engine.Storage.Preferences.current.setInt(key, 1);
        var navigator = OpeningScene.open(canvas);
        var look = OpeningScreenLook.current();
        // Past the start-up: the character, the title, the icons, then the lanes.
        w.frames(270, FRAME);
        shot(w, name, "opening");
        var colours = new ColourExpectation(30);
        colours.expect(w.pixels(), "paper", new Vector2(30f, 1000f), look.background);
        colours.expect(w.pixels(), "title band", new Vector2(60f, 1700f), look.accent);

        var lanes = navigator.baseScreen!.getComponentInChildren<PlayButtonManager>(includeInactive: true)!;
        // The word-search lane starts once its word lists, loading behind the opening screen, are there.
        for (int i = 0; i < 600 && ApplicationConstants.isGameWordSearch() && !Tavolin.WordSearch.WordsManager.isWordsListsPopulated; i++) w.frames(1, FRAME);
        lanes.rounds100GameButton!.playButton!.click();
        // The slide, then the scene's entrance up to its start card.
        w.frames(150, FRAME);
        shot(w, name, "main-lane-tapped");
        var game = (DefaultGameManager)GameManagerDelegatorManager.currentDelegatorManager!.currentDelegate!;
        var mode = ApplicationConstants.isGameNumberSearch() ? GAME_MODE.STAGES_NUM_SEARCH
            : ApplicationConstants.isGameShapeSearch() ? GAME_MODE.STAGES_SHAPE_SEARCH
            : ApplicationConstants.isGameWordSearch() ? GAME_MODE.STAGES_WORD_SEARCH : GAME_MODE.STORY_MODE;
        Assert.Equal(mode, Settings.currentGameMode);
        Assert.Equal(GAME_STATE.GAME_READY_TO_START, game.getCurrentGameState());
        colours.expect(w.pixels(), "main-game paper", new Vector2(40f, 1300f), ScreenPalette.PAPER);
        colours.assertNone();
    });

    private void shot(GameWindow w, string edition, string moment) => _output.WriteLine($"{edition} {moment}: {w.save($"tavolin-opening-{edition}-{moment}.png")}");
}
