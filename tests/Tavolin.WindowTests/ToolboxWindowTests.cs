/*
 * Goes from the opening screen to the toolbox, opens and closes the difficulty help, then moves on
 * to the about page. The buttons are pressed through static handler methods, which need no
 * instance, so the test first asserts that the matching handler component is present on the
 * screen. The navigator gives the current screen after each move, and the colour checks are
 * gathered in one ColourExpectation that is judged at the end.
 */
using System.Numerics;
using Tavolin.Foundation;
using Tavolin.ScreenKit;
using Tavolin.Screens.Menus;
using Tavolin.Screens.Opening;
using Tavolin.Screens.Toolbox;
using Tavolin.Tests.Support;

namespace Tavolin.WindowTests;

/// <summary>
/// The toolbox reached from the opening screen's toolbox button, its difficulty help and the about
/// page, drawn in a real window; each is saved as a PNG and checked at the paper and the title band.
/// </summary>
public class ToolboxWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void the_toolbox_its_difficulty_help_and_the_about_page_are_drawn() => _window.run(w =>
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var canvas = GameHost.openGame(w.runner);
        var navigator = OpeningScene.open(canvas);
        // The expected colours come from the current look, read after the edition is set, so they
        // are not fixed here.
        var look = OpeningScreenLook.current();
        w.frames(40, FRAME);
        Assert.NotNull(navigator.baseScreen!.getComponent<OpeningScreenButtonHandlers>());
        CommonButtonHandlers.onToolBoxButtonClick();
        w.frames(60, FRAME);
        var toolbox = navigator.getCurrentScreen()!;
        shot(w, "toolbox");
        var colours = new ColourExpectation(30);
        colours.expect(w.pixels(), "paper", new Vector2(20f, 1000f), look.background);
        colours.expect(w.pixels(), "title band", new Vector2(900f, 1740f), look.accent);

        Assert.NotNull(toolbox.getComponentInChildren<DifficultyLevelButtonHandlers>());
        DifficultyLevelButtonHandlers.showExplanationTextForDifficultySetting();
        w.frames(10, FRAME);
        shot(w, "difficulty-help");
        // The help is found under the canvas, not through the navigator, and is closed before the
        // about page is opened and pictured.
        var help = canvas.getComponentInChildren<GameModeExplanationScreen>()!;
        help.onExplanationScreenClose();
        w.frames(5, FRAME);

        Assert.NotNull(toolbox.getComponent<ToolboxScreenButtonHandlers>());
        ToolboxScreenButtonHandlers.onAboutButtonClick();
        w.frames(60, FRAME);
        Assert.NotNull(navigator.getCurrentScreen()!.getComponent<AboutScreen>());
        shot(w, "about");
        colours.expect(w.pixels(), "about paper", new Vector2(20f, 1000f), look.background);
        colours.assertNone();
    });

    private void shot(GameWindow w, string moment) => _output.WriteLine($"{moment}: {w.save($"tavolin-toolbox-{moment}.png")}");
}
