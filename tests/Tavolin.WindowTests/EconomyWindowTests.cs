using System.Numerics;
using Tavolin.Character.Outfits;
using Tavolin.Economy;
using Tavolin.Foundation;
using Tavolin.ScreenKit;
using Tavolin.Screens.Opening;
using Tavolin.Statistics;
using Tavolin.Tests.Support;

namespace Tavolin.WindowTests;

/// <summary>
/// The booster screen with a category open, the aids shop, the daily reward's box and the customization
/// screen, reached as a player reaches them and drawn in a real window; each is saved as a PNG.
/// </summary>
public class EconomyWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void the_booster_screen_the_aids_shop_the_daily_reward_and_the_customization_screen_are_drawn() => _window.run(w =>
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var canvas = GameHost.openGame(w.runner);
        // A second session, so the day's reward is due on the opening screen.
        SessionStatistics.currentSessionStatistics!.totalNumSessionsTillDateIncludingCurrent = 2;
        var navigator = OpeningScene.open(canvas);
        var look = OpeningScreenLook.current();
        var colours = new ColourExpectation(30);
        w.frames(40, FRAME);
        shot(w, "daily-reward");
        Assert.NotEmpty(canvas.getComponentsInChildren<Tavolin.Foundation.Dialogs.DialogueBox>());
        foreach (var box in canvas.getComponentsInChildren<Tavolin.Foundation.Dialogs.DialogueBox>()) box.button1!.click();
        w.frames(30, FRAME);

        Assert.NotNull(navigator.baseScreen!.getComponent<OpeningScreenButtonHandlers>());
        CommonButtonHandlers.onBoostersMainScreenButtonClick();
        w.frames(60, FRAME);
        var boosters = navigator.getCurrentScreen()!.getComponent<BoosterScreensManager>()!;
        boosters.getComponentsInChildren<BoostMainScreenIconGUI>().Single(i => i.screenType == BOOSTER_MAIN_SCREENS_TYPE.BOOST_SCORE).onIconButtonTap();
        w.frames(90, FRAME);
        shot(w, "boosters-score");
        colours.expect(w.pixels(), "booster page paper", new Vector2(20f, 1000f), look.background);
        colours.expect(w.pixels(), "booster title band", new Vector2(900f, 1740f), look.accent);
        boosters.onCloseButtonTap();
        w.frames(60, FRAME);
        // A rung that would change nothing in play says so on its button instead of a price.
        CommonButtonHandlers.onBoostersMainScreenButtonClick();
        w.frames(60, FRAME);
        var again = navigator.getCurrentScreen()!.getComponent<BoosterScreensManager>()!;
        again.getComponentsInChildren<BoostMainScreenIconGUI>().Single(i => i.screenType == BOOSTER_MAIN_SCREENS_TYPE.BOOST_LIVES).onIconButtonTap();
        w.frames(90, FRAME);
        shot(w, "boosters-lives-not-sold");
        again.onCloseButtonTap();
        w.frames(60, FRAME);

        CommonButtonHandlers.onStoreTradeAidsButtonClick();
        w.frames(60, FRAME);
        Assert.NotNull(navigator.getCurrentScreen()!.getComponent<StoreScreen>());
        shot(w, "aids-shop");
        colours.expect(w.pixels(), "shop paper", new Vector2(20f, 1000f), look.background);
        navigator.getCurrentScreen()!.getComponent<StoreScreen>()!.onCloseButtonTap();
        w.frames(60, FRAME);

        CommonButtonHandlers.onStoreButtonClick();
        w.frames(60, FRAME);
        shot(w, "store-menu");
        navigator.getCurrentScreen()!.getComponent<StoreMenuScreen>()!.onCloseButtonTap();
        w.frames(60, FRAME);

        Assert.NotNull(CommonButtonHandlers.commonButtonHandler);
        CommonButtonHandlers.onCharacterCustomizationScreenButtonClick();
        w.frames(330, FRAME);
        var ui = navigator.getCurrentScreen()!.getComponent<CharacterCustomizationScreenUI>()!;
        shot(w, "customization");
        // Beside the cards, below the side bars that mount the preview.
        colours.expect(w.pixels(), "customization paper", new Vector2(20f, 700f), look.background);
        for (int i = 0; i < 3; i++) ui.onNextButtonTap();
        w.frames(20, FRAME);
        shot(w, "customization-santa");
        colours.assertNone();
    });

    private void shot(GameWindow w, string moment) => _output.WriteLine($"{moment}: {w.save($"tavolin-economy-{moment}.png")}");
}
