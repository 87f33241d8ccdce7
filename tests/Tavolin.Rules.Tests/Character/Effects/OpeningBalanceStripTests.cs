using Tavolin.Character.Effects;
using Tavolin.Economy.Diamonds;
using Tavolin.Foundation;
using Tavolin.Tests.Screens;

namespace Tavolin.Tests.Character.Effects;

/// <summary>The opening screen's diamond balance: parked until the icon row is in, slid in once, following the balance.</summary>
public class OpeningBalanceStripTests
{
    private static string plain(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]+>", "");

    [Fact]
    public void the_balance_waits_off_screen_until_the_icons_are_in_then_slides_in_once_and_follows_the_balance()
    {
        using var g = new OpeningScreenHost(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, advanceSeconds: 0f);
        var strip = g.navigator.baseScreen!.getComponentInChildren<CurrencyCountContainerAnimation>(includeInactive: true)!;
        Assert.NotNull(strip);
        var box = strip.currencyCountContainerRT!;
        // The hat lands at 1.85 s, the title types until about 2.2 s and the icons pop in over 1.25 s more.
        g.host.advance(3f);
        Assert.False(strip.currencyCountContainer!.activeSelf, "the balance showed before the icon row was in");
        Assert.Equal((-1f, 0f), (box.anchorMin.X, box.anchorMax.X));

        g.host.advance(2f);
        Assert.True(strip.currencyCountContainer.activeInHierarchy);
        Assert.Equal((0f, 1f), (box.anchorMin.X, box.anchorMax.X));
        Assert.Equal(InGameCurrencyGlobal.currentCurrencyCount.ToString(), plain(strip.countTextGUI!.text));
        var screen = g.navigator.baseScreen.rectTransform.screenRect;
        var at = box.screenRect;
        Assert.True(at.x >= screen.x && at.xMax <= screen.xMax, $"the balance {at} lies off the screen {screen}");

        InGameCurrencyGlobal.addToCurrency(30, CURRENCY_EARN_AND_USE_SOURCES.EARN_REWARDED_VIDEO_IN_GAME_CURRENCY_OFFER);
        Assert.Equal(InGameCurrencyGlobal.currentCurrencyCount.ToString(), plain(strip.countTextGUI.text));

        // A home-screen reload asks again; the strip has slid in already and stays.
        strip.prepareForHomeScreenReload();
        Assert.Null(strip.runCurrencyCountAnimation());
        g.host.advance(0.5f);
        Assert.Equal((0f, 1f), (box.anchorMin.X, box.anchorMax.X));
    }
}
