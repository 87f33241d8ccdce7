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

    /// <summary>
    /// On a busy machine (five frames a second) the back key pressed at any frame of the results' entrance:
    /// it goes home, as the screen's back key does, and the ad the entrance's end would have offered never
    /// comes over the opening screen, where one more press would seem to close it "and go home".
    /// </summary>
    [Fact]
    public void escape_during_the_results_entrance_goes_home_with_no_ad_coming_over_the_opening_screen()
    {
        const float slowFrame = 0.2f;
        for (int frame = 0; ; frame++)
        {
            using var g = new OpeningScreenHost(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, beforeOpening: OpeningScreenHost.seenTheTutorials, frameSeconds: slowFrame);
            returningPlayer();
            var (screen, _) = GameOverIconRowTests.loseAGame(g, waitForEntrance: false);
            g.host.step(frame);
            if (screen.getComponent<GameOverScreenAnimation>()!.isAppearAnimationComplete) break;
            g.pressBack();
            g.host.advance(4f);
            Assert.True(ads.showingPlacementId is null, $"an ad came over the opening screen after the back key at frame {frame} of the entrance");
            Assert.Null(g.mainGameScene);
            Assert.Null(g.navigator.getCurrentScreen());
        }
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
