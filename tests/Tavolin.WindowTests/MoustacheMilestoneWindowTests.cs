/*
 * Opens the opening screen of the 100-rounds edition, instantiates the full-length moustache
 * prefab under the navigator's parent canvas and checks the result by one pixel and one component.
 * The frames run before and after the prefab is loaded let each screen settle before the image is
 * saved and the colour read.
 */
using System.Numerics;
using Tavolin.Foundation;
using Tavolin.Foundation.Templates;
using Tavolin.ScreenKit;
using Tavolin.Screens.Celebrations;
using Tavolin.Screens.Opening;
using Tavolin.Tests.Support;

namespace Tavolin.WindowTests;

/// <summary>The full-length moustache screen laid over the opening screen once its text block has grown in, saved as a PNG.</summary>
public class MoustacheMilestoneWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void the_full_length_screen_is_drawn() => _window.run(w =>
    {
        // Set before the game opens, so the screens and the accent colour read below belong to the
        // same edition.
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var canvas = GameHost.openGame(w.runner);
        var navigator = OpeningScene.open(canvas);
        w.frames(30, FRAME);
        var screen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(MoustacheMilestoneTemplates.FULL_LENGTH_MOUSTACHE_MILESTONE_SCREEN_PREFAB_PATH, navigator.parentCanvas)!;
        w.frames(40, FRAME);
        _output.WriteLine("full-length moustache: " + w.save("tavolin-moustache-full-length.png"));
        var colours = new ColourExpectation(30);
        colours.expect(w.pixels(), "text block", new Vector2(100f, 1500f), OpeningScreenLook.current().accent);
        colours.assertNone();
        Assert.NotNull(screen.getComponent<MoustacheFullLengthMilestoneScreen>());
    });
}
