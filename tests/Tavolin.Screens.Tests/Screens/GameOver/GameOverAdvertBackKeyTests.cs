using Tavolin.Foundation;
using Tavolin.Screens.GameOver;
using Tavolin.Services.Ads;

namespace Tavolin.Tests.Screens.GameOver;

/// <summary>The back key pressed while the placeholder ad covers a lost game's results, in every edition.</summary>
public class GameOverAdvertBackKeyTests
{
    private static LocalAdService ads => (LocalAdService)AdServiceProvider.currentAdServiceProvider!.adService!;

    // A returning player: an interstitial may show after every game over.
    private static void returningPlayer()
    {
        var types = AdManager.currentAdManager!.allAdTypes;
        types.RemoveAll(t => t.adFormat == AD_FORMAT_TYPE.INTERSTITIAL);
        types.Add(new AdvertType(AD_FORMAT_TYPE.INTERSTITIAL, 0, 0, 0, 0, 0, 0));
    }

    [Fact]
    public void escape_over_the_interstitial_after_a_lost_rounds_game_closes_the_ad_and_keeps_the_results()
    {
        using var g = new OpeningScreenHost(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, beforeOpening: OpeningScreenHost.seenTheTutorials);
        returningPlayer();
        GameOverIconRowTests.loseAGame(g, waitForEntrance: false);
        escapeKeepsTheResults(g.host, () => g.pressBack(), () => g.mainGameScene);
    }

    public static TheoryData<string> stageEditions => new()
    {
        ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID,
        ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID,
        ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID,
    };

    /// <summary>The first stage cleared, the second lost on its first round, as the report has it.</summary>
    [Theory]
    [MemberData(nameof(stageEditions))]
    public void escape_over_the_interstitial_after_a_lost_second_stage_closes_the_ad_and_keeps_the_results(string edition)
    {
        using var s = new StageSession(edition);
        returningPlayer();
        s.moves = (stage, round) => stage == 0 ? StageMove.right : StageMove.wrong;
        var first = s.playStages(1);
        Assert.True(first[0].cleared);
        s.goOnToNextStage();
        var second = s.playStage();
        Assert.Equal(1, second.number);
        Assert.False(second.cleared);
        escapeKeepsTheResults(s.host, () =>
        {
            s.host.pressKey(Tavolin.Engine.Platform.KeyCode.ESCAPE);
            s.host.step();
        }, () => s.navigator.currentMainGameScene);
    }

    private static void escapeKeepsTheResults(Tavolin.Engine.Hosting.HeadlessHost host, Action pressBack, Func<Tavolin.Engine.SceneObject?> mainGameScene)
    {
        var game = GameSession.game;
        Assert.True(host.runUntil(() => ads.showingPlacementId is not null, 10f), "no interstitial came after the game-over screen's entrance");
        var screen = game.gameOverScreen!;
        var icons = screen.getComponent<AssignIconButtonEventHandlers>()!;

        pressBack();
        host.advance(1f);

        Assert.Null(ads.showingPlacementId);
        Assert.NotNull(mainGameScene());
        Assert.True(screen.activeInHierarchy, "the results went with the ad");
        Assert.True(icons.restartButton!.sceneObject.activeInHierarchy);
        Assert.Contains(screen, Tavolin.Foundation.Dialogs.AndroidBackButton.backButtonHandlers);
    }
}
