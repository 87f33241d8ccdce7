/*
 * Checks the home and replay icons apart from the real game-over screen, by building a small
 * stand-alone set of them over a running game. gameOverIcons hangs two buttons and the icon
 * component under the main game scene and runs one frame, after which the component has registered
 * for the back key and chosen its replay picture. The game's outcome therefore has to be settled
 * before that helper is called. One test leaves by the back key, the other clicks the replay icon
 * after three different stage endings.
 */
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.View.Markers;
using Tavolin.Screens.GameOver;
using Tavolin.Stages;
using Tavolin.Tests.Worlds;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.Tests.Screens.GameOver;

/// <summary>The game-over icons as the game-over screen will carry them, over a game started from its lane.</summary>
public class GameOverIconTests
{
    /// <summary>
    /// The drawing actions do nothing, since the tests tell the pictures apart by name alone.
    /// </summary>
    private static readonly VectorImage REPLAY = new("Replay", 1f, _ => { }), NEXT = new("Next", 1f, _ => { }), HOME = new("Home", 1f, _ => { });

    private static AssignIconButtonEventHandlers gameOverIcons(OpeningScreenHost g)
    {
        var screen = new SceneObject("Game Over Icons", g.mainGameScene);
        screen.rectTransform.stretchToParent();
        // Both buttons stretch over the whole screen and so lie on top of each other.
        Button button(string name)
        {
            var o = new SceneObject(name, screen);
            o.rectTransform.stretchToParent();
            o.addComponent<Image>();
            return o.addComponent<Button>();
        }
        var icons = screen.addComponent<AssignIconButtonEventHandlers>();
        icons.homeButton = button("Home");
        icons.restartButton = button("Replay");
        icons.replayButtonSVGImage = icons.restartButton.addComponent<VectorImageView>();
        icons.homeButtonSVGImage = icons.homeButton.addComponent<VectorImageView>();
        icons.homeButtonSVGImage.vectorImage = HOME;
        icons.replayImageAsset = REPLAY;
        icons.nextStageImageAsset = NEXT;
        // The buttons and pictures are all assigned before this frame runs, so the component finds
        // them when it is first stepped.
        g.host.step();
        return icons;
    }

    [Fact]
    public void the_back_key_on_the_game_over_icons_goes_home_and_leaves_the_back_key_stack()
    {
        using var g = new OpeningScreenHost(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, beforeOpening: OpeningScreenHost.seenTheTutorials);
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(g.waitForMainGame());
        var icons = gameOverIcons(g);
        Assert.Contains(icons.sceneObject, Tavolin.Foundation.Dialogs.AndroidBackButton.backButtonHandlers);
        g.pressBack();
        g.host.advance(0.6f);
        Assert.Null(g.mainGameScene);
        Assert.DoesNotContain(icons.sceneObject, Tavolin.Foundation.Dialogs.AndroidBackButton.backButtonHandlers);
        Assert.True(g.navigator.openingScreenMovingPartsContainer!.activeInHierarchy);
    }

    /// <summary>
    /// In a world of two stages, one cleared before plus one cleared now uses up both, which is the
    /// case that shows Home.
    /// </summary>
    public static TheoryData<string, int, bool, string> stageEnds => new()
    {
        // stages in the world, stages cleared before this game, cleared in this game, the icon shown
        { "a lost stage is replayed", 0, false, "Replay" },
        { "a cleared stage leads to the next", 0, true, "Next" },
        { "the last stage cleared leads home", 1, true, "Home" },
    };

    [Theory]
    [MemberData(nameof(stageEnds))]
    public void in_a_stage_world_the_replay_icon_says_what_it_does(string what, int clearedBefore, bool clearedNow, string icon)
    {
        const string W = "NUMBER_SEARCH";
        // The stages are prepared before the opening screen is built, so the lane starts the game
        // at the first stage not yet cleared.
        using var g = new OpeningScreenHost(ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, beforeOpening: () =>
        {
            OpeningScreenHost.seenTheTutorials();
            StageCreationInfoManager.setStageKindsForWorld(W, TestStage.kinds(2));
            for (int s = 0; s < clearedBefore; s++) StageCreationInfoManager.markStageCompleted(s, StageCreationInfoManager.getStageCreationInfoForStageNumber(W, s), W);
        });
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(g.waitForMainGame());
        var world = (BaseStageWorld)GameSession.world;
        if (clearedNow)
        {
            // The win is set directly on the world instead of being played, and recorded as
            // completed before the icons are built and choose their picture.
            world.isStageCompleted = true;
            world.markWorldAsCompletedAtleastOnce();
        }
        var icons = gameOverIcons(g);
        Assert.True(icons.replayButtonSVGImage!.vectorImage!.name == icon, $"{what}: shows {icons.replayButtonSVGImage.vectorImage.name}");
        var first = g.mainGameScene;
        // Clicked directly and not tapped by position, because the two buttons cover the same
        // area.
        icons.restartButton!.click();
        g.host.advance(0.7f);
        if (icon == "Home") Assert.Null(g.mainGameScene);
        else
        {
            Assert.NotSame(first, g.mainGameScene);
            // A loss with none cleared before starts stage 0 again; a win starts stage 1.
            Assert.Equal(clearedNow ? clearedBefore + 1 : clearedBefore, ((BaseStageWorld)GameSession.world).currentStage);
        }
    }
}
