using Tavolin.Character.Outfits;
using Tavolin.Foundation;
using Tavolin.ScreenKit;
using Tavolin.Screens.Opening;
using Tavolin.Tests.Support;

namespace Tavolin.WindowTests;

/// <summary>The customization screen in a real window halfway through its entrance and once it has come in.</summary>
public class CustomizationEntranceWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void the_customization_screen_brings_in_its_bands_bars_rows_and_worn_look() => _window.run(w =>
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var canvas = GameHost.openGame(w.runner);
        OpeningScene.open(canvas);
        w.frames(300, FRAME);
        Assert.NotNull(CommonButtonHandlers.commonButtonHandler);
        CommonButtonHandlers.onCharacterCustomizationScreenButtonClick();
        // 2.3 s in: the corners are round, the preview is up, the side bars and the rows are on their way.
        w.frames(138, FRAME);
        _output.WriteLine($"mid-entrance: {w.save("tavolin-customization-mid-entrance.png")}");
        var screen = canvas.getComponentInChildren<CharacterCustomizationScreenUI>()!.screenAnimationController!;
        Assert.True(screen.leftCenterGraphic!.sceneObject.activeInHierarchy);
        Assert.False(screen.currentLookTavolinCharacterGO!.activeSelf);

        w.frames(180, FRAME);
        _output.WriteLine($"entered: {w.save("tavolin-customization-entered.png")}");
        Assert.True(screen.currentLookTavolinCharacterGO.activeSelf);
        var colours = new ColourExpectation(30);
        var bar = screen.leftCenterGraphic.rectTransform.screenRect;
        colours.expect(w.pixels(), "left side bar", bar.center, OpeningScreenLook.current().accent);
        colours.assertNone();
    });
}
