/*
 * Opens the more-apps screen in two ways: directly through its service for three editions, and by
 * tapping the link in the opening menu. The direct test sets the running edition and publishes a
 * recording browser before the screen is shown, so the entries fit that edition and a tap leaves
 * an address to compare. The menu test goes on to the leaderboards button and waits for each
 * screen to appear.
 */
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.ScreenKit;
using Tavolin.Screens.Opening;
using Tavolin.Services.Social;
using Tavolin.Tests.Foundation.Dialogs;

namespace Tavolin.Tests.Services;

/// <summary>The more-apps screen lists the other products and opens only their fixed pages.</summary>
public sealed class MoreAppsTests
{
    [Theory]
    [InlineData(ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, "tvWS")]
    [InlineData(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, "tv100")]
    [InlineData(ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID, "tvSS")]
    public void the_screen_lists_every_other_product_and_never_the_running_edition_or_the_stickers(string bundleId, string own)
    {
        using var g = new GameSession(openScene: false);
        ApplicationConstants.bundleIdentifier = bundleId;
        var browser = new RecordingBrowser();
        StorePage.browserLauncher.publish(browser);
        ScreenServices.moreApps.current!.showMoreAppsScreen(g.canvas);
        g.host.step(2);

        var screen = g.host.find<MoreAppsManager>()!;
        // Only entries active in the hierarchy count as shown, since the list may also hold hidden
        // ones.
        var shown = screen.entries.Where(e => e.gameObject!.activeInHierarchy).Select(e => e.titleKey).ToList();
        Assert.Equal(6, shown.Count);
        // The title key is the edition's prefix with a suffix, so tv100 must not appear as
        // tv100.title.
        Assert.DoesNotContain(own + ".title", shown);
        Assert.DoesNotContain("tvEmoticon.title", shown);
        Assert.Contains("zentrapo.title", shown);

        var zentrapo = screen.entries.Single(e => e.titleKey == "zentrapo.title");
        g.tap(zentrapo.button!);
        // The whole list is compared, so an address opened merely by showing the screen would fail
        // as well.
        Assert.Equal(new[] { MoreAppsManager.ZENTRAPO_GOOGLE_PLAY_APP_URL }, browser.opened);
        g.tap(screen.closeButton!);
        g.host.step();
        Assert.Null(g.host.find<MoreAppsManager>());
    }

    [Fact]
    public void the_menus_more_games_link_opens_the_screen_and_its_leaderboards_button_the_game_services_screen()
    {
        using var g = new Tavolin.Tests.Screens.OpeningScreenHost(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID);
        var menu = g.navigator.baseScreen!;
        g.tap(g.host.findObject("More Apps Button")!.getComponent<Tavolin.Engine.Widgets.Button>()!);
        Assert.True(g.host.runUntil(() => g.host.find<MoreAppsManager>() is not null, 2f), "the more-apps screen opens");
        g.tap(g.host.find<MoreAppsManager>()!.closeButton!);
        // Two frames let the closed screen go before the menu is tapped again.
        g.host.step(2);

        // The search includes inactive objects, so the handlers are found even if their part of
        // the menu is hidden.
        var handlers = menu.getComponentInChildren<OpeningScreenButtonHandlers>(includeInactive: true)!;
        g.tap(handlers.leaderboardGO!.getComponent<Tavolin.Engine.Widgets.Button>()!);
        Assert.True(g.host.runUntil(() => g.host.find<Tavolin.Services.Online.GameServicesScreen>() is not null, 2f), "the leaderboards open in the window");
        Assert.Empty(g.host.findAll<NativePopup>(includeInactive: false));
    }
}
