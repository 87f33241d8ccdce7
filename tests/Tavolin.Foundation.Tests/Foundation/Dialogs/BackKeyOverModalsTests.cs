using Tavolin.Economy;
using Tavolin.Engine.Platform;
using Tavolin.Foundation.Dialogs;
using Tavolin.Game;
using Tavolin.Screens.GameOver;
using Tavolin.Services.Ads;
using Tavolin.Tests.Economy;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Foundation.Dialogs;

/// <summary>An ad listener that keeps how each show ended.</summary>
internal sealed class RecordingAdListener : IAdServiceListener
{
    public readonly List<AdShowCompletionState> completions = new();
    public void onInitializationComplete() { }
    public void onInitializationFailed(string error) { }
    public void onAdLoaded(string placementId) { }
    public void onAdFailedToLoad(string placementId, string error) { }
    public void onShowFailure(string placementId, string error) { }
    public void onShowStart(string placementId) { }
    public void onShowClick(string placementId) { }
    public void onShowComplete(string placementId, AdShowCompletionState state) => completions.Add(state);
}

/// <summary>The back key while a message box, an ad or a game pop-up covers a screen: only the cover answers.</summary>
public class BackKeyOverModalsTests
{
    [Fact]
    public void a_sorry_box_over_the_aids_shop_is_closed_by_the_back_key_and_the_shop_stays()
    {
        using var f = new EconomyFixture();
        f.tap(f.navigator.baseScreen!.find("Opening Static Parts")!.getComponentsInChildren<Tavolin.Engine.Widgets.Button>()
            .First(b => b.name == "Store Button"));
        f.host.advance(1f);
        f.tap(f.navigator.getCurrentScreen()!.getComponent<StoreMenuScreen>()!.tradeAidsScreenButton!);
        f.host.advance(1f);
        var shop = f.navigator.getCurrentScreen()!;
        EconomyFixture.setBalance(0);
        f.tap(shop.getComponent<StoreScreen>()!.twoHintsPowerUpShopItem!.addButton!);
        f.host.step();
        Assert.Single(f.inGameBoxes());

        f.host.pressKey(KeyCode.ESCAPE);
        f.host.advance(1f);
        Assert.Empty(f.inGameBoxes());
        Assert.Same(shop, f.navigator.getCurrentScreen());

        // With the box gone the key is the shop's again.
        f.host.pressKey(KeyCode.ESCAPE);
        f.host.advance(1f);
        Assert.NotSame(shop, f.navigator.getCurrentScreen());
    }

    [Fact]
    public void the_back_key_answers_an_in_game_message_box_with_its_ok_and_a_yes_no_box_without_a_choice()
    {
        using var f = new EconomyFixture();
        var dialogs = InGameCustomDialog.currentCustomDialogManager!;
        var calls = new List<string>();
        dialogs.showMessageBox("Note", "Saved.", () => calls.Add("ok"));
        f.host.step();
        f.host.pressKey(KeyCode.ESCAPE);
        f.host.step();
        Assert.Equal(new[] { "ok" }, calls);
        Assert.Empty(f.inGameBoxes());

        dialogs.showDialogBox("Delete?", "Sure?", () => calls.Add("yes"), () => calls.Add("no"));
        f.host.step();
        f.host.pressKey(KeyCode.ESCAPE);
        f.host.step();
        Assert.Equal(new[] { "ok" }, calls);
        Assert.Empty(f.inGameBoxes());

        // A box without buttons is its owner's to close: the key does nothing beneath it.
        var waiting = dialogs.showLoadingDialogBox()!;
        var screen = f.navigator.getCurrentScreen();
        f.host.pressKey(KeyCode.ESCAPE);
        f.host.step();
        Assert.False(waiting.isDestroyed);
        Assert.Same(screen, f.navigator.getCurrentScreen());
        waiting.destroyDialogueBox();
        f.host.step();
        Assert.DoesNotContain(waiting.sceneObject, AndroidBackButton.backButtonHandlers);
    }

    [Fact]
    public void an_ad_over_the_game_over_screen_takes_the_back_key_as_a_closed_ad_and_the_results_stay()
    {
        using var g = new GameSession(seed: 5);
        Tavolin.Services.Ads.AdManager.currentAdManager!.disableAllAds();
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.loseGame();
        Assert.True(g.host.runUntil(() => game.gameOverScreen?.getComponent<GameOverScreenAnimation>() is { isAppearAnimationComplete: true }, 10f));
        var results = game.gameOverScreen!;
        var ads = (LocalAdService)AdServiceProvider.currentAdServiceProvider!.adService!;
        var listener = new RecordingAdListener();
        ads.show(AdServiceProvider.INTERSTITIAL_PLACEMENT_ID, listener);
        g.host.step();

        g.host.pressKey(KeyCode.ESCAPE);
        g.host.advance(1f);
        Assert.Equal(new[] { AdShowCompletionState.SKIPPED }, listener.completions);
        Assert.Null(ads.showingPlacementId);
        Assert.Null(g.host.findObject(LocalAdService.OVERLAY_NAME));
        Assert.False(g.scene.isDestroyed);
        Assert.Same(results, game.gameOverScreen);
        Assert.True(results.activeInHierarchy);
        Assert.Equal(GAME_STATE.GAME_OVER, state);
    }

    [Fact]
    public void the_back_key_on_the_pause_pop_up_changes_nothing_beneath()
    {
        using var g = new GameSession(seed: 9);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.tap(flow.pauseButton!);
        Assert.Equal(GAME_STATE.GAME_PAUSED, state);
        g.host.pressKey(KeyCode.ESCAPE);
        g.host.advance(1f);
        Assert.Equal(GAME_STATE.GAME_PAUSED, state);
        Assert.True(flow.pauseScreen!.activeInHierarchy);
        Assert.Equal(1, stats.numGridsCleared);
    }
}
