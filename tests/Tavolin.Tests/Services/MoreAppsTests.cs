/*
 * Opens the more-apps screen under three different bundle ids and checks which entries are active,
 * then follows one entry to its store page and closes the screen. The bundle id and the recording
 * browser are both set before the screen opens, so the list is built for that edition and a tap is
 * recorded instead of opening a real browser.
 */
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.Screens;
using Tavolin.Services.Social;
using Tavolin.Tests.Foundation.Dialogs;
using Tavolin.Tests.Support;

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
        StorePage.browserLauncher = browser;
        ScreenServices.moreApps!.showMoreAppsScreen(g.canvas);
        g.host.step(2);

        var screen = g.host.find<MoreAppsManager>()!;
        // Entries can exist while hidden, so only those active in the hierarchy count as listed.
        var shown = screen.entries.Where(e => e.gameObject!.activeInHierarchy).Select(e => e.titleKey).ToList();
        Assert.Equal(6, shown.Count);
        Assert.DoesNotContain(own + ".title", shown);
        Assert.DoesNotContain("tvEmoticon.title", shown);
        Assert.Contains("zentrapo.title", shown);

        var zentrapo = screen.entries.Single(e => e.titleKey == "zentrapo.title");
        g.tap(zentrapo.button!);
        // Comparing the whole list proves that one tap opened one page and that showing the screen
        // opened none.
        Assert.Equal(new[] { MoreAppsManager.ZENTRAPO_GOOGLE_PLAY_APP_URL }, browser.opened);
        g.tap(screen.closeButton!);
        g.host.step();
        Assert.Null(g.host.find<MoreAppsManager>());
    }

}
