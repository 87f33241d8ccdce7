/*
 * Draws two pictures in one window session: the world-selection screen for a story-mode world,
 * then a world icon in mid-animation on a page of its own. The worlds are created and the next one
 * set before the screen is instantiated, and the style lookup needs that world in progress. One
 * pixel colour of the first picture is compared with the world's style, and the outcome is
 * asserted at the very end, after both pictures are saved.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Templates;
using Tavolin.ScreenKit;
using Tavolin.Screens.Opening;
using Tavolin.Screens.WorldSelection;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// The world-selection screen made from its template for the marathon's world, with the mosaic icon,
/// and the calculator icon running on its own page; both saved as PNGs.
/// </summary>
public class WorldSelectionWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void the_marathon_world_and_the_calculator_icon_are_drawn() => _window.run(w =>
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var canvas = GameHost.openGame(w.runner);
        var navigator = OpeningScene.open(canvas);
        w.frames(30, FRAME);
        Settings.currentGameMode = GAME_MODE.STORY_MODE;
        WorldsManager.instantiateWorlds(GAME_MODE.STORY_MODE, null);
        WorldsManager.setNextWorld(null);
        var screen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(WorldSelectionScreenTemplate.PATH, navigator.parentCanvas)!;
        w.frames(30, FRAME);
        _output.WriteLine("world selection: " + w.save("tavolin-world-selection.png"));
        var style = WorldsManager.currentWorldsManager!.currentWorldInProgress!.getGridStyleInfoToUse(1);
        var colours = new ColourExpectation(30);
        // The pixels have to be read while the selection screen is still up, so this comes before
        // destroy.
        colours.expect(w.pixels(), "paper", new Vector2(20f, 1000f), style.fadedRuleDisplayBackgroundColor);
        screen.destroy();

        var page = new SceneObject("Icon Page", navigator.parentCanvas);
        page.rectTransform.stretchToParent();
        page.addComponent<Tavolin.Engine.Graphics.Image>().color = OpeningScreenLook.current().background;
        var holder = new SceneObject("Holder", page);
        holder.rectTransform.setAnchorsZeroOffsets(new Vector2(0.2f, 0.3f), new Vector2(0.8f, 0.7f));
        var icon = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(BasicWorld.BASIC_WORLD_ICON_PREFAB, holder);
        // Two frames pass before the animation starts, and the 100 after it bring the icon well
        // under way for the picture.
        w.frames(2, FRAME);
        AbstractBaseWorldIcon.startDefaultAnimation(icon);
        w.frames(100, FRAME);
        _output.WriteLine("calculator icon: " + w.save("tavolin-world-icon-calculator.png"));
        colours.assertNone();
    });
}
